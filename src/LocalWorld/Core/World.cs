namespace Greenvine.LocalWorld;

/// <summary>The whole world as one action sees it; everything changed through it is kept together or not at all.</summary>
public sealed class World
{
    /// <summary>
    /// The ids that the world hands out: nine digits, the most that the friends' search takes, each drawn at random among them, so that
    /// knowing one's own id, or any other, tells nobody the id of another player. A world kept from before keeps the ids that it gave.
    /// Below 900,000,000, so that the ids of a player's items, which begin with its own, stay whole numbers that a double holds exactly.
    /// </summary>
    const int LeastUserId = 100_000_000, UserIdBound = 900_000_000;

    readonly WorldStore store;
    readonly Random? dice;
    readonly Dictionary<long, User> users = [];
    StateSet? shared;

    /// <param name="dice">The dice of this action alone, in place of the world's.</param>
    internal World(WorldStore store, Database database, Random? dice = null)
    {
        this.store = store;
        this.dice = dice;
        Database = database;
        Now = store.Clock.Now;
    }

    /// <summary>Local time in whole seconds; it stands still during an action.</summary>
    public DateTime Now { get; }

    public DateOnly Today => DateOnly.FromDateTime(Now);
    public MasterTables Tables => store.Tables;

    /// <summary>What all players together may hold of the world.</summary>
    public WorldBounds Bounds => store.Bounds;
    public Random Dice => dice ?? store.Dice;

    /// <summary>Who is in which room of the relay, as it is at the moment of asking.</summary>
    public RelayDirectory Relay => store.Relay;

    /// <summary>The players that each player has looked up by an id that it knows them by nothing else.</summary>
    public StrangerLookups Lookups => store.Lookups;

    /// <summary>The world's own address as the caller reached it, without a trailing slash; empty outside a request.</summary>
    public string Origin { get; internal set; } = "";

    /// <summary>
    /// Every user's id, in the order in which they were created (the column "made" counts them); it opens none of them. An action for one player never opens every
    /// user: what it needs to know of all of them is kept in columns of their rows (<see cref="RoomPresence"/>) or in rows of a table of
    /// its own (<see cref="RankingIndex"/>).
    /// </summary>
    public IReadOnlyList<long> UserIds => Database.Query(row => row.GetInt64(0), "SELECT id FROM users ORDER BY made, id");

    public int UserCount => (int)Database.Query(row => row.GetInt64(0), "SELECT count(*) FROM users")[0];

    /// <summary>How many users this world has opened, for the tests that hold its work to what one player needs.</summary>
    internal int OpenedUsers => users.Count;

    /// <summary>The user, if this action has opened it already.</summary>
    internal User? Opened(long id) => users.GetValueOrDefault(id);

    internal Database Database { get; }
    internal Accounts Accounts => new(Database);
    internal Sessions Sessions => new(Database, EndedSessions);

    /// <summary>The hashes of the sessions that this action ended; the relay closes their sockets once the change is kept.</summary>
    internal List<byte[]> EndedSessions { get; } = [];

    /// <summary>The users whose friends this action changed; the relay is told their friends once the change is kept.</summary>
    internal HashSet<long> FriendsChanged { get; } = [];

    /// <summary>The one stored <typeparamref name="T"/> that all users share; see <see cref="User.State{T}"/>.</summary>
    public T State<T>() where T : class, new() => (shared ??= new StateSet(Database, StateSet.WorldOwner)).Get<T>();

    public User? FindUser(long id) => Database.Query(_ => id, "SELECT 1 FROM users WHERE id = $1", id).Count > 0 ? Open(id) : null;

    /// <summary>The signed-in user whose session a "Cookie" header names.</summary>
    public User? FindUserByCookie(string? cookieHeader) =>
        Sessions.Find(SessionCookie.SecretIn(cookieHeader)) is { } session ? FindUser(session.UserId) : null;

    public User? FindUserByProfile(string profile) =>
        Accounts.UserUnder(new ProfileAccount(profile).Key) is var id and not 0 ? FindUser(id) : null;

    public User CreateUser(string name)
    {
        long id;
        do
            id = Secrets.Number(LeastUserId, UserIdBound);
        while (Database.Query(row => row.GetInt64(0), "SELECT count(*) FROM users WHERE id = $1", id)[0] != 0);
        Database.Execute("INSERT INTO users (id, made) SELECT $1, coalesce(max(made), 0) + 1 FROM users", id);
        var user = Open(id);
        user.Profile.Name = name;
        user.Profile.CreatedAt = user.Profile.LastSeen = Now;
        user.Raise(new UserCreated());
        return user;
    }

    internal void Save()
    {
        // Every change of a user's room or best score, however it was made, reaches what the world keeps of all users.
        foreach (var user in users.Values.ToList())
        {
            RoomPresence.Follow(user);
            RankingIndex.Follow(user);
            PlayerNames.Follow(user);
        }
        shared?.Save();
        foreach (var user in users.Values)
            user.States.Save();
    }

    User Open(long id)
    {
        if (!users.TryGetValue(id, out var user))
            users[id] = user = new User(this, id);

        return user;
    }
}
