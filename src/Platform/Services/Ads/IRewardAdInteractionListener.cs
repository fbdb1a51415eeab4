namespace Platform.Services.Ads;

/// <summary>What happens while a rewarded video shows, in order: show, then complete and verify (or skip), then close.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    /// <summary>The advertising network's word on the reward: granted or not, how much, of what.</summary>
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);

    void OnVideoSkip();
}
