namespace Game.data;

/// <summary>The installed application's version, compared with the configured "apkVersion".</summary>
public static class UpdateUtils
{
    public static string apkVerison { get; set; } = "1.0";
}
