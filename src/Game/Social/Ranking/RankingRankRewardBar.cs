/*
 * Fills one row of the rank rewards from a band of ranks and compares the player's rank with that
 * band to choose the background.
 */
namespace Greenvine.Game;

/// <summary>A band of ranks, its border score and its rewards; the player's own band is marked.</summary>
public class RankingRankRewardBar : RankingRewardBarBase
{
    public Label m_sRank;
    public Label m_sScore;
    public Picture m_txScoreIcon;
    public SceneObject m_goMyBack;
    public SceneObject m_goOtherBack;

    public void Init(RankingRewardInfo? clsReward, int iMyRank, string strIconPath)
    {
        Initialize();
        m_txScoreIcon.Texture = BuiltIn.Load<Texture>(strIconPath);
        // Icons from an earlier fill are hidden before the null check, so a row without a reward
        // shows none.
        HideIcons();
        if (clsReward == null)
            return;
        m_sScore.Text = UIDefine.GetRankingScoreString(clsReward.BD_SCORE);
        m_sRank.Text = RankText(clsReward.RANK_MIN, clsReward.RANK_MAX);
        // Both borders belong to the band: for 4 to 10, ranks 4 and 10 are marked and 11 is not.
        var own = clsReward.RANK_MIN <= iMyRank && iMyRank <= clsReward.RANK_MAX;
        m_goMyBack.SetActive(own);
        m_goOtherBack.SetActive(!own);
        SetRewardIcon(clsReward.REW);
    }

    /// <summary>
    /// A band of one rank, such as 1 to 1, is written as a single rank instead of a range.
    /// </summary>
    public static string RankText(int min, int max) => min == max
        ? string.Format("{0}名", UIDefine.GetRankingRankString(min))
        : string.Format("{0}名～{1}名", UIDefine.GetRankingRankString(min), UIDefine.GetRankingRankString(max));
}
