/*
 * Takes the local player out of a dungeon as a coroutine that works behind a black screen. Exit
 * has the floor removed, clears the field, reports the leave to the server and then waits until
 * the member's record is marked ready. DungeonEnd does the bookkeeping for that wait: it moves the
 * record out of the dungeon and announces readiness. Exit then has RebuildField build the same
 * area again, leaves a travel request with the gate manager, or falls back to GoHome. The steps
 * share flags on the member's record, so the order in which these are raised and lowered matters.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Length asked for the fade to black; Exit goes on when IsBlackOut is true, not when this time
    /// has passed.
    /// </summary>
    const float ExitBlackOutSeconds = 0.5f;

    public static void ExitDungeon(int area, int stage, int spawn, bool multi, bool storeMulti) =>
        StartDungeonRoutine(Event_DungeonExit(PlayerID, area, stage, spawn, multi, storeMulti));

    public static void ExitExDungeon(int area, int stage, Vector3 position, float rotationY, bool multi, bool storeMulti) =>
        StartDungeonRoutine(Event_ExDungeonExit(PlayerID, area, stage, position, rotationY, multi, storeMulti));

    static Steps Event_DungeonExit(int chara, int area, int stage, int spawn, bool multi, bool storeMulti) =>
        Exit(chara, area, stage, spawn, null, multi, storeMulti);

    /// <summary>
    /// Spawn 0 is only a filler here: with an exact place given, Exit requests no jump to a spawn
    /// point.
    /// </summary>
    static Steps Event_ExDungeonExit(int chara, int area, int stage, Vector3 position, float yaw, bool multi, bool storeMulti) =>
        Exit(chara, area, stage, 0, (position, yaw), multi, storeMulti);

    /// <summary>Leaves floor and dungeon, and rebuilds the field in place, travels, or goes home.</summary>
    /// <param name="exact">Where an extra quest's dungeon puts the player, instead of a spawn point.</param>
    static Steps Exit(int chara, int area, int stage, int spawn, (Vector3 Position, float Yaw)? exact, bool multi, bool storeMulti)
    {
        // Checked before anything is paused or announced, so ending here leaves nothing to undo.
        if (CurrentCharaData is not { } own)
            yield break;

        // Kept for the whole routine, because the error branch needs it again after the waits.
        var current = CurrentDungeon?.Info;
        PauseSending(true);
        Send_CharaWarpSwitch(chara, true);
        FieldHud.SetAreaNameSpeed(1);
        var music = MapMusicManager.Instance;
        // The music plays on in one case only: a parts dungeon is left for its own area while no
        // priority music is set. A parts dungeon in area 3 left for area 4 stops it.
        if (current == null || !current.IsParts() || current.iAreaId != area || (music != null && music.GetPriMusic() != eMusicID.None))
        {
            SetFieldMusic(false, 0, false, false);
            Sound_Manager.GetInst().PlaySound(eSoundID.menu_002);
        }
        // Stays raised over the waits that follow; the error branch, the end of the ready wait and
        // GoHome lower it.
        own.IsFloorRemoving = true;
        LoadingManager.Enable(ExitBlackOutSeconds, true);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);

        if (area > 0)
            ShowDungeonProgress(0);
        yield return Wait.For(DungeonFloorRemoveAPI(own.DungeonID, own.FloorID, chara));

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.FloorRemove, 1));
        // The last point at which the exit can be called off, as the local enemies and field still
        // stand. What was begun above is undone here; later failures go home instead.
        if (own.IsDungeonError)
        {
            // The player stays on the floor with its dwellers, and may try again.
            own.IsDungeonError = false;
            SetFieldMusic(true, own.DungeonID, true, current?.IsParts() ?? false);
            LoadingManager.Disable(DungeonFadeSeconds);
            LoadingManager.SetDownload(false);
            Send_CharaWarpSwitch(chara, false);
            PauseSending(false);
            own.IsFloorRemoving = false;
            yield break;
        }

        ClearLocalEnemies();
        FieldMng.ClearField();
        yield return Wait.Until(FieldMng.IsEndClearField);

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.ClearField, 1));
        var left = false;
        var leaveFailed = false;
        // ERR is stored in the same assignment that ends the wait, so leaveFailed is settled once
        // left is true.
        NetworkManager.DungeonLeave(own.DungeonID, answer => (leaveFailed, left) = (answer.ERR != 0, true));
        yield return Wait.Until(() => left);
        if (leaveFailed)
        {
            // The field has already been cleared, so there is no floor to go back to.
            GoHome(chara, own);
            yield break;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.DungeonRemove, 1));
        // Readiness and progress are reset before the request goes out. Reset afterwards, they
        // could wipe out the answer; not reset, an old ready mark could end the loop below at
        // once.
        Send_CharaDungeonReady(chara, false);
        own.DungeonReadyProgress = 0;
        Send_DungeonExit(chara, own.DungeonID, own.FloorID, stage);
        // Polled frame by frame, instead of through Wait.Until, so that the display follows
        // DungeonReadyProgress.
        while (!own.IsDungeonReady)
        {
            ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.DungeonReady, own.DungeonReadyProgress));
            yield return Wait.Frame;
        }

        // Uses up the ready mark, so that a later wait starts from false.
        Send_CharaDungeonReady(chara, false);
        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.DungeonReady, 1));
        own.IsFloorRemoving = false;
        if (own.IsDungeonError)
        {
            own.IsDungeonError = false;
            GoHome(chara, own);
            yield break;
        }

        RealtimeManager.IsTimeOut = false;
        FieldMng.Initialize();
        // Tested before the mode and area, so the academy is reached through GoHome even if it is
        // the current area.
        if (area == Game_MA_GateManager.sc_iAcademyAreaId)
        {
            GoHome(chara, own);
            yield break;
        }

        // Another mode needs travel even within one area: leaving for area 5 from area 5 with
        // multi true, while IsMultiMode is false, takes this branch.
        if (multi != IsMultiMode || area != Game_Manager.AreaID)
        {
            if (exact == null)
                Game_MA_GateManager.RequestJump(area, stage, spawn);
            Game_MA_GateManager.SetMultiRequest(multi, storeMulti);
            ShowDungeonProgress(1);
            Send_CharaWarpSwitch(chara, false);
            yield break;
        }

        if (exact == null)
            Game_MA_GateManager.RequestJump(area, stage, spawn);
        // Closes the request at once, since RebuildField places the player itself.
        Game_MA_GateManager.SetRequestEnd();
        yield return Wait.For(RebuildField(chara, own, area, stage, spawn, exact));
    }

    /// <summary>Builds the area that the field already shows again, as the server now describes it.</summary>
    static Steps RebuildField(int chara, MultiPlay_CharaData own, int area, int stage, int spawn, (Vector3 Position, float Yaw)? exact)
    {
        // Null doubles as the mark that no answer has come yet.
        FieldReloadResponse? reply = null;
        NetworkManager.FieldReload(RoomID, answer =>
        {
            reply = answer;
            Game_MA_GateManager.UpdateFieldGateList(answer.GT);
        });
        yield return Wait.Until(() => reply != null);

        // An answer that failed holds no field to build.
        if (reply!.ERR != 0 || reply.API is not { } field)
        {
            GoHome(chara, own);
            yield break;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.FieldReload, 1));
        // An area without master data gives an empty list, and the loading loop is then passed
        // over.
        var assets = MasterData.AreaInfo.Find(area)?.GetMusicAssetNameList() ?? [];
        var missing = assets.FindAll(path => !AssetBundleManager.IsLoad(path));
        foreach (var path in missing)
            AssetBundleManager.Load(path);
        // The count test also keeps the division below from a zero divisor. With 1 of 4 missing
        // files loaded, the step reports 0.25.
        while (missing.Count > 0 && !AssetBundleManager.IsLoadAll())
        {
            ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.LoadBGM, (float)missing.Count(AssetBundleManager.IsLoad) / missing.Count));
            yield return Wait.Frame;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.LoadBGM, 1));
        FieldMng.CreateField_MapArea(area, stage);
        while (!FieldMng.IsEndCreateField())
        {
            ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.CreateField, FieldMng.GetCreateFieldProgress()));
            yield return Wait.Frame;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonExitProgress.CreateField, 1));
        var spawners = Game_Spawner_Manager.GetInst()!;
        // The spawners need the server's data before they load, and must be ready before the spots
        // are set, because an enemy's body is made from its spawner's data.
        spawners.SetServerData(field);
        spawners.StartLoadSpawner(area, stage);
        yield return Wait.Until(spawners.IsEndSpawnerInit);

        ShowDungeonProgress(1);
        // DungeonEnd has by now set DungeonID to 0 and FloorID to the stage, so the spots are
        // recorded for the field and not for the dungeon just left.
        SetEnemySpot(field.ENS, onlyMaster: false, own.DungeonID, own.FloorID, own.Date);
        SetGimmickSpot(field.GIM, onlyMaster: false, own.DungeonID, own.FloorID, own.Date, remake: true);
        var manager = Game_Manager.GetInst();
        if (manager != null)
            manager.IsFilter = true;
        if (FieldMng.GetCurrentMapArea() is var map && map != null)
        {
            var point = map.GetSpawnPos(spawn);
            // The exact place wins; the spawn point is looked up in both cases but counts only
            // without one.
            PlaceOwn(exact?.Position ?? point.Position, exact?.Yaw ?? Game_Chara_MA_Base.GetRotationY(point.Rotation));
            if (Game_Chara_MA_Player.GetInst() is var player && player != null)
                player.StopAutoMove();
        }
        FieldMng.SetEnableField(eAreaKind.MapArea, 1);
        // Sending has been paused since the start of Exit and resumes only once the player has
        // been placed.
        PauseSending(false);
        if (manager != null)
            manager.Sunlight_Init();

        if (MapMusicManager.Instance is var music && music != null)
            music.ClearLog();
        SetFieldMusic(true, area, false, false);
        RealtimeManager.IsTimeOut = true;
        LoadingManager.Disable(DungeonFadeSeconds);
        yield return Wait.Until(() => LoadingManager.IsEnd);

        LoadingManager.SetDownload(false);
        // Comes last, so the member counts as warping until the fade has ended.
        Send_CharaWarpSwitch(chara, false);
    }

    static void GoHome(int chara, MultiPlay_CharaData own)
    {
        Game_MA_GateManager.RequestAcademy();
        LoadingManager.SetDownload(false);
        Send_CharaWarpSwitch(chara, false);
        // Needed when the server refuses the leave, as the flag is then still raised; after the
        // ready wait it is already down.
        own.IsFloorRemoving = false;
    }

    /// <summary>The granted half of a leave: the record leaves the dungeon, which is switched off when nobody is left in it.</summary>
    static void DungeonEnd(int chara, int dungeonID, int floor, int stage)
    {
        Log.Info($"DungeonEnd {chara} {dungeonID} {floor}");
        // Needs an existing member record. Its dungeon is overwritten here, so the code below
        // works with the dungeonID and floor passed in.
        var own = CurrentCharaData!;
        (own.DungeonID, own.FloorID) = (0, stage);
        if (dungeonID > 0)
        {
            // The leaver is left out of the count. With members 1 and 2 in dungeon 7, the record
            // stays enabled when 1 leaves and is disabled when 2 follows.
            var others = ActiveMembers.Where(member => member.ID != chara && member.DungeonID == dungeonID).ToList();
            var (existDungeon, existFloor) = (others.Count > 0, others.Exists(member => member.FloorID == floor));
            Log.Info($"existDungeon\t{existDungeon}\nexistFloor\t{existFloor}");
            if (!existDungeon && m_dungeonList.TryGetValue(dungeonID, out var record))
                record.IsEnable = false;
        }

        // Filled before readiness is announced, so the waiting loop does not end on a part-filled
        // value.
        own.DungeonReadyProgress = 1;
        Send_CharaDungeonReady(chara, true);
        Send_CoroutineEnd(DungeonCoroutine.eKind.End, chara, dungeonID, floor);
    }
}
