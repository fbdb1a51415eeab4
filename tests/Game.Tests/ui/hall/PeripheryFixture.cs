using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using Game.Tests.net;
using Game.Tests.ui.common;
using Game.ui.common;
using Platform;
using Platform.Hosting;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.hall;

/// <summary>
/// The whole game on the headless host with a signed-in player whose records the fetches filled, the
/// dialog loaded (as the login screen leaves it) and the hall's windows loaded, each shown by id on
/// the centre layer. A fake server records every request and answers by path what <see cref="Answer"/>
/// says (nothing otherwise); with a game API base in the settings the real client talks to that server.
/// Bare stand-ins take screens 0 and 1.
/// </summary>
internal sealed class PeripheryFixture : IDisposable
{
    public static readonly WindowEnum[] HallWindows =
        [WindowEnum.GameSettingWindow, WindowEnum.PersonInfoWindow, WindowEnum.PurifyWindow, WindowEnum.HallFriendWindow, WindowEnum.PwdWindow];

    public const string Dialog = "Center/GeneralWindow";

    /// <summary>Where the fake server "is"; nothing connects there.</summary>
    public const string FakeBase = "http://game.test/";

    public PeripheryFixture(HostOptions? options = null, bool seed = true, IHttpService? http = null)
    {
        // These windows are tested shown by id: bare screens stand in for the login screen and the
        // hall, whose entries would load and show windows of their own and fill the window history.
        var types = typeof(StageUtils).Assembly.GetTypes()
            .Where(t => t != typeof(Game.app.ScreenView_Login) && t != typeof(Game.ui.hall.ScreenView_Hall))
            .Append(typeof(HallStandIn))
            .Append(typeof(LoginStandIn));
        options ??= new HostOptions();
        var realServer = options.Settings.ContainsKey(SettingKeys.GameApiBase);
        if (!realServer)
            options.Settings[SettingKeys.GameApiBase] = FakeBase;
        Host = GameTestHost.StartWith(types, options);
        Engine.Http = http ?? (realServer ? new HttpClientService(TimeSpan.FromSeconds(10)) : Http);
        if (seed)
        {
            Settings.setValue("curLan", "Ch");
            Settings.setValue("bgmVolume", "null");
            Settings.setValue("effectVolume", "null");
            foreach (var stat in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen" })
                Game.setValue(stat, "10");
            Game.setValue("relFrgValue", "90");
            Game.setValue("role", "1");
            Game.setValue("rainbow", "2");
            Game.setValue("faction", "2");
            Game.setValue("totalCleMonsNum", "4");
            Game.setValue("scoreItemId", new List<string>());
            Game.setValue("storyScore", new List<string> { "0", "0" });
            Game.setValue("props", new List<string>());
            Game.setValue("skills", new List<string>());
            User.setValue("nickname", "林间客");
            User.setValue("passward", "");
            User.setValue("headPortraitUrl", "http://h/avatar/1.png");
            User.setValue("signState", "InHall");
            Adv.setValue("purify", "40");
            Adv.setValue("recoverySpeed", "0.03");
            SignedIn();
        }
        Windows.LoadWindow(WindowEnum.GeneralDialogWindow);
        foreach (var id in HallWindows)
            Windows.LoadWindow(id);
        // The hall map was shown first, as the hall's entry does: the history rule then counts it.
        Windows.History.Touch((int)WindowEnum.HallMainWindow);
    }

    public HeadlessHost Host { get; }

    /// <summary>The game server's stand-in: it records every request and answers what <see cref="Answer"/> gives.</summary>
    public FakeHttpService Http { get; } = new();

    public IValueData Settings => Record(ValueDataEnum.GameSetting);

    public IValueData Game => Record(ValueDataEnum.GameInfo);

    public IValueData User => Record(ValueDataEnum.UserInfo);

    public IValueData Adv => Record(ValueDataEnum.AdvInfo);

    public IValueData Friends => Record(ValueDataEnum.FriendInfo);

    public WindowManager Windows => WindowManager.Instance;

    /// <summary>As after a sign-in whose fetches answered: every record may now be committed.</summary>
    public void SignedIn(string userId = "100001")
    {
        User.setValue("userId", userId);
        User.setValue("sessionid", "s1");
        RecordSync.BeginSignIn();
        foreach (var record in Enum.GetValues<ValueDataEnum>())
            RecordSync.MarkSynced(record);
    }

    /// <summary>Answers game requests by path ("hall/advInfoCommit") with a plain answer, enciphered; null leaves one pending. GETs get <paramref name="picture"/>.</summary>
    public void Answer(Func<string, string?> plainAnswer, Func<string, FakeHttpAnswer?>? picture = null)
        => Http.Responder = request =>
        {
            if (request.Method == "GET")
                return picture?.Invoke(request.Url) ?? FakeHttpAnswer.Ok(BasicPromiseTests.PngOf(128, 128));
            return plainAnswer(request.Url[FakeBase.Length..]) is { } answer ? FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)) : null;
        };

    /// <summary>The plain bodies of the requests sent to a game-server path ("hall/advInfoCommit").</summary>
    public List<string> Sent(string path)
        => Http.Requests.Where(r => r.Method == "POST" && r.Url.EndsWith("/" + path, StringComparison.Ordinal)).Select(r => AESUtils.Decrypt(r.BodyText).TrimEnd('\0')).ToList();

    public IEnumerable<FakeHttpRequest> Pending(string path) => Http.Pending.Where(r => r.Url.EndsWith("/" + path, StringComparison.Ordinal));

    /// <summary>Shows a loaded window on the centre layer, as the hall's buttons do, and lets a frame pass.</summary>
    public T Show<T>(WindowEnum id) where T : WindowBase
    {
        Windows.ShowWindow(id, null, WindowLayer.Center);
        Host.RunFrames(1);
        return Window<T>(id);
    }

    public T Window<T>(WindowEnum id) where T : WindowBase
        => Windows.GetWindow(id) as T ?? throw new InvalidOperationException($"Window {id} is not loaded");

    public bool Click(string path) => Host.Click(path);

    public bool DialogOpen => Windows.IsOpen(WindowEnum.GeneralDialogWindow);

    /// <summary>The dialog's text while it is open, else null.</summary>
    public string? DialogText => DialogOpen ? Text(Dialog + "/desc") : null;

    /// <summary>Whether the dialog asks (confirm and cancel) rather than tells.</summary>
    public bool DialogAsks => DialogOpen && Host.Find(Dialog + "/sureButton")!.Active;

    public void Confirm() => Assert.True(Click(Dialog + "/sureButton"), "no question to confirm");

    public void Decline() => Assert.True(Click(Dialog + "/cancelButton"), "no question to decline");

    public void GotIt() => Assert.True(Click(Dialog + "/gotitButton"), "no tip to dismiss");

    public string Text(string path) => Host.Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException("no text at " + path);

    /// <summary>Runs frames until <paramref name="done"/> holds, giving a real server time to answer between them.</summary>
    public void FramesUntil(Func<bool> done, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the awaited answer did not come; the log ends with:\n" + string.Join("\n", Host.Log.Messages.TakeLast(40)));
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    public bool IsPlaying(string key) => Host.Audio.Sources.Any(s => s.Name == key && s.IsPlaying);

    public float Mixer(string parameter)
        => AudioManager.Instance.mixer!.GetFloat(parameter, out var level) ? level : float.NaN;

    /// <summary>The rewarded-video service as the login screen leaves it: awake, with a video loaded.</summary>
    public void VideoReady()
    {
        Example.Awake();
        Example.Instance.LoadRewardAd();
        Assert.True(Host.RunUntil(() => Example.Instance.isRewardReady), "no video loaded");
    }

    public string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);

    public string Region(string id) => JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(id);

    public void Dispose() => Host.Dispose();

    private static IValueData Record(ValueDataEnum id) => ValueManager.Instance.getValueDataField(id)!;

    /// <summary>Screen 1 in place of the hall: entering and leaving it does nothing.</summary>
    [Screen(1)]
    private sealed class HallStandIn : IScreenView
    {
        public int Name { get; set; }

        public bool IsLoad { get; private set; }

        public void BeginInit() => IsLoad = true;

        public void BeginExit()
        {
        }
    }

    /// <summary>Screen 0 in place of the login screen: entering and leaving it does nothing.</summary>
    [Screen(0)]
    private sealed class LoginStandIn : IScreenView
    {
        public int Name { get; set; }

        public bool IsLoad { get; private set; }

        public void BeginInit() => IsLoad = true;

        public void BeginExit()
        {
        }
    }
}
