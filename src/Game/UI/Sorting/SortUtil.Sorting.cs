/*
 * Orders lists of items by a chosen kind. RuleOf turns the kind into a comparison, and
 * GetSortingItemList runs it and then reverses the list for descending order. The name rule and
 * those made by By settle ties with DefaultSort, which matters because List.Sort does not keep
 * equal items in their earlier order.
 */
using System.Globalization;

namespace Greenvine.Game;

public static partial class SortUtil
{
    /// <summary>Sorts in place. A kind that means nothing for items keeps the order, but descending still reverses it.</summary>
    public static List<InventoryInfo> GetSortingItemList(ESortKind sort, List<InventoryInfo> list, EOrder order)
    {
        if (RuleOf(sort, list) is { } rule)
            list.Sort(rule);
        // Reversing the finished list turns the tie-breaks round as well: of two items with equal
        // QTY, the one with the higher PRIO now comes first.
        if (order == EOrder.eDESC)
            list.Reverse();
        return list;
    }

    /// <summary>A new list with the unprotected items first and the protected ones after them, each part sorted.</summary>
    public static List<InventoryInfo> GetSortingConsumableItemList(ESortKind sort, List<InventoryInfo> list, EOrder order) =>
    [
        .. GetSortingItemList(sort, list.FindAll(item => item.HLD == 0), order),
        .. GetSortingItemList(sort, list.FindAll(item => item.HLD == 1), order),
    ];

    /// <summary>
    /// Compares by PRIO, then by reading, then by the fields below, where the first that differs
    /// decides. An item without a master record counts as PRIO 0. ID is the last key, so items with
    /// different IDs do not tie.
    /// </summary>
    public static int DefaultSort(InventoryInfo a, InventoryInfo b)
    {
        var order = (MasterOf(a)?.PRIO ?? 0).CompareTo(MasterOf(b)?.PRIO ?? 0);
        if (order == 0)
            order = CompareReadings(a, b);
        if (order != 0)
            return order;

        // The wearer and the sub slot count downwards, so a and b change sides there.
        return (a.DF, a.QTY, a.TRT, b.EC, b.SUB, a.PLC, a.ID).CompareTo((b.DF, b.QTY, b.TRT, a.EC, a.SUB, b.PLC, b.ID));
    }

    /// <summary>
    /// The list is needed only for eHAVE, whose counts are taken before sorting starts.
    /// </summary>
    static Comparison<InventoryInfo>? RuleOf(ESortKind sort, List<InventoryInfo> list) => sort switch
    {
        ESortKind.eNO => DefaultSort,
        ESortKind.eNAME => (a, b) => OrDefault(CompareReadings(a, b), a, b),
        ESortKind.eQUALITY => By(item => item.QTY),
        ESortKind.eLEVEL => By(item => item.STT.LV),
        ESortKind.eATK or ESortKind.eATK_ALL => By(item => MasterOf(item)?.GetParam(item.STT.LV)?.SATK),
        ESortKind.eATK_M => By(item => MasterOf(item)?.GetParam(item.STT.LV)?.MATK),
        ESortKind.eDEF => By(item => MasterOf(item)?.GetParam(item.STT.LV)?.SDEF),
        ESortKind.eDEF_M => By(item => MasterOf(item)?.GetParam(item.STT.LV)?.MDEF),
        ESortKind.eSPD => By(item => MasterOf(item)?.GetParam(item.STT.LV)?.SPD),
        ESortKind.eSPECIAL_SKILL => By(item => item.TRT),
        ESortKind.eCATEGORY => By(item => (int)item.CATEG),
        ESortKind.eHAVE => ByStackCount(list),
        ESortKind.eGET => (a, b) => a.ID.CompareTo(b.ID),
        ESortKind.ePOTION => By(item => MasterOf(item)?.GetSkill(item.QTY)?.SKILL.FirstOrDefault()?.VAL),
        ESortKind.eSPECIAL_SKILL_LV => CompareTraitLevels,
        ESortKind.eELEMENT_FIRE => By(item => MasterOf(item)?.ELM.FIRE),
        ESortKind.eELEMENT_WATER => By(item => MasterOf(item)?.ELM.WATER),
        ESortKind.eELEMENT_EARTH => By(item => MasterOf(item)?.ELM.EARTH),
        ESortKind.eELEMENT_WIND => By(item => MasterOf(item)?.ELM.WIND),
        ESortKind.eELEMENT_DARK => By(item => MasterOf(item)?.ELM.DARK),
        ESortKind.eELEMENT_LIGHT => By(item => MasterOf(item)?.ELM.LIGHT),
        _ => null,
    };

    /// <summary>Orders by a value, an item that lacks it counting as 0, and then by <see cref="DefaultSort"/>.</summary>
    static Comparison<InventoryInfo> By(Func<InventoryInfo, double?> value) =>
        (a, b) => OrDefault((value(a) ?? 0).CompareTo(value(b) ?? 0), a, b);

    /// <summary>
    /// Counts once how many entries share each DF, so that a comparison only looks the number up.
    /// With three entries of one DF and one of another, the single one comes first in ascending
    /// order. The counts cover this list alone, so GetSortingConsumableItemList counts its two
    /// parts separately.
    /// </summary>
    static Comparison<InventoryInfo> ByStackCount(List<InventoryInfo> list)
    {
        var stacks = list.CountBy(item => item.DF).ToDictionary();
        return By(item => stacks[item.DF]);
    }

    static int CompareTraitLevels(InventoryInfo a, InventoryInfo b)
    {
        // False sorts before true, so an item with TRT 0 goes behind one with a TRT, and two with
        // 0 tie. The reversal for descending order puts them in front.
        if (a.TRT == 0 || b.TRT == 0)
            return (a.TRT == 0).CompareTo(b.TRT == 0);
        return OrDefault((TraitLevel(a), a.TRT).CompareTo((TraitLevel(b), b.TRT)), a, b);
    }

    /// <summary>
    /// A TRT that the skill table lacks counts as level 0.
    /// </summary>
    static int TraitLevel(InventoryInfo item) => MasterData.Skill.Find(item.TRT)?.skillLV ?? 0;

    /// <summary>
    /// The invariant culture keeps the order the same whatever the device's language; a missing
    /// reading is null and sorts before any text.
    /// </summary>
    static int CompareReadings(InventoryInfo a, InventoryInfo b) =>
        CultureInfo.InvariantCulture.CompareInfo.Compare(MasterOf(a)?.KANA, MasterOf(b)?.KANA);

    static int OrDefault(int order, InventoryInfo a, InventoryInfo b) => order != 0 ? order : DefaultSort(a, b);
}
