using System.Net;
using System.Net.Sockets;

namespace Greenvine.LocalWorld;

/// <summary>
/// When the title made the accounts and users of the last minute, and for which address: one address, and all of them together, make
/// only so many a minute, so that a flood of free accounts neither fills the world nor slows it for those who play. A new account and
/// the first user it makes count once together; any other user counts as a new account does, since an account that has handed its user
/// over to another makes one again.
/// </summary>
sealed class AccountMaking
{
    public List<Made> Recent = [];

    /// <param name="Account">The key of the account made then, until it makes its first user; none once it has, and for a user.</param>
    public sealed record Made(string Address, DateTime At, string? Account = null);

    /// <summary>Counts a new account for the address, or refuses it with the reason.</summary>
    public static void Admit(World world, string address, string? account = null)
    {
        address = SenderOf(address);
        var making = Trimmed(world);
        Refusal.If(making.Recent.Count(made => made.Address == address) >= WorldLimits.AccountsPerAddressPerMinute,
            "這個位址在短時間內建立了太多帳號，請稍後再試。");
        Refusal.If(making.Recent.Count >= WorldLimits.AccountsPerMinute, "目前建立帳號的人太多了，請稍後再試。");
        making.Recent.Add(new Made(address, world.Now, account));
    }

    /// <summary>Counts a new user of the account for the address, unless it is the first of an account made within the minute.</summary>
    public static void AdmitUser(World world, string address, string account)
    {
        var making = Trimmed(world);
        var made = making.Recent.FindIndex(made => made.Account == account);
        if (made >= 0)
            making.Recent[made] = making.Recent[made] with { Account = null };
        else
            Admit(world, address);
    }

    static AccountMaking Trimmed(World world)
    {
        var making = world.State<AccountMaking>();
        making.Recent.RemoveAll(made => made.At <= world.Now - WorldLimits.Minute || made.At > world.Now);
        return making;
    }

    /// <summary>
    /// Who sends from the address, as far as an address tells: every loopback address is this machine, an IPv4 address seen through
    /// IPv6 is that address, and an IPv6 address is its /64, which one host holds whole.
    /// </summary>
    internal static string SenderOf(string address)
    {
        if (!IPAddress.TryParse(address, out var ip))
            return address;
        if (IPAddress.IsLoopback(ip))
            return "loopback";
        if (ip.IsIPv4MappedToIPv6)
            return ip.MapToIPv4().ToString();
        if (ip.AddressFamily != AddressFamily.InterNetworkV6)
            return ip.ToString();

        var network = ip.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network) + "/64";
    }
}
