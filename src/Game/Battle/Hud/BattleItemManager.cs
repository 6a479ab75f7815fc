namespace Greenvine.Game;

[Unbuilt]
public class BattleItemManager : Component
{
    public void ChangeStep(BattleItemListItem.EItemGaugeStep step, int df) { }
}
