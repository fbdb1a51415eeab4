using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>What the props window shows: the tile grid, the description panel and the captions of its two buttons.</summary>
public sealed class ObjectWindowState : BindableState
{
    [ChildPath("ScrollView")]
    public BoundList<PropItem> CotentList = new();

    /// <summary>The description panel: the intro line after a fill, the clicked item's description after a click.</summary>
    [ChildPath("descTextSW")]
    public BoundList<sglDynValueItem> DescTextList = new();

    /// <summary>Never changed; the child stays for the look of the asset.</summary>
    [ChildPath("descText")]
    public string descText = "";

    [ChildPath("userOrBuyButton/Text")]
    public string userOrBuyButtonText = "";

    [ChildPath("saleButton/Text")]
    public string saleButtonText = "";
}
