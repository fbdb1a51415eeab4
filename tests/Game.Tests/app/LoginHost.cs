using System.Text.Json.Nodes;
using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using Game.Tests.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Resources;
using Platform.Scene;
using Platform.Services;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Timing;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.app;

/// <summary>
/// The whole game on the headless host, entered at the login screen as the launcher leaves it (the
/// start scene's objects awake), over the SDK stand-ins. The game server is a fake that answers by
/// path (<see cref="Answer"/>; unanswered requests stay pending) or, with <c>serverBase</c>, a real
/// one. Until the hall has a screen of its own, a bare screen 1 takes the sign-in's navigation.
/// </summary>
internal sealed class LoginHost : IDisposable
{
    public const string Dialog = "Center/GeneralWindow";
    public const string SignIn = "Bottom/UILoginWindow";
    public const string Account = "Center/AccountLoginWindow";
    public const string RealName = "Center/RealNameAuthWindow";

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "game-login-" + Guid.NewGuid().ToString("N"));

    public LoginHost(string? apkVersion = null, string? serverBase = null, DateTime? today = null,
        RuntimePlatform platform = RuntimePlatform.Android, params (string Key, string Value)[] settings)
    {
        if (apkVersion != null)
            WriteApkVersion(apkVersion);
        var options = new HostOptions { DataFolder = dataFolder, Platform = platform };
        Clock = new FixedWallClock(today ?? new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local));
        options.WallClock = Clock;
        foreach (var (key, value) in settings)
            options.Settings[key] = value;
        if (serverBase != null)
            options.Settings[SettingKeys.GameApiBase] = serverBase;
        var types = typeof(UiSeam).Assembly.GetTypes().AsEnumerable();
        if (!types.Any(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).OfType<ScreenAttribute>().Any(s => s.Id == (int)ScreenViewEnum.Hall)))
            types = types.Append(typeof(HallStandIn));
        Host = GameTestHost.StartWith(types, options);
        Engine.Http = serverBase != null ? new HttpClientService(TimeSpan.FromSeconds(10)) : Http;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public FixedWallClock Clock { get; }

    /// <summary>The fake game server: every request is recorded; <see cref="Answer"/> scripts the answers.</summary>
    public FakeHttpService Http { get; } = new();

    public static WindowManager Windows => WindowManager.Instance;

    public static int? Screen => ScreenManager.Instance.Current;

    public static LoginApiMode Login => ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;

    public static IValueData User => ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)!;

    /// <summary>Answers each request by its path ("user/login") with an enciphered text; null leaves it pending.</summary>
    public void Answer(Func<string, string?> byPath)
        => Http.Responder = request => byPath(PathOf(request.Url)) is { } answer ? FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)) : null;

    /// <summary>The paths requested so far, in order.</summary>
    public List<string> Paths => Http.Requests.Select(r => PathOf(r.Url)).ToList();

    /// <summary>The plain bodies of the requests to a path.</summary>
    public List<JsonObject> Bodies(string path)
        => Http.Requests.Where(r => PathOf(r.Url) == path).Select(r => JsonNode.Parse(AESUtils.Decrypt(r.BodyText).TrimEnd('\0'))!.AsObject()).ToList();

    /// <summary>A user record answer of the sign-ins.</summary>
    public static string UserAnswer(string userId = "100001", string accountProcess = "1", string session = "5e55101d", string isRealAuth = "true")
        => new JsonObject
        {
            ["userid"] = userId, ["qqid"] = "", ["wechatid"] = "", ["nickName"] = "Ann", ["passward"] = "", ["signstate"] = "InHall",
            ["sessionid"] = session, ["headportraiturl"] = "", ["svrNum"] = "0", ["isRealAuth"] = isRealAuth, ["accountProcess"] = accountProcess,
        }.ToJsonString();

    public bool Click(string path) => Host.Click(path);

    public void Type(string path, string text) => Host.Type(path, text);

    public Node? Find(string path) => Host.Find(path);

    public bool Shown(string path) => Host.Find(path) is { } node && node.ActiveInHierarchy;

    /// <summary>The open dialog's text, or null while it is closed.</summary>
    public string? Tip => Windows.IsOpen(WindowEnum.GeneralDialogWindow) ? Find(Dialog + "/desc")!.GetComponent<Label>()!.Text : null;

    /// <summary>Reads the tip away with its button.</summary>
    public void CloseTip() => Assert.True(Click(Dialog + "/gotitButton"), "no tip to close");

    public static string RegionText(string id) => JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(id);

    public static string Text(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);

    /// <summary>Runs frames until <paramref name="done"/> holds, giving a real server time to answer between them.</summary>
    public void FramesUntil(Func<bool> done, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the awaited answer did not come");
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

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
    }

    private static string PathOf(string url) => new Uri(url).AbsolutePath.TrimStart('/');

    // An updated basic configuration in the data folder is read instead of the packaged one.
    private void WriteApkVersion(string version)
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Path, "ConfigFile", "Basic_Config.json")))!.AsObject();
        config["apkVersion"] = version;
        var folder = Path.Combine(dataFolder, PlatformFolder.NameFor(RuntimePlatform.Android), "ConfigFile");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Basic_Config.json"), config.ToJsonString());
    }

    /// <summary>Screen 1 until the hall exists: it only counts its entries.</summary>
    [Screen(1)]
    internal sealed class HallStandIn : IScreenView
    {
        public int Name { get; set; }

        public bool IsLoad { get; private set; }

        public int Entries { get; private set; }

        public void BeginInit()
        {
            IsLoad = true;
            Entries++;
        }

        public void BeginExit()
        {
        }
    }
}
