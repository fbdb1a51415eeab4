namespace Platform.Services.Ads;

/// <summary>The rewarded-video advertising SDK. Every answer comes in a later frame.</summary>
public interface IRewardAdSdk
{
    void Init(RewardAdConfig config, string macAddress, Action<bool, string> initCallback);

    IRewardAdLoader CreateLoader();

    /// <summary>Asks the player for what the SDK needs, when it needs anything.</summary>
    void RequestPermissionIfNecessary();
}
