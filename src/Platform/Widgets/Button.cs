using Platform.Input;

namespace Platform.Widgets;

/// <summary>A button: pressing and releasing over it while it is interactable raises <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public Button() => OnClick = new UiEvent(() => Describe("click of"));

    /// <summary>The click's listeners; binding a handler in code uses <see cref="UiEvent.SetListener"/> to replace the asset's.</summary>
    public UiEvent OnClick { get; }

    /// <summary>Clicks the button as the player would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (Interactable && Node.ActiveInHierarchy)
            OnClick.Invoke();
    }

    void IClickHandler.OnClick(PointerEvent e) => Click();
}
