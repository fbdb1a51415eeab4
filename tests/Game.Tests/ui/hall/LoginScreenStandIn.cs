using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>
/// Screen 0 for the hall's tests in place of the login screen: what its entry does that the hall
/// depends on (the sign state "WLogin", the dialog and the guide loaded, its music), without the
/// login screen's own windows and preloaded video.
/// </summary>
[Screen(0)]
internal sealed class LoginScreenStandIn : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.setValue("signState", "WLogin");
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
        WindowManager.Instance.LoadWindow(WindowEnum.GuideWindow);
        AudioManager.Instance.playAudio("LOGIN1");
    }

    public void BeginExit() => AudioManager.Instance.stopAudio("LOGIN1");
}
