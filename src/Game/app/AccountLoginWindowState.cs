/*
 * Holds the form's strings, each tied by its path to a node under the window;
 * AccountLoginWindow.initData fills them and then calls Commit.
 */
using Platform.Windows;

namespace Game.app;

/// <summary>The account sign-in window's texts (region language).</summary>
public sealed class AccountLoginWindowState : BindableState
{
    [ChildPath("desc")]
    public string? desc;

    [ChildPath("userIdText")]
    public string? userIdText;

    [ChildPath("pwdText")]
    public string? pwdText;

    [ChildPath("userIdInput/Placeholder")]
    public string? userIdInputPlaceText;

    [ChildPath("pwdInput/Placeholder")]
    public string? pwdInputPlaceText;

    /// <summary>
    /// The path selects the node, so the field's differing spelling has no effect on the binding.
    /// </summary>
    [ChildPath("sureButton/Text")]
    public string? suerButton;

    [ChildPath("cancelButton/Text")]
    public string? cancelButton;

    [ChildPath("policyButton/Text")]
    public string? policyButton;
}
