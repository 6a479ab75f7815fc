/*
 * Prepares the state the room tests rely on and gives them helpers to run frames and to enter a
 * room. The constructor fills the player and tables, resets the static room state and then adds
 * the manager. Requests are answered while frames run, so a derived test starts one and calls
 * Frames before looking at results.
 */
using Greenvine.Game.Tests.Net;
using Greenvine.Rooms;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>A signed-in player with a party of three, a few small tables and a realtime manager.</summary>
public abstract class RoomTest : NetTest
{
    protected const long Me = 100;

    protected RoomTest()
    {
        State.iUserID = Me;
        // The ids skip 2, so an index taken for a character id shows up as a wrong result.
        foreach (var df in new[] { 1, 3, 4 })
            State.partyCharaDataList_Player.Add(new(new PartyMember { DF = df }) { makeCharaData = { charaId = df } });

        MasterData.AbnormalState = new() { List = [new() { id = 1 }, new() { id = 2 }] };
        MasterData.RoomPlan = new() { List = [new() { iDf = 1 }, new() { iDf = 2 }] };
        MasterData.RoomMemberNum = new() { List = [new() { iDf = 1 }, new() { iDf = 3 }] };
        MasterData.DungeonInfo = new();
        MasterData.AreaInfo = new();
        UseQuests();
        // These lists are static and outlive a test, so leftovers from the one before must go.
        SyncData_MultiPlay.Clear();
        SyncData_MultiPlay.ClearMemberState();
        RealtimeMatching.ClearIgnoreRoom();
        RoomClient.Instance.IsOffline = false;
        RoomClient.Instance.Disconnect();
        (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom) = (false, EPrivateRoom.All);
        Manager = new SceneObject("Realtime").Add<RealtimeManager>();
    }

    protected RealtimeManager Manager { get; }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step();
    }

    /// <summary>Enters an offline room the way the field does, and gives the own record.</summary>
    protected MultiPlay_CharaData EnterRoom()
    {
        // Leaving first makes a second call enter a new room.
        Manager.Disconnect(null);
        Manager.Connect(true, null);
        Manager.JoinOrCreateRoom(false, (_, _) =>
        {
            RealtimeView_MultiPlay.CreateRoomHub();
            SyncData_MultiPlay.Init();
            RealtimeView_MultiPlay.Send_SetRoomIndex();
            RealtimeView_MultiPlay.SharedInstance!.Init(null, changeStage: false, isExq: true);
        });
        // The callback above runs during these frames; before them there is no current record to
        // return.
        Frames(5);
        return RealtimeView_MultiPlay.CurrentCharaData!;
    }
}
