namespace Platform.Services;

/// <summary>What a successful social sign-in hands to the game, by platform.</summary>
public enum SocialSignInFlavor
{
    /// <summary>Android and the editor: the SDK's stored authorisation record ("userID", "userName", "userIcon").</summary>
    StoredRecord,

    /// <summary>iOS: the user-information result table.</summary>
    ResultTable,

    /// <summary>Any other platform: nothing.</summary>
    None,
}
