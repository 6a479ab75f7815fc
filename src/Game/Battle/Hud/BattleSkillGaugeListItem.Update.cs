/*
 * Advances a skill button by one frame and handles taps on it. UpdateMe fills the shown gauge,
 * reconciles it with the member's record, draws the marks and, under a strategy that uses skills,
 * calls DidTapSkill itself. The player's tap ends in the same method, which leaves the Accept step
 * and sends the order; ChangeStep later brings the step back. Four values run through it, picked
 * by m_index: Now is shown, Points is the record, Seen is the record as last read, and Gain is
 * what was filled since.
 */
namespace Greenvine.Game;

public partial class BattleSkillGaugeListItem
{
    const float GuardedRate = 0.75f;
    /// <summary>
    /// A rate of 0.6f widens to about 0.60000002, just above this double, so it fails the
    /// comparison; 0.75 is exact in both types.
    /// </summary>
    const double UsualRate = 0.6;

    static bool IsOpen => BattleTutorialSteps.IsOver;

    /// <summary>Fills the gauge, takes over what the record says, and uses a full gauge under the strategy.</summary>
    public void UpdateMe()
    {
        if (m_battleData == null || m_memberData == null)
            return;
        if (m_battleData.IsFinish)
        {
            WriteGainsOnce();
            return;
        }
        if (m_skill == null || skillObj == null)
            return;
        // The bar is drawn as empty, but the stored gauge is untouched and shows again once the
        // member can act.
        if (!m_memberData.IsActive || m_memberData.IsState((int)EAbnormalState.eSTONE))
        {
            m_slider.Value = 1;
            Grey();
            return;
        }

        // A lesson that asks for this skill offers it: its gauge is full for the tap that the lesson waits for, while the battle stands still.
        if (!IsOpen && m_memberData.GetSP(m_index) < MultiPlay_BattleMemberData.FullGauge && TutorialManager.Instance.IsRequestButtonNow(m_button.Name))
            m_memberData.SetSP(m_index, (int)MultiPlay_BattleMemberData.FullGauge);
        // During the tutorial the first skill copies the record and does not fill with time; the
        // second changes only through TakeOver or when the record is full.
        if (!IsOpen && m_index == 0)
            Now = m_memberData.SP0;
        else if (IsFilling())
            Fill();
        // Follows Fill so that this frame's gain is counted if the record was changed elsewhere.
        TakeOver();
        if (Points >= MultiPlay_BattleMemberData.FullGauge)
            Now = Points;
        // The bar holds the missing part: 25 of 100 gives 0.75, and a full gauge gives 0.
        m_slider.Value = 1 - Maths.Clamp01(Now / Max);
        // Ordinary filling stays out of the record until the gauge is full. Seen is set along with
        // it, or TakeOver would take this write for a change from elsewhere.
        if (Now >= MultiPlay_BattleMemberData.FullGauge && Points < MultiPlay_BattleMemberData.FullGauge)
            (Points, Seen, Gain) = (Now, Now, 0);

        // Checked after filling, so a banned member's gauge still grows; only the marks and the
        // use by strategy stop.
        if (m_memberData.IsActionBanned || m_memberData.IsSkillBanned)
        {
            Grey();
            return;
        }
        ShowFull();
        if (m_charaData == null || !IsOpen || m_charaData.NowStrategy == (int)eStrategyKind.eNone)
            return;
        UseByStrategy((eStrategyKind)m_charaData.NowStrategy);
        ShowStep();
    }

    /// <summary>
    /// Credits the unfinished gain to the record when the battle ends. The flag matters because
    /// UpdateMe comes here on every later call. Gain fills only this button's own index and the
    /// other stays at the 0 from Init, so adding both is correct.
    /// </summary>
    void WriteGainsOnce()
    {
        if (!m_plusSPFlag)
            return;
        m_memberData!.SP0 += m_plusSP0;
        m_memberData.SP1 += m_plusSP1;
        m_plusSPFlag = false;
    }

    /// <summary>
    /// Time fills the gauge only from the second turn on, and stands still during a chain, an
    /// escape or join, a stop or a starting skill.
    /// </summary>
    bool IsFilling() => IsOpen && m_battleData!.BattleLogTurn > 1 && m_battleData.SkillChainCount < 1 && !m_battleData.IsEscapeOrJoin
        && !m_battleData.IsAdventBattleStop && !m_battleData.StartSkillFlag;

    void Fill()
    {
        // The rate is worked out once a turn, so a status change within a turn counts from the
        // next one.
        if (m_battleData!.BattleLogTurn > m_beforeTurn)
        {
            m_spAddRate = RealtimeView_MultiPlay.GetStateRate(EAbnormalStateTarget.eSADD, m_memberData!)
                * RealtimeView_MultiPlay.ParamChange(m_memberData!, EBattleEffectKind.eSTATUS_RATE, EBattleEffectTarget.eSKILL);
            m_beforeTurn = m_battleData.BattleLogTurn;
        }
        if (Points >= MultiPlay_BattleMemberData.FullGauge)
            return;
        // Points per second are spAdd times the rate: 5 at a rate of 1.2 adds 6 a second. A pause
        // holds the gain but keeps what is there.
        if (!m_sliderPause)
            Gain += Clock.Delta * m_skill!.spAdd * m_spAddRate;
        Now = Seen + Gain;
    }

    // Gains made here survive a change made elsewhere, unless that change spent the points.
    void TakeOver()
    {
        if (Seen == Points)
            return;
        // With Seen 40 and Gain 10, a record changed to 60 becomes 70, while one changed to 0
        // stays 0 and the gain is dropped.
        if (Points > 0)
            Points += Gain;
        (Seen, Gain, Now) = (Points, 0, Points);
    }

    void Grey()
    {
        skillObj!.Tint(m_grayColor);
        skillObj.Show(skillObj.efcTap, false);
        skillObj.Show(skillObj.gaugeRec, false);
        skillObj.Show(skillObj.maxObj, false);
    }

    void ShowFull()
    {
        // Judged by the record, not by the shown value. When it is full the two tap marks are left
        // for ShowStep to decide.
        var full = Points >= MultiPlay_BattleMemberData.FullGauge;
        skillObj!.Show(skillObj.maxObj, full);
        if (full)
            return;
        skillObj.Show(skillObj.efcTap, false);
        skillObj.Show(skillObj.gaugeRec, false);
    }

    void UseByStrategy(eStrategyKind strategy)
    {
        if (strategy is eStrategyKind.eNormalAttack or eStrategyKind.eSkillBan)
            return;
        // Skills that do not heal are tried on every frame; the step and IsUseSkill checks in
        // DidTapSkill turn away the calls that come too early.
        if (m_skill!.effect != EBattleEffectKind.eHP_RECOVERY)
        {
            DidTapSkill(true);
            return;
        }

        // A self-heal looks only at its user, the wider scopes at every active character in the
        // battle. Other scopes are not used automatically.
        var anyHurt = m_skill.targetScope switch
        {
            EBattleTargetAreaDefine.eUSER => NeedsHealing(m_memberData!, strategy),
            EBattleTargetAreaDefine.eALL or EBattleTargetAreaDefine.eONE => AnyNeedsHealing(m_battleData!.Members, strategy),
            _ => false,
        };
        if (anyHurt)
            DidTapSkill(true);
    }

    // Asked every frame, so the members are walked without a copy.
    static bool AnyNeedsHealing(OrderedDictionary<int, MultiPlay_BattleMemberData>.ValueCollection members, eStrategyKind strategy)
    {
        foreach (var member in members)
            if (NeedsHealing(member, strategy))
                return true;
        return false;
    }

    /// <summary>
    /// At a rate of 0.7 a member counts as hurt under eInochiDaiji but not under the other
    /// strategies.
    /// </summary>
    static bool NeedsHealing(MultiPlay_BattleMemberData member, eStrategyKind strategy) =>
        member.IsActive && member.IsChara && IsHurt(member.HPRate, strategy);

    // The guarded threshold is compared in single precision and the usual one in double, so exactly 60 % counts as above it.
    static bool IsHurt(float rate, eStrategyKind strategy) =>
        strategy == eStrategyKind.eInochiDaiji ? rate <= GuardedRate : rate <= UsualRate;

    void ShowStep()
    {
        if (m_step == ESkillGaugeStep.Accept)
        {
            skillObj!.Tint(m_defaultColor);
            skillObj.Show(skillObj.efcTap, false);
            skillObj.Show(skillObj.gaugeRec, false);
            return;
        }
        // Past Accept the pending orders decide the look: this button's own order lights its
        // marks, and any other order greys it, so both can apply at once.
        foreach (var order in m_battleData!.PendingSkills)
        {
            if (m_battleData.GetMemberDataFromUniqueID(order.member) == null)
                continue;
            if (order.member == m_memberData!.UniqueID && order.skillNO == m_index && !order.cancel)
            {
                skillObj!.Show(skillObj.efcTap, true);
                skillObj.Show(skillObj.gaugeRec, true);
            }
            else
            {
                skillObj!.Tint(m_grayColor);
            }
        }
    }

    /// <summary>Reserves the skill, or withdraws its reservation under a strategy that leaves skills to the player.</summary>
    public void DidTapSkill(bool auto)
    {
        var battle = m_battleData;
        var member = m_memberData;
        if (battle == null || member == null || m_skill == null)
            return;
        // In the tutorial nothing can be withdrawn, and a player's tap counts only when the lesson
        // asks for it.
        if (!IsOpen && (m_step != ESkillGaugeStep.Accept || (!auto && !TutorialManager.Instance.IsRequestButtonNow())))
            return;
        if (battle.StartSkillFlag || !member.IsActive || !member.IsUseSkill(m_index))
            return;

        if (m_step != ESkillGaugeStep.Accept)
        {
            Withdraw(auto, battle, member);
            return;
        }
        // The limit covers everyone's orders: 6 skills and 2 items listed, with 4 and 1 already
        // counted off, leave 3 pending. An open order for this same skill also blocks a second
        // one.
        if (PendingCount(battle) >= MostPending || battle.PendingSkills.Any(IsMine))
            return;

        Log.Info($"{member.Name}:{battle.SkillCount}:{battle.InterruptSkillList.Count}:{m_step}");
        var hud = Game_UI_BA_Manager.GetInst();
        // Asked after the other refusals, because SetTime may cancel the reserved skill and
        // register this one.
        if (battle.SkillChainCount > 0 && hud != null && !hud.m_skillChainGaugeManager.SetTime(m_skill.id))
            return;

        // Leaving Accept keeps the strategy's call on the next frame from sending the order again.
        m_step = ESkillGaugeStep.ReserveWait;
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(member, m_index);
        if (!auto && IsOpen)
            PlayVoice(member, ChainVoice(battle.SkillChainCount));
        HudSound.Play(eSoundID.battle_002);
    }

    // Only the member's first open reservation can be withdrawn, so a tap on the other skill's button leaves it alone.
    void Withdraw(bool auto, MultiPlay_BattleData battle, MultiPlay_BattleMemberData member)
    {
        // Automatic calls may reserve but not withdraw, and only a reservation that has reached
        // Reserve can be taken back.
        if (auto || m_step != ESkillGaugeStep.Reserve || m_charaData == null)
            return;
        if ((eStrategyKind)m_charaData.NowStrategy is not (eStrategyKind.eSkillBan or eStrategyKind.eNormalAttack))
            return;
        var first = battle.PendingSkills.FirstOrDefault(order => order.member == member.UniqueID && !order.cancel);
        if (first == null || first.skillNO != m_index)
            return;
        m_step = ESkillGaugeStep.CancelWait;
        RealtimeView_MultiPlay.Send_BattleInterruptSkillCancel(member);
    }

    bool IsMine(MultiPlay_BattleData.InterruptSkill order) => order.member == m_memberData!.UniqueID && order.skillNO == m_index && !order.cancel;

    /// <summary>Skills and items of every player that wait for their turn.</summary>
    public static int PendingCount(MultiPlay_BattleData battle) =>
        battle.InterruptSkillList.Count + battle.InterruptItemList.Count - battle.SkillCount - battle.ItemCount;

    /// <summary>The character's line, when the battle's voices are there to be played.</summary>
    public static void PlayVoice(MultiPlay_BattleMemberData member, EBattleVoiceID voice)
    {
        var voices = Battle_Sound_Manager.GetInst();
        if (voices != null)
            voices.PlayVoice(member, voice);
    }

    /// <summary>
    /// The count is taken before this skill joins: 0 gives the ordinary line, 1 the line for a
    /// second link, and 2 or more the last.
    /// </summary>
    public static EBattleVoiceID ChainVoice(int chain) => chain switch
    {
        < 1 => EBattleVoiceID.eBATTLESKILL,
        1 => EBattleVoiceID.eBATTLE2CHAIN,
        _ => EBattleVoiceID.eBATTLE3CHAIN,
    };
}
