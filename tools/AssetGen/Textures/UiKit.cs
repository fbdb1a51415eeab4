using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Textures.Palette;

namespace AssetGen.Textures;

/// <summary>The interface pieces every window uses: panels, buttons, fields, sliders and marks.</summary>
internal static class UiKit
{
    public enum ButtonState
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    // Nine-slice borders: each holds the rounded corners, the rims' inner lines and the shadows' curves.
    public static readonly SliceBorder PanelBorder = SliceBorder.All(40);
    public static readonly SliceBorder DialogBorder = SliceBorder.All(56);
    public static readonly SliceBorder ButtonBorder = SliceBorder.All(40);
    public static readonly SliceBorder InputBorder = SliceBorder.All(20);
    public static readonly SliceBorder SliderBorder = SliceBorder.All(14);
    public static readonly SliceBorder ProgressBorder = SliceBorder.All(18);
    public static readonly SliceBorder ScrollBorder = SliceBorder.All(8);
    public static readonly SliceBorder RowBorder = SliceBorder.All(20);

    /// <summary>A plain white square: tinted by an image's colour it gives backdrops, bars and dividers.</summary>
    public static Canvas WhiteSquare()
    {
        var c = new Canvas(8, 8);
        c.Fill(c.Whole, Palette.White);
        return c;
    }

    /// <summary>A dark panel with a gold rim, the surface of most windows.</summary>
    public static Canvas Panel(int width, int height, double radius)
    {
        var c = new Canvas(width, height);
        var body = Box(6, 6, width - 12, height - 12, radius);
        c.Glow(body, Shadow, 6);
        c.Fill(body, Paints.Vertical(0, height, (0, InkLight), (1, Ink)));
        c.Fill(body.Grow(-5).Outline(1.5), GoldDark.WithAlpha(0.8));
        c.Fill(body.Outline(3), Paints.Vertical(0, height, (0, GoldLight), (0.5, Gold), (1, GoldDark)));
        return c;
    }

    /// <summary>A light parchment panel for reading surfaces.</summary>
    public static Canvas PanelLight(int width, int height, double radius)
    {
        var c = new Canvas(width, height);
        var body = Box(6, 6, width - 12, height - 12, radius);
        c.Glow(body, Shadow, 6);
        c.Fill(body, Paints.Radial(width / 2.0, height / 2.0, Math.Max(width, height) * 0.7, (0, Parchment), (1, ParchmentDark)));
        c.Fill(body.Outline(3), GoldDark);
        return c;
    }

    /// <summary>
    /// The general dialog's panel: a framed night-blue card with gold corner marks. Its title
    /// ornament is a picture of its own, so a window lays it out around its title.
    /// </summary>
    public static Canvas Dialog()
    {
        const int width = 1152, height = 648;
        var c = new Canvas(width, height);
        var body = Box(10, 10, width - 20, height - 20, 28);
        c.Glow(body, new Rgba(0, 0, 0, 0.6), 10);
        c.Fill(body, Paints.Radial(width / 2.0, height * 0.35, width * 0.7, (0, InkHigh.Shade(-0.15)), (1, InkDeep)));
        c.Fill(body.Outline(4), Paints.Vertical(0, height, (0, GoldLight), (0.5, Gold), (1, GoldDark)));
        c.Fill(body.Grow(-14).Outline(1.5), Gold.WithAlpha(0.55));
        foreach (var (x, y) in new[] { (40.0, 40.0), (width - 40.0, 40.0), (40.0, height - 40.0), (width - 40.0, height - 40.0) })
        {
            c.Fill(Star(x, y, 12, 4, 4), GoldLight);
        }

        return c;
    }

    /// <summary>A title ornament: a thin gold line with a star at its middle.</summary>
    public static Canvas Ornament()
    {
        const int width = 480, height = 28;
        var c = new Canvas(width, height);
        c.Fill(Capsule(10, height / 2.0, width - 10, height / 2.0, 1.2), Gold.WithAlpha(0.6));
        c.Fill(Star(width / 2.0, height / 2.0, 9, 3.5, 4), GoldLight);
        return c;
    }

    /// <summary>A button in one of its four states; all four share one shape so states swap without jumping.</summary>
    public static Canvas Button(ButtonState state)
    {
        // Shaped like the dialog's and the guide's buttons (about 2.4 : 1), so stretching bends the corners little.
        const int width = 256, height = 108;
        var c = new Canvas(width, height);
        double sink = state == ButtonState.Pressed ? 3 : 0;
        var body = Box(8, 6 + sink, width - 16, height - 16, 28);
        if (state != ButtonState.Pressed)
        {
            c.Glow(body.Move(0, 3), Shadow, 6);
        }

        var (top, bottom, rim) = state switch
        {
            ButtonState.Hover => (InkHigh.Shade(0.18), InkLight.Shade(0.1), GoldLight),
            ButtonState.Pressed => (Ink, InkDeep, Gold),
            ButtonState.Disabled => (Rgba.Hex("4a4f5a"), Rgba.Hex("383c45"), Rgba.Hex("6d717a")),
            _ => (InkHigh, InkLight, Gold),
        };
        c.Fill(body, Paints.Vertical(body.Bounds.Top, body.Bounds.Bottom, (0, top), (1, bottom)));
        if (state is ButtonState.Normal or ButtonState.Hover)
        {
            var shine = Box(14, 10 + sink, width - 28, (height - 16) * 0.45, 20);
            c.Fill(shine, Paints.Vertical(shine.Bounds.Top, shine.Bounds.Bottom, (0, White.WithAlpha(0.16)), (1, White.WithAlpha(0.02))));
        }

        c.Fill(body.Outline(3), rim);
        return c;
    }

    /// <summary>A round button for square places (the guide's skip button): gold rim, night-blue face.</summary>
    public static Canvas RoundButton()
    {
        const int size = 128;
        var c = new Canvas(size, size);
        var disc = Circle(64, 64, 54);
        c.Glow(disc.Move(0, 3), Shadow, 6);
        c.Fill(disc, Paints.Vertical(10, 118, (0, InkHigh), (1, InkLight)));
        c.Fill(Ellipse(64, 42, 40, 22), White.WithAlpha(0.1));
        c.Fill(disc.Outline(3.5), Gold);
        return c;
    }

    /// <summary>A round close button with a cross.</summary>
    public static Canvas CloseButton()
    {
        const int size = 96;
        var c = new Canvas(size, size);
        var disc = Circle(48, 48, 38);
        c.Glow(disc.Move(0, 2), Shadow, 5);
        c.Fill(disc, Paints.Vertical(10, 86, (0, Crimson.Shade(0.15)), (1, Crimson.Shade(-0.35))));
        c.Fill(disc.Outline(3), GoldLight);
        c.Fill(Capsule(34, 34, 62, 62, 4.5).Union(Capsule(62, 34, 34, 62, 4.5)), White);
        return c;
    }

    /// <summary>The selection mark of a tile: a gold frame with a soft inner glow, open in the middle.</summary>
    public static Canvas SelectFrame()
    {
        const int size = 200;
        var c = new Canvas(size, size);
        var frame = Box(5, 5, size - 10, size - 10, 22);
        c.Glow(frame.Outline(6), GoldLight.WithAlpha(0.55), 8);
        c.Fill(frame.Outline(6), Paints.Vertical(0, size, (0, GoldLight), (1, Gold)));
        return c;
    }

    public static Canvas InputField()
    {
        const int width = 480, height = 80;
        var c = new Canvas(width, height);
        var body = Box(4, 4, width - 8, height - 8, 14);
        c.Fill(body, Paints.Vertical(0, height, (0, InkDeep), (1, Ink)));
        c.Fill(body.Outline(2), Gold.WithAlpha(0.8));
        c.Fill(Box(10, 8, width - 20, 6, 3), Black.WithAlpha(0.25), 3);
        return c;
    }

    public static Canvas SliderTrack()
    {
        const int width = 480, height = 28;
        var c = new Canvas(width, height);
        var track = Box(2, 4, width - 4, height - 8, 10);
        c.Fill(track, InkDeep);
        c.Fill(track.Outline(2), GoldDark);
        return c;
    }

    public static Canvas SliderFill()
    {
        const int width = 480, height = 28;
        var c = new Canvas(width, height);
        var fill = Box(4, 6, width - 8, height - 12, 8);
        c.Fill(fill, Paints.Vertical(6, height - 6, (0, GoldLight), (1, Gold.Shade(-0.15))));
        return c;
    }

    public static Canvas SliderHandle()
    {
        const int size = 56;
        var c = new Canvas(size, size);
        var knob = Circle(28, 28, 20);
        c.Glow(knob.Move(0, 2), Shadow, 5);
        c.Fill(knob, Paints.Vertical(8, 48, (0, GoldLight), (1, Gold.Shade(-0.2))));
        c.Fill(knob.Outline(2.5), GoldDark);
        c.Fill(Circle(28, 28, 6), InkLight);
        return c;
    }

    public static Canvas ScrollTrack()
    {
        var c = new Canvas(16, 128);
        c.Fill(Box(3, 2, 10, 124, 5), InkDeep.WithAlpha(0.7));
        return c;
    }

    public static Canvas ScrollHandle()
    {
        var c = new Canvas(16, 128);
        c.Fill(Box(3, 2, 10, 124, 5), Gold.WithAlpha(0.85));
        return c;
    }

    public static Canvas Toggle(bool on)
    {
        const int size = 64;
        var c = new Canvas(size, size);
        var box = Box(8, 8, 48, 48, 10);
        c.Fill(box, InkDeep);
        c.Fill(box.Outline(3), Gold);
        if (on)
        {
            c.Fill(Capsule(20, 33, 29, 43, 4).Union(Capsule(29, 43, 45, 22, 4)), GoldLight);
        }

        return c;
    }

    /// <summary>The background of a list row.</summary>
    public static Canvas Row()
    {
        const int width = 800, height = 96;
        var c = new Canvas(width, height);
        var body = Box(3, 3, width - 6, height - 6, 14);
        c.Fill(body, Paints.Linear(0, 0, width, 0, (0, InkLight.WithAlpha(0.92)), (1, Ink.WithAlpha(0.92))));
        c.Fill(body.Outline(2), Gold.WithAlpha(0.55));
        return c;
    }

    /// <summary>The progress bar of a progress row.</summary>
    public static Canvas ProgressTrack()
    {
        const int width = 480, height = 40;
        var c = new Canvas(width, height);
        var track = Box(2, 4, width - 4, height - 8, 14);
        c.Fill(track, InkDeep);
        c.Fill(track.Outline(2), Gold.WithAlpha(0.8));
        return c;
    }

    public static Canvas ProgressFill()
    {
        const int width = 480, height = 40;
        var c = new Canvas(width, height);
        var fill = Box(5, 7, width - 10, height - 14, 11);
        c.Fill(fill, Paints.Vertical(7, height - 7, (0, Teal.Shade(0.3)), (1, Teal.Shade(-0.2))));
        return c;
    }
}
