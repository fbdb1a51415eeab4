using System.Security.Cryptography;
using System.Text;
using Platform;
using Platform.Settings;

namespace Game.net;

/// <summary>
/// The body cipher of every game-server request and answer: AES-128-CBC, PKCS#7, one fixed vector,
/// UTF-8 text, one-line Base64. The key and vector are settings (16 ASCII characters each, the same
/// as the server's), read at every use; neither is ever logged.
/// </summary>
public static class AESUtils
{
    public static string key => Engine.Settings.Get(SettingKeys.CipherKey) ?? "";

    public static string iv => Engine.Settings.Get(SettingKeys.CipherIv) ?? "";

    public static string Encrypt(string Text)
    {
        if (string.IsNullOrEmpty(Text))
            throw new ArgumentException("nothing to encipher", nameof(Text));
        using var aes = Create(out var vector);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(Text), vector, PaddingMode.PKCS7));
    }

    /// <summary>Deciphers Base64 text (white space inside it is skipped); a leading byte-order mark is dropped.</summary>
    public static string Decrypt(string text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException("nothing to decipher", nameof(text));
        using var aes = Create(out var vector);
        var plain = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), vector, PaddingMode.PKCS7));
        return plain.Length > 0 && plain[0] == '\uFEFF' ? plain[1..] : plain;
    }

    private static Aes Create(out byte[] vector)
    {
        var keyBytes = SettingBytes(key, nameof(key));
        vector = SettingBytes(iv, nameof(iv));
        var aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }

    private static byte[] SettingBytes(string value, string name)
    {
        if (value.Length != 16 || value.Any(c => c > 127))
            throw new ArgumentException("the cipher setting " + name + " must hold 16 ASCII characters", name);
        return Encoding.ASCII.GetBytes(value);
    }
}
