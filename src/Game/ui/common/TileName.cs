using Platform.Scene;
using Platform.Text;
using Platform.Widgets;

namespace Game.ui.common;

/// <summary>
/// A tile's name in its strip above the count: it must stay inside the strip and clear of the count
/// in the tile's corner. Item names run long in English ("Old Medical Book") and at the asset's size
/// they ran over the tile's rim and into the count; the name is set smaller, raised above the count
/// or put on two lines.
/// </summary>
public static class TileName
{
    /// <summary>The smallest size a name keeps on one line; below it two lines read better.</summary>
    public const int SmallestOneLine = 16;

    /// <summary>The smallest size of all; a name that does not fit even so stays at it.</summary>
    public const int Smallest = 12;

    /// <summary>
    /// Sets <paramref name="name"/>'s size, wrapping and alignment: the largest size from
    /// <paramref name="assetSize"/> down at which it fits one of these ways, in this order: one line in
    /// the middle of the strip (<paramref name="middle"/>, the asset's), one line at the strip's top
    /// (above the count), and below <see cref="SmallestOneLine"/> also two lines, in the middle or at
    /// the top. A name that fits no way is left at <see cref="Smallest"/> on two lines in the middle.
    /// </summary>
    /// <remarks>
    /// The tries only ask the label for its lines; it is set once at the end. Setting it for every try
    /// laid out the whole canvas each time (over the story screen, the whole story log). The strip and
    /// the count are read once: neither is sized by the name's text.
    /// </remarks>
    public static void Fit(Label name, Label? count, int assetSize, Alignment middle)
    {
        var area = name.Node.RectTransform.WorldRect;
        var truncate = name.VerticalOverflow == TextOverflow.Truncate;
        var counted = count == null || count.Text.Length == 0 || !count.Node.ActiveInHierarchy
            ? []
            : count.PlaceLines().Select(line => Ink(line, count.GetLayout())).ToList();
        for (var size = assetSize; size >= Smallest; size--)
            foreach (var wrap in size > SmallestOneLine ? [false] : new[] { false, true })
            {
                var layout = name.LayoutAt(size, wrap);
                foreach (var alignment in new[] { middle, Alignment.UpperCenter })
                    if (Fits(layout, layout.Place(area, alignment, truncate), area, counted, wrap ? 2 : 1))
                    {
                        Set(name, size, wrap, alignment);
                        return;
                    }
            }
        if (assetSize >= Smallest)
            Set(name, Smallest, wrap: true, middle);
        else
            name.Alignment = middle;
    }

    private static void Set(Label name, int size, bool wrap, Alignment alignment)
    {
        name.FontSize = size;
        name.Wrap = wrap;
        name.Alignment = alignment;
    }

    private static bool Fits(TextLayout layout, IReadOnlyList<PlacedLine> placed, Rect area, List<Rect> counted, int lines)
    {
        if (layout.Lines.Count > lines || layout.Width > area.width + 0.5f)
            return false;
        return placed.Select(line => Ink(line, layout)).All(box => counted.All(other => box.Intersect(other) is not { width: > 0f, height: > 0f }));
    }

    // The part of a line's box the letters take: its width, and the font's size within the line height.
    private static Rect Ink(PlacedLine line, TextLayout layout)
    {
        var leading = (layout.LineHeight - layout.FontSize) / 2f;
        return new Rect(line.X, line.Top - layout.LineHeight + leading, line.Line.Width, layout.FontSize);
    }
}
