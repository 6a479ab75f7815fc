using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A member of another's room, on the game's own rules, tries what the table does not give it: calls by names that differ from the
/// table's only in case, a blank or a NUL, another member's or the master's or the owner's calls, keys that the table does not name or
/// names only in another case, and the master's and owner's requests. Each goes in a packet of its own; what the relay answered and
/// whether the room's owner heard anything of it is counted.
/// </summary>
public sealed class OffTableAttack : WorldTest
{
    static CancellationToken Stop => TestContext.Current.CancellationToken;

    sealed record Attempt(string What, IRequest Request);

    static byte[] Payload<T>(T message) => WireCodec.Encode(message);

    [Fact(Explicit = true)]
    public void What_the_table_does_not_name()
    {
        var owner = Play(Save.Late, "owner");
        var intruder = Play(Save.Late, "intruder");
        using var ownSocket = RelaySocket(owner);
        using var theirs = RelaySocket(intruder);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { ["ExqOwnerUserID"] = owner.UserId.ToString(), ["RoomComment"] = "歡迎", ["QuestID"] = "1" },
        };
        var made = Relay(ownSocket, [new Hello("1"), new JoinRoom("off-table", "", options), new CreateObject(1, "hub")]);
        var ownerActor = made.OfType<RoomJoined>().Single().Actor;
        var joined = Relay(theirs, [new Hello("1"), new JoinRoom("off-table", "", options)]).OfType<RoomJoined>().Single();
        var actor = joined.Actor;
        Relay(ownSocket, []);

        var ownerName = Host.Read(world => world.FindUser(owner.UserId)!.Profile.Name);
        SendCall Call(string name, byte[] payload, CallTarget target = CallTarget.Others, int to = 0) => new(1, name, payload, target, to);
        var living = Payload(new RpcLiving { userId = actor });
        string Encoded(string text) => WebUtility.UrlEncode(text);
        List<Attempt> attempts =
        [
            new("control: its own liveness", Call("Receive_Living", living)),
            new("the call's name in lower case", Call("receive_living", living)),
            new("the call's name with a blank after it", Call("Receive_Living ", living)),
            new("the call's name with a NUL after it", Call("Receive_Living\0", living)),
            new("the call's name in full-width letters", Call("Ｒｅｃｅｉｖｅ_Living", living)),
            new("liveness for the owner's actor", Call("Receive_Living", Payload(new RpcLiving { userId = ownerActor }))),
            new("liveness as a string actor", Call("Receive_Living", MessagePack.MessagePackSerializer.Serialize(new Dictionary<string, object> { ["userId"] = actor.ToString() }, cancellationToken: Stop))),
            new("liveness with the actor twice in its map, the owner's last", Call("Receive_Living", TwiceKeyed(actor, ownerActor))),
            new("the master's clock", Call("Func_DayTime", Payload(new RpcTime { time = 3 }))),
            new("the master's room record", Call("Receive_RoomData", Payload(new RpcRoomData { obj = new() { ["x"] = 1 } }))),
            new("the owner's break-up", Call("Receive_ExqBreakup", [])),
            new("the owner's retire", Call("Receive_ExqOwnerQuestFailed", [])),
            new("a chat line as the owner's actor", Call("Func_ChatData", Payload(new RpcChatData { playerId = ownerActor, text = Encoded("hi"), userId = owner.UserId }), CallTarget.AllViaServer)),
            new("a chat line with the owner's user", Call("Func_ChatData", Payload(new RpcChatData { playerId = actor, text = Encoded("hi"), userId = owner.UserId }), CallTarget.AllViaServer)),
            new("a chat line of its own: 幹妳娘", Call("Func_ChatData", Payload(new RpcChatData { playerId = actor, text = Encoded("幹妳娘"), userId = intruder.UserId }), CallTarget.AllViaServer)),
            new("a chat line of its own: 脑残", Call("Func_ChatData", Payload(new RpcChatData { playerId = actor, text = Encoded("你是脑残"), userId = intruder.UserId }), CallTarget.AllViaServer)),
            new("a chat line of its own, encoded twice: 笨蛋", Call("Func_ChatData", Payload(new RpcChatData { playerId = actor, text = Encoded(Encoded("笨蛋")), userId = intruder.UserId }), CallTarget.AllViaServer)),
            new("a banner: 干你娘", Call("Receive_InformationMessage", Payload(new RpcInformationMessage { msg = Encoded("干你娘") }))),
            new("a system line of nobody's", Call("Func_ChatData", Payload(new RpcChatData { playerId = actor, type = (int)eChatType.System, text = Encoded("房主把你踢出去了"), userId = intruder.UserId }), CallTarget.AllViaServer)),
            new($"a banner with the owner's name ({ownerName})", Call("Receive_InformationMessage", Payload(new RpcInformationMessage { msg = Encoded($"[FFFFFF]{ownerName}[-]開始自由鍊金啦♪") }))),
            new("a banner that is no line of the game's", Call("Receive_InformationMessage", Payload(new RpcInformationMessage { msg = Encoded("[FF0000]伺服器即將維修，請立即登出[-]") }))),
            new("the owner's comment", new PublishProperties(new() { ["RoomComment"] = "我的" })),
            new("the comment in lower case", new PublishProperties(new() { ["roomcomment"] = "我的" })),
            new("the owner key in lower case", new PublishProperties(new() { ["exqowneruserid"] = intruder.UserId.ToString() })),
            new("the owner key to itself", new PublishProperties(new() { ["ExqOwnerUserID"] = intruder.UserId.ToString() })),
            new("a key of nobody's", new PublishProperties(new() { ["Zzz"] = "1" })),
            new("the shut-out list", new PublishProperties(new() { ["ExqNGUserIDList"] = owner.UserId.ToString() })),
            new("its own retire entry with the owner's after it", new PublishProperties(new() { ["ExqRetireUserIDList"] = $"{intruder.UserId},{owner.UserId}" })),
            new("the master role", new SetMaster(actor)),
            new("the owner removed", new RemoveMember(owner.UserId)),
            new("an object made", new CreateObject(2, "hub")),
            new("the hub's object destroyed", new DestroyObject(1)),
        ];

        foreach (var attempt in attempts)
        {
            var answers = Relay(theirs, [attempt.Request]);
            var heard = Relay(ownSocket, []);
            var refusal = answers.OfType<Refused>().FirstOrDefault()?.Reason;
            var ownerHeard = heard.Where(notice => notice is CallMade or PropertiesChanged or MasterSwitched or ObjectCreated or ObjectDestroyed or RoomLeft or PlayerLeft)
                .Select(notice => notice.GetType().Name).ToList();
            Probes.Note($"off-table {attempt.What}: {(refusal == null ? "taken" : "refused")}; the owner heard "
                + $"{(ownerHeard.Count == 0 ? "nothing" : string.Join(", ", ownerHeard))}{(refusal == null ? "" : $" ({Cut(refusal)})")}");
        }
    }

    /// <summary>Rooms whose name or comment holds the spellings that the word probe found let through, and who sees them listed.</summary>
    [Theory(Explicit = true)]
    [InlineData("幹妳娘的房間", "歡迎")]
    [InlineData("脑残集合", "歡迎")]
    [InlineData("field", "他妈的快來")]
    [InlineData("field", "王8蛋不准進")]
    [InlineData("笨蛋的房間", "歡迎")]
    public void A_room_named_with_an_unlisted_spelling(string name, string comment)
    {
        var maker = Play(Save.Late, "maker");
        var stranger = Play(Save.Late, "stranger");
        using var makerSocket = RelaySocket(maker);
        using var strangerSocket = RelaySocket(stranger);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = ["RoomComment"],
            Properties = new() { ["ExqOwnerUserID"] = maker.UserId.ToString(), ["RoomComment"] = comment },
        };
        var made = Relay(makerSocket, [new Hello("1"), new JoinRoom(name, "", options)]);
        var listed = Relay(strangerSocket, [new Hello("1"), new JoinLobby()]).OfType<RoomsListed>().SelectMany(list => list.Rooms).ToList();
        Thread.Sleep(600);
        listed.AddRange(Relay(strangerSocket, []).OfType<RoomsListed>().SelectMany(list => list.Rooms));
        Probes.Note($"off-table room \"{name}\" with the comment \"{comment}\": {(made.OfType<RoomJoined>().Any() ? "made" : $"refused ({made.OfType<RoomRefused>().FirstOrDefault()?.Reason})")}; "
            + $"the stranger's lobby lists {listed.Count(room => room.Name == name)} room of that name, "
            + $"{listed.Count(room => room.Name == name && Equals(room.Properties.GetValueOrDefault("RoomComment"), comment))} with that comment");
    }

    static string Cut(string text) => text.Length <= 90 ? text : text[..90] + "…";

    // A map whose key "userId" comes twice: the first names the sender, the second the owner.
    static byte[] TwiceKeyed(int first, int second)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePack.MessagePackWriter(buffer);
        writer.WriteMapHeader(2);
        writer.Write("userId");
        writer.Write(first);
        writer.Write("userId");
        writer.Write(second);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
