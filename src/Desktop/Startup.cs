using Desktop.Fixture;
using Desktop.Hosting;

namespace Desktop;

/// <summary>
/// What the desktop build shows once the host runs: the one place where the game's start is hooked
/// in. Until the launcher exists it shows the widget fixture; then it becomes
/// <c>host.StartFramework(typeof(SomeGameType).Assembly)</c>, which creates the managers and opens
/// the first screen. It runs while the window opens (see <see cref="DesktopHost.Start"/>).
/// </summary>
public static class Startup
{
    public static void Begin(DesktopHost host, LaunchOptions launch)
        => WidgetFixture.Build(host.Canvas.Bottom, launch.FixtureRows);
}
