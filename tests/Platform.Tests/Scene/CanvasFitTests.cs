using System.Numerics;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class CanvasFitTests
{
    [Theory]
    [InlineData(1920f, 1080f, 1f, 0f, 0f)]
    [InlineData(960f, 540f, 0.5f, 0f, 0f)]
    [InlineData(1920f, 1440f, 1f, 0f, 180f)]   // taller window: bars above and below
    [InlineData(2560f, 1080f, 1f, 320f, 0f)]   // wider window: bars left and right
    public void Canvas_fits_uniformly_and_maps_back(float w, float h, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasFit.For(w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.OffsetX, 3);
        Assert.Equal(offsetY, fit.OffsetY, 3);

        // The window's top-left pixel of the canvas is the canvas's upper-left corner (y up).
        Assert.Equal(new Vector2(0f, 1080f), fit.ToCanvas(new Vector2(offsetX, offsetY)));
        var point = new Vector2(300f, 200f);
        var back = fit.ToCanvas(fit.ToWindow(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
    }
}
