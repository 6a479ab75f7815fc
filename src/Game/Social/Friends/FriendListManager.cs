/*
 * Shows the player's relations as tabs over one full list, m_vFriendAll, from which m_vDispFriend
 * is filtered and sorted for the selected tab. Init takes the lists in and picks the first tab.
 * Opening, changing the tab and deciding a sort all run LoadSort, MakeDispFriendList and
 * CreateList in that order, as each step uses what the one before has set. OnClose plays the
 * closing animation, and OnCloseEnd then hands m_vFriendAll to the caller's callback.
 */
namespace Greenvine.Game;

/// <summary>The friends screen: the players met recently, friends, requests both ways and the muted, with an action on each row.</summary>
public partial class FriendListManager : UIWrapListBase
{
    public const string TemplatePath = "UI/UI_Friend/FriendList";
    public const string SORT_PREFIX = "SORT_FRIEND";

    /// <summary>
    /// Also decides which tabs can be filtered: for a kind without an entry, MakeDispFriendList
    /// keeps the previous list and text.
    /// </summary>
    static readonly Dictionary<EFriendState, string> NoneTexts = new()
    {
        [EFriendState.eSTRANGER] = "沒有最近玩過的玩家",
        [EFriendState.eFRIEND] = "沒有好友",
        [EFriendState.eREQUESTED] = "沒有申請中的玩家",
        [EFriendState.eRECEIVED] = "沒有等待認可的玩家",
        [EFriendState.eMUTE] = "沒有隱藏中的玩家",
    };

    public AnimationController m_sAnim;
    public Label m_sCountName;
    public Label m_sCount;
    public Label m_sReceiveNum;
    public SceneObject m_goReceiveControllButton;
    public FriendListSearchWindow m_sSearchWindow;
    public FriendListTab[] m_asTab = [];
    public Label m_sNoneInfoText;
    public SortStateInfo m_sSortState;
    public SceneObject m_trSortWindowRoot;
    [Transient] SortFilterWindow? m_sSortWindow;
    public ESortKind m_eSortKind = ESortKind.ePLAY;
    public EOrder m_eOrderKind = EOrder.eDESC;
    public EFriendState m_eTabKind = EFriendState.eFRIEND;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The friends window keeps the list that it was opened with.")]
    [Transient] FriendList m_sFriendList = new();
    /// <summary>
    /// The selected tab's records in display order; a row's name is its index here.
    /// </summary>
    [Transient] public List<FriendData> m_vDispFriend = [];
    [Transient] Action<List<FriendData>>? m_sCallback;
    [Transient] FriendList.FriendLimit? m_sLimit;
    /// <summary>
    /// The working list that UpdateInfo edits and the callback receives on closing.
    /// </summary>
    [Transient] public List<FriendData> m_vFriendAll = [];
    /// <summary>
    /// Ids only, not records; UpdateInfo uses them to keep strangers who were met recently.
    /// </summary>
    [Transient] List<long> m_vRecent = [];
    [Transient] PlayerDetailManager? m_sDetailWindow;
    [Transient] bool m_bJoinRoom;

    public void Init(FriendList list, Action<List<FriendData>>? callback)
    {
        Owner.SetActive(true);
        m_sFriendList = list;
        m_iDispPrefabNum = 3;
        m_sLimit = list.MAX;
        m_vFriendAll = list.GetAll();
        m_vRecent = list.Get(EFriendState.eSTRANGER);

        // Waiting requests come first: with one or more in APLD the screen opens on the received
        // tab, with null or an empty list on the friends tab.
        m_eTabKind = list.APLD is { Count: > 0 } ? EFriendState.eRECEIVED : EFriendState.eFRIEND;
        foreach (var tab in m_asTab)
            tab.Init(true, tab.Kind == m_eTabKind);

        LoadSort();
        MakeDispFriendList();
        CreateList();

        // OnClose leaves OnCloseEnd as the end method, so it is cleared before the screen is shown
        // again.
        m_sAnim.ClearOutEndMethod();
        m_sAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
        m_bJoinRoom = false;
        m_sCallback = callback;
    }

    /// <summary>
    /// Each tab remembers its own sort, under keys such as "SORT_FRIENDeFRIENDORDER". The enum
    /// member's name is part of the key, so renaming a member loses the saved choice.
    /// </summary>
    static string PreferenceKey(EFriendState tab, string what) => SORT_PREFIX + tab + what;

    void LoadSort()
    {
        m_eSortKind = (ESortKind)Preferences.GetInt(PreferenceKey(m_eTabKind, "SORT"), (int)ESortKind.ePLAY);
        m_eOrderKind = (EOrder)Preferences.GetInt(PreferenceKey(m_eTabKind, "ORDER"), (int)EOrder.eDESC);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    void MakeDispFriendList()
    {
        // The shared state is created if missing and refilled on each rebuild, so it follows the
        // edits made to m_vFriendAll.
        var state = GameStateManager.Instance.sFriend ??= new FriendList();
        state.Init(m_vFriendAll, m_vRecent);

        if (NoneTexts.TryGetValue(m_eTabKind, out var none))
        {
            m_sNoneInfoText.Text = none;
            // Recent players are chosen by id whatever their FRD, so a friend met recently is in
            // two tabs. FindAll returns a new list, which keeps the sorting and reversing below
            // away from m_vFriendAll.
            m_vDispFriend = m_vFriendAll.FindAll(friend => m_eTabKind switch
            {
                EFriendState.eSTRANGER => m_vRecent.Contains(friend.UID),
                EFriendState.eMUTE => friend.IGN == 1,
                _ => friend.FRD == (int)m_eTabKind,
            });
        }

        // The comparisons all run upward; a kind without one leaves the filtered order.
        Comparison<FriendData>? compare = m_eSortKind switch
        {
            ESortKind.eLEVEL => CompareLevel,
            ESortKind.ePLAY => ComparePlay,
            ESortKind.eLOGIN => CompareLogin,
            _ => null,
        };
        if (compare != null)
            m_vDispFriend = [.. m_vDispFriend.Order(Comparer<FriendData>.Create(compare))];
        // Reversing flips ties too: level 20 with UID 3 and level 10 with UIDs 5 and 7 come out as
        // 3, 7, 5.
        if (m_eOrderKind == EOrder.eDESC)
            m_vDispFriend.Reverse();

        m_iItemNum = m_vDispFriend.Count;
        UpdateCount();
        UpdateReceiveBadge();
    }

    /// <summary>Compares the values themselves: a difference of ids or times could overflow 32 bits.</summary>
    public static int CompareLevel(FriendData a, FriendData b) => a.LV != b.LV ? a.LV.CompareTo(b.LV) : a.UID.CompareTo(b.UID);

    public static int ComparePlay(FriendData a, FriendData b) => CompareTimes(a.LAD, b.LAD, a, b);

    public static int CompareLogin(FriendData a, FriendData b) => CompareTimes(a.LLD, b.LLD, a, b);

    /// <summary>
    /// Equal times fall back to UID, which gives a fixed order even among players whose times
    /// cannot be read.
    /// </summary>
    static int CompareTimes(string? first, string? second, FriendData a, FriendData b)
    {
        var order = TimeOf(first).CompareTo(TimeOf(second));
        return order != 0 ? order : a.UID.CompareTo(b.UID);
    }

    /// <summary>An unreadable time counts as the earliest there is.</summary>
    public static DateTime TimeOf(string? text) => DateTime.TryParse(text, out var time) ? time : DateTime.MinValue;

    /// <summary>
    /// The recent and muted tabs count their own players; the others, requests included, count
    /// friends. The number after the slash is the friend limit on every tab, or 0 without one.
    /// </summary>
    void UpdateCount()
    {
        (string Name, int Count) shown = m_eTabKind switch
        {
            EFriendState.eSTRANGER => ("玩過的人", m_vRecent.Count),
            EFriendState.eMUTE => ("隱藏中", m_vFriendAll.Count(friend => friend.IGN == 1)),
            _ => ("好友數", m_vFriendAll.Count(friend => friend.FRD == (int)EFriendState.eFRIEND)),
        };
        m_sCountName.Text = shown.Name;
        m_sCount.Text = $"{shown.Count}/{m_sLimit?.FRND ?? 0}";
    }

    void UpdateReceiveBadge()
    {
        var received = m_vFriendAll.Count(friend => friend.FRD == (int)EFriendState.eRECEIVED);
        m_sReceiveNum.Text = received.ToString();
        m_sReceiveNum.Owner.Parent!.SetActive(received > 0);
        // With 3 requests waiting, the badge shows 3 on any tab, but the bulk buttons appear on
        // the received tab only, since they act on the shown list.
        m_goReceiveControllButton.SetActive(received > 0 && m_eTabKind == EFriendState.eRECEIVED);
    }

    protected override void InitItem(int index, SceneObject target)
    {
        // CompleteUpdateData parses this name back into the index, so it must stay a plain number.
        target.Name = index.ToString("D2");
        if (index < m_vDispFriend.Count)
            target.Get<FriendListItem>()!.Init(m_vDispFriend[index]);
    }

    public void OnChangeTab(FriendListTab tab)
    {
        UISound.Play(eSoundID.system_001);
        m_eTabKind = tab.Kind;
        LoadSort();
        MakeDispFriendList();
        CreateList();
    }

    public void OnSort()
    {
        // The window is created and given its sort kinds once, then started anew with the current
        // tab's choice.
        if (m_sSortWindow == null)
        {
            m_sSortWindow = SortFilterWindow.Create(m_trSortWindowRoot);
            m_sSortWindow.Setup([ESortKind.eLOGIN, ESortKind.eLEVEL, ESortKind.ePLAY], null);
        }
        m_sSortWindow.Init(m_eSortKind, m_eOrderKind, EFilterKind.eALL, OnSortDecide);
    }

    public void OnSortDecide(bool update)
    {
        if (!update || m_sSortWindow == null)
            return;
        // The choice goes into the preferences first, because LoadSort reads the fields back from
        // there.
        Preferences.SetInt(PreferenceKey(m_eTabKind, "SORT"), (int)m_sSortWindow.Sort);
        Preferences.SetInt(PreferenceKey(m_eTabKind, "ORDER"), (int)m_sSortWindow.Order);
        Preferences.Save();
        LoadSort();
        MakeDispFriendList();
        CreateList();
    }

    public void OnOpenSearchWindow() => m_sSearchWindow.Init();

    public void OnClose()
    {
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
        // Buttons stay disabled during the closing animation; OnCloseEnd enables them again so
        // that the next opening finds them usable.
        Util.SetEnableButton(Owner, false);
    }

    public void OnCloseEnd()
    {
        m_sAnim.ClearOutEndMethod();
        m_sCallback?.Invoke(m_vFriendAll);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
