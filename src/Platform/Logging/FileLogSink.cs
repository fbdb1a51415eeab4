using System.Text;
using Platform.Timing;

namespace Platform.Logging;

/// <summary>
/// Appends every log line to a file in the writable data folder ("Logs/game.log") while it lives.
/// Lines may come from request threads too, so writes are serialised. The file is kept below a size
/// cap: when a line would pass it (or an earlier run left the file over it), the file becomes
/// "game.1.log", the older ones move up by one ("game.2.log", ...) and the oldest beyond the kept
/// number is deleted.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string RelativePath = "Logs/game.log";

    /// <summary>The size cap of one log file.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>How many older files are kept beside the current one.</summary>
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object gate = new();
    private readonly IWallClock clock;
    private readonly long maxBytes;
    private readonly int keptFiles;
    private StreamWriter writer;
    private long size;
    private bool disposed;

    public FileLogSink(string dataFolder, IWallClock? clock = null, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        this.clock = clock ?? SystemWallClock.Instance;
        this.maxBytes = Math.Max(1, maxBytes);
        this.keptFiles = Math.Max(0, keptFiles);
        FilePath = Path.Combine(dataFolder, RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= this.maxBytes)
            MoveOldFiles();
        writer = OpenWriter();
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
        var bytes = Utf8.GetByteCount(line) + Environment.NewLine.Length;
        lock (gate)
        {
            if (disposed)
                return;
            if (size > 0 && size + bytes > maxBytes)
                Rotate();
            writer.WriteLine(line);
            size += bytes;
        }
    }

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        size = stream.Length;
        return new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        writer.Dispose();
        try
        {
            MoveOldFiles();
        }
        catch (IOException)
        {
            // Another program holds a file (a second game on the same folder): this one goes on in the same file.
        }
        catch (UnauthorizedAccessException)
        {
        }
        writer = OpenWriter();
    }

    private string OldFile(int number)
        => Path.Combine(Path.GetDirectoryName(FilePath)!, Path.GetFileNameWithoutExtension(FilePath) + "." + number + Path.GetExtension(FilePath));

    private void MoveOldFiles()
    {
        if (keptFiles == 0)
        {
            File.Delete(FilePath);
            return;
        }
        File.Delete(OldFile(keptFiles));
        for (var number = keptFiles - 1; number >= 1; number--)
            if (File.Exists(OldFile(number)))
                File.Move(OldFile(number), OldFile(number + 1));
        File.Move(FilePath, OldFile(1));
    }
}
