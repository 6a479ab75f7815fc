using System.Diagnostics.CodeAnalysis;
using Greenvine.Game.KX;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

/// <summary>The room's hub: every room message passes through it, and each frame it keeps the store and the field in step.</summary>
public sealed partial class RealtimeView_MultiPlay : RoomBehaviour, IRoomListener
{
    public const string TemplatePath = "Game/MultiPlay/RealtimeView_MultiPlay";

    public static RealtimeView_MultiPlay? SharedInstance;

    RoomView m_realtimeView;
    bool _isUpdateExqRoom;

    /// <summary>Tells the extra-quest room's screens to read the room again; they clear it.</summary>
    public bool isUpdateExqRoom { get => _isUpdateExqRoom; set => _isUpdateExqRoom = value; }

    public static RoomView? RealtimeView => IsEnabled ? SharedInstance.m_realtimeView : null;
    public static int PlayerID => m_playerID;

    [MemberNotNullWhen(true, nameof(SharedInstance))]
    public static bool IsEnabled => SharedInstance != null;
    public static bool IsMultiPlay => IsEnabled;
    public static bool IsMultiMode => RealtimeManager.Instance != null && !RealtimeManager.Instance.IsOffline();
    public static bool IsMaster => Client.IsMaster;
    public static RoomInfo? Room => Client.Room;
    public static MultiPlay_CharaData? CurrentCharaData => GetCharaDataFromID(PlayerID);
    public static Dictionary<int, MultiPlay_CharaData> CharaList => m_charaList;

    /// <summary>None while the field is being built or torn down.</summary>
    public static SceneObject? MapAreaRoot
    {
        get
        {
            var manager = Game_Field_Manager.GetInst();
            return manager == null ? null : manager.GetFieldRootTransform(eAreaKind.MapArea);
        }
    }

    /// <summary>On the master, makes the hub for the whole room; on any other client, nothing.</summary>
    public static void CreateRoomHub() => Client.CreateRoomObject(TemplatePath);

    public static bool IsCheckFriendInfo()
    {
        var field = Game_Manager.GetInst();
        return field != null && field.IsGetFriendInfo();
    }

    /// <summary>Everybody counts as blocked until the block list has arrived.</summary>
    public static bool IsIgnoreUser(long userID) => (!IsExtraQuestMode && !IsCheckFriendInfo()) || RealtimeMatching.IsBlocked(userID);

    protected override void OnCreate()
    {
        var (field, exqRoom) = (Game_Manager.GetInst(), ExqRoomManager.GetInst());
        if (field != null) Owner.SetParent(field.Owner);
        else if (exqRoom != null && exqRoom.isExtraQuestMode) Owner.SetParent(exqRoom.Owner);

        if (SharedInstance == null) SharedInstance = this;
        m_realtimeView = Get<RoomView>()!;
        BattleTables.Prepare();
    }

    protected override void OnUpdate()
    {
        if (SharedInstance == null) SharedInstance = this;
        else if (SharedInstance != this) Client.DestroyRoomObject(m_realtimeView);
        else UpdateFrame();
    }

    [Template(TemplatePath)]
    static void Build(SceneObject root)
    {
        root.Add<RoomView>();
        root.Add<RealtimeView_MultiPlay>();
    }

    void UpdateFrame()
    {
        UpdateRoomQueue();
        if (CurrentCharaData != null)
        {
            UpdateChara();
            UpdateEnemy();
            UpdateEnemyLocal();
            UpdateDungeon();
            UpdateBattle();
            UpdateGimmick();
            UpdateEffect();
            if (CharaInfoBarManager.Instance != null) CharaInfoBarManager.Instance.UpdateList(m_charaList);
            SyncData();
        }

        ArraivalCheck(CurrentCharaData is { } own && own.CharaMA != null);
    }

    /// <summary>Nothing of the room itself needs per-frame work.</summary>
    public void UpdateRoom() { }

    void UpdateRoomQueue()
    {
        RoomIndexProc();
        JoinRoomCharaProc();
        LeaveRoomCharaProc();
        SuspendCharaProc();
    }

    /// <summary>Sends a payload record to the receiver of that name. Without a hub, nothing is sent.</summary>
    static void Call<T>(string receiver, CallTarget target, T message)
    {
        if (IsEnabled) SharedInstance.m_realtimeView.Call(receiver, target, KxUtil.GetMsgPack(message));
    }

    /// <summary>To one member, if it is in the room, or to all the others when the actor number is negative.</summary>
    static void Call<T>(string receiver, int targetId, T message)
    {
        if (targetId < 0) Call(receiver, CallTarget.Others, message);
        else if (IsEnabled && Client.GetPlayer(targetId) is { } player)
            SharedInstance.m_realtimeView.Call(receiver, player, KxUtil.GetMsgPack(message));
    }

    static bool Read<T>(byte[] msgpack, [NotNullWhen(true)] out T? message) where T : class =>
        (message = KxUtil.Analysis<T>(msgpack)) != null;

    /// <summary>Whether a message that names its sender tells the truth.</summary>
    /// <remarks>Own messages always pass: after a failed rejoin the record keeps its old number in the offline room.</remarks>
    static bool IsFrom(RoomPlayer sender, int namedActor) => sender.ID == namedActor || sender.ID == Client.LocalActor;
}
