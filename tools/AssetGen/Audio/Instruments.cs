namespace AssetGen.Audio;

/// <summary>The few voices every clip is made of. Each returns the sample at t seconds after the note starts.</summary>
internal static class Instruments
{
    /// <summary>Fades the first and last few milliseconds so no note starts or stops with a click.</summary>
    public static double Edges(double t, double duration, double fade = 0.004)
    {
        double g = 1;
        if (t < fade)
        {
            g = t / fade;
        }

        double left = duration - t;
        if (left < fade)
        {
            g = Math.Min(g, Math.Max(0, left) / fade);
        }

        return g;
    }

    /// <summary>A bell or chime: inharmonic partials, each dying away faster than the one below.</summary>
    public static Func<double, double> Bell(double hz, double amp, double decay, double duration) => t =>
    {
        double env = DetMath.Exp(-t / decay) * Edges(t, duration, 0.002);
        return amp * env * (
            DetMath.SinCycles(hz * t)
            + 0.32 * DetMath.Exp(-t / (decay * 0.5)) * DetMath.SinCycles(hz * 2.76 * t)
            + 0.12 * DetMath.Exp(-t / (decay * 0.3)) * DetMath.SinCycles(hz * 5.4 * t)
            + 0.20 * DetMath.SinCycles(hz * 2.0 * t));
    };

    /// <summary>A soft plucked string: bright at the attack, mellowing as it decays.</summary>
    public static Func<double, double> Pluck(double hz, double amp, double decay, double duration) => t =>
    {
        double env = DetMath.Exp(-t / decay) * Edges(t, duration, 0.003);
        return amp * env * (
            DetMath.SinCycles(hz * t)
            + 0.45 * DetMath.Exp(-t / (decay * 0.4)) * DetMath.SinCycles(2 * hz * t)
            + 0.20 * DetMath.Exp(-t / (decay * 0.25)) * DetMath.SinCycles(3 * hz * t));
    };

    /// <summary>A warm pad: three slightly detuned sines that swell in and fade out.</summary>
    public static Func<double, double> Pad(double hz, double amp, double duration, double attack, double release) => t =>
    {
        double env = DetMath.SmoothStep(0, attack, t) * (1 - DetMath.SmoothStep(duration - release, duration, t));
        double v = DetMath.SinCycles(hz * t)
            + 0.6 * DetMath.SinCycles(hz * 1.004 * t + 0.13)
            + 0.6 * DetMath.SinCycles(hz * 0.996 * t + 0.57)
            + 0.18 * DetMath.SinCycles(hz * 2 * t + 0.31);
        return amp * env * v;
    };

    /// <summary>A round bass note.</summary>
    public static Func<double, double> Bass(double hz, double amp, double duration) => t =>
    {
        double env = DetMath.SmoothStep(0, 0.015, t) * DetMath.Exp(-t / (duration * 0.7)) * Edges(t, duration, 0.03);
        return amp * env * (DetMath.SinCycles(hz * t) + 0.25 * DetMath.SinCycles(2 * hz * t));
    };

    /// <summary>A tom or deep drum: a sine whose pitch falls from 1.8 times to its base, with a short noisy skin hit.</summary>
    public static Func<double, double> Drum(double hz, double amp, double decay, double duration, uint seed)
    {
        var noise = new Prng(seed);
        double phase = 0;
        double lastT = 0;
        return t =>
        {
            double f = hz * (1 + 0.8 * DetMath.Exp(-t / 0.03));
            phase += f * (t - lastT);
            lastT = t;
            double env = DetMath.Exp(-t / decay) * Edges(t, duration, 0.001);
            double skin = noise.NextSigned() * DetMath.Exp(-t / 0.008) * 0.35 * Edges(t, duration, 0.0005);
            return amp * (env * DetMath.SinCycles(phase) + skin);
        };
    }

    /// <summary>
    /// Filtered noise whose centre frequency glides up (or down, for negative octaves) (a swish). The voice
    /// keeps filter state between samples, so it must be rendered in order, once.
    /// </summary>
    public static Func<double, double> Swish(double fromHz, double octaves, double amp, double duration, uint seed)
    {
        var noise = new Prng(seed);
        double low = 0, band = 0;
        return t =>
        {
            double x = t / duration;
            // The filter is only stable well below a sixth of the sample rate; keep the glide under it.
            double hz = Math.Min(fromHz * DetMath.Pow2(octaves * x), 3200);
            double f = 2 * DetMath.Sin(DetMath.Pi * hz / Track.SampleRate);
            const double damping = 0.35;
            double input = noise.NextSigned();
            low += f * band;
            double high = input - low - damping * band;
            band += f * high;
            double env = DetMath.SinCycles(0.5 * x) * DetMath.SinCycles(0.5 * x);
            return amp * env * band;
        };
    }
}
