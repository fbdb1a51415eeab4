namespace Platform.Timing;

/// <summary>A frame clock moved by whoever drives the frame loop (the hosts and tests).</summary>
public sealed class ManualFrameClock : IFrameClock
{
    public float DeltaTime { get; private set; }
    public double Time { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(float deltaSeconds)
    {
        DeltaTime = deltaSeconds;
        Time += deltaSeconds;
        FrameCount++;
    }
}
