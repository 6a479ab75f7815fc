/*
 * Lets the player choose the order, the sort key and three filters of the free quests, and keeps
 * the choices in fields that the list reads through the properties. Build makes the toggles, Init
 * sets them from the fields and opens the dialog, and each tap writes straight back to a field.
 * Closing calls the event given to Init, which is the moment for the caller to read the values.
 * The position of a toggle in its list stands for its enum value or bit, so the toggles and the
 * enums must keep the same order.
 */
namespace Greenvine.Game;

/// <summary>Holds how the free quests are ordered and filtered, until the list is built again.</summary>
public class FreeQuestListSortFilterDialog : UIWindowBase
{
    /// <summary>
    /// The two rows use different groups, so that picking an order does not clear the picked sort
    /// key.
    /// </summary>
    const int OrderGroup = 301;
    const int SortGroup = 302;

    public List<Toggle> m_vOrderToggle = [];
    public List<Toggle> m_vSortToggle = [];
    public List<Toggle> m_vRewardFilterToggle = [];
    public List<Toggle> m_vQuestTypeFilterToggle = [];
    public List<Toggle> m_vConditionFilterToggle = [];
    public Label m_sRewardFilterAllButton;
    public Label m_sQuestTypeFilterAllButton;
    public Label m_sConditionFilterAllButton;
    EOrder m_eOrderKind;
    EFreeQuestSort m_eSortKind;
    /// <summary>
    /// The filters start full, so nothing is filtered out until the player clears a toggle.
    /// </summary>
    ERewardTypeKind m_eRewardFilterKind = ERewardTypeKind.eFREE_QUEST_ALL;
    EQuestTypeFilterKind m_eQuestTypeFilterKind = EQuestTypeFilterKind.eFREE_QUEST_ALL;
    EQuestConditionKind m_eConditionFilterKind = EQuestConditionKind.eFREE_QUEST_ALL;
    [Transient] Action? m_sOnCloseEvent;

    public EOrder OrderKind => m_eOrderKind;
    public EFreeQuestSort SortKind => m_eSortKind;
    public ERewardTypeKind RewardFilterKind => m_eRewardFilterKind;
    public EQuestTypeFilterKind QuestTypeFilterKind => m_eQuestTypeFilterKind;
    public EQuestConditionKind ConditionFilterKind => m_eConditionFilterKind;

    public static void Build(Layout<FreeQuestListSortFilterDialog> ui, FreeQuestListSortFilterDialog dialog) =>
        dialog.m_sAnim = ui.Dialog(820, 600, title: "排序與篩選", body: window =>
        {
            var sort = window.Row(gap: 12).Height(52);
            sort.Text(Style.Strong, "順序").Width(110);
            // OnChangeSortOrder casts the position of a choice to EOrder, so SortDefine.ORDER must
            // list its entries in the order of that enum.
            dialog.m_vOrderToggle = [.. SortDefine.ORDER.Select(order => order.sName).Select(text => Choice(sort, text, OrderGroup, dialog.OnChangeSortOrder))];
            var keys = window.Row(gap: 12).Height(52);
            keys.Text(Style.Strong, "排序").Width(110);
            // These names stand in the order of EFreeQuestSort: the second one, at position 1,
            // selects eRNK_PT.
            dialog.m_vSortToggle = [.. new[] { "乙太", "皇家學園Pt", "名字" }.Select(text => Choice(keys, text, SortGroup, dialog.OnChangeSortKind))];
            window.Rule();
            (dialog.m_vRewardFilterToggle, dialog.m_sRewardFilterAllButton) =
                FilterRow(window, "獎勵", ["材料", "裝備", "料理", "道具"], dialog.OnChangeRewardFilterKind, dialog.OnClickRewarFilterKindAll);
            (dialog.m_vQuestTypeFilterToggle, dialog.m_sQuestTypeFilterAllButton) =
                FilterRow(window, "種類", ["交貨", "獲得", "討伐"], dialog.OnChangeQuestTypeFilterKind, dialog.OnClickQuestTypeFilterKindAll);
            (dialog.m_vConditionFilterToggle, dialog.m_sConditionFilterAllButton) =
                FilterRow(window, "條件", ["隨時", "每日"], dialog.OnChangeConditionFilterKind, dialog.OnClickConditionFilterKind);
            window.Footer(row => row.Button("確定", Style.Decide, dialog.OnClose).Named("Close").AsBackKey());
        });

    static Toggle Choice(Node row, string text, int group, Action<Toggle> onTap)
    {
        var toggle = row.Choice(text, group).Width(180);
        toggle.OnTap(onTap, toggle.Part);
        return toggle;
    }

    /// <summary>
    /// Names must come in bit order, lowest first, because Bit turns a toggle's position into its
    /// flag. The returned label is the caption of the row's all button, which UpdateAllButtunState
    /// rewrites.
    /// </summary>
    static (List<Toggle>, Label) FilterRow(Node window, string caption, string[] names, Action<Toggle> onTap, Action onAll)
    {
        var row = window.Row(gap: 10).Height(52);
        row.Text(Style.Strong, caption).Width(110);
        List<Toggle> toggles = [.. names.Select(name =>
        {
            var check = row.Check(name).Width(104);
            check.OnTap(onTap, check.Part);
            return (Toggle)check;
        })];
        row.Spacer();
        var all = row.Button("解除全部", Style.Neutral, onAll).Small().Width(150).Named(caption + "All");
        return (toggles, all.Caption);
    }

    /// <summary>
    /// Puts the fields and the all captions back to their defaults; the toggles follow when Init or
    /// InitAllToggle runs next.
    /// </summary>
    public void ResetInfo()
    {
        (m_eOrderKind, m_eSortKind) = (EOrder.eASC, EFreeQuestSort.eRWD_ETHER);
        m_eRewardFilterKind = ERewardTypeKind.eFREE_QUEST_ALL;
        m_eQuestTypeFilterKind = EQuestTypeFilterKind.eFREE_QUEST_ALL;
        m_eConditionFilterKind = EQuestConditionKind.eFREE_QUEST_ALL;
        UpdateAllButtunState();
    }

    /// <summary>
    /// The toggles are set from the fields before the dialog appears, so reopening it shows the
    /// choices made last time.
    /// </summary>
    public void Init(Action onCloseEvent)
    {
        m_sOnCloseEvent = onCloseEvent;
        InitAllToggle();
        UpdateAllButtunState();
        Bringin();
    }

    /// <summary>
    /// Must run before the player can tap: the filter handlers flip bits without reading the
    /// toggle, so the toggles and the fields have to start in step.
    /// </summary>
    public void InitAllToggle()
    {
        GameUtil.InitToggle(m_vOrderToggle, (int)m_eOrderKind);
        GameUtil.InitToggle(m_vSortToggle, (int)m_eSortKind);
        GameUtil.InitBitFieldToggle(m_vRewardFilterToggle, (long)m_eRewardFilterKind);
        GameUtil.InitBitFieldToggle(m_vQuestTypeFilterToggle, (long)m_eQuestTypeFilterKind);
        GameUtil.InitBitFieldToggle(m_vConditionFilterToggle, (long)m_eConditionFilterKind);
    }

    public void UpdateAllButtunState()
    {
        static string Caption(bool full) => full ? "解除全部" : "選擇全部";
        m_sRewardFilterAllButton.Text = Caption(IsFull((int)m_eRewardFilterKind, (int)ERewardTypeKind.eFREE_QUEST_ALL));
        m_sQuestTypeFilterAllButton.Text = Caption(IsFull((int)m_eQuestTypeFilterKind, (int)EQuestTypeFilterKind.eFREE_QUEST_ALL));
        m_sConditionFilterAllButton.Text = Caption(IsFull((int)m_eConditionFilterKind, (int)EQuestConditionKind.eFREE_QUEST_ALL));
    }

    /// <summary>
    /// Looks only at the bits in all, so further bits in the filter do no harm: with all 7, both 7
    /// and 15 are full, while 5 is not.
    /// </summary>
    public static bool IsFull(int filter, int all) => (filter & all) == all;

    public void OnChangeSortOrder(Toggle toggle)
    {
        m_eOrderKind = (EOrder)GameUtil.SearchToggleOrder(m_vOrderToggle, toggle);
        UISound.Play(eSoundID.system_001);
    }

    public void OnChangeSortKind(Toggle toggle)
    {
        m_eSortKind = (EFreeQuestSort)GameUtil.SearchToggleOrder(m_vSortToggle, toggle);
        UISound.Play(eSoundID.system_001);
    }

    public void OnChangeRewardFilterKind(Toggle toggle)
    {
        // Flips the one bit of the tapped toggle: a full filter of 15 becomes 11 when the food
        // toggle (4) is tapped, and 15 again on the next tap.
        m_eRewardFilterKind ^= (ERewardTypeKind)Bit(m_vRewardFilterToggle, toggle);
        UpdateAllButtunState();
    }

    public void OnChangeQuestTypeFilterKind(Toggle toggle)
    {
        m_eQuestTypeFilterKind ^= (EQuestTypeFilterKind)Bit(m_vQuestTypeFilterToggle, toggle);
        UpdateAllButtunState();
    }

    public void OnChangeConditionFilterKind(Toggle toggle)
    {
        m_eConditionFilterKind ^= (EQuestConditionKind)Bit(m_vConditionFilterToggle, toggle);
        UpdateAllButtunState();
    }

    /// <summary>
    /// Gives the flag for a toggle by shifting 1 by its position: the third toggle, at position 2,
    /// gives 4. The toggle must belong to the list passed in. The tap sound is played here for the
    /// three filter handlers.
    /// </summary>
    static int Bit(List<Toggle> toggles, Toggle toggle)
    {
        UISound.Play(eSoundID.system_001);
        return 1 << GameUtil.SearchToggleOrder(toggles, toggle);
    }

    public void OnClickRewarFilterKindAll()
    {
        m_eRewardFilterKind = (ERewardTypeKind)All((int)m_eRewardFilterKind, (int)ERewardTypeKind.eFREE_QUEST_ALL, m_vRewardFilterToggle);
        UpdateAllButtunState();
    }

    public void OnClickQuestTypeFilterKindAll()
    {
        m_eQuestTypeFilterKind = (EQuestTypeFilterKind)All((int)m_eQuestTypeFilterKind, (int)EQuestTypeFilterKind.eFREE_QUEST_ALL, m_vQuestTypeFilterToggle);
        UpdateAllButtunState();
    }

    /// <summary>
    /// Belongs to the all button of the condition row; single toggles of that row go to
    /// OnChangeConditionFilterKind.
    /// </summary>
    public void OnClickConditionFilterKind()
    {
        m_eConditionFilterKind = (EQuestConditionKind)All((int)m_eConditionFilterKind, (int)EQuestConditionKind.eFREE_QUEST_ALL, m_vConditionFilterToggle);
        UpdateAllButtunState();
    }

    /// <summary>
    /// Clears a full filter and fills any other, a partly set one included: with all 7, a filter of
    /// 7 gives 0, while 5 or 0 gives 7. It sets the toggles itself but only returns the new filter,
    /// so the caller has to store it and then refresh the captions.
    /// </summary>
    static int All(int filter, int all, List<Toggle> toggles)
    {
        var next = IsFull(filter, all) ? 0 : all;
        GameUtil.InitBitFieldToggle(toggles, next);
        UISound.Play(eSoundID.system_001);
        return next;
    }

    /// <summary>
    /// There is no way to cancel: the fields already hold every tap, and each close through here
    /// reports them. The event runs before the base starts closing.
    /// </summary>
    public override void OnClose()
    {
        m_sOnCloseEvent?.Invoke();
        base.OnClose();
    }
}
