using System.Globalization;

namespace Platform.Logging;

/// <summary>The one line format shared by the console and the file sink.</summary>
public static class LogFormat
{
    public static string Line(DateTime time, LogEntry entry)
        => string.Create(CultureInfo.InvariantCulture,
            $"{time:yyyy-MM-dd HH:mm:ss.fff} [{entry.Channel}/{entry.Level}] {entry.Message}");
}
