/*
 * Shows the own rank and score in the same number formats as the ranking bars; RankingBoard clears
 * it on creation and whenever a loaded list has no own entry.
 */
namespace Greenvine.Game;

/// <summary>The player's own rank and score.</summary>
public class RankingMyStatus : Component
{
    public Label m_sRank;
    public Label m_sScore;
    public Picture m_txIcon;

    public void Init(int iRank, long lScore, string strIconPath)
    {
        m_sRank.Text = UIDefine.GetRankingRankString(iRank);
        m_sScore.Text = UIDefine.GetRankingScoreString(lScore);
        m_txIcon.Texture = BuiltIn.Load<Texture>(strIconPath);
    }

    public void Clear()
    {
        m_sRank.Text = m_sScore.Text = "";
        m_txIcon.Texture = null;
    }
}
