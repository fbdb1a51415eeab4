/*
 * Forwards each screen request to the framework manager running at the moment of the call; when
 * there is none, the request is logged as an error and dropped, not queued, so the caller gets no
 * exception and no retry.
 */
using Platform.Logging;
using Platform.Windows;

namespace Game.seam;

/// <summary>The seam's own way to the screens: the framework's window and screen managers, when they run.</summary>
internal sealed class FrameworkScreens : IScreens
{
    public static readonly FrameworkScreens Instance = new();

    private FrameworkScreens()
    {
    }

    public void SendMessage(WindowEnum window, WindowMessage message)
    {
        // Looked up on every call and never kept, because this one shared instance serves the
        // slots of successive hosts.
        if (WindowManager.InstanceOrNull is { } windows)
            windows.SendMessage(window, message);
        else
            Log.FrameworkError("no window framework to send window " + (int)window + " a message");
    }

    public void ShowWindow(WindowEnum window, WindowLayer layer)
    {
        if (WindowManager.InstanceOrNull is { } windows)
            windows.ShowWindow(window, null, layer);
        else
            Log.FrameworkError("no window framework to show window " + (int)window);
    }

    public void Navigate(ScreenViewEnum screen)
    {
        if (ScreenManager.InstanceOrNull is { } screens)
            screens.Navigate(screen);
        else
            Log.FrameworkError("no screen framework to navigate to screen " + (int)screen);
    }
}
