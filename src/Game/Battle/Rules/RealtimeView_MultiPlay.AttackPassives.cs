/*
 * Works out the factors that passives, item effects and the zone put on damage and healing. The
 * two AttackPassiveSkill overloads start from 1 and pass the rate through several filtered
 * products: triggers particular to the action, then triggers shared by attacks and items, with the
 * zone's element boost on top. The check methods decide whether one effect applies, and some also
 * set flags in m_battleData, so calling them is not free of side effects. AttackPassiveSkillStatus
 * works apart from these and rewrites the member's stored attack.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

// A check written `flag |= condition` latches: once it has held, it holds for every later hit of the action.
public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Indexed by the distance of a passive's kind from the first kind of its series, so the five
    /// kinds of each series must stay consecutive in the enumeration.
    /// </summary>
    static readonly float[] AttackGrowthSteps = [0.01f, 0.02f, 0.03f, 0.04f, 0.05f];

    /// <summary>The attack factor of a normal attack or a skill.</summary>
    public float AttackPassiveSkill(Member actor, Member target, int elementID, bool isCritical, bool isSkill, bool recovery)
    {
        var passives = actor.PassiveSkillList;
        // This pass tests the passives themselves, whereas the shared pass below tests their
        // components.
        var rate = Boosted(1f, passives, passive => AttackPassiveSkillCheck(actor, target, elementID, isCritical, isSkill, passive));
        return AttackPassiveSkillShare(actor, target, elementID, passives, rate, isSkill, recovery);
    }

    /// <summary>The factor on an item's damage or healing.</summary>
    public float AttackPassiveSkill(Member actor, Member target, int elementID, List<ActiveSkill> item, ECategory category, bool wdraw)
    {
        var passives = actor.PassiveSkillList;
        var heals = category == ECategory.eRECOVERY;
        // The item's rate effects count only when trigger and category agree: eITEM_RECOVER on a
        // recovery item or eITEM_ATTACK on a bomb.
        var rate = Boosted(1f, item, part => part.effect == eITEM_RATE
            && (part.trigger, category) is (eITEM_RECOVER, ECategory.eRECOVERY) or (eITEM_ATTACK, ECategory.eBOMB));
        // The item's effects and the user's passives go through the shared triggers together. The
        // two passes after this keep them apart, because the same trigger can follow different
        // rules for each.
        rate = AttackPassiveSkillShare(actor, target, elementID, [.. item, .. passives], rate, isSkill: false, recovery: heals);
        rate = Boosted(rate, WithComponents(item), part => AttackPassiveSkillItemCheck(actor, target, category, part));
        return Boosted(rate, passives, passive => AttackPassiveSkillCheck(actor, target, category, passive, wdraw));
    }

    /// <summary>Applies the factors that attacks and items share, and the zone's unless the action heals.</summary>
    public float AttackPassiveSkillShare(
        Member actor, Member target, int elementID, List<ActiveSkill> list, float rate, bool isSkill, bool recovery)
    {
        rate = Boosted(rate, WithComponents(list), skill => AttackPassiveSkillShareCheck(actor, target, isSkill, skill));
        // Healing and an unknown zone leave the rate without a zone factor.
        if (recovery || MasterData.Zone.Find(m_battleData.Zone) is not { } zone)
            return rate;
        // Only the first matching zone effect counts, even if several name the element; a value of
        // 0.3 multiplies the rate by 1.3.
        var boost = zone.effectlist
            .Select(id => MasterData.ZoneEffect.Find(id))
            .FirstOrDefault(effect => effect is { effect: EZoneEffect.eELEMENT } && effect.element == elementID);
        return boost == null ? rate : rate * (1 + boost.value);
    }

    /// <summary>
    /// The effect kind is tested first, so a latch moves only when a damage-rate passive with that
    /// trigger is examined. eATTACK_DESIGN_RACE sets the same flag as eATTACK_DESIGN but still
    /// answers for the present target alone, so a race match makes a later eATTACK_DESIGN check
    /// hold. A trigger that names no element gives null, which equals no elementID.
    /// </summary>
    public bool AttackPassiveSkillCheck(Member actor, Member target, int elementID, bool isCritical, bool isSkill, ActiveSkillBase skill) =>
        skill.effect == eDAMAGE_RATE && skill.trigger switch
        {
            eATTACK => true,
            eATTACK_HPMAX => actor.IsFullHP,
            eATTACK_HPHALF => actor.IsHalfHP,
            eATTACK_HPDYING => actor.IsNearDeath,
            eATTACK_STRONG => m_battleData.m_isLevelAttackFlag |= target.Level >= actor.Level,
            eATTACK_ABNORMALSTATE => m_battleData.m_isTargetAbnormalStateFlag |= HasAnyState(target),
            eATTACK_JELLY => target.EnemyMemberData is { EnemyKind: (int)eEnemyKind.Jelly },
            eATTACK_CRITICAL => isCritical,
            eATTACK_SKILL => m_battleData.m_isSkillFlag |= isSkill,
            eATTACK_NOT_MACE => actor.WeaponKind is not (0 or EWeaponKind.eMACE),
            eATTACK_DESIGN => m_battleData.m_isDesignUpFlag |= NamesEnemy(skill, target),
            eATTACK_DESIGN_RACE => NamesRace(skill, target) && (m_battleData.m_isDesignUpFlag = true),
            _ => BattleElements.OfAttackTrigger(skill.trigger) == elementID,
        };

    /// <summary>Whether one of the user's passives applies to an item.</summary>
    public bool AttackPassiveSkillCheck(Member actor, Member target, ECategory category, ActiveSkillBase skill, bool isWdraw)
    {
        // On a second throw, the passive that allows such throws also scales the damage by its own
        // effect value: 0.2 gives a factor of 1.2.
        if (skill.effect != eDAMAGE_RATE)
            return isWdraw && SecondThrowChance(skill.effect) != null;

        // The item rules give the answer for this target, and the switch then latches some
        // triggers. For eATTACK_ITEM_ATTACK it replaces the answer: as a passive it applies only
        // to a second throw, though as an item's own effect it always applies.
        var holds = AttackPassiveSkillItemCheck(actor, target, category, skill);
        return skill.trigger switch
        {
            eRECOVER => m_battleData.m_isRecoverUpFlag |= holds,
            eITEM_ATTACK => m_battleData.m_isAttackItemFlag |= holds,
            eITEM_RECOVER => m_battleData.m_isRecoverItemFlag |= holds,
            eITEM_ATTACK_STRONG => m_battleData.m_isLevelItemAttackFlag |= holds,
            eATTACK_ITEM_ATTACK => isWdraw,
            _ => holds,
        };
    }

    /// <summary>Whether one of an item's own effects applies.</summary>
    public static bool AttackPassiveSkillItemCheck(Member actor, Member target, ECategory category, ActiveSkillBase skill) =>
        skill.effect == eDAMAGE_RATE && skill.trigger switch
        {
            eRECOVER or eITEM_RECOVER => category == ECategory.eRECOVERY,
            eITEM_ATTACK => category == ECategory.eBOMB,
            eITEM_ATTACK_HPMAX => actor.HPRate == 1,
            eITEM_ATTACK_HPHALF => actor.IsHalfHP,
            eITEM_ATTACK_HPDYING => actor.IsNearDeath,
            eITEM_ATTACK_STRONG => target.Level >= actor.Level,
            eITEM_ATTACK_ABNORMALSTATE => HasAnyState(target),
            eITEM_ATTACK_DESIGN_RACE => NamesRace(skill, target),
            eITEM_ATTACK_DESIGN => NamesEnemy(skill, target),
            eATTACK_ITEM_ATTACK => true,
            _ => false,
        };

    /// <summary>
    /// Nothing latches here, so these conditions are judged afresh for each target.
    /// </summary>
    public static bool AttackPassiveSkillShareCheck(Member actor, Member target, bool isSkill, ActiveSkillBase skill) =>
        skill.effect == eDAMAGE_RATE && skill.trigger switch
        {
            eATTACK_ITEM_ATTACK_HPMAX => actor.IsFullHP,
            eATTACK_ITEM_ATTACK_HPHALF => actor.IsHalfHP,
            eATTACK_ITEM_ATTACK_HPDYING => actor.IsNearDeath,
            eATTACK_ITEM_ATTACK_STRONG => target.Level >= actor.Level,
            eATTACK_ITEM_ATTACK_ABNORMALSTATE => HasAnyState(target),
            eATTACK_ITEM_ATTACK_DESIGN_RACE => NamesRace(skill, target),
            // Despite its name, this trigger is for skills.
            eATTACK_ITEM_ATTACK_NONSKILL => isSkill,
            _ => false,
        };

    /// <summary>The user's own attack, as far as it adds to an item's power.</summary>
    public static float AttackPassiveSkillBase(Member actor, List<ActiveSkill> item) =>
        item.Concat(actor.PassiveSkillList).Sum(skill => skill.effect switch
        {
            eITEM_PHYSICS_ADD => actor.Atk,
            eITEM_MAGIC_ADD => actor.MagicAtk,
            _ => 0,
        });

    /// <summary>Raises the stored attack of a member whose passives grow with every turn, up to their caps.</summary>
    public void AttackPassiveSkillStatus(Member actor)
    {
        var isPhysical = actor.IsPhysicalAttack;
        // A reference to the flag of the series in use, so that the loop can set either flag
        // through one name.
        ref var isGrowing = ref isPhysical ? ref m_battleData.m_isTurnPhysicalAttackUpFlag : ref m_battleData.m_isTurnMagicAttackUpFlag;
        var growth = 1f;
        foreach (var passive in actor.PassiveSkillList)
        {
            // A passive of the other series or of another kind gives an index outside the table
            // and is skipped.
            var level = passive.effect - (isPhysical ? ePHYSICS_ATTACK_TURN_1 : eMAGIC_ATTACK_TURN_1);
            if (level < 0 || level >= AttackGrowthSteps.Length)
                continue;
            // With a step of 0.02 and an ActionTurn of 4 the bonus is 0.02 * 5 = 0.10; a cap of
            // 0.08 cuts it to 0.08, making the growth 1.08.
            var bonus = AttackGrowthSteps[level] * (actor.ActionTurn + 1);
            isGrowing = true;
            // Passing the cap clears both flags, while meeting it exactly does not. A later growth
            // passive in the list can set its flag again, so the order of the passives matters.
            if (bonus > passive.effectValue)
                m_battleData.m_isTurnPhysicalAttackUpFlag = m_battleData.m_isTurnMagicAttackUpFlag = false;
            growth += Math.Min(bonus, passive.effectValue);
        }

        // Without growth the stored attack keeps its present value rather than returning to the
        // original.
        if (growth == 1)
            return;
        // Starts from the original value, so calling this each turn does not compound the growth.
        // The cast drops the fraction: 105 * 1.1 gives 115.
        if (isPhysical)
            actor.Atk = (int)(growth * actor.AtkOrigin);
        else
            actor.MagicAtk = (int)(growth * actor.MagicAtkOrigin);
    }

    /// <summary>
    /// Multiplies the factors of the matching passives, and latches the recovery flag through the
    /// check.
    /// </summary>
    public float RecoverPassiveSkill(Member actor) =>
        Boosted(1f, actor.PassiveSkillList, passive => AttackPassiveSkillRecoverCheck(actor, passive));

    /// <summary>
    /// The flag stays set once a passive has matched, but the result concerns this passive alone.
    /// </summary>
    public bool AttackPassiveSkillRecoverCheck(Member actor, ActiveSkillBase skill)
    {
        var applies = skill is { effect: eDAMAGE_RATE, trigger: eRECOVER };
        m_battleData.m_isRecoverUpFlag |= applies;
        return applies;
    }

    /// <summary>
    /// Factors multiply rather than add: 0.1 and 0.2 turn 1 into 1.1 * 1.2 = 1.32. Each skill is
    /// tested exactly once, in list order, which matters because the tests may set flags. With no
    /// match the rate comes back unchanged.
    /// </summary>
    static float Boosted(float rate, IEnumerable<ActiveSkillBase> skills, Func<ActiveSkillBase, bool> applies) =>
        skills.Where(applies).Aggregate(rate, (product, skill) => product * (1 + skill.effectValue));

    static IEnumerable<ActiveSkillBase> WithComponents(List<ActiveSkill> skills) => skills.SelectMany(skill => skill.Components());

    static bool HasAnyState(Member member) => member.GetStateList().Count > 0;

    /// <summary>
    /// Here enemyList is read as enemy DFs, and a target without enemy data never matches.
    /// </summary>
    static bool NamesEnemy(ActiveSkillBase skill, Member target) =>
        target.EnemyMemberData is { } enemy && skill.enemyList.Contains(enemy.DF);

    /// <summary>
    /// The same list is read as enemy kinds here; the trigger decides which reading applies.
    /// </summary>
    static bool NamesRace(ActiveSkillBase skill, Member target) =>
        target.EnemyMemberData is { } enemy && skill.enemyList.Contains(enemy.EnemyKind);
}
