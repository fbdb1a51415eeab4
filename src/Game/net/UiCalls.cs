using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.net;

/// <summary>
/// The three things the server client asks of the window framework: send the general dialog a
/// message, show a window on a layer, navigate the main screen layer. They go to the framework's
/// window and screen managers; tests replace them to watch what the client asks.
/// </summary>
internal static class UiCalls
{
    public static Action<WindowEnum, WindowMessage> SendMessage { get; set; } = DefaultSendMessage;

    public static Action<WindowEnum, int> ShowWindow { get; set; } = DefaultShowWindow;

    public static Action<int> Navigate { get; set; } = DefaultNavigate;

    public static void Tip(string text) => SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(text, 0, null));

    internal static void ResetForTests()
    {
        SendMessage = DefaultSendMessage;
        ShowWindow = DefaultShowWindow;
        Navigate = DefaultNavigate;
    }

    private static void DefaultSendMessage(WindowEnum window, WindowMessage message)
    {
        if (WindowManager.InstanceOrNull is { } windows)
            windows.SendMessage(window, message);
        else
            Log.FrameworkError("no window framework to send window " + (int)window + " a message");
    }

    private static void DefaultShowWindow(WindowEnum window, int layer)
    {
        if (WindowManager.InstanceOrNull is { } windows)
            windows.ShowWindow(window, null, (WindowLayer)layer);
        else
            Log.FrameworkError("no window framework to show window " + (int)window);
    }

    private static void DefaultNavigate(int screen)
    {
        if (ScreenManager.InstanceOrNull is { } screens)
            screens.Navigate(screen);
        else
            Log.FrameworkError("no screen framework to navigate to screen " + screen);
    }
}
