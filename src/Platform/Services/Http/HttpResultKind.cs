namespace Platform.Services.Http;

/// <summary>How a request ended.</summary>
public enum HttpResultKind
{
    /// <summary>Not done yet.</summary>
    InProgress,
    Success,

    /// <summary>No answer arrived (refused, unreachable, timed out, or an address the client does not fetch).</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 2xx.</summary>
    ProtocolError,
}
