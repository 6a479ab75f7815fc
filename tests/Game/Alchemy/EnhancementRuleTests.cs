/*
 * Checks the rules of enhancing items: the order in which feeds are offered, what feeding costs,
 * the level and quality predicted for a target, and the lists and warnings shown around it. The
 * constructor rebuilds the static item and skill tables before each test, so a test may change an
 * entry freely. Feed builds a candidate from the few values that a rule looks at, and Curve turns
 * a quality or level into experience, which lets the predictions be worked out by hand.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

public sealed class EnhancementRuleTests : ScreenTest
{
    const int Sword = 20010001;
    const int Herb = 10710001;
    const int Shield = 20120001;
    const int Sharp1 = 5011;
    const int Sharp2 = 5012;
    const int Sturdy1 = 5031;

    /// <summary>Quality and levels both start at 10 × their square.</summary>
    static readonly Formula Curve = new() { G = 2, R = 100, M = 100_000 };

    public EnhancementRuleTests()
    {
        // The stats are set against each other for the sorting tests: the shield has more SDEF
        // than the sword (500 to 100) and less MDEF (50 to 300).
        MasterData.Item = new()
        {
            List =
            [
                new() { DF = Sword, CATEG = (int)ECategory.eWEAPON, NAME = "劍", KANA = "b",
                    EQU = new() { SATK = new() { G = 1, R = 100, M = 1000 }, SDEF = new() { G = 1, R = 100, M = 100 }, MDEF = new() { G = 1, R = 100, M = 300 } } },
                new() { DF = Shield, CATEG = (int)ECategory.eSHIELD, NAME = "盾", KANA = "c",
                    EQU = new() { SDEF = new() { G = 1, R = 100, M = 500 }, MDEF = new() { G = 1, R = 100, M = 50 } } },
                new() { DF = Herb, CATEG = (int)ECategory.eMATERIAL, NAME = "草", KANA = "a" },
            ],
        };
        MasterData.Item.MakeMap();
        MasterData.Skill = new()
        {
            List =
            [
                new() { id = Sharp1, name = "銳利", category = 1, skillLV = 1, markID = 1 },
                new() { id = Sharp2, name = "銳利", category = 1, skillLV = 2, markID = 1 },
                new() { id = Sturdy1, name = "堅固", category = 3, skillLV = 1, markID = 3 },
            ],
        };
        MasterData.Skill.MakeMap();
    }

    /// <summary>
    /// The defaults make an unprotected feed of quality 50 at level 1 that gives no experience, so
    /// a test names just what matters to it. An hld of 1 marks the feed as protected.
    /// </summary>
    static CompositeMaterial Feed(long id, int df, int qty = 50, int exp = 0, int qtexp = 0, int hld = 0, int lv = 1) =>
        new() { ID = id, DF = df, QTY = qty, EXP = exp, QTEXP = qtexp, HLD = hld, STT = new InventoryStatus { LV = lv } };

    [Fact]
    public void Candidates_of_the_target_come_first_and_protected_ones_last_whatever_the_order()
    {
        List<CompositeMaterial> feeds = [Feed(1, Herb, hld: 1), Feed(2, Shield), Feed(3, Sword, qty: 10), Feed(4, Herb), Feed(5, Sword, qty: 90)];

        var ascending = RespireFilter.GetSortingItemList(Sword, ESortKind.eQUALITY, feeds, EOrder.eASC);
        var descending = RespireFilter.GetSortingItemList(Sword, ESortKind.eQUALITY, feeds, EOrder.eDESC);

        // The groups keep their places in both orders: copies of the target, then other items,
        // then protected ones. Only the order inside a group turns round. Feeds 4 and 2 tie at
        // quality 50 and are parted by the default order, which puts the herb before the shield
        // and is reversed as well.
        Assert.Equal([3, 5, 4, 2, 1], ascending.Select(feed => feed.ID));
        Assert.Equal([5, 3, 2, 4, 1], descending.Select(feed => feed.ID));
        // With eALL the caller gets its own list back, not a copy, so changing the result changes
        // the feeds.
        Assert.Same(feeds, RespireFilter.GetFilteringItemList(EFilterKind.eALL, feeds));
        Assert.Empty(RespireFilter.GetFilteringItemList(EFilterKind.eALTER_OK, feeds));
    }

    [Fact]
    public void Rarity_orders_by_the_item_s_rarity_and_a_tie_falls_to_the_default_order()
    {
        MasterData.Item.Find(Sword)!.RAR = 3;
        MasterData.Item.Find(Shield)!.RAR = 1;
        MasterData.Item.Find(Herb)!.RAR = 3;
        List<CompositeMaterial> feeds = [Feed(1, Sword), Feed(2, Shield), Feed(3, Herb)];

        feeds.Sort(RespireFilter.CompareRarity);

        // The shield has the lowest rarity and comes first. Herb and sword tie at 3, and the
        // default order puts the herb ahead although its ID is higher, so the tie is not settled
        // by ID.
        Assert.Equal([2L, 3L, 1L], feeds.Select(feed => feed.ID));
        Assert.True(RespireFilter.CompareRarity(Feed(4, Sword), Feed(5, Herb)) > 0);
        Assert.Equal(0, RespireFilter.CompareRarity(Feed(6, Sword), Feed(6, Sword)));
    }

    [Fact]
    public void Magic_defence_orders_by_magic_defence_and_count_orders_within_a_group()
    {
        List<CompositeMaterial> armour = [Feed(1, Sword, lv: 10), Feed(2, Shield, lv: 10)];
        // Each call sorts a fresh copy, so the second result cannot owe its order to the first.
        Assert.Equal([1L, 2L], RespireFilter.Sort(ESortKind.eDEF_M, [.. armour], EOrder.eDESC).Select(feed => feed.ID));
        Assert.Equal([2L, 1L], RespireFilter.Sort(ESortKind.eDEF, [.. armour], EOrder.eDESC).Select(feed => feed.ID));

        List<CompositeMaterial> held = [Feed(1, Herb, hld: 1), Feed(2, Herb, hld: 1), Feed(3, Herb), Feed(4, Shield), Feed(5, Shield)];
        var sorted = RespireFilter.GetSortingItemList(Sword, ESortKind.eHAVE, held, EOrder.eASC);
        // Counts are taken inside a group: the herb has one unprotected feed and the shield two,
        // so the herb leads. Counted over both groups it would have three and come after the
        // shields.
        Assert.Equal([3, 4, 5, 1, 2], sorted.Select(feed => feed.ID));
    }

    /// <summary>
    /// The level is held between 1 and 100 before it is multiplied: 0 costs as much as 1, and 150
    /// costs 100 × 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(57, 5_700)]
    [InlineData(150, 10_000)]
    public void Forging_costs_a_hundred_for_each_level_of_a_feed(int level, int cost)
    {
        var info = Show<CompositeEquipInfo>(CompositeInfoLook.BuildEquip);
        info.GetEXP(Feed(1, Sword, lv: level), out _, out var price);
        Assert.Equal(cost, price);
    }

    /// <summary>
    /// Whole sixteenths count: 15 adds nothing to the base of 100, while 15 and 16 together add 1.
    /// The base is charged even with no feeds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15, 16 }, 101)]
    [InlineData(new[] { 15 }, 100)]
    [InlineData(new int[0], 100)]
    public void Feeding_materials_costs_a_sixteenth_of_their_quality_experience_and_a_hundred(int[] gains, int cost)
    {
        var info = Show<CompositeMaterialInfo>(CompositeInfoLook.BuildMaterial);
        info.Init(MaterialTarget(quality: 50));
        Assert.Equal(cost, info.SetFeed([.. gains.Select((gain, i) => Feed(i + 1, Herb, qtexp: gain))]));
    }

    /// <summary>
    /// QTEXP is set to the exact start of the given quality, such as 25,000 for 50, so what a feed
    /// gives counts in full from there.
    /// </summary>
    static CompositeTarget MaterialTarget(int quality) => new()
    {
        ID = 99, DF = Herb, QTY = quality, QTEXP = Curve.GetValue(quality),
        LV_LIMIT = new() { MIN_LV = 1, MAX_LV = 100 }, EXP_COEF = Curve,
    };

    [Fact]
    public void A_material_past_its_last_quality_predicts_a_hundred_and_takes_nothing_more()
    {
        var info = Show<CompositeMaterialInfo>(CompositeInfoLook.BuildMaterial);
        info.Init(MaterialTarget(quality: 85));

        // Quality 85 starts at 72,250 and quality 100 at 100,000, so this feed overshoots the end
        // of the curve many times over and the prediction has to stop at 100.
        info.SetFeed([Feed(1, Herb, qtexp: 1_000_000)]);

        Assert.Equal(100, info.PredictedQuality);
        Assert.Equal((false, false), (info.IsEnableAddEXP, info.IsEnableAddLimitbreak));
        Assert.Equal(TrainingLevel.NoneText, info.m_sNextEXPValue.Text);
        Assert.Equal(5, info.m_sLimitBreak.UsedItems.Count(star => star.IsPrediction));
    }

    [Fact]
    public void Equipment_predicts_no_more_than_its_cap_and_only_a_copy_raises_its_quality()
    {
        var info = Show<CompositeEquipInfo>(CompositeInfoLook.BuildEquip);
        info.Init(new CompositeTarget
        {
            ID = 99, DF = Sword, QTY = 50, QTEXP = Curve.GetValue(50), STT = new InventoryStatus { LV = 10, LVCAP = 20, EXP = Curve.GetValue(10) },
            EXP_COEF = Curve, EXP_COEF_FORGE_QTY = Curve, LV_LIMIT_FORGE_QTY = new() { MIN_LV = 50, MAX_LV = 100 },
        });

        // The target has 1,000 experience and the feed adds 6,250. By the curve 7,250 is level 26,
        // which the cap cuts to 20. The herb is no copy of the sword, so its 5,000 quality
        // experience must be ignored.
        info.SetFeed([Feed(1, Herb, exp: Curve.GetValue(25), qtexp: 5000)]);
        Assert.Equal((20, 50), (info.PredictedLevel, info.PredictedQuality));
        Assert.Equal(TrainingLevel.NoneText, info.m_sLevel.sNextEXPValue.Text);
        Assert.Equal((0f, 1f), (info.m_sLevel.sNowEXP.Value, info.m_sLevel.sNextEXP.Value));
        // A full level shuts out more experience but not limit breaking, since the quality is
        // still at 50 of 100.
        Assert.Equal((false, true), (info.IsEnableAddEXP, info.IsEnableAddLimitbreak));

        // A copy of the sword does pass on its quality experience: 25,000 + 5,000 lies beyond the
        // start of quality 54. Its 100 experience leaves the level under the cap, so more may be
        // added.
        info.SetFeed([Feed(1, Sword, exp: 100, qtexp: 5000)]);
        Assert.True(info.PredictedQuality > 50);
        Assert.True(info.IsEnableAddEXP);
    }

    [Fact]
    public void The_rise_list_shows_only_the_stats_that_rose_and_each_rise()
    {
        var rises = Show<CompositeEquipLvUp>(CompositeEquipLvUp.Build);

        rises.Init(new EquipParam { SATK = 10, SDEF = 5, SPD = 3 }, new EquipParam { SATK = 14, SDEF = 5, SPD = 1, MDEF = 2 });

        // SDEF is unchanged and SPD falls, so neither gets a row. MDEF was not set before and
        // counts as a rise from 0.
        Assert.Equal([("攻", "物理", "14", "[28F1BDFF](＋4)"), ("防", "魔法", "2", "[28F1BDFF](＋2)")],
            rises.m_vRows.Select(row => (row.m_sName.Text, row.m_sNameSub.Text, row.m_sNum.Text, row.m_sNumSub.Text)));
        rises.Init(new EquipParam(), new EquipParam { SPD = 1 });
        // The rows are counted a frame after the second Init, when the two earlier ones must be
        // gone.
        Frames(1);
        Assert.Single(rises.m_vRows);
    }

    [Fact]
    public void A_donor_without_prices_costs_minus_one_and_spoons_are_read_by_item()
    {
        var costs = new OverwriteEquipCostInfo();
        costs.Init(new AlchemyOverwritePickTraitResponse
        {
            WTH_COSTS = new() { ["12"] = [new() { TYPE = (int)EWealthKind.eETHER, AMOUNT = 1500 }, new() { TYPE = (int)EWealthKind.eSPOON, AMOUNT = 2 }] },
            ENABLED_TRT = [Sharp1],
        });

        // Costs are keyed by the donor's ID written as text, and the two amounts are told apart by
        // TYPE. Donor 13 has no entry and gives -1, which keeps it distinct from a price of 0.
        Assert.Equal((1500, 2), (costs.GetEtherCost(12), costs.GetFairySpoonCost(12)));
        Assert.Equal((-1, -1), (costs.GetEtherCost(13), costs.GetFairySpoonCost(13)));
        Assert.Equal(new Dictionary<long, int> { [12] = 2 }, costs.ToFairySpoonCostDictionary());
        Assert.True(costs.GetEnabledTrt(Sharp1));
        Assert.False(costs.GetEnabledTrt(Sturdy1));
        // A missing response must be accepted without an exception.
        new OverwriteEquipCostInfo().Init(null);
    }

    /// <summary>
    /// The arguments are the present trait and the next. A question needs both to share a category
    /// and the next level to be no higher. A present trait of 0 means there is nothing to lose, so
    /// nothing is asked.
    /// </summary>
    [Theory]
    [InlineData(Sharp2, Sharp2, OverwriteSkillWindow.SameText)]
    [InlineData(Sharp2, Sharp1, OverwriteSkillWindow.LowerText)]
    [InlineData(Sharp1, Sharp2, null)]
    [InlineData(Sharp2, Sturdy1, null)]
    [InlineData(0, Sharp1, null)]
    public void Only_the_same_or_a_lower_trait_of_one_kind_is_questioned(int now, int next, string? question) =>
        Assert.Equal(question, OverwriteSkillWindow.LevelDownQuestion(now, next));

    /// <summary>
    /// The name comes from the skill table by way of TRT, here 5031, and is set between colour tags
    /// inside the fixed text.
    /// </summary>
    [Fact]
    public void The_warning_names_the_trait_that_takes_no_effect() => Assert.Equal(
        "擁有不觸發效果的特性。\n\n[c][EE3C3CFF]堅固[/c][-]\n\n確定變更特性嗎？",
        DialogInvalidTrait.CreateDialogMessage(new InventoryInfo { TRT = Sturdy1 }));
}
