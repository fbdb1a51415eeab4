using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Screen 1, the hall: its entry loads the hall's windows, shows the city map (and the bulletin board
/// after a sign-in), marks the player as in the hall and starts the hall music; its exit unloads them
/// again, except the props and skills windows, which the story's side menu shares.
/// </summary>
[Screen(ScreenViewEnum.Hall)]
public sealed class ScreenView_Hall : IScreenView
{
    /// <summary>Loaded on every entry, in this order.</summary>
    public static readonly IReadOnlyList<WindowEnum> LoadedOnEntry =
    [
        WindowEnum.HallMainWindow, WindowEnum.GuideWindow, WindowEnum.GameSettingWindow, WindowEnum.PwdWindow,
        WindowEnum.PersonInfoWindow, WindowEnum.HallObjectWindow, WindowEnum.HallSkillWindow, WindowEnum.HallStoreWindow,
        WindowEnum.MenuWindow, WindowEnum.PurifyWindow, WindowEnum.HallFriendWindow,
    ];

    /// <summary>Unloaded on every exit, in this order (110 and 111 stay).</summary>
    public static readonly IReadOnlyList<WindowEnum> UnloadedOnExit =
    [
        WindowEnum.HallMainWindow, WindowEnum.BulletinBoardWindow, WindowEnum.GuideWindow, WindowEnum.GameSettingWindow,
        WindowEnum.PwdWindow, WindowEnum.PersonInfoWindow, WindowEnum.HallStoreWindow, WindowEnum.MenuWindow,
        WindowEnum.PurifyWindow, WindowEnum.HallFriendWindow,
    ];

    public const string Music = "HALL1";

    /// <summary>The sign state the login screen sets on its entry.</summary>
    private const string AtLogin = "WLogin";

    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        var windows = WindowManager.Instance;
        foreach (var id in LoadedOnEntry)
            windows.LoadWindow(id);
        windows.ShowWindow(WindowEnum.HallMainWindow, null, WindowLayer.Bottom);
        var user = ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo);
        if (user?.getValue("signState")?.singleResult == AtLogin)
        {
            windows.LoadWindow(WindowEnum.BulletinBoardWindow);
            windows.ShowWindow(WindowEnum.BulletinBoardWindow, null, WindowLayer.Bottom);
        }
        user?.setValue("signState", "InHall");
        AudioManager.Instance.playAudio(Music);
        Log.Framework("进入ScreenViewEnum.Hall");
    }

    public void BeginExit()
    {
        var windows = WindowManager.Instance;
        // The next screen has been entered already. When it is the login screen, the guide it loaded
        // is the one a first sign-in shows: unloading it here would leave a new account without its
        // guide, though the sign-in still marks the guide as seen. So it stays, closed.
        var keepGuide = ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.getValue("signState")?.singleResult == AtLogin;
        foreach (var id in UnloadedOnExit)
        {
            if (id == WindowEnum.GuideWindow && keepGuide)
            {
                if (windows.IsOpen(id))
                    windows.CloseWindow(id);
                continue;
            }
            windows.UnloadWindow(id);
        }
        HallItemWindows.closeOnLeave();
        AudioManager.Instance.stopAudio(Music);
    }
}
