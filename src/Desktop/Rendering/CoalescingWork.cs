namespace Desktop.Rendering;

/// <summary>
/// Work that runs on the thread pool, one run at a time, so the thread that asks for it never waits
/// on it. Asked again while it runs, it runs once more after that run (however often it was asked
/// meanwhile), so what the later ask was for is not missed.
/// </summary>
internal sealed class CoalescingWork
{
    private const int Idle = 0, Running = 1, RunningAndAskedAgain = 2;

    private readonly Action work;
    private int state;

    public CoalescingWork(Action work) => this.work = work;

    /// <summary>Starts a run on the pool, or asks the one under way for another after it; returns at once.</summary>
    public void Request()
    {
        while (true)
        {
            int seen = Volatile.Read(ref state);
            if (seen == RunningAndAskedAgain)
                return;
            if (Interlocked.CompareExchange(ref state, seen + 1, seen) != seen)
                continue;
            if (seen == Idle)
                ThreadPool.UnsafeQueueUserWorkItem(static self => self.RunAll(), this, preferLocal: false);
            return;
        }
    }

    private void RunAll()
    {
        do
            work();
        while (Interlocked.Decrement(ref state) != Idle);
    }
}
