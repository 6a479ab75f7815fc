/*
 * Takes the player from a friend's row into that friend's room. OnJoinRoom starts the
 * TryToJoinRoom coroutine, whose nested callbacks connect, join the lobby and search for the room.
 * They report back through the shared local waiting, which Fail and Found clear to end the frame
 * loop.
 */
namespace Greenvine.Game;

public partial class FriendListManager
{
    public void OnJoinRoom(FriendListItem row)
    {
        // The flag drops further taps, on whichever row, until the running attempt ends; Init
        // clears it too.
        if (!m_bJoinRoom)
            Run(TryToJoinRoom(row));
    }

    /// <summary>Connects, reads the lobby's rooms, and jumps into the friend's room when it is there and may be entered.</summary>
    Steps TryToJoinRoom(FriendListItem row)
    {
        m_bJoinRoom = true;
        var data = row.Data;
        var waiting = true;
        var realtime = RealtimeManager.Instance;

        void Fail(string message, bool disconnect)
        {
            DialogCommon.CreateOKDialog(message);
            if (disconnect)
                realtime.Disconnect(null);
            waiting = false;
        }

        void Found(bool found, string message, int areaId)
        {
            // The area is looked up only for a found room, as its restart stage and spawn are
            // needed for the jump.
            var area = found ? MasterData.AreaInfo.Find(areaId) : null;
            if (found && area != null)
            {
                Game_MA_GateManager.SetMultiRequest(true, true);
                Game_MA_GateManager.RequestJump(areaId, area.iRestartStage, area.iRestartSpawn, data.LAP);
                OnClose();
                if (Game_UI_GateMap.IsExist)
                    Game_UI_GateMap.Instance.ForceExit();
            }
            else if (found)
            {
                DialogCommon.CreateOKDialog("領區資訊非法");
                // Only the lobby is left here, while the failures after connecting go through Fail
                // and disconnect.
                realtime.LeaveLobby(null);
            }
            else
                Fail(message, disconnect: true);
            waiting = false;
        }

        realtime.Connect(false, (connected, message) =>
        {
            if (!connected)
            {
                Fail(message, disconnect: false);
                return;
            }
            realtime.JoinLobby(null, (listed, reason) =>
            {
                if (listed)
                    realtime.SearchFriendRoom(data.LAP ?? "", data.UID, Found);
                else
                    Fail(reason, disconnect: true);
            });
        });

        // The loop is skipped if the callbacks have already answered; while a dialog is up, the
        // searching icon is not requested.
        while (waiting)
        {
            if (!DialogCommon.IsDisp())
                ConnectingIcon.DispRequest("正在搜索");
            yield return Wait.Frame;
        }
        m_bJoinRoom = false;
    }
}
