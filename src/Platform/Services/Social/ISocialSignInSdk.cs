using System.Text.Json.Nodes;

namespace Platform.Services.Social;

/// <summary>
/// The QQ and WeChat sign-in SDK. Answers come through the handlers, on the main thread, in a later
/// frame; a handler set again replaces the one before. Result tables and stored records hold the
/// services' tokens: never log them.
/// </summary>
public interface ISocialSignInSdk
{
    /// <summary>Tells the SDK's maker whether the player agreed to its privacy terms.</summary>
    void ReportPrivacyConsent(bool granted);

    /// <summary>Asks the player to authorise the game with <paramref name="platform"/> (a <see cref="SocialPlatformId"/>); answers through <see cref="OnAuthResult"/>.</summary>
    void Authorize(int platform);

    /// <summary>Fetches the signed-in user of <paramref name="platform"/>; answers through <see cref="OnGetUserInfoResult"/>.</summary>
    void ShowUser(int platform);

    /// <summary>The stored authorisation record of a platform ("userID", "userName", "userIcon", the token), or null before one was made.</summary>
    JsonObject? GetStoredAuthRecord(int platform);

    /// <summary>A result table as JSON text ("null" for none).</summary>
    string ToJson(JsonObject? table);

    SocialResultHandler? OnAuthResult { set; }

    SocialResultHandler? OnShareResult { set; }

    SocialResultHandler? OnGetUserInfoResult { set; }

    SocialResultHandler? OnGetFriendsResult { set; }

    SocialResultHandler? OnFollowFriendResult { set; }
}
