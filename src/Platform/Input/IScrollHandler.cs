namespace Platform.Input;

/// <summary>A component that takes the mouse wheel (scroll views).</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> &gt; 0 when the wheel turns away from the player (show what is above).</summary>
    void OnScroll(PointerEvent e, float notches);
}
