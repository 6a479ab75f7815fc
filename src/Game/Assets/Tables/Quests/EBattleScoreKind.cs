/*
 * Classifies the rules by which an advent battle is scored; MasterAdventBattle filters an enemy's
 * rules by it and takes eNONE as no filter.
 */
namespace Greenvine.Game;

/// <summary>The scoring rules of an advent battle.</summary>
public enum EBattleScoreKind
{
    eNONE,
    eBOSS_WIN,
    eTOTAL_DAMAGE,
    eBIG_DAMAGE,
    eUNDER_MOVE,
    eWEAK_ATACK,
    eCRITICAL_ATACK,
    eUSE_CHAR,
    eUSE_ITEM,
    eSKILL_FINISH,
    eITEM_FINISH,
    eALL_CHAR_SURVIVAL,
    eSKILL_CHAIN,
    eCHAR_DEAD,
    eOVER_MOVE,
    eANNIHILATION,
    eSLIP_POISON,
    eSLIP_BURN,
    eSLIP_FROZEN,
}
