namespace Platform.Input;

/// <summary>A component that wants the pointer's press and release on its node (pressed looks, slider jumps).</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}

/// <summary>A component that is clicked: press and release over the same target, with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent e);
}

/// <summary>A component that is dragged (slider handle, scroll view content).</summary>
public interface IDragHandler
{
    /// <summary>True when a drag starts at the press itself (a slider), false when it waits for the pointer to travel (a scroll view).</summary>
    bool DragsFromPress { get; }

    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>A component that takes the mouse wheel (scroll views).</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> &gt; 0 when the wheel turns away from the player (show what is above).</summary>
    void OnScroll(PointerEvent e, float notches);
}

/// <summary>A component that takes keyboard focus and typed text (input fields).</summary>
public interface IKeyboardHandler
{
    void OnFocus();
    void OnBlur();
    void OnTextInput(string text);
    void OnKey(Key key);
}

/// <summary>A component that shows hover and pressed looks.</summary>
public interface IHoverHandler
{
    void OnHover(bool inside);
}
