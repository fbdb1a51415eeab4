/*
 * Checks the click that confirms phase 3 of the start window, where the purification points are
 * paid. The tests prepare the "purify" record, reach phase 3 through ToPhase3 and click the
 * confirm button again. Then they compare the local record, the sign state, the windows and the
 * commits sent to the server. The outcomes are a paid start, a return to the hall with a tip, or a
 * window that stays open because the story could not start. AssertSentBackUnpaid holds the checks
 * for a return caused by too few points.
 */
using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;
using Platform.Services.Http;

namespace Game.Tests.ui.story;

/// <summary>The start window's last confirmation: paying the purification cost and starting the story.</summary>
public sealed class StoryStartConfirmSceneTests : IDisposable
{
    private const string Window = "Bottom/StoryStartWindow";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every row of a theory gets
    /// its own game and Dispose ends it.
    /// </summary>
    private readonly StoryScreenFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Exactly_enough_points_pay_the_cost_and_start_the_story()
    {
        game.SignedIn();
        // The cost here is 24, so this is the boundary: 24 - 24 leaves "0". A check that demanded
        // more points than the cost would refuse it.
        game.Adv.setValue("purify", "24");
        ToPhase3();

        Assert.True(game.Click(Window + "/sureButton"));
        game.Host.RunFrames(2);

        Assert.True(game.IsPlaying("SHINE1"));
        Assert.Equal("0", game.Adv.getValue("purify")!.singleResult);
        var commit = Assert.Single(game.Sent("hall/advInfoCommit"));
        // The request body is JSON whose "data" property is a string holding JSON again, so it
        // takes two parses to reach the committed value.
        Assert.Equal("0", JsonDocument.Parse(JsonDocument.Parse(commit).RootElement.GetProperty("data").GetString()!).RootElement.GetProperty("purify").GetString());
        Assert.Equal("InStory", game.User.getValue("signState")!.singleResult);
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryWindow));
        Assert.False(game.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.Equal(JsonRelatedManager.Instance.getStoryAudioList(0), AudioManager.Instance.audioList);
        Assert.True(game.IsPlaying(AudioManager.Instance.audioList[0]));
    }

    /// <summary>
    /// "23.5" lies half a point under the cost of 24, so a comparison that rounded it up to 24
    /// would wrongly let it pay.
    /// </summary>
    [Theory]
    [InlineData("23.5")]
    [InlineData("0")]
    public void Too_few_points_give_a_tip_and_the_hall_and_cost_nothing(string purify)
    {
        game.SignedIn();
        game.Adv.setValue("purify", purify);
        ToPhase3();

        game.Click(Window + "/sureButton");

        AssertSentBackUnpaid(purify);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    public void A_purification_value_that_is_no_number_counts_as_too_few_points(string? purify)
    {
        // Its fetch failed: the confirm button must still lead somewhere.
        game.SignedIn();
        game.Adv.setValue("purify", purify);
        ToPhase3();

        game.Click(Window + "/sureButton");

        AssertSentBackUnpaid(purify);
    }

    [Fact]
    public void A_story_that_cannot_start_costs_nothing_and_may_be_confirmed_again()
    {
        game.SignedIn();
        ToPhase3();
        // The event data is replaced only after phase 3 is reached, so the failure comes from the
        // confirm click and not from the way there.
        JsonRelatedManager.Instance.eventJson = JsonTree.Parse("""{"randomEvt":[]}""", "Broken_Event");

        game.Click(Window + "/sureButton");
        game.Host.RunFrames(2);

        Assert.Equal("100", game.Adv.getValue("purify")!.singleResult);
        Assert.Equal("InHall", game.User.getValue("signState")!.singleResult);
        Assert.Equal(3, game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow).phase);
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.False(game.Windows.IsOpen(WindowEnum.StoryWindow));
        // The points went back to the server too, and a second try charges only once.
        game.Click(Window + "/sureButton");
        // The event data is still broken here, so the value must be back at 100. A cost kept from
        // one try would leave 76.
        Assert.Equal("100", game.Adv.getValue("purify")!.singleResult);
    }

    [Fact]
    public void Points_the_server_has_not_confirmed_since_the_sign_in_start_nothing_until_the_fetch_answers()
    {
        // A new sign-in whose purification fetch is still on its way; the other records are in.
        game.SignedIn();
        // Marking three records as synced leaves the purification record as the one that is still
        // unconfirmed, so it alone can hold up the start.
        RecordSync.BeginSignIn();
        foreach (var record in new[] { ValueDataEnum.UserInfo, ValueDataEnum.GameInfo, ValueDataEnum.GameSetting })
            RecordSync.MarkSynced(record);
        game.Adv.getFetched();
        ToPhase3();

        game.Click(Window + "/sureButton");

        var dialog = game.Window<GeneralDialogWindow>(WindowEnum.GeneralDialogWindow);
        Assert.True(dialog.IsOpen);
        Assert.Equal(game.t(StoryStartWindow.UnconfirmedPointsTip), dialog.State.message);
        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.Equal("100", game.Adv.getValue("purify")!.singleResult);
        Assert.Equal("InHall", game.User.getValue("signState")!.singleResult);

        // The server's points arrive; the next try pays from them.
        var fetch = game.Http.Requests.Single(r => r.Url.EndsWith("/hall/advInfoFetch", StringComparison.Ordinal));
        fetch.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("{\"purify\":\"60\",\"recoverySpeed\":\"0.01\",\"lastCheckTime\":\"2024-01-01 00:00:00\"}")));
        game.Host.RunFrames(3);
        game.Click("Center/GeneralWindow/gotitButton");
        ToPhase3();
        game.Click(Window + "/sureButton");
        game.Host.RunFrames(2);

        Assert.True(game.Windows.IsOpen(WindowEnum.StoryWindow));
        // 60 from the server less 24 gives 36; paying from the old local 100 would give 76.
        Assert.Equal("36", game.Adv.getValue("purify")!.singleResult);
        Assert.Single(game.Sent("hall/advInfoCommit"));
    }

    private void AssertSentBackUnpaid(string? purify)
    {
        var dialog = game.Window<GeneralDialogWindow>(WindowEnum.GeneralDialogWindow);
        Assert.True(dialog.IsOpen);
        Assert.Equal(game.t("000101"), dialog.State.message);
        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryStartWindow));
        // The stored text must come back unchanged, so "abc" or null may not be turned into "0".
        Assert.Equal(purify, game.Adv.getValue("purify")!.singleResult);
        Assert.Equal("InHall", game.User.getValue("signState")!.singleResult);
        // The frames give a commit that is sent late the time to show up before the list is
        // checked.
        game.Host.RunFrames(2);
        Assert.Empty(game.Sent("hall/advInfoCommit"));
    }

    /// <summary>
    /// Three clicks lead from phase 0 to phase 3, and the caller's own click is the fourth, which
    /// pays.
    /// </summary>
    private void ToPhase3()
    {
        game.EnterStoryScreen();
        for (var i = 0; i < 3; i++)
            Assert.True(game.Click(Window + "/sureButton"));
        Assert.Equal(3, game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow).phase);
    }
}
