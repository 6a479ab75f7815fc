/*
 * Accepts an inventory list to show but draws nothing, and reports itself inactive whenever it is
 * asked.
 */
namespace Greenvine.Game;

[Unbuilt]
public class InventoryListManager : Component
{
    public bool IsActive => false;
    public void Init(InventoryList inventory, EInventoryEditKind mode, bool enableBack) { }
    [Template(Game_UI_Common.CancelableFolder + "Inventory")]
    static void Build(InventoryListManager screen) { }
}
