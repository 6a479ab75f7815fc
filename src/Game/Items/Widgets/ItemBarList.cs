/*
 * Rebuilds the list on each MakeObject call: old cells are cleared, items are added, then worths,
 * and the cells are laid out once at the end.
 */
namespace Greenvine.Game;

/// <summary>A list of rewards, items first.</summary>
public class ItemBarList : UIListViewBase<ItemBar>
{
    public void LoadPrefab()
    {
        if (m_goObjectPrefab == null)
            m_goObjectPrefab = BuiltIn.Require<SceneObject>(ItemBar.TemplatePath);
    }

    public void MakeObject(IEnumerable<Mission.RewardItem?>? itemAry, IEnumerable<Mission.RewardWorth?>? worthAry)
    {
        LoadPrefab();
        Clear();
        foreach (var item in itemAry ?? [])
        {
            // Null entries and ids without a master take no cell.
            if (item != null && MasterData.Item.Load(item.DF) is { } master)
                GetObject().Init(master.DF, item.QTY, item.TRT, item.CNT, 0, false, 0);
        }

        // A worth shows its count even at 1, where an item's count of 1 stays hidden.
        foreach (var worth in (worthAry ?? []).OfType<Mission.RewardWorth>())
            GetObject().Init((EWealthKind)worth.DF, worth.CNT);
        Reposition();
    }
}
