namespace Greenvine.Game;

[Unbuilt]
public class BattleItemListItem : Component
{
    public enum EItemGaugeStep { Accept, ReserveWait, Reserve }
}
