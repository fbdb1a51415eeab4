using System.Numerics;
using Desktop.Fixture;
using Desktop.Hosting;
using Platform.Hosting;
using Platform.Input;
using Platform.Scene;

namespace Desktop.Tests;

/// <summary>
/// The one desktop host of the test run, with its real window, opened on its own thread. Tests
/// drive frames through <see cref="Run{T}"/>, which executes on the window's thread.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "desktop-tests-" + Guid.NewGuid().ToString("N"));

    public WindowFixture()
    {
        Thread = new WindowThread();
        Thread.Run(() =>
        {
            Host = DesktopHost.Start(new HostOptions { ContentFolder = TestPaths.Content, DataFolder = dataFolder, LogToFile = false });
        });
    }

    public WindowThread Thread { get; }

    public DesktopHost Host { get; private set; } = null!;

    public RaylibFrontEnd FrontEnd => Host.FrontEnd;

    public Canvas Canvas => Host.Canvas;

    public InputDispatcher Input => Host.Input;

    /// <summary>Runs a call on the window's thread and answers its result.</summary>
    public T Run<T>(Func<T> call) => Thread.Run(call);

    public void Run(Action call) => Thread.Run(call);

    /// <summary>Clears the canvas and shows the widget fixture on it (window thread).</summary>
    public WidgetFixture ShowFixture(int rows = 40)
    {
        ClearCanvas();
        return WidgetFixture.Build(Canvas.Bottom, rows);
    }

    /// <summary>Takes every window off the canvas's layers (window thread).</summary>
    public void ClearCanvas()
    {
        foreach (var layer in new[] { Canvas.Bottom, Canvas.Center, Canvas.Top })
            foreach (var child in layer.Children)
                child.Destroy();
        Canvas.ApplyPendingDestroys();
    }

    /// <summary>Runs frames of the host (window thread).</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Step();
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 120)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrames(1);
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds, for up to <paramref name="seconds"/> of real time: for
    /// answers from a server, which take time rather than frames (window thread).
    /// </summary>
    public bool RunUntilWithin(Func<bool> condition, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            RunFrames(1);
        }
        return true;
    }

    /// <summary>Frames between the steps of a real X click, so the window sees each one.</summary>
    public const int ClickSettleFrames = 6;

    /// <summary>A real mouse click (move, press, release through X) at a screen point worked out on the window's thread (test thread).</summary>
    public void ClickAt(Func<Vector2> screenPoint)
    {
        var point = Run(screenPoint);
        XInput.MoveTo(point);
        Run(() => RunFrames(ClickSettleFrames));
        XInput.ButtonDown();
        Run(() => RunFrames(ClickSettleFrames));
        XInput.ButtonUp();
        Run(() => RunFrames(ClickSettleFrames));
    }

    public void Dispose()
    {
        Thread.Run(() => Host.Dispose());
        Thread.Dispose();
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
