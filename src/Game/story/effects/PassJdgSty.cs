using Game.data;
using Platform.Logging;

namespace Game.story.effects;

/// <summary>
/// Effect 10: marks a story as passed and commits the progress record. A story's passed state is
/// where the city menu, the personal information and the score file already look for it: the first
/// id of the story's "storyPassedId" list among the registered score items. So the effect registers
/// that item (once, as <see cref="RegScore"/> does; nothing happens when the story already did) and
/// commits. The progress record has no other place for it, and the server keeps no more fields.
/// </summary>
[EventEffect((int)EventEffectEnum.PassJdgSty, "mark a story as passed")]
public sealed class PassJdgSty : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var storyName = inputputArgs.At(0, nameof(PassJdgSty), "a story name");
        var storyIndex = StoryInfoConst.IndexOf(storyName);
        if (storyIndex < 0)
            throw new GameException($"\"{storyName}\" is no story name");
        var passList = JsonRelatedManager.Instance.getSotryPassList(storyIndex);
        if (passList.Count == 0)
            throw new GameException($"Story {storyName} has no pass item (its storyPassedId list is empty)");
        Log.Framework("PassJdgSty   " + storyName);
        if (!ScoreRegistration.Register(passList[0], storyIndex))
            EffectRecords.Game.commitChange();
    }
}
