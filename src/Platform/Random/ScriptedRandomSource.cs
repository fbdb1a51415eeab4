namespace Platform.Random;

/// <summary>Answers a scripted sequence of draws (tests); after the script it repeats the last draw.</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<double> draws;
    private double last;

    public ScriptedRandomSource(params double[] draws) => this.draws = new Queue<double>(draws);

    public void Enqueue(params double[] more)
    {
        foreach (var draw in more)
            draws.Enqueue(draw);
    }

    public double NextDouble()
    {
        if (draws.Count > 0)
            last = draws.Dequeue();
        return last;
    }
}
