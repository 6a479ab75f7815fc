namespace Greenvine.Game;

/// <summary>A row of the grid in a confirmation dialog.</summary>
public class InventoryListDedicatedEquItemBar : InventoryRowBase
{
    public const int ciITEM_MAX = 3;

    protected override int CellCount => ciITEM_MAX;
}
