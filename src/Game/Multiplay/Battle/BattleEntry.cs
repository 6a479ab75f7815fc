/*
 * Enters the local party into a battle and reports the outcome in Succeeded. Begin takes one of
 * three ways: a scripted battle, which is filled in at once, a start request by the battle's
 * owner, or a join request by anyone else, both finished in the reply's callback. Each way adds
 * its members to the battle and ends in Complete, or in Fail when it is refused or comes too late.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>Brings the local party into a battle record: from the tutorial's script, or by asking the server to start or join it.</summary>
sealed class BattleEntry(MultiPlay_BattleData battle, MultiPlay_CharaData own)
{
    const int DummyBattle = 1000;
    /// <summary>
    /// The index in the owner's IsAccess that is set while a join request is under way.
    /// </summary>
    const int EncounterHold = 2;
    const float ProtectionAfterFailedEntry = 5;
    /// <summary>
    /// Where a newcomer's action time starts before PlaceAtFrontOfTurnOrder lowers it.
    /// </summary>
    const float LatestActionTime = 10000;

    /// <summary>Null until the entry has ended.</summary>
    public bool? Succeeded { get; private set; }

    public void Begin()
    {
        if (ChooseTutorialBattle() is > 0 and var number)
            EnterTutorialBattle(number);
        else if (battle.IsOwner)
            NetworkManager.BattleStart(battle.EnemyNO, OnStarted);
        else
            Join();
    }

    /// <summary>The number of the scripted battle that is due, or 0 for one of the server's.</summary>
    static int ChooseTutorialBattle()
    {
        if (BattleTutorialSteps.IsOver)
        {
            // The flag is cleared as it is read, so setting it once gives one dummy battle.
            var isDummy = Debug_BattleStart.Instance.m_dummyBattleFlag_2;
            Debug_BattleStart.Instance.m_dummyBattleFlag_2 = false;
            return isDummy ? DummyBattle : 0;
        }
        return TutorialBattle.Due();
    }

    void EnterTutorialBattle(int number)
    {
        var script = new TutorialBattle();
        script.Init(number);
        // Scripted players are matched by position, not by DF, so MemberList needs a record for
        // each slot of the script.
        foreach (var (slot, player) in script.res.PT.Index())
        {
            var record = own.MemberList[slot];
            record.UpdateBattleChara(player, script.common, slot, number == DummyBattle ? null : script.spec.PT[slot]);
            battle.AddMember(new Member(Member.PartyTeam, own.ID, record.Index));
        }
        var bag = script.common.INV?.RCK ?? [];
        battle.CharaList[own.ID].RckList = new(bag.Select(item => KeyValuePair.Create(item.ID, new MultiPlay_InventoryInfo(item))));
        CompleteStart(script.res, script.common);
    }

    void OnStarted(BattleStartResponse response)
    {
        // No reply, an error number and a missing body all count as a refusal. Unlike a refused
        // join, this also marks the battle finished and its enemy dead.
        if (response is not { ERR: 0, API: { } start })
        {
            battle.IsFinish = true;
            battle.EnemyData?.IsDead = true;
            Fail();
            return;
        }

        var slot = 0;
        foreach (var player in start.PT)
        {
            // Players without a matching record, or kept out by MayFight, are skipped before slot
            // is raised, so slots have no gaps: if the second of three is skipped, the others get
            // 0 and 1.
            if (own.MemberList.Values.FirstOrDefault(record => record.DF == player.DF && MayFight(record)) is not { } record)
                continue;
            var member = MakeMember(record, player, response, slot++);
            if (battle.IsStrike)
                member.ActionTime = 0;
            battle.AddMember(member);
        }
        RealtimeView_MultiPlay.UpdateRckList(battle, own, response.INV, start.PT_AI, start.PT_ITEM);
        LeftBattle.Opened(battle.EnemyNO, battle.EnemyData?.Name ?? "");
        CompleteStart(start, response);
    }

    // Only the leader goes on an extra quest.
    bool MayFight(MultiPlay_CharaMemberData record)
    {
        var room = ExqRoomManager.GetInst();
        // Outside an extra quest everyone may fight. A leader DF of 1 or 2 matches by IsHero
        // instead of by its number.
        return room == null || !room.isExtraQuestMode || (own.LeaderDF is 1 or 2 ? record.IsHero : record.DF == own.LeaderDF);
    }

    void CompleteStart(BattleStart start, ResponseDataCommon envelope)
    {
        foreach (var enemy in start.ENM)
            battle.AddEnemy(new MultiPlay_EnemyMemberData(enemy));
        battle.m_startResponse = start;
        Complete(envelope, start.PT_AI, start.PT_ITEM);
    }

    void Join()
    {
        // Without an owner there is nobody to join, so the entry fails without a request.
        if (battle.OwnerCharaData is not { } owner)
        {
            Fail();
            return;
        }
        owner.IsAccess[EncounterHold] = true;
        NetworkManager.BattleJoin(owner.UserID, response =>
        {
            // Lowered before the reply is judged, so that a refusal does not leave the owner held.
            owner.IsAccess[EncounterHold] = false;
            if (response is not { ERR: 0, API: { } join })
                Fail();
            else if (battle.IsFinish || !battle.EnemyMemberList.Values.Any(enemy => enemy.IsActive))
                AbandonJoin("charaData.ID : ");
            else if (battle.GetBattleCharaDataFromID(owner.ID) is { EscapeReserve: true })
                AbandonJoin("multiPlayCharaData.ID : ");
            else
                CompleteJoin(join, response);
        });
    }

    void CompleteJoin(BattleJoin join, ResponseDataCommon envelope)
    {
        battle.CharaList[own.ID] = new MultiPlay_BattleCharaData(own.ID) { IsBurst = true };
        RealtimeView_MultiPlay.UpdateRckList(battle, own, envelope.INV, join.PT_AI, join.PT_ITEM);
        foreach (var player in join.PT)
        {
            if (own.MemberList.Values.FirstOrDefault(record => record.DF == player.DF) is not { } record)
                continue;
            var member = MakeMember(record, player, envelope, record.Index);
            member.IsBurst = true;
            // Has to come before AddMember, or the newcomer would be compared with itself and the
            // list would never count as empty.
            PlaceAtFrontOfTurnOrder(member);
            battle.AddMember(member);
        }
        battle.m_joinResponse = join;
        LeftBattle.Opened(battle.EnemyNO, battle.EnemyData?.Name ?? "");
        Complete(envelope, join.PT_AI, join.PT_ITEM);
    }

    void PlaceAtFrontOfTurnOrder(Member newcomer)
    {
        newcomer.ActionTime = battle.MemberList.Count == 0 ? 0 : LatestActionTime;
        // The filter runs lazily, so each comparison sees the time set just before, and the
        // newcomer ends level with the shortest wait. With a speed of 100 and others waiting 30,
        // 20 and 50, its time becomes 3000, then 2000, and the 50 is passed over.
        foreach (var other in battle.Members.Where(other => newcomer.ActionWait > other.ActionWait))
            newcomer.ActionTime = newcomer.ActionSpeed * other.ActionWait;
    }

    /// <summary>Undoes a join that the server accepted but that came too late.</summary>
    void AbandonJoin(string logPrefix)
    {
        var blazeArts = own.BlazeArtsCount;
        Log.Info($"{logPrefix}{own.ID}, countBlazeArts : {blazeArts}");
        GameStateManager.Instance.sParty.BA_USG_CNT += blazeArts;
        // The escape's reply is not waited for: there is no callback, and the entry fails at once.
        NetworkManager.BattleEscape(battle.EnemyNO, [], blazeArts, null);
        Fail();
    }

    // A refused start or join lets the hero walk on before meeting anything again, so that the same refusal does not come back at once.
    void Fail()
    {
        own.InvisibleTime = ProtectionAfterFailedEntry;
        Succeeded = false;
    }

    Member MakeMember(MultiPlay_CharaMemberData record, BattlePlayerInfo player, ResponseDataCommon envelope, int slot)
    {
        // The record takes the server's values first, because UpdateState then works from that
        // record on the new member.
        record.UpdateBattleChara(player, envelope, slot, null);
        var member = new Member(Member.PartyTeam, own.ID, record.Index);
        record.UpdateState(member);
        return member;
    }

    void Complete(ResponseDataCommon envelope, AIItemInfo[] automaticItems, ManualItemInfo[] manualItems)
    {
        battle.m_startCommon = envelope;
        battle.SetItemDF(own.ID, automaticItems);
        battle.SetManualItemDF(own.ID, manualItems);
        // Set last, so that whoever sees true finds the responses and item lists in place.
        Succeeded = true;
    }
}
