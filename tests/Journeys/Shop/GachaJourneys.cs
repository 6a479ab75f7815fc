/*
 * Drives the gacha shop from the menu as a player would, then checks what the screen shows and
 * what the saved account holds. Each test gets its own player from Enter and steers it by the
 * labels or names of buttons; waits in between let the scene catch up before the next tap.
 * Delegates handed to InGame read or poke the live scene objects, while Stored gives the account's
 * wallet, inventory and present box. A draw runs in a fixed order: choose a price, confirm, skip
 * the presentation, then receive or retry from the result. The static helpers at the end read the
 * scene, so they are called from within InGame, except Count, which works on the stored inventory.
 */
using System.Reflection;

namespace Greenvine.Journeys.Shop;

/// <summary>
/// The gem prices, page counts, DF numbers and dialog texts asserted here are tied to the game's
/// own data, so a change to a gacha's price or showcase has to be followed here.
/// </summary>
public sealed class GachaJourneys : Journey
{
    /// <summary>
    /// The notice shown on entering with a drawn result still waiting. Tests look for it to prove
    /// that a result is pending, and for its absence to prove that it was settled.
    /// </summary>
    const string Unsettled = "存在領取方法尚未確定的道具";

    /// <summary>
    /// Follows one result through both ways out of it: the first draw is settled by a retry, the
    /// second by receiving it. The step shown moves from 1 to 2 to 3 along the way.
    /// </summary>
    [Fact]
    public void A_step_up_draw_is_skipped_one_item_becomes_materials_and_the_retry_charges_the_next_step()
    {
        var player = Enter();
        // Read before anything is bought, so that the closing check measures only what the two
        // draws cost.
        var gems = player.Stored.Wallet[EWealthKind.eCALL];

        player.OpenMenu("轉蛋").Tap("月光階梯轉蛋").Sees("第1次").Tap("Draw").Sees("召喚10次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Sees("轉蛋特典", 30).Tap("確認").Until(() => player.CanTap("MultiReceive"), "the result");
        Assert.Contains(player.Stored.State<PresentBox>().Presents, present => present.Title == "階梯轉蛋的特典");

        // Taken while the result is still on screen, because the slots are what tie the drawn
        // item's id to the materials it would become.
        var switched = player.InGame(FirstItemSlot);
        // The baseline is taken before the disassembly, since the account may already hold entries
        // of the same materials.
        var materials = Count(player, switched[1..]);
        player.Tap("Material");
        // The retry button has to announce the step it will charge before it is tapped.
        Assert.Contains("第2次", player.InGame(() => Scenes.Find<GachaDirButton>()!.m_sRetryComment.Text));
        // A retry asks twice, once for the new draw and once for receiving the open result,
        // because the old result must be settled before another can be drawn.
        player.Tap("Retry").Sees("召喚10次").Tap("確定").Sees("領取道具嗎？").Tap("確定");
        player.Sees("已領取材料和裝備。").Tap("確認");

        player.Until(() => player.CanTap("Skip"), "the second draw").Tap("Skip");
        player.Until(() => player.CanTap("MultiReceive"), "the second result", 30).Tap("MultiReceive").Sees("領取道具嗎？").Tap("確定");
        player.Sees("第3次", 30);
        // Several price buttons may be active at once; Distinct reduces them to their steps, so
        // the check holds only if all of them stand at step 3.
        Assert.Equal([3], player.InGame(() => Scenes.FindAll<ShopGachaPriceItem>().Where(item => item.Owner.IsActiveInHierarchy).Select(item => item.Step).Distinct().ToArray()));

        // The first step costs 150 and the second 300, so 450 gems are gone. A retry that charged
        // the first step again would leave 150 too many.
        Assert.Equal(gems - 150 - 300, player.Stored.Wallet[EWealthKind.eCALL]);
        Assert.Null(player.Stored.Inventory.Find(switched[0]));
        // The slice leaves out the item's own id, so Length - 1 is the number of materials. With 2
        // matching entries before and 3 materials due, at least 5 must be there; more is allowed,
        // as the other things received may match too.
        Assert.True(Count(player, switched[1..]) >= materials + switched.Length - 1);
    }

    /// <summary>A finger held on the day's free draw and let go draws nothing, nor asks to; a tap on it asks, as before.</summary>
    [Fact]
    public void A_long_press_on_a_draw_button_asks_nothing_and_a_tap_still_asks()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Tap("每日轉蛋").Sees("1日1次限定").Seconds(0.5f);
        // The second of waiting gives a dialog time to open; without it the check below could pass
        // merely by looking too early.
        player.Hold("免費").Seconds(1);
        Assert.False(player.CanSee("確認使用"), "a long press on the draw button asked to draw");
        // The tap shows that the same button does respond, so the silence after the long press is
        // not that of a dead button.
        player.Tap("免費").Sees("確認使用").Tap("取消").StopsSeeing("確認使用");
    }

    /// <summary>
    /// Both a wide and a squarer window are tried, as the room left for the trait rows depends on
    /// the window's shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_showcased_items_traits_show_as_whole_rows_in_the_room_that_its_page_leaves_them(int width, int height)
    {
        var player = Enter(Save.Early);
        player.Resize(width, height).OpenMenu("轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Tap("NextPage").Sees("品質100 等級60的屬性");
        player.Sees("注滿魔力").Seconds(1);
        // Layout reports faults as sentences, and only those about cut rows matter here; the
        // filter depends on how that sentence begins.
        var cut = player.Layout().Where(fault => fault.StartsWith("a row cut", StringComparison.Ordinal)).ToArray();
        Assert.True(cut.Length == 0, string.Join('\n', cut));
        player.Tap("內容").Seconds(0.5f).Back();
    }

    /// <summary>
    /// A featured item's card and the stage its model stands on share a wider window's room, each growing as the other does: the card
    /// alone took it all, and stood twice as wide beside a stage that kept its width.
    /// </summary>
    [Fact]
    public void A_featured_items_card_and_its_models_stage_widen_together_in_a_wider_window()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Tap("NextPage").Sees("品質100 等級60的屬性").Seconds(0.5f);
        (float Stage, float Card) Widths() => player.InGame(() =>
        {
            var detail = Scenes.Find<ShopGachaDetail>()!;
            // The pickup root may hold several stages; the active child is the one in use, and its
            // absence would make First throw.
            var stage = detail.m_goPickupRoot.Children.First(child => child.IsActive).Get<Widget>()!;
            var card = detail.m_sEquipInfo.Owner.FindBelow("Card")!.Get<Widget>()!;
            return (OnScreen.RectOf(stage).Width, OnScreen.RectOf(card).Width);
        });
        // Measured at the starting size, as the base for both growth ratios below.
        var laid = Widths();
        player.Resize(2560, 1080).Seconds(0.5f);
        var wide = Widths();
        // Gathered while the window is still wide, since the next line sets it back and the faults
        // would no longer describe the wide layout.
        var grown = player.Layout().Where(fault => fault.StartsWith("grown past its share", StringComparison.Ordinal)).ToArray();
        player.Resize(1280, 720).Frames(2);

        // Needed beside the ratio check: if neither part grew, both ratios would be 1 and would
        // agree.
        Assert.True(wide.Stage > laid.Stage, $"The stage kept its width of {laid.Stage:0} pixels.");
        // Compares growth, not width. If the card went from 400 to 600 pixels, a ratio of 1.5, the
        // stage must have grown by between 1.45 and 1.55 times.
        Assert.Equal(wide.Card / laid.Card, wide.Stage / laid.Stage, 0.05f);
        Assert.True(grown.Length == 0, string.Join('\n', grown));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_price_buttons_step_count_stands_clear_of_the_page_above_it_on_every_page(int width, int height)
    {
        // The step-up gacha counts its steps over its price; the player turns its pages, the banner and the prizes shown large.
        var player = Enter();
        player.Resize(width, height).OpenMenu("轉蛋").Tap("月光階梯轉蛋").Sees("第1次");
        // The button stays put while the page above it changes, so the same comparison is made
        // afresh on three pages.
        for (var page = 0; page < 3; page++)
        {
            var overlaps = player.InGame(() =>
            {
                var detail = Scenes.Find<ShopGachaDetail>()!;
                // Only a price with its limit window showing has a step count to measure; the
                // others are passed over.
                var pill = Scenes.FindAll<ShopGachaPriceItem>().First(price => price.m_goLimitWindow.IsActiveInHierarchy).m_sLimitWinBase;
                var pillRect = OnScreen.RectOf(pill);
                // The banner and the pickup page have separate roots, and only the one in view
                // counts. Within it, visible frames alone are compared, so hidden parts raise no
                // false overlap.
                var shown = new[] { detail.m_goBannerRoot, detail.m_goPickupRoot }.Where(root => root.IsActiveInHierarchy)
                    .SelectMany(root => root.GetAllBelow<Widget>()).Where(widget => widget.IsVisible && widget.Role == LayoutRole.Frame);
                // Paths are returned in place of widgets so that a failure names the frames that
                // lie under the count.
                return shown.Where(frame => OnScreen.RectOf(frame).Overlaps(pillRect)).Select(frame => frame.Owner.Path).ToList();
            });
            Assert.True(overlaps.Count == 0, $"On page {page + 1} the step count lies on {string.Join(", ", overlaps)}.");
            // The second lets the page finish turning before its rectangles are read.
            player.Tap("NextPage").Seconds(1);
        }
    }

    /// <summary>A gacha's page arrows turn its pages both ways, and a gacha with its banner alone, which has no page to turn to, shows none.</summary>
    [Fact]
    public void Each_gachas_page_arrows_turn_its_pages_and_one_with_a_single_page_shows_none()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Sees("每日轉蛋").Seconds(1);
        // List items without a name are left out, as there would be no label to tap.
        var names = player.InGame(() => Scenes.FindAll<ShopGachaListItem>().Select(item => item.m_sName.Text).Where(name => name.Length > 0).ToList());
        var single = 0;
        // The filter is lazy, so each name is tested for a tap only when the loop reaches it, with
        // the list as the previous turn left it. A banner out of reach is passed over.
        foreach (var name in names.Where(player.CanTap))
        {
            player.Tap(name).Seconds(1);
            var pages = player.InGame(() => Scenes.Find<ShopGachaDetail>()!.PageCount);
            if (pages < 2)
            {
                // Counted so that the test can tell at the end whether this branch ran at all.
                single++;
                Assert.False(player.CanTap("NextPage") || player.CanTap("PrevPage"), $"{name} has one page and offers arrows to turn it.");
                continue;
            }
            var first = player.InGame(() => Scenes.Find<ShopGachaDetail>()!.Page);
            // The pages wrap round, hence the remainder: with 7 pages, going on from page 6 gives
            // (6 + 1) % 7 = 0.
            player.Tap("NextPage").Until(() => player.InGame(() => Scenes.Find<ShopGachaDetail>()!.Page) == (first + 1) % pages, $"{name}'s next page", 3);
            // Going back must land on the page started from, which also covers the wrap from the
            // first page to the last.
            player.Tap("PrevPage").Until(() => player.InGame(() => Scenes.Find<ShopGachaDetail>()!.Page) == first, $"{name}'s page back", 3);
        }
        // Had every gacha tried had several pages, the check for missing arrows would have passed
        // without being made.
        Assert.True(single > 0, "No gacha of one page was tried.");
    }

    /// <summary>Every banner's name in the list is set at the list's one size, long and short alike, at either shape of window.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_gacha_lists_names_are_set_at_one_size_whatever_their_length(int width, int height)
    {
        var player = Enter();
        player.Resize(width, height).OpenMenu("轉蛋").Sees("每日轉蛋").Seconds(1);
        var sizes = player.InGame(() => Scenes.FindAll<ShopGachaListItem>().Where(item => item.m_sName.Text.Length > 0)
            .Select(item => (item.m_sName.Text, item.m_sName.PrintedFontSize, item.m_sName.IsCut)).ToList());
        // Assert.All passes on an empty list, so a minimum is asked for first.
        Assert.True(sizes.Count >= 4, $"Only {sizes.Count} banners are listed.");
        // The printed size is compared, not a configured one, and a name must not be cut either:
        // keeping the size by dropping letters would not do.
        Assert.All(sizes, name => Assert.True(name.PrintedFontSize == ShopMenuGacha.NameSize && !name.IsCut,
            $"{name.Text} is set at {name.PrintedFontSize}{(name.IsCut ? ", cut" : "")}."));
    }

    /// <summary>
    /// The list's names stand on their banners clear of the emblem and within the art, and the large banner clear of its page dots, at
    /// every shape of window: fitted to a wider window by its height, the banner came down onto its dots.
    /// </summary>
    [Fact]
    public void The_gacha_banners_names_and_page_dots_keep_off_their_art_at_every_shape()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Sees("每日轉蛋").Seconds(1);
        List<string> faults = [];
        // Faults are gathered over all three shapes before they are judged, each marked with its
        // window, so one run reports on every shape. The 15 frames let each new layout settle.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            faults.AddRange(player.Resize(width, height).Frames(15).Layout().Select(fault => $"{width} × {height}: {fault}"));
        player.Resize(1280, 720).Frames(2);
        LaidOutWell(faults);
    }

    /// <summary>
    /// Presses the back key at three moments: on the first result, during the retry's black-out and
    /// on the second result. Each time the next tap or sight shows that nothing was closed.
    /// </summary>
    [Fact]
    public void The_back_key_during_the_presentation_and_its_retry_leaves_the_gacha_open_beneath_them()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Tap("月光階梯轉蛋").Tap("Draw").Sees("召喚10次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Sees("轉蛋特典", 30).Tap("確認").Until(() => player.CanTap("MultiReceive"), "the result").Back();

        // The retry blacks the screen out while it fetches what it drew: the key must not reach the hidden gacha then either.
        player.Tap("Retry").Sees("召喚10次").Tap("確定").Sees("領取道具嗎？").Tap("確定");
        // The wait ends as soon as the black-out begins, because the key has to be pressed while
        // it lasts.
        player.Until(() => player.InGame(() => LoadingManager.IsBlackOut), "the retry's black-out", 5).Back();
        player.Until(() => player.CanTap("Skip"), "the second draw").Tap("Skip");
        player.Until(() => player.CanTap("MultiReceive"), "the second result", 30).Back().Tap("MultiReceive").Sees("領取道具嗎？").Tap("確定");

        // Step 3 on a gacha that takes taps again proves both that the two draws went through and
        // that the menu stayed open under them.
        player.Sees("第3次", 30).Until(() => player.CanTap("Draw"), "the gacha to answer again");
    }

    [Fact]
    public void A_result_left_on_screen_comes_back_at_the_next_entry_without_a_retry_and_goes_once_received()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Tap("Draw").Sees("召喚10次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("MultiReceive"), "the result", 30);
        // Kept in slot order, so the reopened result can be compared entry by entry and not just
        // as a set.
        var drawn = player.InGame(() => Scenes.FindAll<GachaDirMultiItem>().Where(slot => slot.Owner.IsActive).Select(slot => slot.Data.DF).ToArray());

        // The restart comes without receiving anything, which leaves the draw unsettled in the
        // account.
        player.Restart().Enter().Sees(Unsettled).Tap("確認");
        player.Until(() => player.CanTap("MultiReceive"), "the reopened result", 30).Sees("上次轉蛋的領取方法還沒有確定");
        // A reopened result offers only receiving, with no new draw from it.
        Assert.False(player.CanTap("Retry"));
        Assert.Equal(drawn, player.InGame(() => Scenes.FindAll<GachaDirMultiItem>().Where(slot => slot.Owner.IsActive).Select(slot => slot.Data.DF).ToArray()));
        player.Tap("MultiReceive").Sees("領取道具嗎？").Tap("確定").Sees("翠綠森林轉蛋", 30);

        // The three seconds allow the notice time to appear if the result were still pending.
        player.Restart().Enter().Seconds(3);
        Assert.False(player.CanSee(Unsettled));
    }

    /// <summary>
    /// The retry settles the old result first and draws second. Refusing the first request must
    /// therefore stop the second, or the player would pay for a draw while the old one stays open.
    /// </summary>
    [Fact]
    public void A_refused_disassembly_stops_the_retry_so_nothing_is_charged_twice_and_the_draw_comes_back()
    {
        var player = Enter();
        var gems = player.Stored.Wallet[EWealthKind.eCALL];
        player.OpenMenu("轉蛋").Tap("Draw").Sees("召喚10次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("MultiReceive"), "the result", 30);

        // The refusal is tied to the request's action name, taken from the request class itself so
        // that the two cannot drift apart.
        player.World.Switches.Refuse(new APIHomeShopGachaDisassemble().GetActionName(), message: "倉庫正在整理。");
        player.Tap("Retry").Sees("召喚10次").Tap("確定").Sees("領取道具嗎？").Tap("確定");
        player.Sees("倉庫正在整理。").Tap("確認").Sees("翠綠森林轉蛋", 30);

        // No second draw is even asked for: the open one would be refused.
        Assert.False(player.CanSee("請先確認領取方法"));
        // One ten-draw costs 500. A retry that went on after the refusal would have taken 1000.
        Assert.Equal(gems - 500, player.Stored.Wallet[EWealthKind.eCALL]);
        player.Restart().Enter().Sees(Unsettled).Tap("確認");
        player.Until(() => player.CanTap("MultiReceive"), "the reopened result", 30).Tap("MultiReceive").Sees("領取道具嗎？").Tap("確定");
        player.Sees("翠綠森林轉蛋", 30);
        // Receiving the reopened result costs nothing, so the balance is still down by one draw.
        Assert.Equal(gems - 500, player.Stored.Wallet[EWealthKind.eCALL]);
    }

    /// <summary>
    /// The choice made on the result, one item switched to materials, has to survive the fall back
    /// to the title and be carried out from there.
    /// </summary>
    [Fact]
    public void A_disassembly_cut_off_by_a_lost_session_is_kept_and_sent_again_by_the_title()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Tap("Draw").Sees("召喚10次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("MultiReceive"), "the result", 30);
        var switched = player.InGame(FirstItemSlot);
        var materials = Count(player, switched[1..]);
        player.Tap("Material");

        // Here the refusal carries code -5, which sends the player to the title, unlike the
        // refusal by message alone that leads back to the gacha.
        player.World.Switches.Refuse(new APIHomeShopGachaDisassemble().GetActionName(), code: -5, message: "連線已中斷。");
        player.Tap("MultiReceive").Sees("領取道具嗎？").Tap("確定");
        player.Sees("連線已中斷。").Tap("確認").ReachTitle();
        // Nothing was disassembled yet, so the item is still whole. This makes its absence after
        // the next entry meaningful.
        Assert.NotNull(player.Stored.Inventory.Find(switched[0]));

        // The title settles the draw before the hub opens, so the hub has nothing left to reopen.
        player.Enter().Seconds(3);
        Assert.False(player.CanSee(Unsettled));
        Assert.Null(player.Stored.Inventory.Find(switched[0]));
        // The materials must have arrived too; an item that was gone without them would mean that
        // the choice was lost.
        Assert.True(Count(player, switched[1..]) >= materials + switched.Length - 1);
    }

    [Fact]
    public void A_drawn_item_that_does_not_fit_in_the_bag_goes_to_the_storage_and_says_so()
    {
        var player = Enter();
        // The bag's size is set to the number of items in it, so with 30 items it holds 30 and has
        // no room for the drawn one.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = user.Inventory.Bag.Count());
        player.OpenMenu("轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Tap("Draw").Sees("召喚1次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("Receive"), "the drawn item", 30).Tap("Receive");

        player.Sees("已送到倉庫。", 30).Tap("確認");
        // New materials are left out, so exactly one new item that is not a material must lie in
        // the storage.
        Assert.Single(player.Stored.Inventory.Container, item => item.NEW == 1 && item.CATEG != (int)ECategory.eMATERIAL);
    }

    [Fact]
    public void A_refused_list_ends_the_menu_and_a_late_showcase_is_kept_for_the_gacha_it_was_asked_for()
    {
        var player = Enter();
        player.World.Switches.Refuse(new APIHomeShopGachaInfo().GetActionName(), message: "轉蛋正在準備。");
        player.OpenMenu("轉蛋").Sees("轉蛋正在準備。").Tap("確認");
        // The refusal has to take down the whole shop frame, or the menu could not be opened
        // afresh below.
        player.Until(() => player.InGame(() => ShopManager.SharedInstance == null), "the gacha frame to end");

        var requests = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The log is set only now, so requests from the refused opening are not in it.
        player.World.Switches.RequestLog = requests;
        var show = new APIHomeShopGachaShow().GetActionName();
        // Three seconds are long enough to choose another gacha before the first showcase arrives,
        // and shorter than the five waited afterwards.
        player.World.Switches.Delay(show, TimeSpan.FromSeconds(3));
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋");

        // Chosen while the first gacha's showcase is still on its way (the connecting mark keeps taps out meanwhile).
        player.InGame(() => Detail().m_sList.OnSelect(Scenes.FindAll<ShopGachaListItem>().Single(item => item.Info.DF == 12))).Seconds(5);
        // By now both answers are in. Gacha 12 must show its own 5 pages, not the 7 of gacha 11,
        // whose showcase was asked for first.
        Assert.Equal((12, 5), player.InGame(() => (Detail().m_sList.SelectItem!.Info.DF, Detail().m_sDetail.PageCount)));
        player.Tap("翠綠森林轉蛋").Seconds(1);
        // Going back to 11 finds its 7 pages within a second, out of the showcase that arrived
        // while 12 was selected.
        Assert.Equal((11, 7), player.InGame(() => (Detail().m_sList.SelectItem!.Info.DF, Detail().m_sDetail.PageCount)));
        // One request for each gacha; a third would mean that the late answer had been thrown away
        // and asked for again.
        Assert.Equal(2, requests.Count(path => path.EndsWith(show, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_multiple_draw_shorter_than_the_slots_shows_and_disassembles_only_its_own_entries()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Sees("翠綠森林轉蛋").Until(() => player.CanTap("Draw"), "the gacha's prices");

        // No gacha sells three draws: the menu is handed an answer of three to its ten-draw price, and plays it as it plays any
        // draw, over the hub that it hides.
        int[] drawn = [20090001, 20040001, 30010001];
        player.InGame(() =>
        {
            // Builds entries numbered from 1 with ids 900, 901 and 902, in the shape in which the
            // menu gets a draw's answer.
            var lot = drawn.Select((df, index) => new ShopGachaLot.LotResult { NO = index + 1, DF = df, ID = 900 + index, QTY = 50 }).ToList();
            var price = Scenes.FindAll<ShopGachaPriceItem>().First(item => item.Owner.IsActiveInHierarchy && item.Info.LOTCNT > 1);
            // The menu remembers which price was bought in a private field, set here by reflection
            // because no purchase was made. Renaming that field breaks this line at run time, not
            // when it is compiled.
            typeof(ShopMenuGacha).GetField("m_sBuyTarget", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Detail(), price);
            Detail().OnAPI_GachaLot(new() { ERR = 0, API = new() { LOT = lot } });
        });

        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        // Switching everything to materials makes the disassembly list as long as it can get, so a
        // leftover empty slot would show up in it.
        player.Until(() => player.CanTap("MultiReceive"), "the result", 30).Tap("AllMaterial");
        var (shown, decomposed) = player.InGame(() =>
        {
            var multi = Scenes.Find<GachaDirManager>()!.m_goMulti;
            return (multi.m_asItem.Where(slot => slot.Owner.IsActive).Select(slot => slot.Data.DF).ToArray(),
                multi.GetDecomposeList().Select(entry => entry.DF).ToArray());
        });
        Assert.Equal(drawn, shown);
        // The list to disassemble must match the draw in order and length, with no entry for the
        // unused slots.
        Assert.Equal(drawn, decomposed);

        // A slot's buttons are switched off and on together.
        string Switches() => player.InGame(() => string.Join(' ', Scenes.FindAll<GachaDirMultiItem>().Where(slot => slot.Owner.IsActive)
            .Select(slot => string.Concat(slot.GetAllBelow<Button>(includeInactive: true).Select(button => button.Enabled ? '1' : '0')))));
        var before = Switches();
        // At least one button must start out enabled, or finding none after switching off would
        // prove nothing.
        Assert.Contains('1', before);
        player.InGame(() => Scenes.FindAll<GachaDirMultiItem>().Where(slot => slot.Owner.IsActive).ToList().ForEach(slot => slot.SetEnableButton(false)));
        Assert.DoesNotContain('1', Switches());
        player.InGame(() => Scenes.FindAll<GachaDirMultiItem>().Where(slot => slot.Owner.IsActive).ToList().ForEach(slot => slot.SetEnableButton(true)));
        // Switching on enables every button, including those that were off before: a state of "10
        // 11" comes back as "11 11".
        Assert.Equal(before.Replace('0', '1'), Switches());
    }

    [Fact]
    public void A_price_the_player_cannot_pay_cannot_be_tapped_and_a_paid_only_price_counts_only_the_paid_gems()
    {
        // The early player holds 500 free gems, no paid ones and no tickets.
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Seconds(1);
        // Both prices are below the 500 free gems held, yet the one of 30 is disabled because it
        // takes paid gems only.
        Assert.Equal([(50, true), (30, false)], player.InGame(Prices));
        // Both are priced in gems; the second takes only paid ones.
        Assert.Equal([(1, (int)EWealthKind.eCALL, false), (1, (int)EWealthKind.eCALL, true)], player.InGame(() => Scenes.FindAll<ShopGachaPriceItem>()
            .Where(item => item.Owner.IsActiveInHierarchy).OrderBy(item => item.Owner.Position.X).Select(item => (item.Step, item.WealthKind, item.IsCompensation)).ToArray()));

        // Selected through the list itself, so the banner need not be within reach of a tap.
        player.InGame(() => Detail().m_sList.OnSelect(Scenes.FindAll<ShopGachaListItem>().Single(item => item.Info.NAME == "轉蛋券轉蛋")));
        player.Sees("持有").Seconds(1);
        Assert.Equal([(1, false)], player.InGame(Prices));
        // Tapping the disabled button must open no confirmation; the second gives one time to
        // appear.
        player.Tap("Draw").Seconds(1);
        Assert.False(player.CanSee("召喚1次"));
    }

    [Fact]
    public void A_single_draw_of_an_item_plays_no_certain_rarity_opening_and_its_switch_turns_it_into_materials()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Seconds(1);
        player.Tap("Draw").Sees("召喚1次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("SwitchMaterial"), "the item's result", 30);

        // Gives the end of the opening and the state of the switch together, and two false values
        // when there is no single result, so a missing scene fails the comparisons below.
        static (bool, bool) Single() => Scenes.Find<GachaDirSingle>() is var single && single != null ? (single.IsInitAnimEnd, single.IsDecompose) : (false, false);
        Assert.Equal((true, false), player.InGame(Single));
        player.Tap("SwitchMaterial");
        Assert.Equal((true, true), player.InGame(Single));
        player.Tap("SwitchMaterial");
        Assert.Equal((true, false), player.InGame(Single));
    }

    /// <summary>
    /// A rare item (★★★ and up) switched to materials is not taken apart on the receive button's tap alone: the player is asked, a no keeps
    /// it on the result with its switch as it was, and only a yes takes it apart.
    /// </summary>
    [Fact]
    public void A_rare_single_draw_switched_to_materials_asks_before_it_is_taken_apart()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Seconds(1);

        // The prize's quality is drawn at random: draw until one is rare, receiving each plainer one as it is.
        var (id, df, stars) = (0L, 0, 0);
        // At most eight draws are made, and the loop ends at the first rare one, which stays on
        // screen unreceived for the steps below.
        for (var draws = 0; draws < 8 && stars < GachaDirSingle.RareStars; draws++)
        {
            // From the second round on, the plainer item of the round before is still on the
            // result and has to be received before the gacha can draw again.
            if (draws > 0)
                player.Tap("Receive").Until(() => player.CanTap("Draw"), "the gacha again", 30).Seconds(0.5f);
            player.Tap("Draw").Sees("召喚1次").Tap("確定");
            player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
            player.Until(() => player.CanTap("SwitchMaterial"), "the item's result", 30);
            (id, df, stars) = player.InGame(() => Scenes.Find<GachaDirSingle>()!.Shown is var lot
                ? (lot.ID, lot.DF, GameUtil.GetQualityStarNum(GameUtil.GetQualityRank(lot.QTY))) : default);
        }
        // Tells eight plain prizes in a row apart from a failure of the question itself.
        Assert.True(stars >= GachaDirSingle.RareStars, "no rare prize in eight draws");
        var name = player.Stored.Tables.Items.Find(df)!.NAME;

        player.Tap("SwitchMaterial");
        player.Tap("Receive").Sees($"「{name}」是").Sees("確定要分解成材料嗎？").Tap("取消").StopsSeeing("確定要分解成材料嗎？").Seconds(1);
        Assert.True(player.CanTap("Receive"), "a no keeps the result on screen");
        Assert.True(player.InGame(() => Scenes.Find<GachaDirSingle>()!.IsDecompose));
        // The stored account is checked as well as the screen, because a refusal that only kept
        // the dialog looking right could still have taken the item apart.
        Assert.NotNull(player.Stored.Inventory.Find(id));

        player.Tap("Receive").Sees("確定要分解成材料嗎？").Tap("確定").Sees("已領取材料。", 30);
        Assert.Null(player.Stored.Inventory.Find(id));
    }

    [Fact]
    public void A_disassemblys_message_names_each_material_it_gave_with_how_many_and_the_check_finds_one_that_does_not()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Seconds(1);
        player.Tap("Draw").Sees("召喚1次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("SwitchMaterial"), "the item's result", 30).Tap("SwitchMaterial");
        // The ids held before the disassembly, by which the new entries are told apart from older
        // ones of the same kind.
        var before = player.Stored.Inventory.Items.Select(item => item.ID).ToHashSet();
        // A rare prize is asked about first.
        player.Tap("Receive").Until(() => player.CanSee("確定要分解成材料嗎？") || player.CanSee("已領取材料。"), "the disassembly", 30);
        // The prize is random, so the question may or may not come; only when it does is there
        // something to confirm.
        if (player.CanSee("確定要分解成材料嗎？"))
            player.Tap("確定");
        player.Sees("已領取材料。", 30).Seconds(0.5f);

        // One of each of the recipe's materials, as the world gave them.
        var got = player.Stored.Inventory.Items.Where(item => !before.Contains(item.ID)).Select(item => player.Stored.Tables.Items.Find(item.DF)!.NAME).ToArray();
        Assert.NotEmpty(got);
        // Equal names are counted together, so two entries of one material must read as its name
        // followed by ×2.
        foreach (var kind in got.GroupBy(name => name))
            player.Sees($"{kind.Key}×{kind.Count()}");
        Assert.Empty(player.AgainstTheWorld());

        // Strips the materials from the open dialog on purpose, to show that AgainstTheWorld
        // reports such a message and that its empty result above meant something.
        player.InGame(() => Scenes.FindAll<DialogCommon>().Find(dialog => dialog.Owner.IsActiveInHierarchy)!.m_sLabel.Text = "已領取材料。");
        Assert.Contains(player.AgainstTheWorld(), fault => fault.StartsWith("the dialog \"已領取材料。\" does not say ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_exit_ends_the_shop_s_frame_from_any_menu()
    {
        var player = Enter();
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Seconds(0.5f);
        // Called directly on the manager while a menu is open, without going back through that
        // menu first.
        player.InGame(() => ShopManager.SharedInstance!.ForceExit());
        // Either outcome counts as ended: the manager gone, or its object no longer active.
        player.Until(() => player.InGame(() => ShopManager.SharedInstance == null || !ShopManager.SharedInstance.Owner.IsActiveInHierarchy), "the shop to end");
        player.StopsSeeing("月光階梯轉蛋");
    }

    [Fact]
    public void A_showcase_item_lists_its_recipe_materials_by_number_and_stands_alone_as_its_model()
    {
        var player = Enter().OpenMenu("轉蛋").Tap("翠綠森林轉蛋").Seconds(1);
        // Turns up to eight pages until the wanted item is in view. The pattern is false for a
        // page that is no item, such as a banner, so those are simply turned past.
        for (var turn = 0; turn < 8 && !player.InGame(() => ShowcaseItem() is { DF: 20010002 }); turn++)
            player.InGame(() => Scenes.Find<ShopGachaDetail>()!.OnNext(true)).Seconds(0.5f);
        Assert.Equal(20010002, player.InGame(() => ShowcaseItem()!.DF));

        // Each cell of the lineup stands for the recipe number of its material, and opens that material's detail.
        player.Tap("LineupDetail").Sees("物件裝備的內容").Seconds(0.5f);
        // Both sequences are read in one call: the numbers on the visible cells and those in the
        // item's recipe. They must agree in order as well.
        var (numbers, recipe) = player.InGame(() => (
            Scenes.FindAll<ShopLineupMaterialItem>().Where(cell => cell.Owner.IsActiveInHierarchy).Select(cell => cell.Index).ToArray(),
            MasterData.Item.Load(20010002)!.RSP.Select(material => material.NO).ToArray()));
        Assert.NotEmpty(numbers);
        Assert.Equal(recipe, numbers);
        // The material is looked up by its number, not its position in the recipe, as that is what
        // the cell stands for.
        var last = player.InGame(() => MasterData.Item.Load(20010002)!.RSP.Single(material => material.NO == numbers[^1]).DF);
        player.InGame(() => Scenes.FindAll<ShopLineupMaterialItem>().Last(cell => cell.Owner.IsActiveInHierarchy).OnDetail(null!));
        player.Until(() => player.InGame(() => Scenes.Find<ItemDetailWindow>() is var window && window != null && window.Owner.IsActiveInHierarchy), "the material's detail");
        player.Sees(player.InGame(() => MasterData.Item.Load(last)!.NAME));
        // The first step back closes the material's detail, the second the lineup.
        player.Back().Seconds(0.5f).Back().Seconds(0.5f);

        // The viewer shows a showcase item by its master's model, alone: a helm that a page would put on a mannequin, too.
        var models = new List<string>();
        // Both items go through the same viewer one after the other, so the second also has to
        // replace the model of the first.
        foreach (var df in new[] { 20010002, 30010003 })
        {
            player.InGame(() => Viewer().Init(new ShopGachaShow.Item { DF = df, QTY = 50 }));
            player.Until(() => player.InGame(() => Viewer().EquipModel != null), "the model of " + df);
            var (shown, onMannequin, name) = player.InGame(() => (Viewer().Owner.IsActive, Viewer().Mannequin != null, Viewer().EquipModel!.Name));
            Assert.Equal((true, false), (shown, onMannequin));
            models.Add(name);
        }
        // Two different names show that the second item did not keep the first one's model.
        Assert.Equal(2, models.Distinct().Count());
    }

    [Fact]
    public void A_price_that_a_draw_has_used_up_leaves_the_buttons_once_they_are_rebuilt_from_the_gacha()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("新芽單抽轉蛋").Sees("1日1次限定").Seconds(1);
        Assert.Equal([(50, true), (30, false)], player.InGame(Prices));

        // The day's one draw counted as a draw would count it: the buttons are as they were until the list rebuilds them.
        player.InGame(() =>
        {
            // Only prices with a daily limit are touched. Their count is raised to the limit in
            // the menu's own data, with no draw made.
            foreach (var sell in Detail().m_sList.SelectItem!.Info.SELL!.Where(sell => sell.DAY_LMT > 0))
                sell.DAY_CNT = sell.DAY_LMT;
        });
        Assert.Equal([(50, true), (30, false)], player.InGame(Prices));
        player.InGame(() => Detail().m_sList.UpdatePrice());
        player.Frames(2);
        // The price of 30 was the one with the daily limit; the unlimited one of 50 stays.
        Assert.Equal([(50, true)], player.InGame(Prices));
        player.StopsSeeing("1日1次限定");
    }

    [Fact]
    public void The_days_free_draw_once_drawn_leaves_a_word_where_its_button_stood()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("轉蛋").Sees("月光階梯轉蛋").Tap("每日轉蛋").Sees("1日1次限定").Seconds(1);
        // The word must be absent while the draw is still to be had, so that seeing it later can
        // be put down to the draw.
        player.StopsSeeing("今天的次數已經用完了，明天再來吧！");
        player.Tap("Draw").Sees("召喚1次").Tap("確定");
        player.Until(() => player.CanTap("Skip"), "the skip button").Tap("Skip");
        player.Until(() => player.CanTap("領取"), "the item's result", 30).Tap("領取");

        // The day's draw is used: its button is gone, and where it stood a word says so and when it comes back.
        player.Sees("今天的次數已經用完了，明天再來吧！", 30);
        Assert.Empty(player.InGame(Prices));
        // The word belongs to the used-up gacha alone and must go when one with draws left is
        // chosen.
        player.Tap("新芽單抽轉蛋").Sees("1日1次限定").StopsSeeing("今天的次數已經用完了，明天再來吧！");
    }

    /// <summary>
    /// Null when the current page is something other than an item, which callers looking for a
    /// particular item must allow for.
    /// </summary>
    static ShopGachaShow.Item? ShowcaseItem() => Scenes.Find<ShopGachaDetail>()!.CurrentPage as ShopGachaShow.Item;

    static ShopModel Viewer() => Scenes.Find<ShopGachaDetail>()!.m_sModel;

    /// <summary>
    /// Each active button as its price and whether it can be pressed, sorted by horizontal position
    /// so that the expected lists can be written from left to right.
    /// </summary>
    static (int, bool)[] Prices() =>
        [.. Scenes.FindAll<ShopGachaPriceItem>().Where(item => item.Owner.IsActiveInHierarchy)
            .OrderBy(item => item.Owner.Position.X)
            .Select(item => (item.Price, item.GetBelow<Button>()!.IsEnabled))];

    static ShopMenuGacha Detail() => Scenes.Find<ShopMenuGacha>()!;

    /// <summary>The id of the first item in the slots, then the materials it becomes.</summary>
    static long[] FirstItemSlot()
    {
        // Characters are passed over because the callers want something that becomes materials. A
        // draw of characters alone would make First throw.
        var slot = Scenes.FindAll<GachaDirMultiItem>().First(slot => slot.Owner.IsActive && !slot.Data.IsChara());
        // Position 0 holds the id of this one drawn item, while the rest are DF numbers of kinds
        // of material, so callers split the array there. Without materials the array has one
        // element.
        return [slot.Data.ID, .. (slot.Data.MAT ?? []).Select(material => (long)material.DF)];
    }

    /// <summary>
    /// Counts inventory entries whose DF is among those given, not the quantities within them.
    /// </summary>
    static int Count(Player player, long[] items) => player.Stored.Inventory.Items.Count(item => items.Contains(item.DF));
}
