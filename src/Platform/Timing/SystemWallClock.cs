/*
 * Reads the system's local time afresh at each access, holding no state.
 */
namespace Platform.Timing;

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTime Now => DateTime.Now;
}
