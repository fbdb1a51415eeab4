using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// The base of widgets the player presses (button, toggle, slider, dropdown, input field): the
/// interactable flag, hover and pressed tracking, and the per-state looks of the node's image.
/// </summary>
public abstract class Selectable : Component, IPointerPressHandler, IHoverHandler
{
    /// <summary>When clear the widget ignores the pointer and shows its disabled look; it stays visible.</summary>
    public bool Interactable { get; set; } = true;

    public SelectableLooks Looks { get; set; } = new();

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public SelectableState State
        => !Interactable ? SelectableState.Disabled
            : IsPressed ? SelectableState.Pressed
            : IsHovered ? SelectableState.Hover
            : SelectableState.Normal;

    /// <summary>The image the looks apply to: the one on this node.</summary>
    public Image? TargetImage => Node.GetComponent<Image>();

    /// <summary>The colour the renderer draws the target image with: its colour times the state's tint.</summary>
    public Color CurrentTint => Looks.Tint(State);

    /// <summary>The sprite the renderer draws now: the state's sprite, or the image's own.</summary>
    public string? CurrentSprite => Looks.Sprite(State) ?? TargetImage?.Sprite;

    /// <summary>A path for log lines.</summary>
    protected string Describe(string what) => $"{what} {NodeOrNull?.Path ?? "(detached)"}";

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnHover(bool inside) => IsHovered = inside;
}
