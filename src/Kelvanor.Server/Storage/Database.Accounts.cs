using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    // Every start of the game logs in anew and few ever log out, so the oldest tokens must go by themselves.
    private const int TokensPerAccount = 16;

    private const int AccountDigits = 16, TokenDigits = 64;

    /// <summary>The account of a device's key, whose language is brought up to date; null when the key opened none.</summary>
    /// <param name="language">The language that the game shows, or "" to keep the one known.</param>
    public string? FindAccount(string provider, string deviceKey, string language)
    {
        var account = new { provider, hash = Hash(deviceKey), language };
        connection.Execute(
            "UPDATE accounts SET language = @language WHERE provider = @provider AND key_hash = @hash AND @language <> ''",
            account);
        return connection.QuerySingleOrDefault<string>(
            "SELECT id FROM accounts WHERE provider = @provider AND key_hash = @hash", account);
    }

    /// <param name="language">The language that the game shows, or "".</param>
    public string CreateAccount(string provider, string deviceKey, string language)
    {
        string id = RandomNumberGenerator.GetHexString(AccountDigits);
        connection.Execute(
            "INSERT INTO accounts (id, provider, key_hash, language) VALUES (@id, @provider, @hash, @language)",
            new { id, provider, hash = Hash(deviceKey), language });
        return id;
    }

    /// <returns>"" when the game has never said.</returns>
    public string LanguageOf(string account) =>
        connection.QuerySingleOrDefault<string>("SELECT language FROM accounts WHERE id = @account", new { account }) ?? "";

    public string IssueToken(string account)
    {
        string token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        connection.Execute("""
            INSERT INTO tokens VALUES (@hash, @account);
            DELETE FROM tokens WHERE rowid IN
                (SELECT rowid FROM tokens WHERE account_id = @account ORDER BY rowid DESC LIMIT -1 OFFSET @TokensPerAccount)
            """, new { hash = Hash(token), account, TokensPerAccount });
        return token;
    }

    public string? AccountOfToken(string token) =>
        connection.QuerySingleOrDefault<string>("SELECT account_id FROM tokens WHERE hash = @hash", new { hash = Hash(token) });

    public bool RevokeToken(string token) =>
        connection.Execute("DELETE FROM tokens WHERE hash = @hash", new { hash = Hash(token) }) > 0;

    // Keys and tokens are long and random, so a plain hash gives nothing away.
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
