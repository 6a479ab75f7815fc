namespace Greenvine.Journeys;

/// <summary>What the game gives is told: every item that comes into a player's bag is named with its count on the screen within a moment.</summary>
public static class BagTold
{
    /// <summary>How often the bag and the header are looked at, in frames.</summary>
    internal const int Every = 5;

    /// <summary>Keeps the check on the playtest, for each of its players, and fails the frame at which a change has waited untold too long.</summary>
    public static void Watch(Playtest playtest)
    {
        playtest.FrameChecks.Add(() =>
        {
            if (playtest.FrameCount % Every != 0 || !playtest.IsWorldRunning)
                return;
            foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            {
                if (player.BagChangesUntold() is { Length: > 0 } untold)
                    throw new DriveException($"What came into {player.Profile}'s bag was not told: {string.Join("; ", untold)}.");
            }
        });
    }
}

/// <summary>
/// What the game pays is told: a currency that rises on the header, or in what the player holds while no header is in sight, is named
/// with its amount on the screen within a moment.
/// </summary>
public static class WalletTold
{
    /// <summary>Keeps the check on the playtest, for each of its players, and fails the frame at which a rise has waited untold too long.</summary>
    public static void Watch(Playtest playtest)
    {
        playtest.FrameChecks.Add(() =>
        {
            if (playtest.FrameCount % BagTold.Every != 0 || !playtest.IsWorldRunning)
                return;
            foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            {
                if (player.WalletRisesUntold() is { Length: > 0 } untold)
                    throw new DriveException($"{player.Profile} was paid money that nothing on the screen told of: {string.Join("; ", untold)}.");
            }
        });
    }
}
