namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes of a hostile client: each passes while the world still lets it do what it should not, and says what it should have done.
/// </summary>
public sealed class AttackProbeTests() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;
    const int Lantern = 700001002;
    const int Cost = 200;
    const long MadeUpRoom = 11281930001L;

    static readonly APIHomeQuest2Start Start = new() { QuestID = Tusks };
    static readonly APIHomeQuest2Departure Depart = new() { QuestID = Tusks };
    static readonly APIHomeQuest2Giveup GiveUp = new() { QuestID = Tusks };

    long Ether(WorldClient client) => Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

    EQuestSTT State(WorldClient client, int quest = Tusks) => Host.Stored(client.Profile).State<QuestBook>().StateOf(quest);

    /// <summary>
    /// A second departure after the first came into the quest's field makes the run "on the way" again: giving up then pays the second
    /// cost back and the quest is taken again at once, where it should wait its day (the first departure got there).
    /// </summary>
    [Fact]
    public void Hole_departing_again_in_the_field_lets_the_give_up_escape_its_days_wait()
    {
        var owner = Play(Save.Late, "owner");
        var ether = Ether(owner);
        owner.Ask(Start);
        owner.Ask(Depart);
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom });
        Assert.Equal(51, Host.Stored(owner.Profile).Exploration().Area);

        owner.Ask(Depart);
        owner.Ask(GiveUp);

        // Should be Discard, and the start refused for a day.
        Assert.Equal(EQuestSTT.Orderable, State(owner));
        owner.Ask(Start);
        Assert.Equal(ether - Cost, Ether(owner));
    }

    /// <summary>
    /// The same done to a member: once the party has arrived, the owner departs again and every member who arrived is made "on the way"
    /// again, so each member's give-up escapes its day's wait too.
    /// </summary>
    [Fact]
    public void Hole_an_owners_second_departure_lets_arrived_members_give_up_without_waiting()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        foreach (var client in new[] { owner, guest })
            client.Ask(Start);
        InRelayRoom("party", owner, guest);
        owner.Ask(Depart);
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom });

        owner.Ask(Depart);
        guest.Ask(GiveUp);

        // Should be Discard: the guest had entered the quest's area.
        Assert.Equal(EQuestSTT.Orderable, State(guest));
        guest.Ask(Start);
    }

    /// <summary>
    /// One player who holds places in two relay rooms (two sockets) departs once and sets out the members of both: a member of a room
    /// whose party never departed enters the quest's field under a made-up id, as only a departed room may.
    /// </summary>
    [Fact]
    public void Hole_one_departure_sets_out_the_members_of_every_relay_room_the_departer_is_in()
    {
        var (owner, guest, other) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "other"));
        foreach (var client in new[] { owner, guest, other })
            client.Ask(Start);
        InRelayRoom("party", owner, guest);
        InRelayRoom("elsewhere", owner, other);
        var before = Ether(other);

        owner.Ask(Depart);

        // Should be refused: the room "elsewhere" never set out, and "other" paid nothing.
        other.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom + 7 });
        Assert.Equal(51, Host.Stored(other.Profile).Exploration().Area);
        Assert.Equal(before, Ether(other));
    }

    /// <summary>
    /// Two extra quests of the same area set out on at once: entering the field marks only the first as arrived, so the second can be given
    /// up from inside the field and taken again at once (and would be paid back, had it a cost).
    /// </summary>
    [Fact]
    public void Hole_a_second_quest_set_out_on_is_never_counted_as_arrived()
    {
        var owner = Play(Save.Late, "owner");
        owner.Ask(Start);
        owner.Ask(new APIHomeQuest2Start { QuestID = Lantern });
        owner.Ask(Depart);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Lantern });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom });
        Assert.Equal(51, Host.Stored(owner.Profile).Exploration().Area);

        owner.Ask(new APIHomeQuest2Giveup { QuestID = Lantern });

        // Should wait its day (Discard): the run came into its area. The same run with a cost would be paid back.
        Assert.Equal(EQuestSTT.Orderable, State(owner, Lantern));
        owner.Ask(new APIHomeQuest2Start { QuestID = Lantern });
    }

    /// <summary>
    /// A spot is spent for a player by area, dungeon, floor and number, and a dungeon whose mouth is on two fields is entered from either:
    /// the same floor's pick point, spent from the meadow, yields again at once when the floor is built and entered from the ember trail.
    /// Should: "這裡已經採集過了。" until its respawn time, whichever field the player came down from.
    /// </summary>
    [Fact]
    public void Hole_a_dungeon_spot_spent_from_one_mouth_yields_again_from_the_other()
    {
        const int Gallery = 101;
        var client = Play(Save.Late);
        var floor = new APIExploreDungeonFloorCreate.Request.PosInfo
        {
            SPT = [new() { POS = 11, CNT = 2 }], GIM = [], ENS = [],
        };
        int Pick(int area)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = $"down from {area}", FieldID = area }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = floor });
            var spot = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.SPT![0].NO;
            client.Ask(new APIExploreDungeonSpotPick { SpotID = spot });
            return spot;
        }

        var first = Pick(1);
        Assert.Equal("這裡已經採集過了。", client.Refused(new APIExploreDungeonSpotPick { SpotID = first }));
        var again = Pick(4);

        Assert.Equal(first, again);
    }

    /// <summary>
    /// The count of blaze arts used that a battle's end reports is added to the party's total as given, with no bound: two escapes that
    /// each report int.MaxValue leave the total negative. Should: a count bounded by what a battle can hold (or at least never wrapping).
    /// </summary>
    [Fact]
    public void Hole_the_reported_count_of_blaze_arts_is_added_unbounded_and_wraps()
    {
        const int Gallery = 101;
        var client = Play(Save.Late);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var floor = new APIExploreDungeonFloorCreate.Request.PosInfo { SPT = [], GIM = [], ENS = [new() { POS = 101, CNT = 1 }] };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = floor });
        var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.Single();
        for (var i = 0; i < 2; i++)
        {
            client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO });
            client.Ask(new APIExploreDungeonBattleEscape { BlazeArtsCount = int.MaxValue });
        }

        Assert.True(Host.Stored(client.Profile).Party.BlazeArtsUsed < 0);
    }

    /// <summary>
    /// The same for an enemy: a won battle pays once per spot until its respawn time, yet the same floor's enemy, beaten from the meadow,
    /// pays its experience again at once when the floor is built and entered from the ember trail. Should pay nothing the second time.
    /// </summary>
    [Fact]
    public void Hole_a_dungeon_enemy_beaten_from_one_mouth_pays_again_from_the_other()
    {
        const int Gallery = 101;
        var client = Play(Save.Late);
        var floor = new APIExploreDungeonFloorCreate.Request.PosInfo { SPT = [], GIM = [], ENS = [new() { POS = 101, CNT = 1 }] };
        int Win(int area)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = $"down from {area}", FieldID = area }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = floor });
            var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.Single();
            var foes = client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
            Host.Clock.Advance(BattleEndActions.FastestBattle);
            return client.Ask(new APIExploreDungeonBattleFinish
            {
                BattleID = enemy.NO, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [],
            }).API!.EXP;
        }

        Assert.True(Win(1) > 0);
        Assert.Equal(0, Win(1));
        Assert.True(Win(4) > 0);
    }

    /// <summary>
    /// The quest's own field is entered only by a room that set out on it, yet entering it once opens the area for good: after the run is
    /// given up, the player makes a room there at will, with no quest and no departure. Should: the field stays closed to it.
    /// </summary>
    [Fact]
    public void Hole_an_extra_quests_field_entered_once_stays_open_after_the_run_ends()
    {
        var client = Play(Save.Late);
        Host.Change(world => world.FindUser(client.UserId)!.Unlocks.Areas.Remove(51));
        client.Refused(new APIExploreRoomCreate { RoomName = "before", FieldID = 51 });
        client.Ask(Start);
        client.Ask(Depart);
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom });
        client.Ask(GiveUp);
        client.Ask(new APIExploreRoomLeave());
        client.Ask(new APIHomeEnter());

        Assert.Contains(51, Host.Stored(client.Profile).Unlocks.Areas);
        client.Ask(new APIExploreRoomCreate { RoomName = "after", FieldID = 51 });
    }
}
