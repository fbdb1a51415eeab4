namespace Game.story.effects;

/// <summary>Effect 9: sends the progress record to the server.</summary>
[EventEffect((int)EventEffectEnum.GmInfoUpd, "commit the progress record")]
public sealed class GmInfoUpd : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs) => EffectRecords.Game.commitChange();
}
