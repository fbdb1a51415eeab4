using Platform;
using Platform.Logging;
using Platform.Windows;

namespace Game.seam;

/// <summary>
/// The one way from game logic (data, the story engine, the server client) to the screens: window
/// messages, shows, the dialog's tips and navigation. Those folders never name a window class; they
/// speak in window and screen ids and in the messages of this folder (and their own). The calls go to
/// the framework's managers; a test puts a recorder in their place with <see cref="Use"/>, for one
/// host only (the seam is host-scoped, so the next host starts with the framework again).
/// </summary>
public static class UiSeam
{
    private sealed class Slot
    {
        public IScreens Screens = FrameworkScreens.Instance;
        public Action<string, float>? Mixer;
    }

    private static readonly HostScoped<Slot> Current = new(() => new Slot());

    /// <summary>Where the calls go for the running host.</summary>
    public static IScreens Screens => Current.Value.Screens;

    /// <summary>Sends the calls of the running host to <paramref name="screens"/> instead of the framework.</summary>
    public static void Use(IScreens screens) => Current.Value.Screens = screens;

    /// <summary>Where mixer levels go for the running host: the audio manager puts itself here when it starts.</summary>
    public static void UseMixer(Action<string, float> mixer) => Current.Value.Mixer = mixer;

    /// <summary>Sets a mixer parameter ("BGM", "SFX") to a level in decibels; logged and skipped without an audio manager.</summary>
    public static void SetMixer(string parameter, float decibels)
    {
        if (Current.Value.Mixer is { } mixer)
            mixer(parameter, decibels);
        else
            Log.Framework("no audio manager: the mixer level of " + parameter + " is not set");
    }

    public static void SendMessage(WindowEnum window, WindowMessage message) => Screens.SendMessage(window, message);

    public static void ShowWindow(WindowEnum window, WindowLayer layer) => Screens.ShowWindow(window, layer);

    public static void Navigate(ScreenViewEnum screen) => Screens.Navigate(screen);

    /// <summary>A tip of the general dialog: the text (in the player's language) and one button.</summary>
    public static void Tip(string text) => SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(text, 0, null));

    /// <summary>A tip shown exactly as given (see <see cref="GeneralWindowMessage.isPlainText"/>), for texts from the server or other players.</summary>
    public static void PlainTip(string text)
        => SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(text, 0, null) { isPlainText = true });
}
