/*
 * Runs the ranking screen from its opening requests to its destruction. Init starts Opening, which
 * waits for the ranking summary and then the friend list before it shows the root, picks a tab and
 * loads the latest board. Showing a board takes two steps: DispLatestRanking or DispPastRanking
 * sets the period and starts the board, and the matching OnBoardUpdate callback fills and reveals
 * the header. The kind, cycle and page fields are shared by these steps and must change together,
 * because tabs, arrows and titles are worked out from them. Close plays the closing animation,
 * whose end destroys the screen.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>The ranking screen: the latest period of each kind or past ones page by page, its board, its rewards and profiles.</summary>
public partial class RankingUIManager : Component
{
    public const string TemplatePath = "UI/UI_Ranking/Ranking";
    public const int sr_iPageMax = 6;
    public const int c_iRewardItemMax = 4;
    /// <summary>
    /// Indexed by the ranking kind minus 1, so its order must follow eRankingType, as must that of
    /// the rule page names below.
    /// </summary>
    public static readonly string[] sr_strRankTypeNameAry = ["アカデミーPT", "錬金術士", "降臨バトル", "イベント"];

    public static readonly string[] sr_strRuleURLAry =
        ["academy_pt_ranking_rure_", "alchemy_pt_ranking_rure_", "alchemy_pt_ranking_rure_", "alchemy_pt_ranking_rure_"];

    public static RankingUIManager? Instance { get; private set; }

    public SpawnPrefabData m_sSkillWindow;
    public AnimationController m_sAnim;
    public SceneObject m_goScreenRoot;
    public RankingUILatest m_sLatest;
    public RankingUIPast m_sPast;
    public RankingBoard m_sBoard;
    public RankingRewardUI m_sReward;
    public RankingTypeTab[] m_asTypeTab = [];
    public SceneObject m_goRankingRoot;
    public RankingTitle m_sTitle;
    public Button m_sPastButton;
    public RankingResponseManager m_sResponse;

    [Transient] public List<RankingMngInfo> m_clsLatestInfoList = [];
    [Transient] public eRankingType m_eRankingType;
    /// <summary>
    /// The period on the board. It equals GetCycle(m_eRankingType, m_iPageNow), so paging one step
    /// up in page means one step down in cycle.
    /// </summary>
    [Transient] public int m_iCycle;
    /// <summary>
    /// -1 stands for the latest period, and 0 and up for past ones, newest first.
    /// </summary>
    [Transient] public int m_iPageNow = -1;
    /// <summary>
    /// Set by the first latest board that arrives. Until then IsButtonOK refuses every button that
    /// asks it.
    /// </summary>
    [Transient] public bool m_bInitialized;
    /// <summary>
    /// True from Close until the closing animation ends, so that a tap in between can't start
    /// anything new.
    /// </summary>
    [Transient] public bool m_bDismissNow;
    [Transient] PlayerDetailManager? m_scrDetailWindow;
    [Transient] bool m_bDetailWindow;

    protected override void OnCreate()
    {
        Instance = this;
        m_sAnim.SetOnEndMethod(Owner, nameof(OnDismissEnd));
        m_goScreenRoot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A newer screen may already have taken Instance, and this one must not clear it.
        if (Instance == this)
            Instance = null;
    }

    public void Init()
    {
        m_sPast.SetActive(false);
        m_sLatest.SetActive(false);
        m_sReward.SetActive(false);
        m_bInitialized = false;
        System_MenuManager.GetInst().Run(Opening());
    }

    Steps Opening()
    {
        RankingSummaryResponse? summary = null;
        NetworkManager.RankingSummary(res => summary = res);
        while (summary == null)
            yield return Wait.Frame;
        // The screen can be destroyed while it waits for the answer, so each wait is followed by
        // this check before any part is touched.
        if (this == null)
            yield break;
        if (summary.ERR != 0)
        {
            Close();
            yield break;
        }
        m_clsLatestInfoList.AddRange(summary.API?.LIST ?? []);

        // The friend list's answer isn't read here; the screen just stays hidden until that
        // request has finished.
        var fetched = false;
        NetworkManager.FriendList(_ => fetched = true);
        while (!fetched)
            yield return Wait.Frame;
        if (this == null)
            yield break;

        m_goScreenRoot.SetActive(true);
        // The tab must be chosen first, because DispLatestRanking loads the board of
        // m_eRankingType.
        InitTab();
        DispLatestRanking();
        m_sAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
        m_sTitle.Init();
    }

    /// <summary>The latest period on page -1, the one before it on page 0; 0 or less when there is none.</summary>
    public int GetCycle(eRankingType eRanking, int iPage)
    {
        var latest = 0;
        foreach (var info in m_clsLatestInfoList)
        {
            if (info.TYPE == (int)eRanking)
                latest = Math.Max(latest, info.CYC);
        }
        // With a latest cycle of 5, page -1 gives 5, page 0 gives 4 and page 3 gives 1; page 4
        // gives 0, which means no such period. A kind missing from the list counts as latest 0.
        return latest - iPage - 1;
    }

    public bool IsExistRanking(eRankingType eRanking, int iPage) => GetCycle(eRanking, iPage) > 0;

    /// <summary>
    /// The number of past pages: a latest cycle of 4 leaves 3 (cycles 3, 2 and 1), and one of 9
    /// leaves 8, cut to 6. It is 0 or less when there is no past period.
    /// </summary>
    public int GetPageMax(eRankingType eRanking) => Math.Min(sr_iPageMax, GetCycle(eRanking, -1) - 1);

    public RankingMngInfo? GetRankingMngInfo(eRankingType eRanking, int iCycle) => m_clsLatestInfoList.Find(info => info.IsMatch(eRanking, iCycle));

    /// <summary>
    /// Selects the first tab whose kind has a ranking. If none has, m_eRankingType keeps its value.
    /// </summary>
    void InitTab()
    {
        var first = true;
        foreach (var tab in m_asTypeTab)
        {
            var available = GetCycle(tab.Kind, m_iPageNow) > 0;
            tab.SetActive(available);
            tab.Init(available, available && first);
            if (available && first)
            {
                m_eRankingType = tab.Kind;
                first = false;
            }
        }
    }

    /// <summary>
    /// Availability depends on the page, so this runs after each change of page or kind. A kind
    /// whose latest cycle is 2 has a tab on page 0 (cycle 1) but not on page 1 (cycle 0).
    /// </summary>
    void UpdateTabObj()
    {
        foreach (var tab in m_asTypeTab)
        {
            var shown = GetCycle(tab.Kind, m_iPageNow) > 0;
            tab.SetActive(shown);
            if (!shown)
                tab.SetEnable(true);
            tab.Init(shown, tab.Kind == m_eRankingType);
        }
    }

    void DispLatestRanking()
    {
        // Set before UpdateTabObj, which reads the page to decide which tabs to show.
        m_iPageNow = -1;
        m_iCycle = GetCycle(m_eRankingType, -1);
        m_sPast.SetActive(false);
        // The latest header stays as it is until the board calls OnBoardUpdateLatest, which fills
        // it from the board's own info.
        m_sBoard.Init(m_eRankingType, m_iCycle, OnBoardUpdateLatest);
        UpdateTabObj();
    }

    public void OnBoardUpdateLatest()
    {
        m_sLatest.Init(m_sBoard.GetInfo());
        m_sLatest.SetActive(true);
        m_goRankingRoot.SetActive(true);
        m_bInitialized = true;
        SetTitle("排行榜");
        // The page is -1 here, so this asks for page 0: the button works from a latest cycle of 2
        // upwards.
        m_sPastButton.IsEnabled = GetCycle(m_eRankingType, m_iPageNow + 1) > 0;
        LockedNote.On(m_sPastButton, "沒有更早的排行榜");
    }

    /// <summary>
    /// The caller passes a cycle and page that belong together; they are stored without a check.
    /// </summary>
    void DispPastRanking(int iCycle, int iPage)
    {
        (m_iCycle, m_iPageNow) = (iCycle, iPage);
        m_sLatest.SetActive(false);
        m_sBoard.Init(m_eRankingType, iCycle, OnBoardUpdatePast);
        UpdateTabObj();
    }

    public void OnBoardUpdatePast()
    {
        m_sPast.Init(m_sBoard.GetInfo(), m_iPageNow, GetPageMax(m_eRankingType));
        m_sPast.SetActive(true);
        m_goRankingRoot.SetActive(true);
        // Pages count from 0 and the title from 1, so page 0 reads "1上期排行榜".
        SetTitle($"{m_iPageNow + 1}上期排行榜");
        UpdateTabObj();
    }

    /// <summary>
    /// Buttons are refused before the first board, during closing and while a request runs. The two
    /// flags add a refusal while a past page or the reward panel is open.
    /// </summary>
    bool IsButtonOK(bool bCheckPast, bool bCheckReward) =>
        m_bInitialized && !m_bDismissNow && !NetworkManager.IsExec()
        && !(bCheckPast && m_sPast.IsActive()) && !(bCheckReward && m_sReward.IsActive());

    public void SetTitle(string strTitle) => m_sTitle.SetTitle(strTitle);

    public void SetEnableTab(bool enable)
    {
    }

    public void OnClickedPast()
    {
        // Opens page 0 from the latest board; cycle 1 has nothing before it.
        if (!IsButtonOK(true, true) || m_iCycle <= 1)
            return;
        UISound.Play(eSoundID.system_002);
        DispPastRanking(m_iCycle - 1, 0);
    }

    public void OnPageNext() => PageChange(1);

    public void OnPagePrev() => PageChange(-1);

    /// <summary>
    /// Moves to an older period for 1 and a newer one for -1: from cycle 4 on page 0, Next gives
    /// cycle 3 on page 1. The range isn't checked here; RankingUIPast hides the arrow at either
    /// end.
    /// </summary>
    void PageChange(int iAdd)
    {
        if (!IsButtonOK(false, true))
            return;
        UISound.Play(eSoundID.menu_016);
        DispPastRanking(m_iCycle - iAdd, m_iPageNow + iAdd);
    }

    public void OnChangeTab(RankingTypeTab tab)
    {
        var kind = tab.Kind;
        if (kind == m_eRankingType || GetCycle(kind, m_iPageNow) <= 0)
            return;
        UISound.Play(eSoundID.system_001);
        m_eRankingType = kind;
        // On a past page the new kind keeps the page number, not the cycle, as each kind counts
        // its own cycles: page 1 is cycle 3 for a latest of 5, and cycle 6 for a latest of 8.
        if (m_sPast.IsActive())
            DispPastRanking(GetCycle(kind, m_iPageNow), m_iPageNow);
        else
            DispLatestRanking();
    }

    public void OnClickedRule()
    {
        // None and EnumMax have no entry in the address table, which is indexed by the kind minus
        // 1.
        if (!IsButtonOK(true, true) || m_eRankingType is eRankingType.None or eRankingType.EnumMax)
            return;
        WebViewWindow.Create().Init(GameDefine.sWEB_URL + sr_strRuleURLAry[(int)m_eRankingType - 1] + "01");
        UISound.Play(eSoundID.system_002);
    }

    public void OnClickedReward()
    {
        if (!IsButtonOK(false, true))
            return;
        // The board stays visible until the reward panel calls OnRewardUIActive, which hides it
        // and changes the title.
        m_sReward.Init(m_eRankingType, m_iCycle, OnRewardUIActive);
        UISound.Play(eSoundID.system_002);
    }

    public void OnRewardUIActive()
    {
        m_goRankingRoot.SetActive(false);
        SetTitle(sr_strRankTypeNameAry[(int)m_eRankingType - 1] + "排行榜獎勵");
    }

    public void OnRewardUIDismissEnd()
    {
        m_goRankingRoot.SetActive(true);
        SetTitle("排行榜");
    }

    /// <summary>With no ranking at all the screen never becomes ready; Back still closes it then.</summary>
    public void OnClickedBack()
    {
        var stuck = !m_bInitialized && !m_bDismissNow && !NetworkManager.IsExec();
        if (!stuck && !IsButtonOK(false, false))
            return;
        UISound.Play(eSoundID.system_003);
        // A past page goes back to the latest board, and the screen itself closes when neither a
        // past page nor the rewards are open.
        if (m_sPast.IsActive())
            DispLatestRanking();
        else if (!m_sReward.IsActive())
            Close();
        else
            m_sReward.Close(OnRewardUIDismissEnd);
    }

    public void ShowCharaSkill(int charaDF) => m_sSkillWindow.GetObject<SkillListWindow>().InitCharaParam(charaDF, 1);

    /// <summary>
    /// Returns at once; the object lives on until the animation calls OnDismissEnd, registered in
    /// OnCreate.
    /// </summary>
    public void Close()
    {
        m_sAnim.PlayOutAnimation();
        m_sTitle.Close();
        UISound.Play(eSoundID.system_003);
        m_bDismissNow = true;
    }

    public void OnDismissEnd()
    {
        m_bDismissNow = false;
        Owner.Destroy();
    }
}
