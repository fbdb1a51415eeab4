using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform;
using Platform.Tasks;
using Platform.Windows;

namespace Desktop.Preview;

/// <summary>
/// Screen 1 until the hall exists: instead of the city map it goes straight on to the next story
/// that has its files, taking turns, so a finished or cancelled story leads to the other one.
/// </summary>
[Screen(1)]
internal sealed class PreviewHallScreen : IScreenView
{
    private const double FetchPatienceSeconds = 5;

    private int storiesStarted;

    public int Name { get; set; }

    public bool IsLoad { get; private set; }

    public void BeginInit()
    {
        IsLoad = true;
        ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)?.setValue("signState", "InHall");
        Engine.Tasks.Start(EnterNextStory());
    }

    public void BeginExit()
    {
    }

    // Navigation waits a frame: the screen change that brought us here is still under way. It also
    // waits (a few seconds at most) until the sign-in's fetches have filled the settings and
    // records, which the real hall would have had while the player looked at the map: the story's
    // texts need the settings' language.
    private IEnumerator<Wait?> EnterNextStory()
    {
        yield return Wait.Frame;
        var patience = Engine.Clock.Time + FetchPatienceSeconds;
        yield return Wait.Until(() => RecordsFetched() || Engine.Clock.Time > patience);
        var stories = StoryInfoConst.StoryIndexNameMapping
            .Where(name => Engine.Resources.Exists("ConfigFile/" + name + "_Event"))
            .ToList();
        if (stories.Count == 0)
            yield break;
        var story = stories[storiesStarted++ % stories.Count];
        EventManager.Instance.initAndChangeStory(story);
        ScreenManager.Instance.Navigate(ScreenViewEnum.Story);
    }

    private static bool RecordsFetched()
    {
        var values = ValueManager.Instance;
        var language = values.getValueDataField(ValueDataEnum.GameSetting)?.getValue("curLan")?.singleResult;
        var purify = values.getValueDataField(ValueDataEnum.AdvInfo)?.getValue("purify")?.singleResult;
        var scores = values.getValueDataField(ValueDataEnum.GameInfo)?.getValue("storyScore")?.multipleResult;
        return language is not null and not "null" && purify is not null && scores is { Count: > 0 };
    }
}
