/*
 * Drives the bag screen as a player does and compares what it shows with what the world stores.
 * Except for the journey on important items, the journeys fill the bag through EnterWith, so that
 * an item can be told by its quality or its DF, and go on by taps, holds and drags. Shown,
 * Selected, Arrows and Scroll read the screen back, while player.Stored gives the bag and the
 * wallet once a sale or discard is done. Many steps wait for a text to come or go before the next
 * reading, since the windows and the server's answers take time.
 */
namespace Greenvine.Journeys.Items;

public sealed class BagJourneys : ItemJourney
{
    /// <summary>
    /// Cannot be sold: a tap on it during a sale leaves the selection at 0.
    /// </summary>
    const int Lantern = 60030001;

    /// <summary>
    /// The 64 copies differ only in quality, 1 to 64, so a quality names one row. The best stands
    /// first, which makes the way down read 64, 63 and so on to 1.
    /// </summary>
    [Fact]
    public void A_long_list_shows_each_item_once_on_the_way_down_and_up()
    {
        var player = EnterWith([.. Enumerable.Range(1, 64).Select(quality => (Berry, quality))]).OpenMenu("背包").Tap("物品").Seconds(0.5f);
        Assert.Equal([false, true], Arrows(player));

        // Views of successive drags may overlap. Distinct keeps the first sighting of each quality
        // in the order met, so equality here proves that no row was skipped or shown out of turn.
        var seen = Scroll(player, fromY: 480, toY: 280);
        Assert.Equal(Enumerable.Range(1, 64).Reverse(), seen.Distinct());
        Assert.Equal([true, false], Arrows(player));

        // On the way up each view is still read from top to bottom, so the joined sequence has no
        // single order; only the number of different items is compared, and then the top row.
        Assert.Equal(64, Scroll(player, fromY: 280, toY: 480).Distinct().Count());
        Assert.Equal(64, Shown(player)[0]);
        Assert.Equal([false, true], Arrows(player));
    }

    /// <summary>
    /// The weapon that is no sword has quality 70, so the filter shows itself by the loss of just
    /// that number.
    /// </summary>
    [Fact]
    public void Each_tab_keeps_its_sort_and_filter_over_a_restart()
    {
        var player = EnterWith((Sword, 30), (Sword, 90), (20040001, 70), (Sword, 10)).OpenMenu("背包").Tap("武器");
        var (quality, swords) = (player.InGame(() => SortDefine.GetSortName(ESortKind.eQUALITY)),
            player.InGame(() => SortDefine.GetFilterName(EFilterKind.eSWORD)));

        player.Tap("Sort").Tap(quality).Tap("Close").Seconds(0.5f);
        Assert.Equal([90, 70, 30, 10], Shown(player));
        player.Tap("Filter").Tap(swords).Tap("Close").Seconds(0.5f);
        Assert.Equal([90, 30, 10], Shown(player));

        // Find waits for the tab without tapping it, so the list first read is the one the bag
        // opens on. It has kept its own order, the last given first (10, 70, 90, 30), which proves
        // that the sort and filter belong to the weapon tab alone.
        player.Restart().Enter().OpenMenu("背包").Find("武器");
        Assert.Equal([10, 70, 90, 30], Shown(player));
        Assert.Equal([90, 30, 10], Shown(player.Tap("武器")));
    }

    [Fact]
    public void Holding_opens_the_details_and_only_a_tap_selects()
    {
        var player = EnterWith((Berry, 50)).OpenMenu("背包").Tap("出售");

        player.Hold("紅莓").Sees("配方等級").Tap("Close").StopsSeeing("配方等級");
        Assert.Equal(0, Selected(player));

        player.Tap("紅莓");
        Assert.Equal(1, Selected(player));
        Assert.False(player.CanSee("配方等級"));
    }

    /// <summary>
    /// A protected item among those chosen brings one more question before the usual one, and
    /// accepting both sells it with the rest.
    /// </summary>
    [Fact]
    public void Selling_warns_of_a_protected_item_and_pays_the_total_shown()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50), (Carrot, 50), (Sword, 50)).OpenMenu("背包");
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        // Waiting for HLD in the stored bag, not for the toggle on screen, makes sure that the
        // server holds the protection before the sale begins.
        player.Tap("紅莓").Tap("保護").Until(() => player.Stored.Inventory.Bag.First().HLD == 1).Tap("Close").StopsSeeing("配方等級");
        Assert.True(player.InGame(() => Scenes.FindAll<ItemBar>().Single(bar => bar.ItemDF == Berry).m_goLockMark.IsActive));

        // The 28 seen before the sale is the same sum that the wallet must have gained at the end,
        // so the price shown and the price paid cannot drift apart.
        player.Tap("出售").Tap("紅莓").Tap("蘑菇").Tap("野胡蘿蔔").Sees("28").Tap("Execute").Sees("受保護").Tap("確定");
        player.Sees("確認出售3個道具嗎？").Tap("確定").Sees("已出售3個道具").Tap("確認").Seconds(0.5f);

        Assert.Single(Shown(player));
        Assert.Equal(Sword, player.Stored.Inventory.Bag.Single().DF);
        Assert.Equal(ether + 28, player.Stored.Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void A_keepsake_has_no_price_and_is_not_to_be_chosen_for_sale()
    {
        var player = EnterWith((Berry, 50), (Lantern, 50)).OpenMenu("背包").Tap("出售").Tap("妖精的燈籠").Seconds(0.3f);
        Assert.Equal(0, Selected(player));

        player.Tap("紅莓").Tap("Execute").Tap("確定").Sees("已出售1個道具").Tap("確認").Seconds(0.5f);
        Assert.Equal(Lantern, player.Stored.Inventory.Bag.Single().DF);
    }

    /// <summary>
    /// The toggle may only stay on when the server agrees. With the request refused, the detail
    /// window has to fall back to off.
    /// </summary>
    [Fact]
    public void A_refused_protection_sets_the_toggle_back()
    {
        var player = EnterWith((Berry, 50)).OpenMenu("背包").Tap("紅莓");
        player.World.Switches.Refuse("Hold");
        // The local and the world's log are one list, emptied here, so a path ending in Hold can
        // only come from the tap below. Waiting for it, and a second more for the answer, keeps
        // the check from reading the toggle too early.
        var requests = player.World.Switches.RequestLog = [];

        player.Tap("保護").Until(() => requests.Any(path => path.EndsWith("Hold"))).Seconds(1);

        Assert.False(player.InGame(() => Scenes.Find<ItemDetailWindow>()!.m_sItemInfo.m_sFavToggle.Value));
    }

    /// <summary>
    /// The sword and the berry are chosen by hand first. The first tap adds the mushroom and keeps
    /// both, making 3; the second clears all three, the sword included, though it is no material.
    /// </summary>
    [Fact]
    public void Select_all_takes_plain_materials_and_then_gives_up_everything_shown()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50), (Sword, 50)).OpenMenu("背包").Tap("出售").Tap("見習長劍").Tap("紅莓");

        Assert.Equal(3, Selected(player.Tap("全選材料")));
        Assert.Equal(0, Selected(player.Tap("全選材料")));
        Assert.False(player.CanSee("這裡沒有能一次選取的材料"));
    }

    [Fact]
    public void Select_all_with_no_plain_material_shown_says_why_nothing_is_chosen()
    {
        var player = EnterWith((Sword, 50)).OpenMenu("背包").Tap("出售");

        player.Tap("全選材料").Sees("這裡沒有能一次選取的材料").Tap("確認").StopsSeeing("這裡沒有能一次選取的材料");
        Assert.Equal(0, Selected(player));
    }

    [Fact]
    public void A_forced_discard_ends_when_the_bag_fits_even_if_the_storage_does_not()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50), (Carrot, 50));
        // Sets the sizes in the world first and then asks for the summary, so the window is built
        // from an answer that carries them. A storage size of -1 cannot be met even by an empty
        // storage, which leaves the bag alone to decide whether the player may go back.
        void Open(int bag)
        {
            player.World.Change(player.Profile, user => (user.Inventory.BagSize, user.Inventory.ContainerSize) = (bag, -1));
            player.InGame(() => NetworkManager.InventorySummary(res =>
                Game_UI_Common.Inventory.Init(res.INV!, InventoryListManager.EInventoryEditKind.eDISPOSE, enableBack: false)));
        }

        Open(bag: 3);
        player.Tap("Back").Until(() => player.InGame(() => Game_UI_Common.Inventory.IsEnd()));

        // Three items in a bag of two: the count turns red and the way back stays shut, even with
        // an item chosen, until the discard has gone through and two are left.
        Open(bag: 2);

        player.Tap("紅莓");
        Assert.StartsWith("[ff0000]3", player.InGame(() => Game_UI_Common.Inventory.m_sList.m_sCount.Text));
        Assert.False(player.CanTap("Back"));

        player.Tap("Execute").Tap("確定").Tap("確認").Tap("Back").Until(() => player.InGame(() => Game_UI_Common.Inventory.IsEnd()));
    }

    /// <summary>
    /// The same flow as a sale, but with the wording of a discard, no price, and a wallet that must
    /// not change.
    /// </summary>
    [Fact]
    public void On_the_field_items_are_discarded_and_pay_nothing()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50)).Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        player.OpenMenu("背包").Tap("丟棄").Tap("紅莓");
        Assert.False(player.CanSee("出售價格"));
        player.Tap("Execute").Sees("確認丟棄1個道具嗎？").Tap("確定").Sees("已丟棄1個道具").Tap("確認");
        // The first Back only leaves the discarding mode; the second closes the bag.
        player.Tap("Back").StopsSeeing("請點擊丟棄道具").Tap("Back").StopsSeeing("收納數量");

        Assert.Equal(Mushroom, player.Stored.Inventory.Bag.Single().DF);
        Assert.Equal(ether, player.Stored.Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void Restoring_gives_the_ingredients_that_were_previewed()
    {
        var player = EnterWith((10490001, 70), (Berry, 50));
        player.InGame(() =>
            Game_UI_Common.Inventory.Init(GameStateManager.Instance.Inventory, InventoryListManager.EInventoryEditKind.eRESTORE, true));

        player.Tap("莓果傷藥");
        Assert.False(player.CanTap("紅莓"));
        player.Tap("還原一覽").Seconds(0.5f).Tap("還原").Sees("已還原1個道具");

        // The comparison is exact: the restored item is gone, 10710001 has come, and a single
        // Berry is there.
        Assert.Equal([Berry, 10710001], player.Stored.Inventory.Bag.Select(item => item.DF));
    }

    [Fact]
    public void A_recipe_row_of_a_material_opens_alchemy_on_it_and_the_product_joins_the_list()
    {
        const int Burr = 10200001;
        const int Bomb = 10350001;
        var player = EnterWith((Burr, 40), (Burr, 60), (10390001, 50)).OpenMenu("背包");
        var (burr, bomb) = player.InGame(() => (MasterData.Item.Load(Burr)!.NAME, MasterData.Item.Load(Bomb)!.NAME));

        player.Tap(burr).Sees("可調合的配方").Tap(bomb).Sees("開始調合").Tap("開始調合").Tap("ResultOK").Seconds(0.5f);
        player.Back().Sees("收納數量").Seconds(0.5f);

        // Bars without an item and items that play no part are left out, so a lone Bomb means that
        // both Burrs have left the list as well as that the product has joined it.
        Assert.Equal([Bomb], player.InGame(() =>
            Game_UI_Common.Inventory.m_sList.GetAllBelow<ItemBar>().Where(bar => bar.Owner.IsActive && bar.Info != null)
                .Select(bar => bar.ItemDF).Where(df => df is Burr or Bomb).ToArray()));
    }

    [Fact]
    public void Important_items_are_listed_in_order_with_the_gems_in_two_parts()
    {
        var player = Enter().OpenMenu("其他").Tap("重要物品").Sees("20,500").Sees("5,000").Seconds(1);
        // The list is titled as the button that opened it says, over that button.
        Assert.Equal(2, player.Look().Count(item => item.Text == "重要物品(財產)"));

        string[] names = ["克隆", "乙太", "銀湯匙", "轉蛋券"];
        // Keeps only the four names, in the order the screen gives them, so a missing, doubled or
        // misplaced one fails.
        Assert.Equal(names, player.Look().Select(item => item.Text).Where(names.Contains));
        player.Back().StopsSeeing("銀湯匙");
    }

    [Fact]
    public void Each_mode_of_the_bag_offers_only_what_it_can_act_on_and_the_list_counts_its_tab()
    {
        const int Keepsake = 60010001;
        // One item for each case: 10490001 can be restored and sold, the Berry only sold, the
        // Keepsake neither, and the Sword both.
        var player = EnterWith((10490001, 70), (Berry, 50), (Keepsake, 1), (Sword, 40));
        (string[] Offered, int Shown) Open(InventoryListManager.EInventoryEditKind mode, EInventoryMainTabKind tab) => player.InGame(() =>
        {
            var bag = Game_UI_Common.Inventory;
            // Init runs only for the first mode asked for; later calls switch the open window
            // through SetMode. The list is set up after the mode, so that it is filled under the
            // new one.
            if (!bag.IsActive)
                bag.Init(GameStateManager.Instance.Inventory, InventoryListManager.EInventoryEditKind.eLIST, true);
            bag.SetMode(mode);
            bag.m_sList.Init(tab);
            return (bag.GetInventoryList().Select(item => item.EC != 0 ? "worn" : item.DF.ToString()).Order().ToArray(), bag.m_sList.ItemNum);
        });

        // Restoring needs ingredients to give back, selling a price; neither touches what a character wears.
        Assert.Equal(["10490001", $"{Sword}"], Open(InventoryListManager.EInventoryEditKind.eRESTORE, EInventoryMainTabKind.eALL).Offered);
        var selling = Open(InventoryListManager.EInventoryEditKind.eDISPOSE, EInventoryMainTabKind.eITEM);
        Assert.Equal([$"{Berry}", "10490001", $"{Sword}"], selling.Offered);
        // Three items may be sold, but the sword is not on the item tab, so the tab counts 2.
        Assert.Equal(2, selling.Shown);

        var listed = Open(InventoryListManager.EInventoryEditKind.eLIST, EInventoryMainTabKind.eALL);
        Assert.Equal([$"{Berry}", "10490001", $"{Sword}", $"{Keepsake}"], listed.Offered.Where(item => item != "worn"));
        Assert.True(listed.Offered.Count(item => item == "worn") > 1, "the characters' own equipment is listed too");
        Assert.Equal(listed.Offered.Length, listed.Shown);
        Assert.Equal(ESortKind.eGET, player.InGame(() => Game_UI_Common.Inventory.m_sList.GetDefaultSortKind()));
    }

    static int Selected(Player player) => player.InGame(() => Game_UI_Common.Inventory.m_sList.SelectList.Count);

    /// <summary>
    /// Whether the list offers more above and more below, in that order: [false, true] is the top
    /// of a long list, [true, false] its end.
    /// </summary>
    static bool[] Arrows(Player player) => player.InGame(() =>
    {
        var grid = Game_UI_Common.Inventory.m_sList.m_sNormalList;
        return new[] { grid.m_goUpArrow!.IsActive, grid.m_goDownArrow!.IsActive };
    });

    /// <summary>
    /// Joins the view before the first drag with those after six drags. A drag from a larger to a
    /// smaller Y moves down the list. Rows seen in two views come twice, so callers apply Distinct.
    /// </summary>
    static List<int> Scroll(Player player, int fromY, int toY)
    {
        var seen = Shown(player).ToList();
        for (var drag = 0; drag < 6; drag++)
        {
            var view = Shown(player.Drag(400, fromY, 400, toY, frames: 10).Seconds(1));
            // Within one view no quality may repeat, which would mean that a recycled row still
            // shows an item that another row shows too.
            Assert.Distinct(view);
            seen.AddRange(view);
        }

        return seen;
    }
}
