/*
 * Checks how CanvasViewport fits a 1920 by 1080 canvas into windows of other shapes and converts
 * points both ways. Each test builds a viewport with Fit from plain numbers, so no window is
 * needed. Canvas y runs up from the bottom left, screen y down from the top left.
 */
using System.Numerics;
using Desktop.Window;

namespace Desktop.Tests.Window;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]       // same shape: no bars
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)] // square: bars above and below
    [InlineData(2560, 1080, 1f, 320f, 0f)]          // wide: bars at the sides
    public void The_canvas_is_scaled_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The expected scale is the smaller of width/1920 and height/1080, and the spare room is
        // halved. For 1000 by 1000 that is 0.5208, a picture 562.5 high and bars of (1000 - 562.5)
        // / 2 = 218.75.
        var viewport = CanvasViewport.Fit(width, height);
        Assert.Equal(scale, viewport.Scale, 4);
        Assert.Equal(offsetX, viewport.OffsetX, 3);
        Assert.Equal(offsetY, viewport.OffsetY, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void Pointer_positions_map_back_to_the_canvas_point_drawn_there(int width, int height)
    {
        var viewport = CanvasViewport.Fit(width, height);
        var canvasPoint = new Vector2(480f, 270f);
        var screen = viewport.ToScreen(canvasPoint.X, canvasPoint.Y);
        var back = viewport.ToCanvas(screen);
        Assert.Equal(canvasPoint.X, back.X, 2);
        Assert.Equal(canvasPoint.Y, back.Y, 2);
    }

    [Fact]
    public void Canvas_y_points_up_and_the_bottom_left_corner_is_at_the_bottom_of_the_window()
    {
        var viewport = CanvasViewport.Fit(1280, 720);
        Assert.Equal(new Vector2(0f, 720f), viewport.ToScreen(0f, 0f));
        Assert.Equal(new Vector2(1280f, 0f), viewport.ToScreen(1920f, 1080f));
        // A ScreenRect starts at its top edge: 540 canvas units become 360 pixels, starting 360
        // below the window's top.
        var rect = viewport.ToScreen(0f, 0f, 1920f, 540f); // the lower half
        Assert.Equal(new ScreenRect(0f, 360f, 1280f, 360f), rect);
    }

    [Fact]
    public void A_pointer_in_a_letterbox_bar_is_off_the_canvas()
    {
        var viewport = CanvasViewport.Fit(2560, 1080);
        // The left bar is 320 wide at scale 1, so x becomes 100 - 320 = -220.
        var point = viewport.ToCanvas(new Vector2(100f, 500f));
        Assert.True(point.X < 0f);
        Assert.False(viewport.ContainsScreen(new Vector2(100f, 500f)));
    }
}
