namespace AssetGen.Imaging;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside.</summary>
internal delegate double Sdf(double x, double y);

/// <summary>The box a shape lies in, so a fill only visits the pixels it can touch.</summary>
internal readonly record struct Bounds(double Left, double Top, double Right, double Bottom)
{
    public static Bounds Everything { get; } = new(double.MinValue / 4, double.MinValue / 4, double.MaxValue / 4, double.MaxValue / 4);

    public Bounds Grow(double by) => new(Left - by, Top - by, Right + by, Bottom + by);

    public Bounds Union(Bounds o) => new(Math.Min(Left, o.Left), Math.Min(Top, o.Top), Math.Max(Right, o.Right), Math.Max(Bottom, o.Bottom));

    public Bounds Intersect(Bounds o) => new(Math.Max(Left, o.Left), Math.Max(Top, o.Top), Math.Min(Right, o.Right), Math.Min(Bottom, o.Bottom));
}

/// <summary>A shape: its signed distance and its bounds.</summary>
internal sealed record Shape(Sdf Distance, Bounds Bounds)
{
    public Shape Union(Shape b) => new((x, y) => Math.Min(Distance(x, y), b.Distance(x, y)), Bounds.Union(b.Bounds));

    public Shape Minus(Shape b) => new((x, y) => Math.Max(Distance(x, y), -b.Distance(x, y)), Bounds);

    public Shape Intersect(Shape b) => new((x, y) => Math.Max(Distance(x, y), b.Distance(x, y)), Bounds.Intersect(b.Bounds));

    /// <summary>The outline of the shape, <paramref name="width"/> pixels wide, centred on its edge.</summary>
    public Shape Outline(double width) => new((x, y) => Math.Abs(Distance(x, y)) - width / 2, Bounds.Grow(width));

    /// <summary>The shape grown (positive) or shrunk (negative) by a number of pixels.</summary>
    public Shape Grow(double by) => new((x, y) => Distance(x, y) - by, Bounds.Grow(Math.Max(by, 0)));

    public Shape Move(double dx, double dy) => new((x, y) => Distance(x - dx, y - dy), new Bounds(Bounds.Left + dx, Bounds.Top + dy, Bounds.Right + dx, Bounds.Bottom + dy));
}

/// <summary>Signed-distance shapes; edges come out antialiased for free.</summary>
internal static class Shapes
{
    public static Shape Circle(double cx, double cy, double r) =>
        new((x, y) => Length(x - cx, y - cy) - r, new Bounds(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ellipse(double cx, double cy, double rx, double ry) => new((x, y) =>
    {
        // A cheap approximation, exact on the axes; fine for soft decorative shapes.
        double k = Length((x - cx) / rx, (y - cy) / ry);
        return (k - 1) * Math.Min(rx, ry);
    }, new Bounds(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape Box(double left, double top, double width, double height, double radius = 0) => new((x, y) =>
    {
        double hx = width / 2, hy = height / 2;
        double qx = Math.Abs(x - (left + hx)) - (hx - radius);
        double qy = Math.Abs(y - (top + hy)) - (hy - radius);
        return Length(Math.Max(qx, 0), Math.Max(qy, 0)) + Math.Min(Math.Max(qx, qy), 0) - radius;
    }, new Bounds(left, top, left + width, top + height));

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static Shape Capsule(double ax, double ay, double bx, double by, double radius) => new((x, y) =>
    {
        double px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        double len2 = dx * dx + dy * dy;
        double h = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0, 1) : 0;
        return Length(px - dx * h, py - dy * h) - radius;
    }, new Bounds(Math.Min(ax, bx) - radius, Math.Min(ay, by) - radius, Math.Max(ax, bx) + radius, Math.Max(ay, by) + radius));

    public static Shape Polygon(params (double X, double Y)[] points)
    {
        var bounds = new Bounds(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
        return new Shape((x, y) =>
        {
            double d = double.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var (ax, ay) = points[j];
                var (bx, by) = points[i];
                double ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
                double h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
                d = Math.Min(d, Length(wx - ex * h, wy - ey * h));
                if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey)
                {
                    inside = !inside;
                }
            }

            return inside ? -d : d;
        }, bounds);
    }

    /// <summary>A regular star or polygon (<paramref name="inner"/> = <paramref name="outer"/>), point up at rotation 0 (in turns).</summary>
    public static Shape Star(double cx, double cy, double outer, double inner, int points, double rotation = 0)
    {
        var vertices = new (double, double)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            double r = i % 2 == 0 ? outer : inner;
            double a = rotation + i / (points * 2.0);
            vertices[i] = (cx + r * DetMath.SinCycles(a), cy - r * DetMath.CosCycles(a));
        }

        return Polygon(vertices);
    }

    public static double Length(double x, double y) => Math.Sqrt(x * x + y * y);
}
