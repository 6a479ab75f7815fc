namespace Greenvine.LocalWorld;

/// <summary>Decides who fights at an enemy spot.</summary>
static class EnemyGroups
{
    const int LargestGroup = 5;
    const int FirstLevelWithCompany = 3;
    const double RareChance = 0.1;
    const double ChestChance = 0.7;

    /// <summary>
    /// The spot's enemy and its listed companions; without a list, an ordinary enemy may bring one of its own kind. A spot met again
    /// before it is used up or could have come back brings what it brought the first time, and another enemy put there meanwhile is
    /// drawn by the same dice.
    /// </summary>
    public static List<Foe> Draw(User user, Spot spot)
    {
        var exploration = user.Exploration();
        var key = exploration.KeyOf(spot);
        foreach (var (old, _) in exploration.Encounters.Where(met => met.Value.Met + SpotRules.RespawnTime(SpotKind.Enemy) <= user.Now || met.Value.Met > user.Now).ToList())
            exploration.Encounters.Remove(old);
        var met = exploration.Encounters.GetValueOrDefault(key);
        if (met != null && (met.Subject, met.Level) == (spot.Subject, spot.Level))
            return [.. met.Foes];

        // A draw kept from before its dice were kept goes on with fresh dice; its time runs from when it was met.
        var luck = met?.Luck ?? new Exploration.Luck(null, []);
        var foes = DrawBy(user, spot, ref luck);
        exploration.Encounters[key] = new Exploration.Encounter(spot.Subject, spot.Level, met?.Met ?? user.Now, foes, luck);
        return [.. foes];
    }

    static List<Foe> DrawBy(User user, Spot spot, ref Exploration.Luck luck)
    {
        var leader = user.EnemyOf(spot.Subject);
        var mayBringTwin = spot.Contents.Length == 0 && !leader.IsBoss() && spot.Level >= FirstLevelWithCompany;
        if (mayBringTwin && luck.Twin == null) luck = luck with { Twin = user.Dice.Next(2) == 0 };
        int[] group = [spot.Subject, .. mayBringTwin && luck.Twin == true ? [spot.Subject] : spot.Contents];
        var chests = luck.Chests;
        return [.. group.Take(LargestGroup).Select((df, i) => new Foe(i + 1, df, spot.Level, DrawChest(user.EnemyOf(df), i == 0, Throw(i))))];

        double Throw(int i)
        {
            while (chests.Count <= i) chests.Add(user.Dice.NextDouble());
            return chests[i];
        }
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
