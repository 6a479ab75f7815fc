namespace Greenvine.Game;

/// <summary>A tab for one sub-category of items.</summary>
public class InventorySubCategoryTab : TabItem<ESubCategory>
{
    public string GetName() => GetBelow<Label>(includeInactive: true)!.Text;
}
