using Game.data;
using Game.story;
using Platform;
using Platform.Hosting;
using Platform.Random;
using Platform.Windows;

namespace Bench;

/// <summary>
/// The story engine on the headless host over the shipped configuration, with the records of a new
/// account in a story. The story window is a stand-in that takes the step's message and draws
/// nothing; the hall and story screens are stand-ins too, so an exit can be seen.
/// </summary>
internal static class StoryHost
{
    private static readonly string[] EngineNamespaces = { "Game.data", "Game.story", "Game.story.effects", "Game.net" };

    public static HeadlessHost Start()
    {
        var options = new HostOptions { Random = new SeededSource(7), LogToFile = false, LogToConsole = false };
        var types = typeof(EventManager).Assembly.GetTypes()
            .Where(t => t.Namespace is { } space && EngineNamespaces.Contains(space))
            .Concat(new[] { typeof(StoryWindowSink), typeof(HallScreenSink), typeof(StoryScreenSink) });
        var host = HeadlessHost.StartWith(types, options);
        host.Log.Dispose();
        WindowManager.Instance.LoadWindow(105);
        ScreenManager.Instance.Navigate(2);

        var values = ValueManager.Instance;
        var game = values.getValueDataField(ValueDataEnum.GameInfo)!;
        foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
            game.setValue(stat, "10");
        game.setValue("role", "0");
        game.setValue("faction", "2");
        game.setValue("totalCleMonsNum", "0");
        game.setValue("storyScore", new List<string> { "0", "0" });
        values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", "En");
        values.getValueDataField(ValueDataEnum.UserInfo)!.setValue("signState", "InStory");
        return host;
    }

    /// <summary>True once the player has been sent to the hall; the story screen is entered again.</summary>
    public static bool LeftTheStory()
    {
        if (ScreenManager.Instance.Current != 1)
            return false;
        ScreenManager.Instance.Navigate(2);
        return true;
    }

    private sealed class SeededSource(int seed) : IRandomSource
    {
        private readonly System.Random random = new(seed);

        public double NextDouble() => random.NextDouble();
    }
}

[Window(105, "Layouts/Window/Common/GeneralWindow")]
internal sealed class StoryWindowSink(string assetPath) : Window(assetPath)
{
    private void onEvent(EventMessage message)
    {
    }
}

internal abstract class ScreenSink : IScreenView
{
    public int Name { get; set; }

    public bool IsLoad => true;

    public void BeginInit()
    {
    }

    public void BeginExit()
    {
    }
}

[Screen(1)]
internal sealed class HallScreenSink : ScreenSink;

[Screen(2)]
internal sealed class StoryScreenSink : ScreenSink;
