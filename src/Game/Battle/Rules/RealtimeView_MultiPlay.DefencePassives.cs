/*
 * Decides how far a target's barriers, passives and allies weaken a hit, and which passives a hit
 * sets off. DefensePassiveSkill starts at a factor of 1, multiplies in the barriers and then hands
 * the factor through DefensePassiveSkillCheck for each passive. Guards and reactions share the
 * conditions in IsTriggeredByHit but read weapon triggers differently. EndureJudge and
 * InvalidJudge come later, once the damage is a number.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The target's defence factor against one hit, which uses up its barriers.</summary>
    public float DefensePassiveSkill(Member attacker, Member target, int elementID, EBattleAttribute attribute, bool isCover, bool isItem)
    {
        var rate = 1f;
        foreach (var state in target.GetStateList())
        {
            foreach (var barrier in StateEffects.Of(state).Where(effect => effect.trarget == EAbnormalStateTarget.eBARRIER))
            {
                // Barriers multiply: values of 0.5 and 0.5 let 0.25 of the damage through. One hit
                // ends them all, however small it is.
                rate *= 1 - barrier.value;
                target.UpdateState(state.id, 0);
            }
        }
        foreach (var passive in target.PassiveSkillList)
            rate = DefensePassiveSkillCheck(attacker, target, elementID, attribute, rate, isCover, isItem, passive);
        return rate;
    }

    public float DefensePassiveSkillCheck(
        Member attacker, Member target, int elementID, EBattleAttribute attribute, float rate, bool isCover, bool isItem, ActiveSkill skill)
    {
        // A factor of 0 survives the remaining passives, as they only multiply it, so their order
        // does not matter. The damage calculations then raise the result to 1.
        if (skill.effect == eONE_DAMAGE || (skill.effect == eDAMAGE_INVALID && BattleElements.OfDamagedTrigger(skill.trigger) == elementID))
            return 0;
        if (skill.effect != eDAMAGE_RATE)
            return rate;

        // Unlike a reaction, a guard that names a weapon means the defender's own.
        var holds = BattleWeapons.OfDamagedTrigger(skill.trigger) is { } weapon
            ? target.WeaponKind == weapon && !isItem
            : IsTriggeredByHit(skill.trigger, attacker, target, elementID, attribute, isCover);
        // Collected with |= so that a later passive that does not hold leaves the flag set.
        m_battleData.m_isLevelDamagedFlag |= holds && skill.trigger == eDAMAGED_STRONG;
        // A value of 0.25 leaves 0.75 of the damage, and a negative value would increase it.
        return holds ? rate * (1 - skill.effectValue) : rate;
    }

    /// <summary>Lets the target survive one lethal hit a battle with 1 HP.</summary>
    public static int EndureJudge(Member target, int damage)
    {
        if (target.Endured)
            return damage;
        // The best passive counts, not the sum. Without one the chance is 0, which a roll from 0
        // upwards always stops.
        var chance = target.Passives(eONE_ENDURE).Select(passive => passive.effectValue).DefaultIfEmpty().Max();
        // The roll comes first and is drawn even for a hit that is not lethal; swapping the tests
        // would change the sequence of random numbers.
        if (chance <= Dice.Value || target.HP - damage >= 1)
            return damage;
        // Spent only when it really saves the target: 80 damage on 50 HP becomes 49.
        target.Endured = true;
        return target.HP - 1;
    }

    /// <summary>Whether an ally, not the target itself, shields its side from this kind of hit.</summary>
    public bool InvalidJudge(Member target, bool isPhysics) =>
        Fighters.Any(ally => ally != target && ally.Team == target.Team && ally.HPBefore > 0
            && ally.HasPassive(isPhysics ? eSIDE_PHYSICS_INVALID : eSIDE_MAGIC_INVALID));

    /// <summary>Whether a reacting passive of the member who was hit answers this hit.</summary>
    public static bool CheckSkillActivateWhenDamaged(
        ActiveSkill skill, Member actionMember, Member targetMember, int elementID, EBattleAttribute attribute, bool isCover) =>
        skill.trigger is EBattleEffectTrigger.eNONE or eANYTIME
        || BattleWeapons.OfDamagedTrigger(skill.trigger) == actionMember.WeaponKind
        || IsTriggeredByHit(skill.trigger, actionMember, targetMember, elementID, attribute, isCover);

    static bool IsTriggeredByHit(
        EBattleEffectTrigger trigger, Member attacker, Member target, int elementID, EBattleAttribute attribute, bool isCover)
    {
        var isPhysical = IsPhysical(attribute) ?? attacker.IsPhysicalAttack;
        // While damage is being worked out, the half and dying tests see the HP from before this
        // hit. Triggers not listed reach the last arm, which needs a matching element.
        return trigger switch
        {
            eDAMAGED => true,
            eDAMAGED_HPHALF => target.IsHalfHP,
            eDAMAGED_HPDYING => target.IsNearDeath,
            eDAMAGED_PHYSICS => isPhysical,
            eDAMAGED_MAGIC => !isPhysical,
            eDAMAGED_STRONG => attacker.Level >= target.Level,
            eDAMAGED_HPDYING_PHYSICS => target.IsNearDeath && isPhysical,
            eDAMAGED_HPDYING_MAGIC => target.IsNearDeath && !isPhysical,
            eDAMAGED_HPHALF_PHYSICS => target.IsHalfHP && isPhysical,
            eDAMAGED_HPHALF_MAGIC => target.IsHalfHP && !isPhysical,
            eDAMAGED_COVER => isCover,
            _ => BattleElements.OfDamagedTrigger(trigger) == elementID,
        };
    }
}
