namespace Game.story.effects;

/// <summary>Effect 5: hides counters from the value window; their labels stay.</summary>
[EventEffect((int)EventEffectEnum.HidenValue, "hide counters")]
public sealed class HidenValue : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var story = EffectRecords.Story;
        CounterLabels.ForEachPair(inputputArgs, (counter, _) => story.setValue(CounterLabels.FlagOf(counter), "false"));
    }
}
