using Platform.Settings;

namespace Platform.Services.Ads;

/// <summary>
/// The advertising SDK on a machine without it: a load answers half a second later with a video
/// (or, with "Ads:Outcome" = "load-error", an error), and showing it draws a short countdown
/// overlay with a close button (<see cref="RewardVideoOverlay"/>). Every answer runs on the main thread.
/// </summary>
public sealed class RewardAdStandIn : IRewardAdSdk, IRewardAdLoader
{
    public const float LoadSeconds = 0.5f;
    public const int NoFillCode = 20001;

    /// <summary>The privacy switches of the last <see cref="Init"/>, null before.</summary>
    public RewardAdConfig? Config { get; private set; }

    /// <summary>How many videos were asked for.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>The request of the last load, null before.</summary>
    public RewardAdRequest? LastRequest { get; private set; }

    public static RewardAdOutcome Outcome => Engine.Settings.GetText(SettingKeys.AdsOutcome).Trim().ToLowerInvariant() switch
    {
        "no-verify" => RewardAdOutcome.NoVerify,
        "load-error" => RewardAdOutcome.LoadError,
        "early-close" => RewardAdOutcome.EarlyClose,
        _ => RewardAdOutcome.Reward,
    };

    public void Init(RewardAdConfig config, string macAddress, Action<bool, string> initCallback)
    {
        Config = config;
        StandIns.Later(() => initCallback(true, "stand-in ready"));
    }

    public IRewardAdLoader CreateLoader() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void LoadRewardVideoAd(RewardAdRequest request, IRewardAdLoadListener listener, bool callbackOnMainThread)
    {
        LoadsRequested++;
        LastRequest = request;
        var outcome = Outcome;
        StandIns.Later(() =>
        {
            if (outcome == RewardAdOutcome.LoadError)
            {
                listener.OnError(NoFillCode, "no video to show");
                return;
            }
            listener.OnRewardVideoAdLoad(new RewardVideoOverlay(outcome, DateTimeOffset.UtcNow.AddMinutes(30).ToUnixTimeSeconds()));
            listener.OnRewardVideoCached();
        }, LoadSeconds);
    }
}
