namespace Platform.Random;

/// <summary>Draws from a generator seeded afresh for every draw from a new unique identifier.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    public static readonly SystemRandomSource Instance = new();

    public double NextDouble() => new System.Random(Guid.NewGuid().GetHashCode()).NextDouble();
}
