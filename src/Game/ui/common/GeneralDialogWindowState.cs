using Platform.Windows;

namespace Game.ui.common;

/// <summary>The general dialog's texts: the message and the three button captions.</summary>
public sealed class GeneralDialogWindowState : BindableState
{
    [ChildPath("desc")]
    public string? message;

    [ChildPath("sureButton/Text")]
    public string? sureButton;

    [ChildPath("gotitButton/Text")]
    public string? gotitButton;

    [ChildPath("cancelButton/Text")]
    public string? cancelButton;
}
