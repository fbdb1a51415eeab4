using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// Sizes its node to the node's preferred size: the height of a layout group's children (a scroll
/// view's content growing with its rows) or of a wrapped text.
/// </summary>
public sealed class ContentSizeFitter : Component, ISizeFitter
{
    private bool fitWidth;
    private bool fitHeight = true;

    public bool FitWidth
    {
        get => fitWidth;
        set { fitWidth = value; MarkLayoutDirty(); }
    }

    public bool FitHeight
    {
        get => fitHeight;
        set { fitHeight = value; MarkLayoutDirty(); }
    }
}
