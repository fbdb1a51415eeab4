/*
 * Draws the picture of one item as a fresh 200 x 200 canvas that the caller receives. Draw settles
 * two things, a kind number and a tone, and then hands the canvas to Prop or Skill, which paint
 * onto it in place. The kind comes from the first known word in the item's name, or failing that
 * from a number made out of its id or path. The word tables and the two painting methods share the
 * kind numbers, so a change to one side needs the same change on the other. Nothing is kept
 * between calls.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>
/// Item pictures. A picture covers a whole tile (200 x 200) over the tile's quality frame, so the
/// object sits in the upper part and leaves the lower third to the name and count. Props are
/// objects; skills are glyphs on a glowing disc. The object and its colour follow from the picture's path.
/// </summary>
internal static class ItemIcons
{
    /// <summary>
    /// The shapes use fixed pixel offsets from Cx and Cy, so changing Size alone enlarges the
    /// canvas without scaling or recentring the object. Cy is 74 rather than 100 to keep the lower
    /// third free.
    /// </summary>
    public const int Size = 200;
    private const double Cx = 100, Cy = 74;

    public static Canvas Draw(ItemPicture item)
    {
        // The object follows the item's name where a word of it is known; otherwise neighbouring ids
        // get different objects (a non-numeric id falls back to a hash of the path).
        uint pick = uint.TryParse(item.ItemId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint id)
            ? id
            : Prng.SeedOf(item.Path);
        bool skill = item.Kind == ItemKind.Skill;
        // The remainder only spans the kinds that may appear without a known word: 0 to 5 for
        // skills and 0 to 7 for props. Prop kinds 8 to 11 are therefore reached by name alone.
        // With no word matched, id 10001 gives 10001 % 8 = 1, a sword, or as a skill 10001 % 6 =
        // 5, the wave.
        int kind = KindByName(item.Name, skill ? SkillWords : PropWords) ?? (int)(pick % (skill ? 6u : 8u));
        // A negative quality means no grade, so an accent is picked instead. Adding pick / 7 keeps
        // colour from being tied to object, since both counts are 8: ids 8 and 16 both fall back
        // to the potion, but get accents 1 and 2.
        Rgba tone = item.Quality >= 0 ? Palette.Quality(item.Quality) : Accents[(pick / 7 + pick) % (uint)Accents.Length];
        var c = new Canvas(Size, Size);
        if (skill)
        {
            Skill(c, kind, tone);
        }
        else
        {
            Prop(c, kind, tone);
        }

        return c;
    }

    /// <summary>
    /// Order decides when a name holds several words: "Crystal Blade" becomes a sword because
    /// "blade" stands before "crystal". The numbers are the case labels in Prop, with 7 drawn by
    /// its default branch.
    /// </summary>
    private static readonly (string Word, int Kind)[] PropWords =
    [
        ("potion", 0), ("elixir", 0), ("bottle", 0), ("sword", 1), ("blade", 1), ("knife", 1), ("dagger", 1),
        ("shield", 2), ("scroll", 3), ("letter", 3), ("note", 3), ("key", 4), ("gem", 5), ("crystal", 5),
        ("shard", 5), ("book", 6), ("diary", 6), ("amulet", 7), ("pendant", 7), ("charm", 7), ("watch", 8),
        ("clock", 8), ("incense", 9), ("candle", 9), ("torch", 10), ("lamp", 10), ("lantern", 10),
        ("newspaper", 11), ("paper", 11),
    ];

    /// <summary>
    /// These numbers belong to the switch in Skill and are unrelated to the prop numbers. Here too
    /// the earlier entry wins, so "Firebolt" is a flame.
    /// </summary>
    private static readonly (string Word, int Kind)[] SkillWords =
    [
        ("fire", 0), ("flame", 0), ("burn", 0), ("bolt", 1), ("strike", 1), ("thunder", 1), ("insight", 2),
        ("eye", 2), ("sight", 2), ("focus", 3), ("star", 3), ("moon", 4), ("calm", 4), ("dream", 4),
        ("step", 5), ("dodge", 5), ("wave", 5), ("flow", 5),
    ];

    /// <summary>
    /// Returns null rather than a number when nothing matches, because 0 is a real kind and the
    /// caller's fallback hangs on the null. An empty name matches no word.
    /// </summary>
    private static int? KindByName(string name, (string Word, int Kind)[] words)
    {
        foreach (var (word, kind) in words)
        {
            // Matches inside longer words and in either case, so "Moonlight" finds "moon".
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return kind;
            }
        }

        return null;
    }

    /// <summary>
    /// Each case paints from back to front: shadow, body, details, with the dark outline late so
    /// that it stays crisp over the fills. Moving a fill changes what covers what.
    /// </summary>
    private static void Prop(Canvas c, int kind, Rgba tone)
    {
        c.Glow(Circle(Cx, Cy, 40), tone.WithAlpha(0.35), 30);
        Shape body;
        // Runs from upper left to lower right in shades of the tone. Sword, scroll, key, watch and
        // newspaper keep their own material colours instead and show the tone only in a detail and
        // in the glow.
        Paint paint = Paints.Linear(Cx - 50, Cy - 50, Cx + 50, Cy + 50, (0, tone.Shade(0.45)), (1, tone.Shade(-0.3)));
        switch (kind)
        {
            case 0: // potion
                body = Circle(Cx, Cy + 14, 34).Union(Box(Cx - 11, Cy - 42, 22, 36, 4));
                c.Fill(body.Move(2, 3), Shadow);
                c.Fill(body, Paints.Solid(Parchment.WithAlpha(0.55)));
                // The liquid is a circle 4 pixels smaller than the glass, cut by a box whose top
                // at Cy + 4 gives it a level surface.
                c.Fill(Circle(Cx, Cy + 14, 30).Intersect(Box(Cx - 40, Cy + 4, 80, 60)), paint);
                c.Fill(Box(Cx - 14, Cy - 50, 28, 12, 4), GoldDark);
                c.Fill(Circle(Cx - 12, Cy + 6, 6), White.WithAlpha(0.6));
                c.Fill(body.Outline(3), InkDeep);
                return;
            case 1: // sword
                body = Polygon((Cx + 36, Cy - 44), (Cx + 44, Cy - 52), (Cx + 40, Cy - 36), (Cx - 14, Cy + 18), (Cx - 18, Cy + 14));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Linear(Cx - 20, Cy + 20, Cx + 40, Cy - 40, (0, Steel), (1, White)));
                // The guard runs along (1, 1) and the grip below along (-1, 1), so they cross at
                // right angles and the grip continues the blade's line.
                c.Fill(Capsule(Cx - 28, Cy + 4, Cx - 4, Cy + 28, 5), Gold);
                c.Fill(Capsule(Cx - 14, Cy + 18, Cx - 34, Cy + 38, 5), tone.Shade(-0.2));
                c.Fill(Circle(Cx - 37, Cy + 41, 7), Gold);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 2: // shield
                body = Polygon((Cx - 40, Cy - 42), (Cx + 40, Cy - 42), (Cx + 38, Cy + 4), (Cx, Cy + 46), (Cx - 38, Cy + 4));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, paint);
                c.Fill(body.Grow(-8).Outline(3), GoldLight);
                c.Fill(Star(Cx, Cy - 2, 18, 8, 4), GoldLight);
                c.Fill(body.Outline(3), InkDeep);
                return;
            case 3: // scroll
                body = Box(Cx - 34, Cy - 40, 68, 80, 4);
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Vertical(Cy - 40, Cy + 40, (0, Parchment), (1, ParchmentDark)));
                for (int i = 0; i < 4; i++)
                {
                    // Four lines of writing 14 pixels apart; the last stops at Cx + 4 instead of
                    // Cx + 20, like the end of a paragraph.
                    c.Fill(Capsule(Cx - 20, Cy - 22 + i * 14, Cx + (i == 3 ? 4 : 20), Cy - 22 + i * 14, 2), InkLight.WithAlpha(0.6));
                }

                c.Fill(Capsule(Cx - 42, Cy - 44, Cx + 42, Cy - 44, 8), tone);
                c.Fill(Capsule(Cx - 42, Cy + 44, Cx + 42, Cy + 44, 8), tone);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 4: // key
                // The shank starts inside the ring, about 20 pixels from its centre against a
                // radius of 22, so the union is one piece with one outline. Both teeth start on
                // the shank's centre line; move them along with it.
                body = Circle(Cx - 22, Cy - 18, 22).Minus(Circle(Cx - 22, Cy - 18, 9)).Union(Capsule(Cx - 8, Cy - 4, Cx + 36, Cy + 40, 6))
                    .Union(Capsule(Cx + 22, Cy + 26, Cx + 32, Cy + 16, 5)).Union(Capsule(Cx + 32, Cy + 36, Cx + 42, Cy + 26, 5));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Linear(Cx - 40, Cy - 40, Cx + 40, Cy + 40, (0, GoldLight), (1, GoldDark)));
                c.Fill(body.Outline(2.5), InkDeep);
                c.Fill(Circle(Cx - 22, Cy - 18, 5), tone);
                return;
            case 5: // gem
                body = Polygon((Cx - 30, Cy - 30), (Cx + 30, Cy - 30), (Cx + 44, Cy - 12), (Cx, Cy + 42), (Cx - 44, Cy - 12));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, paint);
                // This facet and the next share the edge from Cx - 16 to Cx + 16 at Cy - 12, so
                // they must move together. Both are translucent to let the body's gradient
                // through.
                c.Fill(Polygon((Cx - 30, Cy - 30), (Cx + 30, Cy - 30), (Cx + 16, Cy - 12), (Cx - 16, Cy - 12)), tone.Shade(0.5).WithAlpha(0.8));
                c.Fill(Polygon((Cx - 16, Cy - 12), (Cx + 16, Cy - 12), (Cx, Cy + 42)), tone.Shade(0.2).WithAlpha(0.6));
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 6: // book
                body = Box(Cx - 36, Cy - 42, 72, 86, 6);
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, paint);
                c.Fill(Box(Cx + 26, Cy - 38, 8, 78, 2), Parchment);
                c.Fill(Box(Cx - 22, Cy - 26, 38, 26, 3).Outline(2.5), GoldLight);
                // Centred in the frame above, which spans Cx - 22 to Cx + 16 and Cy - 26 to Cy;
                // moving the frame means moving the star.
                c.Fill(Star(Cx - 3, Cy - 13, 8, 3, 4), GoldLight);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 8: // pocket watch
                body = Circle(Cx, Cy + 8, 38);
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Linear(Cx - 40, Cy - 30, Cx + 40, Cy + 46, (0, GoldLight), (1, GoldDark)));
                c.Fill(Circle(Cx, Cy + 8, 29), Parchment);
                // The hands are 20 and about 15 pixels long, inside the dial's radius of 29, and
                // stand at about four o'clock.
                c.Fill(Capsule(Cx, Cy + 8, Cx, Cy - 12, 3).Union(Capsule(Cx, Cy + 8, Cx + 13, Cy + 15, 3)), InkDeep);
                c.Fill(Circle(Cx, Cy + 8, 29).Outline(2), tone.Shade(-0.2));
                c.Fill(Box(Cx - 7, Cy - 40, 14, 12, 4), GoldDark);
                c.Fill(Circle(Cx, Cy - 44, 8).Outline(3.5), GoldLight);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 9: // incense stick in a bowl, smoke curling up
                c.Fill(Capsule(Cx, Cy + 20, Cx, Cy - 30, 3), Rgba.Hex("8a4b2f"));
                c.Fill(Circle(Cx, Cy - 32, 4), Ember.Shade(0.3));
                c.Glow(Circle(Cx, Cy - 32, 4), Ember.WithAlpha(0.6), 8);
                // Smoke rings climb 10 pixels a step, swing from side to side, widen from 5 to 7
                // and fade from 0.5 to 0.26. A fourth would be centred at y = 2 and cut off by the
                // canvas edge.
                for (int i = 0; i < 3; i++)
                {
                    c.Fill(Circle(Cx + (i % 2 == 0 ? 6 : -6), Cy - 42 - i * 10, 5 + i).Outline(2.5), White.WithAlpha(0.5 - i * 0.12));
                }

                // Painted after the stick so that the bowl hides its lower end, which reaches down
                // to Cy + 20.
                body = Ellipse(Cx, Cy + 30, 40, 16).Union(Box(Cx - 40, Cy + 16, 80, 14, 2));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, paint);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 10: // torch with its beam
                // The beam comes first so the lamp's head covers its narrow end, and it stays out
                // of body so it gets neither shadow nor outline.
                c.Fill(Polygon((Cx + 18, Cy - 18), (Cx + 60, Cy - 56), (Cx + 66, Cy - 8), (Cx + 26, Cy - 6)), GoldLight.WithAlpha(0.35));
                body = Capsule(Cx - 34, Cy + 36, Cx + 8, Cy - 4, 11).Union(Capsule(Cx + 4, Cy - 2, Cx + 18, Cy - 14, 17));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, paint);
                c.Fill(Capsule(Cx + 14, Cy - 10, Cx + 22, Cy - 18, 10), GoldLight);
                c.Fill(Capsule(Cx - 14, Cy + 18, Cx - 6, Cy + 10, 4), Steel);
                c.Fill(body.Outline(2.5), InkDeep);
                return;
            case 11: // folded newspaper
                body = Polygon((Cx - 44, Cy - 36), (Cx + 40, Cy - 44), (Cx + 46, Cy + 34), (Cx - 40, Cy + 42));
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Vertical(Cy - 44, Cy + 42, (0, Parchment), (1, ParchmentDark)));
                c.Fill(Capsule(Cx - 32, Cy - 24, Cx + 30, Cy - 30, 5), InkLight);
                for (int i = 0; i < 4; i++)
                {
                    // Rows sit 12 pixels apart. Each line ends 2 pixels higher than it starts, and
                    // the right column begins 3 higher than the left, to follow the sheet's tilt.
                    double y = Cy - 8 + i * 12;
                    c.Fill(Capsule(Cx - 30, y, Cx - 4, y - 2, 2), InkLight.WithAlpha(0.6));
                    c.Fill(Capsule(Cx + 4, y - 3, Cx + 30, y - 5, 2), InkLight.WithAlpha(0.6));
                }

                c.Fill(Capsule(Cx - 2, Cy - 40, Cx + 4, Cy + 38, 1.2), ParchmentDark.Shade(-0.3));
                c.Fill(body.Outline(2.5), InkDeep);
                c.Fill(Box(Cx + 20, Cy + 16, 16, 16, 3), tone);
                return;
            default: // amulet
                // The clip keeps only the ring's upper arc, down to Cy - 14, just above the
                // pendant's top at Cy - 12, so it reads as a chain.
                c.Fill(Circle(Cx, Cy - 10, 40).Outline(3).Intersect(Box(Cx - 50, Cy - 60, 100, 46)), GoldLight);
                body = Circle(Cx, Cy + 16, 28);
                c.Fill(body.Move(3, 3), Shadow);
                c.Fill(body, Paints.Linear(Cx - 30, Cy - 10, Cx + 30, Cy + 40, (0, GoldLight), (1, GoldDark)));
                c.Fill(Circle(Cx, Cy + 16, 16), paint);
                c.Fill(Circle(Cx - 5, Cy + 10, 5), White.WithAlpha(0.7));
                c.Fill(body.Outline(2.5), InkDeep);
                return;
        }
    }

    /// <summary>
    /// Glyphs should stay inside the thin inner ring, 44 pixels from the centre; the bolt's lower
    /// tip comes closest, at about 41.
    /// </summary>
    private static void Skill(Canvas c, int kind, Rgba tone)
    {
        var disc = Circle(Cx, Cy, 52);
        c.Glow(disc, tone.WithAlpha(0.5), 24);
        // The gradient's centre lies 10 pixels above the disc's, so the bottom edge, 62 of 64
        // pixels out, is nearly full ink while the top stays lighter.
        c.Fill(disc, Paints.Radial(Cx, Cy - 10, 64, (0, tone.Shade(-0.1)), (1, InkDeep)));
        c.Fill(disc.Outline(3), tone.Shade(0.4));
        c.Fill(disc.Grow(-8).Outline(1.5), tone.Shade(0.4).WithAlpha(0.5));
        Rgba glyph = tone.Shade(0.7);
        // In the eye the pupil is joined after the iris gap is cut; the other way round the cut
        // would remove it. The moon is what a second circle, shifted right and up, leaves of the
        // first. Any kind beyond 4 draws the wave.
        Shape shape = kind switch
        {
            0 => Polygon((Cx, Cy - 38), (Cx + 22, Cy), (Cx + 16, Cy + 26), (Cx, Cy + 34), (Cx - 16, Cy + 26), (Cx - 22, Cy))
                .Minus(Polygon((Cx, Cy - 4), (Cx + 9, Cy + 14), (Cx, Cy + 26), (Cx - 9, Cy + 14))), // flame
            1 => Polygon((Cx + 8, Cy - 40), (Cx - 20, Cy + 4), (Cx - 2, Cy + 4), (Cx - 10, Cy + 40), (Cx + 20, Cy - 6), (Cx + 2, Cy - 6)), // bolt
            2 => Ellipse(Cx, Cy, 36, 20).Minus(Circle(Cx, Cy, 13)).Union(Circle(Cx, Cy, 7)), // eye
            3 => Star(Cx, Cy, 38, 15, 5), // star
            4 => Circle(Cx, Cy, 34).Minus(Circle(Cx + 14, Cy - 8, 30)), // moon
            _ => Capsule(Cx - 32, Cy - 12, Cx - 10, Cy - 20, 5).Union(Capsule(Cx - 10, Cy - 20, Cx + 10, Cy - 4, 5))
                .Union(Capsule(Cx + 10, Cy - 4, Cx + 32, Cy - 12, 5))
                .Union(Capsule(Cx - 32, Cy + 12, Cx - 10, Cy + 4, 5)).Union(Capsule(Cx - 10, Cy + 4, Cx + 10, Cy + 20, 5))
                .Union(Capsule(Cx + 10, Cy + 20, Cx + 32, Cy + 12, 5)), // wave
        };
        // The halo goes under the glyph, so its edge stays sharp against the disc.
        c.Glow(shape, glyph.WithAlpha(0.5), 8);
        c.Fill(shape, glyph);
    }
}
