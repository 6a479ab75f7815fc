/*
 * Pins down the results of the static helpers for texts, paths, areas, ratings, rooms, draws and
 * searches, mostly with tables of boundary values. The calls are largely independent of each other
 * and need no frames. The camera test alone builds live scene objects, clearing the engine before
 * and after, while the tests for the support link and the data folders remove what they stored.
 */
using System.Text.RegularExpressions;
using static Greenvine.Game.System_Resolution_Manager;

namespace Greenvine.Game.Tests;

[Collection("Engine")]
public class HelperTests
{
    public HelperTests()
    {
        App.FixCulture();
        Log.Enabled = false;
    }

    /// <summary>
    /// The area's number is the position of the single set bit: 8 is 1 &lt;&lt; 3, and the sign bit
    /// counts as 31. Two bits (6), no bit (0) and all bits (-1) give AllAreas.
    /// </summary>
    [Theory]
    [InlineData(1, ENavMeshArea.Walkable)]
    [InlineData(2, ENavMeshArea.Not_Walkable)]
    [InlineData(8, ENavMeshArea.Water)]
    [InlineData(1 << 31, (ENavMeshArea)31)]
    [InlineData(6, ENavMeshArea.AllAreas)]
    [InlineData(0, ENavMeshArea.AllAreas)]
    [InlineData(-1, ENavMeshArea.AllAreas)]
    public void A_mask_of_one_area_names_that_area_and_any_other_mask_names_them_all(int mask, ENavMeshArea area) =>
        Assert.Equal(area, NavmeshUtil.GetNavMeshArea(mask));

    /// <summary>
    /// 1023 / 1024 is 0.999 and rounds to 1.0, so a size just under one kilobyte is already written
    /// in that unit. 1,610,612,736 is 1.5 times 2 to the power of 30.
    /// </summary>
    [Theory]
    [InlineData(1023, "1.0千字節")]
    [InlineData(1_048_576, "1.0兆字節")]
    [InlineData(1_610_612_736, "1.5吉字節")]
    public void A_size_is_written_in_its_largest_unit(long bytes, string expected) => Assert.Equal(expected, Util.GetFileSizeText(bytes));

    [Theory]
    [InlineData("http://example.test/a.png")]
    [InlineData("https://example.test/banner?id=3&size=2#top")]
    [InlineData("shttps://example.test/")]
    [InlineData("shttp://a")]
    [InlineData("http://a\n")]
    [InlineData("http://a\n\n")]
    [InlineData("http://\n")]
    [InlineData("http://")]
    [InlineData("http:/a")]
    [InlineData("ftp://example.test")]
    [InlineData(" http://a")]
    [InlineData("http://a b")]
    [InlineData("http://例.test")]
    [InlineData("HTTP://A")]
    [InlineData("ssttp://a")]
    [InlineData("httpss://a")]
    [InlineData("http://-_.!~*'();/?:@&=+$,%#")]
    [InlineData("UI/Banner/event_01")]
    [InlineData("")]
    public void An_address_of_the_web_is_told_by_the_pattern_that_the_server_gives_links_in(string text) =>
        Assert.Equal(Regex.IsMatch(text, "^s?https?://[-_.!~*'()a-zA-Z0-9;/?:@&=+$,%#]+$"), Util.IsUrl(text));

    /// <summary>
    /// The unit in progress is counted as whole for minutes and up: 60 seconds is 1 + 1 = 2
    /// minutes, 86,340 seconds is 23 + 1 = 24 hours, and a full day reads 2 days. Seconds are
    /// written as they are, and less than one second, or a negative time, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(-90, "")]
    [InlineData(0.5, "")]
    [InlineData(59, "59秒")]
    [InlineData(60, "2分")]
    [InlineData(86_340, "24小時")]
    [InlineData(86_400, "2日")]
    public void A_remaining_time_counts_the_unit_that_has_begun(double seconds, string expected) =>
        Assert.Equal(expected, Util.GetTimeSpanString(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(-1, EQuality.eNONE, 0)]
    [InlineData(29, EQuality.eD, 1)]
    [InlineData(30, EQuality.eC, 2)]
    [InlineData(99, EQuality.eS, 5)]
    [InlineData(100, EQuality.eMAX, 5)]
    public void A_quality_has_a_rank_and_stars(int quality, EQuality rank, int stars) =>
        Assert.Equal((rank, stars), (GameUtil.GetQualityRank(quality), GameUtil.GetQualityStarNum(quality)));

    /// <summary>
    /// 177 / 100 is a little under 16 / 9 (1.778) and still counts as 16:9. 1280 / 800 is 1.6 and
    /// drops to 3:2, while 600 / 800, narrower than every named ratio, ends at 4:3.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, eDisplayRatioKind.Ratio_16_9)]
    [InlineData(177, 100, eDisplayRatioKind.Ratio_16_9)]
    [InlineData(2340, 1080, eDisplayRatioKind.Ratio_2_1)]
    [InlineData(1280, 800, eDisplayRatioKind.Ratio_3_2)]
    [InlineData(600, 800, eDisplayRatioKind.Ratio_4_3)]
    public void A_screen_gets_the_widest_ratio_that_fits(float width, float height, eDisplayRatioKind expected) =>
        Assert.Equal(expected, Classify(width / height));

    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("Icon\\..\\..\\prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("C:prefs.json")]
    public void An_asset_path_may_not_leave_its_folder(string path)
    {
        Assert.False(Util.IsSafeAssetPath(path));
        // Both path builders have to throw on a refused path, so a caller that skips the check
        // gets no full path either.
        Assert.Throws<ArgumentException>(() => Util.GetAssetFullPath(path));
        Assert.Throws<ArgumentException>(() => Util.GetAssetFullPathAB(path));
    }

    [Fact]
    public void Digests_are_lower_case_hexadecimal_and_a_missing_file_has_none()
    {
        Assert.Equal("Icon/Item/icon_item_00000001.dat", Util.GetAssetFileName("Icon\\Item\\icon_item_00000001.dat"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Util.ToMD5HashStringFromBinary([]));
        // The string overload takes a file path and gives an empty text when the file is missing.
        // A fresh Guid as the name makes sure that no such file exists.
        Assert.Equal("", Util.ToMD5HashStringFromBinary(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"))));
    }

    [Theory]
    [InlineData(8, ENavMeshArea.Water)]
    [InlineData(1, ENavMeshArea.Walkable)]
    [InlineData(int.MinValue, (ENavMeshArea)31)]
    [InlineData(6, ENavMeshArea.AllAreas)]
    [InlineData(0, ENavMeshArea.AllAreas)]
    public void A_navigation_area_is_the_one_bit_of_its_mask(int mask, ENavMeshArea expected) =>
        Assert.Equal(expected, GameDefine.GetNavMeshArea(mask));

    [Fact]
    public void The_support_link_carries_the_stored_id_and_the_escaped_name()
    {
        Preferences.Delete(GameDefine.sKEY_USERID);
        Preferences.SetString(GameDefine.sKEY_USERNAME, "小 明&_VERSION_");
        try
        {
            var query = new Uri(URLDefine.GetContactUsURL()).Query;
            // The & in the name becomes %26, so it cannot split the query. "_VERSION_" inside the
            // name comes through unchanged while ver-info is filled in, and the deleted id leaves
            // its parameter present but empty.
            Assert.Equal("?title-id=1&user-id=&name=%E5%B0%8F%20%E6%98%8E%26_VERSION_&ver-info=3.5.0&platform-id=500", query);
            Assert.Equal("RIDX12", GameDefine.GetRoomIndexHashKey(12));
        }
        finally
        {
            Preferences.Delete(GameDefine.sKEY_USERNAME);
        }
    }

    /// <summary>
    /// The name is split at underscores and an M counts only from the fourth part on: "room_2_M"
    /// has three parts, whereas "xMy" is a fourth part that contains it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("room_2_M", false)]
    [InlineData("room_2_3_xMy", true)]
    [InlineData("room_2_3_4", false)]
    public void A_room_is_shared_when_its_fourth_part_or_later_names_it(string? room, bool expected) =>
        Assert.Equal(expected, GameUtil.IsMultiplayRoom(room));

    [Fact]
    public void Text_widths_tell_full_from_half() => Assert.Equal(new(3, 3), Util.GetStrNum_EmHalf("青藤屋12ｱ"));

    /// <summary>
    /// The marks go round in sixes. Count 7 reaches the first mark a second time, so index 0 moves
    /// to 03 while index 1 stays at 02; count 13 brings index 0 to 04.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Limit_Break_Mark_02")]
    [InlineData(7, 0, "Limit_Break_Mark_03")]
    [InlineData(7, 1, "Limit_Break_Mark_02")]
    [InlineData(13, 0, "Limit_Break_Mark_04")]
    public void Every_sixth_limit_break_changes_a_mark(int count, int index, string expected) =>
        Assert.Equal(expected, GameUtil.GetLimitBreakSpriteName(count, index));

    [Fact]
    public void A_launch_lands_on_its_target_or_does_not_start()
    {
        // The target lies 10 away on the level, since 6 and 8 are the legs, and at 45 degrees the
        // squared speed is 9.81 * 10 / sin 90 = 98.1. In the next check the target is 5 up and
        // only 1 away, above the 45 degree line, so no speed reaches it and the result is zero.
        Assert.Equal(98.1f, GameUtil.LaunchVelocity(new(6, 0, 8), 45, -9.81f).LengthSquared(), 0.01f);
        Assert.Equal(Vector3.Zero, GameUtil.LaunchVelocity(new(1, 5, 0), 45, -9.81f));
    }

    [Fact]
    public void A_weighted_draw_follows_the_weights()
    {
        Dice.Seed(1);
        var weights = new Dictionary<char, int> { ['a'] = 70, ['b'] = 0, ['c'] = 30 };

        var draws = Enumerable.Range(0, 2000).Select(_ => ProbabilityCalclator.DetermineFromDict(weights)).ToList();

        Assert.DoesNotContain('b', draws);
        // 70 of 100 parts of 2000 draws make 1400 expected, with 100 allowed either way; the seed
        // keeps the draws repeatable.
        Assert.InRange(draws.Count(draw => draw == 'a'), 1300, 1500);
    }

    [Fact]
    public void A_search_by_name_goes_depth_first_and_skips_levels()
    {
        var root = SceneObject.NewTemplate("Leaf");
        var deep = root.AddChild("Branch").AddChild("Twig").AddChild("Leaf");
        var shallow = root.AddChild("Leaf");

        // The root bears the name too but is not returned. The deeper Leaf comes first because its
        // branch was added first, and "Branch/Leaf" finds it although Twig lies between.
        Assert.Equal([deep, shallow], Util.MultiFindOfName(root, "Leaf"));
        Assert.Same(deep, Util.FindOfNameEx(root, "Branch/Leaf"));
        Assert.Null(Util.FindOfNameEx(root, "Trunk/Leaf"));
    }

    [Fact]
    public void The_lowest_qualities_that_are_not_protected_come_first()
    {
        InventoryInfo[] items =
            [new() { ID = 1, QTY = 50 }, new() { ID = 2, QTY = 20 }, new() { ID = 3, HLD = 1 }, new() { ID = 4, QTY = 20 }];

        // The two items with QTY 20 keep their input order, and item 3 is passed over because of
        // its HLD. When nothing is left the result is null, not an empty list.
        Assert.Equal([2, 4], GameUtil.GetLowQualityItemList(items, 0, 2)!.Select(item => item.ID));
        Assert.Null(GameUtil.GetLowQualityItemList([items[2]], 0, 2));
    }

    [Fact]
    public void The_battle_area_camera_is_the_one_marked_as_the_battle_s_and_a_map_camera_does_not_take_its_place()
    {
        EngineLoop.Clear();
        var battle = new SceneObject("BattleCamera");
        var camera = battle.Add<Camera>();
        battle.Add(new System_CameraResizer_3D { m_eCameraKind = System_CameraResizer_3D.eCameraKind.Battle });
        // Made after the battle camera, so a lookup that simply took the newest camera would fail
        // here.
        var map = new SceneObject("MapCamera");
        map.Add<Camera>();
        map.Add(new System_CameraResizer_3D { m_eCameraKind = System_CameraResizer_3D.eCameraKind.Normal });

        Assert.Same(camera, System_CameraResizer_3D.GetCamera_BA());
        EngineLoop.Clear();
    }

    [Fact]
    public void The_application_root_is_the_program_s_own_folder_and_the_client_s_folders_lie_in_its_data_folder()
    {
        // A folder of the test's own: the folders are made on first use in whatever data folder the engine was started with.
        var folder = Directory.CreateTempSubdirectory("greenvine-root").FullName;
        try
        {
            App.Start(folder, folder);
            Assert.Equal(AppContext.BaseDirectory.Replace('\\', '/').TrimEnd('/'), LocalDirectory.ApplicationRootPath);
            Assert.Equal(
                [folder + "/Caches", folder + "/Caches/Debug", folder + "/Documents", folder + "/tmp"],
                [LocalDirectory.CachesDirectoryPath, LocalDirectory.DebugDirectoryPath, LocalDirectory.PermanentDirectoryPath, LocalDirectory.TempDirectoryPath]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
