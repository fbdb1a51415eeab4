/*
 * Runs the client models against a real GameServerHost started for each test, so that requests,
 * encryption and storage are exercised together. InitializeAsync starts the server before the
 * fixture and the log captures; DisposeAsync takes them down again. Tests sign in with SignIn,
 * then wait with FetchesApplied or Settled until the follow-up requests are through. Waiting is
 * done by running frames until a condition holds, on navigations, tips, record state or log lines,
 * since real answers take an unknown number of frames.
 */
using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using GameServer;
using Platform.Logging;
using Platform.Services.Http;

namespace Game.Tests.net;

/// <summary>The client against the real local server on a loopback port, on the headless task runner.</summary>
public sealed class LocalServerEndToEndTests : IAsyncLifetime
{
    /// <summary>
    /// A new folder per test keeps accounts from carrying over, so the first one registered has a
    /// predictable id.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "client-e2e-" + Guid.NewGuid().ToString("N"));
    private GameServerHost server = null!;
    private NetFixture net = null!;
    /// <summary>
    /// Replaced during a registration, so that waits on log lines do not match those written before
    /// it.
    /// </summary>
    private LogCapture log = null!;
    /// <summary>
    /// Stays open for the whole test, so it also holds the registration lines that log loses when
    /// it is replaced.
    /// </summary>
    private LogCapture wholeLog = null!;

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so the static field does not depend on the
    /// document's lifetime.
    /// </summary>
    private static readonly JsonElement Ann = JsonDocument.Parse("{\"userID\":\"qq-ann\",\"userName\":\"Ann\",\"userIcon\":\"http://127.0.0.1/avatar/1.png\"}").RootElement.Clone();
    private static readonly JsonElement Bob = JsonDocument.Parse("{\"userID\":\"qq-bob\",\"userName\":\"鲍勃\",\"userIcon\":\"http://127.0.0.1/avatar/2.png\"}").RootElement.Clone();

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // runs; the fixture has to come after. Both sides need the same key and IV to read each
        // other's bodies.
        server = await GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataFolder = dataFolder,
            CipherKey = NetFixture.Key,
            CipherIv = NetFixture.Iv,
            LogToConsole = false,
        });
        net = new NetFixture(http: new HttpClientService(TimeSpan.FromSeconds(10)), baseAddress: server.BaseAddress);
        log = new LogCapture();
        wholeLog = new LogCapture();
    }

    public async Task DisposeAsync()
    {
        log.Dispose();
        wholeLog.Dispose();
        // Stopped before the folder is deleted, because a running server may still hold files in
        // it. A folder that cannot be removed for an IOException is left behind rather than
        // failing the test.
        await server.StopAsync();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string? User(string name) => net.Text(ValueDataEnum.UserInfo, name);

    /// <summary>Signs in with a social identity, registering it first when the server does not know it.</summary>
    private void SignIn(JsonElement identity)
    {
        // A test may sign in several times, so success shows as a growing navigation count, not as
        // a fixed number.
        var before = net.Navigations.Count;
        net.Login.login(identity, 0);
        net.FramesUntil(() => net.Navigations.Count > before || net.Tips.Contains(LoginApiMode.RegisteredTip));
        if (net.Navigations.Count > before)
            return;
        // Registered: wait for the chain's last insert, then sign in again as the tip asks.
        net.FramesUntil(() => log.Messages.Contains("advInfoInsert   "));
        // Removes the registration tip, so that tests can compare net.Tips with what comes later.
        net.Messages.Clear();
        log.Dispose();
        log = new LogCapture();
        net.Login.login(identity, 0);
        net.FramesUntil(() => net.Navigations.Count > before);
    }

    /// <summary>
    /// Three records are followed through their sync marks; the friend fetch is recognised by its
    /// log line. Committing before this point could end as NotSent.
    /// </summary>
    private void FetchesApplied() => net.FramesUntil(() => RecordSync.IsSynced(ValueDataEnum.GameInfo)
        && RecordSync.IsSynced(ValueDataEnum.GameSetting) && RecordSync.IsSynced(ValueDataEnum.AdvInfo)
        && log.Messages.Any(m => m.StartsWith("friendFetch   ", StringComparison.Ordinal)));

    /// <summary>
    /// storyQuickInsert is the last request a game fetch sets off, so its log line shows that the
    /// chain has run through.
    /// </summary>
    private void Settled() => net.FramesUntil(() => log.Messages.Count(m => m.StartsWith("storyQuickInsert   ", StringComparison.Ordinal)) > 0);

    [Fact]
    public void Registration_first_sign_in_fetch_and_commit_round_trip()
    {
        SignIn(Ann);
        // The data folder was empty, so Ann is the first account and gets the first id.
        Assert.Equal("100001", User("userId"));
        Assert.Equal([(WindowEnum.GuideWindow, 1)], net.Shown); // the account's first sign-in
        FetchesApplied();
        Assert.Equal("Ch", net.Text(ValueDataEnum.GameSetting, "curLan"));
        Assert.Equal(["0", "0"], net.List(ValueDataEnum.GameInfo, "storyScore"));
        Assert.Equal("100", net.Text(ValueDataEnum.AdvInfo, "purify"));
        Assert.Empty(net.List(ValueDataEnum.FriendInfo, "friendUserIdList")!);
        Settled();

        var game = net.Record(ValueDataEnum.GameInfo);
        game.setValue("relFrgValue", "42");
        game.setValue("props", ["10001", "10002"]);
        game.commitChange();
        var settings = net.Record(ValueDataEnum.GameSetting);
        settings.setValue("curLan", "En");
        settings.commitChange();
        // Both commits must be answered before the next sign-in, because one still waiting then
        // would not be sent.
        net.FramesUntil(() => RecordSync.Idle);

        // Read back from the server: a second sign-in starts from the stored copy.
        game.setValue("relFrgValue", "0");
        settings.setValue("curLan", "null");
        SignIn(Ann);
        FetchesApplied();
        Assert.Equal("42", net.Text(ValueDataEnum.GameInfo, "relFrgValue"));
        Assert.Equal(["10001", "10002"], net.List(ValueDataEnum.GameInfo, "props"));
        Assert.Equal("En", net.Text(ValueDataEnum.GameSetting, "curLan"));
        Assert.Equal("1", User("accountProcess"));
        Assert.Single(net.Shown); // no guide the second time
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error && e.Channel == LogChannel.Engine);
    }

    [Fact]
    public void Account_sign_in_after_a_password_change_and_its_refusal()
    {
        SignIn(Ann);
        FetchesApplied();
        var user = net.Record(ValueDataEnum.UserInfo);
        user.setValue("passward", "Walk3rPass");
        user.commitChange();
        // The server must have stored the new password before it can be used to sign in.
        net.FramesUntil(() => RecordSync.Idle);
        var userId = User("userId")!;

        // The wrong password goes first: its tip must be the sole one, and the correct sign-in
        // after it must still work.
        net.Login.loginByUserId(userId, "wrong-pass1");
        net.FramesUntil(() => net.Tips.Count > 0);
        Assert.Equal(["账号或密码不对"], net.Tips);

        var before = net.Navigations.Count;
        var oldSession = User("sessionid");
        net.Login.loginByUserId(userId, "Walk3rPass");
        net.FramesUntil(() => net.Navigations.Count > before);
        // A new session text shows that this was a real sign-in and not a leftover of the first.
        Assert.NotEqual(oldSession, User("sessionid"));
        Assert.Equal("", User("passward")); // the server never answers the password
    }

    [Fact]
    public void An_older_session_meets_multiLogin_and_returns_to_the_login_screen()
    {
        SignIn(Ann);
        FetchesApplied();
        // Kept from the first sign-in, because the second one overwrites it in the record.
        var oldSession = User("sessionid")!;
        SignIn(Ann); // "elsewhere": a newer sign-in of the same account
        FetchesApplied();
        // Requests take the session from the record, so putting the old one back makes this client
        // the one that was displaced.
        net.Record(ValueDataEnum.UserInfo).setValue("sessionid", oldSession);
        // The sign-ins navigated as well; without clearing, the wait below would end at once.
        net.Navigations.Clear();

        net.Hall.gameSettingFetch();
        net.FramesUntil(() => net.Navigations.Count > 0);
        Assert.Equal([0], net.Navigations);
        Assert.Contains("账号已在别处登录", net.Tips);
    }

    [Fact]
    public void Friend_search_application_and_acceptance()
    {
        SignIn(Bob);
        // Read now, since signing in as Ann replaces the UserInfo record.
        var bobId = User("userId")!;
        SignIn(Ann);
        FetchesApplied();
        JsonElement? found = null;
        net.Friend.friendSearch(bobId, result => found = result);
        net.FramesUntil(() => found.HasValue);
        Assert.Equal("鲍勃", found!.Value.GetProperty("friendName").GetString());
        Assert.Equal("false", found.Value.GetProperty("isAlreadyFriend").GetString());
        var annId = User("userId")!;
        net.Friend.applyAdd(bobId);
        // Waits for the server's "ok", so that the application is stored before Bob fetches his
        // lists.
        net.FramesUntil(() => log.Messages.Contains("applyAdd   ok"));

        SignIn(Bob);
        var fetched = false;
        net.Friend.friendFetch(() => fetched = true);
        net.FramesUntil(() => fetched);
        Assert.Equal([annId], net.List(ValueDataEnum.FriendInfo, "applyUserIdList"));
        net.Friend.applyDelete(annId);
        net.Friend.friendAdd(annId);
        net.FramesUntil(() => log.Messages.Contains("friendAdd   ok"));
        // Reset, or the next wait would pass on the earlier fetch and the old lists would be
        // checked.
        fetched = false;
        net.Friend.friendFetch(() => fetched = true);
        net.FramesUntil(() => fetched);
        Assert.Equal([annId], net.List(ValueDataEnum.FriendInfo, "friendUserIdList"));
        Assert.Equal(["Ann"], net.List(ValueDataEnum.FriendInfo, "friendNameList"));
        Assert.Empty(net.List(ValueDataEnum.FriendInfo, "applyUserIdList")!);
    }

    [Fact]
    public void Both_gates_open_once_then_tip_the_time_left()
    {
        SignIn(Ann);
        FetchesApplied();
        // Lets storyQuickInsert deliver its stamps first, so the story gate is not asked ahead of
        // them.
        Settled();
        var runs = 0;
        net.Hall.advBoxGet(() => runs++);
        net.FramesUntil(() => runs == 1);
        net.Hall.advBoxGet(() => runs++);
        net.FramesUntil(() => net.Tips.Count > 0);
        // The time left keeps running, so just its first digit is checked: in the form 02:10:00, a
        // 0 means less than ten hours and the 2 below means twenty or more.
        Assert.StartsWith("宝箱还要等：0", net.Tips[0]);

        net.Hall.storyQuick("1", () => runs++);
        net.FramesUntil(() => runs == 2);
        net.Hall.storyQuick("1", () => runs++);
        net.FramesUntil(() => net.Tips.Count > 1);
        Assert.StartsWith("快速故事还要等：2", net.Tips[1]);
    }

    [Fact]
    public void No_password_session_or_body_reaches_either_log()
    {
        SignIn(Ann);
        FetchesApplied();
        var user = net.Record(ValueDataEnum.UserInfo);
        user.setValue("passward", "Secr3tPassword");
        user.commitChange();
        net.Record(ValueDataEnum.GameInfo).commitChange();
        net.FramesUntil(() => RecordSync.Idle);
        net.Login.loginByUserId(User("userId")!, "Secr3tPassword");
        // The registration brings a tip and no navigation, so the social sign-in is the first
        // navigation and the password sign-in the second.
        net.FramesUntil(() => net.Navigations.Count >= 2);
        FetchesApplied();

        var session = User("sessionid")!;
        // Guards the search below: with a missing or cut-off session, not finding it in the log
        // would prove little.
        Assert.Equal(32, session.Length);
        foreach (var line in wholeLog.Messages)
        {
            Assert.DoesNotContain("Secr3tPassword", line, StringComparison.Ordinal);
            Assert.DoesNotContain(session, line, StringComparison.Ordinal);
            // Quoted member names would give away a logged body, even if its values were different
            // ones.
            Assert.DoesNotContain("\"sessionid\"", line, StringComparison.Ordinal);
            Assert.DoesNotContain("passward", line, StringComparison.Ordinal);
            Assert.DoesNotContain("\"data\"", line, StringComparison.Ordinal);
            Assert.DoesNotContain(NetFixture.Key, line, StringComparison.Ordinal);
        }
    }
}
