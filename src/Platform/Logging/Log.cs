namespace Platform.Logging;

/// <summary>
/// The game's two log channels. Sinks (console, file, test capture) subscribe to <see cref="Written"/>.
/// Never pass passwords, session ids, tokens or request bodies here.
/// </summary>
public static class Log
{
    /// <summary>The scene's log switch: framework lines are written only while it is on.</summary>
    public static bool FrameworkSwitch { get; set; } = true;

    public static event Action<LogEntry>? Written;

    public static void Framework(string message) => Write(LogChannel.Framework, LogLevel.Info, message);
    public static void FrameworkWarning(string message) => Write(LogChannel.Framework, LogLevel.Warning, message);
    public static void FrameworkError(string message) => Write(LogChannel.Framework, LogLevel.Error, message);

    public static void Engine(string message) => Write(LogChannel.Engine, LogLevel.Info, message);
    public static void EngineWarning(string message) => Write(LogChannel.Engine, LogLevel.Warning, message);
    public static void EngineError(string message) => Write(LogChannel.Engine, LogLevel.Error, message);

    /// <summary>Logs a failure caught at the framework boundary (type, message and stack; no secrets).</summary>
    public static void EngineException(Exception exception, string context)
        => Write(LogChannel.Engine, LogLevel.Error, $"{context}: {exception}");

    public static void Write(LogChannel channel, LogLevel level, string message)
    {
        if (channel == LogChannel.Framework && !FrameworkSwitch)
            return;
        Written?.Invoke(new LogEntry(channel, level, message));
    }

    /// <summary>Drops every sink and turns the switch back on.</summary>
    public static void Reset()
    {
        Written = null;
        FrameworkSwitch = true;
    }
}
