namespace Greenvine.LocalWorld;

/// <summary>Decides who fights at an enemy spot.</summary>
static class EnemyGroups
{
    const int LargestGroup = 5;
    const int FirstLevelWithCompany = 3;
    internal const double RareChance = 0.1;
    internal const double ChestChance = 0.7;

    /// <summary>
    /// The spot's enemy and its listed companions; without a list, an ordinary enemy may bring one of its own kind. A spot met again
    /// before it is used up or could have come back brings what it brought the first time, its enemy with its company and chests, whatever
    /// enemy a floor built anew has put there meanwhile: what a spot holds is drawn once for its time, and no building again chooses
    /// another enemy for the dice that it has shown.
    /// </summary>
    public static List<Foe> Draw(User user, Spot spot)
    {
        if (Met(user, spot) is { } met)
            return [.. met.Foes];

        var foes = DrawAfresh(user, spot);
        var exploration = user.Exploration();
        exploration.Encounters[exploration.KeyOf(spot)] = new Exploration.Encounter(spot.Subject, spot.Level, user.Now, foes);
        return [.. foes];
    }

    /// <summary>What the spot brought when the user met it, while that stands: until it is used up or could have come back.</summary>
    public static Exploration.Encounter? Met(User user, Spot spot)
    {
        var exploration = user.Exploration();
        foreach (var (old, _) in exploration.Encounters.Where(met => met.Value.Met + SpotRules.RespawnTime(SpotKind.Enemy) <= user.Now || met.Value.Met > user.Now).ToList())
            exploration.Encounters.Remove(old);
        return exploration.Encounters.GetValueOrDefault(exploration.KeyOf(spot));
    }

    static List<Foe> DrawAfresh(User user, Spot spot)
    {
        var leader = user.EnemyOf(spot.Subject);
        var mayBringTwin = spot.Contents.Length == 0 && !leader.IsBoss() && spot.Level >= FirstLevelWithCompany;
        int[] group = [spot.Subject, .. mayBringTwin && user.Dice.Next(2) == 0 ? [spot.Subject] : spot.Contents];
        return [.. group.Take(LargestGroup).Select((df, i) => new Foe(i + 1, df, spot.Level, DrawChest(user.EnemyOf(df), i == 0, user.Dice.NextDouble())))];
    }

    public static EnemyInfo EnemyOf(this User user, int df) =>
        user.Tables.Enemies.Find(df) ?? throw new ArgumentException($"The enemy table has no enemy {df}.");

    public static CharaSpec StatsOf(this User user, Foe foe) => user.EnemyOf(foe.Enemy).GetParam(foe.Level)!;

    // The leader always leaves something, so that no victory is empty-handed.
    static Foe.Chests DrawChest(EnemyInfo enemy, bool isLeader, double draw)
    {
        return enemy.IsBoss() || draw < RareChance ? Foe.Chests.Rare
            : isLeader || draw < ChestChance ? Foe.Chests.Plain
            : Foe.Chests.None;
    }
}
