using Game.data;

namespace Game.story.effects;

/// <summary>Effect 4: shows counters in the value window, each with a label from the story's language file.</summary>
[EventEffect((int)EventEffectEnum.InitValue, "show counters with their labels")]
public sealed class InitValue : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var story = EffectRecords.Story;
        CounterLabels.ForEachPair(inputputArgs, (counter, textId) =>
        {
            story.setValue(counter + "ShowText", JsonRelatedManager.Instance.getAString(textId));
            story.setValue(CounterLabels.FlagOf(counter), "true");
        });
    }
}
