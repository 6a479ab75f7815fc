using System.Net;
using System.Net.Sockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// When the title made the accounts of the last minute, and for which address: one address, and all of them together, make only so
/// many a minute and a day, so that a flood of free accounts neither fills the world and its disk nor slows it for those who play. An account that has handed
/// its user over to another makes a user again only as a new account is made: else two accounts that pass users back and forth would
/// make users without end.
/// </summary>
sealed class AccountMaking
{
    public List<Made> Recent = [];

    /// <summary>
    /// The keys of the accounts whose user a takeover had moved to another, as a world kept them before each account's row held its own
    /// mark: they are moved into the rows as the world next makes an account, and the list is never written again.
    /// </summary>
    public SortedSet<string>? HandedOver;

    public sealed record Made(string Address, DateTime At);

    /// <summary>The day whose accounts <see cref="MadeToday"/> counts.</summary>
    public DateOnly Day;

    /// <summary>The accounts that the title has made today, by address: a crowd from one address grows the world's records only so fast.</summary>
    public SortedDictionary<string, int> MadeToday = [];

    const string Loopback = "loopback";

    public const string TooManyFromAddressToday = "這個位址今天建立了太多帳號，請明天再試。";
    public const string TooManyToday = "今天建立帳號的人太多了，請明天再試。";

    /// <summary>
    /// Counts a new account for the address, or refuses it with the reason. One address is its line (<see cref="SenderLines.LineOf"/>), so a
    /// home line's many /64s make no more than one host; of all addresses' accounts in a minute and in a day, the last are kept for
    /// addresses that have made few in it, so that a crowd of lines that fills the rest leaves a newcomer elsewhere its first.
    /// </summary>
    public static void Admit(World world, string address)
    {
        address = SenderOf(address);
        var line = SenderLines.LineOf(address);
        var making = world.State<AccountMaking>();
        making.Recent.RemoveAll(made => made.At <= world.Now - WorldLimits.Minute || made.At > world.Now);
        var inMinute = making.Recent.Count(made => SenderLines.LineOf(made.Address) == line);
        Refusal.If(inMinute >= WorldLimits.AccountsPerAddressPerMinute, "這個位址在短時間內建立了太多帳號，請稍後再試。");
        Refusal.If(IsFull(making.Recent.Count, WorldLimits.AccountsPerMinute, WorldLimits.AccountsKeptPerMinute, inMinute), "目前建立帳號的人太多了，請稍後再試。");
        if (making.Day != world.Today) (making.Day, making.MadeToday) = (world.Today, []);
        var today = making.MadeToday.Where(made => SenderLines.LineOf(made.Key) == line).Sum(made => made.Value);
        Refusal.If(today >= WorldLimits.AccountsPerAddressPerDay, TooManyFromAddressToday);
        Refusal.If(IsFull(making.MadeToday.Values.Sum(), WorldLimits.AccountsPerDay, WorldLimits.AccountsKeptPerDay, today), TooManyToday);
        making.Recent.Add(new Made(address, world.Now));
        making.MadeToday[address] = making.MadeToday.GetValueOrDefault(address) + 1;
    }

    // Past the bound less what it keeps, only an address that has made fewer than a few may make one more.
    static bool IsFull(int made, int bound, int kept, int madeByAddress) =>
        made >= bound || made >= bound - kept && madeByAddress >= WorldLimits.FewAccounts;

    /// <summary>The account's user has gone to another account: the mark is kept in the account's own row.</summary>
    public static void HandOver(World world, string account) => world.Accounts.MarkHandedOver(account);

    /// <summary>Counts a user that the account makes for the address as a new account when the account has handed one over before.</summary>
    public static void AdmitUser(World world, string address, string account)
    {
        var making = world.State<AccountMaking>();
        if (making.HandedOver is { } earlier)
        {
            foreach (var key in earlier) world.Accounts.MarkHandedOver(key);
            making.HandedOver = null;
        }

        if (world.Accounts.TakeHandedOver(account))
            Admit(world, address);
    }

    /// <summary>Whether the address is one of this machine's own, from which a launcher that owns the world's files speaks.</summary>
    public static bool IsThisMachine(string address) => SenderOf(address) == Loopback;

    /// <summary>
    /// Who sends from the address, as far as an address tells: every loopback address is this machine, an IPv4 address seen through
    /// IPv6 is that address, and an IPv6 address is its /64, which one host holds whole. A count of senders counts it within its /56 and
    /// its /48 as well (<see cref="SenderLines"/>).
    /// </summary>
    internal static string SenderOf(string address)
    {
        if (!IPAddress.TryParse(address, out var ip))
            return address;
        if (IPAddress.IsLoopback(ip))
            return Loopback;
        if (ip.IsIPv4MappedToIPv6)
            return ip.MapToIPv4().ToString();
        if (ip.AddressFamily != AddressFamily.InterNetworkV6)
            return ip.ToString();

        var network = ip.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network) + "/64";
    }
}
