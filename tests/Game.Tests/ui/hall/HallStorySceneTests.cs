/*
 * Plays one whole round by clicks: sign in, close the bulletin, start story 0 from the city menu,
 * walk it to its end and land in the hall again. The menu's captions before and after show that
 * the progress made in the story reached the hall.
 */
using Game.seam;
using Game.story;
using Game.ui.hall;
using Platform.Logging;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>From the city menu into a story and, at its end, back to the hall, by clicks only.</summary>
public sealed class HallStorySceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_story_started_from_the_menu_is_played_to_its_end_and_the_hall_shows_the_progress(int seed)
    {
        // The same seed goes to the fixture and to the walk below, so a failing case can be run
        // again.
        using var hall = new HallFixture(seed: seed);
        hall.EnterHall("WLogin");
        Assert.True(hall.Plays("ClOSE1", HallFixture.Bulletin + "/closeButton"));
        hall.OpenMenu();
        var northHill = hall.t("000027") + hall.t("001043");
        // While North Hill is closed its caption carries the extra text 000028; after the story
        // the same entry must read without it.
        Assert.Equal(northHill + hall.t("000028"), hall.MenuCaptions()[3]);

        hall.ClickEntry(0);
        Assert.Equal(0, EventManager.Instance.curStory);
        Assert.True(hall.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.False(hall.Game.IsPlaying(ScreenView_Hall.Music));
        hall.Game.ConfirmStart();
        hall.Game.PlayUntilTheStoryEnds(seed);

        Assert.Equal((int)ScreenViewEnum.Hall, hall.Screens.Current);
        Assert.True(hall.Windows.IsOpen(WindowEnum.HallMainWindow));
        Assert.False(hall.Windows.IsLoaded(WindowEnum.BulletinBoardWindow));
        Assert.Equal("InHall", hall.User.getValue("signState")!.singleResult);
        Assert.True(hall.Game.IsPlaying(ScreenView_Hall.Music));
        // Both walks pass the story, which opens the road to North Hill.
        Assert.Contains("600003", hall.GameInfo.getValue("scoreItemId")!.multipleResult!);
        hall.OpenMenu();
        Assert.Equal(northHill, hall.MenuCaptions()[3]);
        Assert.DoesNotContain(hall.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
    }
}
