/*
 * Exercises the growth requests of the local world from the client's side: feeding, forging, trait
 * transfer, potions, limit breaks, meals and blaze arts. Each test opens a client on an early or
 * late save, uses Host.Change to put items or levels into that profile, and keeps the new item IDs
 * in locals for the requests that follow. Ask returns an answer to check, while Refused expects
 * the request to be turned down. Balances are read after the setup and before the paying request,
 * so that the difference from the stored wallet is the charge alone.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class GrowthTests : WorldTest
{
    /// <summary>
    /// Ids of rows in the game tables: items down to Stew, then a character, then two traits. Some
    /// expected numbers rest on those rows, such as 100 experience for a potion or an ember, so
    /// changing an id can change the sums below.
    /// </summary>
    const int Herb = 10710001;
    const int Vine = 10730001;
    const int Sword = 20010001;
    const int Potion = 50500001;
    const int Ember = 50560001;
    const int Tart = 10360001;
    const int Stew = 10360002;
    const int Rosa = 3;
    const int Sharp1 = 5011;
    const int Sharp2 = 5012;

    /// <summary>
    /// Three vines of quality 50 are fed to a herb of quality 58. The answer and the stored item
    /// must agree on the new quality and experience, and the vines must be gone.
    /// </summary>
    [Fact]
    public void Feeding_materials_charges_a_sixteenth_of_their_quality_experience_and_a_hundred()
    {
        var client = Play(Save.Early);
        long target = 0;
        long[] feeds = [];
        Host.Change(client.Profile, user =>
        {
            user.FinishTutorial(eTutorial.First_Unlock_CompositeItem, played: false);
            target = user.GiveItem(Herb, quality: 58).ID;
            feeds = [.. user.GiveItems(Vine, 3, quality: 50).Select(item => item.ID)];
        });
        var rules = Host.Tables.Enhancement;
        var info = client.Ask(new APIHomeRespireInfo { ID = target }).API!;
        Assert.Equal(rules.QualityStart(58), info.TAR.QTEXP);
        Assert.All(info.MAT.Where(feed => feeds.Contains(feed.ID)), feed => Assert.Equal(50 * rules.QualityExpPerQuality, feed.QTEXP));
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var result = client.Ask(new APIHomeRespireFusion { ID = target, Feeds = feeds }).API!;

        var user = Host.Stored(client.Profile);
        // The experience of all three feeds is summed before the integer division by 16, and the
        // flat 100 is added once for the request. Dividing feed by feed could round differently.
        Assert.Equal(ether - (3 * 50 * rules.QualityExpPerQuality / 16 + 100), user.Wallet[EWealthKind.eETHER]);
        Assert.DoesNotContain(user.Inventory.Items, item => feeds.Contains(item.ID));
        var stored = user.Inventory.Find(target)!;
        Assert.Equal((result.GET.QTY, result.INFO.AF.QTEXP), (stored.QTY, stored.QTEXP));
        // Quality is worked out again from the stored experience, with the starting quality 58 as
        // the second argument, so quality and experience cannot drift apart unnoticed.
        Assert.Equal(user.Tables.Enhancement.QualityAt(stored.QTEXP, 58), stored.QTY);
        Assert.True(stored.QTY > 60, $"quality {stored.QTY}");
        Assert.Equal(58, result.INFO.BF.QTY);
    }

    /// <summary>
    /// Two forges run on one sword, first with a herb and then with a second sword. The herb must
    /// leave quality at 58, which shows that the later rise in quality and cap comes from the copy.
    /// </summary>
    [Fact]
    public void Forging_costs_a_hundred_a_level_and_only_a_copy_of_the_item_raises_its_quality_and_its_cap()
    {
        var client = Play(Save.Late);
        long target = 0, copy = 0, herb = 0;
        Host.Change(client.Profile, user =>
        {
            var sword = user.GiveItem(Sword, quality: 58);
            sword.STT.LV = 3;
            target = sword.ID;
            var twin = user.GiveItem(Sword, quality: 90);
            // The level of the feed sets the price: this twin costs 57 * 100 = 5700, and the herb
            // costs 100.
            twin.STT.LV = 57;
            copy = twin.ID;
            herb = user.GiveItem(Herb).ID;
        });
        var info = client.Ask(new APIHomeForgeInfo { ID = target }).API!;
        Assert.Equal((20, 100), (info.TAR.STT.LVCAP, info.TAR.LV_LIMIT_FORGE_QTY.MAX_LV));
        // BRK tells before forging which feeds would raise the cap: 1 for the copy, 0 for the
        // herb.
        Assert.Equal((1, 0), (info.MAT.Single(feed => feed.ID == copy).BRK, info.MAT.Single(feed => feed.ID == herb).BRK));
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var herbOnly = client.Ask(new APIHomeForgeEnforce { ID = target, Feeds = [herb] }).API!;
        var rules = Host.Tables.Enhancement;
        // The herb was given without a quality, and the 50 here is the quality it is expected to
        // have. LevelAt starts from level 3 and stops at the cap of 20.
        var herbLevel = rules.LevelAt(rules.LevelStart(3) + 50 * rules.OtherExpPerQuality, 3, 20);
        Assert.Equal((58, herbLevel), (herbOnly.INFO.AF.QTY, herbOnly.INFO.AF.LV));
        var result = client.Ask(new APIHomeForgeEnforce { ID = target, Feeds = [copy] }).API!;

        var user = Host.Stored(client.Profile);
        Assert.Equal(ether - 100 - 5700, user.Wallet[EWealthKind.eETHER]);
        var sword = user.Inventory.Find(target)!;
        // The copy brings more experience than the sword can hold, so level and experience stop at
        // the start of level 20. The cap rises to 30 in the same forge, yet the gain is still cut
        // at the old cap.
        Assert.Equal(20, sword.STT.LV);
        Assert.Equal(user.Tables.Enhancement.LevelStart(20), sword.STT.EXP);
        Assert.True(sword.QTY >= 60, $"quality {sword.QTY}");
        Assert.Equal((30, 1), (sword.STT.LVCAP, sword.STT.LVBRK));
        Assert.Equal((20, 30), (result.INFO.BF.LVCAP, result.INFO.AF.LVCAP));
    }

    [Fact]
    public void Forging_refuses_the_target_itself_worn_items_and_more_than_twenty_feeds()
    {
        var client = Play(Save.Late);
        long target = 0, worn = 0;
        long[] many = [];
        var herbs = 0;
        Host.Change(client.Profile, user =>
        {
            target = user.GiveItem(Sword).ID;
            worn = user.Party.Hero.Equipment.WR;
            many = [.. user.GiveItems(Herb, 21).Select(item => item.ID)];
            // Counted after the 21 herbs are given, so herbs already in the save are included and
            // the last check shows that the refused request ate none.
            herbs = user.Inventory.Items.Count(item => item.DF == Herb);
        });
        client.Refused(new APIHomeForgeEnforce { ID = target, Feeds = [target] });
        client.Refused(new APIHomeForgeEnforce { ID = target, Feeds = [worn] });
        client.Refused(new APIHomeForgeEnforce { ID = target, Feeds = many });
        client.Refused(new APIHomeForgeEnforce { ID = target, Feeds = [] });
        Assert.Equal(herbs, Host.Stored(client.Profile).Inventory.Items.Count(item => item.DF == Herb));
    }

    /// <summary>
    /// The donor's trait replaces the one on the target, and the donor is used up. The two items
    /// start with different traits, so the change is visible.
    /// </summary>
    [Fact]
    public void A_trait_moves_for_the_ether_and_spoons_that_its_candidate_was_priced_at()
    {
        var client = Play(Save.Late);
        long target = 0, donor = 0;
        Host.Change(client.Profile, user =>
        {
            target = user.GiveItem(Sword, trait: Sharp2).ID;
            donor = user.GiveItem(Herb, trait: Sharp1).ID;
        });
        var pick = client.Ask(new APIHomeAlchemyOverwritePicktrait { ID = target });
        Assert.Contains(pick.INV!.All, item => item.ID == donor);
        Assert.DoesNotContain(pick.INV!.All, item => item.ID == target);
        var rules = Host.Tables.Enhancement;
        // The price expected for Sharp1 is the base ether plus one level's share, and one level's
        // share of spoons.
        var (price, spoonsPaid) = (rules.TraitEther + rules.TraitEtherPerLevel, rules.TraitSpoonsPerLevel);
        // Costs are keyed by the candidate's item ID written as a string, and ether is listed
        // before spoons.
        var costs = pick.API!.WTH_COSTS[donor.ToString()];
        Assert.Equal([((int)EWealthKind.eETHER, price), ((int)EWealthKind.eSPOON, spoonsPaid)], costs.Select(cost => (cost.TYPE, cost.AMOUNT)));
        Assert.Contains(Sharp1, pick.API.ENABLED_TRT);
        var before = Host.Stored(client.Profile).Wallet;
        var (ether, spoons) = (before[EWealthKind.eETHER], before[EWealthKind.eSPOON]);

        var done = client.Ask(new APIHomeAlchemyOverwriteExecute { BASE = target, MAT = donor }).API!;

        var user = Host.Stored(client.Profile);
        Assert.Equal((Sharp1, Sharp1), (done.OVERWRITTEN.TRT, user.Inventory.Find(target)!.TRT));
        Assert.Null(user.Inventory.Find(donor));
        Assert.Equal((ether - price, spoons - spoonsPaid), (user.Wallet[EWealthKind.eETHER], user.Wallet[EWealthKind.eSPOON]));
    }

    [Fact]
    public void Potions_give_their_experience_up_to_the_cap_and_the_answer_lists_only_potions()
    {
        var client = Play(Save.Late);
        long[] potions = [];
        Host.Change(client.Profile, user =>
        {
            user.Party.Find(Rosa)!.Exp = Levels.ExpAt(12);
            potions = [.. user.GiveItems(Potion, 3).Select(item => item.ID)];
            // The ember gives the inventory something that is not a potion, which the lists in
            // both answers must leave out.
            user.GiveItem(Ember);
        });
        var info = client.Ask(new APIHomeGrowPotionInfo { CharaID = Rosa });
        Assert.All(info.INV!.All, item => Assert.Equal((int)ECategory.eGROW_CHARA, item.CATEG));

        var result = client.Ask(new APIHomeGrowPotionApply { CharaID = Rosa, UseItem = potions });

        // Three potions add 300 experience, 100 each.
        Assert.Equal(Levels.ExpAt(12) + 300, result.API!.CH.STT.EXP);
        Assert.Equal((12, Levels.LevelAt(Levels.ExpAt(12) + 300)), (result.API.INFO.BF.LV, result.API.INFO.AF.LV));
        Assert.True(result.INV == null || result.INV.All.TrueForAll(item => item.CATEG == (int)ECategory.eGROW_CHARA));
        // At level 30 Rosa has reached her cap, so a further potion is refused.
        Host.Change(client.Profile, user => user.RaiseTo(user.Party.Find(Rosa)!, 30));
        long one = 0;
        Host.Change(client.Profile, user => one = user.GiveItem(Potion).ID);
        client.Refused(new APIHomeGrowPotionApply { CharaID = Rosa, UseItem = [one] });
    }

    /// <summary>
    /// The curve holds running totals, so the price of leaving a grade is its value there minus the
    /// value one grade earlier. The loop stops before the last grade, which has no next one to pay
    /// for.
    /// </summary>
    [Fact]
    public void A_limit_break_charges_the_price_of_the_grade_which_the_curve_gives_the_badge_too()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var curve = Levels.LimitBreakCurve;
        foreach (var master in user.Tables.Characters.List.Where(chara => chara.CATEG == (int)ERollKind.ePLAYABLE))
            for (var grade = Levels.FirstGrade; grade < Levels.LastGrade; grade++)
                Assert.Equal(curve.GetValue(grade) - curve.GetValue(grade - 1), TrainingActions.LimitBreakStones(master, grade));

        var candy = user.Tables.Characters.Find(Rosa)!.EXC;
        // Grade and balance are copied out before the request, since both are compared with what
        // it leaves behind. The currency is the one named by the character's own EXC.
        var (grade0, candies) = (user.Party.Find(Rosa)!.Grade, user.Wallet[candy]);
        var shown = client.Ask(new APIHomeGrowCharaShow { CharaID = Rosa }).API!;
        Assert.Equal(candy, shown.INFO.EXC.DF);

        var result = client.Ask(new APIHomeGrowExceedApply { CharaID = Rosa }).API!;

        // One break adds one grade and ten levels of cap.
        Assert.Equal((grade0 + 1, shown.CH.STT.LVCAP + 10), (result.CH.STT.GRD, result.CH.STT.LVCAP));
        Assert.Equal(candies - TrainingActions.LimitBreakStones(user.Tables.Characters.Find(Rosa)!, grade0), Host.Stored(client.Profile).Wallet[candy]);
        Host.Change(client.Profile, stored => stored.Party.Find(Rosa)!.Grade = Levels.LastGrade);
        client.Refused(new APIHomeGrowExceedApply { CharaID = Rosa });
    }

    [Fact]
    public void A_meal_takes_one_fitting_dish_for_each_request_and_offers_the_next_step()
    {
        var client = Play(Save.Late);
        long low = 0, good = 0, stew = 0;
        Host.Change(client.Profile, user =>
        {
            low = user.GiveItem(Tart, quality: 20).ID;
            good = user.GiveItem(Tart, quality: 40).ID;
            stew = user.GiveItem(Stew, quality: 40).ID;
        });
        var menu = client.Ask(new APIHomeGrowFoodInfo { CharaID = Rosa });
        Assert.Equal(1, menu.API!.FDM.NO);
        Assert.Equal([Tart], menu.API.FDM.RQ.Select(dish => dish.DF));
        Assert.DoesNotContain(menu.INV!.All, item => item.ID == low);

        // The first refusal has the right dish at too low a quality, the second a good enough
        // quality of the wrong dish. Both come before the accepted meal because that meal moves
        // Rosa to step 2, where the stew is on offer.
        client.Refused(new APIHomeGrowFoodApply { CharaID = Rosa, Food = [low] });
        client.Refused(new APIHomeGrowFoodApply { CharaID = Rosa, Food = [stew] });
        var result = client.Ask(new APIHomeGrowFoodApply { CharaID = Rosa, Food = [good] });

        Assert.Equal((1, 1), (result.API!.INFO.SUC, result.API.CH.STT.FDM));
        Assert.Equal(2, result.API.FDM.NO);
        Assert.Contains(result.INV!.All, item => item.ID == stew);
        Assert.Null(Host.Stored(client.Profile).Inventory.Find(good));
    }

    /// <summary>
    /// Twelve embers are split into three and nine, so that the second request overshoots the last
    /// level.
    /// </summary>
    [Fact]
    public void A_blaze_art_costs_a_thousand_a_level_whatever_it_eats_and_stops_at_its_last_level()
    {
        var client = Play(Save.Late);
        long[] embers = [];
        Host.Change(client.Profile, user => embers = [.. user.GiveItems(Ember, 12).Select(item => item.ID)]);
        var info = client.Ask(new APIHomeGrowBlazeartsmateriaInfo { CharaID = 1 });
        Assert.All(info.INV!.All, item => Assert.Equal((int)ECategory.eGROW_BLAZE_ARTS, item.CATEG));
        var art = info.API!.CH.BA[0];
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var first = client.Ask(new APIHomeGrowBlazeartsmateriaApply { CharaID = 1, UseItem = embers[..3], BlazeArtsID = art.DF }).API!;
        Assert.Equal((2, 300, 2502), (first.CH.BA[0].LV, first.CH.BA[0].EXP, first.CH.BA[0].SKILLDF));
        var second = client.Ask(new APIHomeGrowBlazeartsmateriaApply { CharaID = 1, UseItem = embers[3..], BlazeArtsID = art.DF }).API!;

        // The art has 300 experience and nine embers bring 900 more, but the total stops at 900,
        // the start of level 3, and not at 1200.
        Assert.Equal((3, 900), (second.CH.BA[0].LV, second.CH.BA[0].EXP));
        // The charge follows the level the art has when fed, not the number of embers: 1000 for
        // the first three, then 2000 at level 2 for the other nine.
        Assert.Equal(ether - 1000 - 2000, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
        long more = 0;
        Host.Change(client.Profile, user => more = user.GiveItem(Ember).ID);
        client.Refused(new APIHomeGrowBlazeartsmateriaApply { CharaID = 1, UseItem = [more], BlazeArtsID = art.DF });
    }
}
