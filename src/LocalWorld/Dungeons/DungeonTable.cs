namespace Greenvine.LocalWorld;

/// <summary>Who lives on the floors that dungeons build, where their harder part begins, and what their way points cost.</summary>
public sealed class DungeonTable : Asset
{
    public List<DungeonDwellers> List = [];

    /// <summary>The enemy of every place that no row names.</summary>
    public int Anyone;

    public int LevelPerFloor;
    public int QuarryLevel;
    public int WayPointPrice;

    public DungeonDwellers? Find(int dungeon) => List.Find(row => row.Dungeon == dungeon);
}

/// <summary>One dungeon: the enemy of each hundred of a spawner's position, and the first floor of 困難, or 0 for none.</summary>
public sealed class DungeonDwellers
{
    public int Dungeon;
    public int HardFrom;
    public List<Dweller> Dwellers = [];
}

public sealed class Dweller
{
    public int Hundred;
    public int Enemy;
}
