/*
 * Feeds the reward list with either rank bands or score thresholds. Each Init copies its array,
 * with null giving an empty list, and calls Show to start the list; InitItem then fills a row from
 * whichever list the mode selects.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>The rank bands or the score thresholds of a period.</summary>
public class RankingRewardBarWrapList : UIWrapListBase
{
    [Transient] public eRankingReward m_eReward;
    [Transient] List<RankingRewardInfo> m_vRank = [];
    [Transient] List<RankingScoreRewardInfo> m_vScore = [];
    [Transient] RankingUserData? m_clsMyData;
    [Transient] string m_strIconPath = "";

    protected override void OnCreate() => m_goPrefab.SetActive(false);

    public void Init(RankingRewardInfo[]? clsRewardAry, string strIconPath, RankingUserData? clsMyData)
    {
        m_vRank = [.. clsRewardAry ?? []];
        Show(eRankingReward.Rank, m_vRank.Count, strIconPath, clsMyData);
    }

    public void Init(RankingScoreRewardInfo[]? clsRewardAry, string strIconPath, RankingUserData? clsMyData)
    {
        m_vScore = [.. clsRewardAry ?? []];
        Show(eRankingReward.Score, m_vScore.Count, strIconPath, clsMyData);
    }

    void Show(eRankingReward mode, int count, string icon, RankingUserData? mine)
    {
        Owner.SetActive(true);
        (m_eReward, m_iItemNum, m_strIconPath, m_clsMyData) = (mode, count, icon, mine);
        // InitItem reads the mode, the icon path and the player's data from the fields, so they
        // must be set before the rows are made.
        CreateList();
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var bar = target.Get<RankingRewardBar>()!;
        // An index past the end passes null to the bar, and without the player's data the score or
        // rank counts as 0.
        if (m_eReward == eRankingReward.Score)
            bar.Init(m_vScore.ElementAtOrDefault(index), m_clsMyData?.SCORE ?? 0, m_strIconPath);
        else
            bar.Init(m_vRank.ElementAtOrDefault(index), m_clsMyData?.RANK ?? 0, m_strIconPath);
        // Three digits keep the names in row order: 002 sorts before 010.
        target.Name = index.ToString("D3");
    }
}
