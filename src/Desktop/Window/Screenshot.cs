using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Window;

/// <summary>
/// What the window shows, read back from the frame buffer: saved as PNG for people to look at, and
/// kept as pixels for tests to inspect. Call it after a frame has been drawn.
/// </summary>
public sealed unsafe class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Reads the front buffer; with <paramref name="savePath"/> also writes it as PNG.</summary>
    public static Screenshot Capture(string? savePath = null)
    {
        var image = LoadImageFromScreen();
        try
        {
            if (savePath != null)
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(savePath));
                if (folder != null)
                    Directory.CreateDirectory(folder);
                if (!ExportImage(image, savePath))
                    throw new IOException($"could not write the screenshot {savePath}");
            }
            var colors = LoadImageColors(image);
            try
            {
                var copy = new Color[image.Width * image.Height];
                new ReadOnlySpan<Color>(colors, copy.Length).CopyTo(copy);
                return new Screenshot(image.Width, image.Height, copy);
            }
            finally
            {
                UnloadImageColors(colors);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>How many pixels of a window rectangle differ clearly from a background colour.</summary>
    public int CountDiffering(ScreenRect area, Color background, int tolerance = 48)
    {
        int left = Math.Max(0, (int)area.X), top = Math.Max(0, (int)area.Y);
        int right = Math.Min(Width, (int)MathF.Ceiling(area.Right)), bottom = Math.Min(Height, (int)MathF.Ceiling(area.Bottom));
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var c = pixels[y * Width + x];
                int difference = Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B);
                if (difference > tolerance)
                    count++;
            }
        }
        return count;
    }
}
