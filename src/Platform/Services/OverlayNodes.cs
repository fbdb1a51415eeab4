using System.Numerics;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Services;

/// <summary>
/// Node building for what the platform itself draws over the game (the stand-ins' system dialogs and
/// video overlay): plain colour panels and text on the canvas's top layer, which the game never uses.
/// </summary>
internal static class OverlayNodes
{
    public static readonly Color Ink = new(0.13f, 0.13f, 0.13f);
    public static readonly Color Accent = new(0.10f, 0.45f, 0.85f);

    /// <summary>A node over the whole canvas on the top layer that takes every pointer event beneath it.</summary>
    public static Node Cover(string name, Color color)
    {
        var node = Engine.Canvas.Top.AddChild(name);
        node.RectTransform.Stretch();
        Paint(node, color);
        return node;
    }

    /// <summary>A child of the given size whose centre sits at (x, y) from the parent's centre (y up).</summary>
    public static Node Centred(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.AddChild(name);
        var centre = new Vector2(0.5f, 0.5f);
        node.RectTransform.Set(centre, centre, centre, new Vector2(width, height), new Vector3(x, y, 0f));
        return node;
    }

    public static Image Paint(Node node, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    public static Label Write(Node node, string text, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        label.RichText = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A flat button with a caption in its child "Text".</summary>
    public static Button Button(Node parent, string name, string caption, float x, float y, float width, float height, Color fill, Color text, Action click)
    {
        var node = Centred(parent, name, x, y, width, height);
        Paint(node, fill);
        var button = node.AddComponent<Button>();
        button.OnClick.SetListener(click);
        var label = node.AddChild("Text");
        label.RectTransform.Stretch();
        Write(label, caption, (int)(height * 0.42f), text);
        return button;
    }
}
