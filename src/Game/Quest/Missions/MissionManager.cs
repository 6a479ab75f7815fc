/*
 * Shows today's missions or the title missions in one window, which lives from Create until its
 * closing tween ends. Init keeps the content hidden and runs Load, which fetches the daily list,
 * then the titles, and only then draws the tab, the badge and the remaining time and plays the
 * window in. The current tab, m_eMode, picks the toggle, the sort settings and the filter choices,
 * so those arrays must keep the order of Mission.eMode. While m_bNetWork is true a request is
 * under way, and changing tabs or closing does nothing.
 */
namespace Greenvine.Game;

/// <summary>The mission window: today's missions with their deadline and the title missions by step. It only reads; rewards come by themselves.</summary>
public partial class MissionManager : Component
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestMission_Wid";

    /// <summary>
    /// One tab's sort, filter and order, with the preference keys they are saved under. The keys
    /// must be set before Load is called.
    /// </summary>
    public sealed class Sort
    {
        public ESortKind eSort;
        public EFilterKind eFilter;
        public EOrder eOrder;
        public string strSortKey = "";
        public string strFilterKey = "";
        public string strOrderKey = "";

        /// <summary>
        /// The enums are saved as plain integers, so renumbering their members would change what a
        /// player's saved choice means.
        /// </summary>
        public void Load() =>
            (eSort, eFilter, eOrder) = ((ESortKind)Preferences.GetInt(strSortKey), (EFilterKind)Preferences.GetInt(strFilterKey), (EOrder)Preferences.GetInt(strOrderKey));
    }

    /// <summary>
    /// The filter choices offered on each tab, indexed by mode. A choice added here also needs a
    /// case in Filtered, or it shows an empty list.
    /// </summary>
    public static readonly EFilterKind[][] sr_eFilterListAry =
    [
        [EFilterKind.eALL],
        [EFilterKind.eALL, EFilterKind.eMISSION_ACHIEVE, EFilterKind.eMISSION_NOTACHIEVE, EFilterKind.eMISSION_SUBJUGATION,
            EFilterKind.eMISSION_ALTER, EFilterKind.eMISSION_EXPLORE, EFilterKind.eMISSION_OTHER],
        [EFilterKind.eALL],
    ];

    [Transient] Action? m_acOnClose;
    public Mission.eMode m_eMode;
    /// <summary>
    /// Set before a request goes out and cleared by its answer; the fetch steps wait on it frame by
    /// frame.
    /// </summary>
    public bool m_bNetWork;
    [Transient] DailyMissionInfo? m_clsDaily;
    [Transient] List<DegreeMissionInfo> m_clsDegreeList = [];
    /// <summary>
    /// The part of m_clsDegreeList that passes the saved filter. It is a separate list, so it must
    /// be made again whenever the full list or the filter changes.
    /// </summary>
    [Transient] List<DegreeMissionInfo> m_clsDegreeDispList = [];
    [Transient] SortFilterWindow? m_scrSFWindow;
    [Transient] Sort[] m_clsSortAry = [];
    public SceneObject m_goActiveRoot;
    public UITweenReset m_scrTween;
    public Button[] m_scrButtonAry = [];
    public MissionBarList m_scrBarList;
    public Toggle[] m_scrToggleAry = [];
    public Label m_scrFilterLabel;
    public SceneObject m_goFilerObj;
    public ScrollView m_scrScroll;
    public Label m_scrBadgeNum;
    public Label m_scrBadgeNum_Ev;
    public Label m_scrRestTime;
    public SceneObject m_goRestTimeObj;

    public DailyMissionInfo? Daily => m_clsDaily;
    public IReadOnlyList<DegreeMissionInfo> Shown => m_clsDegreeDispList;

    public static MissionManager Create(SceneObject root) => Prefab.Spawn<MissionManager>(TemplatePath, root);

    protected override void OnCreate()
    {
        m_scrBadgeNum.Owner.SetActive(false);
        m_goFilerObj.SetActive(false);
        // One entry for each mode, in enum order. The prefix "MDe" gives the keys MDe_SORT,
        // MDe_FILTER and MDe_ORDER; changing a prefix would lose the choices saved under it.
        m_clsSortAry = [.. new[] { "MDa", "MDe", "ME" }.Select(prefix => new Sort
        {
            strSortKey = prefix + "_SORT", strFilterKey = prefix + "_FILTER", strOrderKey = prefix + "_ORDER",
        })];
        foreach (var sort in m_clsSortAry)
            sort.Load();
    }

    public void Init(Mission.eMode defaultMode, Action? onClose)
    {
        (m_acOnClose, m_eMode) = (onClose, defaultMode);
        // Only the content root is hidden, so the window is active while it loads but shows no
        // half-filled page.
        m_goActiveRoot.SetActive(false);
        Owner.SetActive(true);
        m_scrBadgeNum.Owner.SetActive(false);
        for (var i = 0; i < m_scrToggleAry.Length; i++)
            m_scrToggleAry[i].Set(i == (int)defaultMode, notify: false);
        Run(Load());
        UISound.Play(eSoundID.system_005);
    }

    Steps Load()
    {
        yield return Wait.For(FetchDaily());
        yield return Wait.For(FetchTitles());
        // The mode already equals m_eMode here, so without force the call would return at once and
        // leave the list unfilled.
        OnModeTab(m_eMode, true);
        UpdateBadge();
        UpdateRestTime();
        m_scrTween.ResetOnFinish();
        m_scrTween.ResetTweenForward();
        m_goActiveRoot.SetActive(true);
    }

    /// <summary>An error answer leaves an empty daily list, and the window still opens.</summary>
    Steps FetchDaily()
    {
        // Raised before the call, so that even an immediate answer clears it afterwards and the
        // wait below ends.
        m_bNetWork = true;
        NetworkManager.DailyMissionInfo(res =>
        {
            m_clsDaily = res.ERR == 0 && res.API != null ? res.API : new DailyMissionInfo { LST = [] };
            // A good answer may still carry no list; from here on LST is not null.
            m_clsDaily.LST ??= [];
            m_clsDaily.Sort();
            m_bNetWork = false;
        });
        while (m_bNetWork)
            yield return Wait.Frame;
    }

    /// <summary>
    /// Unlike the daily fetch, an error keeps the title lists as they were, which on a first load
    /// means empty.
    /// </summary>
    Steps FetchTitles()
    {
        m_bNetWork = true;
        NetworkManager.TitleMissionInfo(res =>
        {
            // Cleared ahead of the error check, so a failed answer also ends the wait.
            m_bNetWork = false;
            if (res.ERR != 0)
                return;
            m_clsDegreeList = [.. res.API ?? []];
            m_clsDegreeList.Sort(DegreeMissionInfo.Compare);
            MakeDegreeDispList(m_clsSortAry[(int)Mission.eMode.Degree]);
        });
        while (m_bNetWork)
            yield return Wait.Frame;
    }

    public void OnDaily() => OnModeTab(Mission.eMode.Daily, false);

    public void OnDegree() => OnModeTab(Mission.eMode.Degree, false);

    public void OnEvent() => OnModeTab(Mission.eMode.Event, false);

    /// <summary>
    /// Switches the tab and redraws it. A tap on the open tab is ignored unless forced, and so is
    /// any call during a request.
    /// </summary>
    public void OnModeTab(Mission.eMode mode, bool force)
    {
        if (m_bNetWork || (mode == m_eMode && !force))
            return;
        m_goFilerObj.SetActive(mode == Mission.eMode.Degree);
        m_goRestTimeObj.SetActive(mode == Mission.eMode.Daily);
        m_scrFilterLabel.Text = SortDefine.GetFilterName(m_clsSortAry[(int)mode].eFilter);
        // Must come before FillList, which chooses its list by m_eMode.
        m_eMode = mode;
        FillList();
        m_scrScroll.ResetPosition();
        UISound.Play(eSoundID.system_001);
        m_scrToggleAry[(int)Mission.eMode.Event].Owner.SetActive(false);
    }

    /// <summary>
    /// Hands the bar list the rows of the current tab. Titles come from the filtered list, and a
    /// mode other than Daily or Degree gets no rows.
    /// </summary>
    void FillList()
    {
        switch (m_eMode)
        {
            case Mission.eMode.Daily:
                m_scrBarList.Init(m_clsDaily?.LST ?? []);
                break;
            case Mission.eMode.Degree:
                m_scrBarList.Init(m_clsDegreeDispList);
                break;
            default:
                m_scrBarList.Init();
                break;
        }
    }

    public void OnFilter()
    {
        // The filter window is made on first use and kept; Setup and Init give it the current
        // tab's choices and values each time.
        if (m_scrSFWindow == null)
            m_scrSFWindow = SortFilterWindow.Create(Owner);
        var sort = m_clsSortAry[(int)m_eMode];
        m_scrSFWindow.Setup(sr_eFilterListAry[(int)m_eMode]);
        m_scrSFWindow.Init(sort.eSort, sort.eOrder, sort.eFilter, OnFilterClosed);
    }

    /// <summary>
    /// Saves the window's choice for the current tab and applies it at once.
    /// </summary>
    public void OnFilterClosed(bool changed)
    {
        var window = m_scrSFWindow!;
        var sort = m_clsSortAry[(int)m_eMode];
        Preferences.SetInt(sort.strSortKey, (int)window.Sort);
        Preferences.SetInt(sort.strFilterKey, (int)window.Filter);
        Preferences.SetInt(sort.strOrderKey, (int)window.Order);
        Preferences.Save();
        (sort.eSort, sort.eFilter, sort.eOrder) = (window.Sort, window.Filter, window.Order);
        m_scrFilterLabel.Text = SortDefine.GetFilterName(sort.eFilter);
        // Only the titles have a filtered copy, and it has to be rebuilt before FillList shows it.
        if (m_eMode == Mission.eMode.Degree)
            MakeDegreeDispList(sort);
        FillList();
    }

    public void MakeDegreeDispList(Sort sort) => m_clsDegreeDispList = Filtered(m_clsDegreeList, sort.eFilter);

    /// <summary>
    /// Returns a new list in the order of the given one, so the titles stay sorted. Of five
    /// missions with two achieved, eMISSION_ACHIEVE gives two and eMISSION_NOTACHIEVE three; a
    /// filter without a case gives none.
    /// </summary>
    public static List<DegreeMissionInfo> Filtered(List<DegreeMissionInfo> list, EFilterKind filter) => filter switch
    {
        EFilterKind.eALL => [.. list],
        EFilterKind.eMISSION_ACHIEVE => list.FindAll(mission => mission.IsAchieve()),
        EFilterKind.eMISSION_NOTACHIEVE => list.FindAll(mission => !mission.IsAchieve()),
        EFilterKind.eMISSION_SUBJUGATION => list.FindAll(mission => mission.IsType(1)),
        EFilterKind.eMISSION_ALTER => list.FindAll(mission => mission.IsType(2)),
        EFilterKind.eMISSION_EXPLORE => list.FindAll(mission => mission.IsType(4)),
        EFilterKind.eMISSION_OTHER => list.FindAll(mission => mission.IsType(5)),
        _ => [],
    };

    void UpdateBadge()
    {
        if (m_clsDaily?.LST != null)
        {
            // Counts the daily missions not yet complete: with two of five complete the badge
            // reads 3, and at 0 it is hidden.
            var open = m_clsDaily.LST.Count(mission => !mission.IsComplete());
            m_scrBadgeNum.Text = open.ToString();
            m_scrBadgeNum.Owner.SetActive(open > 0);
        }
        else
        {
            m_scrBadgeNum.Owner.SetActive(false);
        }

        m_scrBadgeNum_Ev.Text = "0";
        m_scrBadgeNum_Ev.Owner.SetActive(false);
    }

    /// <summary>
    /// Worked out once per load from the server's time, so the text does not count down while the
    /// window is open.
    /// </summary>
    void UpdateRestTime() => m_scrRestTime.Text = RestText(GameStateManager.Instance.sServerTime);

    /// <summary>The time left until the next server day: at 23:59:30 that is 30 seconds, at 22:10 it reads two hours.</summary>
    public static string RestText(DateTime now) => "剩餘" + Util.GetTimeSpanString(now.Date.AddDays(1) - now);

    /// <summary>
    /// Starts the closing tween; OnCloseEnd does the rest when it finishes. The buttons are turned
    /// off so that a second tap cannot start the closing again.
    /// </summary>
    public void OnClose()
    {
        if (m_bNetWork)
            return;
        m_scrTween.SetOnFinish(OnCloseEnd);
        m_scrTween.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
        Util.SetEnableButton(Owner, false);
    }

    public void OnCloseEnd()
    {
        m_scrTween.ResetOnFinish();
        // The caller is told while the window still exists; destroying it comes last.
        m_acOnClose?.Invoke();
        Util.SetEnableButton(Owner, true);
        Owner.Destroy();
    }
}
