using Platform;
using Platform.Settings;

namespace Game.net;

/// <summary>The game API's base address (a setting, ending in "/"); endpoint paths are appended directly.</summary>
public static class PathTools
{
    public static string SvrPath => Engine.Settings.Get(SettingKeys.GameApiBase) ?? "";
}
