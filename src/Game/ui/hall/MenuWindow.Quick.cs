using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.hall;

// The quick story: a question, the server's gate for the story, a rewarded video, then the story's
// quick reward in fragments.
public sealed partial class MenuWindow
{
    private static void QuickClick(bool locked, string keyinfo, int story)
    {
        AudioManager.Instance.playAudio("MAINB1");
        if (locked)
        {
            UiSeam.Tip(t("000037"));
            return;
        }
        var quick = JsonRelatedManager.Instance.basicConfig["story"][story]["quick"].Text;
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow,
            new GeneralWindowMessage(t("000032") + quick + t("000033"), 1, () => AskTheGate(keyinfo, quick)));
    }

    /// <summary>The confirmed question: the server is asked only when a video can show (see <see cref="RewardedVideo"/>).</summary>
    private static void AskTheGate(string keyinfo, string quick)
    {
        if (!RewardedVideo.IsReady)
        {
            Log.Framework("storyQuick  no video ready, the server is not asked");
            RewardedVideo.TellNoVideo();
            return;
        }
        var hall = ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
        hall?.storyQuick(keyinfo, () => RewardedVideo.Show(() => QuickReward(quick), "MenuWindow quick reward"));
    }

    /// <summary>The reward: the story's quick fragments added and committed, the tip, the menu closed; nothing when either number is no integer.</summary>
    private static void QuickReward(string quick)
    {
        var gameInfo = ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);
        if (!NumberText.TryParseInt(quick, out var amount))
            throw new GameException($"The story's quick reward \"{quick}\" is not an integer");
        if (!RewardedVideo.TryAddFragments(gameInfo, amount))
            throw new GameException("relFrgValue is not an integer or the quick reward overflows it");
        gameInfo.commitChange();
        UiSeam.Tip(t("000034") + quick + t("000035"));
        WindowManager.Instance.CloseWindow(WindowEnum.MenuWindow);
    }
}
