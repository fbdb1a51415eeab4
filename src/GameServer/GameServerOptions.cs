namespace GameServer;

/// <summary>What the local game server needs to start: where it listens, where it keeps its data, its cipher.</summary>
public sealed class GameServerOptions
{
    public const int DefaultPort = 9234;

    /// <summary>The loopback port; 0 takes any free one (tests), read back from <see cref="GameServerHost.Port"/>.</summary>
    public int Port { get; set; } = DefaultPort;

    /// <summary>Where the database lives.</summary>
    public required string DataFolder { get; set; }

    /// <summary>The body cipher's key and vector, 16 ASCII characters each; the game's settings hold the same.</summary>
    public required string CipherKey { get; set; }

    public required string CipherIv { get; set; }

    /// <summary>The folder served under "/download_Official/"; nothing is served there when null.</summary>
    public string? UpdateFolder { get; set; }

    /// <summary>How long after a quick-story reward the same story's quick reward is due again.</summary>
    public TimeSpan QuickStoryPeriod { get; set; } = TimeSpan.FromHours(24);

    /// <summary>How long after opening the hall's advertisement box it can be opened again.</summary>
    public TimeSpan AdvBoxPeriod { get; set; } = TimeSpan.FromHours(4);

    /// <summary>
    /// The address other players' clients reach this server at, ending in "/"; the default avatar address
    /// is built from it. Null for the server's own loopback address.
    /// </summary>
    public string? PublicBase { get; set; }

    /// <summary>Failed account sign-ins of one account within <see cref="SignInFailureWindow"/> before it is refused for a while.</summary>
    public int SignInFailuresPerAccount { get; set; } = 10;

    /// <summary>Failed account sign-ins from one client address (any accounts) within the window before it is refused for a while.</summary>
    public int SignInFailuresPerAddress { get; set; } = 30;

    /// <summary>The sliding window failed sign-ins are counted over.</summary>
    public TimeSpan SignInFailureWindow { get; set; } = TimeSpan.FromMinutes(15);

    /// <summary>The server's clock (gates, purification recovery); tests replace it.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Where the server's log lines go in addition to the console; null for the console only.</summary>
    public Microsoft.Extensions.Logging.ILoggerProvider? LogSink { get; set; }

    /// <summary>Whether lines also go to the console (off for tests and benchmarks).</summary>
    public bool LogToConsole { get; set; } = true;
}
