using Game.app;
using Game.Tests.ui.common;
using GameServer;
using Platform;
using Platform.Hosting;
using Platform.Resources;
using Platform.Services;
using Platform.Settings;
using Platform.Widgets;

namespace Game.Tests.app;

/// <summary>
/// The start scene on the headless host: a small packaged folder of its own (the repository's
/// content behind it for the layouts and pictures), a data folder of its own, the local server's
/// update serving from an update folder of its own on a free port (or another update address),
/// and the framework launch recorded. Texts the start window showed are collected frame by frame.
/// </summary>
internal sealed class LauncherHost : IDisposable
{
    public const string ProcessText = "Bottom/StartWindow/processText";
    private readonly string root = Path.Combine(Path.GetTempPath(), "launcher-" + Guid.NewGuid().ToString("N"));

    /// <param name="data">Prepares the data folder before the start (kept answers, earlier copies).</param>
    public LauncherHost(string? updateBase = null, RuntimePlatform platform = RuntimePlatform.Android, string permissions = "grant",
        Action<string>? packaged = null, string? dataFolder = null, Action<string>? data = null, params (string Key, string Value)[] settings)
    {
        Packaged = Path.Combine(root, "packaged");
        DataFolder = dataFolder ?? Path.Combine(root, "data");
        UpdateFolder = Path.Combine(root, "update");
        Directory.CreateDirectory(Packaged);
        Directory.CreateDirectory(DataFolder);
        data?.Invoke(DataFolder);
        if (packaged != null)
            packaged(Packaged);
        else
            WritePackaged(Packaged, ("ConfigFile/a.json", "{\"a\":1}"), ("Textures/b.txt", "bee"));
        if (updateBase == null)
        {
            Server = GameServerHost.Start(new GameServerOptions
            {
                Port = 0,
                DataFolder = Path.Combine(root, "server"),
                UpdateFolder = UpdateFolder,
                CipherKey = "0123456789abcdef",
                CipherIv = "fedcba9876543210",
                LogToConsole = false,
            });
            updateBase = "http://127.0.0.1:" + Server.Port;
        }
        var options = new HostOptions { ContentFolder = Packaged, DataFolder = DataFolder, Platform = platform };
        options.ExtraResourceRoots.Add(RepositoryContent.Path);
        options.Settings[SettingKeys.UpdateServerBase] = updateBase;
        options.Settings[SettingKeys.PermissionAnswer] = permissions;
        options.Settings[SettingKeys.PrivacyWebHost] = "https://policy.example/";
        foreach (var (key, value) in settings)
            options.Settings[key] = value;
        Host = GameTestHost.StartWith([], options);
        Launcher = StartScene.Load(id =>
        {
            Launches.Add((id, Text, Slider?.Value ?? -1, Launcher!.Node.Active));
        });
    }

    public string Packaged { get; }
    public string DataFolder { get; }
    public string UpdateFolder { get; }
    public GameServerHost? Server { get; }
    public HeadlessHost Host { get; }
    public GameLancher Launcher { get; }

    /// <summary>Each framework launch: the game id, and the start window's text, bar and visibility at that moment.</summary>
    public List<(string Id, string Text, float Bar, bool StartShown)> Launches { get; } = new();

    /// <summary>Every text the start window showed, in order, one entry per change seen at the end of a frame.</summary>
    public List<string> Texts { get; } = new();

    public string Text => Host.Find(ProcessText)?.GetComponent<Label>()?.Text ?? "";

    public Slider? Slider => Host.Find("Bottom/StartWindow/processSlider")?.GetComponent<Slider>();

    public string DataPlatform => Path.Combine(DataFolder, Engine.App.Capabilities.PlatformFolder);

    public IEnumerable<string> Messages => Host.Log.Messages;

    public static void WritePackaged(string folder, params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        File.WriteAllText(Path.Combine(folder, ResourceList.FileName), ResourceList.Build(folder));
    }

    /// <summary>Puts a file into the update server's Android folder.</summary>
    public void Serve(string path, byte[] bytes)
    {
        var full = Path.Combine(UpdateFolder, "Android", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrames(1);
            Seen();
        }
    }

    /// <summary>Runs frames until the condition holds, giving the real transfer time between them.</summary>
    public bool Until(Func<bool> condition, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Past the prompt and the two-second wait, until the start window shows the update's end (or a launch).</summary>
    public bool RunToEnd(int seconds = 20) => Until(() => Launches.Count > 0 || (Texts.Contains(GameLancher.CheckingUpdate) && Text != GameLancher.CheckingUpdate && !Text.Contains("KB /", StringComparison.Ordinal)), seconds);

    private void Seen()
    {
        var text = Text;
        if (Texts.Count == 0 || Texts[^1] != text)
            Texts.Add(text);
    }

    public void Dispose()
    {
        Host.Dispose();
        Server?.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
