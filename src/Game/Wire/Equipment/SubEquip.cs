namespace Greenvine.Game;

/// <summary>An item in one sub-equipment slot.</summary>
[WireRecord]
public class SubEquip
{
    public long ID;
    public int NO;
}
