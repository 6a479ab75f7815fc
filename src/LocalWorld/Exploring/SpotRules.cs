namespace Greenvine.LocalWorld;

/// <summary>The spots around a user, and their using up and coming back. Each user has their own share of every spot.</summary>
public static class SpotRules
{
    public static Exploration Exploration(this User user) => user.State<Exploration>();

    /// <summary>The spots of the user's floor, or else of all stages of their area.</summary>
    public static IReadOnlyList<Spot> Spots(this User user)
    {
        var exploration = user.Exploration();
        Refusal.If(exploration.Room == 0, "目前不在任何領區。");
        return exploration.FloorSpots ?? SpotCatalogue.OfArea(user.Tables, exploration.Area);
    }

    /// <summary>Refuses a number that the user's place does not have.</summary>
    public static Spot SpotOf(this User user, SpotKind kind, int number) =>
        user.Spots().FirstOrDefault(spot => spot.Kind == kind && spot.Number == number) ?? throw new Refusal("這裡什麼都沒有。");

    public static bool IsSpent(this User user, Spot spot) => user.RespawnText(spot) != "";

    /// <summary>
    /// Uses the spot up when it has come back for the user, and says whether it did: a spot of any kind yields to a user once until the
    /// time that the world gave for it, whatever a client reports, and using it before then yields nothing and leaves that time as it was.
    /// </summary>
    public static bool TryUse(this User user, Spot spot)
    {
        if (user.IsSpent(spot)) return false;

        user.Spend(spot);
        return true;
    }

    /// <summary>Uses a spot up until its time has passed, and gives that moment as the records carry it.</summary>
    static string Spend(this User user, Spot spot)
    {
        var exploration = user.Exploration();
        foreach (var (key, _) in exploration.Respawns.Where(respawn => respawn.Value <= user.Now).ToList())
            exploration.Respawns.Remove(key);

        // A spot used up brings a fresh draw when it is back.
        exploration.Encounters.Remove(exploration.KeyOf(spot));
        // Whole seconds, so that the spot is back here as soon as the client believes it to be.
        exploration.Respawns[exploration.KeyOf(spot)] = ServerDate.Parse(ServerDate.Format(user.Now + RespawnTime(spot.Kind)));
        return user.RespawnText(spot);
    }

    /// <summary>The payload of an entry or a reload; the whole inventory and the open gates go with it.</summary>
    public static FieldData DescribeField(this User user)
    {
        var spots = user.Spots().Where(spot => !spot.IsCalledByScene).ToLookup(spot => spot.Kind);
        var powderEnds = user.Exploration().PowderEnds;
        user.Reply.Send<Inventory>();
        user.Reply.Send<Unlocks>();
        user.Reply.Send<Party>();
        return new FieldData
        {
            SPT = [.. spots[SpotKind.Pickup].Select(user.DescribePickup)],
            GIM = [.. spots[SpotKind.Gimmick].Select(spot => spot.Describe(new GimmickSpot()))],
            ENS = [.. spots[SpotKind.Enemy].Select(user.DescribeEnemy)],
            NPC = [.. spots[SpotKind.Npc].Select(spot => spot.Describe(new NPCSpot { DF = spot.Subject }))],
            EXPR = powderEnds > user.Now ? ServerDate.Format(powderEnds) : "",
        };
    }

    internal static PickupSpot DescribePickup(this User user, Spot spot) => spot.Describe(new PickupSpot
    {
        ICON = "",
        TL = [.. spot.Tools.Select(tool => new PickupSpot.Tool { DF = tool })],
        PK = user.RespawnText(spot),
    });

    // A spot that the user has met shows the enemy that it brings.
    static EnemySpot DescribeEnemy(this User user, Spot spot) => EnemyGroups.Met(user, spot) is { } met
        ? spot.Describe(new EnemySpot { DF = met.Subject, LV = met.Level, RP = user.RespawnText(spot) })
        : spot.Describe(new EnemySpot { DF = spot.Subject, LV = spot.Level, RP = user.RespawnText(spot) });

    internal static string RespawnText(this User user, Spot spot)
    {
        var exploration = user.Exploration();
        var back = exploration.Respawns.GetValueOrDefault(exploration.KeyOf(spot));
        return back > user.Now ? ServerDate.Format(back) : "";
    }

    internal static TimeSpan RespawnTime(SpotKind kind) => TimeSpan.FromSeconds(kind switch
    {
        SpotKind.Pickup => 90,
        SpotKind.Enemy => 60,
        _ => 300,
    });
}
