using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>What the store window shows: the tile grid, the description panel and the caption of the buy button.</summary>
public sealed class StoreWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<PropItem> CotentList = new();

    [ChildPath("descTextSW")]
    public BoundList<sglDynValueItem> DescTextList = new();

    /// <summary>Never set; the child stays for the look of the asset.</summary>
    [ChildPath("descText")]
    public string? descText;

    [ChildPath("userOrBuyButton/Text")]
    public string? buttonText;
}
