using System.Globalization;

namespace GameServer;

/// <summary>
/// The settings keys the server reads (the game's settings file holds them, so both sides share one
/// cipher key and vector): the cipher, the port, and the "GameServer:..." keys below.
/// </summary>
public static class GameServerSettings
{
    public const string CipherKey = "Cipher:Key";
    public const string CipherIv = "Cipher:IV";
    public const string Port = "Server:LocalPort";
    public const string DataFolder = "GameServer:DataFolder";
    public const string UpdateFolder = "GameServer:UpdateFolder";
    public const string QuickStoryHours = "GameServer:QuickStoryHours";
    public const string AdvBoxHours = "GameServer:AdvBoxHours";
    public const string PublicBase = "GameServer:PublicBase";
    public const string SignInFailuresPerAccount = "GameServer:SignInFailuresPerAccount";
    public const string SignInFailuresPerAddress = "GameServer:SignInFailuresPerAddress";
    public const string SignInFailureMinutes = "GameServer:SignInFailureMinutes";

    /// <summary>
    /// Where update files are looked for unless a setting names a folder: one of the server's own, never
    /// the game's content folder (which holds the settings file).
    /// </summary>
    public static string DefaultUpdateFolder(string dataFolder) => Path.Combine(dataFolder, "download_Official");

    /// <summary>
    /// Builds the options from a settings lookup; a missing cipher setting is an error. The update folder
    /// follows the data folder: <paramref name="defaultUpdateFolder"/> is the one of the default data folder,
    /// and a data folder named in the settings brings its own "download_Official".
    /// </summary>
    public static GameServerOptions FromSettings(Func<string, string?> get, string defaultDataFolder, string? defaultUpdateFolder)
    {
        var dataFolder = NonEmpty(get(DataFolder));
        var options = new GameServerOptions
        {
            DataFolder = dataFolder ?? defaultDataFolder,
            CipherKey = NonEmpty(get(CipherKey)) ?? throw new InvalidOperationException("setting " + CipherKey + " is missing"),
            CipherIv = NonEmpty(get(CipherIv)) ?? throw new InvalidOperationException("setting " + CipherIv + " is missing"),
            UpdateFolder = NonEmpty(get(UpdateFolder)) ?? (dataFolder != null ? DefaultUpdateFolder(dataFolder) : defaultUpdateFolder),
        };
        if (NonEmpty(get(PublicBase)) is { } publicBase)
            options.PublicBase = HttpBase(publicBase);
        if (int.TryParse(get(Port), NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535)
            options.Port = port;
        if (Hours(get(QuickStoryHours)) is { } quick)
            options.QuickStoryPeriod = quick;
        if (Hours(get(AdvBoxHours)) is { } box)
            options.AdvBoxPeriod = box;
        if (Count(get(SignInFailuresPerAccount)) is { } perAccount)
            options.SignInFailuresPerAccount = perAccount;
        if (Count(get(SignInFailuresPerAddress)) is { } perAddress)
            options.SignInFailuresPerAddress = perAddress;
        if (double.TryParse(get(SignInFailureMinutes), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0 && minutes < 1e6)
            options.SignInFailureWindow = TimeSpan.FromMinutes(minutes);
        return options;
    }

    private static int? Count(string? text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : null;

    /// <summary>An absolute http or https address ending in "/"; anything else is an error of the settings.</summary>
    private static string HttpBase(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new InvalidOperationException("setting " + PublicBase + " is not an http or https address");
        var address = uri.GetLeftPart(UriPartial.Path);
        return address.EndsWith('/') ? address : address + "/";
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private static TimeSpan? Hours(string? text)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours >= 0 && hours < 1e5
            ? TimeSpan.FromHours(hours)
            : null;
}
