/*
 * Exercises the static lookups of the room hub on lists that the tests fill by hand after entering
 * an offline room. Because these lists are static, what a test puts there is what the lookups see,
 * and the base class empties them for the next test. The suspend queue is fed by calling the
 * receivers directly, and the handover choice by writing the view's private timers.
 */
using System.Numerics;
using System.Reflection;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>The room's lookups of members and enemies, its suspend queue and the room record that no room keeps.</summary>
public sealed class RoomLookupTests : RoomTest
{
    [Fact]
    public void The_nearest_active_member_is_found_and_of_two_as_near_the_first_stays()
    {
        EnterRoom();
        // The own member joined with the room and would otherwise take part in the search.
        SyncData_MultiPlay.m_charaList.Clear();
        SyncData_MultiPlay.m_charaList[2] = new(2, 0) { UserID = 20, Position = new(3, 0, 0) };
        SyncData_MultiPlay.m_charaList[3] = new(3, 0) { UserID = 30, Position = new(-3, 0, 0) };
        SyncData_MultiPlay.m_charaList[4] = new(4, 0) { UserID = 40, Position = new(1, 0, 0), IsLeaving = true };
        SyncData_MultiPlay.m_charaList[5] = new(5, 0) { UserID = 30, Position = new(9, 9, 9) };

        // Members 2 and 3 are both 3 away and the first one wins; member 4 is nearer at 1 but is
        // leaving.
        Assert.Equal(2, GetNearCharaData(Vector3.Zero)!.ID);
        Assert.Equal(3, GetNearCharaData(new(-2, 0, 0))!.ID);
        Assert.Equal(5, GetNearCharaData(new(9, 9, 8))!.ID);

        // User 30 appears twice and the first entry is given. User 40 is leaving and counts as
        // absent.
        Assert.Equal((3, null, null), (GetCharaDataFromUserID(30)!.ID, GetCharaDataFromUserID(40)?.ID, GetCharaDataFromUserID(99)?.ID));
        SyncData_MultiPlay.m_charaList.Clear();
        Assert.Null(GetNearCharaData(Vector3.Zero));
    }

    [Fact]
    public void The_nearest_living_enemy_is_found_until_the_online_list_is_emptied()
    {
        EnterRoom();
        SyncData_MultiPlay.m_enemyList[1] = new([]) { Position = new(0, 0, 2) };
        SyncData_MultiPlay.m_enemyList[2] = new([]) { Position = new(0, 0, -2) };
        SyncData_MultiPlay.m_enemyList[3] = new([]) { Position = new(0, 0, 1), IsDead = true };
        SyncData_MultiPlay.m_enemyList[4] = new([]) { Position = new(0, 0, 5) };

        // Enemies 1 and 2 are equally far, and the dead one at distance 1 is passed over.
        Assert.Same(SyncData_MultiPlay.m_enemyList[1], GetNearEnemyData(Vector3.Zero));
        Assert.Same(SyncData_MultiPlay.m_enemyList[4], GetNearEnemyData(new(0, 0, 4)));

        var before = EnemyList;
        CrearEnemyList();
        Assert.Empty(EnemyList);
        // Clearing puts a new list in place, so code that kept the old reference does not see the
        // empty one.
        Assert.NotSame(before, EnemyList);
        Assert.Null(GetNearEnemyData(Vector3.Zero));
    }

    [Fact]
    public void One_suspend_is_queued_at_a_time_and_its_finish_frees_the_queue()
    {
        EnterRoom();

        Receive_SuspendRequest(2, 3);
        Receive_SuspendRequest(4, 5);
        Assert.Equal([(2, 3)], SyncData_MultiPlay.m_suspendQueue);

        SyncData_MultiPlay.m_suspendNow = true;
        // A finish for another pair still ends the running suspend, but the queue entry goes only
        // when both numbers match.
        Receive_FinishSuspend(4, 5);
        Assert.Equal([(2, 3)], SyncData_MultiPlay.m_suspendQueue);
        Assert.False(SyncData_MultiPlay.m_suspendNow);
        Receive_FinishSuspend(2, 3);
        Assert.Empty(SyncData_MultiPlay.m_suspendQueue);

        // The senders send nothing, so no request comes back to the queue.
        Send_SuspendRequest(2, 3);
        Send_FinishSuspend(2, 3);
        Frames(5);
        Assert.Empty(SyncData_MultiPlay.m_suspendQueue);
    }

    [Fact]
    public void The_member_silent_least_long_that_has_been_without_a_character_briefly_is_the_one_to_hand_over_to()
    {
        // The pattern matches whatever it is given; it is there to enter the room before the
        // shared view is read.
        var view = EnterRoom() is var own ? SharedInstance! : null!;
        Assert.Equal(-1, view.GetMostArrivalCharaID());

        var living = Field(view, "m_livingTimeDic");
        var without = Field(view, "m_notCharaTimeDic");
        (living[own.ID], without[own.ID]) = (0, 0);
        (living[7], without[7]) = (4, 3);
        (living[8], without[8]) = (2, 2.5f);
        (living[9], without[9]) = (1, 2.6f);
        living[6] = 0;
        // Member 9 has been silent for less time, but its 2.6 without a character rules it out
        // against the 2.5 of member 8. Member 6 has no entry in the second table, and the own one
        // is left out despite its zeros.
        Assert.Equal(8, view.GetMostArrivalCharaID());

        without[8] = 2.7f;
        Assert.Equal(7, view.GetMostArrivalCharaID());

        // The fields are found by name at run time, so renaming them in the view breaks this test
        // without a compiler error.
        static Dictionary<int, float> Field(RealtimeView_MultiPlay view, string name) =>
            (Dictionary<int, float>)typeof(RealtimeView_MultiPlay).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(view)!;
    }

    [Fact]
    public void No_room_keeps_a_room_record_so_there_is_nothing_to_count_or_send()
    {
        EnterRoom();
        var view = SharedInstance!;

        view.UpdateRoom();
        SyncRoomData();
        Frames(2);

        Assert.Equal((null, 0), (RoomData, GetRoomUpdateCount()));
    }
}
