using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Kelvanor.Server.Services;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Kelvanor.Server.Http;

/// <summary>
/// Keeps the connections that the server holds well below the files the process may open. Each connection is a file, and
/// a process that runs out of them cannot start a thread either, which the runtime takes for a lack of memory and dies.
/// At the limit, a connection that is not being answered at that moment makes room for a new one: the oldest of those that
/// have never asked anything, or else the one idle longest since its last answer. So neither a crowd of silent connections
/// nor one that asks something now and then can keep a player out. Where every place has a request on its way or being
/// answered, the connection whose request's body is still on its way, from the address that holds the most connections if
/// that is more than the newcomer's, gives way, the longest on its way first: a crowd that trickles its bodies from a few
/// addresses cannot keep out a player, who holds a few connections at most, while one from as many addresses as there are
/// places waits for the bound on how long a body may take. A request whose body has come is never pushed out, as it may be
/// stored already.
/// </summary>
internal sealed class Connections(int overall, int perAddress)
{
    /// <summary>What is assumed where the system does not say, as on systems without the file below.</summary>
    public const int UnknownFileLimit = 1024;

    /// <summary>Past this, memory rather than files would run out first.</summary>
    public const int Most = 10_000;

    private const string LimitsFile = "/proc/self/limits";
    private const string OpenFilesLine = "Max open files";

    private static readonly object SlotKey = new(), ReceivedKey = new();

    // By network, as new accounts are counted: a device may take a new IPv6 address for each connection.
    private readonly ConcurrentDictionary<string, int> held = new();
    private readonly Lock gate = new();

    // Those that have not asked anything yet, oldest first, those that wait for their next request, idle longest first, and
    // those whose request's body is on its way, the longest on its way first; under the gate, like the count. A connection
    // whose request is being answered is in none.
    private readonly LinkedList<Slot> silent = [], idle = [], receiving = [];
    private int count;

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

    /// <summary>
    /// Closes a connection at once, before its handshake, when its address already holds as many as it may, or when the
    /// server holds as many as it may and each of them has a request in flight.
    /// </summary>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        string address = AccountQuota.NetworkOf(connection.RemoteEndPoint is IPEndPoint { Address: var remote } ? remote : null);
        if (held.AddOrUpdate(address, 1, (_, count) => count + 1) > perAddress)
        {
            Leave(address);
            return;
        }

        var slot = new Slot(connection, address);
        try
        {
            if (!TryTake(slot))
                return;
            connection.Items[SlotKey] = slot;
            await next(connection);
        }
        finally
        {
            Give(slot);
            Leave(address);
        }
    }

    /// <summary>
    /// Notes that a request's headers have come on its connection, which may then be pushed out, until its body has come too
    /// (<see cref="BodyReceived"/>), only for a newcomer from an address that holds fewer connections.
    /// </summary>
    public void Heard(HttpContext context)
    {
        if (context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(SlotKey, out var found) != true
            || found is not Slot slot)
            return;
        lock (gate)
        {
            if (!slot.IsCounted)
                return;
            slot.InFlight++;
            slot.Unlist();
            slot.Place = receiving.AddLast(slot);
        }

        context.Items[ReceivedKey] = () => Received(slot);
        context.Response.OnCompleted(() =>
        {
            Answered(slot);
            return Task.CompletedTask;
        });
    }

    /// <summary>Notes that the request's body has come, after which its connection keeps its place until it is answered.</summary>
    public static void BodyReceived(HttpContext context) => (context.Items[ReceivedKey] as Action)?.Invoke();

    private void Received(Slot slot)
    {
        lock (gate)
            slot.Unlist();
    }

    private void Answered(Slot slot)
    {
        lock (gate)
        {
            if (!slot.IsCounted || --slot.InFlight > 0)
                return;
            slot.Unlist();
            slot.Place = idle.AddLast(slot);
        }
    }

    private bool TryTake(Slot slot)
    {
        Slot? pushed = null;
        lock (gate)
        {
            if (count >= overall)
            {
                pushed = (silent.First ?? idle.First)?.Value ?? LongestReceivingOfTheHeaviest(slot.Address);
                if (pushed is null)
                    return false;
                pushed.Unlist();
                pushed.IsCounted = false;
                count--;
            }

            (slot.Place, slot.IsCounted) = (silent.AddLast(slot), true);
            count++;
        }

        pushed?.Connection.Abort(new ConnectionAbortedException("a newer connection needs its place"));
        return true;
    }

    /// <summary>
    /// Of the connections whose request's body is on its way, the one from the address that holds the most connections,
    /// the longest on its way of those, when that address holds more than the newcomer's; none otherwise.
    /// </summary>
    private Slot? LongestReceivingOfTheHeaviest(string newcomer)
    {
        var (chosen, most) = ((Slot?)null, held.GetValueOrDefault(newcomer));
        for (var place = receiving.First; place is not null; place = place.Next)
        {
            int holds = held.GetValueOrDefault(place.Value.Address);
            if (holds > most)
                (chosen, most) = (place.Value, holds);
        }

        return chosen;
    }

    private void Give(Slot slot)
    {
        lock (gate)
        {
            slot.Unlist();
            if (slot.IsCounted)
                count--;
            slot.IsCounted = false;
        }
    }

    private void Leave(string address)
    {
        // The entry goes with the address's last connection, so that the table never grows with the addresses seen.
        if (held.AddOrUpdate(address, 0, (_, count) => count - 1) == 0)
            held.TryRemove(new KeyValuePair<string, int>(address, 0));
    }

    /// <summary>One connection's share of the overall limit.</summary>
    private sealed class Slot(ConnectionContext connection, string address)
    {
        public ConnectionContext Connection => connection;

        /// <summary>The network that it comes from, as the connections of an address are counted.</summary>
        public string Address => address;

        /// <summary>Its place among the silent, the idle or those receiving a body; none while answered or once pushed out.</summary>
        public LinkedListNode<Slot>? Place { get; set; }

        public bool IsCounted { get; set; }

        /// <summary>Requests heard and not yet answered: one at most, as requests on one connection come one after another.</summary>
        public int InFlight { get; set; }

        public void Unlist()
        {
            Place?.List?.Remove(Place);
            Place = null;
        }
    }
}
