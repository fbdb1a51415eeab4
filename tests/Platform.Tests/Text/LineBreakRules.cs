using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>
/// What every wrapped text must satisfy, whatever the measurer: checked over the shipped stories'
/// texts by the headless tests and again with the real fonts by the desktop tests.
/// </summary>
public static partial class LineBreakRules
{
    // The game shows "#B{...}" and "#R{...}" as styled text without the marks.
    [GeneratedRegex(@"#[A-Z]\{([^}]*)\}")]
    private static partial Regex GameMarks();

    /// <summary>The Chinese and English texts of the stories and the basic texts, from a content folder.</summary>
    public static IEnumerable<(string Id, string Text)> ShippedTexts(string contentFolder, string language)
    {
        var folder = Path.Combine(contentFolder, "ConfigFile");
        foreach (var file in Directory.GetFiles(folder, "*_Language.json").Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
                if (entry.Value.TryGetProperty(language, out var text) && text.GetString() is { Length: > 0 } value)
                    yield return ($"{Path.GetFileNameWithoutExtension(file)}/{entry.Name}", GameMarks().Replace(value, "$1"));
        }
    }

    /// <summary>
    /// Every broken rule of one layout of a paragraph (text without "\n"; empty when it is laid out
    /// well) at a width of at least two em.
    /// </summary>
    public static List<string> Violations(string paragraph, TextLayout layout, float width, int fontSize, ITextMeasurer measurer)
    {
        var problems = new List<string>();
        var lines = layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();
        static string Squeeze(string s) => new(s.Where(c => c is not (' ' or '\t' or '\u3000')).ToArray());
        if (Squeeze(string.Concat(lines)) != Squeeze(paragraph))
            problems.Add("the lines do not hold the text");

        var at = 0; // where the current line starts in the paragraph
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            while (at < paragraph.Length && !paragraph.AsSpan(at).StartsWith(line, StringComparison.Ordinal))
                at++;
            at += line.Length;
            var atSpace = at < paragraph.Length && paragraph[at] is ' ' or '\t' or '\u3000';
            if (line.Length == 0)
                continue;
            var first = Rune.GetRuneAt(line, 0).Value;
            Rune.DecodeLastFromUtf16(line, out var last, out _);
            if (i > 0 && CharClass.IsClosing(first))
                problems.Add($"line {i} starts with closing punctuation: \"{line}\"");
            if (i + 1 < lines.Count && CharClass.IsOpening(last.Value))
                problems.Add($"line {i} ends with opening punctuation: \"{line}\"");
            if (i + 1 < lines.Count && !atSpace && lines[i + 1].Length > 0 && IsWordChar(last.Value)
                && IsWordChar(Rune.GetRuneAt(lines[i + 1], 0).Value)
                && !(CharClass.IsClosing(last.Value) && CharClass.IsOpening(Rune.GetRuneAt(lines[i + 1], 0).Value))
                && measurer.MeasureWidth(WordAround(lines, i), fontSize, false) <= width)
                problems.Add($"a word that fits a line is cut after line {i}: \"{line}\" | \"{lines[i + 1]}\"");
            if (i + 1 < lines.Count && lines[i + 1].Length > 0 && last.Value is '—' or '…' && lines[i + 1][0] == last.Value)
                problems.Add($"a double mark is parted after line {i}: \"{line}\" | \"{lines[i + 1]}\"");
            var right = layout.Lines[i].Runs[^1].X + layout.Lines[i].Runs[^1].Width;
            var hang = CharClass.IsClosing(last.Value) ? fontSize : 0f;
            if (right > width + hang + 0.01f)
                problems.Add($"line {i} reaches {right} for {width}: \"{line}\"");
        }
        return problems;
    }

    private static bool IsWordChar(int c) => !CharClass.IsCjk(c) && !CharClass.IsSharedPunctuation(c) && c is not (' ' or '\t');

    // The cut word across the break: the end of one line and the start of the next, up to spaces or CJK.
    private static string WordAround(List<string> lines, int i)
    {
        var before = new string(lines[i].Reverse().TakeWhile(c => IsWordChar(c)).Reverse().ToArray());
        var after = new string(lines[i + 1].TakeWhile(c => IsWordChar(c)).ToArray());
        return before + after;
    }
}
