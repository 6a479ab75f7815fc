/*
 * Admits members to the room and publishes who is in it. A join request is queued on the clients
 * by Receive_JoinRoom, and the master's JoinRoomCharaProc takes the requests one at a time: it
 * stores the record, publishes the member lists, sends the newcomer the shared records and then
 * announces the end. Receive_FinishJoinRoom removes the request and clears m_joinCharaNow, which
 * lets the next one start. The lookups and counts see active members only.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    bool m_isSendJoinLeftSystemMessage = true;

    /// <summary>Whether joins and departures are posted to the chat.</summary>
    public bool IsSendJoinLeftSystemMessage { get => m_isSendJoinLeftSystemMessage; set => m_isSendJoinLeftSystemMessage = value; }

    public static MultiPlay_CharaData? GetCharaDataFromUserID(long id) => ActiveMembers.FirstOrDefault(chara => chara.UserID == id);
    public static int GetRoomPlayerNum() => ActiveMembers.Count();

    /// <summary>
    /// Evaluated anew at each use, straight from m_charaList, so a loop over it must not add
    /// records to that list.
    /// </summary>
    static IEnumerable<MultiPlay_CharaData> ActiveMembers => m_charaList.Values.Where(chara => chara.IsActive);

    /// <summary>Lists the other members in a dungeon, up to the first one that stands on the floor.</summary>
    public static void CheckExistDungeonFloor(int dungeonId, int floor, out List<MultiPlay_CharaData> dungeonMateList, out bool existFloor)
    {
        (dungeonMateList, existFloor) = ([], false);
        foreach (var mate in ActiveMembers.Where(chara => !chara.IsOwner && chara.DungeonID == dungeonId))
        {
            dungeonMateList.Add(mate);
            // Holds the answer for the latest mate only, which is enough because the loop stops at
            // the first match. With mates on floors 3, 5 and 7 and floor 5 asked for, the list
            // ends with the second mate.
            existFloor = mate.FloorID == floor;
            if (existFloor) break;
        }

        Log.Info($"DungeonExist : {dungeonMateList.Count > 0},{existFloor}");
    }

    /// <summary>Publishes the parallel member lists that the lobby shows.</summary>
    public static void UpdateUserIdList()
    {
        if (Room is not { } room) return;

        // Fixed once, so that the lists below have the same members in the same order; a reader
        // pairs their entries by position.
        var members = ActiveMembers.ToList();
        void SetList(ERealtimeHashKey key, Func<MultiPlay_CharaData, string> entry) =>
            room.SetCustomProperties(key, string.Concat(members.Select(entry)));

        // Each entry ends in a comma, the last one too: users 12 and 34 give "12,34,".
        SetList(ERealtimeHashKey.eUserIDList, chara => $"{chara.UserID},");
        SetList(ERealtimeHashKey.eLeaderCharaIDList, chara => $"{chara.GetLeaderDFGenderHero(chara.LeaderDF)},");
        SetList(ERealtimeHashKey.eLeaderCharaLvList, chara => $"{chara.Level},");
        SetList(ERealtimeHashKey.eUserNameList, chara => $"{RoomProperties.ListedName(chara.Name)},");
        // The relay takes the list of those shut out from the owner alone, and another member's retirement only from the owner.
        if (room.isOwner) SetList(ERealtimeHashKey.eExqNGUserIDList, chara => chara.IgnrIDs == "" ? "" : $",{chara.IgnrIDs}");
        // The owner registers each active member, any other client only its own user.
        foreach (var chara in members.Where(chara => room.isOwner || chara.UserID == LocalUserID))
            WithExtraQuest(manager => manager.RegistRetireUserID(chara.UserID.ToString()));
        // One publication after the lists are set, so that they go out together.
        Client.PublishProperties();
    }

    public static void Send_JoinRoom(int key, Dictionary<string, object> obj) =>
        Call(nameof(Receive_JoinRoom), CallTarget.AllViaServer, new RpcJoinRoom { key = key, obj = obj });

    /// <summary>
    /// Only the master admits, and not while an earlier admission is still on its way through the
    /// server.
    /// </summary>
    void JoinRoomCharaProc()
    {
        if (m_joinCharaNow || !IsMaster) return;

        // A request whose character already has a record is dropped without a second welcome, for
        // instance when this client became master after the record had reached it.
        while (m_joinCharaQue is [var (known, _), ..] && m_charaList.ContainsKey(known))
        {
            Log.Warning($"RemoveJoin {known}");
            m_joinCharaQue.RemoveAt(0);
        }

        if (m_joinCharaQue is not [var (key, record), ..]) return;

        m_joinCharaNow = true;
        // Stored first, because UpdateUserIdList and Send_All both read m_charaList and would
        // otherwise miss the newcomer.
        var newcomer = m_charaList[key] = new MultiPlay_CharaData(record);
        UpdateUserIdList();
        Send_All(key);
        if (m_isSendJoinLeftSystemMessage) SendSystemLine(SystemLine.Joined, newcomer.DispName);
        // Comes last, as its return frees the queue for the next newcomer.
        Send_FinishJoinRoom(key);
    }

    /// <summary>Sends a newcomer all that the room shares, and everybody the newcomer.</summary>
    static void Send_All(int targetId)
    {
        // For newcomer 7, record 7 goes out with target -1, to everybody, and record 3 to 7 alone.
        // Records that are inactive and ready for removal are left out.
        foreach (var (key, chara) in m_charaList.Where(entry => entry.Value.IsActive || !entry.Value.IsRemoveOK))
            Send_CharaData(key, chara.ToDictionary(), key == targetId ? -1 : targetId);

        // The master has the rest already, and its own copies would come back stale.
        if (targetId != PlayerID) SendFieldRecords(targetId);
        Send_Time();
    }

    /// <summary>
    /// Gimmicks, dungeons and effects are sent only when their record is complete; enemies and
    /// battles go without that check.
    /// </summary>
    static void SendFieldRecords(int targetId)
    {
        foreach (var (key, enemy) in m_enemyList) Send_EnemyData(key, enemy.ToDictionary(), targetId);
        foreach (var (key, gimmick) in m_gimmickList.Where(entry => entry.Value.IsEnableData))
            Send_GimmickData(key, gimmick.ToDictionary(), targetId);
        foreach (var (key, battle) in m_battleList) Send_BattleData(key, battle.ToDictionary(), false, targetId);
        foreach (var (key, dungeon) in m_dungeonList.Where(entry => entry.Value.IsEnableData))
            Send_DungeonData(key, dungeon.ToDictionary(), targetId);
        foreach (var (key, effect) in m_effectList.Where(entry => entry.Value.IsEnableData))
            Send_EffectData(key, effect.ToDictionary(), targetId);
    }

    static void Send_FinishJoinRoom(int key) =>
        Call(nameof(Receive_FinishJoinRoom), CallTarget.AllViaServer, new RpcFinishJoinRoom { key = key });

    [RoomCall]
    void Receive_JoinRoom(byte[] msgpack, RoomPlayer sender)
    {
        // The key must belong to the sender, so nobody can enter another player into the queue.
        if (!Read(msgpack, out RpcJoinRoom? message) || message.obj == null || !IsFrom(sender, message.key)) return;

        // A repeated request keeps the first record and its place in the queue.
        if (!m_joinCharaQue.Exists(entry => entry.CharaID == message.key)) m_joinCharaQue.Add((message.key, WithFitName(message.obj)));
        if (!IsMaster) isUpdateExqRoom = true;
    }

    [RoomCall]
    static void Receive_FinishJoinRoom(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcFinishJoinRoom? message)) return;

        // Runs on the other clients as well, so that their copies of the queue stay in step with
        // the master's.
        m_joinCharaQue.RemoveAll(entry => entry.CharaID == message.key);
        m_joinCharaNow = false;
    }
}
