using System.Runtime.InteropServices;
using Desktop.Bench;
using Desktop.Hosting;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Hosting;
using Platform.Logging;

namespace Desktop;

/// <summary>
/// The desktop build: opens the window, starts the game (see <see cref="Startup"/>) and runs frames
/// until the window closes, or Ctrl-C or SIGTERM ends it (the local server stopped and the log
/// closed as on a close). <c>--screenshot PATH</c> saves the first frame from the fifth on that
/// shows something as PNG and exits; <c>--bench frames|start|empty-window|story-play</c> are the
/// benchmark's modes (tools/bench).
/// </summary>
public static class Program
{
    private const int ScreenshotPatienceFrames = 600;

    public static int Main(string[] args)
    {
        var launch = LaunchOptions.Parse(args);
        if (launch.Bench == "empty-window")
            return StartBench.RunEmptyWindow();
        NativeHeap.Configure();
        var stop = new StopSignal();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, stop.Handle);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop.Handle);
        var options = new HostOptions
        {
            CommandLine = launch.SettingArguments,
            DataFolder = launch.DataFolder,
            EnvironmentPrefix = Platform.Settings.ConfigurationSettings.DefaultEnvironmentPrefix,
        };
        Task<GameServer.GameServerHost?>? localServer = null;
        using var host = DesktopHost.Start(options, h => Startup.Begin(h, launch), launch.Bench == StoryPlayBench.Mode ? StoryPlayBench.Mouse : null);
        stop.Attach(host);
        try
        {
            host.ShowFirstFrame();
            // The local server starts once the first screen shows; frames run game code once it listens.
            localServer = Task.Run(() => LocalGameServer.StartIfLocal(Platform.Engine.Settings, Platform.Engine.App.DataFolder));
            host.StartGate = localServer;
            if (launch.Bench == "start")
                return StartBench.ReportStartWindow(host, launch.Screenshot);
            if (launch.Bench == "frames")
            {
                FrameBench.Run(host, (int)(launch.Frames ?? 600));
                return 0;
            }
            if (launch.Bench == StoryPlayBench.Mode)
                return StoryPlayBench.Run(host, launch.Frames ?? StoryPlayBench.DefaultFrames, seed: 1);
            if (launch.Screenshot != null)
                RunToScreenshot(host, launch);
            else
                host.Run(launch.Frames);
            if (stop.Received is { } signal)
                Log.Engine("the game ends on " + signal);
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

    // The frame saved is the first from the asked-for one on that shows something: the window is
    // black until the first screen has drawn.
    private static void RunToScreenshot(DesktopHost host, LaunchOptions launch)
    {
        var first = (launch.Frames ?? 5) - 1;
        host.Run(first + ScreenshotPatienceFrames, frame =>
        {
            if (frame < first || (!ScreenContent.ShowsAnything(host.Canvas) && frame < first + ScreenshotPatienceFrames - 1))
                return;
            Screenshot.Capture(launch.Screenshot);
            host.RequestStop();
        });
    }

    /// <summary>Ctrl-C and SIGTERM: the frame loop ends after its frame and the game shuts down as on a close.</summary>
    private sealed class StopSignal
    {
        private DesktopHost? host;

        public string? Received { get; private set; }

        public void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            Received = context.Signal.ToString();
            // Before the window is open the stop waits for it: the start-up then ends at once.
            host?.RequestStop();
        }

        public void Attach(DesktopHost running)
        {
            host = running;
            if (Received != null)
                running.RequestStop();
        }
    }
}
