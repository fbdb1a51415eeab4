using Platform.Random;
using Platform.Services;
using Platform.Text;
using Platform.Timing;

namespace Platform.Hosting;

/// <summary>How a host is set up: folders, settings, platform, metrics. Unset members take the host's defaults.</summary>
public sealed class HostOptions
{
    /// <summary>The packaged content folder; the repository's content/ when null.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>The writable data folder; the headless host makes a temporary one when null.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Further resource roots searched after the content folder (test fixtures).</summary>
    public List<string> ExtraResourceRoots { get; } = new();

    /// <summary>Setting values laid over every other layer.</summary>
    public Dictionary<string, string?> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    public string[]? CommandLine { get; set; }

    /// <summary>Prefix of the environment variables read as settings; null reads none.</summary>
    public string? EnvironmentPrefix { get; set; }

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;

    /// <summary>The device's region code (a non-empty "App:Region" setting wins over it).</summary>
    public string Region { get; set; } = "CN";

    public ITextMeasurer? TextMeasurer { get; set; }

    public IRandomSource? Random { get; set; }

    public IWallClock? WallClock { get; set; }

    /// <summary>Game seconds per frame of a host with a manual clock.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Write the log to the console; null follows the "Log:Console" setting (the headless host defaults to off).</summary>
    public bool? LogToConsole { get; set; }

    public bool LogToFile { get; set; } = true;
}
