/*
 * Checks how the file sink limits the size and number of its log files, within a run and across
 * runs. Each test opens a sink on a temporary folder, writes through the static Log, disposes the
 * sink and only then looks at the files. A higher number in a file name means older lines.
 */
using Platform.Logging;

namespace Platform.Tests.Logging;

public sealed class LogRotationTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// Log is static, so it is reset after each test to keep its state from reaching the next one.
    /// </summary>
    public void Dispose()
    {
        Log.Reset();
        data.Dispose();
    }

    private string LogFile(string name) => Path.Combine(data.Path, "Logs", name);

    [Fact]
    public void The_log_file_is_rotated_at_its_size_cap_and_only_a_few_old_files_are_kept()
    {
        using (new FileLogSink(data.Path, maxBytes: 1000, keptFiles: 2))
        {
            // Each message has 48 characters, so 100 of them exceed 4800 bytes even without the
            // prefix. Three files of 1000 bytes cannot hold that, which forces the oldest lines to
            // be dropped.
            for (var i = 0; i < 100; i++)
                Log.Engine("line " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + new string('.', 40));
        }

        // Ordinal order puts digits before letters, so game.log comes last.
        var files = Directory.GetFiles(Path.Combine(data.Path, "Logs")).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["game.1.log", "game.2.log", "game.log"], files);
        // No file may pass the cap even by part of a line, so the sink has to rotate before the
        // write that would exceed it.
        Assert.All(files, f => Assert.InRange(new FileInfo(LogFile(f)).Length, 1, 1000));
        // The newest lines are in game.log, the ones before them in game.1.log, then game.2.log; each file holds whole lines.
        var lines = File.ReadAllLines(LogFile("game.2.log")).Concat(File.ReadAllLines(LogFile("game.1.log"))).Concat(File.ReadAllLines(LogFile("game.log"))).ToArray();
        Assert.EndsWith("line 099" + new string('.', 40), lines[^1]);
        var numbers = lines.Select(l => int.Parse(l.Split("line ")[1][..3], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The first surviving number depends on the prefix length, so the range starts from
        // whatever it is. Consecutive numbers from there show that no line was lost or repeated at
        // a rotation.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    [Fact]
    public void A_log_left_over_its_cap_by_an_earlier_run_is_rotated_when_the_next_run_starts()
    {
        // 2000 characters and a newline make the 2001 bytes expected below, twice the cap.
        data.Write("Logs/game.log", new string('x', 2000) + "\n");
        data.Write("Logs/game.1.log", "older\n");

        using (new FileLogSink(data.Path, maxBytes: 1000, keptFiles: 3))
            Log.Engine("a new run");

        // The old log was moved away whole before the first write, and the older file moved up one
        // number to make room for it.
        Assert.Single(File.ReadAllLines(LogFile("game.log")));
        Assert.Equal(2001, new FileInfo(LogFile("game.1.log")).Length);
        Assert.Equal("older", File.ReadAllText(LogFile("game.2.log")).Trim());
    }

    [Fact]
    public void Runs_below_the_cap_keep_appending_to_one_file()
    {
        // Each pass stands for one run of the program: a new sink must append to the file it finds
        // and not truncate it.
        for (var run = 0; run < 3; run++)
        {
            using (new FileLogSink(data.Path))
                Log.Engine("run " + run);
        }
        Assert.Equal(["game.log"], Directory.GetFiles(Path.Combine(data.Path, "Logs")).Select(f => Path.GetFileName(f)!));
        Assert.Equal(3, File.ReadAllLines(LogFile("game.log")).Length);
    }
}
