using System.Security.Cryptography;
using System.Text;

namespace GameServer.Envelope;

/// <summary>
/// The body cipher every game request and answer travels under: AES-128-CBC with PKCS#7 padding, one
/// fixed key and vector (16 ASCII characters each, from the settings), UTF-8 text, one-line Base64.
/// </summary>
internal sealed class EnvelopeCipher
{
    private readonly byte[] key;
    private readonly byte[] iv;

    public EnvelopeCipher(string key, string iv)
    {
        this.key = SixteenAsciiBytes(key, nameof(key));
        this.iv = SixteenAsciiBytes(iv, nameof(iv));
    }

    public string Encrypt(string plain)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7));
    }

    /// <summary>Deciphers a Base64 body; false for anything that is not a whole, well-padded message.</summary>
    public bool TryDecrypt(string base64, out string plain)
    {
        plain = "";
        if (string.IsNullOrWhiteSpace(base64))
            return false;
        try
        {
            // FromBase64String skips white space, so a body broken into lines reads the same.
            var cipherBytes = Convert.FromBase64String(base64);
            using var aes = Aes.Create();
            aes.Key = key;
            var plainBytes = aes.DecryptCbc(cipherBytes, iv, PaddingMode.PKCS7);
            plain = new UTF8Encoding(false, true).GetString(plainBytes);
            if (plain.Length > 0 && plain[0] == '\uFEFF')
                plain = plain[1..];
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    private static byte[] SixteenAsciiBytes(string text, string name)
    {
        if (string.IsNullOrEmpty(text) || text.Length != 16 || text.Any(c => c > 126 || c < 32))
            throw new ArgumentException("the cipher " + name + " must be 16 printable ASCII characters", name);
        return Encoding.ASCII.GetBytes(text);
    }
}
