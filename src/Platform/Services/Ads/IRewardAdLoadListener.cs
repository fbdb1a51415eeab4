namespace Platform.Services.Ads;

/// <summary>Answers to a rewarded-video load.</summary>
public interface IRewardAdLoadListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    void OnRewardVideoCached();
}
