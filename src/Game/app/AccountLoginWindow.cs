using System.Text.RegularExpressions;
using Game.net;
using Game.seam;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.app;

/// <summary>
/// The game-account sign-in (window 122), over the sign-in window: an account id and a password,
/// checked here, then signed in to the game server as typed. The window stays open meanwhile; a
/// successful sign-in leaves the login screen, which unloads it.
/// </summary>
[Window(WindowEnum.AccountLoginWindow, "Layouts/Window/Login/AccountLoginWindow")]
public sealed partial class AccountLoginWindow : LoginFormWindow<AccountLoginWindowState>
{
    [ChildPath("userIdText")]
    public RectTransform? userIdTextRect;

    [ChildPath("pwdText")]
    public RectTransform? pwdTextRect;

    [ChildPath("userIdInput")]
    public RectTransform? userIdInputRect;

    [ChildPath("pwdInput")]
    public RectTransform? pwdInputRect;

    [ChildPath("userIdInput")]
    public InputField? userIdInput;

    [ChildPath("pwdInput")]
    public InputField? pwdInput;

    public AccountLoginWindow(string assetPath)
        : base(assetPath)
    {
    }

    public AccountLoginWindow(Node child)
        : base(child)
    {
    }

    protected override RectTransform? FirstLabel => userIdTextRect;

    protected override RectTransform? SecondLabel => pwdTextRect;

    protected override RectTransform? FirstInput => userIdInputRect;

    protected override RectTransform? SecondInput => pwdInputRect;

    public override void initData()
    {
        State.desc = RegionText("000158");
        State.userIdText = RegionText("000159");
        State.pwdText = RegionText("000160");
        State.userIdInputPlaceText = RegionText("000161");
        State.pwdInputPlaceText = RegionText("000162");
        State.suerButton = RegionText("000163");
        State.cancelButton = RegionText("000164");
        State.policyButton = RegionText("000086");
        Commit();
        TurnAgreementOff();
    }

    /// <summary>The first failing check tips and ends it: both fields filled, the password rule, the agreement; then the sign-in.</summary>
    [OnClick("sureButton")]
    public void sureButtonOnClick()
    {
        var userId = userIdInput?.Text ?? "";
        var pwd = pwdInput?.Text ?? "";
        if (userId.Length == 0 || pwd.Length == 0)
        {
            Tip("000080");
            return;
        }
        if (!PasswordRule().IsMatch(pwd))
        {
            Tip("000165");
            return;
        }
        if (!AgreementOn)
        {
            Tip("000085");
            return;
        }
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login);
        if (login == null || !login.beginSignIn())
            return;
        try
        {
            login.loginByUserId(userId, pwd);
        }
        finally
        {
            login.authorisationEnded();
        }
    }

    [OnClick("cancelButton")]
    public void cancelButtonOnClick() => WindowManager.Instance.CloseWindow(WindowEnum.AccountLoginWindow);

    /// <summary>
    /// Searched anywhere in the password, not matched against all of it: at least 8 characters with
    /// an ASCII digit and an ASCII letter pass, however long.
    /// </summary>
    [GeneratedRegex("(?=.*[0-9])(?=.*[a-zA-Z]).{8,30}", RegexOptions.CultureInvariant)]
    private static partial Regex PasswordRule();
}
