/*
 * Plays two stories to their end with two seeds each. The seed feeds both the game's random source
 * and the walk's choice of decisions, so a failing run can be replayed.
 */
using Game.seam;
using Game.ui.common;
using Platform.Hosting;
using Platform.Logging;

namespace Game.Tests.ui.story;

/// <summary>Whole stories played on the story screen, by clicks only, from the start window to the hall.</summary>
public sealed class StoryPlaythroughSceneTests
{
    [Theory]
    [InlineData("SpringHospital", 1)]
    [InlineData("SpringHospital", 2)]
    [InlineData("WaterManor", 1)]
    [InlineData("WaterManor", 2)]
    public void A_story_is_played_by_its_decisions_until_it_leaves_for_the_hall(string story, int seed)
    {
        using var game = new StoryScreenFixture(story, new HostOptions { Random = new SeededRandom(seed) });
        // Set before the story screen opens, since the start window offers what the player owns.
        game.Game.setValue("props", new List<string> { "10001", "10002", "10003" });
        game.Game.setValue("skills", new List<string> { "10101", "10102" });
        game.EnterStoryScreen();
        game.ConfirmStart();

        game.PlayUntilTheStoryEnds(seed);

        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        // Reaching the hall is not enough: the story window must be unloaded and the audio list
        // empty.
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        Assert.Empty(AudioManager.Instance.audioList);
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
    }
}
