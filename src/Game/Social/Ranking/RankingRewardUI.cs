/*
 * Shows the rewards of one ranking period and fetches what is not cached yet. Init resets the
 * state and runs Load, which requests rank and score rewards one after the other, picks the first
 * kind that has entries and goes on to Show. Show fills the matching view, the list and the tabs,
 * and on its first pass also plays the opening animation and calls back. Tapping a tab changes
 * m_eRewardMode and runs Load again. Close plays the closing animation, after which OnDismissEnd
 * hides the window and runs the close callback.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>The rewards of a period, by final rank and by reached score, on two tabs.</summary>
public partial class RankingRewardUI : Component
{
    public SceneObject m_goRoot;
    public RankingRewardTab[] m_asTab = [];
    public AnimationController m_sAnim;
    public RankingRewardUIRank m_sRankView;
    public RankingRewardUIScore m_sScoreView;
    public RankingRewardBarWrapList m_sList;
    [Transient] public eRankingReward m_eRewardMode;
    [Transient] eRankingType m_eRankingType;
    [Transient] int m_iCycle;
    [Transient] Action? m_acAPIEndCallback;
    [Transient] Action? m_acCloseCallback;
    /// <summary>
    /// False from Init until the first Show gets through, so that a tab change repeats neither the
    /// opening animation nor the callback nor the notice about missing rewards.
    /// </summary>
    [Transient] bool m_bInitialized;
    [Transient] bool m_bDismissNow;

    public void Init(eRankingType eRanking, int iCycle, Action? acAPIEndCallback)
    {
        // The method is registered by name. Close itself only starts the animation, so without
        // this the window would stay active and the close callback would not run.
        m_sAnim.SetOnEndMethod(Owner, nameof(OnDismissEnd));
        m_sRankView.SetActive(false);
        m_sScoreView.SetActive(false);
        (m_eRankingType, m_iCycle, m_acAPIEndCallback) = (eRanking, iCycle, acAPIEndCallback);
        m_bInitialized = false;
        foreach (var tab in m_asTab)
            tab.SetActive(false);
        // None lets Load choose the tab; once a tab is set, later loads keep it.
        m_eRewardMode = eRankingReward.None;
        System_MenuManager.GetInst().Run(Load());
    }

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;

    public void SetEnableTab(bool enable)
    {
    }

    public void OnBringInEnd()
    {
    }

    Steps Load()
    {
        // Copied so that an answer is stored under the period it was asked for, even if Init
        // changes the fields during the wait.
        var (type, cycle) = (m_eRankingType, m_iCycle);
        var cache = RankingResponseManager.Instance;
        if (cache == null)
            yield break;
        var info = cache.GetRankingMngInfo(type, cycle);

        if (cache.GetTopReward(type, cycle) == null)
        {
            var done = false;
            NetworkManager.RankingTopRewardShow(cycle, (int)type, res =>
            {
                // The cache may be gone or replaced by the time the answer arrives, so it is
                // looked up again. A failed request stores nothing but still sets done, or the
                // loop below would wait forever.
                if (res.ERR == 0 && RankingResponseManager.Instance is var now && now != null)
                    now.SetTopReward(res.API, type, cycle);
                done = true;
            });
            while (!done)
                yield return Wait.Frame;
        }
        // Rank rewards come first: with both kinds present the window opens on Rank, and on Score
        // only if there are no rank rewards.
        if (m_eRewardMode == eRankingReward.None && cache.GetTopReward(type, cycle)?.REW is { Length: > 0 })
            m_eRewardMode = eRankingReward.Rank;

        if (cache.GetScoreReward(type, cycle) == null)
        {
            var done = false;
            NetworkManager.RankingScoreRewardShow(cycle, (int)type, res =>
            {
                if (res.ERR == 0 && RankingResponseManager.Instance is var now && now != null)
                    now.SetScoreReward(res.API, type, cycle);
                done = true;
            });
            while (!done)
                yield return Wait.Frame;
        }
        if (m_eRewardMode == eRankingReward.None && cache.GetScoreReward(type, cycle)?.REW_SCORE is { Length: > 0 })
            m_eRewardMode = eRankingReward.Score;

        // The window may have been destroyed while the requests were running.
        if (this == null)
            yield break;
        // Show is stepped by hand so that its waits become waits of this routine.
        var show = Show(type, cycle, info);
        while (show.MoveNext())
            yield return show.Current;
    }

    Steps Show(eRankingType type, int cycle, RankingMngInfo? info)
    {
        var cache = RankingResponseManager.Instance!;
        var (ranks, scores) = (cache.GetTopReward(type, cycle), cache.GetScoreReward(type, cycle));
        m_goRoot.SetActive(true);
        yield return Wait.Frame;

        // If neither kind has rewards the mode is still None, which takes the rank branch and
        // leaves an empty list behind the notice.
        if (m_eRewardMode == eRankingReward.Score)
            DispScoreReward(scores!, info, cache.GetMyRankingData(type, cycle));
        else
            DispRankReward(ranks, info);

        var available = new Dictionary<eRankingReward, bool>
        {
            [eRankingReward.Rank] = ranks?.REW is { Length: > 0 },
            [eRankingReward.Score] = scores?.REW_SCORE is { Length: > 0 },
        };
        // A tab without rewards is hidden, so the player cannot switch to an empty list.
        foreach (var tab in m_asTab)
        {
            var open = available.GetValueOrDefault(tab.Kind);
            tab.SetActive(open);
            tab.Init(open, tab.Kind == m_eRewardMode);
        }

        if (m_bInitialized)
            yield break;
        m_sAnim.PlayInAnimation();
        m_bInitialized = true;
        m_acAPIEndCallback?.Invoke();
        if (!available.ContainsValue(true))
            DialogCommon.CreateOKDialog("尚未設定獎勵", OnNoRewardClosed);
    }

    void OnNoRewardClosed(EButtonKind _)
    {
        if (RankingUIManager.Instance != null)
            RankingUIManager.Instance.OnClickedBack();
    }

    public void OnChangeTab(RankingRewardTab tab)
    {
        if (tab.Kind == m_eRewardMode)
            return;
        m_eRewardMode = tab.Kind;
        System_MenuManager.GetInst().Run(Load());
        UISound.Play(eSoundID.system_001);
    }

    public void DispRankReward(RankingTopRewardData? clsRes, RankingMngInfo? clsMng)
    {
        m_sRankView.Init(clsMng, clsRes?.SELF);
        m_sRankView.SetActive(true);
        m_sScoreView.SetActive(false);
        m_sList.Init(clsRes?.REW, IconOf(clsMng), clsRes?.SELF);
    }

    public void DispScoreReward(RankingScoreRewardData clsRes, RankingMngInfo? clsMng, RankingUserData? clsMyData)
    {
        var mine = clsMyData?.SCORE ?? 0;
        // With thresholds 100, 500 and 1000, a score of 500 gives 500 to go, because a threshold
        // equal to the score counts as reached. From 1000 on the result is 0.
        m_sScoreView.Init(clsMng, mine, NextScore(clsRes.REW_SCORE, mine));
        m_sScoreView.SetActive(true);
        m_sRankView.SetActive(false);
        m_sList.Init(clsRes.REW_SCORE, IconOf(clsMng), clsMyData);
    }

    /// <summary>What is missing to the first threshold above the score, in the list's order; 0 past the last.</summary>
    public static long NextScore(RankingScoreRewardInfo[]? thresholds, long myScore) =>
        (thresholds ?? []).FirstOrDefault(threshold => threshold.SCORE > myScore) is { } next ? next.SCORE - myScore : 0;

    static string IconOf(RankingMngInfo? info) => info == null ? "" : UIDefine.GetRankingScoreTexPath(info.TYPE, info.CYC);

    public void Close(Action? acCallBack)
    {
        // While the closing animation runs, further calls are ignored and their callbacks are not
        // kept.
        if (m_bDismissNow)
            return;
        m_sAnim.PlayOutAnimation();
        (m_acCloseCallback, m_bDismissNow) = (acCallBack, true);
    }

    public void OnDismissEnd()
    {
        // Cleared here so that the window can be closed again after its next opening.
        m_bDismissNow = false;
        m_goRoot.SetActive(false);
        m_acCloseCallback?.Invoke();
    }
}
