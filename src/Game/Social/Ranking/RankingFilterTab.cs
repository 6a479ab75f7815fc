using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>A tab for everyone or friends only.</summary>
public class RankingFilterTab : TabItem<eRankingFilter>
{
    public const int sr_iGroup = 12;

    public void SetEnable(bool enable) => RankingTabs.Enable(this, enable);
}
