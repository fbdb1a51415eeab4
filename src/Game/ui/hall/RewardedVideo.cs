using Game.app;
using Game.data;
using Game.seam;
using Platform;

namespace Game.ui.hall;

/// <summary>
/// The hall's rewarded videos (the advertisement box, the quick story): a video is asked for only
/// when one is ready, since the server's gate starts a new period as soon as it says yes, and a
/// video that then did not show would cost the player that period without a word.
/// </summary>
public static class RewardedVideo
{
    /// <summary>"No video is ready": our own tip, shown instead of asking the server.</summary>
    public const string NoVideoTip = "000220";

    /// <summary>The advertisement service exists and holds a loaded video that is not showing.</summary>
    public static bool IsReady => Example.HasInstance && Example.Instance.isRewardReady;

    /// <summary>
    /// Tells the player no video is ready. A second later: this runs inside a question's
    /// confirmation, and the dialog closes after it, which would take a tip sent now with it.
    /// </summary>
    public static void TellNoVideo()
        => StageUtils.UIInvokeUtil(() => UiSeam.Tip(JsonRelatedManager.Instance.getAStringByBasicConfig(NoVideoTip)), 1.0f);

    /// <summary>Shows the video; <paramref name="reward"/> runs for a verified reward, guarded, so a failing step leaves the video's own flow alone.</summary>
    public static void Show(Action reward, string context) => Example.Instance.showReward(() => Guard.Run(reward, context));

    /// <summary>
    /// The game record's fragments plus <paramref name="amount"/>, as decimal text; false (nothing
    /// stored) when the stored value is not a decimal integer or the sum leaves the integer range.
    /// </summary>
    public static bool TryAddFragments(IValueData gameInfo, int amount)
    {
        if (!NumberText.TryParseInt(gameInfo.getValue("relFrgValue")?.singleResult, out var value))
            return false;
        int sum;
        try
        {
            sum = checked(value + amount);
        }
        catch (OverflowException)
        {
            return false;
        }
        gameInfo.setValue("relFrgValue", NumberText.Format(sum));
        return true;
    }
}
