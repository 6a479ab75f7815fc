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

/// <summary>A tab for everyone or friends only.</summary>
public class RankingFilterTab : TabItem<eRankingFilter>
{
    public const int sr_iGroup = 12;

    public void SetEnable(bool enable) => RankingTabs.Enable(this, enable);
}

/// <summary>A tab of the reward window.</summary>
public class RankingRewardTab : TabItem<eRankingReward>
{
    public const int sr_iGroup = 21;

    public void SetActive(bool active) => Toggle.Owner.SetActive(active);

    public void SetEnable(bool enable) => RankingTabs.Enable(this, enable);
}

static class RankingTabs
{
    /// <summary>The tab's button, toggle and the objects that follow the toggle, together.</summary>
    public static void Enable<T>(TabItem<T> tab, bool enable) where T : Enum
    {
        if (tab.Get<Button>() is var button && button != null)
            button.IsEnabled = enable;
        tab.Toggle.Enabled = enable;
        if (tab.Get<ToggledObjects>() is var followers && followers != null)
            followers.Enabled = enable;
    }
}
