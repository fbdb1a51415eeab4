using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// The base of layout groups: they place their node's active children (sizes and positions) in the
/// layout pass, so anyone reading a child's rectangle after a change sees the final values.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutParticipant
{
    private Padding padding;
    private Alignment childAlignment = Alignment.UpperLeft;

    public Padding Padding
    {
        get => padding;
        set { padding = value; MarkLayoutDirty(); }
    }

    /// <summary>Where the block of children sits when it is smaller than the group's inner area.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set { childAlignment = value; MarkLayoutDirty(); }
    }

    /// <summary>The children this group places: active and not destroyed, in order.</summary>
    protected List<Node> PlacedChildren()
    {
        var list = new List<Node>();
        foreach (var child in Node.Children)
            if (child.Active && !child.IsDestroyed)
                list.Add(child);
        return list;
    }

    /// <summary>Sets a property and asks for a layout pass.</summary>
    protected void Changed() => MarkLayoutDirty();

    bool ILayoutParticipant.DrivesChildren => true;

    void ILayoutParticipant.Arrange(Rect own, LayoutContext context) => Arrange(own, context);

    (float Width, float Height)? ILayoutParticipant.PreferredSize(float width, LayoutContext context)
        => PreferredSize(width, context);

    internal abstract void Arrange(Rect own, LayoutContext context);

    internal abstract (float Width, float Height) PreferredSize(float width, LayoutContext context);
}
