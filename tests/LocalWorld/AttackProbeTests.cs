using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes of a hostile client against the world. Each passes while the world lets the attack through, and says what it should have done.
/// </summary>
public sealed class AttackProbeTests() : WorldTest(StandingClock())
{
    const int Meadow = 1, EmberTrail = 4, LavaTube = 401;

    static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>
    /// The same enemy spot, used up by the first victory for a minute, is fought again at once and paid in full every three seconds:
    /// ten victories in thirty seconds of the world's clock, each with its ether, experience and a chest, from one spot whose
    /// respawn the world itself reported as a minute away.
    /// Should: a spot that the player has used up pays nothing (or cannot be fought) until the time that the world gave for it.
    /// </summary>
    [Fact]
    public void Probe_a_used_up_enemy_spot_is_fought_and_paid_again_every_three_seconds()
    {
        var client = Play(Save.Early);
        InRelayRoom("alone", client);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "alone", FieldID = Meadow }).API!.RID;
        var field = client.Ask(new APIExploreFieldEnter2 { RoomID = room }).API!;
        var spot = field.ENS![0].NO;
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var (paid, drops, respawns, lastTime) = (0, 0, new List<string>(), "");
        for (var battle = 0; battle < 10; battle++)
        {
            var enemies = client.Ask(new APIExploreFieldBattleStart { BattleID = spot }).API!.ENM;
            Host.Clock.Advance(BattleEndActions.FastestBattle);
            var answer = client.Ask(new APIExploreFieldBattleFinish
            {
                BattleID = spot, KillEnemy = [.. enemies.Select(enemy => enemy.NO)], UseItem = [], UseSkillList = [],
            });
            var won = answer.API!;
            lastTime = answer.SVR!.TIME;
            paid += won.AET;
            drops += won.DR!.Length;
            respawns.Add(won.ENS_UP![0].RP!);
        }

        Assert.True(paid > 0 && drops >= 10, $"{paid} ether and {drops} drops");
        Assert.Equal(ether + paid, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
        // The first victory's answer said that the spot comes back a minute later; the tenth was won before that.
        Assert.True(ServerDate.Parse(respawns[0]) > ServerDate.Parse(lastTime), $"back at {respawns[0]}, the last won at {lastTime}");
    }

    /// <summary>
    /// Any member of a world room opens the room's dungeon again, which forgets every floor that the room had built: the builder can
    /// no longer go down to the floor that it built a moment ago. The world does not know who the room's master is, so whoever asks
    /// last decides what the room has.
    /// Should: opening a dungeon that the room holds already keeps its floors (or only the member who opened it may open it again).
    /// </summary>
    [Fact]
    public void Probe_another_member_wipes_the_floors_that_the_builder_opened_for_the_room()
    {
        var (builder, other) = (Play(Save.Late), Play(Save.Late, "other"));
        InRelayRoom("room", builder, other);
        var room = builder.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = EmberTrail }).API!.RID;
        builder.Ask(new APIExploreFieldEnter2 { RoomID = room });
        other.Ask(new APIExploreFieldEnter2 { RoomID = room });

        builder.Ask(new APIExploreDungeonCreate { DungeonID = LavaTube });
        builder.Ask(new APIExploreDungeonFloorCreate { DungeonID = LavaTube, Floor = 1 });
        other.Ask(new APIExploreDungeonCreate { DungeonID = LavaTube });

        Assert.Equal("這層迷宮還沒有建好。", builder.Refused(new APIExploreDungeonFloorEnter { DungeonID = LavaTube, Floor = 1 }));
    }

    /// <summary>
    /// The relay room's name is the attacker's to take (see the relay's probe): the victim's client joins the attacker's hidden room
    /// under the name that it would have made for itself alone, and makes its world room from there. The world takes the relay room's
    /// members as the world room's, so the attacker walks into the victim's own room of the field and joins its battle.
    /// Should: the attacker, who never shared a room with the victim by the victim's choice, is refused entry and the join.
    /// </summary>
    [Fact]
    public async Task Probe_a_squatted_relay_room_lets_the_attacker_into_the_victims_own_world_room_and_battle()
    {
        var (victim, attacker) = (Play(Save.Early, "victim"), Play(Save.Early, "attacker"));
        var name = $"{GameDefine.sROOM_ID}_A{Meadow}_P{victim.UserId}_S0";
        using var squat = await Relay(attacker, [new Hello("1"), new JoinRoom(name, "", new RoomOptions { IsVisible = false, MaxPlayers = 4, PlayerTtl = 60_000 })]);
        using var own = await Relay(victim,
            [new Hello("1"), new JoinRoom(name, "", new RoomOptions { IsVisible = false, IsOpen = false, MaxPlayers = 1, PlayerTtl = 60_000 })]);

        var room = victim.Ask(new APIExploreRoomCreate { RoomName = name, FieldID = Meadow }).API!.RID;
        var spot = victim.Ask(new APIExploreFieldEnter2 { RoomID = room }).API!.ENS![0].NO;
        victim.Ask(new APIExploreFieldBattleStart { BattleID = spot });

        attacker.Ask(new APIExploreFieldEnter2 { RoomID = room });
        var joined = attacker.Ask(new APIExploreFieldBattleJoin { User = victim.UserId }).API!;
        Assert.NotEmpty(joined.ENM!);
    }

    /// <summary>
    /// A player who has set out on an extra quest may enter a room under an id of its own making; it names the id that the world will
    /// give to the next room made. The next player's new room gets that id and takes the adopted room's place, and the attacker, who was
    /// never let into it, stands in it as far as the world knows: the victim's own room counts the attacker among those in it (and its
    /// friend list shows the attacker as met there).
    /// Should: an id of the client's making never collides with one that the world gives out (or the world skips an id that is kept).
    /// </summary>
    [Fact]
    public void Probe_an_adopted_room_id_is_the_next_one_the_world_gives_out_and_the_attacker_stands_in_the_victims_new_room()
    {
        const int Tusks = 700001001;
        var (attacker, victim) = (Play(Save.Late, "attacker"), Play(Save.Late, "victim"));
        attacker.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        attacker.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var next = Host.Read(world => world.State<ExplorationRooms>().LastId) + 1;
        attacker.Ask(new APIExploreFieldEnter2 { RoomID = next });

        InRelayRoom("victim's own", victim);
        var room = victim.Ask(new APIExploreRoomCreate { RoomName = "victim's own", FieldID = Meadow }).API!.RID;
        victim.Ask(new APIExploreFieldEnter2 { RoomID = room });

        Assert.Equal(next, room);
        Assert.Equal(victim.UserId, Host.Read(world => world.State<ExplorationRooms>().Rooms[room].Creator));
        Assert.Contains(attacker.UserId, Host.Read(world => RoomPresence.MembersOf(world, room).Select(user => user.Id).ToList()));
        Assert.Contains(attacker.UserId, victim.Ask(new APIComFriendInfo()).API!.RCNT!.Select(friend => friend.UID));
    }

    /// <summary>
    /// A favourite set of sub-equipment keeps as many entries as the request carries: 10,000 copies of one owned item, where the hero has
    /// a few sub-equipment slots. The list is stored and sent back whole, and every later look at the character's sets walks it against
    /// the inventory, one request at a time for the whole world.
    /// Should: a sub set holds at most one entry for each of the character's sub-equipment slots, each item once.
    /// </summary>
    [Fact]
    public void Probe_a_favourite_sub_set_keeps_as_many_entries_as_the_request_names()
    {
        var client = Play(Save.Late);
        var item = Host.Stored(client.Profile).Inventory.Bag.First().ID;
        var entries = Enumerable.Range(0, 10_000).Select(_ => new SubEquip { ID = item, NO = 1 }).ToList();

        client.Ask(new APIHomePartyEquipFavRegister { CharaID = Party.HeroId, NO = 1, NA = "", Sub = entries, Kind = (int)EEquipKind.eSUB });

        var stored = Host.Stored(client.Profile).State<FavouriteActions.Favourites>().ByCharacter[Party.HeroId].SUB.Single();
        Assert.Equal(10_000, stored.FAV_SUB.Count);
        Assert.Equal(10_000, client.Ask(new APIHomePartyEquipFavInfo { CharaID = Party.HeroId }).API!.SUB.Single().FAV_SUB.Count);
    }

    /// <summary>
    /// A room of the field is made under a name of any length, which the world keeps in the one record of all rooms that every making
    /// and entering of a room reads and writes: eight rooms of one player with names of 60,000 characters put 480,000 characters there.
    /// Should: a room's name is as short as the client makes it (and checked as any text), or not kept.
    /// </summary>
    [Fact]
    public void Probe_a_rooms_name_of_any_length_is_kept_in_the_worlds_record_of_all_rooms()
    {
        var client = Play(Save.Early);
        var name = new string('蔓', 60_000);
        for (var i = 0; i < WorldLimits.RoomsPerPlayer; i++)
            Assert.Equal(name, client.Ask(new APIExploreRoomCreate { RoomName = name, FieldID = Meadow }).API!.PHO);

        var kept = Host.Read(world => world.State<ExplorationRooms>().Rooms.Values.Sum(room => (long)room.Name.Length));
        Assert.Equal(WorldLimits.RoomsPerPlayer * 60_000L, kept);
    }

    /// <summary>Opens a raw relay socket of the client and sends the requests; the socket stays open for the caller.</summary>
    async Task<WebSocket> Relay(WorldClient client, IRequest[] requests)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", client.Cookie);
        await socket.ConnectAsync(new Uri($"ws://{Host.Origin.Authority}{SocketPackets.Path}"), Stop);
        await socket.SendPacket(Packet.Encode(requests), Stop);
        var answers = new List<INotice>();
        while (await socket.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop) is { Length: > 0 } answer)
            answers.AddRange(Packet.Decode<INotice>(answer) ?? []);
        Assert.Contains(answers, answer => answer is RoomJoined);
        return socket;
    }
}
