using Game.seam;
using Game.ui.common;
using Game.ui.hall;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>
/// Screen 2, where a story is played: its entry loads the story window, the start window and the
/// value window and shows the start window; its exit unloads them again and stops the playlist.
/// </summary>
[Screen(ScreenViewEnum.Story)]
public sealed class ScreenView_Story : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        var windows = WindowManager.Instance;
        windows.LoadWindow(WindowEnum.StoryWindow);
        windows.LoadWindow(WindowEnum.StoryStartWindow);
        windows.LoadWindow(WindowEnum.ValueWindow);
        // The side menu and the seal show the hall's props and skills windows.
        HallItemWindows.loadIfMissing();
        windows.ShowWindow(WindowEnum.StoryStartWindow, null, WindowLayer.Bottom);
        Log.Framework("进入ScreenViewEnum.Story");
    }

    public void BeginExit()
    {
        // The props and skills windows outlive every screen; one left open over the story (a lost
        // session sends the player to the login screen) must not stay over the next screen.
        HallItemWindows.closeOnLeave();
        var windows = WindowManager.Instance;
        windows.UnloadWindow(WindowEnum.ValueWindow);
        windows.UnloadWindow(WindowEnum.StoryStartWindow);
        windows.UnloadWindow(WindowEnum.StoryWindow);
        AudioManager.Instance.stopStory();
    }
}
