/*
 * Works on the favourite sets: it fills gaps in the server's list, shows the sets of the selected
 * kind, and registers or equips the selected one. FillEquipFavoList has to run before SwitchInit,
 * which reads the stored list and takes a set's number for its row position. Register sends what
 * the character wears as the selected set; DispEquipResult goes the other way and sends the set as
 * the character's equipment. In both, m_eSelectKind picks the data and a reply with an error
 * changes nothing.
 */
namespace Greenvine.Game;

public partial class EquipmentFavorite
{
    /// <summary>
    /// The order is a priority, as EquipConfirmation stops at the first rule that fits an item: a
    /// piece worn by another character that is also in storage gives only the first warning. Kinds
    /// names the kinds of set for which a rule is tried.
    /// </summary>
    static readonly (Func<InventoryInfo, EquipmentFavorite, bool> Holds, EEquipKind[] Kinds, string Warning)[] Warnings =
    [
        ((item, screen) => item.EC >= 1 && item.EC != screen.m_sNowEquip.DF, [EEquipKind.eMAIN, EEquipKind.eSUB, EEquipKind.eVISUAL],
            "包含其他角色裝備中的物品。\r\n"),
        ((item, screen) => item.SUB > 0 && item.EC == screen.m_sNowEquip.DF, [EEquipKind.eMAIN, EEquipKind.eVISUAL], "包含副裝備中的物品。\r\n"),
        ((item, screen) => screen.m_sNowEquip.EQU.IsEquiped(item.ID), [EEquipKind.eSUB, EEquipKind.eVISUAL], "包含裝備中的物品。\r\n"),
        ((item, screen) => screen.m_sNowEquip.CD_EQU?.IsEquiped(item.ID) == true, [EEquipKind.eMAIN, EEquipKind.eSUB], "包含外觀裝備中的物品。\r\n"),
        ((item, _) => GameStateManager.Instance.Inventory.CON?.Exists(stored => stored.ID == item.ID) == true,
            [EEquipKind.eMAIN, EEquipKind.eSUB, EEquipKind.eVISUAL], "包含倉庫中的物品。\r\n"),
    ];

    /// <summary>Every number from 1 to the maximum has a set, blank ones named for their number, each list in number order.</summary>
    public void FillEquipFavoList(EquipFavoList list)
    {
        // The given list is kept and changed in place, so its other holders see the added sets
        // too.
        m_sFavList = list;
        list.FAV ??= [];
        list.CD ??= [];
        list.SUB ??= [];
        // With a MAX of 3 and only set 2 present, sets 1 and 3 are appended behind it, which is
        // why the lists are sorted afterwards.
        for (var no = 1; no <= list.MAX; no++)
        {
            FillEquipFavoInfo(list.FAV, no);
            FillEquipFavoInfo(list.CD, no);
            FillEquipFavoSubInfo(list.SUB, no);
        }

        // With distinct numbers from 1 up, set no now sits at index no - 1, the place where
        // SwitchInit looks for its row.
        list.FAV.Sort((a, b) => a.NO.CompareTo(b.NO));
        list.CD.Sort((a, b) => a.NO.CompareTo(b.NO));
        list.SUB.Sort((a, b) => a.NO.CompareTo(b.NO));
    }

    public static string DefaultName(int no) => "設定" + no;

    void FillEquipFavoInfo(List<EquipFavoInfo> sets, int no)
    {
        // A set that exists changes only if its name is null or empty. A new one takes the
        // character's DF, so m_sNowEquip must be set by then.
        if (sets.Find(set => set.NO == no) is { } found)
            found.FAV_NAME = string.IsNullOrEmpty(found.FAV_NAME) ? DefaultName(no) : found.FAV_NAME;
        else
            sets.Add(new EquipFavoInfo(no) { CHARA_DF = m_sNowEquip.DF });
    }

    void FillEquipFavoSubInfo(List<EquipFavoSubInfo> sets, int no)
    {
        if (sets.Find(set => set.NO == no) is { } found)
            found.FAV_NAME = string.IsNullOrEmpty(found.FAV_NAME) ? DefaultName(no) : found.FAV_NAME;
        else
            sets.Add(new EquipFavoSubInfo(no) { CHARA_DF = m_sNowEquip.DF });
    }

    void ChangeDispList()
    {
        var sub = m_eSelectKind == EEquipKind.eSUB;
        m_sListSub.Owner.SetActive(sub);
        m_sDetailSub.Owner.SetActive(sub);
        m_sList.Owner.SetActive(!sub);
        m_sDetail.Owner.SetActive(!sub);
    }

    /// <summary>
    /// Rebuilds the list of the selected kind and selects the row of a set number counted from 1:
    /// number 3 takes element 2. A number without a row selects nothing here, and the detail panel
    /// then follows whatever set the list reports as selected.
    /// </summary>
    void SwitchInit(int number)
    {
        if (m_eSelectKind == EEquipKind.eSUB)
        {
            m_sListSub.Init(m_sFavList.SUB, m_vInventory, m_sFavList.MAX, m_sNowEquip.STT.SEL);
            var row = m_sListSub.UsedItems.ElementAtOrDefault(number - 1);
            if (row != null)
                m_sListSub.OnSelect(row);
            // Filled directly as well, because ChangeItem fills the panel only when the list has a
            // CenterObj.
            if (m_sListSub.SelectedSet is { } set)
                m_sDetailSub.Init(set, m_vInventory, m_sNowEquip.STT.SEL);
            return;
        }

        m_sList.Init(m_eSelectKind == EEquipKind.eMAIN ? m_sFavList.FAV : m_sFavList.CD, m_vInventory, m_sFavList.MAX, m_eSelectKind);
        var main = m_sList.UsedItems.ElementAtOrDefault(number - 1);
        if (main != null)
            m_sList.OnSelect(main);
        if (m_sList.SelectedSet is { } chosen)
            m_sDetail.Init(chosen, m_vInventory, m_eSelectKind);
    }

    string? SelectedName() => m_eSelectKind == EEquipKind.eSUB ? m_sListSub.SelectedSet?.FAV_NAME : m_sList.SelectedSet?.FAV_NAME;

    /// <summary>
    /// Set numbers start at 1, so 0 stands for no selected set.
    /// </summary>
    int SelectedNo() => (m_eSelectKind == EEquipKind.eSUB ? m_sListSub.SelectedSet?.NO : m_sList.SelectedSet?.NO) ?? 0;

    /// <summary>
    /// Gives the selected set's pieces that are in m_vInventory, in the set's order. IDs without a
    /// match turn into null and drop out through OfType; without a selected set the result is
    /// empty.
    /// </summary>
    List<InventoryInfo> ConvertInventoryList()
    {
        IEnumerable<long> ids = m_eSelectKind == EEquipKind.eSUB
            ? m_sListSub.SelectedSet?.FAV_SUB.Select(sub => sub.ID) ?? []
            : (m_sList.SelectedSet?.FAV_EQUIP.GetArray() ?? []).Where(id => id != 0);
        return [.. ids.Select(id => m_vInventory.Find(item => item.ID == id)).OfType<InventoryInfo>()];
    }

    /// <summary>
    /// Puts each distinct warning once before the question, in the order in which the pieces raise
    /// them. Two pieces worn by other characters give a single line.
    /// </summary>
    string EquipConfirmation(string name)
    {
        var warnings = new List<string>();
        foreach (var item in ConvertInventoryList())
        {
            foreach (var (holds, kinds, warning) in Warnings)
            {
                if (!kinds.Contains(m_eSelectKind) || !holds(item, this))
                    continue;

                if (!warnings.Contains(warning))
                    warnings.Add(warning);
                // This stands outside the duplicate check, so an item whose warning is already
                // listed does not go on to a later rule.
                break;
            }
        }

        var question = m_eSelectKind switch
        {
            EEquipKind.eSUB => "確定將" + name + "設定為副裝備嗎？",
            EEquipKind.eVISUAL => "確定將" + name + "設定為外觀裝備嗎？",
            _ => "確認裝備" + name + "嗎？",
        };
        return warnings.Count > 0 ? string.Concat(warnings) + "\r\n" + question : question;
    }

    /// <summary>
    /// Saves what the character wears now under the selected set's number and name. Main and
    /// appearance sets travel as EquipData with a null sub list, sub-equipment the other way round.
    /// </summary>
    void Register()
    {
        var (equ, sub) = m_eSelectKind switch
        {
            EEquipKind.eMAIN => (m_sNowEquip.EQU, (List<SubEquip>?)null),
            EEquipKind.eVISUAL => (m_sNowEquip.CD_EQU, null),
            _ => ((EquipData?)null, m_sNowEquip.SUB),
        };
        // A name kept from before blanks were taken off is sent without them, as the world now takes it.
        NetworkManager.PartyFavoriteRegister(m_sNowEquip.DF, SelectedNo(), WordRules.Trimmed(SelectedName() ?? ""), equ, sub, (int)m_eSelectKind, res =>
        {
            if (res.ERR != 0)
                return;

            UpdateFavorite(res.API);
            DialogCommon.CreateOKDialog("已登入收藏。");
        });
    }

    /// <summary>Puts the set on a copy of the character, drops what cannot be worn, and sends it; the sets themselves stay as they are.</summary>
    void DispEquipResult()
    {
        var name = SelectedName() ?? "";
        var data = m_sNowEquip.Clone();
        // Without a selected set no case applies, and data keeps the character's present
        // equipment.
        switch (m_eSelectKind)
        {
            case EEquipKind.eMAIN when m_sList.SelectedSet is { } set:
                data.EQU = set.FAV_EQUIP.DeepCopy();
                break;
            case EEquipKind.eSUB when m_sListSub.SelectedSet is { } subSet:
                data.SUB = subSet.FAV_SUB.ConvertAll(sub => new SubEquip { ID = sub.ID, NO = sub.NO });
                break;
            case EEquipKind.eVISUAL when m_sDetail.Data is { } look:
                data.CD_EQU = look.FAV_EQUIP.DeepCopy();
                break;
        }

        data = GameUtil.RemoveCannotEquip(data, m_vInventory, out var warning);
        // One handler serves the three requests. It gets the data, name and warning prepared here,
        // as it reads only the error code from the reply.
        Action<ResponseDataCommon> done = res => OnEquipped(res, data, name, warning);
        switch (m_eSelectKind)
        {
            case EEquipKind.eMAIN: NetworkManager.PartyEquipChoose(m_sNowEquip.DF, data.EQU, res => done(res)); break;
            case EEquipKind.eSUB: NetworkManager.PartyEquipSubChoose(m_sNowEquip.DF, [.. data.SUB], res => done(res)); break;
            default: NetworkManager.PartyVisualEquipChoose(m_sNowEquip.DF, data.CD_EQU, m_sNowEquip.CD_V, res => done(res)); break;
        }
    }

    void OnEquipped(ResponseDataCommon res, CharaDetail data, string name, bool warning)
    {
        if (res.ERR != 0)
            return;

        // Listeners get the locally prepared character, already without the pieces that
        // RemoveCannotEquip dropped, so it matches what was sent.
        m_sOnUpdateEvent?.Invoke(data);
        var done = m_eSelectKind switch { EEquipKind.eSUB => "已設定為副裝備。", EEquipKind.eVISUAL => "已設定為外觀裝備。", _ => "已裝備。" };
        DialogCommon.CreateOKDialog(name + done + (warning ? "\r\n※存在無法裝備的物品。" : ""));
    }
}
