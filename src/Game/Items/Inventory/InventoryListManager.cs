namespace Greenvine.Game;

[Unbuilt]
public class InventoryListManager : Component;
