using Greenvine.Game.KX;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay : IRoomCallGate
{
    /// <summary>Who may send a message, as the relay names the sender.</summary>
    public enum Sender
    {
        /// <summary>Any member: a request, a shared record that anybody changes, or one whose receiver checks the rest itself.</summary>
        Anyone,

        /// <summary>Only the member that the message is about, as its payload names it.</summary>
        Itself,

        /// <summary>The member that the message is about, or the master, who passes on the records of all to a newcomer.</summary>
        ItselfOrMaster,

        /// <summary>Only the room's master: the room's own clock, queues and grants.</summary>
        Master,

        /// <summary>Only the extra-quest room's owner: its orders to the party.</summary>
        Owner,
    }

    /// <summary>Who may send a message, and for one that is about a member, its payload and how that names the member's actor.</summary>
    public sealed record SenderRight(Sender From, Type? Payload = null, Func<byte[], int?>? NamedActor = null);

    /// <summary>
    /// Every message that the hub receives, and who may send it. A message that is not here is dropped, so that a new receiver cannot
    /// be added without saying who may call it. One's own messages always pass.
    /// </summary>
    public static IReadOnlyDictionary<string, SenderRight> Senders { get; } = new Dictionary<string, SenderRight>
    {
        // Members and their records.
        [nameof(Receive_JoinRoom)] = About<RpcJoinRoom>(message => message.key),
        [nameof(Receive_FinishJoinRoom)] = new(Sender.Master),
        [nameof(Receive_LeaveRoom)] = new(Sender.Anyone),
        [nameof(Receive_FinishLeaveRoom)] = new(Sender.Master),
        [nameof(Receive_SetRoomIndex)] = About<RpcRoomIndex>(message => message.playerId),
        [nameof(Receive_FinishRoomIndex)] = new(Sender.Master),
        [nameof(Receive_Living)] = About<RpcLiving>(message => message.userId),
        [nameof(Receive_NotCharaExist)] = About<RpcNotCharaExist>(message => message.userId),
        [nameof(Receive_CharaData)] = About<RpcCharaData>(message => message.key, Sender.ItselfOrMaster),
        [nameof(Receive_CharaWarpFlag)] = About<RpcCharaWarpFlag>(message => message.charaID, Sender.ItselfOrMaster),
        [nameof(Receive_CharaWarpSwitch)] = About<RpcCharaWarpSwitch>(message => message.charaID),
        [nameof(Receive_CharaDungeonReady)] = About<RpcCharaDungeonReady>(message => message.charaID),
        [nameof(Receive_UpdateAbnormalState)] = About<RpcUpdateAbnormalState>(message => message.charaID),
        [nameof(Receive_CharaAnimation)] = About<RpcCharaAnimation>(message => message.playerID),
        [nameof(Receive_CharaItemUse)] = About<RpcCharaItemUse>(message => message.charaID),
        [nameof(Receive_RequestProfile)] = About<RpcRequestProfile>(message => message.requesterCharaID),
        [nameof(Receive_MyProfile)] = About<RpcMyProfile>(message => message.charaID),
        [nameof(Func_ChatData)] = About<RpcChatData>(message => message.playerId),
        [nameof(Receive_InformationMessage)] = new(Sender.Anyone),

        // The room's clock and records.
        [nameof(Func_DayTime)] = new(Sender.Master),
        [nameof(Func_RainTime)] = new(Sender.Master),
        [nameof(Receive_RoomData)] = new(Sender.Master),
        [nameof(Receive_EnemyData)] = new(Sender.Anyone),
        [nameof(Receive_EnemyCheck)] = About<RpcEnemyCheck>(message => message.charaId),
        [nameof(Func_GimmickData)] = new(Sender.Anyone),
        [nameof(Func_GimmickExec)] = About<RpcGimmickExec>(message => message.charaID),
        [nameof(Func_GimmickReserveListAdd)] = new(Sender.Anyone),
        [nameof(Func_GimmickReserveListRemove)] = new(Sender.Anyone),
        [nameof(Receive_RequestGimmickData)] = About<RpcRequestGimmickData>(message => message.playerId),
        [nameof(Receive_PerfectGimmickData)] = new(Sender.Anyone),
        [nameof(Receive_EffectData)] = new(Sender.Anyone),
        [nameof(Receive_CreateCharaEffect)] = About<RpcCreateCharaEffect>(message => message.charaID),
        [nameof(Receive_RemoveCharaEffect)] = About<RpcRemoveCharaEffect>(message => message.charaID),
        [nameof(Receive_RequestEffectData)] = About<RpcRequestEffectData>(message => message.playerId),
        [nameof(Receive_PerfectEffectData)] = new(Sender.Anyone),

        // Dungeons.
        [nameof(Receive_Dungeon)] = About<RpcDungeon>(message => message.charaID),
        [nameof(Receive_DungeonExit)] = About<RpcDungeonExit>(message => message.charaID),
        [nameof(Receive_CoroutineStart)] = new(Sender.Master),
        [nameof(Receive_CoroutineEnd)] = About<RpcDungeonCoroutine>(message => message.charaId, Sender.ItselfOrMaster),
        [nameof(Receive_DungeonData)] = new(Sender.Anyone),
        [nameof(Receive_RequestDungeonData)] = About<RpcRequestDungeonData>(message => message.playerId),
        [nameof(Receive_PerfectDungeonData)] = new(Sender.Anyone),

        // Battles.
        [nameof(Receive_BattleData)] = About<RpcBattleData>(message => message.key),
        [nameof(Receive_BattleData_Update)] = new(Sender.Anyone),
        [nameof(Receive_BattleJoin)] = About<RpcBattleJoin>(message => message.charaID),
        [nameof(Func_BattleTurn)] = About<RpcBattleTurn>(message => message.charaID),
        [nameof(Func_BattleStrategy)] = About<RpcBattleStrategy>(message => message.charaID),
        [nameof(Func_BattleUseItem)] = About<RpcBattleUseItem>(message => message.charaID),
        [nameof(Func_BattleStartSkill)] = new(Sender.Anyone),
        [nameof(Func_ZoneChange)] = new(Sender.Anyone),
        [nameof(Func_BattleTurnCountUpdate)] = new(Sender.Anyone),
        [nameof(Func_BattleInterruptSkill)] = About<RpcBattleInterruptSkill>(message => message.charaID),
        [nameof(Func_BattleInterruptSkillCancel)] = About<RpcBattleInterruptSkillCancel>(message => message.charaID, Sender.ItselfOrMaster),
        [nameof(Func_BattleInterruptItem)] = About<RpcBattleInterruptItem>(message => message.charaID),
        [nameof(Func_BattleInterruptItemCancel)] = About<RpcBattleInterruptItemCancel>(message => message.charaID, Sender.ItselfOrMaster),
        [nameof(Func_BattleEscapeRemove)] = new(Sender.Anyone),
        [nameof(Func_BattleContinue)] = new(Sender.Anyone),
        [nameof(Func_BattleContinueJoin)] = About<RpcBattleContinueJoin>(message => message.charaID),
        [nameof(Func_ExtraQuestContinue)] = About<RpcExqContinue>(message => message.charaDF),
        [nameof(Func_ExtraWithdrawalJoin)] = About<RpcExqWithdrawalJoin>(message => message.charaDF),

        // The extra-quest room. Any member announces itself and its readiness, and a clear is any participant's news; the owner's retire
        // retires everybody, and only the owner's.
        [nameof(Receive_ExqRoomInfo)] = new(Sender.Anyone),
        [nameof(Receive_ExqBreakup)] = new(Sender.Owner),
        [nameof(Receive_ExqDeparture)] = new(Sender.Owner),
        [nameof(Receive_ExqCancelOrder)] = new(Sender.Owner),
        [nameof(Receive_ExqReturnRoom)] = new(Sender.Owner),
        [nameof(Receive_ExqOwnerRoomCreate)] = new(Sender.Owner),
        [nameof(Receive_ExqQuestClear)] = new(Sender.Anyone),
        [nameof(Receive_ExqOwnerQuestFailed)] = new(Sender.Owner),

        // Messages that the room still carries and that do nothing here.
        [nameof(Receive_AlchemyData)] = new(Sender.Anyone),
        [nameof(Receive_AlchemyData_Update)] = new(Sender.Anyone),
        [nameof(Receive_AlchemyMaterialSelectStart)] = new(Sender.Anyone),
        [nameof(Receive_QuestData)] = new(Sender.Anyone),
        [nameof(Receive_QuestData_Update)] = new(Sender.Anyone),
        [nameof(Receive_QuestOrder)] = new(Sender.Anyone),
        [nameof(Receive_EnemyIDTable)] = new(Sender.Anyone),
        [nameof(Receive_GimmickIDTable)] = new(Sender.Anyone),
    };

    /// <summary>Whether the sender may send this message, as <see cref="Senders"/> says.</summary>
    public static bool MaySend(string name, byte[] payload, RoomPlayer sender)
    {
        if (!Senders.TryGetValue(name, out var right)) return false;
        if (sender.ID == Client.LocalActor) return true;

        var isMaster = sender.ID == Client.MasterActor;
        return right.From switch
        {
            Sender.Anyone => true,
            Sender.Master => isMaster,
            Sender.Owner => Room is { ownerUserId: not 0 and var owner } && owner == sender.UserId,
            Sender.Itself => right.NamedActor!(payload) == sender.ID,
            Sender.ItselfOrMaster => isMaster || right.NamedActor!(payload) == sender.ID,
            _ => false,
        };
    }

    bool IRoomCallGate.Admits(string name, byte[] payload, RoomPlayer sender) => MaySend(name, payload, sender);

    static SenderRight About<T>(Func<T, int> actor, Sender from = Sender.Itself) where T : class =>
        new(from, typeof(T), payload => KxUtil.Analysis<T>(payload) is { } message ? actor(message) : null);
}
