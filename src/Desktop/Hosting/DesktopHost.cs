using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Desktop.Window;
using Platform;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.Services.Audio;

namespace Desktop.Hosting;

/// <summary>
/// The host of the desktop build: the shared frame order of <see cref="GameHost"/> in a real window,
/// with a real-time frame clock, text measured with the shipped fonts, mouse and keyboard through the
/// same hit-testing as the headless host, and the sound device when one is ready. One per process;
/// its frames run on the thread that started it.
/// </summary>
public sealed class DesktopHost : GameHost
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Task<AudioDevice> audioOpening;
    private AudioDevice? audioDevice;
    private RaylibFrontEnd? frontEnd;
    private double lastFrame;
    private long frameStart;

    // The sound device opens while the engine services are installed; until it is attached the
    // null service stands in, and nothing plays before then.
    private DesktopHost(HostOptions options, string dataFolder, Task<AudioDevice> audioOpening)
        : base(options, dataFolder, new NullAudioService())
    {
        this.audioOpening = audioOpening;
        App.Browser = SystemBrowser.Open;
    }

    private void AttachAudio()
    {
        audioDevice = audioOpening.GetAwaiter().GetResult();
        Engine.Audio = audioDevice.Service;
        if (!audioDevice.IsReady)
            Log.EngineWarning(AudioDevice.SilentMessage);
    }

    public RaylibFrontEnd FrontEnd => frontEnd ?? throw new InvalidOperationException("the window is not open yet");

    /// <summary>True when sound plays on a device; false when the null audio service stands in.</summary>
    public bool HasAudioDevice => audioDevice?.IsReady ?? false;

    /// <summary>
    /// Start-up work that goes on in the background (the local game server) and must be done before
    /// game code runs in a frame: the first frame's input step waits for it. The first screen can be
    /// shown before (see <see cref="ShowFirstFrame"/>).
    /// </summary>
    public Task? StartGate { get; set; }

    /// <summary>Seconds of processor-side work of the last frame: input, tasks, tweens, audio, layout and draw submission.</summary>
    public double LastFrameWorkSeconds { get; private set; }

    /// <summary>The part of <see cref="LastFrameWorkSeconds"/> spent on input (a click's handlers run in it).</summary>
    public double LastFrameInputSeconds { get; private set; }

    /// <summary>The part of <see cref="LastFrameWorkSeconds"/> spent drawing the canvas and handing it to the driver.</summary>
    public double LastFrameDrawSeconds { get; private set; }

    /// <summary>
    /// Opens the window and the sound device, installs the engine services and runs
    /// <paramref name="begin"/>, the game's start. The window takes longest to open and must open
    /// on this thread; meanwhile other threads load the fonts, open the sound device, install the
    /// services, run <paramref name="begin"/>, rasterise the glyphs of the first screen and decode
    /// its pictures (see <see cref="SceneRenderer.PrepareFirstFrame"/>).
    /// Nothing runs on this thread until then, so the start-up still runs strictly in order; every
    /// frame runs on this thread. <paramref name="begin"/> must not use <see cref="FrontEnd"/>.
    /// </summary>
    public static DesktopHost Start(HostOptions? options = null, Action<DesktopHost>? begin = null, IInputDevice? input = null)
    {
        options ??= new HostOptions();
        options.ContentFolder ??= RepositoryPaths.FindContent();
        var content = options.ContentFolder;
        var dataFolder = options.DataFolder ?? DefaultDataFolder();
        // The first layout asset's parse costs more in compiling the parser than in parsing: do
        // that on the side while the window opens, so the start scene's load finds it done.
        var warming = Task.Run(() => WarmLayoutParser(content));
        var prepared = Task.Run(() => Prepare(options, content, dataFolder, begin));

        GameWindow window;
        try
        {
            window = new GameWindow(RaylibFrontEnd.Title);
        }
        catch
        {
            try { prepared.GetAwaiter().GetResult().Host.Dispose(); } catch (Exception) { /* the window's failure is the one to report */ }
            throw;
        }
        try
        {
            var (host, renderer) = prepared.GetAwaiter().GetResult();
            host.frontEnd = new RaylibFrontEnd(window, renderer, input);
            host.App.ClipboardBackend = new RaylibClipboard();
            return host;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private static void WarmLayoutParser(string content)
    {
        try
        {
            var asset = Path.Combine(content, Game.app.StartScene.StartWindowAsset + ".json");
            if (File.Exists(asset))
                Platform.Layout.LayoutAsset.Parse(File.ReadAllText(asset), "warm-up").Instantiate();
        }
        catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            // The real load reports a broken asset.
        }
    }

    private static (DesktopHost Host, SceneRenderer Renderer) Prepare(HostOptions options, string content, string dataFolder, Action<DesktopHost>? begin)
    {
        // Fonts, the sound device and the engine services come up side by side.
        var fonts = Task.Run(() => FontSet.Load(Path.Combine(content, "Fonts")));
        // So does compiling the text path, once the fonts are in: on a sample, beside the host's set-up.
        var textWarming = fonts.ContinueWith(loaded => FirstFrameWarmUp.Run(loaded.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        var audio = Task.Run(() => AudioDevice.Open(() => Engine.Resources));
        DesktopHost? host = null;
        try
        {
            options.TextMeasurer ??= new FontMetrics(new Lazy<FontSet>(() => fonts.GetAwaiter().GetResult()));
            host = new DesktopHost(options, dataFolder, audio);
            host.AttachAudio();
            var renderer = new SceneRenderer(new TextRenderer(fonts.GetAwaiter().GetResult()), new TextureCache(() => Engine.Resources));
            // The sample shares the fonts' lookup caches: it ends before the start-up measures text.
            // A failure there is the real preparation's to meet and report.
            textWarming.ContinueWith(_ => { }).Wait();
            begin?.Invoke(host);
            renderer.PrepareFirstFrame(host.Canvas, CanvasFit.For(GameWindow.DefaultWidth, GameWindow.DefaultHeight));
            return (host, renderer);
        }
        catch
        {
            if (host != null)
                host.Dispose();
            else if (audio.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(10)) && audio.IsCompletedSuccessfully)
                audio.Result.Dispose();
            throw;
        }
    }

    /// <summary>".data" in the repository when run from a checkout, else the user's local application data.</summary>
    public static string DefaultDataFolder()
    {
        var root = RepositoryPaths.FindRoot();
        return root != null
            ? Path.Combine(root, ".data")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CityOfStories");
    }

    private volatile bool stopRequested;

    /// <summary>True once the player closed the window, the game asked to quit or <see cref="RequestStop"/> was called.</summary>
    public bool ShouldStop => stopRequested || FrontEnd.CloseRequested || App.QuitRequested;

    /// <summary>Ends <see cref="Run"/> after the frame under way (from any thread: a signal, a screenshot taken).</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>Runs frames until the window closes or the game quits (or <paramref name="maxFrames"/> have run).</summary>
    public void Run(long? maxFrames = null, Action<long>? afterFrame = null)
    {
        for (long frame = 0; !ShouldStop && (maxFrames == null || frame < maxFrames); frame++)
        {
            Step();
            afterFrame?.Invoke(frame);
        }
    }

    /// <summary>
    /// Draws the screen the start-up built, as soon as the window is open and before any frame runs
    /// game code (input, tasks, tweens and audio wait for the first frame).
    /// </summary>
    public void ShowFirstFrame()
    {
        Canvas.ApplyLayout();
        FrontEnd.Draw(Canvas);
    }

    /// <summary>Runs one frame; game time advances by the real time since the previous frame.</summary>
    public void Step()
    {
        double now = clock.Elapsed.TotalSeconds;
        float delta = lastFrame == 0 ? 1f / RaylibFrontEnd.TargetFps : (float)(now - lastFrame);
        lastFrame = now;
        RunFrame(delta);
    }

    protected override void DispatchInput()
    {
        if (StartGate is { } gate)
        {
            StartGate = null;
            try
            {
                gate.Wait();
            }
            catch (AggregateException failure)
            {
                Log.EngineException(failure.InnerException ?? failure, "start-up");
            }
        }
        frameStart = Stopwatch.GetTimestamp();
        FrontEnd.PumpInput(Input);
        LastFrameInputSeconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
    }

    protected override void Draw()
    {
        long drawStart = Stopwatch.GetTimestamp();
        FrontEnd.Submit(Canvas);
        LastFrameWorkSeconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        LastFrameDrawSeconds = Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
        FrontEnd.Present();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (audioDevice == null && audioOpening.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(10)) && audioOpening.IsCompletedSuccessfully)
            audioDevice = audioOpening.Result;
        audioDevice?.Dispose();
        frontEnd?.Dispose();
    }
}
