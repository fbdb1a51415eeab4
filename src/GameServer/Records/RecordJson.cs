using System.Text.Json;
using GameServer.Envelope;

namespace GameServer.Records;

/// <summary>
/// Reads the record JSON that the "data" member carries: texts as strings or null, lists as arrays of
/// strings. Anything else makes the whole request malformed, so a record is stored whole or not at all.
/// </summary>
internal sealed class RecordJson
{
    private readonly JsonElement root;

    private RecordJson(JsonElement root) => this.root = root;

    public static RecordJson Parse(string data)
    {
        try
        {
            // Cloned so the element outlives the document it came from.
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new MalformedRequestException("the record is not a JSON object");
            return new RecordJson(document.RootElement.Clone());
        }
        catch (JsonException)
        {
            throw new MalformedRequestException("the record is not JSON");
        }
    }

    public bool Has(string name) => root.TryGetProperty(name, out _);

    /// <summary>A text member; null when it is JSON null or, if <paramref name="required"/> is off, absent.</summary>
    public string? Text(string name, bool required = true)
    {
        if (!root.TryGetProperty(name, out var value))
            return required ? throw new MalformedRequestException("record member " + name + " is missing") : null;
        return value.ValueKind switch
        {
            JsonValueKind.String => JsonText.Read(value, "record member " + name),
            JsonValueKind.Null => null,
            _ => throw new MalformedRequestException("record member " + name + " is not a text"),
        };
    }

    public List<string> List(string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Array)
            throw new MalformedRequestException("record member " + name + " is not a list");
        var list = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
                throw new MalformedRequestException("record member " + name + " holds a non-text");
            list.Add(JsonText.Read(item, "record member " + name));
        }
        return list;
    }

    /// <summary>A string member of the request that itself holds a JSON array of strings.</summary>
    public static List<string> ListFromText(string text, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<List<string>>(text) is { } list && !list.Contains(null!)
                ? list
                : throw new MalformedRequestException(name + " is not a list of texts");
        }
        catch (JsonException)
        {
            throw new MalformedRequestException(name + " is not a list of texts");
        }
    }
}
