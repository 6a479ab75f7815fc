namespace Greenvine.Game;

[Unbuilt]
public class ItemBar : Component
{
    public static ItemBar Create(SceneObject parent) => parent.AddChild(nameof(ItemBar)).Add<ItemBar>();

    public void Init(InventoryInfo item) { }
}
