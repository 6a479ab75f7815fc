namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_ItemDrop : Component
{
    public void SetItemBase(Game_Item_PickUp_Base item) { }
    public bool IsDrawing() => false;
}
