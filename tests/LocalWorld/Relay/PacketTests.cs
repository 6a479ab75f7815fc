using MessagePack;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What a packet holds on the wire, for every kind of frame, and the values of room properties it brings back.</summary>
public sealed class PacketTests
{
    static readonly MessagePackSerializerOptions Standard =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(16));

    static Dictionary<string, object> Properties() => new()
    {
        ["Area"] = "2", ["Count"] = 3, ["Big"] = 1L << 40, ["Rate"] = 0.25, ["Half"] = 0.5f, ["Open"] = true, ["None"] = null!, ["Marks"] = new object[] { 1, "a" },
        ["Bytes"] = new byte[] { 9, 8 }, ["Player"] = Player, ["Small"] = (short)-3, ["Byte"] = (byte)200,
        ["Letter"] = 'x', ["Empty"] = new object(), ["Names"] = new List<string> { "a" },
    };

    static RoomInfo Room() => new() { Name = "room", PlayerCount = 2, MaxPlayers = 4, IsOpen = true, Properties = Properties() };

    static readonly RoomPlayer Player = new(2, "二號", 77, false);

    [Fact]
    public void Every_frame_is_written_with_the_standard_layout_and_read_back_alike()
    {
        IRequest[] requests =
        [
            new Hello("1"), new JoinLobby(), new LeaveLobby(), new JoinRoom("room", "一號", new RoomOptions()), new JoinRoom(null, "", null),
            new JoinRandomRoom("p"), new RejoinRoom("room", 2), new LeaveRoom(), new PublishProperties(Properties()), new SetMaster(1),
            new CreateObject(3, "Rooms/Probe"), new DestroyObject(3), new SendCall(3, "Hear", [9, 8], CallTarget.Others, 0), new RemoveMember(5),
        ];
        INotice[] notices =
        [
            new Welcome(), new LobbyJoined(), new LobbyLeft(), new RoomsListed([Room()]), new RoomJoined(Room(), [Player], 2, 1, Arrival.Create),
            new RoomRefused(RoomRefusal.NotFound, Arrival.Join), new RoomLeft(), new PlayerChanged(Player), new PlayerLeft(2), new MasterSwitched(1),
            new PropertiesChanged(Properties()), new ObjectCreated(3, "Rooms/Probe"), new ObjectDestroyed(3), new CallMade(3, "Hear", [1], Player),
            new Refused("no"),
        ];

        var sent = Packet.Encode(requests.AsEnumerable());
        var told = Packet.Encode(notices.AsEnumerable());

        Assert.Equal(MessagePackSerializer.Serialize(requests, Standard, TestContext.Current.CancellationToken), sent);
        Assert.Equal(MessagePackSerializer.Serialize(notices, Standard, TestContext.Current.CancellationToken), told);
        Assert.Equal(Printed(MessagePackSerializer.Deserialize<IRequest[]>(sent, Standard, TestContext.Current.CancellationToken)), Printed(Packet.Decode<IRequest>(sent)!));
        Assert.Equal(Printed(MessagePackSerializer.Deserialize<INotice[]>(told, Standard, TestContext.Current.CancellationToken)), Printed(Packet.Decode<INotice>(told)!));
    }

    // A frame's properties are compared by their values and the types they are read back as.
    static string[] Printed<T>(T[] frames) => [.. frames.Select(frame => frame switch
    {
        PublishProperties(var properties) => Printed(properties),
        PropertiesChanged(var properties) => Printed(properties),
        RoomsListed(var rooms) => string.Join(";", rooms.Select(room => Printed(room.Properties))),
        RoomJoined joined => Printed(joined.Room.Properties) + joined with { Room = new() },
        _ => $"{frame}",
    })];

    static string Printed(Dictionary<string, object> properties) =>
        string.Join(",", properties.Select(pair => $"{pair.Key}={Value(pair.Value)}"));

    static string Value(object? value) => value switch
    {
        null => "null",
        object[] items => $"[{string.Join(" ", items.Select(Value))}]",
        byte[] bytes => Convert.ToHexString(bytes),
        _ => $"{value.GetType().Name}:{value}",
    };
}
