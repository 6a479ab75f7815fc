/*
 * Picks a category icon by slot: eACC1 to eACC3 share the eFACE icon, and a part with no arm of
 * its own gets the eALL icon instead of throwing.
 */
namespace Greenvine.Game;

/// <summary>What an equipment slot shows while it is empty.</summary>
public static class EquipSlots
{
    public static string IconOf(EEquipPart part) => UIDefine.GetCategoryIconName(part switch
    {
        EEquipPart.eWEAPON => ESubCategory.eSWORD,
        EEquipPart.eSHILED => ESubCategory.eSHIELD,
        EEquipPart.eHELM => ESubCategory.eHELM,
        EEquipPart.eARMOR => ESubCategory.eBODY,
        EEquipPart.eACC1 or EEquipPart.eACC2 or EEquipPart.eACC3 => ESubCategory.eFACE,
        _ => ESubCategory.eALL,
    });
}
