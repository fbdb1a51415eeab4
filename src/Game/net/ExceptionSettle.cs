using Game.data;
using Game.seam;

namespace Game.net;

/// <summary>The one reaction of the game to a session that another sign-in has taken over.</summary>
public static class ExceptionSettle
{
    public const float TipDelaySeconds = 3f;

    /// <summary>
    /// Three seconds later (through the one delayed-action slot, so answers in later frames fold into
    /// one reaction): tip "000049", then the login screen. The records keep their values.
    /// </summary>
    public static void multiLogin()
        => StageUtils.UIInvokeUtil(() =>
        {
            UiSeam.Tip(JsonRelatedManager.Instance.getAStringByBasicConfig("000049"));
            UiSeam.Navigate(ScreenViewEnum.Login);
        }, TipDelaySeconds);
}
