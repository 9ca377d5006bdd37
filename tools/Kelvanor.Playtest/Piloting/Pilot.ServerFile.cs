using Dapper;
using Kelvanor.Game.Data;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Playtest;

public sealed partial class Pilot
{
    private readonly List<string> refusals = [];

    /// <summary>Writes of the game that the server refused, with the reason, in the order they came.</summary>
    public IReadOnlyList<string> Refusals
    {
        get
        {
            lock (refusals)
                return [.. refusals];
        }
    }

    /// <summary>
    /// Changes the player's record in the embedded server's file, as its operator could: the server refuses such gifts when a
    /// client asks for them. Whatever is on its way is answered first.
    /// </summary>
    /// <param name="sql">May use @usn, the player's number.</param>
    public void ChangeServerRecord(string sql, object? values = null)
    {
        Settle();
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(DataFolder, "server.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ConnectionString);
        connection.Open();
        var parameters = new DynamicParameters(values);
        parameters.Add("usn", int.Parse(GameData.userId ?? "0"));
        connection.Execute(sql, parameters);
    }

    /// <summary>Notes a refusal of the server, a 4xx answer to anything but a read.</summary>
    private void Witness(HttpRequestMessage request, HttpResponseMessage answer, string reason)
    {
        string path = request.RequestUri?.AbsolutePath ?? "";
        bool isRead = request.Method == HttpMethod.Get && !path.Contains("/mail/attach/") && !path.Contains("/attendance/reward/");
        if ((int)answer.StatusCode is < 400 or >= 500 || isRead || path.EndsWith("/get-users", StringComparison.Ordinal))
            return;

        lock (refusals)
            refusals.Add($"{request.Method} {path}: {(int)answer.StatusCode} {reason}");
    }
}
