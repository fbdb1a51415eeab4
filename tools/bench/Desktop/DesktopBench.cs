using System.Diagnostics;
using System.Globalization;
using Platform.Hosting;

namespace Bench.Desktop;

/// <summary>
/// The desktop build's figures, measured on the built executable (src/Desktop, Release) in a real
/// window, so it needs a display (<c>xvfb-run -a dotnet run --project tools/bench -c Release -- --desktop</c>):
/// cold start to the first drawn frame of the game against an empty Raylib-cs window, started
/// alternately in the same run; then the frame work on the widget fixture with 500 list rows and
/// the peak resident memory.
/// </summary>
public static class DesktopBench
{
    public const string Switch = "--desktop";
    public const string PlaySwitch = "--desktop-play";

    private const string Marker = "first-frame-drawn";
    private const string ShownPrefix = "start-window-shown";
    private static string? lastShown;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 9;
        var desktop = FindDesktop();
        if (desktop == null)
        {
            Console.Error.WriteLine("build the desktop first: dotnet build src/Desktop -c Release");
            return 1;
        }
        var data = Path.Combine(Path.GetTempPath(), "desktop-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var empty = new List<double>();
            var game = new List<double>();
            TimeToFirstFrame(desktop, data, "empty-window"); // warm the file cache for both
            var shot = Path.Combine(ArtifactsFolder(desktop), "start-first-frame.png");
            TimeToFirstFrame(desktop, data, "start", "--screenshot", shot); // and keep the first frame to look at
            for (int i = 0; i < rounds; i++)
            {
                empty.Add(TimeToFirstFrame(desktop, data, "empty-window"));
                game.Add(TimeToFirstFrame(desktop, data, "start"));
            }
            double emptyMedian = Median(empty), gameMedian = Median(game);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cold-start-ms empty-window median={emptyMedian:0} game median={gameMedian:0} ratio={gameMedian / emptyMedian:0.00} (rounds={rounds})"));
            Console.WriteLine($"{lastShown} (every round; the first frame is saved as {shot})");
            Console.WriteLine(RunToEnd(desktop, data, "frames", "--frames", "600"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    // The game checks, after the marker, that the timed frame showed the start window whole (its
    // pictures and texts drawn, the window lit) and says so on a line of its own.
    /// <summary>
    /// The story play in the real window (see the desktop build's StoryPlayBench): a fresh data
    /// folder and server, <c>[minutes]</c> of frames (4 unless given); ends with 1 when a frame of the
    /// story screen after the first minute ran over 25 ms or the play got stuck.
    /// </summary>
    public static int RunPlay(string[] args)
    {
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 4;
        var desktop = FindDesktop();
        if (desktop == null)
        {
            Console.Error.WriteLine("build the desktop first: dotnet build src/Desktop -c Release");
            return 1;
        }
        var data = Path.Combine(Path.GetTempPath(), "desktop-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            var frames = ((long)(minutes * 60 * 60)).ToString(CultureInfo.InvariantCulture);
            using var process = Start(desktop, data, "story-play", "--frames", frames);
            var lines = process.StandardOutput.ReadToEnd().Split('\n').Where(l => l.StartsWith("story-play", StringComparison.Ordinal)).ToList();
            process.WaitForExit();
            foreach (var line in lines)
                Console.WriteLine(line);
            var measured = lines.FirstOrDefault(l => l.Contains("in a story after the first minute:", StringComparison.Ordinal));
            bool met = process.ExitCode == 0 && measured != null && measured.Contains(" over-25ms=0 ", StringComparison.Ordinal);
            Console.WriteLine(met ? "goal met: no frame over 25 ms in a story after the first minute" : "goal missed (or the play did not run)");
            return met ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private static double TimeToFirstFrame(string desktop, string data, string mode, params string[] extra)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(desktop, data, mode, extra);
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null && line != Marker)
        {
        }
        double elapsed = clock.Elapsed.TotalMilliseconds;
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (line != Marker)
            throw new InvalidOperationException($"{mode}: the first frame was never reported (exit {process.ExitCode})");
        if (mode == "start")
        {
            var shown = rest.Split('\n').FirstOrDefault(l => l.StartsWith(ShownPrefix, StringComparison.Ordinal));
            if (shown == null || !shown.StartsWith(ShownPrefix + " yes", StringComparison.Ordinal) || process.ExitCode != 0)
                throw new InvalidOperationException($"the timed frame did not show the start window: {shown ?? "(no report)"} (exit {process.ExitCode})");
            lastShown = shown;
        }
        return elapsed;
    }

    private static string RunToEnd(string desktop, string data, string mode, params string[] extra)
    {
        using var process = Start(desktop, data, mode, extra);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').LastOrDefault(l => l.StartsWith("frame-work-ms", StringComparison.Ordinal)) ?? output;
    }

    private static Process Start(string desktop, string data, string mode, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A port of its own, never the game's default one.
        var port = FreePort().ToString(CultureInfo.InvariantCulture);
        string[] server = ["--Server:LocalPort=" + port, "--Server:GameApiBase=http://127.0.0.1:" + port + "/", "--Server:UpdateBase=http://127.0.0.1:" + port, "--Permissions:Answer=grant"];
        foreach (var arg in new[] { desktop, "--bench", mode, "--data", data, "--fixture-rows", "500", "--Log:Console=false" }.Concat(server).Concat(extra))
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static string? FindDesktop()
    {
        if (RepositoryPaths.FindRoot() is not { } root)
            return null;
        var candidate = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Desktop.dll");
        return File.Exists(candidate) ? candidate : null;
    }

    // artifacts/bench in the checkout the desktop build is in.
    private static string ArtifactsFolder(string desktop)
    {
        var root = RepositoryPaths.FindRoot(Path.GetDirectoryName(desktop))
            ?? throw new InvalidOperationException("the desktop build is not inside a checkout: " + desktop);
        return Path.Combine(root, "artifacts", "bench");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
