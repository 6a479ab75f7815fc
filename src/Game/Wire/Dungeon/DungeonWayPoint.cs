namespace Greenvine.Game;

/// <summary>A floor that the player may jump to.</summary>
[WireRecord]
public class DungeonWayPoint
{
    public int FLR;
    public int DTY;
}
