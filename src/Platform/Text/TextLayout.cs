using Platform.Scene;

namespace Platform.Text;

/// <summary>
/// Text broken into lines of runs at one font size: what a renderer draws. Both hosts get the same
/// lines from the same measurer answers, so the desktop renderer only draws runs.
/// </summary>
public sealed class TextLayout
{
    public TextLayout(IReadOnlyList<TextLine> lines, int fontSize, float lineHeight)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public int FontSize { get; }
    public float LineHeight { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines.</summary>
    public float Height => Lines.Count * LineHeight;

    /// <summary>
    /// Places the lines inside <paramref name="area"/> (canvas coordinates) by the alignment. With
    /// <paramref name="truncate"/> the lines that do not fit the area's height entirely are left out
    /// (the first line always shows); otherwise text runs past the area.
    /// </summary>
    public IReadOnlyList<PlacedLine> Place(Rect area, Alignment alignment, bool truncate)
    {
        var count = Lines.Count;
        if (truncate && count > 1)
            count = Math.Clamp((int)MathF.Floor(area.height / LineHeight + 0.001f), 1, count);
        var blockHeight = count * LineHeight;
        var top = area.yMax - (area.height - blockHeight) * alignment.FromTop();
        var placed = new List<PlacedLine>(count);
        for (var i = 0; i < count; i++)
        {
            var line = Lines[i];
            var x = area.xMin + (area.width - line.Width) * alignment.Horizontal();
            placed.Add(new PlacedLine(line, x, top - i * LineHeight));
        }
        return placed;
    }
}
