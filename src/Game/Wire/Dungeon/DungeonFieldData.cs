namespace Greenvine.Game;

/// <summary>A floor that the player has entered.</summary>
[WireRecord]
public class DungeonFieldData
{
    public FieldData DGN;
    public int DTY;
    public DungeonUnlock[]? ULK;
    public int REACH_FLR_MAX;
}

/// <summary>A difficulty unlocked by reaching a floor.</summary>
[WireRecord]
public class DungeonUnlock
{
    public int DTY;
}

[WireRecord]
public sealed class DungeonFieldDataResponse : ResponseData<DungeonFieldData>;
