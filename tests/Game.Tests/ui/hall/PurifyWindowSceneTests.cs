/*
 * Checks the purification window: a gauge that climbs once a second on screen, and a refill earned
 * by watching a video. The countdown tests seed a level and a speed, show the window and advance
 * the host's time by a little more than the expected ticks. The refill tests load a video, confirm
 * the question in the dialog and follow the record from its local change to the server's answer.
 * Level and speed must be set before the window is shown, since the fill reads them then.
 */
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.hall;
using Platform.Hosting;
using Platform.Settings;
using Platform.Widgets;

namespace Game.Tests.ui.hall;

public sealed class PurifyWindowSceneTests : IDisposable
{
    private const string Window = "Center/PurifyWindow";
    /// <summary>
    /// Not readonly, because one test replaces the fixture to start the host with other settings.
    /// Dispose then releases whichever one is held last.
    /// </summary>
    private PeripheryFixture game;

    public PurifyWindowSceneTests() => game = new PeripheryFixture();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Halves go to the even second: 0.5 gives 0, while 1.5 and 2.5 both give 2, and 59.5 becomes
    /// 60 and carries into the minute. Parts are not padded, and hours run past a day: 90061 = 25 *
    /// 3600 + 60 + 1.
    /// </summary>
    [Theory]
    [InlineData(2000f, "0:33:20")]
    [InlineData(59.5f, "0:1:0")]
    [InlineData(0.5f, "0:0:0")]
    [InlineData(1.5f, "0:0:2")]
    [InlineData(2.5f, "0:0:2")]
    [InlineData(3600f, "1:0:0")]
    [InlineData(90061f, "25:1:1")]
    public void The_time_left_is_rounded_to_the_second_halves_to_even(float seconds, string text)
        => Assert.Equal(text, PurifyWindow.remainingTimeText(seconds));

    [Fact]
    public void A_full_gauge_shows_zero_time_and_needs_no_countdown()
    {
        game.Adv.setValue("purify", "100");
        Show();
        Assert.Equal(1f, Gauge());
        // The full gauge has its own padded text, unlike the unpadded countdown, which would write
        // 0:0:0.
        Assert.Equal("00:00:00", game.Text(Window + "/time"));
        Assert.Equal(game.t("000046"), game.Text(Window + "/desc"));
        Assert.Equal(game.t("000047"), game.Text(Window + "/purifyButton/Text"));
        // Long enough for several ticks, so a countdown started by mistake would have its chance
        // to move the gauge.
        game.Host.RunSeconds(3f);
        Assert.Equal(1f, Gauge());
    }

    [Fact]
    public void The_gauge_rises_once_a_second_on_screen_only()
    {
        Show();
        Assert.Equal(0.4f, Gauge(), 5);
        // The time left is the missing level over the speed: (100 - 40) / 0.03 = 2000 seconds, or
        // 0:33:20.
        Assert.Equal("0:33:20", game.Text(Window + "/time"));

        // Enough for one tick and too short for two. The level becomes 40.03, so the gauge reads
        // 0.4003 and 59.97 / 0.03 = 1999 seconds remain.
        game.Host.RunSeconds(1.2f);
        Assert.Equal(0.4003f, Gauge(), 5);
        Assert.Equal("0:33:19", game.Text(Window + "/time"));
        // The ticks leave the record and the server alone: the stored level is still the seeded
        // 40.
        Assert.Equal("40", game.Adv.getValue("purify")!.singleResult);
        Assert.Empty(game.Sent("hall/advInfoCommit"));
    }

    [Fact]
    public void A_tick_that_fills_the_gauge_shows_zero_time_and_ends_the_countdown()
    {
        // Lacks 0.01 at 0.01 a second, so a single tick fills the gauge.
        game.Adv.setValue("purify", "99.99");
        game.Adv.setValue("recoverySpeed", "0.01");
        Show();
        Assert.Equal("0:0:1", game.Text(Window + "/time"));
        game.Host.RunSeconds(1.2f);
        Assert.Equal("00:00:00", game.Text(Window + "/time"));
        // Compared with its own later reading and not with 1, so the check is that the gauge
        // stands still, whatever float the last step left.
        var full = Gauge();
        game.Host.RunSeconds(2f);
        Assert.Equal(full, Gauge());
    }

    /// <summary>
    /// Covers missing, non-numeric, infinite, zero and negative values. 1e40 exceeds the float
    /// range of about 3.4e38, and a speed of 1e-44 would make the time left 60 / 1e-44 = 6e45
    /// seconds, which exceeds it too.
    /// </summary>
    [Theory]
    [InlineData(null, "0.03")]
    [InlineData("null", "0.03")]
    [InlineData("NaN", "0.03")]
    [InlineData("Infinity", "0.03")]
    [InlineData("1e40", "0.03")]
    [InlineData("40", "NaN")]
    [InlineData("40", "0")]
    [InlineData("40", "-0.5")]
    [InlineData("40", "1e-44")]
    public void Values_that_are_no_usable_numbers_leave_the_window_unfilled(string? purify, string speed)
    {
        game.Adv.setValue("purify", purify);
        game.Adv.setValue("recoverySpeed", speed);
        Show();
        Assert.Equal("", game.Text(Window + "/desc"));
        Assert.Equal("", game.Text(Window + "/time"));
        // The texts were blank at once; the wait shows that no countdown starts later and fills
        // them.
        game.Host.RunSeconds(2.5f);
        Assert.Equal(0f, Gauge());
        Assert.Equal("", game.Text(Window + "/time"));
    }

    [Fact]
    public void Reopening_or_a_dialog_closing_over_the_window_keeps_one_countdown()
    {
        Show();
        game.Windows.CloseWindow(WindowEnum.PurifyWindow);
        Show();
        // A question over the window, declined: the history rule opens the window again.
        Assert.True(game.Click(Window + "/purifyButton"));
        game.Decline();
        Assert.True(game.Windows.IsOpen(WindowEnum.PurifyWindow));
        game.Host.RunFrames(1);

        // Five ticks of 0.0003 lift the gauge from 0.4 to 0.4015; a second countdown running
        // alongside would about double that rise. The extra half second keeps the end clear of a
        // tick.
        game.Host.RunSeconds(5.5f);
        Assert.Equal(0.4f + 5 * 0.0003f, Gauge(), 5);
    }

    [Fact]
    public void Before_the_fetch_the_refill_is_not_offered_and_once_it_answers_it_is()
    {
        game.Answer(path => path == "hall/advInfoFetch" ? null : "ok");
        // The fixture has marked every record as synced. Starting the sign-in over clears that,
        // and only the user record is marked again, so the purification record still waits for its
        // fetch.
        RecordSync.BeginSignIn();
        RecordSync.MarkSynced(ValueDataEnum.UserInfo);
        Show();
        var button = game.Host.Find(Window + "/purifyButton")!.GetComponent<Button>()!;
        Assert.False(button.Interactable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // also refuses before the fetch.
        game.Window<PurifyWindow>(WindowEnum.PurifyWindow).purifyButtonOnClick();
        Assert.False(game.DialogOpen);

        var fetch = Assert.Single(game.Pending("hall/advInfoFetch"));
        fetch.Complete(Platform.Services.Http.FakeHttpAnswer.Ok(AESUtils.Encrypt("{\"purify\":\"41\",\"recoverySpeed\":\"0.03\",\"lastCheckTime\":\"2024-01-01 00:00:00\"}")));
        game.Host.RunFrames(3);
        Assert.True(button.Interactable);
        Assert.True(game.Click(Window + "/purifyButton"));
        Assert.Equal(game.t("000048"), game.DialogText);
    }

    /// <summary>
    /// The columns are the server's answer, the tip shown and the level left at the end. A null
    /// answer keeps the commit pending until the test fails its connection.
    /// </summary>
    [Theory]
    [InlineData("ok", "000118", "100")]
    [InlineData("null", "000243", "40")]
    [InlineData(null, "000243", "40")]
    public void A_refill_is_told_as_done_only_when_the_server_took_it(string? answer, string tip, string kept)
    {
        // The video must be loaded before the refill is confirmed, as the reward comes from it.
        game.VideoReady();
        game.Answer(path => path == "hall/advInfoCommit" ? answer : null);
        Show();
        Assert.True(game.Click(Window + "/purifyButton"));
        Assert.True(game.Click("Center/GeneralWindow/sureButton"));

        // Catches the moment in between: the record reads 100 as soon as the reward arrives, and a
        // refused commit takes it back to 40 later.
        Assert.True(game.Host.RunUntil(() => game.Adv.getValue("purify")!.singleResult == "100", 900), "no reward");
        Assert.False(game.Windows.IsOpen(WindowEnum.PurifyWindow));
        game.Host.RunFrames(1);
        if (answer == null)
            Assert.Single(game.Pending("hall/advInfoCommit")).Complete(Platform.Services.Http.FakeHttpAnswer.ConnectionFailed());
        Assert.True(game.Host.RunUntil(() => game.DialogOpen, 30), "no tip");

        Assert.Equal(game.t(tip), game.DialogText);
        Assert.Single(game.Sent("hall/advInfoCommit"));
        // The backslashes belong to the expected text: the record travels as a JSON string inside
        // the JSON body, so its quotes arrive escaped.
        Assert.Contains("\\\"purify\\\":\\\"100\\\"", game.Sent("hall/advInfoCommit")[0]);
        Assert.Equal(kept, game.Adv.getValue("purify")!.singleResult);
    }

    [Fact]
    public void A_video_not_granted_changes_nothing()
    {
        // The outcome of the video is a host setting given at start, so a new fixture is needed.
        // The old one goes first because both work through the same static engine and managers.
        game.Dispose();
        var options = new HostOptions();
        options.Settings[SettingKeys.AdsOutcome] = "early-close";
        game = new PeripheryFixture(options);
        game.VideoReady();
        Show();
        Assert.True(game.Click(Window + "/purifyButton"));
        game.Confirm();
        // Gives the video time to run and close, so that the unchanged record below means a
        // refused reward and not one still to come.
        game.Host.RunSeconds(8f);

        Assert.Equal("40", game.Adv.getValue("purify")!.singleResult);
        Assert.Empty(game.Sent("hall/advInfoCommit"));
    }

    [Fact]
    public void A_refill_that_fails_is_logged_as_the_refill_and_the_video_still_reports_its_reward()
    {
        game.VideoReady();
        Show();
        Assert.True(game.Click(Window + "/purifyButton"));
        // Swapped in after the window has filled and asked, so just the refill meets the refusal.
        // The argument is read before the assignment, so the wrapper holds the real record.
        ValueManager.Instance.valueDataMap[(int)ValueDataEnum.AdvInfo] = new UnwritableRecord(game.Adv);
        game.Confirm();
        Assert.True(game.Host.RunUntil(() => !game.Windows.IsOpen(WindowEnum.PurifyWindow), 900), "no reward");
        game.Host.RunFrames(2);

        var log = game.Host.Log.Messages.ToList();
        // Both parts must stand in one message, which ties the failure to the refill and not to
        // the video.
        Assert.Contains(log, m => m.Contains("PurifyWindow refill", StringComparison.Ordinal) && m.Contains(UnwritableRecord.Failure, StringComparison.Ordinal));
        Assert.Contains(log, m => m.StartsWith("rewardVideoAd verify:True", StringComparison.Ordinal));
    }

    // The purification record as it reads, refusing every change: the refill fails inside the video's reward.
    private sealed class UnwritableRecord(IValueData inner) : IValueData
    {
        /// <summary>
        /// Shared by both setters and the log check, so the test recognises this very failure.
        /// </summary>
        public const string Failure = "the record refuses the change";

        public void initValue() => inner.initValue();

        public ValueDataResult? getValue(string propertyName) => inner.getValue(propertyName);

        public void setValue(string propertyName, string? newValue) => throw new InvalidOperationException(Failure);

        public void setValue(string propertyName, List<string> newValue) => throw new InvalidOperationException(Failure);

        public void commitInsert() => inner.commitInsert();

        public void commitChange() => inner.commitChange();

        public void getFetched() => inner.getFetched();
    }

    [Fact]
    public void The_layout_puts_the_text_left_the_gauge_right_and_the_close_button_sounds()
    {
        Show();
        var window = game.Host.Find(Window)!.RectTransform.WorldRect;
        // The rectangle is centred on (960, 540): 384 + 1152 / 2 and 216 + 648 / 2.
        Assert.Equal(new Platform.Scene.Rect(384, 216, 1152, 648), window);
        // The gauge is a slider used for display, so the player must not be able to drag it.
        Assert.False(game.Host.Find(Window + "/purifySlider")!.GetComponent<Slider>()!.Interactable);
        var desc = game.Host.Find(Window + "/desc")!.RectTransform.WorldRect;
        var gauge = game.Host.Find(Window + "/purifySlider")!.RectTransform.WorldRect;
        Assert.True(desc.xMax <= gauge.xMin, "the text runs into the gauge");

        Assert.True(game.Click(Window + "/closeButton"));
        Assert.True(game.IsPlaying("ClOSE1"));
        Assert.False(game.Windows.IsOpen(WindowEnum.PurifyWindow));
    }

    private void Show() => game.Show<PurifyWindow>(WindowEnum.PurifyWindow);

    /// <summary>
    /// Runs from 0 to 1 for a level of 0 to 100, and reads 0 while the window is unfilled.
    /// </summary>
    private float Gauge() => game.Host.Find(Window + "/purifySlider")!.GetComponent<Slider>()!.Value;
}
