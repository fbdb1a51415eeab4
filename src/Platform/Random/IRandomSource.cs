namespace Platform.Random;

/// <summary>The one source of uniform draws behind every random choice of the game.</summary>
public interface IRandomSource
{
    /// <summary>A uniform draw in [0, 1).</summary>
    double NextDouble();
}
