using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bench.ServerCommits;

/// <summary>
/// The game record of one commit, its values all derived from the account and the commit's number so
/// that no two commits of a run carry the same record. Lists hold several items and a non-ASCII text,
/// so the read-back also checks the escaping of both the body and the record.
/// </summary>
internal sealed record GameInfoValues(
    string StrHp, string SanHp, string StrAtk, string StrDen, string SanAtk, string SanDen,
    string RelFrgValue, string Role, string Rainbow, string Faction, string TotalCleMonsNum,
    IReadOnlyList<string> Props, IReadOnlyList<string> Skills, IReadOnlyList<string> ScoreItemId,
    IReadOnlyList<string> StoryScore)
{
    public static GameInfoValues For(int account, int commit)
    {
        string N(long value) => value.ToString(CultureInfo.InvariantCulture);
        var seed = (long)account * 1_000_000 + commit;
        return new(N(seed), N(seed % 997), N(commit % 50 + 1), N(commit % 40 + 2), N(commit % 30 + 3), N(commit % 20 + 4),
            N(commit % 100), N(account % 4), N(commit % 7), N(account % 4), N(seed * 3),
            [N(10001 + commit % 5), N(10002 + commit % 3), "灯笼" + N(commit)],
            [N(20001 + account), N(20000 + commit % 11)],
            [N(30000 + commit)],
            [N(commit % 101), "0", N(account)]);
    }

    /// <summary>The record JSON of the "data" member, in the record's member order.</summary>
    public string ToRecordJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (name, value) in Texts(RecordNames))
                json.WriteString(name, value);
            foreach (var (name, list) in Lists(RecordNames))
            {
                json.WriteStartArray(name);
                foreach (var item in list)
                    json.WriteStringValue(item);
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The members of a fetch answer that differ from these values (empty when it reads back
    /// unchanged). The answer spells two members differently and sends lists as strings holding JSON.
    /// </summary>
    public List<string> Differences(string answer)
    {
        var differences = new List<string>();
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(answer);
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return ["the answer is not JSON: " + (answer.Length > 40 ? answer[..40] + "..." : answer)];
        }
        foreach (var (name, value) in Texts(AnswerNames))
        {
            if (!root.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.String || member.GetString() != value)
                differences.Add(name);
        }
        foreach (var (name, list) in Lists(AnswerNames))
        {
            if (!root.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.String
                || JsonSerializer.Deserialize<List<string>>(member.GetString()!) is not { } read || !read.SequenceEqual(list, StringComparer.Ordinal))
                differences.Add(name);
        }
        return differences;
    }

    private static readonly string[] RecordNames =
    [
        "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relFrgValue", "role", "rainbow", "faction",
        "totalCleMonsNum", "props", "skills", "scoreItemId", "storyScore",
    ];

    private static readonly string[] AnswerNames =
    [
        "strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relfrgvalue", "role", "rainbow", "faction",
        "totalCleMonsNum", "props", "skill", "scoreItemId", "storyScore",
    ];

    private IEnumerable<(string Name, string Value)> Texts(string[] names)
    {
        string[] values = [StrHp, SanHp, StrAtk, StrDen, SanAtk, SanDen, RelFrgValue, Role, Rainbow, Faction, TotalCleMonsNum];
        return values.Select((value, i) => (names[i], value));
    }

    private IEnumerable<(string Name, IReadOnlyList<string> Value)> Lists(string[] names)
    {
        IReadOnlyList<string>[] lists = [Props, Skills, ScoreItemId, StoryScore];
        return lists.Select((list, i) => (names[11 + i], list));
    }
}
