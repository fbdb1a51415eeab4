/*
 * Encrypts UTF-8 text with AES in CBC mode and its default PKCS7 padding and carries the bytes as
 * Base64; Decrypt takes the same steps backwards. StandaloneServer hands the same Key and Iv to
 * its child process, so both ends agree.
 */
using System.Security.Cryptography;
using System.Text;

namespace GameServer.Tests;

/// <summary>The tests' own copy of the envelope cipher, written apart from the server's.</summary>
internal static class TestCipher
{
    /// <summary>
    /// Sixteen ASCII characters make 16 bytes, an AES-128 key; Iv needs 16 bytes as well, the AES
    /// block size.
    /// </summary>
    public const string Key = "0123456789abcdef";
    public const string Iv = "fedcba9876543210";

    public static string Encrypt(string plain)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), Encoding.ASCII.GetBytes(Iv)));
    }

    public static string Decrypt(string base64)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), Encoding.ASCII.GetBytes(Iv)));
    }
}
