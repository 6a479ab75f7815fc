/*
 * Fills a row with a score threshold, its stamp and its rewards.
 */
namespace Greenvine.Game;

/// <summary>A score to reach and its rewards, stamped once the player has reached it.</summary>
public class RankingScoreRewardBar : RankingRewardBarBase
{
    public Label m_sScore;
    public Sprite m_sStamp;
    public Picture m_txScoreIcon;

    public void Init(RankingScoreRewardInfo? clsReward, long lMyScore, string strIconPath)
    {
        Initialize();
        m_txScoreIcon.Texture = BuiltIn.Load<Texture>(strIconPath);
        // A row can be filled again with fewer rewards, so the icons of its last use are hidden
        // first.
        HideIcons();
        if (clsReward != null)
        {
            m_sScore.Text = UIDefine.GetRankingScoreString(clsReward.SCORE);
            // Reaching the threshold exactly is enough: for 500, a score of 499 gives
            // clear_stamp_00 and 500 gives clear_stamp_01.
            m_sStamp.SpriteName = StampOf(lMyScore, clsReward.SCORE);
            SetRewardIcon(clsReward.REW);
        }
        m_sRewardGrid.RepositionLater();
    }

    public static string StampOf(long myScore, long threshold) => myScore < threshold ? "clear_stamp_00" : "clear_stamp_01";
}
