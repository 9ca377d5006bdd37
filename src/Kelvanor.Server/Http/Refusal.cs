using Microsoft.AspNetCore.Http;

namespace Kelvanor.Server.Http;

/// <summary>Ends a request with a 4xx status and a short reason, undoing whatever it has written.</summary>
internal sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal Invalid(string name) => new(StatusCodes.Status400BadRequest, $"{name} is missing or not valid");

    public static Refusal Unauthorized(string credential) => new(StatusCodes.Status401Unauthorized, $"no valid {credential}");

    public static Refusal NotYours(string thing) => new(StatusCodes.Status403Forbidden, $"another player's {thing}");

    public static Refusal Unknown(string thing) => new(StatusCodes.Status404NotFound, $"unknown {thing}");

    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);

    /// <summary>A write that asks for more than play could have brought.</summary>
    public static Refusal Beyond(string reason) => new(StatusCodes.Status409Conflict, reason);

    public static Refusal TooMany(string reason) => new(StatusCodes.Status429TooManyRequests, reason);

    public static Refusal TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "the request is too large");
}
