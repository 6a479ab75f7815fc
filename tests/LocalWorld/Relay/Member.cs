using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>A room client with a record of its events.</summary>
public sealed class Member : IRoomListener
{
    public Member(RoomClient client, long userId)
    {
        (Client, UserId) = (client, userId);
        client.Listeners.Add(this);
    }

    public RoomClient Client { get; }
    public long UserId { get; }
    public List<string> Events { get; } = [];
    public RoomView View => Client.RoomObjects.Single();

    /// <summary>Each call received, as "sender:number".</summary>
    public List<string> Heard => View.Get<Probe>()!.Heard;

    public void Say(byte number, CallTarget target) => View.Call(nameof(Probe.Hear), target, [number]);

    public void Step()
    {
        Assert.True(Client.CatchUp().Wait(TimeSpan.FromSeconds(30)));
        Client.Deliver();
        Assert.True(Client.Flush().Wait(TimeSpan.FromSeconds(30)));
    }

    void IRoomListener.OnConnectedToMaster() => Events.Add("connected");
    void IRoomListener.OnConnectionFail(string cause) => Events.Add("lost");
    void IRoomListener.OnFailedToConnect(string cause) => Events.Add("unreachable");
    void IRoomListener.OnDisconnected() => Events.Add("disconnected");
    void IRoomListener.OnJoinedLobby() => Events.Add("lobby");
    void IRoomListener.OnLeftLobby() => Events.Add("left lobby");
    void IRoomListener.OnRoomListUpdated() => Events.Add("list");
    void IRoomListener.OnCreatedRoom() => Events.Add("created");
    void IRoomListener.OnCreateRoomFailed(int code, string message) => Events.Add($"not created: {message}");
    void IRoomListener.OnJoinedRoom() => Events.Add($"joined with {Client.RoomObjects.Count()} objects");
    void IRoomListener.OnJoinRoomFailed(int code, string message) => Events.Add($"refused: {message}");
    void IRoomListener.OnRandomJoinFailed(int code, string message) => Events.Add("no random room");
    void IRoomListener.OnMasterSwitched() => Events.Add($"master {Client.MasterActor}");
    void IRoomListener.OnLeftRoom() => Events.Add("left");
    void IRoomListener.OnPlayerLeft(int actor) => Events.Add($"{actor} left");
}
