/*
 * Sends 128 changes to one GameStore at the same moment, half of them bound to fail, and checks
 * that each caller learns the fate of its own change. The good changes must be readable from the
 * running store and again after it is closed and opened anew on the same folder. Each change is
 * tied to its number n, which decides the account, the record's content and the expected outcome.
 */
using GameServer.Records;
using GameServer.Store;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests;

/// <summary>The store's writer under many changes at once (which it writes together in one transaction).</summary>
public sealed class StoreWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gameserver-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// StrHp carries n as text, so a record stored under the wrong account shows up: Game(6) passes
    /// 2 to NewAccount and has StrHp "6".
    /// </summary>
    private static GameInfoRecord Game(int n) => GameInfoRecord.NewAccount(n % 4) with { StrHp = n.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    [Fact]
    public async Task A_failing_change_among_many_at_once_takes_none_of_the_others_with_it()
    {
        var store = new GameStore(folder);
        var ids = new List<long>();
        // 64 accounts serve the 64 even values of n below 128.
        for (var i = 0; i < 64; i++)
        {
            var (_, id) = store.CreateAccount(new NewUserRecord("qq-" + i, "", "", "", "", "", "", "", ""), null, "http://127.0.0.1/a.png",
                Game(0), AdvInfoRecord.NewAccount("2027-01-01 12:00:00"), "2027-01-01 12:00:00");
            ids.Add(id);
        }

        // Every other change names no account: the foreign key refuses it, inside whatever batch it lands in.
        using var start = new ManualResetEventSlim();
        var changes = Enumerable.Range(0, 128).Select(n => Task.Factory.StartNew(() =>
        {
            // For n = 6 this is ids[3]; for n = 7 it is 999007, far from the ids of the accounts
            // made above.
            var userId = n % 2 == 0 ? ids[n / 2] : 999_000 + n;
            // Every task blocks here until Set, so that the changes reach the writer close
            // together. LongRunning asks for a thread outside the pool, since this many blocked
            // waits would hold up pool threads.
            start.Wait();
            try
            {
                store.PutGameInfoAsync(userId, Game(n)).GetAwaiter().GetResult();
                return (n, userId, Stored: true);
            }
            catch (SqliteException)
            {
                return (n, userId, Stored: false);
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        start.Set();
        var outcomes = await Task.WhenAll(changes);

        Assert.All(outcomes, o => Assert.Equal(o.n % 2 == 0, o.Stored));
        Assert.All(outcomes.Where(o => o.Stored), o => Assert.Equal(Game(o.n).ToAnswer(), store.GetGameInfo(o.userId)!.ToAnswer()));
        Assert.All(outcomes.Where(o => !o.Stored), o => Assert.Null(store.GetGameInfo(o.userId)));

        // The first store is closed before the second opens, so the last check reads what reached
        // the disk.
        store.Dispose();
        using var reopened = new GameStore(folder);
        Assert.All(outcomes.Where(o => o.Stored), o => Assert.Equal(Game(o.n).StrHp, reopened.GetGameInfo(o.userId)!.StrHp));
    }
}
