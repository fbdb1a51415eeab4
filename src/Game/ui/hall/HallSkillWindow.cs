using Game.data;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 111, the skills: in the hall the player's skills (nothing to do with them there), during a
/// story and in the seal state the skills carried in, whose use registers battle-turn hooks and adds
/// stamped lines to the story. Loaded once and kept, like the props window.
/// </summary>
[Window(WindowEnum.HallSkillWindow, "Layouts/Window/Hall/PropsWindow")]
public sealed class HallSkillWindow : HallItemWindow<SkillWindowState>
{
    public HallSkillWindow(string assetPath)
        : base(assetPath)
    {
    }

    internal override BoundList<PropItem> Tiles => State.CotentList;

    internal override BoundList<sglDynValueItem> Lines => State.DescTextList;

    internal override JsonTree Entry(string itemId) => JsonRelatedManager.Instance.getSkillConfFileSkillsJson(itemId);

    internal override string ItemText(string itemId, string textId) => JsonRelatedManager.Instance.getAStringBySkills(itemId, textId);

    /// <summary>The use button keeps the size and place the layout asset gives it.</summary>
    private protected override bool LaysOutUseButton => false;

    private protected override List<string> ListedIds(string? signState)
        => (InStory(signState) ? StoryInfo.getValue("permSkills") : GameInfo.getValue("skills"))?.multipleResult ?? new List<string>();

    private protected override string IntroId(string? signState) => "000121";

    private protected override string EmptyId(string? signState) => "000202";

    private protected override void SetCaptions() => State.buttonText = t("000069");

    /// <summary>Skill tiles keep the record's default background.</summary>
    private protected override void FillTile(PropItem tile, string itemId, JsonTree entry)
        => tile.desc = ItemText(itemId, entry["showName"].Text);

    /// <summary>Skills are used only during a story (the seal state included).</summary>
    private protected override void OfferActions(JsonTree entry, string? signState)
    {
        if (InStory(signState))
            ShowButtons(AnyUse(entry), sale: false);
    }

    /// <summary>
    /// The use button (it plays no sound): during a story or in the seal state the skill's battle hooks
    /// are registered and its use entries' stamped lines join the story's lines; the seal state stays.
    /// </summary>
    [OnClick("userOrBuyButton")]
    internal void userOrBuyButtonOnClick()
    {
        Log.Engine("使用  skill userOrBuyButtonOnClick");
        if (!InStory(SignState) || FirstSelected is not { } skill)
            return;
        var entry = Entry(skill);
        actions.registerHooks(skill, entry);
        actions.Run(skill, entry, "use", stamped: true);
        actions.appendToStory();
        initSizeAndPosition();
        initData();
    }

    private static bool InStory(string? signState) => signState is "InStory" or "InSeal";
}
