using BenchmarkDotNet.Attributes;
using Game.story;
using Platform.Hosting;

namespace Bench;

/// <summary>
/// One pair of story steps (Spring Hospital's lobby to the nurses' station and back) with a short
/// and with a long dynamic-text log: a step only appends to the log, so its cost must not grow with
/// the log's length. The log is cut back after each pair, so every pair sees the same length.
/// </summary>
[MemoryDiagnoser]
public class StoryLogLengthBenchmarks
{
    private HeadlessHost? host;
    private EventManager events = null!;

    [Params(10, 1000, 100000)]
    public int LogLines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = StoryHost.Start();
        events = EventManager.Instance;
        events.initAndChangeStory("SpringHospital");
        events.startStory();
        events.toNextEvent("300003");
        while (events.willShowDynDesc!.Count < LogLines)
            events.addWillShowDynDesc("An earlier line of the night, HP ${OStrHp}.");
        events.willShowDynDesc.RemoveRange(LogLines, events.willShowDynDesc.Count - LogLines);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Description = "story step, lobby to the station and back", OperationsPerInvoke = 2)]
    public void LobbyAndStation()
    {
        events.toNextEvent("300005");
        events.toNextEvent("300013");
        var lines = events.willShowDynDesc!;
        lines.RemoveRange(LogLines, lines.Count - LogLines);
    }
}
