using System.Numerics;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;

namespace Game.ui.story;

/// <summary>
/// The arithmetic the story windows lay themselves out with: sizes by <see cref="UiUtils.setSize"/>
/// and point anchors. Every rectangle here has a point anchor, so its size is its size delta; reading
/// that instead of the computed rectangle keeps a relayout from running after every single step.
/// </summary>
internal static class Layout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>Sizes the window to its parent's rectangle and centres it at depth 0; answers (w, h).</summary>
    public static (float W, float H) FillParent(RectTransform self)
    {
        var parent = self.Node.Parent?.RectTransform.rect.size ?? SizeOf(self);
        UiUtils.setSize(self, parent.X, parent.Y);
        Place(self, Centre, Vector3.Zero);
        return (parent.X, parent.Y);
    }

    /// <summary>Resizes about the pivot; answers the new size (nothing happens to a missing child).</summary>
    public static Vector2 Size(RectTransform? rect, float width, float height)
    {
        if (rect != null)
            UiUtils.setSize(rect, width, height);
        return new Vector2(width, height);
    }

    public static void Place(RectTransform? rect, Vector2 anchor, Vector2 position)
        => Place(rect, anchor, new Vector3(position, 0f));

    /// <summary>Moves the rectangle to a point anchor and sets its anchored position (and depth).</summary>
    public static void Place(RectTransform? rect, Vector2 anchor, Vector3 position)
    {
        if (rect == null)
            return;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition3D = position;
    }

    /// <summary>
    /// Shows a list from its first row. The story assets hang a list's content across the top of its
    /// viewport (top anchors and pivot, no offset), so the first row shows at the anchored position
    /// (0, 0), long list or short. Only written, never read: a read would lay out the whole tree.
    /// </summary>
    public static void ScrollToTop(ScrollView? view)
    {
        if (view?.Content is { } content)
            content.RectTransform.anchoredPosition3D = Vector3.Zero;
    }

    /// <summary>Shows a list's last row: a refilled list is first brought into range (a shorter list must not stay scrolled away).</summary>
    public static void ScrollToBottom(ScrollView? view)
    {
        if (view == null)
            return;
        view.ClampContent();
        view.VerticalNormalizedPosition = 0f;
    }

    /// <summary>The size of a point-anchored rectangle.</summary>
    public static Vector2 SizeOf(RectTransform rect)
        => rect.anchorMin == rect.anchorMax ? rect.sizeDelta : rect.rect.size;

    public static float Width(RectTransform? rect) => rect == null ? 0f : SizeOf(rect).X;

    public static float Height(RectTransform? rect) => rect == null ? 0f : SizeOf(rect).Y;
}
