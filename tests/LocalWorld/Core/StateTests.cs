/*
 * Checks what the world keeps of a player and what it tells the client: states, wealth, items,
 * levels, seeded saves and the tutorial's rewards. Tests arrange a player through Host.SeedAccount
 * and Host.Change, or through a client from Play, and then read the result with Host.Stored or
 * from an answer. The tutorial tests also take the client's shipped battle answers as the expected
 * values, so a change to those files or to the level curve can fail them. Amounts are mostly
 * compared with a balance read beforehand, not with fixed numbers.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class StateTests : WorldTest
{
    /// <summary>
    /// Any material will do for these tests, so the first in the item table is taken; First throws
    /// if the table has none.
    /// </summary>
    int Material => Host.Tables.Items.List.First(item => item.CATEG == (int)ECategory.eMATERIAL).DF;

    [Fact]
    public void A_declared_state_is_kept_and_a_refusal_undoes_the_whole_action()
    {
        Host.SeedAccount("player", Save.Early);
        Host.Change("player", user => user.State<Diary>().Pages.Add(new("第一天", user.Now)));
        // The whole balance is noted here because the action below is built to overrun it by one.
        var ether = Host.Stored("player").Wallet[EWealthKind.eETHER];

        // The refusal comes only at the last step, after both diaries and the wallet have changed.
        // With 500 ether the first charge leaves 499, and the second, for 500, cannot be met. All
        // the earlier steps must then be undone, the world's own state included.
        Assert.Throws<Refusal>(() => Host.Change("player", user =>
        {
            user.State<Diary>().Pages.Clear();
            user.World.State<Diary>().Pages.Add(new("大家的", user.Now));
            user.Charge(EWealthKind.eETHER, 1);
            user.Charge(EWealthKind.eETHER, ether);
        }));
        // The checks follow a restart, so they look at what was kept and not only at what was in
        // memory.
        Restart();

        Assert.Equal("第一天", Assert.Single(Host.Stored("player").State<Diary>().Pages).Text);
        Assert.Equal(ether, Host.Stored("player").Wallet[EWealthKind.eETHER]);
        Assert.Empty(Host.Read(world => world.State<Diary>().Pages));
    }

    /// <summary>
    /// Each case starts from 100 paid and 50 free. A price of 30 leaves 20 free; 70 takes all 50
    /// free and 20 paid, leaving 80; 70 with paidOnly passes over the free part and leaves 30 paid.
    /// </summary>
    [Theory]
    [InlineData(30, false, 100, 20)]
    [InlineData(70, false, 80, 0)]
    [InlineData(70, true, 30, 50)]
    public void Free_wealth_is_spent_first(int price, bool paidOnly, int paidLeft, int freeLeft)
    {
        // The expected balance is exact, so the seeded save must hold nothing of this kind
        // beforehand.
        const int kind = 4242;
        Host.SeedAccount("player", Save.Early);

        Host.Change("player", user =>
        {
            user.GiveWealth(kind, 100, paid: true);
            user.GiveWealth(kind, 50);
            user.Charge(kind, price, paidOnly);
        });

        Assert.Equal(new Wallet.Balance(paidLeft, freeLeft), Host.Stored("player").Wallet.Balances[kind]);
    }

    [Fact]
    public void The_envelope_carries_what_changed_and_nothing_else()
    {
        Host.SeedAccount("player", Save.Early);
        // The three items are given in an action of their own, so that they count as already owned
        // when the envelope is made and do not show up in INV_ADD.
        var items = Host.Change(world => world.FindUserByProfile("player")!.GiveItems(Material, 3));
        var (moved, worn) = (items[0].ID, items[1].ID);

        var envelope = Host.Read(world =>
        {
            var user = world.FindUserByProfile("player")!;
            user.Inventory.Owned(moved).MoveTo(EStorageKind.eCONTAINER);
            user.Inventory.Owned(worn).QUA--;
            user.GiveItem(Material, quality: 77);
            // Only reads the party: looking at it must not count as a change, which the null PTY
            // below confirms.
            _ = user.Party.Leader;
            var answering = new Answering(new ResponseDataCommon());
            user.Raise(answering);
            return answering.Envelope;
        });

        // QTY holds the quality, hence 77. Single also proves that neither the moved item nor the
        // lowered one is reported as added.
        Assert.Equal(77, Assert.Single(envelope.INV_ADD!.AllAndContainer).QTY);
        Assert.Equal(moved, Assert.Single(envelope.INV!.CON!).ID);
        // Neither the item that left the bag nor the one whose QUA was lowered may be listed here.
        Assert.Empty(envelope.INV.RCK!);
        Assert.Null(envelope.PTY);
        Assert.Null(envelope.WTH);
    }

    [Fact]
    public void Items_that_are_foreign_repeated_or_worn_cannot_be_consumed()
    {
        Host.SeedAccount("player", Save.Early);
        Host.Change("player", user =>
        {
            // The foreign item goes to the first user of the world, who must be someone other than
            // this player for the refusal to mean anything.
            var (spare, worn, foreign) = (user.GiveItem(Material), user.GiveItem(Material), user.World.FindUser(user.World.UserIds[0])!.GiveItem(Material));
            worn.MoveTo(EStorageKind.eEQUIP, Party.HeroId);

            // One list for each reason: an item of another user, the same item named twice, and an
            // item that is equipped.
            long[][] refused = [[foreign.ID], [spare.ID, spare.ID], [worn.ID]];
            Assert.All(refused, ids => Assert.Throws<Refusal>(() => user.Inventory.Consume(ids)));
            // Succeeds only if the refused list that named the spare item twice did not use it up
            // on its first mention.
            user.Inventory.Consume(spare.ID);
            Assert.Null(user.Inventory.Find(spare.ID));
        });
    }

    [Fact]
    public void Home_entry_moves_what_overflows_the_bag_and_sends_the_whole_inventory()
    {
        var client = Play();
        // GiveItems may fill the bag past its size: with room for 40 it gives 43, and entering the
        // home must move the 3 that are too many.
        Host.Change(client.Profile, user => user.GiveItems(Material, user.Inventory.RoomInBag + 3));

        var home = client.Ask(new APIHomeEnter());

        Assert.Equal(3, home.API.MVD);
        // The bag ends exactly full, so no more was moved than had to be. The next check counts
        // bag and container together, so nothing was lost or left out of the answer.
        Assert.Equal(home.INV!.INFO!.RCK!.SZ, home.INV.RCK!.Count);
        Assert.Equal(Host.Stored(client.Profile).Inventory.Items.Count, home.INV.AllAndContainer.Count);
    }

    /// <summary>
    /// The pairs stand on both sides of a threshold: 29 is still level 1 and 30 is level 2, 989 is
    /// level 9 and 990 is level 10. The largest int checks that the level stops at 20.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(989, 9)]
    [InlineData(990, 10)]
    [InlineData(int.MaxValue, 20)]
    public void Experience_raises_the_level_as_the_sent_table_says_up_to_the_cap(int exp, int level)
    {
        var client = Play(Save.New);
        Host.Change(client.Profile, user => user.GiveExp(user.Party.Hero, exp));

        var hero = client.Ask(new APIHomeEnter()).PTY!.GetMember(Party.HeroId)!;

        Assert.Equal(level, hero.LV);
        // A row covers MIN up to but not including MAX, and Single requires that exactly one row
        // matches. This holds at the cap too, so even the largest gift must leave an EXP below
        // some row's MAX.
        Assert.Equal(level, hero.EXP_LV!.Single(row => row.MIN <= hero.EXP && hero.EXP < row.MAX).LV);
    }

    [Fact]
    public void The_saves_differ_and_seeding_leaves_an_existing_player_alone()
    {
        Host.SeedAccount("early", Save.Early);
        Host.SeedAccount("late", Save.Late);
        // Seeds the same name again with the other save; the checks on the early player below
        // would fail if this replaced it.
        Host.SeedAccount("early", Save.Late);
        var (early, late) = (Host.Stored("early"), Host.Stored("late"));

        Assert.True(early.HasFinished(eTutorial.End_CBTForceTutorial));
        Assert.False(early.HasFinished(eTutorial.First_Unlock_MultiPlay));
        Assert.All(Game.Tutorial.Define.sr_vTutorialInfo.Keys, kind => Assert.True(late.HasFinished(kind)));
        Assert.All(Host.Tables.Items.List, item => Assert.Contains(late.Inventory.Items, owned => owned.DF == item.DF));
        // Owning one of each item must still leave room in the bag.
        Assert.True(late.Inventory.RoomInBag > 0);
        Assert.NotEqual(early.Profile.Name, late.Profile.Name);
    }

    /// <summary>
    /// The hill's gathering is shown by the client alone, each point's pick as it makes it up: the world that the hill is reported to gives
    /// the bag what those picks showed, of their quality, less the burr that a battle threw.
    /// </summary>
    [Fact]
    public void A_new_student_who_ends_the_hill_holds_what_its_picks_showed()
    {
        var client = Play(Save.New);
        // The ids held at the start tell the items given by the report from those the student
        // already had.
        var before = Host.Stored(client.Profile).Inventory.Items.Select(item => item.ID).ToHashSet();
        var hill = Host.Tables.Get<MasterMapInfo>().Find(Tutorials.HillArea).Single(stage => !stage.IsDungeon());
        // One pick is expected for each pickup point, numbered from 1.
        var points = SpotCatalogue.OfStage(Host.Tables, hill).Count(spot => spot.Kind == SpotKind.Pickup);
        var shown = Enumerable.Range(1, points).SelectMany(no => TutorialAnswers.SpotPick(no).INV_ADD!.RCK!).Select(item => (item.DF, item.QTY)).ToList();
        // Takes away one shown item for each one thrown, matched by DF alone; First throws if the
        // picks never showed such an item.
        foreach (var thrown in Outfitting.HillsSpent(Host.Tables))
            shown.Remove(shown.First(item => item.DF == thrown));

        client.ReportLesson(eTutorial.End_FieldTutorial);

        // Items of a DF that no pick showed are left out, so other gifts of the same report do not
        // disturb the comparison.
        var given = Host.Stored(client.Profile).Inventory.Items.Where(item => !before.Contains(item.ID) && shown.Exists(pick => pick.DF == item.DF))
            .Select(item => (item.DF, item.QTY));
        // Both sides are sorted, so the order of giving is free, but the number of items and each
        // one's quality must agree.
        Assert.Equal(shown.Order(), given.Order());
    }

    [Fact]
    public void A_new_student_who_ends_the_guided_start_holds_the_company_and_gear_of_the_early_save()
    {
        var client = Play(Save.New);
        Assert.Equal([(Party.HeroId, 1)], Company(Host.Stored(client.Profile)));

        // The hill's battles leave the student at the level that their results showed; the companion comes only at the end.
        client.ReportLesson(eTutorial.End_FieldTutorial);
        Assert.Equal([(Party.HeroId, 3)], Company(Host.Stored(client.Profile)));
        client.ReportLesson(eTutorial.End_ForceTutorial);
        Host.SeedAccount("early", Save.Early);
        var (played, early) = (Host.Stored(client.Profile), Host.Stored("early"));

        Assert.Equal([(Party.HeroId, 3), (3, 3)], Company(played));
        Assert.Equal(Company(early), Company(played));
        Assert.Equal(Worn(early), Worn(played));
        // An empty slot counts as 0 in Worn, so without this check two companies with no gear at
        // all would pass as equal.
        Assert.All(Worn(played), worn => Assert.NotEqual(0, worn));

        static (int, int)[] Company(User user) => [.. user.Party.Members.Select(member => (member.Id, member.Level))];

        // Gives the DF of weapon and armor for each member in turn. Item ids belong to single
        // items and would differ between the two players, so they cannot be compared.
        static int[] Worn(User user) =>
        [
            .. user.Party.Members.SelectMany(member => (EEquipPart[])[EEquipPart.eWEAPON, EEquipPart.eARMOR], (member, part) =>
                user.Inventory.Find(member.Equipment[part])?.DF ?? 0),
        ];
    }

    /// <summary>
    /// The hill's scripted battles are played by the client alone, from the answers that it ships, on the world's level curve. The
    /// first lesson is the client's own and is not reported: the first battle starts from the student as the world holds them, the
    /// second from the student as the first left them, and once the second's lesson is reported the world holds the student as its
    /// result left them, with the ether that both results showed and the rabbit's drop.
    /// </summary>
    [Fact]
    public void The_hills_scripted_battles_start_from_the_student_as_the_world_holds_them_and_the_report_keeps_what_they_left()
    {
        var client = Play(Save.New);
        var etherBefore = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var shownEther = 0;
        Assert.False(Game.Tutorial.Define.GetSendFlag(eTutorial.Main04_Battle003));
        Assert.True(Game.Tutorial.Define.GetSendFlag(eTutorial.Main04_Battle011));
        var hero = Host.Stored(client.Profile).Party.Hero;
        // Carries the level and experience from battle to battle: first as the world holds them,
        // then as each result leaves them.
        var before = (hero.Level, hero.Exp);
        foreach (var lesson in new[] { 1, 3 })
        {
            var party = Shipped(lesson, "Res").GetProperty("PT").EnumerateArray();
            var student = party.First(member => member.GetProperty("DF").GetInt32() == Party.HeroId).GetProperty("STT");
            Assert.Equal(before, Standing(student));

            var rows = Shipped(lesson, "Result").GetProperty("PT");
            // Every row, before and after the battle, must agree with the world's curve: the level
            // that its experience gives, the experience where that level begins, and where the
            // next begins.
            foreach (var shown in rows.EnumerateArray().SelectMany(row => new[] { row.GetProperty("BF"), row.GetProperty("AF") }))
            {
                var (level, exp) = Standing(shown);
                Assert.Equal((Levels.LevelAt(exp), Levels.ExpAt(level), Levels.ExpAt(level + 1)),
                    (level, shown.GetProperty("THR_L").GetInt32(), shown.GetProperty("THR_H").GetInt32()));
            }
            // The first row of the result is taken as the student's and must start where the
            // previous battle ended.
            Assert.Equal(before, Standing(rows[0].GetProperty("BF")));
            before = Standing(rows[0].GetProperty("AF"));
            shownEther += Shipped(lesson, "Result").GetProperty("AET").GetInt32();
        }
        // Guards the ether check below, which would prove nothing if the shipped results showed
        // none.
        Assert.True(shownEther > 0);
        Assert.Equal(0, Host.Stored(client.Profile).Inventory.Items.Count(item => item.DF == TutorialBattleResult.LessonDropDF));

        // Only the second lesson is reported, yet this one report must bring the level, experience
        // and ether of both battles.
        client.ReportLesson(eTutorial.Main04_Battle011);
        var stored = Host.Stored(client.Profile);
        hero = stored.Party.Hero;
        Assert.Equal(before, (hero.Level, hero.Exp));
        Assert.Equal(etherBefore + shownEther, stored.Wallet[EWealthKind.eETHER]);
        var drop = Assert.Single(stored.Inventory.Items, item => item.DF == TutorialBattleResult.LessonDropDF);
        Assert.Equal(TutorialBattleResult.LessonDropQuality, drop.QTY);

        // A second report of the lesson pays nothing again.
        client.ReportLesson(eTutorial.Main04_Battle011);
        Assert.Equal(etherBefore + shownEther, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);

        static (int, int) Standing(System.Text.Json.JsonElement shown) => (shown.GetProperty("LV").GetInt32(), shown.GetProperty("EXP").GetInt32());
    }

    /// <summary>
    /// Each of the hill's battles is reported as soon as it is won, by the step that its victory ends on, and the talk after it by the step
    /// that ends its lesson: the first's victory holds the student at the level and with the ether that its result showed, before anything
    /// of the second, the end of its lesson pays nothing more, and the second's lesson, ended with no report of its victory, adds only
    /// what its own result showed.
    /// </summary>
    [Fact]
    public void Each_of_the_hills_battles_is_kept_by_the_report_of_its_victory_and_paid_once()
    {
        var client = Play(Save.New);
        var etherBefore = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        // Won is the step reported at the victory, Until the step that ends the lesson with the
        // talk after it.
        var (first, second) = (TutorialBattle.Lessons[0], TutorialBattle.Lessons[1]);
        Assert.False(Game.Tutorial.Define.GetSendFlag(first.Until));
        var (firstEther, secondEther) = (Shipped(first.Number, "Result").GetProperty("AET").GetInt32(), Shipped(second.Number, "Result").GetProperty("AET").GetInt32());
        var shownLevel = Shipped(first.Number, "Result").GetProperty("PT")[0].GetProperty("AF").GetProperty("LV").GetInt32();

        client.ReportLesson(first.Won);
        var stored = Host.Stored(client.Profile);
        Assert.Equal((shownLevel, etherBefore + firstEther), (stored.Party.Hero.Level, stored.Wallet[EWealthKind.eETHER]));
        Assert.False(stored.HasFinished(first.Until), "The talk after the first victory is kept as heard before it was.");
        // Asks for the step directly, as it is one without a send flag. It must be recorded as
        // finished while level and ether stay as the victory left them.
        client.Ask(new APIComTutoFinish { DF = Game.Tutorial.Define.GetDF(first.Until) });
        stored = Host.Stored(client.Profile);
        Assert.Equal((shownLevel, etherBefore + firstEther), (stored.Party.Hero.Level, stored.Wallet[EWealthKind.eETHER]));
        Assert.True(stored.HasFinished(first.Until));
        Assert.DoesNotContain(stored.Inventory.Items, item => item.DF == TutorialBattleResult.LessonDropDF);

        // Ends the second lesson with its victory not yet reported, so this step has to pay for
        // the battle. The two requests after it, a repeat and the late victory, must add nothing,
        // though the late victory is still recorded as finished.
        client.Ask(new APIComTutoFinish { DF = Game.Tutorial.Define.GetDF(second.Until) });
        client.Ask(new APIComTutoFinish { DF = Game.Tutorial.Define.GetDF(first.Until) });
        client.Ask(new APIComTutoFinish { DF = Game.Tutorial.Define.GetDF(second.Won) });
        stored = Host.Stored(client.Profile);
        Assert.True(stored.HasFinished(second.Won));
        // The exact sum shows that each battle was paid once; a second payment for either would
        // raise it.
        Assert.Equal(etherBefore + firstEther + secondEther, stored.Wallet[EWealthKind.eETHER]);
        Assert.Single(stored.Inventory.Items, item => item.DF == TutorialBattleResult.LessonDropDF);
    }

    // The tests run from artifacts/bin/LocalWorld.Tests/debug; the client ships these answers as they are.
    static System.Text.Json.JsonElement Shipped(int lesson, string part) => System.Text.Json.JsonDocument.Parse(File.ReadAllText(
        Path.GetFullPath($"../../../../content/builtin/Tutorial/Battle/TutorialBattle_{lesson}_{part}.json", AppContext.BaseDirectory))).RootElement;

    /// <summary>
    /// A state known only to these tests, used through State&lt;Diary&gt;() on a user and on the
    /// world, each with its own pages. Pages starts empty, so a diary never written to reads as
    /// having none.
    /// </summary>
    sealed class Diary
    {
        public List<Page> Pages { get; } = [];

        public sealed record Page(string Text, DateTime Written);
    }
}
