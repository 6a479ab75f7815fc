using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>Runs pieces of work on the world one at a time, each in a transaction of its own.</summary>
sealed class WorldStore : IDisposable
{
    readonly WorldGate gate = new();
    readonly Database database;
    readonly string file;

    public WorldStore(WorldOptions options)
    {
        // The world's own tables are read at once, before the database is opened, so that content built without them stops the
        // world here and not at a purchase.
        Tables = new MasterTables(options.ContentFolder);
        Tables.ReadWorldTables();

        file = Path.Combine(options.DataFolder, "world.db");
        database = Database.Open(file, options.OnNotice, aside => SetAside = aside);
        Clock = new WorldClock(options.Clock);
        Bounds = options.Bounds;
        // The one generator of the world's chance: a world without a seed draws a fresh one.
#pragma warning disable RS0030
        Dice = options.Seed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
    }

    public string File => file;

    /// <summary>Where the database that could not be read was put, when this world began anew in its place.</summary>
    public string? SetAside { get; private set; }

    public MasterTables Tables { get; }
    public WorldClock Clock { get; }
    public WorldBounds Bounds { get; }
    public Random Dice { get; }
    public RelayDirectory Relay { get; } = new();

    /// <summary>The players that each player has looked up by an id alone, counted whether or not the action was kept.</summary>
    public StrangerLookups Lookups { get; } = new();

    /// <summary>Told the hashes of the sessions that a change ended, once it is kept.</summary>
    public Action<IReadOnlyList<byte[]>>? SessionsEnded { get; set; }

    /// <summary>How many users the last piece of work opened: what one player's request costs must not grow with the world.</summary>
    public int LastOpenedUsers { get; private set; }

    /// <summary>The characters of stored states and rows that the last piece of work read or wrote (<see cref="Database.Characters"/>).</summary>
    public long LastStoredCharacters { get; private set; }

    /// <summary>The steps of the database's work that the last piece of work took (<see cref="Database.Steps"/>).</summary>
    public long LastSteps { get; private set; }

    /// <summary>How many pieces of work wait for the world now.</summary>
    public int Waiting => gate.Waiting;

    /// <summary>Keeps all that the work changed, or nothing if it throws.</summary>
    public T Change<T>(Func<World, T> work) => Run(work, keep: true, isAhead: false);

    /// <summary>Keeps all that the work changed, or nothing if it throws; it waits in the line of its sender's address.</summary>
    public T Change<T>(Func<World, T> work, string address) =>
        Run(work, keep: true, isAhead: false, SenderLines.LineOf(AccountMaking.SenderOf(address)));

    public T Read<T>(Func<World, T> work) => Run(work, keep: false, isAhead: false);

    /// <summary>Reads ahead of the line of players' requests: for the relay's questions, which a member's join or call waits for.</summary>
    public T ReadAhead<T>(Func<World, T> work) => Run(work, keep: false, isAhead: true);

    /// <summary>
    /// Runs work that is never kept, in one transaction: the work makes each world it needs, all on dice of its own, so that two tries
    /// from the same state draw the same.
    /// </summary>
    public T Try<T>(Func<Database, Func<World>, T> work, int seed)
    {
        using (gate.Enter(isAhead: false))
        {
            using var transaction = database.Begin();
            var dice = new Random(seed);
            return work(database, () => new World(this, database, dice));
        }
    }

    public void Dispose()
    {
        using (gate.Enter(isAhead: false))
            database.Dispose();
    }

    /// <exception cref="DiskFull">The change could not be kept for want of space; nothing of it was.</exception>
    T Run<T>(Func<World, T> work, bool keep, bool isAhead, string line = "")
    {
        List<byte[]> ended;
        T result;
        using (gate.Enter(isAhead, line))
        {
            try
            {
                using var transaction = database.Begin();
                (database.Characters, database.Steps) = (0, 0);
                var world = new World(this, database);
                result = work(world);
                if (keep)
                {
                    world.Save();
                    transaction.Commit();
                    // Within the world's lock, so that the relay hears the changes in the order in which they were kept.
                    if (world.FriendsChanged.Count > 0) Relay.FriendsChanged(world);
                }

                (LastOpenedUsers, LastStoredCharacters, LastSteps) = (world.OpenedUsers, database.Characters, database.Steps);
                ended = keep ? world.EndedSessions : [];
            }
            catch (Exception full) when (DiskFull.Is(full))
            {
                throw new DiskFull(file, full);
            }
        }

        // Outside the world's lock: the relay takes its own, and it asks the world while it holds that.
        if (ended.Count > 0)
        {
            SessionsEnded?.Invoke(ended);
            Relay.End(ended);
        }
        return result;
    }
}
