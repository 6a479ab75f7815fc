namespace Greenvine.Game;

/// <summary>An item that an enemy dropped.</summary>
[WireRecord]
public class DropItemInfo
{
    public int NO; // The enemy's index in the battle.
    public long ID;
}
