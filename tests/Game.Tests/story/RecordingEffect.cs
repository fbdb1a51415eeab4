using Game.story;

namespace Game.Tests.story;

/// <summary>An event effect that records each call's id and argument lists, and can run a nested action.</summary>
public sealed class RecordingEffect : IEventEffect
{
    private readonly int id;
    private readonly List<(int Id, string[] Outputs, string[] Inputs)> calls;

    public RecordingEffect(int id, List<(int, string[], string[])> calls)
    {
        this.id = id;
        this.calls = calls;
    }

    public Action? During { get; init; }

    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        calls.Add((id, outputArgs.ToArray(), inputputArgs.ToArray()));
        During?.Invoke();
    }
}
