using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    // Every start of the game logs in anew and few ever log out, so the oldest tokens must go by themselves.
    private const int TokensPerAccount = 16;

    private const int AccountDigits = 16, TokenDigits = 64;

    public string FindOrCreateAccount(string provider, string deviceKey)
    {
        var account = new { id = RandomNumberGenerator.GetHexString(AccountDigits), provider, hash = Hash(deviceKey) };
        connection.Execute(
            "INSERT INTO accounts VALUES (@id, @provider, @hash) ON CONFLICT (provider, key_hash) DO NOTHING", account);
        return connection.QuerySingle<string>("SELECT id FROM accounts WHERE provider = @provider AND key_hash = @hash", account);
    }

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
