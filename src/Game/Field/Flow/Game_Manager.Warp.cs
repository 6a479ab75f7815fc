/*
 * Moves the player to another spawn point without going through the room entry again. BeginWarp
 * compares the stages and chooses the route: a return from town fetches the quest summary and
 * reloads the field, a change of stage only reloads it, and other warps go straight to rebuilding
 * the map. Then AwaitWarpMap places the player, and AwaitWarpSpawnList hands over to the loading
 * of spawner assets that an entry uses too.
 */
namespace Greenvine.Game;

public partial class Game_Manager
{
    // Just clear of the ground.
    static readonly Vector3 SpawnLift = new(0, 0.02f, 0);

    /// <summary>
    /// Set by BeginWarp and read by the later steps, so it must hold until the warp is over.
    /// </summary>
    bool m_isChangeStage;

    /// <summary>Puts the player on the spawn point of the rebuilt map.</summary>
    protected virtual void SameAreaWarp()
    {
        // The map must be built by now, because the spawn point is looked up in the current map.
        PlacePlayer(GetRootTransform());
        m_subStep_FirstFlag = true;
        FieldHud.SetAreaNameSpeed(0);
        if (m_battleAfter != eBattleAfter.None)
            SetAreaChangeFade(forward: true, 0);
        // A change of stage always passes through the field reload, on either route, so its answer
        // is the one used here.
        if (m_isChangeStage)
            Spawners.SetServerData(m_fe2Response);
        // Resumes the updates that RequestFieldReload suspended.
        if (RoomHub != null)
            RoomHub.IsCharaUpdate = RoomHub.IsGimmickUpdate = true;
    }

    static void PlacePlayer(SceneObject? spawn)
    {
        if (Player == null)
            return;

        // Without a spawn point the player lands at the origin, facing along Z.
        var (position, forward) = spawn != null ? (spawn.Position, spawn.Forward) : (Vector3.Zero, Vector3.UnitZ);
        position = RealtimeView_MultiPlay.ArrivalSpot(position, forward);
        Player.SetWarp_Pos(position + SpawnLift);
        // Takes a point to look at, not an angle: from (3, 0, 5) facing (0, 0, 1) it is (3, 0, 6).
        Player.SetRotationY(position + forward, true);
        Player.StopAutoMove();
        Player.SetEnableAgent(true);
    }

    eMainStep BeginWarp()
    {
        if (Player != null)
            Player.SetWarp_Add(new Vector3(0, Game_Chara_MA_Player.m_warpTempY, 0));
        Filter.SetForceLightKind(Game_Sunlight_FilterManager.eLightKind.EnumMax, eWeather.EnumMax);
        Game_MA_JammingColl.RemoveJamming();

        var own = RealtimeView_MultiPlay.CurrentCharaData;
        // Compared before FloorID is overwritten, or no change would show. Missing character data
        // counts as a change, since null equals no stage.
        m_isChangeStage = own?.FloorID != StageID;
        own?.FloorID = StageID;
        if (m_areaKind_Log == eAreaKind.TownMap)
            return eMainStep.QuestSummary_Town_Init;
        return m_isChangeStage ? eMainStep.APIFieldReload_Init : eMainStep.SameAreaWarp_Init;
    }

    void RequestFieldReload()
    {
        if (m_isChangeStage)
        {
            LoadingManager.SetDownload(true);
            ShowProgress(eChangeStageProgress.FieldReload, 0);
        }

        m_fe2Response = null;
        // Cleared before the request, or AwaitFieldReload would take the previous request's end
        // for this one's.
        m_isNetworkEnd = false;
        if (RoomHub != null)
            RoomHub.IsCharaUpdate = RoomHub.IsGimmickUpdate = false;
        var backFromTown = m_areaKind_Log == eAreaKind.TownMap && !m_isChangeStage;
        NetworkManager.FieldReload(RealtimeView_MultiPlay.RoomID, backFromTown ? OnAPI_FieldReload_Town : OnAPI_FieldReload);
    }

    void OnAPI_FieldReload(FieldReloadResponse answer)
    {
        // An error does not mark the request as ended here; StepAfterError acts on the flag at the
        // next update.
        m_isAPIError = answer.ERR != 0;
        if (!m_isAPIError)
            TakeField(answer);
    }

    void OnAPI_FieldReload_Town(FieldReloadResponse answer)
    {
        m_isNetworkEnd = true;
        m_isAPIError = answer.ERR != 0;
        if (m_isAPIError || answer.API == null)
            return;

        // The stage is the same as before town, so the answer is applied to the spawners already
        // there.
        Spawners.Reapply(answer.API);
        QuestStatusObjectManager.UpdateAll(false);
    }

    bool AwaitFieldReload()
    {
        if (m_isNetworkEnd)
            ShowProgress(eChangeStageProgress.FieldReload);
        return m_isNetworkEnd;
    }

    bool AwaitWarpMap()
    {
        // Half built, the bar stands at 0.5 * 0.65 + 0.5 * 0.15 = 0.4.
        ShowProgress(eChangeStageProgress.CreateField, Field.GetCreateFieldProgress());
        if (!Field.IsEndCreateField())
            return false;

        Sunlight_Init();
        SameAreaWarp();
        RealtimeManager.IsTimeOut = true;
        return true;
    }

    bool AwaitWarpSpawnList()
    {
        if (!Spawners.IsEndSpawnerInit())
            return false;

        ShowProgress(eChangeStageProgress.SpawnerList);
        if (m_isChangeStage)
            JoinReplication();
        Field.SetEnableField(eAreaKind.MapArea, 1);
        return true;
    }
}
