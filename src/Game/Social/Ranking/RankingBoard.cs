/*
 * Loads one ranking for a type, cycle and filter and hands the result to the bar list and the
 * own-status panel. Init and OnChangeTab both start Load as a coroutine on System_MenuManager.
 * Load takes the list from RankingResponseManager when it is cached there, and otherwise asks the
 * server, stores a good answer in the cache and waits frame by frame. The type and cycle from the
 * last Init are kept so that a tab change can reload with another filter.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>One period of one ranking: everyone or friends, the ranked players, and the player's own place.</summary>
public partial class RankingBoard : Component
{
    public RankingFilterTab[] m_asFilterTab = [];
    public RankingBarWrapList m_sBarList;
    public RankingMyStatus m_sMyStatus;
    [Transient] RankingMngInfo? m_clsRankingInfo;
    /// <summary>
    /// None means not chosen yet; Init then reads the filter from the active tab.
    /// </summary>
    [Transient] public eRankingFilter m_eFilter;
    [Transient] eRankingType m_eRanking;
    [Transient] int m_iCycle;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The ranking board stores the callback that Init is given; only the load that Init starts calls it.")]
    [Transient] Action? m_acCallBack;

    protected override void OnCreate()
    {
        // The list stays hidden until its own Init activates it, after the first successful load.
        m_sBarList.Owner.SetActive(false);
        m_sMyStatus.Clear();
    }

    public RankingMngInfo? GetInfo() => m_clsRankingInfo;

    public void SetEnableTab(bool enable)
    {
    }

    public void Init(eRankingType eRanking, int iCycle, Action? acCallBack)
    {
        (m_eRanking, m_iCycle, m_acCallBack) = (eRanking, iCycle, acCallBack);
        // A filter that is already chosen survives another Init, so switching the ranking or cycle
        // keeps the player's tab.
        if (m_eFilter == eRankingFilter.None)
            UpdateFilter();
        // A type of None or a cycle below 1 starts no load, and the callback is then not called.
        if (eRanking != eRankingType.None && iCycle > 0)
            System_MenuManager.GetInst().Run(Load(eRanking, iCycle, m_eFilter, acCallBack));
    }

    /// <summary>Takes the filter from the tab that is on, when there is one.</summary>
    public void UpdateFilter()
    {
        var on = Toggle.ActiveIn(RankingFilterTab.sr_iGroup);
        if (on != null && on.Get<RankingFilterTab>() is var tab && tab != null)
            m_eFilter = tab.Kind;
    }

    public void OnChangeTab(RankingFilterTab tab)
    {
        // A tap on the current tab neither reloads nor plays the sound.
        if (tab.Kind == m_eFilter)
            return;
        m_eFilter = tab.Kind;
        // No callback is passed here, because the one given to Init belongs to the first load
        // alone.
        System_MenuManager.GetInst().Run(Load(m_eRanking, m_iCycle, m_eFilter, null));
        UISound.Play(eSoundID.system_001);
    }

    Steps Load(eRankingType type, int cycle, eRankingFilter filter, Action? callback)
    {
        var cache = RankingResponseManager.Instance;
        if (cache == null)
            yield break;

        RankingDataBase? list = filter == eRankingFilter.Friend ? cache.GetRankingFriend(type, cycle) : cache.GetRankingTop(type, cycle);
        if (list == null)
        {
            // The answer arrives in a callback, so this flag tells the waiting loop below when to
            // go on. It is set on an error too, with list left null; otherwise the loop would not
            // end.
            var done = false;
            if (filter == eRankingFilter.Friend)
                NetworkManager.RankingFriendShow(cycle, (int)type, res =>
                {
                    // The manager is looked up again because it may have gone while the request
                    // was running.
                    if (res.ERR == 0 && RankingResponseManager.Instance is var now && now != null)
                        now.SetRankingFriend(res.API);
                    (list, done) = (res.ERR == 0 ? res.API : null, true);
                });
            else
                NetworkManager.RankingTopShow(cycle, (int)type, res =>
                {
                    if (res.ERR == 0 && RankingResponseManager.Instance is var now && now != null)
                        now.SetRankingTop(res.API);
                    (list, done) = (res.ERR == 0 ? res.API : null, true);
                });
            while (!done)
                yield return Wait.Frame;
        }

        // An error leaves what is shown as it was; so does a screen that has closed meanwhile.
        if (list?.INFO == null || this == null)
            yield break;
        m_clsRankingInfo = list.INFO;
        // Runs after the new info is stored, so GetInfo already returns it, but before the bars
        // are filled.
        callback?.Invoke();
        m_sBarList.Init(list.LIST, list.INFO);
        var icon = UIDefine.GetRankingScoreTexPath((int)type, cycle);
        // Without an own entry the status is cleared, so that the rank from an earlier list does
        // not remain.
        if (list.SELF is { } self)
            m_sMyStatus.Init(self.RANK, self.SCORE, icon);
        else
            m_sMyStatus.Clear();
    }
}
