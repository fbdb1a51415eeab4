using System.Globalization;
using System.Text.Json;

namespace Game.net;

/// <summary>
/// Reads a server answer by the rules every handler follows: a member reads as text (a string gives
/// its text, a number its decimal text as sent, true/false give "True"/"False"); a list member is a
/// string holding a JSON array of strings; a member that is absent or of another shape ends the
/// handler (a <see cref="GameException"/>), and what was copied before it stays copied.
/// </summary>
public sealed class AnswerReader
{
    private readonly JsonElement root;

    private AnswerReader(JsonElement root) => this.root = root;

    /// <summary>The answer as a JSON object; anything else ("multiLogin ", "null", garbage) ends the handler.</summary>
    public static AnswerReader Parse(string answer)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(answer);
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw new GameException("the answer is not JSON");
        }
        if (root.ValueKind != JsonValueKind.Object)
            throw new GameException("the answer is not a JSON object");
        return new AnswerReader(root);
    }

    /// <summary>The parsed object, for callers that read it themselves (the friend search).</summary>
    public JsonElement Root => root;

    public bool Has(string name) => root.TryGetProperty(name, out _);

    public string Text(string name) => TextOf(Member(name), name);

    public List<string> List(string name)
    {
        var member = Member(name);
        if (member.ValueKind != JsonValueKind.String)
            throw new GameException("answer member " + name + " is not a text holding a list");
        try
        {
            var list = JsonSerializer.Deserialize<List<string?>>(member.GetString()!);
            if (list == null || list.Any(item => item == null))
                throw new GameException("answer member " + name + " is not a list of texts");
            return list!;
        }
        catch (JsonException)
        {
            throw new GameException("answer member " + name + " is not a list of texts");
        }
    }

    /// <summary>"true" or "false" in any letter case with white space around (a JSON boolean reads so too).</summary>
    public bool Flag(string name)
    {
        var text = Text(name).Trim();
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw new GameException("answer member " + name + " is not true or false");
    }

    /// <summary>A member of any object read by the same text rule.</summary>
    public static string TextOf(JsonElement value, string name) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => throw new GameException("answer member " + name + " is not a text"),
    };

    private JsonElement Member(string name)
        => root.TryGetProperty(name, out var value) ? value : throw new GameException("answer member " + name + " is missing");

    internal static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
