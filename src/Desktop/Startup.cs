using Desktop.Fixture;
using Desktop.Hosting;
using Platform.Hosting;

namespace Desktop;

/// <summary>
/// What the desktop build shows once the host runs: the one place where the game's start is hooked
/// in. It loads the start scene, whose launcher runs the prompt, the resource copy and update and
/// then starts the window framework over the game's classes, which creates the managers and opens
/// screen 0, the login screen. <c>--fixture</c> shows the widget fixture instead. It runs while the
/// window opens (see <see cref="DesktopHost.Start"/>).
/// </summary>
public static class Startup
{
    /// <summary>Every class of the game: its managers, records, windows and screens.</summary>
    public static IEnumerable<Type> GameTypes => typeof(Game.GameException).Assembly.GetTypes();

    public static void Begin(DesktopHost host, LaunchOptions launch)
    {
        if (launch.Fixture)
        {
            WidgetFixture.Build(host.Canvas.Bottom, launch.FixtureRows);
            return;
        }
        // The start scene's persistent object wakes before anything else.
        Game.ui.common.HostUtils.Awake();
        Game.app.StartScene.Load(_ => LaunchFramework(host));
    }

    /// <summary>Starts the window framework over every class of the game (the launcher's last step).</summary>
    public static void LaunchFramework(GameHost host) => host.StartFramework(GameTypes);

    /// <summary>
    /// Starts the game's framework over <paramref name="types"/> as the start scene leaves it: its
    /// persistent objects wake first, since the login screen preloads a video on entry and the
    /// sign-in window finds the sign-in SDK on its object. A framework still running stops first.
    /// </summary>
    public static void StartGame(GameHost host, IEnumerable<Type> types)
    {
        host.StopFramework();
        Game.ui.common.HostUtils.Awake();
        Game.app.SdkRootObject.Instantiate();
        Game.app.Example.Awake();
        host.StartFramework(types);
    }
}
