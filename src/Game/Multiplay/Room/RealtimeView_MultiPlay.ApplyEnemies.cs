using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int m_spawnEnmMax = 2;
    const float DefaultCullingDistance = 20;

    int m_spawnEnmNow = -m_spawnEnmMax;

    static bool IsFirstBattleDone => TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011);

    void UpdateEnemy()
    {
        if (!IsEnemyUpdate) return;

        foreach (var enemy in m_enemyList.Values)
        {
            // Another member's battle against a shared enemy may begin in any frame, so what it is fighting is looked up anew.
            enemy.InitBattleDataTemp();
            var isHere = IsSameArea(enemy.DungeonID, enemy.FloorID);
            if (isHere && enemy.IsDead && !IsOutOfDate(enemy.Date) && IsWarden(enemy) && MayReappear(enemy)) Revive(enemy);
            if (!isHere || !enemy.IsActive || IsOutOfDate(enemy.Date))
            {
                DestroyEnemyObject(enemy);
                if (!isHere && !enemy.IsDead && enemy.OwnerPlayer == PlayerID) enemy.IsDead = true;
                continue;
            }

            if (enemy.EnemyMA == null && MapAreaRoot == null) return;
            if (enemy.EnemyMA != null || enemy.CreateEnemy()) DriveSharedEnemy(enemy, enemy.EnemyMA!);
        }
    }

    static void DriveSharedEnemy(MultiPlay_EnemyData enemy, Game_Enemy_MA_MultiPlay body)
    {
        ShowEnemy(enemy, body);
        if (enemy.OwnerPlayer == PlayerID)
        {
            body.UpdateFromAI(enemy);
            return;
        }

        body.UpdateFromSync(enemy);
        if (IsMaster && GetCharaDataFromID(enemy.OwnerPlayer) is not { IsActive: true }) FindNewOwner(enemy);
    }

    /// <summary>
    /// Whoever runs a shared enemy also brings it back once the world lets it appear again; one whose owner has gone is brought back by
    /// the master client.
    /// </summary>
    static bool IsWarden(MultiPlay_EnemyData enemy) =>
        enemy.OwnerPlayer == PlayerID || (IsMaster && GetCharaDataFromID(enemy.OwnerPlayer) is not { IsActive: true });

    static void Revive(MultiPlay_EnemyData enemy)
    {
        enemy.OwnerPlayer = PlayerID;
        enemy.IsDead = false;
    }

    static void FindNewOwner(MultiPlay_EnemyData enemy)
    {
        if (ActiveMembers.FirstOrDefault(chara => chara.IsSameArea(enemy.DungeonID, enemy.FloorID)) is { } heir)
            enemy.OwnerPlayer = heir.ID;
        else enemy.IsDead = true;
    }

    void UpdateEnemyLocal()
    {
        if (!IsEnemyUpdate) return;

        var field = Game_Manager.GetInst();
        var isFrozen = field == null || (!field.IsMoveOK() && IsFirstBattleDone) || field.GetAreaKind() != eAreaKind.MapArea;
        foreach (var enemy in m_enemyLocalList.Values)
        {
            enemy.InitBattleDataTemp();
            if (!enemy.IsActive)
            {
                DestroyEnemyObject(enemy);
                if (isFrozen || !MayReappear(enemy)) continue;
                enemy.IsDead = false;
            }

            if (enemy.EnemyMA == null && m_spawnEnmNow < m_spawnEnmMax && enemy.CreateEnemy()) m_spawnEnmNow++;
            if (enemy.EnemyMA == null) continue;

            ShowEnemy(enemy, enemy.EnemyMA);
            if (isFrozen) enemy.IsDraw = enemy.EnemyMA.IsDrawOK(false);
            else enemy.EnemyMA.UpdateFromAI(enemy);
        }

        m_spawnEnmNow = 0;
    }

    /// <summary>
    /// A beaten enemy comes back only out of sight: one's own out of the player's, a shared one out of every member's on its floor, for
    /// the client that brings it back is not always that of the member who beat it.
    /// </summary>
    static bool MayReappear(MultiPlay_EnemyData enemy)
    {
        var isInSight = enemy.IsLocal
            ? IsInSight(enemy, CurrentCharaData!)
            : ActiveMembers.Any(chara => chara.IsSameArea(enemy.DungeonID, enemy.FloorID) && IsInSight(enemy, chara));
        return !(isInSight && IsFirstBattleDone) && enemy.IsSpawnOK();
    }

    // A master record's culling distance of 0 or less keeps the default, as it does for the fading of the enemy's model.
    static bool IsInSight(MultiPlay_EnemyData enemy, MultiPlay_CharaData chara) =>
        Vector3.Distance(enemy.Position, chara.Position) < (enemy.EnemyInfo is { fCullingSide: > 0 } info ? info.fCullingSide : DefaultCullingDistance);

    static void ShowEnemy(MultiPlay_EnemyData enemy, Game_Enemy_MA_MultiPlay body)
    {
        body.SetActive_Battle(enemy.IsDisp);
        body.UpdateInfo(enemy);
        body.SetDrawEnable(enemy.IsDraw);
    }
}
