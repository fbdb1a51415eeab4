namespace GameServer.Records;

/// <summary>
/// What a user-record commit may change. The account id, session, bound identities and server number
/// are the server's and are ignored; an empty password means "unchanged" (the client never holds the
/// real one), and an avatar address is taken only when it is http or https.
/// </summary>
internal sealed record UserChangeRecord(
    string? Nickname, string? Passward, string? SignState, string? HeadPortraitUrl,
    string? IsRealAuth, string? AccountProcess)
{
    public static UserChangeRecord FromData(string data)
    {
        var json = RecordJson.Parse(data);
        return new(json.Text("nickname"), json.Text("passward"), json.Text("signState"),
            json.Text("headPortraitUrl"), json.Text("isRealAuth"), json.Text("accountProcess"));
    }
}
