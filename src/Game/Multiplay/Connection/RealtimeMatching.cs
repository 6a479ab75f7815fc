/*
 * Decides from the properties in the lobby's list whether a player may enter a room. SearchRoom
 * draws field rooms and tests them with CheckRoom, SearchFriendRoom looks up one by name and uses
 * CheckFriendRoom, and both share the tests in CommonRefusal. Extra-quest rooms follow separate
 * rules in isValidExqRoomList. The refusal is passed through Verdict and can be shown to the
 * player by RefusalText. The properties are text written by other clients, so the small readers at
 * the end turn missing or unreadable numbers into null, -1 or skipped entries.
 */
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.Game;

/// <summary>The rules that say which listed room a player may enter.</summary>
public static class RealtimeMatching
{
    const int sr_iSearchMax = 5000;
    /// <summary>
    /// An extra-quest room with more players than this is not offered, even if its own limit is
    /// higher.
    /// </summary>
    const int MostPlayersInOpenRoom = 3;

    /// <summary>Server ids of the rooms in which the game server refused this player.</summary>
    static readonly List<long> m_lIgnoreRoomIdList = [];

    public enum eJoinCondition { None, Multi, PlayerNum, IgnoreRoom, IgnoreUser, Area, Friend, FriendRoom }

    public readonly record struct SearchResult(bool bSuccess, eJoinCondition eFailedCondition);

    public static void AddIgnoreRoom(long serverRoomId)
    {
        Log.Warning($"AddIgnoreRoom {serverRoomId}");
        m_lIgnoreRoomIdList.Add(serverRoomId);
    }

    public static void ClearIgnoreRoom() => m_lIgnoreRoomIdList.Clear();

    /// <summary>Whether the player has muted a user. Asked for every member's name in every frame, so it makes no closure.</summary>
    public static bool IsBlocked(long userID)
    {
        if (GameStateManager.Instance.sFriend?.IGNR is not { } muted)
            return false;

        foreach (var user in muted)
            if (user.UID == userID)
                return true;
        return false;
    }

    /// <summary>The listed rooms of a room group.</summary>
    public static List<RoomInfo> SearchLookRoomList(IEnumerable<RoomInfo> clsRoomAry, string strMyRoomId) =>
        [.. clsRoomAry.Where(room => room.GetText(eRoomNameID) == strMyRoomId)];

    /// <summary>Draws rooms at random, none twice, until one qualifies. The list is reordered.</summary>
    public static RoomInfo? SearchRoom(int iMyAreaId, List<RoomInfo> clsLookRoomList)
    {
        // Each refused room is swapped behind the part still to be drawn from, which then shrinks
        // by one. With 3 rooms the draws cover 3, 2 and then 1 of them. The cap ends the search
        // after sr_iSearchMax draws: with 6000 rooms, left runs from 6000 down to 1001.
        for (var left = clsLookRoomList.Count; left > Math.Max(0, clsLookRoomList.Count - sr_iSearchMax); left--)
        {
            var drawn = Dice.Range(0, left);
            if (CheckRoom(clsLookRoomList[drawn], iMyAreaId).bSuccess) return clsLookRoomList[drawn];
            (clsLookRoomList[drawn], clsLookRoomList[left - 1]) = (clsLookRoomList[left - 1], clsLookRoomList[drawn]);
        }

        return null;
    }

    /// <summary>
    /// The area is compared first, so the full-room warning is logged only for rooms of this area.
    /// A room carrying a friend list is refused here whoever is on it, since random entry is not
    /// for friends' rooms.
    /// </summary>
    public static SearchResult CheckRoom(RoomInfo clsRoom, int iMyAreaId) => Verdict(
        AreaOf(clsRoom) != iMyAreaId ? eJoinCondition.Area
        : CommonRefusal(clsRoom) ?? (clsRoom.Has(eFriendIDList) ? eJoinCondition.FriendRoom : null));

    public static SearchResult SearchFriendRoom(
        List<RoomInfo> clsLookRoomList, string strRoomName, long lFriendId, long lUserId, out int iAreaId)
    {
        var room = clsLookRoomList.Find(listed => listed.Name == strRoomName);
        // -1 stands for a room that is not listed, and also for one whose area is missing or
        // unreadable; the next step tells the two apart.
        iAreaId = room == null ? -1 : AreaOf(room);
        return room == null ? Verdict(eJoinCondition.None) : iAreaId <= 0 ? Verdict(eJoinCondition.Area)
            : CheckFriendRoom(room, lFriendId, lUserId);
    }

    /// <summary>
    /// The friend must still be among the members. If the room has a friend list the player must be
    /// on it too; a room without that key is open to them.
    /// </summary>
    public static SearchResult CheckFriendRoom(RoomInfo clsRoom, long lFriendId, long lUserId) => Verdict(CommonRefusal(clsRoom) ?? (
        !IdsOf(clsRoom, eUserIDList).Contains(lFriendId) ? eJoinCondition.Friend
        : clsRoom.Has(eFriendIDList) && !IdsOf(clsRoom, eFriendIDList).Contains(lUserId) ? eJoinCondition.FriendRoom
        : null));

    public static string RefusalText(eJoinCondition condition) => condition switch
    {
        eJoinCondition.None => "房間已解散",
        eJoinCondition.Multi => "在「多人模式」下無法進入的房間",
        eJoinCondition.PlayerNum => "該房間已滿，無法進入",
        eJoinCondition.IgnoreRoom => "無法進入的房間",
        eJoinCondition.IgnoreUser => "該房間有隱藏用戶\n無法進入",
        eJoinCondition.Area => "無法獲取領區資訊\n所以無法進入房間",
        eJoinCondition.Friend => "好友已離開房間",
        eJoinCondition.FriendRoom => "由於是非好友玩家\r\n建立的好友房間\r\n所以無法進入",
        _ => "無法進入房間",
    };

    /// <summary>Whether the extra-quest lobby offers a room to this player.</summary>
    public static bool isValidExqRoomList(RoomInfo room, bool isExqUserFilter, bool isExcludeMySelf, bool isIgnoreProgress)
    {
        var state = GameStateManager.Instance;
        // Only eNONE is turned away here; a room in ePROGRESS passes this test with or without the
        // flag.
        if (room.extraQuestStatus == EExqReadySTT.eNONE && !isIgnoreProgress) return false;
        // A room without a member choice compares with null, which is false, so just the fixed cap
        // applies to it. With a limit of 2, a room holding 2 players is refused.
        if (room.PlayerCount > MostPlayersInOpenRoom || room.PlayerCount >= room.roomMemberNum?.NumLimitMember) return false;
        if (IdsOf(room, eUserIDList).Any(IsBlocked)) return false;
        // Players whom the room shut out and those who retired from its quest are not offered it
        // again.
        if (IdsOf(room, eExqNGUserIDList).Concat(IdsOf(room, eExqRetireUserIDList)).Contains(state.iUserID)) return false;
        if (isExcludeMySelf && IdsOf(room, eUserIDList).Contains(state.iUserID)) return false;
        if (isExqUserFilter
            && !(PassesFilter(MasterData.RoomPlan, room.roomPlan)
                && PassesFilter(MasterData.RoomMemberNum, room.roomMemberNum))) return false;
        // A friends-only room needs its owner among the player's friends; a friend list that is
        // not there counts as no friends.
        return !room.isFriendOnlyRoom || (state.sFriend?.FRND?.Exists(friend => friend.UID == room.ownerUserId) ?? false);
    }

    /// <summary>
    /// A filter left at the default lets any room through, even one without a choice. Any other
    /// filter needs the same id.
    /// </summary>
    static bool PassesFilter<T>(RoomChoiceTable<T> table, T? choice) where T : RoomChoice, new() =>
        table.filterSelected.iDf == table.defaultSelected.iDf || table.filterSelected.iDf == choice?.iDf;

    /// <summary>
    /// Success and a room that is gone both carry None, so callers must look at bSuccess before the
    /// condition.
    /// </summary>
    static SearchResult Verdict(eJoinCondition? refusal) => new(refusal == null, refusal ?? eJoinCondition.None);

    /// <summary>
    /// The first test that fails names the reason the player sees: a closed room that is also full
    /// is reported as Multi, not PlayerNum.
    /// </summary>
    static eJoinCondition? CommonRefusal(RoomInfo room) =>
        !room.IsOpen ? eJoinCondition.Multi
        : IsFull(room) ? eJoinCondition.PlayerNum
        : !IsLookOKRoom(room) ? eJoinCondition.IgnoreRoom
        : !IsPlayerOK(room) ? eJoinCondition.IgnoreUser
        : null;

    static bool IsFull(RoomInfo room)
    {
        var isFull = room.PlayerCount >= room.MaxPlayers;
        if (isFull) Log.Warning($"MaxPlayers {room.PlayerCount} / {room.MaxPlayers}");
        return isFull;
    }

    /// <summary>
    /// A room whose server id is missing or unreadable cannot be compared with the ignored ones and
    /// is refused as well.
    /// </summary>
    static bool IsLookOKRoom(RoomInfo room) => NumberOf(room, eRoomID) is { } id && !m_lIgnoreRoomIdList.Contains(id);
    /// <summary>
    /// The key must be present: a room without a member list is refused, while one whose list
    /// yields no ids passes.
    /// </summary>
    static bool IsPlayerOK(RoomInfo room) => room.Has(eUserIDList) && !IdsOf(room, eUserIDList).Any(IsBlocked);
    /// <summary>
    /// The range test comes before the cast, so a number too large for an int gives -1 and does not
    /// wrap round to some other area.
    /// </summary>
    static int AreaOf(RoomInfo room) => NumberOf(room, eAreaID) is { } id and >= int.MinValue and <= int.MaxValue ? (int)id : -1;

    /// <summary>
    /// The log tells an unreadable value from a missing key, though both give null.
    /// </summary>
    static long? NumberOf(RoomInfo room, ERealtimeHashKey key)
    {
        if (long.TryParse(room.GetText(key), out var number)) return number;

        Log.Info((room.Has(key) ? "TryParse " : "!ContainsKey ") + GameDefine.GetRealtimeHashKey(key));
        return null;
    }

    /// <summary>
    /// Entries that are not numbers are skipped: "12", "x" and "7" give 12 and 7. Parsing happens
    /// as the caller enumerates, so Any and Contains stop at the first match.
    /// </summary>
    static IEnumerable<long> IdsOf(RoomInfo room, ERealtimeHashKey key)
    {
        foreach (var entry in room.GetCustomPropertiesIdList(key))
        {
            if (long.TryParse(entry, out var id)) yield return id;
        }
    }
}
