using Greenvine.Rooms;
using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What the world holds for one player and for all together, and what one player's request costs as the world grows. The tests' crowds
/// stand for players of many machines, all of which come from this one: the world lets this address the pace of as many players as it has
/// sockets, so that what a crowd holds is bounded by the bounds of holdings, not by one machine's share of turns.
/// </summary>
public sealed class WorldBoundTests() : WorldTest(options => options with
    { Connections = ConnectionLimits.Standard with { PlayersPerAddress = PlayerAllowance.MaxSocketsInAll } })
{
    const int Gallery = 101;

    void AddUsers(int count) => Host.Change(world =>
    {
        for (var i = 0; i < count; i++)
            world.CreateUser($"路人{i}");
    });

    // With six thousand free accounts, every room made and every look at the advent ranking once opened every user.
    [Fact]
    public void A_request_of_one_player_opens_only_the_users_it_needs_however_many_the_world_has()
    {
        var player = Play(Save.Late);
        AddUsers(400);
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;

        (string What, Action Ask, int Most)[] requests =
        [
            ("room making", () => player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }), 2),
            ("field entry", () => player.Ask(new APIExploreFieldEnter2 { RoomID = room }), 3),
            ("explorers counted", () => player.Ask(new APIExploreRoomInfo()), 3),
            ("dungeon opened", () => player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery }), 3),
            ("dungeon left", () => player.Ask(new APIExploreDungeonLeave { DungeonID = Gallery }), 3),
            ("advent ranking", () => player.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }), Rankings.Listed + 1),
            ("contribution ranking", () => player.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 1 }), Rankings.Listed + 1),
            ("rewards by rank", () => player.Ask(new APIHomeRankingTopRewardShow { TYPE = 1, Cycle = 1 }), Rankings.Listed + 1),
        ];
        foreach (var (what, ask, most) in requests)
        {
            ask();
            Assert.True(Host.LastOpenedUsers <= most, $"The {what} opened {Host.LastOpenedUsers} users.");
        }
    }

    /// <summary>
    /// A thousand rooms, each with a name as long as a room's may be: every field action read and wrote them all, a megabyte, however
    /// little it was about. What an honest player's field actions read and write of what the world keeps does not grow with them.
    /// </summary>
    [Fact]
    public void A_field_action_reads_and_writes_only_the_rooms_it_is_about_however_many_the_world_keeps()
    {
        var honest = Play(Save.Early, "honest");
        var mine = honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = mine });
        (string What, Action Ask)[] requests =
        [
            ("room making", () => honest.Ask(new APIExploreRoomCreate { RoomName = "more", FieldID = 1 })),
            ("field entry", () => honest.Ask(new APIExploreFieldEnter2 { RoomID = mine })),
            ("explorers counted", () => honest.Ask(new APIExploreRoomInfo())),
            ("dungeon opened", () => honest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery })),
            ("dungeon left", () => honest.Ask(new APIExploreDungeonLeave { DungeonID = Gallery })),
        ];
        long[] Costs() => [.. requests.Select(request =>
        {
            request.Ask();
            return Host.LastStoredCharacters;
        })];
        var alone = Costs();

        Host.Change(world =>
        {
            for (var maker = 0; maker < 125; maker++)
            {
                var user = world.CreateUser($"房主{maker}");
                for (var r = 0; r < WorldLimits.RoomsPerPlayer; r++)
                    ExplorationRooms.Of(world).Open(user, new string('房', FieldActions.LongestRoomName), 1);
            }
        });
        var crowded = Costs();

        Assert.All(requests.Zip(alone, crowded), each =>
            Assert.True(each.Third - each.Second < 2 * FieldActions.LongestRoomName, $"The {each.First.What} went from {each.Second} characters to {each.Third}."));
    }

    /// <summary>A world kept while all its rooms were one record reads them into their rows, and its players find them there.</summary>
    [Fact]
    public void A_world_whose_rooms_were_kept_as_one_record_finds_them_all()
    {
        var player = Play(Save.Early, "player");
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "old", FieldID = 1 }).API!.RID;
        Host.Change(world =>
        {
            var kept = ExplorationRooms.Of(world).Rooms.All().ToDictionary();
            foreach (var id in kept.Keys) ExplorationRooms.Of(world).Rooms.Remove(id, out _);
            world.Database.Execute("UPDATE states SET json = $1 WHERE owner = 0 AND kind = $2",
                StateJson.Write(new ExplorationRooms { LastId = room, Unmoved = new(kept) }).Replace("\"Unmoved\"", "\"Rooms\""), nameof(ExplorationRooms));
        });
        Assert.Contains("\"Rooms\":{", Host.Read(world => world.Database.Query(row => row.GetString(0), "SELECT json FROM states WHERE kind = $1", nameof(ExplorationRooms))[0]));
        Restart();

        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Assert.Equal(("old", 1), Host.Read(world => ExplorationRooms.Of(world).Rooms[room] is var kept ? (kept.Name, kept.Area) : default));
        Assert.True(player.Ask(new APIExploreRoomCreate { RoomName = "new", FieldID = 1 }).API!.RID > room);
        Assert.Null(Host.Read(world => world.State<ExplorationRooms>().Unmoved));
    }

    /// <summary>
    /// A crowd who stand in rooms of their own, playing lately, and a crowd left standing in the honest player's own room, as players who
    /// left its relay room leave it: a room making, the friend list and a floor's entry open only the few users they are about.
    /// </summary>
    [Fact]
    public void Crowds_standing_in_rooms_are_not_opened_by_another_players_requests()
    {
        var honest = Play(Save.Early, "honest");
        InRelayRoom("room", honest);
        var room = honest.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = room });
        honest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        honest.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        Host.Change(world =>
        {
            for (var i = 0; i < 300; i++)
            {
                var elsewhere = world.CreateUser($"路人{i}");
                elsewhere.Profile.LastSeen = world.Now;
                (elsewhere.Exploration().Room, elsewhere.Exploration().Area) = (ExplorationRooms.Of(world).Open(elsewhere, "r", 1), 1);
                var left = world.CreateUser($"過客{i}");
                left.Profile.LastSeen = world.Now;
                (left.Exploration().Room, left.Exploration().Area) = (room, 1);
            }
        });

        (string What, Action Ask)[] requests =
        [
            ("room making", () => honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 })),
            ("friend list", () => honest.Ask(new APIComFriendInfo())),
            ("floor entry", () => honest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 })),
        ];
        foreach (var (what, ask) in requests)
        {
            ask();
            Assert.True(Host.LastOpenedUsers <= 3, $"The {what} opened {Host.LastOpenedUsers} users.");
        }
    }

    /// <summary>
    /// A crowd left standing in one room, as many as ever stood there: the count of every area's explorers reads a row of each room that
    /// the world keeps, however many stand in them. It once counted every user who stood in any room.
    /// </summary>
    [Fact]
    public void Counting_the_explorers_reads_the_rooms_and_not_everyone_who_stands_in_them()
    {
        var honest = Play(Save.Early, "honest");
        var room = honest.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = room });
        honest.Ask(new APIExploreRoomInfo());
        var alone = Host.LastSteps;
        Host.Change(world =>
        {
            for (var i = 0; i < 600; i++)
            {
                var left = world.CreateUser($"過客{i}");
                (left.Exploration().Room, left.Exploration().Area) = (room, 1);
            }
        });

        var counted = honest.Ask(new APIExploreRoomInfo()).API!.FD!;

        Assert.Equal((1, 601), (Assert.Single(counted).DF, counted[0].CNT));
        Assert.True(Host.LastSteps <= alone + 2, $"The count took {alone} steps alone and {Host.LastSteps} with the crowd.");

        // A world kept before the counts were counts its rooms once as it starts, and then as its users move.
        var file = Host.DatabaseFile;
        Restart(() =>
        {
            using var database = new Database(file);
            database.Execute("DROP TRIGGER users_come_into_room; DROP TRIGGER users_move_between_rooms; DROP TABLE room_counts");
        });
        honest.Ask(new APIExploreRoomLeave());
        Assert.Equal(600, Assert.Single(honest.Ask(new APIExploreRoomInfo()).API!.FD!).CNT);
    }

    /// <summary>
    /// Each of a crowd befriends, mutes and asks others of it, and earns points of every ranking: an honest player's friend actions, the
    /// friends that the relay is told, its sales and its earnings, its sign-in, home entry, present box and gates read and write, and work
    /// through, as much of what the world keeps with three times the crowd.
    /// With one record of the world's for the friend graph and one for the rankings, every such request read and wrote them whole.
    /// </summary>
    [Fact]
    public void What_a_players_friend_actions_sales_and_earnings_read_and_write_does_not_grow_with_other_players()
    {
        const int Stone = 10010001, Slack = 64, StepSlack = 8;
        var (honest, friend) = (Play(Save.Late, "honest"), Play(Save.Early, "friend"));
        var advent = 0;
        var stones = new Queue<long>(Host.Change(world => world.FindUser(honest.UserId)!.GiveItems(Stone, 6).Select(item => item.ID).ToList()));
        (string What, Action Ask)[] requests =
        [
            ("friend list", () => honest.Ask(new APIComFriendInfo())),
            ("friend request", () => honest.Ask(new APIComFriendApply { Target = [friend.UserId] })),
            ("acceptance", () => friend.Ask(new APIComFriendAccept { Target = [honest.UserId] })),
            ("friend's profile", () => honest.Ask(new APIComFriendProfile { ID = friend.UserId })),
            ("friends' ranking", () => honest.Ask(new APIHomeRankingFriendShow { TYPE = 1, Cycle = 9 })),
            ("relay's friends of a player", () => Assert.Contains(honest.UserId, Host.Read(world => SocialGraph.FriendsOf(world, friend.UserId)))),
            ("farewell", () => honest.Ask(new APIComFriendDelete { Target = [friend.UserId] })),
            ("mute", () => honest.Ask(new APIComFriendIgnoreAdd { Target = [friend.UserId] })),
            ("unmute", () => honest.Ask(new APIComFriendIgnoreDelete { Target = [friend.UserId] })),
            ("sale", () => honest.Ask(new APIHomeInventoryDispose { DisposeList = [stones.Dequeue()] })),
            ("contribution", () => Host.Change(honest.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 1))),
            ("craft", () => Host.Change(honest.Profile, user => user.State<AlchemyPoints>().Total++)),
            ("advent score", () => Host.Change(honest.Profile, user => user.State<AdventScores>().Best[Rankings.AdventEvent] = ++advent)),
            ("sign-in", () => honest.SignIn()),
            ("home entry", () => honest.Ask(new APIHomeEnter())),
            ("present box", () => honest.Ask(new APIHomePresentSummary())),
            ("gates", () => honest.Ask(new APIHomeGateInfo())),
        ];
        List<(long Characters, long Steps)> Measure() => [.. requests.Select(request =>
        {
            request.Ask();
            return (Host.LastStoredCharacters, Host.LastSteps);
        })];

        // Once first, so that what the honest player's own records gain from the first of each is not counted against the crowd.
        Measure();
        AddRelatedCrowd(30);
        var few = Measure();
        AddRelatedCrowd(60);
        var many = Measure();

        var grown = requests.Zip(few, many)
            .Where(each => each.Second.Characters + Slack < each.Third.Characters || each.Second.Steps + StepSlack < each.Third.Steps)
            .Select(each => $"the {each.First.What} read and wrote {each.Second.Characters} characters in {each.Second.Steps} steps among 30 "
                + $"others, {each.Third.Characters} in {each.Third.Steps} among 90")
            .ToList();
        Assert.True(grown.Count == 0, string.Join("; ", grown));
    }

    /// <summary>Players who befriend, mute and ask each other, with points of their own in every ranking.</summary>
    void AddRelatedCrowd(int count) => Host.Change(world =>
    {
        var graph = world.Graph();
        var crowd = Enumerable.Range(0, count).Select(i => world.CreateUser($"路人{i}")).ToList();
        foreach (var (i, user) in crowd.Index())
        {
            user.GiveWealth(EWealthKind.eCONTRIBUTION, 10 + i);
            user.State<AlchemyPoints>().Total = 5 + i;
            user.State<AdventScores>().Best[Rankings.AdventEvent] = 100 + i;
            for (var f = 1; f <= 3 && f <= i; f++)
                graph.Befriend(user.Id, crowd[i - f].Id);
            for (var m = 1; m <= 5; m++)
                graph.Mute(user.Id, crowd[(i + m) % count].Id);
            graph.Ask(user.Id, crowd[(i + 7) % count].Id, "192.0.2.9");
        }
    });

    /// <summary>
    /// A crowd that scores above an honest player on every board, past the places that a board lists, half of it begun in a month that
    /// the last crafting period counts and half since: each of the honest player's ranking requests reads and writes, and works through,
    /// as much of what the world keeps with three times the crowd. Its place on each board was a count of every row above it, and the
    /// crafting board's first places a walk past every row of those who began too late.
    /// </summary>
    [Fact]
    public void What_a_players_ranking_requests_read_and_work_through_does_not_grow_with_the_players_above_it()
    {
        const int Slack = 64, StepSlack = 8;
        var honest = Play(Save.Late, "honest");
        var early = Host.Read(world => world.Now).AddMonths(-2);
        Host.Change(honest.Profile, user =>
        {
            user.Profile.CreatedAt = early;
            user.GiveWealth(EWealthKind.eCONTRIBUTION, 1);
            user.State<AlchemyPoints>().Total = 1;
            user.State<AdventScores>().Best[Rankings.AdventEvent] = 1;
        });
        var own = (int)Host.Stored(honest.Profile).Wallet[EWealthKind.eCONTRIBUTION];
        var listed = honest.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!.LIST![0].ID;
        (string What, Func<int> Place)[] requests =
        [
            ("summary", () => { honest.Ask(new APIHomeRankingSummary()); return 0; }),
            ("contribution board", () => honest.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!.SELF!.RANK),
            ("crafting board", () => honest.Ask(new APIHomeRankingTopShow { TYPE = 2, Cycle = 3 }).API!.SELF!.RANK),
            ("advent board", () => honest.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!.SELF!.RANK),
            ("friends' board", () => { honest.Ask(new APIHomeRankingFriendShow { TYPE = 1, Cycle = 9 }); return 0; }),
            ("rewards by rank", () => honest.Ask(new APIHomeRankingTopRewardShow { TYPE = 1, Cycle = 9 }).API!.SELF!.RANK),
            ("rewards by score", () => { honest.Ask(new APIHomeRankingScoreRewardShow { TYPE = 1, Cycle = 9 }); return 0; }),
            ("ranked party", () => { honest.Ask(new APIHomeRankingPartyInfoShow { TargetID = listed, Factor = Rankings.AdventEvent }); return 0; }),
        ];
        List<(long Characters, long Steps, int Place)> Measure() => [.. requests.Select(request =>
        {
            var place = request.Place();
            return (Host.LastStoredCharacters, Host.LastSteps, place);
        })];

        Measure();
        AddCrowdAbove(2 * Rankings.Listed, early, own);
        var few = Measure();
        AddCrowdAbove(4 * Rankings.Listed, early, own);
        var many = Measure();

        // The residents, who score otherwise, are above on every board but the advent one, where they score too; the crafting board's
        // period runs through this month as the contribution board's does, so it counts every player of the crowd.
        int[] Places(int above) => [0, 1 + 6 + above, 1 + 6 + above, 1 + 6 + above, 0, 1 + 6 + above, 0, 0];
        Assert.Equal(Places(2 * Rankings.Listed), few.Select(each => each.Place));
        Assert.Equal(Places(6 * Rankings.Listed), many.Select(each => each.Place));
        var grown = requests.Zip(few, many)
            .Where(each => each.Second.Characters + Slack < each.Third.Characters || each.Second.Steps + StepSlack < each.Third.Steps)
            .Select(each => $"the {each.First.What} read and wrote {each.Second.Characters} characters in {each.Second.Steps} steps with "
                + $"{2 * Rankings.Listed} above, {each.Third.Characters} in {each.Third.Steps} with {6 * Rankings.Listed}")
            .ToList();
        Assert.True(grown.Count == 0, string.Join("; ", grown));
    }

    /// <summary>Players who score above the honest player on every board, every other one begun in the month given.</summary>
    void AddCrowdAbove(int count, DateTime early, int contribution) => Host.Change(world =>
    {
        for (var i = 0; i < count; i++)
        {
            var user = world.CreateUser($"高手{i}");
            if (i % 2 == 0) user.Profile.CreatedAt = early;
            user.GiveWealth(EWealthKind.eCONTRIBUTION, contribution + 1 + i % 7);
            user.State<AlchemyPoints>().Total = 2 + i % 5;
            user.State<AdventScores>().Best[Rankings.AdventEvent] = 2 + i % 3;
        }
    });

    [Fact]
    public void The_advent_board_follows_each_best_score_and_lists_only_its_first_places()
    {
        var player = Play(Save.Late);
        AddUsers(Rankings.Listed + 20);
        Host.Change(world =>
        {
            foreach (var id in world.UserIds.TakeLast(Rankings.Listed + 20))
                world.FindUser(id)!.State<AdventScores>().Best[Rankings.AdventEvent] = 100 + id % 1000;
        });
        Host.Change(player.Profile, user => user.State<AdventScores>().Best[Rankings.AdventEvent] = 50);

        var board = player.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!;

        Assert.Equal(Rankings.Listed, board.LIST!.Length);
        Assert.Equal(board.LIST.Select(entry => entry.SCORE).OrderDescending(), board.LIST.Select(entry => entry.SCORE));
        Assert.Equal((50, 6 + Rankings.Listed + 20 + 1), (board.SELF!.SCORE, board.SELF.RANK));
        Assert.Equal(12_000, board.LIST[0].SCORE);
    }

    [Fact]
    public void A_player_keeps_so_many_rooms_of_its_making_and_a_new_one_gives_up_its_oldest_empty_one_with_its_dungeons()
    {
        var player = Play();
        var rooms = Enumerable.Range(0, WorldLimits.RoomsPerPlayer).Select(_ => player.Ask(new APIExploreRoomCreate { RoomName = "r", FieldID = 1 }).API!.RID).ToList();
        player.Ask(new APIExploreFieldEnter2 { RoomID = rooms[0] });
        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        player.Ask(new APIExploreFieldEnter2 { RoomID = rooms[1] });

        player.Ask(new APIExploreRoomCreate { RoomName = "r", FieldID = 1 });

        var kept = Host.Read(world => ExplorationRooms.Of(world).Rooms.Keys.ToList());
        Assert.Equal(WorldLimits.RoomsPerPlayer, kept.Count);
        Assert.DoesNotContain(rooms[0], kept);
        Assert.Contains(rooms[1], kept);
        Assert.Empty(Host.Read(world => DungeonFloors.Of(world).All()));
        player.Refused(new APIExploreFieldEnter2 { RoomID = rooms[0] });
    }

    // A world full of one holder's rooms gives up that holder's, never the small share of an honest player.
    [Fact]
    public void A_full_world_gives_up_the_oldest_empty_room_of_whoever_keeps_the_most()
    {
        var (honest, other) = (Play(), Play(profile: "other"));
        var mine = honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;
        var hoarder = other.UserId;
        Host.Change(world =>
        {
            var rooms = ExplorationRooms.Of(world);
            while (rooms.Rooms.Count < WorldLimits.Rooms)
                rooms.Rooms[++rooms.LastId] = new ExplorationRooms.Room("", 1, world.Now, Creator: hoarder);
        });
        var firstHoarded = Host.Read(world => ExplorationRooms.Of(world).Rooms.All().First(room => room.Value.Creator == hoarder).Key);

        honest.Ask(new APIExploreRoomCreate { RoomName = "again", FieldID = 1 });

        var kept = Host.Read(world => ExplorationRooms.Of(world).Rooms.All().ToDictionary());
        Assert.Equal(WorldLimits.Rooms, kept.Count);
        Assert.Contains(mine, kept.Keys);
        Assert.DoesNotContain(firstHoarded, kept.Keys);
        Assert.Equal(2, kept.Values.Count(room => room.Creator == honest.UserId));
    }

    // Each of them stands in a room of its own, as a window closed on the field leaves it, and has been away for an hour since.
    [Fact]
    public void A_world_full_of_rooms_whose_players_closed_their_windows_there_still_makes_a_room()
    {
        var honest = Play();
        InRelayRoom("honest", honest);
        Host.Change(world =>
        {
            var rooms = ExplorationRooms.Of(world);
            while (rooms.Rooms.Count < WorldLimits.Rooms)
            {
                var gone = world.CreateUser("路人");
                rooms.Rooms[++rooms.LastId] = new ExplorationRooms.Room("", 1, world.Now, Creator: gone.Id);
                (gone.Exploration().Room, gone.Exploration().Area) = (rooms.LastId, 1);
            }
        });
        Host.Clock.Advance(WorldLimits.GoneAfter);

        var mine = honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;

        var kept = Host.Read(world => ExplorationRooms.Of(world).Rooms.All().ToDictionary());
        Assert.True(kept.Count <= WorldLimits.Rooms);
        Assert.Contains(mine, kept.Keys);
    }


    int FloorsKept() => Host.Read(world => DungeonFloors.Of(world).Count);

    [Fact]
    public void A_room_keeps_so_many_floors_and_gives_up_one_that_nobody_stands_on_first()
    {
        var player = Play();
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "r", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        foreach (var dungeon in new[] { Gallery, 102 })
            player.Ask(new APIExploreDungeonCreate { DungeonID = dungeon });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });

        for (var floor = 2; floor <= 6; floor++)
            player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = Laid(Gallery, floor) });
        for (var floor = 1; floor <= 11; floor++)
            player.Ask(new APIExploreDungeonFloorCreate { DungeonID = 102, Floor = floor, PosInfo = Laid(102, floor) });

        Assert.Equal(WorldLimits.FloorsPerRoom, FloorsKept());
        player.Ask(new APIExploreDungeonFloorReload { DungeonID = Gallery, Floor = 1 });
        Assert.NotNull(Host.Read(world => DungeonFloors.Of(world).Find(room, 102)!.GetValueOrDefault(11)));
    }

    [Fact]
    public void A_world_full_of_floors_gives_up_those_of_the_room_that_keeps_the_most()
    {
        var player = Play();
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "r", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        Host.Change(world =>
        {
            var floors = DungeonFloors.Of(world);
            for (var hoarded = 0; floors.Count < WorldLimits.Floors; hoarded++)
            {
                floors.Open(1_000_000, 1 + hoarded / 8);
                floors.Put(1_000_000, 1 + hoarded / 8, 1 + hoarded % 8, []);
            }
        });

        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Laid(Gallery, 2) });

        Assert.Equal(WorldLimits.Floors, FloorsKept());
        Assert.Equal([1, 2], Host.Read(world => DungeonFloors.Of(world).Find(room, Gallery)!.Keys.ToList()));
    }

    /// <summary>
    /// Whoever was left standing on a floor when its window closed holds it only while the relay keeps its place in the room or, alone,
    /// for a while after its last request: as many such players as the world keeps floors shut nobody out for long, while a floor that
    /// a player who plays stands on is kept.
    /// </summary>
    [Fact]
    public void Floors_held_by_players_whose_windows_closed_there_give_way_and_a_floor_of_one_who_plays_stays()
    {
        long GoDown(WorldClient client)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = client.Profile, FieldID = 1 }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
            client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
            return room;
        }

        var playing = Play(profile: "playing");
        InRelayRoom("playing", playing);
        var kept = GoDown(playing);
        for (var i = 1; i < WorldLimits.Floors; i++)
            GoDown(Play(profile: $"gone{i}"));
        Host.Clock.Advance(WorldLimits.GoneAfter);

        var honest = Play(profile: "honest");
        InRelayRoom("honest", honest);
        var room = GoDown(honest);

        Assert.All(new[] { kept, room }, id => Assert.True(Host.Read(world => DungeonFloors.Of(world).Has(id, Gallery, 1))));
    }
    public static TheoryData<string> Floods => ["its own session", "made-up cookies", "no cookie"];

    /// <summary>
    /// A session's requests wait for the world one after another, and only a few at once: a player who sends many together is refused
    /// the rest at once, however long the world is busy, and holds no more of the world's time than one who sends them in turn. Requests
    /// without a live session, made-up cookies among them, share one turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floods))]
    public async Task A_player_has_only_a_few_requests_waiting_for_the_world_and_is_refused_the_rest_at_once(string flood)
    {
        var flooder = Play(Save.Late, "flooder");
        var honest = Play(profile: "honest");
        var (sent, most) = flood == "its own session" ? (12, PlayerTurns.MostAtOnce) : (24, PlayerTurns.MostWithoutSession);
        WorldClient Sender(int number) => flood switch
        {
            "its own session" => flooder,
            "made-up cookies" => new WorldClient(Host.Origin, "flooder") { Cookie = $"JSESSIONID=made-up-{number}", UserId = flooder.UserId },
            _ => new WorldClient(Host.Origin, "flooder") { Cookie = "" },
        };
        using var taken = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var stop = TestContext.Current.CancellationToken;
        var holding = Task.Run(() => Host.Change(world =>
        {
            taken.Set();
            busy.Wait(TimeSpan.FromSeconds(30), stop);
            return 0;
        }), stop);
        Assert.True(taken.Wait(TimeSpan.FromSeconds(10), stop));

        var requests = Enumerable.Range(0, sent).Select(number => Task.Run(() => Sender(number).Send<ResponseDataCommon>(new APIHomeEnter()), stop)).ToList();
        var turn = Task.Run(() => honest.Send<ResponseDataCommon>(new APIComWealthInfo()), stop);
        // Those past the bound are answered while the world is still busy; however slowly a loaded machine sends them, the rest wait.
        for (var waited = 0; waited < 300 && requests.Count(request => request.IsCompleted) < sent - most; waited++)
            await Task.Delay(100, stop);
        await Task.Delay(200, stop);
        var answeredWhileBusy = requests.Count(request => request.IsCompleted);
        busy.Set();
        await holding;
        var answers = await Task.WhenAll(requests);

        Assert.Equal(sent - most, answeredWhileBusy);
        Assert.Equal(sent - most, answers.Count(answer => answer.POP?.FirstOrDefault()?.MSG == PlayerTurns.TooMany));
        if (flood == "its own session")
            Assert.Equal(most, answers.Count(answer => answer.ERR == 0));
        Assert.Equal(0, (await turn).ERR);
    }
}

public sealed class SlowBodyTests : WorldTest
{
    /// <summary>
    /// As many sign-ins from one address as may wait at once, each body sent a hundred bytes at a time, slowly: they are still being read,
    /// and hold no turn, so a newcomer of the same address signs in meanwhile.
    /// </summary>
    [Fact]
    public async Task Bodies_that_trickle_in_hold_no_turn_that_a_newcomer_at_the_address_waits_for()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var slow = Enumerable.Range(0, PlayerTurns.MostWithoutSession).Select(_ => Trickle(Host.Origin, stop.Token)).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2), stop.Token);

        var answers = Enumerable.Range(0, 3).Select(number => new WorldClient(Host.Origin, $"newcomer{number}").Authenticate()).ToList();
        var stillSending = slow.Count(trickle => !trickle.IsCompleted);
        await stop.CancelAsync();
        await Task.WhenAll(slow);

        Assert.Equal(PlayerTurns.MostWithoutSession, stillSending);
        Assert.All(answers, answer => Assert.Equal(0, answer.ERR));
    }

    static async Task Trickle(Uri origin, CancellationToken stop)
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(origin.Host, origin.Port, stop);
        var stream = tcp.GetStream();
        var head = $"POST {GameServer.BasePath}title/auth/zkt HTTP/1.1\r\nHost: {origin.Authority}\r\n"
            + "Content-Type: multipart/form-data; boundary=xx\r\nContent-Length: 20000\r\n\r\n"
            + "--xx\r\nContent-Disposition: form-data; name=\"ses\"; filename=\"ses.dat\"\r\n\r\n";
        try
        {
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head), stop);
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync(new byte[100], stop);
                await Task.Delay(250, stop);
            }
        }
        catch (Exception end) when (end is OperationCanceledException or IOException or System.Net.Sockets.SocketException)
        {
        }
    }
}

public class SessionlessTurnTests
{
    // An IPv6 line is one address however it spreads over its /64s and /56s: a home line is given a /56 or a /48 of them.
    [Theory]
    [InlineData("203.0.113.5", "198.51.100.7")]
    [InlineData("2001:db8:1:2::5", "2001:db8:2:2::5")]
    [InlineData("2001:db8:1:{0:x}::5", "2001:db8:2:2::5")]
    [InlineData("2001:db8:1:{0:x}00::5", "2001:db8:2:2::5")]
    [InlineData("::ffff:203.0.113.5", "203.0.113.6")]
    public async Task One_address_flooding_without_a_session_leaves_another_address_its_first_sign_in(string flooder, string honest)
    {
        var turns = new PlayerTurns();
        var stop = TestContext.Current.CancellationToken;
        var first = await turns.Take(null, string.Format(flooder, 0), stop);
        Assert.NotNull(first);
        var waiting = Enumerable.Range(1, PlayerTurns.MostWithoutSession - 1)
            .Select(number => turns.Take($"made-up-{number}", string.Format(flooder, number), stop)).ToList();

        Assert.Null(await turns.Take(null, string.Format(flooder, PlayerTurns.MostWithoutSession), stop));
        var other = turns.Take(null, honest, stop);
        Assert.True(other.IsCompleted);
        Assert.NotNull(await other);

        (await other)!.Dispose();
        first!.Dispose();
        foreach (var turn in waiting)
            (await turn.WaitAsync(TimeSpan.FromSeconds(10), stop))!.Dispose();
        Assert.NotNull(await turns.Take(null, string.Format(flooder, 0), stop));
    }

    /// <summary>
    /// Requests without a session take the turns of their address's share over time, as its sessions' requests do, as one player of the
    /// address: one address that sends them without pause is refused, in the world's words, once it has taken that player's part and the
    /// share is down to its reserve, which is left to the address's players, so a session of that address is still answered; another
    /// address is untouched, and the turns come back as the world's clock goes on.
    /// </summary>
    [Fact]
    public void Requests_without_a_session_spend_their_addresss_share_of_turns()
    {
        var clock = new FakeTimeProvider();
        var turns = new PlayerTurns { Clock = new WorldClock(clock) };
        turns.Begin("secret", "account");
        var share = PlayerTurns.AddressShare * PlayerTurns.MostInABurst;

        var answered = 0;
        while (turns.Spend(null, $"2001:db8:1:{answered % 256:x}::5") == null && answered <= 2 * share) answered++;

        // The last taken brings the share below its reserve.
        Assert.Equal(share - share / 2 + 1, answered);
        Assert.Null(turns.Spend("secret", "2001:db8:1:ff::9"));
        Assert.Equal(PlayerTurns.TooFast, turns.Spend(null, "2001:db8:1:ff::9"));
        Assert.Null(turns.Spend(null, "2001:db8:2::5"));
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(turns.Spend(null, "2001:db8:1::5"));
    }

    /// <summary>
    /// A few addresses fill every place that requests without a session have: the next address's first sign-in still gets in, and one of
    /// the requests that wait, of an address that holds the most, is answered none in its stead. When every address holds one, nobody
    /// gives way and a newcomer is refused.
    /// </summary>
    [Fact]
    public async Task Every_address_together_has_room_for_only_so_many_requests_without_a_session_and_a_crowd_gives_way_to_another_address()
    {
        var turns = new PlayerTurns();
        var stop = TestContext.Current.CancellationToken;
        var addresses = PlayerTurns.MostWithoutSessionInAll / PlayerTurns.MostWithoutSession;
        var held = Enumerable.Range(0, PlayerTurns.MostWithoutSessionInAll)
            .Select(number => turns.Take(null, $"203.0.113.{number % addresses + 1}", stop)).ToList();
        Assert.All(held.Where((_, number) => number < addresses), turn => Assert.True(turn.IsCompletedSuccessfully));

        var honest = turns.Take(null, "198.51.100.7", stop);
        Assert.True(honest.IsCompleted);
        Assert.NotNull(await honest);
        var givenWay = await Task.WhenAny(held.Skip(addresses)).WaitAsync(TimeSpan.FromSeconds(10), stop);
        Assert.Null(await givenWay);
        Assert.Equal(1, held.Count(turn => turn.IsCompleted && turn.Result == null));

        var crowd = new PlayerTurns();
        var each = Enumerable.Range(0, PlayerTurns.MostWithoutSessionInAll)
            .Select(number => crowd.Take(null, $"198.51.{number / 250}.{number % 250 + 1}", stop)).ToList();
        Assert.All(each, turn => Assert.True(turn.IsCompletedSuccessfully));
        Assert.Null(await crowd.Take(null, "203.0.113.9", stop));
        (await each[0])!.Dispose();
        var freed = crowd.Take(null, "203.0.113.9", stop);
        Assert.True(freed.IsCompleted);
        Assert.NotNull(await freed);
    }
}

public sealed class PlayerRateTests() : WorldTest(StandingClock())
{
    /// <summary>
    /// A session takes only so many of the world's turns over time: one that sends without pause is refused at once past its burst, in the
    /// world's own words, and earns turns back only as the world's clock goes on; another player's session is untouched meanwhile.
    /// </summary>
    [Fact]
    public void A_player_who_sends_without_pause_is_refused_past_its_turns_and_earns_them_back_as_time_goes_on()
    {
        var (hog, honest) = (Play(Save.Late, "hog"), Play(profile: "honest"));

        var first = SentUntilRefused(hog);
        Assert.InRange(first.Answered, PlayerTurns.MostInABurst - 2, PlayerTurns.MostInABurst);
        Assert.Equal(PlayerTurns.TooFast, first.Refusal);
        Assert.Equal(PlayerTurns.TooFast, hog.Refused(new APIHomeEnter()));
        honest.Ask(new APIComWealthInfo());

        Host.Clock.Advance(TimeSpan.FromSeconds(6));
        Assert.Equal((PlayerTurns.MostPerMinute / 10, PlayerTurns.TooFast), SentUntilRefused(hog));
        Host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal((PlayerTurns.MostInABurst, PlayerTurns.TooFast), SentUntilRefused(hog));
    }

    /// <summary>
    /// The turns are the account's: a player told that it sends too fast who signs in again, with a new ticket and a new session, is
    /// still told so, and earns its turns back only as the world's clock goes on, as if it had never signed in again.
    /// </summary>
    [Fact]
    public void Signing_in_again_gives_an_account_none_of_its_turns_back()
    {
        var hog = Play(Save.Late, "hog");
        Assert.Equal(PlayerTurns.TooFast, SentUntilRefused(hog).Refusal);

        hog.Cookie = "";
        Assert.Equal(0, hog.Authenticate().ERR);
        var cookie = hog.Cookie;
        Assert.Equal(PlayerTurns.TooFast, hog.Send<ResponseDataCommon>("title/user/Login",
            WireCodec.Encode(new APITitleUserLogin.Request { ID = hog.UserId, GUID = hog.Device })).POP?.FirstOrDefault()?.MSG);
        Assert.Equal(PlayerTurns.TooFast, hog.Refused(new APIHomeEnter()));

        Host.Clock.Advance(TimeSpan.FromSeconds(6));
        Assert.Equal(cookie, hog.Cookie);
        hog.Count = hog.Login().SES!.CNT;
        Assert.Equal((PlayerTurns.MostPerMinute / 10 - 1, PlayerTurns.TooFast), SentUntilRefused(hog));
    }

    /// <summary>
    /// The accounts of one address share its turns: a crowd of them, each sending until it is refused, has no more run together than
    /// <see cref="4"/> players' turns, and the last of them is refused at once although it has sent nothing.
    /// </summary>
    [Fact]
    public void A_crowd_of_accounts_of_one_address_takes_only_that_address_s_share_of_turns()
    {
        var crowd = Enumerable.Range(0, 4 + 1).Select(number => Play(profile: $"crowd{number}")).ToList();
        Host.Clock.Advance(TimeSpan.FromHours(1));

        var answered = crowd.Select(member => SentUntilRefused(member)).ToList();

        Assert.All(answered, sent => Assert.Equal(PlayerTurns.TooFast, sent.Refusal));
        Assert.All(answered.Take(PlayerTurns.AddressShare), sent => Assert.Equal(PlayerTurns.MostInABurst, sent.Answered));
        Assert.Equal(0, answered[^1].Answered);
    }

    /// <summary>
    /// Friends on one machine share its address's turns evenly: beside a friend who plays, four accounts of the same address send until
    /// they are refused, and again as the world's clock goes on; they are refused, and the friend's requests are all answered, for the
    /// world's requests as for a socket to the relay. All of them together take no more than the share.
    /// </summary>
    [Fact]
    public void Accounts_that_flood_their_address_s_share_are_refused_and_a_friend_on_the_same_machine_is_not()
    {
        var friend = Play(profile: "friend");
        var flooders = Enumerable.Range(0, PlayerTurns.AddressShare).Select(number => Play(profile: $"flooder{number}")).ToList();
        Host.Clock.Advance(TimeSpan.FromHours(1));
        // All of them play at first, as friends at one machine do.
        foreach (var player in flooders.Prepend(friend)) player.Ask(new APIComWealthInfo());

        var flooded = flooders.Select(flooder => SentUntilRefused(flooder)).ToList();
        Host.Clock.Advance(TimeSpan.FromSeconds(6));
        flooded.AddRange(flooders.Select(flooder => SentUntilRefused(flooder)));
        var friendRefused = Enumerable.Range(0, 20).Count(_ => friend.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR != 0);

        Assert.All(flooded, sent => Assert.Equal(PlayerTurns.TooFast, sent.Refusal));
        Assert.Equal(0, friendRefused);
        Assert.InRange(flooded.Sum(sent => sent.Answered) + 20 + flooders.Count + 1, 0,
            PlayerTurns.AddressShare * (PlayerTurns.MostInABurst + PlayerTurns.MostPerMinute / 10));
        Assert.Contains(Relay(RelaySocket(friend), [new Greenvine.Rooms.Hello("1")]), notice => notice is Greenvine.Rooms.Welcome);
    }

    /// <summary>
    /// The title's requests of one machine, which have no session, flood until they are refused: a friend at the same machine still asks
    /// for the server's information and status, which the world serves as it stands and paces apart, and one whom a launcher seeded signs
    /// in, as its ticket names a token that the world knows and so takes its own account's turns; a ticket of a made-up token is one of
    /// the flood's.
    /// </summary>
    [Fact]
    public void A_flood_of_the_title_s_requests_keeps_no_friend_at_the_same_machine_from_its_first_steps_or_a_seeded_one_from_signing_in()
    {
        var hostile = new WorldClient(Host.Origin, "hostile");
        var flooded = 0;
        while (hostile.Login().POP?.FirstOrDefault()?.MSG != PlayerTurns.TooFast && flooded < 10_000) flooded++;
        Host.Clock.Advance(TimeSpan.FromSeconds(2));
        while (hostile.Login().POP?.FirstOrDefault()?.MSG != PlayerTurns.TooFast && flooded < 20_000) flooded++;
        Assert.InRange(flooded, 1, PlayerTurns.AddressShare * (PlayerTurns.MostInABurst + PlayerTurns.MostPerMinute / 30));

        var stranger = new WorldClient(Host.Origin, "stranger") { Token = "made-up" };
        Assert.Equal(PlayerTurns.TooFast, stranger.Authenticate().POP?.FirstOrDefault()?.MSG);
        var friends = Enumerable.Range(0, 3).Select(number => new WorldClient(Host.Origin, $"friend{number}")).ToList();
        foreach (var friend in friends)
        {
            Assert.Equal(0, friend.Send<ServerInfoResponse>(new APITitleServerInfo()).ERR);
            Assert.Equal(Host.Origin.GetLeftPart(UriPartial.Authority) + GameServer.BasePath, friend.Send<ServerStatusResponse>(new APITitleServerStatus()).API.URL!.API);
            Host.SeedAccount(friend.Profile, Save.Early, friend.Token);
            friend.SignIn();
            friend.Ask(new APIHomeEnter());
        }
    }

    /// <summary>
    /// A request is judged by its length and its sender's pace before any of its body is read: a form longer than its action's record
    /// honestly carries, and one from a player past its pace, are answered at once although their bodies never come (the world would
    /// otherwise wait for them to the body's deadline), and their connections are closed. A request written as JSON is judged before it
    /// is converted: past its pace, malformed JSON is told that it came too fast, and JSON of more values than its record holds, cut off
    /// after them, that it carries too much, not that it is malformed; the same JSON whole and light from a player within its pace is
    /// told that it is malformed, as it is.
    /// </summary>
    [Fact]
    public async Task A_request_is_judged_by_its_length_and_its_sender_s_pace_before_its_body_is_read_or_converted()
    {
        var (hog, honest) = (Play(Save.Late, "hog"), Play(profile: "honest"));
        var wallet = GameServer.BasePath + new APIComWealthInfo().GetActionName();
        var battleEnd = GameServer.BasePath + new APIExploreFieldBattleFinish().GetActionName();

        Assert.Equal(WordFilter.TooMany, await Unsent(honest.Cookie, wallet, "multipart/form-data; boundary=b", RequestBounds.MostPostedFor(null, true) + 1));
        Assert.Equal(WordFilter.TooMany, await Unsent(honest.Cookie, GameServer.BasePath + "no/such/action", "multipart/form-data; boundary=b", 64 << 10));
        Assert.Equal(WordFilter.TooMany, await Unsent(honest.Cookie, battleEnd, "multipart/form-data; boundary=b", RequestBounds.MostPosted + 1));
        honest.Ask(new APIComWealthInfo());

        Assert.Equal(PlayerTurns.TooFast, SentUntilRefused(hog).Refusal);
        Assert.Equal(PlayerTurns.TooFast, await Unsent(hog.Cookie, battleEnd, "application/x-www-form-urlencoded", 100_000, cut: false));
        Assert.Equal(PlayerTurns.TooFast, await Json(hog.Cookie, battleEnd, "{\"BT\":"));
        var tooMany = "{\"BT\":1,\"USSKL\":[" + string.Concat(Enumerable.Repeat("1,", RequestBounds.MostValues + 8));
        Assert.Equal(WordFilter.TooMany, await Json(honest.Cookie, battleEnd, tooMany));
        Assert.Equal(Refusal.Malformed().Message, await Json(honest.Cookie, battleEnd, "{\"BT\":1,\"USSKL\":[1,1,"));
        honest.Ask(new APIComWealthInfo());

        // Headers that declare a body of the length, and no body after them: what the world answers, if it answers within a few seconds,
        // and, where it is cut off, that the world closes the connection at once
        async Task<string?> Unsent(string cookie, string path, string type, int length, bool cut = true)
        {
            using var socket = new System.Net.Sockets.TcpClient();
            await socket.ConnectAsync(Host.Origin.Host, Host.Origin.Port, TestContext.Current.CancellationToken);
            var stream = socket.GetStream();
            var headers = $"POST {path} HTTP/1.1\r\nHost: {Host.Origin.Authority}\r\nCookie: {cookie}\r\nContent-Type: {type}\r\nContent-Length: {length}\r\n\r\n";
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(headers), TestContext.Current.CancellationToken);
            using var soon = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            soon.CancelAfter(TimeSpan.FromSeconds(5));
            var read = new List<byte>();
            var buffer = new byte[4096];
            try
            {
                // to the end of the answer's body, as its length says, or until the connection closes
                for (int count; !Whole(read) && (count = await stream.ReadAsync(buffer, soon.Token)) > 0;) read.AddRange(buffer.AsSpan(0, count));
            }
            catch (Exception cause) when (cause is OperationCanceledException or IOException)
            {
            }

            var text = read.ToArray();
            var end = text.AsSpan().IndexOf("\r\n\r\n"u8);
            if (end < 0) return "no answer within 5 s";

            // whether the world closes the connection within a few seconds, having read no more of it
            bool Closed()
            {
                try
                {
                    return stream.ReadAsync(buffer, soon.Token).AsTask().Result == 0;
                }
                catch (AggregateException cause) when (cause.InnerException is IOException)
                {
                    return true;
                }
                catch (AggregateException)
                {
                    return false;
                }
            }
            var head = System.Text.Encoding.ASCII.GetString(text, 0, end);
            Assert.Contains("Connection: close", head, StringComparison.OrdinalIgnoreCase);
            Assert.True(!cut || Closed(), "the connection was left open");
            return WireCodec.Decode<ResponseDataCommon>(text.AsMemory(end + 4))?.POP?.FirstOrDefault()?.MSG;
        }

        static bool Whole(List<byte> read)
        {
            var text = System.Text.Encoding.Latin1.GetString([.. read]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var length = System.Text.RegularExpressions.Regex.Match(text, "Content-Length: *([0-9]+)", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
            return end >= 0 && length.Success && read.Count >= end + 4 + int.Parse(length.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }

        async Task<string?> Json(string cookie, string path, string json)
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
            using var form = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes("req=" + json));
            form.Headers.ContentType = new("application/x-www-form-urlencoded");
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Host.Origin, path)) { Content = form };
            request.Headers.TryAddWithoutValidation("Cookie", cookie);
            using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
            return WireCodec.Decode<ResponseDataCommon>(await answer.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken))?.POP?.FirstOrDefault()?.MSG;
        }
    }

    static (int Answered, string? Refusal) SentUntilRefused(WorldClient client)
    {
        for (var answered = 0; answered <= 10 * PlayerTurns.MostInABurst; answered++)
        {
            if (client.Send<ResponseDataCommon>(new APIComWealthInfo()) is { ERR: not 0 } refused)
                return (answered, refused.POP?.FirstOrDefault()?.MSG);
        }
        return (int.MaxValue, null);
    }
}

public sealed class WorldLineTests() : WorldTest(options => options with { Address = "http://127.0.0.1:0" + (Elsewhere != null ? $";http://{Elsewhere}:0" : "") })
{
    static readonly System.Net.IPAddress? Elsewhere = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
        .Where(face => face.OperationalStatus == System.Net.NetworkInformation.OperationalStatus.Up
            && face.NetworkInterfaceType != System.Net.NetworkInformation.NetworkInterfaceType.Loopback)
        .SelectMany(face => face.GetIPProperties().UnicastAddresses).Select(unicast => unicast.Address)
        .FirstOrDefault(address => address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && !System.Net.IPAddress.IsLoopback(address));

    /// <summary>
    /// The senders' lines take turns: a crowd of accounts from one address, each with a request waiting for the world, and then a player
    /// of another address; the world takes up the player's request after one of the crowd's at most, not after all that came before it.
    /// The order is the one in which the world took them up, whatever order their answers reach their askers in.
    /// </summary>
    [Fact]
    public async Task A_player_of_another_address_waits_for_one_of_a_crowd_s_requests_at_most()
    {
        var other = Elsewhere ?? throw new InvalidOperationException("This machine has no address but the loopback to connect from.");
        var stop = TestContext.Current.CancellationToken;
        var crowd = Enumerable.Range(0, 6).Select(number => Play(profile: $"crowd{number}")).ToList();
        var honest = Play(profile: "honest", origin: Host.Addresses.Select(each => new Uri(each)).Single(each => each.Host == other.ToString()));

        using var taken = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var holding = Task.Run(() => Host.Change(world =>
        {
            taken.Set();
            busy.Wait(TimeSpan.FromSeconds(30), stop);
            return 0;
        }), stop);
        Assert.True(taken.Wait(TimeSpan.FromSeconds(10), stop));
        var served = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Host.Switches.ServedLog = served;
        // Each asker on a thread of its own; the next is sent once the requests before it wait for the world, each in its line.
        var crowding = crowd.Select(member => Task.Factory.StartNew(() => member.Ask(new APIComWealthInfo()), stop,
            TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToList();
        await WaitingForTheWorld(crowd.Count);
        var turn = Task.Factory.StartNew(() => honest.Ask(new APIComWealthInfo()), stop, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        await WaitingForTheWorld(crowd.Count + 1);
        busy.Set();
        await holding;
        await Task.WhenAll([.. crowding, turn]);

        Assert.Equal(crowd.Count + 1, served.Count);
        Assert.InRange(served.ToList().FindIndex(address => AccountMaking.SenderOf(address) == other.ToString()), 0, 1);
    }

    /// <summary>
    /// The world is handed on in the order in which it was asked for, first to the relay's questions: a player's join of a relay room
    /// waits only for the piece of work under way, and never for the line of others' requests that came before it.
    /// </summary>
    [Fact]
    public async Task A_relay_join_waits_only_for_the_work_under_way_and_never_for_the_line_of_others_requests()
    {
        var stop = TestContext.Current.CancellationToken;
        var joiner = Play(profile: "joiner");
        var socket = RelaySocket(joiner);
        Relay(socket, [new Hello("1")]);
        // The relay asks the world again about a player that it has not asked about in the last second.
        await Task.Delay(1_100, stop);

        using var taken = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var holding = Task.Run(() => Host.Change(world =>
        {
            taken.Set();
            busy.Wait(TimeSpan.FromSeconds(30), stop);
            return 0;
        }), stop);
        Assert.True(taken.Wait(TimeSpan.FromSeconds(10), stop));
        var done = 0;
        // Each piece of the line holds the world until the join has been answered: a join handed the world first is answered while the
        // first piece holds it, and one behind the line is answered only once every piece has given up waiting for it.
        using var answered = new ManualResetEventSlim();
        var line = Enumerable.Range(0, 6).Select(_ => Task.Run(() => Host.Change(world =>
        {
            answered.Wait(TimeSpan.FromSeconds(20), stop);
            return Interlocked.Increment(ref done);
        }), stop)).ToList();
        await WaitingForTheWorld(line.Count);

        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var join = Task.Run(() => Relay(socket, [new JoinRoom("line", joiner.Profile, options)]), stop);
        await WaitingForTheWorld(line.Count + 1);
        busy.Set();
        var joined = await join;
        var doneBeforeTheJoin = Volatile.Read(ref done);
        answered.Set();
        await holding;
        await Task.WhenAll(line);

        Assert.Contains(joined, notice => notice is RoomJoined);
        Assert.Equal(0, doneBeforeTheJoin);
    }
}
