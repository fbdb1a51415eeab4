using Platform.Scene;
using Platform.Widgets;

namespace Desktop.Window;

/// <summary>Whether the canvas shows anything yet: a screenshot of a frame before the first screen would be black.</summary>
public static class ScreenContent
{
    public static bool ShowsAnything(Canvas canvas)
        => canvas.Root.SelfAndDescendants().Any(node => node.ActiveInHierarchy && node.Components.Any(Visible));

    private static bool Visible(Component component) => component switch
    {
        Image image => image.Color.A > 0f && (image.Sprite != null || image.Picture != null),
        Label label => label.Text.Length > 0 && label.Color.A > 0f,
        _ => false,
    };
}
