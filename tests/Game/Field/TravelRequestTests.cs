/*
 * Checks the static travel state in Game_MA_GateManager: a request is opened by RequestJump or
 * RequestGateJump, read through Game_Manager and the Is... queries, and closed by SetRequestEnd.
 * The same class holds the multiplay mode and private room, which SetMultiRequest can store in
 * Preferences and Init reads back. As this state is shared by the whole process, each test starts
 * by ending any open request or setting the mode it needs, and Dispose puts the saved values back.
 * The field switcher test stands apart and only steps the engine loop.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The one travel request, the stored room mode, and the object that gives way to another.</summary>
[Collection("Engine")]
public sealed class TravelRequestTests : IDisposable
{
    /// <summary>
    /// Captured when the instance is created, which xUnit does anew for each test case, so Dispose
    /// returns to the state from before that case.
    /// </summary>
    readonly (int, int, int, bool, EPrivateRoom, int) saved = (Game_MA_GateManager.s_iLatestAreaId, Game_MA_GateManager.s_iLatestStageId,
        Game_MA_GateManager.s_iLatestSpawnId, Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom, Game_MA_GateManager.s_iPrevAreaId);

    readonly bool multiplayUnlocked = TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_MultiPlay);

    public void Dispose()
    {
        var (area, stage, spawn, multi, privateRoom, previous) = saved;
        // The jump restores the latest area, stage and spawn, and ending it at once leaves no
        // request open. The remaining values are assigned afterwards so that they are the last
        // ones written.
        Game_MA_GateManager.RequestJump(area, stage, spawn);
        Game_MA_GateManager.SetRequestEnd();
        (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom, Game_MA_GateManager.s_iPrevAreaId) = (multi, privateRoom, previous);
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, multiplayUnlocked);
        // These are the keys written by SetMultiRequest with store: true.
        Preferences.Delete("MapMulti");
        Preferences.Delete("MapPrivateRoom");
    }

    [Theory]
    [InlineData(3, 2, 1, "Room7", true, false)]
    [InlineData(3, 2, 1, "", false, false)]
    [InlineData(3, 2, 1, null, false, false)]
    [InlineData(-1, -1, -1, "", false, true)]
    [InlineData(-4, 1, 0, "", false, true)]
    [InlineData(0, 1, 0, "", false, false)]
    public void A_request_names_its_place_and_maybe_a_room_and_any_negative_area_is_the_academy(
        int area, int stage, int spawn, string? room, bool namesRoom, bool isAcademy)
    {
        // Leaves area 5 as the one being travelled from, and a finished request with a room whose
        // name must not leak into the next one.
        Game_MA_GateManager.RequestJump(5, 1, 0, "Earlier");
        Game_MA_GateManager.SetRequestEnd();

        Game_MA_GateManager.RequestJump(area, stage, spawn, room);

        Assert.True(Game_MA_GateManager.IsExistRequest());
        Assert.Equal((area, stage, spawn), (Game_Manager.AreaID, Game_Manager.StageID, Game_Manager.SpawnID));
        Assert.Equal((namesRoom, isAcademy), (Game_MA_GateManager.IsExistRoomRequest(), Game_MA_GateManager.IsRequestAcademy()));
        // The area being left is logged: the player was in 5 when the new request came.
        Assert.Equal(5, Game_Manager.AreaID_Log);
        Assert.False(Game_MA_GateManager.IsSameAreaRequest());

        // Ending the request drops the room along with it, and IsSameAreaRequest turns from false
        // to true.
        Game_MA_GateManager.SetRequestEnd();
        Assert.False(Game_MA_GateManager.IsExistRequest() || Game_MA_GateManager.IsExistRoomRequest());
        Assert.True(Game_MA_GateManager.IsSameAreaRequest());
    }

    [Theory]
    [InlineData(EButtonKind.eDECIDE, true)]
    [InlineData(EButtonKind.eCANCEL, false)]
    public void A_fairy_circle_s_academy_question_sends_the_player_to_the_academy_only_when_decided(EButtonKind answer, bool goes)
    {
        // Starts from a closed request for a non-negative area, so a cancelled question has to
        // leave both answers false.
        Game_MA_GateManager.RequestJump(5, 1, 0);
        Game_MA_GateManager.SetRequestEnd();

        new SceneObject("Circle").Add<Game_MA_AreaChanger_Warp>().OnAcademy(answer);

        Assert.Equal((goes, goes), (Game_MA_GateManager.IsExistRequest(), Game_MA_GateManager.IsRequestAcademy()));
    }

    [Fact]
    public void A_gate_jump_goes_where_the_gate_leads_and_an_unknown_gate_asks_for_nothing()
    {
        var loaded = MasterData.GateInfo;
        MasterData.GateInfo = new MasterGateInfo
        {
            List =
            [
                new() { iUnlockGateId = 31, iArea = 3, iStage = 2, iSpawnNo = 4 },
                new() { iUnlockGateId = 32, iArea = 3, iStage = 5, iSpawnNo = 0, bDummy = true },
                new() { iUnlockGateId = 33, iArea = 3, iStage = 6, iSpawnNo = 1, bDebug = true },
                new() { iUnlockGateId = 41, iArea = 4, iStage = 1, iSpawnNo = 2 },
            ],
        };
        try
        {
            Game_MA_GateManager.SetRequestEnd();
            // No row has gate 99, so the call must return without opening a request.
            Game_MA_GateManager.RequestGateJump(99);
            Assert.False(Game_MA_GateManager.IsExistRequest());

            Game_MA_GateManager.RequestGateJump(31);
            Assert.True(Game_MA_GateManager.IsExistRequest());
            Assert.Equal((3, 2, 4), (Game_Manager.AreaID, Game_Manager.StageID, Game_Manager.SpawnID));

            // Of the three gates in area 3 only 31 is listed: 32 is left out by bDummy and 33 by
            // bDebug. An area with no gates gives an empty list, not null.
            Assert.Equal([31], Game_MA_GateManager.GetGateDataList(3).Select(gate => gate.iUnlockGateId));
            Assert.Empty(Game_MA_GateManager.GetGateDataList(5));
        }
        finally
        {
            MasterData.GateInfo = loaded;
        }
    }

    /// <summary>
    /// Asking for single mode with Friend stores 0 and All, while multi mode keeps Friend and
    /// stores 1.
    /// </summary>
    [Theory]
    [InlineData(true, EPrivateRoom.Friend, 1, EPrivateRoom.Friend)]
    [InlineData(false, EPrivateRoom.Friend, 0, EPrivateRoom.All)]
    public void Single_mode_is_never_stored_with_a_private_room_and_the_stored_mode_comes_back_once_multiplay_is_open(
        bool multi, EPrivateRoom asked, int storedMulti, EPrivateRoom kept)
    {
        Game_MA_GateManager.SetMultiRequest(multi, asked, store: true);

        Assert.Equal((multi, kept), (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom));
        Assert.Equal((storedMulti, (int)kept), (Preferences.GetInt("MapMulti"), Preferences.GetInt("MapPrivateRoom")));

        // Changes only the live values, to the opposite mode. What Init yields below can then come
        // only from its own rule or from Preferences, not from what was left in the fields.
        Game_MA_GateManager.SetMultiRequest(!multi, EPrivateRoom.All, store: false);
        // While multiplay is locked, Init falls back to single mode and All but leaves the stored
        // values alone, so the next Init with the flag set finds them.
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, false);
        Game_MA_GateManager.Init();
        Assert.Equal((false, EPrivateRoom.All), (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom));

        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, true);
        Game_MA_GateManager.Init();
        Assert.Equal((multi, kept), (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom));
    }

    [Fact]
    public void A_field_switcher_shows_its_target_in_its_second_frame_and_goes()
    {
        EngineLoop.Clear();
        var (before, after) = (new SceneObject("Before"), new SceneObject("After"));
        after.SetActive(false);
        before.Add<Game_FieldSwitcher>().m_targetObj = after;

        // The first step must change nothing; the swap belongs to the second, which also removes
        // the switcher from its object.
        EngineLoop.Step();
        Assert.Equal((true, false), (before.IsActive, after.IsActive));

        EngineLoop.Step();
        Assert.Equal((false, true, null), (before.IsActive, after.IsActive, before.Get<Game_FieldSwitcher>()));
        EngineLoop.Clear();
    }
}
