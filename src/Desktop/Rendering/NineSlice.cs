using Desktop.Window;
using Platform.Widgets;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Where the nine parts of a nine-sliced picture go on the screen: the corners at their own size
/// (one texture pixel to a canvas unit, times the window's scale), the edges stretched along their
/// side, the centre both ways. Borders that do not fit the rectangle shrink in proportion.
/// </summary>
internal static class NineSlice
{
    /// <summary>One part: a rectangle of the texture (y down) and where it is drawn (window pixels, y down).</summary>
    public readonly record struct Part(Rectangle Source, Rectangle Destination);

    /// <summary>The parts with room on both the texture and the screen, at most nine.</summary>
    public static List<Part> Parts(float textureWidth, float textureHeight, SliceBorder border, ScreenRect destination, float scale)
    {
        // A border wider than the picture itself is read as the whole picture, in the same proportion.
        var (left, right) = Fit(border.Left, border.Right, textureWidth);
        var (top, bottom) = Fit(border.Top, border.Bottom, textureHeight);
        var (screenLeft, screenRight) = Fit(left * scale, right * scale, destination.Width);
        var (screenTop, screenBottom) = Fit(top * scale, bottom * scale, destination.Height);

        float[] sourceX = [0f, left, textureWidth - right, textureWidth];
        float[] sourceY = [0f, top, textureHeight - bottom, textureHeight];
        // Inner cuts on whole pixels, so a rim is the same number of pixels wide on every side and size.
        float[] screenX = [destination.X, Snap(destination.X + screenLeft), Snap(destination.Right - screenRight), destination.Right];
        float[] screenY = [destination.Y, Snap(destination.Y + screenTop), Snap(destination.Bottom - screenBottom), destination.Bottom];
        screenX[2] = Math.Max(screenX[2], screenX[1]);
        screenY[2] = Math.Max(screenY[2], screenY[1]);

        var parts = new List<Part>(9);
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var target = new Rectangle(screenX[column], screenY[row], screenX[column + 1] - screenX[column], screenY[row + 1] - screenY[row]);
                if (source.Width > 0f && source.Height > 0f && target.Width > 0f && target.Height > 0f)
                    parts.Add(new Part(source, target));
            }
        return parts;
    }

    private static (float Low, float High) Fit(float low, float high, float room)
    {
        var total = low + high;
        if (total <= room || total <= 0f)
            return (low, high);
        var shrink = room / total;
        return (low * shrink, high * shrink);
    }

    private static float Snap(float pixel) => MathF.Round(pixel);
}
