namespace Platform.Services.Permissions;

/// <summary>The three answers a permission request can get, each handed the permission's name.</summary>
public sealed class PermissionCallbacks
{
    public event Action<string>? PermissionGranted;

    public event Action<string>? PermissionDenied;

    /// <summary>Denied, and the player asked not to be asked again: later requests are denied at once.</summary>
    public event Action<string>? PermissionDeniedAndDontAskAgain;

    internal void Answer(PermissionAnswer answer, string permission)
    {
        var handler = answer switch
        {
            PermissionAnswer.Granted => PermissionGranted,
            PermissionAnswer.Denied => PermissionDenied,
            _ => PermissionDeniedAndDontAskAgain,
        };
        Guard.Run(() => handler?.Invoke(permission), "permission answer " + answer);
    }
}
