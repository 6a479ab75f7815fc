/*
 * Lists template names by position: the integer value of an eEffectKind is the index of its name.
 */
namespace Greenvine.Game;

/// <summary>The template name of each <see cref="eEffectKind"/>.</summary>
public static class EffectDefine
{
    /// <summary>
    /// The order must follow the enum, since several names give no hint of their kind: Battle_Smoke
    /// is 29 and finds "Fx_Field006". "FX_Item002" stands here twice on that account, at 27 for
    /// Item002 and at 31 for Cure; dropping one would shift the later kinds to wrong templates.
    /// </summary>
    public static readonly string[] sraEFFECT_FILE =
    [
        "FX_System_Touch_Hit", "FX_System_Touch_Track", "FX_Chara_Dash_Smoke", "FX_FilterRain", "FX_FilterSnow",
        "FX_Item_PickUp001", "FX_Item_PickUp002", "FX_Item_PickUp003", "FX_Item_PickUp004", "FX_Explosion001", "FX_Attack_001",
        "FX_Attack_002", "FX_Attack_003", "FX_Attack_004", "FX_Attack_005", "FX_Hit_001", "FX_HitRefraction", "Fx_Magic_001",
        "FX_Splinter001", "FX_Splinter002", "FX_State007", "FX_State008", "FX_State009", "FX_Arrow_001", "FX_Field002",
        "FX_Field005", "FX_Item001", "FX_Item002", "Fx_Aura_0000", "Fx_Field006", "FX_BGEffect_001", "FX_Item002", "FX_Item005",
        "FX_Item007", "FX_Item006", "FX_EffectLine001", "FX_Ice_Explosion001", "Fx_pick001", "FX_Grow_Explosion001",
        "Fx_fairy001", "Fx_adv_001", "Fx_Aura_0001", "Fx_Aura_0002", "Fx_Aura_0003", "Fx_yugami", "Fx_chara_pos",
        "FX_boat_droplets", "FX_boat_wait", "Fx_State023", "FX_Item009", "FX_Wind_Explosion001", "FX_Wind_Explosion002",
        "FX_Wind_Explosion003", "FX_Chara_Dash_Water",
    ];
}
