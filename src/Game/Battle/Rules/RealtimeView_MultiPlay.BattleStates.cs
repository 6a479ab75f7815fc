/*
 * Gives battle members their states, queues the new ones and writes the log entries that show
 * them. A skill's states pass from AbnormalStateLog through GiveState to StateAddMemberRegister,
 * which groups the members by state in m_stateAddMemberList and may chain further states through
 * plusState. StateUpdateAdd then writes one entry per group, so it has to run after the turn's
 * states are given. StateUpdate plays the ailments a member still has, with poison and burn also
 * costing HP, which in turn may wake a sleeper through SleepUpdate.
 */
using static Greenvine.Game.EBattleEffectTrigger;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    // Buffs, debuffs and barriers above this id are shown even when they did not take hold.
    const int LastQuietlyRefusedState = 100;

    /// <summary>Rolls the states of a skill onto a target and lists those whose chance passed, resisted or not.</summary>
    public void AbnormalStateLog(Member actionMember, Member targetMember, ActiveSkillBase skill, bool isPursmit)
    {
        // Returns before a key is written, so a skill left out here puts no StateIndexCount in the
        // log at all, not even a 0.
        if (skill.trigger is eBATTLE_START or eABNORMALSTATE_ADD || (skill.trigger == ePURSMIT && !isPursmit))
            return;

        // This digit becomes part of the log keys and keeps the two rolls apart: the first state
        // of a pursuit goes under StateIndex10 and its count under StateIndexCount1.
        var attacker = isPursmit ? 1 : 0;
        // The bonuses add up before they multiply the rate: passives of 0.25 and 0.25 give 1.5,
        // which turns an entry rate of 0.4 into 0.6.
        var boost = actionMember.Passives(EBattleEffectKind.eSTATE_GRANT_UP).Aggregate(1f, (sum, passive) => sum + passive.effectValue);
        var count = 0;
        // The filter is lazy, so an entry is rolled only after the state before it was given,
        // along with whatever that state chained.
        foreach (var entry in skill.state.Where(entry => Chance.Passes(boost * entry.rate)))
        {
            m_battleLog.Set($"StateIndex{attacker}{count++}", entry.id, "     ");
            GiveState(targetMember, entry.id);
        }
        m_battleLog.Set($"StateIndexCount{attacker}", count, "   ");
    }

    /// <summary>Notes a new state for the turn end's directions, and lets the member's passives answer it.</summary>
    public void StateAddMemberRegister(int state, Member member)
    {
        // A member already in the group does not match, so a state given twice is shown twice: A,
        // B and then A again make the groups A, B and A.
        var group = m_stateAddMemberList.Find(group => group.state == state && !group.memberList.Contains(member));
        if (group == null)
        {
            group = new AddEffectState(state);
            m_stateAddMemberList.Add(group);
        }
        group.Add(member);
        plusState(state, member);
    }

    /// <summary>Grants the states that a member gains on catching an ailment, each at most once a turn so that the chain ends.</summary>
    public void plusState(int state, Member member)
    {
        // Only ailments set off the chain; a buff, or an id that the master data lacks, ends here.
        if (MasterData.AbnormalState.Find(state)?.IsAbnormalState() != true)
            return;
        foreach (var passive in member.Passives(EBattleEffectKind.eSTATE_GRANT).Where(passive => passive.trigger == eABNORMALSTATE_ADD))
        {
            foreach (var id in Chance.Roll(passive.state))
            {
                // The pair is recorded before the recursive call below, which is what stops it: a
                // passive that grants ailment 7 gets here again with the same pair and is skipped.
                // A failed roll records nothing, so a later ailment can roll it again.
                if (!m_chainedStates.Add((member.UniqueID, id)))
                    continue;
                m_isAddStateList.Add(member.UniqueID);
                member.SetState(id, 0);
                StateAddMemberRegister(id, member);
            }
        }
    }

    /// <summary>Shows the states given during the turn, then refreshes everybody's icons.</summary>
    public void StateUpdateAdd()
    {
        m_battleLog.Wait();
        m_stateAddMemberList.ForEach(WriteStateAdded);
        m_battleLog.Wait().StateIcons(LivingFighters);
    }

    /// <summary>Plays what the member's ailments do at its turn end.</summary>
    public void StateUpdate(Member member)
    {
        m_battleLog.Wait();
        // The copy keeps the loop valid while states are removed, and IsState is asked again just
        // before each one plays: when poison damage wakes the member, a sleep later in the list is
        // no longer played.
        foreach (var state in member.GetStateList().ToArray().Where(state => member.IsState(state.id)))
        {
            // A state without a direction is skipped entirely, so poison and burn do their damage
            // only because TurnEndDirection names them.
            if (TurnEndDirection((EAbnormalState)state.id) is not { } direction)
                continue;
            m_battleLog.Init().Set("ActionCount", 1);
            AddActionMember(0, member);
            if (state.id == (int)EAbnormalState.ePOISON)
                WriteSlipDamage(member, EAbnormalStateEffect.eSTATE_SLIPDAMAGE_POISON, EBattleScoreKind.eSLIP_POISON, direction);
            else if (state.id == (int)EAbnormalState.eBURN)
                WriteSlipDamage(member, EAbnormalStateEffect.eSTATE_SLIPDAMAGE_BURN, EBattleScoreKind.eSLIP_BURN, direction);
            else
                m_battleLog.Play(direction);
        }
    }

    /// <summary>Wakes a member who was hurt, unless it has only just fallen asleep.</summary>
    public void SleepUpdate(Member member)
    {
        const int Sleep = (int)EAbnormalState.eSLEEP;
        // With a sleep of 3 turns, a member at 3 sleeps on and one at 2 wakes.
        if (!member.IsState(Sleep) || MasterData.AbnormalState.Find(Sleep) is not { } sleep || member.GetState(Sleep) >= sleep.turn)
            return;
        // A 0 ends the state in UpdateState, while SetState takes the same 0 when it gives one.
        member.UpdateState(Sleep, 0);
        m_battleLog.Wait();
        WriteStateEnd(member, sleep);
    }

    static bool RemoveBuffs(Member member) => member.RemoveStates(state => state.IsBuff());

    /// <summary>
    /// The chance list that grants states in other skills names the ones to remove here, and each
    /// is rolled separately.
    /// </summary>
    static void CureStates(Member member, ActiveSkillBase cure)
    {
        foreach (var id in Chance.Roll(cure.state))
            member.UpdateState(id, 0);
    }

    static string? TurnEndDirection(EAbnormalState state) => state switch
    {
        EAbnormalState.eSLEEP => "TurnEnd_Sleep",
        EAbnormalState.ePOISON => "SlipDamage_Poison",
        EAbnormalState.eBURN => "SlipDamage_Burn",
        EAbnormalState.eFROZEN => "TurnEnd_Frozen",
        EAbnormalState.ePARALYSIS => "TurnEnd_Paralysis",
        EAbnormalState.eCHARM => "TurnEnd_Charm",
        _ => null,
    };

    /// <summary>
    /// The order decides for a state that answers to several tests, and whatever passes none counts
    /// as a barrier. Ailments have a direction each, padded to two digits: id 7 plays StateAdd_07.
    /// </summary>
    static string StateAddDirection(AbnormalState state) =>
        state.IsAbnormalState() ? $"StateAdd_{state.id:D2}"
        : state.IsBuff() ? "StateAdd_Buff"
        : state.IsDebuff() ? "StateAdd_Debuff"
        : "StateAdd_Barrier";

    void GiveState(Member member, int id)
    {
        // Asked before SetState, since afterwards a new state could not be told from a renewed
        // one. A renewed state is not queued again, and a refused one is queued from id 101 up.
        var had = member.IsState(id);
        var took = member.SetState(id, 0);
        if (!had && (took || id > LastQuietlyRefusedState))
            StateAddMemberRegister(id, member);
    }

    void WriteStateAdded(AddEffectState group)
    {
        // Members who fell since the state was given are left out; a group with nobody left plays
        // nothing.
        var holders = group.memberList.FindAll(member => member.IsActive);
        m_battleLog.Init();
        if (holders.Count == 0)
            return;
        foreach (var (i, holder) in holders.Index())
            m_battleLog.Set($"TargetMember{i}", holder.UniqueID, ",");

        // An opponent of the holders voices the state.
        m_stateVoiceList.Clear();
        // The last holder's team stands for the whole group. With no living opponent the list is
        // empty and ActionMember0 stays unset, which also keeps the random index in range.
        m_stateVoiceList.AddRange(LivingFighters.Where(member => member.Team != holders[^1].Team));
        if (m_stateVoiceList.Count > 0)
            m_battleLog.Set("ActionMember0", m_stateVoiceList[Dice.Range(0, m_stateVoiceList.Count)].UniqueID);
        m_battleLog.Set("TargetCount", holders.Count).Play(StateAddDirection(MasterData.AbnormalState.Find(group.state)!));
    }

    /// <summary>
    /// Takes a share of the maximum HP, rounded down: 0.25 of 1230 costs 307. It goes past
    /// EndureJudge and the defence passives, and SleepUpdate comes last so that the waking is told
    /// after the damage.
    /// </summary>
    void WriteSlipDamage(Member member, EAbnormalStateEffect effect, EBattleScoreKind score, string direction)
    {
        var damage = (int)(member.GetStateEffect(effect) * member.HPMax);
        ReduceHP(member, damage);
        AddTargetMember(0, member);
        AddResultDamage(0, damage, PlainHit, 0);
        m_battleLog.Set("TargetCount", 1).Set("ElementID0", 0).Play(direction);
        m_battleData.AdventBattleSlip(score, member, damage);
        SleepUpdate(member);
    }

    void WriteStateEnd(Member member, AbnormalState state)
    {
        // The state's telop is a format string whose {0} receives the member's name.
        var message = BattleScript.Word(string.Format(state.telop, member.Name));
        m_battleLog.Init().Set("UIInfo", message).Play("StateIconTelop").StateIcons([member]);
    }
}
