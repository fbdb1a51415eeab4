using BenchmarkDotNet.Attributes;
using Game.data;
using Game.story;
using Platform.Hosting;

namespace Bench;

/// <summary>
/// Story steps on a random walk over both shipped stories: each step is a decision click (its
/// effects, the choice of the next event, the fill and the message to the story window; nothing is
/// drawn). After an exit the walk starts the other story.
/// </summary>
[MemoryDiagnoser]
public class StoryWalkBenchmarks
{
    private const int WalkSteps = 200;

    /// <summary>The walk keeps at most this many dynamic lines, so a long run does not fill the memory.</summary>
    private const int LogCap = 1000;

    private static readonly string[] Stories = { "SpringHospital", "WaterManor" };

    private readonly System.Random choices = new(11);
    private HeadlessHost? host;
    private EventManager events = null!;
    private IValueData user = null!;
    private int story;

    [GlobalSetup]
    public void Setup()
    {
        host = StoryHost.Start();
        events = EventManager.Instance;
        user = ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)!;
        Begin(0);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Description = "story step, random walk over both stories", OperationsPerInvoke = WalkSteps)]
    public void RandomWalk()
    {
        for (var i = 0; i < WalkSteps; i++)
        {
            // The props window the seal opens is closed again at once, as a player who cancels would.
            if (user.getValue("signState")!.singleResult == "InSeal")
                user.setValue("signState", "InStory");
            var offer = events.willShowDesciId!;
            events.toNextEvent(offer[choices.Next(offer.Count)]);
            if (StoryHost.LeftTheStory())
                Begin(1 - story);
            if (events.willShowDynDesc!.Count > LogCap)
                events.willShowDynDesc.Clear();
        }
    }

    private void Begin(int index)
    {
        story = index;
        events.initAndChangeStory(Stories[index]);
        events.startStory();
    }
}
