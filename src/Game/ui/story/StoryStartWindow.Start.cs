using Game.data;
using Game.net;
using Game.seam;
using Game.story;
using Game.ui.common;
using Platform.Logging;
using Platform.Windows;

namespace Game.ui.story;

// The final confirmation: pay the purification cost and start the story, or send the player back.
public sealed partial class StoryStartWindow
{
    /// <summary>Shown instead of the start while the purification points are not the server's.</summary>
    internal const string UnconfirmedPointsTip = "000190";

    internal void guaidEnd()
    {
        // Points the server has not confirmed since this sign-in are not the player's to spend: the
        // commit of the payment would be held back, and the late fetch would put the old points back.
        // Like too few points: a tip, and back to the hall; nothing is paid.
        if (!RecordSync.IsSynced(ValueDataEnum.AdvInfo))
        {
            Log.Engine("StoryStartWindow: purification not fetched since this sign-in; the story does not start");
            UiSeam.Tip(t(UnconfirmedPointsTip));
            ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
            return;
        }
        var advInfo = ValueManager.Instance.getRequired(ValueDataEnum.AdvInfo);
        var purify = advInfo.getValue("purify")?.singleResult;
        // Without a readable purification value (its fetch failed) the player cannot pay: the same
        // tip and way back as too few points, instead of a confirm button that fails on every press.
        if (!NumberText.TryParseDouble(purify, out var p))
        {
            Log.EngineWarning("StoryStartWindow: the purification value \"" + (purify ?? "(absent)") + "\" is no number; treated as too few points");
            p = 0d;
        }
        if (p < purifyDeduction)
        {
            WindowManager.Instance.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000101"), 0, null));
            ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
            return;
        }

        var signState = UserInfo.getValue("signState")?.singleResult;
        advInfo.setValue("purify", NumberText.Format(p - purifyDeduction));
        advInfo.commitChange();
        UserInfo.setValue("signState", "InStory");
        try
        {
            EventManager.Instance.startStory();
        }
        catch
        {
            // A story that cannot start (broken first event) must not have cost anything: the
            // points go back, to the server too, and the player may confirm again or leave.
            advInfo.setValue("purify", purify);
            advInfo.commitChange();
            UserInfo.setValue("signState", signState);
            throw;
        }
        WindowManager.Instance.ShowWindow(WindowEnum.StoryWindow, null, WindowLayer.Bottom);
        WindowManager.Instance.CloseWindow(WindowEnum.StoryStartWindow);
        AudioManager.Instance.startStory(audioList);
    }
}
