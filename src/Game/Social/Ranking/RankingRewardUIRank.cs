/*
 * Shows the player's own rank and score above the rank rewards. Init needs the period's info for
 * the icon path as well as the player's data; if either is missing, the status is cleared.
 */
namespace Greenvine.Game;

/// <summary>The player's own place beside the rank rewards.</summary>
public class RankingRewardUIRank : Component
{
    public SceneObject m_goRoot;
    public RankingMyStatus m_sMyStatus;

    public void Init(RankingMngInfo? clsInfo, RankingUserData? clsMyData)
    {
        if (clsInfo != null && clsMyData != null)
            m_sMyStatus.Init(clsMyData.RANK, clsMyData.SCORE, UIDefine.GetRankingScoreTexPath(clsInfo.TYPE, clsInfo.CYC));
        else
            m_sMyStatus.Clear();
    }

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;
}
