using Platform.Scene;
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
    /// the top.
    /// </summary>
    public static void Fit(Label name, Label? count, int assetSize, Alignment middle)
    {
        for (var size = assetSize; size >= Smallest; size--)
        {
            name.FontSize = size;
            foreach (var wrap in size > SmallestOneLine ? [false] : new[] { false, true })
                foreach (var alignment in new[] { middle, Alignment.UpperCenter })
                {
                    name.Wrap = wrap;
                    name.Alignment = alignment;
                    if (Fits(name, count, wrap ? 2 : 1))
                        return;
                }
        }
        name.Alignment = middle;
    }

    private static bool Fits(Label name, Label? count, int lines)
    {
        var area = name.Node.RectTransform.WorldRect;
        var layout = name.GetLayout();
        if (layout.Lines.Count > lines || layout.Width > area.width + 0.5f)
            return false;
        if (count == null || count.Text.Length == 0 || !count.Node.ActiveInHierarchy)
            return true;
        var counted = count.PlaceLines().Select(line => Ink(line, count.GetLayout())).ToList();
        return name.PlaceLines().Select(line => Ink(line, layout)).All(box => counted.All(other => box.Intersect(other) is not { width: > 0f, height: > 0f }));
    }

    // The part of a line's box the letters take: its width, and the font's size within the line height.
    private static Rect Ink(Platform.Text.PlacedLine line, Platform.Text.TextLayout layout)
    {
        var leading = (layout.LineHeight - layout.FontSize) / 2f;
        return new Rect(line.X, line.Top - layout.LineHeight + leading, line.Line.Width, layout.FontSize);
    }
}
