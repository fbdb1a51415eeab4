namespace Game.story.effects;

/// <summary>Effect 18: registers a hook that fires after the attacks of the next one to three battle turns.</summary>
[EventEffect((int)EventEffectEnum.RegPostAtk, "register a hook after the attacks")]
public sealed class RegPostAtk : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
        => TurnRegistration.Register(beforeAttacks: false, inputputArgs, nameof(RegPostAtk));
}
