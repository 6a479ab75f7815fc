/*
 * Narrows a list of items to those that a filter kind lets through. GetFilteringItemList maps a
 * kind to a helper that tests sub category, category, job, gender or skill element, or tests a
 * field of the item directly. The helpers other than OfCategories read the master record, and an
 * item without one does not pass them. A kind with no case gives an empty list. The two kinds that
 * let everything through return the caller's list, so sorting that result in place reorders the
 * caller's list too.
 */
using Items = System.Collections.Generic.List<Greenvine.Game.InventoryInfo>;

namespace Greenvine.Game;

public static partial class SortUtil
{
    /// <summary>
    /// Matched against GEN of an EQU_GND entry; GEN of the master record itself holds the sub
    /// category.
    /// </summary>
    const int Male = 1;
    const int Female = 2;

    /// <summary>The items that pass: the given list itself when the filter lets everything through, otherwise a new one.</summary>
    public static Items GetFilteringItemList(EFilterKind filter, Items list) => filter switch
    {
        EFilterKind.eALL or EFilterKind.eGENDER_ALL => list,

        EFilterKind.eRECOV => OfSubCategory(list, ESubCategory.eRECOVERY),
        EFilterKind.eOTHER => OfSubCategory(list, ESubCategory.eOTHER),
        EFilterKind.eACC_FACE => OfSubCategory(list, ESubCategory.eFACE),
        EFilterKind.eACC_BACK => OfSubCategory(list, ESubCategory.eBACK),
        EFilterKind.eMACE => OfSubCategory(list, ESubCategory.eMACE),
        EFilterKind.eSWORD => OfSubCategory(list, ESubCategory.eSWORD),
        EFilterKind.eROD => OfSubCategory(list, ESubCategory.eROD),
        EFilterKind.eBOW => OfSubCategory(list, ESubCategory.eBOW),
        EFilterKind.eLANCE => OfSubCategory(list, ESubCategory.eLANCE),

        EFilterKind.eSUPPORT => OfCategories(list, ECategory.eSUPPORT),
        EFilterKind.eMATERIAL => OfCategories(list, ECategory.eMATERIAL),
        EFilterKind.eBOMB => OfCategories(list, ECategory.eBOMB),
        EFilterKind.eHEAL => OfCategories(list, ECategory.eRECOVERY),
        EFilterKind.eTOOLS => OfCategories(list, ECategory.eTOOL),
        EFilterKind.eFOOD => OfCategories(list, ECategory.eFOOD),
        EFilterKind.eEQUIP_WEAPON => OfCategories(list, ECategory.eWEAPON),
        EFilterKind.eSHIELD => OfCategories(list, ECategory.eSHIELD),
        EFilterKind.eHELM => OfCategories(list, ECategory.eHELM),
        EFilterKind.eARMOR => OfCategories(list, ECategory.eARMOR),
        EFilterKind.eACC => OfCategories(list, ECategory.eACCESSORY),
        EFilterKind.eGROW_CHARA => OfCategories(list, ECategory.eGROW_CHARA),
        EFilterKind.eGROW_WEAPON => OfCategories(list, ECategory.eGROW_WEAPON, ECategory.eGROW_OTHER),
        EFilterKind.eGROW_ARMOR => OfCategories(list, ECategory.eGROW_ARMOR, ECategory.eGROW_ACCESSORY, ECategory.eGROW_OTHER),
        EFilterKind.eEQUIP_ARMOR => OfCategories(list, ECategory.eACCESSORY, ECategory.eHELM, ECategory.eSHIELD, ECategory.eARMOR),
        EFilterKind.eGROW => OfCategories(list, ECategory.eGROW_ACCESSORY, ECategory.eGROW_ARMOR, ECategory.eGROW_CHARA,
            ECategory.eGROW_OTHER, ECategory.eGROW_STONE, ECategory.eGROW_WEAPON),
        EFilterKind.eITEM => OfCategories(list, ECategory.eMATERIAL, ECategory.eBOMB, ECategory.eRECOVERY, ECategory.eSUPPORT,
            ECategory.eFOOD),

        EFilterKind.eEQUIP_ALCKEMY => ForJob(list, EJobKind.eALCHEMIST),
        EFilterKind.eEQUIP_WITCH => ForJob(list, EJobKind.eWITCH),
        EFilterKind.eEQUIP_HEAVY_FIGHTER => ForJob(list, EJobKind.eHEAVY_FIGHTER),
        EFilterKind.eEQUIP_FIGHTER => ForJob(list, EJobKind.eFIGHTER),
        EFilterKind.eEQUIP_ARCHER => ForJob(list, EJobKind.eARCHER),
        EFilterKind.eEQUIP_BATTLER => ForJob(list, EJobKind.eMONK),
        EFilterKind.eEQUIP_GUNNER => ForJob(list, EJobKind.eGUNNER),

        EFilterKind.eGENDER_MALE => ForGender(list, Male),
        EFilterKind.eGENDER_FEMALE => ForGender(list, Female),

        EFilterKind.eELEMENT_NONE => WithSkillOf(list, EElement.eNONE),
        EFilterKind.eELEMENT_FIRE => WithSkillOf(list, EElement.eFIRE),
        EFilterKind.eELEMENT_WATER => WithSkillOf(list, EElement.eWATER),
        EFilterKind.eELEMENT_WIND => WithSkillOf(list, EElement.eWIND),
        EFilterKind.eELEMENT_EARTH => WithSkillOf(list, EElement.eEARTH),
        EFilterKind.eELEMENT_LIGHT => WithSkillOf(list, EElement.eLIGHT),
        EFilterKind.eELEMENT_DARK => WithSkillOf(list, EElement.eDARK),

        EFilterKind.eSPECIAL_SKILL => list.FindAll(item => item.TRT > 0),
        EFilterKind.eSPECIAL_SKILL_NONE => list.FindAll(item => item.TRT == 0),
        EFilterKind.eLIMIT_BREAK => list.FindAll(item => item.STT.LVBRK > 0),
        _ => [],
    };

    /// <summary>
    /// The nullable cast keeps a missing record as null, which equals no sub category, so the item
    /// is dropped.
    /// </summary>
    static Items OfSubCategory(Items list, ESubCategory kind) => list.FindAll(item => (ESubCategory?)MasterOf(item)?.GEN == kind);

    /// <summary>
    /// Goes through the categories in the order given and gathers the items of each, so the result
    /// is grouped by category and not in list order. For eGROW_WEAPON, the eGROW_WEAPON items come
    /// first and the eGROW_OTHER ones after them, each group in list order. A category named twice
    /// would bring its items in twice.
    /// </summary>
    static Items OfCategories(Items list, params ECategory[] inOrder) =>
        [.. inOrder.SelectMany(category => list.Where(item => (ECategory)item.CATEG == category))];

    /// <summary>
    /// Comparing with true turns a missing record or a missing job list into a plain no.
    /// </summary>
    static Items ForJob(Items list, EJobKind job) => list.FindAll(item => MasterOf(item)?.JOB?.Contains(job) == true);

    /// <summary>
    /// An entry counts only when it names the gender and has ENB above 0. The query yields an item
    /// once for each entry that matches, and a record without entries yields nothing.
    /// </summary>
    static Items ForGender(Items list, int gender) =>
        [.. from item in list from entry in MasterOf(item)?.EQU_GND ?? [] where entry.GEN == gender && entry.ENB > 0 select item];

    /// <summary>
    /// Only the first active skill in the list for the item's QTY counts: if that one is fire and a
    /// later one water, the item passes the fire filter and not the water filter. Without an active
    /// skill the comparison is with null and fails, even for eNONE, which asks for an active skill
    /// of that element.
    /// </summary>
    static Items WithSkillOf(Items list, EElement element) => list.FindAll(item =>
        MasterOf(item)?.GetSkillList(item.QTY)?.FirstOrDefault(skill => skill.type == EBattleType.eACTIVESKILL)?.element == (int)element);
}
