/*
 * Takes the own player onto a dungeon floor behind a black screen. Enter runs two halves:
 * DungeonEnterReady leaves the old floor, clears the field, sends the request and waits;
 * DungeonEnterReady2 fetches the floor's contents from the server, sets light and music and fades
 * in. Between them DungeonInit builds the floor once the room grants it, and the routines meet
 * only in the own record, through IsDungeonReady, DungeonReadyProgress and IsDungeonError.
 * Character and gimmick updates are paused from the start, and the warp switch that Enter turns on
 * must be turned off on success and failure alike.
 */
using Greenvine.Game.KRN;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const float EnterBlackOutSeconds = 1.0f;
    /// <summary>
    /// Used for the fade back in, both on the new floor and when leaving the old one was refused.
    /// </summary>
    const float DungeonFadeSeconds = 0.5f;

    /// <summary>
    /// Stands in on floors above 20 when the dungeon's master row brings no sunlight of its own.
    /// </summary>
    static readonly Vector4[] DeepFilter = [new(80, -3.8f, 2, 0), new(8.5f, 58, 31.3026f, -2), new(15, 55, 100.5f, 0)];
    /// <summary>
    /// The same for floors 11 to 20.
    /// </summary>
    static readonly Vector4[] MiddleFilter = [new(55, -5, 2, 0), new(-9, 55, 33, -2), new(10, 58, 120, 0)];

    /// <summary>
    /// Looked up at each use without a null check, so the field manager must exist while these
    /// routines run.
    /// </summary>
    static Game_Field_Manager FieldMng => Game_Field_Manager.GetInst()!;

    /// <summary>
    /// For a generated dungeon; its area comes from the master data, and stage and spawn are 0.
    /// </summary>
    public static void DungeonEnter(int dungeonID, int floor) => StartDungeonRoutine(Event_DungeonEnter(PlayerID, dungeonID, floor));

    /// <summary>
    /// For a dungeon that is a map of the field, so the caller names the area, stage and spawn
    /// point to load.
    /// </summary>
    public static void DungeonEnter(int areaId, int stageId, int spawnId, int dungeonID, int floor) =>
        StartDungeonRoutine(Event_FieldDungeonEnter(PlayerID, areaId, stageId, spawnId, dungeonID, floor));

    /// <summary>Goes to a floor of the own dungeon; a floor outside it leads out to where the player last travelled.</summary>
    public static void GoDungeonFloor(int floor)
    {
        // Does nothing outside a dungeon, or while its record has no info to judge the floor by.
        if (CurrentCharaData is not { } own || !m_dungeonList.TryGetValue(own.DungeonID, out var dungeon) || dungeon.Info == null)
            return;

        // Both ends count: with a MaxFloor of 20, floors 1 and 20 are entered, while 0 and 21 lead
        // out.
        if (floor >= 1 && floor <= dungeon.MaxFloor)
            DungeonEnter(own.DungeonID, floor);
        else
            ExitDungeon(Game_MA_GateManager.s_iLatestAreaId, Game_MA_GateManager.s_iLatestStageId, Game_MA_GateManager.s_iLatestSpawnId,
                IsMultiMode, true);
    }

    /// <summary>
    /// Moves relative to the current floor, so -1 on floor 1 asks for floor 0 and leads out.
    /// </summary>
    public static void DungeonAddFloor(int add)
    {
        if (CurrentCharaData is { } own)
            GoDungeonFloor(own.FloorID + add);
    }

    static void StartDungeonRoutine(Steps steps)
    {
        if (IsEnabled)
            SharedInstance.Run(steps);
    }

    static Steps Event_DungeonEnter(int chara, int dungeonID, int floor)
    {
        // An unknown dungeon gives area 0.
        var area = MasterData.DungeonInfo.Find(dungeonID)?.iAreaId ?? 0;
        return Enter(chara, dungeonID, floor, fieldDungeon: false, area, 0, 0, parts: false);
    }

    static Steps Event_FieldDungeonEnter(int chara, int areaID, int stageID, int spawnId, int dungeonID, int floor) =>
        Enter(chara, dungeonID, floor, fieldDungeon: true, areaID, stageID, spawnId, MasterData.DungeonInfo.Find(dungeonID)?.IsParts() ?? false);

    static Steps Enter(int chara, int dungeonID, int floor, bool fieldDungeon, int area, int stage, int spawn, bool parts)
    {
        if (CurrentCharaData is not { } own)
            yield break;

        // Sending starts again inside the halves: when leaving the old floor is refused, or when
        // the new floor has been set up.
        PauseSending(true);
        Send_CharaWarpSwitch(chara, true);
        yield return Wait.For(DungeonEnterReady(chara, dungeonID, floor, fieldDungeon, area, stage, spawn, parts));
        // The own Date is read only here, after the first half, and passed on to the enemy and
        // gimmick spots.
        if (!own.IsDungeonError)
            yield return Wait.For(DungeonEnterReady2(chara, fieldDungeon, area, stage, dungeonID, floor, own.Date, parts));
        // On success the second half has already turned off the warp switch and the download
        // display; the lines below do it for a failure in either half.
        if (!own.IsDungeonError)
            yield break;

        // Reset after both halves have read it, so the next entry does not begin as a failed one.
        own.IsDungeonError = false;
        LoadingManager.SetDownload(false);
        Send_CharaWarpSwitch(chara, false);
    }

    static Steps DungeonEnterReady(int chara, int dungeonID, int floor, bool fieldDungeon, int area, int stage, int spawn, bool parts)
    {
        var own = CurrentCharaData!;
        // Read before the request is sent, because DungeonInit overwrites both IDs in the same
        // record.
        var (oldDungeon, oldFloor) = (own.DungeonID, own.FloorID);
        FieldHud.SetAreaNameSpeed(1);
        // Set before the leave call, so that this player is not chosen to take over enemies on the
        // floor being left.
        own.IsFloorRemoving = true;
        LoadingManager.Enable(EnterBlackOutSeconds, true);
        // The field is taken apart only once the screen is black.
        yield return Wait.Until(() => LoadingManager.IsBlackOut);

        // A parts dungeon in the area where the player already is does not count as a change: with
        // parts set and both areas 12 this is false, and the field's music plays on unless a
        // priority music is set.
        var changes = oldDungeon != dungeonID && (!parts || Game_Manager.AreaID != area);
        var music = MapMusicManager.Instance;
        if (changes || (music != null && music.GetPriMusic() != eMusicID.None))
            SetFieldMusic(false, 0, false, false);
        if (music != null)
            music.Request(eMusicID.None);
        if (!fieldDungeon)
            Sound_Manager.GetInst().PlaySound(eSoundID.battle_032);
        ShowDungeonProgress(0);
        yield return Wait.For(DungeonFloorRemoveAPI(oldDungeon, oldFloor, chara));

        // Nothing has been cleared yet, so a refusal only restores the music, the screen, the
        // sending and the flag, and the player stays on the old floor.
        if (own.IsDungeonError)
        {
            SetFieldMusic(true, Game_Manager.AreaID, false, false);
            LoadingManager.Disable(DungeonFadeSeconds);
            PauseSending(false);
            own.IsFloorRemoving = false;
            yield break;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonEnterProgress.FloorRemove, 1));
        ClearLocalEnemies();
        FieldMng.ClearField();
        yield return Wait.Until(FieldMng.IsEndClearField);

        ShowDungeonProgress(GetLoadProgress(eDungeonEnterProgress.ClearField, 1));
        FieldMng.Initialize();
        // Ready and progress are reset before the request goes out; otherwise the loop below could
        // end at once on the last floor's ready flag.
        Send_CharaDungeonReady(chara, false);
        own.DungeonReadyProgress = 0;
        Send_Dungeon(chara, dungeonID, floor, fieldDungeon, area, stage, spawn);
        // Waits for FinishInit's report, success or not, and maps the build onto 0.4 to 0.8 of the
        // bar: a build at 0.7 shows 0.4 + 0.4 * 0.7 = 0.68.
        while (!own.IsDungeonReady)
        {
            ShowDungeonProgress(GetLoadProgress(eDungeonEnterProgress.DungeonReady, own.DungeonReadyProgress));
            yield return Wait.Frame;
        }

        ShowDungeonProgress(GetLoadProgress(eDungeonEnterProgress.DungeonReady, 1));
        // A build that failed early has not cleared this flag, so it is cleared here for both
        // outcomes.
        own.IsFloorRemoving = false;
        // The old floor is left and the field cleared by now, so a failure leads to the academy
        // instead of back.
        if (own.IsDungeonError)
            Game_MA_GateManager.RequestAcademy();
    }

    static Steps DungeonFloorRemoveAPI(int oldDungeon, int oldFloor, int chara)
    {
        // An ID below 1 means the player comes from outside a dungeon and has no floor to leave.
        if (oldDungeon < 1)
            yield break;

        var own = CurrentCharaData!;
        var answered = false;
        NetworkManager.DungeonFloorLeave(oldDungeon, oldFloor, answer => (own.IsDungeonError, answered) = (answer.ERR != 0, true));
        yield return Wait.Until(() => answered);
        // Enemies and seed are handed over only after the server has accepted the leave; on an
        // error the player still owns them.
        if (!own.IsDungeonError)
            UpdateDungeonSyncData_OnRemoveFloor(chara, oldDungeon, oldFloor);
    }

    static Steps DungeonEnterReady2(int chara, bool fieldDungeon, int area, int stage, int dungeonID, int floor, int date, bool parts)
    {
        var own = CurrentCharaData!;
        FieldMng.MakeField_BattleArea();
        yield return Wait.For(DungeonFloorEnterAPI(dungeonID, floor, date, chara));

        ShowDungeonProgress(GetLoadProgress(eDungeonEnterProgress.FloorEnter, 1));
        if (own.IsDungeonError)
        {
            Game_MA_GateManager.RequestAcademy();
            yield break;
        }

        // DungeonFloorEnterAPI has just set NowDifficulty from the server's answer, so this must
        // come after it.
        own.DungeonDifficulty = DungeonManager.NowDifficulty;
        var info = MasterData.DungeonInfo.Find(dungeonID);
        var root = fieldDungeon ? FieldMng.GetMapSceneRoot() : DungeonManager.DungeonRoot;
        // The dungeon's master row chooses between the sunlight of the area and one that goes by
        // the depth of the floor.
        if (info is { bEnableFilter: true })
            InitSunlightFilter2PartsDungeon(area);
        else
            InitSunlightFilter2Dungeon(dungeonID, floor);
        FieldMng.SetEnableField(eAreaKind.MapArea, 1);
        PauseSending(false);

        var musicAsset = info?.GetMusicAssetName() ?? "";
        // Asks for the music only when the loader has nothing else in progress, and checks again
        // each frame until it is there. A parts dungeon or an empty asset name skips the wait.
        if (!parts && musicAsset != "")
            while (!AssetBundleManager.IsLoad(musicAsset))
            {
                if (AssetBundleManager.IsLoadAll())
                    AssetBundleManager.Load(musicAsset);
                yield return Wait.Frame;
            }
        ShowDungeonProgress(1);

        if (MapMusicManager.Instance is var music && music != null)
            music.ClearLog();
        SetFieldMusic(true, dungeonID, true, parts);
        // A sound of -1 stands for none, and the component is then not added.
        if (root != null && info != null && (int)info.eRandomSE != -1)
            root.GetOrAdd<Game_MA_EnvSound_Sometimes>().Init(info.eRandomSE, info.fRandomSEPer, info.fRandomSECheckSec);
        LoadingManager.Disable(DungeonFadeSeconds);
        // Other players are told that the warp is over, and movement is allowed, only when the
        // fade has ended.
        yield return Wait.Until(() => LoadingManager.IsEnd);

        LoadingManager.SetDownload(false);
        Send_CharaWarpSwitch(chara, false);
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(true);
        if (!parts)
        {
            // The tutorial waits until the quest achievement display is done.
            yield return Wait.Until(QuestAcheiveManager.IsEnd);
            TutorialManager.Instance.ExecTutorial(eTutorial.First_Dungeon_001);
        }

        // The title waits until the information display has stopped moving.
        yield return Wait.Until(() => !InformationManager.Instance.IsMove);
        PlayDungeonTitle(info, area, stage, floor, fieldDungeon, parts);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The routine names the character it runs for, whose record is the own one.")]
    static Steps DungeonFloorEnterAPI(int dungeonID, int floor, int date, int chara)
    {
        var own = CurrentCharaData!;
        DungeonFieldDataResponse? reply = null;
        NetworkManager.DungeonFloorEnter(dungeonID, floor, answer => reply = answer);
        yield return Wait.Until(() => reply != null);

        own.IsDungeonError = reply!.ERR != 0;
        // An answer without data counts as an error even when ERR is 0, since the floor cannot be
        // filled from it.
        if (own.IsDungeonError || reply.API is not { } data)
        {
            own.IsDungeonError = true;
            yield break;
        }

        var spawners = Game_Spawner_Manager.GetInst()!;
        // The spawners take the server's data and finish their setup before the enemy and gimmick
        // spots are set from the same answer.
        spawners.SetServerData(data.DGN);
        yield return Wait.Until(spawners.IsEndSpawnerInit);

        SetEnemySpot(data.DGN?.ENS, onlyMaster: false, dungeonID, floor, date);
        SetGimmickSpot(data.DGN?.GIM, onlyMaster: false, dungeonID, floor, date, remake: true);
        DungeonManager.NowDifficulty = data.DTY;
        DungeonManager.SetUnlockDifficulty(data.ULK);
        DungeonManager.ReachedMax = data.REACH_FLR_MAX;
        // In a dungeon for extra quests, entering a floor is enough to unlock its waypoint.
        if (MasterData.DungeonInfo.IsForExQuest(dungeonID))
            DungeonManager.SetUnlockExWayPoint(new DungeonWayPoint { FLR = floor });
    }

    static void InitSunlightFilter2Dungeon(int dungeonID, int floor)
    {
        var field = Game_Manager.GetInst();
        if (field == null)
            return;

        var master = MasterData.DungeonInfo.Find(dungeonID);
        // Floors 11 to 20 use a11FSunlight and floors from 21 on a21FSunlight; a missing or empty
        // table falls back to the fixed filters above.
        if (floor > 10)
        {
            field.IsFilter = true;
            var own = floor > 20 ? master?.a21FSunlight : master?.a11FSunlight;
            if (own is { Length: > 0 })
                field.Filter.SetFilter(own, eWeather.Sun);
            else
                field.Filter.SetFilter(floor > 20 ? DeepFilter : MiddleFilter, 0);
            return;
        }

        // Down to floor 10 the filter is on only for a field dungeon in a hard mode area. This
        // reads the record of the dungeon the player is in, not the dungeonID parameter.
        var current = CurrentDungeon?.Info;
        field.IsFilter = current != null && current.IsFieldDungeon() && MasterData.AreaInfo.GetIsHardMode(current.iAreaId);
        field.Filter.SetForceWeatherKind(0);
    }

    static void InitSunlightFilter2PartsDungeon(int areaId)
    {
        var field = Game_Manager.GetInst();
        if (field == null)
            return;

        field.IsFilter = true;
        // An unknown area or another kind matches no case: the filter is on but keeps the settings
        // it had.
        switch (MasterData.AreaInfo.Find(areaId))
        {
            case { eSunlightKind: AreaInfo.ESunlightKind.eDEFAULT }:
                field.Filter.SetFilterDefaultAnimation();
                break;
            case { eSunlightKind: AreaInfo.ESunlightKind.eANIM } area:
                field.Filter.SetFilterAnimation(area.sSunlightAnimPath);
                break;
            case { eSunlightKind: AreaInfo.ESunlightKind.eFIXED } area:
                field.Filter.SetFilter(area.aFixedSunlight, eWeather.Sun);
                break;
        }
    }

    static void PlayDungeonTitle(DungeonInfo? info, int area, int stage, int floor, bool fieldDungeon, bool parts)
    {
        if (info?.GetFieldName() is not { } name)
            return;

        // A parts dungeon shows the area name alone, a field dungeon adds its map's floor name,
        // and the rest add the name made from the floor number. A field dungeon without a map row
        // also gets the numbered form.
        var title = parts ? name.strAreaName
            : fieldDungeon && MasterData.MapInfo.Find(area, stage) is { } map ? $"{name.strAreaName} {map.strFloorName}"
            : $"{name.strAreaName} {UIDefine.GetFloorName(floor)}";
        // The title goes into a new object, so the name that was looked up keeps its own text.
        FieldHud.PlayAreaName(new FieldName { iAreaNameId = name.iAreaNameId, strAreaName = title, strAreaNameSub = name.strAreaNameSub });
    }

    static void PauseSending(bool pause)
    {
        if (IsEnabled)
            SharedInstance.IsCharaUpdate = SharedInstance.IsGimmickUpdate = !pause;
    }

    static void ClearLocalEnemies()
    {
        // The objects are destroyed before the list is cleared, because the list is what leads to
        // them here.
        foreach (var enemy in m_enemyLocalList.Values)
            DestroyEnemyObject(enemy);
        m_enemyLocalList.Clear();
    }

    /// <summary>
    /// Turns the download display on again at each call, so whoever ends the loading must call
    /// SetDownload(false) after the last progress.
    /// </summary>
    static void ShowDungeonProgress(float progress)
    {
        LoadingManager.SetDownload(true);
        LoadingManager.SetProgress(progress, LoadingManager.Percentage(progress));
    }
}
