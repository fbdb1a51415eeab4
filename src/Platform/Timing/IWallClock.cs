namespace Platform.Timing;

/// <summary>The local clock (stamped story lines, purification check times).</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
