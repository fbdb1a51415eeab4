using Desktop.Fixture;
using Desktop.Hosting;
using Desktop.Preview;

namespace Desktop;

/// <summary>
/// What the desktop build shows once the host runs: the one place where the game's start is hooked
/// in. It loads the start scene, whose launcher runs the prompt, the resource copy and update and
/// then starts the window framework over the game's classes, which creates the managers and opens
/// screen 0; while the game has no login screen yet, <see cref="StoryPreview"/> stands in
/// for it. <c>--fixture</c> shows the widget fixture instead. It runs while the window opens
/// (see <see cref="DesktopHost.Start"/>).
/// </summary>
public static class Startup
{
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

    /// <summary>Starts the window framework over every class of the game and the stand-ins it still needs.</summary>
    public static void LaunchFramework(DesktopHost host)
        => host.StartFramework(StoryPreview.Types(typeof(Game.GameException).Assembly));
}
