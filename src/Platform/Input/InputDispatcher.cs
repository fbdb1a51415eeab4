using System.Numerics;
using Platform.Scene;

namespace Platform.Input;

/// <summary>
/// Turns a host's raw input (canvas coordinates, y up) into widget events: press, release and click
/// on the widget under the pointer, drags (sliders at once, scroll views after a short travel, which
/// cancels the click), the wheel, keyboard focus and typed text. Every handler runs inside the
/// guard. One dispatcher serves one canvas; the headless host scripts clicks through the same one.
/// </summary>
public sealed class InputDispatcher
{
    private readonly Canvas canvas;
    private IPointerPressHandler? pressTarget;
    private IClickHandler? clickTarget;
    private IDragHandler? dragTarget;
    private IHoverHandler? hoverTarget;
    private IKeyboardHandler? focusTarget;
    private bool pressed;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public InputDispatcher(Canvas canvas) => this.canvas = canvas;

    /// <summary>How far (canvas units) the pointer travels before a press becomes a scroll drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer's last position.</summary>
    public Vector2 PointerPosition => lastPosition;

    /// <summary>True while a button is held down.</summary>
    public bool IsPressed => pressed;

    /// <summary>The node of the widget holding keyboard focus, or null.</summary>
    public Node? FocusedNode => (focusTarget as Component)?.Node;

    /// <summary>The topmost raycast target at a canvas point.</summary>
    public Node? HitTest(Vector2 point) => HitTester.Raycast(canvas.Root, point);

    /// <summary>The node whose click handler a click at the point would reach, or null (nothing, or a blocker).</summary>
    public Node? ClickTargetAt(Vector2 point) => (Nearest<IClickHandler>(HitTest(point)) as Component)?.Node;

    /// <summary>Where the node can be clicked (see <see cref="HitTester.ClickablePoint"/>).</summary>
    public Vector2? ClickablePoint(Node node) => HitTester.ClickablePoint(node);

    public void PointerMove(Vector2 point)
    {
        var delta = point - lastPosition;
        lastPosition = point;
        UpdateHover(HitTest(point));
        if (!pressed)
            return;
        if (!dragging && dragTarget != null && Vector2.Distance(point, pressPosition) >= DragThreshold)
        {
            dragging = true;
            clickTarget = null;
            Call(dragTarget, d => d.OnBeginDrag(Event(point, point - pressPosition)), "drag start");
            Call(dragTarget, d => d.OnDrag(Event(point, point - pressPosition)), "drag");
            return;
        }
        if (dragging && delta != Vector2.Zero)
            Call(dragTarget, d => d.OnDrag(Event(point, delta)), "drag");
    }

    public void PointerDown(Vector2 point)
    {
        if (pressed)
            PointerUp(point);
        lastPosition = point;
        pressPosition = point;
        pressed = true;
        dragging = false;
        var hit = HitTest(point);
        UpdateHover(hit);

        var keyboard = Nearest<IKeyboardHandler>(hit);
        if (keyboard != focusTarget)
            Call(focusTarget, k => k.OnBlur(), "blur");
        focusTarget = keyboard;
        // Focus again even when it is the same field: Enter may have ended its edit.
        Call(focusTarget, k => k.OnFocus(), "focus");

        pressTarget = Nearest<IPointerPressHandler>(hit);
        clickTarget = Nearest<IClickHandler>(hit);
        dragTarget = Nearest<IDragHandler>(hit);
        Call(pressTarget, p => p.OnPointerDown(Event(point, Vector2.Zero)), "press");
        if (dragTarget is { DragsFromPress: true })
        {
            dragging = true;
            Call(dragTarget, d => d.OnBeginDrag(Event(point, Vector2.Zero)), "drag start");
        }
    }

    public void PointerUp(Vector2 point)
    {
        if (!pressed)
            return;
        if (point != lastPosition)
            PointerMove(point);
        pressed = false;
        var e = Event(point, Vector2.Zero);
        if (pressTarget != null)
            Guard.Run(() => pressTarget.OnPointerUp(e), Context(pressTarget, "release"));
        if (dragging)
            Call(dragTarget, d => d.OnEndDrag(e), "drag end");
        else if (clickTarget != null && Nearest<IClickHandler>(HitTest(point)) == clickTarget)
            Call(clickTarget, c => c.OnClick(e), "click");
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
        dragging = false;
    }

    /// <summary>The wheel at a point; <paramref name="notches"/> &gt; 0 when turned away from the player.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        lastPosition = point;
        Call(Nearest<IScrollHandler>(HitTest(point)), s => s.OnScroll(Event(point, Vector2.Zero), notches), "wheel");
    }

    /// <summary>Text the host's keyboard produced (already composed, CJK included).</summary>
    public void TextInput(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Call(focusTarget, k => k.OnTextInput(text), "text input");
    }

    /// <summary>An editing key for the focused widget (Enter submits, Backspace deletes, ...).</summary>
    public void KeyDown(Key key) => Call(focusTarget, k => k.OnKey(key), "key");

    /// <summary>Presses and releases at a point.</summary>
    public void Click(Vector2 point)
    {
        PointerMove(point);
        PointerDown(point);
        PointerUp(point);
    }

    /// <summary>
    /// Clicks a node where the player would (the centre of its visible rectangle), through the real
    /// hit-testing. Answers false when the node cannot be clicked there: hidden, clipped away, or
    /// covered by something else whose click handler (or blocker) takes the press.
    /// </summary>
    public bool Click(Node node)
    {
        if (ClickablePoint(node) is not { } point)
            return false;
        var reaches = Nearest<IClickHandler>(HitTest(point)) is Component { Node: var target } && IsSelfOrAncestor(target, node);
        Click(point);
        return reaches;
    }

    /// <summary>Presses at a point, moves by <paramref name="distance"/> in a few steps, and releases.</summary>
    public void Drag(Vector2 from, Vector2 distance, int steps = 4)
    {
        PointerMove(from);
        PointerDown(from);
        for (var i = 1; i <= steps; i++)
            PointerMove(from + distance * i / steps);
        PointerUp(from + distance);
    }

    private static bool IsSelfOrAncestor(Node candidate, Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == candidate)
                return true;
        return false;
    }

    private void UpdateHover(Node? hit)
    {
        var hover = Nearest<IHoverHandler>(hit);
        if (hover == hoverTarget)
            return;
        if (hoverTarget != null)
            Guard.Run(() => hoverTarget.OnHover(false), Context(hoverTarget, "hover end"));
        hoverTarget = hover;
        Call(hoverTarget, h => h.OnHover(true), "hover");
    }

    private PointerEvent Event(Vector2 point, Vector2 delta) => new(point, delta, pressPosition);

    // A handler whose node went away (destroyed or hidden) since the press gets nothing more.
    private static void Call<T>(T? target, Action<T> call, string what) where T : class
    {
        if (target == null || target is Component { Node.ActiveInHierarchy: false })
            return;
        Guard.Run(() => call(target), Context(target, what));
    }

    private static string Context(object target, string what)
        => target is Component component ? $"{what} on {component.Node.Path}" : what;

    /// <summary>The handler of a kind on the hit node or its nearest ancestor that has one.</summary>
    private static T? Nearest<T>(Node? hit) where T : class => hit?.GetComponentInParent<T>();
}
