/*
 * Exercises separate HUD pieces, each shown or spawned alone and then driven through its public
 * calls. Many of them read static tables and clocks, so the constructor installs a one-quest table
 * and an own player id, and Dispose puts the quests back. Tests that replace items, skills or the
 * day time save the old values and restore them in a finally block, so that a failed assertion
 * does not leak them into later tests. Time passes only through Frames, Seconds and Settle, so
 * each change must be followed by a frame before a per-frame update can show it.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>Smaller pieces of the field's screen: the talk mark, the alchemy gauge, radar markers, sub-menu plates and item counts.</summary>
public sealed class HudWidgetTests : ScreenTest, IDisposable
{
    /// <summary>
    /// Serves both as the player id and as the key in the shared character list; the two must match
    /// for the heal test to find its party.
    /// </summary>
    const int Own = 4;
    const int QuestWithRecord = 2001;

    /// <summary>
    /// The field initializer runs before the constructor's body, so it still catches the table that
    /// was loaded before the replacement.
    /// </summary>
    readonly MasterQuest loadedQuests = MasterData.Quest;

    public HudWidgetTests()
    {
        MasterData.Quest = new MasterQuest { List = [new() { DF = QuestWithRecord, GROUP = EQuestGroup.Side }] };
        // Follows the filling of the list, since the map is made from what the list holds at that
        // moment.
        MasterData.Quest.MakeMap();
        SyncData_MultiPlay.Clear();
        SyncData_MultiPlay.m_playerID = Own;
    }

    /// <summary>
    /// Implementing the interface again makes a disposal through IDisposable arrive here first. The
    /// unqualified call at the end is the base class's own Dispose, not this method, so it does not
    /// recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterData.Quest = loadedQuests;
        Dispose();
    }

    /// <summary>
    /// Both conditions are needed: 999 is offered as a quest but has no record, and 2001 has one
    /// but is not offered as a quest. Either way the plain talk icon remains.
    /// </summary>
    [Theory]
    [InlineData(QuestWithRecord, true, "btn_icon_menu01", true)]
    [InlineData(999, true, "btn_icon_talk1", false)]
    [InlineData(QuestWithRecord, false, "btn_icon_talk1", false)]
    public void A_quest_npc_shows_the_quest_mark_only_when_its_quest_has_a_record(int quest, bool isQuest, string icon, bool marked)
    {
        var talk = Prefab.Spawn<Game_UI_Talk>("Game/Field/Field_NPCButton", Root);
        talk.Init(new SceneObject("Npc"), isQuest, quest, null);

        Assert.Equal((icon, marked), (talk.m_sTalkKindIcon.SpriteName, talk.m_goMainQuestMark.IsActive));
    }

    [Fact]
    public void A_talk_mark_s_appearance_plays_again_from_its_start_when_asked()
    {
        var talk = Prefab.Spawn<Game_UI_Talk>("Game/Field/Field_NPCButton", Root);
        talk.Init(new SceneObject("Npc"), false, 0, null);
        // The tweens are collected once, and the same instances are checked before and after the
        // restart.
        var parts = talk.m_targetChild.GetAll<Tween>();
        Frames(1);
        // Shown, as when its speaker is near, and going away again.
        talk.m_targetChild.SetActive(true);
        Frames(5);
        Assert.All(parts, part => Assert.True(part.Factor > 0));
        foreach (var part in parts)
            part.PlayReverse();

        // The parts are partly in and running backwards by now, so a plain play would carry on
        // from there. SetAnim has to put each at factor 0 and facing forward, which is checked
        // before another frame runs.
        talk.SetAnim();

        Assert.All(parts, part => Assert.Equal((0f, true), (part.Factor, part.IsForward)));
        Frames(5);
        Assert.All(parts, part => Assert.True(part.Factor > 0));
    }

    [Fact]
    public void An_alchemy_result_closes_at_once_without_a_new_level_or_without_an_earlier_status()
    {
        // The gauge is built with no status at all, so the first update has nothing to compare its
        // level with and must close immediately.
        State.sAlchemyInfo = null!;
        var gauge = Show<Game_UI_AlchemyInfo>(Game_UI_AlchemyInfo.Build);
        var closed = 0;
        State.sAlchemyInfo = new AlchemyUserInfo { LV = 3, EXB = 100, EXP = 150, EXN = 200 };
        gauge.StartUpdateStatus(() => closed++);
        // The bar shows progress within the level: (150 - 100) / (200 - 100) = 0.5. The callback
        // has run once already, with no frame in between.
        Assert.Equal((1, false, "3", 0.5f), (closed, gauge.m_LvUpWindow!.Owner.IsActive, gauge.m_sLevel.Text, gauge.m_sSlider.Value));

        // Same level, more experience: the bar goes to (180 - 100) / 100 = 0.8 and the window for
        // a new level stays shut.
        State.sAlchemyInfo = new AlchemyUserInfo { LV = 3, EXB = 100, EXP = 180, EXN = 200 };
        gauge.StartUpdateStatus(() => closed++);
        Assert.Equal((2, false, 0.8f), (closed, gauge.m_LvUpWindow.Owner.IsActive, gauge.m_sSlider.Value));

        // Its blend is left to the result's own update: asked on its own it moves nothing.
        State.sAlchemyInfo = new AlchemyUserInfo { LV = 4, EXB = 200, EXP = 390, EXN = 400 };
        // The new status would mean level 4 and a bar at 190 / 200 = 0.95, so a level of 3 and 0.8
        // prove that it was not taken up.
        gauge.Lerp();
        Frames(1);
        Assert.Equal((2, false, "3", 0.8f), (closed, gauge.m_LvUpWindow.Owner.IsActive, gauge.m_sLevel.Text, gauge.m_sSlider.Value));
    }

    [Theory]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.None, 0)]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Item, 1)]
    public void A_map_object_gets_a_marker_of_its_size_in_the_world_whatever_its_parents_scale(Game_RaderMap_Marker.eMarkerKind kind, int markers)
    {
        // The uneven scale makes a plain local scale fail: to measure 3, 1, 3 in the world, the
        // marker needs 1.5, 0.25, 6 under this parent.
        var parent = new SceneObject("Rock") { LocalScale = new Vector3(2, 4, 0.5f) };
        var rock = parent.AddChild("Top");
        rock.Add(new Game_RaderMap_Maker { m_eKind = kind, m_fAngle = 90, m_v3Scale = new Vector3(3, 1, 3) });
        Frames(2);

        var made = rock.GetAllBelow<Game_RaderMap_Marker>();
        // Kind None must make no marker, in which case the loop below has nothing to check.
        Assert.Equal(markers, made.Count);
        foreach (var marker in made)
        {
            Assert.Equal(3, marker.Owner.WorldScale.X, 3);
            Assert.Equal(1, marker.Owner.WorldScale.Y, 3);
            Assert.Equal(3, marker.Owner.WorldScale.Z, 3);
        }
    }

    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 280)]
    [InlineData(3, 402)]
    [InlineData(5, 650)]
    [InlineData(6, 500)]
    public void A_sub_menu_plate_fits_two_to_five_buttons_and_keeps_its_width_otherwise(int count, float width)
    {
        var menu = Prefab.Spawn<Game_UI_Launcher_Inventory>(Game_UI_Launcher_Inventory.TemplatePath, Root);
        // A width of 500 matches none of the fitted sizes, so finding it again after 1 or 6
        // buttons shows that Resize left the plate alone.
        menu.m_asBackground[0].Width = 500;
        menu.Resize(count);

        Assert.Equal(width, menu.m_asBackground[0].Width);
    }

    /// <summary>
    /// For a single-target item the answer is the smaller of hurt members and items held: 3 hurt
    /// with 2 held use 2, and 1 hurt with 5 held uses 1. An item for all costs 1 however many are
    /// hurt, and with nobody hurt nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(eFieldItemRange.One, 3, 2, 2)]
    [InlineData(eFieldItemRange.One, 1, 5, 1)]
    [InlineData(eFieldItemRange.All, 3, 2, 1)]
    [InlineData(eFieldItemRange.One, 0, 2, 0)]
    [InlineData(eFieldItemRange.All, 0, 2, 0)]
    public void A_heal_takes_one_item_for_each_hurt_member_as_far_as_the_bag_goes_or_one_for_all(
        eFieldItemRange range, int hurt, int held, int used)
    {
        var own = new MultiPlay_CharaData(Own, 0);
        // The party always has four members; the first ones up to the hurt count stand at 40 of
        // 100, the rest are full.
        for (var i = 0; i < 4; i++)
            own.MemberList[i] = new MultiPlay_CharaMemberData { Index = i, HPMax = 100, HP = i < hurt ? 40 : 100 };
        SyncData_MultiPlay.m_charaList[Own] = own;

        var heal = new Game_UI_Launcher_UseItem.FieldUseItemSubHeal();
        Assert.Equal(used, heal.CountUseNum(held, new FieldItem { eUse = eFieldItemUse.HPHeal, eRange = range }));
    }

    [Fact]
    public void Automatic_gathering_switched_on_where_it_is_not_allowed_falls_back_off_and_starts_nothing()
    {
        var auto = Show<AutoPickUI>(AutoPickUI.Build);
        Frames(1);

        // Switching on must not stick: one frame later the state, the toggle and the label all
        // have to be off again.
        auto.On();
        auto.UseBomb(true);
        Frames(1);

        Assert.Equal((false, false, false), (auto.IsAutoPick(), auto.m_sToggle.Value, auto.m_goLabelRoot.IsActive));
        // DebugAllPick is the component to look for as a sign that gathering has started, so its
        // absence matters as much as the toggle.
        Assert.Null(Scenes.Find<DebugAllPick>());

        // The switch's own click is left to its toggle: it changes nothing by itself.
        auto.OnClick();
        Frames(1);
        Assert.Equal((false, false, false), (auto.IsAutoPick(), auto.m_sToggle.Value, auto.m_goLabelRoot.IsActive));
        Assert.Null(Scenes.Find<DebugAllPick>());
    }

    [Fact]
    public void A_new_haul_during_the_display_replaces_the_items_at_once_and_shows_at_most_five()
    {
        // Both tables are kept as a pair and put back together at the end, even when an assertion
        // fails.
        var loaded = (MasterData.Item, MasterData.Skill);
        MasterData.Item = new MasterItemList { List = [new() { DF = 10710001, NAME = "癒傷草" }] };
        MasterData.Item.MakeMap();
        MasterData.Skill = new MasterSkill();
        try
        {
            new SceneObject("Player").Add<Game_Chara_MA_Player>();
            var balloon = Show<Game_UI_GotItemBalloon>(Game_UI_GotItemBalloon.Build);
            // Quality goes into QTY while QUA stays at 1, so the second argument alone decides the
            // rare effect.
            static InventoryInfo Herb(int id, int quality) => new() { ID = id, DF = 10710001, QTY = quality, QUA = 1 };
            // It is the parent of each slot's root that is switched on or off, so the parent's
            // state tells whether the slot is in use.
            bool[] Bodies() => [.. balloon.m_atrRootList.Select(root => root.Parent!.IsActive)];
            bool Rare(int slot) => balloon.m_atrRootList[slot].GetBelow<Game_UI_GotItemBalloonItem>()!.m_goRareEffect!.IsActive;

            // Six herbs for five slots, so the sixth finds no place. Only the herb with id 2
            // reaches quality 60, which puts the rare effect on slot 1; 59 is just too low.
            balloon.SetItemList([.. Enumerable.Range(1, 6).Select(id => Herb(id, id == 2 ? 60 : 59))]);
            Frames(1);
            Assert.Equal([true, true, true, true, true], Bodies());
            Assert.Equal((false, true), (Rare(0), Rare(1)));
            Seconds(1.5f);
            Assert.Equal(Game_UI_GotItemBalloon.EStep.eDISP_WAIT, balloon.Step);

            // Sent while the first haul is still on display. Two items must clear the three slots
            // left over, and the effect must move from slot 1 to slot 0.
            balloon.SetItemList([Herb(7, 70), Herb(8, 10)]);
            Frames(1);
            Assert.Equal([true, true, false, false, false], Bodies());
            Assert.Equal((true, false), (Rare(0), Rare(1)));

            // The display time starts again with the new items: three seconds after their bring-in, not what was left of the first.
            Seconds(2.5f);
            Assert.Equal(Game_UI_GotItemBalloon.EStep.eDISP_WAIT, balloon.Step);
            Seconds(2);
            // By now 4.5 seconds have passed since the second haul, enough for its display to be
            // over.
            Assert.NotEqual(Game_UI_GotItemBalloon.EStep.eDISP_WAIT, balloon.Step);
        }
        finally
        {
            (MasterData.Item, MasterData.Skill) = loaded;
        }
    }

    [Fact]
    public void The_clock_keeps_the_field_time_that_it_found_and_looks_again_only_once_that_is_gone()
    {
        // The day time is static and outlives the scene, so it is saved here and restored at the
        // end.
        var loadedTime = Game_Sunlight_TimeManager.DayTime;
        try
        {
            var sun = new SceneObject("Sun").Add<Game_Sunlight_TimeManager>();
            Game_Sunlight_TimeManager.DayTime = 30;
            var clock = Show<Game_UI_Clock>(Game_UI_Clock.Build);
            Frames(1);
            // The count is read after the clock's first frame, by which time it has found the sun.
            // Ten more frames must add no search of the scene.
            var searches = Scenes.Searches;
            Frames(10);
            Assert.Equal(searches, Scenes.Searches);
            Assert.True(ShowsTheTime(clock));

            // With the sun gone, the clock must not follow the new time, so its hand stays where
            // 30 had put it and no longer fits 60.
            sun.Owner.DestroyNow();
            Game_Sunlight_TimeManager.DayTime = 60;
            Frames(1);
            Assert.False(ShowsTheTime(clock));

            // The clock itself is not touched: the replacement has to be picked up by its own next
            // update.
            new SceneObject("Sun").Add<Game_Sunlight_TimeManager>();
            Frames(1);
            Assert.True(ShowsTheTime(clock));
        }
        finally
        {
            Game_Sunlight_TimeManager.DayTime = loadedTime;
        }

        // Within the turn of a frame or two.
        static bool ShowsTheTime(Game_UI_Clock clock)
        {
            // The difference is taken around the circle, since equal positions may differ by a
            // whole turn. A difference of 359.5 counts as 0.5 and passes.
            var off = (clock.m_targetClock.LocalEuler.Z - Game_UI_Clock.HandAngle(Game_Sunlight_TimeManager.GetDayTimePercent())) % 360;
            return MathF.Min(MathF.Abs(off), 360 - MathF.Abs(off)) < 1;
        }
    }

    [Fact]
    public void The_clock_changes_its_picture_once_when_the_period_changes()
    {
        var loadedTime = Game_Sunlight_TimeManager.DayTime;
        try
        {
            // Day time units in one hour, so 24 hours make 360. The extra 1 in the times below
            // lands just inside the hour rather than on its edge.
            const float Hour = 15;
            new SceneObject("Sun").Add<Game_Sunlight_TimeManager>();
            Game_Sunlight_TimeManager.DayTime = 15 * Hour + 1;
            var clock = Show<Game_UI_Clock>(Game_UI_Clock.Build);
            Frames(1);
            Assert.Equal("icon_time_01", clock.m_moveSprite.SpriteName);

            Game_Sunlight_TimeManager.DayTime = 16 * Hour + 1;
            Frames(1);
            // The moving sprite carries the new picture and the target sprite the one being
            // replaced; straight after the change the move is still under way.
            Assert.Equal(("icon_time_01", "icon_time_02"), (clock.m_targetSprite.SpriteName, clock.m_moveSprite.SpriteName));
            Assert.False(clock.m_move.IsAnimEnd);

            Seconds(1);
            Assert.True(clock.m_move.IsAnimEnd);
            // The finished move leaves both sprites as they are. They shift on only when the next
            // period begins, at hour 18 below.
            Assert.Equal(("icon_time_01", "icon_time_02"), (clock.m_targetSprite.SpriteName, clock.m_moveSprite.SpriteName));

            Game_Sunlight_TimeManager.DayTime = 18 * Hour + 1;
            Frames(1);
            Assert.Equal(("icon_time_02", "icon_time_03"), (clock.m_targetSprite.SpriteName, clock.m_moveSprite.SpriteName));

            // Night runs on past midnight under the same picture.
            Game_Sunlight_TimeManager.DayTime = 24 * Hour + 1;
            Seconds(1);
            Frames(1);
            // Had midnight counted as another change, the target sprite would now hold
            // icon_time_03 as well.
            Assert.Equal(("icon_time_02", "icon_time_03", true), (clock.m_targetSprite.SpriteName, clock.m_moveSprite.SpriteName, clock.m_move.IsAnimEnd));
        }
        finally
        {
            Game_Sunlight_TimeManager.DayTime = loadedTime;
        }
    }
}
