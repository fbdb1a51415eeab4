namespace Platform.Services.Permissions;

/// <summary>The player's answer to a permission request.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedForGood,
}
