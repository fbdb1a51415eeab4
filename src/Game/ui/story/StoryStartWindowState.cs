using Game.ui.common;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>What the story start window shows: the tile grid, the text panel, three texts and the two captions.</summary>
public sealed class StoryStartWindowState : BindableState
{
    /// <summary>The tile grid: the props that may be carried (phase 1) or the skills (phase 2).</summary>
    [ChildPath("ScrollView")]
    public BoundList<PropItem> CotentList = new();

    /// <summary>The text panel: the introduction, the help lines and the tiles' descriptions.</summary>
    [ChildPath("descTextSW")]
    public BoundList<sglDynValueItem> DescTextList = new();

    [ChildPath("upperText")]
    public string upperText = "";

    [ChildPath("centerText")]
    public string centerText = "";

    /// <summary>Only ever emptied; the child stays for the look of the asset.</summary>
    [ChildPath("rightText")]
    public string rightText = "";

    [ChildPath("sureButton/Text")]
    public string sureButtonText = "";

    [ChildPath("cancelButton/Text")]
    public string cancelButtonText = "";
}
