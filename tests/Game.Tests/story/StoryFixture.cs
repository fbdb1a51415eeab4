using Game.data;
using Game.story;
using Game.Tests.data;
using Platform;
using Platform.Hosting;
using Platform.Random;
using Platform.Timing;
using Platform.Windows;

namespace Game.Tests.story;

/// <summary>
/// The story engine on the headless host: records, configuration, the event manager and every
/// effect, with stand-in windows 105, 107 and 110 and stand-in hall and story screens. The records
/// hold a new account in a story ("InStory", language "En"). Configuration files given to the
/// constructor replace the shipped ones of the same name.
/// </summary>
internal sealed class StoryFixture : IDisposable
{
    private static readonly string[] EngineNamespaces = { "Game.data", "Game.story", "Game.story.effects", "Game.net" };

    private readonly string? contentFolder;

    public StoryFixture(IReadOnlyDictionary<string, string>? configFiles = null, string curLan = "En", IRandomSource? random = null)
    {
        var options = new HostOptions
        {
            Random = random ?? new ScriptedRandomSource(0.5),
            WallClock = Clock,
            LogToFile = false,
        };
        if (configFiles is { Count: > 0 })
        {
            contentFolder = Path.Combine(Path.GetTempPath(), "story-fixture-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(contentFolder, "ConfigFile"));
            foreach (var (name, json) in configFiles)
                File.WriteAllText(Path.Combine(contentFolder, "ConfigFile", name + ".json"), json);
            options.ContentFolder = contentFolder;
            options.ExtraResourceRoots.Add(Path.Combine(RepositoryRoot.Path, "content"));
        }

        var types = typeof(EventManager).Assembly.GetTypes()
            .Where(t => t.Namespace is { } space && EngineNamespaces.Contains(space))
            .Concat(new[] { typeof(StoryWindowProbe), typeof(DialogProbe), typeof(PropsWindowProbe), typeof(HallScreenProbe), typeof(StoryScreenProbe) });
        Host = HeadlessHost.StartWith(types, options);
        foreach (var id in new[] { 105, 107, 110 })
            WindowManager.Instance.LoadWindow(id);
        ScreenManager.Instance.Navigate(2);

        NewAccount.Fill(ValueManager.Instance);
        Setting.setValue("curLan", curLan);
        User.setValue("signState", "InStory");
    }

    public HeadlessHost Host { get; }

    public FixedWallClock Clock { get; } = new(new DateTime(2025, 1, 3, 7, 5, 9));

    public EventManager Events => EventManager.Instance;

    public IValueData Story => ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)!;

    public IValueData Game => ValueManager.Instance.getValueDataField(ValueDataEnum.GameInfo)!;

    public IValueData User => ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)!;

    public IValueData Setting => ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!;

    public StoryWindowProbe StoryWindow => WindowManager.Instance.GetWindow<StoryWindowProbe>(105)!;

    public DialogProbe Dialog => WindowManager.Instance.GetWindow<DialogProbe>(107)!;

    public PropsWindowProbe PropsWindow => WindowManager.Instance.GetWindow<PropsWindowProbe>(110)!;

    public HallScreenProbe Hall => ScreenManager.Instance.GetScreen<HallScreenProbe>()!;

    public string? Text(string property) => Story.getValue(property)!.singleResult;

    public List<string> GameList(string property) => Game.getValue(property)!.multipleResult!;

    /// <summary>Switches to a story and fills its first event, as the city menu and the start window do.</summary>
    public void Start(string storyName)
    {
        Events.initAndChangeStory(storyName);
        Events.startStory();
    }

    /// <summary>A click on a decision on offer, inside the guard as the decision window's click is; false when the step failed.</summary>
    public bool Click(string decisionId) => Guard.Run(() => Events.toNextEvent(decisionId), "decision " + decisionId);

    public void Dispose()
    {
        Host.Dispose();
        Engine.Reset();
        if (contentFolder is not null && Directory.Exists(contentFolder))
            Directory.Delete(contentFolder, recursive: true);
    }
}
