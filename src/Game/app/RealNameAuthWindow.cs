using System.Globalization;
using System.Text.RegularExpressions;
using Game.data;
using Game.seam;
using Platform;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.app;

/// <summary>
/// The real-name check (window 118): an identity-card number and a name, checked here; the holder's
/// age comes from the birth date inside the number, and an adult's verification is recorded in the
/// user record. Loaded by the login screen and never unloaded. Nothing in play shows it: only the
/// development setting <see cref="DevSettings.RealNameWindow"/> (and tests) do.
/// </summary>
[Window(WindowEnum.RealNameAuthWindow, "Layouts/Window/Login/RealNameAuthWindow")]
public sealed partial class RealNameAuthWindow : LoginFormWindow<RealNameAuthWindowState>
{
    public const int AdultAge = 18;

    /// <summary>The development test identity answered with a mismatch (development identities only).</summary>
    public static readonly (string Number, string Name) MismatchTestIdentity = ("110101199003071234", "测试甲");

    /// <summary>The development test identity refused as a minor, back to the login screen (development identities only).</summary>
    public static readonly (string Number, string Name) MinorTestIdentity = ("110101201003071235", "测试乙");

    [ChildPath("idNumText")]
    public RectTransform? idNumText;

    [ChildPath("nameText")]
    public RectTransform? nameText;

    [ChildPath("idNumInput")]
    public RectTransform? idNumInputRect;

    [ChildPath("nameInput")]
    public RectTransform? nameInputRect;

    [ChildPath("idNumInput")]
    public InputField? idNumInput;

    [ChildPath("nameInput")]
    public InputField? nameInput;

    public RealNameAuthWindow(string assetPath)
        : base(assetPath)
    {
    }

    public RealNameAuthWindow(Node child)
        : base(child)
    {
    }

    protected override RectTransform? FirstLabel => idNumText;

    protected override RectTransform? SecondLabel => nameText;

    protected override RectTransform? FirstInput => idNumInputRect;

    protected override RectTransform? SecondInput => nameInputRect;

    public override void initData()
    {
        State.desc = RegionText("000075");
        State.idNumText = RegionText("000076");
        State.nameText = RegionText("000077");
        State.idNumInputPlaceText = RegionText("000078");
        State.nameInputPlaceText = RegionText("000079");
        State.suerButton = RegionText("000055");
        State.cancelButton = RegionText("000056");
        State.policyButton = RegionText("000086");
        Commit();
        TurnAgreementOff();
    }

    /// <summary>
    /// The first failing check tips and ends it: both fields filled, the number's form, the name's,
    /// the agreement; then the age on the local clock. A minor is refused, an adult recorded; either
    /// way the window closes.
    /// </summary>
    [OnClick("sureButton")]
    public void sureButtonOnClick()
    {
        var number = idNumInput?.Text ?? "";
        var name = nameInput?.Text ?? "";
        if (number.Length == 0 || name.Length == 0)
        {
            Tip("000080");
            return;
        }
        if (!IsIdNumber(number))
        {
            Tip("000081");
            return;
        }
        if (!NamePattern().IsMatch(name))
        {
            Tip("000082");
            return;
        }
        if (!AgreementOn)
        {
            Tip("000085");
            return;
        }
        if (DevSettings.HasIdentities && AnswersTestIdentity(number, name))
            return;
        if (AgeOn(number, Engine.WallClock.Now) < AdultAge)
        {
            Tip("000083");
            WindowManager.Instance.CloseWindow(WindowEnum.RealNameAuthWindow);
            return;
        }
        Tip("000084");
        WindowManager.Instance.CloseWindow(WindowEnum.RealNameAuthWindow);
        var user = ValueManager.Instance.getValueDataField(ValueDataEnum.UserInfo);
        user?.setValue("isRealAuth", "true");
        user?.commitChange();
    }

    /// <summary>Closes and goes back to the login screen (when that is the current screen, the navigation only logs).</summary>
    [OnClick("cancelButton")]
    public void cancelButtonOnClick()
    {
        WindowManager.Instance.CloseWindow(WindowEnum.RealNameAuthWindow);
        ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
    }

    /// <summary>18 characters whose 7th to 14th (the birth date) are decimal digits; nothing else of the number is checked.</summary>
    public static bool IsIdNumber(string number)
        => number.Length == 18 && number.AsSpan(6, 8).IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>
    /// The holder's age in whole years on <paramref name="today"/>: the years between, less one
    /// before the birthday. A 29 February birthday comes on 1 March in other years.
    /// </summary>
    public static int AgeOn(string number, DateTime today)
    {
        var year = Digits(number, 6, 4);
        var month = Digits(number, 10, 2);
        var day = Digits(number, 12, 2);
        var age = today.Year - year;
        if (today.Month < month || (today.Month == month && today.Day < day))
            age--;
        return age;
    }

    private static int Digits(string number, int start, int length)
        => int.Parse(number.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>The development identities' scripted answers; true when one answered.</summary>
    private static bool AnswersTestIdentity(string number, string name)
    {
        if ((number, name) == MismatchTestIdentity)
        {
            Tip("000266");
            return true;
        }
        if ((number, name) == MinorTestIdentity)
        {
            Tip("000083");
            WindowManager.Instance.CloseWindow(WindowEnum.RealNameAuthWindow);
            ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
            return true;
        }
        return false;
    }

    /// <summary>One or more characters of 一 to 龥 and nothing else (a middle dot, a space or a Latin letter fails).</summary>
    [GeneratedRegex("^[\u4E00-\u9FA5]+\\z", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();
}
