/*
 * Carries a member's turn from start to end, writing what is shown into the script m_battleLog.
 * WriteRegularTurn calls StartTurn first and goes on only if the actor is still active after it;
 * StrategyUpdate then runs as an action opens, and EndTurn closes it. EndTurn either settles a
 * start skill or an order, or passes to EndRegularTurn, which moves the actor's ActionTime and
 * cooldowns on.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Counts down the actor's passing states and granted passives; a freeze hurts as it thaws.</summary>
    public void StartTurn(Member actor)
    {
        var passing = actor.GetStateList().FindAll(state => state.naturalheal);
        // A counter of 1 means that the countdown below takes the freeze to 0 this turn, so the
        // thaw is written first.
        if (passing.Exists(state => state.id == (int)EAbnormalState.eFROZEN && actor.GetState(state.id) == 1))
            WriteThaw(actor);

        // The thaw may have woken the actor, and counting a removed state down would give it back.
        foreach (var state in passing.Where(state => actor.IsState(state.id)))
        {
            actor.UpdateState(state.id, actor.GetState(state.id) - 1);
            if (!actor.IsState(state.id))
                WriteStateEnd(actor, state);
        }
        actor.CheckTempPassiveSkill();
    }

    /// <summary>Shows the strategies that were changed since the last script.</summary>
    public void StrategyUpdate()
    {
        m_strategyBattleLog.Clear();
        foreach (var chara in m_battleData.CharaList.Values.Where(chara => chara.NowStrategy != chara.BeforeStrategy))
        {
            var count = 0;
            m_strategyBattleLog.Wait().Init();
            foreach (var member in Fighters.Where(member => member.IsChara && member.ID == chara.CharaID))
            {
                if (member.IsLeader)
                    m_strategyBattleLog.Set("LeaderMember", member.UniqueID);
                // Only active members raise count, so the TargetMember numbers run from 0 without
                // gaps; a leader is named even when inactive.
                if (member.IsActive)
                    m_strategyBattleLog.Set($"TargetMember{count++}", member.UniqueID);
            }
            m_strategyBattleLog.Set("TargetCount", count).Play("StrategyUpdate");
            // Marks the change as shown; without this the same strategy would be played again at
            // later actions.
            chara.BeforeStrategy = chara.NowStrategy;
        }
        m_battleLog.Append(m_strategyBattleLog);
    }

    /// <summary>Closes an action. Ordered skills and items are free: they only consume their queue entry.</summary>
    public void EndTurn(Member actor)
    {
        EffectCinemaSecondHalf(actor);
        m_battleData.LastAttackID = actor.UniqueID;
        StateUpdateAdd();
        // Skills are tested before items, as in WriteNextTurn, so the entry used up belongs to the
        // order just carried out. A start skill clears its flag and leaves both queues alone.
        if (m_battleData.StartSkillFlag)
            m_battleData.StartSkillFlag = false;
        else if (m_battleData.HasPendingSkill)
            m_battleData.SkillCount++;
        else if (m_battleData.HasPendingItem)
            m_battleData.ItemCount++;
        else
            EndRegularTurn(actor);
    }

    void EndRegularTurn(Member actor)
    {
        RegeneLog(actor);
        StateUpdate(actor);

        // A state effect of direction 1 and value 0.2 gives 1 - 0.2 = 0.8, and a quick turn halves
        // that to 0.4.
        var wait = GetStateRate(EAbnormalStateTarget.eSPD, actor);
        m_isQuickFlagList.Clear();
        // Stops at the first passive that passes its roll, so the wait is halved once at most.
        if (actor.Passives(EBattleEffectKind.eACTIONTURN).FirstOrDefault(passive => RollsQuickTurn(actor, passive)) is { } quick)
        {
            m_isQuickFlagList.Add(quick.id);
            wait *= 0.5f;
        }
        actor.ActionTime += wait;
        actor.ActionTurn++;

        for (var slot = 0; slot < actor.ActiveSkillList.Count; slot++)
            actor.SetCoolTime(slot, actor.GetCoolTime(slot) - 1);
        CriticalFlag = null;
        m_battleData.AdventBattleAddTurn();
    }

    bool RollsQuickTurn(Member actor, ActiveSkill passive)
    {
        var applies = passive.trigger switch
        {
            EBattleEffectTrigger.eANYTIME => true,
            EBattleEffectTrigger.eATTACK_CRITICAL => CriticalCheack(actor),
            EBattleEffectTrigger.eHP_MAX => actor.IsFullHP,
            _ => false,
        };
        return applies && Chance.Passes(passive.effectValue);
    }

    void WriteThaw(Member actor)
    {
        // The effect is a share of HPMax, rounded down: 0.05 of 1230 gives 61.
        var damage = (int)(actor.GetStateEffect(EAbnormalStateEffect.eSTATE_HEALDAMAGE_FROZEN) * actor.HPMax);
        ReduceHP(actor, damage);
        m_battleLog.Init().Set("ActionCount", 1).Set("TargetCount", 1);
        AddResultOnSelf(actor, damage);
        m_battleLog.Set("ElementID0", 0).Play("HealDamage_Frozen");
        m_battleData.AdventBattleSlip(EBattleScoreKind.eSLIP_FROZEN, actor, damage);
        SleepUpdate(actor);
    }
}
