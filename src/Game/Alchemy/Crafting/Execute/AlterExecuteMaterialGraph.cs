namespace Greenvine.Game;

/// <summary>Shows which quality ranks occur among a slot's items.</summary>
public class AlterExecuteMaterialGraph : Component
{
    SceneObject[] m_goQuarityList;

    public static void Build(Layout<AlterExecuteMaterialGraph> ui, AlterExecuteMaterialGraph graph)
    {
        ui.AsRow(2).Centered().Height(16);
        graph.m_goQuarityList = [.. Enumerable.Range(0, (int)EQuality.eMAX).Select(_ => ui.Icon("star_empty", 16).Icon("star", 18).At(Pivot.Center).Object)];
    }

    public void Init(List<InventoryInfo> list)
    {
        foreach (var (index, mark) in m_goQuarityList.Index())
            mark.SetActive(list.Exists(item => (int)GameUtil.GetQualityRank(item.QTY) - 1 == index));
    }
}
