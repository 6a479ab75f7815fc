/*
 * Turns a reward filter into the item category numbers it covers, by gathering the categories of
 * each set bit from one table.
 */
namespace Greenvine.Game;

/// <summary>Kinds of reward that a list can be filtered by; the free quests use the first four.</summary>
[Flags]
public enum ERewardTypeKind
{
    eNONE = 0,
    eMATERIAL = 1,
    eWEAPON = 2,
    eFOOD = 4,
    eITEM = 8,
    eFREE_QUEST_ALL = 15,
    eWEALTH = 16,
    eETHER_SHOP_ALL = 31,
}

public static class ERewardTypeKindExtension
{
    /// <summary>
    /// eWEALTH has no row, so it adds no category: eETHER_SHOP_ALL (31) gives the same list as
    /// eFREE_QUEST_ALL (15). A new bit needs a row here to have an effect.
    /// </summary>
    static readonly (ERewardTypeKind Bit, ECategory[] Categories)[] Keys =
    [
        (ERewardTypeKind.eMATERIAL, [ECategory.eMATERIAL, ECategory.eGROW_WEAPON, ECategory.eGROW_ARMOR, ECategory.eGROW_ACCESSORY, ECategory.eGROW_STONE, ECategory.eGROW_OTHER]),
        (ERewardTypeKind.eWEAPON, [ECategory.eWEAPON, ECategory.eSHIELD, ECategory.eHELM, ECategory.eARMOR, ECategory.eACCESSORY]),
        (ERewardTypeKind.eFOOD, [ECategory.eFOOD]),
        (ERewardTypeKind.eITEM, [ECategory.eBOMB, ECategory.eRECOVERY, ECategory.eSUPPORT, ECategory.eTOOL, ECategory.eGROW_CHARA]),
    ];

    public static List<int> CreateItemCategoryKey(this ERewardTypeKind reward) =>
        [.. Keys.Where(key => reward.HasFlag(key.Bit)).SelectMany(key => key.Categories).Select(category => (int)category)];
}
