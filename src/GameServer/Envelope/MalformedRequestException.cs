namespace GameServer.Envelope;

/// <summary>A request that deciphered but does not hold what its endpoint needs; answered with HTTP 400.</summary>
internal sealed class MalformedRequestException(string reason) : Exception(reason);
