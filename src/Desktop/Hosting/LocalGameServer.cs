using GameServer;
using Platform.Logging;
using Platform.Settings;

namespace Desktop.Hosting;

/// <summary>
/// Starts the local game and update server inside the game's process when the configured game API
/// address is this machine's loopback on the local server's port, so `./run.sh` needs nothing else.
/// Any other address is a server somewhere else, and nothing is started.
/// </summary>
public static class LocalGameServer
{
    public static GameServerHost? StartIfLocal(ISettings settings, string dataFolder)
    {
        var apiBase = settings.Get(SettingKeys.GameApiBase);
        var port = settings.GetInt(SettingKeys.LocalServerPort, GameServerOptions.DefaultPort);
        if (!Uri.TryCreate(apiBase, UriKind.Absolute, out var uri) || !uri.IsLoopback || uri.Port != port)
            return null;
        var serverFolder = Path.Combine(dataFolder, "GameServer");
        try
        {
            var options = GameServerSettings.FromSettings(settings.Get, serverFolder, GameServerSettings.DefaultUpdateFolder(serverFolder));
            options.Port = port;
            return GameServerHost.Start(options);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException or ArgumentException)
        {
            // Most often the port is taken: a standalone server already runs there, and the game uses it.
            Log.EngineWarning("local game server not started: " + LogText.Answer(exception.Message));
            return null;
        }
    }
}
