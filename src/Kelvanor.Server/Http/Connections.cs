using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvanor.Server.Http;

/// <summary>
/// Keeps the connections that the server holds well below the files the process may open. Each connection is a file, and
/// a process that runs out of them cannot start a thread either, which the runtime takes for a lack of memory and dies.
/// </summary>
internal sealed class Connections(int perAddress)
{
    /// <summary>What is assumed where the system does not say, as on systems without the file below.</summary>
    public const int UnknownFileLimit = 1024;

    /// <summary>Past this, memory rather than files would run out first.</summary>
    public const int Most = 10_000;

    private const string LimitsFile = "/proc/self/limits";
    private const string OpenFilesLine = "Max open files";

    private readonly ConcurrentDictionary<IPAddress, int> held = new();

    /// <summary>
    /// Half the files that the process may open, at most <see cref="Most"/>: the other half stays for the database, its
    /// copies, the runtime's threads and its libraries, which take about 200 at the start.
    /// </summary>
    public static int Overall(int? setting) => setting ?? Math.Min(FileLimit() / 2, Most);

    /// <summary>The number of files that the process may open now, as the system says.</summary>
    public static int FileLimit()
    {
        try
        {
            foreach (string line in File.ReadLines(LimitsFile))
            {
                if (!line.StartsWith(OpenFilesLine, StringComparison.Ordinal))
                    continue;
                string soft = line[OpenFilesLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                return int.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out int limit) ? limit : Most * 2;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return UnknownFileLimit;
    }

    /// <summary>Closes a connection at once, before its handshake, when its address already holds as many as it may.</summary>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var address })
        {
            await next(connection);
            return;
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (held.AddOrUpdate(address, 1, (_, count) => count + 1) > perAddress)
        {
            Leave(address);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    }

    private void Leave(IPAddress address)
    {
        // The entry goes with the address's last connection, so that the table never grows with the addresses seen.
        if (held.AddOrUpdate(address, 0, (_, count) => count - 1) == 0)
            held.TryRemove(new KeyValuePair<IPAddress, int>(address, 0));
    }
}
