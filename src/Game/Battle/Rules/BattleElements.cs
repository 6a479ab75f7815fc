namespace Greenvine.Game;

/// <summary>Matches elements with the other enumerations that name them, which list earth and wind the other way round.</summary>
static class BattleElements
{
    static readonly EElement[] EarthBeforeWind =
        [EElement.eFIRE, EElement.eWATER, EElement.eEARTH, EElement.eWIND, EElement.eLIGHT, EElement.eDARK];

    public static EAbnormalStateTarget? StateTargetOf(int element) =>
        Array.IndexOf(EarthBeforeWind, (EElement)element) is >= 0 and var index ? EAbnormalStateTarget.eFIRE + index : null;

    public static int? Of(EBattleEffectTarget target) => At(target - EBattleEffectTarget.eEL_FIRE);

    public static int? OfAttackTrigger(EBattleEffectTrigger trigger) => At(trigger - EBattleEffectTrigger.eATTACK_FIRE);

    /// <summary>These triggers go by number, not by name: the one named for earth answers to wind, and the reverse.</summary>
    public static int? OfDamagedTrigger(EBattleEffectTrigger trigger) =>
        trigger is >= EBattleEffectTrigger.eDAMAGED_FIRE and <= EBattleEffectTrigger.eDAMAGED_DARK
            ? (int)EElement.eFIRE + (trigger - EBattleEffectTrigger.eDAMAGED_FIRE)
            : null;

    static int? At(int index) => index >= 0 && index < EarthBeforeWind.Length ? (int)EarthBeforeWind[index] : null;
}
