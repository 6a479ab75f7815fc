using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    internal const int RoomSlots = 4;
    const float SpawnLift = 0.02f;

    long m_roomID = -1;

    public static bool IsFixedRoomIndex => IsFixedPlayerRoomIndex(PlayerID);
    public static bool IsFixedRoomId => RoomIdProperty != null;
    public static int CurrentRoomIndex => RoomIndexOf(PlayerID) ?? m_roomIndex;

    /// <summary>The room's id on the game server, or -1.</summary>
    public static long RoomID => RoomIdProperty as long? ?? (IsEnabled ? SharedInstance.m_roomID : -1);
    public static int QuestID => Room?.questId ?? 0;

    static object? RoomIdProperty => Room?.Properties.GetValueOrDefault(GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomID));

    /// <summary>The room's creator publishes the id that the game server gave it.</summary>
    public static void PublishRoomID(long roomID) => Publish(GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomID), roomID);

    public static int? RoomIndexOf(int playerId) => Room?.Properties.GetValueOrDefault(GameDefine.GetRoomIndexHashKey(playerId)) as int?;
    public static bool IsFixedPlayerRoomIndex(int playerId) => RoomIndexOf(playerId) != null;
    public static RoomPlayer? GetCharaDataFromRoomIndex(int roomIndex) =>
        Client.Players.FirstOrDefault(player => RoomIndexOf(player.ID) == roomIndex);
    public static int SearchFreeRoomIndex() =>
        Enumerable.Range(0, RoomSlots).FirstOrDefault(index => GetCharaDataFromRoomIndex(index) == null);
    public static void SetRoomIndexHash(int playerId, int roomIndex) => Publish(GameDefine.GetRoomIndexHashKey(playerId), roomIndex);

    public static void Send_SetRoomIndex() =>
        Call(nameof(Receive_SetRoomIndex), CallTarget.AllViaServer, new RpcRoomIndex { playerId = PlayerID });

    // How far from the spawn point the members of the other slots arrive.
    const float ArrivalSpacing = 1.2f;

    /// <summary>
    /// Where the own character arrives at a spawn point: the member of the first slot on the point, the others beside it, on either side of it and
    /// behind it, so that members who arrive together stand side by side; a place beside it that the ground does not reach is
    /// taken as far as the ground goes.
    /// </summary>
    public static Vector3 ArrivalSpot(Vector3 spawn, Vector3 forward)
    {
        var facing = Vector3.Normalize(forward.WithY(0) == Vector3.Zero ? Vector3.UnitZ : forward.WithY(0));
        var side = Vector3.Cross(Vector3.UnitY, facing);
        var offset = (CurrentRoomIndex % RoomSlots) switch { 1 => side, 2 => -side, 3 => -facing, _ => Vector3.Zero } * ArrivalSpacing;
        if (offset == Vector3.Zero) return spawn;

        var wanted = spawn + offset;
        return Navigation.IsBlocked(spawn, wanted, out var hit) ? spawn + (hit.Position - spawn).WithY(0) : wanted;
    }

    /// <summary>Remembers the room's id and the own slot for the time when the room is gone.</summary>
    public void SetRoomInfoLocal()
    {
        if (RoomIdProperty is long id) (m_roomID, m_roomIndex) = (id, CurrentRoomIndex);
    }

    /// <summary>Enters the local player into the room's replication.</summary>
    /// <param name="changeStage">The player has warped to another stage of the area, and keeps its record.</param>
    public void Init(FieldData? fieldData, bool changeStage, bool isExq)
    {
        var state = GameStateManager.Instance;
        var isRejoin = RealtimeManager.IsTimeOut_Log && CurrentCharaData != null;
        var kept = isRejoin || changeStage ? CurrentCharaData : null;
        var own = kept ?? new MultiPlay_CharaData(PlayerID, state.GetNowFieldDate());
        if (!isRejoin)
        {
            if (kept != null) CarryOver(kept);
            FillOwnRecord(own, isExq);
        }

        (own.UserID, own.FloorID) = (state.iUserID, Game_Manager.StageID);
        if (kept == null) Send_JoinRoom(own.ID, own.ToDictionary());
        if (!isRejoin && !isExq) SeedField(fieldData, own);
        if (IsMaster && !IsClockRunning) Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }

    static void FillOwnRecord(MultiPlay_CharaData own, bool isExq)
    {
        var (state, field) = (GameStateManager.Instance, Game_Manager.GetInst());
        var spawnPoint = isExq || field == null ? null : field.GetRootTransform();
        if (isExq || spawnPoint != null) (own.Name, own.IgnrIDs) = (state.UserName, state.sFriend?.GetIGNRStringList() ?? "");
        if (spawnPoint != null)
        {
            own.Position = ArrivalSpot(spawnPoint.Position, spawnPoint.Forward) + Vector3.UnitY * SpawnLift;
            own.RotationY = Game_Chara_MA_Base.GetRotationY(spawnPoint.Rotation);
        }

        own.LoadParty();
        if (own.MemberList.TryGetValue(state.iLeaderID, out var leader)) own.LeaderDF = leader.CharaID;
        if (m_blazeArtsGauge > 0) (own.BlazeArtsGauge, m_blazeArtsGauge) = (m_blazeArtsGauge, 0);
        EnemyInfoUpdate();
    }

    static void SeedField(FieldData? fieldData, MultiPlay_CharaData own)
    {
        foreach (var enemy in m_enemyLocalList.Values) DestroyEnemyObject(enemy);
        m_enemyLocalList.Clear();
        SetEnemySpot(fieldData?.ENS, onlyMaster: false, own.DungeonID, own.FloorID, own.Date);
        SetGimmickSpot(fieldData?.GIM, onlyMaster: false, own.DungeonID, own.FloorID, own.Date, remake: true);
    }

    static void Publish(string key, object value)
    {
        Room?.Properties[key] = value;
        Client.PublishProperties();
    }

    // Everybody keeps the queue, so that a new master can go on with it.
    static void RoomIndexProc()
    {
        if (m_assignIdxNow || !IsMaster) return;

        while (m_assignIdxQue is [var served, ..] && IsFixedPlayerRoomIndex(served))
        {
            Log.Warning($"RemoveIdx {served}");
            ForgetRoomIndexRequests(served);
        }

        if (m_assignIdxQue is not [var playerId, ..]) return;

        m_assignIdxNow = true;
        SetRoomIndexHash(playerId, playerId == PlayerID && m_roomIndex >= 0 ? m_roomIndex : SearchFreeRoomIndex());
        Send_FinishRoomIndex(playerId);
    }

    // Apart, so that the frames in which nothing waits make no closure.
    static void ForgetRoomIndexRequests(int playerId) => m_assignIdxQue.RemoveAll(id => id == playerId);

    static void Send_FinishRoomIndex(int playerId) =>
        Call(nameof(Receive_FinishRoomIndex), CallTarget.AllViaServer, new RpcRoomIndex { playerId = playerId });

    [RoomCall]
    static void Receive_SetRoomIndex(byte[] msgpack, RoomPlayer sender)
    {
        if (Read(msgpack, out RpcRoomIndex? message) && IsFrom(sender, message.playerId)) m_assignIdxQue.Add(message.playerId);
    }

    [RoomCall]
    static void Receive_FinishRoomIndex(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcRoomIndex? message)) return;

        m_assignIdxQue.RemoveAll(id => id == message.playerId);
        m_assignIdxNow = false;
    }
}
