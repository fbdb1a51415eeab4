namespace Platform.Input;

/// <summary>A component that is dragged (slider handle, scroll view content).</summary>
public interface IDragHandler
{
    /// <summary>True when a drag starts at the press itself (a slider), false when it waits for the pointer to travel (a scroll view).</summary>
    bool DragsFromPress { get; }

    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
