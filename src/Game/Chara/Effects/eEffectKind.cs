/*
 * Numbers the effects from 0, because None is -1, and each number is an index into
 * EffectDefine.sraEFFECT_FILE.
 */
namespace Greenvine.Game;

/// <summary>The general effects; <see cref="EffectDefine"/> names their templates.</summary>
public enum eEffectKind
{
    None = -1,
    Touch_Hit, Touch_Track, Chara_Dash_Smoke, FilterRain, FilterSnow, Item_PickUp_Egg, Item_PickUp_Grass, Item_PickUp_Kinoko,
    Item_PickUp_Stone, Explosion001, Attack_001, Attack_002, Attack_003, Attack_004, Attack_005, Hit_001, HitRefraction,
    Magic_001, Splitter001, Splitter002, State007, State008, State009, Arrow_001, Field002, Field005, Item001, Item002, Aura_0000,
    Battle_Smoke, BushLeaves, Cure, CureCircle, CureCondition, CureConditionCircle, EffectLine001, IceExplosion001, Pick001,
    GrowExplosion001, Fairy001, Adv_001, Aura_0001, Aura_0002, Aura_0003, Yugami001, Chara_Pos, Boat_Droplets, Boat_Wait,
    Enemy_DispChange, GetRareItem, WindExplosion001, WindExplosion002, WindExplosion003, Chara_Dash_Water,
    /// <summary>
    /// Must stay last: it is 54, the length of the name table, and bounds the check in
    /// GetParticleAssetPath. A new kind goes before it, with its name at the same index in the
    /// table.
    /// </summary>
    EnumMax,
}
