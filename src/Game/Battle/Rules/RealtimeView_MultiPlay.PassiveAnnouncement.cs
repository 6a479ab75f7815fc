/*
 * Announces, ahead of each action, the party passives that matter to it. EffectCinemaFirstHalf
 * runs before the action: it collects passives that came into force, appends a placeholder to the
 * script and clears the action's flags. The action then sets those flags, and
 * EffectCinemaSecondHalf reads them, adds the passives that shaped the action and replaces the
 * placeholder with the finished text. The two must be called as a pair around one action, because
 * the collected members and skills stay in shared fields between them. Both do nothing until the
 * tutorial is over.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// With AdventBattleTurn at 0 or below, log turns up to and including this one treat the whole
    /// party as having just entered.
    /// </summary>
    const int LastOpeningLogTurn = 2;

    /// <summary>
    /// Before an action: notes the passives that the last turn brought into force and reserves their place in the script.
    /// </summary>
    public void EffectCinemaFirstHalf(Member actionMember)
    {
        if (!BattleTutorialSteps.IsOver)
            return;
        m_passiveSkillMemberList.Clear();
        m_passiveSkillDic.Clear();
        // Has to come before the flags are cleared below, since CameIntoForce reads what the
        // previous action and its regeneration left in them.
        CollectAnnouncements(CameIntoForce);
        // The snapshot lets ProtectedInAction tell afterwards who lost HP in this action.
        foreach (var member in Fighters)
            member.HPBefore = member.HP;
        m_battleLog.Append(BattleScript.PassiveReserve);

        m_isCoverFlag = m_isCritical = m_isAbsorbFlag = m_isHPRegeneFlag = m_isSPRegeneFlag = m_isBuffDeleteFlag = false;
        m_isQuickFlagList.Clear();
        m_isAddStateList.Clear();
        m_battleData.ClearActionFlags();
    }

    /// <summary>After an action: adds the passives that shaped it and puts the announcement in the reserved place.</summary>
    public void EffectCinemaSecondHalf(Member actionMember)
    {
        if (!BattleTutorialSteps.IsOver)
            return;
        // Adds to what the first half collected. A protecting passive may belong to any living
        // party member, a shaping one only to the actor.
        CollectAnnouncements((member, passive) =>
            ProtectedInAction(member, passive) || (member == actionMember && ShapedAction(member, passive)));
        m_effectBattleLog.Clear();
        if (m_passiveSkillMemberList.Count > 0)
            WriteAnnouncement();
        // With nothing to announce the text is empty, so the placeholder is simply removed.
        m_battleLog.Replace(BattleScript.PassiveReserve, m_effectBattleLog.ToString());
        // Set only after the announcement, because the next first half uses it to match the
        // absorb, regeneration and action-turn flags to their owner.
        m_actionMemberBefore = actionMember;
        // Newcomers count as just entered for one announcement only.
        m_joinMemberList.Clear();
    }

    /// <summary>
    /// Collects the parent skills of the matching passives for each living party member; a passive
    /// without a parent skill is dropped. The member list keeps the order of first appearance,
    /// which later numbers the registers.
    /// </summary>
    void CollectAnnouncements(Func<Member, ActiveSkill, bool> isAnnounced)
    {
        foreach (var member in LivingParty)
        {
            var skills = member.PassiveSkillList
                .Where(passive => isAnnounced(member, passive))
                .Select(passive => ParentCharaSkill(member, passive))
                .OfType<ActiveSkill>()
                .ToList();
            if (skills.Count == 0)
                continue;
            // A member already noted in the first half keeps its place and only gains skills.
            if (m_passiveSkillDic.TryAdd(member.UniqueID, skills))
                m_passiveSkillMemberList.Add(member.UniqueID);
            else
                m_passiveSkillDic[member.UniqueID].AddRange(skills);
        }
    }

    void WriteAnnouncement()
    {
        m_effectBattleLog.Wait().Init();
        foreach (var (n, uniqueID) in m_passiveSkillMemberList.Index())
        {
            // Several passives can share one parent skill, and both halves can add it, so each
            // skill is named once per member.
            var skills = m_passiveSkillDic[uniqueID].DistinctBy(skill => skill.id).ToList();
            // The register name joins member and skill index: SkillName01 is the second skill of
            // the first member.
            foreach (var (k, skill) in skills.Index())
                m_effectBattleLog.Line($"@CinemaSetRegister  @SkillName{n}{k}, {BattleScript.Word(skill.name)}");
            m_effectBattleLog.Set($"TargetMember{n}", uniqueID).Set($"SkillCount{n}", skills.Count);
        }
        m_effectBattleLog.Set("TargetCount", m_passiveSkillMemberList.Count).Play("BattleEffectStart");
    }

    bool CameIntoForce(Member member, ActiveSkill passive)
    {
        // The flags record that something happened but not to whom, so they count only for the
        // member who acted last.
        var actedLast = member == m_actionMemberBefore;
        return passive.effect switch
        {
            eHP_ABSORB or eELEMENT_ATTACK_HP_ABSORB => actedLast && m_isAbsorbFlag,
            eACTIONTURN => actedLast && m_isQuickFlagList.Contains(passive.id) && (passive.trigger != eHP_MAX || member.IsFullHP),
            eHP_REGENE => actedLast && m_isHPRegeneFlag,
            eSP_REGENE => actedLast && m_isSPRegeneFlag,
            _ => IsNewlyTriggered(member, passive.trigger),
        };
    }

    bool IsNewlyTriggered(Member member, EBattleEffectTrigger trigger)
    {
        // Someone who just entered has no earlier HP to compare, so meeting the HP condition is
        // enough.
        var justEntered = m_joinMemberList.Contains(member.UniqueID)
            || m_battleData is { AdventBattleTurn: <= 0, BattleLogTurn: <= LastOpeningLogTurn };
        // HP triggers are announced on crossing the limit, not while staying beyond it. A member
        // at half HP now is announced if its rate was 0.6 before, but not if it was already 0.45
        // or exactly 0.5.
        return trigger switch
        {
            eBATTLE_START => justEntered,
            eHP_MAX or eATTACK_HPMAX or eITEM_ATTACK_HPMAX or eATTACK_ITEM_ATTACK_HPMAX =>
                member.IsFullHP && (justEntered || member.HPRateBefore < 1),
            eATTACK_HPHALF or eDAMAGED_HPHALF or eITEM_ATTACK_HPHALF or eATTACK_ITEM_ATTACK_HPHALF
                or eDAMAGED_HPHALF_PHYSICS or eDAMAGED_HPHALF_MAGIC =>
                member.IsHalfHP && (justEntered || member.HPRateBefore > 0.5f),
            eATTACK_HPDYING or eDAMAGED_HPDYING or eITEM_ATTACK_HPDYING or eATTACK_ITEM_ATTACK_HPDYING
                or eDAMAGED_HPDYING_PHYSICS or eDAMAGED_HPDYING_MAGIC =>
                member.IsNearDeath && (justEntered || member.HPRateBefore > Member.NearDeathRate),
            _ => false,
        };
    }

    /// <summary>
    /// Needs a net loss since the snapshot: 100 to 80 counts, while a loss healed back in full does
    /// not. This also narrows the cover flag, which does not name the coverer, to members who were
    /// hurt.
    /// </summary>
    bool ProtectedInAction(Member member, ActiveSkill passive) => member.HP < member.HPBefore && passive switch
    {
        { effect: eDAMAGE_RATE, trigger: eDAMAGED_STRONG } => m_battleData.m_isLevelDamagedFlag,
        { effect: eCOVER or eCOVER_HPHALF or eCOVER_DYING } => m_isCoverFlag,
        _ => false,
    };

    /// <summary>
    /// The two ranges rely on the five turn kinds of each group being consecutive in the enum, so
    /// inserting or reordering values there changes what matches.
    /// </summary>
    bool ShapedAction(Member actor, ActiveSkill passive) => passive.effect switch
    {
        eDAMAGE_RATE => RaisedAmount(actor, passive.trigger),
        eBUFF_DELETE => m_isBuffDeleteFlag,
        >= ePHYSICS_ATTACK_TURN_1 and <= ePHYSICS_ATTACK_TURN_5 => m_battleData.m_isTurnPhysicalAttackUpFlag,
        >= eMAGIC_ATTACK_TURN_1 and <= eMAGIC_ATTACK_TURN_5 => m_battleData.m_isTurnMagicAttackUpFlag,
        _ => false,
    };

    /// <summary>
    /// Maps each trigger to the flag that the damage or recovery rules left in m_battleData.
    /// eATTACK_HPMAX has no flag and is judged by the actor's HP at the time of this call.
    /// </summary>
    bool RaisedAmount(Member actor, EBattleEffectTrigger trigger) => trigger switch
    {
        eRECOVER => m_battleData.m_isRecoverUpFlag,
        eITEM_ATTACK => m_battleData.m_isAttackItemFlag,
        eITEM_RECOVER => m_battleData.m_isRecoverItemFlag,
        eCHAIN => m_battleData.m_isChainSkillFlag,
        eATTACK_HPMAX => actor.IsFullHP,
        eATTACK_STRONG => m_battleData.m_isLevelAttackFlag,
        eATTACK_ABNORMALSTATE => m_battleData.m_isTargetAbnormalStateFlag,
        eATTACK_DESIGN or eATTACK_DESIGN_RACE => m_battleData.m_isDesignUpFlag,
        eATTACK_SKILL => m_battleData.m_isSkillFlag,
        _ => false,
    };
}
