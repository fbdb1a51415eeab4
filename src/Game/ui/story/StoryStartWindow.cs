using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.story;

/// <summary>
/// Window 116, between the city menu's story entry and the story: four phases with one confirm and
/// one cancel button. 0 the introduction with the story's score items; 1 the props the player may
/// carry, by the rules the story score earns; 2 the skills, all carried; 3 a last confirmation that
/// pays the purification cost and starts the story. Every Open starts again at phase 0.
/// </summary>
[Window(WindowEnum.StoryStartWindow, "Layouts/Window/Story/StoryStartWindow")]
public sealed partial class StoryStartWindow : GameWindow<StoryStartWindowState>
{
    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("ScrollView")]
    internal RectTransform? scrollRect;

    [ChildPath("upperText")]
    internal RectTransform? upperText;

    [ChildPath("centerText")]
    internal RectTransform? centerText;

    [ChildPath("descTextSW")]
    internal RectTransform? descTextSwRect;

    [ChildPath("sureButton")]
    internal RectTransform? sureButton;

    [ChildPath("cancelButton")]
    internal RectTransform? cancelButton;

    /// <summary>The tile grid: five square cells to a row.</summary>
    [ChildPath("ScrollView/Viewport/Content")]
    internal GridLayoutGroup? scrollGridGroup;

    private IValueData? userInfo;
    private IValueData? gameInfo;
    private IValueData? storyInfo;

    /// <summary>Ids of the marked tiles, oldest first. A new list on entering phases 1 and 2: phase 1's list becomes the carried props.</summary>
    internal List<string> selectedList = new();

    internal int phase;

    /// <summary>Story score / 100.</summary>
    internal int level;

    /// <summary>How many props may be carried.</summary>
    internal int bagCap = 5;

    /// <summary>The lowest prop quality that may be carried.</summary>
    internal int bringPropsQuality = 4;

    internal string GPQ = "4";

    /// <summary>Purification points the start costs.</summary>
    internal int purifyDeduction = 24;

    /// <summary>The story's playlist keys.</summary>
    internal List<string> audioList = new();

    public StoryStartWindow(string assetPath)
        : base(assetPath)
    {
    }

    public override void initData()
    {
        levelSet();
        audioList = JsonRelatedManager.Instance.getStoryAudioList(EventManager.Instance.curStory);
        enterPhase0();
    }

    /// <summary>The carrying rules, the purification cost and the grade, from the current story's score.</summary>
    internal void levelSet()
    {
        var s = NumberText.ParseInt(GameInfo.getValue("storyScore")!.multipleResult![EventManager.Instance.curStory]);
        level = s / 100;
        purifyDeduction = s < 400 ? 24 : s <= 999 ? 20 : 15;
        bagCap = s < 200 ? 5 : s <= 599 ? 6 : s <= 799 ? 7 : 8;
        bringPropsQuality = s < 100 ? 4 : s <= 499 ? 3 : s <= 699 ? 2 : 0;
        GPQ = s < 300 ? "4" : s <= 899 ? "3" : "2";
        StoryInfo.setValue("GPQ", GPQ);
    }

    [OnClick("sureButton")]
    private void sureButtonOnClick()
    {
        switch (phase)
        {
            case 0:
                AudioManager.Instance.playAudio("MAINB2");
                enterPhase1();
                break;
            case 1:
                AudioManager.Instance.playAudio("MAINB2");
                phase1End();
                enterPhase2();
                break;
            case 2:
                AudioManager.Instance.playAudio("MAINB2");
                enterPhase3();
                break;
            case 3:
                AudioManager.Instance.playAudio("SHINE1");
                guaidEnd();
                break;
        }
    }

    [OnClick("cancelButton")]
    private void cancelButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        switch (phase)
        {
            case 0:
                ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
                break;
            case 1:
                enterPhase0();
                break;
            case 2:
                enterPhase1();
                break;
            case 3:
                enterPhase2();
                break;
        }
    }

    /// <summary>The marked props are the ones carried in: the list itself, which phase 2 then replaces by a new one.</summary>
    internal void phase1End() => StoryInfo.setValue("permProps", selectedList);

    private IValueData UserInfo => userInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.UserInfo);

    private IValueData GameInfo => gameInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);

    private IValueData StoryInfo => storyInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.StoryInfo);

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
