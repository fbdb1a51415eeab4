using System.Text;
using Game.data;
using Game.net;
using Game.Tests.data;
using Game.seam;
using Platform;
using Platform.Services;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Windows;

namespace Game.Tests.net;

/// <summary>
/// The server client over the records and lookups, with a fake HTTP service (or a real one), the
/// cipher under test values, and the window framework's three calls recorded.
/// </summary>
internal sealed class NetFixture
{
    public const string Base = "http://h:9234/";
    public const string Key = "0123456789abcdef";
    public const string Iv = "fedcba9876543210";

    public NetFixture(string region = "CN", RuntimePlatform platform = RuntimePlatform.Android, IHttpService? http = null, string baseAddress = Base)
    {
        Lookup = new LookupFixture(region);
        Lookup.Put(ConfigFileEnum.Basic_Language, """
            {"000049":{"Ch":"账号已在别处登录","En":"Signed in elsewhere"},
             "000110":{"Ch":"快速故事还要等：","En":"Quick story in: "},
             "000111":{"Ch":"宝箱还要等：","En":"Box in: "},
             "000157":{"Ch":"账号或密码不对","En":"No such account"},
             "000088":{"Ch":"发现新版本：","En":"New version available: "},
             "001001":{"Ch":"春日医院","En":"Spring Hospital"}}
            """);
        Lookup.Start();
        Lookup.App.Platform = platform;
        Lookup.Settings[SettingKeys.CipherKey] = Key;
        Lookup.Settings[SettingKeys.CipherIv] = Iv;
        Lookup.Settings[SettingKeys.GameApiBase] = baseAddress;
        Engine.Http = http ?? Http;
        foreach (var type in typeof(ApiModelManager).Assembly.GetTypes())
            foreach (var attribute in type.GetCustomAttributes(typeof(ApiAttribute), false).Cast<ApiAttribute>())
                ApiModelManager.Instance.Register(type, attribute);

        UiSeam.Use(new RecordedScreens(this));
    }

    public LookupFixture Lookup { get; }
    public FakeHttpService Http { get; } = new();
    public List<(WindowEnum Window, GeneralWindowMessage Message)> Messages { get; } = new();
    public List<string> Tips => Messages.Select(m => m.Message.message).ToList();

    /// <summary>Messages to the screens other than the dialog's.</summary>
    public List<(WindowEnum Window, WindowMessage Message)> OtherMessages { get; } = new();
    public List<(WindowEnum Window, int Layer)> Shown { get; } = new();
    public List<int> Navigations { get; } = new();

    public HallApiModel Hall => ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall)!;
    public FriendApiModel Friend => ApiModelManager.Instance.getApiInst<FriendApiModel>((int)ApiModelEnum.Friend)!;
    public LoginApiMode Login => ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;

    public IValueData Record(ValueDataEnum id) => Lookup.Values.getValueDataField(id)!;

    public string? Text(ValueDataEnum id, string name) => Record(id).getValue(name)!.singleResult;

    public List<string>? List(ValueDataEnum id, string name) => Record(id).getValue(name)!.multipleResult;

    /// <summary>What the server client asks of the screens, kept in the fixture's lists.</summary>
    private sealed class RecordedScreens(NetFixture net) : IScreens
    {
        public void SendMessage(WindowEnum window, WindowMessage message)
        {
            if (message is GeneralWindowMessage dialog)
                net.Messages.Add((window, dialog));
            else
                net.OtherMessages.Add((window, message));
        }

        public void ShowWindow(WindowEnum window, WindowLayer layer) => net.Shown.Add((window, (int)layer));

        public void Navigate(ScreenViewEnum screen) => net.Navigations.Add((int)screen);
    }

    /// <summary>Answers every request by its path (after the base address) with an enciphered plain answer.</summary>
    public void Answer(Func<string, string, string?> plainAnswer)
        => Http.Responder = request =>
            plainAnswer(request.Url[Base.Length..], PlainOf(request)) is { } answer ? FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)) : null;

    public static string PlainOf(FakeHttpRequest request) => AESUtils.Decrypt(request.BodyText);

    public List<string> Paths => Http.Requests.Select(r => r.Url[Base.Length..]).ToList();

    public List<string> Bodies => Http.Requests.Select(PlainOf).ToList();

    /// <summary>Steps the task runner, one frame of 0.1 s each.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.Tasks.Step(0.1f);
    }

    /// <summary>Steps until <paramref name="done"/> holds, giving the real network time between frames.</summary>
    public void FramesUntil(Func<bool> done, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the awaited answer did not come");
            Engine.Tasks.Step(0.1f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Signs the user record in as if a sign-in had answered (session, and the user record synced).</summary>
    public void SignedIn(string userId = "u1", string session = "s1")
    {
        Record(ValueDataEnum.UserInfo).setValue("userId", userId);
        Record(ValueDataEnum.UserInfo).setValue("sessionid", session);
        RecordSync.BeginSignIn();
        RecordSync.MarkSynced(ValueDataEnum.UserInfo);
    }

    public static string Ascii(byte[] bytes) => Encoding.ASCII.GetString(bytes);
}
