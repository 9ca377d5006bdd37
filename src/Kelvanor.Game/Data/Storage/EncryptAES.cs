namespace Kelvanor.Game.Data;

/// <summary>The cipher of the packaged tables and the save files. It deters casual editing and no more.</summary>
public static class EncryptAES
{
    private static string privateKey => App.Settings["Cipher:Key"];

    private static string vectorKey => App.Settings["Cipher:IV"];

    public static byte[] Encrypt256(string textToEncrypt) => AesCipher.Encrypt(textToEncrypt, privateKey, vectorKey);

    public static string Decrypt256(byte[] textToDecrypt) => AesCipher.Decrypt(textToDecrypt, privateKey, vectorKey);
}
