/*
 * Applies the effect of a skill, or of one component of a composite skill, to its targets.
 * ApplySkillEffect registers the targets, has ApplyMainEffect do the damage, healing or other main
 * work, and then deals with granted states. What later steps need is gathered in the SkillUse and
 * in m_wakeList, which WriteSkillAftermath reads once the components are done.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Gives each component its own block of target indexes: the third target of the second
    /// component gets 1 * 100 + 2 = 102. A component with more than 100 targets would run into the
    /// next block.
    /// </summary>
    const int RegistersPerComponent = 100;
    public const int TutorialHeal = 60;

    /// <summary>Applies a plain skill, or one component of a composite skill, to its targets.</summary>
    void ApplySkillEffect(SkillUse use, ActiveSkillBase skill, List<Member> targets, int component)
    {
        var actor = use.actionMember;
        var firstRegister = component * RegistersPerComponent;
        // Done before the main effect, so the target registers hold HP and gauges from before it.
        foreach (var (i, target) in targets.Index())
        {
            m_battleLog.Set($"ElementID{firstRegister + i}", skill.element);
            AddTargetMember(firstRegister + i, target);
        }

        ApplyMainEffect(use, skill, targets, firstRegister);
        // Applies only to a member with enemy data. Any other effect writes 0, so an old
        // reservation does not carry over.
        actor.EnemyMemberData?.NextSkill = skill.effect == eSKILL_RESERVE ? (int)skill.effectValue : 0;
        // A timed grant replaces the usual state roll, and a skill that cures states skips it.
        if (skill.effect == eSTATE_GRANT_PASSIVE)
            targets.ForEach(target => GrantForTurns(target, skill));
        else if (skill.effect != eSTATE_RECOVERY)
            targets.ForEach(target => AbnormalStateLog(actor, target, skill, isPursmit: false));
        // The actor's own states are rolled once per component, however many targets there are,
        // even none.
        foreach (var id in Chance.Roll(skill.stateOwn))
            GiveState(actor, id);
    }

    void ApplyMainEffect(SkillUse use, ActiveSkillBase skill, List<Member> targets, int firstRegister)
    {
        var actor = use.actionMember;
        // Effects without a case, such as pure state skills, do nothing here and are handled by
        // the caller.
        switch (skill.effect)
        {
            case eDAMAGE or eHP1_DAMAGE or eDAMAGE_REACT:
                StrikeWithSkill(use, skill, targets);
                break;
            // Must stand before the general recovery case, which would otherwise take the tutorial
            // heal as well.
            case eHP_RECOVERY when actor.IsChara && BattleTutorialSteps.IsBetween(eTutorial.Main04_Battle009_2, eTutorial.Main04_Battle010):
                HealInTutorial(actor, targets);
                break;
            case eHP_RECOVERY:
                HealWithSkill(actor, skill, targets, firstRegister);
                // Makes WriteSkillAftermath run the cures that passives give on healing; the
                // tutorial heal leaves it unset.
                use.hpRecovered = true;
                break;
            case eSP_RECOVERY:
                var points = (int)(skill.effectValue + skill.effectValue * 100 * m_battleData.SkillChainCount * ChainBonusPercent / 100);
                // The register has no index, so one value serves all targets, and no gauge is
                // changed here.
                targets.ForEach(_ => m_battleLog.Set("SPRecover", points));
                break;
            case eBURST:
                m_battleLog.Line($"@JoinEnemy\t\t\t{actor.UniqueID}");
                break;
            case eSTATE_RECOVERY:
                targets.ForEach(target => CureStates(target, skill));
                break;
            case eDEAD_REVIVE:
                ReviveWithSkill(actor, skill, targets);
                break;
            case eBUFF_DELETE:
                use.targetList.ForEach(target => RemoveBuffs(target));
                break;
            case eSP_DAMAGE:
                targets.ForEach(target => DrainGauges(target, (int)skill.effectValue));
                break;
            case eZONE_CHANGE:
                Send_ZoneChange(m_battleData.Index, (int)skill.effectValue);
                break;
        }
    }

    // The damage registers of a later component are not offset, unlike its targets.
    void StrikeWithSkill(SkillUse use, ActiveSkillBase skill, List<Member> targets)
    {
        foreach (var (i, target) in targets.Index())
        {
            var damage = DamageCalculateSkill(use.actionMember, target, skill);
            use.m_Totaldamage += damage;
            // The damage is noted before the tutorial limit below, so reactions and absorption
            // work from the full amount and not from the HP really lost.
            use.reflectDamageList.Add((target, damage));
            use.attribute = skill.attribute;
            if (BattleTutorialSteps.SparesEnemies)
                damage = Math.Min(damage, target.HP - 1);
            ReduceHP(target, damage);
            AddResultDamage(i, damage, PlainHit, 0);
            // Only collected here; SleepUpdate runs on them after the skill's direction has been
            // written.
            if (damage > 0)
                m_wakeList.Add(target);
        }
    }

    /// <summary>
    /// Gives a fixed amount instead of a calculated one, and fills the first gauge of the targets
    /// other than the healer.
    /// </summary>
    void HealInTutorial(Member healer, List<Member> targets)
    {
        foreach (var (i, target) in targets.Index())
        {
            target.HP += TutorialHeal;
            AddResultDamage(i, TutorialHeal, PlainHit, 0);
            if (target != healer)
                target.SP0 = Member.FullGauge;
        }
    }

    void HealWithSkill(Member healer, ActiveSkillBase skill, List<Member> targets, int firstRegister)
    {
        foreach (var (i, target) in targets.Index())
        {
            // The skill damage formula also supplies the amount to heal.
            var heal = DamageCalculateSkill(healer, target, skill);
            // Must be read before the HP rises, while a fallen target still counts as inactive.
            AddResultRevive(firstRegister + i, !target.IsActive);
            // Overkill is not owed back: the stage shows a fallen member at 0 and counts the heal from there.
            target.HP = Math.Max(target.HP, 0) + heal;
            AddResultDamage(firstRegister + i, heal, PlainHit, 0);
        }
    }

    /// <summary>Revives the targets, who then act as soon as anybody.</summary>
    void ReviveWithSkill(Member healer, ActiveSkillBase skill, List<Member> targets)
    {
        // Finds the shortest wait among the living, with 0 as the mark for no value yet: 4, 2.5
        // and 3 give 2.5. It has to come before the heal, which could add the revived to the
        // living.
        var wait = LivingFighters.Aggregate(0f, (least, member) => least == 0 ? member.ActionWait : Math.Min(least, member.ActionWait));
        HealWithSkill(healer, skill, targets, 0);
        // Multiplying by the target's own speed turns the shared wait into its action time: 2.5 at
        // speed 10 gives 25.
        targets.ForEach(target => target.ActionTime = wait * target.ActionSpeed);
    }

    void DrainGauges(Member target, int points)
    {
        m_battleLog.Set("SPDamage", points);
        foreach (var order in m_battleData.PendingSkills)
        {
            Send_BattleInterruptSkillCancel(target);
            BattleHudLink.ShowSkillStep(BattleSkillGaugeListItem.ESkillGaugeStep.Accept, order.member, order.skillNO);
        }
    }

    /// <summary>
    /// The skill's first value must be the ID of an existing skill, as a missing one fails on the
    /// next use; its second value is the number of turns.
    /// </summary>
    static void GrantForTurns(Member target, ActiveSkillBase grant)
    {
        var granted = MasterData.Skill.Find((int)grant.effectValue)!;
        var turns = (int)grant.effectValue2;
        // An ordinary passive is lent to the target for those turns. A state-granting one is not
        // lent; its states are rolled now and set for the same turns.
        if (granted.effect != eSTATE_GRANT)
        {
            target.SetTempPassiveSkill(granted.id, turns);
            return;
        }
        foreach (var id in Chance.Roll(granted.state))
            target.SetState(id, turns);
    }
}
