using System.Text.Json;
using Game.app;
using Game.net;
using Platform;
using Platform.Logging;
using Platform.Services;
using Platform.Services.Social;
using Platform.Settings;

namespace Game.Tests.app;

/// <summary>
/// The platform type passed throughout is 0 for the qq channel and 1 for wechat; 2 starts nothing.
/// </summary>
public sealed class SocialSignInUtilsTests
{
    /// <summary>
    /// Collects each user handed to the success callback, so an empty list means none came within
    /// three frames and more than one entry means a repeated callback. No failure callback is
    /// given.
    /// </summary>
    private static List<string> SignIn(SdkHost sdk, int platformType)
    {
        var answers = new List<string>();
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.authorityAndGetUserInfo(platformType, answers.Add);
        sdk.Host.RunFrames(3);
        return answers;
    }

    /// <summary>
    /// The editor gets the same member names as Android. On iOS the names depend on the type as
    /// well: credential and figureurl for 0, openid and headimgurl for 1.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 0, new[] { "userID", "userName", "userIcon" })]
    [InlineData(RuntimePlatform.Android, 1, new[] { "userID", "userName", "userIcon" })]
    [InlineData(RuntimePlatform.WindowsEditor, 0, new[] { "userID", "userName", "userIcon" })]
    [InlineData(RuntimePlatform.IPhonePlayer, 0, new[] { "credential", "nickname", "figureurl" })]
    [InlineData(RuntimePlatform.IPhonePlayer, 1, new[] { "openid", "nickname", "headimgurl" })]
    public void A_successful_sign_in_hands_over_the_json_the_platform_gives_once(RuntimePlatform platform, int type, string[] members)
    {
        using var sdk = new SdkHost(platform);
        var answers = SignIn(sdk, type);

        var answer = Assert.Single(answers);
        var user = JsonDocument.Parse(answer).RootElement;
        foreach (var member in members)
            Assert.True(user.TryGetProperty(member, out _), member + " missing in the handed-over user");
        // PrivacyConsent is null until consent is reported, so this also shows that the sign-in
        // reported it.
        Assert.Equal(true, ((SocialSignInStandIn)Engine.SocialSignIn).PrivacyConsent);
        // The spaces count: on a sequence of strings, Contains compares whole messages.
        Assert.Contains("aaaaa   ", sdk.Messages);
    }

    [Fact]
    public void The_setting_runs_the_ios_branch()
    {
        // The host is Android while the setting says iOS. headimgurl is the iOS name for type 1,
        // where Android gives userIcon, so finding it shows that the setting decided.
        using var sdk = new SdkHost(RuntimePlatform.Android, null, (SettingKeys.Platform, "iOS"));
        var user = JsonDocument.Parse(Assert.Single(SignIn(sdk, 1))).RootElement;
        Assert.True(user.TryGetProperty("headimgurl", out _));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 0, "qq")]
    [InlineData(RuntimePlatform.Android, 1, "wechat")]
    [InlineData(RuntimePlatform.IPhonePlayer, 0, "qq")]
    [InlineData(RuntimePlatform.IPhonePlayer, 1, "wechat")]
    public void The_handed_over_user_signs_in_as_the_identity_kept_for_its_channel(RuntimePlatform platform, int type, string channel)
    {
        using var sdk = new SdkHost(platform);
        var answer = Assert.Single(SignIn(sdk, type));
        var login = ApiModelManager.Instance.getApiInst<LoginApiMode>((int)ApiModelEnum.Login)!;
        // Clone copies the element out of its JsonDocument, so the login does not depend on that
        // document staying alive.
        login.login(JsonDocument.Parse(answer).RootElement.Clone(), type);
        sdk.Host.RunFrames(3);

        var kept = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(sdk.Host.DataFolder, "sdk-identities.json")))!;
        var body = JsonDocument.Parse(sdk.BodiesTo("user/login")[0]).RootElement;
        Assert.Equal(kept[channel], body.GetProperty("platformId").GetString());
        Assert.StartsWith(channel + "-", kept[channel], StringComparison.Ordinal);
    }

    [Fact]
    public void Each_data_folder_keeps_its_own_identity_and_a_setting_gives_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sdk-identity-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Starts and disposes a whole host on each call, so two calls can agree only through
            // what the first left in the data folder.
            string Identity(string? dataFolder, params (string, string)[] settings)
            {
                using var sdk = new SdkHost(RuntimePlatform.Android, dataFolder, settings);
                return JsonDocument.Parse(Assert.Single(SignIn(sdk, 0))).RootElement.GetProperty("userID").GetString()!;
            }
            var first = Identity(folder);
            Assert.Equal(first, Identity(folder));
            Assert.NotEqual(first, Identity(null));
            // The folder already holds an identity by now, so this shows that the setting wins
            // over a kept one.
            Assert.Equal("given-player", Identity(folder, (SettingKeys.SdkUserId, "given-player")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("cancel", "cancel !")]
    [InlineData("fail", "fail! throwable stack = stand-in; error msg = the sign-in service refused")]
    public void A_cancelled_or_failed_sign_in_calls_nothing_and_logs_why(string outcome, string line)
    {
        using var sdk = new SdkHost(RuntimePlatform.Android, null, (SettingKeys.SocialOutcome, outcome));
        Assert.Empty(SignIn(sdk, 0));
        Assert.Contains(line, sdk.Messages);
        // The line a successful hand-over logs, so its absence confirms that no user was passed
        // on.
        Assert.DoesNotContain("aaaaa   ", sdk.Messages);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "cancel", 1, 0)]
    [InlineData(RuntimePlatform.Android, "fail", 1, 0)]
    [InlineData(RuntimePlatform.LinuxPlayer, "success", 1, 0)] // the service answers, but hands no user over
    [InlineData(RuntimePlatform.Android, "success", 0, 1)]
    public void The_failure_callback_runs_once_when_no_user_comes(RuntimePlatform platform, string outcome, int failures, int users)
    {
        using var sdk = new SdkHost(platform, null, (SettingKeys.SocialOutcome, outcome));
        var (failed, handed) = (0, 0);
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.authorityAndGetUserInfo(1, _ => handed++, () => failed++);
        sdk.Host.RunFrames(5);
        // Comparing both counts at once shows that exactly one of the two callbacks ran, and ran
        // once.
        Assert.Equal((failures, users), (failed, handed));
    }

    /// <summary>An SDK that refuses the authorisation inside Authorize itself, before the call returns.</summary>
    private sealed class RefusingAtOnce : ISocialSignInSdk
    {
        private SocialResultHandler? auth;
        public void ReportPrivacyConsent(bool granted) { }
        /// <summary>
        /// Calls the handler on the caller's stack, so the answer arrives before
        /// authorityAndGetUserInfo has returned. Without a handler set by InitSDK it does nothing.
        /// </summary>
        public void Authorize(int platform) => auth?.Invoke(1, SocialState.Cancel, platform, null);
        public void ShowUser(int platform) { }
        public System.Text.Json.Nodes.JsonObject? GetStoredAuthRecord(int platform) => null;
        public string ToJson(System.Text.Json.Nodes.JsonObject? table) => "null";
        public SocialResultHandler? OnAuthResult { set => auth = value; }
        public SocialResultHandler? OnShareResult { set { } }
        public SocialResultHandler? OnGetUserInfoResult { set { } }
        public SocialResultHandler? OnGetFriendsResult { set { } }
        public SocialResultHandler? OnFollowFriendResult { set { } }
    }

    [Fact]
    public void An_sdk_that_answers_inside_Authorize_reaches_this_requests_failure_callback()
    {
        using var sdk = new SdkHost();
        // Replaced before InitSDK, which sets its handlers on the SDK that Engine holds at that
        // moment.
        Engine.SocialSignIn = new RefusingAtOnce();
        var failed = new List<string>();
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.authorityAndGetUserInfo(0, _ => { }, () => failed.Add("first"));
        SocialSignInUtils.authorityAndGetUserInfo(0, _ => { }, () => failed.Add("second"));
        // No frame is run, so both entries come from inside the calls. If the callback were stored
        // only after Authorize, the first refusal would find none and the second would reach the
        // first request's callback.
        Assert.Equal(["first", "second"], failed);
    }

    [Fact]
    public void A_failure_reported_after_the_user_was_handed_over_calls_nothing()
    {
        using var sdk = new SdkHost();
        var (failed, handed) = (0, 0);
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.authorityAndGetUserInfo(0, _ => handed++, () => failed++);
        sdk.Host.RunFrames(5);
        // Plays a late cancel by calling the handler directly. The user has already been handed
        // over, so the request is finished and its failure callback must stay silent.
        SocialSignInUtils.OnAuthResultHandler(9, SocialState.Cancel, SocialPlatformId.QQ, null);
        Assert.Equal((0, 1), (failed, handed));
    }

    [Fact]
    public void Another_platform_gets_no_callback()
    {
        using var sdk = new SdkHost(RuntimePlatform.LinuxPlayer);
        Assert.Empty(SignIn(sdk, 0));
        // The SDK did succeed, so the missing callback is due to the platform and not to a failed
        // sign-in.
        Assert.Contains("OnGetUserInfoResultHandler    Success", sdk.Messages);
    }

    [Fact]
    public void Platform_type_two_does_nothing_at_all()
    {
        using var sdk = new SdkHost();
        SocialSignInUtils.InitSDK();
        sdk.Host.RunFrames(3);
        // Taken after InitSDK and three frames, so that start-up messages are not counted against
        // the call below.
        var before = sdk.Messages.Count();
        SocialSignInUtils.authorityAndGetUserInfo(2, _ => Assert.Fail("called"));
        sdk.Host.RunFrames(3);
        // Still null: the call returned before even reporting consent.
        Assert.Null(((SocialSignInStandIn)Engine.SocialSignIn).PrivacyConsent);
        Assert.Equal(before, sdk.Messages.Count());
    }

    [Fact]
    public void A_second_InitSDK_replaces_the_handlers_and_a_later_call_replaces_the_callback()
    {
        using var sdk = new SdkHost();
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.InitSDK();
        var first = new List<string>();
        var second = new List<string>();
        SocialSignInUtils.authorityAndGetUserInfo(0, first.Add);
        SocialSignInUtils.authorityAndGetUserInfo(0, second.Add);
        sdk.Host.RunFrames(3);

        Assert.Empty(first);
        // Two requests give two users, and both go to the callback set last, since it is looked up
        // when an answer arrives.
        Assert.Equal(2, second.Count);
        // Two answers through one handler make 2 lines. Had the second InitSDK added a handler
        // instead of replacing it, there would be 4.
        Assert.Equal(2, sdk.Messages.Count(m => m == "OnAuthResultHandler    Success"));
        Assert.Equal(2, sdk.Messages.Count(m => m == "OnGetUserInfoResultHandler    Success"));
    }

    [Fact]
    public void No_log_line_carries_the_token_the_identity_or_the_record()
    {
        using var sdk = new SdkHost();
        var answer = Assert.Single(SignIn(sdk, 0));
        var record = Engine.SocialSignIn.GetStoredAuthRecord(SocialPlatformId.QQ)!;
        var secrets = new[] { (string)record["token"]!, (string)record["userID"]!, answer };
        Assert.DoesNotContain(sdk.Host.Log.Entries, e => secrets.Any(s => e.Message.Contains(s, StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_launchers_object_InitSDK_reports_it_and_the_sign_in_does_nothing()
    {
        // Starts a host without the launcher's object, which InitSDK needs. It logs an error
        // instead of throwing, and the sign-in after it must end quietly as well.
        using var host = Game.Tests.ui.common.GameTestHost.StartWith([]);
        SocialSignInUtils.InitSDK();
        SocialSignInUtils.authorityAndGetUserInfo(0, _ => Assert.Fail("called"));
        host.RunFrames(3);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("does not exist yet", StringComparison.Ordinal));
    }
}
