namespace Platform.Logging;

/// <summary>
/// The game's two log channels. Sinks (console, file, test capture) subscribe to <see cref="Written"/>.
/// Never pass passwords, session ids, tokens or request bodies here; as a second line of defence,
/// values registered with <see cref="AddSecret"/> are masked in every line before any sink sees it.
/// </summary>
public static class Log
{
    /// <summary>What a masked secret shows as.</summary>
    public const string Mask = "***";

    private static readonly object Gate = new();
    private static string[] secrets = [];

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
        Written?.Invoke(new LogEntry(channel, level, MaskSecrets(message)));
    }

    /// <summary>
    /// Registers a value that must never appear in a log line (a cipher key, a session id, a token);
    /// empty and very short values are ignored, since masking them would garble ordinary text.
    /// </summary>
    public static void AddSecret(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Length < 4)
            return;
        lock (Gate)
        {
            if (!secrets.Contains(value, StringComparer.Ordinal))
                secrets = [.. secrets, value];
        }
    }

    /// <summary>Drops every sink and every registered secret, and turns the switch back on.</summary>
    public static void Reset()
    {
        Written = null;
        FrameworkSwitch = true;
        lock (Gate)
            secrets = [];
    }

    private static string MaskSecrets(string message)
    {
        var current = secrets;
        foreach (var secret in current)
            if (message.Contains(secret, StringComparison.Ordinal))
                message = message.Replace(secret, Mask, StringComparison.Ordinal);
        return message;
    }
}
