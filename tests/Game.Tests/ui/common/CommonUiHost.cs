using System.Text.Json.Nodes;
using Game.data;
using Game.net;
using Game.ui.common;
using Platform.Hosting;
using Platform.Resources;
using Platform.Services;
using Platform.Windows;

namespace Game.Tests.ui.common;

/// <summary>
/// The headless host with what the shared windows need: the records and the configuration (the
/// packaged files), the audio manager and its keys, the dialog, the guide and the fixture windows.
/// </summary>
internal sealed class CommonUiHost : IDisposable
{
    private readonly string dataFolder;

    /// <summary>
    /// Starts the host; with <paramref name="guidePages"/> the guide has that many pages (pictures 0..
    /// and texts 001011..); <paramref name="moreTypes"/> are started with the rest (fixture screens).
    /// </summary>
    public CommonUiHost(int? guidePages = null, IEnumerable<Type>? moreTypes = null)
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "game-ui-common-" + Guid.NewGuid().ToString("N"));
        if (guidePages is { } pages)
            WriteGuideConfig(dataFolder, pages);
        var options = new HostOptions { DataFolder = dataFolder };
        options.ExtraResourceRoots.Add(FixtureRoot);
        var game = typeof(AudioManager).Assembly;
        var types = game.GetTypes()
            .Where(t => t.IsDefined(typeof(ValueDataAttribute), false) || t.IsDefined(typeof(BaseAudioAttribute), false))
            .Concat([typeof(ValueManager), typeof(ApiModelManager), typeof(ConfigFileManager), typeof(JsonRelatedManager), typeof(AudioManager),
                typeof(GeneralDialogWindow), typeof(GuideWindow), typeof(UnderneathWindow), typeof(ItemListsWindow)])
            .Concat(moreTypes ?? []);
        Host = GameTestHost.StartWith(types, options);
    }

    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "ui", "common", "Fixtures");

    public HeadlessHost Host { get; }

    public static WindowManager Windows => WindowManager.Instance;

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// A copy of the packaged basic configuration with the guide cut to <paramref name="pages"/>
    /// pages, placed where updated files go, so it is read instead of the packaged one.
    /// </summary>
    private static void WriteGuideConfig(string dataFolder, int pages)
    {
        var packaged = Path.Combine(RepositoryContent.Path, "ConfigFile", "Basic_Config.json");
        var config = JsonNode.Parse(File.ReadAllText(packaged))!.AsObject();
        config["guideImg"] = new JsonArray(Enumerable.Range(0, pages).Select(i => (JsonNode)$"Textures/Guide/guide_{i}").ToArray());
        config["guideText"] = new JsonArray(Enumerable.Range(0, pages).Select(i => (JsonNode)$"00101{1 + i}").ToArray());
        var folder = Path.Combine(dataFolder, PlatformFolder.NameFor(RuntimePlatform.Android), "ConfigFile");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Basic_Config.json"), config.ToJsonString());
    }
}
