using System.Collections.Concurrent;

namespace Greenvine.Driver;

/// <summary>A local world and its clients, which step together on a virtual clock.</summary>
public sealed class Playtest : IDisposable
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1) / 30;
    static readonly DateTimeOffset Beginning = new(2027, 4, 14, 12, 0, 0, TimeSpan.Zero);

    readonly SortedDictionary<int, Player> players = [];
    readonly ConcurrentQueue<Exception> worldFaults = [];
    readonly bool ownsData;
    WorldHost? world;

    /// <summary>Fires whenever a playtest's world has started, so that a harness can watch or disturb it.</summary>
    public static event Action<Playtest>? WorldStarted;

    /// <summary>Raised for each line that the world tells of itself (what it refused, set aside or found), on the world's own threads.</summary>
    public event Action<string>? Noticed;
    Uri? origin;

    /// <param name="dataFolder">By default a temporary one, which is deleted at the end.</param>
    /// <param name="stock">What every seeded player holds besides the save; by default only the save.</param>
    /// <param name="beginning">When its clock begins; by default a fixed moment, so that a journey plays the same each time.</param>
    public Playtest(Save save = Save.New, int seed = 1, string? dataFolder = null, string? scene = null, Stock? stock = null,
        DateTimeOffset? beginning = null)
    {
        (Save, Seed, Scene, ownsData) = (save, seed, scene, dataFolder == null);
        Clock = new(beginning ?? Beginning);
        Stock = (stock ?? new Stock()).Checked();
        DataFolder = Path.GetFullPath(dataFolder ?? Directory.CreateTempSubdirectory("greenvine-").FullName);
        StartWorld();
    }

    public Save Save { get; }
    public Stock Stock { get; }
    public int Seed { get; }
    public string? Scene { get; }
    public string DataFolder { get; }

    /// <summary>The built content that the world serves, from its next start on.</summary>
    public string Content { get; set; } = Folders.Content;
    public VirtualClock Clock { get; }

    /// <summary>
    /// A playtest in a data folder that a game in a window opens afterwards, on the computer's own clock: its clock begins at the
    /// present, so that what it seeds and plays (a present sent days ago, a login, a quest's day) is dated as that game reads it.
    /// </summary>
    public static Playtest Kept(string dataFolder, Save save = Save.New, int seed = 1, string? scene = null, Stock? stock = null) =>
        new(save, seed, dataFolder, scene, stock, TimeProvider.System.GetUtcNow());

    /// <summary>Variables set in the environment of the clients started from then on, such as the rasteriser's number of threads.</summary>
    public Dictionary<string, string> ClientVariables { get; } = [];
    public WorldHost World => world ?? throw new DriveException("The world is stopped.");

    /// <summary>Whether the world runs: a run may stop it to see what the client does without it.</summary>
    public bool IsWorldRunning => world != null;
    public Uri Origin => origin!;

    /// <summary>Whether a player checks the layout of the screen whenever they find something to tap, and fails on what is wrong.</summary>
    public bool ChecksLayout { get; init; }

    /// <summary>Whether the layout check also reads the screen as drawn: what lies over words and icons, and what its clip cuts.</summary>
    public bool ChecksAsDrawn { get; set; } = true;

    /// <summary>Whether the layout check passes over the faults of screens whose mends are still to come, as a journey does.</summary>
    public bool PassesAwaitedMends { get; init; }

    /// <summary>How many frames have been run.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs after every frame; a harness may end the playtest's journey from here by throwing.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Checks that run after every frame, besides <see cref="AfterFrame"/>, which a harness may set and clear as it likes.</summary>
    public List<Action> FrameChecks { get; } = [];

    /// <summary>The players that have been started, by number.</summary>
    public IReadOnlyDictionary<int, Player> Players => players;

    /// <summary>The player of a number from 1, whose client is started, with the playtest's save or another, if need be.</summary>
    public Player Player(int number = 1, Save? save = null)
    {
        if (players.TryGetValue(number, out var known)) return known;

        var player = players[number] = new Player(this, number);
        World.SeedAccount(player.Profile, save ?? Save);
        if (!Stock.IsEmpty && (save ?? Save) != Save.New) World.Change(player.Profile, Stock.GiveTo);
        return player.Start();
    }

    /// <summary>Runs frames in every client that is running and not stalled.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(FrameLength);

            // One after the other, so that the world and the relay see the same order in every run.
            foreach (var player in players.Values) player.Step();
            if (worldFaults.TryDequeue(out var fault)) throw new DriveException($"The local world failed: {fault}");
            FrameCount++;
            AfterFrame?.Invoke();
            foreach (var check in FrameChecks) check();
        }
    }

    public void QuitAll()
    {
        foreach (var player in players.Values.Where(player => player.IsRunning)) player.Quit();
    }

    public void StopWorld()
    {
        world?.Dispose();
        world = null;
    }

    /// <summary>Starts the world again at the address that it had.</summary>
    public void StartWorld()
    {
        world = WorldHost.Start(new WorldOptions(Path.Combine(DataFolder, "world"), Content)
        {
            Address = origin?.GetLeftPart(UriPartial.Authority) ?? "http://127.0.0.1:0",
            Seed = Seed,
            Clock = Clock,
            OnFault = worldFaults.Enqueue,
            OnNotice = line =>
            {
                Console.Error.WriteLine(line);
                // The game's own screens ask each action only where it is sent from, of what lies where it is taken from, and only once
                // what it asks of has opened.
                if (line.StartsWith(WorldOptions.MisplacedNotice, StringComparison.Ordinal) || line.StartsWith(WorldOptions.ShutNotice, StringComparison.Ordinal))
                    worldFaults.Enqueue(new InvalidOperationException(line));
                Noticed?.Invoke(line);
            },
        });
        origin = world.Origin;
        WorldStarted?.Invoke(this);
    }

    public void Dispose()
    {
        foreach (var player in players.Values) player.Kill();
        StopWorld();
        if (ownsData) Directory.Delete(DataFolder, recursive: true);
    }
}
