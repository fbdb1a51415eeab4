/*
 * Takes the reward video through loading, showing, reward or skip, closing and the load that
 * follows. SdkHost receives the wanted ad outcome as a setting when it is built, so a test has to
 * choose it before loading. Loaded brings the service to the ready state; the tests then count
 * callback runs and look at the overlay node, the load counter and the logged lines, many of which
 * also record that the event came on the main thread.
 */
using Game.app;
using Platform;
using Platform.Services.Ads;
using Platform.Settings;

namespace Game.Tests.app;

public sealed class ExampleTests
{
    private const string Overlay = "Top/" + RewardVideoOverlay.NodeName;

    /// <summary>
    /// Loading takes time: the flag is still false right after the call and turns true only while
    /// the host runs. The caller owns the returned host and must dispose it.
    /// </summary>
    private static SdkHost Loaded(string outcome = "reward")
    {
        var sdk = new SdkHost(Platform.Services.RuntimePlatform.Android, null, (SettingKeys.AdsOutcome, outcome));
        Example.Instance.LoadRewardAd();
        Assert.False(Example.Instance.isRewardReady);
        Assert.True(sdk.Host.RunUntil(() => Example.Instance.isRewardReady, 60));
        return sdk;
    }

    /// <summary>
    /// The cast holds only while a host with the local ad service is installed in Engine; with
    /// another service it throws.
    /// </summary>
    private static RewardAdStandIn Ads => (RewardAdStandIn)Engine.RewardAds;

    [Fact]
    public void Showing_before_a_video_is_loaded_keeps_the_callback_but_runs_nothing()
    {
        using var sdk = new SdkHost();
        var runs = 0;
        Example.Instance.showReward(() => runs++);
        // Time passes on purpose, so that a callback started late would still be counted.
        sdk.Host.RunSeconds(10);
        Assert.Contains(Example.NotLoadedLine, sdk.Messages);
        Assert.NotNull(Example.Instance.action);
        Assert.Equal(0, runs);
        Assert.Null(sdk.Host.Find(Overlay));
    }

    [Fact]
    public void A_watched_video_runs_the_latest_callback_once_and_its_close_loads_the_next()
    {
        using var sdk = Loaded();
        // Taken after the first load, so the later "+ 1" counts only the load that the close asks
        // for.
        var loads = Ads.LoadsRequested;
        var first = 0;
        var second = 0;
        Example.Instance.showReward(() => first++);
        // The second call replaces the callback while the video is already up, so the end of the
        // video gives (0, 1).
        Example.Instance.showReward(() => second++);
        Assert.NotNull(sdk.Host.Find(Overlay));
        Assert.False(Example.Instance.isRewardReady);
        sdk.Host.RunSeconds(RewardVideoOverlay.VideoSeconds + 0.5f);
        Assert.Equal((0, 1), (first, second));
        Assert.Contains("rewardVideoAd verify:True amount:1 name:reward on main thread: True", sdk.Messages);

        Assert.True(sdk.Host.Click(Overlay + "/closeButton"));
        sdk.Host.RunFrames(1);
        Assert.Null(sdk.Host.Find(Overlay));
        Assert.Null(Example.Instance.rewardAd);
        Assert.Equal(loads + 1, Ads.LoadsRequested);
        Assert.True(sdk.Host.RunUntil(() => Example.Instance.isRewardReady, 60));
        // Checked again once the next video is ready, to show that neither the close nor the new
        // load runs the callback a second time.
        Assert.Equal(1, second);
    }

    [Fact]
    public void Closing_the_video_early_gives_no_reward()
    {
        using var sdk = Loaded();
        var runs = 0;
        Example.Instance.showReward(() => runs++);
        sdk.Host.RunSeconds(1);
        Assert.True(sdk.Host.Click(Overlay + "/closeButton"));
        // Runs a full video length after the close, so a reward still timed from the abandoned
        // video would show up here.
        sdk.Host.RunSeconds(RewardVideoOverlay.VideoSeconds);
        Assert.Equal(0, runs);
        Assert.Contains("rewardVideoAd skip on main thread: True", sdk.Messages);
        Assert.Contains("rewardVideoAd close on main thread: True", sdk.Messages);
    }

    [Theory]
    [InlineData("no-verify", "rewardVideoAd verify:False amount:0 name:reward on main thread: True")]
    [InlineData("early-close", "rewardVideoAd skip on main thread: True")]
    public void A_video_the_network_does_not_verify_runs_nothing(string outcome, string line)
    {
        using var sdk = Loaded(outcome);
        var loads = Ads.LoadsRequested;
        var runs = 0;
        Example.Instance.showReward(() => runs++);
        sdk.Host.RunSeconds(RewardVideoOverlay.VideoSeconds + 0.5f);
        // Depending on the outcome, the overlay may already be gone by now, so it is closed only
        // if it is still there.
        if (sdk.Host.Find(Overlay) != null)
            sdk.Host.Click(Overlay + "/closeButton");
        sdk.Host.RunFrames(2);
        Assert.Equal(0, runs);
        Assert.Contains(line, sdk.Messages);
        Assert.Contains("rewardVideoAd close on main thread: True", sdk.Messages);
        // The next video is requested on close even when no reward was given.
        Assert.Equal(loads + 1, Ads.LoadsRequested);
    }

    [Fact]
    public void A_load_error_is_logged_and_leaves_no_video()
    {
        using var sdk = new SdkHost(Platform.Services.RuntimePlatform.Android, null, (SettingKeys.AdsOutcome, "load-error"));
        Example.Instance.LoadRewardAd();
        sdk.Host.RunSeconds(2);
        Assert.Contains("OnRewardError: no video to show  on main thread: True", sdk.Messages);
        Assert.False(Example.Instance.isRewardReady);
    }

    [Fact]
    public void The_first_service_object_stays_and_initialises_the_sdk_with_every_switch_off()
    {
        using var sdk = new SdkHost();
        var first = Example.Instance;
        // Waking the service again hands back the existing object and does not replace it.
        Assert.Same(first, Example.Awake());
        sdk.Host.RunFrames(2);
        Assert.Equal(new RewardAdConfig(false, false, false, false, false), Ads.Config);
        Assert.Single(sdk.Messages, m => m.StartsWith("初始化 True-----", StringComparison.Ordinal));
        Example.Instance.LoadRewardAd();
        Assert.Equal(new RewardAdRequest("local-reward-slot", true, 1920, 1080, "user123", "media_extra", 1, false), Ads.LastRequest);
    }

    [Fact]
    public void Before_its_object_wakes_the_service_cannot_be_used()
    {
        // The host starts with an empty list, so nothing wakes the service. The test also relies
        // on no instance from an earlier test outliving its host, as the tests share one process.
        using var host = Game.Tests.ui.common.GameTestHost.StartWith([]);
        Assert.False(Example.HasInstance);
        Assert.Throws<InvalidOperationException>(() => Example.Instance);
    }
}
