namespace GameServer.Records;

/// <summary>
/// The registration's new user record. On platforms that carry no identity the identity, name, avatar
/// and server number members are absent, so all are optional here.
/// </summary>
internal sealed record NewUserRecord(
    string QqId, string WechatId, string Nickname, string HeadPortraitUrl, string Passward,
    string SignState, string SvrNum, string IsRealAuth, string AccountProcess)
{
    public static NewUserRecord FromData(string data)
    {
        var json = RecordJson.Parse(data);
        string T(string name) => json.Text(name, required: false) ?? "";
        return new(T("qqID"), T("wechatID"), T("nickname"), T("headPortraitUrl"), T("passward"),
            T("signState"), T("svrNum"), T("isRealAuth"), T("accountProcess"));
    }
}
