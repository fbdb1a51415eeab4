namespace Platform.Services.TapTap;

/// <summary>What the TapTap SDK is configured with; the client token is a secret and never logged.</summary>
public sealed record TapTapConfig(string ClientId, string ClientToken, string ServerUrl, string Region);
