using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kelvanor.Server.Tests.Support;

/// <summary>
/// One connection from a loopback address other than 127.0.0.1 that speaks as a script would: a cheap request now and then,
/// or a body that comes a few bytes at a time.
/// </summary>
public sealed class Talker : IDisposable
{
    private const string Launching = "GET /platform/launching HTTP/1.1\r\nHost: localhost\r\n\r\n";

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CancellationTokenSource stop = new();
    private SslStream? stream;
    private Task speaking = Task.CompletedTask;

    /// <summary>Whether the server has closed the connection, as seen by the last request or the last bytes sent.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Answers to the requests sent.</summary>
    public int Answered { get; private set; }

    /// <summary>Connects from 127.0.0.<paramref name="host"/> and finishes the handshake.</summary>
    public static async Task<Talker> Connect(int port, int host, X509Certificate2 certificate)
    {
        var talker = new Talker();
        talker.socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
        await talker.socket.ConnectAsync(IPAddress.Loopback, port);
        talker.stream = new SslStream(new NetworkStream(talker.socket, ownsSocket: false));
        await talker.stream.AuthenticateAsClientAsync(Visitor.Trusting(certificate));
        return talker;
    }

    /// <summary>Asks for the launching status once and waits for the answer.</summary>
    public async Task Ask()
    {
        await stream!.WriteAsync(Encoding.ASCII.GetBytes(Launching));
        await ReadAnswer();
        Answered++;
    }

    /// <summary>Asks once and then again after each pause, in the background, until the server closes the connection.</summary>
    public async Task AskNowAndThen(TimeSpan pause)
    {
        await Ask();
        speaking = Task.Run(async () =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await Task.Delay(pause, stop.Token);
                    await Ask();
                }
            }
            catch (Exception closed) when (closed is IOException or OperationCanceledException)
            {
                IsClosed = !stop.IsCancellationRequested;
            }
        });
    }

    /// <summary>
    /// Sends the headers of a login with a body of 256 KiB, waits until the server has begun to read the body, and then
    /// sends the body in the background, <paramref name="each"/> bytes every <paramref name="pause"/>, until the server
    /// closes the connection.
    /// </summary>
    public async Task Trickle(int each, TimeSpan pause)
    {
        const int Length = 256 * 1024;
        await stream!.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /platform/login HTTP/1.1\r\nHost: localhost\r\nContent-Length: {Length}\r\nExpect: 100-continue\r\n\r\n"));
        Assert.StartsWith("HTTP/1.1 100", await ReadHead());
        speaking = Task.Run(async () =>
        {
            try
            {
                for (int sent = 0; sent < Length && !stop.IsCancellationRequested; sent += each)
                {
                    await stream.WriteAsync(new byte[each], stop.Token);
                    await Task.Delay(pause, stop.Token);
                }
            }
            catch (Exception closed) when (closed is IOException or OperationCanceledException)
            {
                IsClosed = !stop.IsCancellationRequested;
            }
        });
    }

    /// <summary>Sends a whole request with its form body; the status line of its answer.</summary>
    public async Task<string> Send(string path, string form)
    {
        await stream!.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST {path} HTTP/1.1\r\nHost: localhost\r\nContent-Length: {form.Length}\r\n\r\n{form}"));
        return (await ReadHead()).Split("\r\n")[0];
    }

    public void Dispose()
    {
        stop.Cancel();
        socket.Dispose();
        speaking.ContinueWith(_ => { }).Wait();
        stream?.Dispose();
        stop.Dispose();
    }

    // The server says that it reads a body that it was asked to wait for in an answer of headers only.
    private async Task<string> ReadHead()
    {
        var read = new List<byte>();
        var buffer = new byte[1];
        while (read.Count < 4 || !read[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            if (await stream!.ReadAsync(buffer) == 0)
                throw new IOException("the server closed the connection");
            read.Add(buffer[0]);
        }

        return Encoding.ASCII.GetString([.. read]);
    }

    private async Task ReadAnswer()
    {
        var read = new List<byte>();
        var buffer = new byte[4096];
        int headersEnd = -1, length = 0;
        while (headersEnd < 0 || read.Count < headersEnd + length)
        {
            int count = await stream!.ReadAsync(buffer);
            if (count == 0)
                throw new IOException("the server closed the connection");
            read.AddRange(buffer.AsSpan(0, count));
            if (headersEnd >= 0)
                continue;
            string text = Encoding.ASCII.GetString([.. read]);
            int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                continue;
            headersEnd = end + 4;
            string? field = text[..end].Split("\r\n").FirstOrDefault(line =>
                line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            length = field is null ? 0 : int.Parse(field["Content-Length:".Length..].Trim());
        }
    }
}
