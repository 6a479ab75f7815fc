namespace Greenvine.LocalWorld;

/// <summary>Making, entering and leaving the room of an area.</summary>
static class FieldActions
{
    const string NotOpen = "還不能前往這個領區。";

    /// <summary>Of a room's name, which is the relay room's: the relay takes no longer one.</summary>
    internal const int LongestRoomName = 200;

    [Answers<APIExploreRoomCreate>]
    static ExploreRoomCreate CreateRoom(User user, APIExploreRoomCreate.Request request)
    {
        Refusal.If(user.Tables.Get<MasterAreaInfo>().Find(request.DF) == null, "找不到這個領區。");
        Refusal.Unless(AreaWays.Admit(user, request.DF), NotOpen);
        var name = request.PHO ?? "";
        // A field room's name is of the game's own making, of its maker's id and a number, which no player writes and whose digits the
        // word check could read as the letters of a word: the relay takes it as it is, and so does the world. Any other name is checked.
        if (RoomProperties.MakerNamed(name) == null)
            WordFilter.Check(name, LongestRoomName);
        else
            Refusal.If(name.Length > LongestRoomName, WordFilter.TooLong);
        var id = ExplorationRooms.Of(user.World).Open(user, name, request.DF);
        return new ExploreRoomCreate { RID = id, PHO = request.PHO };
    }

    [Answers<APIExploreRoomInfo>]
    static ExploreRoomInfo CountExplorers(User user)
    {
        var counts = RoomPresence.ByArea(user.World);
        return new ExploreRoomInfo { FD = [.. counts.Select(count => new ExploreRoomInfo.RoomInfo { DF = count.Area, CNT = count.Count })] };
    }

    [Answers<APIExploreRoomLeave>]
    static void LeaveRoom(User user) => user.Exploration().Leave(user.Now);

    /// <summary>
    /// Only the maker of a room and the members of the relay's room that holds it come in, and only into an area that the user may enter.
    /// Warps and ferries lead into areas that are not open yet, so arriving by one is what opens it.
    /// </summary>
    [Answers<APIExploreFieldEnter2>]
    static FieldData Enter(User user, APIExploreFieldEnter2.Request request)
    {
        var room = ExplorationRooms.Of(user.World).Rooms.GetValueOrDefault(request.RID)
            ?? ExtraQuestRooms.Adopt(user, request.RID) ?? throw new Refusal("房間已經解散了。");
        Refusal.Unless(room.Admits(user), "無法進入這個房間。");
        // A player who comes into a room whose extra quest is over, after its party set out, would play a run that pays it nothing.
        Refusal.If(ExtraQuestActions.IsOverFor(user, request.RID, room), "這個房間的任務已經結束了。");
        Refusal.Unless(AreaWays.Admit(user, room.Area), NotOpen);
        // Only a way of the maps opens the area it leads to; the field of an extra quest is entered for its run alone.
        var opens = AreaWays.Leads(user, room.Area) && user.Tables.Get<MasterAreaInfo>().GetStartPortalID(room.Area) > 0;
        var exploration = user.Exploration();
        exploration.Leave(user.Now);
        (exploration.Room, exploration.Area, exploration.AreaSince) = (request.RID, room.Area, user.Now);
        if (opens)
            user.Unlocks.Areas.Add(room.Area);
        user.Raise(new AreaEntered(room.Area));
        return user.DescribeField();
    }

    [Answers<APIExploreFieldReload>]
    static FieldData Reload(User user, APIExploreFieldReload.Request request)
    {
        Refusal.Unless(user.Exploration().Room == request.RID, "已經不在這個房間了。");
        user.Exploration().LeaveDungeon();
        return user.DescribeField();
    }

    // A client that was closed on the field never said that it left.
    [Listens]
    static void ComeHome(User user, EnteringHome entry) => user.Exploration().Leave(user.Now);
}
