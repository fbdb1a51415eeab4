using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>
/// The writing side of the store. One thread owns the writing connection and takes the changes in the
/// order they arrive; those that arrive while it writes are written together in one transaction, so with
/// many players at once the cost of a commit is shared instead of paid by each, and no caller holds a
/// thread while it waits. A second thread folds the write-ahead log into the database (a checkpoint) on
/// a connection of its own, so the flush to disk never holds up a change.
/// </summary>
internal sealed partial class GameStore
{
    /// <summary>The most changes written in one transaction, so one commit never grows long.</summary>
    private const int MaxBatch = 64;

    /// <summary>The least time between two checkpoints: the log grows by at most a few megabytes meanwhile.</summary>
    private static readonly TimeSpan CheckpointPause = TimeSpan.FromMilliseconds(200);

    private readonly BlockingCollection<PendingChange> pending = new();
    private readonly AutoResetEvent checkpointWake = new(false);
    private readonly ManualResetEventSlim stopping = new(false);
    private readonly SqliteConnection checkpointer;
    private readonly Thread writerThread;
    private readonly Thread checkpointThread;

    /// <summary>
    /// Runs a change in a transaction and waits for its commit; an exception rolls every statement of it
    /// back and reaches the caller.
    /// </summary>
    private T InTransaction<T>(Func<SqliteTransaction, T> work) => InTransactionAsync(work).GetAwaiter().GetResult();

    /// <summary>
    /// Hands a change to the writer; the task ends when it is committed (or failed). The writer takes
    /// the changes in the order they arrive, and those that arrive while it writes are written together
    /// in one transaction (see <see cref="WritePending"/>): with many players at once the cost of a commit
    /// is shared instead of paid by each, and a caller that awaits holds no thread meanwhile.
    /// </summary>
    private Task<T> InTransactionAsync<T>(Func<SqliteTransaction, T> work)
    {
        var change = new PendingChange<T>(work);
        try
        {
            pending.Add(change);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(GameStore));
        }
        return change.Settled;
    }

    /// <summary>The writer's thread: the only one that ever uses the writing connection.</summary>
    private void WriteLoop()
    {
        var batch = new List<PendingChange>(MaxBatch);
        while (pending.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && pending.TryTake(out var next))
                batch.Add(next);
            WritePending(batch);
            batch.Clear();
            checkpointWake.Set();
        }
    }

    /// <summary>
    /// Writes a batch of changes in one transaction. A change that throws is settled with its exception
    /// and the others are written again without it, so each change is kept or dropped as a whole, exactly
    /// as if it had been written alone. Every change of the batch is settled before this returns.
    /// </summary>
    private void WritePending(List<PendingChange> batch)
    {
        try
        {
            while (batch.Count > 0)
            {
                if (TryWrite(batch) is not { } failed)
                {
                    foreach (var change in batch)
                        change.Succeed();
                    return;
                }
                batch[failed.Index].Fail(failed.Exception);
                batch.RemoveAt(failed.Index);
            }
        }
        catch (Exception e)
        {
            // The commit itself failed, or the database did: nothing of the batch was kept.
            foreach (var change in batch)
                change.Fail(e);
        }
    }

    /// <summary>Runs the changes in one transaction and commits it; the first change that throws rolls it all back.</summary>
    private (int Index, Exception Exception)? TryWrite(List<PendingChange> batch)
    {
        using var transaction = writer.BeginTransaction();
        for (var i = 0; i < batch.Count; i++)
        {
            try
            {
                batch[i].Run(transaction);
            }
            catch (Exception e)
            {
                return (i, e); // disposing the transaction rolls it back
            }
        }
        transaction.Commit();
        return null;
    }

    /// <summary>
    /// Checkpoints after the writer committed something, at most once per <see cref="CheckpointPause"/>.
    /// A passive checkpoint copies what no reader still needs and waits for nobody; what it leaves, the
    /// next one takes. The last connection to close at the end folds in the rest.
    /// </summary>
    private void CheckpointLoop()
    {
        while (true)
        {
            checkpointWake.WaitOne();
            if (disposed)
                return;
            try
            {
                Pragma(checkpointer, "PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // Busy or failing now: the next wake tries again, and closing the store folds in the rest.
            }
            stopping.Wait(CheckpointPause);
        }
    }
}
