namespace GameServer.Records;

/// <summary>The player's progress as the server keeps it.</summary>
internal sealed record GameInfoRecord(
    string StrHp, string SanHp, string StrAtk, string StrDen, string SanAtk, string SanDen,
    string RelFrgValue, string Role, string Rainbow, string Faction, string TotalCleMonsNum,
    IReadOnlyList<string> Props, IReadOnlyList<string> Skills, IReadOnlyList<string> ScoreItemId,
    IReadOnlyList<string> StoryScore)
{
    /// <summary>What an account holds before its registration writes its first values.</summary>
    public static GameInfoRecord NewAccount(int faction) => new(
        "10", "10", "10", "10", "10", "10", "10", "0", "0",
        faction.ToString(System.Globalization.CultureInfo.InvariantCulture), "0", [], [], [], []);

    /// <summary>Request side, in the record's own member names.</summary>
    public static GameInfoRecord FromData(string data)
    {
        var json = RecordJson.Parse(data);
        string T(string name) => json.Text(name) ?? "";
        return new(T("strHp"), T("sanHp"), T("strAtk"), T("strDen"), T("sanAtk"), T("sanDen"),
            T("relFrgValue"), T("role"), T("rainbow"), T("faction"), T("totalCleMonsNum"),
            json.List("props"), json.List("skills"), json.List("scoreItemId"), json.List("storyScore"));
    }

    /// <summary>Answer side: "relfrgvalue" and "skill" differ from the record's names.</summary>
    public string ToAnswer() => new Envelope.AnswerJson()
        .Text("strHp", StrHp).Text("sanHp", SanHp).Text("strAtk", StrAtk).Text("strDen", StrDen)
        .Text("sanAtk", SanAtk).Text("sanDen", SanDen).Text("relfrgvalue", RelFrgValue)
        .Text("role", Role).Text("rainbow", Rainbow).Text("faction", Faction)
        .Text("totalCleMonsNum", TotalCleMonsNum)
        .List("props", Props).List("skill", Skills).List("scoreItemId", ScoreItemId)
        .List("storyScore", StoryScore).ToString();
}
