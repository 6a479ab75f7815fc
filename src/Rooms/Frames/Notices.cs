using MessagePack;

namespace Greenvine.Rooms;

/// <summary>Something that the room service tells a client.</summary>
[Union(0, typeof(Welcome)), Union(1, typeof(LobbyJoined)), Union(2, typeof(LobbyLeft)), Union(3, typeof(RoomsListed))]
[Union(4, typeof(RoomJoined)), Union(5, typeof(RoomRefused)), Union(6, typeof(RoomLeft)), Union(7, typeof(PlayerChanged))]
[Union(8, typeof(PlayerLeft)), Union(9, typeof(MasterSwitched)), Union(10, typeof(PropertiesChanged))]
[Union(11, typeof(ObjectCreated)), Union(12, typeof(ObjectDestroyed)), Union(13, typeof(CallMade)), Union(14, typeof(Refused))]
public interface INotice;

/// <summary>The session is open and outside any room.</summary>
[MessagePackObject(true)] public sealed record Welcome : INotice;
[MessagePackObject(true)] public sealed record LobbyJoined : INotice;
[MessagePackObject(true)] public sealed record LobbyLeft : INotice;
[MessagePackObject(true)] public sealed record RoomsListed(RoomInfo[] Rooms) : INotice;
[MessagePackObject(true)]
public sealed record RoomJoined(RoomInfo Room, RoomPlayer[] Players, int Actor, int Master, Arrival How) : INotice;
[MessagePackObject(true)] public sealed record RoomRefused(RoomRefusal Reason, Arrival Wanted) : INotice;
[MessagePackObject(true)] public sealed record RoomLeft : INotice;

/// <summary>A player has joined, dropped out or come back.</summary>
[MessagePackObject(true)] public sealed record PlayerChanged(RoomPlayer Player) : INotice;
[MessagePackObject(true)] public sealed record PlayerLeft(int Actor) : INotice;
[MessagePackObject(true)] public sealed record MasterSwitched(int Actor) : INotice;
[MessagePackObject(true)] public sealed record PropertiesChanged(Dictionary<string, object> Properties) : INotice;
[MessagePackObject(true)] public sealed record ObjectCreated(int Id, string Template) : INotice;
[MessagePackObject(true)] public sealed record ObjectDestroyed(int Id) : INotice;

/// <summary>A request of this client was not done, for the reason given; the rest of its packet was.</summary>
[MessagePackObject(true)] public sealed record Refused(string Reason) : INotice;
[MessagePackObject(true)] public sealed record CallMade(int ObjectId, string Name, byte[] Payload, RoomPlayer Sender) : INotice;
