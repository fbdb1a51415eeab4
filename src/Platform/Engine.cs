using Platform.Layout;
using Platform.Logging;
using Platform.Random;
using Platform.Resources;
using Platform.Scene;
using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Audio;
using Platform.Services.Http;
using Platform.Services.Permissions;
using Platform.Services.Social;
using Platform.Services.TapTap;
using Platform.Settings;
using Platform.Tasks;
using Platform.Timing;
using Platform.Tweens;

namespace Platform;

/// <summary>
/// The services of the running host. A host (desktop or headless) installs them once at start-up;
/// game code reaches the platform only through here, so tests can run every screen headless.
/// </summary>
public static class Engine
{
    public static IResourceStore Resources { get; set; } = NullResourceStore.Instance;
    public static ISettings Settings { get; set; } = EmptySettings.Instance;
    public static IFrameClock Clock { get; set; } = new ManualFrameClock();
    public static IWallClock WallClock { get; set; } = SystemWallClock.Instance;
    public static IRandomSource Random { get; set; } = SystemRandomSource.Instance;
    public static ITaskRunner Tasks { get; set; } = new TaskRunner();
    public static IAppServices App { get; set; } = DefaultAppServices.Instance;
    public static IAudioService Audio { get; set; } = new NullAudioService();
    public static TweenRunner Tweens { get; set; } = new TweenRunner();

    /// <summary>The host's UI canvas ("UIRoot" and its three layer roots) that windows are shown on.</summary>
    public static Canvas Canvas { get; set; } = new Canvas();

    /// <summary>The host's layout-asset loader (each asset parsed once, a fresh tree per load).</summary>
    public static LayoutLoader Layouts { get; set; } = new LayoutLoader();

    private static readonly IHttpService DefaultHttp = new HttpClientService();

    /// <summary>HTTP; game code polls its requests from tasks, so answers are handled on the main thread.</summary>
    public static IHttpService Http { get; set; } = DefaultHttp;

    /// <summary>Work posted here runs on the main thread at the frame's task step (awaits of the SDKs resume there).</summary>
    public static MainThreadContext MainThread { get; set; } = new();

    /// <summary>The QQ and WeChat sign-in SDK (a stand-in unless a host installs the real one).</summary>
    public static ISocialSignInSdk SocialSignIn { get; set; } = new SocialSignInStandIn();

    /// <summary>The TapTap account SDK.</summary>
    public static ITapTapSdk TapTap { get; set; } = new TapTapStandIn();

    /// <summary>The rewarded-video advertising SDK.</summary>
    public static IRewardAdSdk RewardAds { get; set; } = new RewardAdStandIn();

    /// <summary>The device's runtime permissions.</summary>
    public static IPermissionService Permissions { get; set; } = new PermissionStandIn();

    /// <summary>
    /// Puts every service back to its default and forgets every <see cref="HostScoped"/> slot; a
    /// host's start and dispose call it, tests without a host call it between cases.
    /// </summary>
    public static void Reset()
    {
        Resources = NullResourceStore.Instance;
        Settings = EmptySettings.Instance;
        Clock = new ManualFrameClock();
        WallClock = SystemWallClock.Instance;
        Random = SystemRandomSource.Instance;
        Tasks = new TaskRunner();
        App = DefaultAppServices.Instance;
        Audio = new NullAudioService();
        Tweens = new TweenRunner();
        Canvas = new Canvas();
        Layouts = new LayoutLoader();
        Http = DefaultHttp;
        MainThread = new MainThreadContext();
        SocialSignIn = new SocialSignInStandIn();
        TapTap = new TapTapStandIn();
        RewardAds = new RewardAdStandIn();
        Permissions = new PermissionStandIn();
        HostScoped.ForgetAll();
        Log.Reset();
    }
}
