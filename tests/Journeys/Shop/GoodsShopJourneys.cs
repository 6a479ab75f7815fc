/*
 * Plays the shop through its screens and checks each outcome against what is shown, what is
 * stored, or both. The tests begin with Enter, open the menu 商店 and pick tabs and buttons by
 * caption, waiting with Sees or Until before relying on the result. Live scene objects are read
 * inside player.InGame, while purse and bag come from player.Stored. Prices, Alpha, Detail and
 * Model don't enter the game themselves, so their callers wrap them in InGame; Shown does its own
 * wrapping, and Count needs none.
 */
namespace Greenvine.Journeys.Shop;

public sealed class GoodsShopJourneys : Journey
{
    /// <summary>
    /// Purchases are made by the name 巨大萌芽炸彈 but counted by this DF, so the two must stay the same
    /// item in the world's tables.
    /// </summary>
    const int BigBomb = 10420002;
    const int Burr = 10200001;

    [Fact]
    public void A_daily_good_is_bought_until_none_is_left_and_then_shows_sold_out()
    {
        var player = Enter();
        // Taken before the first purchase, because the later checks are differences and so hold
        // whatever the player starts with.
        var (ether, bombs) = (player.Stored.Wallet[EWealthKind.eETHER], Count(player, BigBomb));

        player.OpenMenu("商店").Tap("限時").Sees("巨大萌芽炸彈").Sees("本日剩餘3次購買次數");
        // Holds what should remain after each purchase: 2, 1, then 0, which makes the three rounds
        // that the opening count of 3 allows.
        for (var left = 2; left >= 0; left--)
        {
            // The message must be gone before the next round, or that round's wait for 已購買 could
            // be met by this one's.
            player.Tap("Buy").Sees("確定購買「巨大萌芽炸彈×1」嗎？").Tap("確定").Sees("已購買").Tap("確認").StopsSeeing("已購買");
            player.Sees($"本日剩餘{left}次購買次數");
        }

        Assert.Equal(ether - 3 * 500, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal(bombs + 3, Count(player, BigBomb));
        Assert.True(player.InGame(() => Scenes.FindAll<ShopComListItem>().Single(row => row.Info.NAME == "巨大萌芽炸彈").m_goSoldOut.IsActive));
        Assert.False(player.InGame(() => Scenes.FindAll<ShopComPriceItem>().Single(price => price.Owner.IsActiveInHierarchy).m_sButton.IsEnabled));
        // The button is disabled by now, yet a tap on it must still give the reason, and the
        // reason must be the limit, not the purse.
        player.Tap("Buy").Sees("已達購買上限");
        Assert.False(player.CanSee("乙太不足"));
    }

    [Fact]
    public void A_greyed_purchase_says_which_currency_falls_short()
    {
        // 100 is below the bomb's price of 500 while all three purchases remain, so the currency
        // alone can stand in the way.
        var player = Enter(stock: new Stock { Wealth = 100 });

        player.OpenMenu("商店").Tap("限時").Sees("巨大萌芽炸彈").Sees("本日剩餘3次購買次數");
        player.Tap("Buy").Sees("乙太不足");
        Assert.False(player.CanSee("已達購買上限"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_goods_and_the_equipments_tabs_keep_their_windows_widths_at_every_shape(int width, int height)
    {
        // The list's window and the details' beside it, left to right, as the shop's tab shows them.
        var player = Enter();
        // Keeps the frames under the shop's menu that are taller than half the window, over 360 in
        // a 720 one, so smaller frames drop out. Ordering by X lets two tabs be compared position
        // by position.
        List<float> Widths() => player.InGame(() => OnScreen.Frames()
            .Where(frame => frame.Frame.Owner.IsBelow(Scenes.Find<ShopMenuCom>()!.Owner) && frame.ScreenRect.Height > height / 2).OrderBy(frame => frame.ScreenRect.X).Select(frame => (float)Math.Round(frame.ScreenRect.Width))
            .ToList());

        player.Resize(width, height).OpenMenu("商店").Sees("莓果傷藥").Seconds(0.5f);
        var goods = Widths();
        player.Tap("裝備").Sees("見習騎士套組").Seconds(0.5f);
        var equipment = Widths();

        // Without this count, two empty lists would pass as equal widths.
        Assert.Equal(2, goods.Count);
        Assert.Equal(goods, equipment);
    }

    [Fact]
    public void The_last_tabs_price_cannot_be_tapped_while_the_new_tabs_commodity_is_fetched()
    {
        var player = Enter();
        var bombs = Count(player, BigBomb);

        var price = player.OpenMenu("商店").Sees("莓果傷藥").Find("Buy");
        // Taps the spot where the first tab's button stood, with no wait after the tab changes. A
        // Sees in between would let the commodity arrive and leave nothing to test.
        player.Tap("限時").Tap(price.X, price.Y);
        player.Sees("本日剩餘3次購買次數").Tap("Buy").Sees("確定購買「巨大萌芽炸彈×1」嗎？").Tap("確定").Sees("已購買");

        Assert.Equal(bombs + 1, Count(player, BigBomb));
    }

    [Fact]
    public void What_does_not_fit_in_the_bag_goes_to_the_storage_and_the_tab_comes_back_to_sundries()
    {
        var player = Enter();
        // Makes the bag exactly as large as what it holds, so no slot is free for the purchase
        // whatever the save contains.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = user.Inventory.Bag.Count());

        player.OpenMenu("商店").Tap("材料").Sees("刺刺果×5").Tap("Buy").Tap("確定");
        player.Sees("由於背包已滿").Tap("確認").StopsSeeing("由於背包已滿");
        // Each piece is an entry of its own, so the ×5 on sale adds five entries to the container.
        Assert.Equal(5, player.Stored.Inventory.Container.Count(item => item.DF == Burr && item.NEW == 1));

        // The shop has to be gone before it is opened again. The null test comes first because the
        // manager may no longer exist when its Owner is asked for.
        player.Back().Until(() => player.InGame(() => ShopManager.SharedInstance == null || !ShopManager.SharedInstance.Owner.IsActiveInHierarchy));
        player.OpenMenu("商店").Sees("莓果傷藥");
        Assert.Equal(4, player.InGame(() => ShopMenuCom.si_StartTab));
    }

    [Fact]
    public void The_ether_shop_sorts_by_price_and_filters_to_food_until_it_is_left()
    {
        var player = Enter();
        var shelf = Shelf(player, "材料");
        player.OpenMenu("商店").Tap("材料").Sees(shelf[0].Name);

        // Dearest first; goods of one price may come in either order among themselves.
        player.Tap("EtherSort").Tap("按乙太").Tap("降冪↓").Tap("確定").Sees("乙太排序");
        var sorted = Shown(player);
        // Both sides are sorted by name, so this finds goods lost or added by the sort; the order
        // itself is judged by price next.
        Assert.Equal(shelf.Select(goods => goods.Name).Order(), sorted.Order());
        Assert.Equal(shelf.Select(goods => goods.Price).OrderDescending(), sorted.Select(name => shelf.First(goods => goods.Name == name).Price));

        // The caption's change to 選擇全部 shows that the choices were cleared, so that 料理 is the one
        // kind chosen afterwards.
        player.Tap("EtherFilter").Sees("解除全部").Tap("解除全部").Sees("選擇全部").Tap("料理").Tap("確定").Sees("已篩選");
        var food = shelf.Where(goods => goods.Food).Select(goods => goods.Name).ToArray();
        // An empty shelf of food would otherwise match an empty list on screen.
        Assert.NotEmpty(food);
        Assert.Equal(food.Order(), Shown(player).Order());

        player.Tap("雜貨").Sees("莓果傷藥").Tap("材料").Sees("並び替え").Sees("絞り込み");
        // Compared unsorted on both sides: after the detour through 雜貨 the goods must stand in the
        // table's own order again.
        Assert.Equal(shelf.Select(goods => goods.Name), Shown(player));
    }

    /// <summary>The goods of a shelf in the world's table, as its tab shows them before any sort: their price in ether, and whether they are food.</summary>
    static (string Name, int Price, bool Food)[] Shelf(Player player, string name) => player.World.Read(world =>
    {
        var shelf = world.Tables.Get<MasterShopCategory>().m_vList.Single(category => category.sName == name).iID;
        // Relies on one ether sale per good, as Single throws otherwise. Food means that all the
        // items inside are food: one other item, or one the table lacks, makes it false, while a
        // good with no items counts as food.
        return world.Tables.Goods.List.Where(goods => goods.Shelf == shelf).Select(goods => (
            goods.Name,
            goods.Sales.Single(sale => sale.Currency == EWealthKind.eETHER).Price,
            goods.Contents.Items.All(item => world.Tables.Items.Find(item.DF)?.CATEG == (int)ECategory.eFOOD))).ToArray();
    });

    [Fact]
    public void The_equipment_pages_turn_by_swipes_and_show_a_turning_model()
    {
        var player = Enter().OpenMenu("商店").Tap("裝備").Sees("見習騎士套組").Sees("購買後可以獲得");
        player.Until(() => player.InGame(() => Detail().Page) == 0, "the lineup page");

        // The chosen card's ring lies under its 推薦 badge, which reaches past the card's top, as drawn.
        var faults = player.Seconds(0.5f).Layout().Where(fault => fault.Contains("ShopComEquipListView", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        // Five pages are numbered 0 to 4, which is why the last swipe below expects page 4.
        Assert.Equal(5, player.InGame(() => Detail().PageCount));

        // Swipes on the model's stage, below the page buttons.
        player.Drag(920, 420, 790, 420, 4).Until(() => player.InGame(() => Detail().Page) == 1, "the first item's page").Sees("見習長劍");
        player.Until(() => player.InGame(() => Model().EquipModel != null), "the sword's model");
        var angle = player.InGame(() => Model().Angle);
        player.Seconds(4);
        Assert.True(player.InGame(() => Model().Angle) > angle);

        player.Drag(790, 420, 920, 420, 4).Until(() => player.InGame(() => Detail().Page) == 0, "the lineup page");
        // Turning back from page 0 wraps round to the last page.
        player.Drag(790, 420, 920, 420, 4).Until(() => player.InGame(() => Detail().Page) == 4, "the last page").Sees("鐵葉鎧甲");
        player.Until(() => player.InGame(() => Model().Mannequin != null && Model().Mannequin!.IsLoaded()), "the mannequin");
    }

    [Fact]
    public void A_refused_catalogue_ends_the_shop_and_a_lost_or_refused_purchase_never_charges_twice()
    {
        var player = Enter();
        // Set before the shop opens, so that it meets the catalogue's request. The reopening below
        // lifts nothing and relies on the refusal being used up by then.
        player.World.Switches.Refuse(new APIHomeShopComInfo().GetActionName(), message: "商店正在盤點。");
        player.OpenMenu("商店").Sees("商店正在盤點。").Tap("確認");
        player.Until(() => player.InGame(() => ShopManager.SharedInstance == null || !ShopManager.SharedInstance.Owner.IsActiveInHierarchy), "the shop to end");

        var (ether, bombs) = (player.Stored.Wallet[EWealthKind.eETHER], Count(player, BigBomb));
        var buy = new APIHomeShopComBuy().GetActionName();
        player.OpenMenu("商店").Tap("限時").Sees("本日剩餘3次購買次數");

        // The answer is lost on the way: the request goes again by itself and is answered as the first time.
        player.World.Switches.Drop(buy);
        player.Tap("Buy").Sees("確定購買「巨大萌芽炸彈×1」嗎？").Tap("確定").Sees("已購買", 30).Tap("確認").Sees("本日剩餘2次購買次數");
        // The request went out twice, but the totals may move by a single purchase: 500 ether less
        // and one bomb more.
        Assert.Equal((ether - 500, bombs + 1), (player.Stored.Wallet[EWealthKind.eETHER], Count(player, BigBomb)));

        // A refusal shows the world's word and leaves the count as it was.
        player.World.Switches.Refuse(buy, message: "今天不能再買了。");
        // The second's wait gives a wrongly sent 已購買 time to appear before its absence is checked.
        player.Tap("Buy").Tap("確定").Sees("今天不能再買了。").Tap("確認").Seconds(1);
        Assert.False(player.CanSee("已購買"));
        player.Sees("本日剩餘2次購買次數");
        Assert.Equal((ether - 500, bombs + 1), (player.Stored.Wallet[EWealthKind.eETHER], Count(player, BigBomb)));
    }

    [Fact]
    public void A_detail_window_set_to_its_end_stands_at_once_where_its_out_clip_leaves_it()
    {
        var player = Enter().OpenMenu("商店").Sees("莓果傷藥").Seconds(1);
        var shown = player.InGame(() => Alpha(Prices()));

        player.InGame(() => Prices().Dismiss());
        player.Until(() => player.InGame(() => Prices().IsAnimationEnd()), "the out clip to end");
        // The value the out clip reaches by itself, kept as the measure for the skipped clip at
        // the end of the test.
        var gone = player.InGame(() => Alpha(Prices()));
        Assert.True(gone < shown, $"{gone} after the out clip, {shown} before");

        player.InGame(() => Prices().Bringin());
        // The end of an animation is not proof enough, since the out clip had ended too; the alpha
        // must also be back where it started.
        player.Until(() => player.InGame(() => Prices().IsAnimationEnd() && Alpha(Prices()) == shown), "the window to come back");
        // Both calls share one InGame, so the out clip is sent to its end straight after it starts
        // instead of playing through.
        player.InGame(() =>
        {
            Prices().Dismiss();
            Prices().SetAnimEnd();
        });
        player.Frames(1);
        Assert.Equal(gone, player.InGame(() => Alpha(Prices())));
        Assert.True(player.Frames(1).InGame(() => Prices().IsAnimationEnd()));
    }

    static ShopComDetailWindow Prices() => Scenes.Find<ShopComDetailWindow>()!;

    /// <summary>
    /// A window's own Panel decides its alpha; the Widget is asked only when there is no Panel, and
    /// a window with neither throws.
    /// </summary>
    static float Alpha(Component window) => window.Get<Panel>() is var panel && panel != null ? panel.Alpha : window.Get<Widget>()!.Alpha;

    static ShopComEquipDetail Detail() => Scenes.Find<ShopComEquipDetail>()!;

    static ShopModel Model() => Detail().m_sModel;

    /// <summary>
    /// Lists the active rows from top to bottom by their height on screen, so the result can be
    /// compared with an expected order.
    /// </summary>
    static string[] Shown(Player player) => player.InGame(() => (
        from row in Scenes.FindAll<ShopComListItem>()
        where row.Owner.IsActiveInHierarchy
        orderby row.Owner.Position.Y descending
        select row.Info.NAME).ToArray());

    /// <summary>
    /// Counts entries, not amounts: three bombs bought one by one raise it by 3.
    /// </summary>
    static int Count(Player player, int item) => player.Stored.Inventory.Items.Count(owned => owned.DF == item);
}
