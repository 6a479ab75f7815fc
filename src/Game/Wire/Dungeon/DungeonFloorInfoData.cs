namespace Greenvine.Game;

/// <summary>Whether a floor's way point is open, and the ether that opening it costs.</summary>
[WireRecord]
public class DungeonFloorInfoData
{
    public int OPN;
    public int AET;
}

[WireRecord]
public sealed class DungeonFloorInfoResponse : ResponseData<DungeonFloorInfoData>;
