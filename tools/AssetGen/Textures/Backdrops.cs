using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>
/// Full-screen backgrounds, drawn at 1280 x 720 and scaled up to the 1920 x 1080 canvas: they are
/// soft enough that the scaling does not show, and a third of the size in the repository.
/// </summary>
internal static class Backdrops
{
    public const int Width = 1280, Height = 720;

    /// <summary>The login screen: a city skyline under a starry night with a low moon.</summary>
    public static Canvas Login()
    {
        var c = new Canvas(Width, Height);
        c.Fill(c.Whole, Paints.Vertical(0, Height, (0, InkDeep), (0.65, InkLight), (1, InkHigh.Shade(0.1))));
        Stars(c, new Prng(101), 170, Height * 0.6);
        c.Glow(Circle(960, 200, 60), GoldLight.WithAlpha(0.25), 120);
        c.Fill(Circle(960, 200, 58), Paints.Radial(945, 185, 70, (0, GoldLight.Shade(0.4)), (1, GoldLight)));
        Skyline(c, new Prng(103), Height * 0.72, 90, 190, InkLight.Shade(-0.1), lights: false);
        Skyline(c, new Prng(107), Height * 0.82, 60, 150, InkDeep, lights: true);
        c.Fill(Box(0, Height * 0.9, Width, Height * 0.1), Paints.Vertical(Height * 0.9, Height, (0, InkDeep), (1, Black)));
        return c;
    }

    /// <summary>The hall's backdrop behind the map: a dusk sky over the rooftops.</summary>
    public static Canvas Hall()
    {
        var c = new Canvas(Width, Height);
        c.Fill(c.Whole, Paints.Vertical(0, Height, (0, Rgba.Hex("1a1838")), (0.55, Rgba.Hex("4a3357")), (0.85, Ember.Shade(-0.2)), (1, Ember)));
        Stars(c, new Prng(109), 80, Height * 0.4);
        Skyline(c, new Prng(113), Height * 0.78, 80, 200, Rgba.Hex("2b2040"), lights: true);
        Skyline(c, new Prng(127), Height * 0.88, 50, 120, Rgba.Hex("160f24"), lights: true);
        return c;
    }

    /// <summary>The story screen: a deep, quiet surface that long text reads well on.</summary>
    public static Canvas Story()
    {
        var c = new Canvas(Width, Height);
        c.Fill(c.Whole, Paints.Radial(Width / 2.0, Height * 0.45, Width * 0.75, (0, InkLight), (1, InkDeep)));
        for (int i = 0; i < 3; i++)
        {
            c.Fill(Circle(Width / 2.0, Height * 0.45, 180 + i * 120).Outline(1.5), Gold.WithAlpha(0.07 - i * 0.015));
        }

        c.Fill(Star(Width / 2.0, Height * 0.45, 150, 40, 8), Gold.WithAlpha(0.035));
        return c;
    }

    /// <summary>A plain backdrop for windows that cover the screen.</summary>
    public static Canvas Plain()
    {
        var c = new Canvas(Width, Height);
        c.Fill(c.Whole, Paints.Radial(Width / 2.0, Height / 2.0, Width * 0.7, (0, Ink), (1, InkDeep)));
        return c;
    }

    public static void Stars(Canvas c, Prng random, int count, double maxY)
    {
        for (int i = 0; i < count; i++)
        {
            double x = random.Range(0, c.Width), y = random.Range(0, maxY);
            double r = random.Range(0.6, 1.8);
            double a = random.Range(0.35, 0.95) * (1 - y / maxY * 0.6);
            c.Fill(Circle(x, y, r), White.WithAlpha(a));
            if (r > 1.5)
            {
                c.Glow(Circle(x, y, r), GoldLight.WithAlpha(0.25), 5);
            }
        }
    }

    /// <summary>A row of building silhouettes standing on <paramref name="baseY"/>, some with lit windows.</summary>
    public static void Skyline(Canvas c, Prng random, double baseY, double minHeight, double maxHeight, Rgba colour, bool lights)
    {
        double x = -random.Range(0, 40);
        while (x < c.Width)
        {
            double w = random.Range(40, 110);
            double h = random.Range(minHeight, maxHeight);
            var building = Box(x, baseY - h, w + 1, h + c.Height - baseY);
            int roof = random.Next(4);
            if (roof == 1)
            {
                building = building.Union(Polygon((x, baseY - h), (x + w / 2, baseY - h - w * 0.45), (x + w + 1, baseY - h)));
            }
            else if (roof == 2)
            {
                building = building.Union(Box(x + w * 0.4, baseY - h - 40, w * 0.2, 41)).Union(Circle(x + w / 2, baseY - h - 42, w * 0.12));
            }

            c.Fill(building, colour);
            if (lights)
            {
                for (double wy = baseY - h + 14; wy < baseY - 10; wy += 22)
                {
                    for (double wx = x + 8; wx < x + w - 12; wx += 18)
                    {
                        if (random.NextDouble() < 0.18)
                        {
                            c.Fill(Box(wx, wy, 7, 10), GoldLight.WithAlpha(random.Range(0.5, 0.9)));
                        }
                    }
                }
            }

            x += w + random.Range(-6, 10);
        }
    }
}
