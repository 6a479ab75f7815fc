namespace Greenvine.Endure;

/// <summary>
/// Journeys that download, craft, buy, draw and fight, with the client or the world killed at a random frame. The world must hold after
/// its restart what it held before, and the client must start again and agree with it.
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
        var clean = Journeys.Clean(journey);
        if (!clean.Passed || clean.Frames < 2)
        {
            Tried = $"{journey}: not killed, since it fails unspoilt";
            return;
        }

        var frame = chance.NextInt64(1, clean.Frames);
        var killsWorld = chance.Next(2) == 0;
        Tried = $"{journey}: the {(killsWorld ? "world" : "client")} killed at frame {frame} of {clean.Frames}";

        Dictionary<int, string?>? before = null;
        var failure = Journeys.Play(journey, playtest => playtest.AfterFrame = () =>
        {
            if (playtest.FrameCount != frame) return;
            if (killsWorld)
            {
                before = playtest.Players.ToDictionary(player => player.Key, player => Holdings.OrNothing(player.Value));
                playtest.StopWorld();
            }
            else
                playtest.Player().Kill();
            throw new Killed();
        }, (playtest, failure) =>
        {
            if (failure is not Killed) return;
            if (killsWorld) AfterWorldKill(playtest, before!, chance);
            else AfterClientKill(playtest.Player(), chance);
        });
        if (failure is not (null or Killed) && Journeys.IsFault(failure)) throw new Broken($"The game failed: {failure}");
        if (failure is not Killed) Tried += " (the journey ended before it)";
    }

    static void AfterWorldKill(Playtest playtest, Dictionary<int, string?> before, Random chance)
    {
        playtest.StartWorld();
        foreach (var (number, player) in playtest.Players)
            if (Holdings.OrNothing(player) is var after && after != before[number])
                throw new Broken($"The world lost what it had answered to {player.Profile}:\n  before {before[number]}\n  after  {after}");
        Roaming.Roam([.. playtest.Players.Values.Where(player => player.IsRunning)], Afterwards, chance);
    }

    static void AfterClientKill(Player player, Random chance)
    {
        var held = Holdings.OrNothing(player);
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

        // A player killed before the title had made their user holds something only once entering makes it.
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
