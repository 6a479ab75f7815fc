/*
 * Decides which item categories each bag tab lists and which filters it offers. The list view
 * calls Entries on every rebuild and Filters when the player opens the filter choice. Both draw on
 * a switch over the tab kind, so a new kind needs a case in each: without one it lists nothing and
 * offers only the common filters.
 */
using static Greenvine.Game.ECategory;

namespace Greenvine.Game;

/// <summary>What each tab of the bag lists, and the filters that it offers.</summary>
public static class InventoryTabs
{
    /// <summary>
    /// Collects category by category, so an armour tab lists armour, helms, shields and then
    /// accessories, each in its original order. The result is a new list, even for eALL.
    /// </summary>
    public static List<InventoryInfo> Entries(EInventoryMainTabKind tab, List<InventoryInfo> all) => tab == EInventoryMainTabKind.eALL
        ? [.. all]
        : [.. Categories(tab).SelectMany(category => all.Where(item => item.CATEG == (int)category))];

    /// <summary>
    /// The tab's own filters come first: weapons get 5 and the 3 common ones, tools just the 3.
    /// </summary>
    public static EFilterKind[] Filters(EInventoryMainTabKind tab) =>
        [.. OwnFilters(tab), EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE];

    static ECategory[] Categories(EInventoryMainTabKind tab) => tab switch
    {
        EInventoryMainTabKind.eWEAPON => [eWEAPON],
        EInventoryMainTabKind.eARMOR => [eARMOR, eHELM, eSHIELD, eACCESSORY],
        EInventoryMainTabKind.eITEM => [eMATERIAL, eBOMB, eRECOVERY, eSUPPORT, eFOOD],
        EInventoryMainTabKind.eGROW =>
            [eGROW_ACCESSORY, eGROW_ARMOR, eGROW_CHARA, eGROW_OTHER, eGROW_STONE, eGROW_WEAPON, eGROW_BLAZE_ARTS],
        EInventoryMainTabKind.eTOOL => [eTOOL],
        _ => [],
    };

    static EFilterKind[] OwnFilters(EInventoryMainTabKind tab) => tab switch
    {
        EInventoryMainTabKind.eWEAPON => [EFilterKind.eMACE, EFilterKind.eSWORD, EFilterKind.eROD, EFilterKind.eBOW, EFilterKind.eLANCE],
        EInventoryMainTabKind.eARMOR => [EFilterKind.eSHIELD, EFilterKind.eHELM, EFilterKind.eARMOR, EFilterKind.eACC],
        EInventoryMainTabKind.eITEM =>
            [EFilterKind.eMATERIAL, EFilterKind.eBOMB, EFilterKind.eHEAL, EFilterKind.eSUPPORT, EFilterKind.eFOOD],
        EInventoryMainTabKind.eGROW => [EFilterKind.eGROW_WEAPON, EFilterKind.eGROW_ARMOR, EFilterKind.eGROW_CHARA],
        _ => [],
    };
}
