/*
 * Steps the room's records into the scene: characters, dungeons, gimmicks and effects each have an
 * update method that runs a timed check and then the per-pass work. What belongs here is decided
 * against CurrentCharaData, by area and, in the fairy area, by date. Characters and gimmicks can
 * be paused through counters, which change what a pass does with a record but do not stop the
 * timed checks.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const float sr_checkPlayerTimeMax = 5;
    const float m_dungeonRemoveChackTimeMax = 10;
    const float m_gimmickRemoveChackTimeMax = 5;
    const float m_effectRemoveCheckTimeMax = 10;
    /// <summary>
    /// The value of m_spawnGimNow at which ApplyGimmick stops creating for the rest of the pass.
    /// </summary>
    const int m_spawnGimMax = 2;

    /// <summary>
    /// Open pauses per kind, 0 while running. Write them through the properties, since CountPause
    /// keeps them from going negative.
    /// </summary>
    int m_charaUpdate;
    int m_enemyUpdate;
    int m_gimmickUpdate;

    // Starting below zero lets the first pass make twice as many.
    int m_spawnGimNow = -m_spawnGimMax;
    RepeatTimer m_checkPlayerTime;
    RepeatTimer m_dungeonRemoveCheckTime;
    RepeatTimer m_gimmickRemoveCheckTime;
    RepeatTimer m_effectRemoveCheckTime;

    // Pauses nest: writing false adds one, writing true releases one, and a step runs only when none is left.
    public bool IsCharaUpdate { get => m_charaUpdate == 0; set => CountPause(ref m_charaUpdate, value); }
    public bool IsEnemyUpdate { get => m_enemyUpdate == 0; set => CountPause(ref m_enemyUpdate, value); }
    public bool IsGimmickUpdate { get => m_gimmickUpdate == 0; set => CountPause(ref m_gimmickUpdate, value); }

    /// <summary>
    /// With no own record yet, both tests answer false, so everything counts as elsewhere.
    /// </summary>
    public static bool IsSameArea(int dungeonID, int dungeonFloor) => CurrentCharaData?.IsSameArea(dungeonID, dungeonFloor) ?? false;
    public static bool IsSameDate(int date) => CurrentCharaData?.IsSameDate(date) ?? false;
    public static bool IsSameAreaChara(MultiPlay_CharaData charaData) =>
        charaData.IsOwner || IsSameArea(charaData.DungeonID, charaData.FloorID);
    public static bool IsSameAreaGimmick(MultiPlay_GimmickData gimmick) => IsSameArea(gimmick.DungeonID, gimmick.FloorID);

    /// <summary>
    /// Two pauses give 2, one release leaves 1 and the step still waits. A release at 0 stays 0, so
    /// a surplus one cannot cancel a later pause.
    /// </summary>
    static void CountPause(ref int pauses, bool release) => pauses = Math.Max(0, pauses + (release ? -1 : 1));

    /// <summary>Only the fairy area is laid out anew each day.</summary>
    static bool IsOutOfDate(int date) => Game_Manager.IsFairyArea && !IsSameDate(date) && !IsDungeon;

    static bool IsOtherMemberOn(int dungeonID, int floorId) =>
        ActiveMembers.Any(chara => !chara.IsOwner && chara.IsSameArea(dungeonID, floorId));

    void UpdateChara()
    {
        if (m_checkPlayerTime.Tick(sr_checkPlayerTimeMax))
        {
            CharaRemoveCheck();
            CheckPlayer();
        }

        foreach (var chara in m_charaList.Values)
        {
            if (IsCharaUpdate) chara.UpdateChara();
            else chara.UpdateChara_OthersOnly();
        }
    }

    void UpdateDungeon()
    {
        // The removal check is held back while m_dungeonCoroutineNow is set; DungeonCoroutineProc
        // runs on every pass.
        if (m_dungeonRemoveCheckTime.Tick(m_dungeonRemoveChackTimeMax, mayFire: !m_dungeonCoroutineNow)) DungeonRemoveCheck();
        DungeonCoroutineProc();
    }

    void UpdateGimmick()
    {
        GimmickReserveProc();
        if (m_gimmickRemoveCheckTime.Tick(m_gimmickRemoveChackTimeMax)) GimmickRemoveCheck();
        foreach (var gimmick in m_gimmickList.Values)
        {
            // While paused every record's wait runs on; otherwise only those that hold data are looked at.
            if (!IsGimmickUpdate) gimmick.AddExecTime(Clock.Delta);
            else if (gimmick.IsEnableData)
            {
                gimmick.AddExecTime(Clock.Delta);
                ApplyGimmick(gimmick);
            }
        }

        // Reset only by an unpaused pass, so a room that begins paused keeps its negative start
        // for the first real one.
        if (IsGimmickUpdate) m_spawnGimNow = 0;
    }

    void ApplyGimmick(MultiPlay_GimmickData record)
    {
        // One branch per pass: a gimmick created now is executed in a later pass at the earliest.
        if (!IsSameAreaGimmick(record) || IsOutOfDate(record.Date) || !record.IsEnable)
        {
            if (record.Spawner != null) record.Spawner.Kill();
            record.IsCreated = false;
        }
        else if (record.Spawner == null)
        {
            // From -2 the first pass can create four (-2, -1, 0, 1), later ones two. Only a
            // creation that leaves a Spawner counts.
            if (m_spawnGimNow < m_spawnGimMax) record.CreateGimmick();
            if (record.Spawner != null) m_spawnGimNow++;
        }
        else if (record.IsExec && record.Gimmick != null && !record.Gimmick.IsExec())
        {
            // IsPerform is handed over once, then cleared, so a later execution does not repeat
            // it.
            record.Gimmick.ExecMulti(record.IsPerform);
            record.IsPerform = false;
        }
    }

    void UpdateEffect()
    {
        if (m_effectRemoveCheckTime.Tick(m_effectRemoveCheckTimeMax)) CheckRemoveEffect();
        foreach (var effect in m_effectList.Values)
        {
            if (effect.IsEnableData) effect.UpdateEffect();
        }
    }
}
