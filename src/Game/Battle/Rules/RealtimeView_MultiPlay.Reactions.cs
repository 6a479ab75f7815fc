/*
 * Holds what follows a hit or a heal: reflection, automatic skills, counters, recoil and cures.
 * ReactToHit runs the first two, for normal attacks and for each strike of a skill. Automatic
 * skills and counters feed back into SkillAttackLog and NormalAttackLog, so these methods can be
 * entered again before they return. A counter passes its target along, and that stops it from
 * being countered in turn.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Use it only together with isReserve, because SpendGauge would otherwise pass it to SetSP as
    /// a slot number.
    /// </summary>
    const int NoSkillSlot = -1;

    /// <summary>Throws part of a hit back at the attacker, at most once.</summary>
    public void ReflectLog(Member actionMember, Member targetMember, int damage, int elementID, EBattleAttribute attribute, bool isCover)
    {
        // A miss or a fallen target ends the reaction here.
        if (damage < 1 || !targetMember.IsActive)
            return;
        // The chance is rolled only for passives whose condition holds, and the first to pass is
        // the one used.
        var mirror = targetMember.Passives(eDAMAGE_REFLECT).FirstOrDefault(passive =>
            CheckSkillActivateWhenDamaged(passive, actionMember, targetMember, elementID, attribute, isCover)
            && Chance.Passes(passive.effectValue));
        if (mirror == null)
            return;

        m_battleLog.Wait().Init();
        // The roles are swapped, and both members are registered before the HP loss, so the
        // attacker's register shows its HP before the reflection.
        AddActionMember(0, targetMember);
        AddTargetMember(0, actionMember);
        // The share is cut to a whole number but never below 1: 45 damage at 0.5 gives 22, and 1
        // damage gives 1.
        var amount = actionMember.HasPassive(eONE_DAMAGE) ? 1 : Math.Max((int)(damage * mirror.effectValue2), 1);
        // Takes HP directly without going through ReactToHit, so a reflection cannot itself be
        // reflected.
        ReduceHP(actionMember, amount);
        AddResultDamage(0, amount, PlainHit, 0);
        m_battleLog.Set("ElementID0", 0).Play("Reflect");
    }

    /// <summary>Lets the member who was hit answer with the first automatic skill that has uses left.</summary>
    public void AutoActiveSkill(
        Member actionMember, Member targetMember, int damage, int elementID, EBattleAttribute attribute, bool isCover)
    {
        if (damage < 1 || !targetMember.IsActive || targetMember.IsSkillBanned)
            return;
        foreach (var passive in targetMember.Passives(eAUTO_ACTIVE_SKILL))
        {
            if (!CheckSkillActivateWhenDamaged(passive, actionMember, targetMember, elementID, attribute, isCover))
                continue;
            // A second value of 0 or less means no limit; such a passive skips the stored count.
            var isLimited = passive.effectValue2 > 0;
            var uses = isLimited ? targetMember.GetAutoActiveSkillCount(passive.id) : 0;
            if (isLimited && uses >= passive.effectValue2)
                continue;

            // Counted before the skill runs, because that skill can provoke an answer that leads
            // back here, and the limit must already include this use.
            targetMember.SetAutoActiveSkillCount(passive.id, uses + 1);
            if (MasterData.Skill.Find((int)passive.effectValue) is { } skill)
            {
                SkillAttackLog(targetMember, skill, NoSkillSlot, isReserve: true);
                return;
            }
        }
    }

    /// <summary>Lets the targets of a normal attack strike back, unless that attack was itself aimed, as a counter is.</summary>
    public void CounterLog(Member actionMember, Member? targetMember, IEnumerable<Member> targetList)
    {
        if (targetMember != null)
            return;
        foreach (var member in targetList)
        {
            // The roll comes last, so only members able to strike back use up a chance.
            if (member.IsActive && member.Team != actionMember.Team && !member.IsActionBanned && RollsPassive(member, eCOUNTER))
                NormalAttackLog(member, actionMember);
        }
    }

    /// <summary>The recoil of a reckless skill on its user.</summary>
    public void ReactLog(Member member, ActiveSkill skill)
    {
        if (skill.effect != eDAMAGE_REACT)
            return;
        // Taken from the user's maximum HP, not from the damage dealt: 500 at 0.1 costs 50.
        var recoil = (int)(member.HPMax * skill.effectValue2);
        m_battleLog.Wait().Init();
        // Done before the registers are written, so they show the HP that remains.
        ReduceHP(member, recoil);
        AddResultOnSelf(member, recoil);
        m_battleLog.Set("ElementID0", 0).Play("React");
    }

    /// <summary>Cures the states that the healed members' passives shed on healing.</summary>
    public static void CheckPassiveSkillWhenHpRecover(List<Member> memberList)
    {
        foreach (var member in memberList.Where(member => member.IsActive))
        {
            foreach (var passive in member.Passives(eSTATE_RECOVERY).Where(passive => passive.trigger == EBattleEffectTrigger.eRECOVER))
                CureStates(member, passive);
        }
    }

    /// <summary>
    /// The two are independent: an automatic skill can still answer a hit that was reflected.
    /// </summary>
    void ReactToHit(Member attacker, Member target, int damage, int elementID, EBattleAttribute attribute, bool isCover)
    {
        ReflectLog(attacker, target, damage, elementID, attribute, isCover);
        AutoActiveSkill(attacker, target, damage, elementID, attribute, isCover);
    }
}
