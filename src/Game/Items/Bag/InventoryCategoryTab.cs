namespace Greenvine.Game;

/// <summary>A tab for one category of items.</summary>
public class InventoryCategoryTab : TabItem<ECategory>
{
    public string GetName() => GetBelow<Label>(includeInactive: true)!.Text;
}
