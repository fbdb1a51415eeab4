using System.Text.Json;
using Platform.Logging;
using Platform.Settings;

namespace Platform.Services.Permissions;

/// <summary>
/// Runtime permissions on a machine without them. With "Permissions:Answer" = "ask" (the default) a
/// request shows <see cref="PermissionDialog"/> and the answer is kept in the data folder
/// ("permissions.json": a grant, or a denial for good, which is then answered without asking);
/// "grant", "deny" and "deny-for-good" answer every request so without asking and keep nothing.
/// Delete the file to be asked again.
/// </summary>
public sealed class PermissionStandIn : IPermissionService
{
    public const string KeptFile = "permissions.json";
    private const string GrantedText = "granted";
    private const string DeniedForGoodText = "deniedForGood";

    public static string KeptPath => Path.Combine(Engine.App.DataFolder, KeptFile);

    /// <summary>The setting's fixed answer, or null when the player is asked.</summary>
    public static PermissionAnswer? FixedAnswer => Engine.Settings.GetText(SettingKeys.PermissionAnswer).Trim().ToLowerInvariant() switch
    {
        "grant" => PermissionAnswer.Granted,
        "deny" => PermissionAnswer.Denied,
        "deny-for-good" => PermissionAnswer.DeniedForGood,
        _ => null,
    };

    public bool IsGranted(string permission) => FixedAnswer switch
    {
        PermissionAnswer.Granted => true,
        null => Kept(permission) == PermissionAnswer.Granted,
        _ => false,
    };

    public void Request(string permission, PermissionCallbacks callbacks)
    {
        var answer = FixedAnswer ?? Kept(permission);
        if (answer is { } known && known != PermissionAnswer.Denied)
        {
            StandIns.Later(() => callbacks.Answer(known, permission));
            return;
        }
        if (FixedAnswer == PermissionAnswer.Denied)
        {
            StandIns.Later(() => callbacks.Answer(PermissionAnswer.Denied, permission));
            return;
        }
        StandIns.Later(() => PermissionDialog.Show(permission, chosen =>
        {
            Keep(permission, chosen);
            callbacks.Answer(chosen, permission);
        }));
    }

    private static PermissionAnswer? Kept(string permission)
        => Read().TryGetValue(permission, out var text) ? text switch
        {
            GrantedText => PermissionAnswer.Granted,
            DeniedForGoodText => PermissionAnswer.DeniedForGood,
            _ => null,
        } : null;

    private static void Keep(string permission, PermissionAnswer answer)
    {
        // A plain denial is asked again next time, as the device does.
        if (answer == PermissionAnswer.Denied)
            return;
        var kept = Read();
        kept[permission] = answer == PermissionAnswer.Granted ? GrantedText : DeniedForGoodText;
        try
        {
            Directory.CreateDirectory(Engine.App.DataFolder);
            File.WriteAllText(KeptPath, JsonSerializer.Serialize(kept, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.EngineWarning("the permission answer could not be kept (" + exception.GetType().Name + ")");
        }
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(KeptPath))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(KeptPath)) ?? new();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.EngineWarning("the kept permission answers are unreadable (" + exception.GetType().Name + "); asking again");
        }
        return new();
    }
}
