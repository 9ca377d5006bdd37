using System.Buffers;
using System.IO.Pipelines;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kelvanor.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Http;

/// <summary>
/// Gives every route the same frame: a bounded body, the sender checked, one transaction, and the answer only after the commit.
/// A handler's text or number is answered as plain text and anything else as JSON.
/// </summary>
internal sealed class Router(IEndpointRouteBuilder endpoints, Database database, ServerOptions options)
{
    public const int MaxBodyBytes = 256 * 1024;

    /// <summary>
    /// How long a request's body may take to arrive after its headers, whatever its pace. The game's largest body, four full
    /// line-ups, is about 28 KB, which takes 28 s on a line of 1 KB a second.
    /// </summary>
    public static readonly TimeSpan LongestBody = TimeSpan.FromSeconds(60);
    public const string Yes = "1";
    public const string No = "0";

    private const string Unreadable = "the request cannot be read";
    private const string NoRoom = "the disk has no room to store this";

    // SQLite's codes for a full disk, and for a write that the system turned down, as past a limit on file sizes. A failed
    // flush is not among them: what it could not flush may still be on the disk, and so must never be sent again.
    private const int Full = 13, WriteFailed = 778;
    private const string LeaderboardRoot = "tcgb-leaderboard/v1.3/apps/{appId}/";

    /// <summary>The same routes for requests that only read, which never wait behind writes. Nothing they change is kept.</summary>
    public Router Reads => new(endpoints, database, options) { IsReading = true };

    private bool IsReading { get; init; }

    /// <summary>A route that needs no login. It is written as the verb, a space and the path.</summary>
    public void Open(string route, Func<Call, object> handler)
    {
        string[] parts = route.Split(' ');
        RequestDelegate answer = context => Answer(context, handler);
        endpoints.MapMethods(parts[1], [parts[0]], answer);
    }

    /// <summary>A route for the bearer of an access token, who must be the player that {usn} names.</summary>
    public void Player(string route, Func<Call, Player, object> handler) => Open(route, call => AsPlayer(call, handler));

    public void Player(string route, Action<Call, Player> handler) => Player(route, (call, player) =>
    {
        handler(call, player);
        return Yes;
    });

    /// <summary>A player's route that also takes the application's id and secret key.</summary>
    public void Leaderboard(string route, Func<Call, Player, object> handler) =>
        Open(route.Replace(" ", " " + LeaderboardRoot), call => AsPlayerOfThisApp(call, handler));

    /// <summary>Gives a request that no route takes a short reason, like every other refusal.</summary>
    public static async Task AnswerUnmatched(HttpContext context, RequestDelegate next)
    {
        await next(context);
        var response = context.Response;
        string? reason = response.StatusCode switch
        {
            StatusCodes.Status404NotFound => "unknown route",
            StatusCodes.Status405MethodNotAllowed => "the route takes another verb",
            _ => null,
        };
        if (reason is not null && !response.HasStarted)
            await WriteText(response, reason);
    }

    private object AsPlayer(Call call, Func<Call, Player, object> handler)
    {
        var stored = call.Database.PlayerOfToken(call.AccessToken) ?? throw Refusal.Unauthorized("access token");
        if (call.Path.Has("usn") && call.Path.Int("usn") != stored.Usn)
            throw Refusal.NotYours("number");

        var current = stored.On(call.Today);

        // The handler changes a copy, so that a request that changes nothing writes nothing.
        var player = current with { };
        try
        {
            object answer = handler(call, player);
            if (player != current && !IsReading)
                call.Database.Save(player);
            return answer;
        }
        catch (Refusal refusal)
        {
            options.ReportRefusal?.Invoke(stored.Usn, refusal.Message);
            throw;
        }
    }

    private object AsPlayerOfThisApp(Call call, Func<Call, Player, object> handler)
    {
        byte[] key = Encoding.UTF8.GetBytes(call.Header("X-Secret-Key"));
        if (!CryptographicOperations.FixedTimeEquals(key, Encoding.UTF8.GetBytes(options.SecretKey)))
            throw Refusal.Unauthorized("secret key");

        return call.Path.Text("appId") == options.AppId ? AsPlayer(call, handler) : throw Refusal.Unknown("application");
    }

    private async Task Answer(HttpContext context, Func<Call, object> handler)
    {
        var response = context.Response;
        object answer;
        Call? call = null;
        try
        {
            byte[] body = await ReadBody(context);
            Connections.BodyReceived(context);
            var on = IsReading ? database.Reader : database;
            answer = await on.Transact(() => handler(call = new Call(context.Request, body, on, options.Clock.GetLocalNow())));
        }
        catch (Exception) when (Undo(call))
        {
            throw;
        }
        catch (Refusal refusal)
        {
            (response.StatusCode, answer) = (refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException bad)
        {
            (response.StatusCode, answer) = (bad.StatusCode, Unreadable);
        }
        catch (IOException)
        {
            // Kestrel reports some broken framing, such as a chunk size that overflows, without a status of its own.
            (response.StatusCode, answer) = (StatusCodes.Status400BadRequest, Unreadable);
        }
        catch (SqliteException fault) when (IsOutOfRoom(fault))
        {
            // Nothing of the request was kept, so the game may send it again once there is room.
            options.ReportFault?.Invoke(fault);
            (response.StatusCode, answer) = (StatusCodes.Status507InsufficientStorage, NoRoom);
        }
        catch (SqliteException fault)
        {
            options.ReportFault?.Invoke(fault);
            (response.StatusCode, answer) = (StatusCodes.Status503ServiceUnavailable, "the database is not available");
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            options.ReportFault?.Invoke(fault);
            throw;
        }

        if (answer is string or int)
        {
            await WriteText(response, $"{answer}");
            return;
        }

        byte[] json = JsonSerializer.SerializeToUtf8Bytes(answer, JsonSerializerOptions.Web);
        await Write(response, json, "application/json; charset=utf-8");
    }

    /// <summary>A filter that puts back what a request that was not kept changed outside the database; it catches nothing.</summary>
    private static bool Undo(Call? call)
    {
        call?.Undo();
        return false;
    }

    private static bool IsOutOfRoom(SqliteException fault) =>
        fault.SqliteErrorCode == Full || fault.SqliteExtendedErrorCode == WriteFailed;

    private static Task WriteText(HttpResponse response, string text) =>
        Write(response, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    private static async Task Write(HttpResponse response, byte[] bytes, string contentType)
    {
        response.ContentType = contentType;
        response.ContentLength = bytes.Length;
        await response.Body.WriteAsync(bytes);
    }

    private static async Task<byte[]> ReadBody(HttpContext context)
    {
        var request = context.Request;
        using var deadline = new CancellationTokenSource(LongestBody);
        ReadResult read;
        try
        {
            read = await request.BodyReader.ReadAtLeastAsync(MaxBodyBytes + 1, deadline.Token);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // The rest of the body would hold the connection as long again before a next request could be read on it.
            context.Abort();
            throw;
        }

        byte[]? body = read.Buffer.Length <= MaxBodyBytes ? read.Buffer.ToArray() : null;
        request.BodyReader.AdvanceTo(read.Buffer.End);
        return body ?? throw Refusal.TooLarge();
    }
}
