/*
 * Start and Stop only queue requests; Step applies them, then resumes each running routine whose
 * wait is over. Advance moves a routine to its next yield and stores that wait in its entry, where
 * later steps check it. Finished or stopped entries are marked Done and leave the list at the end
 * of the step, so the list is not shortened while it is walked.
 */
namespace Platform.Tasks;

/// <summary>The framework's task runner (see <see cref="ITaskRunner"/>); every step runs inside the guard.</summary>
public sealed class TaskRunner : ITaskRunner
{
    private sealed class Entry(int id, IEnumerator<Wait?> routine)
    {
        public int Id { get; } = id;
        public IEnumerator<Wait?> Routine { get; } = routine;
        public float SecondsLeft;
        public Func<bool>? Until;
        public bool Done;
    }

    private readonly List<Entry> running = new();
    private readonly List<Entry> starting = new();
    private readonly HashSet<int> stopping = new();
    private int nextId = 1;

    public int Start(IEnumerator<Wait?> routine)
    {
        var entry = new Entry(nextId++, routine);
        starting.Add(entry);
        return entry.Id;
    }

    public void Stop(int id) => stopping.Add(id);

    /// <summary>
    /// A stopped task still counts as running until the next step handles the stop.
    /// </summary>
    public bool IsRunning(int id)
        => running.Any(e => e.Id == id && !e.Done) || starting.Any(e => e.Id == id);

    public void Step(float deltaSeconds)
    {
        // Stops and starts requested since the last step take effect now, stops first.
        if (stopping.Count > 0)
        {
            foreach (var entry in running.Concat(starting))
            {
                if (entry.Done || !stopping.Contains(entry.Id))
                    continue;
                entry.Done = true;
                // A stopped routine is disposed, so its finally blocks run (a request is released,
                // an end callback still runs).
                Guard.Run(entry.Routine.Dispose, $"task {entry.Id} stop");
            }
            starting.RemoveAll(e => stopping.Contains(e.Id));
            stopping.Clear();
        }
        // The snapshot leaves a task started by a routine during this step queued for the next
        // one.
        var fresh = starting.ToArray();
        starting.Clear();

        foreach (var entry in running)
        {
            if (entry.Done)
                continue;
            if (entry.Until != null)
            {
                if (!Guard.Run(entry.Until, false, $"task {entry.Id} wait"))
                    continue;
                // Must be cleared, because Until is tested before SecondsLeft and an old condition
                // would hide the next wait.
                entry.Until = null;
            }
            else if (entry.SecondsLeft > 0)
            {
                entry.SecondsLeft -= deltaSeconds;
                // The tolerance absorbs float residue. A wait of 0.05 at 0.02 per step leaves
                // 0.03, 0.01, then -0.01 and resumes on the third step; the overshoot is not
                // carried into the next wait.
                if (entry.SecondsLeft > 1e-6f)
                    continue;
            }
            Advance(entry);
        }
        // New tasks go last, so this step's delta is not taken from their first wait.
        foreach (var entry in fresh)
        {
            running.Add(entry);
            Advance(entry);
        }
        running.RemoveAll(e => e.Done);
    }

    private static void Advance(Entry entry)
    {
        var moved = false;
        // A routine that ends or fails in MoveNext is not stepped again.
        if (!Guard.Run(() => moved = entry.Routine.MoveNext(), $"task {entry.Id}") || !moved)
        {
            entry.Done = true;
            return;
        }
        switch (entry.Routine.Current)
        {
            case SecondsWait wait:
                entry.SecondsLeft = wait.Duration;
                break;
            case UntilWait until:
                entry.Until = until.Condition;
                break;
            default:
                entry.SecondsLeft = 0;
                break;
        }
    }
}
