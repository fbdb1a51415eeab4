/*
 * Runs the account sign-in form on a headless host and judges it by its labels, its tips, the
 * requests the host recorded and the screen reached. Opened builds the host, sets the server's
 * answers and clicks through to the form; Submit fills it, confirms and hands back the tip. A test
 * that needs another answer calls Answer again after Opened and before submitting. The host
 * belongs to the test, which disposes it through using.
 */
using Game.app;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Settings;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.app;

/// <summary>The account sign-in window on the headless host: its texts, its checks in their order, the password rule and the sign-in.</summary>
public sealed class AccountLoginWindowSceneTests
{
    private const string Form = LoginHost.Account + "/";

    /// <summary>
    /// The answer is chosen by request path: the sign-in gets a user record and other paths get
    /// "ok". The host is returned open, so the caller must dispose it.
    /// </summary>
    private static LoginHost Opened(string region = "CN", params (string Key, string Value)[] settings)
    {
        var login = new LoginHost(settings: [(SettingKeys.RegionOverride, region), .. settings]);
        login.Answer(path => path == "user/loginByUserId" ? LoginHost.UserAnswer() : "ok");
        Assert.True(login.Click(LoginHost.SignIn + "/accountButton"));
        return login;
    }

    /// <summary>Fills the form as the player would and confirms; answers the tip shown, or null when the sign-in went out.</summary>
    private static string? Submit(LoginHost login, string userId, string pwd, bool agree)
    {
        // An empty text leaves the field untouched, which equals an empty field only on a form
        // nobody has typed into.
        if (userId.Length > 0)
            login.Type(Form + "userIdInput", userId);
        if (pwd.Length > 0)
            login.Type(Form + "pwdInput", pwd);
        // The click flips the toggle, so agree means "on" only if it was off before. A second
        // Submit with agree on the same open form would switch it off again.
        if (agree)
            Assert.True(login.Click(Form + "policyToggle"));
        // The tip is read straight after the click. Null therefore means that the form's own
        // checks passed; a refusal by the server arrives later and has to be waited for.
        Assert.True(login.Click(Form + "sureButton"));
        return login.Tip;
    }

    private static string Label(LoginHost login, string path) => login.Find(Form + path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The id label and the password hint are compared with literal words, which pins the language
    /// itself. The other labels go through RegionText, which is given no region here, so they pin
    /// which text code each node shows.
    /// </summary>
    [Theory]
    [InlineData("CN", "账号ID", "请输入密码")]
    [InlineData("US", "Account ID", "Enter your password")]
    public void Its_texts_follow_the_regions_language(string region, string idLabel, string pwdHint)
    {
        using var login = Opened(region);
        Assert.Equal(idLabel, Label(login, "userIdText"));
        Assert.Equal(pwdHint, Label(login, "pwdInput/Placeholder"));
        Assert.Equal(LoginHost.RegionText("000158"), Label(login, "desc"));
        Assert.Equal(LoginHost.RegionText("000163"), Label(login, "sureButton/Text"));
        Assert.Equal(LoginHost.RegionText("000164"), Label(login, "cancelButton/Text"));
        Assert.Equal(LoginHost.RegionText("000086"), Label(login, "policyButton/Text"));
        Assert.False(login.Find(Form + "policyToggle")!.GetComponent<Toggle>()!.IsOn);
    }

    /// <summary>
    /// The checks run in this order: an empty field gives 000080, a bad password 000165, a missing
    /// agreement 000085. The row with "abcdefgh" and no agreement fails the last two and gets
    /// 000165, so the order is visible in the tip.
    /// </summary>
    [Theory]
    [InlineData("", "", false, "000080")] // both empty and the agreement off: the first check speaks
    [InlineData("100001", "", true, "000080")]
    [InlineData("", "abcdefg1", true, "000080")]
    [InlineData("100001", "abcdefgh", false, "000165")] // the password rule comes before the agreement
    [InlineData("100001", "abcdefg1", false, "000085")]
    public void The_first_failing_check_tips_and_nothing_is_sent(string userId, string pwd, bool agree, string tip)
    {
        using var login = Opened();
        Assert.Equal(LoginHost.RegionText(tip), Submit(login, userId, pwd, agree));
        // The list covers the host's whole life, so this also shows that opening the form sends
        // nothing.
        Assert.Empty(login.Http.Requests);
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.AccountLoginWindow));
    }

    /// <summary>
    /// The rows fit a rule of at least eight characters with an ASCII letter and a digit among
    /// them, in either order. Other characters count towards the length: "my pass 1" has nine with
    /// its spaces, while "пароль12" has eight but no ASCII letter.
    /// </summary>
    [Theory]
    [InlineData("abcdefg1", true)]
    [InlineData("1abcdefg", true)]
    [InlineData("abcdefgh", false)] // no digit
    [InlineData("12345678", false)] // no letter
    [InlineData("a1", false)] // too short
    [InlineData("abc1234", false)] // seven characters
    [InlineData("abcdefghij1234567890abcdefghij1234567890", true)] // 40: the rule is searched, not matched whole
    [InlineData("пароль12", false)] // letters, but not ASCII ones
    [InlineData("密码密码密码a1", true)] // eight characters with an ASCII letter and digit
    [InlineData("my pass 1", true)]
    public void The_password_rule_with_the_agreement_on(string pwd, bool sent)
    {
        using var login = Opened();
        var tip = Submit(login, "100001", pwd, agree: true);
        Assert.Equal(sent ? null : LoginHost.RegionText("000165"), tip);
        // No frames are run between Submit and this count, so the request has to be out by the
        // time Submit returns.
        Assert.Equal(sent ? 1 : 0, login.Bodies("user/loginByUserId").Count);
    }

    [Fact]
    public void A_passing_form_signs_in_with_the_texts_as_typed_and_enters_the_hall()
    {
        using var login = Opened();
        login.Host.RunSeconds(2); // the account button's sound has ended
        Assert.Null(Submit(login, "100001", "Walk3r 密码", agree: true));
        Assert.DoesNotContain(AudioManager.Instance.audioDic, s => s.Key != ScreenView_Login.Music && s.Value.IsPlaying); // the form's buttons play none
        var body = Assert.Single(login.Bodies("user/loginByUserId"));
        Assert.Equal("""{"userID":"100001","pwd":"Walk3r 密码","svrNum":"0"}""", body.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        // The result of RunUntil is not looked at; if the wait runs out, the next assertion
        // reports it.
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        Assert.Equal((int)ScreenViewEnum.Hall, LoginHost.Screen);
        Assert.False(LoginHost.Windows.IsLoaded(WindowEnum.AccountLoginWindow));
        Assert.Equal("100001", LoginHost.User.getValue("userId")!.singleResult);
    }

    [Fact]
    public void An_unknown_account_tips_and_the_window_keeps_what_was_typed()
    {
        using var login = Opened();
        // The text "null" is a reply that names no user, unlike a null returned from the function,
        // which leaves the request without a reply.
        login.Answer(_ => "null");
        // No tip yet: the form's checks pass, and the refusal shows only after the host has run on
        // and the reply has come in.
        Assert.Null(Submit(login, "999999", "abcdefg1", agree: true));
        login.Host.RunUntil(() => login.Tip != null, 30);
        Assert.Equal(LoginHost.RegionText("000157"), login.Tip);
        Assert.Equal(["user/loginByUserId"], login.Paths); // nothing is registered
        login.CloseTip();

        // The refusal's close opens the window again (the history rule): the agreement is off, the fields kept.
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.AccountLoginWindow));
        Assert.False(login.Find(Form + "policyToggle")!.GetComponent<Toggle>()!.IsOn);
        Assert.Equal("999999", login.Find(Form + "userIdInput")!.GetComponent<InputField>()!.Text);
        Assert.Equal("abcdefg1", login.Find(Form + "pwdInput")!.GetComponent<InputField>()!.Text);
        Assert.Equal((int)ScreenViewEnum.Login, LoginHost.Screen);
    }

    [Fact]
    public void A_second_confirm_while_the_sign_in_is_out_sends_nothing_more()
    {
        using var login = Opened();
        // Returning null keeps the request unanswered, so the sign-in stays under way during the
        // clicks that follow.
        login.Answer(_ => null);
        Assert.Null(Submit(login, "100001", "abcdefg1", agree: true));
        Assert.True(login.Click(Form + "sureButton"));
        Assert.True(login.Click(Form + "cancelButton"));
        Assert.True(login.Click(LoginHost.SignIn + "/qqButton"));
        // Gives a request that one of the three clicks might have queued time to go out before the
        // paths are compared.
        login.Host.RunFrames(10);
        Assert.Equal(["user/loginByUserId"], login.Paths);
    }

    [Fact]
    public void The_password_is_masked_and_the_id_takes_chinese_and_latin_text()
    {
        using var login = Opened();
        login.Type(Form + "userIdInput", "张三 Ann");
        login.Type(Form + "pwdInput", "s3cret密码");
        Assert.Equal("张三 Ann", Label(login, "userIdInput/Text"));
        // "s3cret密码" is six Latin and two Chinese characters, hence eight dots. Only the label is
        // masked; the input field's Text still holds the real password.
        Assert.Equal(new string('•', 8), Label(login, "pwdInput/Text"));
        Assert.Equal("s3cret密码", login.Find(Form + "pwdInput")!.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void Every_open_turns_the_agreement_off_and_keeps_the_fields()
    {
        using var login = Opened();
        login.Type(Form + "userIdInput", "100001");
        // Switched on before the window closes, so that finding it off after reopening shows a
        // reset and not just the starting state.
        Assert.True(login.Click(Form + "policyToggle"));
        Assert.True(login.Click(Form + "cancelButton"));
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.AccountLoginWindow));
        Assert.True(login.Click(LoginHost.SignIn + "/accountButton"));
        Assert.False(login.Find(Form + "policyToggle")!.GetComponent<Toggle>()!.IsOn);
        Assert.Equal("100001", login.Find(Form + "userIdInput")!.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void The_policy_button_opens_the_service_terms_on_the_policy_host()
    {
        using var login = Opened();
        Assert.True(login.Click(Form + "policyButton"));
        // The expected address is a plain concatenation, so it relies on the configured host
        // ending in a slash; the next test covers a host with and without one.
        Assert.Equal([Engine.Settings.GetText(SettingKeys.PrivacyWebHost) + "vyq_service.html"], login.Host.App.OpenedUrls);
    }

    [Theory]
    [InlineData("https://policy.example")]
    [InlineData("https://policy.example/")]
    public void The_service_terms_address_has_one_slash_between_the_host_and_the_page(string host)
    {
        using var login = Opened(settings: (SettingKeys.PrivacyWebHost, host));
        Assert.True(login.Click(Form + "policyButton"));
        Assert.Equal(["https://policy.example/vyq_service.html"], login.Host.App.OpenedUrls);
    }

    /// <summary>
    /// The panel is 0.6 of 1920 by 1080, which is 1152 by 648, and the parts are fractions of that:
    /// an input is half the width (576) and a tenth of the height (64.8), and its X of 768 is two
    /// thirds of the width.
    /// </summary>
    [Fact]
    public void The_layout_is_the_centred_three_fifths_panel_with_its_parts()
    {
        using var login = Opened();
        var root = login.Find(LoginHost.Account)!.RectTransform;
        Assert.Equal(new System.Numerics.Vector2(1152, 648), root.sizeDelta);
        Assert.Equal(-50f, root.anchoredPosition3D.Z);
        Near((576, 64.8f), (768, -432), login.Find(Form + "userIdInput")!.RectTransform);
        Near((576, 64.8f), (768, -486), login.Find(Form + "pwdInput")!.RectTransform);
        Near((192, 54), (288, -432), login.Find(Form + "userIdText")!.RectTransform);
        Near((72, 64.8f), (384, -270), login.Find(Form + "policyToggle")!.RectTransform);
        Near((384, 64.8f), (768, -270), login.Find(Form + "policyButton")!.RectTransform);
        Near((1152, 216), (576, -108), login.Find(Form + "desc")!.RectTransform);
        // The two buttons are a seventh of the width each, about 164.6, and sit the same distance
        // left and right of zero.
        Near((1152 / 7f, 54), (-1152 / 7f, 97.2f), login.Find(Form + "sureButton")!.RectTransform);
        Near((1152 / 7f, 54), (1152 / 7f, 97.2f), login.Find(Form + "cancelButton")!.RectTransform);
    }

    /// <summary>
    /// Sizes such as 1152 / 7 have no exact float value, so each number may be off by 0.01. Anchors
    /// and pivot are not compared.
    /// </summary>
    private static void Near((float W, float H) size, (float X, float Y) position, Platform.Scene.RectTransform rect)
    {
        Assert.Equal(size.W, rect.sizeDelta.X, 0.01f);
        Assert.Equal(size.H, rect.sizeDelta.Y, 0.01f);
        Assert.Equal(position.X, rect.anchoredPosition.X, 0.01f);
        Assert.Equal(position.Y, rect.anchoredPosition.Y, 0.01f);
    }
}
