using System.Globalization;
using System.Text.Json;

namespace Game.data;

/// <summary>
/// A read-only node of a parsed configuration file, strict the way the game's readers are: a
/// missing member, a member asked of a non-object, an element out of range or a node of the wrong
/// kind ends the caller's handler with an error naming the file and the place. Texts: a string
/// gives its characters, a number its text as written, a boolean "True" or "False".
/// </summary>
public sealed class JsonTree
{
    private readonly JsonElement element;
    private readonly JsonTree? parent;
    private readonly string step;

    private JsonTree(JsonElement element, string file, JsonTree? parent, string step)
    {
        this.element = element;
        File = file;
        this.parent = parent;
        this.step = step;
    }

    /// <summary>The configuration file the node comes from ("Basic_Config").</summary>
    public string File { get; }

    /// <summary>Where the node lies in its file ("story[0].showName"; empty for the root).</summary>
    public string Path => parent is null ? "" : parent.Path.Length == 0 || step.StartsWith('[') ? parent.Path + step : parent.Path + "." + step;

    public JsonValueKind Kind => element.ValueKind;

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    public bool IsArray => element.ValueKind == JsonValueKind.Array;

    /// <summary>Parses a whole file; a text that is not one JSON object is refused.</summary>
    public static JsonTree Parse(string text, string file)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            throw new GameException($"Configuration file {file} is not valid JSON: {exception.Message}", exception);
        }
        if (root.ValueKind != JsonValueKind.Object)
            throw new GameException($"Configuration file {file} is not a JSON object");
        return new JsonTree(root, file, null, "");
    }

    /// <summary>The member <paramref name="key"/> of an object.</summary>
    public JsonTree this[string key]
    {
        get
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw Fault($"is no object, so it has no key \"{key}\"");
            if (!element.TryGetProperty(key, out var member))
                throw Fault($"has no key \"{key}\"");
            return new JsonTree(member, File, this, key);
        }
    }

    /// <summary>The element at <paramref name="index"/> of an array.</summary>
    public JsonTree this[int index]
    {
        get
        {
            if (element.ValueKind != JsonValueKind.Array)
                throw Fault($"is no array, so it has no element {index}");
            if (index < 0 || index >= element.GetArrayLength())
                throw Fault($"has no element {index} (length {element.GetArrayLength()})");
            return new JsonTree(element[index], File, this, "[" + NumberText.Format(index) + "]");
        }
    }

    /// <summary>Whether an object has the member; false for every other kind.</summary>
    public bool Has(string key) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out _);

    /// <summary>The length of an array.</summary>
    public int Count => element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : throw Fault("is no array");

    /// <summary>The member names of an object, in file order.</summary>
    public IEnumerable<string> Keys
        => element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject().Select(member => member.Name).ToList()
            : throw Fault("is no object");

    /// <summary>The elements of an array, in order.</summary>
    public IEnumerable<JsonTree> Items
    {
        get
        {
            var count = Count;
            return Enumerable.Range(0, count).Select(i => this[i]).ToList();
        }
    }

    /// <summary>The node's text form.</summary>
    public string Text => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString()!,
        JsonValueKind.Number => element.GetRawText(),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        _ => throw Fault("is no text"),
    };

    /// <summary>A new list from an array of strings; any other element (a number too) is refused.</summary>
    public List<string> ToTextList()
    {
        var count = Count;
        var list = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            var item = element[i];
            if (item.ValueKind != JsonValueKind.String)
                throw this[i].Fault("is no string, so the list cannot be read");
            list.Add(item.GetString()!);
        }
        return list;
    }

    /// <summary>A new list of lists from an array of arrays of strings.</summary>
    public List<List<string>> ToTextListList() => Items.Select(item => item.ToTextList()).ToList();

    /// <summary>A number node as a single-precision value (the factor table is the one numeric key).</summary>
    public float ToSingle()
    {
        if (element.ValueKind == JsonValueKind.Number
            && float.TryParse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return value;
        throw Fault("is no number");
    }

    /// <summary>The node as JSON text, e.g. for a log line.</summary>
    public override string ToString() => element.GetRawText();

    internal GameException Fault(string problem)
        => new($"{File}{(Path.Length == 0 ? "" : ": " + Path)} {problem}");
}
