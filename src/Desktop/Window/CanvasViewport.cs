using System.Numerics;

namespace Desktop.Window;

/// <summary>
/// Where the fixed 1920 x 1080 canvas sits in the window: scaled uniformly to the largest size that
/// fits and centred, with bars on the sides that are left over. Canvas points have y up with the
/// origin at the canvas's bottom-left corner; screen points have y down from the window's top-left.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static CanvasViewport Fit(int windowWidth, int windowHeight,
        float canvasWidth = ReferenceWidth, float canvasHeight = ReferenceHeight)
    {
        float scale = Math.Max(0f, Math.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        return new CanvasViewport(scale,
            (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f,
            canvasWidth, canvasHeight);
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public ScreenRect Area => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 ToScreen(float canvasX, float canvasY)
        => new(OffsetX + canvasX * Scale, OffsetY + (CanvasHeight - canvasY) * Scale);

    /// <summary>A canvas rectangle (left, bottom, width, height) as a window rectangle.</summary>
    public ScreenRect ToScreen(float x, float y, float width, float height)
        => new(OffsetX + x * Scale, OffsetY + (CanvasHeight - y - height) * Scale, width * Scale, height * Scale);

    /// <summary>Maps a pointer position back onto the canvas (outside points map outside the canvas).</summary>
    public Vector2 ToCanvas(Vector2 screen)
    {
        if (Scale <= 0f)
            return new Vector2(-1f, -1f);
        return new Vector2((screen.X - OffsetX) / Scale, CanvasHeight - (screen.Y - OffsetY) / Scale);
    }

    public bool ContainsScreen(Vector2 screen) => Area.Contains(screen);
}
