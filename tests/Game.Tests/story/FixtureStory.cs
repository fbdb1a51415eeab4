/*
 * Builds the JSON of a small story in memory, so a test states only the events, decisions and keys
 * it is about. Each builder method writes into one of three JSON objects and returns the same
 * instance, so calls chain; Event also registers the texts its entry refers to. Files turns the
 * three objects into file contents by name, which StoryFixture writes to its content folder.
 * Adding the same id again replaces the earlier entry, so a custom text has to come after the
 * event whose default text it replaces.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.story;

/// <summary>
/// A small story written in code, saved under "SpringHospital" so the engine switches to it. Every
/// event and decision gets all its keys with the values authors leave alone; a test sets the keys it
/// is about. Titles, descriptions and decision names get texts of their own ("title 100004").
/// </summary>
internal sealed class FixtureStory
{
    /// <summary>
    /// Starts with an empty random pool, so the key is present even when a test never calls Pool.
    /// </summary>
    private readonly JsonObject events = new() { ["randomEvt"] = new JsonArray() };
    private readonly JsonObject decisions = new();
    private readonly JsonObject texts = new();

    /// <summary>An effect group: condition, statements, dynamic text ids.</summary>
    public static (string Condition, string[] Effects, string[] Lines) Group(string condition, string[]? effects = null, string[]? lines = null)
        => (condition, effects ?? Array.Empty<string>(), lines ?? Array.Empty<string>());

    /// <summary>A decision way: condition, candidates, the five gates as "TTTTT".</summary>
    public static (string Condition, string[] Candidates, string Gates) Way(string condition, string[] candidates, string gates = "TTTTT")
        => (condition, candidates, gates);

    /// <summary>
    /// Entries are ids with an optional weight, such as "100040*3". The whole list is replaced, so
    /// a second call discards the first one's entries.
    /// </summary>
    public FixtureStory Pool(params string[] entries)
    {
        events["randomEvt"] = Strings(entries);
        return this;
    }

    /// <summary>
    /// The same text goes under both languages, so a result does not depend on the fixture's
    /// curLan.
    /// </summary>
    public FixtureStory Text(string id, string text)
    {
        texts[id] = new JsonObject { ["Ch"] = text, ["En"] = text };
        return this;
    }

    /// <summary>
    /// Each group is split over three parallel arrays: index i of effectCon, effect and addDyc
    /// belongs to group i. A test that overrides one of them through keys has to keep the lengths
    /// matched.
    /// </summary>
    public FixtureStory Event(string id, string[]? offer = null, (string, string[], string[])[]? groups = null, Action<JsonObject>? keys = null)
    {
        offer ??= Array.Empty<string>();
        groups ??= Array.Empty<(string, string[], string[])>();
        var entry = new JsonObject
        {
            ["name"] = "event " + id,
            ["include"] = "",
            ["exclude"] = "",
            ["title"] = "title " + id,
            ["desc"] = "desc " + id,
            ["decisionName"] = Strings(offer.Select(d => "name " + d)),
            ["decision"] = Strings(offer),
            ["effectCon"] = Strings(groups.Select(g => g.Item1)),
            ["effect"] = Lists(groups.Select(g => g.Item2)),
            ["addDyc"] = Lists(groups.Select(g => g.Item3)),
            ["isAllowRandom"] = "false",
            ["breakProbability"] = "0",
            ["branch"] = new JsonArray(),
            ["postevent"] = new JsonArray(),
            ["isTtile"] = "true",
            ["isDesc"] = "true",
            ["isEffect"] = "true",
            ["isDecision"] = "true",
            ["isAddDyc"] = "true",
        };
        // Runs after the defaults are in place, so a test can overwrite or remove any key before
        // the entry is stored.
        keys?.Invoke(entry);
        events[id] = entry;
        Text("title " + id, "Title " + id);
        Text("desc " + id, "Desc " + id);
        // The text depends only on the decision id, so two events that offer the same decision
        // write the same value twice.
        foreach (var decision in offer)
            Text("name " + decision, "Name " + decision);
        return this;
    }

    /// <summary>
    /// Ways are stored by column as well: goCon[i], goEvt[i] and entry i of each gate array
    /// describe way i. With no ways, all of these arrays are empty.
    /// </summary>
    public FixtureStory Decision(string id, (string, string[], string)[]? ways = null, (string, string[], string[])[]? groups = null,
        string include = "", string exclude = "", Action<JsonObject>? keys = null)
    {
        ways ??= Array.Empty<(string, string[], string)>();
        groups ??= Array.Empty<(string, string[], string[])>();
        var entry = new JsonObject
        {
            ["mapName"] = "decision " + id,
            ["include"] = include,
            ["exclude"] = exclude,
            ["effectCon"] = Strings(groups.Select(g => g.Item1)),
            ["effect"] = Lists(groups.Select(g => g.Item2)),
            ["addDyc"] = Lists(groups.Select(g => g.Item3)),
            ["goCon"] = Strings(ways.Select(w => w.Item1)),
            ["goEvt"] = Lists(ways.Select(w => w.Item2)),
        };
        var gateKeys = new[] { "isTtile", "isDesc", "isEffect", "isDecision", "isAddDyc" };
        // Turns one gate string per way into one array per gate. Ways "FTTTT" and "TFTTT" give
        // isTtile ["false","true"] and isDesc ["true","false"]. A string needs at least five
        // characters, or the index throws; a character other than 'T' counts as false.
        for (var g = 0; g < gateKeys.Length; g++)
            entry[gateKeys[g]] = Strings(ways.Select(w => w.Item3[g] == 'T' ? "true" : "false"));
        keys?.Invoke(entry);
        decisions[id] = entry;
        return this;
    }

    /// <summary>The three story files, with any other configuration files to replace.</summary>
    public Dictionary<string, string> Files(IReadOnlyDictionary<string, string>? more = null)
    {
        // The objects are serialized at this call, so anything added to the story afterwards is
        // not in the result.
        var files = new Dictionary<string, string>
        {
            ["SpringHospital_Event"] = events.ToJsonString(),
            ["SpringHospital_Decision"] = decisions.ToJsonString(),
            ["SpringHospital_Language"] = texts.ToJsonString(),
        };
        // Comes last, so an entry in more wins over a story file of the same name.
        foreach (var (name, json) in more ?? new Dictionary<string, string>())
            files[name] = json;
        return files;
    }

    /// <summary>
    /// Creates new nodes on each call, because a JsonNode can have only one parent and a shared
    /// array could not be put under two keys.
    /// </summary>
    public static JsonArray Strings(IEnumerable<string> items) => new(items.Select(i => (JsonNode?)JsonValue.Create(i)).ToArray());

    private static JsonArray Lists(IEnumerable<string[]> lists) => new(lists.Select(l => (JsonNode?)Strings(l)).ToArray());
}
