namespace Greenvine.Game;

/// <summary>A row of the bag's grid.</summary>
public class InventoryListItemBar : InventoryRowBase
{
    public const int ciITEM_MAX = 6;

    protected override int CellCount => ciITEM_MAX;
}
