namespace Greenvine.Endure;

/// <summary>
/// Journeys that download, craft, buy, draw and fight, with the client or the world killed at a random frame, each in its own process
/// and by its pid. The world must hold after its restart what it held before, and the client must start again and agree with it.
/// </summary>
sealed class KillsTrial : Trial
{
    static readonly string[] Subjects = ["StartUpJourneys", "AlchemyJourneys", "GoodsShopJourneys", "GachaJourneys", "BattleJourneys", "BattleItemJourneys"];
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(60);

    public override string Name => "kills";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        var journey = chance.GetItems(Journeys.All.Where(journey => Subjects.Contains(journey.Class.Name)).ToArray(), 1)[0];
        if (WorldKill.FrameInThisProcess is { } killedAt)
        {
            PlayUntilKilled(journey, killedAt);
            return;
        }

        var clean = Journeys.Clean(journey);
        if (!clean.Passed || clean.Frames < 2)
        {
            Tried = $"{journey}: not killed, since it fails unspoilt";
            return;
        }

        var frame = chance.NextInt64(1, clean.Frames);
        var killsWorld = chance.Next(2) == 0;
        Tried = $"{journey}: the {(killsWorld ? "world" : "client")} killed at frame {frame} of {clean.Frames}";
        if (killsWorld)
        {
            KillWorld(seed, frame, chance);
            return;
        }

        var failure = Journeys.Play(journey, playtest => playtest.AfterFrame = () =>
        {
            if (playtest.FrameCount != frame) return;
            playtest.Player().Kill();
            throw new Killed();
        }, (playtest, failure) =>
        {
            if (failure is Killed) AfterClientKill(playtest.Player(), chance);
        });
        if (failure is not (null or Killed) && Journeys.IsFault(failure)) throw new Broken($"The game failed: {failure}");
        if (failure is not Killed) Tried += " (the journey ended before it)";
    }

    // In the process that plays the journey with its world until it is killed.
    static void PlayUntilKilled(JourneyCase journey, long frame)
    {
        var failure = Journeys.Play(journey, playtest => playtest.AfterFrame = () =>
        {
            if (playtest.FrameCount == frame) WorldKill.AwaitKill(playtest);
        });
        if (failure != null && Journeys.IsFault(failure)) throw new Broken($"The game failed: {failure}");
    }

    /// <summary>The world, killed in its process, must hold after its restart what it held before, and its players play on.</summary>
    void KillWorld(int seed, long frame, Random chance)
    {
        if (WorldKill.PlayAndKill(Name, seed, frame, out var pid) is not { } killed)
        {
            Tried += " (the journey ended before it)";
            return;
        }

        Tried += $"; its process {pid} killed";
        try
        {
            using var playtest = new Playtest(killed.Save, seed, killed.DataFolder);
            var players = killed.Holdings.Keys.Select(number => playtest.Player(number)).ToArray();
            foreach (var player in players)
                if (Holdings.OrNothing(player) is var after && after != killed.Holdings[player.Number])
                    throw new Broken($"The world lost what it had answered to {player.Profile}:\n  before {killed.Holdings[player.Number]}\n  after  {after}");
            Roaming.Roam(players, Afterwards, chance);
        }
        finally
        {
            Directory.Delete(killed.DataFolder, recursive: true);
        }
    }

    static void AfterClientKill(Player player, Random chance)
    {
        var held = Holdings.OnEnteringAgain(player);
        player.Start();
        try
        {
            player.Enter().Until(() => player.InGame(() => GameStateManager.Instance.sParty != null), "the home entry");
        }
        catch (DriveException entering) when (!Journeys.IsFault(entering))
        {
            // A start killed before the guided start was over need not come back to the hub; it must still not lock.
            Roaming.Roam([player], Afterwards, chance);
            return;
        }

        // A player killed before the title had made their user holds something only once entering makes it;
        // one killed before their first home entry of the day is given its login bonuses by entering.
        if (held != null && Holdings.OrNothing(player) != held)
            throw new Broken($"Entering again changed what {player.Profile} holds:\n  before {held}\n  after  {Holdings.OrNothing(player)}");
        var stored = player.Stored;
        var (ether, items) = (stored.Wallet[EWealthKind.eETHER], stored.Inventory.Items.Count);
        var (shownEther, shownItems) = player.InGame(() => (GameStateManager.Instance.Mana, GameStateManager.Instance.Inventory.AllAndContainer.Count));
        if ((shownEther, shownItems) != (ether, items))
            throw new Broken($"After the restart the client shows {shownEther} ether and {shownItems} items, and the world holds {ether} and {items}.");
        Roaming.Roam([player], Afterwards, chance);
    }

    sealed class Killed() : Exception("Killed on purpose.");
}
