/*
 * Collects entries from the static Log.Written event, already masked and past the framework
 * switch, until Dispose or Log.Reset detaches it.
 */
namespace Platform.Logging;

/// <summary>Keeps every written line in memory; tests read what was logged.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();

    public LogCapture() => Log.Written += OnWritten;

    /// <summary>
    /// The live list, not a copy, so later lines and Clear show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public bool Contains(string message) => entries.Any(e => e.Message == message);

    public bool ContainsPart(string part) => entries.Any(e => e.Message.Contains(part, StringComparison.Ordinal));

    public void Clear() => entries.Clear();

    /// <summary>
    /// Otherwise the static event keeps this instance reachable and collecting.
    /// </summary>
    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogEntry entry) => entries.Add(entry);
}
