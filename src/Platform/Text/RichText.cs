using System.Text;
using Platform.Scene;

namespace Platform.Text;

/// <summary>
/// Splits text with the tags <c>&lt;color=...&gt;</c> ... <c>&lt;/color&gt;</c> and <c>&lt;b&gt;</c> ...
/// <c>&lt;/b&gt;</c> into runs. Tags nest; anything that is not one of these well-formed tags (an
/// unknown tag, a colour that does not parse, a closing tag with nothing open) stays as literal text.
/// </summary>
public static class RichText
{
    /// <summary>The runs of a text; with <paramref name="rich"/> off the whole text is one run.</summary>
    public static IReadOnlyList<TextRun> Parse(string text, Color baseColor, bool baseBold, bool rich = true)
    {
        var runs = new List<TextRun>();
        if (!rich || text.IndexOf('<') < 0)
        {
            if (text.Length > 0)
                runs.Add(new TextRun(text, baseColor, baseBold));
            return runs;
        }

        var colors = new Stack<Color>();
        var boldDepth = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var end))
            {
                // The text so far keeps the style it had before the tag (runs of one style merge again).
                Flush();
                if (Apply(tag, colors, ref boldDepth))
                {
                    i = end;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0)
                return;
            var color = colors.Count > 0 ? colors.Peek() : baseColor;
            var bold = baseBold || boldDepth > 0;
            var piece = current.ToString();
            current.Clear();
            if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Bold == bold)
                runs[^1] = runs[^1] with { Text = runs[^1].Text + piece };
            else
                runs.Add(new TextRun(piece, color, bold));
        }
    }

    /// <summary>The text without its recognised tags.</summary>
    public static string Strip(string text)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(text, Color.White, false))
            builder.Append(run.Text);
        return builder.ToString();
    }

    private static bool TryReadTag(string text, int start, out string tag, out int end)
    {
        var close = text.IndexOf('>', start + 1);
        tag = close < 0 ? "" : text.Substring(start + 1, close - start - 1);
        end = close + 1;
        return close > start + 1 && tag.IndexOf('<') < 0;
    }

    private static bool Apply(string tag, Stack<Color> colors, ref int boldDepth)
    {
        if (tag == "b")
        {
            boldDepth++;
            return true;
        }
        if (tag == "/b")
        {
            if (boldDepth == 0)
                return false;
            boldDepth--;
            return true;
        }
        if (tag == "/color")
        {
            if (colors.Count == 0)
                return false;
            colors.Pop();
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag["color=".Length..].Trim('"', '\'');
            if (!Color.TryParse(value, out var color))
                return false;
            colors.Push(color);
            return true;
        }
        return false;
    }
}
