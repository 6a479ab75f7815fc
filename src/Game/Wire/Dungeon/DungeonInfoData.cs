namespace Greenvine.Game;

/// <summary>The player's progress in a dungeon.</summary>
[WireRecord]
public class DungeonInfoData
{
    public DungeonDifficulty[]? DTY;
    public DungeonWayPoint[]? WPT;
    public int REACH_FLR_MAX;
}

[WireRecord]
public sealed class DungeonInfoResponse : ResponseData<DungeonInfoData>;
