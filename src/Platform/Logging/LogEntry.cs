namespace Platform.Logging;

/// <summary>One written log line.</summary>
public readonly record struct LogEntry(LogChannel Channel, LogLevel Level, string Message);
