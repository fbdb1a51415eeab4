using System.Numerics;
using Platform.Scene;
using Platform.Widgets;

namespace Platform.Input;

/// <summary>
/// Finds what the pointer is over: the topmost active raycast target, in reverse draw order (later
/// layers, then later siblings, then children above their parent). Clipping nodes (scroll
/// viewports) hide their children outside their rectangle from the pointer too.
/// </summary>
public static class HitTester
{
    /// <summary>The topmost raycast target under the point, or null.</summary>
    public static Node? Raycast(Node root, Vector2 point)
    {
        root.EnsureLayout();
        return Hit(root, point);
    }

    /// <summary>
    /// True when the node takes the pointer: one of its graphics is a raycast target, or it is a
    /// pressable widget that has no graphic of its own.
    /// </summary>
    public static bool IsRaycastTarget(Node node)
    {
        var hasGraphic = false;
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic)
            {
                if (graphic.RaycastTarget)
                    return true;
                hasGraphic = true;
            }
        }
        return !hasGraphic && node.GetComponent<Selectable>() != null;
    }

    /// <summary>
    /// Where a node can be clicked: the centre of the part of its rectangle that no clipping ancestor
    /// or the canvas edge hides; null when it is hidden or entirely clipped.
    /// </summary>
    public static Vector2? ClickablePoint(Node node)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var visible = node.RectTransform.WorldRect;
        for (var ancestor = node.Parent; ancestor != null; ancestor = ancestor.Parent)
            if (ancestor.ClipsChildren)
                visible = visible.Intersect(ancestor.RectTransform.WorldRect);
        if (node.Canvas is { } canvas)
            visible = visible.Intersect(canvas.CanvasRect);
        if (visible.width <= 0f || visible.height <= 0f)
            return null;
        return visible.center;
    }

    private static Node? Hit(Node node, Vector2 point)
    {
        if (!node.Active || node.IsDestroyed)
            return null;
        var world = node.RectTransform.WorldRectCache;
        if (!node.ClipsChildren || world.Contains(point))
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
                if (Hit(node.Children[i], point) is { } hit)
                    return hit;
        }
        return world.Contains(point) && IsRaycastTarget(node) ? node : null;
    }
}
