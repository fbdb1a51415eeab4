using Microsoft.Data.Sqlite;

namespace GameServer.Tests;

/// <summary>Writes straight into a running server's database, as an older server or a hand edit left it.</summary>
internal static class StoredDatabase
{
    public static void Execute(ServerFixture server, string sql, params (string Name, string Value)[] parameters)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(server.DataFolder, "game.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
