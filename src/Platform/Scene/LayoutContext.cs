using Platform.Text;

namespace Platform.Scene;

/// <summary>What a layout pass needs besides the tree: the host's text metrics.</summary>
internal sealed class LayoutContext(ITextMeasurer measurer)
{
    public ITextMeasurer Measurer { get; } = measurer;

    /// <summary>The preferred height of a node for a given width: its layout group's, its text's, or its stored height.</summary>
    public float PreferredHeight(Node node, float width)
    {
        foreach (var component in node.Components)
            if (component is ILayoutParticipant participant && participant.PreferredSize(width, this) is { } size)
                return size.Height;
        return StoredSize(node).Y;
    }

    /// <summary>The preferred width of a node: its layout group's, its text's unwrapped width, or its stored width.</summary>
    public float PreferredWidth(Node node)
    {
        foreach (var component in node.Components)
            if (component is ILayoutParticipant participant && participant.PreferredSize(float.PositiveInfinity, this) is { } size)
                return size.Width;
        return StoredSize(node).X;
    }

    /// <summary>The node's current size: the stored size for point anchors, the last laid-out size otherwise.</summary>
    public static System.Numerics.Vector2 StoredSize(Node node)
    {
        var t = node.RectTransform;
        var span = t.AnchorMaxRaw - t.AnchorMinRaw;
        return new System.Numerics.Vector2(
            span.X == 0f ? t.SizeDeltaRaw.X : t.WorldRectCache.width,
            span.Y == 0f ? t.SizeDeltaRaw.Y : t.WorldRectCache.height);
    }
}
