namespace AssetGen.Audio;

/// <summary>
/// A mono mixing buffer. A looping track wraps every write past its end round to its start, so a
/// note ringing over the loop point continues seamlessly on the next pass instead of being cut.
/// </summary>
internal sealed class Track
{
    public const int SampleRate = 22050;

    private readonly double[] buffer;

    public Track(int length, bool loops)
    {
        buffer = new double[length];
        Loops = loops;
    }

    public static Track OneShot(double seconds) => new((int)(seconds * SampleRate), loops: false);

    public bool Loops { get; }

    public int Length => buffer.Length;

    public double Seconds => (double)buffer.Length / SampleRate;

    public void Add(int index, double value)
    {
        if (Loops)
        {
            index %= buffer.Length;
            if (index < 0)
            {
                index += buffer.Length;
            }
        }
        else if (index < 0 || index >= buffer.Length)
        {
            return;
        }

        buffer[index] += value;
    }

    /// <summary>Renders a voice starting at a time: <paramref name="voice"/> gives the sample at t seconds after its start.</summary>
    public void Mix(double startSeconds, double durationSeconds, Func<double, double> voice)
    {
        int start = (int)Math.Round(startSeconds * SampleRate);
        int count = (int)Math.Round(durationSeconds * SampleRate);
        for (int i = 0; i < count; i++)
        {
            Add(start + i, voice((double)i / SampleRate));
        }
    }

    /// <summary>A frequency nudged to a whole number of cycles over the loop, for tones that sustain through the seam.</summary>
    public double LoopSafe(double hz)
    {
        double cycles = Math.Max(1, Math.Round(hz * Seconds));
        return cycles / Seconds;
    }

    /// <summary>Scales to the given peak (0..1 of full scale) and rounds to 16-bit samples.</summary>
    public short[] ToPcm16(double peak)
    {
        double max = 0;
        foreach (double v in buffer)
        {
            if (!double.IsFinite(v))
            {
                throw new InvalidOperationException("A voice went unstable: the clip holds a value that is not a number.");
            }

            max = Math.Max(max, Math.Abs(v));
        }

        double gain = max > 0 ? peak / max : 0;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            double scaled = Math.Round(buffer[i] * gain * 32767.0, MidpointRounding.ToEven);
            pcm[i] = (short)Math.Clamp(scaled, -32768, 32767);
        }

        return pcm;
    }
}
