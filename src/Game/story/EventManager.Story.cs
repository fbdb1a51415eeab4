using Game.data;

namespace Game.story;

public sealed partial class EventManager
{
    /// <summary>
    /// Switches to a story: its three files become the current ones and a new walk begins (a new
    /// <see cref="StoryWalk"/>: no return lines, no dynamic lines, gates on, no pending interrupt).
    /// Everything else is kept: the event on show and its texts (<see cref="Shown"/>), the city and the
    /// turn lists; a story's own first event sets up what it needs. A story without files fails after
    /// the old story's files were dropped, with nothing here changed.
    /// </summary>
    public void initAndChangeStory(string storyName)
    {
        var files = ConfigFileManager.Instance;
        files.initAndChangeStory(storyName);
        var lookups = JsonRelatedManager.Instance;
        lookups.languageJson = files.getConfigFileJson(files.languageJsonName);
        lookups.eventJson = files.getConfigFileJson(files.eventJsonName);
        lookups.decisionJson = files.getConfigFileJson(files.decisionJsonName);
        Walk = new StoryWalk(StoryInfoConst.IndexOf(storyName));
    }

    /// <summary>Fills the first event. No message: the story window is shown right after and reads the fields.</summary>
    public void startStory() => fillNextEvtEntityAndWindow("100003");
}
