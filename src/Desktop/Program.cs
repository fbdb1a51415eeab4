using Desktop.Fixture;
using Desktop.Rendering;
using Desktop.Text;
using Desktop.Window;
using Platform.Logging;
using Platform.Scene;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// Start-up of the desktop build. Options: <c>--screenshot PATH</c> draws a few frames, saves what
/// the window shows as PNG and exits (used to check the window under a virtual display).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.Written += entry => Console.Error.WriteLine($"[{entry.Channel}/{entry.Level}] {entry.Message}");
        string? screenshot = null;
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--screenshot")
                screenshot = args[i + 1];
        }

        var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"));
        using var window = new GameWindow("City of Stories");
        using var text = new TextRenderer(fonts);
        using var textures = new TextureCache();
        var renderer = new SceneRenderer(text, textures);
        var canvas = new Canvas(text.Metrics);
        WidgetFixture.Build(canvas.Bottom);
        for (int frame = 0; !window.CloseRequested; frame++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(canvas, window.Viewport, GetTime());
            EndDrawing();
            if (screenshot != null && frame == 3)
            {
                Screenshot.Capture(screenshot);
                break;
            }
        }
        return 0;
    }
}
