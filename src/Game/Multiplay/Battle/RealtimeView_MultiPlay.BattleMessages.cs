/*
 * Sends battle events to the room and applies the received ones to the battles in
 * SyncData_MultiPlay. Each Send method packs its values into a message and names its handler, a
 * RoomCall method, which unpacks the payload, makes its checks and only then changes a record. A
 * payload that cannot be read is dropped without effect. Messages can arrive for a battle not held
 * here: Receive_BattleData_Update and Func_BattleStrategy then create it, while the other handlers
 * that look a battle up do nothing.
 */
using Greenvine.Game.KX;
using Greenvine.Rooms;

namespace Greenvine.Game;

// A member's character id is its actor number, so a message that names a character can be checked against its sender.
public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// The flag picks the handler: a new record replaces the one held, an update is merged into it.
    /// The names come from nameof, so renaming a handler keeps both ends in step.
    /// </summary>
    public static void Send_BattleData(int key, Dictionary<string, object> obj, bool bNew, int targetId = -1) =>
        Call(bNew ? nameof(Receive_BattleData) : nameof(Receive_BattleData_Update), targetId, new RpcBattleData { key = key, obj = obj });

    /// <summary>Reports that the character's client has played a turn.</summary>
    public static void Send_BattleTurn(MultiPlay_BattleData? battle, MultiPlay_CharaData? chara, int turn)
    {
        if (battle != null && chara != null)
            Call(nameof(Func_BattleTurn), CallTarget.AllViaServer,
                new RpcBattleTurn { battleID = battle.Index, charaID = chara.ID, turn = turn });
    }

    public static void Send_BattleStrategy(MultiPlay_CharaData chara, int strategy, bool isReset) =>
        Call(nameof(Func_BattleStrategy), CallTarget.All,
            new RpcBattleStrategy { battleID = chara.BattleID, charaID = chara.ID, strategy = strategy, isReset = isReset });

    public static void Send_BattleUseItem(int charaID, long itemID) =>
        Call(nameof(Func_BattleUseItem), CallTarget.Others, new RpcBattleUseItem { charaID = charaID, itemID = itemID });

    public static void Send_BattleStartSkill(int index, int skillID) =>
        Call(nameof(Func_BattleStartSkill), CallTarget.AllViaServer, new RpcBattleStartSkill { index = index, skillID = skillID });

    public static void Send_ZoneChange(int index, int zoneID) =>
        Call(nameof(Func_ZoneChange), CallTarget.AllViaServer, new RpcZoneChange { index = index, zoneID = zoneID });

    public static void Send_BattleTurnCountUpdate(int id, int count) =>
        Call(nameof(Func_BattleTurnCountUpdate), CallTarget.AllViaServer, new RpcBattleTurnCountUpdate { charaID = id, count = count });

    public static void Send_BattleJoin(MultiPlay_CharaData chara1, MultiPlay_CharaData chara2)
    {
        // A character already in a battle sends nothing; Receive_BattleJoin asks again, since this
        // may change on the way.
        if (!chara1.IsBattle)
            Call(nameof(Receive_BattleJoin), CallTarget.AllViaServer,
                new RpcBattleJoin { charaID = chara1.ID, battleID = chara2.BattleID });
    }

    // A whole new record replaces the one held, so only the player who met the enemy, whose number is the key, may send one.
    [RoomCall]
    static void Receive_BattleData(byte[] payload, RoomPlayer sender)
    {
        // The held object is swapped for a new one, so a reference kept from before no longer
        // follows the battle.
        if (KxUtil.Analysis<RpcBattleData>(payload) is { obj: { } map } message && IsFrom(sender, message.key))
            SyncData_MultiPlay.m_battleList[message.key] = new MultiPlay_BattleData(map);
    }

    [RoomCall]
    static void Receive_BattleData_Update(byte[] payload)
    {
        if (KxUtil.Analysis<RpcBattleData>(payload) is not { obj: { } map } message)
            return;
        // Merging keeps the held object, and references to it stay good. If the battle is unknown,
        // the map becomes a new record, holding just the fields that were sent.
        if (GetBattleData(message.key) is { } battle)
            battle.UpdateFromDictionary(map);
        else
            SyncData_MultiPlay.m_battleList[message.key] = new MultiPlay_BattleData(map);
    }

    [RoomCall]
    static void Func_BattleTurn(byte[] payload, RoomPlayer sender)
    {
        // If the battle or the character's entry is missing, the null checks skip the assignment
        // and the turn is not recorded.
        if (Read(payload, out RpcBattleTurn? message) && IsFrom(sender, message.charaID))
            GetBattleData(message.battleID)?.CharaList.GetValueOrDefault(message.charaID)?.BattleLogTurn = message.turn;
    }

    [RoomCall]
    static void Func_BattleStrategy(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleStrategy? message) || !IsFrom(sender, message.charaID))
            return;
        // A choice for an unknown battle or character is not lost: the missing battle and entry
        // are created with just their numbers, and the strategy is written into them.
        if (GetBattleData(message.battleID) is not { } battle)
            SyncData_MultiPlay.m_battleList[message.battleID] = battle = new MultiPlay_BattleData(message.battleID);
        if (!battle.CharaList.TryGetValue(message.charaID, out var chara))
            battle.CharaList[message.charaID] = chara = new MultiPlay_BattleCharaData(message.charaID);

        chara.NowStrategy = message.strategy;
        // Without isReset the earlier strategy stays: from now 2 and before 1, a message with 3
        // gives 3 and 1, with isReset 3 and 3.
        if (message.isReset)
            chara.BeforeStrategy = message.strategy;
    }

    [RoomCall]
    static void Func_BattleUseItem(byte[] payload, RoomPlayer sender)
    {
        // The lookup returns only a running battle in which the character is listed and active, so
        // the indexer always finds its entry. Outside such a battle the item is not noted.
        if (Read(payload, out RpcBattleUseItem? message) && IsFrom(sender, message.charaID))
            GetBattleDataFromCharaID(message.charaID)?.CharaList[message.charaID].useItemList.Add(message.itemID);
    }

    [RoomCall]
    static void Func_BattleStartSkill(byte[] payload)
    {
        if (Read(payload, out RpcBattleStartSkill? message))
            GetBattleData(message.index)?.StartSkillList.Add(message.skillID);
    }

    [RoomCall]
    static void Func_ZoneChange(byte[] payload)
    {
        if (!Read(payload, out RpcZoneChange? message) || GetBattleData(message.index) is not { } battle)
            return;
        // Clients whose own character is not in the battle leave both its Zone and the display
        // alone.
        if (!TakesPartIn(battle))
            return;
        battle.Zone = message.zoneID;
        BattleHudLink.ShowZone(message.zoneID);
    }

    [RoomCall]
    static void Func_BattleTurnCountUpdate(byte[] payload)
    {
        // The message names a character, not a battle. This lookup needs an enemy still standing,
        // and the count is shown only if the own character is listed in the battle found.
        if (Read(payload, out RpcBattleTurnCountUpdate? message) && TakesPartIn(GetBattleDataFromCharaIDContinueDecide(message.charaID)))
            BattleHudLink.ShowTurnCount(message.count);
    }

    [RoomCall]
    static void Receive_BattleJoin(byte[] payload, RoomPlayer sender)
    {
        // Only the master adds the character; other clients stop here.
        if (!Read(payload, out RpcBattleJoin? message) || !IsFrom(sender, message.charaID) || !IsMaster)
            return;
        // Both conditions are tested on arrival: the battle may have finished, or the character
        // may have entered another, since the message was sent. IsBurst marks the newcomer as not
        // yet introduced.
        if (GetBattleData(message.battleID) is { IsFinish: false } battle && GetCharaDataFromID(message.charaID) is { IsBattle: false })
            battle.CharaList[message.charaID] = new MultiPlay_BattleCharaData(message.charaID) { IsBurst = true };
    }
}
