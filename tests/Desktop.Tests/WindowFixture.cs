using Desktop.Audio;
using Desktop.Fixture;
using Desktop.Hosting;
using Desktop.Text;
using Platform.Input;
using Platform.Scene;

namespace Desktop.Tests;

/// <summary>
/// The one real window of the test run, opened on its own thread, with the widget fixture on its
/// canvas. Tests drive frames through <see cref="Run{T}"/>, which executes on the window's thread.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        Thread = new WindowThread();
        Thread.Run(() =>
        {
            FrontEnd = new RaylibFrontEnd(FontSet.Load(TestPaths.Fonts));
            Audio = AudioDevice.Open();
        });
    }

    public WindowThread Thread { get; }

    public RaylibFrontEnd FrontEnd { get; private set; } = null!;

    public AudioDevice Audio { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public InputDispatcher Input { get; private set; } = null!;

    /// <summary>Runs a call on the window's thread and answers its result.</summary>
    public T Run<T>(Func<T> call) => Thread.Run(call);

    public void Run(Action call) => Thread.Run(call);

    /// <summary>A fresh canvas with the widget fixture on it (window thread).</summary>
    public WidgetFixture ShowFixture(int rows = 40)
    {
        var canvas = NewCanvas();
        return WidgetFixture.Build(canvas.Bottom, rows);
    }

    /// <summary>A fresh, empty canvas measured with the real fonts (window thread).</summary>
    public Canvas NewCanvas()
    {
        Canvas = new Canvas(FrontEnd.Metrics);
        Input = new InputDispatcher(Canvas);
        return Canvas;
    }

    /// <summary>Runs frames in the host's order (window thread).</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            FrontEnd.PumpInput(Input);
            Canvas.ApplyPendingDestroys();
            Canvas.ApplyLayout();
            FrontEnd.Draw(Canvas);
        }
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

    public void Dispose()
    {
        Thread.Run(() =>
        {
            Audio.Dispose();
            FrontEnd.Dispose();
        });
        Thread.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
