using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kelvanor.Server.Tests.Support;

/// <summary>Bare connections that never say a word, from loopback addresses other than 127.0.0.1, where players are.</summary>
public sealed class Crowd : IDisposable
{
    private readonly List<Socket> sockets = [];

    /// <summary>Opens up to <paramref name="each"/> connections from each of the first addresses after 127.0.0.1.</summary>
    public static async Task<Crowd> Gather(int port, int addresses, int each, TimeSpan within)
    {
        var crowd = new Crowd();
        using var deadline = new CancellationTokenSource(within);
        for (int i = 0; i < addresses * each && !deadline.IsCancellationRequested; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)(2 + i % addresses)]), 0));
                await socket.ConnectAsync(IPAddress.Loopback, port, deadline.Token);
                crowd.sockets.Add(socket);
            }
            catch (Exception refused) when (refused is SocketException or OperationCanceledException)
            {
                socket.Dispose();
            }
        }

        return crowd;
    }

    public int Opened => sockets.Count;

    /// <summary>The connections that the server has not closed.</summary>
    public int Held => sockets.Count(socket => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));

    /// <summary>Waits for the server to close all but <paramref name="most"/>, and returns how many it holds then.</summary>
    public async Task<int> HeldOnceAtMost(int most, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        while (Held > most && waited.Elapsed < within)
            await Task.Delay(50);
        return Held;
    }

    public void Dispose() => sockets.ForEach(socket => socket.Dispose());
}
