namespace Greenvine.Game;

[Unbuilt]
public class InventoryDedicatedEquListView : Component
{
    public void Init(List<InventoryInfo> items) { }

    /// <summary>Writes the list into the box that the sale dialog gives it.</summary>
    public static void Build(Layout<InventoryDedicatedEquListView> ui, InventoryDedicatedEquListView list) => ui.Wide().Tall();
}
