/*
 * Lists the titles a player holds and sends the chosen one to the server. Init takes the title on
 * show, the held titles and a callback, then restores the saved sort and filter and builds the
 * list. CreateList derives m_vDispList from m_vList, so a new sort or filter rebuilds the cells
 * without a request. A successful choice closes the window, and the callback receives m_sNow when
 * closing ends, whether or not it changed.
 */
namespace Greenvine.Game;

/// <summary>Chooses the title on show from those held, sorted and filtered as the player last chose.</summary>
public partial class SetDegreeWindow : UIListViewBase<SetDegreeItem>
{
    public const string SORT_PREFIX = "SET_DEGREE";

    // With more entries than this the list scrolls.
    const int ShownWithoutScrolling = 10;

    public UITweenReset? m_sTween;
    public Label m_sCountLabel;
    public UIScrollListArrow? m_sArrow;
    public SceneObject m_trNowRoot;
    [Transient] DegreeIcon? m_sNowIcon;
    public SceneObject m_trSortWindowRoot;
    public SortStateInfo m_sSortState;
    public Label m_sFilterName;
    [Transient] SortFilterWindow? m_sSortWindow;

    public ESortKind m_eSortKind = ESortKind.eNO;
    public EFilterKind m_eFilterKind = EFilterKind.eALL;
    public EOrder m_eOrderKind = EOrder.eASC;
    /// <summary>
    /// The held titles that have master data, in the order given. Filtering and sorting work on
    /// copies, so this order survives.
    /// </summary>
    [Transient] public List<DegreeInfo> m_vList = [];
    [Transient] public List<DegreeInfo> m_vDispList = [];
    /// <summary>
    /// The title on show. It marks its cell in the list and is what the close callback receives.
    /// </summary>
    [Transient] DegreeInfo? m_sNow;
    [Transient] Action<DegreeInfo?>? m_sOnCloseEvent;

    public void Init(DegreeInfo? now, DegreeInfo[]? enableTTL, Action<DegreeInfo?>? onCloseEvent)
    {
        Owner.SetActive(true);
        // A title without master data can't be drawn, so it is left out; a null array gives an
        // empty list.
        m_vList = [.. (enableTTL ?? []).Where(title => MasterData.Degree.Find(title) != null)];
        // Must come before CreateList, which compares each title with m_sNow to place the mark.
        InitDegree(now);
        LoadSort();
        CreateList();
        m_sCountLabel.Text = $"{enableTTL?.Length ?? 0}/{MasterData.Degree.List.Count}";
        m_sOnCloseEvent = onCloseEvent;
        Bringin();
    }

    public void InitDegree(DegreeInfo? degree)
    {
        m_sNow = degree;
        if (m_sNowIcon == null)
            m_sNowIcon = DegreeIcon.Create(m_trNowRoot);
        // A null title, a DF of 0 or less, or a title without master data hides the icon, which is
        // created once and reused.
        var master = degree is { DF: > 0 } ? MasterData.Degree.Find(degree) : null;
        m_sNowIcon.Owner.SetActive(master != null);
        if (master != null)
            m_sNowIcon.Init(master);
    }

    /// <summary>
    /// The choices are stored as the enums' numbers, so renumbering a member would change what a
    /// saved choice means. A missing key reads as 0.
    /// </summary>
    public void LoadSort()
    {
        m_eSortKind = (ESortKind)Preferences.GetInt(SORT_PREFIX + "SORT", 0);
        m_eFilterKind = (EFilterKind)Preferences.GetInt(SORT_PREFIX + "FILTER", 0);
        m_eOrderKind = (EOrder)Preferences.GetInt(SORT_PREFIX + "ORDER", 0);
        ShowSort();
    }

    void ShowSort()
    {
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
    }

    public void CreateList()
    {
        m_vDispList = GetSortItem(GetFilteredItem());
        // The last list may have been short and left scrolling off. It is on while the cells are
        // rebuilt and the position reset, and the new count then decides.
        m_sScroll.Enabled = true;
        Clear();
        foreach (var title in m_vDispList)
            GetObject().Init(title, m_sNow != null && title.DF == m_sNow.DF && title.STP == m_sNow.STP);
        Reposition();
        m_sScroll.ResetPosition();
        m_sScroll.Enabled = m_vDispList.Count > ShownWithoutScrolling;
        if (m_sArrow != null)
            m_sArrow.Reset();
    }

    public List<DegreeInfo> GetFilteredItem()
    {
        EDegreeMissonType? kind = m_eFilterKind switch
        {
            EFilterKind.eDEG_ALTER => EDegreeMissonType.eALTER,
            EFilterKind.eDEG_BATTLE => EDegreeMissonType.eSUBJUGATION,
            EFilterKind.eDEG_FIELD => EDegreeMissonType.eEXPLORE,
            EFilterKind.eDEG_OTHER => EDegreeMissonType.eOTHER,
            _ => null,
        };
        // Both branches return a new list, which matters because GetSortItem may reverse the list
        // it is given. The default case, eALL among others, means no filter.
        return kind == null ? [.. m_vList] : m_vList.FindAll(title => MasterData.Degree.Find(title)?.TYP == (int)kind);
    }

    public List<DegreeInfo> GetSortItem(List<DegreeInfo> list)
    {
        // Tuples compare from left to right: rarity, then PRIO, DF and STP. Without byRarity the
        // first part is 0 for all titles and decides nothing. A title of rarity 1 and PRIO 9 comes
        // before one of rarity 3 and PRIO 2 by rarity, but after it by number.
        static (int, int, int, int) Key(DegreeInfo title, bool byRarity)
        {
            var master = MasterData.Degree.Find(title);
            return (byRarity ? master?.RTY ?? 0 : 0, master?.PRIO ?? 0, title.DF, title.STP);
        }

        var sorted = m_eSortKind switch
        {
            ESortKind.eNO => [.. list.OrderBy(title => Key(title, false))],
            ESortKind.eRARITY => [.. list.OrderBy(title => Key(title, true))],
            _ => list,
        };
        // Descending reverses the whole order, so titles of equal rarity also swap their PRIO
        // order.
        if (m_eOrderKind == EOrder.eDESC)
            sorted.Reverse();
        return sorted;
    }

    public void OnSelect(SetDegreeItem target)
    {
        // Read before the request, so the answer applies to the title tapped whatever the cell
        // holds by then.
        var chosen = target.Degree;
        NetworkManager.SetProfileTitle(chosen, res =>
        {
            // On an error the window stays open and m_sNow keeps the old title, so the caller
            // isn't told of a change the server refused.
            if (res.ERR != 0)
                return;
            m_sNow = chosen;
            UISound.Play(eSoundID.system_001);
            OnClose();
        });
    }

    public void OnFilter() => OpenSortWindow(null, [EFilterKind.eALL, EFilterKind.eDEG_ALTER, EFilterKind.eDEG_BATTLE, EFilterKind.eDEG_FIELD, EFilterKind.eDEG_OTHER]);

    public void OnSort() => OpenSortWindow([ESortKind.eNO, ESortKind.eRARITY], null);

    /// <summary>
    /// One window serves both buttons: the list that is null isn't offered. It gets all three
    /// current choices because OnSortDecide reads all three back.
    /// </summary>
    void OpenSortWindow(ESortKind[]? sorts, EFilterKind[]? filters)
    {
        if (m_sSortWindow == null)
            m_sSortWindow = SortFilterWindow.Create(m_trSortWindowRoot);
        m_sSortWindow.Setup(sorts, filters);
        m_sSortWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnSortDecide(bool update)
    {
        // Without an update, nothing is saved or rebuilt.
        if (!update || m_sSortWindow == null)
            return;
        (m_eSortKind, m_eFilterKind, m_eOrderKind) = (m_sSortWindow.Sort, m_sSortWindow.Filter, m_sSortWindow.Order);
        Preferences.SetInt(SORT_PREFIX + "SORT", (int)m_eSortKind);
        Preferences.SetInt(SORT_PREFIX + "FILTER", (int)m_eFilterKind);
        Preferences.SetInt(SORT_PREFIX + "ORDER", (int)m_eOrderKind);
        Preferences.Save();
        ShowSort();
        CreateList();
    }

    public virtual void Bringin()
    {
        Owner.SetActive(true);
        if (m_sTween != null)
        {
            // OnClose hangs OnCloseEnd on this same tween; left there, it would hide the window at
            // the end of the opening run.
            m_sTween.ResetOnFinish();
            m_sTween.ResetTweenForward();
        }
        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.system_005);
    }

    public virtual void OnClose()
    {
        // Stops further taps during the closing run; Bringin enables the buttons again.
        Util.SetEnableButton(Owner, false);
        if (m_sTween != null)
        {
            m_sTween.SetOnFinish(OnCloseEnd);
            m_sTween.TweenReverse();
        }
        else
            OnCloseEnd();
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>
    /// Runs when the reversed tween finishes, or straight from OnClose when there is no tween.
    /// </summary>
    public void OnCloseEnd()
    {
        if (m_sTween != null)
            m_sTween.ResetOnFinish();
        m_sOnCloseEvent?.Invoke(m_sNow);
        Owner.SetActive(false);
    }
}
