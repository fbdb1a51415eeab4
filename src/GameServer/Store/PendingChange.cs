using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>A change waiting for the store's writer, and how it came out.</summary>
internal abstract class PendingChange
{
    /// <summary>Runs the change inside the writer's transaction; it may run again if a later change of its batch fails.</summary>
    public abstract void Run(SqliteTransaction transaction);

    /// <summary>Committed: its caller may go on.</summary>
    public abstract void Succeed();

    public abstract void Fail(Exception exception);
}

/// <inheritdoc cref="PendingChange"/>
internal sealed class PendingChange<T>(Func<SqliteTransaction, T> work) : PendingChange
{
    // Callers go on on a thread of their own, never on the writer's.
    private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T result = default!;

    /// <summary>Ends with the change's result once it is committed, or with its exception.</summary>
    public Task<T> Settled => outcome.Task;

    public override void Run(SqliteTransaction transaction) => result = work(transaction);

    public override void Succeed() => outcome.TrySetResult(result);

    public override void Fail(Exception exception) => outcome.TrySetException(exception);
}
