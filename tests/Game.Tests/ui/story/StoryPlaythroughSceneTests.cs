using Game.story;
using Game.ui.common;
using Platform.Hosting;
using Platform.Logging;

namespace Game.Tests.ui.story;

/// <summary>Whole stories played on the story screen, by clicks only, from the start window to the hall.</summary>
public sealed class StoryPlaythroughSceneTests
{
    private const string Decisions = "Bottom/StoryWindow/decisionList/ScrollView";

    [Theory]
    [InlineData("SpringHospital", 1)]
    [InlineData("SpringHospital", 2)]
    [InlineData("WaterManor", 1)]
    [InlineData("WaterManor", 2)]
    public void A_story_is_played_by_its_decisions_until_it_leaves_for_the_hall(string story, int seed)
    {
        var choices = new System.Random(seed);
        using var game = new StoryScreenFixture(story, new HostOptions { Random = new SeededRandom(seed) });
        game.Game.setValue("props", new List<string> { "10001", "10002", "10003" });
        game.Game.setValue("skills", new List<string> { "10101", "10102" });
        game.EnterStoryScreen();
        for (var i = 0; i < 4; i++)
            Assert.True(game.Click("Bottom/StoryStartWindow/sureButton"));

        var taken = new Dictionary<string, int>(StringComparer.Ordinal);
        var steps = 0;
        while (game.Screens.Current == (int)ScreenViewEnum.Story)
        {
            Assert.True(++steps <= 2000, "the story did not end within 2000 clicks");
            if (game.Windows.IsOpen(WindowEnum.GeneralDialogWindow))
            {
                // A tip of the story (a promotion, a score): read it and go on.
                var button = game.Host.Find("Center/GeneralWindow/gotitButton")!.Active ? "gotitButton" : "sureButton";
                Assert.True(game.Click("Center/GeneralWindow/" + button));
                continue;
            }
            var events = EventManager.Instance;
            var buttons = game.Host.Find(Decisions + "/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
            Assert.Equal(events.willShowDesciId!.Count, buttons.Count);
            Assert.NotEmpty(buttons);

            // Half the time the first decision (fighting on, going ahead), otherwise one taken least
            // often from this event, so the walk both finishes battles and explores.
            var ways = events.willShowDesciId.Select(id => events.curEvtId + "/" + id).ToList();
            var fewest = ways.Min(w => taken.GetValueOrDefault(w));
            var rare = Enumerable.Range(0, ways.Count).Where(i => taken.GetValueOrDefault(ways[i]) == fewest).ToList();
            var pick = choices.NextDouble() < 0.5 ? 0 : rare[choices.Next(rare.Count)];
            taken[ways[pick]] = taken.GetValueOrDefault(ways[pick]) + 1;

            // A long list scrolls: the wheel brings the chosen button into view, as a player would.
            for (var turn = 0; turn < 40 && game.Host.Input.ClickablePoint(buttons[pick]) == null; turn++)
                game.Host.Wheel(Decisions, -1f);
            Assert.True(game.Host.Click(buttons[pick]));
        }

        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        Assert.Empty(AudioManager.Instance.audioList);
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
    }
}
