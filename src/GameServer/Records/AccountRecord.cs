using System.Globalization;

namespace GameServer.Records;

/// <summary>An account as the server keeps it (its password only as a hash, its session only as a hash).</summary>
internal sealed record AccountRecord(
    long UserId, string QqId, string WechatId, string Nickname, string SignState,
    string HeadPortraitUrl, string SvrNum, string IsRealAuth, string AccountProcess)
{
    public string UserIdText => UserId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The user answer. "passward" is always empty: the server keeps only a hash and the client never
    /// needs the password back (it sends an empty one with later commits, which means "unchanged").
    /// </summary>
    public string ToAnswer(string session) => new Envelope.AnswerJson()
        .Text("userid", UserIdText).Text("qqid", QqId).Text("wechatid", WechatId)
        .Text("nickName", Nickname).Text("passward", "").Text("signstate", SignState)
        .Text("sessionid", session).Text("headportraiturl", HeadPortraitUrl).Text("svrNum", SvrNum)
        .Text("isRealAuth", IsRealAuth).Text("accountProcess", AccountProcess).ToString();
}
