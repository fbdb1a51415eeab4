using Platform.Timing;

namespace Platform.Logging;

/// <summary>Writes every log line to the console (errors to standard error) while it lives.</summary>
public sealed class ConsoleLogSink : IDisposable
{
    private readonly IWallClock clock;

    public ConsoleLogSink(IWallClock? clock = null)
    {
        this.clock = clock ?? SystemWallClock.Instance;
        Log.Written += OnWritten;
    }

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogEntry entry)
    {
        var line = LogFormat.Line(clock.Now, entry);
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(line);
        else
            Console.WriteLine(line);
    }
}
