using Platform.Input;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>A check box: a click flips <see cref="IsOn"/>; the checkmark node shows while it is on.</summary>
public sealed class Toggle : Selectable, IClickHandler
{
    private bool isOn;
    private Node? checkmark;

    public Toggle() => OnValueChanged = new UiEvent<bool>(() => Describe("change of"));

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The node shown while the toggle is on (usually "Background/Checkmark").</summary>
    public Node? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    /// <summary>The state; setting a different one raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    void IClickHandler.OnClick(PointerEvent e)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    protected override void OnAttached() => ShowCheckmark();

    private void ShowCheckmark()
    {
        if (checkmark != null)
            checkmark.Active = isOn;
    }
}
