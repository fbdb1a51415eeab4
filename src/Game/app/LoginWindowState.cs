using Platform.Windows;

namespace Game.app;

/// <summary>The sign-in window's captions (current language); its description line is set on the widget itself.</summary>
public sealed class LoginWindowState : BindableState
{
    [ChildPath("qqButton/Text")]
    public string? qqButtonText;

    [ChildPath("weChatButton/Text")]
    public string? weChatButtonText;

    [ChildPath("tapButton/Text")]
    public string? tapButtonText;

    [ChildPath("appleButton/Text")]
    public string? appleButtonText;

    [ChildPath("accountButton/Text")]
    public string? accountButtonText;
}
