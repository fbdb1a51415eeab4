namespace Platform.Services.Permissions;

/// <summary>The runtime permissions of the device ("android.permission.ACCESS_FINE_LOCATION", ...).</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks for a permission; exactly one of the callbacks answers, on the main thread, in a later frame.</summary>
    void Request(string permission, PermissionCallbacks callbacks);
}
