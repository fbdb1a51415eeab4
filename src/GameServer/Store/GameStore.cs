using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>
/// The server's SQLite database in its data folder: accounts, sessions, each player's records, the two
/// gates' stamps and the friend links. Every change runs in a transaction on the one writing connection,
/// one at a time (see GameStore.Writer.cs), so a record is stored whole or not at all and a check and the
/// change it allows cannot be split by another change. Reads (the session check of every request above
/// all) run on connections of their own, in a read transaction each, and never wait for a change: the
/// write-ahead log lets them see the last committed state meanwhile. A change's caller gets its answer
/// only after the change is committed, so whatever it does next sees it. SQL is parameterised only.
/// </summary>
internal sealed partial class GameStore : IDisposable
{
    public const string FileName = "game.db";

    /// <summary>Idle read connections kept for the next reads; more are opened while many read at once.</summary>
    private static readonly int KeptReaders = Math.Max(4, Environment.ProcessorCount);

    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly ConcurrentBag<SqliteConnection> idleReaders = new();
    private volatile bool disposed;
    private int disposing;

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
            // The checkpointer folds the log into the database beside the writer, never in its way.
            Pragma(writer, "PRAGMA wal_autocheckpoint=0;");
            checkpointer = Open();
        }
        catch
        {
            checkpointer?.Dispose();
            writer.Dispose();
            throw;
        }
        writerThread = new Thread(WriteLoop) { IsBackground = true, Name = "game store writer" };
        checkpointThread = new Thread(CheckpointLoop) { IsBackground = true, Name = "game store checkpoints" };
        writerThread.Start();
        checkpointThread.Start();
    }

    /// <summary>
    /// Writes what was already handed in, then closes every connection; the last one to close folds the
    /// write-ahead log into the database.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposing, 1) != 0)
            return;
        disposed = true;
        pending.CompleteAdding();
        writerThread.Join();
        stopping.Set();
        checkpointWake.Set();
        checkpointThread.Join();
        DisposeIdleReaders();
        checkpointer.Dispose();
        writer.Dispose();
        pending.Dispose();
        checkpointWake.Dispose();
        stopping.Dispose();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Pragma(connection, "PRAGMA synchronous=NORMAL;");
        Pragma(connection, "PRAGMA foreign_keys=ON;");
        // When connections meet on the log's locks (the writer, a reader and the checkpointer now and then),
        // SQLite's own waits of a millisecond or so apply, instead of the driver's retry after 150 ms.
        Pragma(connection, "PRAGMA busy_timeout=5000;");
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
