/*
 * Shows the player's score and the distance to the next score reward, which RankingRewardUI has
 * already worked out.
 */
namespace Greenvine.Game;

/// <summary>The player's score beside the score rewards, and what is missing to the next.</summary>
public class RankingRewardUIScore : Component
{
    public SceneObject m_goRoot;
    public Picture[] m_atxScoreIcon = [];
    public Label m_sMyScore;
    public Label m_sNextScore;

    public void Init(RankingMngInfo? clsInfo, long lMyScore, long lNextScore)
    {
        var icon = clsInfo == null ? "" : UIDefine.GetRankingScoreTexPath(clsInfo.TYPE, clsInfo.CYC);
        // Without info the path is empty and the pictures lose their texture, so no icon of an
        // earlier period stays behind.
        foreach (var picture in m_atxScoreIcon)
            picture.Texture = icon == "" ? null : BuiltIn.Load<Texture>(icon);
        m_sMyScore.Text = UIDefine.GetRankingScoreString(lMyScore);
        m_sNextScore.Text = UIDefine.GetRankingScoreString(lNextScore);
    }

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;
}
