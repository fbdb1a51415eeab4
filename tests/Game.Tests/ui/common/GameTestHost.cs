using Game.net;
using Game.ui.common;
using Platform.Hosting;

namespace Game.Tests.ui.common;

/// <summary>
/// Starts the headless host for game tests: the game's own static slots are emptied first, then the
/// framework starts over the platform's classes and the game's (or exactly the given types).
/// Dispose the host at the end of the test; it resets the engine services and forgets the managers.
/// </summary>
public static class GameTestHost
{
    /// <summary>The whole game: every manager, record, window and screen of the Game assembly.</summary>
    public static HeadlessHost Start(HostOptions? options = null)
    {
        ResetGameStatics();
        return HeadlessHost.Start(options ?? new HostOptions(), typeof(StageUtils).Assembly);
    }

    /// <summary>Only the platform's classes and <paramref name="types"/> (a window and what it needs).</summary>
    public static HeadlessHost StartWith(IEnumerable<Type> types, HostOptions? options = null)
    {
        ResetGameStatics();
        return HeadlessHost.StartWith(types, options);
    }

    /// <summary>Empties the game's static single instances that live outside the managers.</summary>
    public static void ResetGameStatics()
    {
        StageUtils.ResetForTests();
        HostUtils.ResetForTests();
        RecordSync.ResetForTests();
        UiCalls.ResetForTests();
    }
}
