namespace Platform.Services.Ads;

/// <summary>The privacy switches the advertising SDK is initialised with: what it may use of the device.</summary>
public sealed record RewardAdConfig(bool UseWifiState, bool UseLocation, bool ReadAppList, bool UsePhoneState, bool WriteExternalStorage);
