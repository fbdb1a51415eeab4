namespace Platform.Input;

/// <summary>A component that wants the pointer's press and release on its node (pressed looks, slider jumps).</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}
