using System.Numerics;
using Platform.Scene;
using Platform.Widgets;

namespace Game.ui.common;

/// <summary>
/// The arithmetic every window lays itself out with in its <c>initSizeAndPosition</c>: sizes by
/// <see cref="UiUtils.setSize"/> and point anchors, plus the placings several windows share (the
/// whole parent, the centred three-fifths panel, the corner close button). Every rectangle here ends
/// with a point anchor, so its size is its size delta; reading that instead of the computed rectangle
/// keeps a relayout from running after every single step. A missing child (null) is skipped.
/// </summary>
public static class WindowLayout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>Sizes the window to its parent's rectangle and centres it at depth 0; answers (w, h).</summary>
    public static (float W, float H) FillParent(RectTransform self)
    {
        var parent = self.Node.Parent?.RectTransform.rect.size ?? SizeOf(self);
        // The point anchor first: sizing is exact only on a point anchor, whatever the asset had.
        Place(self, Centre, Vector3.Zero);
        UiUtils.setSize(self, parent.X, parent.Y);
        return (parent.X, parent.Y);
    }

    /// <summary>
    /// The panel most windows over the hall are: three fifths of the parent's width and height, centred
    /// at (0, 0) and <paramref name="depth"/> (−20 or −50, as each window has it); answers (w, h).
    /// </summary>
    public static (float W, float H) CentredPanel(RectTransform self, float depth)
    {
        var parent = self.Node.Parent?.RectTransform.rect.size ?? SizeOf(self);
        float w = parent.X * 3 / 5, h = parent.Y * 3 / 5;
        Place(self, Centre, new Vector3(0f, 0f, depth));
        UiUtils.setSize(self, w, h);
        return (w, h);
    }

    /// <summary>
    /// The close button at the window's top-right corner: a square of a twelfth of the window's width
    /// <paramref name="windowWidth"/>, anchored at the corner at (+c/2, −c/2) of its own size c, so
    /// that (with the centred pivot of the assets) it stands just outside the window's right edge,
    /// level with its top.
    /// </summary>
    public static void CloseButton(RectTransform? button, float windowWidth)
    {
        var c = windowWidth / 12;
        Size(button, c, c);
        Place(button, TopRight, new Vector2(c / 2, -c / 2));
    }

    /// <summary>Resizes, then moves to a point anchor at a position (the common "size, anchor, place" of a child).</summary>
    public static void Place(RectTransform? rect, float width, float height, Vector2 anchor, Vector2 position)
    {
        Size(rect, width, height);
        Place(rect, anchor, position);
    }

    /// <summary>Shows or hides a child (its node's active flag).</summary>
    public static void SetShown(RectTransform? rect, bool shown)
    {
        if (rect != null)
            rect.Node.Active = shown;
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
