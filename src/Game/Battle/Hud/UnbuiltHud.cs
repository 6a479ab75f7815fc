/*
 * Gives the battle's item and reaction components as types that callers can name and call. Each
 * method body here is empty, so a call returns at once and keeps nothing of its arguments. The
 * step enum nested in the list item is the type that the item manager's ChangeStep takes.
 */
namespace Greenvine.Game;

[Unbuilt]
public class BattleItemListItem : Component
{
    public enum EItemGaugeStep { Accept, ReserveWait, Reserve }
}

[Unbuilt]
public class BattleItemManager : Component
{
    public void Init(BattleStart start, ResponseDataCommon common) { }
    public void Init(BattleJoin join, ResponseDataCommon common) { }
    public void ChangeStep(BattleItemListItem.EItemGaugeStep step, int df) { }
    public void Use(int df, bool costDown, bool gaugeTakeOver, long itemId) { }
    public void UseInterrupt(int df, bool costDown, long itemId) { }
    public void Fill(int df) { }
    public void Cancel(int itemListId) { }
    public void Continue() { }
    public void Delete() { }
}

[Unbuilt]
public class BattleHaveItemManager : Component
{
    public void Init(BattleStart start, ResponseDataCommon common) { }
    public void Init(BattleJoin join, ResponseDataCommon common) { }
    public void Use(int df, long itemId) { }
    public void Fill(int df) { }
    public void Delete() { }
}

[Unbuilt]
public class BattleReactionManager : Component
{
    public void Init() { }
}
