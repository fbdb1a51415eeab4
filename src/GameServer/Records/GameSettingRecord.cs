namespace GameServer.Records;

/// <summary>The player's settings as the server keeps them.</summary>
internal sealed record GameSettingRecord(string CurLan, string BgmVolume, string EffectVolume)
{
    public static readonly GameSettingRecord NewAccount = new("Ch", "10", "10");

    /// <summary>Request side: "curLan", "bgmVolume", "effectVolume".</summary>
    public static GameSettingRecord FromData(string data)
    {
        var json = RecordJson.Parse(data);
        return new(json.Text("curLan") ?? "", json.Text("bgmVolume") ?? "", json.Text("effectVolume") ?? "");
    }

    /// <summary>Answer side: "curlan", "bgmvolume", "effectvolume".</summary>
    public string ToAnswer() => new Envelope.AnswerJson()
        .Text("curlan", CurLan).Text("bgmvolume", BgmVolume).Text("effectvolume", EffectVolume).ToString();
}
