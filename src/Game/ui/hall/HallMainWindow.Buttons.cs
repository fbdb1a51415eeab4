using Game.seam;
using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

// The map's buttons: each plays its sound first, then opens its window by id (windows not built
// yet only log that they are not loaded).
public sealed partial class HallMainWindow
{
    [OnClick("returnButton")]
    private void returnButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB2");
        ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
    }

    /// <summary>
    /// Opens the city menu, or closes it when it is open. The menu's open state decides, not the flag:
    /// the menu closes itself after an entry has acted, and the next press must open it again.
    /// </summary>
    [OnClick("cityButton")]
    private void cityButtonOnClick()
    {
        var windows = WindowManager.Instance;
        if (windows.IsOpen(WindowEnum.MenuWindow))
        {
            windows.CloseWindow(WindowEnum.MenuWindow);
            isMenuWindowOpen = false;
            return;
        }
        AudioManager.Instance.playAudio("CITY1");
        windows.ShowWindow(WindowEnum.MenuWindow, null, WindowLayer.Center);
        isMenuWindowOpen = true;
    }

    [OnClick("settingButton")]
    private void settingButtonOnClick() => ShowOver(WindowEnum.GameSettingWindow);

    [OnClick("selfButon")]
    private void selfButonOnClick() => ShowOver(WindowEnum.PersonInfoWindow);

    [OnClick("propsButton")]
    private void propsButtonOnClick() => ShowOver(WindowEnum.HallObjectWindow);

    [OnClick("skillButton")]
    private void skillButtonOnClick() => ShowOver(WindowEnum.HallSkillWindow);

    [OnClick("forgingButton")]
    private void forgingButtonOnClick() => ShowOver(WindowEnum.HallStoreWindow);

    [OnClick("purifyButton")]
    private void purifyButtonOnClick() => ShowOver(WindowEnum.PurifyWindow);

    /// <summary>The friends window has no close button of its own: this button opens and closes it, by its flag.</summary>
    [OnClick("friendButton")]
    private void friendButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB2");
        var windows = WindowManager.Instance;
        if (isHallFriendWindowOpen)
        {
            windows.CloseWindow(WindowEnum.HallFriendWindow);
            isHallFriendWindowOpen = false;
            return;
        }
        windows.ShowWindow(WindowEnum.HallFriendWindow, null, WindowLayer.Center);
        isHallFriendWindowOpen = true;
    }

    /// <summary>The guide, on the bottom layer over the map.</summary>
    [OnClick("rainbowButton")]
    private void rainbowButtonOnClick()
    {
        AudioManager.Instance.playAudio("GUIDE1");
        WindowManager.Instance.ShowWindow(WindowEnum.GuideWindow, null, WindowLayer.Bottom);
    }

    private static void ShowOver(WindowEnum id)
    {
        AudioManager.Instance.playAudio("MAINB2");
        WindowManager.Instance.ShowWindow(id, null, WindowLayer.Center);
    }
}
