/*
 * Keeps its own list of ranking entries and fills a RankingBar from it each time the base list
 * asks for an item.
 */
namespace Greenvine.Game;

/// <summary>The ranked players of a period, in rank order.</summary>
public class RankingBarWrapList : UIWrapListBase
{
    [Transient] RankingMngInfo? m_clsRankingInfo;
    [Transient] public List<RankingUserData> m_clsRankingList = [];

    protected override void OnCreate() => m_goPrefab.SetActive(false);

    public void Init(RankingUserData[]? clsRankingAry, RankingMngInfo clsInfo)
    {
        Owner.SetActive(true);
        m_clsRankingInfo = clsInfo;
        // A null array gives an empty list, and each entry becomes a new RankingUserData.
        m_clsRankingList = [.. (clsRankingAry ?? []).Select(entry => new RankingUserData(entry))];
        // The count has to be set before CreateList builds the items.
        m_iItemNum = m_clsRankingList.Count;
        CreateList();
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var icon = m_clsRankingInfo == null ? "" : UIDefine.GetRankingScoreTexPath(m_clsRankingInfo.TYPE, m_clsRankingInfo.CYC);
        // An index outside the list gives null, which RankingBar.Init shows as blank.
        target.Get<RankingBar>()!.Init(m_clsRankingList.ElementAtOrDefault(index), icon);
        target.Name = index.ToString("D3");
    }
}
