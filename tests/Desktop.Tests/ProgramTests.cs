/*
 * Starts Desktop.dll through dotnet as a separate process and judges it by its exit code, output,
 * screenshot and log file. One test breaks the sound configuration and lets a screenshot run end
 * by itself; the other waits for a startup line and then sends a signal. Both give the child a
 * data folder inside the test's temporary folder, where game.log is looked for, and a port chosen
 * by OwnPort.
 */
using System.Diagnostics;
using Desktop.Audio;
using Tests.Shared;

namespace Desktop.Tests;

/// <summary>The desktop build started as a player starts it, in a process of its own.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "desktop-program-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task Without_a_sound_device_the_game_starts_silent_and_shows_its_window()
    {
        Directory.CreateDirectory(folder);
        // An ALSA configuration whose default device cannot open: as on a machine without sound.
        var alsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");
        var shot = Path.Combine(folder, "start.png");

        var start = ChildProcessStart.For("dotnet");
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--screenshot", shot, "--data", Path.Combine(folder, "data") }.Concat(OwnPort()))
            start.ArgumentList.Add(arg);
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        using var process = Process.Start(start)!;
        // Both pipes are read from the start and at the same time: a child that fills an unread
        // pipe blocks on its next write and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        var log = await output + await errors;

        Assert.Equal(0, process.ExitCode);
        Assert.Contains(AudioDevice.SilentMessage, log);
        Assert.True(new FileInfo(shot).Length > 10_000, "no screenshot of the window");
        Assert.True(File.Exists(Path.Combine(folder, "data", "Logs", "game.log")));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task Ctrl_C_and_SIGTERM_end_the_game_cleanly(string signal)
    {
        Directory.CreateDirectory(folder);
        var start = ChildProcessStart.For("dotnet");
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data", Path.Combine(folder, "data") }.Concat(OwnPort()))
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var started = new TaskCompletionSource();
        // Data is null when the stream closes, hence the null-safe test; TrySetResult tolerates
        // the line coming more than once.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("通过检查", StringComparison.Ordinal) == true)
                started.TrySetResult();
        };
        process.BeginOutputReadLine();
        // Nothing looks at the error stream, but it has to be drained so that a full pipe cannot
        // stall the child.
        process.BeginErrorReadLine();
        await started.Task.WaitAsync(TimeSpan.FromSeconds(60));

        // The bare name serves twice: TERM is sent as "-TERM" and expected in the log as
        // "SIGTERM".
        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(0, process.ExitCode);
        var log = await File.ReadAllTextAsync(Path.Combine(folder, "data", "Logs", "game.log"));
        Assert.Contains("the game ends on SIG" + signal, log);
    }

    // A port of the test's own for the in-process server, and no permission prompt.
    private static string[] OwnPort()
    {
        // Port 0 makes the system choose a free port; the listener is stopped so that the child
        // can bind the same number, which the server and both base addresses must share.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return ["--Server:LocalPort=" + port, "--Server:GameApiBase=http://127.0.0.1:" + port + "/", "--Server:UpdateBase=http://127.0.0.1:" + port, "--Permissions:Answer=grant"];
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
