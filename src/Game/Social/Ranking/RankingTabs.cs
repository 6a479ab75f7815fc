namespace Greenvine.Game;

/// <summary>Switches a tab of the ranking screen on and off as a whole.</summary>
static class RankingTabs
{
    /// <summary>The tab's button, toggle and the objects that follow the toggle, together.</summary>
    public static void Enable<T>(TabItem<T> tab, bool enable) where T : Enum
    {
        if (tab.Get<Button>() is var button && button != null)
        {
            button.IsEnabled = enable;
            LockedNote.On(button, "這個排行榜目前沒有資料");
        }
        tab.Toggle.Enabled = enable;
        if (tab.Get<ToggledObjects>() is var followers && followers != null)
            followers.Enabled = enable;
    }
}
