namespace Greenvine.Game;

/// <summary>How far a piece of equipment has grown.</summary>
[WireRecord]
public class InventoryStatus
{
    public int LV;
    public int LVCAP;
    public int LVBRK; // Limit breaks done.
    public int EXP;

    public InventoryStatus Clone() => (InventoryStatus)MemberwiseClone();
}
