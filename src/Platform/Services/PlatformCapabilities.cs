namespace Platform.Services;

/// <summary>
/// Everything the game decides by the platform it runs on, worked out in this one place from the
/// platform it believes it runs on. The desktop presents itself as Android, the game's main
/// platform; the "App:Platform" setting runs another platform's branches (tests use "iOS").
/// </summary>
public sealed record PlatformCapabilities
{
    /// <summary>The platform the game believes it runs on.</summary>
    public required RuntimePlatform Platform { get; init; }

    /// <summary>Where updated resources live under the data folder and the packaged list is shipped: "Android" or "iOS".</summary>
    public required string PlatformFolder { get; init; }

    /// <summary>The server number a sign-in sends ("0" Android and the editor, "1" iOS); null where no number and no platform id are sent.</summary>
    public required string? SvrNum { get; init; }

    /// <summary>Which JSON a successful social sign-in hands to the game.</summary>
    public required SocialSignInFlavor SocialSignIn { get; init; }

    /// <summary>A refused privacy policy ends the application.</summary>
    public required bool QuitsOnPolicyRefusal { get; init; }

    /// <summary>A denied permission ends the application.</summary>
    public required bool QuitsOnPermissionDenied { get; init; }

    /// <summary>The engine editor's developer shortcuts (a sign-in without the SDKs); never on the desktop build.</summary>
    public required bool EditorShortcuts { get; init; }

    public static PlatformCapabilities For(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => new()
        {
            Platform = platform, PlatformFolder = "Android", SvrNum = "0", SocialSignIn = SocialSignInFlavor.StoredRecord,
            QuitsOnPolicyRefusal = true, QuitsOnPermissionDenied = true, EditorShortcuts = false,
        },
        RuntimePlatform.IPhonePlayer => new()
        {
            Platform = platform, PlatformFolder = "iOS", SvrNum = "1", SocialSignIn = SocialSignInFlavor.ResultTable,
            QuitsOnPolicyRefusal = false, QuitsOnPermissionDenied = false, EditorShortcuts = false,
        },
        RuntimePlatform.WindowsEditor => new()
        {
            Platform = platform, PlatformFolder = "Android", SvrNum = "0", SocialSignIn = SocialSignInFlavor.StoredRecord,
            QuitsOnPolicyRefusal = false, QuitsOnPermissionDenied = true, EditorShortcuts = true,
        },
        _ => new()
        {
            Platform = platform, PlatformFolder = "Android", SvrNum = null, SocialSignIn = SocialSignInFlavor.None,
            QuitsOnPolicyRefusal = false, QuitsOnPermissionDenied = false, EditorShortcuts = false,
        },
    };

    /// <summary>
    /// The platform a setting names: "Android", "iOS", "WindowsEditor", "WindowsPlayer" or
    /// "LinuxPlayer" (any case); null when the text is empty or names none of them.
    /// </summary>
    public static RuntimePlatform? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var name = text.Trim();
        if (name.Equals("iOS", StringComparison.OrdinalIgnoreCase) || name.Equals("iPhone", StringComparison.OrdinalIgnoreCase))
            return RuntimePlatform.IPhonePlayer;
        return Enum.TryParse<RuntimePlatform>(name, ignoreCase: true, out var platform) && Enum.IsDefined(platform) ? platform : null;
    }
}
