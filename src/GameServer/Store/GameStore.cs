using Microsoft.Data.Sqlite;

namespace GameServer.Store;

/// <summary>
/// The server's SQLite database in its data folder: accounts, sessions, each player's records, the two
/// gates' stamps and the friend links. One connection, one lock: every operation is short, and each
/// change runs in one transaction, so a record is stored whole or not at all. SQL is parameterised only.
/// </summary>
internal sealed partial class GameStore : IDisposable
{
    public const string FileName = "game.db";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public GameStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("PRAGMA foreign_keys=ON;");
        using var transaction = connection.BeginTransaction();
        foreach (var statement in StoreSchema.Statements)
            Execute(statement, transaction);
        transaction.Commit();
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private T Locked<T>(Func<T> work)
    {
        lock (gate)
            return work();
    }

    /// <summary>Runs a change in one transaction; an exception rolls every statement of it back.</summary>
    private T InTransaction<T>(Func<SqliteTransaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
    }

    private SqliteCommand Command(string sql, SqliteTransaction? transaction, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private int Execute(string sql, SqliteTransaction? transaction = null, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, transaction, parameters);
        return command.ExecuteNonQuery();
    }

    private object? Scalar(string sql, SqliteTransaction? transaction, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, transaction, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }
}
