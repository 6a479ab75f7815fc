using System.Net;
using System.Net.Sockets;

namespace Greenvine.Rooms;

/// <summary>
/// The nested prefixes by which a sender is counted, the coarsest first. One host holds a whole IPv6 /64, and a home line is commonly given
/// a /56 or a /48, over whose /64s a host may spread what it sends: so an IPv6 sender is its /48, within it its /56, and within that its
/// /64, and a count compares the coarsest first. Any other sender (an IPv4 address, this machine) is one at every level.
/// </summary>
public static class SenderLines
{
    /// <summary>How many prefixes every sender has.</summary>
    public const int Levels = 3;

    static readonly int[] PrefixBytes = [6, 7, 8];

    /// <summary>
    /// The sender's prefixes, the coarsest first: of an IPv6 address or network (as "2001:db8:0:ab01::/64"), its /48, /56 and /64;
    /// of anything else, the sender itself at every level.
    /// </summary>
    public static string[] Nested(string sender)
    {
        var slash = sender.IndexOf('/');
        var address = slash < 0 ? sender : sender[..slash];
        if (!IPAddress.TryParse(address, out var ip) || ip.AddressFamily != AddressFamily.InterNetworkV6 || ip.IsIPv4MappedToIPv6)
            return [sender, sender, sender];

        var bytes = ip.GetAddressBytes();
        return [.. PrefixBytes.Select(kept =>
        {
            var network = (byte[])bytes.Clone();
            Array.Clear(network, kept, network.Length - kept);
            return $"{new IPAddress(network)}/{kept * 8}";
        })];
    }

    /// <summary>
    /// The sender's line, its coarsest prefix: what a bound of one sender counts, for a line holds at least what any of its /64s holds, so
    /// a line that spreads what it sends over its /64s holds no more than one host.
    /// </summary>
    public static string LineOf(string sender) => Nested(sender)[0];
}
