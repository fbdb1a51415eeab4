using System.Numerics;
using System.Reflection;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;
using Platform.Services.Audio;

namespace Platform.Hosting;

/// <summary>
/// The host tests run on: no window, fixed text metrics, a manual clock that moves a fixed step per
/// frame, null audio, a temporary data folder (deleted on dispose), resources from the repository's
/// content/ plus any fixture folders. Scripted clicks, drags and typing are addressed by child path
/// and go through the real hit-testing at the frame's input step.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly Queue<Action<InputDispatcher>> scripted = new();
    private readonly bool ownsDataFolder;

    private HeadlessHost(HostOptions options, string dataFolder, bool ownsDataFolder)
        : base(options, dataFolder, new NullAudioService())
    {
        this.ownsDataFolder = ownsDataFolder;
        Log = new LogCapture();
    }

    /// <summary>Every log line written since the host started.</summary>
    public LogCapture Log { get; }

    /// <summary>The null audio backend (play state can be asserted).</summary>
    public NullAudioService Audio => (NullAudioService)Engine.Audio;

    /// <summary>Frames run so far.</summary>
    public long Frame => Clock.FrameCount;

    /// <summary>Starts a host and, when assemblies are given, the framework over them (the platform's own classes always).</summary>
    public static HeadlessHost Start(params Assembly[] assemblies) => Start(new HostOptions(), assemblies);

    public static HeadlessHost Start(HostOptions options, params Assembly[] assemblies)
    {
        var host = Create(options);
        if (assemblies.Length > 0)
            host.StartFramework(assemblies);
        return host;
    }

    /// <summary>Starts a host and the framework over the platform's classes and exactly <paramref name="types"/>.</summary>
    public static HeadlessHost StartWith(IEnumerable<Type> types, HostOptions? options = null)
    {
        var host = Create(options ?? new HostOptions());
        host.StartFramework(types);
        return host;
    }

    private static HeadlessHost Create(HostOptions options)
    {
        options.LogToConsole ??= false;
        var owns = options.DataFolder == null;
        var data = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "game-headless-" + Guid.NewGuid().ToString("N"));
        return new HeadlessHost(options, data, owns);
    }

    /// <summary>Runs <paramref name="count"/> frames of the fixed step.</summary>
    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            RunFrame(Options.FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrames(1);
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Options.FrameSeconds - 1e-4f));

    /// <summary>The node at a path from the canvas ("Center/GeneralWindow/sureButton" or "UIRoot/..."), or null.</summary>
    public Node? Find(string path) => Canvas.Find(path);

    /// <summary>
    /// Clicks the node at <paramref name="path"/> where the player would, through the real hit-testing,
    /// at the next frame's input step, and runs that frame. Answers whether the click reached the
    /// node (false when it is hidden, clipped away or covered by something else).
    /// </summary>
    public bool Click(string path) => Click(Require(path));

    /// <summary>Clicks <paramref name="node"/> as <see cref="Click(string)"/> does.</summary>
    public bool Click(Node node)
    {
        var reached = false;
        scripted.Enqueue(input => reached = input.Click(node));
        RunFrames(1);
        return reached;
    }

    /// <summary>Presses on the node at <paramref name="path"/>, drags by <paramref name="distance"/> (canvas units, y up) and releases, in the next frame.</summary>
    public void Drag(string path, Vector2 distance, int steps = 4)
    {
        var point = ClickablePoint(path);
        scripted.Enqueue(input => input.Drag(point, distance, steps));
        RunFrames(1);
    }

    /// <summary>Turns the wheel over the node at <paramref name="path"/> in the next frame.</summary>
    public void Wheel(string path, float notches)
    {
        var point = ClickablePoint(path);
        scripted.Enqueue(input => input.Wheel(point, notches));
        RunFrames(1);
    }

    /// <summary>Clicks the input field at <paramref name="path"/> to focus it, then types <paramref name="text"/> into it.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        scripted.Enqueue(input => input.TextInput(text));
        RunFrames(1);
    }

    /// <summary>Presses an editing key (Enter, Backspace, ...) for the focused widget in the next frame.</summary>
    public void Press(Key key)
    {
        scripted.Enqueue(input => input.KeyDown(key));
        RunFrames(1);
    }

    protected override void DispatchInput()
    {
        while (scripted.Count > 0)
            scripted.Dequeue()(Input);
    }

    protected override void Draw()
    {
    }

    protected override void Dispose(bool disposing)
    {
        Log.Dispose();
        base.Dispose(disposing);
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private Node Require(string path)
        => Find(path) ?? throw new InvalidOperationException($"No node at \"{path}\"");

    private Vector2 ClickablePoint(string path)
        => Input.ClickablePoint(Require(path)) ?? throw new InvalidOperationException($"\"{path}\" cannot be reached by the pointer");
}
