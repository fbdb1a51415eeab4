using Desktop.Hosting;
using Desktop.Window;
using Platform.Hosting;

namespace Desktop;

/// <summary>
/// The desktop build: opens the window, starts the game (see <see cref="Startup"/>) and runs frames
/// until the window closes. <c>--screenshot PATH</c> saves the fifth frame as PNG and exits.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var launch = LaunchOptions.Parse(args);
        var options = new HostOptions
        {
            CommandLine = launch.SettingArguments,
            DataFolder = launch.DataFolder,
            EnvironmentPrefix = Platform.Settings.ConfigurationSettings.DefaultEnvironmentPrefix,
            LogToConsole = true,
        };
        using var host = DesktopHost.Start(options);
        using var localServer = LocalGameServer.StartIfLocal(Platform.Engine.Settings, Platform.Engine.App.DataFolder);
        Startup.Begin(host, launch);
        host.Run(launch.Frames, frame =>
        {
            if (launch.Screenshot != null && frame == launch.Frames - 1)
                Screenshot.Capture(launch.Screenshot);
        });
        return 0;
    }
}
