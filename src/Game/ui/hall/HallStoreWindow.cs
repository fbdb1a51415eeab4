using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 112, the store: every props file's shop list, an id once for each time it is offered; a
/// selected item is bought after a question. Loaded by the hall and unloaded when the hall is left.
/// </summary>
[Window(WindowEnum.HallStoreWindow, "Layouts/Window/Hall/PropsWindow")]
public sealed class HallStoreWindow : HallItemWindow<StoreWindowState>
{
    public HallStoreWindow(string assetPath)
        : base(assetPath)
    {
    }

    internal override BoundList<PropItem> Tiles => State.CotentList;

    internal override BoundList<sglDynValueItem> Lines => State.DescTextList;

    internal override JsonTree Entry(string itemId) => JsonRelatedManager.Instance.getPropsConfFilePropsJson(itemId);

    internal override string ItemText(string itemId, string textId) => JsonRelatedManager.Instance.getAStringByProps(itemId, textId);

    private protected override bool CommitsUnmarking => true;

    private protected override List<string> ListedIds(string? signState) => JsonRelatedManager.Instance.getStorePropsList();

    private protected override string IntroId(string? signState) => "000120";

    private protected override string EmptyId(string? signState) => "000203";

    private protected override void SetCaptions() => State.buttonText = t("000016");

    private protected override void FillTile(PropItem tile, string itemId, JsonTree entry)
    {
        tile.bg = "Textures/props_" + entry["quality"].Text;
        tile.desc = ItemText(itemId, entry["showName"].Text);
        tile.num = "1";
    }

    private protected override void OfferActions(JsonTree entry, string? signState)
        => ShowButtons(Any(entry, "buyInclude"), sale: false);

    /// <summary>
    /// The buy button: the selected item is taken now and bought on the question's confirmation (its
    /// buy entries run, their texts show as a tip). The store is not refilled: the selection stays.
    /// </summary>
    [OnClick("userOrBuyButton")]
    internal void userOrBuyButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        if (FirstSelected is not { } item)
            return;
        var entry = Entry(item);
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000019"), 1, () => Confirmed(() =>
        {
            actions.Run(item, entry, "buy", stamped: false);
            actions.showTip();
        }, "buy")));
    }
}
