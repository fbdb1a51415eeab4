namespace Platform.Timing;

/// <summary>Game time, advanced by the host once per frame.</summary>
public interface IFrameClock
{
    /// <summary>Seconds of game time since the previous frame.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds of game time since start.</summary>
    double Time { get; }

    /// <summary>Frames completed since start.</summary>
    long FrameCount { get; }
}
