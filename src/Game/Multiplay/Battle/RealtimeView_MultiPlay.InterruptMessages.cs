/*
 * Reserves and withdraws the skills and items that players order during a battle. Each Send_
 * method passes a small message to its Func_ counterpart, which checks the sender, finds the
 * battle by character ID and changes that battle's queue. Orders are appended under rising
 * numbers, and a withdrawal only sets the order's cancel flag, so entries stay in place.
 */
using Greenvine.Rooms;

namespace Greenvine.Game;

// These go through the server, so every client's queues receive the same entries in the same order.
public sealed partial class RealtimeView_MultiPlay
{
    public static void Send_BattleInterruptSkill(MultiPlay_BattleMemberData member, int skillListID)
    {
        if (member.CharaData is { IsBattle: true } chara)
        {
            Call(nameof(Func_BattleInterruptSkill), CallTarget.AllViaServer,
                new RpcBattleInterruptSkill { charaID = chara.ID, memberID = member.UniqueID, skillListNo = skillListID });
        }
    }

    public static void Send_BattleInterruptSkillCancel(MultiPlay_BattleMemberData member)
    {
        if (member.CharaData is not { BattleData: { } battle } chara)
            return;
        // The gauge goes back to WaitMoment at once, without waiting for the server, because the
        // receiving method changes only the queue. The display needs the order's skill number, so
        // nothing is shown when no order is open.
        if (FirstOpenOrder(battle, member.UniqueID) is { } order)
            BattleHudLink.ShowSkillStep(BattleSkillGaugeListItem.ESkillGaugeStep.WaitMoment, order.member, order.skillNO);
        Call(nameof(Func_BattleInterruptSkillCancel), CallTarget.AllViaServer,
            new RpcBattleInterruptSkillCancel { charaID = chara.ID, memberID = member.UniqueID });
    }

    public static void Send_BattleInterruptItem(MultiPlay_BattleCharaData participant, int itemListID, int df) =>
        Call(nameof(Func_BattleInterruptItem), CallTarget.AllViaServer,
            new RpcBattleInterruptItem { charaID = participant.CharaID, itemListID = itemListID, df = df });

    public static void Send_BattleInterruptItemCancel(MultiPlay_BattleCharaData participant) =>
        Call(nameof(Func_BattleInterruptItemCancel), CallTarget.AllViaServer,
            new RpcBattleInterruptItemCancel { charaID = participant.CharaID });

    [RoomCall]
    static void Func_BattleInterruptSkill(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleInterruptSkill? message) || !IsFrom(sender, message.charaID))
            return;
        if (!IsInPartyOf(message.charaID, message.memberID) || GetBattleDataFromCharaID(message.charaID) is not { } battle)
            return;

        var queue = battle.InterruptSkillList;
        // The count is the next free key: with orders 0, 1 and 2 present, the new one gets 3. This
        // holds only while entries are not removed, since the count could then match a key in use
        // and overwrite it. The turn is the receiver's own BattleLogTurn on arrival, not one sent
        // along.
        queue[queue.Count] =
            new MultiPlay_BattleData.InterruptSkill(message.memberID, message.skillListNo, battle.BattleLogTurn, cancel: false);
        if (battle.GetMemberDataFromUniqueID(message.memberID) is { IsOwner: true })
            BattleHudLink.ShowSkillStep(BattleSkillGaugeListItem.ESkillGaugeStep.Reserve, message.memberID, message.skillListNo);
    }

    [RoomCall]
    static void Func_BattleInterruptSkillCancel(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleInterruptSkillCancel? message) || !MayCancelFor(message.charaID, sender))
            return;
        // Orders already cancelled are skipped, so a second withdrawal for the same member takes
        // that member's next open order.
        if (IsInPartyOf(message.charaID, message.memberID) && GetBattleDataFromCharaID(message.charaID) is { } battle)
            FirstOpenOrder(battle, message.memberID)?.cancel = true;
    }

    [RoomCall]
    static void Func_BattleInterruptItem(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleInterruptItem? message) || !IsFrom(sender, message.charaID))
            return;
        if (GetBattleDataFromCharaID(message.charaID) is not { } battle)
            return;

        var queue = battle.InterruptItemList;
        queue[queue.Count] =
            new MultiPlay_BattleData.InterruptItem(message.charaID, message.itemListID, message.df, battle.BattleLogTurn, cancel: false);
        // Each receiver with the battle queues the order, but only the client playing that
        // character shows it as reserved.
        if (message.charaID == CurrentCharaData?.ID)
            BattleHudLink.ShowItemReserved(message.df);
    }

    [RoomCall]
    static void Func_BattleInterruptItemCancel(byte[] payload, RoomPlayer sender)
    {
        if (Read(payload, out RpcBattleInterruptItemCancel? message) && MayCancelFor(message.charaID, sender))
            GetBattleDataFromCharaID(message.charaID)?.PendingItems.FirstOrDefault(order => order.chara == message.charaID)?.cancel = true;
    }

    // The rules cancel orders too, when a skill drains a member's gauges.
    static bool MayCancelFor(int charaID, RoomPlayer sender) => IsFrom(sender, charaID) || sender.ID == Client.MasterActor;

    /// <summary>
    /// A member's unique ID holds its character's ID above the lowest eight bits: character 5 has
    /// 1280 to 1535, so 1283 &gt;&gt; 8 gives 5 while 1536 &gt;&gt; 8 gives 6.
    /// </summary>
    static bool IsInPartyOf(int charaID, int uniqueID) => uniqueID >> 8 == charaID;

    static MultiPlay_BattleData.InterruptSkill? FirstOpenOrder(MultiPlay_BattleData battle, int uniqueID) =>
        battle.PendingSkills.FirstOrDefault(order => order.member == uniqueID && !order.cancel);
}
