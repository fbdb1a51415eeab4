using Microsoft.Extensions.Configuration;

namespace GameServer;

/// <summary>
/// Standalone entry: `dotnet run --project src/GameServer [--Server:LocalPort=9234 ...]`. It reads the
/// game's own settings file (content/Settings/settings.json), then environment variables with the
/// game's prefix ("GAME_Server__LocalPort") and the command line, and runs until Ctrl-C.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var repository = FindRepositoryRoot();
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(repository ?? AppContext.BaseDirectory, "content", "Settings", "settings.json"), optional: true)
            .AddEnvironmentVariables("GAME_")
            .AddCommandLine(args)
            .Build();
        var root = repository ?? AppContext.BaseDirectory;
        var dataFolder = Path.Combine(root, ".data", "GameServer");
        var options = GameServerSettings.FromSettings(key => configuration[key], dataFolder,
            GameServerSettings.DefaultUpdateFolder(dataFolder));

        await using var host = await GameServerHost.StartAsync(options);
        Console.WriteLine($"game server at {host.BaseAddress} (Ctrl-C stops it)");
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        await stop.Task;
        return 0;
    }

    /// <summary>The folder holding content/Settings/settings.json, looked for upward from the program.</summary>
    private static string? FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "content", "Settings", "settings.json")))
                return folder.FullName;
        return null;
    }
}
