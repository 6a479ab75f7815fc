namespace Greenvine.Game;

/// <summary>A tab of the bag.</summary>
public class InventoryMainTab : TabItem<EInventoryMainTabKind>;
