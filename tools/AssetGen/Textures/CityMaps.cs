/*
 * Paints two pictures for a city from its index alone: a map of an island and a round emblem. The
 * map runs on one seeded generator, handed in turn to the coast, the districts, the river, the
 * trees and the houses, so adding, dropping or moving a draw changes what follows it. The island
 * is a distance function, negative inside, which later steps query to stay on land. Layers are
 * painted back to front. The emblem uses no random numbers and picks its colour and landmark by
 * remainder.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>
/// The hall map of each city (an island seen from above, with its districts, roads and river) and
/// the city's round emblem for the city button. Each city's shape and colours follow from its index.
/// </summary>
internal static class CityMaps
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// Picked by the remainder of the city index, so city 5 has the colours of city 0 but its own
    /// coast. Land shades the middle of the island, LandDark its rim and the road edges, Roof the
    /// houses.
    /// </summary>
    private static readonly (Rgba Land, Rgba LandDark, Rgba Roof)[] Biomes =
    [
        (Rgba.Hex("8fb877"), Rgba.Hex("5f8a52"), Rgba.Hex("b5533c")), // meadows
        (Rgba.Hex("dcc38a"), Rgba.Hex("b3955a"), Rgba.Hex("8a4b2f")), // sands
        (Rgba.Hex("c9d6df"), Rgba.Hex("8ea3b3"), Rgba.Hex("3d5a7a")), // snow
        (Rgba.Hex("c98f52"), Rgba.Hex("94603a"), Rgba.Hex("6b2f2f")), // autumn
        (Rgba.Hex("a394c9"), Rgba.Hex("7463a0"), Rgba.Hex("3f2f66")), // mist
    ];

    /// <summary>
    /// The index must not be negative: -1 % 5 is -1, which lies outside the biome table.
    /// </summary>
    public static Canvas Map(int city)
    {
        var random = new Prng(Prng.SeedOf("map_" + city));
        var biome = Biomes[city % Biomes.Length];
        var c = new Canvas(Width, Height);
        c.Fill(c.Whole, Paints.Radial(Width / 2.0, Height / 2.0, Width * 0.7, (0, Rgba.Hex("2f6f86")), (1, Rgba.Hex("12304a"))));
        for (int i = 0; i < 40; i++)
        {
            double x = random.Range(0, Width), y = random.Range(0, Height);
            c.Fill(Capsule(x, y, x + 26, y, 1.2), White.WithAlpha(0.12));
        }

        var land = Island(random);
        // The glow goes down before the land, which then hides its inner part and leaves a bright
        // band round the coast.
        c.Glow(land, Rgba.Hex("7fd0d8").WithAlpha(0.45), 26);
        c.Fill(land, Paints.Radial(Width / 2.0, Height / 2.0, Width * 0.45, (0, biome.Land), (1, biome.LandDark)));
        c.Fill(land.Outline(3), GoldDark);

        var districts = new List<(double X, double Y)>();
        for (int i = 0; i < 6; i++)
        {
            // A district needs a spot over 60 pixels inland and over 150 from those already
            // placed. After 40 misses it is given up, so the list can end with fewer than six
            // entries.
            for (int attempt = 0; attempt < 40; attempt++)
            {
                double x = random.Range(Width * 0.22, Width * 0.78), y = random.Range(Height * 0.22, Height * 0.78);
                if (land.Distance(x, y) < -60 && districts.All(d => Length(d.X - x, d.Y - y) > 150))
                {
                    districts.Add((x, y));
                    break;
                }
            }
        }

        // Painted before the roads, so that they cross on top of the water.
        River(c, random, land);
        // Joins the districts as an open chain in the order they were found: six give five roads,
        // one or none gives no road. The houses come later and cover the road ends.
        for (int i = 1; i < districts.Count; i++)
        {
            var a = districts[i - 1];
            var b = districts[i];
            c.Fill(Capsule(a.X, a.Y, b.X, b.Y, 5), ParchmentDark.Shade(0.2));
            c.Fill(Capsule(a.X, a.Y, b.X, b.Y, 5).Outline(1.5), biome.LandDark.Shade(-0.2));
        }

        Forests(c, random, land, districts);
        foreach (var (x, y) in districts)
        {
            Houses(c, random, x, y, biome.Roof);
        }

        Compass(c, 90, Height - 90);
        // Painted last, so the darkened rim lies over everything that reaches the edge.
        c.Fill(c.Whole.Minus(Box(0, 0, Width, Height, 80).Grow(-30)), Black.WithAlpha(0.35), 120);
        return c;
    }

    /// <summary>The city button's picture: the hall map shows it at 2/5 of the canvas each way (16:9), so it has that shape.</summary>
    public const int EmblemWidth = 768, EmblemHeight = 432;

    /// <summary>
    /// The city button: a round badge with a landmark that differs from city to city, centred on a
    /// clear 16:9 picture (drawn in a 256-pixel design square, enlarged), so the badge stays round.
    /// </summary>
    public static Canvas Emblem(int city)
    {
        // Puts the design's centre on the picture's centre: 128 * 1.7 + 166.4 = 384. The disc's
        // radius of 112 becomes 190.4, which fits in the 216 pixels above and below.
        var f = new Frame(1.7, EmblemWidth / 2.0 - 128 * 1.7, EmblemHeight / 2.0 - 128 * 1.7);
        var c = new Canvas(EmblemWidth, EmblemHeight);
        Rgba tone = Accents[city % Accents.Length];
        var disc = Circle(128, 128, 112);
        c.Glow(f.S(disc.Move(0, 4)), Shadow, f.L(8));
        c.Fill(f.S(disc), f.P(Paints.Radial(128, 100, 150, (0, tone.Shade(0.15)), (1, tone.Shade(-0.55)))));
        c.Fill(f.S(disc.Grow(-10).Outline(2)), GoldLight.WithAlpha(0.7));
        c.Fill(f.S(disc.Outline(6)), f.P(Paints.Vertical(16, 240, (0, GoldLight), (1, GoldDark))));
        // The move puts the landmark's ground line, y = 28, at 178, where the bar painted next
        // begins, so the two must change together.
        c.Fill(f.S(Landmark(city % 4).Move(128, 150)), f.P(Paints.Vertical(60, 200, (0, Parchment), (1, ParchmentDark))));
        c.Fill(f.S(Box(48, 178, 160, 6, 3)), GoldLight.WithAlpha(0.8));
        for (int i = 0; i < 3; i++)
        {
            c.Fill(f.S(Star(88 + i * 40, 60 - (i == 1 ? 8 : 0), 7, 3, 5)), GoldLight);
        }

        return c;
    }

    /// <summary>A landmark silhouette centred on (0, 0), standing on y = 28.</summary>
    private static Shape Landmark(int kind) => kind switch
    {
        // A castle: two towers and a gate wall.
        0 => Box(-60, -20, 120, 48).Union(Box(-70, -60, 34, 88)).Union(Box(36, -60, 34, 88))
            .Union(Polygon((-75, -60), (-53, -92), (-31, -60))).Union(Polygon((31, -60), (53, -92), (75, -60)))
            .Minus(Box(-14, 0, 28, 30, 14)),
        // A domed temple.
        1 => Box(-66, 0, 132, 28).Union(Circle(0, -8, 46).Intersect(Box(-50, -60, 100, 60)))
            .Union(Box(-3, -82, 6, 30)).Union(Box(-80, 20, 160, 10))
            .Minus(Box(-50, 6, 12, 22)).Minus(Box(-20, 6, 12, 22)).Minus(Box(8, 6, 12, 22)).Minus(Box(38, 6, 12, 22)),
        // A tall tower with a spire.
        2 => Box(-24, -60, 48, 88).Union(Polygon((-32, -60), (0, -110), (32, -60))).Union(Box(-60, 0, 120, 28))
            .Minus(Box(-8, -40, 16, 22, 8)),
        // A pagoda of three roofs.
        _ => Polygon((-80, 0), (80, 0), (50, -16), (-50, -16)).Union(Box(-40, 0, 80, 28))
            .Union(Polygon((-62, -34), (62, -34), (38, -48), (-38, -48))).Union(Box(-30, -34, 60, 20))
            .Union(Polygon((-44, -66), (44, -66), (0, -100))).Union(Box(-22, -66, 44, 20)),
    };

    /// <summary>
    /// Sets twelve lobes round an ellipse, with angles counted in full turns. The jitter of 0.03 is
    /// less than half the spacing of 1/12, so neighbours keep their order. All draws happen before
    /// the shape exists, so querying it does not advance the generator.
    /// </summary>
    private static Shape Island(Prng random)
    {
        var lobes = new List<(double X, double Y, double R)>();
        for (int i = 0; i < 12; i++)
        {
            double angle = i / 12.0 + random.Range(-0.03, 0.03);
            double spread = random.Range(0.18, 0.3);
            lobes.Add((Width / 2.0 + Width * spread * DetMath.CosCycles(angle), Height / 2.0 + Height * spread * 1.1 * DetMath.SinCycles(angle), random.Range(120, 200)));
        }

        // Fills the middle of the ring. A lobe 384 pixels out with radius 120 ends 264 from the
        // centre, 4 short of this circle; the blend, up to 22.5 deep, closes that gap.
        lobes.Add((Width / 2.0, Height / 2.0, 260));
        return new Shape((x, y) =>
        {
            double d = double.MaxValue;
            foreach (var (cx, cy, r) in lobes)
            {
                d = SmoothMin(d, Length(x - cx, y - cy) - r, 90);
            }

            return d;
        }, new Bounds(0, 0, Width, Height));
    }

    /// <summary>
    /// Walks down from the top edge in nine steps of 80 pixels, each shifted sideways by up to 70
    /// plus a steady drift of up to 12.
    /// </summary>
    private static void River(Canvas c, Prng random, Shape land)
    {
        double x = Width * random.Range(0.3, 0.7), y = 0;
        double dir = random.Range(-0.2, 0.2);
        Shape? river = null;
        while (y < Height)
        {
            double nx = x + random.Range(-70, 70) + dir * 60, ny = y + 80;
            var piece = Capsule(x, y, nx, ny, 9);
            river = river == null ? piece : river.Union(piece);
            x = nx;
            y = ny;
        }

        // Height is above zero, so the loop has set river. The cut keeps the water inside the
        // coast wherever the walk went.
        c.Fill(river!.Intersect(land.Grow(-2)), Rgba.Hex("4f9fc0"));
    }

    /// <summary>
    /// Makes 140 tries, not 140 trees: spots at sea, near the coast or near a district are dropped.
    /// The 70 pixels keep the widest tree, radius 12, off the village ground of radius 58.
    /// </summary>
    private static void Forests(Canvas c, Prng random, Shape land, List<(double X, double Y)> districts)
    {
        for (int i = 0; i < 140; i++)
        {
            double x = random.Range(0, Width), y = random.Range(0, Height);
            if (land.Distance(x, y) > -25 || districts.Any(d => Length(d.X - x, d.Y - y) < 70))
            {
                continue;
            }

            double r = random.Range(7, 12);
            c.Fill(Circle(x + 2, y + 3, r), Black.WithAlpha(0.18));
            c.Fill(Circle(x, y, r), Rgba.Hex("3f7a47").Shade(random.Range(-0.15, 0.1)));
        }
    }

    private static void Houses(Canvas c, Prng random, double cx, double cy, Rgba roof)
    {
        c.Fill(Circle(cx, cy, 58), ParchmentDark.WithAlpha(0.35), 20);
        for (int i = 0; i < 7; i++)
        {
            double x = cx + random.Range(-42, 42), y = cy + random.Range(-34, 34);
            double w = random.Range(16, 26);
            c.Fill(Box(x - w / 2 + 2, y - w / 2 + 3, w, w, 3), Black.WithAlpha(0.25));
            c.Fill(Box(x - w / 2, y - w / 2, w, w, 3), Parchment);
            // The roof overhangs the walls by 2 pixels a side and starts 4 below their top. With w
            // = 20 it is 24 wide and peaks 9 above the wall.
            c.Fill(Polygon((x - w / 2 - 2, y - w / 2 + 4), (x, y - w / 2 - w * 0.45), (x + w / 2 + 2, y - w / 2 + 4)), roof.Shade(random.Range(-0.15, 0.15)));
        }
    }

    private static void Compass(Canvas c, double x, double y)
    {
        c.Fill(Circle(x, y, 44), InkDeep.WithAlpha(0.6));
        c.Fill(Circle(x, y, 44).Outline(2), GoldLight);
        c.Fill(Star(x, y, 38, 8, 4), Gold);
        c.Fill(Star(x, y, 22, 5, 4, 0.125), GoldDark);
        c.Fill(Polygon((x, y - 38), (x - 8, y - 8), (x + 8, y - 8)), Crimson);
    }

    /// <summary>
    /// A minimum with a rounded joint: values k or more apart give the plain minimum, equal ones go
    /// k / 4 lower. For 10 and 40 with k = 90, h is 2/3 and the result is 10 - 10 = 0. k must be
    /// positive.
    /// </summary>
    private static double SmoothMin(double a, double b, double k)
    {
        double h = Math.Max(k - Math.Abs(a - b), 0) / k;
        return Math.Min(a, b) - h * h * k / 4;
    }
}
