using Platform.Random;

namespace Game.Tests.ui.story;

/// <summary>A repeatable stream of draws, so a walk through a story can be replayed by its seed.</summary>
internal sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly System.Random random = new(seed);

    public double NextDouble() => random.NextDouble();
}
