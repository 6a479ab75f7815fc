/*
 * Accepts an item, target and id without changing any state.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_Carriage : Game_Gimmick_Base
{
    public void Appear() { }
    public void SetInfo(Game_Item_PickUp_Base item, Vector3 target, int carriageId) { }
}
