using System.Net;
using Kelvanor.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace Kelvanor.Server.Http;

/// <summary>One request inside its transaction: what was sent, when, and by whom.</summary>
internal sealed class Call(HttpRequest request, byte[] body, Database database, DateTimeOffset now)
{
    private const string BearerPrefix = "Bearer ";

    private List<Action>? undoes;

    public Database Database => database;

    /// <summary>The server's local time, the same throughout the request.</summary>
    public DateTimeOffset Now => now;

    public int Today => Calendar.DayOf(now);

    public int Season => Calendar.SeasonOf(now);

    public int MissionWeek => Calendar.MissionWeekOf(now);

    public Fields Path => new(name => request.RouteValues[name] as string);

    public Fields Query => new(name => Fields.Single(request.Query[name]));

    public Fields Form => field ??= Fields.OfForm(body);

    public Fields Json => field ??= Fields.OfJson(body);

    /// <summary>Where the request came from.</summary>
    public IPAddress? Address => request.HttpContext.Connection.RemoteIpAddress;

    public string AccessToken =>
        Header("Authorization") is var header && header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? header[BearerPrefix.Length..]
            : "";

    public string Header(string name) => request.Headers[name].ToString();

    public T Body<T>() => Fields.ReadJson<T>(body, "the body");

    /// <summary>
    /// Keeps what puts back a change made outside the database, should the request's changes not be kept: it was refused,
    /// or its transaction failed.
    /// </summary>
    public void WhenUndone(Action undo) => (undoes ??= []).Add(undo);

    /// <summary>Puts back what the request changed outside the database, the latest first.</summary>
    public void Undo()
    {
        for (int index = (undoes?.Count ?? 0) - 1; index >= 0; index--)
            undoes![index]();
        undoes = null;
    }
}
