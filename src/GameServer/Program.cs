using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace GameServer;

/// <summary>
/// Standalone entry: `dotnet run --project src/GameServer [--Server:LocalPort=9234 ...]`. It reads the
/// game's own settings file (content/Settings/settings.json), then environment variables with the
/// game's prefix ("GAME_Server__LocalPort") and the command line, and runs until Ctrl-C or SIGTERM.
/// A start that fails says what failed in one line on standard error and ends with exit code 1.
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

        // Registered before the start, so a signal during it still ends the program once it is up.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnStopSignal(PosixSignalContext context)
        {
            context.Cancel = true; // stopped below, with the database closed, instead of killed here
            stop.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);

        GameServerHost host;
        try
        {
            var options = GameServerSettings.FromSettings(key => configuration[key], dataFolder,
                GameServerSettings.DefaultUpdateFolder(dataFolder));
            host = await GameServerHost.StartAsync(options);
        }
        catch (Exception e) when (e is GameServerStartException or InvalidOperationException)
        {
            Console.Error.WriteLine("game server not started: " + e.Message);
            return 1;
        }

        Console.WriteLine($"game server at {host.BaseAddress} (Ctrl-C stops it)");
        await stop.Task;
        await host.StopAsync();
        Console.WriteLine("game server stopped");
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
