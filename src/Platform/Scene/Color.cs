using System.Globalization;

namespace Platform.Scene;

/// <summary>
/// A colour as four floats (red, green, blue, alpha) where 1 is full intensity. Values are stored as
/// given: the game writes channels as 0 and 255, and anything above 1 counts as 1 when drawn.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The colour as it is drawn: every component held to the range 0..1.</summary>
    public Color Clamped() => new(Clamp01(R), Clamp01(G), Clamp01(B), Clamp01(A));

    /// <summary>The colour with its alpha replaced (tints keep the graphic's own alpha rules).</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Component-wise product, as a state tint applies to a graphic's colour.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Reads "#RRGGBB", "#RRGGBBAA" or a colour name ("blue", "red", ...), the forms rich-text tags
    /// and layout assets use. Names are matched case-insensitively.
    /// </summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var value = text.Trim();
        if (value[0] == '#')
            return TryParseHex(value.AsSpan(1), out color);
        return NamedColors.TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length is not (6 or 8))
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        if (hex.Length == 6)
            bits = (bits << 8) | 0xFF;
        color = new Color(((bits >> 24) & 0xFF) / 255f, ((bits >> 16) & 0xFF) / 255f,
            ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    // The usual HTML names; "blue" is pure blue (0, 0, 1, 1), which the game's rich texts rely on.
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Hex(0x000000), ["white"] = Hex(0xFFFFFF), ["red"] = Hex(0xFF0000),
        ["green"] = Hex(0x008000), ["lime"] = Hex(0x00FF00), ["blue"] = Hex(0x0000FF),
        ["yellow"] = Hex(0xFFFF00), ["cyan"] = Hex(0x00FFFF), ["aqua"] = Hex(0x00FFFF),
        ["magenta"] = Hex(0xFF00FF), ["fuchsia"] = Hex(0xFF00FF), ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080), ["silver"] = Hex(0xC0C0C0), ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080), ["brown"] = Hex(0xA52A2A), ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000), ["teal"] = Hex(0x008080),
        ["darkblue"] = Hex(0x00008B), ["lightblue"] = Hex(0xADD8E6),
        ["clear"] = new Color(0f, 0f, 0f, 0f),
    };
}
