namespace Platform.Input;

/// <summary>A component that is clicked: press and release over the same target, with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent e);
}
