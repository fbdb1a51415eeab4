using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Desktop.Window;
using Platform.Input;
using Platform.Scene;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Desktop.Hosting;

/// <summary>
/// The raylib side of the desktop host: the window, the scene renderer with its fonts and textures,
/// and the input devices. The host calls <see cref="PumpInput"/> at the frame's input step and
/// <see cref="Draw"/> at its draw step; everything here runs on the thread that made it.
/// </summary>
public sealed class RaylibFrontEnd : IDisposable
{
    public const string Title = "City of Stories";
    public const int TargetFps = GameWindow.TargetFps;

    private static readonly Color LetterboxColor = new(0, 0, 0, 255);
    private readonly InputPump pump = new();

    /// <param name="window">The opened window; the front end owns it and the renderer from now on.</param>
    public RaylibFrontEnd(GameWindow window, SceneRenderer renderer, IInputDevice? device = null)
    {
        Window = window;
        Renderer = renderer;
        Text = renderer.Text;
        Textures = renderer.Textures;
        Device = device ?? new RaylibInputDevice();
    }

    public GameWindow Window { get; }

    public TextRenderer Text { get; }

    /// <summary>The real font metrics, for the canvas's text measurer.</summary>
    public FontMetrics Metrics => Text.Metrics;

    public TextureCache Textures { get; }

    public SceneRenderer Renderer { get; }

    public IInputDevice Device { get; }

    /// <summary>What the devices reported at the last input step.</summary>
    public InputFrame LastInput { get; } = new();

    public bool CloseRequested => Window.CloseRequested;

    /// <summary>Frame step 1: reads the devices and hands the frame's input to the dispatcher.</summary>
    public void PumpInput(InputDispatcher input)
    {
        Device.Poll(LastInput);
        pump.Dispatch(LastInput, Window.Viewport, input);
    }

    /// <summary>Frame step 6: draws the canvas and shows the frame (raylib then gathers the next input).</summary>
    public void Draw(Canvas canvas)
    {
        Submit(canvas);
        Present();
    }

    /// <summary>Draws the canvas and hands every batched quad to the graphics driver.</summary>
    public void Submit(Canvas canvas)
    {
        BeginDrawing();
        ClearBackground(LetterboxColor);
        Renderer.Draw(canvas, Window.Viewport, GetTime());
    }

    /// <summary>Shows the frame, waits for the display and gathers the next frame's input events.</summary>
    public void Present() => EndDrawing();

    public void Dispose()
    {
        Textures.Dispose();
        Text.Dispose();
        Window.Dispose();
    }
}
