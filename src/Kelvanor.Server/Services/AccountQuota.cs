using System.Net;
using System.Net.Sockets;
using Kelvanor.Server.Http;

namespace Kelvanor.Server.Services;

/// <summary>
/// Holds the accounts that one address opens to a number an hour, so that a script cannot fill the disk with them while a
/// household behind one router still can open theirs. An IPv6 address counts by its first 64 bits, which name the
/// network: the rest, a device may choose anew for each connection.
/// </summary>
internal sealed class AccountQuota(int perHour)
{
    private const int NetworkBytes = 8;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    // The accounts opened in the last hour, oldest first.
    private readonly LinkedList<(string Network, DateTimeOffset At)> opened = new();
    private readonly Dictionary<string, int> counts = [];
    private readonly Lock gate = new();

    /// <summary>
    /// Counts one more account for the network of the request's address, or refuses it when that hour's are all taken. A
    /// login whose account is not kept, as on a full disk, gives its place back.
    /// </summary>
    public void Take(Call call)
    {
        string network = NetworkOf(call.Address);
        var now = call.Now;
        LinkedListNode<(string, DateTimeOffset)> place;
        lock (gate)
        {
            // Only the last hour's are kept, so what this holds stays as small as the accounts that it lets in.
            while (opened.First is { Value: var oldest } && oldest.At <= now - Hour)
                Remove(opened.First);

            int count = counts.GetValueOrDefault(network);
            if (count >= perHour)
                throw Refusal.TooMany($"no more than {perHour} new accounts an hour from one address");
            counts[network] = count + 1;
            place = opened.AddLast((network, now));
        }

        call.WhenUndone(() =>
        {
            lock (gate)
            {
                if (place.List is not null)
                    Remove(place);
            }
        });
    }

    private void Remove(LinkedListNode<(string Network, DateTimeOffset At)> place)
    {
        opened.Remove(place);
        if (--counts[place.Value.Network] == 0)
            counts.Remove(place.Value.Network);
    }

    /// <summary>What addresses of one household have in common.</summary>
    public static string NetworkOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return address.AddressFamily == AddressFamily.InterNetworkV6
            ? $"{Convert.ToHexString(address.GetAddressBytes(), 0, NetworkBytes)}/64"
            : address.ToString();
    }
}
