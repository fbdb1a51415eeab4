using System.Text.Json;
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;

namespace Game.Tests.ui.story;

/// <summary>The start window's last confirmation: paying the purification cost and starting the story.</summary>
public sealed class StoryStartConfirmSceneTests : IDisposable
{
    private const string Window = "Bottom/StoryStartWindow";
    private readonly StoryScreenFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Exactly_enough_points_pay_the_cost_and_start_the_story()
    {
        game.SignedIn();
        game.Adv.setValue("purify", "24");
        ToPhase3();

        Assert.True(game.Click(Window + "/sureButton"));
        game.Host.RunFrames(2);

        Assert.True(game.IsPlaying("SHINE1"));
        Assert.Equal("0", game.Adv.getValue("purify")!.singleResult);
        var commit = Assert.Single(game.Sent("hall/advInfoCommit"));
        Assert.Equal("0", JsonDocument.Parse(JsonDocument.Parse(commit).RootElement.GetProperty("data").GetString()!).RootElement.GetProperty("purify").GetString());
        Assert.Equal("InStory", game.User.getValue("signState")!.singleResult);
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryWindow));
        Assert.False(game.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.Equal(JsonRelatedManager.Instance.getStoryAudioList(0), AudioManager.Instance.audioList);
        Assert.True(game.IsPlaying(AudioManager.Instance.audioList[0]));
    }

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
        Assert.Equal("100", game.Adv.getValue("purify")!.singleResult);
    }

    private void AssertSentBackUnpaid(string? purify)
    {
        var dialog = game.Window<GeneralDialogWindow>(WindowEnum.GeneralDialogWindow);
        Assert.True(dialog.IsOpen);
        Assert.Equal(game.t("000101"), dialog.State.message);
        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryStartWindow));
        Assert.Equal(purify, game.Adv.getValue("purify")!.singleResult);
        Assert.Equal("InHall", game.User.getValue("signState")!.singleResult);
        game.Host.RunFrames(2);
        Assert.Empty(game.Sent("hall/advInfoCommit"));
    }

    private void ToPhase3()
    {
        game.EnterStoryScreen();
        for (var i = 0; i < 3; i++)
            Assert.True(game.Click(Window + "/sureButton"));
        Assert.Equal(3, game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow).phase);
    }
}
