using static Greenvine.Game.EBattleEffectTrigger;

namespace Greenvine.Game;

/// <summary>The weapon kinds that passive triggers name.</summary>
static class BattleWeapons
{
    /// <summary>The weapon that a stat passive asks its holder to wield.</summary>
    public static EWeaponKind? OfStatTrigger(EBattleEffectTrigger trigger) => trigger switch
    {
        eSWORD => EWeaponKind.eSWORD,
        eHAMMER => EWeaponKind.eHAMMER,
        eLANCE => EWeaponKind.eLANCE,
        eBOW => EWeaponKind.eBOW,
        eROD => EWeaponKind.eROD,
        eDUAL => EWeaponKind.eDUAL,
        eBLADE => EWeaponKind.eBLADE,
        eBOOK => EWeaponKind.eBOOK,
        eMACE => EWeaponKind.eMACE,
        eKNUCKLE => EWeaponKind.eKNUCKLE,
        eGUN => EWeaponKind.eGUN,
        _ => null,
    };

    /// <summary>The weapon named by a trigger that is tested on a hit; books use their plain trigger, and knuckles have none.</summary>
    public static EWeaponKind? OfDamagedTrigger(EBattleEffectTrigger trigger) => trigger switch
    {
        eDAMAGED_SWORD => EWeaponKind.eSWORD,
        eDAMAGED_HAMMER => EWeaponKind.eHAMMER,
        eDAMAGED_LANCE => EWeaponKind.eLANCE,
        eDAMAGED_BOW => EWeaponKind.eBOW,
        eDAMAGED_ROD => EWeaponKind.eROD,
        eDAMAGED_DUAL => EWeaponKind.eDUAL,
        eBOOK => EWeaponKind.eBOOK,
        eDAMAGED_MACE => EWeaponKind.eMACE,
        eDAMAGED_GUN => EWeaponKind.eGUN,
        _ => null,
    };
}
