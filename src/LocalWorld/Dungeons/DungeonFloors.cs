namespace Greenvine.LocalWorld;

/// <summary>The dungeons that the rooms have opened, each with the spots of the floors that its players have built.</summary>
public sealed class DungeonFloors
{
    /// <summary>By room and dungeon, then by floor.</summary>
    public SortedDictionary<string, SortedDictionary<int, List<Spot>>> Opened = [];

    internal static string KeyOf(long room, int dungeon) => $"{room}/{dungeon}";

    internal SortedDictionary<int, List<Spot>>? Find(long room, int dungeon) => Opened.GetValueOrDefault(KeyOf(room, dungeon));
}

/// <summary>A user's progress in one dungeon.</summary>
public sealed class DungeonRecord
{
    public int ReachedMax;
    public List<int> WayPoints = [];
    public bool HardUnlocked;
}

/// <summary>A user's progress in every dungeon, by its id.</summary>
public sealed class DungeonProgress
{
    public SortedDictionary<int, DungeonRecord> Dungeons = [];

    internal DungeonRecord Of(int dungeon)
    {
        if (!Dungeons.TryGetValue(dungeon, out var record))
            Dungeons[dungeon] = record = new DungeonRecord();
        return record;
    }
}
