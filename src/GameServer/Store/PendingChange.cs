using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>
/// A change waiting for the store's writer. Its fields are written and read only under the writer's
/// lock, so they need no other guard.
/// </summary>
internal abstract class PendingChange
{
    /// <summary>Committed or failed: its caller may go on.</summary>
    public bool IsSettled { get; private set; }

    protected ExceptionDispatchInfo? Failure { get; private set; }

    /// <summary>Runs the change inside the writer's transaction; it may run again if a later change fails.</summary>
    public abstract void Run(SqliteTransaction transaction);

    public void Succeed() => IsSettled = true;

    public void Fail(Exception exception)
    {
        Failure = ExceptionDispatchInfo.Capture(exception);
        IsSettled = true;
    }
}

/// <inheritdoc cref="PendingChange"/>
internal sealed class PendingChange<T>(Func<SqliteTransaction, T> work) : PendingChange
{
    private T result = default!;

    public override void Run(SqliteTransaction transaction) => result = work(transaction);

    /// <summary>The change's result once committed; its exception, thrown again, if it failed.</summary>
    public T Outcome()
    {
        Failure?.Throw();
        return result;
    }
}
