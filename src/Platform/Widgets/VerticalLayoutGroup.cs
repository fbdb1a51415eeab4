/*
 * Stacks child nodes in two passes that share one measuring step, Sizes, which settles each
 * child's width and then its height. Arrange places the measured children inside a known
 * rectangle, while PreferredSize only totals the same measurements and moves nothing. Each
 * property setter stores its value and then calls Changed.
 */
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// Stacks children from the top down with a spacing. With <see cref="ChildControlWidth"/> each child
/// takes the inner width; with <see cref="ChildControlHeight"/> each child takes its preferred height
/// (a text's wrapped height, a nested group's height), else it keeps its own height.
/// </summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight;

    public float Spacing
    {
        get => spacing;
        set { spacing = value; Changed(); }
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set { childControlWidth = value; Changed(); }
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set { childControlHeight = value; Changed(); }
    }

    internal override void Arrange(Rect own, LayoutContext context)
    {
        var children = PlacedChildren();
        if (children.Count == 0)
            return;
        var innerWidth = own.width - Padding.Horizontal;
        var sizes = Sizes(children, innerWidth, context);
        var blockHeight = sizes.Sum(s => s.Height) + spacing * (children.Count - 1);
        // The height left over is shared out by the alignment: with own height 100, padding 10
        // above and below, a block of 50 and a FromTop of 0.5, top is 10 + 30 * 0.5 = 25. A block
        // taller than the inner height makes the leftover negative.
        var top = Padding.Top + (own.height - Padding.Vertical - blockHeight) * ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var (width, height) = sizes[i];
            var left = Padding.Left + (innerWidth - width) * ChildAlignment.Horizontal();
            children[i].RectTransform.PlaceFromTopLeft(left, top, width, height);
            top += height + spacing;
        }
    }

    internal override (float Width, float Height) PreferredSize(float width, LayoutContext context)
    {
        var children = PlacedChildren();
        var innerWidth = width - Padding.Horizontal;
        var sizes = Sizes(children, innerWidth, context);
        var widest = 0f;
        foreach (var (childWidth, _) in sizes)
            widest = MathF.Max(widest, childWidth);
        // An infinite width means no limit, so the widest child is reported instead of infinity.
        // Math.Max keeps a group with no children from subtracting one spacing.
        return (
            Padding.Horizontal + (float.IsInfinity(width) || !childControlWidth ? widest : innerWidth),
            Padding.Vertical + sizes.Sum(s => s.Height) + spacing * Math.Max(0, children.Count - 1));
    }

    private List<(float Width, float Height)> Sizes(List<Node> children, float innerWidth, LayoutContext context)
    {
        var sizes = new List<(float, float)>(children.Count);
        foreach (var child in children)
        {
            var own = LayoutContext.StoredSize(child);
            // Width comes first because the preferred height is asked for at that width. An
            // unlimited inner width cannot be handed to a child, so its preferred width stands in.
            var width = childControlWidth && !float.IsInfinity(innerWidth) ? innerWidth
                : childControlWidth ? context.PreferredWidth(child) : own.X;
            var height = childControlHeight ? context.PreferredHeight(child, width) : own.Y;
            sizes.Add((width, height));
        }
        return sizes;
    }
}
