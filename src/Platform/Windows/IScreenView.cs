namespace Platform.Windows;

/// <summary>
/// A screen on the main screen layer (login, hall, story). Its behaviour is in <see cref="BeginInit"/>
/// (entry: load and show its windows) and <see cref="BeginExit"/> (exit: unload them).
/// </summary>
public interface IScreenView
{
    /// <summary>The screen id; the screen manager sets it from the registration.</summary>
    int Name { get; set; }

    /// <summary>Set by the screen on entry, never cleared.</summary>
    bool IsLoad { get; }

    void BeginInit();

    void BeginExit();
}
