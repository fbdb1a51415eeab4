/*
 * Paints one guide page: a dark ground with stars and a dividing line, then a framed scene in the
 * upper half. The page number seeds the stars and, by remainder, picks one of seven scenes. A
 * scene paints straight onto the shared canvas in absolute pixels and nothing clips it to the
 * frame, so its own numbers must keep it inside. The frame's ground goes down before the scene and
 * its gold rim after it.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>
/// The guide's pages. The guide's own text list covers the lower half of the window, so each page
/// draws its picture in the upper half, in a framed "screen" that shows one part of the game, and
/// keeps the lower half dark and calm for the text.
/// </summary>
internal static class GuidePages
{
    public const int Width = 1280, Height = 720;
    /// <summary>
    /// The frame spans x 300 to 980 and y 40 to 330. The scenes use literal positions that fit this
    /// area and do not follow these constants, so moving the frame means moving every scene.
    /// </summary>
    private const double FrameX = 300, FrameY = 40, FrameW = 680, FrameH = 290;

    /// <summary>
    /// Pages wrap after seven: page 7 shows the map again under different stars. A negative
    /// remainder lands in the default case, the settings scene.
    /// </summary>
    public static Canvas Draw(int page)
    {
        var c = new Canvas(Width, Height);
        // The tone changes between 48 % and 52 % of the height, around the dividing line at y =
        // 360, and stays flat below it for the text.
        c.Fill(c.Whole, Paints.Vertical(0, Height, (0, InkLight), (0.48, Ink), (0.52, InkDeep), (1, InkDeep)));
        // Stars are centred no lower than y = 324, so they stay above the dividing line. The frame
        // is painted later and covers those behind it.
        Backdrops.Stars(c, new Prng(Prng.SeedOf("guide_" + page)), 60, Height * 0.45);
        c.Fill(Capsule(Width * 0.1, Height * 0.5, Width * 0.9, Height * 0.5, 1.2), Gold.WithAlpha(0.5));
        c.Fill(Star(Width / 2.0, Height * 0.5, 10, 4, 4), GoldLight);

        var frame = Box(FrameX, FrameY, FrameW, FrameH, 20);
        c.Glow(frame, Black.WithAlpha(0.5), 14);
        c.Fill(frame, Paints.Vertical(FrameY, FrameY + FrameH, (0, InkHigh.Shade(-0.2)), (1, InkDeep)));
        // In the order the guide explains the game: the hall map, props and skills, choices with
        // strength and sanity, purification; then the friends and the settings for longer guides.
        switch (page % 7)
        {
            case 0: MapScene(c); break;
            case 1: TilesScene(c); break;
            case 2: StoryScene(c); break;
            case 3: PurifyScene(c); break;
            case 4: BattleScene(c); break;
            case 5: FriendsScene(c); break;
            default: SettingsScene(c); break;
        }

        // Comes after the scene so that the rim stays whole where a scene touches it.
        c.Fill(frame.Outline(4), Paints.Vertical(FrameY, FrameY + FrameH, (0, GoldLight), (1, GoldDark)));
        return c;
    }

    /// <summary>The hall map: an island, a city marker and a tapping hand's ring.</summary>
    private static void MapScene(Canvas c)
    {
        // The two added discs are centred on the markers at (520, 150) and (760, 220), which gives
        // each of them land all round.
        var island = Ellipse(640, 190, 220, 105).Union(Circle(520, 150, 70)).Union(Circle(760, 220, 80));
        c.Fill(island, Paints.Radial(640, 185, 260, (0, Rgba.Hex("8fb877")), (1, Rgba.Hex("5f8a52"))));
        c.Fill(island.Outline(3), GoldDark);
        c.Fill(Capsule(520, 150, 640, 200, 4).Union(Capsule(640, 200, 760, 220, 4)), ParchmentDark);
        foreach (var (x, y) in new[] { (520.0, 150.0), (760.0, 220.0) })
        {
            c.Fill(Circle(x, y, 16), Parchment);
            c.Fill(Circle(x, y, 16).Outline(3), GoldDark);
        }

        // The pin's tip at (640, 206) meets the bend of the road at (640, 200), and the two rings
        // below are centred on that tip.
        var pin = Circle(640, 160, 26).Union(Polygon((618, 172), (662, 172), (640, 206)));
        c.Fill(pin.Move(3, 4), Shadow);
        c.Fill(pin, Paints.Vertical(134, 206, (0, Crimson.Shade(0.2)), (1, Crimson.Shade(-0.3))));
        c.Fill(Circle(640, 160, 9), White);
        c.Fill(Circle(640, 205, 30).Outline(3), GoldLight.WithAlpha(0.8));
        c.Fill(Circle(640, 205, 46).Outline(2), GoldLight.WithAlpha(0.4));
    }

    /// <summary>The props window: a grid of tiles, one of them selected.</summary>
    private static void TilesScene(Canvas c)
    {
        // Tiles of 104 pixels at a step of 122 leave gaps of 18. The grid ends at x = 937 and y =
        // 296, inside the frame.
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                double x = 345 + col * 122, y = 70 + row * 122;
                // The remainder equals the column: row 1, column 2 gives 7 % 5 = 2, so both rows
                // show the same five tones.
                Rgba tone = Palette.Quality((row * 5 + col) % 5);
                var tile = Box(x, y, 104, 104, 14);
                c.Fill(tile, Rgba.Mix(InkLight, tone, 0.35));
                c.Fill(tile.Outline(3), tone.Shade(0.2));
                c.Fill(Circle(x + 52, y + 44, 22), tone.Shade(0.45));
                c.Fill(Box(x + 22, y + 78, 60, 8, 4), Parchment.WithAlpha(0.7));
                // The selection ring lies outside the tile, grown by 4 and 5 thick, and still fits
                // in the gap of 18 to its neighbours.
                if (row == 0 && col == 2)
                {
                    c.Glow(tile.Outline(6), GoldLight.WithAlpha(0.6), 10);
                    c.Fill(tile.Grow(4).Outline(5), GoldLight);
                }
            }
        }
    }

    /// <summary>The story window: a page of text, two decisions, and the strength and sanity they move.</summary>
    private static void StoryScene(Canvas c)
    {
        var page = Box(340, 62, 420, 170, 10);
        c.Fill(page, Paints.Vertical(62, 232, (0, Parchment), (1, ParchmentDark)));
        for (int i = 0; i < 5; i++)
        {
            // Uneven ends make the strokes read as text: 730 and 690 in turn, then 560 for the
            // short last line.
            double end = i == 4 ? 560 : 730 - (i % 2) * 40;
            c.Fill(Capsule(370, 92 + i * 30, end, 92 + i * 30, 3.5), InkLight.WithAlpha(0.7));
        }

        foreach (double x in new[] { 350.0, 560.0 })
        {
            var button = Box(x, 250, 190, 56, 18);
            c.Fill(button, Paints.Vertical(250, 306, (0, InkHigh), (1, InkLight)));
            c.Fill(button.Outline(3), Gold);
            c.Fill(Capsule(x + 50, 278, x + 140, 278, 4), GoldLight.WithAlpha(0.8));
        }

        // Strength (a red fist-like badge) and sanity (a blue eye) with their bars.
        foreach (var (y, tone, fill) in new[] { (110.0, Crimson, 0.75), (200.0, Sky, 0.45) })
        {
            c.Fill(Circle(800, y, 26), tone);
            c.Fill(Circle(800, y, 26).Outline(3), GoldLight);
            var track = Box(840, y - 10, 110, 20, 10);
            c.Fill(track, InkDeep);
            // The filled part is a share of the track's 110 pixels: 0.75 gives 82.5 and 0.45 gives
            // 49.5. The track's outline follows, so it stays visible over the fill.
            c.Fill(Box(840, y - 10, 110 * fill, 20, 10), tone.Shade(0.2));
            c.Fill(track.Outline(2), GoldDark);
        }

        // Both signs are painted after the loop, because the badges at y = 110 and y = 200 would
        // otherwise cover them.
        c.Fill(Ellipse(800, 200, 15, 9).Minus(Circle(800, 200, 5)), White);
        c.Fill(Box(788, 100, 24, 18, 6).Union(Box(786, 96, 6, 10, 3)).Union(Box(794, 94, 6, 10, 3)).Union(Box(802, 96, 6, 10, 3)), White);
    }

    /// <summary>Purification: a crystal vessel slowly filling, and the refill button beside it.</summary>
    private static void PurifyScene(Canvas c)
    {
        var vessel = Circle(600, 200, 95).Union(Box(570, 60, 60, 60, 10));
        c.Glow(vessel, Teal.WithAlpha(0.35), 30);
        c.Fill(vessel, Parchment.WithAlpha(0.18));
        // Cutting a plain box with the vessel makes the liquid follow the round wall, with a level
        // top at y = 190.
        c.Fill(vessel.Intersect(Box(480, 190, 240, 120)), Paints.Vertical(190, 295, (0, Teal.Shade(0.35)), (1, Teal.Shade(-0.3))));
        // The surface line fits the glass: 10 pixels above its centre a circle of radius 95 is
        // 94.5 wide to each side, so it spans 505.5 to 694.5, just as this stroke does with its
        // round ends.
        c.Fill(Capsule(508, 190, 692, 190, 2.5), Teal.Shade(0.6));
        c.Fill(vessel.Outline(4), GoldLight);
        c.Fill(Box(562, 52, 76, 16, 6), GoldDark);
        // A fixed seed gives the same bubbles whenever this scene is drawn, whatever the page
        // number. Each bubble takes its x, y, radius and opacity in that order.
        var random = new Prng(Prng.SeedOf("purify"));
        for (int i = 0; i < 14; i++)
        {
            double x = random.Range(530, 670), y = random.Range(120, 280);
            c.Fill(Circle(x, y, random.Range(2, 5)), White.WithAlpha(random.Range(0.4, 0.9)));
        }

        var plus = Circle(800, 200, 46);
        c.Fill(plus, Paints.Vertical(154, 246, (0, Leaf.Shade(0.2)), (1, Leaf.Shade(-0.3))));
        c.Fill(plus.Outline(3), GoldLight);
        c.Fill(Capsule(780, 200, 820, 200, 6).Union(Capsule(800, 180, 800, 220, 6)), White);
        // The arrow bridges the gap between the vessel's right side at x = 695 and the button's
        // left side at 754.
        c.Fill(Capsule(690, 200, 740, 200, 3).Union(Polygon((740, 190), (756, 200), (740, 210))), GoldLight.WithAlpha(0.8));
    }

    /// <summary>A battle: the player and a monster face each other with their strength and sanity bars.</summary>
    private static void BattleScene(Canvas c)
    {
        var hero = Circle(470, 150, 28).Union(Box(440, 180, 60, 90, 24));
        var beast = Ellipse(810, 200, 80, 62).Union(Polygon((750, 160), (770, 100), (790, 150))).Union(Polygon((830, 150), (850, 100), (870, 160)));
        c.Fill(hero, Paints.Vertical(120, 270, (0, Sky.Shade(0.3)), (1, Sky.Shade(-0.3))));
        c.Fill(beast, Paints.Vertical(100, 262, (0, Violet.Shade(0.1)), (1, Violet.Shade(-0.5))));
        c.Fill(Circle(785, 190, 8).Union(Circle(835, 190, 8)), Ember.Shade(0.4));
        // The bars come after the figures. The monster's lower bar reaches y = 102, just over the
        // tips of its horns at 100.
        Bars(c, 400, 80, 0.8);
        Bars(c, 730, 72, 0.55);
        c.Fill(Capsule(600, 150, 680, 230, 5).Union(Capsule(680, 150, 600, 230, 5)), Steel.Shade(0.3));
        // The grips lie over the lower ends of the crossed blades, so they are painted after them.
        c.Fill(Capsule(592, 222, 612, 242, 6).Union(Capsule(688, 222, 668, 242, 6)), Gold);
    }

    /// <summary>
    /// Paints a pair of bars 18 pixels apart. The second is derived from the first: 0.8 gives 0.6,
    /// and 0.55 gives 0.725. A fill from 0 to 1 keeps both within their 150-pixel tracks.
    /// </summary>
    private static void Bars(Canvas c, double x, double y, double fill)
    {
        foreach (var (dy, tone, amount) in new[] { (0.0, Crimson, fill), (18.0, Sky, 1 - fill * 0.5) })
        {
            var track = Box(x, y + dy, 150, 12, 6);
            c.Fill(track, InkDeep);
            c.Fill(Box(x, y + dy, 150 * amount, 12, 6), tone);
            c.Fill(track.Outline(1.5), GoldDark);
        }
    }

    /// <summary>The friends window: rows of friends with accept and refuse marks.</summary>
    private static void FriendsScene(Canvas c)
    {
        // Rows 70 high at a step of 84 end at y = 306, inside the frame.
        for (int i = 0; i < 3; i++)
        {
            double y = 68 + i * 84;
            var row = Box(370, y, 540, 70, 14);
            c.Fill(row, InkLight);
            c.Fill(row.Outline(2), Gold.WithAlpha(0.6));
            // Reads accents 2 to 4 without wrapping, so the palette needs at least five.
            c.Fill(Circle(410, y + 35, 24), Accents[i + 2].Shade(0.1));
            c.Fill(Circle(410, y + 28, 9).Union(Ellipse(410, y + 50, 15, 10)), Parchment.WithAlpha(0.9));
            c.Fill(Capsule(450, y + 28, 620, y + 28, 5), Parchment.WithAlpha(0.8));
            c.Fill(Capsule(450, y + 46, 560, y + 46, 4), Parchment.WithAlpha(0.4));
            c.Fill(Circle(810, y + 35, 22), Leaf);
            // The tick's two strokes share the point (807, y + 43), which joins them without a
            // gap.
            c.Fill(Capsule(800, y + 35, 807, y + 43, 3.5).Union(Capsule(807, y + 43, 821, y + 27, 3.5)), White);
            c.Fill(Circle(866, y + 35, 22), Crimson);
            c.Fill(Capsule(858, y + 27, 874, y + 43, 3.5).Union(Capsule(874, y + 27, 858, y + 43, 3.5)), White);
        }
    }

    /// <summary>The settings window: music and sound sliders and a switch.</summary>
    private static void SettingsScene(Canvas c)
    {
        for (int i = 0; i < 2; i++)
        {
            double y = 100 + i * 80;
            c.Fill(Circle(420, y, 20), i == 0 ? Teal : Ember);
            var track = Box(470, y - 8, 380, 16, 8);
            c.Fill(track, InkDeep);
            c.Fill(Box(470, y - 8, i == 0 ? 300 : 200, 16, 8), Gold);
            // The knob sits at the end of the filled part, 470 + 300 = 770 or 470 + 200 = 670, so
            // both numbers must change together.
            c.Fill(Circle(i == 0 ? 770 : 670, y, 18), GoldLight);
            c.Fill(track.Outline(2), GoldDark);
        }

        // A corner radius of half the height makes a pill. The knob's centre is 22 pixels from its
        // right end, which shows the switch as on.
        var toggle = Box(470, 240, 90, 44, 22);
        c.Fill(toggle, Leaf);
        c.Fill(Circle(538, 262, 18), White);
        c.Fill(Capsule(590, 262, 760, 262, 5), Parchment.WithAlpha(0.7));
    }
}
