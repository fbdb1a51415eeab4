using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>
/// The server's SQLite database in its data folder: accounts, sessions, each player's records, the two
/// gates' stamps and the friend links. Every change runs in one transaction on the one writing connection,
/// one at a time, so a record is stored whole or not at all and a check and the change it allows cannot
/// be split by another change. Reads (the session check of every request above all) run on connections of
/// their own, in a read transaction each, and never wait for a change: the write-ahead log lets them see
/// the last committed state meanwhile. A change's caller gets its answer only after the change is
/// committed, so whatever it does next sees it. SQL is parameterised only.
/// </summary>
internal sealed partial class GameStore : IDisposable
{
    public const string FileName = "game.db";

    /// <summary>Idle read connections kept for the next reads; more are opened while many read at once.</summary>
    private static readonly int KeptReaders = Math.Max(4, Environment.ProcessorCount);

    /// <summary>The most changes written in one transaction, so one commit never grows long.</summary>
    private const int MaxBatch = 64;

    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly Lock writeGate = new();
    private readonly ConcurrentBag<SqliteConnection> idleReaders = new();
    private readonly ConcurrentQueue<PendingChange> pending = new();
    private volatile bool disposed;

    public GameStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        writer = Open();
        try
        {
            Pragma(writer, "PRAGMA journal_mode=WAL;");
            using var transaction = writer.BeginTransaction();
            foreach (var statement in StoreSchema.Statements)
                Execute(statement, transaction);
            transaction.Commit();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    /// <summary>Closes every connection; the last one to close folds the write-ahead log into the database.</summary>
    public void Dispose()
    {
        lock (writeGate)
        {
            if (disposed)
                return;
            disposed = true;
            while (idleReaders.TryTake(out var reader))
                reader.Dispose();
            writer.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Pragma(connection, "PRAGMA synchronous=NORMAL;");
        Pragma(connection, "PRAGMA foreign_keys=ON;");
        return connection;
    }

    /// <summary>Runs reads in one read transaction of their own, so they see one committed state.</summary>
    private T Reading<T>(Func<SqliteTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!idleReaders.TryTake(out var reader))
            reader = Open();
        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            // A reader that comes back after the store closed, or finds enough idle ones, is closed.
            if (disposed || idleReaders.Count >= KeptReaders)
                reader.Dispose();
            else
                idleReaders.Add(reader);
            if (disposed)
                DisposeIdleReaders();
        }
    }

    private void DisposeIdleReaders()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
    }

    /// <summary>
    /// Runs a change in a transaction; an exception rolls every statement of it back and reaches the caller.
    /// Changes that arrive while another is being written wait for the writer and are then written
    /// together, in the order they arrived, in one transaction (see <see cref="WritePending"/>): with
    /// many players at once the cost of a commit is shared instead of paid by each.
    /// </summary>
    private T InTransaction<T>(Func<SqliteTransaction, T> work)
    {
        var change = new PendingChange<T>(work);
        pending.Enqueue(change);
        lock (writeGate)
        {
            // Most often an earlier holder of the lock has already written this change with its own.
            while (!change.IsSettled)
                WritePending();
        }
        return change.Outcome();
    }

    /// <summary>
    /// Writes the changes waiting now (at most <see cref="MaxBatch"/>) in one transaction. A change that
    /// throws is settled with its exception and the others are written again without it, so each change
    /// is kept or dropped as a whole, exactly as if it had been written alone.
    /// </summary>
    private void WritePending()
    {
        var batch = new List<PendingChange>();
        while (batch.Count < MaxBatch && pending.TryDequeue(out var change))
            batch.Add(change);
        try
        {
            while (batch.Count > 0)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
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
            // The commit itself failed, or the database did: nothing of the batch was kept. Every change
            // taken from the queue is settled here, since its caller waits for nobody else.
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

    private static void Pragma(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The connection's command for this SQL with the given parameters. Commands are kept per connection and
    /// reused, so each statement is compiled once per connection rather than once per request; they belong
    /// to the connection (closed with it) and callers never dispose them. A connection is used by one
    /// thread at a time (the writer under its lock, a reader while taken), and so is its set of commands.
    /// </summary>
    private static SqliteCommand Command(string sql, SqliteTransaction transaction, params (string Name, object? Value)[] parameters)
    {
        var connection = transaction.Connection!;
        var commands = PreparedCommands.GetOrCreateValue(connection);
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            commands[sql] = command;
        }
        command.Transaction = transaction;
        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> PreparedCommands = new();

    private static int Execute(string sql, SqliteTransaction transaction, params (string Name, object? Value)[] parameters)
        => Command(sql, transaction, parameters).ExecuteNonQuery();

    private static object? Scalar(string sql, SqliteTransaction transaction, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, transaction, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }
}
