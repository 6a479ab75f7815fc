namespace Greenvine.Journeys.Items;

/// <summary>An item's stars, quality, stats and the count held read the same on every screen as the record that they stand for.</summary>
public sealed class ItemFigureJourneys : ItemJourney
{
    const int BurstFruit = 10350001;
    const int SpikyFruit = 10200001;
    const int Vine = 10730001;
    const int VineStaff = 20090001;

    [Fact]
    public void A_battle_items_slot_stands_for_its_kind_and_shows_no_stars_where_the_bag_shows_each_copys()
    {
        var player = EnterWith((BurstFruit, 45), (BurstFruit, 65));
        player.OpenMenu("隊伍").Tap("戰鬥道具").Sees("設定戰鬥中手動使用的背包道具");
        player.Tap("Select").Sees("選擇道具").Tap("爆裂果").Tap("確定").StopsSeeing("選擇道具").Seconds(0.5f);

        Assert.Empty(player.AgainstTheWorld());
        Assert.False(player.InGame(() => Scenes.FindAll<PartyItemListItem>().Find(row => row.NO == 1)!.GetBelow<ItemBar>()!.m_goStateRoot.IsActiveInHierarchy));

        // The bag shows each copy's own stars, as the world holds its quality: two and three (45 and 65).
        player.Back().Sees("編成隊伍").Seconds(0.5f).Back().StopsSeeing("編成隊伍").OpenMenu("背包").Sees("收納數量").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());
        Assert.Equal([2, 3], player.InGame(() => Scenes.FindAll<ItemBar>()
            .Where(bar => bar.Owner.IsActiveInHierarchy && bar.ItemDF == BurstFruit)
            .Select(bar => bar.m_sLimitBreak.GetAllBelow<Sprite>().Count(star => star.Owner.IsActiveInHierarchy)).Order().ToArray()));
    }

    [Fact]
    public void The_craft_page_counts_the_product_held_as_the_recipe_list_does_and_its_quality_marks_count_stars()
    {
        // The top two ranks of quality both show five stars: the materials' marks say five, as the product's stars do.
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            foreach (var (item, quality) in (ReadOnlySpan<(int, int)>)[(Vine, 95), (Vine, 100), (SpikyFruit, 50), (VineStaff, 50)])
                user.GiveItem(item, quality);
            user.GiveItem(VineStaff, 60, place: EStorageKind.eCONTAINER);
        });
        player.Enter().OpenMenu("調合").Tap("裝備").Sees("見習長劍").Seconds(0.5f).Tap("武器").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        player.Tap("藤蔓權杖").Sees("開始調合").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());
        Assert.Equal([[5], [2], []], player.InGame(() => Scenes.FindAll<AlterExecuteMaterialGraph>()
            .Where(graph => graph.Owner.IsActiveInHierarchy).Select(graph => graph.Marked.ToArray()).ToArray()));
    }

    [Fact]
    public void A_finer_copy_of_a_staff_shows_the_skills_that_its_quality_reaches_and_the_check_finds_a_detail_that_shows_others()
    {
        // 品質 50 is two stars and reaches no set; 80 is four and reaches the second set of both the blade's attacks.
        var player = EnterWith((VineStaff, 50), (VineStaff, 80)).OpenMenu("背包").Tap("武器").Seconds(0.5f);
        string[] Skills() => player.InGame(() => Scenes.Find<ItemDetailWindow>()!.GetAllBelow<EquipSkillItem>()
            .Where(row => row.Owner.IsActiveInHierarchy && row.Skill != null).Select(row => row.Skill!.name).ToArray());

        foreach (var (quality, skills) in (ReadOnlySpan<(int, string[])>)[(80, ["做工精良", "注滿魔力"]), (50, [])])
        {
            HoldCopy(player, quality).Sees("配方等級").Seconds(0.5f);
            Assert.Empty(player.AgainstTheWorld());
            Assert.Equal(skills, Skills());
            player.Tap("Close").StopsSeeing("配方等級");
        }

        // A detail that shows the skills of another quality than its copy's is found.
        HoldCopy(player, 50).Sees("配方等級").Seconds(0.5f).InGame(() => Scenes.Find<ItemDetailWindow>()!.GetBelow<ItemDetailBase>()!.InitSkill(MasterData.Item.Load(VineStaff)!.GetSkillList(100)));
        Assert.Contains(player.AgainstTheWorld(), fault => fault.StartsWith("the detail of 藤蔓權杖 shows the skills 3103/3106; its quality 50 reaches ", StringComparison.Ordinal));
    }

    /// <summary>Holds the bag's copy of this quality, where a tap reaches it.</summary>
    static Player HoldCopy(Player player, int quality)
    {
        static bool IsCopy(Tappable thing, int quality) =>
            thing.Point != null && thing.Target.GetAbove<ItemBar>() is var bar && bar != null && bar.Info?.QTY == quality;
        var point = player.InGame(() => OnScreen.Tappables().Find(thing => IsCopy(thing, quality))!.Point!.Value);
        return player.Hold(Maths.RoundToInt(point.X), Maths.RoundToInt(player.InGame(() => Display.Height) - point.Y));
    }
}
