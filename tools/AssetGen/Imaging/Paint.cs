/*
 * Builds functions that give a colour for a position. The gradients reduce the position to a
 * number t, and a shared lookup blends the two stops around it, holding the end colours beyond
 * them.
 */
namespace AssetGen.Imaging;

/// <summary>The colour of a fill at a pixel.</summary>
internal delegate Rgba Paint(double x, double y);

internal static class Paints
{
    public static Paint Solid(Rgba colour) => (_, _) => colour;

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1).</summary>
    public static Paint Linear(double x0, double y0, double x1, double y1, params (double At, Rgba Colour)[] stops)
    {
        double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        // Projects the point onto the line, so t is 0 at the start and 1 at the end.
        return (x, y) => Sample(stops, ((x - x0) * dx + (y - y0) * dy) / len2);
    }

    public static Paint Vertical(double top, double bottom, params (double At, Rgba Colour)[] stops) =>
        Linear(0, top, 0, bottom, stops);

    public static Paint Radial(double cx, double cy, double radius, params (double At, Rgba Colour)[] stops) =>
        (x, y) => Sample(stops, Shapes.Length(x - cx, y - cy) / radius);

    /// <summary>
    /// Needs at least one stop, in ascending order of At. With stops at 0, 0.5 and 1, t = 0.75
    /// mixes the last two equally; two stops sharing an At make a hard edge.
    /// </summary>
    private static Rgba Sample((double At, Rgba Colour)[] stops, double t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                double span = stops[i].At - stops[i - 1].At;
                return Rgba.Mix(stops[i - 1].Colour, stops[i].Colour, span > 0 ? (t - stops[i - 1].At) / span : 1);
            }
        }

        return stops[^1].Colour;
    }
}
