/*
 * Checks the rules of extra quests at two levels. Kill counting, the retire list, reward columns,
 * room names and quest lookup are called as static functions on plain values. The remaining tests
 * add the managers to scene objects, advance frames and read the flags that result, entering a
 * room first where the rule depends on room properties or the hub.
 */
namespace Greenvine.Game.Tests.Multiplay;

public sealed class ExtraQuestRuleTests : RoomTest
{
    const int Boar = 1501;
    const int Ghost = 3201;

    static MasterQuestInfo.Target Target(int df, int required) => new() { DF = df, BDR = required };

    public static TheoryData<int[], int[], int, bool> Kills => new()
    {
        // One counter serves every entry: a kill of the second target already meets the first's number.
        { [Boar, Ghost], [Ghost], 1, true },
        { [Boar], [Boar], 1, false },
        { [Boar], [Boar, Boar], 2, true },
        { [Boar], [Ghost], 0, false },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void Kills_count_on_one_shared_counter(int[] targets, int[] kills, int count, bool met)
    {
        // Of two targets the first needs 2 kills and the second 1, so one Ghost gives (1, true); a
        // lone Boar target needs 2, so one kill gives (1, false). Kills of something not listed
        // add nothing.
        MasterQuestInfo.Target[] list = targets.Length == 2 ? [Target(targets[0], 2), Target(targets[1], 1)] : [Target(targets[0], 2)];

        Assert.Equal((count, met), ExtraQuestManager.CountTargets(list, kills, 0));
    }

    /// <summary>
    /// Entries are compared whole, so "12" is not found inside "123" and is appended, without
    /// doubling a trailing comma. Null means that the user is listed already and there is nothing
    /// to write.
    /// </summary>
    [Theory]
    [InlineData("", "12", "12")]
    [InlineData("123", "12", "123,12")]
    [InlineData("123,", "12", "123,12")]
    [InlineData("5,12", "12", null)]
    public void The_retire_list_gains_each_user_once_by_whole_entries(string list, string user, string? expected) =>
        Assert.Equal(expected, ExtraQuestManager.WithRetired(list, user));

    /// <summary>
    /// The number of key characters picks the column suffix: 2 reads EX_DF2, EX_QTY2 and EX_CNT2,
    /// giving (13, 23, 0, 4). The plain DF of 99 is paid in none of these grades, and 5, which has
    /// no column, gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 21, 2)]
    [InlineData(1, 12, 22, 3)]
    [InlineData(2, 13, 23, 4)]
    [InlineData(3, 14, 24, 5)]
    [InlineData(4, 15, 25, 6)]
    public void Each_grade_of_clear_pays_its_own_column(int keyCharas, int df, int quality, int count)
    {
        var reward = new MasterQuestInfo.Rwd_item
        {
            DF = 99, EX_DF0 = 11, EX_QTY0 = 21, EX_CNT0 = 2, EX_DF1 = 12, EX_QTY1 = 22, EX_CNT1 = 3, EX_DF2 = 13, EX_QTY2 = 23, EX_CNT2 = 4,
            EX_DF3 = 14, EX_QTY3 = 24, EX_CNT3 = 5, EX_DF4 = 15, EX_QTY4 = 25, EX_CNT4 = 6,
        };

        Assert.Equal((df, quality, 0, count), ExqResult.Variant(reward, keyCharas));
        Assert.Null(ExqResult.Variant(reward, 5));
    }

    /// <summary>
    /// Only the extra quest group's prefix is cut off; a name with another prefix, or an empty one,
    /// gives an empty text instead of a partial name.
    /// </summary>
    [Theory]
    [InlineData(GameDefine.sExtraQuestRoomGroup + "0930451001", "0930451001")]
    [InlineData(GameDefine.sROOM_ID + "_A1_P7_M0", "")]
    [InlineData("", "")]
    public void A_listed_room_is_entered_by_the_name_part_of_its_realtime_name(string fullName, string enterName) =>
        Assert.Equal(enterName, ExqRoomManager.EnterNameOf(fullName));

    [Fact]
    public void A_room_whose_quest_the_table_does_not_know_shows_it_as_not_chosen()
    {
        UseQuests(new MasterQuestInfo { DF = 700001001, NAME = "暮色中的獠牙" });

        Assert.Equal("暮色中的獠牙", ExqRoomListView.QuestOf(700001001).NAME);
        Assert.Equal(("未選択", EQuestGroup.Extra), (ExqRoomListView.QuestOf(123).NAME, ExqRoomListView.QuestOf(123).GROUP));
        Assert.Equal("未選択", ExqRoomListView.QuestOf(0).NAME);
    }

    [Fact]
    public void The_room_scene_closed_from_its_last_screen_ends_the_extra_quest_flow_also_without_a_close_callback()
    {
        var scene = new SceneObject("ExqRoom").Add<ExqRoomManager>();
        // The close callback is null, so closing must do its own clean-up without relying on a
        // caller.
        scene.Init(null, EExqRoomMode.eROOM_LIST, "", false);
        Assert.True(scene.isExtraQuestMode);

        scene.OnRequest(EExqRoomMode.eNONE, "");

        Assert.False(scene.isExtraQuestMode);
        Assert.False(scene.Owner.IsActive);
    }

    [Fact]
    public void A_start_presentation_without_a_quest_record_ends_at_once_and_gives_movement_back()
    {
        var ended = 0;
        var start = new SceneObject("Start").Add<ExtraQuestStart>();

        start.Init(999, () => ended++);
        Frames(2);

        Assert.Equal(1, ended);
        // The variable still holds its reference, so this is true only through the component's own
        // equality, which treats a destroyed component as null.
        Assert.True(start == null);
    }

    [Fact]
    public void One_kill_of_the_first_of_two_single_targets_meets_the_quest_and_the_owner_is_the_rooms_owner()
    {
        EnterRoom();
        UseQuests(new MasterQuestInfo { DF = 700001001, ENM = [new() { DF = 31, BDR = 1 }, new() { DF = 32, BDR = 1 }] });
        RealtimeView_MultiPlay.Room!.SetCustomProperties(ERealtimeHashKey.eQuestID, "700001001");
        var run = new SceneObject("Extra").Add<ExtraQuestManager>();

        // 99 is neither target, so it must leave the flag alone; 31 then reaches its single
        // required kill while 32 has none.
        run.CheckQuestClear([99]);
        Assert.False(run.IsKillTargets);
        run.CheckQuestClear([31]);
        Assert.True(run.IsKillTargets);

        RealtimeView_MultiPlay.Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, "7");
        Assert.False(run.IsOwner());
        RealtimeView_MultiPlay.Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, Me.ToString());
        Assert.True(run.IsOwner());
    }

    [Fact]
    public void A_reset_member_list_waits_its_whole_three_seconds_again_before_it_asks_for_the_room_once_more()
    {
        EnterRoom();
        var hub = RealtimeView_MultiPlay.SharedInstance!;
        // No panel shows the own record yet, so every check finds the slots out of step with the room.
        var members = new SceneObject("Members").Add<ExqRoomPartyMemberList>();
        // Cleared first, so that a request left over from entering the room is not taken for the
        // list's own.
        hub.isUpdateExqRoom = false;
        Frames(75);
        Assert.False(hub.isUpdateExqRoom);

        members.ResetUpdateFlg();
        // By now 75 + 30 = 105 frames have passed since the list began but only 30 since the
        // reset; the next 65 make 95, enough for the full wait.
        Frames(30);
        Assert.False(hub.isUpdateExqRoom, "asked for the room three seconds after the list began, not after its reset");
        Frames(65);
        Assert.True(hub.isUpdateExqRoom);
    }
}
