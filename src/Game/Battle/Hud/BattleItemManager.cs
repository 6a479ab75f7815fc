namespace Greenvine.Game;

/// <summary>The row of the party's manual battle items, one button to each slot of the battle item set.</summary>
public partial class BattleItemManager : Component
{
    public const string ButtonPath = "Game/UI/BattleArea/Fairy_Item_01";

    public readonly Dictionary<int, BattleItemListItem> ItemList = [];

    public void Init(BattleStart start, ResponseDataCommon common) => Build(start.PT_ITEM, common);

    public void Init(BattleJoin join, ResponseDataCommon common) => Build(join.PT_ITEM, common);

    public void Delete()
    {
        foreach (var button in ItemList.Values.Where(button => button != null))
        {
            button.Delete();
            button.Owner.Destroy();
        }
        ItemList.Clear();
    }

    public void Use(int df, bool costDown, bool gaugeTakeOver, long itemId) => WithFirst(df, button => button.Use(costDown, gaugeTakeOver, itemId));

    public void UseInterrupt(int df, bool costDown, long itemId) => WithFirst(df, button => button.UseInterrupt(costDown, itemId));

    public void ChangeStep(BattleItemListItem.EItemGaugeStep step, int df) => WithFirst(df, button => button.ChangeStep(step));

    /// <summary>Clears the cooldown of a slot whose reservation was withdrawn, and lets it be reserved again.</summary>
    public void Cancel(int itemListId)
    {
        if (ItemList.TryGetValue(itemListId, out var button))
            button.Release(isWithdrawn: true);
    }

    /// <summary>Lets a slot be reserved again whose order the rules passed over without a use, as when nobody could throw it.</summary>
    public void ReleaseDropped(MultiPlay_BattleData battle)
    {
        foreach (var button in ItemList.Values)
            button.ReleaseDropped(battle);
    }

    /// <summary>After a continue every button is ready again.</summary>
    public void Continue()
    {
        foreach (var button in ItemList.Values)
            button.Release(isWithdrawn: false);
    }

    public void Fill(int df) => WithFirst(df, button => button.Fill());

    public void SetGaugePause(bool pause)
    {
        foreach (var button in ItemList.Values)
            button.SetGaugePause(pause);
    }

    public int GetList(int number) => ItemList.TryGetValue(number, out var button) ? button.GetDF() : 0;

    public int GetDF(int number) => number - 1 < ItemList.Count ? GetList(number) : 0;

    public int GetNO(int df) => ItemList.OrderBy(entry => entry.Key).FirstOrDefault(entry => entry.Value.GetDF() == df).Key;

    protected override void OnUpdate()
    {
        if (Game_BattleArea_MultiPlay.BattleData?.OwnerCharaData is not { } owner)
            return;
        foreach (var button in ItemList.Values)
            button.SetGaugePause(owner.SkillItemGaugePause);
    }

    void WithFirst(int df, Action<BattleItemListItem> act)
    {
        var button = ItemList.Values.FirstOrDefault(button => button.GetDF() == df);
        if (button != null)
            act(button);
    }

    void Build(ManualItemInfo[]? items, ResponseDataCommon common)
    {
        Delete();
        foreach (var entry in items ?? [])
        {
            var copy = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(ButtonPath), Owner);
            var button = copy.Get<BattleItemListItem>()!;
            button.Init(entry, common);
            ItemList.Add(entry.NO, button);
        }
        if (Get<Grid>() is var grid && grid != null)
            grid.Reposition();
    }
}
