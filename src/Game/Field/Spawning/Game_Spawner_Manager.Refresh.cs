namespace Greenvine.Game;

public partial class Game_Spawner_Manager
{
    /// <summary>Binds the rows to a new state of the field, and removes what that state no longer allows.</summary>
    public void UpdateAllSpawner(FieldData data)
    {
        ReplaceSpots(data);
        UpdateLatestQuest();
        m_makeSpawnerList.ForEach(row => (row.no, row.isSearched) = (0, false));
        SetSpawnerNO();
        foreach (var row in m_makeSpawnerList.Where(row => row.spawnScr != null && !IsSpawnOK(row.no, row.makeKind)))
        {
            row.spawnScr!.Kill();
            row.spawned = false;
        }

        MakePrioritySpawn();
    }

    /// <summary>Applies a new state of the field to the rows, their conditions and the room's enemies and gimmicks.</summary>
    public void Reapply(FieldData data)
    {
        UpdateAllSpawner(data);
        UpdateSpawnerList_ControlFlag();
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own)
            return;

        if (data.ENS != null)
        {
            RealtimeView_MultiPlay.RemoveLocalEnemy(data.ENS);
            RealtimeView_MultiPlay.SetEnemySpot(data.ENS, false, own.DungeonID, own.FloorID, own.Date);
        }

        if (data.GIM != null)
            RealtimeView_MultiPlay.SetGimmickSpot(data.GIM, false, own.DungeonID, own.FloorID, own.Date, false);
    }

    /// <summary>Asks for the field's state again and applies it behind a black screen.</summary>
    /// <param name="fadein">False when the caller has more to change, and fades in by itself.</param>
    public Routine? UpdateSpawener(bool fadein) => System_MenuManager.GetInst().Run(Refresh(fadein));

    static void Reload(Action<FieldData?> done)
    {
        if (RealtimeView_MultiPlay.CurrentDungeon is { } dungeon)
        {
            var floor = RealtimeView_MultiPlay.CurrentCharaData!.FloorID;
            NetworkManager.DungeonFloorReload(
                dungeon.ID, floor, answer => done(answer.ERR == 0 ? answer.API?.DGN : null), autoDispPop: false);
        }
        else
            NetworkManager.FieldReload(
                RealtimeView_MultiPlay.RoomID, answer => done(answer.ERR == 0 ? answer.API : null), autoDispPop: false);
    }

    static void HideFromEnemies() => RealtimeView_MultiPlay.CurrentCharaData?.InvisibleTime = 1;

    Steps Refresh(bool fadein)
    {
        (bool Ended, FieldData? Data) reload = default;
        Reload(data => reload = (true, data));
        yield return Wait.Until(() => reload.Ended);
        if (reload.Data == null)
            yield break;

        var fades = LoadingManager.IsEnd;
        if (fades)
        {
            LoadingManager.Enable();
            yield return Wait.Until(() => LoadingManager.IsBlackOut);
        }

        // The field may have been left meanwhile.
        if (IsDestroyed)
            yield break;

        HideFromEnemies();
        Reapply(reload.Data);
        if (!fades || !fadein)
            yield break;

        LoadingManager.Disable();
        while (!LoadingManager.IsEnd)
        {
            HideFromEnemies();
            yield return Wait.Frame;
        }
    }
}
