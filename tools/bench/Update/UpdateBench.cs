/*
 * Measures the resource update end to end, with server and client in one process, and turns the
 * figures into an exit code. Run calls Transfer for each file layout and then SecondStart, and
 * prints the results before judging them. Each measurement has its own server, and its folders lie
 * under one temporary root that is deleted at the end. Nothing advances by itself on the headless
 * host: both measurements call RunFrames in a loop until a callback reports the end or sixty
 * seconds pass.
 */
using System.Diagnostics;
using System.Globalization;
using Game.app;
using GameServer;
using Platform;
using Platform.Hosting;
using Platform.Resources;
using Platform.Settings;

namespace Bench.Update;

/// <summary>
/// The resource update against the local server in-process, on a free loopback port with temporary
/// folders: 200 files of 100 KB (20 MB), then 4 files of 5 MB (the same bytes in fewer, larger files:
/// the memory must not follow the file size), then a second start with nothing to update, timed from
/// the end of the launcher's two-second wait to screen 0 entered. Ends with 1 when a goal is missed.
/// </summary>
public static class UpdateBench
{
    public const string Switch = "--update";

    public static int Run(string[] args)
    {
        // The GUID gives each run a fresh root, so no data folder from an earlier run can make an
        // update look already done.
        var root = Path.Combine(Path.GetTempPath(), "update-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var small = Transfer(root, "small", 200, 100 * 1024);
            var large = Transfer(root, "large", 4, 5 * 1024 * 1024);
            var second = SecondStart(root);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"update 200 x 100 KB: {small.MBps:0} MB/s, managed heap peak {small.PeakMB:0.0} MB, allocated {small.AllocatedMB:0.0} MB"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"update 4 x 5 MB:     {large.MBps:0} MB/s, managed heap peak {large.PeakMB:0.0} MB, allocated {large.AllocatedMB:0.0} MB"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"second start, nothing to update: {second * 1000:0} ms from the end of the wait to screen 0"));
            // Memory is judged by comparison, not by a fixed limit: with a small-file peak of 12
            // MB, the large-file peak must stay under 28 MB.
            var met = small.MBps >= 50 && large.MBps >= 50 && large.PeakMB < small.PeakMB + 16 && second <= 0.3;
            Console.WriteLine(met ? "goals met" : "a goal was missed (at least 50 MB/s, memory independent of file size, second start within 0.3 s)");
            return met ? 0 : 1;
        }
        finally
        {
            // Cleanup is best effort: a locked or missing folder must not replace the exit code or
            // hide an exception already on its way out.
            try { Directory.Delete(root, recursive: true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private sealed record Figures(double MBps, double PeakMB, double AllocatedMB);

    /// <summary>
    /// Port 0 takes any free port, so callers must build their addresses from server.Port. The name
    /// keeps the folders of the measurements apart.
    /// </summary>
    private static GameServerHost Server(string root, string name) => GameServerHost.Start(new GameServerOptions
    {
        Port = 0,
        DataFolder = Path.Combine(root, name, "server"),
        UpdateFolder = Path.Combine(root, name, "update"),
        CipherKey = "0123456789abcdef",
        CipherIv = "fedcba9876543210",
        LogToConsole = false,
    });

    private static Figures Transfer(string root, string name, int files, int size)
    {
        var folder = Path.Combine(root, name, "update", "Android", "Files");
        Directory.CreateDirectory(folder);
        var bytes = new byte[size];
        for (var i = 0; i < files; i++)
        {
            // Fresh random bytes for each file keep the contents different and leave nothing for
            // compression to gain.
            System.Random.Shared.NextBytes(bytes);
            File.WriteAllBytes(Path.Combine(folder, "f" + i.ToString(CultureInfo.InvariantCulture) + ".bytes"), bytes);
        }
        using var server = Server(root, name);
        using var host = HeadlessHost.Start(new HostOptions { DataFolder = Path.Combine(root, name, "data"), LogToFile = false });
        // -1 stands for "no end reported yet"; the loop below stops at any status of zero or more.
        var ended = -1;
        GC.Collect();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        long peak = 0;
        var clock = Stopwatch.StartNew();
        ResourceVersionControl.Begin("http://127.0.0.1:" + server.Port + "/" + ResourceVersionControl.UpdatePath, (_, _) => { }, (status, _) => ended = status);
        while (ended < 0 && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.RunFrames(1);
            // Sampled after each frame without forcing a collection, so the peak includes garbage
            // not yet collected and the server's share of the heap.
            peak = Math.Max(peak, GC.GetTotalMemory(false));
        }
        var seconds = clock.Elapsed.TotalSeconds;
        if (ended < 0)
            throw new InvalidOperationException("the update did not end");
        if (ended != ResourceUpdateEnd.Success)
            throw new InvalidOperationException("the update failed");
        // The cast makes the arithmetic floating point: 200 files of 102,400 bytes give 19.53 MB,
        // so 50 MB/s means ending within about 0.39 s.
        var megabytes = (double)files * size / (1024 * 1024);
        return new Figures(megabytes / seconds, peak / (1024.0 * 1024), (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (1024.0 * 1024));
    }

    private static double SecondStart(string root)
    {
        using var server = Server(root, "start");
        var data = Path.Combine(root, "start", "data");
        double? elapsed = null;
        // Both passes share the server and data folder, while the host is disposed after each, so
        // the second pass starts on what the first left there.
        for (var run = 0; run < 2; run++)
        {
            var options = new HostOptions { DataFolder = data, LogToFile = false };
            options.Settings[SettingKeys.UpdateServerBase] = "http://127.0.0.1:" + server.Port;
            options.Settings[SettingKeys.GameApiBase] = "http://127.0.0.1:" + server.Port + "/";
            options.Settings[SettingKeys.PermissionAnswer] = "grant";
            using var host = HeadlessHost.Start(options);
            var launched = false;
            StartScene.Load(_ =>
            {
                // Runs before launched is set, so the framework's start counts in the measured
                // time.
                host.StartFramework(typeof(Game.GameException).Assembly);
                launched = true;
            });
            Stopwatch? clock = null;
            var deadline = Stopwatch.StartNew();
            while (!launched && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                host.RunFrames(1);
                // The wait ends at the frame where the launcher logs the data folder.
                if (clock == null && host.Log.Messages.Contains(data))
                    clock = Stopwatch.StartNew();
            }
            if (!launched || clock == null)
                throw new InvalidOperationException("the launcher did not launch");
            // The second pass overwrites the first, so only the second start's time is returned.
            elapsed = clock.Elapsed.TotalSeconds;
        }
        return elapsed!.Value;
    }
}
