using System.Security.Cryptography;
using System.Text;

namespace Kelvanor.Engine;

/// <summary>AES-256 in CBC mode with PKCS#7 padding over UTF-8 text, under a key and vector given as text.</summary>
public static class AesCipher
{
    public static byte[] Encrypt(string text, string key, string vector)
    {
        using var aes = Create(key);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(vector), PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static string Decrypt(byte[] bytes, string key, string vector)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes, Encoding.UTF8.GetBytes(vector), PaddingMode.PKCS7));
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
