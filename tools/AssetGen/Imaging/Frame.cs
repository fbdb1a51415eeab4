namespace AssetGen.Imaging;

/// <summary>
/// A design drawn in its own coordinates and placed on a picture at 1 : <see cref="K"/>, its origin at
/// (<see cref="Ox"/>, <see cref="Oy"/>) of the picture: shapes, paints and lengths are carried over.
/// </summary>
internal sealed record Frame(double K, double Ox, double Oy)
{
    /// <summary>A frame that scales a design about the point (cx, cy), which stays where it is.</summary>
    public static Frame About(double cx, double cy, double k) => new(k, cx - cx * k, cy - cy * k);

    public Shape S(Shape s) => new(
        (x, y) => s.Distance((x - Ox) / K, (y - Oy) / K) * K,
        new Bounds(s.Bounds.Left * K + Ox, s.Bounds.Top * K + Oy, s.Bounds.Right * K + Ox, s.Bounds.Bottom * K + Oy));

    public Paint P(Paint p) => (x, y) => p((x - Ox) / K, (y - Oy) / K);

    public double L(double length) => length * K;
}
