using Platform.Windows;

namespace Game.seam;

/// <summary>What game logic below the windows may ask of the screens (see <see cref="UiSeam"/>).</summary>
public interface IScreens
{
    /// <summary>Hands the window a message now when it is loaded, otherwise once it loads.</summary>
    void SendMessage(WindowEnum window, WindowMessage message);

    /// <summary>Shows a loaded window on a layer (with the history entry, as every show does).</summary>
    void ShowWindow(WindowEnum window, WindowLayer layer);

    /// <summary>Navigates the main screen layer.</summary>
    void Navigate(ScreenViewEnum screen);
}
