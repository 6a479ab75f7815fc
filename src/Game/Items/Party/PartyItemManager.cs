/*
 * Edits the manual and automatic battle item sets and sends them to the server. Init takes the
 * inventory, the sets and the way back, then InitList fills rows for the active tab. A row's
 * button opens the picker; confirming raises m_bDecide and dismisses it, and the close callback
 * writes the choice into the set and calls Send. The sets are changed in place inside the caller's
 * info object, and a refused request restores copies taken beforehand. OnClose plays the out
 * animations before OnCloseEnd hands control back.
 */
namespace Greenvine.Game;

/// <summary>The battle item sets: numbered slots used by hand in battle, and one item of each kind that the characters use by themselves.</summary>
public partial class PartyItemManager : UIListViewBase<PartyItemListItem>
{
    public enum EKind { eMANUAL, eAUTO }

    public const int ciTOGGLE_GROUP = 4;

    static readonly ECategory[] ManualCategories = [ECategory.eRECOVERY, ECategory.eBOMB, ECategory.eSUPPORT];

    public AnimationController[] m_asAnim = [];
    public SceneObject m_goItemSelectRoot;
    public ItemSelectWindow m_sItemSelect;
    public Label m_sNotes;
    [Transient] InventoryList? m_sInventory;
    [Transient] PartyItemInfo m_sInfo = new();
    public EKind m_eKind;
    [Transient] PartyItemListItem? m_sSelectItem;
    /// <summary>
    /// Tells a confirmed choice from a picker closed in another way, and blocks a second
    /// confirmation. It is lowered when the picker opens and whenever the list is rebuilt.
    /// </summary>
    bool m_bDecide;
    [Transient] PartyEditRequest? m_sRequest;
    public SceneObject? m_trDetailRoot;
    public PartyItemTab[] m_asTabs = [];

    /// <summary>
    /// Gives the one category that an automatic slot accepts; a kind outside 1 to 3 gives null, for
    /// which OnSelectItem offers nothing.
    /// </summary>
    public static ECategory? CategoryOf(int kind) => kind switch
    {
        1 => ECategory.eBOMB,
        2 => ECategory.eRECOVERY,
        3 => ECategory.eSUPPORT,
        _ => null,
    };

    public void Init(InventoryList inv, PartyItemInfo info, PartyEditRequest req, SceneObject detailRoot)
    {
        Owner.SetActive(true);
        (m_sInventory, m_sInfo, m_sRequest, m_trDetailRoot, m_sSelectItem) = (inv, info, req, detailRoot, null);
        m_sInventory.Init();
        // The rest of the class uses these lists without null checks, so absent ones become empty
        // here, before the counts and rows read them.
        m_sInfo.MANU ??= new PartyItemManualInfo { LIST = [] };
        m_sInfo.MANU.LIST ??= [];
        m_sInfo.AUTO ??= [];
        m_sInfo.ENB ??= [];
        foreach (var anim in m_asAnim)
            anim.PlayInAnimation(true);
        // The toggles may still remember a tab from earlier use, so the set shown follows the tab
        // that is lit rather than resetting to manual.
        var active = Toggle.ActiveIn(ciTOGGLE_GROUP);
        var tab = active != null ? active.Get<PartyItemTab>() : null;
        m_eKind = tab != null ? tab.Kind : EKind.eMANUAL;
        // Entry counts come from RCK through BagCount, while the number printed on a row comes
        // from All through GetHaveCount.
        foreach (var entry in m_sInfo.AUTO.Concat(m_sInfo.MANU.LIST))
            entry.CNT = BagCount(entry.DF);
        InitList();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public void ChangeTab(PartyItemTab select)
    {
        // m_eKind still names the old tab here, so "from" is the set being left. An item present
        // in both carries its count over: if item 12 has CNT 3 there, its entry in the other set
        // gets 3.
        var (from, to) = m_eKind == EKind.eAUTO ? (m_sInfo.AUTO, m_sInfo.MANU.LIST) : (m_sInfo.MANU.LIST, m_sInfo.AUTO);
        foreach (var entry in to)
        {
            if (from.Find(other => other.DF == entry.DF) is { } same)
                entry.CNT = same.CNT;
        }

        m_eKind = select.Kind;
        InitList();
        UISound.Play(eSoundID.UI_Change);
    }

    public void OnSelectItem(PartyItemListItem target)
    {
        m_sSelectItem = target;
        // An automatic slot offers its single category, a manual slot all three in
        // ManualCategories.
        var offered = m_eKind == EKind.eAUTO
            ? (CategoryOf(target.NO) is { } category ? [category] : [])
            : ManualCategories;
        var candidates = (m_sInventory?.All ?? []).FindAll(item => offered.Contains((ECategory)(MasterData.Item.Load(item.DF)?.CATEG ?? 0)));
        var used = new List<int>();
        // An item may fill one slot per set, so those held by the other slots are taken out of the
        // offer. The target's own item stays, which lets the player keep it.
        foreach (var entry in CurrentSet.Where(entry => entry.DF != target.ItemID))
        {
            candidates.RemoveAll(item => item.DF == entry.DF);
            used.Add(entry.DF);
        }

        m_goItemSelectRoot.SetActive(true);
        m_sItemSelect.DetailRoot = m_trDetailRoot!;
        // Kinds from ENB pass the same two filters as the inventory items, category and not used
        // elsewhere in this set.
        var kinds = m_sInfo.ENB.Where(kind => offered.Contains((ECategory)kind.CATEG) && !used.Contains(kind.DF)).Select(kind => kind.DF).ToList();
        m_bDecide = false;
        m_sItemSelect.InitKind(target.ItemID, kinds, candidates, OnCloseSelectWindow);
        // The battle-item lesson has the student confirm the choice: it is the student's own tap that sets the slot.
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main13_ManualItem) && m_sItemSelect.Owner.FindBelow("Decide") is var decide && decide != null)
            decide.GetOrAdd<TutorialButton>();
    }

    public void OnDecideSelection()
    {
        if (m_bDecide)
            return;

        // Must be raised before Dismiss, because the close callback reads it to decide whether the
        // choice counts.
        m_bDecide = true;
        m_sItemSelect.Dismiss();
    }

    public void OnCloseSelectWindow(List<int> selection)
    {
        m_goItemSelectRoot.SetActive(false);
        // Leaving the picker without confirming ends here, with the sets untouched and nothing
        // sent.
        if (!m_bDecide || m_sSelectItem == null)
            return;

        // Copies the entries as well as the lists, since the code below rewrites entries in place;
        // lists sharing the same entries could not restore the old values.
        var saved = (Manual: m_sInfo.MANU.LIST.ConvertAll(Copy), Auto: m_sInfo.AUTO.ConvertAll(Copy));
        // Only the first selected item counts; an empty selection becomes 0, which empties the
        // slot.
        var chosen = selection is [var first, ..] ? first : 0;
        var (set, other) = m_eKind == EKind.eAUTO ? (m_sInfo.AUTO, m_sInfo.MANU.LIST) : (m_sInfo.MANU.LIST, m_sInfo.AUTO);
        var no = m_sSelectItem.NO;
        // With item 12 in slot 2, choosing 15 rewrites that entry, and choosing 0 removes it. A
        // slot without an entry gains one for a nonzero choice and stays absent for 0.
        var kept = set.Find(entry => entry.NO == no);
        if (kept != null)
        {
            (kept.DF, kept.CNT) = (chosen, BagCount(chosen));
            if (chosen == 0)
                set.RemoveAll(entry => entry.NO == no);
        }
        else if (chosen != 0)
        {
            set.Add(kept = new PartyItemData { NO = no, DF = chosen, CNT = BagCount(chosen) });
        }

        // Takes over the count from the other set when it holds the same item, so the two sets
        // agree on it.
        if (kept != null && other.Find(entry => entry.DF == chosen) is { } twin)
            kept.CNT = twin.CNT;

        Send(saved);
    }

    public void OnDetailKind(ItemBar target)
    {
        if (target == null || m_trDetailRoot == null)
            return;

        ItemDetailWindow.In(m_trDetailRoot).InitSample(target.ItemDF);
    }

    public void OnAlter(PartyItemListItem target)
    {
        OnClose();
        // The recipe window opens only on a successful reply and uses the inventory from that
        // reply, not the one this screen holds.
        NetworkManager.AlchemyRecipeInfo(target.ItemID, res =>
        {
            if (res.ERR == 0)
                Game_UI_Common.Alter.Disp(target.ItemID, (res.INV ?? new InventoryList()).AllAndContainerConditional, null, null, false);
        });
    }

    public void OnClose()
    {
        // Blocks taps while the screen animates out; OnCloseEnd enables the buttons again, so each
        // way of closing must reach it. With no animations it is called directly.
        Util.SetEnableButton(Owner, false);
        if (m_asAnim.Length > 0)
        {
            m_asAnim[0].SetOnEndMethod(Owner, nameof(OnCloseEnd));
            foreach (var anim in m_asAnim)
                anim.PlayOutAnimation(true);
        }
        else
        {
            OnCloseEnd();
        }

        UISound.Play(eSoundID.UI_Dismiss);
    }

    public void OnCloseEnd()
    {
        // eNONE asks the menu to go back, and the 1 becomes its target character.
        m_sRequest?.Invoke(EPartyMode.eNONE, 1);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    public void UpdateInfo()
    {
        foreach (var entry in m_sInfo.AUTO.Concat(m_sInfo.MANU.LIST))
            entry.CNT = BagCount(entry.DF);
        InitList();
    }

    /// <summary>
    /// Each matching inventory entry counts as one, so three entries with this DF give 3; without
    /// an inventory the answer is 0.
    /// </summary>
    public int GetHaveCount(int df) => m_sInventory == null ? 0 : m_sInventory.All.Count(item => item.DF == df);

    public PartyItemListItem.EAlterState IsAlter(int df)
    {
        // An item with no recipe, or an empty one, gets eNONE and so shows neither button nor
        // mark.
        if (MasterData.Item.Load(df) is not { RSP: { Count: > 0 } recipe })
            return PartyItemListItem.EAlterState.eNONE;

        var held = m_sInventory?.All ?? [];
        // Every ingredient must reach its NC: holding two of an ingredient that needs two but one
        // of another that needs three gives eDISABLE.
        return recipe.TrueForAll(slot => held.Count(item => item.DF == slot.DF) >= slot.NC)
            ? PartyItemListItem.EAlterState.eENABLE
            : PartyItemListItem.EAlterState.eDISABLE;
    }

    protected override void OnDisable()
    {
        // From here until the next Init, counts read as 0. The picker is hidden too, so it does
        // not reappear when the screen is next shown.
        m_sInventory = null;
        if (m_goItemSelectRoot != null)
            m_goItemSelectRoot.SetActive(false);
    }

    List<PartyItemData> CurrentSet => m_eKind == EKind.eAUTO ? m_sInfo.AUTO : m_sInfo.MANU.LIST;

    int BagCount(int df) => (m_sInventory?.RCK ?? []).Count(item => item.DF == df);

    /// <summary>Both whole sets go out; a refusal puts back the sets as they were before the choice, so that nothing half done lingers.</summary>
    void Send((List<PartyItemData> Manual, List<PartyItemData> Auto) saved)
    {
        // The rows are rebuilt when the reply arrives, on success as well as refusal, so they show
        // the old contents until then.
        NetworkManager.PartyItemChoose(m_sInfo, res =>
        {
            if (res.ERR == 0)
            {
                InitList();
                return;
            }

            (m_sInfo.MANU.LIST, m_sInfo.AUTO) = (saved.Manual, saved.Auto);
            m_bDecide = false;
            InitList();
        });
        UISound.Play(eSoundID.UI_Decide);
    }

    static PartyItemData Copy(PartyItemData entry) => new() { NO = entry.NO, DF = entry.DF, CNT = entry.CNT };

    void InitList()
    {
        m_bDecide = false;
        Clear();
        if (m_eKind == EKind.eMANUAL)
        {
            // Slots run from 1 to LIM, and one without an entry still gets a row, filled as empty.
            // With LIM 4, a stored entry numbered 5 would have no row.
            for (var no = 1; no <= m_sInfo.MANU.LIM; no++)
                Fill(m_sInfo.MANU.LIST.Find(entry => entry.NO == no), no, manual: true);
        }
        else
        {
            // In the automatic set an entry's NO is its kind, so the three rows are fixed.
            for (var kind = 1; kind <= 3; kind++)
                Fill(m_sInfo.AUTO.Find(entry => entry.NO == kind), kind, manual: false);
        }

        Reposition();
        m_sNotes.Text = m_eKind == EKind.eMANUAL ? "設定戰鬥中手動使用的背包道具" : "設定戰鬥中角色自動使用的背包道具";
    }

    void Fill(PartyItemData? entry, int no, bool manual)
    {
        var row = GetObject();
        // An empty slot skips both lookups and shows 0 with no recipe state.
        var (have, alter) = entry != null ? (GetHaveCount(entry.DF), IsAlter(entry.DF)) : (0, PartyItemListItem.EAlterState.eNONE);
        if (manual)
            row.InitManual(no, entry, have, alter, OnDetailKind);
        else
            row.InitAuto(no, entry, have, alter, OnDetailKind);
    }
}
