using Desktop.Bench;
using Desktop.Hosting;
using Desktop.Window;
using Platform.Hosting;

namespace Desktop;

/// <summary>
/// The desktop build: opens the window, starts the game (see <see cref="Startup"/>) and runs frames
/// until the window closes. <c>--screenshot PATH</c> saves the fifth frame as PNG and exits;
/// <c>--bench frames|start|empty-window</c> are the benchmark's modes (tools/bench).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var launch = LaunchOptions.Parse(args);
        if (launch.Bench == "empty-window")
            return StartBench.RunEmptyWindow();
        var options = new HostOptions
        {
            CommandLine = launch.SettingArguments,
            DataFolder = launch.DataFolder,
            EnvironmentPrefix = Platform.Settings.ConfigurationSettings.DefaultEnvironmentPrefix,
        };
        Task<GameServer.GameServerHost?>? localServer = null;
        using var host = DesktopHost.Start(options, h => Startup.Begin(h, launch));
        try
        {
            host.ShowFirstFrame();
            // The local server starts once the first screen shows; frames run game code once it listens.
            localServer = Task.Run(() => LocalGameServer.StartIfLocal(Platform.Engine.Settings, Platform.Engine.App.DataFolder));
            host.StartGate = localServer;
            if (launch.Bench == "start")
            {
                StartBench.ReportFirstFrame();
                return 0;
            }
            if (launch.Bench == "frames")
            {
                FrameBench.Run(host, (int)(launch.Frames ?? 600));
                return 0;
            }
            host.Run(launch.Frames, frame =>
            {
                if (launch.Screenshot != null && frame == launch.Frames - 1)
                    Screenshot.Capture(launch.Screenshot);
            });
        }
        finally
        {
            // A failed start was logged at the first frame; a server that runs is stopped with the game.
            if (localServer != null && localServer.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(30))
                && localServer.IsCompletedSuccessfully && localServer.Result is { } server)
                server.Dispose();
        }
        return 0;
    }
}
