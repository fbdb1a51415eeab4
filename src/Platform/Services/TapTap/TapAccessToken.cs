namespace Platform.Services.TapTap;

/// <summary>The access token of a TapTap sign-in; a secret, never logged.</summary>
public sealed record TapAccessToken(string Kid, string MacKey);
