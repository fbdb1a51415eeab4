using System.Numerics;
using System.Text.RegularExpressions;
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.ui.hall;

/// <summary>
/// Window 121: sets a new game-account password after a question. The current password is never
/// shown (a fixed mask stands for it) and the new one is typed into a masked field. The "changed" tip
/// comes only once the server has stored it; otherwise the record gets its old password back, so no
/// later commit of the user record slips the refused one through.
/// </summary>
[Window(WindowEnum.PwdWindow, "Layouts/Window/Hall/PwdWindow")]
public sealed partial class PwdWindow : GameWindow<PwdWindowState>
{
    /// <summary>What stands for the stored password, whatever it is.</summary>
    public const string Mask = "********";

    /// <summary>Seconds between the confirmation (or the server's answer) and the tip.</summary>
    public const float TipDelay = 1f;

    [ChildPath("bg")]
    internal RectTransform? bg;

    [ChildPath("curPwdText")]
    internal RectTransform? curPwdText;

    [ChildPath("curPwd")]
    internal RectTransform? curPwd;

    [ChildPath("newPwdText")]
    internal RectTransform? newPwdText;

    [ChildPath("newPwdInput")]
    internal RectTransform? newPwdInputRect;

    [ChildPath("newPwdInput")]
    internal InputField? newPwdInput;

    [ChildPath("changeButton")]
    internal RectTransform? changeButton;

    [ChildPath("closeButton")]
    internal RectTransform? closeButton;

    private IValueData? userInfo;

    public PwdWindow(string assetPath)
        : base(assetPath)
    {
    }

    /// <summary>A digit and an ASCII letter somewhere, eight characters or more (searched, not anchored; no case folding, which would let U+212A pass as a letter).</summary>
    [GeneratedRegex("(?=.*[0-9])(?=.*[a-zA-Z]).{8,30}", RegexOptions.CultureInvariant)]
    private static partial Regex PasswordPattern();

    /// <summary>Whether a new password may be sent (the one rule there is: a digit, a letter, at least eight characters).</summary>
    public static bool IsAcceptable(string password) => PasswordPattern().IsMatch(password);

    /// <summary>Three fifths of the parent (depth −20): two captioned fields, the change button at the bottom.</summary>
    public override void initSizeAndPosition()
    {
        var (w, h) = WindowLayout.CentredPanel(Root!.RectTransform, -20f);
        WindowLayout.Place(bg, w, h, WindowLayout.Centre, Vector2.Zero);
        WindowLayout.Place(curPwdText, w / 5, h / 8, WindowLayout.Centre, new Vector2(-w / 5, h / 5));
        var field = WindowLayout.Size(curPwd, w / 3, h / 8);
        WindowLayout.Place(curPwd, WindowLayout.Centre, new Vector2(field.X / 2, h / 5));
        WindowLayout.Place(newPwdText, w / 5, h / 8, WindowLayout.Centre, new Vector2(-w / 5, 0f));
        WindowLayout.Place(newPwdInputRect, w / 3, h / 8, WindowLayout.Centre, new Vector2(field.X / 2, 0f));
        var button = WindowLayout.Size(changeButton, w / 6, w / 10);
        WindowLayout.Place(changeButton, WindowLayout.BottomCentre, new Vector2(0f, button.Y));
        WindowLayout.CloseButton(closeButton, w);
    }

    public override void initData()
    {
        userInfo ??= ValueManager.Instance.getRequired(ValueDataEnum.UserInfo);
        State.curPwdText = t("000166");
        State.curPwd = Mask;
        State.newPwdText = t("000167");
        State.newPwdInputPlaceText = t("000165");
        State.changeButtonText = t("000168");
        Commit();
    }

    [OnClick("changeButton")]
    public void changeButtonOnClick()
    {
        AudioManager.Instance.playAudio("MAINB1");
        UiSeam.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(t("000169"), 1, Change));
    }

    [OnClick("closeButton")]
    public void closeButtonOnClick()
    {
        AudioManager.Instance.playAudio("ClOSE1");
        WindowManager.Instance.CloseWindow(WindowEnum.PwdWindow);
    }

    /// <summary>The confirmed change: checked, stored in the record and sent; the tip follows a second later.</summary>
    private void Change()
    {
        var typed = newPwdInput?.Text ?? "";
        if (typed.Length == 0)
        {
            TipLater("000080");
            return;
        }
        if (!IsAcceptable(typed))
        {
            TipLater("000170");
            return;
        }
        var user = userInfo!;
        var before = user.getValue("passward")?.singleResult;
        user.setValue("passward", typed);
        RecordCommit.commitChange(ValueDataEnum.UserInfo, outcome =>
        {
            Log.Framework("password change   " + outcome);
            if (outcome == CommitOutcome.Ok)
            {
                TipLater("000171");
                return;
            }
            // Not stored: the record must not carry the refused password into a later commit.
            if (user.getValue("passward")?.singleResult == typed)
                user.setValue("passward", before);
            if (outcome != CommitOutcome.LostSession)
                TipLater("000240");
        });
        initData();
    }

    private static void TipLater(string id)
        => StageUtils.UIInvokeUtil(() => UiSeam.Tip(JsonRelatedManager.Instance.getAStringByBasicConfigByRegionLan(id)), TipDelay);

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
