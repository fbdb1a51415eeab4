/*
 * Checks what the hall's entry and exit do to windows, music and sign state by moving between the
 * login, hall and story screens. EnterHall takes the sign state the player arrives with, and that
 * value decides whether the bulletin appears. Moves away go through Screens.Navigate or the map's
 * return button, after which the tests tell loaded windows from open ones, since a window can stay
 * loaded while closed. A story has to be chosen with initAndChangeStory before navigating to the
 * story screen.
 */
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.hall;
using Platform.Logging;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>The hall's entry and exit: which windows show where, the sign state, the music, what is unloaded and what stays.</summary>
public sealed class HallScreenSceneTests : IDisposable
{
    /// <summary>
    /// The test framework creates this class anew for each case, so no window, sign state or log
    /// entry carries over between cases.
    /// </summary>
    private readonly HallFixture hall = new();

    public void Dispose() => hall.Dispose();

    [Theory]
    [InlineData("WLogin", true)]
    [InlineData("InStory", false)]
    [InlineData(null, false)]
    public void The_entry_shows_the_map_and_after_a_sign_in_the_bulletin_over_it(string? signState, bool bulletin)
    {
        hall.EnterHall(signState);

        Assert.True(hall.Windows.IsOpen(WindowEnum.HallMainWindow));
        var map = hall.Host.Find(HallFixture.Map)!;
        Assert.Same(hall.Host.Canvas.Bottom, map.Parent);
        Assert.Equal(bulletin, hall.Windows.IsOpen(WindowEnum.BulletinBoardWindow));
        if (bulletin)
        {
            var board = hall.Host.Find(HallFixture.Bulletin)!;
            // A higher sibling index is drawn later, and so on top.
            Assert.True(board.SiblingIndex > map.SiblingIndex, "the bulletin is not drawn over the map");
        }
        // Entering replaces whatever state the player came with, so WLogin is used up by the first
        // entry.
        Assert.Equal("InHall", hall.User.getValue("signState")!.singleResult);
        Assert.True(hall.Game.IsPlaying(ScreenView_Hall.Music));
        Assert.Equal((int)ScreenViewEnum.Hall, hall.Screens.Current);
        // Ids without a registered window are skipped, since they have nothing to load.
        foreach (var id in ScreenView_Hall.LoadedOnEntry.Where(id => hall.Windows.IsRegistered((int)id)))
            Assert.True(hall.Windows.IsLoaded(id), id + " is not loaded");
    }

    [Fact]
    public void Leaving_for_a_story_unloads_the_hall_but_keeps_the_props_and_skills_windows_closed_and_stops_the_music()
    {
        hall.EnterHall();
        // Opened first so that the exit has something to close; it must end up loaded but not
        // open.
        hall.Windows.ShowWindow(WindowEnum.HallObjectWindow, null, WindowLayer.Center);
        EventManager.Instance.initAndChangeStory("SpringHospital");

        hall.Screens.Navigate(ScreenViewEnum.Story);

        foreach (var id in ScreenView_Hall.UnloadedOnExit)
            Assert.False(hall.Windows.IsLoaded(id), id + " is still loaded");
        Assert.True(hall.Windows.IsLoaded(WindowEnum.HallObjectWindow));
        Assert.True(hall.Windows.IsLoaded(WindowEnum.HallSkillWindow));
        Assert.False(hall.Windows.IsOpen(WindowEnum.HallObjectWindow));
        Assert.False(hall.Game.IsPlaying(ScreenView_Hall.Music));
        Assert.True(hall.Windows.IsOpen(WindowEnum.StoryStartWindow));
    }

    [Fact]
    public void The_bulletin_shows_once_after_a_sign_in_and_not_after_a_story()
    {
        hall.EnterHall("WLogin");
        Assert.True(hall.Host.Click(HallFixture.Bulletin + "/closeButton"));
        Assert.False(hall.Windows.IsOpen(WindowEnum.BulletinBoardWindow));

        EventManager.Instance.initAndChangeStory("SpringHospital");
        hall.Screens.Navigate(ScreenViewEnum.Story);
        // The state left by a story is set by hand. With WLogin here the bulletin would be due a
        // second time.
        hall.User.setValue("signState", "InStory");
        hall.Screens.Navigate(ScreenViewEnum.Hall);

        // Not even loaded, which is stricter than closed: the return from a story must not prepare
        // the bulletin at all.
        Assert.False(hall.Windows.IsLoaded(WindowEnum.BulletinBoardWindow));
        Assert.True(hall.Windows.IsOpen(WindowEnum.HallMainWindow));
    }

    [Fact]
    public void Back_to_the_login_screen_loads_nothing_twice_keeps_the_guide_for_a_first_sign_in_and_plays_its_music()
    {
        hall.EnterHall("InStory");
        Assert.True(hall.Plays("MAINB2", HallFixture.Map + "/returnButton"));

        Assert.Equal((int)ScreenViewEnum.Login, hall.Screens.Current);
        Assert.True(hall.Game.IsPlaying("LOGIN1"));
        Assert.False(hall.Game.IsPlaying(ScreenView_Hall.Music));
        Assert.False(hall.Windows.IsLoaded(WindowEnum.HallMainWindow));
        // The login screen's windows exist once each under the layers: none was made twice.
        var names = hall.Host.Canvas.Bottom.Children.Concat(hall.Host.Canvas.Center.Children).Where(n => !n.IsDestroyed).Select(n => n.Name).ToList();
        // Single fails on two matches as well as on none, so it catches both a duplicate and a
        // lost window.
        Assert.Single(names, "GuideWindow");
        Assert.Single(names, "GeneralWindow");
        Assert.DoesNotContain("MainWindow", names);
        Assert.True(hall.Windows.IsLoaded(WindowEnum.GuideWindow));
        Assert.False(hall.Windows.IsOpen(WindowEnum.GuideWindow));

        // A new account's first sign-in now shows the guide, as the sign-in expects.
        UiSeam.ShowWindow(WindowEnum.GuideWindow, WindowLayer.Center);
        Assert.True(hall.Windows.IsOpen(WindowEnum.GuideWindow));
        // The hall is entered with the guide already open, and the entry must leave it open beside
        // the bulletin.
        hall.EnterHall("WLogin");
        Assert.True(hall.Windows.IsOpen(WindowEnum.GuideWindow));
        Assert.True(hall.Windows.IsOpen(WindowEnum.BulletinBoardWindow));
    }

    [Fact]
    public void A_guide_open_over_the_map_is_closed_when_a_lost_session_returns_to_the_login_screen()
    {
        hall.EnterHall("InStory");
        Assert.True(hall.Plays("GUIDE1", HallFixture.Map + "/rainbowButton"));
        Assert.True(hall.Windows.IsOpen(WindowEnum.GuideWindow));
        // The map's button puts the guide in the Bottom layer, while the sign-in shows it in
        // Center, so the exit has to close it wherever it stands.
        Assert.Same(hall.Host.Canvas.Bottom, hall.Host.Find("Bottom/GuideWindow")!.Parent);

        hall.Screens.Navigate(ScreenViewEnum.Login);

        Assert.True(hall.Windows.IsLoaded(WindowEnum.GuideWindow));
        Assert.False(hall.Windows.IsOpen(WindowEnum.GuideWindow));
    }

    [Fact]
    public void A_story_left_for_the_hall_gets_a_guide_of_the_hall_again()
    {
        hall.EnterHall();
        EventManager.Instance.initAndChangeStory("SpringHospital");
        hall.Screens.Navigate(ScreenViewEnum.Story);
        // The guide is gone at this point, so the loaded one found below must come from the second
        // entry to the hall.
        Assert.False(hall.Windows.IsLoaded(WindowEnum.GuideWindow));

        hall.EnterHall("InStory");

        Assert.True(hall.Windows.IsLoaded(WindowEnum.GuideWindow));
        // Loading the guide again must not raise an engine error either.
        Assert.DoesNotContain(hall.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
    }
}
