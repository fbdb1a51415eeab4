using Game.app;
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
        => StartWith(typeof(UiSeam).Assembly.GetTypes(), options);

    /// <summary>
    /// Only the platform's classes and <paramref name="types"/> (a window and what it needs). When
    /// they hold the login screen, the start scene's objects it needs (the sign-in SDK's and the
    /// advertisement service's) wake first, as the launcher has them before the framework starts.
    /// </summary>
    public static HeadlessHost StartWith(IEnumerable<Type> types, HostOptions? options = null)
    {
        var list = types.ToList();
        var host = HeadlessHost.Start(options ?? new HostOptions());
        if (list.Contains(typeof(ScreenView_Login)))
        {
            SdkRootObject.Instantiate();
            Example.Awake();
        }
        host.StartFramework(list);
        return host;
    }
}
