/*
 * Ties a tab of the reward window to its reward kind and lets it be hidden or disabled.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>A tab of the reward window.</summary>
public class RankingRewardTab : TabItem<eRankingReward>
{
    public const int sr_iGroup = 21;

    public void SetActive(bool active) => Toggle.Owner.SetActive(active);

    public void SetEnable(bool enable) => RankingTabs.Enable(this, enable);
}
