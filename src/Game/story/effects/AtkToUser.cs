using Game.data;

namespace Game.story.effects;

/// <summary>
/// Effect 8 (target, share @ dividend, divisor): the share q = dividend / divisor is taken from the
/// target and written to the share, in doubles through the effect language's paths. The target is
/// written first, so when both name the same path it ends holding q.
/// </summary>
[EventEffect((int)EventEffectEnum.AtkToUser, "take a share from a value")]
public sealed class AtkToUser : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var target = outputArgs.At(0, nameof(AtkToUser), "a target path");
        var share = outputArgs.At(1, nameof(AtkToUser), "a share path");
        var dividend = inputputArgs.At(0, nameof(AtkToUser), "a dividend path");
        var divisor = inputputArgs.At(1, nameof(AtkToUser), "a divisor path");
        var q = StringToOperation.getNumberPropertyValue(dividend) / StringToOperation.getNumberPropertyValue(divisor);
        var remaining = StringToOperation.getNumberPropertyValue(target) - q;
        StringToOperation.setNumberPropertyValue(target, NumberText.Format(remaining));
        StringToOperation.setNumberPropertyValue(share, NumberText.Format(q));
    }
}
