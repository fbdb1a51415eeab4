/*
 * Picks one input by random index and leaves the write to StringToOperation; outputs after the
 * first are ignored.
 */
using Platform.Logging;

namespace Game.story.effects;

/// <summary>Effect 12: writes one of the inputs, drawn uniformly, to the first output.</summary>
[EventEffect((int)EventEffectEnum.RandAssign, "assign a random input")]
public sealed class RandAssign : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        Log.Framework("RandAssign1   " + outputArgs.Count);
        Log.Framework("RandAssign2   " + inputputArgs.Count);
        var target = outputArgs.At(0, nameof(RandAssign), "a target");
        if (inputputArgs.Count == 0)
            throw new GameException("RandAssign has no input to draw from");
        // The index must stay below Count: three inputs need 0 to 2. A value listed twice doubles
        // its chance.
        var k = RandomTools.getRandomInt(0, inputputArgs.Count);
        StringToOperation.setNumberPropertyValue(target, inputputArgs[k]);
    }
}
