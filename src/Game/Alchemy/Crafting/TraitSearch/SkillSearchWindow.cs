/*
 * Runs the trait search as three pages, switched by SetStatus, and hands the result back through a
 * callback. Init stores the request and opens the start page; from there Browse leads either to
 * the trait categories and on to the items, or straight to the items. m_veStatusLog records the
 * pages left behind, so that OnBack can retrace them. m_sSelectItem is the result: after Init it
 * changes only in OnDecide or OnRemoveNow, and OnCloseEnd passes it on.
 */
namespace Greenvine.Game;

/// <summary>Picks one owned item for the trait that it carries, by browsing the items or by trait category first.</summary>
public partial class SkillSearchWindow : UIWindowBase
{
    public const string TemplatePath = "UI/Alchemy/SkillSearch";

    public enum EStatus { eSELECT, eSKILLLIST, eITEMLIST, eNUM }
    public enum EInventoryKind { eEQUIP, eMATERIAL, eALL }

    readonly List<EStatus> m_veStatusLog = [];
    Label m_sSpoonNum;
    SceneObject[] m_agoWindow;
    SceneObject m_goMenu;
    Label m_sMenuTitle;
    SkillSearchCategoryList m_sCategoryList;
    SkillSearchInventoryList m_sInventoryList;
    SceneObject m_goSelectedItemRoot;
    SkillSearchInventoryItem m_sSelectedInfo;
    EStatus m_ePrevStatus;
    EStatus m_eStatus;
    EInventoryKind m_eInventoryKind;
    Action<InventoryInfo?>? m_sOnClose;
    List<InventoryInfo> m_vTraitList = [];
    InventoryInfo? m_sSelectItem;
    SceneObject m_trSortRoot;
    Dictionary<long, int>? m_mExternalCostInfo;

    /// <summary>What using an item's trait costs: the given price, if there is one, else the trait's level times its rarity.</summary>
    public static int SpoonCostOf(InventoryInfo item, Dictionary<long, int>? externalCost = null) =>
        externalCost?.TryGetValue(item.ID, out var cost) == true ? cost
        : MasterData.Skill.Find(item.TRT) is { } trait ? trait.skillLV * trait.rarity
        : 0;

    /// <param name="onClose">Gets the decided item, none after a removal, and the preselected one after any other close.</param>
    public void Init(
        List<InventoryInfo> candidates, InventoryInfo? preselected, Action<InventoryInfo?> onClose, SceneObject sortRoot, Dictionary<long, int>? externalCost)
    {
        Owner.SetActive(true);
        if (GameStateManager.Instance != null) m_sSpoonNum.Text = GameStateManager.Instance.Spoon.ToString("N0");
        (m_vTraitList, m_sSelectItem, m_sOnClose, m_trSortRoot, m_mExternalCostInfo) = (candidates, preselected, onClose, sortRoot, externalCost);

        m_goSelectedItemRoot.SetActive(preselected != null);
        m_veStatusLog.Clear();
        // m_eStatus may already be eSELECT, by default or from the last use, so without force the
        // pages would not be set; force also keeps the sound off.
        SetStatus(EStatus.eSELECT, force: true);
        if (preselected != null) m_sSelectedInfo.Init(preselected, externalCost);
        Bringin();
    }

    public void OnSkillFromEquip() => Browse("裝備特性", EInventoryKind.eEQUIP, EStatus.eSKILLLIST);
    public void OnSkillFromMaterial() => Browse("道具/材料特性", EInventoryKind.eMATERIAL, EStatus.eSKILLLIST);
    public void OnSelectFromEquip() => Browse("裝備物", EInventoryKind.eEQUIP, EStatus.eITEMLIST);
    public void OnSelectFromMaterial() => Browse("道具/材料", EInventoryKind.eMATERIAL, EStatus.eITEMLIST);
    public void OnSelectCategory() => NextStatus(EStatus.eITEMLIST);

    public void OnBack()
    {
        // After going from start to categories to items, the log is [eSELECT, eSKILLLIST], and
        // going back takes eSKILLLIST off and shows it. SetStatus is called rather than
        // NextStatus, which would log the page being left.
        if (m_veStatusLog is [.., var last])
        {
            m_veStatusLog.RemoveAt(m_veStatusLog.Count - 1);
            SetStatus(last, force: false);
        }

        UISound.Play(eSoundID.system_003);
    }

    public void OnDecide()
    {
        // Null if the user has cleared the selection, which the callback then receives as after a
        // removal. It must be set before the close, whose end reports it.
        m_sSelectItem = m_sInventoryList.SelectItem;
        UISound.Play(eSoundID.system_002);
        OnClose();
    }

    public void OnRemoveNow()
    {
        m_sSelectItem = null;
        OnClose();
    }

    protected override void OnCloseEnd()
    {
        // The callback is taken out before it is invoked, so it runs once, and a new one set by
        // Init during the call is not wiped.
        var onClose = m_sOnClose;
        m_sOnClose = null;
        onClose?.Invoke(m_sSelectItem);
        base.OnCloseEnd();
    }

    void Browse(string title, EInventoryKind kind, EStatus page)
    {
        (m_sMenuTitle.Text, m_eInventoryKind) = (title, kind);
        NextStatus(page);
    }

    void NextStatus(EStatus state)
    {
        m_veStatusLog.Add(m_eStatus);
        SetStatus(state, force: false);
    }

    void SetStatus(EStatus state, bool force)
    {
        if (state == m_eStatus && !force) return;

        (m_ePrevStatus, m_eStatus) = (m_eStatus, state);
        foreach (var (index, page) in m_agoWindow.Index()) page.SetActive(index == (int)state);
        m_goMenu.SetActive(state != EStatus.eSELECT);

        // Coming from the categories, the chosen ones narrow the list and the kind is left open
        // with eALL. Both calls start from m_sSelectItem, so a mark not yet confirmed is dropped
        // when the page is opened anew. On the way back from the items the category list is not
        // set up again and keeps its choices.
        if (state == EStatus.eITEMLIST && m_ePrevStatus == EStatus.eSKILLLIST)
            m_sInventoryList.Init(EInventoryKind.eALL, m_sCategoryList.Select, m_vTraitList, m_sSelectItem, m_trSortRoot, m_mExternalCostInfo);
        else if (state == EStatus.eITEMLIST)
            m_sInventoryList.Init(m_eInventoryKind, m_vTraitList, m_sSelectItem, m_trSortRoot, m_mExternalCostInfo);
        else if (state == EStatus.eSKILLLIST && m_ePrevStatus != EStatus.eITEMLIST)
            m_sCategoryList.Init(m_eInventoryKind);

        if (!force) UISound.Play(eSoundID.system_000);
    }
}
