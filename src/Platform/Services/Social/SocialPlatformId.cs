namespace Platform.Services.Social;

/// <summary>The social sign-in SDK's own numbers for the platforms the game uses.</summary>
public static class SocialPlatformId
{
    public const int WeChat = 22;
    public const int QQ = 24;
}
