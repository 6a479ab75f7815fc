namespace Greenvine.Rooms;

/// <summary>Hears the events of a room client, each at the start of a frame.</summary>
public interface IRoomListener
{
    /// <summary>Also after leaving a room.</summary>
    void OnConnectedToMaster() { }

    /// <summary>An open connection was lost; <see cref="OnDisconnected"/> follows.</summary>
    void OnConnectionFail(string cause) { }

    /// <summary>No connection came about; <see cref="OnDisconnected"/> follows.</summary>
    void OnFailedToConnect(string cause) { }
    void OnDisconnected() { }
    void OnJoinedLobby() { }
    void OnLeftLobby() { }
    void OnRoomListUpdated() { }

    /// <summary><see cref="OnJoinedRoom"/> follows.</summary>
    void OnCreatedRoom() { }
    void OnCreateRoomFailed(int code, string message) { }
    void OnJoinedRoom() { }
    void OnJoinRoomFailed(int code, string message) { }
    void OnRandomJoinFailed(int code, string message) { }
    void OnMasterSwitched() { }
    void OnLeftRoom() { }

    /// <summary>A player has left for good: on purpose, or by not rejoining in time.</summary>
    void OnPlayerLeft(int actor) { }
}
