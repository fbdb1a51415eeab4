using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>
/// The hall map's round buttons: a night-blue badge with a gold rim, a parchment sign in its upper
/// part and a dark band across its lower part, where the button's caption is written.
/// </summary>
internal static class HallIcons
{
    public const int Size = 160;

    /// <summary>The picture names under "Textures/Hall/", one per button of the map.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["return", "advBox", "rainbow", "setting", "self", "props", "skill", "forging", "purify", "friend"];

    private const double C = Size / 2.0;

    /// <summary>
    /// The badge's share of the picture. The map places its top row a tenth of a button above the
    /// screen's top edge, so the badge keeps that much clear above it, and the others match.
    /// </summary>
    public const double BadgeScale = 64.0 / 70.0;

    public static Canvas Draw(string name)
    {
        var c = new Pen(new Canvas(Size, Size), Frame.About(C, C, BadgeScale));
        var disc = Circle(C, C, 70);
        c.Glow(disc.Move(0, 3), Shadow, 6);
        c.Fill(disc, Paints.Vertical(10, 150, (0, InkHigh), (1, InkLight)));
        c.Fill(Ellipse(C, 46, 50, 24), White.WithAlpha(0.08));
        // The caption's band: from 63 % to 83 % of the height, inside the rim.
        c.Fill(Box(0, 101, Size, 32).Intersect(disc.Grow(-4)), InkDeep.WithAlpha(0.6));
        Sign(c, name);
        c.Fill(disc.Outline(4), Paints.Vertical(10, 150, (0, GoldLight), (1, GoldDark)));
        return c.Canvas;
    }

    /// <summary>Draws a 160-pixel design onto the picture through a frame.</summary>
    private sealed class Pen(Canvas canvas, Frame frame)
    {
        public Canvas Canvas => canvas;

        public void Fill(Shape shape, Rgba colour) => canvas.Fill(frame.S(shape), colour);

        public void Fill(Shape shape, Paint paint) => canvas.Fill(frame.S(shape), frame.P(paint));

        public void Glow(Shape shape, Rgba colour, double radius) => canvas.Glow(frame.S(shape), colour, frame.L(radius));
    }

    private static Paint Light => Paints.Vertical(28, 96, (0, Parchment), (1, ParchmentDark));

    /// <summary>The sign of a button, centred on (80, 62) within about 34 pixels.</summary>
    private static void Sign(Pen c, string name)
    {
        switch (name)
        {
            case "return":
                // A door and an arrow leaving through it.
                c.Fill(Box(84, 30, 30, 60, 4).Outline(5), Light);
                c.Fill(Capsule(50, 60, 92, 60, 4.5).Union(Polygon((40, 60), (58, 45), (58, 75))), GoldLight);
                break;
            case "advBox":
                // A chest with a lock.
                c.Fill(Box(50, 50, 60, 38, 5), Paints.Vertical(50, 88, (0, Ember), (1, Ember.Shade(-0.4))));
                c.Fill(Box(47, 36, 66, 18, 8), Paints.Vertical(36, 54, (0, Ember.Shade(0.2)), (1, Ember.Shade(-0.2))));
                c.Fill(Box(47, 52, 66, 4), GoldDark);
                c.Fill(Box(74, 48, 12, 16, 3), GoldLight);
                c.Fill(Circle(80, 56, 2.5), InkDeep);
                break;
            case "rainbow":
            {
                // Three arcs over two clouds.
                var top = Box(30, 20, 100, 62);
                c.Fill(Circle(C, 82, 40).Minus(Circle(C, 82, 32)).Intersect(top), Crimson);
                c.Fill(Circle(C, 82, 32).Minus(Circle(C, 82, 24)).Intersect(top), Ember);
                c.Fill(Circle(C, 82, 24).Minus(Circle(C, 82, 16)).Intersect(top), Sky);
                c.Fill(Circle(44, 80, 9).Union(Circle(54, 78, 11)).Union(Circle(64, 82, 8)), Parchment);
                c.Fill(Circle(96, 82, 8).Union(Circle(106, 78, 11)).Union(Circle(116, 80, 9)), Parchment);
                break;
            }
            case "setting":
                c.Fill(Star(C, 62, 32, 24, 10).Union(Circle(C, 62, 26)).Minus(Circle(C, 62, 10)), Light);
                break;
            case "self":
                Bust(c, C, 62, Light);
                break;
            case "props":
                // A flask with a glowing potion.
                c.Fill(Box(73, 28, 14, 18, 2), Light);
                c.Fill(Box(69, 26, 22, 6, 2), GoldLight);
                c.Fill(Circle(C, 70, 22), Light);
                c.Fill(Circle(C, 70, 17).Intersect(Box(50, 66, 60, 30)), Teal);
                c.Fill(Circle(73, 74, 3), White.WithAlpha(0.7));
                break;
            case "skill":
                c.Fill(Polygon((90, 26), (62, 66), (78, 66), (68, 98), (100, 54), (84, 54), (96, 26)), Paints.Vertical(26, 98, (0, GoldLight), (1, Ember)));
                break;
            case "forging":
                // An anvil under a spark.
                c.Fill(Polygon((46, 56), (114, 56), (106, 66), (92, 68), (92, 78), (102, 88), (58, 88), (68, 78), (68, 68), (54, 64)), Paints.Vertical(56, 88, (0, Steel.Shade(0.3)), (1, Steel.Shade(-0.4))));
                c.Fill(Star(86, 38, 12, 4, 4), GoldLight);
                c.Fill(Star(66, 42, 7, 2.5, 4), Ember);
                break;
            case "purify":
                // A drop with a gleam.
                c.Fill(Circle(C, 74, 20).Union(Polygon((C, 28), (61, 66), (99, 66))), Paints.Vertical(28, 94, (0, Sky.Shade(0.35)), (1, Teal.Shade(-0.2))));
                c.Fill(Capsule(70, 68, 72, 80, 3), White.WithAlpha(0.7));
                c.Fill(Star(104, 40, 9, 3, 4), GoldLight);
                break;
            case "friend":
                Bust(c, 94, 66, Paints.Vertical(28, 96, (0, ParchmentDark), (1, GoldDark)));
                Bust(c, 66, 62, Light);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such hall button");
        }
    }

    /// <summary>A head and shoulders centred on (x, y).</summary>
    private static void Bust(Pen c, double x, double y, Paint paint)
        => c.Fill(Circle(x, y - 14, 13).Union(Ellipse(x, y + 26, 26, 20).Intersect(Box(x - 30, y + 4, 60, 28))), paint);
}
