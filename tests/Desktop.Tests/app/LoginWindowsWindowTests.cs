/*
 * Drives the login flow end to end: each test starts the game on the shared window, sends real
 * clicks and key presses, and waits for game state to follow. xUnit calls InitializeAsync before
 * each test to start a server, whose address StartGame puts into the settings, and DisposeAsync
 * afterwards to undo both. The test body runs outside the window thread, so canvas and game state
 * are mostly reached through window.Run. The framework, canvas and Engine.Settings are shared with
 * whatever uses the window next, so they must be put back.
 */
using Desktop.Window;
using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using GameServer;
using Platform;
using Platform.Logging;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;
using Tests.Shared;

namespace Desktop.Tests.app;

/// <summary>
/// The login screen in the real window against the real local server, by real mouse and keyboard:
/// a QQ registration and sign-in, then the game account's sign-in with a typed id and a masked
/// password, and the real-name window (as the development setting shows it) with a typed Chinese
/// name. Screenshots "login-screen", "account-sign-in" and "real-name".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LoginWindowsWindowTests(WindowFixture window) : IAsyncLifetime
{
    private const string SignIn = "Bottom/UILoginWindow/";
    private const string Account = "Center/AccountLoginWindow/";
    private const string RealName = "Center/RealNameAuthWindow/";
    private const string Password = "walk3rpass9";

    /// <summary>
    /// The GUID gives each test instance its own server data, so the QQ identity is unknown to the
    /// server when the first test begins and registration really happens.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "login-window-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured at construction, before StartGame replaces the global settings, so that
    /// DisposeAsync can restore them.
    /// </summary>
    private readonly ISettings settings = Engine.Settings;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalGameServer.StartAsync(TestPaths.Content, folder);
    }

    public async Task DisposeAsync()
    {
        // The game is stopped while its server still answers, and the folder is deleted only once
        // the server has stopped using it.
        window.Run(() =>
        {
            window.Host.StopFramework();
            window.ClearCanvas();
            Engine.Settings = settings;
        });
        await server.StopAsync();
        // A file still held open, or a folder already gone, raises an IOException and does not
        // fail the test; other exceptions still do.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The game from its login screen, with a bare screen 1 until the hall has one (window thread).</summary>
    private void StartGame(params (string Key, string Value)[] extra)
    {
        var values = new List<KeyValuePair<string, string?>> { new(SettingKeys.GameApiBase, server.BaseAddress) };
        values.AddRange(extra.Select(e => new KeyValuePair<string, string?>(e.Key, e.Value)));
        Engine.Settings = ConfigurationSettings.Load(TestPaths.Content, null, null, null, values);
        window.ClearCanvas();
        var types = typeof(Game.GameException).Assembly.GetTypes().AsEnumerable();
        if (!types.Any(t => t.GetCustomAttributes(typeof(ScreenAttribute), false).OfType<ScreenAttribute>().Any(s => s.Id == (int)ScreenViewEnum.Hall)))
            types = types.Append(typeof(HallStandIn));
        Startup.StartGame(window.Host, types);
    }

    /// <summary>
    /// The path is looked up inside the callback rather than before the call, and a missing node
    /// throws with its path in the message.
    /// </summary>
    private void Click(string path)
        => window.ClickAt(() => XInput.ScreenPoint(window, window.Canvas.Find(path) ?? throw new InvalidOperationException(path + " is not on the canvas")));

    /// <summary>
    /// Returns false when the condition is not met in time, so the caller's assertion can name the
    /// step that failed. The condition itself is evaluated on the window thread.
    /// </summary>
    private bool Until(Func<bool> condition) => window.Run(() => window.RunUntilWithin(condition));

    /// <summary>
    /// An open login window is not enough: while a sign-in is running the window may still be up,
    /// so callers wait for both before clicking again.
    /// </summary>
    private static bool SignInReady => WindowManager.Instance.IsOpen(WindowEnum.LoginWindow)
        && !ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!.isSigningIn;

    /// <summary>
    /// Focus is awaited first, because keys sent earlier would not reach the field. The final check
    /// compares the whole text, so the field is expected to be empty at the start.
    /// </summary>
    private void TypeInto(string field, string text)
    {
        Click(field);
        Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.IsFocused)), field + " did not take focus");
        // Runes rather than chars, so a character outside the basic plane gives one keysym instead
        // of two surrogate halves. Frames run between press and release to let the window handle
        // each event.
        foreach (var keysym in text.EnumerateRunes().Select(XInput.Keysym))
        {
            XInput.KeyDown(keysym);
            window.Run(() => window.RunFrames(2));
            XInput.KeyUp(keysym);
            window.Run(() => window.RunFrames(2));
        }
        Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.Text == text)),
            $"typed: '{window.Run(() => window.Canvas.Find(field)!.GetComponent<InputField>()!.Text)}'");
    }

    /// <summary>
    /// Reads what is drawn, which can differ from InputField.Text: a masked field keeps the real
    /// text but shows bullets.
    /// </summary>
    private string LabelText(string path) => window.Run(() => window.Canvas.Find(path)!.GetComponent<Label>()!.Text);

    [Fact]
    public void A_player_registers_by_qq_then_signs_in_with_the_game_account_by_mouse_and_keyboard()
    {
        // Capture begins before the game starts, so the log checks at the end cover the whole run.
        using var log = new LogCapture();
        window.Run(() => StartGame());
        Assert.True(Until(() => SignInReady), "the sign-in window did not open");
        window.Run(() => { window.RunFrames(5); Screenshot.Capture(TestPaths.Screenshot("login-screen")); });
        Assert.Equal((int)ScreenViewEnum.Login, window.Run(() => ScreenManager.Instance.Current));

        // A new QQ identity: registered first, its tip read, then signed in.
        Click(SignIn + "qqButton");
        Assert.True(Until(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow)), "no registration tip");
        Assert.Equal(LoginApiMode.RegisteredTip, LabelText("Center/GeneralWindow/desc"));
        Click("Center/GeneralWindow/gotitButton");
        // The second click must wait for both the sign-in request and the record traffic of the
        // registration to finish.
        Assert.True(Until(() => SignInReady && RecordSync.Idle), "the registration did not end");
        Click(SignIn + "qqButton");
        Assert.True(Until(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall), "the QQ sign-in did not enter the hall");

        // The account gets a password; back on the login screen it signs in with it.
        var userId = window.Run(() =>
        {
            // The password goes in through the user record, and the same call returns the id that
            // is typed later. The wait for RecordSync.Idle below matters, since the account
            // sign-in is checked against what the server holds.
            var user = ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo)!;
            user.setValue("passward", Password);
            user.commitChange();
            return user.getValue("userId")!.singleResult!;
        });
        Assert.True(Until(() => RecordSync.Idle), "the password was not committed");
        window.Run(() => ScreenManager.Instance.Navigate(ScreenViewEnum.Login));
        Click("Center/GuideWindow/skipButton"); // the first sign-in's guide, still up over the screen
        Assert.True(Until(() => SignInReady && !WindowManager.Instance.IsOpen(WindowEnum.GuideWindow)), "the login screen did not come back");

        Click(SignIn + "accountButton");
        Assert.True(Until(() => WindowManager.Instance.IsOpen(WindowEnum.AccountLoginWindow)), "the account window did not open");
        TypeInto(Account + "userIdInput", userId);
        TypeInto(Account + "pwdInput", Password);
        Click(Account + "policyToggle");
        Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find(Account + "policyToggle")!.GetComponent<Toggle>()!.IsOn)), "the agreement did not turn on");
        // The label must show one bullet per typed character, here 11, while TypeInto has already
        // confirmed the real text behind it.
        Assert.Equal(new string('•', Password.Length), LabelText(Account + "pwdInput/Text"));
        Assert.Equal(userId, LabelText(Account + "userIdInput/Text"));
        window.Run(() => { window.RunFrames(3); Screenshot.Capture(TestPaths.Screenshot("account-sign-in")); });

        // Kept from the QQ sign-in; a different id afterwards shows that the account sign-in
        // obtained a session of its own.
        var session = window.Run(() => Game.net.Session.SessionId);
        Click(Account + "sureButton");
        Assert.True(Until(() => ScreenManager.Instance.Current == (int)ScreenViewEnum.Hall), "the account sign-in did not enter the hall");
        Assert.NotEqual(session, window.Run(() => Game.net.Session.SessionId));
        Assert.DoesNotContain(log.Messages, m => m.Contains(Password, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_real_name_window_takes_a_typed_chinese_name()
    {
        const string name = "张三丰";
        // Mapped before typing, because TypeInto sends each of the three characters as a key
        // press.
        XInput.MapCharacters(name);
        window.Run(() => StartGame((DevSettings.RealNameWindow, "true")));
        Assert.True(Until(() => WindowManager.Instance.IsOpen(WindowEnum.RealNameAuthWindow)), "the development setting did not show the real-name window");
        TypeInto(RealName + "idNumInput", "110101199003071234");
        TypeInto(RealName + "nameInput", name);
        Click(RealName + "policyToggle");
        Assert.True(window.Run(() => window.RunUntil(() => window.Canvas.Find(RealName + "policyToggle")!.GetComponent<Toggle>()!.IsOn)), "the agreement did not turn on");
        Assert.Equal(name, LabelText(RealName + "nameInput/Text"));
        window.Run(() => { window.RunFrames(3); Screenshot.Capture(TestPaths.Screenshot("real-name")); });

        Click(RealName + "sureButton");
        Assert.True(Until(() => WindowManager.Instance.IsOpen(WindowEnum.GeneralDialogWindow)), "no tip");
        // The expected tip is looked up by key for the current region and language, so rewording
        // the text does not break the test.
        Assert.Equal(JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan("000084"), LabelText("Center/GeneralWindow/desc"));
        Assert.False(window.Run(() => WindowManager.Instance.IsOpen(WindowEnum.RealNameAuthWindow)));
    }

    /// <summary>Screen 1 until the hall has one: it only takes the sign-in's navigation.</summary>
    [Screen(1)]
    internal sealed class HallStandIn : IScreenView
    {
        public int Name { get; set; }

        public bool IsLoad { get; private set; }

        /// <summary>
        /// Loading completes at once, so IsLoad is true when this returns; it stays true after
        /// BeginExit.
        /// </summary>
        public void BeginInit() => IsLoad = true;

        public void BeginExit()
        {
        }
    }
}
