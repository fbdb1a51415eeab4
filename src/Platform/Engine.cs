using Platform.Layout;
using Platform.Logging;
using Platform.Random;
using Platform.Resources;
using Platform.Scene;
using Platform.Services;
using Platform.Services.Audio;
using Platform.Services.Http;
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
        HostScoped.ForgetAll();
        Log.Reset();
    }
}
