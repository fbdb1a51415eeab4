using System.Collections.Concurrent;

namespace Platform.Tasks;

/// <summary>
/// A synchronisation context whose posted work runs on the main thread at the frame's task step, so
/// code that awaits a service (the TapTap sign-in) resumes there, one frame after the awaited step
/// completed, wherever it completed.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
        => throw new NotSupportedException("work is only posted to the main thread, never sent");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>True while posted work waits for the next pump.</summary>
    public bool HasPending => !posted.IsEmpty;

    /// <summary>Runs the work posted before this call, each piece inside the guard (the host calls it at the task step).</summary>
    public void Pump()
    {
        if (posted.IsEmpty)
            return;
        // The work resumes under this context, so its next await comes back here too.
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
                Guard.Run(() => work.Callback(work.State), "main-thread continuation");
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Starts <paramref name="asyncWork"/> with this context as the current one, so each of its awaits
    /// resumes at a later task step; a failure it does not catch is logged, never lost.
    /// </summary>
    public void Start(Func<Task> asyncWork, string context)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            var task = Guard.Run(asyncWork, Task.CompletedTask, context);
            if (!task.IsCompleted)
                task.ContinueWith(t => Platform.Logging.Log.EngineException(t.Exception!.GetBaseException(), context),
                    CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            else if (task.IsFaulted)
                Platform.Logging.Log.EngineException(task.Exception!.GetBaseException(), context);
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
