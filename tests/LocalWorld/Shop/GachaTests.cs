/*
 * Plays the gacha shop through a client's requests and checks both the answers and the user as the
 * host stored it. A Lot request draws, charges and leaves the draw open; a Disassemble request
 * breaks down the entries it names and closes the draw. While a draw is open the next one is
 * refused, so tests that draw repeatedly close each draw first. APIHomeEnter returns the open draw
 * in GACHA_RESULT, or null when there is none, which is how the tests tell the two states apart.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class GachaTests : WorldTest
{
    const int Forest = 11;
    const int Steps = 12;
    const int Sprout = 13;
    const int Daily = 14;

    static int Gems(User user) => user.Wallet[EWealthKind.eCALL];

    static APIHomeShopGachaLot Lot(int gacha, int sell) => new() { ID = gacha, SellID = sell };

    /// <summary>
    /// With no entries the request only closes the draw and everything drawn is kept. A gacha of 0
    /// is accepted for whichever draw is open, while the number of a different gacha is refused.
    /// </summary>
    static APIHomeShopGachaDisassemble Disassemble(int gacha, params ShopGachaLot.LotResult[] entries) =>
        new() { DF = gacha, Lot = [.. entries.Select(entry => new APIHomeShopGachaDisassemble.Request.LotInfo { NO = entry.NO, ID = entry.ID })] };

    [Fact]
    public async Task The_lineup_and_rate_pages_name_every_entry_of_every_gacha_and_the_rates_of_each_make_a_whole()
    {
        using var http = new HttpClient();
        var lineup = await http.GetStringAsync(Host.Origin + "cht/stage/webview/gacha/", TestContext.Current.CancellationToken);
        var rates = await http.GetStringAsync(Host.Origin + "cht/stage/webview/randompolicy/", TestContext.Current.CancellationToken);

        Assert.Contains("【翠綠森林轉蛋】", lineup);
        Assert.Contains("（品質", lineup);
        // A doubled separator, or one straight after the name's bracket, would betray an entry
        // with an empty name.
        Assert.DoesNotContain("、、", lineup + rates);
        Assert.DoesNotContain("】、", lineup + rates);
        var lines = System.Text.RegularExpressions.Regex.Matches(rates, "<p>【[^】]+】([^<]*)</p>");
        Assert.Equal(5, lines.Count);
        foreach (System.Text.RegularExpressions.Match line in lines)
        {
            // The rates as the page shows them add up to a whole, to the last figure shown.
            var sum = System.Text.RegularExpressions.Regex.Matches(line.Groups[1].Value, @" ([\d.]+)%")
                .Sum(rate => decimal.Parse(rate.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            // Decimal keeps the printed figures exact, so the comparison needs no tolerance and
            // rates that were each rounded on their own would fail it.
            Assert.Equal(100m, sum);
        }
    }

    [Fact]
    public void A_draw_charges_once_gives_every_entry_and_stays_open_until_it_is_disassembled()
    {
        var client = Play();
        var before = Host.Stored(client.Profile);
        var (gems, items) = (Gems(before), before.Inventory.Items.Count);

        var draw = client.Ask(Lot(Forest, 111)).API;

        var after = Host.Stored(client.Profile);
        Assert.Equal(gems - 500, Gems(after));
        Assert.Equal(10, draw.LOT.Count);
        Assert.Equal(Enumerable.Range(1, 10), draw.LOT.Select(entry => entry.NO));
        var drawnItems = draw.LOT.Where(entry => !entry.IsChara()).ToList();
        // Drawn characters go to the party and take no place in the inventory, so only the other
        // entries raise the count.
        Assert.Equal(items + drawnItems.Count, after.Inventory.Items.Count);
        Assert.All(drawnItems, entry => Assert.Equal(entry.DF, after.Inventory.Find(entry.ID)!.DF));
        Assert.All(draw.LOT.Where(entry => entry.IsChara()), entry => Assert.NotNull(after.Party.Find(entry.DF)));
        Assert.Equal(draw.LOT.Select(entry => entry.ID), client.Ask(new APIHomeEnter()).API.GACHA_RESULT!.LOT.Select(entry => entry.ID));
        // Sell 112 is refused because the draw from 111 is still open, not because of its price.
        Assert.Contains("請先確認領取方法", client.Refused(Lot(Forest, 112)));

        // MAT lists what an entry breaks down into, so the entry chosen must have one. It is the
        // entry given up here: its item disappears and the materials take its place.
        var kept = drawnItems.First(entry => entry.MAT != null);
        var answer = client.Ask(Disassemble(Forest, kept)).API;

        var closed = Host.Stored(client.Profile);
        Assert.Null(closed.Inventory.Find(kept.ID));
        // The answer names the new items by ID only; looking them up in the stored inventory
        // proves that they were really added. Each takes over the quality of the broken item, not
        // one of its own.
        var made = Assert.Single(answer).GET!.Select(got => closed.Inventory.Find(got.ID)!).ToList();
        Assert.Equal(kept.MAT!.Select(material => material.DF), made.Select(item => item.DF));
        Assert.All(made, item => Assert.Equal(kept.QTY, item.QTY));
        Assert.Null(client.Ask(new APIHomeEnter()).API.GACHA_RESULT);

        // The title sends a stored request again when it never saw the answer: it changes nothing more.
        Assert.Empty(client.Ask(Disassemble(Forest, kept)).API);
        Assert.Equal(closed.Inventory.Items.Count, Host.Stored(client.Profile).Inventory.Items.Count);
    }

    /// <summary>
    /// Both ways of closing the guided draw: naming the card swaps the staff for the materials of
    /// its recipe, and naming nothing leaves the staff in the inventory with an empty answer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_draw_shown_by_the_guided_start_is_open_in_the_world_and_breaks_down_as_its_card_shows(bool breakDown)
    {
        var client = Play(Save.New);
        client.ReportLesson(eTutorial.Main07_Gacha001);
        var staffs = Staffs(Host.Stored(client.Profile));
        var staff = Assert.Single(staffs);
        Assert.Equal(TutorialAnswers.DrawnQuality, staff.QTY);

        // The card is the one that the guided start made up, and the world's open draw is that card.
        var shown = client.Ask(new APIHomeEnter()).API.GACHA_RESULT!.LOT;
        var card = Assert.Single(shown);
        Assert.Equal((1, 1L, TutorialAnswers.DrawnItem, staff.STT.LV), (card.NO, card.ID, card.DF, card.LV));
        // The expected materials come from the item table, so the card is checked against the
        // world's own data and not against itself.
        var recipe = Host.Read(world => world.Tables.Items.Find(TutorialAnswers.DrawnItem)!.RSP!.Select(material => material.DF).ToList());
        Assert.Equal(recipe, card.MAT!.Select(material => material.DF));

        var answer = client.Ask(breakDown ? Disassemble(1, card) : Disassemble(1)).API;

        var closed = Host.Stored(client.Profile);
        Assert.Null(client.Ask(new APIHomeEnter()).API.GACHA_RESULT);
        if (!breakDown)
        {
            Assert.Empty(answer);
            Assert.Single(Staffs(closed));
            return;
        }
        Assert.Empty(Staffs(closed));
        var made = Assert.Single(answer).GET!.Select(got => closed.Inventory.Find(got.ID)!).ToList();
        Assert.Equal(recipe, made.Select(item => item.DF));
        Assert.All(made, item => Assert.Equal(TutorialAnswers.DrawnQuality, item.QTY));

        static List<InventoryInfo> Staffs(User user) => [.. user.Inventory.Items.Where(item => item.DF == TutorialAnswers.DrawnItem)];
    }

    [Fact]
    public void A_lost_answer_is_answered_again_and_a_refused_draw_charges_nothing()
    {
        var client = Play();
        var (gems, items) = (Gems(Host.Stored(client.Profile)), Host.Stored(client.Profile).Inventory.Items.Count);
        // The draw is carried out but its answer is lost, so the client throws. The same request
        // sent again must return that draw: 50 gems are charged once in all, and at most one item
        // is added.
        Host.Switches.Drop(Lot(Sprout, 131).GetActionName());
        Assert.Throws<HttpRequestException>(() => client.Ask(Lot(Sprout, 131)));

        var resent = client.Ask(Lot(Sprout, 131)).API;
        Assert.Equal(gems - 50, Gems(Host.Stored(client.Profile)));
        Assert.Equal(items + (resent.LOT[0].IsChara() ? 0 : 1), Host.Stored(client.Profile).Inventory.Items.Count);
        // Closes the draw, as otherwise the next refusal would be about the open draw and not the
        // full inventory.
        client.Ask(Disassemble(0));

        // Setting both sizes to the number of items already held leaves no free place in either.
        Host.Change(client.Profile, user => (user.Inventory.BagSize, user.Inventory.ContainerSize) = (user.Inventory.Bag.Count(), user.Inventory.Container.Count()));
        var full = Host.Stored(client.Profile);
        Assert.Contains("滿", client.Refused(Lot(Sprout, 131)));
        Assert.Equal(Gems(full), Gems(Host.Stored(client.Profile)));
        Assert.Equal(full.Inventory.Items.Count, Host.Stored(client.Profile).Inventory.Items.Count);
        Assert.Null(client.Ask(new APIHomeEnter()).API.GACHA_RESULT);
    }

    [Fact]
    public void Steps_come_in_order_each_once_and_the_group_earns_its_bonus()
    {
        var client = Play(Save.Late);
        Assert.Contains("還不能轉", client.Refused(Lot(Steps, 122)));

        var first = client.Ask(Lot(Steps, 121));
        var bonus = Assert.Single(first.API.BEN!);
        Assert.Equal((1, 10), (bonus.SELLGRPID, bonus.GACHACNT));
        // The bonus is sent as a present: its REWARDLIST holds the ID of one that arrives with the
        // same answer.
        Assert.Contains(first.PNT!.LIST!, present => present.ID == Assert.Single(bonus.REWARDLIST));
        client.Ask(Disassemble(Steps));

        var sells = client.Ask(new APIHomeShopGachaInfo()).API.CTG.SelectMany(category => category.LIST).Single(gacha => gacha.DF == Steps).SELL;
        // One count for each of the three steps, in order: the first is used up, the others are
        // untouched.
        Assert.Equal([1, 0, 0], sells.Select(sell => sell.WL_CNT));
        Assert.Contains("上限", client.Refused(Lot(Steps, 121)));

        var gems = Gems(Host.Stored(client.Profile));
        // The bonus came with the first step, so the second charges its 300 gems and brings none.
        Assert.Empty(client.Ask(Lot(Steps, 122)).API.BEN!);
        Assert.Equal(gems - 300, Gems(Host.Stored(client.Profile)));
    }

    [Fact]
    public void A_daily_draw_comes_back_the_next_day_and_a_paid_only_price_ignores_free_gems()
    {
        var client = Play();
        client.Ask(Lot(Daily, 141));
        // The draw is closed before the second attempt, so that the refusal can only come from the
        // daily limit.
        client.Ask(Disassemble(Daily));
        Assert.Contains("上限", client.Refused(Lot(Daily, 141)));

        Host.Clock.Advance(TimeSpan.FromDays(1));
        client.Ask(Lot(Daily, 141));
        client.Ask(Disassemble(Daily));

        // The text looked for speaks of a shortage, which sets this refusal apart from a limit
        // reached or a draw still open.
        Assert.Contains("不足", client.Refused(Lot(Sprout, 132)));
    }

    [Fact]
    public void Only_the_open_draws_own_items_can_be_disassembled_and_a_refusal_keeps_it_open()
    {
        var client = Play(Save.Late);
        var draw = client.Ask(Lot(Forest, 111)).API;
        // Relies on the late save already holding something in its bag that this draw did not
        // give.
        var stranger = Host.Stored(client.Profile).Inventory.Bag.First(item => draw.LOT.All(entry => entry.ID != item.ID));
        var item = draw.LOT.First(entry => entry.MAT != null);

        // The refusals cover an entry's number with another item's ID, the same entry twice, and
        // the wrong gacha. Whether a character was drawn is chance, so that case runs only when
        // there is one.
        client.Refused(Disassemble(Forest, new ShopGachaLot.LotResult { NO = item.NO, ID = stranger.ID }));
        client.Refused(Disassemble(Forest, item, item));
        client.Refused(Disassemble(Sprout, item));
        if (draw.LOT.Find(entry => entry.IsChara()) is { } character)
            client.Refused(Disassemble(Forest, character));

        Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(item.ID));
        Assert.NotNull(client.Ask(new APIHomeEnter()).API.GACHA_RESULT);
        client.Ask(Disassemble(0, item));
        Assert.Null(Host.Stored(client.Profile).Inventory.Find(item.ID));
    }

    [Fact]
    public void A_character_already_owned_comes_as_candy()
    {
        var client = Play(Save.Late);
        // A draw of ten may hold no character, so up to 40 are made. The save must be able to pay
        // 40 times 500, or 20,000 gems, and must already own whichever character comes first,
        // since that one is checked.
        for (var tries = 0; tries < 40; tries++)
        {
            var draw = client.Ask(Lot(Forest, 111)).API;
            client.Ask(Disassemble(Forest));
            if (draw.LOT.Find(entry => entry.IsChara()) is not { } character)
                continue;

            Assert.Equal(5, character.WTH);
            Assert.True(character.IsLimitbreak());
            Assert.Equal(0, character.NEW);
            return;
        }

        Assert.Fail("No character was drawn.");
    }
}
