namespace Greenvine.Game;

/// <summary>Marks the list of items that can be broken down.</summary>
public class InventoryRestoreListView : Component;
