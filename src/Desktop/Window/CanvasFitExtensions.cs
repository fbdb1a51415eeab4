using Platform.Scene;

namespace Desktop.Window;

/// <summary>The canvas fit in the window's terms: rectangles in window pixels for drawing and clipping.</summary>
public static class CanvasFitExtensions
{
    /// <summary>The canvas's area in the window (everything outside is letterbox bar).</summary>
    public static ScreenRect Area(this CanvasFit fit)
        => new(fit.OffsetX, fit.OffsetY, fit.CanvasWidth * fit.Scale, fit.CanvasHeight * fit.Scale);

    /// <summary>A canvas rectangle (y up) as a window rectangle (y down).</summary>
    public static ScreenRect ToScreen(this CanvasFit fit, Rect rect)
    {
        var (left, top, width, height) = fit.ToWindow(rect);
        return new ScreenRect(left, top, width, height);
    }

    /// <summary>The window row of a canvas height.</summary>
    public static float ScreenY(this CanvasFit fit, float canvasY) => fit.OffsetY + (fit.CanvasHeight - canvasY) * fit.Scale;

    /// <summary>The window column of a canvas x.</summary>
    public static float ScreenX(this CanvasFit fit, float canvasX) => fit.OffsetX + canvasX * fit.Scale;
}
