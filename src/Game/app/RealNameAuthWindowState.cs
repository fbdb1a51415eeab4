/*
 * Pairs each text of the window with a child path through ChildPath, for BindableState to work
 * with. Every field starts null and nothing here fills it; a renamed layout child needs its path
 * changed too.
 */
using Platform.Windows;

namespace Game.app;

/// <summary>The real-name window's texts (region language).</summary>
public sealed class RealNameAuthWindowState : BindableState
{
    [ChildPath("desc")]
    public string? desc;

    [ChildPath("idNumText")]
    public string? idNumText;

    [ChildPath("nameText")]
    public string? nameText;

    [ChildPath("idNumInput/Placeholder")]
    public string? idNumInputPlaceText;

    [ChildPath("nameInput/Placeholder")]
    public string? nameInputPlaceText;

    [ChildPath("sureButton/Text")]
    public string? suerButton;

    [ChildPath("cancelButton/Text")]
    public string? cancelButton;

    [ChildPath("policyButton/Text")]
    public string? policyButton;
}
