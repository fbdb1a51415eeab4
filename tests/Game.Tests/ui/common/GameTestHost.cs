using Game.seam;
using Platform.Hosting;

namespace Game.Tests.ui.common;

/// <summary>
/// Starts the headless host for game tests over the platform's classes and the game's (or exactly
/// the given types). The game's host-scoped state starts empty with every host, so there is nothing
/// to reset here. Dispose the host at the end of the test; it resets the engine services and forgets
/// the managers.
/// </summary>
public static class GameTestHost
{
    /// <summary>The whole game: every manager, record, window and screen of the Game assembly.</summary>
    public static HeadlessHost Start(HostOptions? options = null)
        => HeadlessHost.Start(options ?? new HostOptions(), typeof(UiSeam).Assembly);

    /// <summary>Only the platform's classes and <paramref name="types"/> (a window and what it needs).</summary>
    public static HeadlessHost StartWith(IEnumerable<Type> types, HostOptions? options = null)
        => HeadlessHost.StartWith(types, options);
}
