namespace Greenvine.Game;

/// <summary>The statistic or element that a skill changes; earth comes before wind here.</summary>
public enum EBattleEffectTarget
{
    eNONE,
    eHP,
    eSATK,
    eMATK,
    eSDEF,
    eMDEF,
    eSPD,
    eHIT,
    eAVOID,
    eCRITICAL,
    eSKILL,
    eSATK_SDEF,
    eSATK_SPD,
    eSDEF_SPD,
    eMATK_MDEF,
    eMATK_SPD,
    eMDEF_SPD,
    eSALL,
    eMALL,
    eALL,
    eEL_NONE,
    eEL_FIRE,
    eEL_WATER,
    eEL_EARTH,
    eEL_WIND,
    eEL_LIGHT,
    eEL_DARK,
    eEL_ALL,
}
