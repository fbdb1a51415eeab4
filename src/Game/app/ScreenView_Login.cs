using Game.data;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Windows;

namespace Game.app;

/// <summary>
/// Screen 0, where every run starts and every sign-out, lost session and cancellation comes back to:
/// it loads the windows the sign-in needs, preloads a rewarded video, stops an outdated package at
/// the update question and otherwise shows the sign-in window. Nothing signs in by itself: every
/// entry waits for a button.
/// </summary>
[Screen(ScreenViewEnum.Login)]
public sealed class ScreenView_Login : IScreenView
{
    public const string Music = "LOGIN1";

    private static readonly WindowEnum[] Loaded =
    [
        WindowEnum.GeneralDialogWindow, WindowEnum.RealNameAuthWindow, WindowEnum.GuideWindow,
        WindowEnum.LoginWindow, WindowEnum.AccountLoginWindow,
    ];

    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        var windows = WindowManager.Instance;
        foreach (var id in Loaded)
        {
            if (!windows.IsLoaded(id))
                windows.LoadWindow(id);
        }
        LoadRewardAd();
        if (JsonRelatedManager.Instance.isNeedApkUpdate())
            AskForUpdate();
        else
            ShowSignIn(windows);
        AudioManager.Instance.playAudio(Music);
        ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.setValue("signState", "WLogin");
        Log.Framework("进入main");
    }

    public void BeginExit()
    {
        var windows = WindowManager.Instance;
        windows.UnloadWindow(WindowEnum.LoginWindow);
        windows.UnloadWindow(WindowEnum.AccountLoginWindow);
        AudioManager.Instance.stopAudio(Music);
    }

    // The advertisement service's object comes from the start scene; without it the sign-in still works.
    private static void LoadRewardAd()
    {
        if (Example.HasInstance)
            Example.Instance.LoadRewardAd();
        else
            Log.EngineError("ScreenView_Login: the advertisement service has not been created (Example.Awake)");
    }

    /// <summary>The question "000088" + the configured version; confirming quits, cancelling leaves the screen without buttons.</summary>
    private static void AskForUpdate()
    {
        var lookups = JsonRelatedManager.Instance;
        var text = lookups.getAStringByBasicConfigByRegionLan("000088") + lookups.basicConfig["apkVersion"].Text;
        WindowManager.Instance.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(text, 1, () => Engine.App.Quit()));
    }

    private static void ShowSignIn(WindowManager windows)
    {
        windows.ShowWindow(WindowEnum.LoginWindow, null, WindowLayer.Bottom);
        if (DevSettings.ShowsRealNameWindow)
            windows.ShowWindow(WindowEnum.RealNameAuthWindow, null, WindowLayer.Center);
    }
}
