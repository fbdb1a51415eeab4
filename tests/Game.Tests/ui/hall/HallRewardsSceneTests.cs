/*
 * Drives the hall's two rewarded-video paths from the click to the stored result. Hall builds a
 * fixture with a fragment count, an optional loaded video and a chosen advertisement outcome. A
 * test then sets the gate's answer for hall/advBoxGet or hall/storyQuick, and OpenTheBox or
 * TakeTheQuickReward presses, confirms and plays out a video if one appears. The checks afterwards
 * read the dialog text, relFrgValue in GameInfo and the requests sent. The gate's answer has to be
 * set before the helper runs, since the helper goes straight through to the end.
 */
using Game.data;
using Game.seam;
using Game.ui.hall;
using Platform.Services.Ads;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>
/// The hall's rewarded videos: the advertisement box on the map and the quick story of the city
/// menu, each a question, the server's gate, a video and fragments, with the packaged configuration
/// (story 0's quick reward is 30; its monsters are 600001 and 600002).
/// </summary>
public sealed class HallRewardsSceneTests
{
    private const string Box = HallFixture.Map + "/advBoxButton";
    /// <summary>
    /// Looks like a colour mark and a variable reference, to show that the server's text is
    /// displayed raw. If it were expanded, the passward value set in Hall would appear in the
    /// dialog.
    /// </summary>
    private const string Gap = "#R{1}${UserInfo.passward}";

    /// <summary>
    /// The fragments and score items are stored before EnterHall, so the hall opens with them in
    /// place. With video false nothing is loaded here, and a test may load one itself to meet the
    /// outcome it chose. The caller owns the fixture and disposes of it.
    /// </summary>
    private static HallFixture Hall(string relFrgValue = "5", bool video = true, string adsOutcome = "reward")
    {
        var hall = new HallFixture(adsOutcome);
        hall.GameInfo.setValue("relFrgValue", relFrgValue);
        hall.GameInfo.setValue("scoreItemId", new List<string> { "600001", "600002" });
        hall.User.setValue("passward", "secret-pass");
        hall.Answers["hall/gameInfoCommit"] = "ok";
        if (video)
            hall.LoadVideo();
        hall.EnterHall("InStory");
        return hall;
    }

    /// <summary>The box's question confirmed; the answer and (when one shows) the video played out.</summary>
    private static void OpenTheBox(HallFixture hall, bool confirm = true)
    {
        Assert.True(hall.Plays("MAINB2", Box));
        Assert.Equal(hall.t("000109"), hall.DialogText);
        if (!confirm)
        {
            Assert.True(hall.Host.Click(HallFixture.Dialog + "/cancelButton"));
            // Time still runs after a refusal, so a request sent late would be caught by the
            // checks on Sent.
            hall.Host.RunSeconds(2);
            return;
        }
        hall.Confirm();
        hall.Host.RunFrames(4);
        // The overlay is looked for but not required, because a refusal by the gate and a missing
        // video come through this helper too.
        if (hall.Host.Find("Top/" + RewardVideoOverlay.NodeName) != null)
            hall.WatchVideo();
        hall.Host.RunSeconds(1.5f);
    }

    /// <summary>The quick entry of Old Town (story 0) pressed and its question confirmed, then as <see cref="OpenTheBox"/>.</summary>
    private static void TakeTheQuickReward(HallFixture hall, bool confirm = true)
    {
        hall.OpenMenu();
        Assert.True(hall.Plays("MAINB1", hall.EntryButton(1)));
        // The 30 between the two texts is story 0's quick reward, so the question already names
        // the amount that will be added.
        Assert.Equal(hall.t("000032") + "30" + hall.t("000033"), hall.DialogText);
        if (!confirm)
        {
            Assert.True(hall.Host.Click(HallFixture.Dialog + "/cancelButton"));
            hall.Host.RunSeconds(2);
            return;
        }
        hall.Confirm();
        hall.Host.RunFrames(4);
        if (hall.Host.Find("Top/" + RewardVideoOverlay.NodeName) != null)
            hall.WatchVideo();
        hall.Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// The count is kept as text, so tests compare strings. It demands a stored single value, which
    /// is why the test with a null count reads the property itself.
    /// </summary>
    private static string Fragments(HallFixture hall) => hall.GameInfo.getValue("relFrgValue")!.singleResult!;

    [Fact]
    public void A_due_box_gives_ten_to_nineteen_fragments_commits_once_and_names_them()
    {
        using var hall = Hall();
        // The padded, upper-case TRUE must count as true: the flag is read without regard to case
        // or surrounding spaces.
        hall.Answers["hall/advBoxGet"] = """{"isItTime":" TRUE ","timeGap":""}""";

        OpenTheBox(hall);

        var stored = NumberText.ParseInt(Fragments(hall));
        // From a start of 5, a gift of 10 leaves 15 and a gift of 19 leaves 24.
        Assert.InRange(stored, 15, 24);
        var commit = Assert.Single(hall.Sent("hall/gameInfoCommit"));
        // The gift varies, so the expected text is built from the stored count. The backslashes
        // are there because the game info travels as JSON text inside a JSON string.
        Assert.Contains("\\\"relFrgValue\\\":\\\"" + NumberText.Format(stored) + "\\\"", commit);
        // The tip names the gift and not the new total: with 18 stored it says 13.
        Assert.Equal(hall.t("000112") + NumberText.Format(stored - 5) + hall.t("000113"), hall.DialogText);
    }

    [Fact]
    public void A_box_not_due_shows_the_servers_time_as_given_and_no_video()
    {
        using var hall = Hall();
        hall.Answers["hall/advBoxGet"] = "{\"isItTime\":\"false\",\"timeGap\":\"" + Gap + "\"}";

        OpenTheBox(hall);

        Assert.Equal(hall.t("000111") + Gap, hall.DialogText);
        // Rich text must be off on this label, or the label itself could take the leading mark for
        // formatting even when the string is right.
        Assert.False(hall.Host.Find(HallFixture.Dialog + "/desc")!.GetComponent<Label>()!.RichText);
        // A video that is still ready shows that the refusal came before any was spent.
        Assert.True(Game.app.Example.Instance.isRewardReady, "the video was used");
        Assert.Equal("5", Fragments(hall));
        Assert.Empty(hall.Sent("hall/gameInfoCommit"));
    }

    [Fact]
    public void A_declined_box_asks_the_server_nothing()
    {
        using var hall = Hall();
        OpenTheBox(hall, confirm: false);
        Assert.Empty(hall.Sent("hall/advBoxGet"));
        Assert.False(hall.Windows.IsOpen(WindowEnum.GeneralDialogWindow));
    }

    [Theory]
    [InlineData(false, "reward")]
    [InlineData(true, "load-error")]
    public void Without_a_video_ready_the_gate_is_left_alone_and_our_tip_says_so(bool load, string outcome)
    {
        // Covers two ways of having no video: none was requested, or one was requested and its
        // load failed.
        using var hall = Hall(video: false, adsOutcome: outcome);
        if (load)
        {
            Game.app.Example.Instance.LoadRewardAd();
            hall.Host.RunSeconds(1);
        }
        // The gate would agree here, so the lack of a request below can only come from the missing
        // video.
        hall.Answers["hall/advBoxGet"] = """{"isItTime":"true","timeGap":""}""";

        OpenTheBox(hall);

        Assert.Empty(hall.Sent("hall/advBoxGet"));
        Assert.Equal(hall.t(RewardedVideo.NoVideoTip), hall.DialogText);
        Assert.Equal("5", Fragments(hall));
    }

    /// <summary>
    /// At 2147483640 even the smallest gift of 10 makes 2147483650, above the int limit of
    /// 2147483647, so the case does not depend on the amount drawn.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(null)]
    [InlineData("2147483640")]
    public void Fragments_that_are_no_integer_or_would_overflow_are_left_alone_without_a_tip(string? relFrgValue)
    {
        // Hall takes no null, so the null case enters with 5 and the next line overwrites it.
        using var hall = Hall(relFrgValue ?? "5");
        hall.GameInfo.setValue("relFrgValue", relFrgValue);
        hall.Answers["hall/advBoxGet"] = """{"isItTime":"true","timeGap":""}""";

        OpenTheBox(hall);

        Assert.Equal(relFrgValue, hall.GameInfo.getValue("relFrgValue")!.singleResult);
        Assert.Empty(hall.Sent("hall/gameInfoCommit"));
        Assert.Null(hall.DialogText);
    }

    [Fact]
    public void A_lost_session_at_the_box_leads_back_to_the_login_screen()
    {
        using var hall = Hall();
        hall.Answers["hall/advBoxGet"] = "multiLogin";

        OpenTheBox(hall);
        // The return to the login screen needs more time than the helper's own wait allows for.
        hall.Host.RunSeconds(3);

        Assert.Equal((int)ScreenViewEnum.Login, hall.Screens.Current);
        Assert.Equal(hall.t("000049"), hall.DialogText);
    }

    [Fact]
    public void A_granted_quick_reward_adds_the_storys_fragments_commits_once_tips_and_closes_the_menu()
    {
        using var hall = Hall("7");
        hall.Answers["hall/storyQuick"] = """{"isItTime":"true","timeGap":""}""";

        TakeTheQuickReward(hall);

        // Old Town is entry button 1 in the menu but goes to the server as story 0.
        Assert.Equal("{\"userid\":\"u1\",\"storyid\":\"0\",\"sessionid\":\"s1\"}", Assert.Single(hall.Sent("hall/storyQuick")));
        // 7 held plus the story's 30 makes 37.
        Assert.Equal("37", Fragments(hall));
        Assert.Single(hall.Sent("hall/gameInfoCommit"));
        Assert.Equal(hall.t("000034") + "30" + hall.t("000035"), hall.DialogText);
        Assert.False(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }

    [Fact]
    public void A_quick_reward_not_due_shows_the_servers_time_as_given_only()
    {
        using var hall = Hall("7");
        hall.Answers["hall/storyQuick"] = "{\"isItTime\":\"false\",\"timeGap\":\"" + Gap + "\"}";

        TakeTheQuickReward(hall);

        Assert.Equal(hall.t("000110") + Gap, hall.DialogText);
        Assert.Equal("7", Fragments(hall));
        // A refusal leaves the menu open, whereas a granted reward closes it.
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }

    [Fact]
    public void A_declined_quick_reward_asks_the_server_nothing()
    {
        using var hall = Hall("7");
        TakeTheQuickReward(hall, confirm: false);
        Assert.Empty(hall.Sent("hall/storyQuick"));
    }

    [Fact]
    public void A_quick_reward_without_a_video_ready_leaves_the_gate_alone()
    {
        using var hall = Hall("7", video: false);
        hall.Answers["hall/storyQuick"] = """{"isItTime":"true","timeGap":""}""";

        TakeTheQuickReward(hall);

        Assert.Empty(hall.Sent("hall/storyQuick"));
        Assert.Equal(hall.t(RewardedVideo.NoVideoTip), hall.DialogText);
    }

    /// <summary>
    /// Adding 30 to 2147483630 gives 2147483660, above the int limit of 2147483647. The menu
    /// staying open marks the reward as not completed.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("2147483630")]
    public void A_quick_reward_onto_fragments_that_are_no_integer_or_would_overflow_stores_nothing_and_the_menu_stays(string relFrgValue)
    {
        using var hall = Hall(relFrgValue);
        hall.Answers["hall/storyQuick"] = """{"isItTime":"true","timeGap":""}""";

        TakeTheQuickReward(hall);

        Assert.Equal(relFrgValue, Fragments(hall));
        Assert.Empty(hall.Sent("hall/gameInfoCommit"));
        Assert.True(hall.Windows.IsOpen(WindowEnum.MenuWindow));
    }

    [Fact]
    public void A_video_closed_before_its_end_gives_nothing()
    {
        using var hall = Hall("7", adsOutcome: "early-close");
        // The gate agrees, so what withholds the reward here is the video's early end alone.
        hall.Answers["hall/storyQuick"] = """{"isItTime":"true","timeGap":""}""";

        TakeTheQuickReward(hall);

        Assert.Equal("7", Fragments(hall));
        Assert.Empty(hall.Sent("hall/gameInfoCommit"));
    }
}
