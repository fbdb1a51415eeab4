using System.Globalization;
using System.Text;
using Desktop.Hosting;
using Desktop.Window;
using Platform.Scene;
using Platform.Widgets;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Image = Platform.Widgets.Image;

namespace Desktop.Bench;

/// <summary>
/// Marks the first drawn frame for the start-up benchmark: the driver times from launching the
/// process to reading the marker. The empty window is the yardstick: a bare Raylib-cs window with
/// one cleared frame, as small as a raylib program gets. After the marker the game checks that the
/// timed frame really showed the start window, so a blank or half-drawn frame cannot pass for one.
/// </summary>
public static class StartBench
{
    public const string Marker = "first-frame-drawn";
    public const string ShownPrefix = "start-window-shown";

    public static void ReportFirstFrame()
    {
        Console.Out.WriteLine(Marker);
        Console.Out.Flush();
    }

    /// <summary>Marks the first frame, then reports what it showed; 1 when it did not show the start window whole.</summary>
    public static int ReportStartWindow(DesktopHost host, string? screenshotPath)
    {
        ReportFirstFrame();
        var shot = Screenshot.Capture(screenshotPath);
        var renderer = host.FrontEnd.Renderer;
        var window = host.Canvas.Bottom.Children.FirstOrDefault(n => n.Name == Path.GetFileName(Game.app.StartScene.StartWindowAsset));
        int pictures = 0, glyphs = 0;
        bool loaded = true;
        if (window != null)
        {
            foreach (var node in window.SelfAndDescendants().Where(n => n.ActiveInHierarchy))
            {
                foreach (var component in node.Components)
                {
                    // An empty rectangle (the progress bar's fill at 0) draws nothing.
                    if (component is Image { Sprite: { Length: > 0 } sprite } image && image.Color.A > 0f
                        && node.RectTransform.WorldRect is { width: > 0f, height: > 0f })
                    {
                        pictures++;
                        loaded &= renderer.Textures.IsLoaded(sprite);
                    }
                    else if (component is Label label && label.Color.A > 0f)
                        glyphs += label.Text.EnumerateRunes().Count(r => !Rune.IsWhiteSpace(r));
                }
            }
        }
        double lit = LitFraction(shot);
        bool shown = window is { ActiveInHierarchy: true } && pictures > 0 && loaded
            && renderer.DrawnPictures >= pictures && renderer.Text.GlyphsDrawn >= glyphs && lit > 0.5;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ShownPrefix} {(shown ? "yes" : "no")} pictures={renderer.DrawnPictures}/{pictures} glyphs={renderer.Text.GlyphsDrawn}/{glyphs} lit={lit:0.00}"));
        return shown ? 0 : 1;
    }

    // The share of the window's pixels that are not black: the start window's background covers it.
    private static double LitFraction(Screenshot shot)
        => shot.Width * shot.Height == 0 ? 0
            : shot.CountDiffering(new ScreenRect(0f, 0f, shot.Width, shot.Height), Color.Black) / (double)(shot.Width * shot.Height);

    public static int RunEmptyWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, "empty");
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        ReportFirstFrame();
        CloseWindow();
        return 0;
    }
}
