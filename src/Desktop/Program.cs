using Desktop.Text;
using Desktop.Window;
using Platform.Logging;
using Raylib_cs;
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
        for (int frame = 0; !window.CloseRequested; frame++)
        {
            var viewport = window.Viewport;
            BeginDrawing();
            ClearBackground(Color.Black);
            var area = viewport.Area;
            DrawRectangle((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, new Color(30, 34, 48, 255));
            text.DrawRun("City of Stories", 120f, 600f, 64f, true, Color.White, viewport);
            text.DrawRun("故事之城", 120f, 480f, 64f, true, Color.White, viewport);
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
