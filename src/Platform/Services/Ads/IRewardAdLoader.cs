namespace Platform.Services.Ads;

/// <summary>The advertising SDK's loader of rewarded videos.</summary>
public interface IRewardAdLoader
{
    /// <summary>Loads a video; the listener answers on the main thread when <paramref name="callbackOnMainThread"/> is set.</summary>
    void LoadRewardVideoAd(RewardAdRequest request, IRewardAdLoadListener listener, bool callbackOnMainThread);
}
