namespace Greenvine.LocalWorld;

/// <summary>How the other players appear to a user: as list entries and as profiles.</summary>
static class SocialRecords
{
    public static SocialGraph Graph(this User user) => user.World.Graph();

    public static SocialGraph Graph(this World world) => new(world);

    public static FriendData EntryFor(User me, User other)
    {
        var graph = me.Graph();
        // Where a player plays, and so the way to follow it into its room, is told only to its friends (a mute ends a friendship).
        var (room, area) = graph.AreFriends(me.Id, other.Id) ? RoomOf(other) : (null, 0);
        return new FriendData
        {
            UID = other.Id,
            UCD = other.Code,
            NA = other.Profile.Name,
            TTL = other.Profile.Title,
            CMT = other.Profile.Comment,
            LAP = room,
            LAA = area,
            LAD = other.Profile.LastSeen.ToWireMinute(),
            LLD = other.Profile.LastLogin.ToWireMinute(),
            LV = other.Party.Leader.Level,
            FRD = (int)graph.StateOf(me.Id, other.Id),
            IGN = graph.HasMuted(me.Id, other.Id) ? 1 : 0,
        };
    }

    public static FriendDetail ProfileFor(User me, User other)
    {
        var graph = me.Graph();
        var detail = Fill(new FriendDetail(), other);
        (detail.FRD, detail.IGN) = ((int)graph.StateOf(me.Id, other.Id), graph.HasMuted(me.Id, other.Id) ? 1 : 0);
        return detail;
    }

    /// <summary>A profile with its leader: the hero, who bears the player's name, with the items the hero wears.</summary>
    public static T Fill<T>(T detail, User user) where T : UserDetail => Fill(detail, user, user.Party.Leader);

    public static T Fill<T>(T detail, User user, Character hero) where T : UserDetail
    {
        var profile = user.Profile;
        (detail.UID, detail.UCD, detail.NA, detail.CMT, detail.TTL) = (user.Id, user.Code, profile.Name, profile.Comment, profile.Title);
        (detail.LLT, detail.LAT) = (profile.LastLogin.ToWireMinute(), profile.LastSeen.ToWireMinute());
        detail.DF = hero.Id;
        detail.LV = hero.Level;
        detail.LVCAP = hero.LevelCap;
        detail.GRD = hero.Grade;
        detail.EXP = hero.Exp;
        detail.FDM = hero.FoodStep;
        detail.MK = hero.Look ?? new();
        detail.EQU = hero.Equipment;
        detail.CD_EQU = hero.Outfit;
        detail.CD_V = hero.OutfitShown;
        detail.SUB = hero.SubEquipment;
        detail.INV = WornItems(user, hero);
        return detail;
    }

    static List<InventoryInfo> WornItems(User user, Character hero)
    {
        var worn = hero.Equipment.GetArray().Concat(hero.Outfit.GetArray()).Concat(hero.SubEquipment.Select(sub => sub.ID)).Where(id => id != 0).ToHashSet();
        return [.. user.Inventory.Items.Where(item => worn.Contains(item.ID))];
    }

    /// <summary>The realtime room the user plays in now, and its area; none at the academy.</summary>
    static (string? Room, int Area) RoomOf(User user)
    {
        var id = user.Exploration().Room;
        return id != 0 && ExplorationRooms.Of(user.World).Rooms.GetValueOrDefault(id) is { } room ? (room.Name, room.Area) : (null, 0);
    }
}
