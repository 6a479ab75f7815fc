namespace Greenvine.Endure;

/// <summary>Random taps, holds, drags and Escape from each save, alone or as one of four clients in a room of the field.</summary>
sealed class PlayTrial : Trial
{
    public override string Name => "play";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        var save = chance.GetItems([Save.New, Save.Early, Save.Late], 1)[0];
        var together = save != Save.New && chance.Next(2) == 0;
        var span = TimeSpan.FromMinutes(together ? 3 : 5);
        Tried = $"{save} save, {(together ? "four clients in a room" : "alone")}, {span.TotalMinutes} min of random play";

        using var playtest = new Playtest(save, seed);
        var players = Enumerable.Range(1, together ? 4 : 1).Select(number => playtest.Player(number).Enter()).ToArray();
        if (together)
            foreach (var player in players) FieldRooms.Join(player);
        Roaming.Roam(players, span, chance);
    }
}

/// <summary>Rooms of the field, as the map's multiplayer mode makes them.</summary>
static class FieldRooms
{
    public static Player Join(Player player) =>
        player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
}
