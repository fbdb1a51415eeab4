namespace Platform.Timing;

/// <summary>A local clock that shows a set time; tests move it by hand.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
