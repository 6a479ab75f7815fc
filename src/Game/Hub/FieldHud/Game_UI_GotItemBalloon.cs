/*
 * Takes items and a close request and acts on neither.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_GotItemBalloon : Component
{
    public void SetItemList(InventoryInfo[] items) { }
    public void CloseRequest() { }
}
