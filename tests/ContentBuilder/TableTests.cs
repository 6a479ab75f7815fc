/*
 * Builds small YAML tables in a Workshop and checks both what comes out and what is refused. The
 * tests of good input call Build and read the result back, with Open for the game's own tables and
 * with MasterTables for those that the world reads. The tests of bad input call TryBuild, which
 * returns the problems instead, and compare their place and message. Most of these start from
 * sources that are valid by themselves and add one mistake, so that a single problem is expected
 * and a check that fires too often fails the test as well.
 */
using Greenvine.LocalWorld;

namespace Greenvine.ContentBuilder.Tests;

public class TableTests : Workshop
{
    [Fact]
    public void A_table_is_merged_from_its_files_with_defaults_shorthands_and_extensions()
    {
        // The extension names item 2, whose row stands in the other file, so extending has to work
        // across the files of a table.
        Write("tables/Item/a.yaml", """
            extend: [{DF: 2, NAME: 改名, RSP: [[2, 2, 1]]}]
            rows: [{DF: 1, NAME: 草, RST: 12}]
            """);
        // The anchor under .shared is merged into EQU by the YAML merge key, so the bow gets EB
        // and SATK from there and SDEF from its own row.
        Write("tables/Item/b.yaml", """
            .shared: [&curves {EB: [2, 900, 50, 0], SATK: [1, 100, 10, 0]}]
            defaults: {CATEG: eWEAPON, RAR: 1}
            rows:
              - {DF: 2, GEN: ESubCategory.eBOW, RAR: 3, RSP: [[1, 1, 4]], EQU: {<<: *curves, SDEF: [1, 20, 10, 0]}}
            """);

        Build();

        var table = Open<MasterItemList>("server/Android/Master/Item/item.dat");
        var (herb, bow) = (table.List[0], table.List[1]);
        // The bare 12 is a shorthand that fills RST's MN. CATEG stays 0 because the defaults of
        // b.yaml reach only the rows of that file.
        Assert.Equal((0, 12, null), (herb.CATEG, herb.RST.MN, herb.EQU));
        // NAME comes from the extension and CATEG from the defaults, while the row's own RAR of 3
        // wins over the default 1. GEN is written with its enum's name in front, which is accepted
        // too.
        Assert.Equal(("改名", 20, 2004, 3), (bow.NAME, bow.CATEG, bow.GEN, bow.RAR));
        // An extension adds to a list and does not replace it: the row's own slot [1, 1, 4] comes
        // first, then the extension's [2, 2, 1].
        Assert.Equal([(1, 4), (2, 1)], bow.RSP.Select(slot => (slot.DF, slot.NC)));
        // Both curves reach their second number at their third, 10, so 5 is halfway: 100 gives 50
        // and 20 gives 10. A curve that nobody names stays null.
        Assert.Equal((50, 10, null), (bow.EQU!.SATK!.GetValue(5), bow.EQU.SDEF!.GetValue(5), bow.EQU.SPD));
        // The same table is also built into the game's builtin files, with both rows.
        Assert.Equal(2, Open<MasterItemList>("builtin/master/item.dat").List.Count);
    }

    [Fact]
    public void Colours_vectors_and_construction_defaults_survive_the_bundle()
    {
        // The colour is written as pairs of hex digits, one byte each: 10, 20, 30 and 40 are 16,
        // 32, 48 and 64.
        Write("tables/AreaInfo/a.yaml", """- {iAreaId: 1, cMapColor: "10203040", aFixedSunlight: [[1, 0.5, 0, 1]]}""");

        Build();

        var area = Open<MasterAreaInfo>("server/Android/Master/Field/Area/areainfo.dat").Find(1)!;
        // The row does not name cMapListColor, so it must keep the white that a new MasterAreaInfo
        // starts with and not become an empty colour. The battle music below is held to the same
        // rule.
        Assert.Equal((new ByteColor(16, 32, 48, 64), new ByteColor(255, 255, 255)), (area.cMapColor, area.cMapListColor));
        Assert.Equal([new Vector4(1, 0.5f, 0, 1)], area.aFixedSunlight);
        Assert.Equal(eMusicID.Battle_Normal, area.eMusic_NormalBattle);
    }

    /// <summary>
    /// The cases run from the YAML itself (a duplicate key) through names and types of fields to
    /// references and ranges; all must be reported in the same way, by place and message.
    /// </summary>
    [Theory]
    [InlineData("- {DF: 2, NAEM: x}", "has no field \"NAEM\"")]
    [InlineData("- {DF: two}", "\"two\" is no Int32")]
    [InlineData("- {DF: 2, CATEG: eSOUP}", "is no ECategory")]
    [InlineData("- {DF: 2, RSP: 5}", "A list of RecipeInfo")]
    [InlineData("- {DF: 2, RSP: [[1, 77, 1]]}", "There is no item 77")]
    [InlineData("- {DF: 1}", "already used at")]
    [InlineData("- {DF: 2, EQU: {EB: [1, 10, 0, 0]}}", "R above 0")]
    [InlineData("- {DF: 2, DF: 3}", "Duplicate key")]
    public void A_mistake_names_its_file_and_line(string row, string message)
    {
        Write("tables/Item/a.yaml", "- {DF: 1}\n" + row);

        var problem = Assert.Single(TryBuild());

        // File and line are compared together; for a repeated key this means that the later row is
        // blamed, not the first.
        Assert.Equal(new Place(Source("tables/Item/a.yaml"), 2), problem.Place);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void A_setting_that_no_file_of_its_table_names_is_a_problem_and_not_a_silent_zero()
    {
        Write("tables/Item/a.yaml", "- {DF: 1}");
        // The settings of a table are gathered from all its files. ExpansionPriceRise is named
        // only in b.yaml and so must be missing from the list of unnamed ones, which leaves four.
        Write("tables/Economy/a.yaml", """
            InnPrice: 30
            ExpansionPrice: 50
            """);
        Write("tables/Economy/b.yaml", "ExpansionPriceRise: 10");

        var problem = Assert.Single(TryBuild());

        // The gap belongs to no line of its own, so only the file is checked: the table's first
        // one.
        Assert.Equal(Source("tables/Economy/a.yaml"), problem.Place.File);
        Assert.Contains("leaves PhoneReward, BattleEther, BattleEtherPerLevel, BossEtherFactor unnamed", problem.Message);
    }

    /// <summary>
    /// A valid shelf with one good, for tests to build on. It takes up the good's key 1 and the
    /// sale's key 10, so rows added beside it need others, such as 2 and 20, unless the clash is
    /// what they test. It needs an item 1.
    /// </summary>
    const string Goods = """
        Shelves: [1]
        rows:
          - {Id: 1, Shelf: 1, Gives: {Items: [[1, 2]]}, Sales: [[10, 1, eETHER, 100]]}
        """;

    /// <summary>
    /// A valid gacha that draws from a shared pool and from a prize of its own. The pool gives item
    /// 1 at qualities 40 to 60, the range that the Showcase cases are measured against. It needs an
    /// item 1 and a character 10.
    /// </summary>
    const string Gachas = """
        Categories: [[1, 裝備轉蛋]]
        Pools: [{Name: common, Prizes: [{Weight: 1, Item: 1, Lowest: 40, Highest: 60}]}]
        rows:
          - {Id: 1, Category: 1, Sells: [[10, 1, eCALL, 50, 1]], Pools: [common], Prizes: [{Weight: 3, Chara: 10}]}
        """;

    [Fact]
    public void The_worlds_tables_are_read_by_the_world_from_beside_the_content_servers_files_and_listed_nowhere()
    {
        // The goods and the gacha refer to item 1 and character 10, so both must exist or the
        // build is refused.
        Write("tables/Item/a.yaml", "- {DF: 1}");
        Write("tables/Chara/a.yaml", "- {DF: 10}");
        Write("tables/Goods/a.yaml", Goods);
        Write("tables/Gachas/a.yaml", Gachas);

        Build();

        // The world's own reader opens the output's root, which shows that what the builder writes
        // is what the world can read.
        var world = new MasterTables(Output(""));
        var goods = Assert.Single(world.Goods.List);
        // The source gives only item and count, [1, 2]; the quality of 50 is filled in for it.
        Assert.Equal((1, 2, 50, 100), (goods.Contents.Items[0].DF, goods.Contents.Items[0].CNT, goods.Contents.Items[0].QTY, goods.Sales[0].Price));
        var gacha = Assert.Single(world.Gachas.List);
        // The shared pool's prizes come first and the gacha's own after them. A prize names an
        // item or a character, and the other one stays 0.
        Assert.Equal([(1f, 1, 0), (3f, 0, 10)], gacha.Pool.Select(prize => (prize.Weight, prize.Item, prize.Chara)));

        // What lies under server is for the game to fetch. The world's tables must not be there as
        // files, nor be named in any of the JSON lists.
        var served = Directory.GetFiles(Output("server"), "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(served, file => file.Contains("goods", StringComparison.Ordinal) || file.Contains("gachas", StringComparison.Ordinal));
        Assert.All(served.Where(file => file.EndsWith(".json", StringComparison.Ordinal)), list => Assert.DoesNotContain("Shop/", File.ReadAllText(list)));
    }

    /// <summary>
    /// Each row is wrong in one way only. Sale keys are unique across the whole table, so a good 2
    /// with a sale 10 clashes with good 1's. A Showcase may promise only what the draw can give:
    /// quality 50 lies within the pool's 40 to 60 and passes, 100 does not. The ranks of
    /// RankingRewards must start from 1, so a first row with Min 2 is refused.
    /// </summary>
    [Theory]
    [InlineData("Goods", "- {Id: 2, Shelf: 1, Gives: {Items: [[77]]}, Sales: [[20, 1, eETHER, 100]]}", "There is no item 77")]
    [InlineData("Goods", "- {Id: 2, Shelf: 1, Gives: {Wealth: [[55, 1]]}, Sales: [[20, 1, eETHER, 100]]}", "There is no wealth kind 55")]
    [InlineData("Goods", "- {Id: 1, Shelf: 1, Sales: [[20, 1, eETHER, 100]]}", "The key 1 is already used at")]
    [InlineData("Goods", "- {Id: 2, Shelf: 1, Sales: [[10, 1, eETHER, 100]]}", "The key 10 is already used at")]
    [InlineData("Goods", "- {Id: 2, Shelf: 3, Sales: [[20, 1, eETHER, 100]]}", "not among the Shelves")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Prizes: [{Weight: 1, Item: 77}]}", "There is no item 77")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Prizes: [{Weight: 1, Chara: 11}]}", "There is no character 11")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]]}", "weights add up to nothing")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common], Prizes: [{Weight: 0, Item: 1}]}", "Weight above 0")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common, rare]}", "no pool \"rare\"")]
    [InlineData("Gachas", "- {Id: 1, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common]}", "The key 1 is already used at")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[10, 1, eCALL, 50, 1]], Pools: [common]}", "The key 10 is already used at")]
    [InlineData("Gachas", "- {Id: 2, Category: 2, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common]}", "no gacha category 2")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Prizes: [{Weight: 1, Chara: 10}], Showcase: {ITM: [{DF: 1, QTY: 50, LV: 60}]}}", "features item 1, which the gacha does not give")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common], Showcase: {ITM: [{DF: 1, QTY: 100, LV: 60}]}}", "at quality 100, which its draw gives from 40 to 60")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common], Showcase: {ITM: [{DF: 1, QTY: 50, TRT: [5013], LV: 60}]}}", "with trait 5013, which its draw does not give")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common], Showcase: {CRD: [{GEN: 1, WR: 1}]}}", "has piece 1, which is not among its featured items")]
    [InlineData("Gachas", "- {Id: 2, Category: 1, Sells: [[20, 1, eCALL, 50, 1]], Pools: [common], Showcase: {CHR: [{DF: 10}]}}", "features character 10, which the gacha does not give")]
    [InlineData("GiftCodes", "- {Code: SPRING, Gives: {Items: [[77]]}}", "There is no item 77")]
    [InlineData("GiftCodes", "- {Code: SPRING, Gives: {Wealth: [[55, 1]]}}", "There is no wealth kind 55")]
    [InlineData("GiftCodes", "- {Code: hello, Gives: {Items: [[1]]}}", "The key HELLO is already used at")]
    [InlineData("GiftCodes", "- {Code: SPRING}", "A code Gives something")]
    [InlineData("GiftCodes", "- {Code: \" SPRING\", Gives: {Items: [[1]]}}", "no space around them")]
    [InlineData("Seeds", "- {Save: Early, Supplies: [[77, 3]]}", "There is no item 77")]
    [InlineData("Seeds", "- {Save: Late, Finds: [[1, 1, 120]]}", "quality from 1 to 100")]
    [InlineData("Seeds", "- {Save: Late, Presents: [{Title: 禮物, Gives: {Items: [[77]]}}]}", "There is no item 77")]
    [InlineData("Seeds", "- {Save: Late, Cleared: [[5, 3]]}", "There is no quest 5")]
    [InlineData("Seeds", "- {Save: Late, Ladder: {Item: 1, From: 8, Step: 0}}", "Step above 0")]
    [InlineData("Seeds", "- {Save: New}", "starts with nothing")]
    [InlineData("RankingRewards", "- {Min: 1, Max: 1, Rewards: [[1, 77, 1, 50]]}", "There is no item 77")]
    [InlineData("RankingRewards", "- {Min: 1, Max: 1, Rewards: [[2, 55, 1]]}", "There is no wealth kind 55")]
    [InlineData("RankingRewards", "- {Min: 2, Max: 3, Rewards: [[1, 1, 1]]}", "runs on from 1")]
    [InlineData("RankingRewards", "- {Min: 1, Max: 1, Rewards: [[3, 1, 1]]}", "1 (an item) or 2 (a currency)")]
    [InlineData("Hunts", "- {Id: 1, Area: 9, Seconds: 60, Rates: [1]}", "There is no area 9")]
    [InlineData("Hunts", "- {Id: 1, Seconds: 60, Rates: [1], Treasures: [[77, 50]]}", "There is no item 77")]
    [InlineData("Hunts", "- {Id: 1, Seconds: 60, Rates: [0, 0]}", "add up to something")]
    [InlineData("Hunts", "- {Id: 1, Seconds: 60, Rates: [1], Conditions: [[1, 1, TargetChara, [11], 0]]}", "There is no character 11")]
    [InlineData("Missions", "- {No: 1, Counts: SignedIn, Goal: 1, Items: [[77, 1, 50]]}", "There is no item 77")]
    [InlineData("Missions", "- {No: 1, Counts: Sneezed, Goal: 1}", "cannot count \"Sneezed\"")]
    [InlineData("Missions", "- {No: 1, Counts: SignedIn, Goal: 0}", "Goal above 0")]
    [InlineData("LoginBonus", "- {Id: 1, Days: [{Gifts: [[1, 77, 1]]}]}", "There is no item 77")]
    [InlineData("LoginBonus", "- {Id: 1, Days: [{Gifts: [[2, 55, 1]]}]}", "There is no wealth kind 55")]
    [InlineData("LoginBonus", "- {Id: 1, Chara: 11, Days: [{Gifts: [[1, 1, 1]]}]}", "There is no character 11")]
    [InlineData("LoginBonus", "- {Id: 1, Days: []}", "needs Days, each with Gifts")]
    [InlineData("LoginBonus", "- {Id: 1, Banner: Banner/none, Days: [{Gifts: [[1, 1, 1]]}]}", "no asset \"Banner/none\"")]
    public void A_mistake_in_the_worlds_tables_names_its_file_and_line(string table, string row, string message)
    {
        // These rows are valid together and supply what the cases refer to. Numbers such as 77, 55
        // and 11 are left out on purpose, so that they name nothing.
        Write("tables/Item/a.yaml", "- {DF: 1}");
        Write("tables/Chara/a.yaml", "- {DF: 10}");
        Write("tables/Goods/a.yaml", Goods);
        Write("tables/Gachas/a.yaml", Gachas);
        // The code is in capitals while a case writes "hello": codes are compared without regard
        // to case, and the problem names the key as HELLO.
        Write("tables/GiftCodes/a.yaml", "- {Code: HELLO, Title: 禮物, Gives: {Items: [[1, 2]]}}");
        var file = $"tables/{table}/b.yaml";
        Write(file, "\n" + row);

        // A wrong row must give one problem, without others following from it.
        var problem = Assert.Single(TryBuild());

        Assert.Equal(new Place(Source(file), 2), problem.Place);
        Assert.Contains(message, problem.Message);
    }

    /// <summary>Item 1 sells for 40; item 2 for 5, but broken down into three of item 1 for 120.</summary>
    [Theory]
    [InlineData("[[1, 2]]", "[[20, 1, eETHER, 79]]", "brings back 80 ether, more than its price of 79")]
    [InlineData("[[2, 1]]", "[[20, 1, eETHER, 100]]", "brings back 120 ether, more than its price of 100")]
    [InlineData("[[1, 1]]", "[[20, 1, eETHER, 0]]", "brings back 40 ether, more than its price of 0")]
    [InlineData("[[1, 1]]", "[[20, 1, eETHER, 39, eDAILY, 1]]", "more than its price of 39")]
    [InlineData("[[1, 2]]", "[[20, 1, eETHER, 80]]", null)]
    [InlineData("[[2, 1]]", "[[20, 1, eCALL, 1]]", null)]
    [InlineData("[[1, 1]]", "[[20, 1, eETHER, 0, eDAILY, 1]]", null)]
    public void Goods_sold_again_bring_back_no_more_ether_than_they_cost(string items, string sales, string? message)
    {
        Write("tables/Item/a.yaml", "- {DF: 1, RST: 40}\n- {DF: 2, RST: {MN: 5, ITEM: [[1, 3]]}}");
        Write("tables/Goods/a.yaml", $"Shelves: [1]\nrows:\n  - {{Id: 1, Shelf: 1, Gives: {{Items: {items}}}, Sales: {sales}}}");

        var problems = TryBuild();

        // The accepted cases mark the limits of the rule: a price equal to what comes back, a
        // price in another currency, and a free good with a daily limit. The limit alone is not
        // enough, as the daily sale at 39 is refused.
        if (message == null)
        {
            Assert.Empty(problems);
            return;
        }
        var problem = Assert.Single(problems);
        Assert.Equal(new Place(Source("tables/Goods/a.yaml"), 3), problem.Place);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void A_dungeons_dwellers_are_enemies_of_the_content_and_its_hard_part_a_floor_of_it()
    {
        Write("tables/DungeonInfo/a.yaml", "- {iDungeonId: 101, iMaxFloor: 6}");
        Write("tables/Dungeons/a.yaml", """
            Anyone: 0
            LevelPerFloor: 2
            QuarryLevel: 26
            WayPointPrice: 100
            rows:
              - {Dungeon: 101, HardFrom: 7, Dwellers: [[1, 77]]}
              - {Dungeon: 9}
            """);

        // Line and message are paired so that Contains can look for both at once, in whatever
        // order the problems come.
        var problems = TryBuild().Select(problem => ((int)problem.Place.Line, problem.Message)).ToList();

        Assert.Contains(problems, problem => problem.Message.Contains("no enemy 0 to be Anyone", StringComparison.Ordinal));
        Assert.Contains((6, "There is no enemy 77."), problems);
        Assert.Contains((6, "HardFrom 7 is no floor of the dungeon, which has 6."), problems);
        Assert.Contains((7, "There is no dungeon 9."), problems);
        Assert.Equal(4, problems.Count);
    }

    /// <summary>
    /// A curve is refused when its third number, R, is not 100, and also when its second, M, is 0
    /// and there is nothing to rise to.
    /// </summary>
    [Theory]
    [InlineData("QualityCurve: [2, 100000, 50, 0]", "QualityCurve rises to its M at R 100")]
    [InlineData("LevelCurve: [2, 0, 100, 0]", "LevelCurve rises to its M at R 100")]
    [InlineData("GreatSuccessOdds: 0", "GreatSuccessOdds is 1 or more")]
    [InlineData("TraitEther: -500", "no experience or cost is below 0")]
    public void The_numbers_of_enhancement_are_refused_where_they_would_break_it(string line, string message)
    {
        Write("tables/Enhancement/a.yaml", """
            QualityCurve: [2, 100000, 100, 0]
            LevelCurve: [2, 200000, 100, 0]
            QualityExpPerQuality: 40
            EquipmentExp: 200
            EquipmentExpPerLevel: 400
            GrowthExp: 3000
            GrowthExpOfOtherKind: 1500
            OtherExpPerQuality: 10
            GreatSuccessOdds: 10
            TraitEther: 500
            TraitEtherPerLevel: 1000
            TraitSpoonsPerLevel: 1
            """);
        // A later file may name a setting again, and its value is the one that is checked. As
        // a.yaml is complete and valid, the line under test is the only cause of a problem.
        Write("tables/Enhancement/b.yaml", line);

        Assert.Contains(message, Assert.Single(TryBuild()).Message);
    }

    [Fact]
    public void Every_enemy_leaves_chests_of_items_that_exist()
    {
        Write("tables/Item/a.yaml", "- {DF: 1}");
        Write("tables/Enemy/a.yaml", "KindList: [{iKind: 0, strName: 果凍}]\nrows: [{DF: 5}, {DF: 6}, {DF: 7}]");
        Write("tables/EnemyDrops/a.yaml", """
            - {Enemy: 5, Plain: [1], Rare: [1]}
            - {Enemy: 6, Plain: [1], Rare: [77]}
            - {Enemy: 7, Plain: [1]}
            - {Enemy: 8, Plain: [1], Rare: [1]}
            """);

        // A problem placed outside an a.yaml gets the line -1, so it cannot pass for one of the
        // expected lines.
        var problems = TryBuild().Select(problem => (problem.Place.File.EndsWith("a.yaml", StringComparison.Ordinal) ? (int)problem.Place.Line : -1, problem.Message)).ToList();

        Assert.Contains((2, "There is no item 77."), problems);
        Assert.Contains((3, "An enemy's Plain and Rare chests each hold something."), problems);
        Assert.Contains((4, "There is no enemy 8."), problems);
        Assert.Equal(3, problems.Count);

        // Writing the same path again replaces the table. The check now runs the other way, from
        // the enemies to their rows: 6 and 7 have none, and each is reported, in order.
        Write("tables/EnemyDrops/a.yaml", "- {Enemy: 5, Plain: [1], Rare: [1]}");
        Assert.Equal(["The enemy 6 has no row of EnemyDrops, so its chests would hold nothing.", "The enemy 7 has no row of EnemyDrops, so its chests would hold nothing."],
            TryBuild().Select(problem => problem.Message));
    }

    /// <summary>
    /// BossEtherFactor is refused at 0 already, with the same message as a negative price.
    /// </summary>
    [Theory]
    [InlineData("InnPrice: -30")]
    [InlineData("BossEtherFactor: 0")]
    public void A_price_or_gift_of_the_world_below_nothing_is_refused(string line)
    {
        // All seven settings are named here, so the check for unnamed ones stays silent and
        // b.yaml's line, which replaces one of them, is the only problem.
        Write("tables/Economy/a.yaml", """
            InnPrice: 30
            ExpansionPrice: 50
            ExpansionPriceRise: 10
            PhoneReward: 200
            BattleEther: 8
            BattleEtherPerLevel: 4
            BossEtherFactor: 10
            """);
        Write("tables/Economy/b.yaml", line);

        Assert.Contains("no price or gift is below 0", Assert.Single(TryBuild()).Message);
    }
}
