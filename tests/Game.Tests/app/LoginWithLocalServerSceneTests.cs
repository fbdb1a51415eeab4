/*
 * Drives the login buttons against a game server that is started anew for each test case, over a
 * temporary data folder of its own. RegisterAndSignIn carries a new player from the first press to
 * the hall, and the tests go on from there: a second host with the same identities, or a return to
 * the login screen for the password. The game's state is reached through static members, so the
 * steps poll it by running frames until a condition holds. Records are read only after RecordSync
 * reports them synced or idle. AssertNothingSecretLogged comes last, because it gathers the
 * secrets from a finished sign-in.
 */
using Game.app;
using Game.data;
using Game.net;
using Game.seam;
using GameServer;
using Platform;
using Platform.Hosting;
using Platform.Logging;
using Platform.Services.Social;
using Platform.Settings;
using Platform.Windows;
using Tests.Shared;

namespace Game.Tests.app;

/// <summary>
/// The login screen against the real local game server, by its buttons: each service registers a
/// new player and then signs in to the hall; the game account signs in with its password. No log
/// line of either channel carries a password, a session, a service's token, an identity or a body.
/// </summary>
public sealed class LoginWithLocalServerSceneTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each gets its own folder and its server
    /// starts without accounts.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "login-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Listens from construction, before InitializeAsync starts the server, until DisposeAsync.
    /// </summary>
    private readonly LogCapture wholeLog = new();
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalGameServer.StartAsync(RepositoryPaths.FindContent(), dataFolder);
    }

    /// <summary>
    /// The server stops before its data folder is deleted. An IOException, such as a file still in
    /// use, leaves the folder behind without failing the test; other exceptions still surface.
    /// </summary>
    public async Task DisposeAsync()
    {
        wholeLog.Dispose();
        await server.StopAsync();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Ends in a slash, so a button's name is appended as it is.
    /// </summary>
    private const string Buttons = LoginHost.SignIn + "/";

    /// <summary>
    /// A null result means the field holds no single value; if getValue itself gives null, the read
    /// throws.
    /// </summary>
    private static string? User(string name) => LoginHost.User.getValue(name)!.singleResult;

    /// <summary>The first press registers (its tip asks to sign in again), the second enters the hall.</summary>
    private static void RegisterAndSignIn(LoginHost login, string button)
    {
        // The tip follows the server's answer, so frames run until it shows instead of for a fixed
        // count. Closing it makes Tip usable for the next wait.
        Assert.True(login.Click(Buttons + button));
        login.FramesUntil(() => login.Tip != null);
        Assert.Equal(LoginApiMode.RegisteredTip, login.Tip);
        login.CloseTip();
        // The registration signs in by itself and writes the first records; meanwhile the buttons wait.
        login.FramesUntil(() => !LoginHost.Login.isSigningIn && RecordSync.Idle);
        Assert.True(login.Click(Buttons + button));
        login.FramesUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall);
    }

    /// <summary>
    /// Reaching the hall does not show that these records have arrived, so this runs before their
    /// values are read or the user record is changed.
    /// </summary>
    private static void FetchesApplied(LoginHost login) => login.FramesUntil(() => RecordSync.IsSynced(ValueDataEnum.GameInfo)
        && RecordSync.IsSynced(ValueDataEnum.GameSetting) && RecordSync.IsSynced(ValueDataEnum.AdvInfo));

    /// <summary>
    /// filedAs is the user field that receives the service's identity. The tapButton row shares
    /// wechatID with WeChat, and only the prefix tells them apart: "taptap-" against "wechat-".
    /// </summary>
    [Theory]
    [InlineData("qqButton", "qqID")]
    [InlineData("weChatButton", "wechatID")]
    [InlineData("tapButton", "wechatID")]
    public void Each_service_registers_a_new_player_who_then_signs_in_to_the_hall_with_the_guide(string button, string filedAs)
    {
        using var login = new LoginHost(serverBase: server.BaseAddress, settings: (SettingKeys.ChannelTapTap, "true"));
        RegisterAndSignIn(login, button);

        // The first account in an empty data folder gets this number, so the exact value depends
        // on the folder being new.
        Assert.Equal("100001", User("userId"));
        Assert.StartsWith(button == "tapButton" ? "taptap-" : button == "qqButton" ? "qq-" : "wechat-", User(filedAs), StringComparison.Ordinal);
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.GuideWindow)); // the account's first sign-in
        FetchesApplied(login);
        Assert.Equal("Ch", ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!.getValue("curLan")!.singleResult);
        Assert.Equal(["0", "0"], ValueManager.Instance.getValueDataField(ValueDataEnum.GameInfo)!.getValue("storyScore")!.multipleResult);
        Assert.Equal("100", ValueManager.Instance.getValueDataField(ValueDataEnum.AdvInfo)!.getValue("purify")!.singleResult);
        // Lets outstanding record traffic finish before accountProcess and the log are judged.
        login.FramesUntil(() => RecordSync.Idle);
        Assert.Equal("1", User("accountProcess"));
        Assert.DoesNotContain(login.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);

        // The next run: the account is known, so one press enters the hall, without the guide.
        using var again = new LoginHost(serverBase: server.BaseAddress, settings: [(SettingKeys.ChannelTapTap, "true"), (SettingKeys.SdkUserId, "")]);
        // Must come before the press: the second host has its own data folder, and without the
        // copied file the service would not present the same player.
        CopyIdentities(login, again);
        Assert.True(again.Click(Buttons + button));
        again.FramesUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall);
        Assert.Equal("100001", User("userId"));
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.GuideWindow));
        AssertNothingSecretLogged(again);
    }

    [Fact]
    public void The_game_account_signs_in_with_its_password_and_a_wrong_one_or_id_is_refused()
    {
        using var login = new LoginHost(serverBase: server.BaseAddress);
        RegisterAndSignIn(login, "qqButton");
        // A first sign-in opens the guide over the hall, so it is dismissed before going on.
        Assert.True(login.Click("Center/GuideWindow/skipButton"));
        FetchesApplied(login);
        // The password is stored as a field of the user record. Running until idle lets the commit
        // finish, so that the server can check the password in the later sign-ins.
        LoginHost.User.setValue("passward", "Walk3rPass");
        LoginHost.User.commitChange();
        login.FramesUntil(() => RecordSync.Idle);
        var userId = User("userId")!;
        var session = User("sessionid");

        // Back at the login screen (the hall's return), by the account window.
        ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
        login.Host.RunFrames(1);
        // First the right id with a wrong password, then an unknown id with the right password.
        // Both must give the same text, so the tip does not tell which part was wrong.
        foreach (var (id, pwd) in new[] { (userId, "wrong-pass1"), ("999999", "Walk3rPass") })
        {
            Assert.True(login.Click(Buttons + "accountButton"));
            // No tip yet means the window's own checks passed; the refusal comes later with the
            // server's answer.
            Assert.Null(Submit(login, id, pwd));
            login.FramesUntil(() => login.Tip != null);
            Assert.Equal(LoginHost.RegionText("000157"), login.Tip);
            login.CloseTip();
            Assert.True(login.Click(LoginHost.Account + "/cancelButton"));
            // Both inputs are emptied so that the next attempt starts without the previous text.
            login.Find(LoginHost.Account + "/userIdInput")!.GetComponent<Platform.Widgets.InputField>()!.Text = "";
            login.Find(LoginHost.Account + "/pwdInput")!.GetComponent<Platform.Widgets.InputField>()!.Text = "";
        }
        Assert.Equal((int)ScreenViewEnum.Login, LoginHost.Screen);

        Assert.True(login.Click(Buttons + "accountButton"));
        Assert.Null(Submit(login, userId, "Walk3rPass"));
        login.FramesUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall);
        // The session saved before the return to the login screen must have been replaced by this
        // sign-in.
        Assert.NotEqual(session, User("sessionid"));
        AssertNothingSecretLogged(login, "Walk3rPass", "wrong-pass1");
    }

    /// <summary>
    /// Returns the tip as it stands right after the press, with no frame run in between, so it
    /// shows local refusals and not the server's.
    /// </summary>
    private static string? Submit(LoginHost login, string userId, string pwd)
    {
        login.Type(LoginHost.Account + "/userIdInput", userId);
        login.Type(LoginHost.Account + "/pwdInput", pwd);
        Assert.True(login.Click(LoginHost.Account + "/policyToggle"));
        Assert.True(login.Click(LoginHost.Account + "/sureButton"));
        return login.Tip;
    }

    // The stand-ins keep each data folder's identities in a file: the second run is the same player.
    private static void CopyIdentities(LoginHost from, LoginHost to)
    {
        var file = Path.Combine(from.Host.DataFolder, "sdk-identities.json");
        File.Copy(file, Path.Combine(to.Host.DataFolder, "sdk-identities.json"), overwrite: true);
    }

    /// <summary>
    /// Needs a signed-in user and an identities file in the host's data folder. The quoted names
    /// are JSON keys, which would show up if a request body were logged; the quotes keep an
    /// ordinary word such as data from matching.
    /// </summary>
    private void AssertNothingSecretLogged(LoginHost login, params string[] passwords)
    {
        var secrets = new List<string>(passwords) { User("sessionid")!, "\"data\"", "passward", "\"pwd\"", "\"platformId\"" };
        foreach (var platform in new[] { SocialPlatformId.QQ, SocialPlatformId.WeChat })
        {
            // A platform without a stored record is skipped, as only the service used in the test
            // need have one.
            if (Engine.SocialSignIn.GetStoredAuthRecord(platform) is { } record)
            {
                secrets.Add((string)record["token"]!);
                secrets.Add((string)record["userID"]!);
            }
        }
        var identities = File.ReadAllText(Path.Combine(login.Host.DataFolder, "sdk-identities.json"));
        foreach (var identity in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(identities)!.Values)
            secrets.Add(identity);
        // An empty secret would match every line and a very short one could match by chance, so
        // the session's length is checked first.
        Assert.True(User("sessionid")!.Length >= 16);
        var lines = wholeLog.Entries.Select(e => e.Message).Concat(login.Host.Log.Messages).ToList();
        // With no lines captured, the search below would pass without checking anything.
        Assert.NotEmpty(lines);
        foreach (var line in lines)
            foreach (var secret in secrets)
                Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
    }
}
