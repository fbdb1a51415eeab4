using System.Text;
using Game.data;
using Game.story;
using Game.ui.common;
using Platform.Widgets;

namespace Game.ui.story;

// The four phases: what each shows, where the text panel and the confirm button go, what is hidden.
public sealed partial class StoryStartWindow
{
    /// <summary>Between a score item's name and its points: ":" in Chinese, ": " in English.</summary>
    private const string ScoreSeparator = "000197";

    /// <summary>The line an empty prop grid shows.</summary>
    private const string NoPropsText = "000191";

    /// <summary>The line an empty skill grid shows.</summary>
    private const string NoSkillsText = "000192";

    /// <summary>Phase 0: the story's introduction followed by the points of its score items.</summary>
    internal void enterPhase0()
    {
        phase = 0;
        var story = EventManager.Instance.curStory;
        var lookups = JsonRelatedManager.Instance;
        var scores = lookups.getScoreJsonFile(story);
        var scoreIds = lookups.getSotryScoreList(story);
        var scoreText = new StringBuilder("\n\n");
        foreach (var id in scoreIds)
        {
            var item = scores[id];
            scoreText.Append('\n').Append(lookups.getAStringByScore(item["showName"].Text, story)).Append(t(ScoreSeparator)).Append(item["score"].Text);
        }
        var introduction = t(lookups.basicConfig["story"][story]["desc"].Text) + scoreText;

        ClearTextPanel();
        AddTextLine(introduction, 30);
        State.sureButtonText = t("000055");
        State.cancelButtonText = t("000056");
        Commit();

        PlaceTextPanelInCentre();
        PlaceSureButton(QuarterWidth);
        Show(descText: true, sure: true, cancel: true, grid: false, upper: false, center: false);
        // The cancel button works in every phase that shows it (see EnableCancel).
        EnableCancel(true);
    }

    /// <summary>Phase 1: the carrying rules and a grid of the props the player may take in.</summary>
    internal void enterPhase1()
    {
        phase = 1;
        State.upperText = string.Concat(
            t("000057"), NumberText.Format(level), t("0000593"),
            t("000058"), NumberText.Format(bagCap), t("0000593"),
            t("000059"), NumberText.Format(bringPropsQuality), t("0000593"),
            t("0000591"), GPQ, t("0000593"),
            t("0000592"), NumberText.Format(purifyDeduction), t("0000593"));
        State.centerText = "";
        State.sureButtonText = t("000060");
        State.cancelButtonText = t("000061");
        State.rightText = "";
        Commit();

        selectedList = new List<string>();
        ClearGrid();
        var lookups = JsonRelatedManager.Instance;
        foreach (var id in GameInfo.getValue("props")!.multipleResult!)
        {
            var entry = lookups.getPropsConfFilePropsJson(id);
            var quality = entry["quality"].Text;
            if (NumberText.ParseInt(quality) < bringPropsQuality)
                continue;
            AddTile(id, "Textures/props_" + quality, lookups.getAStringByProps(id, entry["showName"].Text), "1",
                entry["picUrl"].Text, propTileOnClick);
        }
        EmptyListLine.Show(scrollRect, State.CotentList.Count, t(NoPropsText));

        ClearTextPanel();
        AddTextLine(t("000122"), 20);

        PlaceTextPanelOnRight();
        PlaceSureButton(QuarterWidth);
        Show(descText: true, sure: true, cancel: true, grid: true, upper: true, center: false);
        EnableCancel(true);
    }

    /// <summary>Phase 2: every skill the player owns, all of which are carried.</summary>
    internal void enterPhase2()
    {
        phase = 2;
        State.upperText = t("000123");
        State.sureButtonText = t("000063");
        State.cancelButtonText = t("000064");
        State.rightText = "";
        Commit();

        ClearTextPanel();
        AddTextLine(t("000121"), 20);

        // A new list: phase 1's list is now the story's carried props and must keep its ids.
        selectedList = new List<string>();
        var skills = GameInfo.getValue("skills")!.multipleResult!;
        StoryInfo.setValue("permSkills", skills);

        ClearGrid();
        var lookups = JsonRelatedManager.Instance;
        foreach (var id in skills)
        {
            var entry = lookups.getSkillConfFileSkillsJson(id);
            AddTile(id, null, lookups.getAStringBySkills(id, entry["showName"].Text), "", entry["picUrl"].Text,
                skillTileOnClick);
        }
        EmptyListLine.Show(scrollRect, State.CotentList.Count, t(NoSkillsText));

        PlaceSureButton(QuarterWidth);
        Show(descText: true, sure: true, cancel: true, grid: true, upper: true, center: false);
        EnableCancel(true);
    }

    /// <summary>Phase 3: the last confirmation; there is no way back from here but the confirm button.</summary>
    internal void enterPhase3()
    {
        phase = 3;
        State.centerText = t("000065");
        State.sureButtonText = t("000066");
        Commit();

        PlaceSureButton(0f);
        Show(descText: false, sure: true, cancel: false, grid: false, upper: false, center: true);
        EnableCancel(false);
    }

    private void Show(bool descText, bool sure, bool cancel, bool grid, bool upper, bool center)
    {
        SetActive(descTextSwRect, descText);
        SetActive(sureButton, sure);
        SetActive(cancelButton, cancel);
        SetActive(scrollRect, grid);
        SetActive(upperText, upper);
        SetActive(centerText, center);
    }

    private static void SetActive(Platform.Scene.RectTransform? rect, bool active)
    {
        if (rect != null)
            rect.Node.Active = active;
    }

    /// <summary>
    /// Whether the cancel button takes clicks. Phase 3 turns it off; every phase that shows it turns
    /// it back on, so a phase-0 cancel never looks usable while it is dead.
    /// </summary>
    private void EnableCancel(bool enabled)
    {
        if (cancelButton?.Node.GetComponent<Button>() is { } button)
            button.Interactable = enabled;
    }
}
