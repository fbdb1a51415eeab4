namespace Platform.Services;

/// <summary>Application services: folders, platform, region, browser, quit and clipboard.</summary>
public interface IAppServices
{
    /// <summary>The packaged, read-only content folder.</summary>
    string PackagedFolder { get; }

    /// <summary>The writable data folder (updated resources, logs, the local server's database).</summary>
    string DataFolder { get; }

    RuntimePlatform Platform { get; }

    /// <summary>What the game decides by <see cref="Platform"/>, from the one mapping.</summary>
    PlatformCapabilities Capabilities => PlatformCapabilities.For(Platform);

    /// <summary>The current region code, e.g. "CN".</summary>
    string Region { get; }

    void OpenUrl(string url);

    void Quit();

    string Clipboard { get; set; }
}
