using System.Globalization;
using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld.Tests;

public sealed class SocialTests : WorldTest
{
    static FriendList Friends(WorldClient client) => client.Ask(new APIComFriendInfo()).API!;

    static long Id(WorldClient client) => client.Ask(new APIComProfileInfo()).API!.UID;

    // One player could ask every user of the world, and many could bury one player under their requests: a crowd of accounts from one
    // address filled one player's requests, and a friend's was refused; so did one from each /64 of one IPv6 line.
    [Theory]
    [InlineData("192.0.2.9")]
    [InlineData("2001:db8:0:ab{0:x2}::1")]
    [InlineData("2001:db8:0:{0:x}00::1")]
    public void A_player_sends_and_is_sent_only_so_many_requests_waiting_at_once(string crowdAddress)
    {
        var (asker, victim) = (Play(Save.Early, "asker"), Play(Save.Early, "victim"));
        var others = Host.Change(world => Enumerable.Range(0, SocialGraph.MostRequests + 1).Select(n => world.CreateUser($"路人{n}").Id).ToList());
        static long[] Targets(IEnumerable<long> ids) => [.. ids];

        // Sent as they would be from the search, one by one over the day, at the pace at which one looks strangers up by their ids.
        Host.Change(world => others.Take(SocialGraph.MostRequests).ToList().ForEach(other => world.Graph().Ask(asker.UserId, other, AccountMaking.SenderOf("127.0.0.1"))));
        Assert.Equal("送出的好友申請太多了，請等對方回覆。", asker.Refused(new APIComFriendApply { Target = Targets([others[^1]]) }));

        // The crowd asks from one address, or from one /64 each of one line; the last of its accounts is refused, as nobody of its
        // address has sent more than it would with one more.
        string CrowdAddress(int n) => AccountMaking.SenderOf(string.Format(crowdAddress, n));
        Host.Change(world => others.Take(SocialGraph.MostRequests).Select((id, n) => (id, n)).ToList()
            .ForEach(each => world.Graph().Ask(each.id, victim.UserId, CrowdAddress(each.n))));
        Assert.Equal("對方收到的好友申請已滿。",
            Assert.Throws<Refusal>(() => Host.Change(world => world.Graph().Ask(others[^1], victim.UserId, CrowdAddress(others.Count)))).Message);

        // A player from another address is sent: the crowd's oldest request gives way, and the rest still wait.
        var late = Play(Save.Early, "late");
        late.Ask(new APIComFriendApply { Target = Targets([victim.UserId]) });
        var received = Friends(victim).Get(EFriendState.eRECEIVED);
        Assert.Equal(SocialGraph.MostRequests, received.Count);
        Assert.Contains(late.UserId, received);
        Assert.DoesNotContain(others[0], received);
        victim.Ask(new APIComFriendApply { Target = Targets([others[1]]) });
    }

    /// <summary>
    /// A crowd of strangers from as many lines as a player may be sent requests, one request each, fills that player's requests: another
    /// stranger is refused, but one that the player has met lately comes before them, and the crowd's oldest gives way to it.
    /// </summary>
    [Fact]
    public void A_crowd_of_strangers_from_many_lines_gives_way_to_a_player_that_the_one_asked_has_met()
    {
        var (victim, stranger, met) = (Play(Save.Early, "victim"), Play(Save.Early, "stranger"), Play(Save.Early, "met"));
        var crowd = Host.Change(world => Enumerable.Range(0, SocialGraph.MostRequests).Select(n => world.CreateUser($"路人{n}").Id).ToList());
        Host.Change(world => crowd.Select((id, n) => (id, n)).ToList()
            .ForEach(each => world.Graph().Ask(each.id, victim.UserId, AccountMaking.SenderOf($"2001:db8:{each.n + 1:x}::1"))));
        Host.Change(world => world.Graph().Meet(victim.UserId, met.UserId));

        Assert.Equal("對方收到的好友申請已滿。", stranger.Refused(new APIComFriendApply { Target = [victim.UserId] }));
        met.Ask(new APIComFriendApply { Target = [victim.UserId] });

        var received = Friends(victim).Get(EFriendState.eRECEIVED);
        Assert.Equal(SocialGraph.MostRequests, received.Count);
        Assert.Contains(met.UserId, received);
        Assert.DoesNotContain(crowd[0], received);
    }

    /// <summary>
    /// A crowd of friend requests goes on: each of its accounts asks many players, and together they fill one player's requests, from the
    /// stranger's own address or from as many lines as may wait. A stranger who has asked nobody else, and whom the player has never met,
    /// is sent all the same: the request of the account that has the most waiting gives way. A crowd account that asks next, with as
    /// many waiting as the others, is refused.
    /// </summary>
    [Theory]
    [InlineData("loopback")]
    [InlineData("2001:db8:{0:x}::1")]
    public void A_crowd_that_goes_on_asking_gives_way_to_a_stranger_who_has_asked_nobody_else(string crowdAddress)
    {
        var (victim, stranger) = (Play(Save.Early, "victim"), Play(Save.Early, "stranger"));
        // Two halves of the crowd ask two sets of others, so that none of those is sent more than may wait.
        var (crowd, others) = Host.Change(world => (
            Enumerable.Range(0, SocialGraph.MostRequests + 1).Select(n => world.CreateUser($"路人{n}").Id).ToList(),
            Enumerable.Range(0, 2 * (SocialGraph.MostRequests - 2)).Select(n => world.CreateUser($"旁人{n}").Id).Chunk(SocialGraph.MostRequests - 2).ToList()));
        Host.Change(world => crowd.Select((id, n) => (id, n)).ToList().ForEach(each =>
        {
            var address = AccountMaking.SenderOf(string.Format(CultureInfo.InvariantCulture, crowdAddress, each.n + 1));
            foreach (var other in others[each.n % 2]) world.Graph().Ask(each.id, other, address);
            if (each.n < SocialGraph.MostRequests) world.Graph().Ask(each.id, victim.UserId, address);
        }));

        stranger.Ask(new APIComFriendApply { Target = [victim.UserId] });
        var late = crowd[^1];
        Assert.Equal("對方收到的好友申請已滿。", Assert.Throws<Refusal>(() => Host.Change(world =>
            world.Graph().Ask(late, victim.UserId, AccountMaking.SenderOf(string.Format(CultureInfo.InvariantCulture, crowdAddress, crowd.Count))))).Message);

        var received = Friends(victim).Get(EFriendState.eRECEIVED);
        Assert.Equal(SocialGraph.MostRequests, received.Count);
        Assert.Contains(stranger.UserId, received);
        Assert.DoesNotContain(crowd[0], received);
    }

    [Fact]
    public void Requests_answers_farewells_and_mutes_are_seen_from_both_sides()
    {
        var (a, b) = (Play(Save.Early, "a"), Play(Save.Early, "b"));
        var (idA, idB) = (Id(a), Id(b));

        a.Ask(new APIComFriendApply { Target = [idB] });
        Assert.Equal("已經發送過好友申請了。", a.Refused(new APIComFriendApply { Target = [idB] }));
        Assert.Equal([idB], Friends(a).Get(EFriendState.eREQUESTED));
        Assert.Equal([idA], Friends(b).Get(EFriendState.eRECEIVED));

        b.Ask(new APIComFriendAccept { Target = [idA] });
        Assert.Equal([idB], Friends(a).Get(EFriendState.eFRIEND));
        Assert.Equal([idA], Friends(b).Get(EFriendState.eFRIEND));

        a.Ask(new APIComFriendIgnoreAdd { Target = [idB] });
        Assert.Empty(Friends(b).Get(EFriendState.eFRIEND));
        Assert.Equal([idB], Friends(a).Get(EFriendState.eMUTE));
        Assert.Empty(Friends(b).Get(EFriendState.eMUTE));
        Assert.Equal("請先將對方移出隱藏列表。", a.Refused(new APIComFriendApply { Target = [idB] }));
        Assert.Equal("無法向這位玩家提出申請。", b.Refused(new APIComFriendApply { Target = [idA] }));
        Assert.Empty(Friends(a).Get(EFriendState.eRECEIVED));

        a.Ask(new APIComFriendIgnoreDelete { Target = [idB] });
        Assert.Empty(Friends(a).GetAll());
        Assert.Equal("和這位玩家之間沒有好友關係或申請。", a.Refused(new APIComFriendDelete { Target = [idB] }));
        Assert.Equal("無法對自己提出申請。", a.Refused(new APIComFriendApply { Target = [idA] }));
        b.Ask(new APIComFriendApply { Target = [idA] });
        Assert.Equal([idB], Friends(a).Get(EFriendState.eRECEIVED));
    }

    [Fact]
    public void A_late_save_knows_somebody_in_every_relation_and_a_search_tells_the_relation()
    {
        var client = Play(Save.Late);
        var friends = Friends(client);

        foreach (var state in Enum.GetValues<EFriendState>())
            Assert.NotEmpty(friends.Get(state));
        Assert.Equal(50, friends.MAX!.FRND);
        var friend = friends.FRND![0];
        Assert.Equal((int)EFriendState.eFRIEND, client.Ask(new APIComFriendSearch { ID = friend.UID }).API!.FRD);
        Assert.Equal(0, client.Ask(new APIComFriendSearch { ID = 987654321 }).API!.UID);
        Assert.NotNull(client.Ask(new APIComFriendProfile { ID = friend.UID }).API!.TTL);
    }

    /// <summary>
    /// A row of the friend list or the search offers to follow a player into the room where it plays: only a friend is told that room,
    /// so that nobody who merely knows or guesses a user id learns where its player is and walks in after it.
    /// </summary>
    [Fact]
    public void Only_a_friend_is_told_the_room_where_a_player_plays()
    {
        var (player, friend, stranger) = (Play(Save.Late, "player"), Play(Save.Early, "friend"), Play(Save.Early, "stranger"));
        friend.Ask(new APIComFriendApply { Target = [player.UserId] });
        player.Ask(new APIComFriendAccept { Target = [friend.UserId] });
        var name = $"TQM_MASTER_A1_P{player.UserId}_M1";
        InRelayRoom(name, player);
        var room = player.Ask(new APIExploreRoomCreate { RoomName = name, FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });

        var seen = friend.Ask(new APIComFriendSearch { ID = player.UserId }).API!;
        Assert.Equal((name, 1), (seen.LAP, seen.LAA));
        Assert.Equal(name, Friends(friend).FRND!.Single(entry => entry.UID == player.UserId).LAP);

        var searched = stranger.Ask(new APIComFriendSearch { ID = player.UserId }).API!;
        Assert.Equal((player.UserId, (string?)null, 0), (searched.UID, searched.LAP, searched.LAA));
        stranger.Ask(new APIComFriendApply { Target = [player.UserId] });
        Assert.Null(Friends(player).GetAll().Single(entry => entry.UID == stranger.UserId).LAP);

        player.Ask(new APIComFriendIgnoreAdd { Target = [friend.UserId] });
        Assert.Null(friend.Ask(new APIComFriendSearch { ID = player.UserId }).API!.LAP);
    }

    /// <summary>
    /// A world saved while the friend graph was one record of the world's, pairs of ids, and the rankings one index of every earner: each
    /// relation and score reads into the users' own records and the ranking table, once, and the old records are no longer kept.
    /// </summary>
    [Fact]
    public void A_world_saved_with_one_friend_graph_and_one_rankings_index_keeps_every_relation_and_score()
    {
        var (a, b, c) = (Play(Save.Early, "a"), Play(Save.Early, "b"), Play(Save.Early, "c"));
        var (idA, idB, idC, gone) = (a.UserId, b.UserId, c.UserId, 999_999L);
        var began = Host.Read(world => world.Now).AddDays(-1).ToString("s");
        var file = Host.DatabaseFile;
        Restart(() =>
        {
            using var database = new Database(file);
            database.Execute("DELETE FROM states WHERE kind IN ('Friendships', 'EarlierRecords.RecordForm')");
            database.Execute("DELETE FROM rankings");
            // As the world kept them, with its users' ids in the places named @A, @B, @C and @GONE.
            string Ids(string json) => json.Replace("@BEGAN", began).Replace("@GONE", $"{gone}").Replace("@A", $"{idA}").Replace("@B", $"{idB}")
                .Replace("@C", $"{idC}");
            database.Execute("INSERT INTO states VALUES (0, 'SocialGraph', $1)", Ids("""
                {"Friends":[{"Item1":@A,"Item2":@B},{"Item1":@A,"Item2":@GONE}],"Requests":[{"Item1":@C,"Item2":@A}],
                "AskedFrom":{"@C":"192.0.2.9"},"Mutes":[{"Item1":@B,"Item2":@C}],"Recent":{"@A":[@C]}}
                """));
            database.Execute("INSERT INTO states VALUES (0, 'RankingIndex', $1)", Ids("""
                {"Version":2,"AdventBest":{"@A":777},"Earned":{"@B":{"Contribution":15,"Crafting":0,"Began":"@BEGAN"}}}
                """));
        });

        for (var start = 0; start < 2; start++)
        {
            var (ofA, ofB, ofC) = (Friends(a), Friends(b), Friends(c));
            Assert.Equal([idB], ofA.Get(EFriendState.eFRIEND));
            Assert.Equal([idC], ofA.Get(EFriendState.eRECEIVED));
            Assert.Equal([idC], ofA.RCNT!.Select(entry => entry.UID));
            Assert.Equal([idA], ofB.Get(EFriendState.eFRIEND));
            Assert.Equal([idC], ofB.Get(EFriendState.eMUTE));
            Assert.Equal([idA], ofC.Get(EFriendState.eREQUESTED));
            Assert.Equal("192.0.2.9", Host.Read(world => world.FindUser(idA)!.State<Friendships>().Received.Single().Address));
            Assert.Equal(777, a.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!.SELF!.SCORE);
            Assert.Contains(b.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!.LIST!, entry => entry.ID == idB && entry.SCORE == 15);
            Assert.Empty(Host.Read(world => world.Database.Query(row => row.GetString(0), "SELECT kind FROM states WHERE kind IN ('SocialGraph', 'RankingIndex')")));
            Restart();
        }
    }

    /// <summary>A world saved before the rankings' index was kept has every user's scores put into the ranking table from their own records.</summary>
    [Fact]
    public void A_world_saved_before_the_rankings_were_indexed_ranks_every_user_by_its_own_records()
    {
        var (a, b) = (Play(Save.Early, "a"), Play(Save.Early, "b"));
        Host.Change(a.Profile, user => user.State<AdventScores>().Best[Rankings.AdventEvent] = 777);
        Host.Change(b.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 15));
        var file = Host.DatabaseFile;
        Restart(() =>
        {
            using var database = new Database(file);
            database.Execute("DELETE FROM states WHERE kind = 'EarlierRecords.RecordForm'");
            database.Execute("DELETE FROM rankings");
        });

        Assert.Equal(777, a.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!.SELF!.SCORE);
        var board = b.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!;
        Assert.Equal(15, board.SELF!.SCORE);
        Assert.Contains(board.LIST!, entry => entry.ID == b.UserId && entry.SCORE == 15);
    }

    /// <summary>
    /// A world saved while the ranking table kept its rows alone, with no counts of their order: its counts are made from its rows as it
    /// starts, and every place is as it was.
    /// </summary>
    [Fact]
    public void A_world_saved_before_the_ranking_table_kept_counts_places_every_player_as_before()
    {
        var players = Enumerable.Range(0, 4).Select(n => Play(Save.Early, $"p{n}")).ToList();
        foreach (var (n, player) in players.Index())
            Host.Change(player.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 100_000 + n % 2));
        int[] Places() => [.. players.Select(player => player.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!.SELF!.RANK)];
        var before = Places();
        var file = Host.DatabaseFile;
        Restart(() =>
        {
            using var database = new Database(file);
            database.Execute("DELETE FROM ranking_counts; DELETE FROM ranking_cohorts; UPDATE rankings SET cohort = 0");
            database.Execute("UPDATE states SET json = '{\"Version\":1}' WHERE kind = 'EarlierRecords.RecordForm'");
        });

        // The better score first, and of two alike the lower id.
        var order = players.Index().OrderByDescending(player => player.Index % 2).ThenBy(player => player.Item.UserId).Select(player => player.Index).ToList();
        Assert.Equal(players.Index().Select(player => order.IndexOf(player.Index) + 1), before.Select(place => place - before.Min() + 1));
        Assert.Equal(before, Places());
    }

    [Fact]
    public void Chat_lines_and_comments_pass_the_word_check_and_titles_must_be_held()
    {
        var client = Play(Save.Late);

        client.Ask(new APIComChatMessage { MSG = "一起去湖邊吧" });
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIComChatLobby { MSG = "你這個笨蛋" }));
        Assert.Equal("文字太長了。", client.Refused(new APIComChatMessage { MSG = new string('長', 61) }));

        // Marks heaped on a letter, and a text that shows nothing; an empty comment is none, and clears it.
        const string Heaped = "笨\u0301\u0301\u0301\u0301\u0301\u0301";
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIComChatMessage { MSG = "採藥" + Heaped }));
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIComProfileComment { Comment = Heaped }));
        Assert.Equal("請輸入文字。", client.Refused(new APIComProfileComment { Comment = "\u3164\u2800\u3000" }));
        client.Ask(new APIComProfileComment { Comment = "" });
        Assert.Equal("", client.Ask(new APIComProfileInfo()).API!.CMT);

        client.Ask(new APIComProfileComment { Comment = "歡迎一起採藥" });
        Assert.Equal("尚未獲得這個稱號。", client.Refused(new APIComProfileTitle { Request = new DegreeInfo { DF = 209, STP = 1 } }));
        client.Ask(new APIComProfileTitle { Request = new DegreeInfo { DF = 203, STP = 2 } });

        var profile = client.Ask(new APIComProfileInfo()).API!;
        Assert.Equal(("歡迎一起採藥", 203, 2), (profile.CMT, profile.TTL!.DF, profile.TTL.STP));
        Assert.Contains(profile.TTLS!, title => title is { DF: 203, STP: 1 });
    }

    [Theory]
    [InlineData("БЛЯТЬ")]
    [InlineData("хуйня")]
    [InlineData("ΠΟΥΣΤΗΣ")]
    [InlineData("ՊՈՌՆԻԿ")]
    [InlineData("존나")]
    [InlineData("肏")]
    [InlineData("ちんこ")]
    [InlineData("CAO你MA")]
    public void An_oath_of_any_script_that_the_world_admits_is_kept_as_no_comment_line_or_name(string oath)
    {
        var client = Play(Save.Late);
        client.Ask(new APIComProfileComment { Comment = "歡迎一起採藥" });
        var name = Host.Stored(client.Profile).Profile.Name;

        Assert.Equal("含有無法使用的文字。", client.Refused(new APIComProfileComment { Comment = oath }));
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIComChatMessage { MSG = oath }));
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIHomeSalonChoose
            { CharacterID = Party.HeroId, Appearance = new((int)eRaceKind.Human_Female, 1, 1, 1, 1, 1) { NAME = oath } }));
        Assert.Equal(("歡迎一起採藥", name), (client.Ask(new APIComProfileInfo()).API!.CMT, Host.Stored(client.Profile).Profile.Name));
    }

    [Fact]
    public void Every_rankings_period_says_of_itself_what_the_clock_says()
    {
        var client = Play(Save.Late);
        // Half past the hour, when the hour's start and the asking lie apart.
        var before = Host.Read(world => world.Now);
        Host.Clock.Advance(TimeSpan.FromMinutes((90 - before.Minute) % 60));
        var now = Host.Read(world => world.Now);
        var periods = client.Ask(new APIHomeRankingSummary()).API!.LIST!;
        var asked = Host.Read(world => world.Now);

        Assert.All(periods, period =>
        {
            var (start, end, counted) = (DateTime.Parse(period.START_DT!), DateTime.Parse(period.END_DT!), DateTime.Parse(period.LAST_UPDATE_DT!));
            Assert.True(counted <= asked, $"{period.NA} was last counted at {counted}, after {asked}");
            if ((eRankingState)period.STATE is eRankingState.Count or eRankingState.Finish)
                Assert.True(end < now, $"{period.NA} is {(eRankingState)period.STATE} but ends at {end}, after {now}");
            else
                Assert.True(start <= now && now <= end, $"{period.NA} is {(eRankingState)period.STATE} from {start} to {end}, but it is {now}");
            // An open period counts the points earned up to the asking, so it says that it was counted then, not at the hour before.
            if ((eRankingState)period.STATE == eRankingState.Opening)
                Assert.InRange(counted, now, asked);
        });
    }

    [Fact]
    public void Rankings_repeat_the_period_asked_for_and_their_thresholds_ascend()
    {
        var client = Play(Save.Late);
        var periods = client.Ask(new APIHomeRankingSummary()).API!.LIST!;

        Assert.Equal(9, periods.Count(period => period.TYPE == 1));
        Assert.Contains(periods, period => period is { TYPE: 3, STATE: 2, FACTOR: 1 });
        var page = client.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 4 }).API!;
        Assert.Equal((1, 4), (page.INFO!.TYPE, page.INFO.CYC));
        Assert.Equal(Enumerable.Range(1, page.LIST!.Length), page.LIST.Select(entry => entry.RANK));
        Assert.True(page.LIST.Zip(page.LIST.Skip(1)).All(pair => pair.First.SCORE >= pair.Second.SCORE));

        var thresholds = client.Ask(new APIHomeRankingScoreRewardShow { TYPE = 1, Cycle = 9 }).API!.REW_SCORE!;
        Assert.Equal(thresholds.Select(entry => entry.SCORE).Order(), thresholds.Select(entry => entry.SCORE));
        Assert.Empty(client.Ask(new APIHomeRankingTopRewardShow { TYPE = 4, Cycle = 1 }).API!.REW!);

        // Each band's border is the lowest score placed within it; one that the board does not reach has none.
        var board = client.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!.LIST!;
        var bands = client.Ask(new APIHomeRankingTopRewardShow { TYPE = 1, Cycle = 9 }).API!.REW!;
        Assert.InRange(board.Length, 4, 10);
        Assert.Equal([board[0].SCORE, board[2].SCORE, board[^1].SCORE, 0L], bands.Select(band => band.BD_SCORE));
        Assert.Equal("沒有這一期的排行榜。", client.Refused(new APIHomeRankingTopShow { TYPE = 2, Cycle = 4 }));

        var friends = client.Ask(new APIHomeRankingFriendShow { TYPE = 1, Cycle = 9 }).API!;
        Assert.Equal(Id(client), friends.SELF!.ID);
        Assert.Equal(2, friends.LIST!.Length);
    }

    [Fact]
    public void A_player_is_ranked_by_the_points_it_earned_and_not_in_a_period_that_ended_before_it_began()
    {
        var client = Play(Save.Early);
        var own = Id(client);
        // Out of the hours in which the month that ended is tallied.
        if (Host.Read(world => world.Now) is { Day: 1 } now && now.TimeOfDay < Rankings.Tally)
            Host.Clock.Advance(Rankings.Tally);
        var periods = client.Ask(new APIHomeRankingSummary()).API!.LIST!;
        var latest = (int type) => periods.Where(period => period.TYPE == type).Max(period => period.CYC);
        long Mine(int type, int cycle) => client.Ask(new APIHomeRankingTopShow { TYPE = type, Cycle = cycle }).API!.SELF!.SCORE;
        Assert.Equal(0, Mine(1, latest(1)));

        Host.Change(client.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 15));
        var board = client.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = latest(1) }).API!;
        Assert.Equal(15, board.SELF!.SCORE);
        Assert.Contains(board.LIST!, entry => entry.ID == own && entry.SCORE == 15);

        // The alchemists' latest period is this month's, and counts the points of the crafts made in it; the one before ended before
        // this player was made.
        Host.Change(client.Profile, user => user.State<AlchemyPoints>().Total += 12);
        Assert.Equal((12L, 0L, 0L), (Mine(2, latest(2)), Mine(2, latest(2) - 1), Mine(1, latest(1) - 1)));
    }

    [Fact]
    public void A_period_is_tallied_only_in_the_hours_after_its_month_ends_and_the_month_begun_opens_after()
    {
        var client = Play(Save.Late);
        var now = Host.Read(world => world.Now);
        var turn = new DateTime(now.Year, now.Month, 1).AddMonths(1);
        (eRankingState State, string End)[] Latest() => [.. client.Ask(new APIHomeRankingSummary()).API!.LIST!
            .GroupBy(period => period.TYPE).OrderBy(kind => kind.Key)
            .Select(kind => kind.MaxBy(period => period.CYC)!).Select(period => ((eRankingState)period.STATE, period.END_DT![..10]))];
        string Day(DateTime at) => at.ToString("yyyy-MM-dd");

        // Just after the turn the month that ended is tallied; the advent battle's period, which battles are scored for, stays open.
        Host.Clock.Now = turn.AddHours(1);
        Assert.Equal([(eRankingState.Count, Day(turn.AddDays(-1))), (eRankingState.Count, Day(turn.AddDays(-1))),
            (eRankingState.Opening, Day(turn.AddMonths(1).AddDays(-1))), (eRankingState.Count, Day(turn.AddDays(-1)))], Latest());

        // Once the tally is done, and through the month, every kind's latest period runs through the month begun, the events' with
        // the events being held.
        foreach (var later in new[] { turn + Rankings.Tally, turn.AddDays(14) })
        {
            Host.Clock.Now = later;
            Assert.All(Latest(), latest => Assert.Equal((eRankingState.Opening, Day(turn.AddMonths(1).AddDays(-1))), latest));
        }
    }

    [Fact]
    public void A_board_shows_every_other_player_by_a_face_of_its_own_leader()
    {
        var client = Play(Save.Late);
        var page = client.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!;
        var own = Id(client);

        var others = page.LIST!.Where(entry => entry.ID != own).ToList();
        Assert.True(others.Count >= 5, $"{others.Count} others");
        Assert.True(others.Select(entry => entry.CH).Distinct().Count() == others.Count, string.Join(", ", others.Select(entry => entry.CH)));
        Assert.All(others, entry => Assert.NotNull(Host.Tables.Characters.Find(entry.CH)));
    }
}
