using Game.seam;

namespace Game.story.effects;

/// <summary>
/// Effect 6: leaves the story for the hall. Nothing of the event manager is reset, and the rest of
/// the step still runs; stories exit from a decision whose way refills the current event with every
/// gate off, so that remainder changes nothing.
/// </summary>
[EventEffect((int)EventEffectEnum.ExtSty, "leave the story")]
public sealed class ExtSty : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
        => UiSeam.Navigate(ScreenViewEnum.Hall);
}
