namespace Game.story.effects;

/// <summary>Effect 17: registers a hook that fires before the attacks of the next one to three battle turns.</summary>
[EventEffect((int)EventEffectEnum.RegPreAtk, "register a hook before the attacks")]
public sealed class RegPreAtk : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
        => TurnRegistration.Register(beforeAttacks: true, inputputArgs, nameof(RegPreAtk));
}
