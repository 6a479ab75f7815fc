/*
 * Drives the column of member bars from a dictionary of room records: a test makes records with
 * Member, passes them to UpdateList, and reads the outcome from Bars or from the children of the
 * table. Positions and tree contents are read after a frame has run, while the Bars dictionary and
 * a changed level label can be read straight after the call. The player's id, the tutorial flags,
 * the stored party and the master tables live outside the screen, so a test sets them before the
 * update that depends on them.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The column of room members' bars, as the room's records come and go.</summary>
public sealed class MemberBarTests : ScreenTest
{
    /// <summary>
    /// Lies between the other ids in use (5 and 12), so a column sorted by id alone would put the
    /// own bar second and fail the order test.
    /// </summary>
    const int Own = 9;

    public MemberBarTests()
    {
        // This state is static and outlives a test, so it is emptied before the own id is set; the
        // id decides which record counts as the player's own.
        SyncData_MultiPlay.Clear();
        SyncData_MultiPlay.m_playerID = Own;
    }

    CharaInfoBarManager Bars() => Show<CharaInfoBarManager>(CharaInfoBarManager.Build);

    static MultiPlay_CharaData Member(int id, int party = 1)
    {
        var record = new MultiPlay_CharaData(id, 0) { Name = "隊員" + id, LeaderDF = 1 };
        // Slot i has 50 + i of 100 life, so a slider's value tells which slot it shows: 0.5 is
        // slot 0, 0.51 slot 1, 0.52 slot 2.
        for (var i = 0; i < party; i++)
            record.MemberList[i] = new MultiPlay_CharaMemberData { Index = i, CharaID = i + 1, HPMax = 100, HP = 50 + i };
        return record;
    }

    /// <summary>The names of the bars shown, from the top down.</summary>
    static string[] Listed(CharaInfoBarManager bars) =>
        [.. bars.m_scrTable.Owner.Children.Where(child => child.IsActive).OrderByDescending(child => child.LocalPosition.Y).Select(child => child.Name)];

    [Fact]
    public void The_own_bar_comes_first_then_the_others_by_id_and_a_bar_goes_with_its_record()
    {
        var bars = Bars();
        var leaving = Member(7);
        // The record stays in the dictionary, so the missing bar for 7 must come from this flag
        // and not from an absent key.
        leaving.IsLeaving = true;
        // The keys are given out of order, so the sorted column can't come from the order of
        // insertion. The record under id 0 gets no bar either.
        var room = new Dictionary<int, MultiPlay_CharaData> { [12] = Member(12), [0] = Member(0), [Own] = Member(Own), [5] = Member(5), [7] = leaving };

        bars.UpdateList(room);
        Frames(1);
        // Names are ids padded to eight digits, save that the own bar takes all zeros instead of
        // 00000009; that it belongs to id 9 shows in the keys checked below.
        Assert.Equal(["00000000", "00000005", "00000012"], Listed(bars));

        room.Remove(5);
        bars.UpdateList(room);
        // The key is gone as soon as UpdateList returns; the column's children are read after one
        // more frame.
        Assert.Equal([Own, 12], bars.Bars.Keys.Order());
        Frames(1);
        Assert.Equal(["00000000", "00000012"], Listed(bars));
    }

    [Fact]
    public void A_bar_is_active_while_its_member_stays_and_sets_the_picture_of_the_sprite_it_is_asked_for()
    {
        var bars = Bars();
        var member = Member(12);
        bars.UpdateList(new() { [Own] = Member(Own), [12] = member });
        var bar = bars.Bars[12];
        Assert.True(bar.IsActive);
        // No UpdateList follows, so the bar must read the flag from the very record it was given
        // rather than from a copy taken at the update.
        member.IsLeaving = true;
        Assert.False(bar.IsActive);

        // The base picture is noted first to prove that setting one sprite leaves its neighbour
        // alone.
        var before = bar.GetSprite(CharaInfoBar.eSprite.Base)!.SpriteName;
        bar.SetSpriteName(CharaInfoBar.eSprite.CharaMark, "mark_leaf");
        Assert.Equal(("mark_leaf", before), (bar.GetSprite(CharaInfoBar.eSprite.CharaMark)!.SpriteName, bar.GetSprite(CharaInfoBar.eSprite.Base)!.SpriteName));
    }

    [Fact]
    public void A_level_that_the_stored_party_takes_shows_on_the_own_bar_at_once()
    {
        TutorialManager.Instance.SetFlag(eTutorial.End_FieldTutorial, true);
        var own = Member(Own);
        // The same DF in this slot and in the stored party's entry below links the two, which is
        // how the new level finds its way to the record.
        own.MemberList[0].DF = GameUtil.PlayerCharaID;
        own.MemberList[0].Level = 1;
        RealtimeView_MultiPlay.CharaList[Own] = own;
        var bars = Bars();
        bars.UpdateList(RealtimeView_MultiPlay.CharaList);
        Frames(1);
        Assert.Equal("等級1", bars.Bars[Own].LabelText(CharaInfoBar.eLabel.Level));

        // The test changes the stored party here and leaves the record at level 1, so the 4 read
        // from own.Level and the label must come from the stored party.
        State.ModifyResponseData(new() { PTY = new() { MMB = [new PartyMember { DF = GameUtil.PlayerCharaID, LV = 4 }] } });
        bars.UpdateList(RealtimeView_MultiPlay.CharaList);
        Frames(1);

        Assert.Equal(4, own.Level);
        Assert.Equal("等級4", bars.Bars[Own].LabelText(CharaInfoBar.eLabel.Level));
    }

    [Theory]
    [InlineData(true, 103, 2)]
    [InlineData(false, 70, 0)]
    public void A_party_of_three_shows_a_taller_bar_and_the_life_of_the_other_two(bool fought, float height, int subBars)
    {
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, fought);
        var bars = Bars();
        bars.UpdateList(new() { [Own] = Member(Own, party: 3) });
        Frames(1);

        var bar = bars.Bars[Own];
        // The query is lazy and runs in the assertion below. Inactive rows are dropped, so a
        // hidden row doesn't count as shown life.
        var lives = bar.m_scrHpBarList!.Owner.GetAllBelow<CharaInfoBarSubHP>().Where(life => life.Owner.IsActive).Select(life => life.m_scrHpSlider.Value);
        Assert.Equal(height, bar.GetSprite(CharaInfoBar.eSprite.Base)!.Height);
        Assert.Equal(subBars == 0 ? [] : [0.51f, 0.52f], lives);
        // Slot 0 belongs to the large slider whether or not the small ones show; the small rows
        // start at slot 1.
        Assert.Equal(0.5f, bar.m_scrHpSlider!.Value);
    }

    [Fact]
    public void A_member_in_a_hard_dungeon_alternates_between_its_name_and_the_dungeon_and_one_in_a_partial_dungeon_does_not()
    {
        // The master tables are static, so the loaded ones are kept here and put back in the
        // finally block, even when an assertion throws.
        var loaded = (MasterData.DungeonInfo, MasterData.AreaInfo, MasterData.FieldName, MasterData.MapInfo);
        // The dungeon is named by its own field name, not by the area that it lies in.
        MasterData.DungeonInfo = new MasterDungeonInfo
        {
            List = [new() { iDungeonId = 7, iAreaId = 3, iAreaNameId = 107 }, new() { iDungeonId = 8, iAreaId = 3, iAreaNameId = 108 }],
        };
        // Both dungeons get the same difficulty below; bParts on dungeon 8 is what sets the second
        // member apart.
        MasterData.MapInfo = new MasterMapInfo { List = [new() { iDungeonID = 7 }, new() { iDungeonID = 8, bParts = true }] };
        // Both dungeons lie in this area, so a lookup through the area would give name 103 instead
        // of 107 and fail the label check.
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 3, iAreaNameId = 103 }] };
        MasterData.FieldName = new MasterFieldName
        {
            List = [new() { iAreaNameId = 103, strAreaName = "蕈光森林" }, new() { iAreaNameId = 107, strAreaName = "菇菇洞窟" }, new() { iAreaNameId = 108, strAreaName = "小徑" }],
        };
        try
        {
            var bars = Bars();
            var (member, other) = (Member(Own, party: 4), Member(12));
            (member.DungeonID, member.FloorID, member.DungeonDifficulty) = (7, 3, 2);
            (other.DungeonID, other.FloorID, other.DungeonDifficulty) = (8, 1, 2);
            bars.UpdateList(new() { [Own] = member, [12] = other });
            var (bar, partial) = (bars.Bars[Own], bars.Bars[12]);
            Assert.Equal(("高難度\n菇菇洞窟", "3層"), (bar.LabelText(CharaInfoBar.eLabel.DgnName), bar.LabelText(CharaInfoBar.eLabel.DgnFloor)));

            Assert.Equal(("", ""), (partial.LabelText(CharaInfoBar.eLabel.DgnName), partial.LabelText(CharaInfoBar.eLabel.DgnFloor)));

            static bool[] Shown(CharaInfoBar shown) => [.. shown.m_goDispAry.Select(group => group!.IsActive)];
            Assert.Equal((true, false), (bar.IsModeChange, partial.IsModeChange));
            // The first group shows at the start, the second after 2.6 seconds, and the first
            // again after 1.6 more, 4.2 seconds from this check.
            Assert.Equal([true, false], Shown(bar));
            Seconds(2.6f);
            Assert.Equal([false, true], Shown(bar));

            // A whole party's plate is at its tallest: the dungeon sits in its middle, and the whole plate opens the profile.
            var plate = OnScreen.RectOf(bar.GetSprite(CharaInfoBar.eSprite.Base)!);
            Assert.Equal(120, plate.Height, 0.5f);
            Assert.Equal(plate.Center.Y, OnScreen.RectOf(bar.m_scrLabelAry[(int)CharaInfoBar.eLabel.DgnFloor]!).Center.Y, 1f);
            var detail = bar.m_scrButtonAry[(int)CharaInfoBar.eButton.Detail]!.Owner;
            // Probes the plate 4 units inside its bottom and top edges and at its middle; the same
            // button must be hit each time, so no label or life bar may catch the touch.
            Assert.All([plate.Y + 4, plate.Center.Y, plate.Top - 4], y => Assert.Same(detail, OnScreen.HitAt(new Vector2(plate.Center.X, y))));
            Assert.Equal([true, false], Shown(partial));
            Seconds(1.6f);
            Assert.Equal([true, false], Shown(bar));
        }
        finally
        {
            (MasterData.DungeonInfo, MasterData.AreaInfo, MasterData.FieldName, MasterData.MapInfo) = loaded;
        }
    }

    [Fact]
    public void A_walking_members_small_life_bars_stay_shown_and_follow_the_party_as_it_changes()
    {
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, true);
        var bars = Bars();
        var member = Member(Own, party: 3);
        var room = new Dictionary<int, MultiPlay_CharaData> { [Own] = member };
        bars.UpdateList(room);
        Frames(1);
        var lives = bars.Bars[Own].m_scrHpBarList!;
        // ToArray adds the watchers once, here. Left lazy, the query would add new ones, with
        // counts of zero, each time it was read.
        var watched = lives.UsedItems.Select(life => life.Owner.Add<Watcher>()).ToArray();

        (member.Position, member.MemberList[2].HP) = (new(1, 0, 0), 10);
        bars.UpdateList(room);
        Frames(1);
        // Zero means that the rows stayed enabled throughout the update, not merely that they are
        // visible again at its end.
        Assert.Equal([0, 0], watched.Select(life => life.Hidden));
        Assert.Equal([0.51f, 0.1f], lives.UsedItems.Select(life => life.m_scrHpSlider.Value));

        (member.Position, member.MemberList[3]) = (new(2, 0, 0), new MultiPlay_CharaMemberData { Index = 3, CharaID = 4, HPMax = 100, HP = 80 });
        bars.UpdateList(room);
        Frames(1);
        // Rows are named by their place in the list and not by party slot: slot 3 fills row 002.
        Assert.Equal(["000", "001", "002"], lives.UsedItems.Select(life => life.Owner.Name));
        Assert.Equal([0.51f, 0.1f, 0.8f], lives.UsedItems.Select(life => life.m_scrHpSlider.Value));
        var rows = lives.UsedItems.Select(life => life.Owner.LocalPosition.Y).ToArray();
        Assert.Equal(rows.OrderDescending(), rows);
        // The sorted comparison above would also pass if the rows lay on one another, so their
        // heights must differ as well.
        Assert.Equal(3, rows.Distinct().Count());

        (member.Position, _) = (new(3, 0, 0), member.MemberList.Remove(1));
        bars.UpdateList(room);
        Frames(1);
        // With slot 1 gone, slots 2 and 3 move up and the list shrinks to two rows, in slot order.
        Assert.Equal([0.1f, 0.8f], lives.UsedItems.Select(life => life.m_scrHpSlider.Value));
        Assert.Equal(2, lives.Owner.GetAllBelow<CharaInfoBarSubHP>().Count);
    }

    /// <summary>
    /// Counts how often its object is disabled, which catches a row switched off and on again
    /// within one update.
    /// </summary>
    sealed class Watcher : Component
    {
        public int Hidden;

        protected override void OnDisable() => Hidden++;
    }

    [Fact]
    public void A_walking_members_bar_is_written_again_without_making_anything_until_its_level_changes()
    {
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, true);
        var bars = Bars();
        var member = Member(Own, party: 3);
        var room = new Dictionary<int, MultiPlay_CharaData> { [Own] = member };
        member.MemberList[0].Level = 4;
        bars.UpdateList(room);
        Frames(1);

        // The first update and its frame have already built the bar and its rows, so the sum
        // covers rewriting alone.
        var made = 0L;
        for (var step = 1; step <= 3; step++)
        {
            // A new position makes the record differ at each step while nothing that the bar
            // displays changes.
            member.Position = new(step, 0, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            bars.UpdateList(room);
            made += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var bar = bars.Bars[Own];
        Assert.Equal((0L, "等級4"), (made, bar.LabelText(CharaInfoBar.eLabel.Level)));
        Assert.Equal(["000", "001"], bar.m_scrHpBarList!.UsedItems.Select(life => life.Owner.Name));

        // The position stays as it was, so the level alone must get the label rewritten, and
        // within the call, as no frame runs before the check.
        member.MemberList[0].Level = 5;
        bars.UpdateList(room);
        Assert.Equal("等級5", bar.LabelText(CharaInfoBar.eLabel.Level));
    }
}
