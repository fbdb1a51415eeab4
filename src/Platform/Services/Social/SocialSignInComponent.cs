using Platform.Scene;

namespace Platform.Services.Social;

/// <summary>The social sign-in SDK's component on its scene object: the way to the SDK.</summary>
public sealed class SocialSignInComponent : Component
{
    public ISocialSignInSdk Sdk => Engine.SocialSignIn;
}
