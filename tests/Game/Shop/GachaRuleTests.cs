/*
 * Pins the gacha shop's rules: which price each group offers, what the texts say, how the list is
 * sorted, which show a draw gets, and what the shipped first draw and first battles contain. The
 * constructor fills static master tables before each test, and the currency's name and the
 * outfits' models are looked up there. Because that state is shared, the class sits in the
 * "Engine" collection, whose tests do not run in parallel with each other. The helpers at the top
 * build sells and gachas; those at the end read the shipped JSON sources.
 */
namespace Greenvine.Game.Tests.Shop;

[Collection("Engine")]
public sealed class GachaRuleTests : IDisposable
{
    const int Sword = 20010001, Bow = 20040001, Helm = 30010001;

    public GachaRuleTests()
    {
        EngineLoop.Clear();
        MasterData.Wealth = new() { List = [new() { DF = 1, NAME = "寶石", ICON = 1 }] };
        MasterData.Wealth.MakeMap();
        MasterData.Item = new()
        {
            List =
            [
                new() { DF = Sword, CATEG = (int)ECategory.eWEAPON, GEN = (int)ESubCategory.eSWORD, MDL = 1 },
                new() { DF = Bow, CATEG = (int)ECategory.eWEAPON, GEN = (int)ESubCategory.eBOW, MDL = 1 },
                new() { DF = Helm, CATEG = (int)ECategory.eHELM, GEN = (int)ESubCategory.eHELM, MDL = 3 },
            ],
        };
        MasterData.Item.MakeMap();
    }

    public void Dispose() => EngineLoop.Clear();

    /// <summary>
    /// A limit of 0 means no limit, so a sell made with the defaults never runs out. WTHDF 1 points
    /// at the currency row that the constructor sets up.
    /// </summary>
    static GachaInfo.SellInfo Sell(int id, int group, int whole = 0, int drawn = 0, int daily = 0, int today = 0, int draws = 10) =>
        new() { SELLID = id, SELLGRPID = group, WTHDF = 1, WTHCNT = 100 * id, LOTCNT = draws, WL_LMT = whole, WL_CNT = drawn, DAY_LMT = daily, DAY_CNT = today };

    static GachaInfo.Data Gacha(params GachaInfo.SellInfo[] sells) => new() { DF = 9, NAME = "月光", SELL = [.. sells] };

    [Fact]
    public void Each_group_offers_its_first_sell_with_draws_left_and_counts_its_steps()
    {
        // Group 1 is walked by SELLID, not in list order: 1 is used up, so 2 is offered as step 2
        // and 3 waits. Group 2 has nothing left and drops out. Sell 6 has used 1 of its 3 draws
        // today and stays at step 1.
        List<GachaInfo.SellInfo> sells = [Sell(3, 1, 1, 0), Sell(1, 1, 1, 1), Sell(2, 1, 1, 0), Sell(5, 2, 1, 1), Sell(6, 3, daily: 3, today: 1)];

        var offers = ShopGachaPriceList.Offers(sells);

        Assert.Equal([(2, 2), (6, 1)], offers.Select(offer => (offer.Sell.SELLID, offer.Step)));
        Assert.Empty(ShopGachaPriceList.Offers([Sell(1, 1, 1, 1), Sell(2, 2, daily: 1, today: 1)]));
    }

    [Fact]
    public void A_gacha_with_no_price_left_says_whether_tomorrow_brings_one_back()
    {
        Assert.Equal("今天的次數已經用完了，明天再來吧！", ShopGachaPriceList.SpentNote([Sell(1, 1, 1, 1), Sell(2, 2, daily: 1, today: 1)]));
        // Sell 2 is now spent for good as well as for today, so a new day brings nothing back.
        Assert.Equal("這個轉蛋的次數已經用完了", ShopGachaPriceList.SpentNote([Sell(1, 1, 1, 1), Sell(2, 2, whole: 1, drawn: 1, daily: 1, today: 1)]));
        Assert.Equal("", ShopGachaPriceList.SpentNote([]));
    }

    /// <summary>
    /// The count told is the limit less the draws made: 3 - 1 = 2 for the day, 1 - 0 = 1 for the
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1, "\r\n今日剩餘2次購買次數）")]
    [InlineData(1, 0, 0, 0, "\r\n（剩餘1次購買次數）")]
    [InlineData(0, 0, 0, 0, "")]
    public void The_confirmation_names_the_currency_the_gacha_and_what_is_left(int whole, int drawn, int daily, int today, string tail)
    {
        var sell = Sell(1, 1, whole, drawn, daily, today);
        Assert.Equal("消耗寶石\r\n確認使用[c][ff4040ff]月光[-][/c]召喚10次嗎？" + tail, ShopMenuGacha.GetBuyConfirmText(Gacha(sell), sell));
    }

    [Fact]
    public void A_whole_limit_in_a_group_of_two_tells_no_remaining_count_and_the_retry_names_its_step()
    {
        var (first, last) = (Sell(1, 1, 1), Sell(2, 1, 1));
        var gacha = Gacha(first, last, Sell(3, 1, 1));

        Assert.EndsWith("次嗎？", ShopMenuGacha.GetBuyConfirmText(Gacha(first, last), first));
        // Of the three sells in the group the first is named by its step, while the last gets the
        // plain retry text, as does a sell alone in its group.
        Assert.Equal("第1次", GachaDirButton.RetryComment(gacha, first));
        Assert.Equal("再試一次", GachaDirButton.RetryComment(gacha, gacha.SELL[2]));
        Assert.Equal("再試一次", GachaDirButton.RetryComment(Gacha(Sell(4, 2)), Sell(4, 2)));
    }

    [Fact]
    public void The_list_orders_by_display_order_then_newest_start_then_id()
    {
        GachaInfo.Data[] gachas =
        [
            new() { DF = 5 }, new() { DF = 4, PRD = new() { STA = "2020-01-01" } }, new() { DF = 3, PRD = new() { STA = "2021-01-01" } },
            new() { DF = 2, DISPORDER = "02" }, new() { DF = 1, DISPORDER = "10" }, new() { DF = 6, DISPORDER = "02" },
        ];

        // 2 and 6 tie on "02" and fall back to the id; 1 follows with "10". Entries without a
        // display order come after them, the 2021 start before the 2020 one, and the one with no
        // start last.
        Assert.Equal([2, 6, 1, 3, 4, 5], ShopMenuGacha.Sorted(gachas).Select(gacha => gacha.DF));
    }

    [Theory]
    [InlineData(0, 50, 0, EGachaResultKind.eNORMAL, -1)]
    [InlineData(0, 60, 0, EGachaResultKind.eNORMAL, 0)]
    [InlineData(0, 80, 1, EGachaResultKind.eRARE, 1)]
    [InlineData(0, 90, 2, EGachaResultKind.eHRARE, 2)]
    [InlineData(0, 100, 2, EGachaResultKind.eHRARE, 3)]
    [InlineData(1, 0, 2, EGachaResultKind.eSRARE, 3)]
    public void A_restarted_entry_is_never_certain_and_shows_its_whirl_and_effect(int chara, int quality, int whirl, EGachaResultKind kind, int effect)
    {
        // ID 0 marks a character, which gets the top kind even at quality 0. For items the kind
        // changes at 80 and 90, while the effect has a further step at 100.
        var entry = new ShopGachaLot.LotResult { ID = chara == 1 ? 0 : 7, QTY = quality };

        Assert.Equal(kind, GachaDirUtil.GetResultKindNonCertain(entry));
        Assert.Equal(whirl, GachaDirUtil.GetUzuKind(kind));
        Assert.Equal(effect, GachaDirUtil.GetEffectKind(entry));
    }

    [Fact]
    public void A_new_draw_gives_the_certain_kinds_only_to_characters_and_high_items()
    {
        // The certain kinds are drawn by chance, so a fixed seed keeps the counts the same on
        // every run.
        Dice.Seed(3);
        var kinds = Enumerable.Range(0, 300).SelectMany(_ => (ShopGachaLot.LotResult[])
            [new() { ID = 0 }, new() { ID = 1, QTY = 95 }, new() { ID = 1, QTY = 85 }, new() { ID = 1, QTY = 40 }])
            .Select(GachaDirUtil.GetResultKind).ToList();

        Assert.DoesNotContain(EGachaResultKind.eCERTAIN_RARE, kinds);
        // One entry in each of the 300 rounds has quality 85, and it is never raised to a certain
        // kind.
        Assert.Equal(300, kinds.Count(kind => kind == EGachaResultKind.eRARE));
        Assert.InRange(kinds.Count(kind => kind == EGachaResultKind.eCERTAIN_SRARE), 50, 130);
        Assert.InRange(kinds.Count(kind => kind == EGachaResultKind.eCERTAIN_HRARE), 50, 130);
        // The certain kinds share gem 0 with the normal one, so the gem alone does not tell them
        // apart.
        Assert.Equal([0, 0, 0, 0], (int[])[.. ((EGachaResultKind[])[EGachaResultKind.eCERTAIN_RARE, EGachaResultKind.eCERTAIN_HRARE,
            EGachaResultKind.eCERTAIN_SRARE, EGachaResultKind.eNORMAL]).Select(GachaDirUtil.GetGemKind)]);
    }

    [Theory]
    [InlineData("40,60", 0)]
    [InlineData("40,85", 1)]
    [InlineData("95,85", 2)]
    [InlineData("c,40", 2)]
    public void The_stage_ring_is_the_best_entry_and_a_character_outranks_all(string entries, int ring)
    {
        // The ring is a maximum over the lot, so the order of the entries does not matter: "95,85"
        // still gives 2.
        var lot = entries.Split(',').Select(entry => entry == "c" ? new ShopGachaLot.LotResult { ID = 0 } : new() { ID = 1, QTY = int.Parse(entry) });
        Assert.Equal(ring, GachaDirUtil.GetRingKind(lot));
    }

    [Theory]
    [InlineData("i,i", 2, "已領取材料。")]
    [InlineData("i,i", 1, "已領取材料和裝備。")]
    [InlineData("i,i,n,d", 1, "與糖果與角色已領取材料和裝備。")]
    [InlineData("n", 0, "與角色已領取材料。")]
    public void The_disassembly_message_names_what_came_with_it(string entries, int decomposed, string message)
    {
        var lot = entries.Split(',').Select(entry => entry switch
        {
            "i" => new ShopGachaLot.LotResult { ID = 1 },
            "n" => new ShopGachaLot.LotResult { ID = 0 },
            _ => new ShopGachaLot.LotResult { ID = 0, WTH = 5 },
        }).ToList();

        // The number decomposed is held against the items in the lot: 2 of 2 leaves only materials
        // to name, 1 of 2 leaves a piece of equipment too. The extras are named in a fixed order,
        // the sweets before the character, though the lot has them the other way round.
        Assert.Equal(message, GachaDirManager.DecomposeMessage(lot, decomposed));
    }

    [Fact]
    public void Models_alone_and_outfits_come_from_the_item_table()
    {
        Assert.Equal("Game/Chara/Weapon/bow0001", ShopModel.ModelPath((int)ECategory.eWEAPON, (int)ESubCategory.eBOW, 1));
        Assert.Equal("Game/Chara/Accessory/acc_back0002", ShopModel.ModelPath((int)ECategory.eACCESSORY, (int)ESubCategory.eBACK, 2));
        // A category without a model of its own gives null, not a path that leads nowhere.
        Assert.Null(ShopModel.ModelPath((int)ECategory.eMATERIAL, 0, 1));

        var outfit = ShopModel.ConvertFromCoordinate(new ShopGachaShow.Coordinate { GEN = 2, WR = Sword, HD = Helm, WL = Helm });
        // The outfit names items by DF and gets back their MDL numbers, 1 for the sword and 3 for
        // the helm. The helm put in WL is no shield, so shieldId stays 0.
        Assert.Equal((1, EWeaponKind.eSWORD, 3, 0, 2), (outfit.weaponId, outfit.weaponKind, outfit.helmId, outfit.shieldId, outfit.bodyId));
        Assert.Equal((2, 1, 2), (outfit.headId, outfit.hairId, (int)outfit.raceKind));
        Assert.Equal("等級80(最大)的屬性", ShopGachaEquipInfo.CharaCaution(80));
        Assert.Equal(Vector2.Zero, GachaPopyModel.FaceOffset(7));
    }

    [Fact]
    public void The_first_draw_is_answered_on_the_device_with_one_free_single_draw_that_is_gone_once_drawn()
    {
        var gacha = Assert.Single(Assert.Single(Shipped<GachaInfoResponse>("GachaInfo").API!.CTG).LIST);
        var sell = Assert.Single(gacha.SELL);
        Assert.Equal((1, 0, "免費"), (sell.LOTCNT, sell.WTHCNT, UIDefine.GetPriceText(sell.WTHCNT)));
        Assert.Equal([(sell, 1)], ShopGachaPriceList.Offers(gacha.SELL));
        // Its page features the staff that the draw gives, at the quality that the draw gives it.
        var shown = Assert.Single(Shipped<ShopGachaShowResponse>("GachaShow").API!.PKU.ITM);
        Assert.Equal((TutorialAnswers.DrawnItem, TutorialAnswers.DrawnQuality), (shown.DF, shown.QTY));
        // Its page says "品質100 等級60的屬性": the figures beside it are the level-60 ones, not a new item's.
        Assert.Equal(ShopGachaEquipInfo.ShownLevel, shown.LV);

        // The draw is counted on the sell that gacha.SELL holds, so the next call to Offers finds
        // its limit reached.
        sell.AddLottery();
        Assert.Empty(ShopGachaPriceList.Offers(gacha.SELL));

        // The drawn card is of a new item's level, the staff's in the bag, so that the figures it shows are the bag's.
        var card = Assert.Single(TutorialAnswers.GachaLot().API!.LOT);
        // The ID must not be 0, or the rules above would take the staff for a character.
        Assert.Equal((TutorialAnswers.DrawnItem, TutorialAnswers.DrawnQuality, 1L, 1, 1), (card.DF, card.QTY, card.ID, card.NO, card.LV));
    }

    /// <summary>
    /// The canned party and the hill's scripted battles show the companion in her own clothes: a member with no armour is drawn in the
    /// body that stands for no armour, the student's uniform.
    /// </summary>
    [Fact]
    public void Every_companion_of_the_first_battles_wears_clothes_of_her_own()
    {
        var (party, items) = (Shipped<PartyInfo>("PartyInfo"), Shipped<InventoryList>("PartyInv"));
        foreach (var member in party.GetBattleMember().Where(member => member.DF != GameUtil.PlayerCharaID))
            WearsHerOwn("the canned party", member.DF, member.EQU.BD, items.All);
        foreach (var battle in new[] { 1, 2, 3 })
        {
            // EQU.BD is an inventory ID and means something only beside its own inventory, so each
            // battle's party is read together with the envelope of the same number.
            var (start, envelope) = (Scripted<BattleStart>(battle, "Res"), Scripted<ResponseDataCommon>(battle, "Common"));
            foreach (var member in start.PT.Where(member => member.DF != GameUtil.PlayerCharaID))
                WearsHerOwn($"scripted battle {battle}", member.DF, member.EQU.BD, envelope.INV!.All);
        }
    }

    static void WearsHerOwn(string where, int member, long body, List<InventoryInfo> items)
    {
        var worn = items.Find(item => item.ID == body);
        Assert.True(worn != null, $"Member {member} wears no armour in {where}.");
        // EC has to equal the member's DF, so armour that belongs to someone else fails as well.
        Assert.Equal(((int)ECategory.eARMOR, member), (worn.CATEG, worn.EC));
    }

    // The tests run from artifacts/bin/Game.Tests/debug; the answers ship as these sources.
    static T Shipped<T>(string name) => Source<T>($"TutorialServerData/{name}.json");

    static T Scripted<T>(int battle, string part) => Source<T>($"Tutorial/Battle/TutorialBattle_{battle}_{part}.json");

    /// <summary>
    /// Four steps up from the output folder reach the repository's root; an output folder of
    /// another depth would break each test that reads a source.
    /// </summary>
    static T Source<T>(string path) =>
        Json.Read<T>(File.ReadAllText(Path.GetFullPath($"../../../../content/builtin/{path}", AppContext.BaseDirectory)))!;
}
