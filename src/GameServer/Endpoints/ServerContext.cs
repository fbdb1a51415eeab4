using System.Globalization;
using GameServer.Envelope;
using GameServer.Security;
using GameServer.Store;

namespace GameServer.Endpoints;

/// <summary>What every endpoint handler shares: the store, the clock, the options and the session check.</summary>
internal sealed class ServerContext(GameStore store, GameServerOptions options, ILoggerFactory logs)
{
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    public GameStore Store { get; } = store;
    public GameServerOptions Options { get; } = options;
    public ILogger Log { get; } = logs.CreateLogger("GameServer");
    public SignInLimiter SignInLimits { get; } = new(options);

    public DateTime Now => Options.Time.GetUtcNow().UtcDateTime;

    public string NowStamp => Stamp(Now);

    public static string Stamp(DateTime time) => time.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The stamps the server takes and reads: the client's only stamp is "2000-01-01 01:01:01" and the
    /// server's own are its clock, so anything far outside this span is a mistake, and one near the ends of
    /// the calendar would overflow when a gate's period is added to it.
    /// </summary>
    public static readonly DateTime FirstStamp = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime EndOfStamps = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A stamp in the server's format within the sane span; anything else does not read as a time.</summary>
    public static bool TryParseStamp(string text, out DateTime time)
        => DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture,
               DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time)
           && time >= FirstStamp && time < EndOfStamps;

    public static bool IsStamp(string text) => TryParseStamp(text, out _);

    /// <summary>Account ids travel as decimal text; anything else names no account.</summary>
    public static bool TryParseUserId(string? text, out long userId)
    {
        userId = 0;
        return !string.IsNullOrEmpty(text) && text.Length <= 18 && text.All(char.IsAsciiDigit)
               && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out userId);
    }

    /// <summary>
    /// The session check of every endpoint that carries "userid" and "sessionid": both must name the
    /// account's current session. A missing or empty member, an unknown account or an older session
    /// all fail alike, and the caller answers "multiLogin".
    /// </summary>
    public bool TrySession(PlainRequest request, out long userId)
        => TryParseUserId(request.Optional("userid"), out userId)
           && request.Optional("sessionid") is { Length: > 0 } session
           && Store.IsCurrentSession(userId, session);

    /// <summary>
    /// The address this server is reached at, ending in "/": the setting's, or the loopback address it
    /// listens on (known once it listens). Never the request's Host header, which any client can set.
    /// </summary>
    public string PublicBase { get; set; } = options.PublicBase ?? $"http://127.0.0.1:{options.Port}/";

    /// <summary>The avatar an account gets when it brings none the server can accept.</summary>
    public string DefaultAvatar => $"{PublicBase}{FileRoutes.AvatarFolder}/{FileRoutes.DefaultAvatarFile}";
}
