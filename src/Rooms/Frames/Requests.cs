using MessagePack;

namespace Greenvine.Rooms;

/// <summary>Something that a client asks of the room service.</summary>
[Union(0, typeof(Hello)), Union(1, typeof(JoinLobby)), Union(2, typeof(LeaveLobby)), Union(3, typeof(JoinRoom))]
[Union(4, typeof(JoinRandomRoom)), Union(5, typeof(RejoinRoom)), Union(6, typeof(LeaveRoom)), Union(7, typeof(PublishProperties))]
[Union(8, typeof(SetMaster)), Union(9, typeof(CreateObject)), Union(10, typeof(DestroyObject)), Union(11, typeof(SendCall))]
[Union(12, typeof(RemoveMember))]
public interface IRequest;

/// <summary>Opens a session. Only clients of the same version meet.</summary>
[MessagePackObject(true)] public sealed record Hello(string Version) : IRequest;
[MessagePackObject(true)] public sealed record JoinLobby : IRequest;
[MessagePackObject(true)] public sealed record LeaveLobby : IRequest;

/// <summary>With options, creates the room when it does not exist; without a name, under one that the service picks.</summary>
[MessagePackObject(true)] public sealed record JoinRoom(string? Name, string PlayerName, RoomOptions? Options) : IRequest;
[MessagePackObject(true)] public sealed record JoinRandomRoom(string PlayerName) : IRequest;
[MessagePackObject(true)] public sealed record RejoinRoom(string Name, int Actor) : IRequest;
[MessagePackObject(true)] public sealed record LeaveRoom : IRequest;
[MessagePackObject(true)] public sealed record PublishProperties(Dictionary<string, object> Properties) : IRequest;
[MessagePackObject(true)] public sealed record SetMaster(int Actor) : IRequest;
[MessagePackObject(true)] public sealed record CreateObject(int Id, string Template) : IRequest;
[MessagePackObject(true)] public sealed record DestroyObject(int Id) : IRequest;

/// <summary>A remote call for a target group, or for one player when the actor number is above 0.</summary>
[MessagePackObject(true)] public sealed record SendCall(int ObjectId, string Name, byte[] Payload, CallTarget Target, int Actor) : IRequest;

/// <summary>The owner's kick: the service takes the player's place away, whether or not its client goes.</summary>
[MessagePackObject(true)] public sealed record RemoveMember(long UserId) : IRequest;
