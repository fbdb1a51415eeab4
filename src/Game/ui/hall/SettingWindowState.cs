/*
 * Binds captions to layout nodes by path; the button's caption targets its Text child, the other
 * three name their node directly.
 */
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The settings window's four captions.</summary>
public sealed class SettingWindowState : BindableState
{
    [ChildPath("saveButton/Text")]
    public string saveButtonText = "";

    [ChildPath("bgmText")]
    public string bgmText = "";

    [ChildPath("effectText")]
    public string effectText = "";

    [ChildPath("languageText")]
    public string languageText = "";
}
