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

    static IRequest[] Requests() =>
    [
        new Hello("1"), new JoinLobby(), new LeaveLobby(), new JoinRoom("room", "一號", new RoomOptions()), new JoinRoom(null, "", null),
        new JoinRandomRoom("p"), new RejoinRoom("room", 2), new LeaveRoom(), new PublishProperties(Properties()), new SetMaster(1),
        new CreateObject(3, "Rooms/Probe"), new DestroyObject(3), new SendCall(3, "Hear", [9, 8], CallTarget.Others, 0), new RemoveMember(5),
        // Nulls, empties, the ends of every number and values no name stands for.
        new Hello(null!), new Hello(new string('長', 300)), new JoinRandomRoom(""), new RejoinRoom(null!, int.MinValue),
        new JoinRoom("", null!, new RoomOptions
        {
            IsVisible = false, IsOpen = false, MaxPlayers = int.MaxValue, PlayerTtl = -1, Properties = null!, ListedKeys = ["Area", "", null!],
        }),
        new JoinRoom("r", "p", new RoomOptions { Properties = [], ListedKeys = null! }), new PublishProperties(null!), new PublishProperties([]),
        new SetMaster(int.MaxValue), new CreateObject(int.MinValue, null!), new DestroyObject(-1),
        new SendCall(0, null!, null!, (CallTarget)99, int.MaxValue), new SendCall(1 << 20, "", [], CallTarget.AllViaServer, -5),
        new SendCall(7, "Big", new byte[70_000], CallTarget.Master, 3), new RemoveMember(long.MinValue), new RemoveMember(long.MaxValue),
    ];

    static INotice[] Notices() =>
    [
        new Welcome(), new LobbyJoined(), new LobbyLeft(), new RoomsListed([Room()]), new RoomJoined(Room(), [Player], 2, 1, Arrival.Create),
        new RoomRefused(RoomRefusal.NotFound, Arrival.Join), new RoomLeft(), new PlayerChanged(Player), new PlayerLeft(2), new MasterSwitched(1),
        new PropertiesChanged(Properties()), new ObjectCreated(3, "Rooms/Probe"), new ObjectDestroyed(3), new CallMade(3, "Hear", [1], Player),
        new Refused("no"),
        new RoomsListed(null!), new RoomsListed([]), new RoomsListed([Room(), null!, new RoomInfo { Name = null!, Properties = null! }]),
        new RoomJoined(null!, null!, int.MinValue, int.MaxValue, (Arrival)(-1)),
        new RoomJoined(Room(), [null!, new RoomPlayer(int.MaxValue, null!, long.MinValue, true)], 0, 0, Arrival.Rejoin),
        new RoomRefused((RoomRefusal)0, (Arrival)1000), new PlayerChanged(null!), new PlayerLeft(-1), new MasterSwitched(int.MinValue),
        new PropertiesChanged(null!), new PropertiesChanged(new() { ["Deep"] = new object[] { new object[] { new object[] { 1L << 62, "" } } } }),
        new ObjectCreated(0, null!), new ObjectDestroyed(int.MaxValue), new CallMade(0, null!, null!, null!),
        new CallMade(-1, "", new byte[300], new RoomPlayer(0, "", 0, false)), new Refused(null!), new Refused(""),
    ];

    [Fact]
    public void Every_frame_is_written_with_the_standard_layout_and_read_back_alike()
    {
        var requests = Requests();
        var notices = Notices();

        var sent = Packet.Encode(requests.AsEnumerable());
        var told = Packet.Encode(notices.AsEnumerable());

        Assert.Equal(MessagePackSerializer.Serialize(requests, Standard, TestContext.Current.CancellationToken), sent);
        Assert.Equal(MessagePackSerializer.Serialize(notices, Standard, TestContext.Current.CancellationToken), told);
        Assert.Equal(Packet.Encode(requests.ToList()), sent);
        Assert.Equal(Packet.Encode(notices.ToList()), told);
        Assert.Equal(Read<IRequest>(sent, standard: true), Read<IRequest>(sent, standard: false));
        Assert.Equal(Read<INotice>(told, standard: true), Read<INotice>(told, standard: false));
    }

    [Fact]
    public void Every_case_of_a_request_and_of_a_notice_is_among_the_frames_compared()
    {
        static string[] Cases<T>() => [.. typeof(T).GetCustomAttributes(typeof(UnionAttribute), false).Cast<UnionAttribute>().Select(union => union.SubType.Name).Order()];
        Assert.Equal(Cases<IRequest>(), Requests().Select(frame => frame.GetType().Name).Distinct().Order());
        Assert.Equal(Cases<INotice>(), Notices().Select(frame => frame.GetType().Name).Distinct().Order());
    }

    // Packets no honest peer writes: members missing, unknown, out of order, of the wrong kind or too deep, cases unknown or broken.
    public static TheoryData<string, object?> OddRequests() => new()
    {
        { "members missing", Packed([0, Map()], [3, Map(("Options", Map(("IsOpen", false))))], [11, Map()], [5, Map(("Actor", 4))]) },
        { "members unknown and out of order", Packed([5, Map(("Other", new object[] { 1, "x" }), ("Actor", 2), ("Name", "r"), ("name", "R"))]) },
        { "nil members", Packed([3, Map(("Name", null), ("PlayerName", null), ("Options", null))], [11, Map(("Payload", null), ("Name", null))]) },
        { "nil options' parts", Packed([3, Map(("Options", Map(("Properties", null), ("ListedKeys", null))))]) },
        { "nil cases and frames", Packed(null, [0, null], [7, Map(("Properties", null))]) },
        { "unknown case", Packed([99, Map(("a", 1))], [-1, 5], [1, Map()]) },
        { "enum out of range", Packed([11, Map(("Target", 70_000), ("Payload", Array.Empty<byte>()))]) },
        { "largest numbers", Packed([12, Map(("UserId", long.MinValue))], [8, Map(("Actor", int.MinValue))], [9, Map(("Id", int.MaxValue))]) },
        { "number too large", Packed([8, Map(("Actor", 1L << 31))]) },
        { "text for number", Packed([8, Map(("Actor", "1"))]) },
        { "number for text", Packed([0, Map(("Version", 5))]) },
        { "case without frame", Packed([1]) },
        { "case with more", Packed([1, Map(), 2]) },
        { "case not a number", Packed(["Hello", Map()]) },
        { "frame as array", Packed([0, new object[] { "1" }]) },
        { "properties nested", Packed([7, Map(("Properties", Map(("a", Map(("b", new object?[] { 1, null, true }))), ("c", Array.Empty<object>()))))]) },
        { "empty packet", Packed() },
        { "nil packet", null },
        { "not a packet", Map(("a", 1)) },
    };

    public static TheoryData<string, object?> OddNotices() => new()
    {
        { "members missing", Packed([4, Map(("Room", Map(("Name", "r"))), ("Players", new object?[] { null, Map(("ID", 2)) }), ("How", 3))], [13, Map(("Sender", Map()))]) },
        { "nil parts", Packed([4, Map(("Room", null), ("Players", null))], [3, Map(("Rooms", new object?[] { null, Map(("Properties", null)) }))]) },
        { "nil parts of a room", Packed([4, Map(("Room", Map(("Name", null), ("Properties", null))))]) },
        { "unknown members", Packed([7, Map(("Player", Map(("Extra", Map(("x", 1))), ("UserId", long.MaxValue), ("ID", 1))), ("Who", 2))]) },
        { "unknown case", Packed([15, Map()], [8, Map(("Actor", 1))]) },
        { "empty lists", Packed([3, Map(("Rooms", Array.Empty<object>()))], [4, Map(("Players", Array.Empty<object>()))]) },
        { "frames of the wrong kind", Packed([4, Map(("Room", new object[] { 1 }))]) },
        { "enum as text", Packed([5, Map(("Reason", "Full"))]) },
    };

    [Theory, MemberData(nameof(OddRequests))]
    public void Requests_that_no_honest_peer_writes_are_read_as_the_standard_setup_reads_them(string kind, object? packet) =>
        Assert.True(Read<IRequest>(Bytes(packet), true).SequenceEqual(Read<IRequest>(Bytes(packet), false)), kind);

    [Theory, MemberData(nameof(OddNotices))]
    public void Notices_that_no_honest_relay_writes_are_read_as_the_standard_setup_reads_them(string kind, object? packet) =>
        Assert.True(Read<INotice>(Bytes(packet), true).SequenceEqual(Read<INotice>(Bytes(packet), false)), kind);

    [Fact]
    public void A_member_named_twice_is_read_as_the_standard_setup_reads_it()
    {
        // [[5, {"Actor": 1, "Actor": 2}]] and [[7, {"Properties": {"a": 1, "a": 2}}]]
        byte[][] packets =
        [
            [0x91, 0x92, 0x05, 0x82, 0xA5, .."Actor"u8, 0x01, 0xA5, .."Actor"u8, 0x02],
            [0x91, 0x92, 0x07, 0x81, 0xAA, .."Properties"u8, 0x82, 0xA1, (byte)'a', 0x01, 0xA1, (byte)'a', 0x02],
        ];
        foreach (var packet in packets) Assert.Equal(Read<IRequest>(packet, true), Read<IRequest>(packet, false));
    }

    [Fact]
    public void Frames_are_read_to_the_same_depth_as_by_the_standard_setup()
    {
        static byte[] Nesting(int depth) => Bytes(Packed([7, Map(("Properties", Map(("a", Nested(depth)))))]));
        foreach (var standard in new[] { true, false })
        {
            Assert.NotEqual(["not a packet"], Read<IRequest>(Nesting(12), standard));
            Assert.Equal(["not a packet"], Read<IRequest>(Nesting(13), standard));
        }
        Assert.Equal(Read<IRequest>(Nesting(12), true), Read<IRequest>(Nesting(12), false));
    }

    static object?[] Packed(params object?[]?[] frames) => frames;

    static Dictionary<string, object?> Map(params (string Key, object? Value)[] members) => members.ToDictionary(member => member.Key, member => member.Value);

    static object Nested(int depth) => depth == 0 ? 1 : new object[] { Nested(depth - 1) };

    static byte[] Bytes(object? packet) => MessagePackSerializer.Serialize(packet, MessagePackSerializerOptions.Standard, TestContext.Current.CancellationToken);

    // What a packet reads as, by the standard setup or by the frames' own: each frame printed and written again, or why it was not read.
    static string[] Read<T>(byte[] packet, bool standard)
    {
        T[]? frames;
        if (standard)
        {
            try
            {
                frames = MessagePackSerializer.Deserialize<T[]?>(packet, Standard, TestContext.Current.CancellationToken);
            }
            catch (MessagePackSerializationException)
            {
                return ["not a packet"];
            }
        }
        else if ((frames = Packet.Decode<T>(packet)) == null && !IsNil(packet)) return ["not a packet"];
        if (frames == null) return ["nil"];
        return [.. Printed(frames).Zip(frames, (printed, frame) =>
            $"{frame?.GetType().Name} {printed} {Convert.ToHexString(MessagePackSerializer.Serialize(frame, Standard, TestContext.Current.CancellationToken))}")];
    }

    static bool IsNil(byte[] packet) => packet is [0xC0];

    // A frame's properties are compared by their values and the types they are read back as.
    static string[] Printed<T>(T[] frames) => [.. frames.Select(frame => frame switch
    {
        PublishProperties(var properties) => Printed(properties),
        PropertiesChanged(var properties) => Printed(properties),
        RoomsListed(var rooms) => rooms == null ? "no rooms" : string.Join(";", rooms.Select(room => room == null ? "no room" : Printed(room.Properties))),
        RoomJoined { Room: null } joined => $"{joined}",
        RoomJoined joined => Printed(joined.Room.Properties) + joined with { Room = new() },
        _ => $"{frame}",
    })];

    static string Printed(Dictionary<string, object>? properties) => properties == null ? "no properties" :
        string.Join(",", properties.Select(pair => $"{pair.Key}={Value(pair.Value)}"));

    static string Value(object? value) => value switch
    {
        null => "null",
        Dictionary<object, object> map => $"{{{string.Join(" ", map.Select(pair => $"{Value(pair.Key)}={Value(pair.Value)}"))}}}",
        object[] items => $"[{string.Join(" ", items.Select(Value))}]",
        byte[] bytes => Convert.ToHexString(bytes),
        _ => $"{value.GetType().Name}:{value}",
    };
}

