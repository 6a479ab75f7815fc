using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>Which past period is shown, as dots, with arrows to older and newer ones.</summary>
public class RankingUIPast : Component
{
    public SceneObject m_goRoot;
    public SceneObject[] m_agoArrow = [];
    public UIPageGrid m_sPageGrid;

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;

    public void Init(RankingMngInfo? clsInfo, int iPageNow, int iPageMax)
    {
        if (clsInfo == null)
            return;
        m_sPageGrid.Init(iPageMax);
        m_sPageGrid.Change(iPageNow);
        m_agoArrow[(int)ePageArrow.Prev].SetActive(iPageNow > 0);
        m_agoArrow[(int)ePageArrow.Next].SetActive(iPageNow < iPageMax - 1);
    }
}
