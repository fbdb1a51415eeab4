using Game.data;
using Game.seam;
using Platform.Logging;

namespace Game.net;

/// <summary>
/// Api id 1: insert, commit and fetch of the user, settings, game and advertisement records, the
/// quick-story and advertisement-box gates and their stamps, and the account cancellation. Every
/// body is built in the call (the session is read then); answers come later. Failed requests are
/// dropped: every reject here does nothing.
/// </summary>
[Api((int)ApiModelEnum.Hall, "")]
public sealed partial class HallApiModel
{
    public const string NewStamp = "2000-01-01 01:01:01";

    public HallApiModel(string url)
    {
    }

    // --- user record ---

    public void userInfoInsert(IValueData userInfo)
        => Post("hall/userInfoInsert", new PlainBody().Add("data", Session.RecordJson(userInfo)).ToString(), PlainAnswer("login   "));

    public void userInfoCommit(IValueData userInfo) => userInfoCommit(userInfo, null);

    /// <summary>As <see cref="userInfoCommit(IValueData)"/>; <paramref name="outcome"/> learns what became of it.</summary>
    public void userInfoCommit(IValueData userInfo, Action<CommitOutcome>? outcome)
        => RecordSync.Commit("hall/userInfoCommit", ValueDataEnum.UserInfo, () => DataBody(userInfo), PlainAnswer("login   "), outcome);

    public void userInfoFetch()
        => Post("hall/userInfoFetch", Session.Body().ToString(), RecordSync.ForThisSignIn("userInfoFetch", answer =>
        {
            if (MultiLogin(answer, "userInfoFetch multiLogin   "))
                return;
            // The answer holds the password and the session: only the line, never the answer.
            Log.Engine("userInfoFetch   ");
            CopyUser(AnswerReader.Parse(answer), Session.User, withSignState: true);
            RecordSync.MarkSynced(ValueDataEnum.UserInfo);
        }));

    // --- settings record ---

    public void gameSettingInsert(IValueData gameSettingValue)
        => Post("hall/gameSettingInsert", DataBody(gameSettingValue), SettingsAnswer);

    public void gameSettingCommit(IValueData gameSettingValue) => gameSettingCommit(gameSettingValue, null);

    /// <summary>As <see cref="gameSettingCommit(IValueData)"/>; <paramref name="outcome"/> learns what became of it.</summary>
    public void gameSettingCommit(IValueData gameSettingValue, Action<CommitOutcome>? outcome)
        => RecordSync.Commit("hall/gameSettingCommit", ValueDataEnum.GameSetting, () => DataBody(gameSettingValue), SettingsAnswer, outcome);

    public void gameSettingFetch()
        => Post("hall/gameSettingFetch", Session.Body().ToString(), RecordSync.ForThisSignIn("gameSettingFetch", answer =>
        {
            if (MultiLogin(answer, "gameSettingFetch multiLogin"))
                return;
            Log.Engine("gameSettingFetch   " + LogText.Answer(answer));
            var reader = AnswerReader.Parse(answer);
            var record = Session.Record(ValueDataEnum.GameSetting);
            record.setValue("curLan", reader.Text("curlan"));
            record.setValue("bgmVolume", reader.Text("bgmvolume"));
            record.setValue("effectVolume", reader.Text("effectvolume"));
            RecordSync.MarkSynced(ValueDataEnum.GameSetting);
            StoredSettings.Apply(record);
            // The hall map may have been filled before this answer, in the region's language.
            UiSeam.SendMessage(WindowEnum.HallMainWindow, new LanguageMessage());
        }));

    // --- game record ---

    public void gameInfoInsert(IValueData gameInfo)
        => Post("hall/gameInfoInsert", DataBody(gameInfo), PlainAnswer("login   "));

    public void gameInfoCommit(IValueData gameInfo)
        => RecordSync.Commit("hall/gameInfoCommit", ValueDataEnum.GameInfo, () => DataBody(gameInfo), PlainAnswer("login   "));

    public void gameInfoFetch()
        => Post("hall/gameInfoFetch", Session.Body().ToString(), RecordSync.ForThisSignIn("gameInfoFetch", answer =>
        {
            if (MultiLogin(answer, "gameInfoFetch  multiLogin"))
                return;
            Log.Engine("gameInfoFetch   " + LogText.Answer(answer));
            var reader = AnswerReader.Parse(answer);
            var record = Session.Record(ValueDataEnum.GameInfo);
            foreach (var name in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen" })
                record.setValue(name, reader.Text(name));
            record.setValue("relFrgValue", reader.Text("relfrgvalue"));
            foreach (var name in new[] { "role", "rainbow", "faction", "totalCleMonsNum" })
                record.setValue(name, reader.Text(name));
            record.setValue("props", reader.List("props"));
            record.setValue("skills", reader.List("skill"));
            record.setValue("scoreItemId", reader.List("scoreItemId"));
            record.setValue("storyScore", reader.List("storyScore"));
            RecordSync.MarkSynced(ValueDataEnum.GameInfo);
            gameInfoUpdateByConfig();
        }));

    /// <summary>
    /// After every applied game fetch: pad the scores with "0" up to the configured stories, send the
    /// record back, and send one new quick-story stamp per added story (possibly none).
    /// </summary>
    public void gameInfoUpdateByConfig()
    {
        var record = Session.Record(ValueDataEnum.GameInfo);
        var scores = record.getValue("storyScore")!.multipleResult!;
        var stories = JsonRelatedManager.Instance.basicConfig["story"].Count;
        var stamps = new List<string>();
        while (scores.Count < stories)
        {
            scores.Add("0");
            stamps.Add(NewStamp);
        }
        record.setValue("storyScore", scores);
        record.commitChange();
        storyQuickInsert(stamps);
    }

    // --- advertisement record ---

    public void advInfoInsert(IValueData advInfo)
        => Post("hall/advInfoInsert", DataBody(advInfo), PlainAnswer("advInfoInsert   "));

    public void advInfoCommit(IValueData advInfo) => advInfoCommit(advInfo, null);

    /// <summary>As <see cref="advInfoCommit(IValueData)"/>; <paramref name="outcome"/> learns what became of it.</summary>
    public void advInfoCommit(IValueData advInfo, Action<CommitOutcome>? outcome)
        => RecordSync.Commit("hall/advInfoCommit", ValueDataEnum.AdvInfo, () => DataBody(advInfo), PlainAnswer("advInfoCommit   "), outcome);

    public void advInfoFetch()
        => Post("hall/advInfoFetch", Session.Body().ToString(), RecordSync.ForThisSignIn("advInfoFetch", answer =>
        {
            if (MultiLogin(answer, "advInfoFetch multiLogin   "))
                return;
            Log.Engine("advInfoFetch1   " + LogText.Answer(answer));
            var reader = AnswerReader.Parse(answer);
            var record = Session.Record(ValueDataEnum.AdvInfo);
            foreach (var name in new[] { "purify", "recoverySpeed", "lastCheckTime" })
                record.setValue(name, reader.Text(name));
            RecordSync.MarkSynced(ValueDataEnum.AdvInfo);
        }));

    /// <summary>
    /// Copies the user answer into the user record, in the answer's member order; the sign-in leaves
    /// "signstate" out so the login screen's "WLogin" stays.
    /// </summary>
    internal static void CopyUser(AnswerReader reader, IValueData user, bool withSignState)
    {
        user.setValue("userId", reader.Text("userid"));
        user.setValue("qqID", reader.Text("qqid"));
        user.setValue("wechatID", reader.Text("wechatid"));
        user.setValue("nickname", reader.Text("nickName"));
        user.setValue("passward", reader.Text("passward"));
        if (withSignState)
            user.setValue("signState", reader.Text("signstate"));
        user.setValue("sessionid", reader.Text("sessionid"));
        user.setValue("headPortraitUrl", reader.Text("headportraiturl"));
        user.setValue("svrNum", reader.Text("svrNum"));
        user.setValue("isRealAuth", reader.Text("isRealAuth"));
        user.setValue("accountProcess", reader.Text("accountProcess"));
    }

    private static string DataBody(IValueData record) => Session.Body().Add("data", Session.RecordJson(record)).ToString();
}
