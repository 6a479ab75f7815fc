/*
 * Puts members that break the rules into a relay room and checks that the others' room stays as it
 * was. Well-behaved members come from Enter or Connect and go through the real client, while a raw
 * socket from Open carries requests encoded by hand, which the client need not be willing to send.
 * Send returns the relay's answers to that socket, and Frames or Pass lets the members take in
 * what has happened before their state is read. Who may change which room property is tried
 * through Write, which plays a list of cases in order against one room.
 */
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Actor numbers follow the order of joining, and the expected values depend on it: the first to
/// enter is actor 1 and the master, the next is 2, and a raw socket that joins after both is 3.
/// Entering members in another order changes what strings such as "3:9" must say.
/// </summary>
public sealed class HostileMemberTests : RelayTest
{
    [Fact]
    public async Task Rubbish_and_requests_without_the_right_change_nothing()
    {
        var (a, b) = (Enter(), Enter());
        // Cutting b leaves its place, actor 2, inactive in the room, so the socket's RejoinRoom
        // for actor 2 has a real place to try to take over.
        Relay.Cut(b.UserId);
        using var socket = await Open();

        await Send(socket, [0xC1, 0xFF]);
        await Send(socket, [0xDD, 0x7F, 0xFF, 0xFF, 0xFF]);
        // The order matters: the requests before the valid JoinRoom are tried outside the room,
        // the later ones as actor 3. The last call is a proper one, and its arrival shows that
        // what went before it neither closed the socket nor stopped the rest of the packet.
        await Send(socket, Packet.Encode<IRequest?>(
        [
            null, new Hello("1"), new RejoinRoom("room", 2), new JoinRoom("room", null!, null), new JoinRoom("room", "", null),
            new DestroyObject(a.View.Id), new CreateObject(7, Probe.Path), new PublishProperties(null!),
            new PublishProperties(new() { ["Area"] = new object[] { 1 } }), new SendCall(a.View.Id, null!, null!, CallTarget.All, 0),
            new SendCall(a.View.Id, nameof(Probe.Hear), [9], CallTarget.All, 0),
        ]));
        Frames(1);

        // Only the argument 9 sent by actor 3 was heard, so the call with a null method and null
        // arguments reached nobody.
        Assert.Equal(["3:9"], a.Heard);
        Assert.Equal("2", a.Client.Room!.Properties["Area"]);
        Assert.True(a.Client.GetPlayer(2)!.IsInactive);
    }

    [Fact]
    public async Task An_oversized_packet_drops_its_sender()
    {
        // One byte over the limit is enough. The sender notices the drop as an exception while it
        // sends or waits for answers.
        using var socket = await Open();

        await Assert.ThrowsAsync<WebSocketException>(() => Send(socket, new byte[Packet.MaxBytes + 1]));
    }

    [Fact]
    public async Task A_member_that_does_not_read_is_dropped_and_holds_nobody_up()
    {
        var a = Enter();
        using var socket = await Open();
        await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]));
        Frames(1);

        // The socket stays open but is not read again after joining, so what a sends to it piles
        // up. The loop ends as soon as actor 2 turns inactive, and after at most 300 calls of
        // 500,000 bytes, 150 million in all, so a relay that never drops the member fails the test
        // instead of hanging it.
        for (var i = 0; i < 300 && !a.Client.GetPlayer(2)!.IsInactive; i++)
        {
            a.View.Call(nameof(Probe.Hear), CallTarget.Others, new byte[500_000]);
            Pass(250);
        }

        Assert.True(a.Client.GetPlayer(2)!.IsInactive);
        Assert.True(a.Client.IsInRoom);
    }

    [Fact]
    public async Task A_member_that_names_itself_the_owner_changes_neither_the_owner_nor_what_only_the_owner_sets()
    {
        var a = Connect();
        Enter(a, new() { [Owner] = a.UserId.ToString(), [Quest] = "0" });
        var b = Enter();
        var forger = SignIn();
        using var socket = await Open(forger);

        await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]));
        // One publication mixes several keys, among them "Area", and is answered by a single
        // Refused. The PropertiesChanged that comes with it gives the sender the standing values,
        // here a's id as owner.
        var answers = await Send(socket, Packet.Encode<IRequest>(
        [
            new PublishProperties(new() { [Owner] = forger.UserId.ToString(), [Quest] = "700001001", [Slot(1)] = 3, [Area] = 9, ["Sneak"] = "1", ["Area"] = "3" }),
            new SendCall(a.View.Id, nameof(Probe.Hear), [7], CallTarget.Others, 0),
        ]));
        Frames(2);

        // The call goes through; the forger hears why the rest did not, and the values that stand.
        foreach (var member in new[] { a, b })
        {
            Assert.Equal<object>([a.UserId.ToString(), "0", "2"], new[] { Owner, Quest, "Area" }.Select(key => member.Client.Room!.Properties[key]));
            // The key from Area and the literal "Area" are two different entries: the first must
            // be absent, while the second still holds "2".
            Assert.DoesNotContain(member.Client.Room!.Properties.Keys, key => key == Slot(1) || key == "Sneak" || key == Area);
        }
        Assert.Equal(["3:7"], a.Heard);
        Assert.Single(answers.OfType<Refused>());
        Assert.Equal(a.UserId.ToString(), answers.OfType<PropertiesChanged>().Single().Properties[Owner]);
    }

    [Fact]
    public void The_owner_hands_over_to_a_member_and_then_only_the_new_owner_sets_the_quest()
    {
        var a = Connect();
        Enter(a, new() { [Owner] = a.UserId.ToString(), [Quest] = "0" });
        var b = Enter();

        // Each case builds on the ones before it. The owner a may fill slot 2 while b may not,
        // although b is actor 2; ownership cannot go to "424242", who is no member, but can go to
        // b. From then on a's quest "6" is refused and b's "7" is taken, until b hands the room
        // back.
        Write(a, b,
        [
            (a, Slot(2), 1, true), (b, Slot(2), 2, false), (a, Owner, "424242", false), (a, Quest, "5", true), (a, Owner, b.UserId.ToString(), true),
            (a, Quest, "6", false), (b, Quest, "7", true), (b, Owner, a.UserId.ToString(), true),
        ]);
    }

    [Fact]
    public async Task A_member_writes_neither_the_world_rooms_id_nor_the_ready_state_and_a_key_without_a_row_is_nobodys()
    {
        var owner = Connect();
        Enter(owner, new() { [Owner] = owner.UserId.ToString(), [WorldRoom] = 11L, [Ready] = "1" });
        var member = Enter();
        using var socket = await Open();

        await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]));
        var answers = await Send(socket, Packet.Encode<IRequest>([new PublishProperties(new() { [WorldRoom] = 4L, [Ready] = "0", ["Sneak"] = "1" })]));
        // Joins after the refused publication, so it shows what the relay itself stores, not
        // merely which changes the earlier members were told of.
        var newcomer = Connect();
        newcomer.Client.JoinRoom("room");
        Frames(2);

        var standing = answers.OfType<PropertiesChanged>().Single().Properties;
        Assert.Equal<object>([11L, "1"], new[] { WorldRoom, Ready }.Select(key => standing[key]));
        foreach (var each in new[] { owner, member, newcomer })
        {
            Assert.Equal<object>([11L, "1"], new[] { WorldRoom, Ready }.Select(key => each.Client.Room!.Properties[key]));
            Assert.DoesNotContain("Sneak", each.Client.Room!.Properties.Keys);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_rooms_id_is_its_owners_or_in_a_room_without_one_its_masters_and_the_ready_state_its_masters(bool hasOwner)
    {
        var a = Connect();
        Enter(a, new() { [Owner] = hasOwner ? a.UserId.ToString() : "", [WorldRoom] = 6L, [Ready] = "0" });
        var b = Enter();

        Write(a, b, [(b, WorldRoom, 7L, false), (b, Ready, "1", false), (a, WorldRoom, 8L, true), (a, Ready, "1", true)]);

        // The owner hands the room on, or in a room without an owner the master hands on its role.
        if (hasOwner) Write(a, b, [(a, Owner, b.UserId.ToString(), true)]);
        else a.Client.SetMaster(b.Client.LocalActor);
        // Write runs frames of its own but SetMaster does not, so the new role is given time to
        // arrive before b relies on it.
        Frames(2);

        // With an owner, only ownership has moved: b now writes the room id, while a is still
        // master and keeps the ready state. Without one, the master's role has moved and b writes
        // both. Either way a has lost the room id, so its 9 is refused.
        Write(a, b, [(a, WorldRoom, 9L, false), (b, WorldRoom, 10L, true), (b, Ready, "2", !hasOwner), (a, Ready, "0", hasOwner)]);
    }

    /// <summary>
    /// Needs both members connected and in the same room. A case should write a value other than
    /// the standing one, since otherwise taken and refused look alike.
    /// </summary>
    void Write(Member a, Member b, (Member Writer, string Key, object Value, bool IsTaken)[] cases)
    {
        foreach (var (writer, key, value, isTaken) in cases)
        {
            var other = writer == a ? b : a;
            // Read from the other member, because the writer's own copy is changed before the
            // relay has judged it. A key not yet set gives null, which a refused write must leave
            // so.
            var before = other.Client.Room!.Properties.GetValueOrDefault(key);
            writer.Client.Room!.Properties[key] = value;
            writer.Client.PublishProperties();
            Frames(2);

            // The key and value stand on both sides only so that a failure names its case.
            Assert.Equal((key, value, isTaken ? value : before), (key, value, other.Client.Room!.Properties.GetValueOrDefault(key)));
            // After a refusal the writer's own copy must have gone back to the standing value, or
            // the two members would see different rooms.
            Assert.Equal(other.Client.Room.Properties.GetValueOrDefault(key), writer.Client.Room.Properties.GetValueOrDefault(key));
        }
    }

    [Fact]
    public async Task A_member_that_names_itself_the_master_neither_leads_nor_destroys_the_room_object()
    {
        var (a, b) = (Enter(), Enter());
        using var socket = await Open();

        var joined = (await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]))).OfType<RoomJoined>().Single();
        var answers = await Send(socket, Packet.Encode<IRequest>(
            [new SetMaster(joined.Actor), new DestroyObject(a.View.Id), new CreateObject(9, Probe.Path), new SetMaster(2)]));
        Frames(2);

        // Unlike the keys of one publication, separate requests are refused one by one: four
        // requests, four answers.
        Assert.Equal(4, answers.OfType<Refused>().Count());
        foreach (var member in new[] { a, b })
        {
            Assert.Equal(1, member.Client.MasterActor);
            Assert.DoesNotContain(member.Events, line => line.StartsWith("master", StringComparison.Ordinal));
            // The one remaining id proves both halves: a's object was not destroyed, and object 9
            // was not created.
            Assert.Equal([a.View.Id], member.Client.RoomObjects.Select(view => view.Id));
        }
    }

    [Fact]
    public async Task One_player_has_four_sockets_eight_rooms_and_a_thousand_packets_a_second_while_the_others_play_on()
    {
        var (a, b) = (Enter(), Enter());
        var flooder = SignIn();

        var sockets = new List<WebSocket>();
        for (var i = 0; i < PlayerAllowance.MaxSockets; i++) sockets.Add(await Open(flooder));
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => Open(flooder));
        Assert.Contains("429", refused.Message);
        Relay.Cut(flooder.UserId);
        sockets.ForEach(socket => socket.Dispose());

        // Rooms that stand on the places of dropped sockets still count.
        for (var i = 0; i <= RoomLimits.MaxRoomsPerPlayer; i++)
        {
            using var socket = await Open(flooder);
            var answers = await Send(socket, Packet.Encode<IRequest>(
                [new Hello("1"), new JoinRoom($"flood{i}", "", new RoomOptions { PlayerTtl = 60_000 })]));
            Assert.Equal(i < RoomLimits.MaxRoomsPerPlayer ? null : RoomRefusal.TooManyRooms, answers.OfType<RoomRefused>().SingleOrDefault()?.Reason);
            Relay.Cut(flooder.UserId);
        }

        using var fast = await Open(flooder);
        var empty = Packet.Encode<IRequest>([]);
        // The packets hold no requests, so it is their number alone that breaks the limit. Sending
        // stops early if the relay has already closed the socket.
        for (var i = 0; i <= PlayerAllowance.MaxPacketsPerSecond && fast.State == WebSocketState.Open; i++)
            await fast.SendPacket(empty, Stop);
        // Reads off whatever is still queued until the close arrives, since CloseStatus is not set
        // before then.
        while (await fast.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop) != null)
        {
        }

        Assert.Equal(WebSocketCloseStatus.PolicyViolation, fast.CloseStatus);
        await fast.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, Stop);
        b.Say(5, CallTarget.Others);
        Frames(2);
        Assert.Equal(["2:5"], a.Heard);
    }

    [Fact]
    public async Task A_room_holds_only_so_many_properties_of_only_so_many_characters()
    {
        using var socket = await Open();
        var big = new string('x', RoomLimits.MaxValueLength);
        var tooMany = Enumerable.Range(0, 100).ToDictionary(i => $"k{i}", object (_) => big);

        var answers = await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("flood", "", new RoomOptions { Properties = tooMany })]));
        Assert.Equal(RoomRefusal.BadOptions, answers.OfType<RoomRefused>().Single().Reason);

        // The refused options created no room, so the same session can use the name again, without
        // a second Hello.
        await Send(socket, Packet.Encode<IRequest>([new JoinRoom("flood", "", new RoomOptions())]));
        for (var part = 0; part < 10; part++)
        {
            // Each key on its own, since a publication of which anything is refused takes nothing.
            var batch = Enumerable.Range(part * 100, 100).Select(i => new PublishProperties(new() { [Slot(i)] = i % 2 == 0 ? big : i }));
            // Ten rounds of 100 give slots 0 to 999, long texts on even numbers and plain numbers
            // on odd ones, which presses on both the character and the count limit. The added key
            // is over length by its run of nines alone.
            await Send(socket, Packet.Encode<IRequest>([.. batch, new PublishProperties(new() { [Slot(1) + new string('9', RoomLimits.MaxKeyLength)] = 1 })]));
            Pass(1000);
        }

        var a = Connect();
        a.Client.JoinRoom("flood");
        Frames(2);
        var properties = a.Client.Room!.Properties;
        // The lower bound of 1 matters: a relay that refused every publication would otherwise
        // pass.
        Assert.InRange(properties.Count, 1, RoomLimits.MaxProperties);
        Assert.InRange(properties.Sum(entry => entry.Key.Length + (entry.Value as string)?.Length ?? 8), 1, RoomLimits.MaxPropertyCharacters);
        Assert.DoesNotContain(properties.Keys, key => key.Length > RoomLimits.MaxKeyLength);
    }

    static string Owner => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
    static string Quest => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eQuestID);
    static string Area => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eAreaID);
    static string WorldRoom => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomID);
    static string Ready => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqReadySTT);
    static string Slot(int actor) => GameDefine.GetRoomIndexHashKey(actor);
}
