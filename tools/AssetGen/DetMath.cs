namespace AssetGen;

/// <summary>
/// Sine and exponential built from plain IEEE arithmetic, so the generated clips and pictures are
/// byte-identical whichever runtime or C library regenerates them (Math.Sin and Math.Exp may differ
/// in the last bit between platforms).
/// </summary>
internal static class DetMath
{
    public const double Pi = 3.141592653589793;
    public const double TwoPi = 6.283185307179586;
    private const double Ln2 = 0.6931471805599453;

    /// <summary>sin(2π · cycles).</summary>
    public static double SinCycles(double cycles)
    {
        double r = cycles - Math.Floor(cycles);
        if (r >= 0.5)
        {
            r -= 1.0;
        }

        // Fold into [-1/4, 1/4] cycle, where the series converges fast.
        if (r > 0.25)
        {
            r = 0.5 - r;
        }
        else if (r < -0.25)
        {
            r = -0.5 - r;
        }

        double x = r * TwoPi;
        double x2 = x * x;
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42 * (1 - x2 / 72 * (1 - x2 / 110 * (1 - x2 / 156 * (1 - x2 / 210)))))));
    }

    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    public static double Sin(double radians) => SinCycles(radians / TwoPi);

    public static double Cos(double radians) => CosCycles(radians / TwoPi);

    public static double Exp(double x)
    {
        if (x < -700)
        {
            return 0;
        }

        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double term = 1;
        double sum = 1;
        for (int n = 1; n <= 16; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>2 to the power x.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static double Lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>Hermite smooth step of t between edges a and b.</summary>
    public static double SmoothStep(double a, double b, double t)
    {
        double x = Clamp01((t - a) / (b - a));
        return x * x * (3 - 2 * x);
    }
}
