namespace GameServer.Records;

/// <summary>The purification state as the server keeps it; the server owns <see cref="LastCheckTime"/>.</summary>
internal sealed record AdvInfoRecord(string Purify, string RecoverySpeed, string LastCheckTime)
{
    public static AdvInfoRecord NewAccount(string now) => new("100", "0.01", now);

    /// <summary>Request side; the client's "lastCheckTime" is not trusted, the server stamps its own.</summary>
    public static AdvInfoRecord FromData(string data, string now)
    {
        var json = RecordJson.Parse(data);
        json.Text("lastCheckTime");
        return new(json.Text("purify") ?? "", json.Text("recoverySpeed") ?? "", now);
    }

    public string ToAnswer() => new Envelope.AnswerJson()
        .Text("purify", Purify).Text("recoverySpeed", RecoverySpeed).Text("lastCheckTime", LastCheckTime).ToString();
}
