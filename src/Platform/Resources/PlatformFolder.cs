using Platform.Services;

namespace Platform.Resources;

/// <summary>
/// The name of the platform folder that updated resources live in under the writable data folder
/// (and that the packaged resource list is shipped in): "Android" on Android and Windows, "iOS" on
/// Apple platforms. The desktop presents itself as Android, so it reads "Android" too.
/// </summary>
public static class PlatformFolder
{
    public static string NameFor(RuntimePlatform platform) => PlatformCapabilities.For(platform).PlatformFolder;
}
