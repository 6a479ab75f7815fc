/*
 * Keeps the field effects of the room in m_effectList. An effect tied to a character is created or
 * removed by a call that returns through the server and is acted on only by the member it
 * concerns. Other clients learn of it through the record's data. A client that first meets a
 * record in incomplete form asks the others for the whole of it, and the answer is merged like any
 * other change.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static Dictionary<int, MultiPlay_FieldEffectData> EffectList => m_effectList;

    public static void Send_CreateCharaEffect(int charaID, int effectId, Vector3 localOffset, int soundId) => Call(
        nameof(Receive_CreateCharaEffect),
        CallTarget.AllViaServer,
        new RpcCreateCharaEffect { charaID = charaID, effectId = effectId, localOffset = localOffset, soundId = soundId });

    public static void Send_RemoveCharaEffect(int charaID, int effectId, int soundId) => Call(
        nameof(Receive_RemoveCharaEffect),
        CallTarget.AllViaServer,
        new RpcRemoveCharaEffect { charaID = charaID, effectId = effectId, soundId = soundId });

    public static void Send_EffectData(int key, Dictionary<string, object> obj, int targetId = -1) =>
        Call(nameof(Receive_EffectData), targetId, new RpcEffectData { key = key, obj = obj });

    /// <summary>
    /// Goes to all the others, as the asker does not know who holds the record whole; playerId
    /// tells them whom to answer.
    /// </summary>
    static void Send_RequestEffectData(int key, int playerId) =>
        Call(nameof(Receive_RequestEffectData), CallTarget.Others, new RpcRequestEffectData { key = key, playerId = playerId });

    /// <summary>
    /// The answer is also sent to all the others, and playerId lets everyone but the asker ignore
    /// it.
    /// </summary>
    static void Send_PerfectEffectData(int key, int playerId, Dictionary<string, object> obj) =>
        Call(nameof(Receive_PerfectEffectData), CallTarget.Others, new RpcPerfectEffectData { key = key, playerId = playerId, obj = obj });

    static void CheckRemoveEffect() => RemoveRecords(m_effectList, effect => effect.IsRemoveOK(Clock.RealTime));

    /// <summary>Only the member concerned acts, on its own word; its record then reaches the others like any other.</summary>
    [RoomCall]
    static void Receive_CreateCharaEffect(byte[] msgpack, RoomPlayer sender)
    {
        // Both the character and the sender must be this player, so of all the clients that get
        // the call only the one that sent it goes on.
        if (!Read(msgpack, out RpcCreateCharaEffect? message) || message.charaID != PlayerID || !IsFrom(sender, message.charaID)) return;

        // The key comes from the player and the effect id, so creating the same effect again
        // reuses its record.
        var key = MultiPlay_FieldEffectData.GetIndex_LinkChara(PlayerID, message.effectId);
        if (!m_effectList.TryGetValue(key, out var effect)) effect = m_effectList[key] = new(key, message.effectId);
        // Set before the effect is created, so that the creation finds the sound to use.
        effect.CreateSoundId = message.soundId;
        effect.CreateCharaEffect(PlayerID, message.localOffset);
    }

    [RoomCall]
    static void Receive_RemoveCharaEffect(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcRemoveCharaEffect? message) || message.charaID != PlayerID || !IsFrom(sender, message.charaID)) return;
        // An effect that was never recorded needs no removal. A recorded one stays in the list
        // after RemoveEffect until CheckRemoveEffect finds that it may go.
        if (!m_effectList.TryGetValue(MultiPlay_FieldEffectData.GetIndex_LinkChara(PlayerID, message.effectId), out var effect)) return;

        effect.RemoveSoundId = message.soundId;
        effect.RemoveEffect();
    }

    /// <summary>A record first heard of through its changes alone is asked for whole.</summary>
    [RoomCall]
    static void Receive_EffectData(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcEffectData? message) || message.obj == null) return;

        // Has to be read before Merge, which adds the key.
        var isNew = !m_effectList.ContainsKey(message.key);
        var effect = Merge(m_effectList, message.key, message.obj, map => new(map));
        // Only the first sight of a key can lead to a request; later changes to a known record are
        // merged without one.
        if (isNew && !effect.IsEnableData) Send_RequestEffectData(message.key, PlayerID);
    }

    [RoomCall]
    static void Receive_RequestEffectData(byte[] msgpack)
    {
        // Every client that holds the record whole answers, so the asker may get several answers
        // and merges each.
        if (Read(msgpack, out RpcRequestEffectData? message)
            && m_effectList.GetValueOrDefault(message.key) is { IsEnableData: true } effect)
            Send_PerfectEffectData(message.key, message.playerId, effect.ToDictionary());
    }

    [RoomCall]
    static void Receive_PerfectEffectData(byte[] msgpack)
    {
        if (Read(msgpack, out RpcPerfectEffectData? message) && message.obj != null && message.playerId == PlayerID)
            Merge(m_effectList, message.key, message.obj, map => new(map));
    }
}
