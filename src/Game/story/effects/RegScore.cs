using Game.data;

namespace Game.story.effects;

/// <summary>Effect 11: registers a score item of a story once (score id, story index).</summary>
[EventEffect((int)EventEffectEnum.RegScore, "register a score item")]
public sealed class RegScore : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var scoreId = inputputArgs.At(0, nameof(RegScore), "a score id");
        var storyIndex = NumberText.ParseInt(inputputArgs.At(1, nameof(RegScore), "a story index"));
        ScoreRegistration.Register(scoreId, storyIndex);
    }
}
