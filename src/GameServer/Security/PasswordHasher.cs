/*
 * Turns a password into one self-describing text, and checks a later password by repeating the
 * derivation with the parameters read back from that text.
 */
using System.Security.Cryptography;
using System.Text;

namespace GameServer.Security;

/// <summary>
/// Game-account passwords are kept as salted PBKDF2-SHA256 hashes ("iterations.salt.hash", Base64), never
/// in the clear, so the database alone does not give them away.
/// </summary>
internal static class PasswordHasher
{
    /// <summary>
    /// Used for new hashes only; Verify takes the count from the stored text, so changing this
    /// leaves existing hashes verifiable.
    /// </summary>
    private const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static string Hash(string password)
    {
        // A fresh salt makes equal passwords hash differently, so stored texts can't be compared
        // directly.
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
        return $"{Iterations}.{Convert.ToBase64String(salt)}.{Convert.ToBase64String(hash)}";
    }

    public static bool Verify(string password, string? stored)
    {
        if (string.IsNullOrEmpty(stored) || string.IsNullOrEmpty(password))
            return false;
        // Base64 contains no dot, so a text from Hash splits into exactly three parts, the first
        // being "100000".
        var parts = stored.Split('.');
        if (parts.Length != 3 || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var iterations))
            return false;
        var salt = Convert.FromBase64String(parts[1]);
        var expected = Convert.FromBase64String(parts[2]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        // The comparison's duration doesn't reveal where the bytes first differ.
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
