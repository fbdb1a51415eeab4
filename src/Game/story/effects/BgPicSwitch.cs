using Platform.Logging;

namespace Game.story.effects;

/// <summary>
/// Effect 0: names the background picture of what follows. Only logged; the story window has no
/// background slot. Its argument cannot hold a "/", which the effect language would read as a division.
/// </summary>
[EventEffect((int)EventEffectEnum.BgPicSwitch, "background switch (logged only)")]
public sealed class BgPicSwitch : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
        => Log.Framework(inputputArgs.At(0, nameof(BgPicSwitch), "a picture path"));
}
