using Game.data;
using Platform;
using Platform.Logging;

namespace Game.story.effects;

/// <summary>Effect 16: writes a uniform draw from [0, 1) to the output, as a 15-digit number text conditions can read.</summary>
[EventEffect((int)EventEffectEnum.GetRand, "draw a random number")]
public sealed class GetRand : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var target = outputArgs.At(0, nameof(GetRand), "a target");
        var value = NumberText.Format(Engine.Random.NextDouble());
        StringToOperation.setNumberPropertyValue(target, value);
        Log.Framework("GetRand  " + value);
    }
}
