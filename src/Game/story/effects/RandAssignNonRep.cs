namespace Game.story.effects;

/// <summary>
/// Effect 13: gives every output a different input, drawn uniformly from those left. The caller's
/// lists lose the entries assigned; with fewer inputs than outputs it ends once the inputs run out.
/// </summary>
[EventEffect((int)EventEffectEnum.RandAssignNonRep, "assign distinct random inputs")]
public sealed class RandAssignNonRep : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        while (outputArgs.Count > 0)
        {
            if (inputputArgs.Count == 0)
                throw new GameException($"RandAssignNonRep has no input left for {outputArgs[0]}");
            var k = RandomTools.getRandomInt(0, inputputArgs.Count);
            StringToOperation.setNumberPropertyValue(outputArgs[0], inputputArgs[k]);
            outputArgs.RemoveAt(0);
            inputputArgs.RemoveAt(k);
        }
    }
}
