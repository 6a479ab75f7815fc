/*
 * Builds a dungeon floor on the client of the player to whom the room's slot was granted.
 * DungeonInit looks for members already on the floor, settles the seed, runs CreateDungeon or
 * CreateFieldDungeon, and registers a new floor with the server. The steps report failure through
 * own.IsDungeonError, which DungeonInit checks after each awaited one. Its exits, failed or not,
 * go through FinishInit, because the entry routine waits for the ready report and the room for the
 * end call. DungeonReadyProgress feeds the loading bar of that waiting routine.
 */
using Greenvine.Game.KRN;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Index in a member's IsAccess, set while this client joins the floor where that member stands
    /// and cleared in FinishInit.
    /// </summary>
    const int DungeonHold = 1;
    /// <summary>
    /// Number of the chat template that is filled with the player's name first and the dungeon's
    /// second.
    /// </summary>
    const int SystemLineEnteredDungeon = 6;
    /// <summary>
    /// Least time between two looks at who is on the floor while the seed is awaited.
    /// </summary>
    const float MateRefreshSeconds = 1;

    // A generator that gives up, or a template that never leads anywhere, must not hold the room's one slot for ever.
    const int FloorTriesMax = 20;
    /// <summary>
    /// Counted from the start of DungeonInit, so the time the server takes to create the dungeon is
    /// part of it.
    /// </summary>
    const float SeedWaitSeconds = 30;
    /// <summary>
    /// Counted anew for each try: twenty tries that all time out wait 20 * 30 = 600 seconds with
    /// the slot held.
    /// </summary>
    const float GenerateWaitSeconds = 30;

    /// <summary>The granted half of an entry: agrees the floor's seed, builds the floor and tells the server and the room.</summary>
    static Steps DungeonInit(int charaID, int dungeonID, int floor, bool fieldDungeon, int area, int stage, int spawn)
    {
        var own = CurrentCharaData!;
        // The record must exist before the seed loop, which reads and writes the floor's seed in
        // it.
        if (!m_dungeonList.TryGetValue(dungeonID, out var record))
            m_dungeonList[dungeonID] = record = new MultiPlay_DungeonData(dungeonID);
        // Kept before the IDs are overwritten; it later tells a change of floor from an arrival
        // from outside.
        var oldDungeon = own.DungeonID;
        (own.DungeonID, own.FloorID) = (dungeonID, floor);

        List<MultiPlay_CharaData> mates = [];
        var (existFloor, createCalled, seed) = (false, false, 0);
        // Negative infinity makes the first pass look for members at once instead of after a
        // second.
        var (refreshAt, giveUpAt) = (float.NegativeInfinity, Clock.RealTime + SeedWaitSeconds);
        while (seed < 1)
        {
            if (Clock.RealTime - refreshAt > MateRefreshSeconds)
            {
                CheckExistDungeonFloor(dungeonID, floor, out var found, out existFloor);
                // Members no longer found are released before the list is replaced, since
                // FinishInit releases only those in the last list.
                foreach (var gone in mates.Except(found))
                    gone.IsAccess[DungeonHold] = false;
                foreach (var mate in found)
                    mate.IsAccess[DungeonHold] = true;
                (mates, refreshAt) = (found, Clock.RealTime);
            }

            // The server is asked to create the dungeon only for a player from outside who finds
            // nobody on the floor, and only once; in the other cases the seed can be settled
            // directly.
            if (createCalled || mates.Count > 0 || oldDungeon == dungeonID)
            {
                own.DungeonReadyProgress = 0.1f;
                // A floor that nobody holds gets a new seed. An existing field dungeon takes 1
                // just to leave the loop, as its map is built without a seed. Any other existing
                // floor uses the recorded seed, which may still be 0 and is then read again on the
                // next frame.
                seed = !existFloor ? DungeonManager.MakeSeed(dungeonID, 0, false) : fieldDungeon ? 1 : record.GetSeed(floor);
                if (seed >= 1)
                    break;
                if (Clock.RealTime > giveUpAt)
                {
                    Log.Warning($"The seed of floor {floor} of dungeon {dungeonID} never came.");
                    own.IsDungeonError = true;
                    FinishInit(charaID, dungeonID, floor, mates);
                    yield break;
                }
                yield return Wait.Frame;
                continue;
            }

            // Clears a seed left from an earlier visit before the dungeon is created anew.
            record.SetSeed(floor, 0);
            createCalled = true;
            yield return Wait.For(APIDungeonCreate(charaID, dungeonID));
            if (own.IsDungeonError)
            {
                FinishInit(charaID, dungeonID, floor, mates);
                yield break;
            }
        }

        own.DungeonReadyProgress = 0.2f;
        yield return Wait.For(fieldDungeon ? CreateFieldDungeon(charaID, area, stage, spawn) : CreateDungeon(charaID, record, dungeonID, floor, seed, existFloor));
        if (own.IsDungeonError)
        {
            FinishInit(charaID, dungeonID, floor, mates);
            yield break;
        }

        own.DungeonReadyProgress = 0.7f;
        // Must follow the build, which has just set own.Position to the arrival point.
        if (DungeonManager.SharedInstance is var manager && manager != null)
            manager.RestartPos = own.Position;
        // Only the first player on a floor registers it with the server; those who join find it
        // registered.
        if (!existFloor)
        {
            yield return Wait.For(APIDungeonFloorCreate(charaID, dungeonID, floor));
            if (own.IsDungeonError)
            {
                FinishInit(charaID, dungeonID, floor, mates);
                yield break;
            }
        }

        // A move between floors of the same dungeon is not announced.
        if (dungeonID != oldDungeon)
            Send_ChatData(eChatType.System,
                string.Format(Game_UI_Chat_Manager.GetSystemMessage(SystemLineEnteredDungeon), own.DispName, record.DungeonJPName));
        FinishInit(charaID, dungeonID, floor, mates);
    }

    /// <summary>
    /// Releases the members, reports ready and gives the slot back, on failure too. IsDungeonError
    /// has to be set before this call, because the entry routine reads it as soon as it sees the
    /// ready flag.
    /// </summary>
    static void FinishInit(int charaID, int dungeonID, int floor, List<MultiPlay_CharaData> mates)
    {
        foreach (var mate in mates)
            mate.IsAccess[DungeonHold] = false;
        Send_CharaDungeonReady(charaID, true);
        if (CurrentCharaData is { } own)
            own.DungeonReadyProgress = 1;
        Send_CoroutineEnd(DungeonCoroutine.eKind.Init, charaID, dungeonID, floor);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The routine names the character it runs for, whose record is the own one.")]
    static Steps APIDungeonCreate(int chara, int dungeonID)
    {
        var own = CurrentCharaData!;
        var answered = false;
        // The error and the flag are set together, so the error is in place when the wait ends.
        NetworkManager.DungeonCreate(dungeonID, answer => (own.IsDungeonError, answered) = (answer.ERR != 0, true));
        yield return Wait.Until(() => answered);
        if (m_dungeonList.TryGetValue(dungeonID, out var record))
            record.IsEnable = true;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The routine names the character it runs for, whose record is the own one.")]
    static Steps APIDungeonFloorCreate(int chara, int dungeonID, int floor)
    {
        var own = CurrentCharaData!;
        var answered = false;
        // Read from the spawner manager, so the floor and its spawners must be there before this
        // routine runs.
        var positions = Game_Spawner_Manager.GetInst()!.GetFloorPosInfo();
        NetworkManager.DungeonFloorCreate(dungeonID, floor, positions, answer => (own.IsDungeonError, answered) = (answer.ERR != 0, true));
        yield return Wait.Until(() => answered);
    }

    /// <summary>Generates the floor, and again with new seeds while it has no way to its goal, unless others already walk it.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The routine names the character it runs for, whose record is the own one.")]
    static Steps CreateDungeon(int chara, MultiPlay_DungeonData record, int dungeonID, int floor, int seed, bool existFloor)
    {
        var own = CurrentCharaData!;
        var manager = DungeonManager.SharedInstance!;
        // Flow 0 is used when the record has no info or the info has no flow for the floor.
        var flow = record.Info?.GetFlow(floor) ?? 0;
        for (var tries = 1; ; tries++)
        {
            yield return Wait.For(manager.Generate(dungeonID, flow, seed));
            var giveUpAt = Clock.RealTime + GenerateWaitSeconds;
            // The deadline ends the wait only; a generator that is still busy then counts as a
            // failed try below.
            while (manager.IsGenerate && Clock.RealTime < giveUpAt)
                yield return Wait.Frame;

            own.DungeonReadyProgress = 0.3f;
            var pathOK = !manager.IsGenerate && manager.IsPathOK();
            Log.Info($"Seed : {seed}\nNavMeshPathOK : {pathOK}");
            // A finished floor that others already walk is taken even without a way to its goal,
            // since a new seed would give this player another floor than theirs.
            if (pathOK || (existFloor && !manager.IsGenerate))
                break;

            manager.KillDungeon();
            // Someone who joins gets a single try, because only the shared seed will do.
            if (tries >= FloorTriesMax || existFloor)
            {
                Log.Warning($"Floor {floor} of dungeon {dungeonID} could not be built.");
                own.IsDungeonError = true;
                yield break;
            }

            yield return Wait.Frame;
            var failed = seed;
            // The seed that failed would fail again, so drawing goes on, one draw a frame, until
            // another number comes.
            while (seed == failed)
            {
                seed = DungeonManager.MakeSeed(dungeonID, flow, false);
                yield return Wait.Frame;
            }
        }

        // Stored only now, so the record never receives a seed from this loop that was thrown
        // away.
        record.SetSeed(floor, seed);
        own.IsFloorRemoving = false;
        own.DungeonReadyProgress = 0.4f;
        PlaceOwn(Vector3.Zero, own.RotationY);
        if (DungeonManager.SharedInstance is var current && current != null)
            Game_Spawner_Manager.GetInst()!.SearchDungeonSpawner(current.Owner);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The routine names the character it runs for, whose record is the own one.")]
    static Steps CreateFieldDungeon(int chara, int area, int stage, int spawn)
    {
        var own = CurrentCharaData!;
        FieldMng.CreateField_MapArea(area, stage);
        while (!FieldMng.IsEndCreateField())
        {
            // Loading fills 0.2 to 0.6 of the build: half loaded gives 0.2 + 0.4 * 0.5 = 0.4.
            own.DungeonReadyProgress = 0.2f + 0.4f * FieldMng.GetCreateFieldProgress();
            yield return Wait.Frame;
        }

        own.DungeonReadyProgress = 0.6f;
        // Without a map or a spawn point of that number the player's position stays as it was.
        if (FieldMng.GetCurrentMapArea() is var map && map != null && map.GetSpawnPos(spawn) is var point && point != null)
            PlaceOwn(ArrivalSpot(point.Position, point.Forward), Game_Chara_MA_Base.GetRotationY(point.Rotation));
        // Only the list is awaited here: its spots come with the floor's entry, which is made after the floor is reported ready.
        var spawners = Game_Spawner_Manager.GetInst()!;
        spawners.StartLoadSpawner(area, stage);
        yield return Wait.Until(spawners.IsEndMakeSpawnerList);
        own.IsFloorRemoving = false;
    }

    /// <summary>
    /// Puts the character SpawnLift above the given point, in its record and, if the player object
    /// exists, in the scene as well; the two must agree.
    /// </summary>
    static void PlaceOwn(Vector3 position, float yaw)
    {
        var own = CurrentCharaData!;
        (own.Position, own.RotationY) = (position + Vector3.UnitY * SpawnLift, yaw);
        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.SetWarp_Pos(own.Position);
    }
}
