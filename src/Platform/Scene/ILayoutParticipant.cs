namespace Platform.Scene;

/// <summary>
/// A component that takes part in the layout pass: it may arrange or drive the rectangles of its
/// node's children (layout groups, slider fill), and may report a preferred size (text, groups).
/// </summary>
internal interface ILayoutParticipant
{
    /// <summary>True when the component sets its children's rectangles (their stored values are then driven).</summary>
    bool DrivesChildren { get; }

    /// <summary>Sets the children's rectangles, given this node's rectangle (already final).</summary>
    void Arrange(Rect own, LayoutContext context);

    /// <summary>The size this component would like its node to have, for the given width; null when it has no opinion.</summary>
    (float Width, float Height)? PreferredSize(float width, LayoutContext context);
}

/// <summary>A component that sets its own node's size from the node's preferred size.</summary>
internal interface ISizeFitter
{
    bool FitWidth { get; }
    bool FitHeight { get; }
}
