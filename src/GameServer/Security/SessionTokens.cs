using System.Security.Cryptography;
using System.Text;

namespace GameServer.Security;

/// <summary>
/// Sessions: 128 random bits per sign-in, handed to the client once; the server keeps only their
/// SHA-256, so a copy of the database cannot be used to take over a signed-in player.
/// </summary>
internal static class SessionTokens
{
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static bool Matches(string token, string? storedHash)
    {
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(storedHash))
            return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashOf(token)), Encoding.ASCII.GetBytes(storedHash));
    }
}
