/*
 * Exercises the multiplayer hub through its static operations, called unqualified thanks to the
 * static using. EnterRoom joins a room and returns the player's own record; other members are
 * mostly just records placed in CharaList, with no second client. Sends take effect over the
 * following frames, so tests advance Frames before they read the character, dungeon, gimmick,
 * battle or chat state, or the room's properties. That state is static, so what a test leaves in
 * it can carry over from one room to the next, and some tests rely on this.
 */
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class HubTests : RoomTest
{
    [Fact]
    public void Alone_the_player_gives_itself_a_slot_and_admits_itself_with_its_party_bound()
    {
        var own = EnterRoom();

        Assert.Equal((1, Me, 0, 1), (own.ID, own.UserID, CurrentRoomIndex, own.LeaderDF));
        // A comma follows each entry, the last included, so a single user gives "100,".
        Assert.Equal("100,", Room!.Properties["UserIDList"]);
        Assert.Equal("隱藏用戶已進入房間。", Assert.Single(ChatList).Text);
        Assert.Equal(State.partyCharaDataList_Player, own.MemberList.Values.Select(member => member.PartyCharaData));
    }

    [Fact]
    public void A_room_keeps_no_alchemy_or_quest_records_and_their_operations_change_nothing()
    {
        var own = EnterRoom();
        var view = SharedInstance!;

        // Both lists are null here, so each of these operations has to cope with a missing list,
        // for new records and updates alike.
        QuestDelivery(1, own.ID, 3);
        QuestSubjugation(1, [own.ID], 3);
        QuestOrder(1, own.ID);
        Send_QuestData(1, new() { ["DF"] = 1 }, bNew: true);
        Send_QuestData(1, new() { ["DF"] = 1 }, bNew: false);
        view.UpdateAlchemy();
        view.SyncAlchemyData();
        view.UpdateQuest();
        view.SyncQuestData();
        Frames(2);

        Assert.Equal((null, null), (AlchemyList, QuestList));
        Assert.Equal((null, null), (GetAlchemyDataFromCharaID(own.ID), GetQuestDataFromDF(1)));
    }

    [Fact]
    public void Potions_raise_the_trained_members_level_in_the_room_only_once_the_server_agrees()
    {
        var trained = EnterRoom().MemberList.Values.Single(member => member.DF == 3);
        var level = trained.Level;
        State.Inventory = Bag(7, 8);
        // The refusal carries level 12 as well, so only the check of ERR can keep it from being
        // applied. The answers are used in order, one for each PotionApply.
        Server.Answer(new PotionResultResponse { ERR = 4, API = new() { CH = new() { STT = { LV = 12 } } } });
        Server.Answer(new PotionResultResponse { ERR = 0, API = new() { CH = new() { STT = { LV = 12 } } } });

        NetworkManager.PotionApply(3, [7], null);
        Settle();
        // After the refusal the level is as before and both potions are still in the bag; after
        // the agreement only item 8 remains.
        Assert.Equal((level, 2), (trained.Level, State.Inventory.AllAndContainer.Count));

        NetworkManager.PotionApply(3, [7], null);
        Settle();
        Assert.Equal(12, trained.Level);
        Assert.Equal([8L], State.Inventory.AllAndContainer.Select(item => item.ID));
    }

    [Fact]
    public void The_partys_condition_goes_along_to_the_next_room()
    {
        var before = EnterRoom();
        (before.BlazeArtsGauge, before.MemberList[1].HP, before.MemberList[1].SP0) = (0.5f, 42, 0.999f);
        before.MemberList[1].SetState(EAbnormalState.ePOISON, 2);

        var after = EnterRoom();

        var member = after.MemberList[1];
        Assert.NotSame(before, after);
        // The values are carried over into a new record, and an SP0 of 0.999 arrives as 0.99, not
        // rounded up to a full 1.
        Assert.Equal((0.5f, 42, 0.99f, 2), (after.BlazeArtsGauge, member.HP, member.SP0, member.GetState(EAbnormalState.ePOISON)));
    }

    [Fact]
    public void After_a_failed_rejoin_the_own_record_goes_on_under_its_old_number()
    {
        // Sets up what a dropped connection leaves behind: the own record under number 3, room
        // index 2 and the timeout mark. EnterRoom must then hand back this very object instead of
        // giving out a fresh slot.
        var own = SyncData_MultiPlay.m_charaList[3] = new(3, 0) { UserID = Me, Position = new(4, 0, 5) };
        SyncData_MultiPlay.m_charaList[1] = new(1, 0) { UserID = 7 };
        (SyncData_MultiPlay.m_playerID, SyncData_MultiPlay.m_roomIndex, RealtimeManager.IsTimeOut_Log) = (3, 2, true);

        Assert.Same(own, EnterRoom());
        // Both % and + have a meaning in URL encoding, where a bare + decodes to a space, so the
        // text proves that the chat line survives its way through the room.
        Send_ChatData(eChatType.Phrase, "100% 在+這裡");
        Frames(200);

        Assert.Equal((true, 2, 2, 1), (IsFixedRoomIndex, CurrentRoomIndex, own.InvisibleTime, GetRoomPlayerNum()));
        Assert.Equal("100% 在+這裡", Assert.Single(ChatList).Text);
    }

    [Fact]
    public void A_chat_line_is_shown_up_to_the_length_that_the_world_takes_and_a_longer_one_is_not()
    {
        EnterRoom();
        // Entering the room writes a chat line of its own, which would upset the check for a
        // single line.
        ChatList.Clear();
        var (longest, over) = (new string('話', WordRules.LongestChatLine), new string('話', WordRules.LongestChatLine + 1));

        // The line one character too long goes first; the single entry found afterwards shows that
        // it was dropped, not cut short.
        Send_ChatData(eChatType.Phrase, over);
        Send_ChatData(eChatType.Phrase, longest);
        Frames(10);

        Assert.Equal(longest, Assert.Single(ChatList).Text);
    }

    /// <summary>
    /// The wait is 10 divided by the number of changes, rounded up: 3 changes go after 4 frames, 10
    /// after 1.
    /// </summary>
    [Theory, InlineData(1, 10), InlineData(2, 5), InlineData(3, 4), InlineData(5, 2), InlineData(10, 1)]
    public void The_more_changes_there_are_the_sooner_they_go(int changes, int frames)
    {
        var own = EnterRoom();
        // Ten changes go out within one frame, so the measured changes start with nothing pending.
        for (var i = 0; i < 10; i++) own.MotionID++;
        Frames(1);

        for (var i = 0; i < changes; i++) own.MotionID++;
        Frames(frames - 1);
        Assert.True(own.IsUpdateSyncData());
        Frames(1);
        Assert.False(own.IsUpdateSyncData());
    }

    /// <summary>
    /// Rates are shares of the maximum of 100, and a negative HP counts as 0. In the first row the
    /// weakest, at -5, rises to 25; in the second all three gain 60, with 50 + 60 held at 100. In
    /// the third only the poisoned are served: the weaker gets the first rate, 30 + 10 = 40, the
    /// other the second, 50 + 20 = 70. Without rates no HP changes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0.25f }, new[] { 50, 25, 30 })]
    [InlineData(0, 1, new[] { 0.6f }, new[] { 100, 60, 90 })]
    [InlineData(1, 0, new[] { 0.1f, 0.2f }, new[] { 70, -5, 40 })]
    [InlineData(0, 1, new float[0], new[] { 50, -5, 30 })]
    public void An_item_heals_the_weakest_or_cures_the_ailing(int useType, int range, float[] rates, int[] expected)
    {
        var own = EnterRoom();
        foreach (var (slot, hp) in new[] { 50, -5, 30 }.Index())
        {
            (own.MemberList[slot].HPMax, own.MemberList[slot].HP) = (100, hp);
            // Slot 1 alone is not poisoned, so an item for the ailing must pass it over although
            // its HP is the lowest.
            own.MemberList[slot].SetState(EAbnormalState.ePOISON, slot == 1 ? 0 : 1);
        }

        Send_CharaItemUse(own.ID, rates, [EAbnormalState.ePOISON], useType, range, others: false);

        Assert.Equal(expected, own.MemberList.Values.Select(member => member.HP));
    }

    [Theory, InlineData(5, true), InlineData(0, false)]
    public void A_leavers_dungeon_ends_only_when_nobody_is_left_in_it(int ownDungeon, bool staysEnabled)
    {
        EnterRoom().DungeonID = ownDungeon;
        // Member 2 is the one who leaves dungeon 5, and member 3 is not in it, so the own record
        // alone decides whether anybody remains.
        CharaList[2] = new(2, 0) { DungeonID = 5 };
        CharaList[3] = new(3, 0);
        var dungeon = DungeonList[5] = new(5) { IsEnable = true };

        ((IRoomListener)SharedInstance!).OnPlayerLeft(2);
        Frames(4);

        Assert.Equal(staysEnabled, dungeon.IsEnable);
        Assert.EndsWith("已退出房間。", ChatList[^1].Text);
    }

    [Fact]
    public void A_gimmick_goes_to_the_first_who_asks_until_it_is_given_up()
    {
        EnterRoom();
        CharaList[2] = new(2, 0) { FloorID = 9 };
        var rock = new MultiPlay_GimmickData(309, new GimmickSpot { NO = 3 }, null, 0, floorID: 9, 0);

        // Member 2 asks first and becomes the holder, so the execution by member 1 is ignored and
        // the gimmick stays idle.
        Send_GimmickReserveListAdd(2, rock);
        Send_GimmickReserveListAdd(1, rock);
        Send_GimmickExec(1, rock);
        Frames(4);
        Assert.Equal((2, false), (GimmickList[309].ExecCharaID, GimmickList[309].IsExec));

        // An ID of 0 gives the reservation up. The frames that follow let member 1's new request
        // settle before the execution, which is accepted only from the holder.
        Send_GimmickReserveListAdd(0, rock);
        Send_GimmickReserveListAdd(1, rock);
        Frames(4);
        Send_GimmickExec(1, rock);
        Frames(2);
        Assert.Equal((1, true), (GimmickList[309].ExecCharaID, GimmickList[309].IsExec));
    }

    [Fact]
    public void A_comma_in_a_name_does_not_shift_the_owners_name()
    {
        EnterRoom().Name = "甲,乙";
        CharaList[2] = new(2, 0) { UserID = 7, Name = "丙", IgnrIDs = "8,9" };
        Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, "7");

        UpdateUserIdList();

        // The comma within the name is written full width. Left as it was, the list would split
        // into 甲, 乙 and 丙, and the owner in second place would be read as 乙.
        Assert.Equal(("丙", "甲，乙,丙,", ""), (Room!.ownerUserName, Room!.Properties["UserNameList"], Room!.GetText(ERealtimeHashKey.eExqNGUserIDList)));

        // The list of those shut out is the owner's to write, not the master's.
        Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, GameStateManager.Instance.iUserID.ToString());
        UpdateUserIdList();
        Assert.Equal(",8,9", Room!.Properties["ExqNGUserIDList"]);
    }

    [Fact]
    public void Each_member_is_listed_by_its_own_leader_whatever_slot_leads_the_local_party()
    {
        EnterRoom();
        var other = CharaList[2] = new(2, 0) { UserID = 7, Name = "丙", LeaderDF = 5 };
        other.MemberList[0] = new() { CharaID = 5 };
        other.MemberList[1] = new() { CharaID = 2 };
        var leading = GameStateManager.Instance.iLeaderID;
        // Slot 1 of the other member's party holds character 2, while its own leader is 5. Using
        // the local leader's slot for everyone would therefore list "2".
        GameStateManager.Instance.iLeaderID = 1;
        try
        {
            UpdateUserIdList();
        }
        finally
        {
            // The leader is global game state, so it is put back even when the update throws.
            GameStateManager.Instance.iLeaderID = leading;
        }

        Assert.Equal("5", Room!.GetCustomPropertiesIdList(ERealtimeHashKey.eLeaderCharaIDList)[1]);
    }

    [Fact]
    public void A_second_hub_removes_itself_and_pauses_nest()
    {
        EnterRoom();
        var hub = SharedInstance!;
        (hub.IsEnemyUpdate, hub.IsEnemyUpdate, hub.IsEnemyUpdate, hub.IsEnemyUpdate) = (true, false, false, true);

        CreateRoomHub();
        Frames(1);

        Assert.Same(hub.Owner, RoomClient.Instance.RoomObjects.Single().Owner);
        Assert.False(hub.IsEnemyUpdate);
    }

    [Fact]
    public void A_join_seats_the_member_in_the_named_battle_with_its_join_mark_unless_it_is_in_a_battle_already()
    {
        var own = EnterRoom();
        var host = CharaList[2] = new(2, 0);
        var joined = SyncData_MultiPlay.m_battleList[7] = new(7);
        // The join names a member, not a battle: the host's seat in battle 7 is what leads the
        // newcomer there, and member 3's seat does the same for battle 8.
        joined.CharaList[host.ID] = new(host.ID);
        var elsewhere = SyncData_MultiPlay.m_battleList[8] = new(8);
        elsewhere.CharaList[3] = new(3);
        CharaList[3] = new(3, 0);

        Send_BattleJoin(own, host);
        Frames(2);
        Assert.True(joined.CharaList[own.ID].IsBurst);

        // Already fighting: a second join, to another battle, seats nobody.
        Send_BattleJoin(own, CharaList[3]);
        Frames(2);
        Assert.False(elsewhere.CharaList.ContainsKey(own.ID));
        Assert.Same(joined, own.BattleData);
    }
}
