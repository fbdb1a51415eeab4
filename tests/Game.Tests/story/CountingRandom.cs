using Platform.Random;

namespace Game.Tests.story;

/// <summary>Scripted draws (the last one repeats) that counts how many were taken.</summary>
internal sealed class CountingRandom(params double[] draws) : IRandomSource
{
    private readonly ScriptedRandomSource script = new(draws);

    public int Count { get; private set; }

    public double NextDouble()
    {
        Count++;
        return script.NextDouble();
    }
}
