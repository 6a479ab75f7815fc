/*
 * Works out the damage or healing of normal attacks, skills and items. Each calculation combines
 * attack and defence terms with the element, the passives and a random spread, cuts the result to
 * a whole number, and then lets EndureJudge, InvalidJudge and a lower limit adjust it. The amount
 * is scored through ScoreHit and returned, but not taken from the target's HP; that is left to the
 * caller, for instance through ReduceHP. A calculation uses up barriers and may spend the target's
 * one endurance, so it must run once per real hit and not as a preview.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

// Everything here is single precision, and the brackets fix the order of rounding.
public sealed partial class RealtimeView_MultiPlay
{
    const float AttackWeight = 0.25f;
    /// <summary>
    /// Negative because the defence term is added to the attack term. Attack 400 against defence
    /// 200 gives 100 - 25 = 75, so a point of attack weighs as much as two of defence.
    /// </summary>
    const float DefenceWeight = -0.125f;
    const float CriticalFactor = 1.2f;
    const int ChainBonusPercent = 20;

    static readonly int[] FourElements = [(int)EElement.eFIRE, (int)EElement.eWATER, (int)EElement.eWIND, (int)EElement.eEARTH];

    /// <summary>
    /// Without states, resistance or passives and with a spread of 1, attack 400 against defence
    /// 200 gives 75, or 90 as a critical hit.
    /// </summary>
    public int DamageCalculateNormalAttack(Member actionMember, Member targetMember, bool isCritical, bool isCover)
    {
        var element = AttackElement(actionMember, null);
        var attackFactor = AttackPassiveSkill(actionMember, targetMember, element, isCritical, isSkill: false, recovery: false);
        AttackPassiveSkillStatus(actionMember);

        var isPhysical = actionMember.IsPhysicalAttack;
        var power = ElementFactor(targetMember, element) * (AttackTerm(actionMember, isPhysical) + DefenceTerm(targetMember, isPhysical));
        var defenceFactor = DefensePassiveSkill(actionMember, targetMember, element, AttributeOf(actionMember), isCover, isItem: false);
        var value = (int)(defenceFactor * (attackFactor * ((isCritical ? CriticalFactor : 1f) * (DamageSpread() * power))));

        value = EndureJudge(targetMember, value);
        // The limit also catches negative values: attack 100 against defence 400 gives 25 - 50 =
        // -25 and ends as 1. A shielded target takes 1 as well.
        var damage = InvalidJudge(targetMember, isPhysical) ? 1 : Math.Max(value, 1);
        ScoreHit(actionMember, targetMember, damage, targetMember.ElementValue(element), isCritical);
        return damage;
    }

    /// <summary>The damage or healing of one skill effect on one target.</summary>
    public int DamageCalculateSkill(Member actionMember, Member targetMember, ActiveSkillBase skill)
    {
        var isSplit = skill.element == (int)EElement.e4ELEMENTS;
        var elements = isSplit ? FourElements : [skill.element];
        // A four-element skill of value 2 strikes with 0.5 for each element, and each part meets
        // its own resistance, passives and random spread.
        var share = isSplit ? skill.effectValue * 0.25f : skill.effectValue;

        // Rounded per element, so the total can be lower than the unsplit amount.
        var amount = WithChainBonus(actionMember, elements.Sum(element => SkillAmount(actionMember, targetMember, skill, element, share)));
        // Healing must not reach EndureJudge, which would take 500 points on a target with 300 HP
        // for a lethal hit and spend the endurance.
        if (skill.effect is not (eHP_RECOVERY or eDEAD_REVIVE))
            amount = EndureJudge(targetMember, amount);
        if (skill.effect != eHP_RECOVERY && InvalidJudge(targetMember, actionMember.IsPhysicalAttack))
            amount = 0;

        // eHP1_DAMAGE ignores everything worked out so far and leaves the target exactly 1 HP, so
        // a target already at 1 gets 0. The last arm raises a shielded hit from 0 back to 1.
        amount = skill.effect switch
        {
            eHP_RECOVERY when targetMember.IsHealBanned => 0,
            eHP1_DAMAGE => targetMember.HP - 1,
            _ => Math.Max(amount, 1),
        };
        ScoreHit(actionMember, targetMember, amount, Math.Max(elements.Max(targetMember.ElementValue), 0));
        return amount;
    }

    /// <summary>The damage or healing of an item on one target; the last such effect of the item decides.</summary>
    public int DamageCalculateItem(Member actionMember, Member targetMember, List<ActiveSkill> item, ECategory category, bool wdraw)
    {
        var element = AttackElement(actionMember, item);
        var elementFactor = ElementFactor(targetMember, element);
        var physicalDefence = DefenceTerm(targetMember, isPhysical: true);
        var magicDefence = DefenceTerm(targetMember, isPhysical: false);
        var attackFactor = AttackPassiveSkill(actionMember, targetMember, element, item, category, wdraw);

        var amount = 0;
        // Stays null until a part deals physical or magic damage, so an item that only heals is
        // never tested against a shield.
        bool? isPhysical = null;
        foreach (var part in item)
        {
            if (part.effect == eHP_RECOVERY)
                amount = (int)(attackFactor * (targetMember.HPMax * part.effectValue));
            if (part.effect is not (eDAMAGE or eHP1_DAMAGE or eDAMAGE_REACT))
                continue;

            // The item's own value stands where a normal attack has the member's attack, at the
            // same weight: 200 with nothing added gives 50, and a defence of 160 takes off 20.
            var attack = (AttackPassiveSkillBase(actionMember, item) + part.effectValue) * AttackWeight;
            var defenceFactor = DefensePassiveSkill(actionMember, targetMember, element, part.attribute, isCover: false, isItem: true);
            if (IsPhysical(part.attribute) is not { } physical)
                continue;
            var power = elementFactor * (attack + (physical ? physicalDefence : magicDefence)) * DamageSpread();
            amount = (int)(defenceFactor * (attackFactor * power));
            isPhysical = physical;
        }

        // One healing part is enough to treat the whole item as healing, which keeps it away from
        // EndureJudge.
        var heals = item.Exists(part => part.effect == eHP_RECOVERY);
        if (!heals)
            amount = EndureJudge(targetMember, amount);
        if (isPhysical is { } side && InvalidJudge(targetMember, side))
            amount = 0;
        // Only a healing item on a target barred from healing gives 0; everything else, a shielded
        // hit included, comes to at least 1.
        amount = heals && targetMember.IsHealBanned ? 0 : Math.Max(amount, 1);
        ScoreHit(actionMember, targetMember, amount, targetMember.ElementValue(element));
        return amount;
    }

    /// <summary>The element of an item, or without one of the member's normal attack.</summary>
    public static int AttackElement(Member actionMember, List<ActiveSkill>? item) =>
        (int)((item ?? actionMember.PassiveSkillList).Find(skill => skill.effect == eELEMENT_CHANGE)?.effectValue ?? 0);

    /// <summary>What the member's states add to its resistance to an element.</summary>
    public static int GetElementAdj(Member member, int elementID) =>
        BattleElements.StateTargetOf(elementID) is { } target ? GetStateAdd(target, member.GetStateList()) : 0;

    /// <summary>
    /// The roll is kept in CriticalFlag, so later calls repeat the first answer, whoever is passed,
    /// until the flag is null again. The draw runs from 0 to 99: bonuses of 10 and 5 with a
    /// critical value of 5 succeed on 0 to 19.
    /// </summary>
    public bool CriticalCheack(Member member) =>
        CriticalFlag ??= Dice.Range(0, 100) < GetStateAdd(EAbnormalStateTarget.eQTH, member.StateList)
            + (int)ParamChange(member, eSTATUS_RATE, EBattleEffectTarget.eCRITICAL) + member.Critical;

    public static void ReduceHP(Member target, int damage) => target.HP -= damage;

    /// <summary>Heals the attacker through an element-absorbing passive and gives the amount, 0 when the passive does not apply.</summary>
    public int ElementRecoveryCheack(Member actionMember, ActiveSkill skill, int damage, ActiveSkill? activeSkill)
    {
        if (skill.effect != eELEMENT_ATTACK_HP_ABSORB || actionMember.IsHealBanned)
            return 0;
        var element = activeSkill?.element ?? AttackElement(actionMember, null);
        // A passive whose effectTarget names no element absorbs from every hit; one that names an
        // element needs the hit to match it.
        return BattleElements.Of(skill.effectTarget) is { } required && required != element ? 0 : AbsorbHP(actionMember, skill, damage);
    }

    /// <summary>
    /// Drawn anew on each call: 75 points end between 71 and 78 after rounding down.
    /// </summary>
    static float DamageSpread() => Dice.Range(0.95f, 1.05f);

    /// <summary>
    /// Null means neither side. Skills and items then deal no damage, while IsTriggeredByHit falls
    /// back on the attacker's own kind of attack.
    /// </summary>
    static bool? IsPhysical(EBattleAttribute attribute) => attribute switch
    {
        EBattleAttribute.eSLASH_DAMAGED or EBattleAttribute.eBLOW_DAMAGED => true,
        EBattleAttribute.eMAGIC_DAMAGED => false,
        _ => null,
    };

    /// <summary>
    /// Resistance counts in percent, with the states' share added: 30 and 20 give 0.5, and -50
    /// gives 1.5. Above 100 the factor turns negative, which the callers' lower limit of 1 absorbs.
    /// </summary>
    static float ElementFactor(Member target, int element) =>
        (100 - (target.ElementValue(element) + GetElementAdj(target, element))) / 100f;

    static float AttackTerm(Member attacker, bool isPhysical) => isPhysical
        ? GetStateRate(EAbnormalStateTarget.eSATK, attacker) * attacker.Atk * AttackWeight
        : GetStateRate(EAbnormalStateTarget.eMATK, attacker) * attacker.MagicAtk * AttackWeight;

    static float DefenceTerm(Member target, bool isPhysical) => isPhysical
        ? GetStateRate(EAbnormalStateTarget.eSDEF, target) * target.Def * DefenceWeight
        : GetStateRate(EAbnormalStateTarget.eMDEF, target) * target.MagicDef * DefenceWeight;

    int SkillAmount(Member actor, Member target, ActiveSkillBase skill, int element, float share)
    {
        // Healing depends on the target's maximum HP, not on the actor's attack or the element: a
        // share of 0.25 on 1000 HP gives 250 before the actor's passives.
        if (skill.effect is eHP_RECOVERY or eDEAD_REVIVE)
            return (int)(RecoverPassiveSkill(actor) * (target.HPMax * share));
        // eHP1_DAMAGE ends here too; DamageCalculateSkill sets its amount afterwards.
        if (skill.effect is not (eDAMAGE or eDAMAGE_REACT))
            return 0;

        var elementFactor = ElementFactor(target, element);
        var attackFactor = AttackPassiveSkill(actor, target, element, isCritical: false, isSkill: true, recovery: false);
        var defenceFactor = DefensePassiveSkill(actor, target, element, skill.attribute, isCover: false, isItem: false);
        // Tested only after the passives have run, because they have effects of their own: a hit
        // that is neither physical nor magic still uses up the target's barriers.
        if (IsPhysical(skill.attribute) is not { } isPhysical)
            return 0;
        var power = elementFactor * ((AttackTerm(actor, isPhysical) + DefenceTerm(target, isPhysical)) * share);
        return (int)(defenceFactor * (attackFactor * (DamageSpread() * power)));
    }

    int WithChainBonus(Member actor, int amount)
    {
        var chain = m_battleData.SkillChainCount;
        if (chain < 1)
            return amount;
        // Whole-number arithmetic that multiplies before it divides: 500 at chain 2 becomes 500 +
        // 500 * 2 * 20 / 100 = 700. Dividing chain * 20 by 100 first would lose the bonus below
        // chain 5.
        amount += amount * chain * ChainBonusPercent / 100;
        foreach (var passive in actor.Passives(eDAMAGE_RATE).Where(passive => passive.trigger == EBattleEffectTrigger.eCHAIN))
        {
            m_battleData.m_isChainSkillFlag = true;
            // Passives build on one another and round down each time: two of 0.5 turn 700 into
            // 1050 and then 1575.
            amount = (int)(amount * (1 + passive.effectValue));
        }
        return amount;
    }

    int AbsorbHP(Member attacker, ActiveSkill passive, int damage)
    {
        // At least 1 point is absorbed, even from a hit of 0. The caller gets this computed
        // amount, not the change in HP.
        var heal = Math.Max((int)(damage * passive.effectValue), 1);
        m_isAbsorbFlag = true;
        attacker.HP += heal;
        return heal;
    }

    void ScoreHit(Member actor, Member target, int amount, int resistance, bool isCritical = false)
    {
        // Hits by enemies are not scored.
        if (!actor.IsChara)
            return;
        m_battleData.AdventBattleAddDamage(actor, target, amount);
        m_battleData.AdventBattleOneDamage(actor, target, amount);
        m_battleData.AdventBattleCritical(actor, isCritical);
        m_battleData.AdventBattleWeak(actor, resistance);
    }
}
