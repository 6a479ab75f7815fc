/*
 * Narrows a list of feeds by a filter kind and orders it by a sort kind; neither step calls the
 * other, so a caller chains them. Filtering goes through small helpers that look up each feed's
 * master record by DF and test one property of it. Sorting turns the sort kind into a comparison,
 * and nearly all of these end in DefaultCompare so that equal keys still get a fixed order. A feed
 * whose master is missing is tolerated throughout: it fails the positive master tests and counts
 * as 0 in the numeric comparisons. No state is kept between calls.
 */
using System.Globalization;
using Feeds = System.Collections.Generic.List<Greenvine.Game.CompositeMaterial>;

namespace Greenvine.Game;

/// <summary>Filters and orders the items that may be fed to an enhancement target.</summary>
public static class RespireFilter
{
    /// <summary>
    /// Matched against GEN in the rows of a master's EQU_GND, not against the master's own GEN,
    /// which OfGroup compares with item group numbers.
    /// </summary>
    const int Male = 1;
    const int Female = 2;

    /// <summary>The entries that pass, in their order: the given list itself when everything passes, otherwise a new one.</summary>
    public static Feeds GetFilteringItemList(EFilterKind filter, Feeds list) => filter switch
    {
        EFilterKind.eALL or EFilterKind.eGENDER_ALL => list,
        EFilterKind.eRECOV => OfGroup(list, 1049),
        EFilterKind.eELEMENT_NONE => list.FindAll(feed => !HasElement(Master(feed))),
        EFilterKind.eELEMENT_FIRE => WithElement(list, element => element.FIRE),
        EFilterKind.eELEMENT_WATER => WithElement(list, element => element.WATER),
        EFilterKind.eELEMENT_EARTH => WithElement(list, element => element.EARTH),
        EFilterKind.eELEMENT_WIND => WithElement(list, element => element.WIND),
        EFilterKind.eELEMENT_DARK => WithElement(list, element => element.DARK),
        EFilterKind.eELEMENT_LIGHT => WithElement(list, element => element.LIGHT),
        EFilterKind.eSUPPORT => list.FindAll(feed => Master(feed)?.CATEG == (int)ECategory.eSUPPORT),
        EFilterKind.eOTHER => OfGroup(list, 4003),
        EFilterKind.eEQUIP_ALCKEMY => ForJob(list, EJobKind.eALCHEMIST),
        EFilterKind.eEQUIP_WITCH => ForJob(list, EJobKind.eWITCH),
        EFilterKind.eEQUIP_HEAVY_FIGHTER => ForJob(list, EJobKind.eHEAVY_FIGHTER),
        EFilterKind.eEQUIP_FIGHTER => ForJob(list, EJobKind.eFIGHTER),
        EFilterKind.eEQUIP_ARCHER => ForJob(list, EJobKind.eARCHER),
        EFilterKind.eEQUIP_BATTLER => ForJob(list, EJobKind.eMONK),
        EFilterKind.eEQUIP_GUNNER => ForJob(list, EJobKind.eGUNNER),
        EFilterKind.eGENDER_MALE => ForGender(list, Male),
        EFilterKind.eGENDER_FEMALE => ForGender(list, Female),
        EFilterKind.eACC_FACE => OfGroup(list, 4001),
        EFilterKind.eACC_BACK => OfGroup(list, 4002),
        EFilterKind.eSPECIAL_SKILL => list.FindAll(feed => feed.TRT > 0),
        EFilterKind.eSPECIAL_SKILL_NONE => list.FindAll(feed => feed.TRT == 0),
        EFilterKind.eLIMIT_BREAK => list.FindAll(feed => (feed.STT?.LVBRK ?? 0) > 0),
        EFilterKind.eMACE => OfGroup(list, 2009),
        EFilterKind.eSWORD => OfGroup(list, 2001),
        EFilterKind.eROD => OfGroup(list, 2005),
        EFilterKind.eBOW => OfGroup(list, 2004),
        EFilterKind.eLANCE => OfGroup(list, 2003),
        _ => [],
    };

    /// <summary>A new list: unprotected entries of the target's own item, then other unprotected ones, then protected ones, each sorted.</summary>
    public static Feeds GetSortingItemList(int targetId, ESortKind sort, Feeds list, EOrder order) =>
    [
        .. Sort(sort, list.FindAll(feed => feed.DF == targetId && feed.HLD == 0), order),
        .. Sort(sort, list.FindAll(feed => feed.DF != targetId && feed.HLD == 0), order),
        .. Sort(sort, list.FindAll(feed => feed.HLD != 0), order),
    ];

    /// <summary>Sorts in place: ascending, ties by <see cref="DefaultCompare"/>, and the whole list reversed for descending.</summary>
    public static Feeds Sort(ESortKind sort, Feeds list, EOrder order)
    {
        // A sort kind with no comparison leaves the entries as they came, yet descending order
        // still reverses them.
        if (Comparison(sort, list) is { } compare)
            list.Sort(compare);
        // Reversing turns the ties round too. GetSortingItemList calls this once per section, so
        // descending order never moves protected entries ahead of the others.
        if (order == EOrder.eDESC)
            list.Reverse();
        // This is the same list that came in, now reordered. GetSortingItemList passes fresh
        // FindAll results, which is why its caller's list stays untouched.
        return list;
    }

    /// <summary>
    /// Needs the list itself because eHAVE ranks by how often an item occurs in it; the other kinds
    /// look at the two feeds alone.
    /// </summary>
    static Comparison<CompositeMaterial>? Comparison(ESortKind sort, Feeds list) => sort switch
    {
        ESortKind.eNO => DefaultCompare,
        ESortKind.eNAME => CompareName,
        ESortKind.eQUALITY => By(feed => feed.QTY),
        ESortKind.eLEVEL => By(feed => feed.STT?.LV ?? 0),
        ESortKind.eATK or ESortKind.eATK_ALL => CompareATK,
        ESortKind.eATK_M => CompareMATK,
        ESortKind.eDEF => CompareDEF,
        // The magic defence orders by magic defence, as the crafting lists do.
        ESortKind.eDEF_M => By(feed => Param(feed)?.MDEF ?? 0),
        ESortKind.eSPECIAL_SKILL => By(feed => feed.TRT),
        ESortKind.eHAVE => ByCount(list),
        ESortKind.eSPD => CompareSpeed,
        ESortKind.eGET => (a, b) => a.ID.CompareTo(b.ID),
        ESortKind.eEXP => CompareEXP,
        _ => null,
    };

    /// <summary>
    /// Master priority comes first, then the kana reading, then the feed's own values. The other
    /// comparisons fall back on this one, so it must not call them in turn.
    /// </summary>
    public static int DefaultCompare(CompositeMaterial a, CompositeMaterial b)
    {
        var (ma, mb) = (Master(a), Master(b));
        var order = (ma?.PRIO ?? 0).CompareTo(mb?.PRIO ?? 0);
        // The invariant culture keeps the order the same whatever the device's language. A null
        // reading sorts before any text, and two nulls are equal.
        if (order == 0)
            order = CultureInfo.InvariantCulture.CompareInfo.Compare(ma?.KANA, mb?.KANA);
        // Tuples compare from left to right: with the same DF, a quality of 40 comes before 55
        // whatever the traits are. ID stands last to separate feeds that are otherwise alike,
        // which matters because List.Sort does not keep the order of equal entries.
        return order != 0 ? order : (a.DF, a.QTY, a.TRT, a.PLC, a.ID).CompareTo((b.DF, b.QTY, b.TRT, b.PLC, b.ID));
    }

    /// <summary>
    /// Puts the reading ahead of priority, the reverse of DefaultCompare, which is asked only when
    /// the readings are equal.
    /// </summary>
    public static int CompareName(CompositeMaterial a, CompositeMaterial b) =>
        OrDefault(CultureInfo.InvariantCulture.CompareInfo.Compare(Master(a)?.KANA, Master(b)?.KANA), a, b);

    /// <summary>
    /// Like the other parameter comparisons, it reads the value at the feed's own level through
    /// Param, so two copies of one item can rank differently.
    /// </summary>
    public static int CompareATK(CompositeMaterial a, CompositeMaterial b) => By(feed => Param(feed)?.SATK ?? 0)(a, b);

    public static int CompareMATK(CompositeMaterial a, CompositeMaterial b) => By(feed => Param(feed)?.MATK ?? 0)(a, b);

    public static int CompareDEF(CompositeMaterial a, CompositeMaterial b) => By(feed => Param(feed)?.SDEF ?? 0)(a, b);

    public static int CompareSpeed(CompositeMaterial a, CompositeMaterial b) => By(feed => Param(feed)?.SPD ?? 0)(a, b);

    public static int CompareRarity(CompositeMaterial a, CompositeMaterial b) => By(feed => Master(feed)?.RAR ?? 0)(a, b);

    public static int CompareEXP(CompositeMaterial a, CompositeMaterial b) => By(feed => feed.EXP)(a, b);

    /// <summary>
    /// Reads the value of both feeds at each comparison and goes to DefaultCompare when they match.
    /// CompareTo gives the sign without a subtraction that could overflow.
    /// </summary>
    static Comparison<CompositeMaterial> By(Func<CompositeMaterial, int> value) => (a, b) => OrDefault(value(a).CompareTo(value(b)), a, b);

    /// <summary>
    /// Ranks feeds by how many entries of the list share their DF. Within GetSortingItemList that
    /// list is one section: with three free copies and two protected ones, the free ones count as 3
    /// and the protected ones as 2.
    /// </summary>
    static Comparison<CompositeMaterial> ByCount(Feeds list)
    {
        // Counted once, before sorting starts. The lookup throws for a DF that was not counted, so
        // the comparison fits only feeds of this same list.
        var counts = list.CountBy(feed => feed.DF).ToDictionary();
        return By(feed => counts[feed.DF]);
    }

    static int OrDefault(int order, CompositeMaterial a, CompositeMaterial b) => order != 0 ? order : DefaultCompare(a, b);

    static MasterItem? Master(CompositeMaterial feed) => MasterData.Item.Load(feed.DF);

    /// <summary>
    /// A feed without STT is measured at level 1, although the sort by level treats it as 0.
    /// </summary>
    static EquipParam? Param(CompositeMaterial feed) => Master(feed)?.GetParam(feed.STT?.LV ?? 1);

    /// <summary>
    /// False for a missing master or one without ELM, so the filter for no element lets such feeds
    /// through.
    /// </summary>
    static bool HasElement(MasterItem? master) =>
        master != null && master.ELM is { } e && (e.FIRE > 0 || e.WATER > 0 || e.WIND > 0 || e.EARTH > 0 || e.LIGHT > 0 || e.DARK > 0);

    /// <summary>
    /// HasElement must be asked first: it rules out a null ELM before the selector reads from it.
    /// An item with both fire and wind passes either filter.
    /// </summary>
    static Feeds WithElement(Feeds list, Func<ElementPower, int> value) =>
        list.FindAll(feed => Master(feed) is { } master && HasElement(master) && value(master.ELM) > 0);

    static Feeds OfGroup(Feeds list, int group) => list.FindAll(feed => Master(feed)?.GEN == group);

    /// <summary>
    /// Comparing with true turns the null of a missing master into a failed test.
    /// </summary>
    static Feeds ForJob(Feeds list, EJobKind job) => list.FindAll(feed => Master(feed)?.JOB.Contains(job) == true);

    /// <summary>
    /// A row of EQU_GND lets its feed through when the gender matches and ENB is above zero; a
    /// missing master gives no rows.
    /// </summary>
    static Feeds ForGender(Feeds list, int gender) =>
    [
        .. list.SelectMany(feed => (Master(feed)?.EQU_GND ?? []).Where(entry => entry.GEN == gender && entry.ENB > 0).Select(_ => feed)),
    ];
}
