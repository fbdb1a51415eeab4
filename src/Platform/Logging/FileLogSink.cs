using System.Text;
using Platform.Timing;

namespace Platform.Logging;

/// <summary>
/// Appends every log line to a file in the writable data folder ("Logs/game.log") while it lives.
/// Lines may come from request threads too, so writes are serialised.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string RelativePath = "Logs/game.log";

    private readonly object gate = new();
    private readonly IWallClock clock;
    private readonly StreamWriter writer;
    private bool disposed;

    public FileLogSink(string dataFolder, IWallClock? clock = null)
    {
        this.clock = clock ?? SystemWallClock.Instance;
        FilePath = Path.Combine(dataFolder, RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
        Log.Written += OnWritten;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        lock (gate)
        {
            disposed = true;
            writer.Dispose();
        }
    }

    private void OnWritten(LogEntry entry)
    {
        var line = LogFormat.Line(clock.Now, entry);
        lock (gate)
        {
            if (!disposed)
                writer.WriteLine(line);
        }
    }
}
