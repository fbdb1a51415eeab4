using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// How the fixed canvas sits in an OS window: scaled uniformly to fit, centred, with letterbox bars.
/// Window pixels have y down from the top-left; canvas coordinates have y up from the lower-left.
/// Both hosts use it, so pointer input maps back exactly as drawing maps forward.
/// </summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    /// <summary>The fit of a canvas into a window of the given pixel size.</summary>
    public static CanvasFit For(float windowWidth, float windowHeight,
        float canvasWidth = Canvas.ReferenceWidth, float canvasHeight = Canvas.ReferenceHeight)
    {
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        if (!(scale > 0f))
            scale = 1f;
        return new CanvasFit(scale, (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f, canvasWidth, canvasHeight);
    }

    /// <summary>A window pixel as a canvas point (may lie outside the canvas, in a letterbox bar).</summary>
    public Vector2 ToCanvas(Vector2 windowPixel)
        => new((windowPixel.X - OffsetX) / Scale, CanvasHeight - (windowPixel.Y - OffsetY) / Scale);

    /// <summary>A canvas point as a window pixel.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint)
        => new(OffsetX + canvasPoint.X * Scale, OffsetY + (CanvasHeight - canvasPoint.Y) * Scale);

    /// <summary>A canvas rectangle as a window rectangle: left, top (y down), width, height in pixels.</summary>
    public (float Left, float Top, float Width, float Height) ToWindow(Rect canvasRect)
    {
        var topLeft = ToWindow(new Vector2(canvasRect.xMin, canvasRect.yMax));
        return (topLeft.X, topLeft.Y, canvasRect.width * Scale, canvasRect.height * Scale);
    }

    /// <summary>True when the canvas point lies on the canvas (not in a letterbox bar).</summary>
    public bool IsOnCanvas(Vector2 canvasPoint)
        => canvasPoint.X >= 0f && canvasPoint.Y >= 0f && canvasPoint.X <= CanvasWidth && canvasPoint.Y <= CanvasHeight;
}
