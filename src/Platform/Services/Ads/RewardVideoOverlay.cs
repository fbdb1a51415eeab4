using System.Globalization;
using Platform.Scene;
using Platform.Tasks;
using Platform.Widgets;
using Platform.Logging;

namespace Platform.Services.Ads;

/// <summary>
/// A stand-in rewarded video: a full-canvas overlay on the top layer that counts down
/// <see cref="VideoSeconds"/>, then reports the video complete and the reward verified (or not, by
/// the outcome), and waits for its close button. Closing before the end skips the video: no reward.
/// </summary>
public sealed class RewardVideoOverlay : IRewardVideoAd
{
    public const int VideoSeconds = 5;
    public const string NodeName = "RewardVideo";

    private readonly RewardAdOutcome outcome;
    private IRewardAdInteractionListener? listener;
    private Node? overlay;
    private Label? countdown;
    private int task;
    private bool ended, closed, disposed;

    internal RewardVideoOverlay(RewardAdOutcome outcome, long expires)
    {
        this.outcome = outcome;
        ExpirationTimestamp = expires;
    }

    public long ExpirationTimestamp { get; }

    public string PreloadOrigin => "stand-in";

    /// <summary>True while the overlay is on the canvas.</summary>
    public bool IsShowing => overlay != null;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => this.listener = listener;

    public void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener)
    {
        // The stand-in never offers a second reward.
    }

    public void SetDownloadListener(IAdDownloadListener listener)
    {
        // The stand-in's videos offer nothing to download.
    }

    public void ShowRewardVideoAd()
    {
        if (disposed || overlay != null || closed)
        {
            Log.EngineWarning("rewarded video: shown again or after it was disposed; nothing shows");
            return;
        }
        overlay = OverlayNodes.Cover(NodeName, new Color(0.02f, 0.02f, 0.05f, 0.94f));
        OverlayNodes.Write(OverlayNodes.Centred(overlay, "title", 0, 300, 1200, 100), "激励视频", 64, Color.White);
        countdown = OverlayNodes.Write(OverlayNodes.Centred(overlay, "countdown", 0, 0, 1200, 120), Remaining(VideoSeconds), 48, Color.White);
        OverlayNodes.Button(overlay, "closeButton", "关闭", 840, 470, 180, 80, new Color(1, 1, 1, 0.18f), Color.White, Close);
        task = Engine.Tasks.Start(Play());
        StandIns.Later(() => listener?.OnAdShow());
    }

    private static string Remaining(int seconds)
        => seconds.ToString(CultureInfo.InvariantCulture) + " 秒后获得奖励（现在关闭则没有奖励）";

    private IEnumerator<Wait?> Play()
    {
        for (var left = VideoSeconds; left > 0; left--)
        {
            if (countdown != null)
                countdown.Text = Remaining(left);
            yield return Wait.Seconds(1);
            if (outcome == RewardAdOutcome.EarlyClose && left - 1 <= VideoSeconds / 2)
            {
                Close();
                yield break;
            }
        }
        ended = true;
        var verified = outcome == RewardAdOutcome.Reward;
        if (countdown != null)
            countdown.Text = verified ? "奖励已发放，可以关闭" : "视频已播完，可以关闭";
        listener?.OnVideoComplete();
        listener?.OnRewardVerify(verified, verified ? 1 : 0, "reward");
    }

    private void Close()
    {
        if (overlay == null)
            return;
        Engine.Tasks.Stop(task);
        overlay.Destroy();
        overlay = null;
        countdown = null;
        closed = true;
        if (!ended)
            listener?.OnVideoSkip();
        listener?.OnAdClose();
    }

    public void Dispose()
    {
        disposed = true;
        if (overlay != null)
        {
            Engine.Tasks.Stop(task);
            overlay.Destroy();
            overlay = null;
        }
    }
}
