namespace Greenvine.Game;

/// <summary>One row of the reward list, shown as a rank band or as a score threshold.</summary>
public partial class RankingRewardBar : Component
{
    public RankingRankRewardBar m_sRankBar;
    public RankingScoreRewardBar m_sScoreBar;

    public void Init(RankingRewardInfo? clsReward, int iMyRank, string strIconPath)
    {
        m_sRankBar.Owner.SetActive(true);
        m_sScoreBar.Owner.SetActive(false);
        m_sRankBar.Init(clsReward, iMyRank, strIconPath);
    }

    public void Init(RankingScoreRewardInfo? clsReward, long lMyScore, string strIconPath)
    {
        m_sRankBar.Owner.SetActive(false);
        m_sScoreBar.Owner.SetActive(true);
        m_sScoreBar.Init(clsReward, lMyScore, strIconPath);
    }
}
