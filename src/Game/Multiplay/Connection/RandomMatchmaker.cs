/*
 * Enters a room by answering the service's events in turn: reaching the master asks for a random
 * room, a failed random join creates an unnamed one, and its creation makes the room hub.
 */
namespace Greenvine.Game;

/// <summary>The simplest way into a room: joins any, or else creates one.</summary>
public sealed class RandomMatchmaker : RoomBehaviour, IRoomListener
{
    public static RandomMatchmaker? SharedInstance;

    void IRoomListener.OnConnectedToMaster() => Client.JoinRandomRoom();
    void IRoomListener.OnRandomJoinFailed(int code, string message) => Client.CreateUnnamedRoom();
    void IRoomListener.OnCreatedRoom() => RealtimeView_MultiPlay.CreateRoomHub();
    /// <summary>
    /// The pattern also fails for a null room, which therefore switches the chat off like a closed
    /// one.
    /// </summary>
    void IRoomListener.OnJoinedRoom() => RealtimeManager.SwitchRoomChat(Client.Room is { IsOpen: true });
    void IRoomListener.OnLeftRoom() => RealtimeManager.SwitchRoomChat(false);

    protected override void OnCreate() => SharedInstance = this;

    protected override void OnDestroy()
    {
        if (Client.IsInRoom) Client.LeaveRoom();
    }
}
