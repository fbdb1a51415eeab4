/*
 * Checks that a dialog's confirm action may change the screen while the dialog is still open. Two
 * fixture screens load and show their own windows on entry, and both write to one shared trace,
 * which gives the order of the change. The test confirms a question whose action navigates from
 * screen 0 to screen 1, then looks at which windows are still loaded or open.
 */
using Game.seam;
using Game.ui.common;
using Platform.Windows;

namespace Game.Tests.ui.common;

/// <summary>The first fixture screen: shows the window beneath on entry and unloads it on exit.</summary>
[Screen(0)]
internal sealed class DialogFirstScreen : IScreenView
{
    /// <summary>
    /// Static so that both screens and the test reach the same list; it outlives a host, so the
    /// test class clears it before each start.
    /// </summary>
    public static readonly List<string> Trace = new();

    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        WindowManager.Instance.LoadWindow(UnderneathWindow.WindowId);
        WindowManager.Instance.ShowWindow(UnderneathWindow.WindowId);
    }

    public void BeginExit()
    {
        // The dialog's state is taken at the moment of exit, because by the time the click returns
        // the dialog has closed.
        Trace.Add("first.BeginExit dialog " + (WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow) ? "open" : "closed"));
        WindowManager.Instance.UnloadWindow(UnderneathWindow.WindowId);
    }
}

/// <summary>The second fixture screen: shows the item lists window on entry.</summary>
[Screen(1)]
internal sealed class DialogSecondScreen : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        DialogFirstScreen.Trace.Add("second.BeginInit");
        WindowManager.Instance.LoadWindow(ItemListsWindow.WindowId);
        WindowManager.Instance.ShowWindow(ItemListsWindow.WindowId);
    }

    public void BeginExit()
    {
    }
}

public sealed class GeneralDialogScreenChangeSceneTests : IDisposable
{
    private readonly CommonUiHost ui;

    public GeneralDialogScreenChangeSceneTests()
    {
        DialogFirstScreen.Trace.Clear();
        ui = new CommonUiHost(moreTypes: [typeof(DialogFirstScreen), typeof(DialogSecondScreen)]);
        WindowManager.Instance.LoadWindow(WindowEnum.GeneralDialogWindow);
        ui.Host.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_confirmed_action_that_changes_the_screen_runs_first_and_the_dialog_survives_the_change()
    {
        var windows = WindowManager.Instance;
        windows.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage("回到大厅？", 1, () => ScreenManager.Instance.Navigate(1)));
        ui.Host.RunFrames(1);

        Assert.True(ui.Host.Click("Center/GeneralWindow/sureButton"));

        // The new screen is entered before the old one exits, and both happen inside the click,
        // before the dialog closes.
        Assert.Equal(["second.BeginInit", "first.BeginExit dialog open"], DialogFirstScreen.Trace);
        Assert.Equal(1, ScreenManager.Instance.Current);
        // The first screen unloads its own window on exit, while the dialog belongs to neither
        // screen and is only closed.
        Assert.False(windows.IsLoaded(UnderneathWindow.WindowId));
        Assert.True(windows.IsOpen(ItemListsWindow.WindowId));
        Assert.True(windows.IsLoaded(WindowEnum.GeneralDialogWindow));
        Assert.False(windows.IsOpen(WindowEnum.GeneralDialogWindow));

        // It still takes the next message after the change.
        windows.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage("欢迎回来", 0, null));
        // No frame runs in between: the message opens the dialog before SendMessage returns.
        Assert.True(windows.IsOpen(WindowEnum.GeneralDialogWindow));
    }
}
