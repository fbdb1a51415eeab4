using Platform.Scene;
using Platform.Widgets;

namespace Game.ui.common;

/// <summary>
/// The line of text a list shows in the middle of its viewport while it holds nothing ("You have no
/// props you can take in."), so an empty list never reads as a screen that failed to fill. The line
/// is a child of the list's viewport, made on first use and kept; a window calls <see cref="Show"/>
/// after every fill of the list. It takes no clicks, so the list still scrolls and drags under it.
/// </summary>
public static class EmptyListLine
{
    /// <summary>The line's node under the viewport.</summary>
    public const string NodeName = "emptyLine";

    /// <summary>Font size of the line unless the window gives one.</summary>
    public const int DefaultFontSize = 30;

    /// <summary>Space between the line and the viewport's edges, in canvas units.</summary>
    public const float Margin = 24f;

    /// <summary>The light parchment of the game's texts on dark panels.</summary>
    public static Color DefaultColour => new(0xF3 / 255f, 0xE6 / 255f, 0xC4 / 255f, 0.85f);

    /// <summary>
    /// Shows <paramref name="text"/> over the viewport of <paramref name="list"/> (a node with a
    /// scroll view, or one whose child "Viewport" is the visible part) when <paramref name="itemCount"/>
    /// is 0, and hides it otherwise. Answers the line's label, or null when the list is missing.
    /// </summary>
    public static Label? Show(RectTransform? list, int itemCount, string text, int fontSize = DefaultFontSize, Color? colour = null)
    {
        if (list == null)
            return null;
        var line = Find(list) ?? Create(ViewportOf(list.Node));
        line.Text = text;
        line.FontSize = fontSize;
        line.Color = colour ?? DefaultColour;
        line.Node.Active = itemCount == 0;
        // Drawn after the rows, should a row still be on its way out.
        line.Node.SetAsLastSibling();
        return line;
    }

    /// <summary>The list's line, null until <see cref="Show"/> first made it.</summary>
    public static Label? Find(RectTransform? list)
        => list == null ? null : ViewportOf(list.Node).Find(NodeName)?.GetComponent<Label>();

    private static Node ViewportOf(Node list) => list.GetComponent<ScrollView>()?.Viewport ?? list.Find("Viewport") ?? list;

    private static Label Create(Node viewport)
    {
        var node = viewport.AddChild(NodeName);
        node.RectTransform.Stretch();
        node.RectTransform.offsetMin = new System.Numerics.Vector2(Margin, Margin);
        node.RectTransform.offsetMax = new System.Numerics.Vector2(-Margin, -Margin);
        var label = node.AddComponent<Label>();
        label.Alignment = Alignment.MiddleCenter;
        label.Wrap = true;
        label.RichText = false;
        label.RaycastTarget = false;
        return label;
    }
}
