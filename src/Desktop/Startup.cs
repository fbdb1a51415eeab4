using Desktop.Fixture;
using Desktop.Hosting;
using Desktop.Preview;

namespace Desktop;

/// <summary>
/// What the desktop build shows once the host runs: the one place where the game's start is hooked
/// in. It starts the window framework over the game's classes, which creates the managers and opens
/// screen 0, the login screen; where the game has no hall screen yet, <see cref="StoryPreview"/>
/// stands in for it. <c>--fixture</c> shows the widget fixture instead. It runs while the window opens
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
        // The start scene's persistent objects wake before the framework starts: the login screen
        // preloads a video and the sign-in window finds the sign-in SDK on its object.
        Game.ui.common.HostUtils.Awake();
        Game.app.SdkRootObject.Instantiate();
        Game.app.Example.Awake();
        host.StartFramework(StoryPreview.Types(typeof(Game.GameException).Assembly));
    }
}
