/*
 * Draws Latin, Chinese and bold runs in the real window, captures the picture and counts the
 * pixels that differ from the background. Drawing and capture go through the fixture to the
 * window's thread; the counting works on the captured image afterwards. The viewport is returned
 * with the image so that canvas boxes can be mapped to its pixels.
 */
using Desktop.Window;
using Platform.Scene;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Desktop.Tests.Text;

/// <summary>
/// Joining the collection shares the one window and keeps its test classes from running in
/// parallel.
/// </summary>
[Collection(WindowCollection.Name)]
public class TextRendererTests(WindowFixture fixture)
{
    private static readonly Color Background = new(24, 28, 40, 255);

    [Fact]
    public void Latin_and_Chinese_runs_both_put_glyph_pixels_on_the_screen()
    {
        var shot = fixture.Run(() =>
        {
            for (int frame = 0; frame < 3; frame++)
            {
                var viewport = fixture.FrontEnd.Window.Viewport;
                BeginDrawing();
                ClearBackground(Background);
                fixture.FrontEnd.Text.DrawRun("English text", 100f, 900f, 40f, false, Color.White, viewport);
                fixture.FrontEnd.Text.DrawRun("中文文字", 100f, 700f, 40f, false, Color.White, viewport);
                fixture.FrontEnd.Text.DrawRun("粗体 Bold", 100f, 500f, 40f, true, Color.White, viewport);
                fixture.FrontEnd.Text.Sync();
                EndDrawing();
            }
            return (Screenshot.Capture(TestPaths.Screenshot("text-runs")), fixture.FrontEnd.Window.Viewport);
        });
        var (image, view) = shot;

        // Each run's line box (from above the ascent to below the descent) holds glyph pixels ...
        int Ink(float left, float baseline, float width)
            => image.CountDiffering(view.ToScreen(new Rect(left, baseline - 12f, width, 52f)), Background);
        // Canvas y points up, so this box spans 888 to 940. The empty strip checked last, 760 to
        // 800, lies between it and the Chinese box, which ends at 740.
        Assert.True(Ink(100f, 900f, 300f) > 300, "English glyphs missing");
        Assert.True(Ink(100f, 700f, 200f) > 300, "Chinese glyphs missing");
        Assert.True(Ink(100f, 500f, 300f) > 300, "bold glyphs missing");
        // ... and the space between the lines stays empty.
        Assert.Equal(0, image.CountDiffering(view.ToScreen(new Rect(100f, 760f, 300f, 40f)), Background));
    }
}
