/*
 * Answers callers with fixed values, no use item and the Normal look, and ignores notifications.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_ActionShortcutManager : Component
{
    public void SetNotify(bool notify, Game_Gimmick_Base? target, bool force) { }
    public InventoryInfo? GetUseItem() => null;
    public ePickupToolLook GetUseItemLook() => ePickupToolLook.Normal;
}
