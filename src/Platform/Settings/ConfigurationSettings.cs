using Microsoft.Extensions.Configuration;

namespace Platform.Settings;

/// <summary>
/// The game's settings, layered (later wins): the packaged defaults "content/Settings/settings.json",
/// the player's file "settings.json" in the writable data folder, environment variables with the
/// prefix (e.g. "GAME_Server__GameApiBase"), then the command line ("--Server:GameApiBase=...").
/// </summary>
public sealed class ConfigurationSettings : ISettings
{
    public const string FileName = "settings.json";
    public const string DefaultEnvironmentPrefix = "GAME_";

    private readonly IConfiguration configuration;

    public ConfigurationSettings(IConfiguration configuration) => this.configuration = configuration;

    /// <param name="packagedFolder">The content folder; its "Settings/settings.json" holds the defaults.</param>
    /// <param name="dataFolder">The writable data folder; a "settings.json" there overrides the defaults (optional).</param>
    /// <param name="commandLine">Command-line arguments, or null.</param>
    /// <param name="environmentPrefix">Prefix of the environment variables read, or null to read none.</param>
    /// <param name="overrides">Values laid over everything else (tests and hosts), or null.</param>
    public static ConfigurationSettings Load(string packagedFolder, string? dataFolder, string[]? commandLine = null,
        string? environmentPrefix = DefaultEnvironmentPrefix, IEnumerable<KeyValuePair<string, string?>>? overrides = null)
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.GetFullPath(Path.Combine(packagedFolder, "Settings", FileName)), optional: true, reloadOnChange: false);
        if (dataFolder != null)
            builder.AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, FileName)), optional: true, reloadOnChange: false);
        if (environmentPrefix != null)
            builder.AddEnvironmentVariables(environmentPrefix);
        if (commandLine is { Length: > 0 })
            builder.AddCommandLine(commandLine);
        if (overrides != null)
            builder.AddInMemoryCollection(overrides);
        return new ConfigurationSettings(builder.Build());
    }

    public string? Get(string key) => configuration[key];
}
