using System.Numerics;
using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// A scroll view "X" with its children "X/Viewport" (clips) and "X/Viewport/Content" (moves). The
/// wheel and dragging move the content, held so that it never leaves a gap inside the viewport;
/// content smaller than the viewport sits at its pivot's side (top for a top pivot).
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, ILayoutParticipant
{
    private Node? viewport;
    private Node? content;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The clipping child; "Viewport" unless set.</summary>
    public Node? Viewport
    {
        get
        {
            if (viewport == null || viewport.IsDestroyed)
                viewport = Node.Find("Viewport");
            if (viewport != null)
                viewport.ClipsChildren = true;
            return viewport;
        }
        set => viewport = value;
    }

    /// <summary>The moving child; "Viewport/Content" unless set. Bound lists place their items here.</summary>
    public Node? Content
    {
        get
        {
            if (content == null || content.IsDestroyed)
                content = Viewport?.Find("Content");
            return content;
        }
        set => content = value;
    }

    /// <summary>0 when the bottom of the content shows, 1 when its top shows.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var area))
                return 1f;
            var range = area.height - view.height;
            return range <= 0f ? 1f : Math.Clamp((view.yMin - area.yMin) / range, 0f, 1f);
        }
        set
        {
            if (!TryRects(out var view, out var area))
                return;
            var range = area.height - view.height;
            if (range > 0f)
                MoveContent(new Vector2(0f, view.yMin - Math.Clamp(value, 0f, 1f) * range - area.yMin));
        }
    }

    /// <summary>0 when the left of the content shows, 1 when its right shows.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var area))
                return 0f;
            var range = area.width - view.width;
            return range <= 0f ? 0f : Math.Clamp((view.xMin - area.xMin) / range, 0f, 1f);
        }
        set
        {
            if (!TryRects(out var view, out var area))
                return;
            var range = area.width - view.width;
            if (range > 0f)
                MoveContent(new Vector2(view.xMin - Math.Clamp(value, 0f, 1f) * range - area.xMin, 0f));
        }
    }

    /// <summary>Moves the content by a distance in canvas units (the allowed axes only), then holds it in range.</summary>
    public void ScrollBy(Vector2 distance)
    {
        var allowed = new Vector2(Horizontal ? distance.X : 0f, Vertical ? distance.Y : 0f);
        if (allowed != Vector2.Zero)
            MoveContent(allowed);
        ClampContent();
    }

    /// <summary>Brings the content back into range (after its size changed, for example).</summary>
    public void ClampContent()
    {
        if (!TryRects(out var view, out var area))
            return;
        var pivot = Content!.RectTransform.pivot;
        var shift = new Vector2(
            Horizontal ? Clamped(area.xMin, area.width, view.xMin, view.xMax, view.width, pivot.X) - area.xMin : 0f,
            Vertical ? Clamped(area.yMin, area.height, view.yMin, view.yMax, view.height, pivot.Y) - area.yMin : 0f);
        if (shift != Vector2.Zero)
            MoveContent(shift);
    }

    bool IDragHandler.DragsFromPress => false;

    void IDragHandler.OnBeginDrag(PointerEvent e) { }

    void IDragHandler.OnDrag(PointerEvent e) => ScrollBy(e.Delta);

    void IDragHandler.OnEndDrag(PointerEvent e) { }

    void IScrollHandler.OnScroll(PointerEvent e, float notches)
    {
        // The wheel turned away shows what is above: the content moves down. A view that only
        // scrolls sideways takes the wheel sideways.
        var distance = -notches * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(0f, distance) : new Vector2(-distance, 0f));
    }

    bool ILayoutParticipant.DrivesChildren => false;

    // The viewport clips from the first layout on, even before anyone asked for it by name.
    void ILayoutParticipant.Arrange(Rect own, LayoutContext context) => _ = Viewport;

    (float Width, float Height)? ILayoutParticipant.PreferredSize(float width, LayoutContext context) => null;

    // Where the content's low edge may be: inside [viewHigh - size, viewLow] when larger than the
    // view; otherwise placed by the pivot side (factor 1 = the high side: top, or left for x).
    private static float Clamped(float low, float size, float viewLow, float viewHigh, float viewSize, float smallFactor)
    {
        if (size <= viewSize)
            return viewLow + (viewSize - size) * smallFactor;
        return Math.Clamp(low, viewHigh - size, viewLow);
    }

    private void MoveContent(Vector2 distance)
    {
        var t = Content!.RectTransform;
        t.anchoredPosition += distance;
    }

    private bool TryRects(out Rect view, out Rect area)
    {
        view = default;
        area = default;
        if (Viewport is not { } v || Content is not { } c)
            return false;
        view = v.RectTransform.WorldRect;
        area = c.RectTransform.WorldRect;
        return true;
    }
}
