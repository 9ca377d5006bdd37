/*
 * Converts between objects, JSON text and files, in an encrypted and a plain form. Encrypted data
 * from resources or from disk passes through Decrypt, which deciphers the bytes before parsing
 * them. Plain files are UTF-8 text, and disk access in both forms goes through SafeFile.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelvanor.Game.Data;

/// <summary>Reads and writes records as JSON files. Whatever cannot be read, decrypted or parsed gives null.</summary>
public static class JsonParser
{
    public static T? LoadJsonFileResourceAES<T>(string resourcePath) where T : class =>
        LoadJsonFileResourceAES<T>(resourcePath, out _);

    /// <param name="fault">Why nothing could be read, or null.</param>
    public static T? LoadJsonFileResourceAES<T>(string resourcePath, out string? fault) where T : class =>
        Decrypt<T>(Resources.Load<byte[]>(resourcePath), out fault);

    public static T? LoadJsonFilePathAES<T>(string fullFilePath) where T : class => Decrypt<T>(SafeFile.Read(fullFilePath), out _);

    public static void CreateJsonFileAES(string fileFullPath, string jsonData) =>
        SafeFile.Write(fileFullPath, EncryptAES.Encrypt256(jsonData));

    public static string ObjectToJson(object obj) => Json.Write(obj);

    public static T? JsonToOject<T>(string jsonData) where T : class => Json.Read<T>(jsonData);

    public static void CreateJsonFile(string createPath, string fileName, string jsonData) =>
        SafeFile.Write(PlainFilePath(createPath, fileName), Encoding.UTF8.GetBytes(jsonData));

    public static T? LoadJsonFile<T>(string loadPath, string fileName) where T : class =>
        SafeFile.Read(PlainFilePath(loadPath, fileName)) is { } bytes ? JsonToOject<T>(Encoding.UTF8.GetString(bytes)) : null;

    /// <summary>
    /// Shared by the plain reader and writer so that both reach the same file: "saves" and "shop"
    /// give "saves/shop.json".
    /// </summary>
    private static string PlainFilePath(string folder, string fileName) => $"{folder}/{fileName}.json";

    private static T? Decrypt<T>(byte[]? bytes, out string? fault) where T : class
    {
        // Set ahead of the null check, since an out parameter needs a value before any return;
        // later steps overwrite it.
        fault = "It is missing.";
        if (bytes is null)
            return null;

        string text;
        try
        {
            text = EncryptAES.Decrypt256(bytes);
        }
        catch (CryptographicException)
        {
            fault = "It cannot be decrypted.";
            return null;
        }

        // Text that deciphers but does not parse is reported by Json.Read, which sets the final
        // fault.
        return Json.Read<T>(text, out fault);
    }
}
