using GameServer;
using Platform.Settings;

namespace Tests.Shared;

/// <summary>
/// The local game server a test plays against: a free loopback port, the test's own folders, and
/// the cipher of the packaged settings, which the game's client reads too.
/// </summary>
internal static class LocalGameServer
{
    public static Task<GameServerHost> StartAsync(string contentFolder, string dataFolder, string? updateFolder = null)
    {
        var packaged = ConfigurationSettings.Load(contentFolder, null, null, null);
        return GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataFolder = dataFolder,
            UpdateFolder = updateFolder,
            CipherKey = packaged.Get(SettingKeys.CipherKey)!,
            CipherIv = packaged.Get(SettingKeys.CipherIv)!,
            LogToConsole = false,
        });
    }
}
