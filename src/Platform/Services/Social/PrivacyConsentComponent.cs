using Platform.Scene;

namespace Platform.Services.Social;

/// <summary>The SDK maker's privacy-consent component on the social sign-in SDK's scene object.</summary>
public sealed class PrivacyConsentComponent : Component
{
    public void SubmitPolicyGrantResult(bool granted) => Engine.SocialSignIn.ReportPrivacyConsent(granted);
}
