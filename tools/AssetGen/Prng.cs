namespace AssetGen;

/// <summary>A tiny seeded generator (xorshift32): the same seed gives the same picture or clip every run.</summary>
internal sealed class Prng
{
    private uint state;

    public Prng(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / 16777216.0);

    /// <summary>A value in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    public int Next(int exclusiveMax) => (int)(NextDouble() * exclusiveMax);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>A stable seed from a text (FNV-1a), so each asset's look follows from its name.</summary>
    public static uint SeedOf(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }

        return hash;
    }
}
