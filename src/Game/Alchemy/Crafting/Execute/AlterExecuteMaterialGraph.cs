namespace Greenvine.Game;

/// <summary>Shows how many stars the qualities of a slot's items come to, one mark for each count of stars that occurs.</summary>
public class AlterExecuteMaterialGraph : Component
{
    // As many marks as an item's quality can have stars: the top two ranks both show five.
    static readonly int Marks = GameUtil.GetQualityStarNum(EQuality.eMAX);

    SceneObject[] m_goQuarityList;

    public static void Build(Layout<AlterExecuteMaterialGraph> ui, AlterExecuteMaterialGraph graph)
    {
        ui.AsRow(2).Centered().Height(16);
        graph.m_goQuarityList = [.. Enumerable.Range(0, Marks).Select(_ => ui.Icon("star_empty", 16).Icon("star", 18).At(Pivot.Center).Object)];
    }

    public void Init(List<InventoryInfo> list)
    {
        foreach (var (index, mark) in m_goQuarityList.Index())
            mark.SetActive(list.Exists(item => GameUtil.GetQualityStarNum(item.QTY) - 1 == index));
    }

    /// <summary>The counts of stars marked, from one up.</summary>
    public IEnumerable<int> Marked => m_goQuarityList.Index().Where(mark => mark.Item.IsActive).Select(mark => mark.Index + 1);

    /// <summary>How many places for marks the graph has.</summary>
    public int Places => m_goQuarityList.Length;
}
