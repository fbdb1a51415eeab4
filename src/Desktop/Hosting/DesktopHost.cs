using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Text;
using Platform;
using Platform.Hosting;
using Platform.Logging;

namespace Desktop.Hosting;

/// <summary>
/// The host of the desktop build: the shared frame order of <see cref="GameHost"/> in a real window,
/// with a real-time frame clock, text measured with the shipped fonts, mouse and keyboard through the
/// same hit-testing as the headless host, and the sound device when one is ready. One per process,
/// on the thread that starts it.
/// </summary>
public sealed class DesktopHost : GameHost
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly AudioDevice audioDevice;
    private double lastFrame;
    private long frameStart;

    private DesktopHost(HostOptions options, string dataFolder, RaylibFrontEnd frontEnd, AudioDevice audioDevice)
        : base(options, dataFolder, audioDevice.Service)
    {
        FrontEnd = frontEnd;
        this.audioDevice = audioDevice;
        if (!audioDevice.IsReady)
            Log.EngineWarning(AudioDevice.SilentMessage);
    }

    public RaylibFrontEnd FrontEnd { get; }

    /// <summary>True when sound plays on a device; false when the null audio service stands in.</summary>
    public bool HasAudioDevice => audioDevice.IsReady;

    /// <summary>Seconds of processor-side work of the last frame: input, tasks, tweens, audio, layout and draw submission.</summary>
    public double LastFrameWorkSeconds { get; private set; }

    /// <summary>Opens the window and the sound device and installs the engine services.</summary>
    public static DesktopHost Start(HostOptions? options = null, IInputDevice? input = null)
    {
        options ??= new HostOptions();
        options.ContentFolder ??= RepositoryPaths.FindContent();
        var dataFolder = options.DataFolder ?? DefaultDataFolder();
        var fonts = FontSet.Load(Path.Combine(options.ContentFolder, "Fonts"));
        var frontEnd = new RaylibFrontEnd(fonts, input, () => Engine.Resources);
        try
        {
            options.TextMeasurer ??= frontEnd.Metrics;
            var audio = AudioDevice.Open(() => Engine.Resources);
            return new DesktopHost(options, dataFolder, frontEnd, audio);
        }
        catch
        {
            frontEnd.Dispose();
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

    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    public bool ShouldStop => FrontEnd.CloseRequested || App.QuitRequested;

    /// <summary>Runs frames until the window closes or the game quits (or <paramref name="maxFrames"/> have run).</summary>
    public void Run(long? maxFrames = null, Action<long>? afterFrame = null)
    {
        for (long frame = 0; !ShouldStop && (maxFrames == null || frame < maxFrames); frame++)
        {
            Step();
            afterFrame?.Invoke(frame);
        }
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
        frameStart = Stopwatch.GetTimestamp();
        FrontEnd.PumpInput(Input);
    }

    protected override void Draw()
    {
        FrontEnd.Submit(Canvas);
        LastFrameWorkSeconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        FrontEnd.Present();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        audioDevice.Dispose();
        FrontEnd.Dispose();
    }
}
