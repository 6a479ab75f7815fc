using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes of a hostile client against the world. Each passes while the world lets the attack through, and says what it should have done.
/// </summary>
public sealed class AttackProbeTests() : WorldTest(StandingClock())
{
    const int Meadow = 1;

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
}
