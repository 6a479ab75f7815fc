/*
 * Carries out a normal attack and writes it into the battle script as registers and directions.
 * NormalAttackLog gets the targets, settles cover or pursuit, has WriteAttackHits resolve the
 * hits, then runs reactions and counters. The steps talk through shared fields: ResolveCover sets
 * m_isCoverFlag, and NormalAttackResultLog sets m_reflectDamage, m_wakeFlag and m_isCritical.
 * Order matters, because cover must change the target before a hit is rolled, and a counter enters
 * NormalAttackLog again and resets three of those fields.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int PlainHit = 0;
    const int CriticalHit = 1;
    const int MissedHit = 2;

    /// <summary>Writes a normal attack with its cover, pursuit and reactions; a counter names its target.</summary>
    public void NormalAttackLog(Member actionMember, Member? targetMember)
    {
        // Stays 0 when no hit lands, and ReactToHit then does nothing, since both of its reactions
        // need at least 1 damage.
        m_reflectDamage = 0;
        m_isCoverFlag = false;
        m_wakeFlag = false;
        m_battleLog.Line($"@CinemaInit   {(int)eActionKind.NormalAttack}");
        if (m_battleData.GetMemberListFromTeam(actionMember) is not { } targets)
            return;
        // The aim replaces the target only when the attack has a single one; an attack on several
        // keeps its own list.
        if (targetMember != null && targets.Length == 1)
            targets[0] = targetMember;

        // Must run before the hits, because it changes targets[0] in place and the hit is then
        // rolled against the coverer.
        var covered = actionMember.IsEnemy ? ResolveCover(actionMember, targets) : null;
        var pursuer = actionMember.IsChara ? RollPursuer(actionMember) : null;
        WriteAttackHits(actionMember, pursuer, targets);
        // WriteAttackHits has registered the coverer as target 0. The coverer now gets the Cover
        // registers too, and the replaced member takes over Target 0.
        if (covered != null)
        {
            AddCoverMember(0, targets[0]);
            AddTargetMember(0, covered);
        }
        m_battleLog.Set("ActionCount", 1).Set("TargetCount", targets.Length);
        if (actionMember.IsChara)
            PlayPartyAttack(actionMember, pursuer != null);
        else
            PlayEnemyAttack(actionMember);

        // One landed hit is enough to run SleepUpdate on the whole target list; if all hits miss,
        // nobody is updated.
        if (m_wakeFlag)
            Array.ForEach(targets, SleepUpdate);
        var element = AttackElement(actionMember, null);
        // Reactions belong to targets[0], which is the coverer after a cover. They come before the
        // counters, whose nested attacks reset the fields read here.
        ReactToHit(actionMember, targets[0], m_reflectDamage, element, AttributeOf(actionMember), m_isCoverFlag);
        CounterLog(actionMember, targetMember, targets);
    }

    /// <summary>Resolves one hit of a normal attack and writes its result.</summary>
    public void NormalAttackResultLog(Member attacker, Member target, int index, bool isPursuit)
    {
        // For an attacker who is free to act, a roll equal to the hit percentage already misses:
        // at 80, a roll of 79 lands and 80 does not. A miss returns before the gauges, the HP and
        // the wake flag are touched.
        if (HitPercent(attacker, target) <= Dice.Range(0, 100) && !attacker.IsActionBanned)
        {
            AddResultDamage(index, 0, MissedHit, 0);
            return;
        }

        m_isCritical = CriticalCheack(attacker);
        var damage = DamageCalculateNormalAttack(attacker, target, m_isCritical, m_isCoverFlag);
        // Kept before the tutorial limit below, so a reflection is based on the full damage. With
        // 50 damage against 30 HP under the limit, the target loses 29 but 50 is remembered.
        m_reflectDamage = damage;
        m_wakeFlag = true;
        if (target.IsChara ? !BattleTutorialSteps.IsOver : BattleTutorialSteps.SparesEnemies)
            damage = Math.Min(damage, target.HP - 1);

        setSP(attacker, isAttack: true);
        setSP(target, isAttack: false);
        ReduceHP(target, damage);
        // The sum also does the work: ApplyHitPassive runs once for each passive of the attacker,
        // with the limited damage, and those that absorb nothing add 0.
        var absorbed = attacker.PassiveSkillList.Sum(passive => ApplyHitPassive(attacker, target, passive, damage, isPursuit));
        AddResultDamage(index, damage, m_isCritical ? CriticalHit : PlainHit, absorbed);
    }

    static EBattleAttribute AttributeOf(Member attacker) =>
        attacker.IsPhysicalAttack ? EBattleAttribute.eSLASH_DAMAGED : EBattleAttribute.eMAGIC_DAMAGED;

    /// <summary>
    /// The pattern fails on a null EnemyInfo, so a member without one counts as hitting a single
    /// target.
    /// </summary>
    static bool HitsEveryone(Member enemy) => enemy.EnemyInfo is { eAttackTargetKind: eAttackTargetKind.All };

    /// <summary>
    /// Accuracy minus evasion, in percentage points and not clamped: 100 against 15 gives 85, and a
    /// result of 0 or less loses to a roll of 0 or more.
    /// </summary>
    static int HitPercent(Member attacker, Member target) =>
        Percentage(attacker, attacker.Dex, EAbnormalStateTarget.eSDA, EBattleEffectTarget.eHIT)
        - Percentage(target, target.Eva, EAbnormalStateTarget.eDDG, EBattleEffectTarget.eAVOID);

    /// <summary>
    /// Adds the bonus from states and the rate from passives to the base stat; the cast drops any
    /// fraction of the passive part.
    /// </summary>
    static int Percentage(Member member, int stat, EAbnormalStateTarget byStates, EBattleEffectTarget byPassives) =>
        stat + GetStateAdd(byStates, member.GetStateList()) + (int)ParamChange(member, eSTATUS_RATE, byPassives);

    /// <summary>
    /// Puts a covering ally in the first target's place and gives the member it replaced. A coverer can be covered in turn.
    /// </summary>
    Member? ResolveCover(Member attacker, Member[] targets)
    {
        // Holds the member replaced last. If B covers A and C then covers B, targets[0] ends as C
        // and the result is B. The array needs at least one entry.
        Member? covered = null;
        foreach (var ally in LivingParty)
        {
            // Read afresh for each ally, since an earlier ally may have taken this place.
            var target = targets[0];
            if (ally.Team != target.Team || ally.CharaMemberData?.CharaID == target.CharaMemberData?.CharaID || ally.IsActionBanned)
                continue;
            // The condition is tested before the chance, so only passives that fit the target
            // roll, and the first to pass ends the search.
            if (ally.PassiveSkillList.Find(passive => Covers(passive, target) && Chance.Passes(passive.effectValue)) is not { } cover)
                continue;

            m_battleLog.Set("SkillName", BattleScript.Word((ParentCharaSkill(ally, cover) ?? cover).name), ",");
            m_isCoverFlag = true;
            covered = target;
            targets[0] = ally;
            if (HitsEveryone(attacker))
                m_battleLog.Set("CoveredMemberNum", 0);
        }
        return covered;
    }

    /// <summary>
    /// The half and dying kinds look at the HP state of whoever holds the first place now, which
    /// may be an earlier coverer.
    /// </summary>
    static bool Covers(ActiveSkill passive, Member target) => passive.effect switch
    {
        eCOVER => true,
        eCOVER_HPHALF => target.IsHalfHP,
        eCOVER_DYING => target.IsNearDeath,
        _ => false,
    };

    // Every ally rolls; the last one to pass pursues.
    Member? RollPursuer(Member attacker) =>
        LivingParty.Where(ally => ally != attacker && !ally.IsActionBanned && RollsPassive(ally, ePURSUIT)).ToList().LastOrDefault();

    /// <summary>
    /// Each passive of the kind rolls on its own until one passes, so two that each pass half the
    /// time succeed in three cases out of four.
    /// </summary>
    static bool RollsPassive(Member member, EBattleEffectKind kind) =>
        member.Passives(kind).Any(passive => Chance.Passes(passive.effectValue));

    void WriteAttackHits(Member attacker, Member? pursuer, Member[] targets)
    {
        // The attacker is registered before the hits and the targets after them, so the attacker's
        // registers hold HP and gauges from before the blow and the targets' those from after it.
        AddAttacker(0, attacker);
        foreach (var (i, target) in targets.Index())
            NormalAttackResultLog(attacker, target, i, isPursuit: false);
        if (pursuer != null)
        {
            // The pursuer uses index 1 for both its actor and its result registers, and strikes
            // only the first target.
            AddAttacker(1, pursuer);
            NormalAttackResultLog(pursuer, targets[0], 1, isPursuit: true);
        }
        foreach (var (i, target) in targets.Index())
            AddTargetMember(i, target);
    }

    void AddAttacker(int index, Member attacker)
    {
        m_battleLog.Set($"StateIndexCount{index}", 0, "   ").Set($"ElementID{index}", AttackElement(attacker, null));
        AddActionMember(index, attacker);
    }

    void PlayPartyAttack(Member attacker, bool isPursued)
    {
        // Written with two digits, so weapon kind 3 plays Pursuit_03_1.
        var weapon = (int)attacker.WeaponKind;
        m_battleLog.Line("@BAG_IncAttack");
        if (isPursued)
            m_battleLog.Line("@BAG_IncAttack").Play($"Pursuit_{weapon:D2}_1");
        else
            m_battleLog.Play(AttackDirectionOf(attacker));
    }

    /// <summary>The direction of a fighter's normal attack, when nobody covers its target and nobody pursues it.</summary>
    public static string AttackDirectionOf(Member attacker) =>
        attacker.IsEnemy ? attacker.EnemyInfo?.sNormalAttackFile is { Length: > 0 } own ? own : "NormalAttack_Enemy"
        : $"NormalAttack_{(int)attacker.WeaponKind:D2}";

    void PlayEnemyAttack(Member attacker)
    {
        var direction = AttackDirectionOf(attacker);
        // A covered attack plays a cover direction, which receives the enemy's own direction
        // through the IncludeCinema register.
        if (m_isCoverFlag)
            m_battleLog.Set("IncludeCinema", direction).Play(HitsEveryone(attacker) ? "CoverAll" : "Cover");
        else
            m_battleLog.Play(direction);
    }

    /// <summary>Applies one of the attacker's passives to a hit that landed, and gives the HP that it absorbed.</summary>
    int ApplyHitPassive(Member attacker, Member target, ActiveSkill passive, int damage, bool isPursuit)
    {
        switch (passive.effect)
        {
            case eSTATE_GRANT:
                AbnormalStateLog(attacker, target, passive, isPursuit);
                return 0;
            // When a guard on a case fails, the passive falls to the default branch, so an
            // absorbing passive under a heal ban still goes through ElementRecoveryCheack.
            case eHP_ABSORB when !attacker.IsHealBanned:
                var applies = passive.trigger != EBattleEffectTrigger.eATTACK_CRITICAL || CriticalCheack(attacker);
                return applies ? AbsorbHP(attacker, passive, damage) : 0;
            case eBUFF_DELETE when passive.trigger == EBattleEffectTrigger.eATTACK_NONSKILL && Chance.Passes(passive.effectValue):
                // The passive has fired, and is announced, whether or not the target held a buff.
                RemoveBuffs(target);
                // Read by ShapedAction after the action and cleared by EffectCinemaFirstHalf
                // before the next one.
                m_isBuffDeleteFlag = true;
                return 0;
            default:
                return ElementRecoveryCheack(attacker, passive, damage, null);
        }
    }
}
