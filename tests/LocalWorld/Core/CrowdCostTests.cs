using Greenvine.Rooms;
using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What others hold, of every kind at once: players left standing in the honest party's own room and on its floor, as players who left
/// its relay room leave it; a world full of rooms made long ago, each with its maker standing in it, and full of their floors. What each of
/// the party's requests opens and reads of what the world keeps does not grow with them.
/// </summary>
public sealed class CrowdCostTests : WorldTest
{
    const int Gallery = 101, Pack = 1, Jelly = 3101;
    const int Rooms = 60, Floors = 30, Left = 80;

    readonly FakeTimeProvider clock;

    public CrowdCostTests()
        : this(StandingClock())
    {
    }

    CrowdCostTests(FakeTimeProvider clock)
        : base(options => options with { Clock = clock, Bounds = WorldBounds.Standard with { Rooms = Rooms, Floors = Floors } }) =>
        this.clock = clock;

    [Fact]
    public void A_partys_requests_open_and_read_only_what_they_are_about_however_much_others_hold()
    {
        var (owner, guest) = (Play(Save.Early, "owner"), Play(Save.Early, "guest"));
        InRelayRoom("party", owner, guest);
        var room = owner.Ask(new APIExploreRoomCreate { RoomName = "party", FieldID = 1 }).API!.RID;
        foreach (var member in new[] { owner, guest })
        {
            member.Ask(new APIExploreFieldEnter2 { RoomID = room });
            member.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        }
        owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });

        (string What, Action Ask)[] requests =
        [
            ("battle start", () => owner.Ask(new APIExploreDungeonBattleStart { BattleID = Pack })),
            ("battle join", () => guest.Ask(new APIExploreFieldBattleJoin { User = owner.UserId })),
            ("battle left", () => guest.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, UseItem = [] })),
            ("battle fled", () => owner.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, UseItem = [] })),
            ("floor entry", () => guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 })),
            ("floor building", () => owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Laid(Gallery, 2) })),
            ("explorers counted", () => owner.Ask(new APIExploreRoomInfo())),
            ("friend list", () => owner.Ask(new APIComFriendInfo())),
            ("dungeon left", () => guest.Ask(new APIExploreDungeonLeave { DungeonID = Gallery })),
            ("room making", () => owner.Ask(new APIExploreRoomCreate { RoomName = "more", FieldID = 1 })),
            ("field entry", () => guest.Ask(new APIExploreFieldEnter2 { RoomID = room })),
        ];
        // Both stand on the first floor, by an enemy.
        List<(int Users, long Characters, long Steps)> Costs()
        {
            foreach (var member in new[] { owner, guest })
                Host.Change(member.Profile, user => user.Exploration().EnterFloor(Gallery, 1, [new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5 }]));
            clock.Advance(TimeSpan.FromMinutes(1));
            return [.. requests.Select(request =>
            {
                request.Ask();
                return (Host.LastOpenedUsers, Host.LastStoredCharacters, Host.LastSteps);
            })];
        }

        // Once first, so that what the party's own records gain from the first of each is not counted against the crowd.
        Costs();
        var alone = Costs();
        AddCrowd(room);
        var crowded = Costs();

        // What a full world must weigh when it gives one up, every room's row and which floors are built, is bounded by the world's
        // bounds; the users are not opened, and a floor's entry reads the floors of its own room alone, however many others keep. The
        // explorers' count reads a row of every room that the world keeps, and a dungeon's leave the rows of those who stand in its room
        // and asked the world something lately, as the crowd left in the party's room did: both are bounded, by the world's rooms and by
        // who may come into the room.
        string[] weighsAll = ["floor building", "room making"], readsRows = [.. weighsAll, "explorers counted", "dungeon left"];
        const int StepSlack = 2;
        var grown = requests.Zip(alone, crowded)
            .Where(each => each.Third.Users > each.Second.Users
                || !weighsAll.Contains(each.First.What) && each.Third.Characters > each.Second.Characters + 2 * FieldActions.LongestRoomName
                || !readsRows.Contains(each.First.What) && each.Third.Steps > each.Second.Steps + StepSlack)
            .Select(each => $"the {each.First.What} opened {each.Second.Users} users and read {each.Second.Characters} characters in "
                + $"{each.Second.Steps} steps alone, {each.Third.Users}, {each.Third.Characters} and {each.Third.Steps} among the crowd")
            .ToList();
        Assert.True(grown.Count == 0, string.Join("; ", grown));
        Assert.Equal(Rooms, Host.Read(world => ExplorationRooms.Of(world).Rooms.Count));
    }

    /// <summary>A world kept while who stood where was one record of the world's finds them in their rows, and no longer keeps the record.</summary>
    [Fact]
    public void A_world_that_kept_who_stands_where_as_one_record_finds_them_in_their_rows()
    {
        var player = Play(Save.Early, "player");
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "old", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(world =>
        {
            world.Database.Execute("UPDATE users SET room = 0, dungeon = 0, floor = 0, last_seen = 0");
            world.Database.Execute("DELETE FROM states WHERE owner = 0 AND kind LIKE 'RoomPresence%'");
            world.Database.Execute("INSERT INTO states VALUES (0, 'RoomPresence', $1)", $$$"""{"Version":1,"Members":{"{{{room}}}":[{{{player.UserId}}}]}}""");
        });
        Restart();

        var counted = player.Ask(new APIExploreRoomInfo()).API!.FD!;
        Assert.Equal((1, 1), (counted.Single().DF, counted.Single().CNT));
        Assert.Empty(Host.Read(world => world.Database.Query(row => row.GetString(0), "SELECT kind FROM states WHERE kind = 'RoomPresence'")));
        Assert.Equal(Standing.Active, Host.Read(world => ExplorationRooms.StandingOf(world, room)));
    }

    /// <summary>
    /// A world kept while every room's floors were one record of the world's finds them in their rows, spots and all, as it was; and the
    /// floors are kept lean: of a spot, only what differs from a spot's defaults.
    /// </summary>
    [Fact]
    public void A_world_that_kept_its_floors_as_one_record_finds_them_in_their_rows()
    {
        var player = Play(Save.Early, "player");
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "old", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        var built = Host.Read(world => DungeonFloors.Of(world).Spots(room, Gallery, 1)!);
        Assert.NotEmpty(built);
        Assert.DoesNotContain(Spot.AllHours, Host.Read(world => world.Database.Query(row => row.GetString(0), "SELECT json FROM floors WHERE floor = 1").Single()));
        Host.Change(world =>
        {
            world.Database.Execute("DELETE FROM floors");
            var floors = new DungeonFloors { Unmoved = new() { [$"{room}/{Gallery}"] = new() { [1] = built } } };
            world.Database.Execute("INSERT OR REPLACE INTO states VALUES (0, 'DungeonFloors', $1)", StateJson.Write(floors));
        });
        Restart();

        player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        Assert.Equal(built, Host.Read(world => DungeonFloors.Of(world).Spots(room, Gallery, 1)!), new SpotComparer());
        Assert.Null(Host.Read(world => world.State<DungeonFloors>().Unmoved));
    }

    sealed class SpotComparer : IEqualityComparer<Spot>
    {
        public bool Equals(Spot? x, Spot? y) => x!.Kind == y!.Kind && x.Number == y.Number && x.Position == y.Position && x.Hours == y.Hours
            && x.Subject == y.Subject && x.Level == y.Level && x.Gathers == y.Gathers && x.Contents.SequenceEqual(y.Contents) && x.Tools.SequenceEqual(y.Tools);

        public int GetHashCode(Spot spot) => spot.Number;
    }

    /// <summary>A floor as full as the gallery's first is laid out: its gathering points, obstacles and enemies.</summary>
    static readonly List<Spot> CrowdFloor =
    [
        .. Enumerable.Range(1, 24).Select(number => new Spot(SpotKind.Pickup, number, 100 + number) { Contents = [1001, 1002], Tools = [1] }),
        .. Enumerable.Range(25, 8).Select(number => new Spot(SpotKind.Enemy, number, 200 + number) { Subject = Jelly, Level = 5 }),
    ];

    void AddCrowd(long partyRoom) => Host.Change(world =>
    {
        var rooms = ExplorationRooms.Of(world);
        var floors = DungeonFloors.Of(world);
        for (var i = 0; i < Left; i++)
        {
            var left = world.CreateUser($"過客{i}");
            left.Exploration().Room = partyRoom;
            left.Exploration().EnterFloor(Gallery, 1, []);
        }

        // Rooms made two hours ago, whose makers stand in them and asked the world something ten minutes ago.
        for (var i = 0; rooms.Rooms.Count < Rooms; i++)
        {
            var maker = world.CreateUser($"房主{i}");
            maker.Profile.LastSeen = world.Now - TimeSpan.FromMinutes(10);
            var id = ++rooms.LastId;
            rooms.Rooms[id] = new ExplorationRooms.Room("crowd", 1, world.Now - TimeSpan.FromHours(2), Creator: maker.Id, HasDungeons: true);
            (maker.Exploration().Room, maker.Exploration().Area) = (id, 1);
            if (floors.Count < Floors)
            {
                floors.Open(id, Gallery);
                floors.Put(id, Gallery, 1, CrowdFloor);
                maker.Exploration().EnterFloor(Gallery, 1, []);
            }
        }
    });
}
