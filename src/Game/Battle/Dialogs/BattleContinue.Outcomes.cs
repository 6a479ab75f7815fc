/*
 * Applies the outcomes of a defeat to this client's copy of the battle. Continue revives the
 * fallen party, Annihilated gives the battle up, Withdrawal removes another participant, and
 * ExqRetire leaves an extra quest. The owner's client has additional duties in these paths: it
 * pays for a continue, counts it down and sends the changed battle on. LeaveBattle reports a loss
 * and starts the game over, and ClearMembers then takes the characters out. The departure effects
 * that Withdrawal collects in m_effectList stay until Continue destroys them.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class BattleContinue
{
    public const string WithdrawalEffect = "Effect/Skill/FX_Skill06_005";
    const int EffectLayer = 13;

    /// <summary>The owner paid: everybody's party stands up again with full life, in time for the next enemy's turn.</summary>
    public void Continue(int itemDF)
    {
        var battle = m_battleData = FindBattle();
        if (battle == null)
            return;
        // A continue cancels pending escapes, so both the reservation and its log text are reset
        // for each participant.
        foreach (var participant in battle.CharaList.Values)
        {
            participant.EscapeReserve = false;
            battle.SetEscapeLog(participant.CharaID, "");
        }
        var hud = Game_UI_BA_Manager.GetInst();
        if (hud != null)
            hud.m_escapeManager.IconSwitch(false);
        // Payment is sent by the owner's client alone, so a continue is charged once however many
        // participants apply it. Extra quests leave ContinueLeft as it is.
        if (battle.IsOwner)
        {
            NetworkManager.BattleRevive(itemDF, null);
            if (!IsExtraQuest)
                battle.ContinueLeft -= 1;
        }

        // Every wait is taken among the living enemies before anybody stands up again.
        var fallen = battle.Members.Where(member => member.IsChara && (!battle.IsOwner || member.BattleObject != null)).ToList();
        // Two separate passes are needed: if a member were revived in the first one, the next
        // member's wait could be taken from it instead of from an enemy.
        foreach (var member in fallen)
            WaitForSoonest(battle, member);
        foreach (var member in fallen)
            Revive(member);
        if (hud != null)
            hud.m_itemManager.Continue();
        // The pause on the gauges is lifted here because a skill that was in use at the defeat may
        // have left it set.
        if (battle.OwnerCharaData is { } owner)
        {
            owner.SkillItemGaugePause = false;
            Log.Info("スキル使用中の他のスキル・アイテムゲージ増加一時停止を解除。OwnerCharaData.ID : " + owner.ID);
        }
        // These are the effects left by Withdrawal. The list is emptied after destroying them, so
        // a later continue does not touch them again.
        foreach (var effect in m_effectList)
            effect.Destroy();
        m_effectList.Clear();
        (m_isContinue, m_isContinueSelect) = (true, true);
        // The finish flags are cleared before ToDictionary runs, and this comes after the revival
        // and the countdown of ContinueLeft, so the data sent to the room already holds the new
        // state.
        if (battle.IsOwner)
        {
            (battle.IsFinish, battle.IsResultNow) = (false, false);
            RealtimeView_MultiPlay.Send_BattleData(battle.Index, battle.ToDictionary(false), bNew: false);
        }
        m_Tween.ResetTweenReverse();
    }

    /// <summary>
    /// Turns the shortest ActionWait among the active members into this member's own ActionTime by
    /// multiplying it by ActionSpeed. With waits of 4 and 2.5 and a speed of 10, ActionTime becomes
    /// 25.
    /// </summary>
    static void WaitForSoonest(MultiPlay_BattleData battle, Member member)
    {
        var soonest = float.MaxValue;
        foreach (var other in battle.Members.Where(other => other.IsActive))
        {
            Log.Info($"Name:{other.Name}ActWait:{other.ActionWait}");
            soonest = Math.Min(soonest, other.ActionWait);
        }
        Log.Info($"名前:{member.Name}:min:{soonest}");
        // With nobody active, soonest is still float.MaxValue and ActionTime keeps its value,
        // instead of receiving a huge number.
        if (soonest < float.MaxValue)
            member.ActionTime = soonest * member.ActionSpeed;
    }

    /// <summary>
    /// Restores life, skill points, face, idle pose and gauge, and removes states and temporary
    /// skills, on both the member and its battle record.
    /// </summary>
    static void Revive(Member member)
    {
        var before = member.HP;
        member.HP = member.HPMax;
        (member.SP0, member.SP1) = (100, 100);
        // The heal shown is counted from 0 at the lowest. A member at -30 with a maximum of 500
        // shows 500, not 530.
        RealtimeView_MultiPlay.ShowHeal(member, member.HP - Math.Max(before, 0));
        if (member.BattleCharaData is { } record)
        {
            (record.skill0_Now, record.skill1_Now) = (100, 100);
            if (record.GetCharaBase() is var model && model != null)
                model.SetFace(eFaceKind.Normal, 0);
            record.SetAction(BattleCharaData.eActionKind.Idle, ignoreSame: false, bQueued: false);
        }
        // The states are copied first, so the loop does not depend on the member's list staying
        // unchanged while UpdateState sets them to 0.
        foreach (var state in member.GetStateList().ToList())
        {
            member.UpdateState(state.id, 0);
            member.CharaMemberData?.SetState((EAbnormalState)state.id, 0);
            member.WithGauge(gauge => gauge.SetAbnormalStateIcon(member, null));
        }
        member.CharaMemberData?.UpdateAbnormalState = true;
        member.ClearAllAutoActiveSkillCount();
        member.ClearAllTempPassiveSkill();
        member.ShowGauge(true);
    }

    /// <summary>The party is lost here: the server is told, and this client leaves the battle.</summary>
    public void Annihilated()
    {
        var battle = m_battleData = FindBattle();
        if (battle != null)
        {
            // LeaveBattle reads the player's used items from the battle, so it has to run before
            // ClearMembers removes the characters.
            LeaveBattle(battle, fromRetire: false);
            ClearMembers(battle);
        }
        (m_isContinue, m_isContinueSelect) = (false, true);
        m_Tween.ResetTweenReverse();
    }

    /// <summary>
    /// Reports the loss with the used items and the BlazeArtsCount, then starts the game over. With
    /// fromRetire set, even the owner is treated as a guest.
    /// </summary>
    void LeaveBattle(MultiPlay_BattleData battle, bool fromRetire)
    {
        var own = RealtimeView_MultiPlay.CurrentCharaData;
        var count = own?.BlazeArtsCount ?? 0;
        Log.Info($"charaData.ID : {own?.ID}, countBlazeArts : {count}");
        if (GameStateManager.Instance.sParty is { } party)
            party.BA_USG_CNT += count;

        // The used items are copied into an array of their own because the answer's handler needs
        // them after ClearMembers may have emptied the battle.
        long[] used = [.. battle.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID)?.useItemList ?? []];
        var isOwner = battle.IsOwner && !fromRetire;
        NetworkManager.BattleAnnihilated(battle.EnemyNO, used, count, answer =>
        {
            // After an error the inventory and the item count stay as they were.
            if (answer.ERR != 0)
                return;
            if (isOwner)
                GameStateManager.Instance.Inventory.Remove(used);
            else if (Game_Manager.GetInst() is var field && field != null)
                field.UpdateHealItemCount();
        });
        // The game over is started outside the answer's handler, so it does not depend on the
        // server's reply.
        if (Game_Manager.GetInst() is var manager && manager != null)
        {
            if (isOwner)
                manager.SetGameOver();
            else
                manager.SetGameOverJoin();
        }
    }

    // A guest takes only itself out of its copy of the battle; the owner's copy ends whole.
    static void ClearMembers(MultiPlay_BattleData battle)
    {
        if (battle.IsOwner)
        {
            // A copy is walked because the loop removes entries from MemberList. Enemies are
            // skipped and stay in it.
            foreach (var (key, member) in battle.MemberList.ToList())
            {
                if (!member.IsChara)
                    continue;
                ClearMember(member);
                battle.MemberList.Remove(key);
            }
            battle.CharaList.Clear();
            return;
        }

        // When nothing matches, FirstOrDefault gives an empty pair whose Value is null. The
        // CharaList entry is removed in either case.
        var ownMember = battle.MemberList.FirstOrDefault(entry => entry.Value.IsChara && entry.Value.IsOwner);
        if (ownMember.Value != null)
        {
            ClearMember(ownMember.Value);
            battle.MemberList.Remove(ownMember.Key);
        }
        battle.CharaList.Remove(RealtimeView_MultiPlay.PlayerID);
    }

    static void ClearMember(Member member)
    {
        (member.SP0, member.SP1) = (0, 0);
        // Goes through the states in the master data rather than those the member currently has,
        // so each known state is set to 0 on member and record alike.
        foreach (var state in MasterData.AbnormalState.AbnormalStateList())
        {
            member.UpdateState(state.id, 0);
            member.CharaMemberData?.SetState((EAbnormalState)state.id, 0);
        }
        member.WithGauge(gauge => gauge.SetAbnormalStateIcon(member, null));
        member.CharaMemberData?.UpdateBattleCharaData();
    }

    /// <summary>Another participant left: its characters vanish from the stage here.</summary>
    public void Withdrawal(int charaID)
    {
        var battle = m_battleData = FindBattle();
        if (battle == null)
            return;
        // The same ID finds the member through its CharaData and serves as the key in CharaList.
        var entry = battle.MemberList.FirstOrDefault(pair => pair.Value.IsChara && pair.Value.CharaData?.ID == charaID);
        if (entry.Value is { } member)
        {
            if (member.BattleObject != null)
            {
                var effect = System_EffectManager.GetInst().MakeEffect(Owner, WithdrawalEffect, Vector3.Zero, EffectLayer);
                if (effect != null)
                {
                    // The position has to be read before BattleObject is destroyed below.
                    effect.LocalPosition = member.BattleObject.Position;
                    m_effectList.Add(effect);
                }
                member.BattleObject.Destroy();
            }
            if (Game_BattleArea_MultiPlay.GetInst() is var stage && stage != null && member.BattleCharaData is { } record)
                stage.RemoveMemberIndex(record.posId);
            battle.MemberList.Remove(entry.Key);
        }
        battle.CharaList.Remove(charaID);
    }

    /// <summary>
    /// Does nothing once the quest is already retired. Unforced, it needs a battle, and a guest
    /// also reports its loss and clears its own member; forced, it goes straight to the retirement.
    /// The room host tells the room that the quest failed, while others retire through the quest
    /// manager.
    /// </summary>
    public void ExqRetire(bool isRoomHost, bool isForce)
    {
        var quest = ExtraQuestManager.Instance;
        if (quest != null && quest.IsAlreadyRetire())
            return;
        if (!isForce)
        {
            if (m_battleData == null)
                return;
            if (!m_battleData.IsOwner)
            {
                LeaveBattle(m_battleData, fromRetire: true);
                ClearMembers(m_battleData);
            }
        }
        if (isRoomHost)
            RealtimeView_MultiPlay.Send_ExqOwnerQuestFailed();
        else if (quest != null)
            quest.ExecRetire();
        ExtraQuestRetireProc();
    }

    /// <summary>
    /// Dropping m_battleData also stops the countdown, as OnUpdate returns at once without a
    /// battle.
    /// </summary>
    public void ExtraQuestRetireProc()
    {
        m_Tween.ResetTweenReverse();
        m_battleData = null;
    }
}
