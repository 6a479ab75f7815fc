/*
 * Looks up the room's members in m_charaList and carries their changes between clients. Each Send_
 * method packs an Rpc message and names its receiver; the receiver reads it, finds the member by
 * id and changes that record or its model. A message that cannot be read, or that names a member
 * not held here, is dropped. Only Receive_CharaData can add a member, and it filters the incoming
 * map before merging it.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static MultiPlay_CharaData? GetCharaDataFromID(int id) => m_charaList.GetValueOrDefault(id);
    /// <summary>
    /// Squared distance gives the same order as distance without the root. The own member is not
    /// left out, and the result is null when nobody is active.
    /// </summary>
    public static MultiPlay_CharaData? GetNearCharaData(Vector3 position) =>
        ActiveMembers.MinBy(chara => Vector3.DistanceSquared(chara.Position, position));

    /// <summary>Shows every name anew, after the friend or block list has changed.</summary>
    public static void UpdateFieldName()
    {
        if (!IsEnabled) return;

        foreach (var chara in m_charaList.Values)
        {
            // The flag is set even for a member without a model, whose name label cannot be
            // updated now.
            chara.IsUpdateInfoUI = true;
            if (chara.CharaMA != null) chara.CharaMA.UpdateName(chara);
        }
    }

    public static void ChangeLeader(int charaID, int leaderDF, bool isUpdateMemberData)
    {
        if (GetCharaDataFromID(charaID) is not { } chara) return;

        // Set before the party is loaded and the model requested, so that both work with the new
        // leader.
        chara.LeaderDF = leaderDF;
        if (isUpdateMemberData) chara.LoadParty();
        chara.RequestNewModel();
    }

    public static void Send_CharaData(int key, Dictionary<string, object> obj, int targetId = -1)
    {
        // Member keys start at 1; sender and receiver both drop anything lower.
        if (key >= 1) Call(nameof(Receive_CharaData), targetId, new RpcCharaData { key = key, obj = obj });
    }

    /// <summary>
    /// The call skips this client, so a caller that wants its own record changed must do that
    /// itself.
    /// </summary>
    public static void Send_CharaWarpFlag(int charaID, bool flag) =>
        Call(nameof(Receive_CharaWarpFlag), CallTarget.Others, new RpcCharaWarpFlag { charaID = charaID, flag = flag });

    public static void Send_CharaWarpSwitch(int charaID, bool sw) =>
        Call(nameof(Receive_CharaWarpSwitch), CallTarget.Others, new RpcCharaWarpSwitch { charaID = charaID, sw = sw });

    /// <summary>
    /// Sent to all, so this client's own record is set by the same receiver as everybody else's.
    /// </summary>
    public static void Send_CharaDungeonReady(int charaID, bool ready) =>
        Call(nameof(Receive_CharaDungeonReady), CallTarget.All, new RpcCharaDungeonReady { charaID = charaID, ready = ready });

    public static void Send_UpdateAbnormalState(int charaID) =>
        Call(nameof(Receive_UpdateAbnormalState), CallTarget.AllViaServer, new RpcUpdateAbnormalState { charaID = charaID });

    /// <summary>Sends the own animator's parameters, with the triggers that it has not yet consumed.</summary>
    public static void Send_CharaAnimation()
    {
        // Without an own record or a loaded model there is nothing to read, and nothing is sent.
        var model = CurrentCharaData?.CharaMA;
        if (model == null) return;

        Call(nameof(Receive_CharaAnimation), CallTarget.Others, new RpcCharaAnimation
        {
            playerID = PlayerID,
            isSP_PickUp = model.GetAnimationTrigger("SP_PickUp"),
            isSP_Boring = model.GetAnimationTrigger("SP_Boring"),
            isSP_Bomb = model.GetAnimationTrigger("SP_Bomb"),
            isSP_Surprise = model.GetAnimationTrigger("SP_Surprise"),
            isAlchemy = model.GetAnimationBool("IsAlchemy"),
            motionStep = model.GetAnimationInteger("MotionStep"),
            pickUpKind = model.GetAnimationInteger("PickUpKind"),
            pickUpLook = model.GetAnimationInteger("PickUpLook"),
            bombKind = model.GetAnimationInteger("BombKind"),
            targetX = model.GetAnimationFloat("TargetX"),
            targetY = model.GetAnimationFloat("TargetY"),
            targetZ = model.GetAnimationFloat("TargetZ"),
            bombScale = model.GetAnimationFloat("BombScale"),
            isClimb = model.GetAnimationBool("IsClimb"),
            isCarriage = model.GetAnimationTrigger("SP_Carriage"),
            isWind = model.GetAnimationBool("IsWind"),
        });
    }

    [RoomCall]
    static void Receive_CharaAnimation(byte[] msgpack, RoomPlayer sender)
    {
        // A member may animate only itself: the id in the message has to match the sender.
        if (!Read(msgpack, out RpcCharaAnimation? message) || !IsFrom(sender, message.playerID)) return;
        if (GetCharaDataFromID(message.playerID) is not { } chara || chara.CharaMA == null) return;

        var model = chara.CharaMA;
        // Triggers are raised only when sent as true. A false leaves alone one that is still
        // waiting on this side.
        if (message.isSP_PickUp) model.SetAnimationTrigger("SP_PickUp");
        if (message.isSP_Boring) model.SetAnimationTrigger("SP_Boring");
        if (message.isSP_Bomb) model.SetAnimationTrigger("SP_Bomb");
        if (message.isSP_Surprise) model.SetAnimationTrigger("SP_Surprise");
        // These are lasting values, so what arrives replaces what was there, zero and false
        // included.
        model.SetAnimationInteger("MotionStep", message.motionStep);
        model.SetAnimationInteger("PickUpKind", message.pickUpKind);
        model.SetAnimationInteger("PickUpLook", message.pickUpLook);
        model.SetAnimationInteger("BombKind", message.bombKind);
        model.SetAnimationFloat("TargetX", message.targetX);
        model.SetAnimationFloat("TargetY", message.targetY);
        model.SetAnimationFloat("TargetZ", message.targetZ);
        model.SetAnimationFloat("BombScale", message.bombScale);
        model.SetAnimationBool("IsClimb", message.isClimb);
        model.SetAnimationBool("IsWind", message.isWind);
        if (message.isCarriage) model.SetAnimationTrigger("SP_Carriage");
        // An animation from the member ends its warp here, but only once its model exists, since
        // the method returns earlier without one.
        chara.WarpFlag = false;
    }

    [RoomCall]
    static void Receive_CharaData(byte[] msgpack, RoomPlayer sender)
    {
        // Both filters edit the received map in place and must run before Merge, so that neither a
        // known record nor a new one takes in what they remove.
        if (Read(msgpack, out RpcCharaData? message) && message is { key: >= 1, obj: { } obj })
            Merge(m_charaList, message.key, WithFitName(OwnWordOnly(obj, message.key, sender)), map => new(map));
    }

    /// <summary>
    /// The master passes every record on to a newcomer, and carries the changes that the room's play makes to them; but who a member is
    /// (its actor, its user, its name and whom it mutes) is its own word: of a record that this client holds, only its own member changes
    /// that.
    /// </summary>
    static Dictionary<string, object> OwnWordOnly(Dictionary<string, object> record, int key, RoomPlayer sender)
    {
        // Say this client holds member 3. If actor 1 sends record 3, the own-word keys are
        // removed; if actor 3 sends it, they stay. They also stay when record 3 is not held yet,
        // since a newcomer learns who the members are that way, and when the call is this client's
        // own.
        if (sender.ID != key && sender.ID != Client.LocalActor && m_charaList.ContainsKey(key))
        {
            foreach (var own in OwnWordKeys) record.Remove(own);
        }

        return record;
    }

    /// <summary>
    /// The map keys that OwnWordOnly removes. A further field that only the member itself may
    /// change has to be added here, spelled as in the record's map.
    /// </summary>
    static readonly string[] OwnWordKeys = ["ID", "UID", NameKey, "IGNR"];

    [RoomCall]
    static void Receive_CharaWarpFlag(byte[] msgpack)
    {
        // Raising the flag needs a loaded character; lowering it is accepted at any time, so a
        // warp can end whatever the loading state.
        if (Read(msgpack, out RpcCharaWarpFlag? message) && GetCharaDataFromID(message.charaID) is { } chara
            && (!message.flag || chara.IsCharaLoaded))
            chara.WarpFlag = message.flag;
    }

    [RoomCall]
    static void Receive_CharaWarpSwitch(byte[] msgpack)
    {
        // For an unknown id the assignment is skipped and no record is made.
        if (Read(msgpack, out RpcCharaWarpSwitch? message)) GetCharaDataFromID(message.charaID)?.WarpSwitch = message.sw;
    }

    [RoomCall]
    static void Receive_CharaDungeonReady(byte[] msgpack)
    {
        if (Read(msgpack, out RpcCharaDungeonReady? message)) GetCharaDataFromID(message.charaID)?.IsDungeonReady = message.ready;
    }

    [RoomCall]
    static void Receive_UpdateAbnormalState(byte[] msgpack)
    {
        // The message carries only the id. The state shown is the one in the record held here, so
        // a change has to reach that record by other means.
        if (Read(msgpack, out RpcUpdateAbnormalState? message) && GetCharaDataFromID(message.charaID) is { IsActive: true } chara
            && chara.CharaMA != null)
            chara.CharaMA.UpdateAbnormalState(chara);
    }

    /// <summary>The record without its name when the name is not one that the world would take: the member keeps the name it had.</summary>
    static Dictionary<string, object> WithFitName(Dictionary<string, object> record)
    {
        // A value that is not a string is checked as null. A map without the key, such as a
        // partial update, passes unchanged.
        if (record.TryGetValue(NameKey, out var name) && !WordRules.IsFitName(name as string)) record.Remove(NameKey);
        return record;
    }

    const string NameKey = "NM";
}
