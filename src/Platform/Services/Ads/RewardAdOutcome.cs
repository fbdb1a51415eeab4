namespace Platform.Services.Ads;

/// <summary>How the rewarded-video stand-in behaves, from "Ads:Outcome".</summary>
public enum RewardAdOutcome
{
    /// <summary>"reward": the video plays to its end and the reward is verified.</summary>
    Reward,

    /// <summary>"no-verify": the video plays to its end, but the network does not verify the reward.</summary>
    NoVerify,

    /// <summary>"load-error": no video can be loaded.</summary>
    LoadError,

    /// <summary>"early-close": the video closes itself halfway, as a player who closes it early; no reward.</summary>
    EarlyClose,
}
