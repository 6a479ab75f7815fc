using static Greenvine.Game.EBattleEffectTrigger;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

// The HUD asks for these every frame, on every client.
public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The points that states add to a stat.</summary>
    public static int GetStateAdd(EAbnormalStateTarget target, List<AbnormalState> stateList) =>
        stateList.SelectMany(StateEffects.Of)
            .Where(effect => effect.trarget == target)
            .Sum(effect => effect.Direction() * (int)effect.value);

    /// <summary>The factor that the member's states put on a stat. For speed it scales the wait, so a larger one is slower.</summary>
    public static float GetStateRate(EAbnormalStateTarget target, Member member)
    {
        var isHalved = target is EAbnormalStateTarget.eSDEF or EAbnormalStateTarget.eMDEF
            && member.GetStateEffect(EAbnormalStateEffect.eDEF_HALF) > 0;
        var rate = isHalved ? 0.5f : 1f;
        var sense = target == EAbnormalStateTarget.eSPD ? -1 : 1;
        foreach (var state in member.StateList)
        {
            foreach (var id in state.effectlist)
            {
                if (MasterData.AbnormalEffect.Find(id) is { } effect && effect.trarget == target)
                    rate *= 1 + sense * effect.Direction() * effect.value;
            }
        }
        return rate;
    }

    /// <summary>The factor that the member's passives put on a stat; for the three percentages, 1 plus their points.</summary>
    public static float ParamChange(Member member, EBattleEffectKind kind, EBattleEffectTarget target)
    {
        var isPercentage = target is EBattleEffectTarget.eHIT or EBattleEffectTarget.eAVOID or EBattleEffectTarget.eCRITICAL;
        var result = 1f;
        foreach (var passive in member.PassiveSkillList)
        {
            if (ParamChangeCheck(member, passive, kind, target))
                result = isPercentage ? result + passive.effectValue : result * (1 + passive.effectValue);
        }
        return result;
    }

    public static bool ParamChangeCheck(Member member, ActiveSkill skill, EBattleEffectKind kind, EBattleEffectTarget target) =>
        skill.effect == kind && skill.effectTarget == target && skill.trigger switch
        {
            eANYTIME => true,
            eHP_MAX => member.IsFullHP,
            eATTACK_HPHALF or eDAMAGED_HPHALF => member.IsHalfHP,
            eATTACK_HPDYING or eDAMAGED_HPDYING => member.IsNearDeath,
            _ => BattleWeapons.OfStatTrigger(skill.trigger) == member.WeaponKind,
        };

    /// <summary>Charges every skill gauge of a member who dealt or took a hit.</summary>
    public static void setSP(Member member, bool isAttack)
    {
        var rate = GetStateRate(EAbnormalStateTarget.eSADD, member);
        var draw = isAttack ? Dice.Range(1.5f, 2f) : Dice.Range(0.4f, 0.8f);
        var gain = rate * ParamChange(member, EBattleEffectKind.eSTATUS_RATE, EBattleEffectTarget.eSKILL) * (draw * member.SkillAddition);
        for (var slot = 0; slot < member.ActiveSkillList.Count; slot++)
            member.SetSP(slot, (int)(member.GetSP(slot) + gain));
    }
}
