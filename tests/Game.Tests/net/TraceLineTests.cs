/*
 * Checks which trace entries the hall calls and the sign-in write for a given server answer. The
 * two tables name a call, its answer or lost-session entry, and the entries expected; Send signs a
 * player in, answers that one endpoint, runs the call through Call and returns the captured log.
 * Entries are compared whole, trailing spaces included, so a change in spacing fails a test.
 * AssertInOrder allows other entries in between, because follow-up requests write their own.
 */
using System.Text.Json;
using Game.data;
using Game.net;
using Platform.Logging;

namespace Game.Tests.net;

/// <summary>
/// The trace lines the record sync, the hall calls and the sign-in write for each answer: which
/// line, with the answer or without it, and none of the usual line on a lost session.
/// </summary>
public sealed class TraceLineTests
{
    private const string GameAnswer =
        "{\"strHp\":\"50\",\"sanHp\":\"50\",\"strAtk\":\"5\",\"strDen\":\"5\",\"sanAtk\":\"5\",\"sanDen\":\"5\",\"relfrgvalue\":\"90\","
        + "\"role\":\"1\",\"rainbow\":\"2\",\"faction\":\"3\",\"totalCleMonsNum\":\"4\",\"props\":\"[]\","
        + "\"skill\":\"[]\",\"scoreItemId\":\"[]\",\"storyScore\":\"[\\\"120\\\",\\\"80\\\"]\"}";

    /// <summary>
    /// Holds a password and a session id, which the entry for the user fetch must leave out.
    /// </summary>
    private const string UserAnswer =
        "{\"userid\":\"100001\",\"qqid\":\"qq-open-1\",\"wechatid\":\"\",\"nickName\":\"N\",\"passward\":\"pw-9\",\"signstate\":\"InHall\","
        + "\"sessionid\":\"sess-new\",\"headportraiturl\":\"\",\"svrNum\":\"0\",\"isRealAuth\":\"true\",\"accountProcess\":\"1\"}";

    private const string SettingsAnswer = "{\"curlan\":\"Ch\",\"bgmvolume\":\"3\",\"effectvolume\":\"4\"}";
    private const string AdvAnswer = "{\"purify\":\"80\",\"recoverySpeed\":\"0.01\",\"lastCheckTime\":\"2024-01-01 00:00:00\"}";

    private readonly NetFixture net = new();

    /// <summary>
    /// Turns a table's call name into the hall method. The name must equal the last part of the
    /// endpoint's path, because Send builds "hall/" plus the name to decide which request gets the
    /// answer.
    /// </summary>
    private void Call(string name)
    {
        var hall = net.Hall;
        IValueData R(ValueDataEnum id) => net.Record(id);
        switch (name)
        {
            case "userInfoInsert": hall.userInfoInsert(R(ValueDataEnum.UserInfo)); break;
            case "userInfoCommit": hall.userInfoCommit(R(ValueDataEnum.UserInfo)); break;
            case "gameInfoInsert": hall.gameInfoInsert(R(ValueDataEnum.GameInfo)); break;
            case "gameInfoCommit": hall.gameInfoCommit(R(ValueDataEnum.GameInfo)); break;
            case "advInfoInsert": hall.advInfoInsert(R(ValueDataEnum.AdvInfo)); break;
            case "advInfoCommit": hall.advInfoCommit(R(ValueDataEnum.AdvInfo)); break;
            case "gameSettingInsert": hall.gameSettingInsert(R(ValueDataEnum.GameSetting)); break;
            case "gameSettingCommit": hall.gameSettingCommit(R(ValueDataEnum.GameSetting)); break;
            case "storyQuickInsert": hall.storyQuickInsert([HallApiModel.NewStamp]); break;
            case "advBoxInsert": hall.advBoxInsert(HallApiModel.NewStamp); break;
            case "accountCancellation": hall.accountCancellation(); break;
            case "gameSettingFetch": hall.gameSettingFetch(); break;
            case "gameInfoFetch": hall.gameInfoFetch(); break;
            case "advInfoFetch": hall.advInfoFetch(); break;
            case "userInfoFetch": hall.userInfoFetch(); break;
            // The callbacks do nothing, since only the log is looked at.
            case "storyQuick": hall.storyQuick("0", () => { }); break;
            case "advBoxGet": hall.advBoxGet(() => { }); break;
            // A misspelt name in a table fails here instead of passing with an empty log.
            default: throw new ArgumentException(name);
        }
    }

    /// <summary>
    /// Each row gives the call, the server's plain answer and the entries expected in order.
    /// Several calls share "login   ", and the settings calls are answered "null" because "ok"
    /// writes nothing for them. The timed calls log parsed values, so "true" in the answer shows up
    /// as "True".
    /// </summary>
    public static TheoryData<string, string, string[]> Answered => new()
    {
        { "userInfoInsert", "ok", ["login   "] },
        { "userInfoCommit", "null", ["login   "] },
        { "gameInfoInsert", "ok", ["login   "] },
        { "gameInfoCommit", "ok", ["login   "] },
        { "advInfoInsert", "ok", ["advInfoInsert   "] },
        { "advInfoCommit", "ok", ["advInfoCommit   "] },
        { "gameSettingInsert", "null", ["login no   "] },
        { "gameSettingCommit", "null", ["login no   "] },
        { "storyQuickInsert", "ok", ["storyQuickInsert   ok"] },
        { "advBoxInsert", "ok", ["advBoxInsert   ok"] },
        { "accountCancellation", "done", ["accountCancellation   done"] },
        { "gameSettingFetch", SettingsAnswer, ["gameSettingFetch   " + SettingsAnswer] },
        { "gameInfoFetch", GameAnswer, ["gameInfoFetch   " + GameAnswer] },
        { "advInfoFetch", AdvAnswer, ["advInfoFetch1   " + AdvAnswer] },
        // The user answer holds the password and the session: the line stands alone.
        { "userInfoFetch", UserAnswer, ["userInfoFetch   "] },
        { "storyQuick", "{\"isItTime\":\"true\",\"timeGap\":\"0\"}", ["storyQuick1   True", "storyQuick2   0"] },
        { "advBoxGet", "{\"isItTime\":\"false\",\"timeGap\":\"3600\"}", ["advBoxGet   False", "advBoxGet   3600"] },
    };

    /// <summary>
    /// Each row gives the call, the entry expected for "multiLogin" and the start of the usual
    /// entry that must be absent. The spacing around multiLogin varies from call to call and is
    /// matched exactly. A null means the call has no lost-session entry to look for.
    /// </summary>
    public static TheoryData<string, string?, string> LostSession => new()
    {
        { "userInfoInsert", "multiLogin   ", "login   " },
        { "userInfoCommit", "multiLogin   ", "login   " },
        { "gameInfoCommit", "multiLogin   ", "login   " },
        { "advInfoInsert", "multiLogin   ", "advInfoInsert   " },
        { "advInfoCommit", "multiLogin   ", "advInfoCommit   " },
        { "gameSettingCommit", null, "login no   " },
        { "storyQuickInsert", "storyQuickInsert  multiLogin ", "storyQuickInsert   " },
        { "advBoxInsert", "advBoxInsert  multiLogin ", "advBoxInsert   " },
        { "accountCancellation", "accountCancellation  multiLogin ", "accountCancellation   " },
        { "gameSettingFetch", "gameSettingFetch multiLogin", "gameSettingFetch   " },
        { "gameInfoFetch", "gameInfoFetch  multiLogin", "gameInfoFetch   " },
        { "advInfoFetch", "advInfoFetch multiLogin   ", "advInfoFetch1   " },
        { "userInfoFetch", "userInfoFetch multiLogin   ", "userInfoFetch   " },
        { "storyQuick", "storyQuick multiLogin  ", "storyQuick1   " },
        { "advBoxGet", "advBoxGet multiLogin  ", "advBoxGet   " },
    };

    [Theory]
    [MemberData(nameof(Answered))]
    public void An_answered_call_writes_its_trace_lines(string call, string answer, string[] lines)
    {
        var log = Send(call, answer);
        AssertInOrder(lines, log);
        // Finding the bare entry is not enough: this also rules out a second one with the answer
        // appended.
        if (call == "userInfoFetch")
            Assert.DoesNotContain(log, m => m.StartsWith("userInfoFetch   ", StringComparison.Ordinal) && m != "userInfoFetch   ");
    }

    [Theory]
    [MemberData(nameof(LostSession))]
    public void A_lost_session_writes_its_own_line_and_not_the_usual_one(string call, string? line, string usual)
    {
        var log = Send(call, "multiLogin");
        // For a null row only the absence check below applies.
        if (line != null)
            Assert.Contains(line, log);
        Assert.DoesNotContain(log, m => m.StartsWith(usual, StringComparison.Ordinal) && !m.Contains("multiLogin", StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_answer_other_than_null_writes_nothing()
    {
        var log = Send("gameSettingCommit", "ok");
        // The same call does write this entry when the answer is "null", as the first table shows.
        Assert.DoesNotContain("login no   ", log);
    }

    [Fact]
    public void A_held_back_commit_says_why()
    {
        // Marks the user record only, so the commit of AdvInfo is held back.
        net.SignedIn();
        var adv = net.Record(ValueDataEnum.AdvInfo);
        // Opened after the set-up, so the whole log can be compared with the one expected entry.
        using var log = new LogCapture();
        net.Hall.advInfoCommit(adv);
        net.Frames(3);
        Assert.Equal(["hall/advInfoCommit   not sent: AdvInfo has not been fetched since this sign-in"], log.Messages);
        Assert.Empty(net.Paths);
    }

    [Fact]
    public void An_account_sign_in_writes_its_success_line_and_a_miss_its_failure_line()
    {
        net.Answer((path, _) => path == "user/loginByUserId" ? UserAnswer : null);
        // The block ends this capture before the next begins, so the success entry cannot show up
        // in the second check.
        using (var log = new LogCapture())
        {
            net.Login.loginByUserId("100001", "secret99");
            net.Frames(3);
            Assert.Contains("登陆成功   ", log.Messages);
        }

        net.Answer((_, _) => "null");
        using (var log = new LogCapture())
        {
            net.Login.loginByUserId("100001", "secret99");
            net.Frames(3);
            Assert.Contains("登录失败注册1    ", log.Messages);
            // Guards against a miss that writes both entries.
            Assert.DoesNotContain("登陆成功   ", log.Messages);
        }
    }

    /// <summary>
    /// The user insert's answer decides how far the chain gets. With "ok" it goes on to the second
    /// sign-in, whose answer supplies the id in "login3    100001"; with "multiLogin" it ends at
    /// the insert's lost-session entry.
    /// </summary>
    [Theory]
    [InlineData("ok", new[] { "登录失败注册1    ", "userInfo commitInsert1", "登录失败注册2   ", "login   ", "login3    100001" })]
    [InlineData("multiLogin", new[] { "登录失败注册1    ", "userInfo commitInsert1", "登录失败注册2   ", "multiLogin   " })]
    public void A_registration_writes_its_lines_in_order(string insertAnswer, string[] lines)
    {
        // The first user/login finds no account and starts the registration; later ones return the
        // account.
        var signIns = 0;
        net.Answer((path, _) => path switch
        {
            "user/login" => signIns++ == 0 ? "null" : UserAnswer,
            "hall/userInfoInsert" => insertAnswer,
            _ => "ok",
        });
        using var log = new LogCapture();
        net.Login.login(JsonDocument.Parse("{\"userID\":\"qq-open-1\",\"userName\":\"N\",\"userIcon\":\"\"}").RootElement.Clone(), 0);
        net.Frames(12);

        AssertInOrder(lines, log.Messages);
        // Without these two entries, neither the insert's usual line was written nor the second
        // sign-in completed.
        if (insertAnswer == "multiLogin")
            Assert.DoesNotContain(log.Messages, m => m.StartsWith("login3", StringComparison.Ordinal) || m == "login   ");
    }

    /// <summary>Answers the call with <paramref name="answer"/> as a signed-in player whose records are fetched; answers what comes of it too.</summary>
    private List<string> Send(string call, string answer)
    {
        // Begins a new sign-in, which makes earlier marks void, so the records are marked after
        // it; otherwise the commits in the tables would be held back and never answered.
        net.SignedIn();
        foreach (var id in new[] { ValueDataEnum.GameInfo, ValueDataEnum.GameSetting, ValueDataEnum.AdvInfo })
            RecordSync.MarkSynced(id);
        // Only the call under test gets the given answer; requests that follow from it get "ok",
        // so they run to their end as well.
        net.Answer((path, _) => path == "hall/" + call ? answer : "ok");
        using var log = new LogCapture();
        Call(call);
        net.Frames(4);
        // Copies the entries before the capture is disposed on return.
        return log.Messages.ToList();
    }

    /// <summary>
    /// Passes when the lines occur as whole entries in the given order, with others allowed in
    /// between. For a log of a, x, b, the lines a, b pass: a is found at 0, which leaves x, b, and
    /// b is found at 1. The lines b, a fail, as nothing is left after b.
    /// </summary>
    private static void AssertInOrder(string[] lines, IEnumerable<string> log)
    {
        var rest = log.ToList();
        foreach (var line in lines)
        {
            var at = rest.IndexOf(line);
            Assert.True(at >= 0, $"\"{line}\" is not written (in this order) among: {string.Join(" | ", log)}");
            // Drops the match and what came before it, so a line listed twice needs two entries.
            rest = rest[(at + 1)..];
        }
    }
}
