namespace Platform.Services.Social;

/// <summary>The state an answer of the social sign-in SDK reports.</summary>
public enum SocialState
{
    Begin = 0,
    Success = 1,
    Fail = 2,
    Cancel = 3,
}
