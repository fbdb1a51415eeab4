using System.Numerics;
using Platform.Scene;
using Platform.Widgets;

namespace Desktop.Fixture;

/// <summary>Small helpers for building a widget tree in code, with rectangles in the parent's units.</summary>
internal static class NodeBuilder
{
    /// <summary>A child placed by its lower-left corner and size inside the parent (y up).</summary>
    public static Node Place(this Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        node.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector3(x, y, 0f));
        return node;
    }

    /// <summary>A child that fills the parent, less a margin on every side.</summary>
    public static Node Fill(this Node parent, string name, float margin = 0f)
    {
        var node = parent.AddChild(name);
        node.RectTransform.Stretch();
        node.RectTransform.offsetMin = new Vector2(margin, margin);
        node.RectTransform.offsetMax = new Vector2(-margin, -margin);
        return node;
    }

    public static Image Paint(this Node node, Color color, bool raycast = true)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label Write(this Node node, string text, int size, Color color,
        Alignment alignment = Alignment.MiddleLeft, bool wrap = false, bool bold = false)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
