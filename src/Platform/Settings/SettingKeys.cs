namespace Platform.Settings;

/// <summary>
/// The keys of content/Settings/settings.json (the README's "Settings" section describes each).
/// Sections are separated by ':'; environment variables write them with "__".
/// </summary>
public static class SettingKeys
{
    /// <summary>The scene's log switch: framework log lines are written only while it is true.</summary>
    public const string LogSwitch = "Log:FrameworkSwitch";

    /// <summary>Also write the log to the console.</summary>
    public const string LogToConsole = "Log:Console";

    /// <summary>Base address of the game API; ends in "/" (endpoint paths are appended directly).</summary>
    public const string GameApiBase = "Server:GameApiBase";

    /// <summary>Loopback port of the local game and update server.</summary>
    public const string LocalServerPort = "Server:LocalPort";

    /// <summary>Base address of the update server (resource version control under "/download_Official/").</summary>
    public const string UpdateServerBase = "Server:UpdateBase";

    /// <summary>The 16-character AES key of the game API's body cipher.</summary>
    public const string CipherKey = "Cipher:Key";

    /// <summary>The 16-character AES initialisation vector of the game API's body cipher.</summary>
    public const string CipherIv = "Cipher:IV";

    public const string TapTapClientId = "TapTap:ClientId";
    public const string TapTapClientToken = "TapTap:ClientToken";
    public const string TapTapServerUrl = "TapTap:ServerUrl";
    public const string TapTapRegion = "TapTap:Region";

    /// <summary>The rewarded-video advertisement slot.</summary>
    public const string RewardAdSlotId = "Ads:RewardSlotId";

    /// <summary>Web host of the privacy-policy and service-terms pages.</summary>
    public const string PrivacyWebHost = "Web:PrivacyHost";

    /// <summary>Region code used instead of the system's when not empty (e.g. "CN").</summary>
    public const string RegionOverride = "App:Region";

    /// <summary>Settings whose values must never reach a log line.</summary>
    public static readonly IReadOnlyList<string> Secrets = [CipherKey, CipherIv, TapTapClientToken];
}
