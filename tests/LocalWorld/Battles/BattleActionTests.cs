using UseSkill = Greenvine.Game.APIBattleFinish.Request.UseSkill;

namespace Greenvine.LocalWorld.Tests;

public sealed class BattleActionTests() : WorldTest(StandingClock())
{
    const int Jelly = 3101, Rabbit = 901, Dragon = 2301;
    const int Pack = 1, Lair = 2;
    const int Hunter = 4, TreasureSense = 3031;
    const int Thief = 8, PocketMoney = 3072, ThiefLevel = 14;
    const int Herb = 10710001, Bomb = 10790001;

    /// <summary>Long enough for a used-up enemy spot to come back.</summary>
    static readonly TimeSpan SpotBack = TimeSpan.FromMinutes(1);

    /// <summary>What a victory over the pack pays: the ether of a level-5 enemy by the world's economy.</summary>
    int PackEther => Host.Tables.Economy.BattleEther + Host.Tables.Economy.BattleEtherPerLevel * 5;

    [Fact]
    public void A_victory_pays_for_the_enemies_defeated_takes_the_items_used_and_is_reported_once()
    {
        var client = Explorer();
        long bomb = 0;
        Host.Change(client.Profile, user => bomb = user.GiveItem(10200001).ID);
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var start = Start(client, Pack);
        var answer = client.Ask(Finish(Pack, kills: [1, 1, 3], used: [bomb, bomb]));

        var (result, stored) = (answer.API!, Host.Stored(client.Profile));
        Assert.Equal([(1, Jelly, 5), (2, Rabbit, 5)], start.ENM.Select(enemy => (enemy.NO, enemy.DF, enemy.LV)));
        Assert.Equal((PackEther, ether + PackEther, start.ENM[0].SPEC.EXP), (result.AET, stored.Wallet[EWealthKind.eETHER], result.EXP));
        Assert.Equal((result.EXP, stored.Party.Leader.Exp), (result.PT[0].AF.EXP - result.PT[0].BF.EXP, result.PT[0].AF.EXP));
        Assert.Equal(Assert.Single(result.DR!).ID, Assert.Single(answer.INV_ADD!.RCK!).ID);
        Assert.NotEmpty(Assert.Single(result.ENS_UP!).RP!);
        Assert.Null(stored.Inventory.Find(bomb));
        client.Refused(Finish(Pack, kills: [1]));
    }

    [Theory]
    [InlineData(28, 28)]
    [InlineData(10, 10)]
    [InlineData(0, 0)]
    public void A_victory_reports_the_ether_that_the_wallet_took_where_its_cap_leaves_room_for_less(int room, int reported)
    {
        var client = Explorer();
        Host.Change(client.Profile, user => user.GiveWealth(EWealthKind.eETHER, WealthRules.MostWealth - room - user.Wallet[EWealthKind.eETHER]));

        Start(client, Pack);
        var result = client.Ask(Finish(Pack, kills: [1, 1, 3])).API!;

        Assert.Equal((reported, WealthRules.MostWealth - room + reported), (result.AET, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]));
    }

    [Fact]
    public void A_battle_reported_won_sooner_than_it_can_be_fought_pays_nothing_and_one_joined_late_lasts_from_its_own_join()
    {
        var (owner, guest) = (Explorer("owner"), Explorer("guest"));
        var ether = Host.Stored(owner.Profile).Wallet[EWealthKind.eETHER];

        owner.Ask(new APIExploreDungeonBattleStart { BattleID = Pack });
        Host.Clock.Advance(BattleEndActions.FastestBattle - TimeSpan.FromSeconds(1));
        guest.Ask(new APIExploreFieldBattleJoin { User = owner.UserId });
        owner.Refused(Finish(Pack, kills: [1, 1, 3]));
        Assert.Equal(ether, Host.Stored(owner.Profile).Wallet[EWealthKind.eETHER]);

        Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(PackEther, owner.Ask(Finish(Pack, kills: [1, 1, 3])).API!.AET);
        guest.Refused(Finish(Pack, kills: [1, 1, 3]));
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        Assert.Equal(PackEther, guest.Ask(Finish(Pack, kills: [1, 1, 3])).API!.AET);
    }

    /// <summary>
    /// A spot yields once until the time that the world gave for it, whatever the client reports: an enemy fought again at once pays
    /// nothing and keeps its time, a gathering point is refused, an obstacle goes off and yields nothing; once the time has come, each
    /// yields again.
    /// </summary>
    [Fact]
    public void A_used_up_spot_of_any_kind_yields_nothing_until_the_time_the_world_gave_for_it()
    {
        var client = Explorer();
        long[] bombs = [];
        Host.Change(client.Profile, user =>
        {
            user.Exploration().EnterFloor(101, 1,
            [
                new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5, Contents = [Rabbit] },
                new Spot(SpotKind.Pickup, 1, 2) { Contents = [Herb] },
                new Spot(SpotKind.Gimmick, 1, 3) { Contents = [Herb], Tools = [Bomb] },
            ]);
            bombs = [.. Enumerable.Range(0, 3).Select(_ => user.GiveItem(Bomb).ID)];
        });

        Start(client, Pack);
        var first = client.Ask(Finish(Pack, kills: [1, 1, 3])).API!;
        client.Ask(new APIExploreFieldSpotPick { SpotID = 1 });
        Assert.NotEmpty(client.Ask(new APIExploreFieldGimmickActivate { NO = 1, ItemID = bombs[0] }).INV_ADD!.RCK!);
        Assert.NotEmpty(Assert.Single(first.ENS_UP!).RP!);
        var (ether, exp, held) = (Host.Stored(client.Profile).Wallet[EWealthKind.eETHER], Host.Stored(client.Profile).Party.Leader.Exp,
            Host.Stored(client.Profile).Inventory.Items.Count);

        Start(client, Pack);
        var again = client.Ask(Finish(Pack, kills: [1, 1, 3])).API!;
        Assert.Equal((0, 0, 0), (again.AET, again.EXP, again.DR!.Length));
        Assert.Equal(first.ENS_UP![0].RP, again.ENS_UP![0].RP);
        Assert.Equal("這裡已經採集過了。", client.Refused(new APIExploreFieldSpotPick { SpotID = 1 }));
        Assert.Null(client.Ask(new APIExploreFieldGimmickActivate { NO = 1, ItemID = bombs[1] }).INV_ADD?.RCK);
        var stored = Host.Stored(client.Profile);
        Assert.Equal((ether, exp, held - 1), (stored.Wallet[EWealthKind.eETHER], stored.Party.Leader.Exp, stored.Inventory.Items.Count));

        Host.Clock.Advance(TimeSpan.FromSeconds(300));
        Start(client, Pack);
        Assert.True(client.Ask(Finish(Pack, kills: [1, 1, 3])).API!.AET > 0);
        client.Ask(new APIExploreFieldSpotPick { SpotID = 1 });
        Assert.NotEmpty(client.Ask(new APIExploreFieldGimmickActivate { NO = 1, ItemID = bombs[2] }).INV_ADD!.RCK!);
    }

    /// <summary>A second account of the room joins the owner's battle once; one who only read the room's number joins none.</summary>
    [Fact]
    public void A_battle_is_joined_once_and_only_by_a_member_of_the_relay_room_that_holds_it()
    {
        var (owner, second) = (Explorer("owner"), Explorer("second"));
        var stranger = Play(Save.Early, "stranger");
        var room = Host.Stored(owner.Profile).Exploration().Room;
        stranger.Refused(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(stranger.Profile, user => user.Exploration().Room = room);
        var join = new APIExploreFieldBattleJoin { User = owner.UserId };
        Start(owner, Pack);

        stranger.Refused(join);
        second.Ask(join);
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        second.Ask(Finish(Pack, kills: [1]));
        var ether = Host.Stored(second.Profile).Wallet[EWealthKind.eETHER];
        second.Refused(join);
        second.Refused(Finish(Pack, kills: [1]));

        Assert.Equal(ether, Host.Stored(second.Profile).Wallet[EWealthKind.eETHER]);
    }

    /// <summary>
    /// A party falls together and only its owner may go on, so a battle that the owner gave up lost is lost for all who joined it: none of
    /// them is paid for reporting it won after, nor does any of its enemies fall for them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_joined_battle_that_its_owner_gave_up_lost_is_won_by_none_who_joined_it(bool isGivenUp)
    {
        var (owner, guest) = (Explorer("owner"), Explorer("guest"));
        Start(owner, Pack);
        guest.Ask(new APIExploreFieldBattleJoin { User = owner.UserId });
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        var ether = Host.Stored(guest.Profile).Wallet[EWealthKind.eETHER];

        if (isGivenUp)
            owner.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = Pack });
        else
            owner.Ask(Finish(Pack, kills: [1, 1, 3]));
        if (isGivenUp)
            Assert.Equal("這場戰鬥已經輸了。", guest.Refused(Finish(Pack, kills: [1, 1, 3])));
        else
            guest.Ask(Finish(Pack, kills: [1, 1, 3]));

        Assert.Equal(ether + (isGivenUp ? 0 : PackEther), Host.Stored(guest.Profile).Wallet[EWealthKind.eETHER]);
        guest.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = Pack });
    }

    [Fact]
    public void A_bag_already_over_its_size_gets_no_more_drops_while_a_full_one_still_takes_a_victorys()
    {
        var client = Explorer();
        Host.Change(client.Profile, user => user.GiveItems(10250005, user.Inventory.RoomInBag));

        Start(client, Pack);
        Assert.Single(client.Ask(Finish(Pack, kills: [1])).API!.DR!);
        Host.Clock.Advance(SpotBack);
        Start(client, Pack);
        var over = client.Ask(Finish(Pack, kills: [1])).API!;

        Assert.Empty(over.DR!);
        Assert.Equal(PackEther, over.AET);
        Assert.Equal(-1, Host.Stored(client.Profile).Inventory.RoomInBag);
    }

    [Fact]
    public void A_member_at_the_level_cap_is_reported_with_a_level_that_ends_where_it_begins_so_that_its_gauge_reads_full()
    {
        var client = Explorer(save: Save.Late);
        Start(client, Pack);
        var result = client.Ask(Finish(Pack, kills: [1, 1, 3])).API!;

        var capped = result.PT.Where(member => member.AF.LV == member.AF.LVCAP).ToList();
        Assert.NotEmpty(capped);
        Assert.All(capped, member => Assert.Equal((member.AF.THR_L, member.BF.THR_L), (member.AF.THR_H, member.BF.THR_H)));
        Assert.All(result.PT.Where(member => member.AF.LV < member.AF.LVCAP), member => Assert.True(member.AF.THR_H > member.AF.EXP));
    }

    /// <summary>
    /// What a spot brings, its company and their chests, is drawn when it is first met and met again when the party flees and comes back,
    /// however often; a spot that has been used up, or left for as long as it would take to come back, brings a fresh draw.
    /// </summary>
    [Fact]
    public void A_spot_met_again_after_a_flight_brings_the_same_enemies_and_chests_until_it_is_used_up()
    {
        var client = Explorer();
        string Met() => string.Join(",", Start(client, Pack).ENM.Select(enemy => $"{enemy.DF}:{enemy.DR}"));
        void Flee() => client.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, UseItem = [] });

        var first = Met();
        var again = Enumerable.Range(0, 10).Select(_ => { Flee(); return Met(); }).ToList();
        Assert.All(again, met => Assert.Equal(first, met));

        var draws = new HashSet<string> { first };
        for (var i = 0; i < 10; i++)
        {
            client.Ask(Finish(Pack, kills: [1]));
            Host.Clock.Advance(SpotBack);
            draws.Add(Met());
        }
        Flee();
        Host.Clock.Advance(SpotBack);
        draws.Add(Met());
        Assert.True(draws.Count > 1, "A spot used up and back always brought the same draw");
    }

    /// <summary>A party without the hunter's eye has no find drawn for its battles, and the find that a client reports of it pays nothing.</summary>
    [Fact]
    public void A_party_without_the_skill_has_no_treasure_find()
    {
        var client = Explorer();
        for (var i = 0; i < 20; i++)
        {
            Start(client, Pack);
            Assert.False(LuckOf(client).IsFound);
            var finish = Finish(Pack, kills: [1]);
            finish.UseSkillList = [new UseSkill { CHARADF = Party.HeroId, SKILLDF = TreasureSense, ENMTGT = new([1]) }];
            Assert.Single(client.Ask(finish).API!.DR!);
            Host.Clock.Advance(SpotBack);
        }
    }

    /// <summary>The luck that the world drew for the battle that the player is in.</summary>
    (bool IsFound, List<int> TheftAt) LuckOf(WorldClient client) =>
        Host.Read(world => world.FindUser(client.UserId)!.State<BattleSeat>() is var seat ? (seat.IsFound, seat.TheftAt.ToList()) : default);

    /// <summary>
    /// The hunter's eye doubles a victory's drops where the world drew a find for that battle as it began, however the client reports it: a
    /// client that reports a find after every victory, one that never does, and one that reports it only where a rare chest waits each
    /// have their drops doubled in just those battles, and the chance shows in each.
    /// </summary>
    [Fact]
    public void A_treasure_find_doubles_a_victorys_drops_where_the_world_drew_one_for_that_battle_whatever_the_client_reports()
    {
        const int Victories = 40;
        foreach (var (profile, reports) in new (string, Func<BattleEnemyInfo[], bool>)[]
            { ("always", _ => true), ("never", _ => false), ("chooser", enemies => enemies.Any(enemy => enemy.DR == (int)Foe.Chests.Rare)) })
        {
            var client = Explorer(profile);
            Host.Change(client.Profile, user => user.RaiseTo(user.GiveCharacter(Hunter), 10));
            var doubled = new List<bool>();
            for (var i = 0; i < Victories; i++)
            {
                var start = Start(client, Pack);
                var drawn = LuckOf(client).IsFound;
                var finish = Finish(Pack, kills: [.. start.ENM.Select(enemy => enemy.NO)]);
                if (reports(start.ENM))
                    finish.UseSkillList = [new UseSkill { CHARADF = Hunter, SKILLDF = TreasureSense, ENMTGT = new([1]) }];
                var drops = client.Ask(finish).API!.DR!.Length;
                var chests = start.ENM.Count(enemy => enemy.DR != (int)Foe.Chests.None);
                Assert.Equal(drawn ? 2 * chests : chests, drops);
                doubled.Add(drawn);
                Host.Change(client.Profile, user => user.Inventory.Items.RemoveAll(item => item.PLC == (int)EStorageKind.eRUCK && item.ID > 1000));
                Host.Clock.Advance(SpotBack);
            }

            Assert.InRange(doubled.Count(found => found), 1, Victories / 2);
        }
    }

    /// <summary>
    /// A thief steals where the world drew a theft for that battle as it began, in the normal attacks that the battle had time for,
    /// however the client reports it: a client that fights small battles without reporting a theft and then reports one from the dragon
    /// in every battle of the fastest length is paid a theft from the dragon only where the world drew one within those attacks, as is one
    /// that reports nothing, so that no theft saved up elsewhere is spent on the dragon; and a battle held open longer steals more.
    /// </summary>
    [Fact]
    public void A_theft_is_paid_where_the_world_drew_one_for_that_battle_within_the_attacks_it_had_time_for()
    {
        const int SmallBattles = 20, DragonBattles = 20;
        var dragonEther = (Host.Tables.Economy.BattleEther + Host.Tables.Economy.BattleEtherPerLevel * 30) * Host.Tables.Economy.BossEtherFactor;
        foreach (var (profile, reports) in new[] { ("banker", true), ("silent", false) })
        {
            var client = Explorer(profile);
            Host.Change(client.Profile, user => user.RaiseTo(user.GiveCharacter(Thief), ThiefLevel));
            for (var i = 0; i < SmallBattles; i++)
            {
                Start(client, Pack);
                client.Ask(Finish(Pack, kills: [1]));
                Host.Clock.Advance(SpotBack);
            }

            var (paid, drawn) = (0, 0);
            for (var i = 0; i < DragonBattles; i++)
            {
                Start(client, Lair);
                var theftAt = LuckOf(client).TheftAt;
                var finish = Finish(Lair, kills: [1]);
                if (reports)
                    finish.UseSkillList = [new UseSkill { CHARADF = Thief, SKILLDF = PocketMoney, ENMTGT = new([1]) }];
                var ether = client.Ask(finish).API!.AET;
                var isDrawn = theftAt is [> 0 and <= 3];
                Assert.Equal(isDrawn ? 2 * dragonEther : dragonEther, ether);
                (paid, drawn) = (paid + (ether > dragonEther ? 1 : 0), drawn + (isDrawn ? 1 : 0));
                Host.Clock.Advance(SpotBack);
            }

            // A battle of the fastest length holds three normal attacks by the world's clock, each a fifth's chance.
            Assert.InRange(paid, 1, DragonBattles - 3);
        }

        // Held open a minute, a battle has time for a theft from nearly every enemy that the world's draw gives one to.
        var patient = Explorer("patient");
        Host.Change(patient.Profile, user => user.RaiseTo(user.GiveCharacter(Thief), ThiefLevel));
        var robbed = 0;
        for (var i = 0; i < 10; i++)
        {
            Start(patient, Lair);
            Host.Clock.Advance(TimeSpan.FromMinutes(1));
            robbed += patient.Ask(Finish(Lair, kills: [1])).API!.AET > dragonEther ? 1 : 0;
            Host.Clock.Advance(SpotBack);
        }
        Assert.InRange(robbed, 9, 10);

        // The party's hero has no such skill, and a party without a thief steals nothing.
        var plain = Explorer("plain");
        Start(plain, Pack);
        Assert.All(LuckOf(plain).TheftAt, at => Assert.Equal(0, at));
        var forged = Finish(Pack, kills: [1]);
        forged.UseSkillList = [new UseSkill { CHARADF = Party.HeroId, SKILLDF = PocketMoney, ENMTGT = new([1]) }];
        Assert.Equal(PackEther, plain.Ask(forged).API!.AET);
    }

    // The stage has eight places: each joiner leaves one for every player who may still come, so that four can fight together.
    [Fact]
    public void Up_to_three_guests_of_the_same_room_join_the_same_enemies_once_and_share_the_places_left()
    {
        var owner = Explorer("owner", Save.Late);
        var guests = Enumerable.Range(1, 3).Select(number => Explorer("guest" + number, Save.Late)).ToList();
        var join = new APIExploreFieldBattleJoin { User = owner.UserId };
        guests[0].Refused(join);
        var start = Start(owner, Pack);
        Explorer("stranger", room: 8).Refused(join);

        var joined = guests.Select(guest => guest.Ask(join).API!).ToList();

        Assert.All(joined, one => Assert.Equal(start.ENM.Select(enemy => (enemy.DF, enemy.DR)), one.ENM!.Select(enemy => (enemy.DF, enemy.DR))));
        Assert.Equal([4, 2, 1, 1], [start.PT.Length, .. joined.Select(one => one.PT.Length)]);
        guests[0].Refused(new APIExploreFieldBattleRevive { ItemID = (int)EWealthKind.eCALL });
        guests[0].Ask(new APIExploreFieldBattleEscape { BattleID = Pack, UseItem = [] });
        guests[0].Refused(join);
    }

    [Fact]
    public void A_continue_and_a_rescue_cost_what_the_dialog_shows()
    {
        var client = Explorer(save: Save.Late);
        var before = Host.Stored(client.Profile);
        var (gems, ether) = (before.Wallet[EWealthKind.eCALL], before.Wallet[EWealthKind.eETHER]);
        var levels = Start(client, Pack).PT.Sum(member => member.STT!.LV);

        client.Refused(new APIExploreDungeonBattleRevive { ItemID = (int)EWealthKind.eETHER });
        client.Ask(new APIExploreDungeonBattleRevive { ItemID = (int)EWealthKind.eCALL });
        client.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = Pack, UseItem = [] });

        var wallet = Host.Stored(client.Profile).Wallet;
        Assert.Equal((gems - 10, ether - 20 * levels), (wallet[EWealthKind.eCALL], wallet[EWealthKind.eETHER]));
    }

    // The lists are nil on the wire when a request carries none: nothing was used and nobody was defeated.
    [Fact]
    public void A_battle_ended_without_lists_used_nothing_and_defeated_nobody()
    {
        var client = Explorer();
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        Start(client, Pack);
        Assert.Equal(0, client.Ask(new APIExploreDungeonBattleFinish { BattleID = Pack }).API!.AET);
        Start(client, Pack);
        client.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack });
        var levels = Start(client, Pack).PT.Sum(member => member.STT!.LV);
        client.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = Pack });

        client.Refused(new APIExploreDungeonBattleRevive { ItemID = (int)EWealthKind.eCALL });
        Assert.Equal(ether - 20 * levels, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
    }

    /// <summary>
    /// Big hits and critical hits count toward the ceiling no more often than the damage that the enemies' health bounds holds them, so
    /// holding the battle open longer stops raising it; a short battle is bounded by its time, as before.
    /// </summary>
    [Fact]
    public void The_ceiling_of_big_and_critical_hits_stops_growing_once_the_enemies_health_is_spent()
    {
        var client = Explorer();
        Start(client, Lair);
        List<AdventBattleScore> rows =
        [
            new() { eKind = EBattleScoreKind.eBIG_DAMAGE, score = 200, border = 500 },
            new() { eKind = EBattleScoreKind.eBIG_DAMAGE, score = 300, border = 2_000 },
            new() { eKind = EBattleScoreKind.eCRITICAL_ATACK, score = 100 },
        ];

        var (health, ceilings, lasted) = (0L, new List<long>(), 0);
        foreach (var held in new[] { 4, 60, 3_600, 36_000 })
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(held - lasted));
            lasted = held;
            Host.Change(client.Profile, user =>
            {
                health = user.State<BattleSeat>().Enemies.Sum(foe => (long)user.StatsOf(foe).HP);
                ceilings.Add(AdventScores.Ceiling(user, rows));
            });
        }

        Assert.True(ceilings[0] < ceilings[1], "A short battle is bounded by its time.");
        Assert.Equal(ceilings[2], ceilings[3]);
        // Every big hit counts once for each row whose border it reaches, and each row scores that whole count.
        var bigHits = 2 * health / 500 + 2 * health / 2_000;
        Assert.True(ceilings[3] <= (200 + 300) * bigHits + 100 * 2 * health, $"{ceilings[3]} for health {health}");
    }

    /// <summary>
    /// The event's rows shrink a score past their turn border, so the turns that count stop there: a battle held open for an hour or a day
    /// keeps no score above what one played through to the border at its best could, and a battle shorter than that is bounded by its time.
    /// </summary>
    [Fact]
    public void An_advent_battle_held_open_past_its_turn_border_keeps_no_more_than_one_played_through_to_it()
    {
        var client = Explorer();
        var rows = Host.Tables.Get<MasterAdventBattle>().FindAdventEvent(1)!.FindAdventBattle(Dragon)!.ScoreList;
        var border = AdventScores.MostTurns(rows);
        Assert.Equal(150, border);
        client.Ask(new APIExploreDungeonBattleStart { BattleID = Lair });

        var (ceilings, lasted) = (new List<long>(), 0);
        foreach (var held in new[] { 4, 60, border / 2, 3_600, 86_400 })
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(held - lasted));
            lasted = held;
            Host.Change(client.Profile, user => ceilings.Add(AdventScores.Ceiling(user, rows)));
        }
        Assert.True(ceilings[0] < ceilings[1] && ceilings[1] < ceilings[2], string.Join(", ", ceilings));
        Assert.Equal([ceilings[2], ceilings[2]], ceilings[3..]);

        var finish = Finish(Lair, kills: [2]);
        finish.Score = [1, (int)Math.Min(ceilings[2] + 1, int.MaxValue)];
        Assert.Equal(0, client.Ask(finish).API!.HISCR!.HI);
        Assert.Equal(0, Host.Stored(client.Profile).State<AdventScores>().Best.GetValueOrDefault(1));
    }

    /// <summary>
    /// An advent score's ceiling is of the fight that the world fielded: one player's party cannot keep a score that four players' parties
    /// could reach, which the owner of the battle of four keeps even after the others have left it; and a row for a character taking part
    /// counts once for each party that fielded it.
    /// </summary>
    [Fact]
    public void An_advent_score_is_bounded_by_the_side_that_fought_however_many_players_it_had()
    {
        var owner = Explorer("owner", Save.Late);
        var guests = Enumerable.Range(1, 3).Select(number => Explorer("guest" + number, Save.Late)).ToList();
        var solo = Explorer("solo", Save.Late, room: 8);
        var rows = Host.Tables.Get<MasterAdventBattle>().FindAdventEvent(1)!.FindAdventBattle(Dragon)!.ScoreList;
        List<AdventBattleScore> heroTakesPart = [new() { eKind = EBattleScoreKind.eUSE_CHAR, score = 2_000, border = Party.HeroId }];
        // the one player's battle begins first, so that it has had the longer time
        Start(solo, Lair);
        Start(owner, Lair);
        guests.ForEach(guest => guest.Ask(new APIExploreFieldBattleJoin { User = owner.UserId }));
        Host.Clock.Advance(TimeSpan.FromMinutes(1));

        var (four, one) = (CeilingOf(owner, rows), CeilingOf(solo, rows));
        Assert.True(one < four, $"{one} for one player, {four} for four");
        Assert.Equal((8_000, 2_000), (CeilingOf(owner, heroTakesPart), CeilingOf(solo, heroTakesPart)));
        guests.ForEach(guest => guest.Ask(Finish(Lair, kills: [])));
        Assert.Equal(four, CeilingOf(owner, rows));

        var score = (int)Math.Min(four, int.MaxValue);
        Assert.Equal([0, score], new[] { solo, owner }.Select(client =>
        {
            var finish = Finish(Lair, kills: [2]);
            finish.Score = [1, score];
            client.Ask(finish);
            return Host.Stored(client.Profile).State<AdventScores>().Best.GetValueOrDefault(1);
        }));

        long CeilingOf(WorldClient client, List<AdventBattleScore> scored)
        {
            long ceiling = 0;
            Host.Change(client.Profile, user => ceiling = AdventScores.Ceiling(user, scored));
            return ceiling;
        }
    }

    [Fact]
    public void Only_a_battle_against_the_events_boss_sets_a_high_score_and_never_one_above_what_it_could_give()
    {
        var client = Explorer();

        Assert.Equal([0, 0, 700, 700, 800, 800], new[] { (Pack, 900), (Lair, 700), (Lair, 300), (Lair, 800), (Lair, 2_000_000_000), (Lair, 900) }
            .Select(BestBefore));

        long BestBefore((int Spot, int Score) battle)
        {
            Host.Clock.Advance(SpotBack);
            Start(client, battle.Spot);
            var finish = Finish(battle.Spot, kills: []);
            finish.Score = [1, battle.Score];
            return client.Ask(finish).API!.HISCR!.HI;
        }
    }

    [Fact]
    public void Every_enemy_has_real_items_to_drop()
    {
        var tables = new MasterTables(ContentFolder);
        var drops = EnemyDrops.All(tables);

        Assert.Empty(tables.Enemies.List.Select(enemy => enemy.DF).Except(drops.Select(row => row.Enemy)));
        Assert.All(drops.SelectMany(row => row.Plain.Concat(row.Rare)), df => Assert.NotNull(tables.Items.Find(df)));
    }

    [Fact]
    public void The_kill_that_reaches_a_title_step_announces_the_title_with_a_banner()
    {
        const int HunterTitle = 101;
        var client = Explorer();
        Host.Change(client.Profile, user => user.State<MissionBook>().On(user.World.Today).TitleCounts[HunterTitle] = 9);

        Start(client, Pack);
        var answer = client.Ask(Finish(Pack, kills: [1]));

        var name = Host.Stored(client.Profile).Tables.Get<MasterDegree>().Find(HunterTitle, 1)!.NAME;
        var banner = Assert.Single(answer.POP!);
        Assert.Equal((NetworkDefine.GuidePopup, $"獲得稱號「{name}」！"), (banner.TYPE, banner.MSG));
        Start(client, Pack);
        Assert.Null(client.Ask(Finish(Pack, kills: [1])).POP);
    }

    /// <summary>Starts a battle and lets it last as long as the quickest play of it.</summary>
    // The galleries open from the meadow and from the ember trail: the floor's enemy is one spot whichever way the player came down.
    [Fact]
    public void A_dungeon_enemy_beaten_pays_nothing_again_until_its_time_from_either_field_that_leads_down()
    {
        const int Gallery = 101;
        var client = Play(Save.Late);
        var floor = new APIExploreDungeonFloorCreate.Request.PosInfo { SPT = [], GIM = [], ENS = [new() { POS = 101, CNT = 1 }] };
        int Win(int area)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = $"down from {area}", FieldID = area }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, floor) });
            var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.First();
            var foes = Start(client, enemy.NO).ENM;
            var answer = client.Ask(Finish(enemy.NO, [.. foes.Select(foe => foe.NO)])).API!;
            client.Ask(new APIExploreRoomLeave());
            return answer.EXP;
        }

        Assert.True(Win(1) > 0);
        Assert.Equal([0, 0], new[] { Win(1), Win(4) });
        Host.Clock.Advance(SpotBack);
        Assert.True(Win(4) > 0);
    }

    // The count is the battle's own: one blaze art with the gauge carried in, and no more than one a second after; the total never wraps.
    [Fact]
    public void The_blaze_arts_a_battle_reports_count_as_far_as_the_battle_could_hold_them()
    {
        var client = Explorer();
        var totals = new List<int>();
        foreach (var reported in new[] { 2, int.MaxValue, -5, int.MaxValue })
        {
            Start(client, Pack);
            client.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, BlazeArtsCount = reported });
            totals.Add(Host.Stored(client.Profile).Party.BlazeArtsUsed);
        }

        // Each battle here lasts the shortest won battle, three seconds.
        Assert.Equal([2, 6, 6, 10], totals);
        Host.Change(client.Profile, user => user.Party.BlazeArtsUsed = int.MaxValue - 1);
        Start(client, Pack);
        client.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, BlazeArtsCount = 3 });
        Assert.Equal(int.MaxValue, Host.Stored(client.Profile).Party.BlazeArtsUsed);
    }

    /// <summary>
    /// A battle is won where it was fought: its player goes to no other area until its end, where a spot has the same number, and
    /// neither spot is used up by the try; reported where it began, it pays once, and that spot alone waits for its time.
    /// </summary>
    [Fact]
    public void A_battle_is_won_where_it_began_as_its_player_goes_nowhere_else_before_its_end()
    {
        var areas = Host.Tables.Get<MasterAreaInfo>().List.Select(area => area.iAreaId).Distinct()
            .ToDictionary(id => id, id => SpotCatalogue.OfArea(Host.Tables, id).Where(spot => spot.Kind == SpotKind.Enemy).ToList());
        var (here, there, number) = (from one in areas
                                     from other in areas
                                     where one.Key != other.Key
                                     from spot in one.Value
                                     where other.Value.Exists(twin => twin.Number == spot.Number)
                                     select (one.Key, other.Key, spot.Number)).First();
        var client = Play(Save.Late);
        InRelayRoom("field", client);
        long RoomOf(int area) => client.Ask(new APIExploreRoomCreate { RoomName = "field", FieldID = area }).API!.RID;
        FieldData Enter(int area) => client.Ask(new APIExploreFieldEnter2 { RoomID = RoomOf(area) }).API!;
        string RespawnOf(FieldData field) => field.ENS!.Single(spot => spot.NO == number).RP!;
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var elsewhere = RoomOf(there);

        Enter(here);
        var start = client.Ask(new APIExploreFieldBattleStart { BattleID = number }).API!;
        int[] kills = [.. start.ENM.Select(foe => foe.NO)];
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        Assert.Equal(Whereabouts.InBattle, client.Refused(new APIExploreFieldEnter2 { RoomID = elsewhere }));
        Assert.Equal(ether, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);

        var won = client.Ask(FieldFinish(number, kills)).API!;
        Assert.True(won.EXP > 0 && won.AET > 0);
        Assert.NotEqual("", RespawnOf(Enter(here)));
        Assert.Equal("", RespawnOf(Enter(there)));
    }

    /// <summary>
    /// A companion who fights in a battle that is still open stays with it: the party is not changed, and nobody is sent on a treasure hunt,
    /// at once or for its time, until the battle is over, so that it is never paid for a battle and an exploration that it was in at once.
    /// </summary>
    [Theory]
    [InlineData(eHuntReturnType.TimeElapsed)]
    [InlineData(eHuntReturnType.Immediate)]
    public void A_companion_fighting_in_an_open_battle_is_sent_on_no_hunt_until_it_is_over(eHuntReturnType type)
    {
        const int Meadow = 1, Companion = 3;
        var client = Explorer();
        Host.Change(client.Profile, user => user.GiveWealth(EWealthKind.eCALL, 10));
        Assert.Contains(Host.Stored(client.Profile).Party.Formation, slot => slot.DF == Companion);
        Start(client, Pack);
        var alone = new APIExploreFieldPartyMemberChoose { Formation = [new FormationInfo { NO = 1, DF = Party.HeroId }] };
        var form = new HuntForm { FID = 1, FRM = [new FormationInfo { NO = 1, DF = Companion }] };
        var depart = new APIComHuntStart { HuntID = Meadow, FormID = 1, ReturnType = type, WealthDF = (int)EWealthKind.eCALL };

        Assert.Equal(Whereabouts.InBattle, client.Refused(alone));
        Assert.Equal(Whereabouts.InBattle, client.Refused(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = form }));
        Assert.Equal(Whereabouts.InBattle, client.Refused(depart));
        client.Ask(Finish(Pack, kills: [1, 2]));
        client.Ask(alone);
        client.Ask(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = form });
        client.Ask(depart);
    }

    BattleStart Start(WorldClient client, int spot)
    {
        var start = client.Ask(new APIExploreDungeonBattleStart { BattleID = spot }).API!;
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        return start;
    }

    static APIExploreDungeonBattleFinish Finish(int spot, int[] kills, long[]? used = null) =>
        new() { BattleID = spot, KillEnemy = kills, UseItem = used ?? [], UseSkillList = [] };

    static APIExploreFieldBattleFinish FieldFinish(int spot, int[] kills) => new() { BattleID = spot, KillEnemy = kills, UseItem = [], UseSkillList = [] };

    readonly Dictionary<long, long> rooms = [];

    /// <summary>A player on a floor with two enemy spots, in the relay's room of the number and the world's room that it holds.</summary>
    WorldClient Explorer(string profile = "player", Save save = Save.Early, long room = 7)
    {
        var client = Play(save, profile);
        InRelayRoom($"room{room}", client);
        if (!rooms.TryGetValue(room, out var id))
            rooms[room] = id = client.Ask(new APIExploreRoomCreate { RoomName = $"room{room}", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = id });
        Host.Change(profile, user =>
        {
            user.Exploration().EnterFloor(101, 1,
            [
                new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5, Contents = [Rabbit] },
                new Spot(SpotKind.Enemy, Lair, 2) { Subject = Dragon, Level = 30 },
            ]);
        });
        return client;
    }
}
