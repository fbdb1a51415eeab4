/*
 * Runs sign-in from the client's side: each test scripts the fake HTTP service in a NetFixture,
 * calls login, loginByUserId or the record builder, and steps frames so that requests and answers
 * can move. It then compares the deciphered paths and bodies with the records, tips, windows and
 * navigations left behind. Three routes are covered: an identity the server knows, an unknown one
 * that is registered by a chain of requests, and an account id with a password. The server's plain
 * answer "null" means no match and "multiLogin" a lost session, so the scripted answers decide
 * which route runs.
 */
using System.Text.Json;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Services;
using Platform.Services.Http;

namespace Game.Tests.net;

public class LoginApiModeTests
{
    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it stays readable after the document
    /// has gone out of scope.
    /// </summary>
    private static JsonElement Info(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// The flat shape, also expected for the Windows editor; its id is used for both sign-in types.
    /// </summary>
    private static readonly JsonElement AndroidInfo = Info("{\"userID\":\"qq-open-1\",\"userName\":\"旅人\",\"userIcon\":\"http://h/a.png\"}");
    /// <summary>
    /// The two openid values differ on purpose: type 0 must read the nested "ios-qq" and type 1 the
    /// top-level "ios-wx", so a mix-up shows in the body.
    /// </summary>
    private static readonly JsonElement IosInfo = Info("{\"credential\":{\"openid\":\"ios-qq\"},\"openid\":\"ios-wx\",\"nickname\":\"N\",\"figureurl\":\"http://h/f.png\",\"headimgurl\":\"http://h/w.png\"}");

    /// <summary>
    /// Keys are spelt as the server sends them, for example "userid" and "signstate", while the
    /// records use "userId" and "signState". An accountProcess of "0" leads through the guide, "1"
    /// straight to the hall.
    /// </summary>
    private static string UserAnswer(string accountProcess = "1", string signState = "InHall")
        => "{\"userid\":\"100001\",\"qqid\":\"qq-open-1\",\"wechatid\":\"\",\"nickName\":\"旅人\",\"passward\":\"\",\"signstate\":\"" + signState
           + "\",\"sessionid\":\"sess-new\",\"headportraiturl\":\"http://h/a.png\",\"svrNum\":\"0\",\"isRealAuth\":\"true\",\"accountProcess\":\"" + accountProcess + "\"}";

    /// <summary>
    /// Bodies are compared as text, so member order counts. iPhone sends svrNum "1", Android and
    /// the editor "0", and a platform without an identity source, here Linux, sends the type alone.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 0, "{\"platformId\":\"qq-open-1\",\"svrNum\":\"0\",\"type\":\"qq\"}")]
    [InlineData(RuntimePlatform.Android, 1, "{\"platformId\":\"qq-open-1\",\"svrNum\":\"0\",\"type\":\"wechat\"}")]
    [InlineData(RuntimePlatform.WindowsEditor, 0, "{\"platformId\":\"qq-open-1\",\"svrNum\":\"0\",\"type\":\"qq\"}")]
    [InlineData(RuntimePlatform.IPhonePlayer, 0, "{\"platformId\":\"ios-qq\",\"svrNum\":\"1\",\"type\":\"qq\"}")]
    [InlineData(RuntimePlatform.IPhonePlayer, 1, "{\"platformId\":\"ios-wx\",\"svrNum\":\"1\",\"type\":\"wechat\"}")]
    [InlineData(RuntimePlatform.LinuxPlayer, 0, "{\"type\":\"qq\"}")]
    public void Sign_in_body_by_platform_and_type(RuntimePlatform platform, int type, string body)
    {
        var net = new NetFixture(platform: platform);
        net.Login.login(platform == RuntimePlatform.IPhonePlayer ? IosInfo : AndroidInfo, type);
        net.Frames(1);
        Assert.Equal(["user/login"], net.Paths);
        Assert.Equal(body, net.Bodies[0]);
    }

    [Fact]
    public void First_sign_in_shows_the_guide_commits_the_progress_and_enters_the_hall()
    {
        var net = new NetFixture();
        // Seeded with a value other than the answer's "InHall", so the check below can tell
        // whether the answer overwrote it.
        net.Record(ValueDataEnum.UserInfo).setValue("signState", "WLogin");
        net.Answer((path, _) => path == "user/login" ? UserAnswer(accountProcess: "0") : "null");
        net.Login.login(AndroidInfo, 0);
        net.Frames(3);

        Assert.Equal("WLogin", net.Text(ValueDataEnum.UserInfo, "signState")); // the answer's sign state is not taken
        Assert.Equal("sess-new", net.Text(ValueDataEnum.UserInfo, "sessionid"));
        // The answer said "0"; the client moved the progress on to "1" itself once the guide was
        // shown.
        Assert.Equal("1", net.Text(ValueDataEnum.UserInfo, "accountProcess"));
        Assert.Equal([(WindowEnum.GuideWindow, 1)], net.Shown);
        Assert.Equal([1], net.Navigations);
        net.Frames(1);
        // Four fetches follow the sign-in, and the commit of the new progress comes last, which
        // makes it body 5 below.
        Assert.Equal(["user/login", "hall/gameInfoFetch", "hall/gameSettingFetch", "hall/advInfoFetch", "friend/friendFetch", "hall/userInfoCommit"], net.Paths);
        Assert.All(net.Bodies.Skip(1), b => Assert.StartsWith("{\"userid\":\"100001\",\"sessionid\":\"sess-new\"", b));
        // The record travels as JSON text inside a JSON string, so its quotes arrive escaped.
        Assert.Contains("\\\"accountProcess\\\":\\\"1\\\"", net.Bodies[5]);
    }

    /// <summary>
    /// Only "1" leads to the hall here; "x" is neither "0" nor "1", so neither the guide nor the
    /// hall opens.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("x", false)]
    public void Later_sign_ins_enter_the_hall_without_the_guide(string accountProcess, bool entersHall)
    {
        var net = new NetFixture();
        net.Answer((path, _) => path == "user/login" ? UserAnswer(accountProcess) : null);
        net.Login.login(AndroidInfo, 0);
        net.Frames(4);
        Assert.Empty(net.Shown);
        Assert.Equal(entersHall ? [1] : [], net.Navigations);
        // Five is the sign-in plus the four fetches; with no guide there is no progress to commit,
        // so no sixth request follows.
        Assert.Equal(5, net.Paths.Count); // the fetches go out either way
    }

    [Fact]
    public void Unknown_identity_registers_in_order_with_the_new_session()
    {
        var net = new NetFixture(region: "US");
        // Scripts the engine's random source so that draws made during registration do not vary
        // between runs.
        Platform.Engine.Random = new Platform.Random.ScriptedRandomSource(0.6);
        var signIns = 0;
        // The counter separates the two calls to the same path: the first "null" starts the
        // registration, the second returns the account just created, with its id and session.
        net.Answer((path, _) => path switch
        {
            "user/login" => signIns++ == 0 ? "null" : UserAnswer(accountProcess: "0", signState: "WLogin"),
            _ => "ok",
        });
        net.Login.login(AndroidInfo, 0);
        net.Frames(3);
        Assert.Equal(["注册成功，请重新登陆"], net.Tips); // told at once, before the chain even starts
        net.Frames(10);

        Assert.Equal(["user/login", "hall/userInfoInsert", "user/login", "hall/storyQuickInsert", "hall/advBoxInsert",
            "hall/gameInfoInsert", "hall/gameSettingInsert", "hall/advInfoInsert"], net.Paths);
        // The insert body has one member, "data", whose value is the record as JSON text, hence
        // the second parse below.
        using var insert = JsonDocument.Parse(net.Bodies[1]);
        Assert.Equal(["data"], insert.RootElement.EnumerateObject().Select(p => p.Name));
        using var record = JsonDocument.Parse(insert.RootElement.GetProperty("data").GetString()!);
        // Compares a sequence, so this pins the order of the record's members as well as their
        // names.
        Assert.Equal(["userId", "qqID", "wechatID", "nickname", "headPortraitUrl", "passward", "signState", "sessionid", "svrNum", "isRealAuth", "accountProcess"],
            record.RootElement.EnumerateObject().Select(p => p.Name));
        // The platform's info carries no password, so the 16 characters are made up by the client.
        Assert.Equal(16, record.RootElement.GetProperty("passward").GetString()!.Length);
        Assert.Equal("true", record.RootElement.GetProperty("isRealAuth").GetString());
        // Type comes before svrNum here, the reverse of the first sign-in's body; the text
        // comparison depends on it.
        Assert.Equal("{\"platformId\":\"qq-open-1\",\"type\":\"qq\",\"svrNum\":\"0\"}", net.Bodies[2]);
        // From the third body on, the inserts must carry the id and session of the second
        // sign-in's answer. The session need not come second: the story insert just below puts it
        // last.
        Assert.All(net.Bodies.Skip(3), b => Assert.StartsWith("{\"userid\":\"100001\",", b));
        Assert.All(net.Bodies.Skip(3), b => Assert.Contains("\"sessionid\":\"sess-new\"", b));
        Assert.Equal("{\"userid\":\"100001\",\"storyQuick\":\"[\\\"2000-01-01 01:01:01\\\",\\\"2000-01-01 01:01:01\\\"]\",\"sessionid\":\"sess-new\"}", net.Bodies[3]);
        Assert.Equal("2", net.Text(ValueDataEnum.GameInfo, "faction"));
        Assert.Equal(["0", "0"], net.List(ValueDataEnum.GameInfo, "storyScore"));
        Assert.Equal(("Ch", "100", "0.01"), (net.Text(ValueDataEnum.GameSetting, "curLan"), net.Text(ValueDataEnum.AdvInfo, "purify"), net.Text(ValueDataEnum.AdvInfo, "recoverySpeed")));
        Assert.Equal("WLogin", net.Text(ValueDataEnum.UserInfo, "signState"));
        // Registration ends without entering the hall, in keeping with the tip that asks the
        // player to sign in again.
        Assert.Empty(net.Navigations);
    }

    /// <summary>
    /// Builds the record directly, without a request. Type 1 puts the platform id under wechatID
    /// and leaves qqID empty, and Single also fails if a member is missing or written twice.
    /// </summary>
    [Theory]
    [InlineData("CN", "false")]
    [InlineData("US", "true")]
    public void New_account_is_real_name_checked_outside_CN(string region, string isRealAuth)
    {
        var net = new NetFixture(region: region);
        var record = net.Login.getUnionUserInfoByMulPlatform(AndroidInfo, 1);
        Assert.Equal(isRealAuth, record.Single(p => p.Key == "isRealAuth").Value);
        Assert.Equal("qq-open-1", record.Single(p => p.Key == "wechatID").Value);
        Assert.Equal("", record.Single(p => p.Key == "qqID").Value);
    }

    [Fact]
    public void Account_sign_in_with_no_match_tips_in_the_region_language()
    {
        var net = new NetFixture(region: "US");
        net.Answer((_, _) => "null");
        using var log = new LogCapture();
        net.Login.loginByUserId("100001", "secret99");
        net.Frames(3);
        Assert.Equal("{\"userID\":\"100001\",\"pwd\":\"secret99\",\"svrNum\":\"0\"}", net.Bodies[0]);
        Assert.Equal(["No such account"], net.Tips);
        // Unlike a platform sign-in, a miss here does not start a registration, so nothing follows
        // the first request.
        Assert.Single(net.Http.Requests);
        // Matches a whole log entry, so the trailing spaces count.
        Assert.Contains("登录失败注册1    ", log.Messages);
    }

    [Theory]
    [InlineData(1, false)] // the user insert: the chain stops without a word
    [InlineData(2, true)] // the registration's sign-in: its failure line
    public void A_failed_request_stops_the_registration_chain(int failing, bool logsFailure)
    {
        var net = new NetFixture();
        var sent = 0;
        // Requests are numbered from 0 as they arrive. Number 0 gets "null" to start the
        // registration, the one equal to failing gets status 500, and the others succeed.
        net.Http.Responder = request => sent++ switch
        {
            0 => FakeHttpAnswer.Ok(AESUtils.Encrypt("null")),
            var n when n == failing => FakeHttpAnswer.Status(500, "down"),
            _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")),
        };
        using var log = new LogCapture();
        net.Login.login(AndroidInfo, 0);
        net.Frames(10);

        // The failing request itself is still sent: failing 1 leaves the first two paths, failing
        // 2 all three, and no insert comes after.
        Assert.Equal(new[] { "user/login", "hall/userInfoInsert", "user/login" }[..(failing + 1)], net.Paths);
        Assert.Equal(logsFailure, log.Messages.Any(m => m.StartsWith("login5   ", StringComparison.Ordinal)));
        Assert.Empty(net.Navigations);
    }

    [Fact]
    public void An_error_page_in_the_answer_reaches_the_log_as_its_status_line_only()
    {
        var net = new NetFixture();
        // Line breaks, tags and a long run of x each give a different sign if any of the page gets
        // into the log.
        var page = "<html>\n<head><title>502 Bad Gateway</title></head>\n<body>" + new string('x', 20_000) + "</body>\n</html>";
        var sent = 0;
        net.Http.Responder = _ => sent++ switch
        {
            // Answers 0 and 1 carry the chain past the user insert, so the error page meets the
            // registration's sign-in.
            0 => FakeHttpAnswer.Ok(AESUtils.Encrypt("null")),
            1 => FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")),
            _ => FakeHttpAnswer.Status(502, page),
        };
        using var log = new LogCapture();
        net.Login.login(AndroidInfo, 0);
        net.Frames(10);

        // Single fails on no match and on more than one, and returns the entry for the checks
        // below.
        var line = Assert.Single(log.Messages, m => m.StartsWith("login5   ", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.Contains("502", line);
        Assert.DoesNotContain("<html>", line);
        Assert.DoesNotContain("xxxx", line);
        Assert.InRange(line.Length, 1, LogText.MaxAnswerLength);
    }

    [Fact]
    public void A_multiLogin_sign_in_answer_does_nothing()
    {
        var net = new NetFixture();
        net.Answer((_, _) => "multiLogin");
        net.Login.loginByUserId("100001", "secret99");
        // Forty frames are four seconds of stepped time, enough for a delayed navigation or
        // follow-up request to show itself.
        net.Frames(40);
        Assert.Empty(net.Navigations);
        Assert.Single(net.Http.Requests);
    }
}
