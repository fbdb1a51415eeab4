namespace GameServer.Security;

/// <summary>
/// Avatar addresses are shown to other players, whose clients download them; only absolute http and
/// https addresses are kept, so no other scheme (file:, data:, ...) reaches another player's client.
/// </summary>
internal static class AvatarAddress
{
    public const int MaxLength = 512;

    public static bool IsAcceptable(string? address)
        => !string.IsNullOrEmpty(address) && address.Length <= MaxLength
           && Uri.TryCreate(address, UriKind.Absolute, out var uri)
           && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
