/*
 * Checks what the file sink writes: the line format, the switch for the framework channel and the
 * masking of secrets. Messages go in through the static Log, which passes them to the sinks alive
 * at that time. The files are read after the sink is disposed, and Log is reset after each test
 * because the switch and the secrets are static state.
 */
using Platform.Logging;
using Platform.Timing;

namespace Platform.Tests.Logging;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose()
    {
        Log.Reset();
        data.Dispose();
    }

    [Fact]
    public void The_file_sink_writes_both_channels_and_the_switch_silences_the_framework_channel()
    {
        // A fixed clock makes the whole line predictable; the 10 milliseconds must be padded to
        // .010.
        var clock = new FixedWallClock(new DateTime(2024, 5, 6, 7, 8, 9, 10));
        string path;
        using (var sink = new FileLogSink(data.Path, clock))
        {
            path = sink.FilePath;
            Log.Framework("getAString  100001");
            Log.EngineError("未加载UI：105");
            // From here on framework lines are dropped; the switch stays off until Dispose resets
            // the log.
            Log.FrameworkSwitch = false;
            Log.Framework("hidden while the switch is off");
        }
        // A disposed sink must no longer receive messages, so this line is missing from the
        // expected file content.
        Log.Engine("after the sink is gone");

        Assert.Equal(Path.Combine(data.Path, "Logs", "game.log"), path);
        Assert.Equal(
            ["2024-05-06 07:08:09.010 [Framework/Info] getAString  100001", "2024-05-06 07:08:09.010 [Engine/Error] 未加载UI：105"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void Registered_secrets_never_reach_a_sink()
    {
        // The capture is a second receiver, so the test shows that masking is not something only
        // the file sink does.
        using var capture = new LogCapture();
        using (new FileLogSink(data.Path))
        {
            // Secrets are registered before anything is logged, as masking can only cover text
            // logged afterwards.
            Log.AddSecret("K3u6pDpxTfbujp64");
            Log.AddSecret("session-1234-abcd");
            // The secret sits inside the exception's message here, so exception text has to be
            // masked as well as plain messages.
            Log.EngineException(new InvalidOperationException("bad key K3u6pDpxTfbujp64"), "request");
            Log.Framework("sessionid=session-1234-abcd userid=42");
        }

        var written = File.ReadAllText(Path.Combine(data.Path, FileLogSink.RelativePath));
        foreach (var text in new[] { written, string.Join("\n", capture.Messages) })
        {
            Assert.DoesNotContain("K3u6pDpxTfbujp64", text);
            Assert.DoesNotContain("session-1234-abcd", text);
            // Only the secret itself is replaced by ***; the text around it stays readable.
            Assert.Contains("sessionid=*** userid=42", text);
        }
    }
}
