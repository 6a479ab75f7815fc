/*
 * Drives the 強化 menus with taps and waits, then compares what the client shows with what the
 * stored profile holds. The feeding and forging tests run the whole path: give items, open the
 * menu, choose a target with TapCell, choose feeds, note the prediction, confirm, and hold the
 * stored result to that prediction. Code passed to InGame runs against the live scene, so helpers
 * such as Dialog and MaterialPanelReach are called from inside it, while player.Stored is read
 * from outside. TapCell depends on Locate to turn an item's ID into a point on the screen, and
 * scrolls until there is one.
 */
using Greenvine.Journeys.Items;

namespace Greenvine.Journeys.Training;

public sealed class EnhancementJourneys : ItemJourney
{
    /// <summary>
    /// Herb and Vine are DF values, which name a kind of item. One stored item is told from its
    /// copies by its ID, so the three Vines given below share a DF but not an ID.
    /// </summary>
    const int Herb = 10710001;
    const int Vine = 10730001;
    /// <summary>
    /// Traits given through GiveItem and read back as TRT. Replacing Sharp2 by Sharp1 is the change
    /// that the game announces as a lowered trait level.
    /// </summary>
    const int Sharp1 = 5011;
    const int Sharp2 = 5012;

    [Fact]
    public void Each_kind_of_enhancement_has_a_coloured_picture_of_its_own_as_the_launchers_entries_do()
    {
        var player = Enter().OpenMenu("強化").Sees("材料強化").Seconds(0.4f);

        // A sprite without an atlas yields an empty name instead of throwing, so the comparison
        // below reports it as a mismatch.
        var icons = player.InGame(() => Scenes.FindAll<CompositeKindButton>().Select(kind => kind.Owner.Find("Icon")!.Get<Sprite>()!)
            .Select(icon => (icon.Atlas?.Name ?? "", icon.SpriteName)).ToList());
        Assert.Equal(3, icons.Count);
        Assert.Equal(3, icons.Select(icon => icon.SpriteName).Distinct().Count());
        // Inactive sprites are searched too, so the launcher's entries are found whether or not
        // they are showing behind this menu.
        var launcher = player.InGame(() => Scenes.Find<AcademyLauncher>()!.Owner.GetAllBelow<Sprite>(includeInactive: true)
            .First(sprite => sprite.SpriteName.StartsWith("launch_", StringComparison.Ordinal)).Atlas?.Name);
        // The launcher's atlas stays null if it is missing, while an icon's becomes an empty
        // string, so two missing atlases do not pass as equal.
        Assert.All(icons, icon => Assert.Equal(launcher, icon.Item1));
    }

    [Fact]
    public void Feeding_materials_raises_the_quality_and_the_stars_uses_the_feeds_and_takes_the_ether_shown()
    {
        // One Herb is given because Single below throws on a second one; the three Vines are the
        // feeds that Recommend is expected to choose.
        var player = EnterWith((Herb, 58), (Vine, 50), (Vine, 50), (Vine, 50));
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        var herb = player.Stored.Inventory.Items.Single(item => item.DF == Herb).ID;

        player.OpenMenu("強化").Tap("材料強化").Sees("請選擇希望提升品質的材料").Seconds(0.4f);
        // The item is chosen in two stages: first the cell of its kind, matched by DF, then the
        // cell of this very item, matched by ID.
        TapCell(player, herb, kinds: true).Sees("癒傷草").Seconds(0.3f);
        TapCell(player, herb, kinds: false).Sees("消耗乙太").Seconds(0.4f);
        Assert.True(player.InGame(() => ShowsPurse(Dialog().Owner)), "the enhancement shows no currency bar");

        player.Tap("Recommend").Seconds(0.2f);
        // The var pattern matches whatever Dialog returns, so the default branch is not taken; it
        // just gives the dialog a name within one expression.
        var (cost, predicted) = player.InGame(() => Dialog() is var dialog ? (dialog.Cost, ((CompositeMaterialInfo)dialog.Info).PredictedQuality) : default);
        // Three feeds in whole-number arithmetic: 3 * 2000 is 6000, divided by 16 is 375, plus 100
        // is 475 ether.
        Assert.Equal(3 * 2000 / 16 + 100, cost);
        Assert.True(predicted > 60, $"predicted {predicted}");
        Assert.InRange(player.InGame(MaterialPanelReach), 0.75f, 1);
        player.Sees(cost.ToString("N0")).Tap("Execute").Sees("要用掉這些道具來強化嗎？").Tap("Decide").Seconds(1.5f);

        var stored = player.Stored;
        Assert.Equal(ether - cost, stored.Wallet[EWealthKind.eETHER]);
        player.Sees((ether - cost).ToString("N0"));
        Assert.DoesNotContain(stored.Inventory.Items, item => item.DF == Vine);
        var raised = stored.Inventory.Find(herb)!;
        // The prediction is held as a lower bound: a stored quality above it passes too.
        Assert.True(raised.QTY >= predicted, $"quality {raised.QTY}");
        Assert.True(player.InGame(() => Dialog().m_sMaterialInfo.m_sLimitBreak.UsedItems.Count()) == 3);
    }

    /// <summary>How much of its window's height a material's panel spans, from the top of its picture to the foot of its quality plate.</summary>
    static float MaterialPanelReach()
    {
        // Runs in the client and needs the dialog open. With a top at 300, a foot at -150 and a
        // window 600 high it returns 450 / 600 = 0.75, the least that the feeding test accepts;
        // more than 1 would mean that the panel outgrows its window.
        var info = Dialog().m_sMaterialInfo;
        var window = Dialog().Owner.FindBelow("Info")!;
        // Each part's box is in its own coordinates, so it is carried into the window's space
        // before heights are compared. Y grows upwards there, hence Max.Y for the top and Min.Y
        // for the foot.
        Box Own(SceneObject part) => part.Get<Widget>()!.LocalBox.Transformed(Spaces.Between(part, window));
        var (frame, top, foot) = (Own(window), Own(info.m_txIcon.Owner).Max.Y, Own(info.m_sNextEXPValue.Owner).Min.Y);
        return (top - foot) / frame.Height;
    }

    [Fact]
    public void Forging_with_a_copy_makes_the_predicted_level_and_stats_real_and_plays_the_level_then_the_quality_caption()
    {
        var player = Start(Save.Late);
        long sword = 0;
        player.World.Change(player.Profile, user =>
        {
            // Spare equipment is cleared first, and the swords are given afterwards so that they
            // survive; the feed looked up by DF further down is then the copy given here.
            user.Inventory.Items.RemoveAll(item => ItemRules.IsSpare(item) && GameUtil.IsEquip((ECategory)item.CATEG));
            var target = user.GiveItem(Sword, quality: 58);
            target.STT.LV = 3;
            // The ID leaves the closure through the captured local, so the change has to run
            // before TapCell can look for the sword.
            sword = target.ID;
            user.GiveItem(Sword, quality: 90).STT.LV = 57;
        });
        player.Enter().OpenMenu("強化").Tap("裝備強化").Sees("請選擇強化道具").Seconds(0.4f);
        TapCell(player, sword, kinds: false).Sees("消耗乙太").Seconds(0.4f);

        // The copy's ID was not kept when it was given. With one sword as the target, the first
        // feed of the same DF is the other one.
        var twin = player.InGame(() => Dialog().Feeds.First(feed => feed.DF == Sword).ID);
        TapCell(player, twin, kinds: false).Seconds(0.2f);
        // Taken before executing: the predicted level, and the SATK that the master data gives for
        // that level, to be compared with the real ones afterwards.
        var (level, power) = player.InGame(() => Dialog() is var dialog
            ? (((CompositeEquipInfo)dialog.Info).PredictedLevel, MasterData.Item.Load(Sword)!.GetParam(((CompositeEquipInfo)dialog.Info).PredictedLevel)!.SATK)
            : default);
        // The target starts at level 3 and the copy is at 57, yet the prediction stops at 20. The
        // stored item must then read level 20 under a cap of 30.
        Assert.Equal(20, level);
        player.Tap("Execute").Sees("要用掉這些道具來強化嗎？").Tap("Decide");
        // The order of the waits is the check: the level caption has to appear and go before the
        // quality caption is looked for, with a limit on how long each may stay.
        player.Sees("等級提升！").StopsSeeing("等級提升！", 10).Sees("品質提升！等級上限").StopsSeeing("品質提升！等級上限", 10);

        var forged = player.Stored.Inventory.Find(sword)!;
        Assert.Equal((20, 30), (forged.STT.LV, forged.STT.LVCAP));
        Assert.True(GameUtil.GetQualityRank(forged.QTY) > GameUtil.GetQualityRank(58));
        // The level now comes from the client's own target instead of the store, so this also
        // shows that the open dialog took over the result.
        Assert.Equal(power, player.InGame(() => MasterData.Item.Load(Sword)!.GetParam(Dialog().Target.STT.LV)!.SATK));
        Assert.DoesNotContain(player.Stored.Inventory.Items, item => item.ID == twin);
    }

    [Fact]
    public void A_protected_lower_level_trait_asks_three_times_and_then_the_item_carries_it()
    {
        var player = Start(Save.Late);
        long sword = 0, donor = 0;
        player.World.Change(player.Profile, user =>
        {
            // Spare items that carry a trait are removed so that the trait filter below leads to
            // the Herb and not to something from the save.
            user.Inventory.Items.RemoveAll(item => ItemRules.IsSpare(item) && item.TRT != 0);
            sword = user.GiveItem(Sword, trait: Sharp2).ID;
            var herb = user.GiveItem(Herb, trait: Sharp1);
            // HLD set to 1 makes the donor a protected item, which brings up the first of the
            // three questions.
            herb.HLD = 1;
            donor = herb.ID;
        });
        player.Enter().OpenMenu("強化").Tap("特性變更").Sees("請選擇變更特性的道具").Tap("武器").Seconds(0.4f);
        TapCell(player, sword, kinds: false).Sees("提供特性的道具").Seconds(0.4f);

        // No cell is tapped here: after the two filters and 確定 the window must hold the donor as
        // its feed, which the next assertion confirms by ID.
        player.Tap("ChangeFeed").Tap("道具/材料").Tap("銳利").Tap("確定").Seconds(0.5f);
        Assert.Equal(donor, player.InGame(() => Scenes.Find<OverwriteSkillWindow>()!.Feed!.ID));
        Assert.True(player.InGame(() => ShowsPurse(Scenes.Find<OverwriteSkillWindow>()!.Owner)), "the overwrite shows no currency bar");
        // Three questions come in a fixed order: the donor is protected, the trait's level goes
        // down, and the final confirmation. A question missing or out of turn fails at its Sees.
        player.Tap("Execute").Sees("受保護的道具").Tap("確定").Sees("特性等級已下降。").Tap("確定").Sees("要變更特性嗎？").Tap("Decide");
        player.Sees("特性變更完成！").Until(() => player.CanTap("OK"), "the result's OK").Tap("OK").Seconds(0.5f);

        Assert.Equal(Sharp1, player.Stored.Inventory.Find(sword)!.TRT);
        // The donor must be gone from the store and, below, from the client's own inventory, which
        // is a separate list and could otherwise keep offering a used item.
        Assert.Null(player.Stored.Inventory.Find(donor));
        Assert.False(player.InGame(() => GameStateManager.Instance.Inventory.All.Exists(item => item.ID == donor)));
    }

    static bool IsKind(SceneObject target, int df)
    {
        // The tappable thing may lie deep inside a cell, so the search goes upwards to the cell
        // that encloses it. A cell without a Master compares null with df and does not match.
        var kind = target.GetAbove<CompositeKindItem>();
        return kind != null && kind.Owner.IsActiveInHierarchy && kind.Master?.DF == df;
    }

    static bool IsItem(SceneObject target, long id)
    {
        var bar = target.GetAbove<ItemBar>();
        return bar != null && bar.Owner.IsActiveInHierarchy && bar.Info?.ID == id;
    }

    static bool ShowsPurse(SceneObject screen) => screen.GetAllBelow<Game_UI_Status>().Any(bar => bar.Owner.IsActiveInHierarchy);

    [Fact]
    public void The_forge_panel_counts_its_stats_up_to_the_prediction_and_lays_its_table_out_again_and_the_item_list_marks_a_selection()
    {
        var player = Start(Save.Late);
        long sword = 0;
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(item => ItemRules.IsSpare(item) && GameUtil.IsEquip((ECategory)item.CATEG));
            var target = user.GiveItem(Sword, quality: 58);
            target.STT.LV = 3;
            sword = target.ID;
            user.GiveItem(Sword, quality: 90).STT.LV = 57;
        });
        player.Enter().OpenMenu("強化").Tap("裝備強化").Sees("請選擇強化道具").Seconds(0.4f);

        // The item list marks the cells of the selection that it is given, and none once the selection is empty.
        var (picked, marked, cleared) = player.InGame(() =>
        {
            // Cells without a Material are left out, so the last cell taken below does hold an
            // item. Both readings of the marks go over this same list.
            var cells = Scenes.FindAll<CompositeListItem>().SelectMany(row => row.m_vInventoryList).Where(cell => cell.Owner.IsActive && cell.Material != null).ToList();
            long[] Marked() => [.. cells.Where(cell => cell.Item.m_sSubInfo.IsSelect).Select(cell => cell.Material!.ID)];
            var chosen = cells[^1].Material!;
            foreach (var row in Scenes.FindAll<CompositeListItem>())
                row.UpdateSelect([chosen]);
            // The marks must be copied before the empty selection is passed on, or both results
            // would show the cleared state.
            var marked = Marked();
            foreach (var row in Scenes.FindAll<CompositeListItem>())
                row.UpdateSelect([]);
            return (chosen.ID, marked, Marked());
        });
        Assert.Equal([picked], marked);
        Assert.Empty(cleared);

        TapCell(player, sword, kinds: false).Sees("消耗乙太").Seconds(0.4f);
        var twin = player.InGame(() => Dialog().Feeds.First(feed => feed.DF == Sword).ID);
        TapCell(player, twin, kinds: false).Seconds(0.2f);

        // Counted up from the sword's stats, the rows end on the predicted ones that they showed before.
        var predicted = player.InGame(() => Rows());
        // Apply starts the count anew, and the rows are read in the same call, before time passes,
        // so they show the beginning of the count and must differ from the prediction.
        var first = player.InGame(() =>
        {
            Info().m_sParam.Apply();
            return Rows();
        });
        player.Frames(1);
        Assert.NotEqual(predicted, first);
        player.Seconds(1.5f);
        Assert.Equal(predicted, player.InGame(() => Rows()));

        // Two things are disturbed on purpose, the table hidden and a row pushed 300 to the right.
        // Reposition has to undo both, and doing it all in one call leaves no frame in which
        // something else could.
        var (shown, place, back) = player.InGame(() =>
        {
            var info = Info();
            var row = info.m_sParam.UsedItems.First().Owner;
            var place = row.LocalPosition;
            info.m_sParamTable.SetActive(false);
            row.LocalPosition += new Vector3(300, 0, 0);
            info.Reposition();
            return (info.m_sParamTable.IsActive, place, row.LocalPosition);
        });
        Assert.True(shown);
        Assert.Equal(place, back);

        // The effect's own trial plays the plain success and then goes away.
        var (great, success) = player.InGame(() =>
        {
            var effect = Dialog().m_sExecuteEffect;
            effect.DebugPlay();
            return (effect.m_greatSucParticle.Owner.IsActive, effect.m_sucParticle.Owner.IsActive && effect.Owner.IsActive);
        });
        Assert.Equal((false, true), (great, success));
        // The effect must switch itself off; nothing here stops it, so one that keeps running
        // fails at the time limit.
        player.Until(() => player.InGame(() => !Dialog().m_sExecuteEffect.Owner.IsActive), "the effect to end", seconds: 10);

        static CompositeEquipInfo Info() => (CompositeEquipInfo)Dialog().Info;
        static string[] Rows() => [.. Info().m_sParam.UsedItems.Select(row => row.m_sValue.Text)];
    }

    /// <summary>
    /// Null while the dialog is closed, in spite of the null-forgiving mark, so callers first wait
    /// for a text of the screen. Locate does its own search because it also runs before the dialog
    /// opens.
    /// </summary>
    static CompositeExecuteDialog Dialog() => Scenes.Find<CompositeExecuteDialog>()!;

    /// <summary>Taps the list's cell of an item, or of its kind; this finds it in the client.</summary>
    static Player TapCell(Player player, long id, bool kinds)
    {
        // Looks before scrolling, so a cell already in view is tapped in place. After that it
        // turns the wheel up to 20 times in one direction, so a cell above the starting position
        // is not reached.
        var point = Locate(player, id, kinds);
        for (var turn = 0; turn < 20 && point == null; turn++)
        {
            player.Move(640, 330).Wheel(-2).Seconds(0.3f);
            point = Locate(player, id, kinds);
        }
        Assert.True(point != null, $"No cell for {id} could be tapped.");
        return player.Tap(point![0], point[1]).Seconds(0.3f);
    }

    static int[]? Locate(Player player, long id, bool kinds) => player.InGame(() =>
        {
            var dialog = Scenes.Find<CompositeExecuteDialog>();
            // The DF comes from the client's inventory, then from the dialog's feeds, and is 0 if
            // neither knows the ID. It matters for kinds alone; an item's cell is matched by ID.
            var df = GameStateManager.Instance.Inventory.All.Find(item => item.ID == id)?.DF
                ?? (dialog != null ? dialog.Feeds.Find(feed => feed.ID == id)?.DF : null) ?? 0;
            var thing = OnScreen.Tappables().Find(thing => thing.Point != null && (kinds ? IsKind(thing.Target, df) : IsItem(thing.Target, id)));
            // Scene points count Y from the bottom and taps count it from the top, so on a display
            // 720 high a Y of 200 becomes 520.
            return thing == null ? null : new[] { (int)MathF.Round(thing.Point!.Value.X), (int)MathF.Round(Display.Height - thing.Point.Value.Y) };
        });
}
