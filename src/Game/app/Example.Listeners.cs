/*
 * Receives the ad SDK's callbacks for Example and turns them into state changes, log lines and
 * status texts. LoadRewardAd passes in a LoadListener, which stores the loaded video and attaches
 * the listeners for showing, repeat rewards and downloads. Closing the video releases it and
 * requests the next, so the cycle continues without the caller.
 */
using Platform.Logging;
using Platform.Services.Ads;

namespace Game.app;

public sealed partial class Example
{
    private sealed class LoadListener(Example service) : IRewardAdLoadListener
    {
        public void OnError(int code, string message)
        {
            // The message is logged whatever the thread, while Status writes to the label only on
            // the main thread; the flag tells which case applied. No new load is requested here.
            Log.EngineError("OnRewardError: " + message + "  on main thread: " + Flag(service.OnMainThread));
            service.Status("OnRewardError: " + message);
        }

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            Log.Engine("OnRewardVideoAdLoad expiration: " + ad.ExpirationTimestamp.ToString(System.Globalization.CultureInfo.InvariantCulture) + " origin: " + ad.PreloadOrigin);
            // Listeners are attached before the ad is stored in rewardAd, since ShowRewardAd can
            // show it from then on and its verify and close callbacks must already have a
            // receiver.
            ad.SetRewardAdInteractionListener(new InteractionListener(service));
            ad.SetAgainRewardAdInteractionListener(new AgainListener());
            ad.SetDownloadListener(new DownloadListener());
            service.rewardAd = ad;
            service.showing = false;
        }

        public void OnRewardVideoCached() => Log.Engine("OnRewardVideoCached");
    }

    private sealed class InteractionListener(Example service) : IRewardAdInteractionListener
    {
        public void OnAdShow() => Report("rewardVideoAd show");

        public void OnAdVideoBarClick() => Report("rewardVideoAd bar click");

        public void OnVideoSkip() => Report("rewardVideoAd skip");

        public void OnVideoComplete() => Report("rewardVideoAd complete");

        public void OnVideoError() => Report("rewardVideoAd error");

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
        {
            // The callback is null if ShowRewardAd ran without any showReward before it. It runs
            // before the reporting below, so an exception from it skips the log line and the
            // status.
            if (rewardVerify && Instance.action is { } reward)
                reward();
            // Amount and name are only reported; the reward callback receives neither.
            var text = "verify:" + Flag(rewardVerify) + " amount:" + Text(rewardAmount) + " name:" + rewardName;
            Log.Engine("rewardVideoAd " + text + " on main thread: " + Flag(service.OnMainThread));
            service.Status(text);
        }

        public void OnAdClose()
        {
            Report("rewardVideoAd close");
            // The field is cleared after disposal so that LoadRewardAd finds null and doesn't
            // dispose the same ad again; isRewardReady then stays false until the next video
            // arrives.
            service.rewardAd?.Dispose();
            service.rewardAd = null;
            service.showing = false;
            Instance.LoadRewardAd();
        }

        private void Report(string line)
        {
            Log.Engine(line + " on main thread: " + Flag(service.OnMainThread));
            service.Status(line);
        }
    }

    /// <summary>A second reward the network may offer: only logged.</summary>
    private sealed class AgainListener : IRewardAdInteractionListener
    {
        public void OnAdShow() => Log.Engine("again rewardVideoAd show");
        public void OnAdVideoBarClick() => Log.Engine("again rewardVideoAd bar click");
        public void OnAdClose() => Log.Engine("again rewardVideoAd close");
        public void OnVideoComplete() => Log.Engine("again rewardVideoAd complete");
        public void OnVideoError() => Log.Engine("again rewardVideoAd error");
        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
            => Log.Engine("again rewardVideoAd verify:" + Flag(rewardVerify) + " amount:" + Text(rewardAmount) + " name:" + rewardName);
        public void OnVideoSkip() => Log.Engine("again rewardVideoAd skip");
    }

    /// <summary>
    /// Holds no reference to the service, so downloads leave its state and status label untouched.
    /// </summary>
    private sealed class DownloadListener : IAdDownloadListener
    {
        public void OnIdle() => Log.Engine("download idle");
        public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) => Log.Engine("download active");
        public void OnDownloadFinished(long totalBytes, string fileName, string appName) => Log.Engine("download finished");
        public void OnInstalled(string fileName, string appName) => Log.Engine("installed");
    }
}
