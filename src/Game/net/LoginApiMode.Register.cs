using System.Globalization;
using System.Text.Json;
using Game.data;
using Game.story;
using Platform.Logging;

namespace Game.net;

public sealed partial class LoginApiMode
{
    /// <summary>
    /// Registers a new account for a social identity: insert the new user record, sign in, then write
    /// the first values of the game, settings and advertisement records and insert them with the
    /// session the sign-in answered. Each step waits for the answer of the one before.
    /// </summary>
    public void registerSettle(JsonElement platformUerInfo, int platformType) => registerSettle(platformUerInfo, platformType, null);

    /// <summary>As <see cref="registerSettle(JsonElement,int)"/>; <paramref name="ended"/> runs once the chain has signed in, or stopped before.</summary>
    internal void registerSettle(JsonElement platformUerInfo, int platformType, Action? ended)
    {
        var newUser = getUnionUserInfoByMulPlatform(platformUerInfo, platformType);
        Log.Framework("userInfo commitInsert1");
        var insert = new PlainBody().Add("data", RecordText(newUser));
        var signingIn = false;
        // A failed insert does nothing, not even the sign-in's failure line: the chain just stops.
        BasicPromise.Post(PathTools.SvrPath + "hall/userInfoInsert", insert.ToString(), answer =>
        {
            if (HallApiModel.MultiLogin(answer, "multiLogin   "))
                return;
            Log.Engine("login   ");
            var type = TypeName(platformType);
            var signIn = new PlainBody()
                .Add("platformId", Member(newUser, platformType == 0 ? "qqID" : "wechatID"))
                .Add("type", type)
                .Add("svrNum", Member(newUser, "svrNum"));
            Post("user/login", signIn.ToString(), RegisteredSignIn, ended);
            signingIn = true;
        }, _ => { }, () =>
        {
            if (!signingIn)
                ended?.Invoke();
        });
    }

    /// <summary>The new user record, members in the order the server reads them.</summary>
    public List<KeyValuePair<string, string>> getUnionUserInfoByMulPlatform(JsonElement platformUerInfo, int platformType)
    {
        var known = Platform() != ServerPlatform.Other;
        var record = new List<KeyValuePair<string, string>>();
        void Add(string name, string value) => record.Add(new(name, value));
        Add("userId", "");
        if (known)
        {
            var identity = Identity(platformUerInfo, platformType);
            Add("qqID", platformType == 0 ? identity : "");
            Add("wechatID", platformType == 0 ? "" : identity);
            Add("nickname", Name(platformUerInfo));
            Add("headPortraitUrl", Avatar(platformUerInfo, platformType));
        }
        Add("passward", RandomTools.getInitPwd());
        Add("signState", "WLogin");
        Add("sessionid", "");
        if (known)
            Add("svrNum", SvrNum());
        Add("isRealAuth", JsonRelatedManager.RegionCode() == "CN" ? "false" : "true");
        Add("accountProcess", "0");
        return record;
    }

    private static void RegisteredSignIn(string answer)
    {
        if (answer == "null")
        {
            Log.Framework("出问题了");
            return;
        }
        var reader = AnswerReader.Parse(answer);
        var user = Session.User;
        HallApiModel.CopyUser(reader, user, withSignState: true);
        Log.Framework("login3    " + Session.UserId);

        var game = Session.Record(ValueDataEnum.GameInfo);
        foreach (var name in new[] { "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue" })
            game.setValue(name, "10");
        game.setValue("role", "0");
        game.setValue("rainbow", "0");
        game.setValue("faction", RandomTools.getRandomInt(0, 4).ToString(CultureInfo.InvariantCulture));
        game.setValue("totalCleMonsNum", "0");
        game.setValue("props", new List<string>());
        game.setValue("skills", new List<string>());
        game.setValue("scoreItemId", new List<string>());
        var stories = JsonRelatedManager.Instance.basicConfig["story"].Count;
        game.setValue("storyScore", Enumerable.Repeat("0", stories).ToList());
        var settings = Session.Record(ValueDataEnum.GameSetting);
        settings.setValue("curLan", "Ch");
        settings.setValue("bgmVolume", "10");
        settings.setValue("effectVolume", "10");
        var adv = Session.Record(ValueDataEnum.AdvInfo);
        adv.setValue("purify", "100");
        adv.setValue("recoverySpeed", "0.01");

        // The records now hold what the inserts below put on the server for this account.
        RecordSync.BeginSignIn();
        foreach (var id in new[] { ValueDataEnum.UserInfo, ValueDataEnum.GameInfo, ValueDataEnum.GameSetting, ValueDataEnum.AdvInfo })
            RecordSync.MarkSynced(id);

        var hall = ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall)!;
        hall.storyQuickInsert(Enumerable.Repeat(HallApiModel.NewStamp, stories).ToList());
        hall.advBoxInsert(HallApiModel.NewStamp);
        game.commitInsert();
        settings.commitInsert();
        adv.commitInsert();
    }

    private static string Member(List<KeyValuePair<string, string>> record, string name)
    {
        foreach (var pair in record)
            if (pair.Key == name)
                return pair.Value;
        // A platform that carries no identity: the chain stops here, after its insert.
        throw new GameException("the new user record has no " + name);
    }

    /// <summary>The record as compact JSON; all its values are texts.</summary>
    private static string RecordText(List<KeyValuePair<string, string>> record)
    {
        var body = new PlainBody();
        foreach (var pair in record)
            body.Add(pair.Key, pair.Value);
        return body.ToString();
    }
}
