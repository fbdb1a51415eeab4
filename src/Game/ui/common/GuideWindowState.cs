using Platform.Windows;

namespace Game.ui.common;

/// <summary>The guide's page: its picture, its line of text and the three button captions.</summary>
public sealed class GuideWindowState : BindableState
{
    [ChildPath("descTextSW")]
    public BoundList<sglDynValueItem> DescTextList = new();

    [ChildPath("nextButton/Text")]
    public string? nextButtonText;

    [ChildPath("backButton/Text")]
    public string? backButtonText;

    [ChildPath("skipButton/Text")]
    public string? skipButtonText;

    /// <summary>The page's picture path.</summary>
    [ChildPath("bg")]
    public string bg = "";
}
