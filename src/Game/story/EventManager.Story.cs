using Game.data;

namespace Game.story;

public sealed partial class EventManager
{
    /// <summary>
    /// Switches to a story: its three files become the current ones and a new walk begins (no
    /// return lines, no dynamic lines, gates on, no pending interrupt). Everything else is kept, the
    /// last event's texts and the turn lists included; a story's own first event sets up what it needs.
    /// A story without files fails after the old story's files were dropped, with nothing here changed.
    /// </summary>
    public void initAndChangeStory(string storyName)
    {
        var files = ConfigFileManager.Instance;
        files.initAndChangeStory(storyName);
        var lookups = JsonRelatedManager.Instance;
        lookups.languageJson = files.getConfigFileJson(files.languageJsonName);
        lookups.eventJson = files.getConfigFileJson(files.eventJsonName);
        lookups.decisionJson = files.getConfigFileJson(files.decisionJsonName);
        isPropInterrupt = false;
        curStory = StoryInfoConst.IndexOf(storyName);
        breakedEventIdStack = new Stack<List<string>>();
        willShowDynDesc = new List<string>();
        SetAllGates(true);
    }

    /// <summary>Fills the first event. No message: the story window is shown right after and reads the fields.</summary>
    public void startStory() => fillNextEvtEntityAndWindow("100003");
}
