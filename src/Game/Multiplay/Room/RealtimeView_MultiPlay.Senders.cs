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

    /// <summary>What a field of a message's payload says of a member.</summary>
    public enum Says
    {
        /// <summary>The actor number of the member whom the message is about: the sender itself, or where the table says, a member of the master's.</summary>
        Actor,

        /// <summary>The user id of the member whom the message is about.</summary>
        User,

        /// <summary>The user name of the member whom the message is about: the world's, which the relay writes in.</summary>
        Name,

        /// <summary>Whether the sender is the room's master.</summary>
        IsMaster,

        /// <summary>The sender's own actor number, or 0 for none: a request that the sender makes for itself, or gives up.</summary>
        ActorOrNone,

        /// <summary>Another member, or none: one that the sender names to act on, as its receiver checks.</summary>
        Another,
    }

    /// <summary>
    /// Who may send a message; its payload; and each field of the payload that names a member, by what it says of the member. A field of
    /// a member's record that the payload carries as a map is named by the map's field, a slash and the record's key ("obj/UID").
    /// </summary>
    public sealed record SenderRight(Sender From, Type? Payload = null, IReadOnlyDictionary<string, Says>? Fields = null)
    {
        public IReadOnlyDictionary<string, Says> Fields { get; } = Fields ?? new Dictionary<string, Says>();

        /// <summary>How the payload names the actor whom it is about; none for a message that is not about a member.</summary>
        /// <summary>
        /// What any member may pass on about another, as the Parts have every client send it: what each client writes of that member by
        /// itself, so that it says nothing that the member or the master has not said. It is given the message and the member that it
        /// names, who holds a place in the room or gave one up.
        /// </summary>
        public Func<object, RoomPlayer, bool>? Hearsay { get; init; }

        public Func<byte[], int?>? NamedActor { get; } = Fields?.FirstOrDefault(field => field.Value == Says.Actor).Key is { } actor && Payload != null
            ? payload => ReadPayload(Payload, payload) is { } message && ValueAt(message, actor) is { } value ? (int?)AsNumber(value) : null
            : null;
    }

    public static IReadOnlyDictionary<string, SenderRight> Senders { get; } = new Dictionary<string, SenderRight>
    {
        // Members and their records.
        [nameof(Receive_JoinRoom)] = About<RpcJoinRoom>(nameof(RpcJoinRoom.key), record: nameof(RpcJoinRoom.obj)),
        [nameof(Receive_FinishJoinRoom)] = Naming<RpcFinishJoinRoom>(Sender.Master, nameof(RpcFinishJoinRoom.key)),
        [nameof(Receive_LeaveRoom)] = Naming<RpcLeaveRoom>(Sender.Anyone, nameof(RpcLeaveRoom.playerId)),
        [nameof(Receive_FinishLeaveRoom)] = Naming<RpcLeaveRoom>(Sender.Master, nameof(RpcLeaveRoom.playerId)),
        [nameof(Receive_SetRoomIndex)] = About<RpcRoomIndex>(nameof(RpcRoomIndex.playerId)),
        [nameof(Receive_FinishRoomIndex)] = Naming<RpcRoomIndex>(Sender.Master, nameof(RpcRoomIndex.playerId)),
        [nameof(Receive_Living)] = About<RpcLiving>(nameof(RpcLiving.userId)),
        [nameof(Receive_NotCharaExist)] = About<RpcNotCharaExist>(nameof(RpcNotCharaExist.userId)),
        [nameof(Receive_CharaData)] = About<RpcCharaData>(nameof(RpcCharaData.key), Sender.ItselfOrMaster, record: nameof(RpcCharaData.obj))
            with { Hearsay = (message, about) => IsRecordHearsay(((RpcCharaData)message).obj, about) },
        [nameof(Receive_CharaWarpFlag)] = About<RpcCharaWarpFlag>(nameof(RpcCharaWarpFlag.charaID), Sender.ItselfOrMaster),
        [nameof(Receive_CharaWarpSwitch)] = About<RpcCharaWarpSwitch>(nameof(RpcCharaWarpSwitch.charaID)),
        [nameof(Receive_CharaDungeonReady)] = About<RpcCharaDungeonReady>(nameof(RpcCharaDungeonReady.charaID)),
        [nameof(Receive_UpdateAbnormalState)] = About<RpcUpdateAbnormalState>(nameof(RpcUpdateAbnormalState.charaID)),
        [nameof(Receive_CharaAnimation)] = About<RpcCharaAnimation>(nameof(RpcCharaAnimation.playerID)),
        [nameof(Receive_CharaItemUse)] = About<RpcCharaItemUse>(nameof(RpcCharaItemUse.charaID)),
        [nameof(Receive_RequestProfile)] = About<RpcRequestProfile>(nameof(RpcRequestProfile.requesterCharaID)),
        [nameof(Receive_MyProfile)] = About<RpcMyProfile>(nameof(RpcMyProfile.charaID), others: [nameof(RpcMyProfile.targetCharaID)]),
        [nameof(Func_ChatData)] = About<RpcChatData>(nameof(RpcChatData.playerId), user: nameof(RpcChatData.userId)),
        [nameof(Receive_InformationMessage)] = new(Sender.Anyone, typeof(RpcInformationMessage)),

        // The room's clock and records.
        [nameof(Func_DayTime)] = new(Sender.Master, typeof(RpcTime)),
        [nameof(Func_RainTime)] = new(Sender.Master, typeof(RpcTime)),
        [nameof(Receive_RoomData)] = new(Sender.Master, typeof(RpcRoomData)),
        [nameof(Receive_EnemyData)] = new(Sender.Anyone, typeof(RpcEnemyData)),
        [nameof(Receive_EnemyCheck)] = About<RpcEnemyCheck>(nameof(RpcEnemyCheck.charaId)),
        [nameof(Func_GimmickData)] = new(Sender.Anyone, typeof(RpcGimmickData)),
        [nameof(Func_GimmickExec)] = About<RpcGimmickExec>(nameof(RpcGimmickExec.charaID)),
        [nameof(Func_GimmickReserveListAdd)] = new(Sender.Anyone, typeof(RpcGimmickReserveListAdd),
            new Dictionary<string, Says> { [nameof(RpcGimmickReserveListAdd.charaID)] = Says.ActorOrNone }),
        [nameof(Func_GimmickReserveListRemove)] = Naming<RpcGimmickReserveListRemove>(Sender.Anyone, nameof(RpcGimmickReserveListRemove.charaID)),
        [nameof(Receive_RequestGimmickData)] = About<RpcRequestGimmickData>(nameof(RpcRequestGimmickData.playerId)),
        [nameof(Receive_PerfectGimmickData)] = Naming<RpcPerfectGimmickData>(Sender.Anyone, nameof(RpcPerfectGimmickData.playerId)),
        [nameof(Receive_EffectData)] = new(Sender.Anyone, typeof(RpcEffectData)),
        [nameof(Receive_CreateCharaEffect)] = About<RpcCreateCharaEffect>(nameof(RpcCreateCharaEffect.charaID)),
        [nameof(Receive_RemoveCharaEffect)] = About<RpcRemoveCharaEffect>(nameof(RpcRemoveCharaEffect.charaID)),
        [nameof(Receive_RequestEffectData)] = About<RpcRequestEffectData>(nameof(RpcRequestEffectData.playerId)),
        [nameof(Receive_PerfectEffectData)] = Naming<RpcPerfectEffectData>(Sender.Anyone, nameof(RpcPerfectEffectData.playerId)),

        // Dungeons.
        [nameof(Receive_Dungeon)] = About<RpcDungeon>(nameof(RpcDungeon.charaID)),
        [nameof(Receive_DungeonExit)] = About<RpcDungeonExit>(nameof(RpcDungeonExit.charaID)),
        [nameof(Receive_CoroutineStart)] = Naming<RpcDungeonCoroutine>(Sender.Master, nameof(RpcDungeonCoroutine.charaId)),
        [nameof(Receive_CoroutineEnd)] = About<RpcDungeonCoroutine>(nameof(RpcDungeonCoroutine.charaId), Sender.ItselfOrMaster),
        [nameof(Receive_DungeonData)] = new(Sender.Anyone, typeof(RpcDungeonData)),
        [nameof(Receive_RequestDungeonData)] = About<RpcRequestDungeonData>(nameof(RpcRequestDungeonData.playerId)),
        [nameof(Receive_PerfectDungeonData)] = Naming<RpcPerfectDungeonData>(Sender.Anyone, nameof(RpcPerfectDungeonData.playerId)),

        // Battles.
        [nameof(Receive_BattleData)] = About<RpcBattleData>(nameof(RpcBattleData.key)),
        [nameof(Receive_BattleData_Update)] = new(Sender.Anyone, typeof(RpcBattleData)),
        [nameof(Receive_BattleJoin)] = About<RpcBattleJoin>(nameof(RpcBattleJoin.charaID)),
        [nameof(Func_BattleTurn)] = About<RpcBattleTurn>(nameof(RpcBattleTurn.charaID)),
        [nameof(Func_BattleStrategy)] = About<RpcBattleStrategy>(nameof(RpcBattleStrategy.charaID)),
        [nameof(Func_BattleUseItem)] = About<RpcBattleUseItem>(nameof(RpcBattleUseItem.charaID)),
        [nameof(Func_BattleStartSkill)] = new(Sender.Anyone, typeof(RpcBattleStartSkill)),
        [nameof(Func_ZoneChange)] = new(Sender.Anyone, typeof(RpcZoneChange)),
        [nameof(Func_BattleTurnCountUpdate)] = Naming<RpcBattleTurnCountUpdate>(Sender.Anyone, nameof(RpcBattleTurnCountUpdate.charaID)),
        [nameof(Func_BattleInterruptSkill)] = About<RpcBattleInterruptSkill>(nameof(RpcBattleInterruptSkill.charaID), others: [nameof(RpcBattleInterruptSkill.memberID)]),
        [nameof(Func_BattleInterruptSkillCancel)] = About<RpcBattleInterruptSkillCancel>(nameof(RpcBattleInterruptSkillCancel.charaID), Sender.ItselfOrMaster,
            others: [nameof(RpcBattleInterruptSkillCancel.memberID)]),
        [nameof(Func_BattleInterruptItem)] = About<RpcBattleInterruptItem>(nameof(RpcBattleInterruptItem.charaID)),
        [nameof(Func_BattleInterruptItemCancel)] = About<RpcBattleInterruptItemCancel>(nameof(RpcBattleInterruptItemCancel.charaID), Sender.ItselfOrMaster),
        [nameof(Func_BattleEscapeRemove)] = Naming<RpcBattleEscapeRemove>(Sender.Anyone, nameof(RpcBattleEscapeRemove.charaID)),
        [nameof(Func_BattleContinue)] = Naming<RpcBattleContinue>(Sender.Anyone, nameof(RpcBattleContinue.charaID)),
        [nameof(Func_BattleContinueJoin)] = About<RpcBattleContinueJoin>(nameof(RpcBattleContinueJoin.charaID)),
        [nameof(Func_ExtraQuestContinue)] = About<RpcExqContinue>(nameof(RpcExqContinue.charaDF), master: nameof(RpcExqContinue.isRoomHost)),
        [nameof(Func_ExtraWithdrawalJoin)] = About<RpcExqWithdrawalJoin>(nameof(RpcExqWithdrawalJoin.charaDF), master: nameof(RpcExqWithdrawalJoin.isRoomHost)),

        // The extra-quest room. Any member announces itself and its readiness, and a clear is any participant's news; the owner's retire
        // retires everybody, and only the owner's.
        [nameof(Receive_ExqRoomInfo)] = new(Sender.Anyone, typeof(RpcExqRoomInfo), new Dictionary<string, Says>
        {
            [nameof(RpcExqRoomInfo.userId)] = Says.User,
            [nameof(RpcExqRoomInfo.transferOwnerId)] = Says.Another,
            [nameof(RpcExqRoomInfo.forceKickUserId)] = Says.Another,
        }),
        [nameof(Receive_ExqBreakup)] = new(Sender.Owner),
        [nameof(Receive_ExqDeparture)] = new(Sender.Owner),
        [nameof(Receive_ExqCancelOrder)] = new(Sender.Owner, typeof(RpcExqCancelOrderData)),
        [nameof(Receive_ExqReturnRoom)] = new(Sender.Owner, typeof(RpcExqReturnRoom)),
        [nameof(Receive_ExqOwnerRoomCreate)] = new(Sender.Owner),
        [nameof(Receive_ExqQuestClear)] = new(Sender.Anyone, typeof(RpcExqQuestClear)),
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

    static SenderRight About<T>(string actor, Sender from = Sender.Itself, string? user = null, string? record = null, string? master = null,
        string[]? others = null) where T : class
    {
        var fields = new Dictionary<string, Says> { [actor] = Says.Actor };
        if (user != null) fields[user] = Says.User;
        if (master != null) fields[master] = Says.IsMaster;
        if (record != null)
        {
            (fields[$"{record}/{RecordActorKey}"], fields[$"{record}/{RecordUserKey}"], fields[$"{record}/{RecordNameKey}"]) =
                (Says.Actor, Says.User, Says.Name);
        }

        foreach (var other in others ?? []) fields[other] = Says.Another;
        return new(from, typeof(T), fields);
    }

    /// <summary>A message about another member, whom the sender names for the receiver to check.</summary>
    static SenderRight Naming<T>(Sender from, string another) where T : class =>
        new(from, typeof(T), new Dictionary<string, Says> { [another] = Says.Another });

    // The keys of a member's record that say who it is.
    const string RecordActorKey = "ID", RecordUserKey = "UID", RecordNameKey = "NM";

    /// <summary>
    /// A member's record as another member's client passes it on by itself: the one change that a record built from a received map
    /// sends, with an empty entry for each of its party, and the mark of a member gone from the room that every client sets of it as
    /// it hears of the departure. It says nothing else.
    /// </summary>
    static bool IsRecordHearsay(Dictionary<string, object>? record, RoomPlayer about)
    {
        if (record == null) return false;

        foreach (var (key, value) in record)
        {
            var isEmpty = key switch
            {
                "Mem" => value is System.Collections.IDictionary members && members.Values.Cast<object?>().All(IsEmptyEntry),
                "ILE" => value is true && about.IsInactive,
                _ => false,
            };
            if (!isEmpty) return false;
        }

        return true;
    }

    static bool IsEmptyEntry(object? entry) => entry is string text && text.Trim() is "" or "{}";

    static object? ReadPayload(Type type, byte[] payload)
    {
        if (payload is not { Length: > 0 }) return null;

        try
        {
            return WireCodec.Decode(type, payload);
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    /// <summary>The value at a field of the payload, or at a key of a map that a field holds; none where there is none.</summary>
    static object? ValueAt(object message, string path)
    {
        var (field, key) = path.IndexOf('/') is >= 0 and var slash ? (path[..slash], path[(slash + 1)..]) : (path, null);
        var value = message.GetType().GetField(field)?.GetValue(message);
        return key == null ? value : value is IDictionary<string, object> map && map.TryGetValue(key, out var entry) ? entry : null;
    }

    static long? AsNumber(object value) => value switch
    {
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        ulong number when number <= long.MaxValue => (long)number,
        _ => null,
    };
}
