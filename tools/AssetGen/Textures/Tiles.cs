using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>Item tile backgrounds by quality, the friend rows' buttons, the default avatar and the personal window's icons.</summary>
internal static class Tiles
{
    /// <summary>A square tile whose rim and glow take the colour of the quality grade.</summary>
    public static Canvas Quality(int grade)
    {
        const int size = 200;
        var c = new Canvas(size, size);
        Rgba tone = Palette.Quality(grade);
        var body = Box(6, 6, size - 12, size - 12, 24);
        c.Glow(body.Move(0, 3), Shadow, 6);
        c.Fill(body, Paints.Radial(size / 2.0, size * 0.4, size * 0.75, (0, Rgba.Mix(InkLight, tone, 0.45)), (1, Rgba.Mix(InkDeep, tone, 0.15))));
        c.Fill(body.Grow(-9).Outline(1.5), tone.WithAlpha(0.45));
        c.Fill(body.Outline(4), Paints.Vertical(0, size, (0, tone.Shade(0.35)), (1, tone.Shade(-0.25))));
        for (int i = 0; i <= grade; i++)
        {
            double x = size / 2.0 + (i - grade / 2.0) * 14;
            c.Fill(Star(x, 16, 5, 2, 4), tone.Shade(0.5));
        }

        return c;
    }

    /// <summary>The friend rows' button's nine-slice border.</summary>
    public static readonly SliceBorder RowButtonBorder = SliceBorder.All(24);

    /// <summary>The neutral button of a friend row.</summary>
    public static Canvas RowButton()
    {
        const int width = 200, height = 72;
        var c = new Canvas(width, height);
        var body = Box(4, 4, width - 8, height - 10, 18);
        c.Glow(body.Move(0, 2), Shadow, 4);
        c.Fill(body, Paints.Vertical(4, height - 6, (0, Gold.Shade(0.2)), (1, Gold.Shade(-0.25))));
        c.Fill(body.Outline(2), GoldDark);
        return c;
    }

    /// <summary>Accept a friend request: a green disc with a tick.</summary>
    public static Canvas Allow()
    {
        var c = RoundBadge(Leaf);
        c.Fill(Capsule(30, 50, 43, 63, 6).Union(Capsule(43, 63, 67, 34, 6)), White);
        return c;
    }

    /// <summary>Refuse a friend request: a red disc with a cross.</summary>
    public static Canvas Reject()
    {
        var c = RoundBadge(Crimson);
        c.Fill(Capsule(34, 34, 62, 62, 6).Union(Capsule(62, 34, 34, 62, 6)), White);
        return c;
    }

    /// <summary>The avatar shown until a player's own picture arrives: a head and shoulders on a dark disc.</summary>
    public static Canvas Avatar()
    {
        const int size = 128;
        var c = new Canvas(size, size);
        var disc = Circle(64, 64, 60);
        c.Fill(disc, Paints.Radial(64, 52, 70, (0, InkHigh), (1, InkDeep)));
        var figure = Circle(64, 51, 21).Union(Ellipse(64, 118, 40, 36)).Intersect(disc.Grow(-3));
        c.Fill(figure, Paints.Vertical(30, 120, (0, Steel.Shade(0.25)), (1, Steel.Shade(-0.2))));
        c.Fill(disc.Outline(3), Gold);
        return c;
    }

    /// <summary>Copy to the clipboard: two overlapping sheets on a gold disc.</summary>
    public static Canvas CopyIcon()
    {
        var c = RoundBadge(Gold);
        c.Fill(Box(26, 22, 32, 40, 5).Outline(5), InkDeep);
        c.Fill(Box(38, 34, 32, 40, 5), Gold.Shade(0.1));
        c.Fill(Box(38, 34, 32, 40, 5).Outline(5), InkDeep);
        return c;
    }

    /// <summary>The password: a key on a gold disc.</summary>
    public static Canvas KeyIcon()
    {
        var c = RoundBadge(Gold);
        c.Fill(Circle(34, 48, 12).Outline(6), InkDeep);
        c.Fill(Capsule(46, 48, 72, 48, 3.5).Union(Capsule(64, 48, 64, 60, 3.5)).Union(Capsule(72, 48, 72, 58, 3.5)), InkDeep);
        return c;
    }

    /// <summary>Account cancellation: a person and a minus on a red disc.</summary>
    public static Canvas CancelAccountIcon()
    {
        var c = RoundBadge(Crimson);
        var figure = Circle(40, 36, 11).Union(Ellipse(40, 70, 20, 16).Intersect(Box(16, 50, 48, 20)));
        c.Fill(figure, White);
        c.Fill(Capsule(60, 44, 74, 44, 4), White);
        return c;
    }

    private static Canvas RoundBadge(Rgba tone)
    {
        const int size = 96;
        var c = new Canvas(size, size);
        var disc = Circle(48, 48, 40);
        c.Glow(disc.Move(0, 2), Shadow, 5);
        c.Fill(disc, Paints.Vertical(8, 88, (0, tone.Shade(0.2)), (1, tone.Shade(-0.3))));
        c.Fill(disc.Outline(3), White.WithAlpha(0.85));
        return c;
    }
}
