namespace Greenvine.LocalWorld;

/// <summary>
/// What the world holds for one player and for all of them together: bounds that no honest player comes near, each refused past with
/// a reason. The relay's own are in <see cref="Greenvine.Rooms.RoomLimits"/> and <see cref="PlayerAllowance"/>.
/// </summary>
static class WorldLimits
{
    /// <summary>New accounts that the title makes for one address in a minute.</summary>
    public const int AccountsPerAddressPerMinute = 10;

    /// <summary>New accounts that the title makes for all addresses together in a minute.</summary>
    public const int AccountsPerMinute = 60;

    /// <summary>Of <see cref="AccountsPerMinute"/>, the last, kept for addresses that have made fewer than <see cref="FewAccounts"/> in the minute.</summary>
    public const int AccountsKeptPerMinute = 15;

    /// <summary>
    /// New accounts that the title makes for one address in a day: each keeps about 10 KB on disk once it has entered the game, and a crowd
    /// made at the minute's pace all day would keep some 150 MB a day. A few friends on one machine make a few.
    /// </summary>
    public const int AccountsPerAddressPerDay = 50;

    /// <summary>New accounts that the title makes for all addresses together in a day.</summary>
    public const int AccountsPerDay = 2000;

    /// <summary>
    /// Of <see cref="AccountsPerDay"/>, the last, kept for addresses that have made fewer than <see cref="FewAccounts"/> today: a crowd of
    /// addresses that fills the rest of the day leaves a newcomer from anywhere else its first accounts.
    /// </summary>
    public const int AccountsKeptPerDay = 500;

    /// <summary>Accounts that an address may have made in the minute or the day and still be given one of those kept.</summary>
    public const int FewAccounts = 3;

    /// <summary>
    /// How long a request's body may take to arrive in full. It is read before the request takes one of its player's or address's turns,
    /// so a body sent slowly holds nothing that another's request waits for; a body the largest a request may be comes over the slowest
    /// line in a few seconds.
    /// </summary>
    public static readonly TimeSpan BodyDeadline = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long a takeover code hands its account over after it was issued: long enough to carry it to another machine, not so long that
    /// one written down and forgotten is a key to the account for good. Issuing another ends it sooner.
    /// </summary>
    public static readonly TimeSpan TakeoverCodeLasts = TimeSpan.FromDays(7);

    /// <summary>Rooms of one user's making that the world keeps at once; making another forgets its oldest.</summary>
    public const int RoomsPerPlayer = 8;

    /// <summary>Rooms that the world keeps at once; past it, the oldest room of whoever keeps the most is forgotten.</summary>
    public const int Rooms = 1024;

    /// <summary>Built dungeon floors that one room keeps at once, over all its dungeons.</summary>
    public const int FloorsPerRoom = 16;

    /// <summary>Built dungeon floors that the world keeps at once.</summary>
    public const int Floors = 64;

    /// <summary>
    /// How long a player that has asked the world nothing, and holds no place in the relay, is taken to be still in the room or on the
    /// floor where it was last: after it, what it stood in counts as empty for the bounds above.
    /// </summary>
    public static readonly TimeSpan GoneAfter = TimeSpan.FromHours(1);

    /// <summary>
    /// Players that one player may look up in a minute by an id that it knows them by nothing else, found or not: a search by a typed id,
    /// or a friend's request, a mute or a profile asked by such an id (<see cref="StrangerLookups"/>). An honest player searches for a
    /// friend's id, and asks to be friends, now and then; one who walks through the ids asks once an id.
    /// </summary>
    public const int StrangersLookedUpPerMinute = 20;

    /// <summary>
    /// Players that one player may look up in a day so: the ids are drawn at random among nine digits, so a walk through them finds a
    /// player in many thousands of lookups, and a crowd of accounts finds few in a day.
    /// </summary>
    public const int StrangersLookedUpPerDay = 200;

    public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
}
