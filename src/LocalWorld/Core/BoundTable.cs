using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>What one share of a bound is counted by: its holder.</summary>
enum Counted
{
    /// <summary>One packet of the relay.</summary>
    Packet,

    /// <summary>One socket of the relay, or one session's requests.</summary>
    Socket,

    /// <summary>One dropped place in a room of the relay.</summary>
    Place,

    /// <summary>One room, of the world or of the relay.</summary>
    Room,

    /// <summary>One account.</summary>
    Account,

    /// <summary>
    /// One address, as <see cref="AccountMaking.SenderOf"/> tells senders apart and <see cref="SenderLines"/> nests them (a bound of one
    /// address counts its line): what a crowd of accounts cannot multiply.
    /// </summary>
    Address,

    /// <summary>
    /// One address, and of it one account: past the bound, what gives way is decided by <see cref="Shares"/>, whoever holds the most by
    /// address giving way first, and of an address the account that holds the most.
    /// </summary>
    AddressThenAccount,
}

/// <summary>
/// Every bound of the world and of its relay, each with what it counts as one holder and whether it is of all players together. A bound
/// of all players together counts the address, which a crowd of accounts from one machine cannot multiply, never the account alone.
/// </summary>
static class BoundTable
{
    /// <param name="Bound">The bound's name, as its type and member.</param>
    /// <param name="IsOfAll">Whether it bounds what all players hold together.</param>
    public sealed record Row(string Bound, Counted Holder, bool IsOfAll = false);

    public static IReadOnlyList<Row> Rows { get; } =
    [
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsPerAddressPerMinute)}", Counted.Address),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsPerMinute)}", Counted.Address, IsOfAll: true),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsPerAddressPerDay)}", Counted.Address),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsPerDay)}", Counted.Address, IsOfAll: true),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsKeptPerMinute)}", Counted.Address, IsOfAll: true),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.AccountsKeptPerDay)}", Counted.Address, IsOfAll: true),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.FewAccounts)}", Counted.Address),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.RoomsPerPlayer)}", Counted.Account),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.Rooms)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.FloorsPerRoom)}", Counted.Room),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.StrangersLookedUpPerMinute)}", Counted.Account),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.StrangersLookedUpPerDay)}", Counted.Account),
        new($"{nameof(WorldLimits)}.{nameof(WorldLimits.Floors)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(WorldBounds)}.{nameof(WorldBounds.Rooms)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(WorldBounds)}.{nameof(WorldBounds.Floors)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(WorldBounds)}.{nameof(WorldBounds.RelayRooms)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(WorldBounds)}.{nameof(WorldBounds.Sockets)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(ConnectionLimits)}.{nameof(ConnectionLimits.PerAddress)}", Counted.Address),
        new($"{nameof(ConnectionLimits)}.{nameof(ConnectionLimits.Total)}", Counted.Address, IsOfAll: true),
        new($"{nameof(ConnectionLimits)}.{nameof(ConnectionLimits.PlayersPerAddress)}", Counted.Address),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.MostAtOnce)}", Counted.Socket),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.MostInABurst)}", Counted.Account),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.MostPerMinute)}", Counted.Account),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.AddressShare)}", Counted.Address),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.MostWithoutSession)}", Counted.Address),
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.MostWithoutSessionInAll)}", Counted.Address, IsOfAll: true),
        // One token an account: a sign-in remembers its own again, and one given up only goes back to the requests without a session.
        new($"{nameof(PlayerTurns)}.{nameof(PlayerTurns.KnownTokens)}", Counted.Account),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxSockets)}", Counted.Account),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxPacketsPerSecond)}", Counted.Account),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxBytesPerSecond)}", Counted.Account),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxCheckedTextsPerSecond)}", Counted.Account),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxSocketsInAll)}", Counted.AddressThenAccount, IsOfAll: true),
        // Each address is one sender of it; within an address, its own share counts each player.
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxCheckedTextsPerSecondInAll)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxQueuedBytes)}", Counted.Socket),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.ListingWaitsPast)}", Counted.Socket),
        new($"{nameof(PlayerAllowance)}.{nameof(PlayerAllowance.MaxQueuedBytesInAll)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxProperties)}", Counted.Room),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxKeyLength)}", Counted.Room),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxValueLength)}", Counted.Room),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxPropertyCharacters)}", Counted.Room),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxRoomsPerPlayer)}", Counted.Account),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxRooms)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxListedCharacters)}", Counted.Room),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxListingCharacters)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.ListingBytesPerSweep)}", Counted.Socket),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxMissedBytes)}", Counted.Account),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxHeldBytes)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxMissedNotices)}", Counted.Place),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxRequestsPerPacket)}", Counted.Packet),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxLobbyRequestsPerSecond)}", Counted.Socket),
        new($"{nameof(RoomLimits)}.{nameof(RoomLimits.MaxRemembered)}", Counted.AddressThenAccount, IsOfAll: true),
        new($"{nameof(SocialGraph)}.{nameof(SocialGraph.MostFriends)}", Counted.Account),
        new($"{nameof(SocialGraph)}.{nameof(SocialGraph.MostMuted)}", Counted.Account),
        new($"{nameof(SocialGraph)}.{nameof(SocialGraph.MostRecent)}", Counted.Account),
        // Of those sent by one player, counted by the player; of those that one player is sent, its senders by address and then player.
        new($"{nameof(SocialGraph)}.{nameof(SocialGraph.MostRequests)}", Counted.AddressThenAccount),
    ];

    /// <summary>The types that hold the bounds: each of their numbers is a bound, with a row here.</summary>
    public static IReadOnlyList<Type> Holders { get; } =
        [typeof(WorldLimits), typeof(WorldBounds), typeof(ConnectionLimits), typeof(PlayerTurns), typeof(PlayerAllowance), typeof(RoomLimits),
            typeof(SocialGraph)];
}
