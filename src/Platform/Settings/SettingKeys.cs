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

    /// <summary>The platform the game presents itself as ("Android" by default, "iOS", "WindowsEditor", ...).</summary>
    public const string Platform = "App:Platform";

    /// <summary>The build's distribution channel flags, read by the sign-in window to place its buttons.</summary>
    public const string ChannelTapTap = "App:ChannelTapTap";
    public const string ChannelAppStore = "App:ChannelAppStore";
    public const string Channel4399 = "App:Channel4399";
    public const string ChannelHykb = "App:ChannelHykb";
    public const string ChannelFreedom = "App:ChannelFreedom";

    /// <summary>How the social sign-in stand-in answers: "success", "cancel" or "fail".</summary>
    public const string SocialOutcome = "Sdk:SocialOutcome";

    /// <summary>How the TapTap stand-in answers: "success", "cancel" or "fail".</summary>
    public const string TapTapOutcome = "Sdk:TapTapOutcome";

    /// <summary>The identity the sign-in stand-ins sign in as; empty: one made at random per channel and kept in the data folder.</summary>
    public const string SdkUserId = "Sdk:UserId";

    /// <summary>The player name the sign-in stand-ins hand over.</summary>
    public const string SdkUserName = "Sdk:UserName";

    /// <summary>How the rewarded-video stand-in behaves: "reward", "no-verify", "load-error" or "early-close".</summary>
    public const string AdsOutcome = "Ads:Outcome";

    /// <summary>Whether a rewarded video's download offer asks before downloading (passed with each request).</summary>
    public const string AdsShowDownloadConfirmDialog = "Ads:ShowDownloadConfirmDialog";

    /// <summary>How the permission stand-in answers: "ask" (its dialog), "grant", "deny" or "deny-for-good".</summary>
    public const string PermissionAnswer = "Permissions:Answer";

    /// <summary>Settings whose values must never reach a log line.</summary>
    public static readonly IReadOnlyList<string> Secrets = [CipherKey, CipherIv, TapTapClientToken];
}
