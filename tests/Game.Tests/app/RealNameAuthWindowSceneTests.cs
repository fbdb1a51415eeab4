/*
 * Fills in the real-name window, presses its button and compares the tip with a numbered region
 * text. Opened shows the window on a fresh login host and Submit does the typing, the agreement
 * and the press. Text 000084 marks an accepted adult and 000083 a minor, and both close the
 * window; the other tips leave it open for another try. Only an adult changes isRealAuth, which
 * the commit test follows through to the request body.
 */
using Game.app;
using Game.seam;
using Platform.Logging;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.app;

/// <summary>
/// The real-name window on the headless host, shown as a test or the development setting shows it
/// (nothing in play does): its checks in their order and the age on a fixed local clock.
/// </summary>
public sealed class RealNameAuthWindowSceneTests
{
    private const string Form = LoginHost.RealName + "/";
    /// <summary>
    /// Eighteen characters: 110101, then the birth date 19900307, then 1234. The holder was born on
    /// 7 March 1990 and is an adult on a clock from 7 March 2008 onwards.
    /// </summary>
    private const string Adult = "110101199003071234";

    /// <summary>
    /// Requests are answered with "ok" before the window is shown, and one frame runs so that it is
    /// ready for input. A date in today fixes the clock used for the age.
    /// </summary>
    private static LoginHost Opened(DateTime? today = null, params (string Key, string Value)[] settings)
    {
        var login = new LoginHost(today: today, settings: settings);
        login.Answer(_ => "ok");
        LoginHost.Windows.ShowWindow(WindowEnum.RealNameAuthWindow, null, WindowLayer.Center);
        login.Host.RunFrames(1);
        return login;
    }

    /// <summary>
    /// An empty number or name leaves the input untouched instead of clearing it, so text from an
    /// earlier submission stays in force. The agreement is pressed, not set, so agree expects it to
    /// be off beforehand. The tip is read straight after the press.
    /// </summary>
    private static string? Submit(LoginHost login, string number, string name, bool agree = true)
    {
        if (number.Length > 0)
            login.Type(Form + "idNumInput", number);
        if (name.Length > 0)
            login.Type(Form + "nameInput", name);
        if (agree)
            Assert.True(login.Click(Form + "policyToggle"));
        Assert.True(login.Click(Form + "sureButton"));
        return login.Tip;
    }

    /// <summary>
    /// Read anew on each use, so a value saved before a submission can be compared with the one
    /// after it.
    /// </summary>
    private static string? RealAuth => LoginHost.User.getValue("isRealAuth")!.singleResult;

    [Fact]
    public void Nothing_shows_it_on_entry_unless_the_development_setting_asks()
    {
        // The plain host is disposed before the next one starts, because LoginHost.Windows is
        // static and both would be read through it.
        using (var plain = new LoginHost())
            Assert.False(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
        using var dev = new LoginHost(settings: (DevSettings.RealNameWindow, "true"));
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
        Assert.True(dev.Shown(LoginHost.RealName));
        Assert.Equal(LoginHost.RegionText("000075"), dev.Find(Form + "desc")!.GetComponent<Label>()!.Text);
        Assert.Equal(LoginHost.RegionText("000079"), dev.Find(Form + "nameInput/Placeholder")!.GetComponent<Label>()!.Text);
        Assert.Equal(LoginHost.RegionText("000055"), dev.Find(Form + "sureButton/Text")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The first row fails on the empty fields and on the agreement, yet gets 000080, so the empty
    /// check comes before the agreement check. A null tip stands for acceptance.
    /// </summary>
    [Theory]
    [InlineData("", "", false, "000080")] // both empty and the agreement off: the first check speaks
    [InlineData("", "张三", true, "000080")]
    [InlineData(Adult, "", true, "000080")]
    [InlineData("110101900307123", "张三", true, "000081")] // the old 15-character form
    [InlineData("1101011990030712345", "张三", true, "000081")] // 19 characters
    [InlineData("110101199A03071234", "张三", true, "000081")] // a letter inside the birth date
    [InlineData("11010119900307123X", "张三", true, null)] // the check character is not checked
    [InlineData(Adult, "张 三", true, "000082")]
    [InlineData(Adult, "Zhang", true, "000082")]
    [InlineData(Adult, "张San", true, "000082")]
    [InlineData(Adult, "阿依·木", true, "000082")] // the middle dot is outside the range
    [InlineData(Adult, "张三", false, "000085")]
    [InlineData(Adult, "张三", true, null)]
    public void The_first_failing_check_tips(string number, string name, bool agree, string? tip)
    {
        using var login = Opened();
        var shown = Submit(login, number, name, agree);
        Assert.Equal(tip == null ? LoginHost.RegionText("000084") : LoginHost.RegionText(tip), shown);
        // The window stays open exactly when a check has refused the input.
        Assert.Equal(tip != null, LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
    }

    /// <summary>
    /// The age is the difference in years, less one if this year's birthday is still to come: on
    /// 2024-06-01 a birth date of 20060602 gives 17 and 20060601 gives 18. Neither 2006 nor 2007
    /// had a 29 February, so those rows also expect an age for a date the calendar lacks: 02-28 is
    /// still before the birthday, 03-01 is after it.
    /// </summary>
    [Theory]
    [InlineData("2024-06-01", "20060602", false)] // the 18th birthday is tomorrow
    [InlineData("2024-06-01", "20060601", true)] // the birthday itself
    [InlineData("2024-06-01", "20060531", true)]
    [InlineData("2024-06-01", "20061231", false)]
    [InlineData("2025-02-28", "20070229", false)] // 29 February, a year without one: not yet
    [InlineData("2025-03-01", "20070229", true)]
    [InlineData("2024-02-28", "20060229", false)]
    [InlineData("2024-02-29", "20060229", true)]
    [InlineData("2024-06-01", "19000101", true)]
    public void The_age_comes_from_the_birth_date_on_the_local_clock(string today, string birth, bool adult)
    {
        using var login = Opened(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture));
        // Kept because a minor's submission must leave the field as it was, whatever it held.
        var before = RealAuth;
        // Six, eight and four characters make the eighteen the form check wants.
        var tip = Submit(login, "110101" + birth + "1234", "张三");
        Assert.Equal(LoginHost.RegionText(adult ? "000084" : "000083"), tip);
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
        Assert.Equal(adult ? "true" : before, RealAuth);
    }

    [Fact]
    public void An_adult_is_recorded_and_committed_once_a_minor_is_not()
    {
        // Signed in (so the user record may be committed), then back at the login screen.
        using var login = new LoginHost(today: new DateTime(2024, 6, 1));
        // The login answer sets isRealAuth to "false", a known start from which the later change
        // can be seen.
        login.Answer(path => path == "user/login" ? LoginHost.UserAnswer(isRealAuth: "false") : null);
        Assert.True(login.Click(LoginHost.SignIn + "/qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
        login.Answer(_ => "ok");

        LoginHost.Windows.ShowWindow(WindowEnum.RealNameAuthWindow, null, WindowLayer.Center);
        // Born on 2 June 2006, so 17 on the fixed date of 1 June 2024, one day short.
        Assert.Equal(LoginHost.RegionText("000083"), Submit(login, "110101200606021234", "张三"));
        login.CloseTip();
        // Frames run first, so that a commit would have had time to be sent before its absence is
        // checked.
        login.Host.RunFrames(5);
        Assert.Empty(login.Bodies("hall/userInfoCommit"));
        Assert.Equal("false", RealAuth);

        // The minor's submission closed the window, so it has to be shown again.
        LoginHost.Windows.ShowWindow(WindowEnum.RealNameAuthWindow, null, WindowLayer.Center);
        login.Host.RunFrames(1);
        // Only the number is cleared. The empty name passed to Submit leaves the earlier one in
        // its input, and acceptance shows that it survived the closing. The new birth date is the
        // fixed day itself, which makes 18.
        login.Find(Form + "idNumInput")!.GetComponent<InputField>()!.Text = "";
        Assert.Equal(LoginHost.RegionText("000084"), Submit(login, "110101200606011234", ""));
        login.Host.RunFrames(5);
        // Single fails on none as well as on two, so the adult is committed exactly once.
        var commit = Assert.Single(login.Bodies("hall/userInfoCommit"));
        // The record travels as JSON text inside the data field, so the pair is looked for as a
        // substring.
        Assert.Contains("\"isRealAuth\":\"true\"", (string?)commit["data"], StringComparison.Ordinal);
        Assert.Equal("true", RealAuth);
    }

    [Fact]
    public void A_refusal_leaves_the_fields_and_turns_the_agreement_off_again()
    {
        using var login = Opened();
        Assert.Equal(LoginHost.RegionText("000082"), Submit(login, Adult, "Zhang"));
        login.CloseTip();
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
        // Another try therefore needs the agreement pressed again, while the typed text can simply
        // be corrected.
        Assert.False(login.Find(Form + "policyToggle")!.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(Adult, login.Find(Form + "idNumInput")!.GetComponent<InputField>()!.Text);
        Assert.Equal("Zhang", login.Find(Form + "nameInput")!.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void Cancel_closes_it_and_asks_for_the_login_screen_which_is_already_there()
    {
        using var login = Opened();
        // Capturing starts before the press, as the message is logged while the press is handled.
        using var log = new LogCapture();
        Assert.True(login.Click(Form + "cancelButton"));
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
        Assert.Equal((int)ScreenViewEnum.Login, LoginHost.Screen);
        // Logged when the screen asked for is the current one; here it proves that cancel did ask
        // for the login screen.
        Assert.Contains("别闹，当前就是0", log.Messages);
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
    }

    [Fact]
    public void The_test_identities_answer_only_with_the_development_setting()
    {
        using (var plain = Opened())
        {
            // Without the setting this identity goes through the ordinary checks and passes as an
            // adult.
            Assert.Equal(LoginHost.RegionText("000084"), Submit(plain, RealNameAuthWindow.MismatchTestIdentity.Number, RealNameAuthWindow.MismatchTestIdentity.Name));
        }
        using (var dev = Opened(settings: (DevSettings.Identities, "true")))
        {
            // With the setting the same input is refused as a mismatch: the window stays open and
            // nothing is recorded.
            Assert.Equal(LoginHost.RegionText("000266"), Submit(dev, RealNameAuthWindow.MismatchTestIdentity.Number, RealNameAuthWindow.MismatchTestIdentity.Name));
            Assert.True(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
            Assert.NotEqual("true", RealAuth);
        }
        // A fresh host gives this case empty inputs and an agreement that is off, which Submit
        // relies on.
        using (var dev = Opened(settings: (DevSettings.Identities, "true")))
        {
            using var log = new LogCapture();
            Assert.Equal(LoginHost.RegionText("000083"), Submit(dev, RealNameAuthWindow.MinorTestIdentity.Number, RealNameAuthWindow.MinorTestIdentity.Name));
            Assert.False(LoginHost.Windows.IsOpen(WindowEnum.RealNameAuthWindow));
            // A minor is sent to the login screen just as cancel does, and since it is already
            // current, the same message appears.
            Assert.Contains("别闹，当前就是0", log.Messages);
        }
    }
}
