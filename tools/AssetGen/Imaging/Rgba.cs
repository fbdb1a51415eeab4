namespace AssetGen.Imaging;

/// <summary>A colour with straight (not premultiplied) alpha, components 0 to 1.</summary>
internal readonly record struct Rgba(double R, double G, double B, double A = 1)
{
    public static Rgba Hex(string hex, double alpha = 1)
    {
        int v = int.Parse(hex.TrimStart('#'), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new Rgba(((v >> 16) & 0xFF) / 255.0, ((v >> 8) & 0xFF) / 255.0, (v & 0xFF) / 255.0, alpha);
    }

    public static Rgba Mix(Rgba a, Rgba b, double t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    public Rgba WithAlpha(double alpha) => this with { A = alpha };

    /// <summary>Lighter (positive) or darker (negative) by mixing with white or black.</summary>
    public Rgba Shade(double amount) => amount >= 0
        ? Mix(this, new Rgba(1, 1, 1, A), amount)
        : Mix(this, new Rgba(0, 0, 0, A), -amount);
}
