using System.Net;

namespace Kelvanor.Playtest;

/// <summary>What can befall a request.</summary>
public enum Mishap
{
    None,

    /// <summary>It never reaches the server.</summary>
    Unreachable,

    /// <summary>It never reaches the server, and something on the way answers with an error.</summary>
    Refused,

    /// <summary>The server carries it out, but only the first half of the answer arrives.</summary>
    Garbled,

    /// <summary>It reaches a server with no room on its disk, which keeps nothing of it and answers so.</summary>
    NoRoom,
}

/// <summary>The line to the server, on which a playtest can make things go wrong.</summary>
/// <param name="mishapOf">Decides by a request's path, such as "/users/getuser/7", and may take its time.</param>
/// <param name="witness">Hears of every answer that the server gave, with its text.</param>
internal sealed class FaultyLine(
    HttpMessageHandler line, Func<string, Task<Mishap>> mishapOf, Action<HttpRequestMessage, HttpResponseMessage, string> witness)
    : DelegatingHandler(line)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var mishap = await mishapOf(request.RequestUri?.AbsolutePath ?? "");
        if (mishap == Mishap.Unreachable)
            throw new HttpRequestException("Connection refused");

        if (mishap == Mishap.Refused)
            return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);

        if (mishap == Mishap.NoRoom)
            return new HttpResponseMessage(HttpStatusCode.InsufficientStorage);

        var answer = await base.SendAsync(request, cancellationToken);
        if (!answer.IsSuccessStatusCode)
        {
            await answer.Content.LoadIntoBufferAsync(cancellationToken);
            witness(request, answer, await answer.Content.ReadAsStringAsync(cancellationToken));
        }

        if (mishap == Mishap.Garbled)
        {
            string text = await answer.Content.ReadAsStringAsync(cancellationToken);
            answer.Content = new StringContent(text[..(text.Length / 2)] + "\uFFFD");
        }

        return answer;
    }
}
