/*
 * Pins the small rules behind the friend list, chat, live profiles, title plates and ranking
 * rewards, mostly by calling one function with fixed values and comparing the result. Player
 * builds the friend records that the list and sorting tests share. The chat lookups read the
 * static MasterData.Chat, which their test must fill before calling them. Balloon placement is
 * checked both through a component holding an area and through the static function that takes the
 * areas as an argument.
 */
using Greenvine.Game.Ranking;
using Greenvine.Game.Tests.UI;
using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game.Tests.Social;

public sealed class SocialRuleTests : ScreenTest
{
    /// <summary>
    /// Only the id is required; code and name derive from it. It is a long because the sorting test
    /// needs an id beyond 32 bits.
    /// </summary>
    static FriendData Player(long id, int relation = 0, int muted = 0, int level = 1, string? active = null) =>
        new() { UID = id, UCD = $"GV{id}", NA = $"P{id}", FRD = relation, IGN = muted, LV = level, LAD = active };

    [Fact]
    public void The_friend_list_counts_each_player_once_and_keeps_every_list_in_step()
    {
        var friend = Player(1, relation: 1);
        var list = new FriendList { FRND = [friend], RCNT = [Player(1), Player(2)], IGNR = null };

        // Player 1 is in both FRND and RCNT as separate objects. GetAll keeps the FRND one, which
        // carries the relation, and drops the other. The null IGNR reads as an empty list.
        Assert.Same(friend, list.GetAll()[0]);
        Assert.Equal([1, 2], list.GetAll().Select(player => player.UID));
        Assert.Empty(list.Get(EFriendState.eMUTE));

        // Muting is independent of relation, so player 3 is in two lists. Player 4 is in the
        // received list by relation 3 and among the strangers through the ids in the second
        // argument.
        list.Init([Player(3, relation: 1, muted: 1), Player(4, relation: 3)], [4]);
        Assert.Equal([3L], list.Get(EFriendState.eFRIEND));
        Assert.Equal([3L], list.Get(EFriendState.eMUTE));
        Assert.Equal([4L], list.Get(EFriendState.eRECEIVED));
        Assert.Equal([4L], list.Get(EFriendState.eSTRANGER));

        // An unknown player with FRD 2 joins APLI. No level or last activity is given here, so the
        // new entry has 0 and null, and the mute list is left as it was.
        list.Update(new FriendDetail { UID = 9, UCD = "GV9", NA = "新人", FRD = 2 }, []);
        var added = list.APLI!.Single();
        Assert.Equal((9, "新人", 0, (string?)null), (added.UID, added.NA, added.LV, added.LAD));
        Assert.Equal("3", list.GetIGNRStringList());
        // Ids are joined in list order without spaces; a numeric sort would put 7 first.
        Assert.Equal("11,25,7", new FriendList { IGNR = [Player(11), Player(25), Player(7)] }.GetIGNRStringList());
    }

    [Fact]
    public void Friends_sort_by_the_values_themselves_even_beyond_32_bits()
    {
        // Levels are equal, so the ids decide. Subtracting them and casting to int would turn 1 -
        // 3,000,000,000 into 1,294,967,297, reversing the order.
        var (small, large) = (Player(1, level: 5), Player(3_000_000_000, level: 5));
        Assert.True(FriendListManager.CompareLevel(small, large) < 0);
        Assert.True(FriendListManager.CompareLevel(large, small) > 0);

        // Seventy years apart is more seconds than an int holds; an unreadable date is the earliest.
        var (old, recent, unreadable) = (Player(1, active: "1960-01-01 00:00:00"), Player(2, active: "2030-01-01 00:00:00"), Player(3, active: "?"));
        Assert.True(FriendListManager.ComparePlay(old, recent) < 0);
        Assert.True(FriendListManager.ComparePlay(unreadable, old) < 0);
        // Equal dates fall back to the id, and 5 comes after 2.
        Assert.True(FriendListManager.ComparePlay(Player(5, active: "2030-01-01 00:00:00"), recent) > 0);
    }

    /// <summary>
    /// Measured from 09:00 on 14 April, the largest whole unit is shown. Thirty seconds is under a
    /// minute and reads as just now, and so does a time one day ahead, which keeps negative numbers
    /// off the screen.
    /// </summary>
    [Theory]
    [InlineData(null, "不明")]
    [InlineData("", "不明")]
    [InlineData("2027-04-11 09:00:00", "3日前")]
    [InlineData("2027-04-14 04:00:00", "5小時前")]
    [InlineData("2027-04-14 08:48:00", "12分前")]
    [InlineData("2027-04-14 08:59:30", "剛才")]
    [InlineData("2027-04-15 09:00:00", "剛才")]
    public void Last_activity_reads_as_days_hours_or_minutes_ago(string? time, string shown) =>
        Assert.Equal(shown, FriendListItem.RelativeTime(time, new DateTime(2027, 4, 14, 9, 0, 0)));

    [Fact]
    public void Stamps_phrases_and_system_lines_are_looked_up_by_id()
    {
        MasterData.Chat = new MasterChat
        {
            List = [new() { iId = 501, eTab = eChatTab.Stamp, iStampId = 7 }, new() { iId = 502, eTab = eChatTab.Stamp, iStampId = 123 },
                new() { iId = 101, eTab = eChatTab.Useful, strMessage = "好的！" }],
        };

        // Lookup goes by iId, and the sprite name by iStampId padded to three digits: 501 leads to
        // 7 and so to 007. An unknown id gives an empty string.
        Assert.Equal(("icon_stamp_007", "icon_stamp_123", ""), (Game_UI_Chat_Manager.GetStampSpriteName(501),
            Game_UI_Chat_Manager.GetStampSpriteName(502), Game_UI_Chat_Manager.GetStampSpriteName(999)));
        Assert.Equal(("好的！", ""), (Game_UI_Chat_Manager.GetPhrase(101), Game_UI_Chat_Manager.GetPhrase(5)));
        Assert.Equal(2, Game_UI_Chat_Manager.GetChatList(eChatTab.Stamp)!.Count);
        // The template comes back with its placeholders unfilled, leaving the caller to format it.
        // Ids without a message, negative ones included, give an empty string.
        Assert.Equal(("{0}進入了{1}。", "", ""), (Game_UI_Chat_Manager.GetSystemMessage(6), Game_UI_Chat_Manager.GetSystemMessage(10),
            Game_UI_Chat_Manager.GetSystemMessage(-1)));
    }

    /// <summary>
    /// Twelve characters pass unchanged. From thirteen on the first twelve are kept and three dots
    /// added, so the shown string can be fifteen long.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十一二", "一二三四五六七八九十一二")]
    [InlineData("一二三四五六七八九十一二三", "一二三四五六七八九十一二...")]
    [InlineData("", "")]
    public void A_balloon_shows_twelve_characters_at_most(string text, string shown) =>
        Assert.Equal(shown, Game_UI_Chat_Chara_Baloon.CutRemark(text));

    /// <summary>
    /// Scrolled back means a bar value below 0.5 with lines present; exactly 0.5 still follows. An
    /// empty log follows even at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(2, 0.49f, true)]
    [InlineData(2, 0.5f, false)]
    [InlineData(10, 0.3f, true)]
    [InlineData(10, 1f, false)]
    public void The_log_follows_new_lines_unless_the_player_has_scrolled_back(int lines, float bar, bool reading) =>
        Assert.Equal(reading, Game_UI_Chat_Window_Log.IsReading(bar, lines));

    [Fact]
    public void A_balloon_takes_the_first_side_that_fits_and_else_the_nearest_place()
    {
        // The area is centred on the origin, so it spans -400 to 400 across and -250 to 250 up.
        // The expected positions below are where the arrow's side of the balloon sits, not its
        // centre.
        var fitter = new SceneObject("Fitter").Add(new Game_UI_Chat_Screen_PosCaluc { m_scrColliderArray_F = [new(0, 0, 800, 500)] });
        var size = new Vector2(200, 100);

        var middle = fitter.GetInsidePos(Vector3.Zero, Game_UI_Chat_Manager.eMode.Field, eOffset.Field, size);
        Assert.Equal((new Vector3(0, 50, 0), eBaloonArrow.Down), (middle.v3Pos, middle.eArrow));

        // Near the top edge neither above nor beside fits, so the balloon hangs below the head.
        var top = fitter.GetInsidePos(new Vector3(0, 240, 0), Game_UI_Chat_Manager.eMode.Field, eOffset.Field, size);
        Assert.Equal((new Vector3(0, 90, 0), eBaloonArrow.Up), (top.v3Pos, top.eArrow));

        // From -512 no side brings the balloon inside the area, whose bottom is at -250. EnumMax
        // reports that no arrow direction was chosen.
        var outside = fitter.GetInsidePos(new Vector3(0, -512, 0), Game_UI_Chat_Manager.eMode.Town, eOffset.None, size);
        Assert.Equal(eBaloonArrow.EnumMax, outside.eArrow);
        // A balloon 200 wide cannot fit into 100, and the expected answer has no shift in x or y,
        // only a 1 in z.
        Assert.Equal(new Vector3(0, 0, 1), Game_UI_Chat_Screen_PosCaluc.GetDiff(eBaloonArrow.Down, Vector3.Zero, new(-50, -50, 0), new(50, 50, 0), size));
    }

    [Theory]
    // A balloon pointing at a member bar near the left edge of a window wider than 16:9, 200 units further left than the layout's
    // area reaches: the area reaches out with the screen's sides, so it stands at its bar rather than pushed back towards the middle.
    [InlineData(0, -400)]
    [InlineData(426.7f, -600)]
    public void A_balloons_area_keeps_its_distances_from_the_screens_sides_in_a_wider_window(float beyond, float balloonX)
    {
        BaloonArea[] areas = [new(0, 0, 800, 500)];
        // Unwidened, the area's left edge is at -800 / 2 = -400, so the bar at -600 is outside and
        // the balloon is moved to -400. Widened by 426.7 the edge is at -826.7 and -600 can stay.
        var placed = Game_UI_Chat_Screen_PosCaluc.InsidePos(areas, new Vector2(beyond, 0), new Vector3(-600, 0, 0), eOffset.None,
            new Vector2(200, 100));
        Assert.Equal((balloonX, eBaloonArrow.Left), (placed.v3Pos.X, placed.eArrow));
    }

    [Fact]
    public void A_copied_live_profile_keeps_empty_slots_and_absent_arrays()
    {
        var record = new PlayerDetailManager.OthersProfile_Realtime();
        record.equInvList[2] = new InventoryInfo { ID = 5, DF = 30010001 };

        var copy = record.Clone_equInvList()!;
        Assert.Equal((7, 9), (copy.Length, record.Clone_cd_equInvList()!.Length));
        // Slots are copied as new objects, so changing the copy leaves the record alone. Empty
        // slots stay null, and an absent array gives null, not an empty one.
        Assert.NotSame(record.equInvList[2], copy[2]);
        Assert.Equal(5, copy[2]!.ID);
        Assert.Null(copy[0]);
        Assert.Null(record.Clone_cd_v());
        // The blank line straight after the flag heading shows that an absent array still prints
        // its section, with no values.
        Assert.Contains("〇外觀裝備flag\n\n〇裝備的詳細資訊", record.DebugText());
        Assert.Contains("\t 5 30010001", record.DebugText());
    }

    [Fact]
    public void A_live_profile_s_debug_print_is_one_warning_of_its_five_sections()
    {
        var record = new PlayerDetailManager.OthersProfile_Realtime { equ = new EquipData { WR = 41 }, cd_v = [1, 0, 1, 0, 0, 0, 0, 0, 0] };
        var warnings = new List<string>();
        // Collects warnings only while the block runs, so the capture must enclose the print.
        using (Log.Capture((level, line) => { if (level == Log.Level.Warning) warnings.Add(line); }))
            record.printDebug();

        var text = Assert.Single(warnings);
        Assert.StartsWith("〇裝備\neWEAPON\t 41", text);
        // Sections are separated by a blank line, so no section may contain one. The first was
        // checked above and is skipped; the first line of each other is its heading.
        Assert.Equal(["〇外觀裝備", "〇外觀裝備flag", "〇裝備的詳細資訊", "〇外觀裝備的詳細資訊"],
            text.Split("\n\n")[1..].Select(section => section.Split('\n')[0]));
    }

    /// <summary>
    /// The index is the kind less one, held within 0 to 4: kind 3 gives 2, while 0 and 9 land on
    /// the ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void A_title_plate_takes_its_colour_from_the_kind(int kind, int index) => Assert.Equal(index, DegreeIcon.ColourIndex(kind));

    [Fact]
    public void Ranking_texts_name_bands_medals_stamps_and_the_next_score()
    {
        Assert.Equal(("1名", "4名～10名", "icon_rank_03"), (RankingRankRewardBar.RankText(1, 1), RankingRankRewardBar.RankText(4, 10), RankingBar.MedalOf(3)));
        Assert.Equal(("1,234,567", "-"), (UIDefine.GetRankingScoreString(1234567), UIDefine.GetRankingRankString(0)));
        RankingScoreRewardInfo[] thresholds = [new() { SCORE = 1000 }, new() { SCORE = 2000 }, new() { SCORE = 3000 }];
        // The distance to the first threshold above the score: 2000 - 1500 = 500. At the last
        // threshold nothing is left, hence 0.
        Assert.Equal((500, 0), (RankingRewardUI.NextScore(thresholds, 1500), RankingRewardUI.NextScore(thresholds, 3000)));
        Assert.Equal(("clear_stamp_01", "clear_stamp_00"), (RankingScoreRewardBar.StampOf(1500, 1000), RankingScoreRewardBar.StampOf(1500, 2000)));
        // Year and seconds are dropped, and text that is not a date gives null instead of
        // throwing.
        Assert.Equal(("4月30日 23:59", (string?)null), (RankingUILatest.Format("2027-04-30 23:59:59"), RankingUILatest.Format("不是日期")));
    }

    /// <summary>
    /// Currencies count down from 4, and a higher area number shortens the list from its end: four
    /// at area 0, three at 2, two at 9, one at 10.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4, 3, 2, 1 })]
    [InlineData(2, new[] { 4, 3, 2 })]
    [InlineData(9, new[] { 4, 3 })]
    [InlineData(10, new[] { 4 })]
    public void Sample_reward_bands_give_fewer_currencies_the_lower_the_area(int area, int[] currencies)
    {
        var band = new RankingRewardInfo(4, 10, 2000, area);
        Assert.Equal((4, 10, 2000L), (band.RANK_MIN, band.RANK_MAX, band.BD_SCORE));
        Assert.Equal(currencies, band.REW.Select(reward => reward.DF));
        Assert.All(band.REW, reward => Assert.Equal((int)eRewardType.Wealth, reward.TYPE));
        // Both ends are allowed. Only the range is pinned, so the exact amounts may vary.
        Assert.All(band.REW, reward => Assert.InRange(reward.CNT, 1, 19));
        // Score rewards must give the same currencies for an area as rank bands do.
        Assert.Equal(currencies, new RankingScoreRewardInfo(3000, area).REW.Select(reward => reward.DF));
    }
}
