using System.Reflection;
using Platform.Framework;
using Platform.Input;
using Platform.Layout;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Services;
using Platform.Services.Audio;
using Platform.Settings;
using Platform.Tasks;
using Platform.Text;
using Platform.Timing;
using Platform.Tweens;

namespace Platform.Hosting;

/// <summary>
/// The host contract shared by the desktop and the headless host: it installs the engine services,
/// starts the framework with the game's assemblies, and runs frames in one fixed order (input, task
/// step, tweens, audio, layout, draw). The host keeps no static state of its own: everything it
/// installs lives in <see cref="Engine"/> and is reset when the host is disposed.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly List<IDisposable> sinks = new();
    private bool disposed;

    protected GameHost(HostOptions options, string dataFolder, IAudioService audio)
    {
        Options = options;
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        var content = options.ContentFolder ?? RepositoryPaths.FindContent();

        Engine.Reset();
        Settings = ConfigurationSettings.Load(content, dataFolder, options.CommandLine, options.EnvironmentPrefix, options.Settings);
        foreach (var key in SettingKeys.Secrets)
            Log.AddSecret(Settings.Get(key));
        Log.FrameworkSwitch = Settings.GetBool(SettingKeys.LogSwitch, true);
        if (options.LogToFile)
            sinks.Add(new FileLogSink(dataFolder, options.WallClock));
        if (options.LogToConsole ?? Settings.GetBool(SettingKeys.LogToConsole, true))
            sinks.Add(new ConsoleLogSink(options.WallClock));

        var region = Settings.GetText(SettingKeys.RegionOverride);
        App = new DefaultAppServices
        {
            PackagedFolder = content,
            DataFolder = dataFolder,
            Platform = PlatformCapabilities.Parse(Settings.Get(SettingKeys.Platform)) ?? options.Platform,
            Region = string.IsNullOrEmpty(region) ? options.Region : region,
        };
        Clock = new ManualFrameClock();
        Canvas = new Canvas(options.TextMeasurer ?? FixedTextMeasurer.Default);
        Input = new InputDispatcher(Canvas);

        Engine.Settings = Settings;
        Engine.App = App;
        Engine.Resources = FileResourceStore.ForApp(App, [.. options.ExtraResourceRoots]);
        Engine.Clock = Clock;
        Engine.Tasks = new TaskRunner();
        Engine.Tweens = new TweenRunner();
        Engine.Audio = audio;
        Engine.Canvas = Canvas;
        Engine.Layouts = new LayoutLoader();
        if (options.Random != null)
            Engine.Random = options.Random;
        if (options.WallClock != null)
            Engine.WallClock = options.WallClock;
    }

    public HostOptions Options { get; }

    public string DataFolder { get; }

    public ConfigurationSettings Settings { get; }

    public DefaultAppServices App { get; }

    public ManualFrameClock Clock { get; }

    public Canvas Canvas { get; }

    public InputDispatcher Input { get; }

    /// <summary>The running framework, once <see cref="StartFramework"/> has run.</summary>
    public ManagerRegistry? Framework { get; private set; }

    /// <summary>
    /// Starts the window framework over the platform's classes and those of <paramref name="assemblies"/>;
    /// a framework still running is stopped first (<see cref="StopFramework"/>).
    /// </summary>
    public ManagerRegistry StartFramework(params Assembly[] assemblies)
    {
        StopFramework();
        Framework = ManagerRegistry.Start(assemblies);
        Canvas.ApplyPendingDestroys();
        return Framework;
    }

    /// <summary>Starts the framework over the platform's classes and exactly <paramref name="types"/>.</summary>
    public ManagerRegistry StartFramework(IEnumerable<Type> types)
    {
        StopFramework();
        Framework = ManagerRegistry.Start(types);
        Canvas.ApplyPendingDestroys();
        return Framework;
    }

    /// <summary>
    /// Ends the game running in this host, so that a later start begins as in a new host: the managers
    /// are forgotten, its sounds stop, every <see cref="HostScoped"/> slot is renewed, and tasks and tweens still
    /// running are dropped (a request's late answer must not reach the next game). The engine services
    /// stay installed. Nothing happens while no framework runs.
    /// </summary>
    public void StopFramework()
    {
        if (Framework == null)
            return;
        Framework.Shutdown();
        Framework = null;
        // The ended game's sounds end with it: its looping music would otherwise play (and be fed
        // every frame) under the next game.
        Engine.Audio.StopAll();
        HostScoped.ForgetAll();
        Engine.Tasks = new TaskRunner();
        Engine.Tweens = new TweenRunner();
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> game seconds.</summary>
    public void RunFrame(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        DispatchInput();
        Canvas.ApplyPendingDestroys();
        Engine.Tasks.Step(deltaSeconds);
        Engine.MainThread.Pump();
        Canvas.ApplyPendingDestroys();
        Engine.Tweens.Step(deltaSeconds);
        Engine.Audio.Update(deltaSeconds);
        Canvas.ApplyLayout();
        Draw();
    }

    /// <summary>Frame step 1: hand the frame's input to <see cref="Input"/>.</summary>
    protected abstract void DispatchInput();

    /// <summary>Frame step 6.</summary>
    protected abstract void Draw();

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        StopFramework();
        foreach (var sink in sinks)
            sink.Dispose();
        sinks.Clear();
        Engine.Reset();
    }
}
