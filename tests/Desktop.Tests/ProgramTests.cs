using System.Diagnostics;
using Desktop.Audio;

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

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--screenshot", shot, "--data", Path.Combine(folder, "data") })
            start.ArgumentList.Add(arg);
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        using var process = Process.Start(start)!;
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

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
