/*
 * Checks the rules that pick a room from the listed ones, for a plain search, for following a
 * friend and for the extra quest lobby, and the properties a created room gets. Listed builds a
 * room that fits, then lays the changes of one case over it, so a refusal comes from that change
 * alone. The constructor makes user 7 a friend and user 66 an ignored one, and the base class
 * signs the player in as 100.
 */
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeMatching;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class MatchingTests : RoomTest
{
    public MatchingTests() => State.sFriend = new() { FRND = [new() { UID = 7 }], IGNR = [new() { UID = 66 }] };

    [Theory]
    [InlineData("", true, null)]
    [InlineData("AreaID=3", false, null)]
    [InlineData("AreaID=x", false, eJoinCondition.Area)]
    [InlineData("RoomID=", false, eJoinCondition.IgnoreRoom)]
    [InlineData("RoomID=13", false, eJoinCondition.IgnoreRoom)]
    [InlineData("UserIDList=7,66,", false, eJoinCondition.IgnoreUser)]
    [InlineData("UserIDList=8,", true, eJoinCondition.Friend)]
    [InlineData("FriendIDList=7, 100", false, null)]
    [InlineData("FriendIDList=7, 1000", false, eJoinCondition.FriendRoom)]
    public void A_listed_room_is_judged_for_the_search_and_for_following_a_friend(string change, bool isFound, eJoinCondition? refusal)
    {
        AddIgnoreRoom(13);
        var room = Listed(change);

        // The rooms on either side lie in areas 9 and 8, so the search for area 2 can find nothing
        // but the room in the middle.
        Assert.Equal(isFound, SearchRoom(2, [Listed("AreaID=9"), room, Listed("AreaID=8")]) != null);
        Assert.Equal(new(refusal == null, refusal ?? eJoinCondition.None), SearchFriendRoom([room], "room", 7, Me, out _));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("ExqReadySTT=0", false)]
    [InlineData("RoomPlan=2,3", false)]
    [InlineData("RoomPlan=1,1", false)]
    [InlineData("UserIDList=66,", false)]
    [InlineData("UserIDList=100,", false)]
    [InlineData("ExqNGUserIDList=,5,100", false)]
    [InlineData("ExqRetireUserIDList=1000", true)]
    [InlineData("ExqFriendOnly=1", true)]
    [InlineData("ExqFriendOnly=1;ExqOwnerUserID=8", false)]
    public void The_extra_quest_lobby_offers_only_fitting_rooms(string change, bool isOffered)
    {
        MasterData.RoomPlan.filterSelected = MasterData.RoomPlan.Find(2)!;

        Assert.Equal(isOffered, isValidExqRoomList(Listed(change), isExqUserFilter: true, isExcludeMySelf: true, isIgnoreProgress: false));
    }

    [Fact]
    public void Only_a_muted_user_is_blocked_and_asking_makes_nothing()
    {
        Assert.Equal((true, false), (IsBlocked(66), IsBlocked(7)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The single bar evaluates both calls, where a short-circuiting "or" would skip the second
        // and leave it unmeasured. Both ran once before the count, so first-use costs stay out of
        // it.
        var blocked = IsBlocked(66) | IsBlocked(7);
        Assert.Equal((true, 0L), (blocked, GC.GetAllocatedBytesForCurrentThread() - before));

        State.sFriend!.IGNR = null;
        Assert.False(IsBlocked(66));
    }

    [Fact]
    public void A_single_mode_room_is_closed_and_a_friends_room_lists_them()
    {
        Preferences.SetString(GameDefine.sKEY_USERID, "345");
        EnterRoom();
        var single = RoomClient.Instance.Room!;
        (Game_MA_GateManager.s_bMultiMode, Game_MA_GateManager.s_ePrivateRoom) = (true, EPrivateRoom.Friend);
        // Entering again disconnects first, so the changed gate settings shape a new room instead
        // of the one already held.
        EnterRoom();
        var shared = RoomClient.Instance.Room!;

        Assert.Equal(($"TQM_MASTER_A{Game_Manager.AreaID}_P345_S0", false, false, 1),
            (single.Name, single.IsOpen, single.IsVisible, single.MaxPlayers));
        Assert.EndsWith("_P345_M0", shared.Name);
        Assert.Equal(("7, 100", true, 4), (shared.Properties["FriendIDList"], shared.isFriendOnlyRoom, shared.MaxPlayers));
    }

    static RoomInfo Listed(string changes)
    {
        var room = new RoomInfo { Name = "room", IsOpen = true, PlayerCount = 2, MaxPlayers = 4 };
        var texts = $"AreaID=2;RoomID=12;UserIDList=7,;ExqReadySTT=1;RoomPlan=2,1;ExqOwnerUserID=7;{changes}";
        // A later pair overwrites an earlier one with the same key, so "AreaID=3" at the end
        // replaces the 2. An empty change leaves no entry, and "RoomID=" stores an empty text.
        foreach (var pair in texts.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
            room.Properties[pair[0]] = pair[1];
        return room;
    }
}
