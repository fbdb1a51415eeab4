using System.Text.Json;
using Game.app;
using Platform;
using Platform.Services;
using Platform.Services.TapTap;
using Platform.Settings;

namespace Game.Tests.app;

public sealed class TapTapUtilsTests
{
    [Fact]
    public void A_sign_in_configures_the_sdk_and_signs_in_to_the_game_as_the_union_id()
    {
        using var sdk = new SdkHost(RuntimePlatform.Android, null, (SettingKeys.SdkUserId, "tap-union-7"));
        TapTapUtils.InitSDK();
        TapTapUtils.signIn();
        // Waits for the login request itself, not for a fixed number of frames; on failure the
        // assertion shows the log and the request count.
        Assert.True(sdk.Host.RunUntil(() => sdk.BodiesTo("user/login").Count > 0, 30), string.Join("|", sdk.Messages) + sdk.Http.Requests.Count);

        var body = JsonDocument.Parse(sdk.BodiesTo("user/login")[0]).RootElement;
        Assert.Equal("tap-union-7", body.GetProperty("platformId").GetString());
        // The game login is sent with the type wechat although the user came through TapTap.
        Assert.Equal("wechat", body.GetProperty("type").GetString());
        var config = ((TapTapStandIn)Engine.TapTap).Config!;
        Assert.Equal(Engine.Settings.Get(SettingKeys.TapTapClientId), config.ClientId);
        Assert.Equal("CN", config.Region);
        Assert.Contains("TapTap 登录成功", sdk.Messages);
        // The token is masked and the profile never written: only the events are.
        Assert.DoesNotContain(sdk.Host.Log.Entries, e => e.Message.Contains("tap-union-7", StringComparison.Ordinal)
            || e.Message.Contains(config.ClientToken, StringComparison.Ordinal) || e.Message.Contains("unionid", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_awaited_step_resumes_on_the_main_thread_in_a_later_frame()
    {
        using var sdk = new SdkHost();
        TapTapUtils.InitSDK();
        TapTapUtils.signIn();
        // Each stand-in step answers at the second task step after the call; the code after an
        // await runs at that same step, on the main thread.
        var mainThread = Environment.CurrentManagedThreadId;
        sdk.Host.RunFrames(1);
        // The login answers in frame 2 and the profile, asked for only then, in frame 2 + 2 = 4.
        // The request is looked for after frame 5.
        Assert.DoesNotContain("TapTap 登录成功", sdk.Messages);
        sdk.Host.RunFrames(1);
        Assert.Contains("TapTap 登录成功", sdk.Messages);
        Assert.DoesNotContain("TapTap 登录成功 profile", sdk.Messages);
        sdk.Host.RunFrames(2);
        Assert.Contains("TapTap 登录成功 profile", sdk.Messages);
        sdk.Host.RunFrames(1);
        Assert.Single(sdk.BodiesTo("user/login"));
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// Both outcomes log the SDK's code and message; only a cancel adds CancelledLine.
    /// </summary>
    [Theory]
    [InlineData("cancel", "encounter exception:80002 message:login cancelled", true)]
    [InlineData("fail", "encounter exception:80000 message:login failed", false)]
    public void A_cancelled_or_failed_sign_in_logs_the_exception_and_sends_nothing(string outcome, string line, bool cancelled)
    {
        using var sdk = new SdkHost(RuntimePlatform.Android, null, (SettingKeys.TapTapOutcome, outcome));
        TapTapUtils.InitSDK();
        var ended = 0;
        TapTapUtils.signIn(() => ended++);
        sdk.Host.RunFrames(5);

        Assert.Equal(1, ended);
        Assert.Contains(line, sdk.Messages);
        Assert.Equal(cancelled, sdk.Messages.Contains(TapTapUtils.CancelledLine));
        Assert.Empty(sdk.Http.Requests);
        Assert.DoesNotContain("TapTap 登录成功", sdk.Messages);
    }

    [Fact]
    public void A_failure_that_is_not_the_sdks_ends_the_sign_in_with_its_type_logged_and_not_its_message()
    {
        using var sdk = new SdkHost();
        TapTapUtils.InitSDK();
        Engine.TapTap = new ProfileThatThrows();
        var ended = 0;
        TapTapUtils.signIn(() => ended++);
        sdk.Host.RunFrames(5);

        Assert.Equal(1, ended);
        // The log gets the exception's type name only. Its message may hold personal data, as the
        // planted one does.
        Assert.Contains(TapTapUtils.UnexpectedFailureLine + nameof(InvalidOperationException), sdk.Messages);
        Assert.DoesNotContain(sdk.Host.Log.Entries, e => e.Message.Contains("secret@example.com", StringComparison.Ordinal));
        Assert.Empty(sdk.Http.Requests);
    }

    /// <summary>
    /// Login succeeds at once with a finished task, so the sign-in reaches the profile step, the
    /// one that fails.
    /// </summary>
    private sealed class ProfileThatThrows : ITapTapSdk
    {
        public void Init(TapTapConfig config)
        {
        }

        public Task<TapAccessToken> LoginAsync() => Task.FromResult(new TapAccessToken("kid", "mac"));

        /// <summary>
        /// Throws from the call itself instead of returning a faulted task, so the sign-in has to
        /// catch it around the call as well as the await.
        /// </summary>
        public Task<TapProfile> FetchProfileAsync() => throw new InvalidOperationException("profile of secret@example.com unreadable");
    }
}
