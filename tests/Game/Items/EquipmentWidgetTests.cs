/*
 * Exercises the widgets of the equipment screens one at a time, from stat rows and trait lists to
 * the sort panel, the turning model and the detail panes. A test typically builds a widget, feeds
 * it through Init or SetValue and reads back its texts and active flags; time and input advance
 * only when the test calls Frames, Seconds, Settle, Tap or InputFeed. Tests that need items or
 * skills put small tables into the static MasterData, call MakeMap on them and restore the old
 * tables in a finally block, so that a failed assertion cannot leak them into other tests.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

public sealed class EquipmentWidgetTests : ScreenTest
{
    /// <summary>
    /// The change is now plus extra, less prev: 40 + 10 against 50 shows nothing, against 60 a fall
    /// of 10, and 30 + 20 against 45 a rise of 5. Comparing now alone would turn that last row into
    /// a fall of 15. A null bonus means the label is hidden, as it is when extra is 0.
    /// </summary>
    [Theory]
    [InlineData(40, 12, 0, "40", "+12", false, false, "")]
    [InlineData(40, -3, 0, "40", "-3", false, false, "")]
    [InlineData(40, 0, 0, "40", null, false, false, "")]
    [InlineData(40, 10, 50, "40", "+10", false, false, "")]
    [InlineData(40, 10, 60, "40", "+10", true, false, "10")]
    [InlineData(30, 0, 45, "30", null, true, false, "15")]
    [InlineData(30, 20, 45, "30", "+20", false, true, "5")]
    public void A_stat_row_compares_the_whole_total_with_the_one_before(
        int now, int extra, int prev, string value, string? bonus, bool down, bool up, string change)
    {
        var row = Show<EquipmentParam>(EquipmentParam.BuildRow);
        // A prev of 0 marks the rows without an earlier value and picks the overload that takes
        // none, which must show no mark and no change.
        if (prev == 0)
            row.SetValue(now, extra, 0);
        else
            row.SetValue(prev, now, extra, 0);

        Assert.Equal(value, row.m_sValue.Text);
        Assert.Equal(bonus, row.m_sExtraValue!.Owner.IsActive ? row.m_sExtraValue.Text : null);
        Assert.Equal((down, up), (row.m_sDownMark!.IsActive, row.m_sUpMark!.IsActive));
        Assert.Equal(change, row.m_sVariation!.Owner.IsActive ? row.m_sVariation.Text : "");
    }

    [Fact]
    public void An_element_row_names_its_element_and_colours_its_change_like_its_mark()
    {
        var row = Show<EquipmentElementParam>(EquipmentElementParam.Build);
        // The earlier value 20 is set against 12 + 3 = 15, so the change reads 5 and the down mark
        // shows; the sign is carried by the mark, not by the text.
        row.SetValue(1, 20, 12, 3);

        Assert.Equal(("火屬性", "5", "+3"), (row.m_sName.Text, row.m_sDiffValue.Text, row.m_sExValue.Text));
        Assert.True(row.m_sDownMark.Owner.IsActive);
        Assert.Equal(row.m_sDownMark.Color, row.m_sDiffValue.Color);
    }

    [Fact]
    public void The_character_s_change_effect_plays_from_its_start_when_it_is_set_up_and_on_every_change()
    {
        var chara = new SceneObject("Chara").Add<EquipmentChara>();
        var effect = chara.Owner.Add<ClipPlayer>();
        effect.DefaultClip = new Clip { Name = "change", Length = 1 };
        // The effect has to be assigned before Init, because Init already plays it.
        chara.m_sChangeEffect = effect;

        chara.Init(1);
        Assert.True(effect.IsPlaying);
        Seconds(1.5f);
        Assert.False(effect.IsPlaying);

        chara.ChangeEquip();
        Assert.True(effect.IsPlaying);
        Seconds(0.5f);
        chara.ChangeEquip();
        // By now 1.2 seconds have passed since the first change but only 0.7 since the second. The
        // clip lasts 1 second, so it still plays only if the second change restarted it.
        Seconds(0.7f);
        Assert.True(effect.IsPlaying, "a change during the effect plays it again from its start");
        Seconds(1);
        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// Gives Show a component type to build under; the list itself is made by WeaponKinds and found
    /// through the scene.
    /// </summary>
    sealed class Kinds : Component;

    [Fact]
    public void The_weapon_kinds_show_one_icon_a_kind_and_a_single_category_hides_the_rest()
    {
        Show<Kinds>((ui, _) => ui.WeaponKinds());
        var list = Scenes.Find<EquipWeaponList>()!;
        list.Init([new MasterChara.Wpn { GEN = 30001 }, new MasterChara.Wpn { GEN = 30002 }, new MasterChara.Wpn { GEN = 30004 }]);
        Assert.Equal([UIDefine.GetCategoryIconName(30001), UIDefine.GetCategoryIconName(30002), UIDefine.GetCategoryIconName(30004)], Shown());

        list.Init(30003);
        Assert.Equal([UIDefine.GetCategoryIconName(30003)], Shown());

        // Icons left from a longer list may stay in the grid inactive, so the search takes in all
        // of them and then keeps the active ones.
        string[] Shown() => [.. list.m_sGrid.GetAllBelow<Sprite>(includeInactive: true).Where(icon => icon.Owner.IsActive).Select(icon => icon.SpriteName)];
    }

    [Fact]
    public void The_traits_listed_are_those_of_the_worn_items_in_bag_order_and_none_says_so()
    {
        var loaded = MasterData.Skill;
        MasterData.Skill = new() { List = [new() { id = 5011, name = "銳利" }, new() { id = 5021, name = "堅固", markID = 3 }, new() { id = 5031, name = "迅捷" }] };
        MasterData.Skill.MakeMap();
        try
        {
            var list = Show<EquipmentSpecialSkillList>(EquipmentSpecialSkillList.Build);
            var detail = new CharaDetail { EQU = new EquipData { WR = 11, BD = 12, HD = 14 } };
            // Items 11, 12 and 14 are worn. In bag order, 14 gives 5021, 12 has no trait, 13 is
            // not worn and 11 gives 5011, so the order differs from that of the equipment slots.
            List<InventoryInfo> bag =
            [
                new() { ID = 14, TRT = 5021 }, new() { ID = 12, TRT = 0 }, new() { ID = 13, TRT = 5031 }, new() { ID = 11, TRT = 5011 },
            ];
            list.Init(detail, bag);
            Assert.Equal(["堅固", "銳利"], list.UsedItems.Select(row => row.m_sName.Text));
            Assert.False(list.m_goNoneLabel.IsActive);

            list.Init(new CharaDetail { EQU = new EquipData() }, bag);
            Assert.Empty(list.UsedItems);
            Assert.True(list.m_goNoneLabel.IsActive);
        }
        finally
        {
            MasterData.Skill = loaded;
        }
    }

    [Fact]
    public void The_sort_panel_closes_on_a_key_and_keeps_a_category_once()
    {
        var sort = Prefab.Spawn<EquipmentSort>(EquipmentSort.TemplatePath, Root);
        var closed = 0;
        // The panel edits this very list, which is why the test can read the chosen categories
        // from it afterwards.
        List<int> filter = [30002];
        sort.Init(2, filter, () => closed++);
        Settle();

        var categories = sort.GetAllBelow<EquipmentFilterListItem>(includeInactive: true).Where(row => row.Owner.IsActive).ToList();
        Assert.Equal(EquipmentSort.casCATEGORY_NAME, categories.Select(row => row.Category));
        Assert.Equal([30002], categories.Where(row => row.m_sToggle.Value).Select(row => row.Category));
        var third = categories[2];
        // The toggle is set without notifying, so the two direct calls below are the only
        // selections. The second finds 30003 already in the list and must not add it again.
        third.m_sToggle.Set(true, notify: false);
        sort.OnFilterSelect(third);
        sort.OnFilterSelect(third);
        Assert.Equal([30002, 30003], filter);

        Tap("按攻擊力排序");
        Settle();
        Assert.Equal((1, 2), (closed, sort.Sort));
        Assert.False(sort.Owner.IsActive);

        // This overload takes no filter, and the one from the first Init stays in force. The count
        // of closings runs on from 1 to 2.
        sort.Init(4, () => closed++);
        Settle();
        Tap("等級排序");
        Settle();
        Assert.Equal((2, 1), (closed, sort.Sort));
        Assert.Equal([30002, 30003], sort.Filter);
    }

    [Fact]
    public void The_model_zooms_within_its_bounds_and_turns_with_the_pointer()
    {
        // Scaling and turning use separate nodes, the turning one inside the scaling one.
        var model = Show<EquipmentModel>((ui, model) =>
        {
            var scale = ui.Slot("ScaleRoot");
            (model.m_trScaleRoot, model.m_trRoot) = (scale, scale.Slot("TurnRoot"));
        });
        Frames(1);

        InputFeed.Wheel(3);
        Frames(1);
        // Three wheel steps from scale 1 give 1.3, so a step is worth 0.1. The larger turns that
        // follow run past the limits and have to stop exactly on them.
        Assert.Equal(1.3f, model.Scale, 3);
        InputFeed.Wheel(20);
        Frames(1);
        Assert.Equal(EquipmentModel.cfMAX_SCALE, model.Scale);
        InputFeed.Wheel(-40);
        Frames(1);
        Assert.Equal(EquipmentModel.cfMIN_SCALE, model.Scale);

        InputFeed.Move(new Vector2(640, 360));
        Frames(1);
        // The pointer is placed and a frame passed before the press, so the drag is measured from
        // x = 640. Moving 36 to the left then turns the model by 10.
        model.OnPress();
        InputFeed.Move(new Vector2(640 - 36, 360));
        Frames(1);
        Assert.Equal(10, model.Angle, 2);

        // Switching the object off and on resets both angle and scale, here from 10 and the
        // minimum scale.
        model.Owner.SetActive(false);
        model.Owner.SetActive(true);
        Assert.Equal((0f, 1f), (model.Angle, model.Scale));
    }

    [Fact]
    public void A_candidates_detail_lists_its_skills_at_its_quality_and_its_trait_or_says_it_has_none()
    {
        var (items, skills) = (MasterData.Item, MasterData.Skill);
        MasterData.Skill = new() { List = [new() { id = 11, name = "鋒利" }, new() { id = 12, name = "極鋒利" }, new() { id = 5021, name = "堅固", markID = 3 }] };
        MasterData.Skill.MakeMap();
        // The item has one skill entry from quality 0 and another from 50. Quality 60 shows only
        // the second, not both, and quality 10 only the first.
        MasterData.Item = new()
        {
            List = [new() { DF = 20010001, NAME = "劍", SPC = [new() { THR = 0, SKILL = [new() { DF = 11 }] }, new() { THR = 50, SKILL = [new() { DF = 12 }] }] }],
        };
        MasterData.Item.MakeMap();
        try
        {
            var info = Show<EquipmentSelectInfo>((ui, info) =>
            {
                info.m_sSkillList = ui.Child<EquipSkillList>((part, list) => part.List(EquipSkillItem.Height, 1, gap: 4).Items(list, EquipSkillItem.Build));
                info.m_sSpecialSkill = ui.Child<EquipSkillItem>(EquipSkillItem.BuildTrait);
                info.m_goSpecialSkillNone = ui.Text(Style.Caption, "無");
                info.m_sSpecialSkillMark = ui.TraitMark();
            });
            string[] Skills() => [.. info.m_sSkillList.Owner.GetAllBelow<EquipSkillItem>().Where(row => row.Owner.IsActiveInHierarchy).Select(row => row.m_sName.Text)];
            (bool List, bool Trait, bool None) Shown() =>
                (info.m_sSkillList.Owner.IsActive, info.m_sSpecialSkill.Owner.IsActive, info.m_goSpecialSkillNone.IsActive);

            info.Init(new InventoryInfo { ID = 1, DF = 20010001, QTY = 60, TRT = 5021 });
            Assert.Equal((true, true, false), Shown());
            Assert.Equal(["極鋒利"], Skills());
            Assert.Equal("堅固", info.m_sSpecialSkill.m_sName.Text);
            Assert.True(info.m_sSpecialSkillMark.Owner.IsActive);

            info.Init(new InventoryInfo { ID = 2, DF = 20010001, QTY = 10, TRT = 0 });
            Assert.Equal((true, false, true), Shown());
            Assert.Equal(["鋒利"], Skills());

            // With no candidate even the note for a missing trait is hidden, unlike with an item
            // whose TRT is 0.
            info.Init(null);
            Assert.Equal((false, false, false), Shown());
        }
        finally
        {
            (MasterData.Item, MasterData.Skill) = (items, skills);
        }
    }

    [Fact]
    public void A_sub_equipment_sets_detail_holds_the_set_it_shows_and_as_many_slots_as_the_character_has()
    {
        var (loaded, skills) = (MasterData.Item, MasterData.Skill);
        MasterData.Item = new() { List = [new() { DF = 40010001, NAME = "護符" }, new() { DF = 40010002, NAME = "手環" }] };
        MasterData.Item.MakeMap();
        MasterData.Skill = new();
        MasterData.Skill.MakeMap();
        try
        {
            var detail = Show<EquipmentFavorite>(EquipmentFavorite.Write).m_sDetailSub;
            List<InventoryInfo> bag = [new() { ID = 11, DF = 40010001 }, new() { ID = 12, DF = 40010002 }];
            // NO is the slot's position counted from 1, and ID 0 stands for an empty slot. With
            // two slots allowed, the entry at NO 3 is left out.
            var first = new EquipFavoSubInfo { FAV_NAME = "遠征", FAV_SUB = [new() { NO = 1, ID = 11 }, new() { NO = 2, ID = 0 }, new() { NO = 3, ID = 12 }] };
            var second = new EquipFavoSubInfo { FAV_NAME = "採集", FAV_SUB = [new() { NO = 2, ID = 12 }] };
            // A row with an item is read by the item's name, an empty one by its note, so both
            // kinds fit in one array.
            string[] Slots() => [.. detail.m_vSubEquipList.Where(row => row.Owner.IsActive)
                .Select(row => row.Data!.Owner.IsActive ? MasterData.Item.Load(row.Data.Info!.DF)!.NAME : row.m_sNoneMark.Text)];

            Assert.Null(detail.Data);
            detail.Init(first, bag, 2);
            Assert.Same(first, detail.Data);
            Assert.Equal("遠征", detail.m_sName.Text);
            Assert.Equal(["護符", "空"], Slots());

            // Only slot 2 has an entry in this set. Slots 1 and 3 must read as empty, and slot 1
            // must not keep the item it showed for the first set.
            detail.Init(second, bag, 3);
            Assert.Same(second, detail.Data);
            Assert.Equal(["空", "手環", "空"], Slots());
            Assert.Equal(3, detail.m_vSubEquipList.Count);

            // Fewer slots than before: the rows beyond the first have to go inactive.
            detail.Init(first, bag, 1);
            Assert.Same(first, detail.Data);
            Assert.Equal(["護符"], Slots());
        }
        finally
        {
            (MasterData.Item, MasterData.Skill) = (loaded, skills);
        }
    }
}
