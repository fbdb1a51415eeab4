using System.Diagnostics;
using System.Globalization;
using GameServer;
using Platform;
using Platform.Settings;

namespace Bench.ServerCommits;

/// <summary>
/// Record commits against the local game server on loopback, through real HTTP and the real envelope:
/// the server starts in-process on a free port with a temporary data folder and the cipher of the
/// game's settings file; players register and sign in; "hall/gameInfoCommit" requests with distinct
/// values are timed one by one, first from one player on one connection, then from several players at
/// once (one commit in flight each, as the game's client sends them). Afterwards every player's last
/// acknowledged record must read back unchanged, before and after a restart of the server.
/// </summary>
internal static class ServerCommitBench
{
    public const string Switch = "--server-commits";

    private const double GoalPerSecond = 1000;
    private const double GoalP99Ms = 20;

    public static int Run(string[] args)
    {
        ServerCommitOptions options;
        try
        {
            options = ServerCommitOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var dataFolder = Path.Combine(Path.GetTempPath(), "gameserver-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Engine.Settings = ConfigurationSettings.Load(ContentFolder(), dataFolder: null);
            return RunAsync(options, dataFolder).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is BenchFailure or HttpRequestException)
        {
            Console.Error.WriteLine("bench failed: " + e.Message);
            return 1;
        }
        finally
        {
            Engine.Reset();
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static async Task<int> RunAsync(ServerCommitOptions options, string dataFolder)
    {
        var host = await StartServer(dataFolder);
        try
        {
            using var single = BenchClient.Http(1);
            using var pooled = BenchClient.Http(options.Clients);
            var singleClient = new BenchClient(single, host.BaseAddress);
            var pooledClient = new BenchClient(pooled, host.BaseAddress);

            var warmupPlayer = new BenchAccount(0);
            var sequentialPlayer = new BenchAccount(1);
            var concurrentPlayers = Enumerable.Range(2, options.Clients).Select(n => new BenchAccount(n)).ToArray();
            BenchAccount[] everyone = [warmupPlayer, sequentialPlayer, .. concurrentPlayers];
            await warmupPlayer.RegisterAsync(singleClient);
            await sequentialPlayer.RegisterAsync(singleClient);
            foreach (var player in concurrentPlayers)
                await player.RegisterAsync(pooledClient);

            // Not measured: brings the JIT, the connection pools and SQLite's page cache to their working state.
            await CommitLoop(singleClient, warmupPlayer, options.Warmup, firstCommit: 0);
            await Task.WhenAll(concurrentPlayers.Select(p => CommitLoop(pooledClient, p, options.Warmup / options.Clients + 1, firstCommit: 0)));

            var results = new List<LatencySummary>();
            var refused = 0;
            var start = Stopwatch.GetTimestamp();
            var (sequentialTicks, sequentialRefused) = await CommitLoop(singleClient, sequentialPlayer, options.Commits, firstCommit: 1_000);
            results.Add(LatencySummary.Of("one player, one connection", sequentialTicks, Stopwatch.GetTimestamp() - start));
            refused += sequentialRefused;

            var perPlayer = Math.Max(1, options.Commits / options.Clients);
            start = Stopwatch.GetTimestamp();
            var loops = await Task.WhenAll(concurrentPlayers.Select(p => CommitLoop(pooledClient, p, perPlayer, firstCommit: 1_000)));
            results.Add(LatencySummary.Of(
                string.Create(CultureInfo.InvariantCulture, $"{options.Clients} players at once, one commit in flight each"),
                loops.SelectMany(l => l.Ticks).ToList(), Stopwatch.GetTimestamp() - start));
            refused += loops.Sum(l => l.Refused);

            var mismatches = await ReadBack(pooledClient, everyone, "after the commits");
            await host.StopAsync();
            host = await StartServer(dataFolder);
            var restartedClient = new BenchClient(pooled, host.BaseAddress);
            foreach (var player in everyone)
                await player.SignInAsync(restartedClient);
            mismatches += await ReadBack(restartedClient, everyone, "after a restart of the server");

            Report(options, results, refused, mismatches, everyone.Length);
            return refused == 0 && mismatches == 0 && results.All(r => r.MeetsGoal(GoalPerSecond, GoalP99Ms)) ? 0 : 1;
        }
        finally
        {
            // Idempotent: also ends the server when a request failed half-way.
            await host.StopAsync();
        }
    }

    private static Task<GameServerHost> StartServer(string dataFolder)
    {
        var options = GameServerSettings.FromSettings(Engine.Settings.Get, dataFolder, defaultUpdateFolder: null);
        // Always the temporary folder, whatever the settings name: the bench never touches a player's data.
        options.DataFolder = dataFolder;
        options.Port = 0;
        // The server writes no line per commit; off only to keep its start-up line out of the report.
        options.LogToConsole = false;
        return GameServerHost.StartAsync(options);
    }

    /// <summary>Commits one after another, each sent when the previous one was answered; answers each latency.</summary>
    private static async Task<(List<long> Ticks, int Refused)> CommitLoop(BenchClient client, BenchAccount player, int commits, int firstCommit)
    {
        var ticks = new List<long>(commits);
        var refused = 0;
        for (var i = 0; i < commits; i++)
        {
            var values = GameInfoValues.For(player.Number, firstCommit + i);
            var body = player.CommitBody(values);
            var sent = Stopwatch.GetTimestamp();
            var acknowledged = await player.CommitAsync(client, body, values);
            ticks.Add(Stopwatch.GetTimestamp() - sent);
            if (!acknowledged)
                refused++;
        }
        return (ticks, refused);
    }

    /// <summary>Fetches every player's game record; answers how many differ from the last acknowledged commit.</summary>
    private static async Task<int> ReadBack(BenchClient client, IEnumerable<BenchAccount> players, string when)
    {
        var mismatches = 0;
        foreach (var player in players)
        {
            var expected = player.LastAcknowledged ?? throw new BenchFailure("player " + player.Number + " has no acknowledged commit");
            var differences = expected.Differences(await player.FetchGameInfoAsync(client));
            if (differences.Count == 0)
                continue;
            mismatches++;
            Console.Error.WriteLine($"player {player.Number} {when}: {string.Join(", ", differences)} read back changed");
        }
        return mismatches;
    }

    private static void Report(ServerCommitOptions options, List<LatencySummary> results, int refused, int mismatches, int players)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"record commits (hall/gameInfoCommit) against the local game server on loopback; {options.Warmup} warm-up commits not counted"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"machine: {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}"));
        Console.WriteLine();
        Console.WriteLine(LatencySummary.Header);
        foreach (var result in results)
            Console.WriteLine(result.Row);
        Console.WriteLine();
        Console.WriteLine(refused == 0 ? "every commit was acknowledged" : $"{refused} commits were not acknowledged");
        Console.WriteLine(mismatches == 0
            ? $"read-back: the last acknowledged record of all {players} players reads back unchanged, before and after a restart"
            : $"read-back: {mismatches} records read back changed");
        foreach (var result in results)
        {
            var verdict = result.MeetsGoal(GoalPerSecond, GoalP99Ms) ? "met" : "missed";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"goal (at least {GoalPerSecond:F0} per second, p99 at most {GoalP99Ms:F0} ms), {result.Name}: {verdict}"));
        }
    }

    /// <summary>The game's content folder (its Settings/settings.json holds the cipher), looked for upward.</summary>
    private static string ContentFolder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                var content = Path.Combine(folder.FullName, "content");
                if (File.Exists(Path.Combine(content, "Settings", ConfigurationSettings.FileName)))
                    return content;
            }
        }
        throw new BenchFailure("content/Settings/settings.json not found above " + AppContext.BaseDirectory);
    }
}
