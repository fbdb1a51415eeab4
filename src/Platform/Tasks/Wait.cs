namespace Platform.Tasks;

/// <summary>What a cooperative task yields: wait a number of game seconds, or one frame.</summary>
public abstract class Wait
{
    /// <summary>Resume at the runner's next step (yielding null means the same).</summary>
    public static readonly Wait Frame = new FrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resume once the condition holds (checked at every step).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    private sealed class FrameWait : Wait;
}

public sealed class SecondsWait(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
