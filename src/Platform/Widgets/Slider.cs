using System.Numerics;
using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// A horizontal slider with a value from 0 to 1. Pressing or dragging sets the value from the
/// pointer's place along the slide area; the fill's right anchor and the handle's anchors follow it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;
    private Node? fillRect;
    private Node? handleRect;

    public Slider() => OnValueChanged = new UiEvent<float>(() => Describe("change of"));

    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The value, held to 0..1; setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value)
                return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The node that fills from the left up to the value (usually "Fill Area/Fill").</summary>
    public Node? FillRect
    {
        get => fillRect;
        set { fillRect = value; Drive(); }
    }

    /// <summary>The node placed at the value (usually "Handle Slide Area/Handle").</summary>
    public Node? HandleRect
    {
        get => handleRect;
        set { handleRect = value; Drive(); }
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        Drive();
    }

    /// <summary>The value a pointer at this canvas point means.</summary>
    public float ValueAt(Vector2 point)
    {
        var area = (handleRect?.Parent ?? fillRect?.Parent ?? Node).RectTransform.WorldRect;
        return area.width <= 0f ? value : Clamp((point.X - area.xMin) / area.width);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (Interactable)
            Value = ValueAt(e.Position);
    }

    bool IDragHandler.DragsFromPress => true;

    void IDragHandler.OnBeginDrag(PointerEvent e) { }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (Interactable)
            Value = ValueAt(e.Position);
    }

    void IDragHandler.OnEndDrag(PointerEvent e) { }

    private void Drive()
    {
        if (fillRect != null)
        {
            var t = fillRect.RectTransform;
            t.anchorMin = new Vector2(0f, t.AnchorMinRaw.Y);
            t.anchorMax = new Vector2(value, t.AnchorMaxRaw.Y);
        }
        if (handleRect != null)
        {
            var t = handleRect.RectTransform;
            t.anchorMin = new Vector2(value, t.AnchorMinRaw.Y);
            t.anchorMax = new Vector2(value, t.AnchorMaxRaw.Y);
        }
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
