namespace Greenvine.Game;

/// <summary>An item to enhance, with its growth curves.</summary>
[WireRecord]
public class CompositeTarget : InventoryInfo
{
    public LevelInfo LV_LIMIT;
    public Formula EXP_COEF; // Over quality for a material, over level for equipment.
    public LevelInfo LV_LIMIT_FORGE_QTY;
    public Formula EXP_COEF_FORGE_QTY; // Over quality, for equipment.

    [WireRecord]
    public class LevelInfo
    {
        public int MIN_LV;
        public int MAX_LV;
    }
}
