/*
 * Reads members of a JsonTree and turns a missing key or wrong kind into an entry in Findings plus
 * a null result, so that one run can report many faults. Text, TextList and ListList go through
 * Member for presence and Expect for the kind, and Integer builds on Text. Callers take null as
 * already reported and skip what depends on it. The Require helpers accept null for the same
 * reason, which lets a read be passed straight into them.
 */
using System.Text.Json;
using Game.data;

namespace Game.Tests.data.Lint;

/// <summary>Reading helpers that record a finding instead of failing.</summary>
internal sealed partial class ContentLint
{
    /// <summary>
    /// Hands the condition back unchanged, so callers can both record a fault and guard the next
    /// step with it in one expression.
    /// </summary>
    private bool Expect(bool condition, JsonTree where, string problem)
    {
        if (!condition)
            Findings.Add($"{where.File}{(where.Path.Length == 0 ? "" : ": " + where.Path)} {problem}");
        return condition;
    }

    private JsonTree? Member(JsonTree node, string key)
    {
        if (node.Has(key))
            return node[key];
        Expect(false, node, $"has no key \"{key}\"");
        return null;
    }

    private string? Text(JsonTree node, string key)
    {
        var member = Member(node, key);
        if (member is null)
            return null;
        return Expect(member.Kind == JsonValueKind.String, member, "is no string") ? member.Text : null;
    }

    /// <summary>
    /// Numbers are authored as strings: "12" gives 12, whereas a bare JSON 12 is already turned
    /// down by Text.
    /// </summary>
    private int? Integer(JsonTree node, string key)
    {
        var text = Text(node, key);
        if (text is null)
            return null;
        return Expect(NumberText.TryParseInt(text, out var value), node[key], "is no integer") ? value : null;
    }

    private List<string>? TextList(JsonTree node, string key)
    {
        var member = Member(node, key);
        if (member is null || !Expect(member.IsArray, member, "is no list"))
            return null;
        var items = member.Items.ToList();
        // An empty list comes back as an empty list; null is kept for a fault. One element of
        // another kind rejects the whole list, since dropping it would shift the positions that
        // parallel lists are compared by.
        return Expect(items.All(i => i.Kind == JsonValueKind.String), member, "holds something other than strings")
            ? items.Select(i => i.Text).ToList()
            : null;
    }

    private List<List<string>>? ListList(JsonTree node, string key)
    {
        var member = Member(node, key);
        if (member is null || !Expect(member.IsArray, member, "is no list of lists"))
            return null;
        var rows = new List<List<string>>();
        foreach (var row in member.Items)
        {
            if (!Expect(row.IsArray && row.Items.All(i => i.Kind == JsonValueKind.String), row, "is no list of strings"))
                return null;
            rows.Add(row.ToTextList());
        }
        return rows;
    }

    /// <summary>The text id exists, with a text in every language key, in the given language file.</summary>
    private void RequireText(ConfigFileEnum languageFile, string? id, JsonTree where)
    {
        // A language file that did not load was reported once by LoadFile, so its texts are not
        // reported one by one.
        if (id is null || !files.TryGetValue(languageFile, out var language))
            return;
        // Tests only that the id is there; CheckLanguageFile looks at the single languages.
        Expect(language.Has(id), where, $"names the text {id}, which {languageFile} does not hold");
    }

    private void RequireTexts(ConfigFileEnum languageFile, IEnumerable<string>? ids, JsonTree where)
    {
        foreach (var id in ids ?? Enumerable.Empty<string>())
            RequireText(languageFile, id, where);
    }

    private void RequireAsset(string? path)
    {
        // Goes to a sorted set, not to Findings, so a picture named by many items is listed once.
        if (path is not null && !store.Exists(path))
            MissingAssets.Add(path);
    }

    private void Condition(JsonTree where, string? condition)
    {
        if (condition is not null)
            Conditions.Add(($"{where.File}: {where.Path}", condition));
    }

    private static bool IsDigits(string text) => text.Length > 0 && text.All(c => c is >= '0' and <= '9');
}
