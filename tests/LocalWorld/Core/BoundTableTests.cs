using System.Reflection;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Every bound of the world and its relay names its holder, and every bound of all players together counts the address; past such a
/// bound, what gives way is what nobody uses, then what is idle, then the share of whoever holds the most by address and account.
/// </summary>
public sealed class BoundTableTests
{
    // The constants of a type, and the numbers of a set of bounds that has a standard one (its other properties count what is held).
    static IEnumerable<string> NumbersOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(int) || field.FieldType == typeof(long)).Select(field => field.Name)
            .Concat(type.GetProperty("Standard", BindingFlags.Public | BindingFlags.Static) == null ? [] : type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.PropertyType == typeof(int) || property.PropertyType == typeof(long)).Select(property => property.Name))
            .Select(name => $"{type.Name}.{name}");

    [Fact]
    public void Every_bound_has_a_row_naming_its_holder_and_every_bound_of_all_counts_the_address()
    {
        var bounds = BoundTable.Holders.SelectMany(NumbersOf).ToHashSet();
        var rows = BoundTable.Rows.Select(row => row.Bound).ToHashSet();

        Assert.Empty(bounds.Except(rows));
        Assert.Empty(rows.Except(bounds));
        Assert.All(BoundTable.Rows.Where(row => row.IsOfAll), row => Assert.Contains(row.Holder, new[] { Counted.Address, Counted.AddressThenAccount }));
        Assert.Equal(
            (WorldLimits.Rooms, WorldLimits.Floors, RoomLimits.MaxRooms, PlayerAllowance.MaxSocketsInAll),
            (WorldBounds.Standard.Rooms, WorldBounds.Standard.Floors, WorldBounds.Standard.RelayRooms, WorldBounds.Standard.Sockets));
    }

    /// <summary>Held things, oldest first, each as address, user and standing ("u" unused, "i" idle, "a" active).</summary>
    static List<(Holder Holder, Standing Standing, int Age)> Held(string held) =>
        [.. held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((each, age) => each.Split('/') is var parts
            ? (new Holder(parts[0], long.Parse(parts[1])), parts[2] switch { "u" => Standing.Unused, "i" => Standing.Idle, _ => Standing.Active }, age)
            : default)];

    [Theory]
    // What nobody uses goes first, of the address that holds the most, whatever the newcomer holds.
    [InlineData("A/1/a A/2/u B/3/u B/4/a B/5/a", "A/9", 2)]
    // Then what is idle, before any active share, also of an address that holds less.
    [InlineData("A/1/a A/2/a A/3/a B/4/i", "A/9", 3)]
    // A crowd from one address, one each: another address's newcomer takes the crowd's oldest.
    [InlineData("A/1/a A/2/a A/3/a A/4/a", "B/9", 0)]
    // The crowd's own newcomer is refused: nobody of its address holds more than it would with one more, and the other address less.
    [InlineData("A/1/a A/2/a A/3/a B/4/a", "A/9", -1)]
    // Friends on one machine against a crowd elsewhere that holds more than they would with one more: the crowd gives way to them.
    [InlineData("B/1/a B/2/a B/3/a B/4/a B/5/a B/6/a A/5/a A/5/a A/6/a", "A/6", 0)]
    // Of the newcomer's own address, an account that holds more than the newcomer would with one more gives way, its oldest first.
    [InlineData("A/1/a A/2/a A/2/a A/2/a B/3/a", "A/9", 1)]
    // Two addresses as big as each other: nobody holds more than the newcomer's would with one more.
    [InlineData("A/1/a B/2/a", "A/9", -1)]
    // Of what is idle, the address that holds the most in all, then its account with the most, goes first.
    [InlineData("B/1/i A/2/a A/3/i A/3/a", "C/9", 2)]
    public void What_gives_way_past_a_bound_of_all_is_unused_then_idle_then_the_biggest_holders_by_address(string held, string newcomer, int given)
    {
        var items = Held(held);
        var parts = newcomer.Split('/');

        var chose = Shares.TryChoose(items, new Holder(parts[0], long.Parse(parts[1])), item => item.Holder, item => item.Standing, out var chosen);

        Assert.Equal(given, chose ? chosen.Age : -1);
    }

    /// <summary>
    /// A home line of IPv6 holds a /56 or a /48: held from one /64 each, a line's crowd was as many holders as it has /64s, and none of
    /// them held more than a newcomer would with one more. Each held thing is written as its sender's /64 and user.
    /// </summary>
    [Theory]
    // One from each /64 of a /56, or from each /56 of a /48: a newcomer of another line takes the crowd's oldest.
    [InlineData("2001:db8:0:ab01::/64 2001:db8:0:ab02::/64 2001:db8:0:ab03::/64", "198.51.100.7", 0)]
    [InlineData("2001:db8:0:100::/64 2001:db8:0:200::/64 2001:db8:0:300::/64", "2001:db8:9:100::/64", 0)]
    // The line's own newcomer, from yet another /64, is refused; as is one of three lines that each hold one.
    [InlineData("2001:db8:0:ab01::/64 2001:db8:0:ab02::/64 2001:db8:0:ab03::/64", "2001:db8:0:ab04::/64", -1)]
    [InlineData("2001:db8:1::/64 2001:db8:2::/64 2001:db8:3::/64", "198.51.100.7", -1)]
    // Within one /48, the /56 that holds the most gives way to another /56 of it; the coarsest prefix is compared first.
    [InlineData("2001:db8:0:100::/64 2001:db8:0:1ff::/64 2001:db8:0:1aa::/64 2001:db8:0:200::/64", "2001:db8:0:300::/64", 0)]
    [InlineData("198.51.100.1 2001:db8:0:1::/64 2001:db8:0:2::/64 2001:db8:0:3::/64", "198.51.100.1", 1)]
    public void A_line_spread_over_its_prefixes_holds_as_one_address(string held, string newcomer, int given)
    {
        var items = held.Split(' ').Select((address, age) => (Holder: new Holder(address, 100 + age), Age: age)).ToList();

        var chose = Shares.TryChoose(items, new Holder(newcomer, 1), item => item.Holder, _ => Standing.Active, out var chosen);

        Assert.Equal(given, chose ? chosen.Age : -1);
        Assert.Equal(["2001:db8::/48", "2001:db8:0:ab00::/56", "2001:db8:0:ab01::/64"], SenderLines.Nested(AccountMaking.SenderOf("2001:db8:0:ab01::7")));
        Assert.Equal(["192.0.2.1", "192.0.2.1", "192.0.2.1"], SenderLines.Nested(AccountMaking.SenderOf("::ffff:192.0.2.1")));
    }

    [Fact]
    public void The_heaviest_is_of_the_address_that_holds_the_most_then_of_its_account_that_holds_the_most()
    {
        // One big queue from B, and many middling ones from A, which hold more together.
        (Holder Holder, long Size)[] queues = [(new("B", 1), 50), (new("A", 2), 20), (new("A", 3), 20), (new("A", 3), 15), (new("A", 4), 20)];

        Assert.Equal((new Holder("A", 3), 20), Shares.Heaviest(queues, queue => queue.Holder, queue => queue.Size));
        Assert.Equal((new Holder("B", 1), 50), Shares.Heaviest(queues.Take(3), queue => queue.Holder, queue => queue.Size));
    }
}
