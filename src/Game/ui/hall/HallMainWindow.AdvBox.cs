using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.hall;

// The advertisement box: a question, the server's gate, a rewarded video, then 10 to 19 fragments.
public sealed partial class HallMainWindow
{
    public const int MinBoxFragments = 10;

    /// <summary>Excluded: the box gives at most 19.</summary>
    public const int MaxBoxFragments = 20;

    [OnClick("advBoxButton")]
    private void advBoxButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB2");
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000109"), 1, AskTheGate));
    }

    /// <summary>The confirmed question: the server is asked only when a video can show (see <see cref="RewardedVideo"/>).</summary>
    private static void AskTheGate()
    {
        if (!RewardedVideo.IsReady)
        {
            Log.Framework("advBox  no video ready, the server is not asked");
            RewardedVideo.TellNoVideo();
            return;
        }
        var hall = ApiModelManager.Instance.getApiInst<HallApiModel>((int)ApiModelEnum.Hall);
        hall?.advBoxGet(() => RewardedVideo.Show(BoxReward, "HallMainWindow advBox reward"));
    }

    /// <summary>The reward: the fragments added and committed, then the tip; nothing at all when the stored value is no integer.</summary>
    private static void BoxReward()
    {
        var n = RandomTools.getRandomInt(MinBoxFragments, MaxBoxFragments);
        var gameInfo = ValueManager.Instance.getRequired(ValueDataEnum.GameInfo);
        if (!RewardedVideo.TryAddFragments(gameInfo, n))
            throw new GameException("relFrgValue is not an integer or the box's fragments overflow it");
        gameInfo.commitChange();
        UiSeam.Tip(t("000112") + NumberText.Format(n) + t("000113"));
    }
}
