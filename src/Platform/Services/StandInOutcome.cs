namespace Platform.Services;

/// <summary>How a sign-in stand-in answers, from its setting: "success" (the default), "cancel" or "fail".</summary>
public enum StandInOutcome
{
    Success,
    Cancel,
    Fail,
}
