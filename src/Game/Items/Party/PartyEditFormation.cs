/*
 * Lets the player decide who stands in which party slot by pairing a tapped slot with a tapped
 * character of the list. The slot waits in m_sSetTarget and the character in m_iChooseChara; both
 * tap handlers try UpdateMember and refresh the list when it returns false. Init clears both
 * choices before it builds the list, because InitItem marks rows by m_iChooseChara. Sorting and
 * filtering share one window, and an accepted choice there is saved before the list is rebuilt.
 */
namespace Greenvine.Game;

/// <summary>The formation editor: four slots above, every party character in a sortable list below; each change is sent whole.</summary>
public partial class PartyEditFormation : UIWrapListBase
{
    public enum ESelectState { eSELECT_TARGET, eSELECT_CHARA, eDISABLE }

    public const string SORT_PREFIX = "FORMATION_";

    static readonly ESortKind[] Sorts =
        [ESortKind.eLEVEL, ESortKind.eRARITY, ESortKind.eHP, ESortKind.eATK, ESortKind.eATK_M, ESortKind.eDEF, ESortKind.eDEF_M, ESortKind.eSPD];

    static readonly EFilterKind[] Filters =
        [EFilterKind.eALL, EFilterKind.eMACE, EFilterKind.eROD, EFilterKind.eSWORD, EFilterKind.eBOW, EFilterKind.eLANCE];

    public AnimationController m_sAnim;
    public MemberList m_sPartyMember = new();
    public Label[] m_asStateInfo = [];
    public SpawnPrefabData m_sCharaDetail;
    [Transient] public List<PartyMember> m_vMember = [];
    /// <summary>
    /// The slot tapped first, waiting for a second tap; null when no slot is held.
    /// </summary>
    [Transient] public PartyEditFormationMember? m_sSetTarget;
    /// <summary>
    /// DF of the character picked in the list; 0 stands for no pick.
    /// </summary>
    public int m_iChooseChara;
    public SortStateInfo m_sSortState;
    public SceneObject m_trSortWindowRoot;
    public Label m_sFilterName;
    [Transient] SortFilterWindow? m_sSortFilterWindow;
    public ESortKind m_eSortKind = ESortKind.eLEVEL;
    public EFilterKind m_eFilterKind;
    public EOrder m_eOrderKind = EOrder.eDESC;

    /// <summary>The four slot cells: the template is slot 1, and the other three are its copies.</summary>
    public class MemberList
    {
        public SceneObject goPrefab;
        public Grid sGrid;
        /// <summary>
        /// Filled by OnCreate in slot order, so slot n sits at index n - 1.
        /// </summary>
        [Transient] public List<PartyEditFormationMember> vList = [];
    }

    static PartyInfo Party => GameStateManager.Instance.sParty;

    public void Init()
    {
        Owner.SetActive(true);
        m_iChooseChara = 0;
        m_sSetTarget = null;
        LoadSort();
        MakeDispList();
        CreateList();
        InitParty();
        UpdateInfo();
        m_sAnim.PlayInAnimation(true);
    }

    public void Bringin() => m_sAnim.PlayInAnimation(true);

    public void Dismiss() => m_sAnim.PlayOutAnimation(true);

    /// <summary>
    /// An inactive editor counts as dismissed, so the manager's loops that wait on this end at once
    /// for it.
    /// </summary>
    public bool IsDissmissEnd() => !Owner.IsActiveInHierarchy || m_sAnim.IsOutAnimationEnd();

    /// <summary>
    /// Three cases: with slot 2 held, a tap on slot 2 lets it go, and a tap on slot 3 goes to
    /// SwapMember; with no slot held, the tapped one becomes the held slot.
    /// </summary>
    public void OnChooseSetTarget(PartyEditFormationMember target)
    {
        if (m_sSetTarget == target)
        {
            target.Select(false, true);
            m_sSetTarget = null;
            UpdateTargetList();
        }
        else if (m_sSetTarget != null)
        {
            SwapMember(target);
        }
        else
        {
            m_sSetTarget = target;
            target.Select(true, true);
            // A character may already have been picked in the list, so the pair can be complete
            // with this tap.
            if (!UpdateMember())
                UpdateTargetList();
        }
    }

    public void OnChooseTargetChara(PartyEditFormationTarget target)
    {
        if (target.Info == null)
            return;

        // A second tap on the same character takes the pick back: with 12 picked, tapping 12 gives
        // 0, and the list is refreshed without trying UpdateMember.
        m_iChooseChara = m_iChooseChara == target.Info.DF ? 0 : target.Info.DF;
        if (m_iChooseChara == 0 || !UpdateMember())
            UpdateTargetList();
    }

    public void OnRemoveTarget(PartyEditFormationMember target)
    {
        // Read before the request goes out, so the farewell voice belongs to whoever was in the
        // slot when the button was pressed, whatever the cell holds when the reply comes.
        var removed = target.Info;
        var next = GetFormation();
        // Entries are matched by slot number, not by list position, and the rest keep their
        // numbers: taking slot 2 out of 1, 2, 3 sends 1 and 3.
        next.RemoveAll(slot => slot.NO == target.Index);
        UISound.Play(eSoundID.system_003);
        NetworkManager.PartyMemberChoose([.. next], res =>
        {
            // Nothing was redrawn before the reply, so a refusal can simply return and the old
            // formation stays on screen.
            if (res.ERR != 0)
                return;

            if (removed != null)
                Sound_Manager.GetInst().PlayVoice(removed.DF, ESystemVoiceID.eGOODBY);
            InitParty();
            UpdateTargetList();
        });
    }

    public void OnCharaDetail(PartyEditFormationChara target)
    {
        if (target.Info != null)
            m_sCharaDetail.GetObject<SkillListWindow>().InitCharaStatus(target.Info);
    }

    public void OnSortButton()
    {
        SortWindow.Setup(Sorts, null);
        // The window gets the current filter too, although sort kinds are on offer here, because
        // OnSortDecide reads sort, filter and order back together.
        SortWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnFilterButton()
    {
        SortWindow.Setup(Filters);
        SortWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnSortDecide(bool update)
    {
        if (!update)
            return;

        SortUtil.Save(SORT_PREFIX, SortWindow.Sort, SortWindow.Filter, SortWindow.Order);
        (m_eSortKind, m_eFilterKind, m_eOrderKind) = (SortWindow.Sort, SortWindow.Filter, SortWindow.Order);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
        LoadSort();
        MakeDispList();
        CreateList();
    }

    /// <summary>
    /// Fills one row for a list position. Positions past the end hide their row: with 10 members,
    /// index 9 is the last one shown and index 10 is switched off.
    /// </summary>
    protected override void InitItem(int index, SceneObject target)
    {
        var row = target.Get<PartyEditFormationTarget>()!;
        if (index >= m_vMember.Count)
        {
            target.SetActive(false);
            return;
        }

        target.SetActive(true);
        var member = m_vMember[index];
        row.Init(member, SlotOf(member.DF), m_eSortKind, member.DF == m_iChooseChara, IsEnableSelect(member.DF));
    }

    protected override void OnFirstFrame()
    {
        // Climbs three parents, checking each for null, to find a node that can hold the detail
        // window. If the climb or the search fails, the root already set on m_sCharaDetail stays.
        var screen = Owner.Parent != null && Owner.Parent.Parent != null ? Owner.Parent.Parent.Parent : null;
        var root = screen != null ? screen.FindBelow("(UI_SkillList_Wid)") : null;
        if (root != null)
            m_sCharaDetail.m_trRoot = root;
    }

    protected override void OnDisable() => m_sCharaDetail.ReleaseInstance();

    // A template being written has no slot cell yet; its copies do.
    protected override void OnCreate()
    {
        if (m_sPartyMember?.goPrefab == null)
            return;

        var first = m_sPartyMember.goPrefab.Get<PartyEditFormationMember>()!;
        m_sPartyMember.vList = [first];
        // Starts at 2 because the template itself serves as slot 1; the copies are laid out
        // together by the Reposition after the loop.
        for (var slot = 2; slot <= GameDefine.iPARTY_MAX; slot++)
        {
            var copy = Util.InstantiateInChildren(m_sPartyMember.goPrefab, m_sPartyMember.sGrid.Owner, false, false, false);
            copy.Name = $"Slot{slot}";
            m_sPartyMember.vList.Add(copy.Get<PartyEditFormationMember>()!);
        }

        m_sPartyMember.sGrid.Reposition();
    }

    /// <summary>
    /// Created on first use and then kept, so the sort and filter buttons work on the same window.
    /// </summary>
    SortFilterWindow SortWindow =>
        m_sSortFilterWindow != null ? m_sSortFilterWindow : m_sSortFilterWindow = SortFilterWindow.Create(m_trSortWindowRoot);
}
