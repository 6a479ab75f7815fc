/*
 * Ties a tab to one kind of ranking; SetActive switches m_goRoot if there is one, otherwise the
 * tab's own object.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>A tab for one kind of ranking.</summary>
public class RankingTypeTab : TabItem<eRankingType>
{
    public const int sr_iGroup = 4;

    public SceneObject? m_goRoot;

    public void SetActive(bool active) => (m_goRoot != null ? m_goRoot : Owner).SetActive(active);

    public void SetEnable(bool enable) => RankingTabs.Enable(this, enable);
}
