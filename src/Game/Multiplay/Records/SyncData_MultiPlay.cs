/*
 * Holds the static state of the current room: member, battle, enemy, gimmick and effect records,
 * chat, and queues with flags for work in progress. Init runs on entering a room. Normally it
 * saves the own party's condition and gauge, empties the store and takes the new actor number;
 * after a timeout it keeps most records and only drops what belonged to the old scene. Saved
 * conditions sit in separate tables that Clear leaves alone, and members' SaveState and LoadState
 * reach them through SetMemberState and GetMemberState.
 */
namespace Greenvine.Game;

/// <summary>The store of everything that the members of the current room share. It outlives the room's hub.</summary>
public static class SyncData_MultiPlay
{
    const float InvisibleTimeAfterLoss = 2;

    /// <summary>The local actor number.</summary>
    public static int m_playerID;
    public static readonly Dictionary<int, MultiPlay_BattleData> m_battleList = [];
    public static readonly Dictionary<int, MultiPlay_CharaData> m_charaList = [];
    public static readonly List<MultiPlay_ChatData> m_chatList = [];
    public static readonly Dictionary<int, MultiPlay_DungeonData> m_dungeonList = [];
    public static bool m_dungeonCoroutineNow;
    public static readonly List<RealtimeView_MultiPlay.DungeonCoroutine> m_coroutineList = [];
    /// <summary>
    /// Unlike the other tables this one can be replaced as a whole, so look it up anew rather than
    /// keep a reference.
    /// </summary>
    public static Dictionary<long, MultiPlay_EnemyData> m_enemyList = [];

    /// <summary>The enemies that only this client sees, by spot number.</summary>
    public static readonly Dictionary<long, MultiPlay_EnemyData> m_enemyLocalList = [];
    public static readonly Dictionary<int, MultiPlay_FieldEffectData> m_effectList = [];
    public static readonly Dictionary<long, MultiPlay_GimmickData> m_gimmickList = [];
    public static bool m_gimmickReserveNow;
    public static readonly List<(long GimmickID, int CharaID)> m_gimmickReserveList = [];
    public static MultiPlay_RoomData? m_roomData;
    /// <summary>
    /// -1 while no index is assigned; Clear puts it back.
    /// </summary>
    public static int m_roomIndex = -1;
    public static readonly List<int> m_assignIdxQue = [];
    public static bool m_assignIdxNow;
    public static readonly List<(int CharaID, Dictionary<string, object> Record)> m_joinCharaQue = [];
    public static bool m_joinCharaNow;
    public static readonly List<int> m_leaveCharaQue = [];
    public static bool m_leaveCharaNow;
    public static readonly List<(int SendCharaID, int SuspendCharaID)> m_suspendQueue = [];
    public static bool m_suspendNow;

    /// <summary>The own gauge on its way from one member record to the next.</summary>
    public static float m_blazeArtsGauge;

    /// <summary>
    /// Keyed by the kind of value and the index, for which a member passes its DF. Entries survive
    /// Clear and go only with ClearMemberState.
    /// </summary>
    static readonly Dictionary<(eMemberSaveState, int), int> m_saveState = [];
    static readonly Dictionary<(EAbnormalState, int), int> m_saveAbnormalState = [];

    /// <summary>
    /// EnumMax is the bound that SetMemberState checks, so a new kind has to stand before it.
    /// </summary>
    public enum eMemberSaveState { HP, HPMax, Skill0, Skill1, EnumMax }

    /// <summary>Prepares the store for a room that has just been entered.</summary>
    public static void Init()
    {
        // After a timeout the member records, queues and actor number are kept, so neither the
        // carry-over nor Clear may run.
        if (RealtimeManager.IsTimeOut_Log)
        {
            DropOldScene();
            return;
        }

        // Has to come before Clear, which empties the list that the own record is found in. On a
        // first entry there is none, and nothing is carried over.
        if (GetMpCharaData(GameStateManager.Instance.iUserID) is { } own) CarryOver(own);
        Clear();
        m_playerID = RoomClient.Instance.LocalActor;
    }

    /// <summary>Keeps the party's condition and the gauge for the next own record.</summary>
    public static void CarryOver(MultiPlay_CharaData own)
    {
        own.SaveMemberState();
        m_blazeArtsGauge = own.BlazeArtsGauge;
    }

    /// <summary>
    /// Empties the lists without destroying scene objects. The actor number, the carried gauge and
    /// the saved conditions stay.
    /// </summary>
    public static void Clear()
    {
        m_battleList.Clear();
        m_charaList.Clear();
        m_chatList.Clear();
        m_dungeonList.Clear();
        m_coroutineList.Clear();
        m_enemyList.Clear();
        m_enemyLocalList.Clear();
        m_effectList.Clear();
        m_gimmickList.Clear();
        m_gimmickReserveList.Clear();
        m_assignIdxQue.Clear();
        m_joinCharaQue.Clear();
        m_leaveCharaQue.Clear();
        m_suspendQueue.Clear();
        // The flags fall together with their queues, so that no work counts as running once its
        // entries are gone.
        m_dungeonCoroutineNow = m_gimmickReserveNow = m_assignIdxNow = m_joinCharaNow = m_leaveCharaNow = m_suspendNow = false;
        (m_roomData, m_roomIndex) = (null, -1);
    }

    public static void SetMemberState(eMemberSaveState state, int index, int value)
    {
        // Kinds outside the enum's range are ignored. Negative values become 0, which keeps -1
        // free to mean nothing saved: a life of -20 is stored as 0.
        if (state is >= 0 and < eMemberSaveState.EnumMax) m_saveState[(state, index)] = Math.Max(value, 0);
    }

    /// <summary>-1 when nothing is saved.</summary>
    public static int GetMemberState(eMemberSaveState state, int index) => m_saveState.GetValueOrDefault((state, index), -1);
    public static void SetMemberState(EAbnormalState state, int index, int value) =>
        m_saveAbnormalState[(state, index)] = Math.Max(value, 0);
    /// <summary>
    /// Gives 0 when nothing is saved, the same as a saved level of 0.
    /// </summary>
    public static int GetMemberState(EAbnormalState state, int index) => m_saveAbnormalState.GetValueOrDefault((state, index));

    public static void ClearMemberState()
    {
        m_saveState.Clear();
        m_saveAbnormalState.Clear();
    }

    /// <summary>
    /// Searches by user id, which is not the table's key, and gives null when nobody matches.
    /// </summary>
    public static MultiPlay_CharaData? GetMpCharaData(long userid) => m_charaList.Values.FirstOrDefault(chara => chara.UserID == userid);
    public static string GetUserDispName(long userid) => GetMpCharaData(userid)?.DispName ?? "";

    /// <summary>Drops the records that match, deciding for all before any goes. Gives their number.</summary>
    public static int RemoveRecords<TKey, T>(Dictionary<TKey, T> list, Func<T, bool> isDone) where TKey : notnull =>
        list.Where(entry => isDone(entry.Value)).ToList().Count(entry => list.Remove(entry.Key));

    static void DropOldScene()
    {
        // Destroys the characters, the own one included, before the next step removes the records
        // that lead to them.
        foreach (var chara in m_charaList.Values) chara.DestroyChara();
        RemoveRecords(m_charaList, chara => chara.UserID != GameStateManager.Instance.iUserID);
        // Only the own record is left by now.
        foreach (var own in m_charaList.Values) own.InvisibleTime = InvisibleTimeAfterLoss;

        m_battleList.Clear();
        // Only the objects go; the enemy records stay in both tables.
        foreach (var enemy in m_enemyList.Values.Concat(m_enemyLocalList.Values)) RealtimeView_MultiPlay.DestroyEnemyObject(enemy);
        // The gimmick records stay too, but let go of their scene references and count as enabled
        // and not yet created.
        foreach (var gimmick in m_gimmickList.Values)
            (gimmick.Spawner, gimmick.Gimmick, gimmick.IsEnable, gimmick.IsCreated) = (null, null, true, false);
        foreach (var effect in m_effectList.Values) effect.DestroyObject();
    }
}
