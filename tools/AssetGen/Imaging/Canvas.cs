namespace AssetGen.Imaging;

/// <summary>An RGBA picture that shapes are painted onto, one over the other ("over" compositing).</summary>
internal sealed class Canvas
{
    // Premultiplied, so layering soft edges stays correct.
    private readonly float[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Shape Whole => Shapes.Box(0, 0, Width, Height);

    /// <summary>How opaque a pixel is (0 to 1).</summary>
    public float Alpha(int x, int y) => pixels[(y * Width + x) * 4 + 3];

    public void Fill(Shape shape, Rgba colour, double feather = 1) => Fill(shape, Paints.Solid(colour), feather);

    /// <summary>
    /// Paints the shape; <paramref name="feather"/> is the width of its edge in pixels (1 is a crisp
    /// antialiased edge, larger values give soft glows and shadows).
    /// </summary>
    public void Fill(Shape shape, Paint paint, double feather = 1)
    {
        var b = shape.Bounds.Grow(feather);
        int x0 = Math.Max(0, (int)Math.Floor(b.Left)), y0 = Math.Max(0, (int)Math.Floor(b.Top));
        int x1 = Math.Min(Width, (int)Math.Ceiling(b.Right) + 1), y1 = Math.Min(Height, (int)Math.Ceiling(b.Bottom) + 1);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                double px = x + 0.5, py = y + 0.5;
                double coverage = DetMath.Clamp01(0.5 - shape.Distance(px, py) / feather);
                if (coverage > 0)
                {
                    Blend(x, y, paint(px, py), coverage);
                }
            }
        }
    }

    /// <summary>A soft shadow or glow around a shape, fading over <paramref name="radius"/> pixels.</summary>
    public void Glow(Shape shape, Rgba colour, double radius)
    {
        var grown = new Shape(shape.Distance, shape.Bounds.Grow(radius));
        var b = grown.Bounds;
        int x0 = Math.Max(0, (int)Math.Floor(b.Left)), y0 = Math.Max(0, (int)Math.Floor(b.Top));
        int x1 = Math.Min(Width, (int)Math.Ceiling(b.Right) + 1), y1 = Math.Min(Height, (int)Math.Ceiling(b.Bottom) + 1);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                double d = shape.Distance(x + 0.5, y + 0.5);
                double fade = 1 - DetMath.SmoothStep(0, radius, d);
                if (fade > 0)
                {
                    Blend(x, y, colour, fade);
                }
            }
        }
    }

    public byte[] ToPng()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = pixels[i * 4 + 3];
            if (a <= 0)
            {
                continue; // fully transparent pixels stay (0, 0, 0, 0), which compresses best
            }

            for (int c = 0; c < 3; c++)
            {
                bytes[i * 4 + c] = ToByte(pixels[i * 4 + c] / a);
            }

            bytes[i * 4 + 3] = ToByte(a);
        }

        return PngWriter.Encode(Width, Height, bytes);
    }

    private void Blend(int x, int y, Rgba colour, double coverage)
    {
        int i = (y * Width + x) * 4;
        float a = (float)(colour.A * coverage);
        float keep = 1 - a;
        pixels[i] = (float)(colour.R * a) + pixels[i] * keep;
        pixels[i + 1] = (float)(colour.G * a) + pixels[i + 1] * keep;
        pixels[i + 2] = (float)(colour.B * a) + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    private static byte ToByte(double v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven);
}
