using System.Numerics;
using Game.app;
using Game.net;
using Game.seam;
using Game.ui.common;
using Platform;
using Platform.Logging;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Http;
using Platform.Settings;
using Platform.Windows;

namespace Game.Tests.app;

/// <summary>The login screen and its sign-in window on the headless host: the entry, the update gate, the channel rows and the buttons.</summary>
public sealed class LoginScreenSceneTests
{
    private const string Buttons = LoginHost.SignIn + "/";

    /// <summary>
    /// A key that has no source yet counts as not playing, so a negative check also holds for a
    /// sound that was never started.
    /// </summary>
    private static bool Playing(string key) => AudioManager.Instance.audioDic.TryGetValue(key, out var source) && source.IsPlaying;

    private static int Loads => ((RewardAdStandIn)Engine.RewardAds).LoadsRequested;

    [Fact]
    public void The_entry_loads_the_sign_in_windows_shows_the_sign_in_window_and_signs_nobody_in()
    {
        using var login = new LoginHost();
        // The server would sign anyone in, so the empty request list below shows that the entry
        // itself asks for nothing.
        login.Answer(_ => LoginHost.UserAnswer());
        login.Host.RunSeconds(3);

        // These windows are loaded ahead but must stay closed; only the sign-in window opens.
        foreach (var id in new[] { WindowEnum.GeneralDialogWindow, WindowEnum.RealNameAuthWindow, WindowEnum.GuideWindow, WindowEnum.AccountLoginWindow })
        {
            Assert.True(LoginHost.Windows.IsLoaded(id), id.ToString());
            Assert.False(LoginHost.Windows.IsOpen(id), id.ToString());
        }
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
        Assert.True(login.Shown(LoginHost.SignIn)); // on the bottom layer
        Assert.Equal(LoginHost.Text("000152"), login.Find(Buttons + "loginDesc")!.GetComponent<Platform.Widgets.Label>()!.Text);
        Assert.Equal(LoginHost.Text("000260"), login.Find(Buttons + "qqButton/Text")!.GetComponent<Platform.Widgets.Label>()!.Text);
        Assert.True(Playing(ScreenView_Login.Music));
        Assert.Equal("WLogin", LoginHost.User.getValue("signState")!.singleResult);
        Assert.Equal(1, Loads);
        Assert.Contains("进入main", login.Host.Log.Messages);
        Assert.Contains("LoginWindow   Init", login.Host.Log.Messages);
        Assert.Empty(login.Http.Requests);
        Assert.Equal((int)ScreenViewEnum.Login, LoginHost.Screen);
        Assert.DoesNotContain(login.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_newer_package_version_only_asks_and_confirming_quits()
    {
        // The version is written into the data folder's configuration before the host starts, so
        // the question is already open after the constructor's one frame.
        using var login = new LoginHost(apkVersion: "1.1");
        Assert.Equal(LoginHost.RegionText("000088") + "1.1", login.Tip);
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
        Assert.True(login.Shown(LoginHost.Dialog + "/sureButton"));
        Assert.True(login.Click(LoginHost.Dialog + "/sureButton"));
        Assert.True(login.Host.App.QuitRequested);
    }

    [Fact]
    public void Cancelling_the_update_question_leaves_the_screen_without_buttons()
    {
        using var login = new LoginHost(apkVersion: "1.1");
        Assert.True(login.Click(LoginHost.Dialog + "/cancelButton"));
        login.Host.RunFrames(2);
        // Cancelling closes the question without quitting and without opening the sign-in window;
        // the music plays on.
        Assert.Null(login.Tip);
        Assert.False(login.Host.App.QuitRequested);
        Assert.False(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
        Assert.True(Playing(ScreenView_Login.Music));
    }

    [Fact]
    public void Leaving_for_the_hall_unloads_the_sign_in_windows_and_coming_back_starts_over()
    {
        using var login = new LoginHost();
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        Assert.Equal((int)ScreenViewEnum.Hall, LoginHost.Screen);
        // Leaving unloads only some of the windows: the sign-in and account windows go, while the
        // real-name window and the dialog stay loaded for use outside the login screen.
        Assert.False(LoginHost.Windows.IsLoaded(WindowEnum.LoginWindow));
        Assert.False(LoginHost.Windows.IsLoaded(WindowEnum.AccountLoginWindow));
        Assert.True(LoginHost.Windows.IsLoaded(WindowEnum.RealNameAuthWindow));
        Assert.True(LoginHost.Windows.IsLoaded(WindowEnum.GeneralDialogWindow));
        Assert.False(Playing(ScreenView_Login.Music));
        // Set by hand so that the WLogin found below can only have been written by the new entry.
        LoginHost.User.setValue("signState", "InHall");

        var loads = Loads;
        // Started just before the return, so the check for the already-loaded message concerns the
        // second entry alone.
        using var log = new LogCapture();
        ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
        login.Host.RunFrames(1);
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
        Assert.Equal(loads + 1, Loads);
        Assert.Equal("WLogin", LoginHost.User.getValue("signState")!.singleResult);
        Assert.True(Playing(ScreenView_Login.Music));
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("已经加载过并未卸载", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the channel flags and the expected button positions, where null means hidden.
    /// TapTap wins over the App Store, which wins over 4399; with no flag, or only Freedom, the
    /// layout is the TapTap one.
    /// </summary>
    public static TheoryData<string[], Vector2, Vector2?, Vector2?, Vector2> Channels()
    {
        // Buttons are w/6 x h/10 = 320 x 108 on the 1920 x 1080 canvas: (QQ, TapTap or hidden, Apple or hidden, WeChat).
        var tapRow = (new Vector2(0, 0), (Vector2?)new Vector2(0, -162), (Vector2?)null, new Vector2(0, -324));
        // Apple takes the slot TapTap has in the other column. The steps are one and a half button
        // heights: 1.5 x 108 = 162, then 324.
        var appleRow = (new Vector2(0, 0), (Vector2?)null, (Vector2?)new Vector2(0, -162), new Vector2(0, -324));
        // With both optional buttons hidden, QQ and WeChat share the lowest row, one button width
        // of 320 to either side of the middle.
        var sideBySide = (new Vector2(-320, -324), (Vector2?)null, (Vector2?)null, new Vector2(320, -324));
        var data = new TheoryData<string[], Vector2, Vector2?, Vector2?, Vector2>();
        // Spreads a layout tuple over the row's separate arguments. The casts above give all three
        // tuples the same nullable type, so each fits this parameter.
        void Add(string[] flags, (Vector2 Qq, Vector2? Tap, Vector2? Apple, Vector2 WeChat) row) => data.Add(flags, row.Qq, row.Tap, row.Apple, row.WeChat);
        Add([], tapRow);
        Add([SettingKeys.ChannelFreedom], tapRow);
        Add([SettingKeys.ChannelTapTap], tapRow);
        Add([SettingKeys.ChannelTapTap, SettingKeys.ChannelAppStore], tapRow);
        Add([SettingKeys.ChannelAppStore], appleRow);
        Add([SettingKeys.ChannelAppStore, SettingKeys.Channel4399], appleRow);
        Add([SettingKeys.Channel4399], sideBySide);
        Add([SettingKeys.ChannelHykb], sideBySide);
        return data;
    }

    [Theory]
    [MemberData(nameof(Channels))]
    public void The_channel_decides_which_service_buttons_show_and_where(string[] flags, Vector2 qq, Vector2? tap, Vector2? apple, Vector2 weChat)
    {
        using var login = new LoginHost(settings: flags.Select(f => (f, "true")).ToArray());
        // A null position demands that the button is not shown; otherwise it must be both shown
        // and exactly in place.
        void Expect(string button, Vector2? position)
        {
            Assert.Equal(position != null, login.Shown(Buttons + button));
            if (position is { } p)
                Assert.Equal(p, login.Find(Buttons + button)!.RectTransform.anchoredPosition);
        }
        Expect("qqButton", qq);
        Expect("tapButton", tap);
        Expect("appleButton", apple);
        Expect("weChatButton", weChat);
        Assert.True(login.Shown(Buttons + "accountButton"));
        // The account button does not depend on the channel. Its size is 1920/6 = 320 by 1080/10 =
        // 108, and it sits at (160, 108), half a width and one height from the lower left anchor.
        var account = login.Find(Buttons + "accountButton")!.RectTransform;
        Assert.Equal(new Vector2(320, 108), account.sizeDelta);
        Assert.Equal(new Vector2(160, 108), account.anchoredPosition);
        Assert.Equal(new Vector2(0, 0), account.anchorMin);
    }

    /// <summary>
    /// TapTap differs from the other two: it signs in under the wechat type, is recognisable only
    /// by its taptap- identity, and plays no button sound.
    /// </summary>
    [Theory]
    [InlineData("qqButton", "qq", "qq-", true)]
    [InlineData("weChatButton", "wechat", "wechat-", true)]
    [InlineData("tapButton", "wechat", "taptap-", false)]
    public void Each_service_button_signs_in_through_its_service_with_its_login_type(string button, string type, string identity, bool sound)
    {
        using var login = new LoginHost(settings: (SettingKeys.ChannelTapTap, "true"));
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + button));
        // Checked before another frame runs, so the sound must start with the click and not with
        // the service's answer.
        Assert.Equal(sound, Playing(LoginWindow.ButtonSound));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);

        var body = Assert.Single(login.Bodies("user/login"));
        Assert.Equal(type, (string?)body["type"]);
        Assert.StartsWith(identity, (string?)body["platformId"], StringComparison.Ordinal);
        Assert.Equal("0", (string?)body["svrNum"]);
        Assert.Equal((int)ScreenViewEnum.Hall, LoginHost.Screen);
    }

    [Fact]
    public void On_ios_the_qq_button_signs_in_with_the_openid_inside_the_credential()
    {
        // The platform is changed through the setting, while the host's own platform argument
        // stays at Android.
        using var login = new LoginHost(settings: (SettingKeys.Platform, "iOS"));
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        var body = Assert.Single(login.Bodies("user/login"));
        Assert.StartsWith("qq-", (string?)body["platformId"], StringComparison.Ordinal);
        // An iOS sign-in sends server number 1, where the Android ones above send 0.
        Assert.Equal("1", (string?)body["svrNum"]);
    }

    [Fact]
    public void On_a_platform_whose_service_hands_over_no_user_a_press_sends_nothing_and_frees_the_buttons()
    {
        using var login = new LoginHost(settings: (SettingKeys.Platform, "LinuxPlayer"));
        // The server is ready to answer, so the missing request is due to the service handing over
        // no user.
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunFrames(10);
        Assert.Empty(login.Http.Requests);
        // The press has taken the sign-in lock by then; if it were not given back, later presses
        // would be ignored.
        Assert.False(LoginHost.Login.isSigningIn);
    }

    [Fact]
    public void The_apple_button_asks_a_service_that_serves_no_apple_sign_in_so_nothing_happens()
    {
        using var login = new LoginHost(settings: (SettingKeys.ChannelAppStore, "true"));
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "appleButton"));
        login.Host.RunFrames(30);
        Assert.Empty(login.Http.Requests);
        // Unlike the QQ and WeChat buttons, this one stays silent.
        Assert.False(Playing(LoginWindow.ButtonSound));
        Assert.False(LoginHost.Login.isSigningIn);
    }

    [Fact]
    public void The_account_button_opens_the_account_window_over_the_sign_in_window()
    {
        using var login = new LoginHost();
        Assert.True(login.Click(Buttons + "accountButton"));
        Assert.True(Playing(LoginWindow.ButtonSound));
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.AccountLoginWindow));
        Assert.True(login.Shown(LoginHost.Account));
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.LoginWindow));
    }

    /// <summary>
    /// The social outcome governs QQ and WeChat and the other setting governs TapTap, so the second
    /// button always belongs to the service that still succeeds.
    /// </summary>
    [Theory]
    [InlineData(SettingKeys.SocialOutcome, "cancel", "qqButton", "tapButton")]
    [InlineData(SettingKeys.SocialOutcome, "fail", "weChatButton", "tapButton")]
    [InlineData(SettingKeys.TapTapOutcome, "cancel", "tapButton", "qqButton")]
    [InlineData(SettingKeys.TapTapOutcome, "fail", "tapButton", "weChatButton")]
    public void A_service_that_gives_up_sends_nothing_and_the_buttons_work_again(string outcomeKey, string outcome, string failing, string next)
    {
        using var login = new LoginHost(settings: [(outcomeKey, outcome), (SettingKeys.ChannelTapTap, "true")]);
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + failing));
        login.Host.RunFrames(10);
        Assert.Empty(login.Http.Requests);
        Assert.False(LoginHost.Login.isSigningIn);
        // Giving up is the player's own doing or the service's, and either way no tip opens.
        Assert.Null(login.Tip);

        Assert.True(login.Click(Buttons + next));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        // The count covers both presses, so the failed one has not sent its request late.
        Assert.Single(login.Bodies("user/login"));
    }

    [Fact]
    public void A_second_press_while_a_sign_in_is_under_way_does_nothing()
    {
        // No answer is scripted here, so the request stays pending until the test completes it by
        // hand.
        using var login = new LoginHost(settings: (SettingKeys.ChannelTapTap, "true"));
        // The server does not answer yet: the first sign-in stays under way.
        Assert.True(login.Click(Buttons + "qqButton"));
        Assert.True(login.Click(Buttons + "qqButton")); // before the service has answered
        login.Host.RunFrames(5);
        Assert.True(login.Click(Buttons + "weChatButton")); // while the request is out
        Assert.True(login.Click(Buttons + "tapButton"));
        login.Host.RunFrames(5);
        // Four presses on three buttons end in one request; the later ones are dropped, not
        // queued, as the single body at the end confirms.
        Assert.Equal(["user/login"], login.Paths);
        Assert.Contains(LoginApiMode.UnderWayLine, login.Host.Log.Messages);

        login.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt(LoginHost.UserAnswer())));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        Assert.Equal((int)ScreenViewEnum.Hall, LoginHost.Screen);
        Assert.Single(login.Bodies("user/login"));
        Assert.False(LoginHost.Login.isSigningIn);
    }

    [Fact]
    public void A_registration_keeps_the_sign_in_under_way_until_its_own_sign_in_has_answered()
    {
        using var login = new LoginHost();
        var pendingSignIn = true;
        // The order of the arms matters. The first user/login gets the text "null", meaning no
        // such user, which sets off the registration; the next one gets a real null and stays
        // pending while the flag is set. The count is 1 at the first call because a request is
        // recorded before it is answered.
        login.Answer(path => path switch
        {
            "user/login" when login.Paths.Count(p => p == "user/login") == 1 => "null",
            "hall/userInfoInsert" => "ok",
            "user/login" when pendingSignIn => null,
            "user/login" => LoginHost.UserAnswer(accountProcess: "0"),
            _ => "ok",
        });
        Assert.True(login.Click(Buttons + "qqButton"));
        // The three requests are the first sign-in, the registration and the sign-in that follows
        // it.
        login.Host.RunUntil(() => login.Paths.Count == 3, 30);
        Assert.Equal(LoginApiMode.RegisteredTip, login.Tip);
        login.CloseTip();

        // The registration's sign-in is still out: pressing again now would replace its session.
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunFrames(5);
        Assert.Equal(["user/login", "hall/userInfoInsert", "user/login"], login.Paths);

        // The flag only affects requests still to come, so the one already pending is completed
        // directly on the next line.
        pendingSignIn = false;
        login.Http.Requests[2].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt(LoginHost.UserAnswer(accountProcess: "0"))));
        login.Host.RunUntil(() => login.Paths.Contains("hall/advInfoInsert"), 30);
        // The registration's sign-in frees the buttons without entering the hall; that takes
        // another press, which makes the third user/login.
        Assert.False(LoginHost.Login.isSigningIn);
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        Assert.Equal(3, login.Bodies("user/login").Count);
        Assert.True(LoginHost.Windows.IsOpen(WindowEnum.GuideWindow)); // the account's first sign-in
    }

    [Fact]
    public void Coming_back_to_the_login_screen_adds_no_second_handler_one_press_sends_one_request()
    {
        using var login = new LoginHost();
        login.Answer(_ => LoginHost.UserAnswer());
        // Three round trips would leave extra handlers behind if leaving did not remove them, and
        // one press would then send or log several times.
        for (var entry = 0; entry < 3; entry++)
        {
            ScreenManager.Instance.Navigate(ScreenViewEnum.Hall);
            ScreenManager.Instance.Navigate(ScreenViewEnum.Login);
            login.Host.RunFrames(1);
        }
        // Earlier entries may have logged this line already, so the check is for exactly one more
        // than this count.
        var arrived = login.Host.Log.Messages.Count(m => m == LoginWindow.UserInfoArrivedLine);
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        // Ten more frames give a duplicate request or log line time to appear.
        login.Host.RunFrames(10);
        Assert.Single(login.Bodies("user/login"));
        Assert.Equal(arrived + 1, login.Host.Log.Messages.Count(m => m == LoginWindow.UserInfoArrivedLine));
    }

    /// <summary>
    /// Covers three layers of failure: no connection, an HTTP error status, and a successful reply
    /// whose body cannot be deciphered. All must end in the same tip.
    /// </summary>
    public static TheoryData<string, FakeHttpAnswer> DeadServers() => new()
    {
        { "refused", FakeHttpAnswer.ConnectionFailed() },
        { "error page", FakeHttpAnswer.Status(502, "<html>Bad Gateway</html>") },
        { "unreadable", FakeHttpAnswer.Ok("not a cipher text") },
    };

    [Theory]
    [MemberData(nameof(DeadServers))]
    public void A_sign_in_request_that_gets_no_answer_tips_and_the_buttons_work_again(string what, FakeHttpAnswer answer)
    {
        using var login = new LoginHost();
        // Set directly because Answer enciphers its text and wraps it in a successful reply, which
        // could not express these failures.
        login.Http.Responder = _ => answer;
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => login.Tip != null, 30);
        // The row's name is passed as the message so that a failure tells which kind of server it
        // was.
        Assert.True(login.Tip == LoginHost.RegionText(LoginApiMode.NoAnswerTextId), what);
        Assert.Equal((int)ScreenViewEnum.Login, LoginHost.Screen);
        Assert.False(LoginHost.Login.isSigningIn);
        login.CloseTip();

        // The same host now gets a working server, so the retry proves that the failure left
        // nothing blocked.
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        Assert.Equal((int)ScreenViewEnum.Hall, LoginHost.Screen);
    }

    /// <summary>
    /// The development identity needs both the editor platform and the setting; the second and
    /// third rows each take one of them away.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.WindowsEditor, "true", true)]
    [InlineData(RuntimePlatform.WindowsEditor, "false", false)]
    [InlineData(RuntimePlatform.Android, "true", false)]
    public void The_editors_development_identity_needs_the_development_setting(RuntimePlatform platform, string identities, bool devIdentity)
    {
        using var login = new LoginHost(platform: platform, settings: (DevSettings.Identities, identities));
        login.Answer(_ => LoginHost.UserAnswer());
        Assert.True(login.Click(Buttons + "qqButton"));
        login.Host.RunUntil(() => LoginHost.Screen == (int)ScreenViewEnum.Hall, 30);
        var body = Assert.Single(login.Bodies("user/login"));
        // Compared as a boolean, so the rows expecting false require a different identity, while
        // the sign-in itself must still go through as qq.
        Assert.Equal(devIdentity, (string?)body["platformId"] == LoginWindow.DevUserId);
        Assert.Equal("qq", (string?)body["type"]);
    }
}
