using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 110, the props: in the hall the player's props (use, sale), during a story the props carried
/// in (use, which also registers battle-turn hooks), and in the seal state the carried props for the
/// seal (use after a question). Loaded once and kept, so the hall, the story's side menu and the seal
/// share one instance and the last selected prop survives between shows.
/// </summary>
[Window(WindowEnum.HallObjectWindow, "Layouts/Window/Hall/PropsWindow")]
public sealed class HallObjectWindow : HallItemWindow<ObjectWindowState>
{
    /// <summary>The most recently selected prop, never cleared: the seal uses it after the refill has emptied the selection.</summary>
    internal string selectedSealId = "10009";

    public HallObjectWindow(string assetPath)
        : base(assetPath)
    {
    }

    internal override BoundList<PropItem> Tiles => State.CotentList;

    internal override BoundList<sglDynValueItem> Lines => State.DescTextList;

    internal override JsonTree Entry(string itemId) => JsonRelatedManager.Instance.getPropsConfFilePropsJson(itemId);

    internal override string ItemText(string itemId, string textId) => JsonRelatedManager.Instance.getAStringByProps(itemId, textId);

    private protected override bool LaysOutSaleButton => true;

    private protected override bool TracesConditions => true;

    private protected override List<string> ListedIds(string? signState)
        => (InStory(signState) ? StoryInfo.getValue("permProps") : GameInfo.getValue("props"))?.multipleResult ?? new List<string>();

    private protected override string IntroId(string? signState) => InStory(signState) ? "000103" : "000102";

    private protected override string EmptyId(string? signState) => InStory(signState) ? "000201" : "000200";

    private protected override void SetCaptions()
    {
        State.userOrBuyButtonText = t("000069");
        State.saleButtonText = t("000010");
    }

    private protected override void FillTile(PropItem tile, string itemId, JsonTree entry)
    {
        tile.bg = "Textures/props_" + entry["quality"].Text;
        tile.desc = ItemText(itemId, entry["showName"].Text);
    }

    private protected override void Selected(string firstSelectedId) => selectedSealId = firstSelectedId;

    private protected override void OfferActions(JsonTree entry, string? signState)
    {
        switch (signState)
        {
            case "InHall":
                var use = Any(entry, "useInclude");
                ShowButtons(use, Any(entry, "saleInclude"));
                break;
            case "InStory":
                ShowButtons(AnyUse(entry), sale: false);
                break;
            case "InSeal":
                ShowButtons(Any(entry, "useInclude"), sale: false);
                break;
        }
    }

    /// <summary>
    /// The use button. In the hall the prop's use entries run and their texts show as a tip; during a
    /// story its battle hooks are registered and the entries' stamped lines join the story's lines;
    /// in the seal state a question asks first. Then the window is laid out and filled again.
    /// </summary>
    [OnClick("userOrBuyButton")]
    internal void userOrBuyButtonOnClick()
    {
        Log.Engine("使用");
        AudioManager.Instance.playAudio("MAINB1");
        var signState = SignState;
        switch (signState)
        {
            case "InHall":
                if (FirstSelected is not { } hallProp)
                    return;
                actions.Run(hallProp, Entry(hallProp), "use", stamped: false);
                actions.showTip();
                break;
            case "InStory":
                if (FirstSelected is not { } storyProp)
                    return;
                var entry = Entry(storyProp);
                actions.registerHooks(storyProp, entry);
                actions.Run(storyProp, entry, "use", stamped: true);
                actions.appendToStory();
                break;
            case "InSeal":
                UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000071"), 1, () => Confirmed(sealUse, "seal use")));
                break;
        }
        initSizeAndPosition();
        initData();
    }

    /// <summary>The seal use, on the question's confirmation: the last selected prop's use entries, then back to the story.</summary>
    internal void sealUse()
    {
        actions.Run(selectedSealId, Entry(selectedSealId), "use", stamped: true);
        actions.appendToStory();
        UserInfo.setValue("signState", "InStory");
        WindowManager.Instance.CloseWindow(WindowEnum.HallObjectWindow);
    }

    /// <summary>The sale button: a question; confirmed in the hall, the prop's sale entries run and their texts show as a tip.</summary>
    [OnClick("saleButton")]
    internal void saleButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000012"), 1, () => Confirmed(saleConfirmed, "sale")));
    }

    internal void saleConfirmed()
    {
        if (FirstSelected is not { } prop)
            return;
        if (SignState == "InHall")
        {
            actions.Run(prop, Entry(prop), "sale", stamped: false);
            actions.showTip();
        }
        // Refilled without a new layout: the buttons keep their visibility while nothing is selected.
        initData();
    }

    /// <summary>Closing in the seal state gives the seal up: the story goes on.</summary>
    private protected override void BeforeClose()
    {
        if (SignState == "InSeal")
            UserInfo.setValue("signState", "InStory");
    }

    private static bool InStory(string? signState) => signState is "InStory" or "InSeal";
}
