using System.Security.Cryptography;
using System.Text.Json;
using Platform.Logging;
using Platform.Settings;
using Platform.Tasks;

namespace Platform.Services;

/// <summary>What the SDK stand-ins share: answering in a later frame, reading their outcome settings, the kept identities.</summary>
internal static class StandIns
{
    public const string IdentityFile = "sdk-identities.json";

    /// <summary>Runs <paramref name="answer"/> on the main thread at a later task step (after <paramref name="seconds"/> when given).</summary>
    public static void Later(Action answer, float seconds = 0)
        => Engine.Tasks.Start(LaterTask(answer, seconds));

    private static IEnumerator<Wait?> LaterTask(Action answer, float seconds)
    {
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.Frame;
        answer();
    }

    public static StandInOutcome Outcome(string key) => Engine.Settings.GetText(key).Trim().ToLowerInvariant() switch
    {
        "cancel" => StandInOutcome.Cancel,
        "fail" => StandInOutcome.Fail,
        _ => StandInOutcome.Success,
    };

    public static string UserName()
    {
        var name = Engine.Settings.GetText(SettingKeys.SdkUserName).Trim();
        return name.Length > 0 ? name : "玩家";
    }

    /// <summary>
    /// The identity a channel ("qq", "wechat", "taptap") signs in as: the setting's when given, else
    /// one made at random on first use and kept in the data folder, so each data folder is its own player.
    /// </summary>
    public static string Identity(string channel)
    {
        var given = Engine.Settings.GetText(SettingKeys.SdkUserId).Trim();
        if (given.Length > 0)
            return given;
        var path = Path.Combine(Engine.App.DataFolder, IdentityFile);
        var kept = Read(path);
        if (kept.TryGetValue(channel, out var id) && id.Length > 0)
            return id;
        id = channel + "-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        kept[channel] = id;
        try
        {
            Directory.CreateDirectory(Engine.App.DataFolder);
            File.WriteAllText(path, JsonSerializer.Serialize(kept));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.EngineWarning("the sign-in identity could not be kept (" + exception.GetType().Name + "); it lasts for this run only");
        }
        return id;
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.EngineWarning("the kept sign-in identities are unreadable (" + exception.GetType().Name + "); new ones are made");
        }
        return new();
    }
}
