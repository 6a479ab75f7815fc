namespace Greenvine.Game;

/// <summary>The steps by which the extra-quest room scene reaches a room; the values are compared, so their order matters.</summary>
public enum eExqPunStep
{
    None,
    LeaveRoom_Init,
    LeaveRoom_Wait,
    DisconnectRealtime_Init,
    DisconnectRealtime_Wait,
    ConnectRealtime_Init,
    ConnectRealtime_Wait,
    First_Init,
    First_Wait,
    RoomList_Wait,
    CreateRoom_Init,
    CreateRoom_Wait,
    SetRoomIndex_Init,
    SetRoomIndex_Wait,
    PlayerRoom_Wait,
    End,
}
