/*
 * Finds, joins and creates rooms, and builds the properties by which other players' lobbies judge
 * them. Both JoinOrCreateRoom overloads raise the busy flag, try JoinBySearch unless creation is
 * forced, and otherwise hand a name and properties to Create. The outcome comes back later through
 * the listener methods and the JoinRoom slot. SearchFriendRoom and GetExqRoomList send no request:
 * they read the room list the client already holds. Properties are gathered as objects and turned
 * into text just before they are sent.
 */
using Greenvine.Game.KX;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.Game;

public sealed partial class RealtimeManager
{
    const int PlayerTtlMilliseconds = 1000;
    const int MaxPlayers = 4;

    // The property keys of a room, as the key table names them.
    static readonly string sr_strAreaIdKey = GameDefine.GetRealtimeHashKey(eAreaID);
    static readonly string sr_strRoomIdKey = GameDefine.GetRealtimeHashKey(eRoomID);
    static readonly string sr_strRoomNameKey = GameDefine.GetRealtimeHashKey(eRoomNameID);
    static readonly string sr_strUserIdKey = GameDefine.GetRealtimeHashKey(eUserIDList);
    static readonly string sr_strFriendIdKey = GameDefine.GetRealtimeHashKey(eFriendIDList);
    static readonly string sr_strQuestIdKey = GameDefine.GetRealtimeHashKey(eQuestID);
    static readonly string sr_strLeaderCharaIDKey = GameDefine.GetRealtimeHashKey(eLeaderCharaIDList);
    static readonly string sr_strLeaderCharaLvList = GameDefine.GetRealtimeHashKey(eLeaderCharaLvList);
    static readonly string sr_strUserNameList = GameDefine.GetRealtimeHashKey(eUserNameList);
    static readonly string sr_strRoomPlan = GameDefine.GetRealtimeHashKey(eRoomPlan);
    static readonly string sr_strExqReadySTT = GameDefine.GetRealtimeHashKey(eExqReadySTT);
    static readonly string sr_strRoomComment = GameDefine.GetRealtimeHashKey(eRoomComment);
    static readonly string sr_strExqOwnerUserID = GameDefine.GetRealtimeHashKey(eExqOwnerUserID);
    static readonly string sr_strExqFriendOnly = GameDefine.GetRealtimeHashKey(eExqFriendOnly);
    static readonly string sr_strExqNGUserIDList = GameDefine.GetRealtimeHashKey(eExqNGUserIDList);
    static readonly string sr_strExqRetireUserIDList = GameDefine.GetRealtimeHashKey(eExqRetireUserIDList);
    static readonly string sr_strExqLockQuestIDList = GameDefine.GetRealtimeHashKey(eExqLockQuestIDList);

    /// <summary>What the lobby shows of a room: every key but the members' slots.</summary>
    internal static readonly string[] ListedKeys =
    [
        sr_strAreaIdKey, sr_strRoomNameKey, sr_strRoomIdKey, sr_strUserIdKey, sr_strFriendIdKey, sr_strQuestIdKey, sr_strLeaderCharaIDKey,
        sr_strLeaderCharaLvList, sr_strUserNameList, sr_strRoomPlan, sr_strExqReadySTT, sr_strRoomComment, sr_strExqOwnerUserID,
        sr_strExqFriendOnly, sr_strExqNGUserIDList, sr_strExqRetireUserIDList, sr_strExqLockQuestIDList,
    ];

    /// <summary>
    /// Both the chosen mode and the tutorial's unlock flag are needed. Without either, rooms are
    /// made hidden, closed and for one player, and no search takes place.
    /// </summary>
    static bool IsMultiAllowed => Game_MA_GateManager.s_bMultiMode && TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_MultiPlay);

    /// <summary>Joins a fitting room of the current area, or creates one.</summary>
    public void JoinOrCreateRoom(bool bForceCreate, Action<bool, string>? acJoinRoom)
    {
        Begin(eCallback.JoinRoom, acJoinRoom);
        // DefaultProperties is given the same sROOM_ID below, so rooms created here carry the
        // group text that this filter looks for.
        var lookList = RealtimeMatching.SearchLookRoomList(Client.RoomList, GameDefine.sROOM_ID);
        // JoinBySearch already sends the join request when it finds a room, so creation must be
        // skipped if it returns true. The list of matching keys stays empty when creation is
        // forced or searching is off, so that the player gets a room of their own.
        if (bForceCreate || !JoinBySearch(lookList))
            Create(NewFieldRoomName(lookList), DefaultProperties(GameDefine.sROOM_ID), bForceCreate || !IsSearching ? [] : FieldRoomsAlike);
    }

    // A field room of the same area, open to all, that another player made after the lobby listed the rooms to this one: two who set out
    // together, each finding no room, meet in the one made first rather than each making its own.
    static readonly string[] FieldRoomsAlike = [sr_strAreaIdKey, sr_strRoomNameKey, sr_strFriendIdKey, sr_strExqFriendOnly];

    /// <summary>
    /// Any privacy setting but All makes the player create a room and not be placed in a
    /// stranger's.
    /// </summary>
    static bool IsSearching => IsMultiAllowed && Game_MA_GateManager.s_ePrivateRoom == EPrivateRoom.All;

    /// <summary>Joins or creates an extra-quest room by its name within a group.</summary>
    /// <param name="dicCustomOption">Properties by key text, which take precedence over the defaults.</param>
    public void JoinOrCreateRoom(
        bool bForceCreate, string sRoomName, Action<bool, string>? acJoinRoom, string sRoomGroupName,
        Dictionary<string, object>? dicCustomOption = null)
    {
        Begin(eCallback.JoinRoom, acJoinRoom);
        var groupId = GameDefine.sROOM_ID + sRoomGroupName;
        // A true result means that a join request is under way, so nothing more may be sent.
        if (!bForceCreate && JoinBySearch(RealtimeMatching.SearchLookRoomList(Client.RoomList, groupId))) return;

        // Later writes win: the defaults come first, then the owner and locked quests, then the
        // caller's options, which may replace any of them.
        var properties = DefaultProperties(sRoomName);
        properties[GameDefine.GetRealtimeHashKey(eExqOwnerUserID)] = GameStateManager.Instance.iUserID;
        properties[GameDefine.GetRealtimeHashKey(eExqLockQuestIDList)] =
            GameStateManager.Instance.GetLockQuestIdStringList(EQuestGroup.Extra);
        foreach (var (key, value) in dicCustomOption ?? []) properties[key] = value;
        Create(groupId + sRoomName, properties);
    }

    /// <summary>Answers at once with whether the friend's room can be entered, why not, and its area.</summary>
    public void SearchFriendRoom(string strRoomName, long lFriendId, Action<bool, string, int>? acSearchRoom)
    {
        // The answer comes straight from the listed rooms and goes to the delegate before this
        // method returns, without using a callback slot. The area is -1 if the room is not listed
        // or its area cannot be read.
        var lookList = RealtimeMatching.SearchLookRoomList(Client.RoomList, GameDefine.sROOM_ID);
        var result = RealtimeMatching.SearchFriendRoom(lookList, strRoomName, lFriendId, GameStateManager.Instance.iUserID, out var area);
        m_bRealtimeNetwork = false;
        var message = result.bSuccess ? "部屋が見つかりませんでした" : RealtimeMatching.RefusalText(result.eFailedCondition);
        acSearchRoom?.Invoke(result.bSuccess, message, area);
    }

    /// <summary>
    /// A null or empty targetName matches any name, and a null beforeRoomName excludes none. The
    /// name must begin with the extra-quest group by ordinal comparison, which keeps the result
    /// independent of the culture.
    /// </summary>
    public List<RoomInfo> GetExqRoomList(
        string? targetName = null, string? beforeRoomName = null, bool isExqUserFilter = false, bool isExcludeMySelf = false,
        bool isIgnoreProgress = false) =>
    [
        .. Client.RoomList.Where(room => (string.IsNullOrEmpty(targetName) || room.Name == targetName)
            && room.Name != beforeRoomName
            && room.Name.StartsWith(GameDefine.sExtraQuestRoomGroup, StringComparison.Ordinal)
            && RealtimeMatching.isValidExqRoomList(room, isExqUserFilter, isExcludeMySelf, isIgnoreProgress)),
    ];

    public static void SetCustomPropertiesHashData(RoomOptions options, Dictionary<string, object> map)
    {
        options.ListedKeys = [.. ListedKeys];
        // Builds a new map, leaving the caller's untouched. The values become text because the
        // matching rules read them back as text and parse the numbers; the area id 2, for
        // instance, has to be readable as "2".
        options.Properties = map.ToDictionary(entry => entry.Key, object (entry) => KxConvrter.ToText(entry.Value));
    }

    /// <summary>
    /// A solo room takes the same path as a shared one and differs in these values: it is unlisted,
    /// closed and limited to one player.
    /// </summary>
    static RoomOptions NewOptions() => new()
    {
        IsVisible = IsMultiAllowed,
        IsOpen = IsMultiAllowed,
        MaxPlayers = IsMultiAllowed ? MaxPlayers : 1,
        PlayerTtl = PlayerTtlMilliseconds,
    };

    /// <summary>
    /// True means that a fitting room was found and the join requested, not that the player is
    /// inside. The service may still refuse, which arrives in OnJoinRoomFailed.
    /// </summary>
    static bool JoinBySearch(List<RoomInfo> lookList)
    {
        if (!IsSearching) return false;
        if (RealtimeMatching.SearchRoom(Game_Manager.AreaID, lookList) is not { } found) return false;

        Client.JoinOrCreateRoom(found.Name, NewOptions());
        return true;
    }

    /// <summary>
    /// Sends a named join-or-create request, with the properties converted to text. A null
    /// joinsAlike becomes an empty list.
    /// </summary>
    static void Create(string name, Dictionary<string, object> properties, string[]? joinsAlike = null)
    {
        var options = NewOptions();
        SetCustomPropertiesHashData(options, properties);
        options.JoinsAlike = joinsAlike ?? [];
        Client.JoinOrCreateRoom(name, options);
    }

    /// <summary>
    /// Builds a name from the area, the user id and the mode letter, then adds the lowest number
    /// not in use. There is one candidate more than there are listed rooms, so First cannot run
    /// out. If two rooms are listed and they hold the numbers 0 and 2 of this stem, the candidates
    /// are 0, 1 and 2 and the name ends in 1.
    /// </summary>
    static string NewFieldRoomName(List<RoomInfo> lookList)
    {
        var userId = Preferences.GetString(GameDefine.sKEY_USERID);
        var stem = $"{GameDefine.sROOM_ID}_A{Game_Manager.AreaID}_P{userId}_{(IsMultiAllowed ? 'M' : 'S')}";
        return Enumerable.Range(0, lookList.Count + 1).Select(number => stem + number)
            .First(name => !lookList.Exists(room => room.Name == name));
    }

    /// <summary>
    /// Gives a starting value for the listed keys except eRoomID and, when it does not apply,
    /// eFriendIDList. RealtimeMatching refuses a room without a readable eRoomID, so one made from
    /// these defaults alone is not joined by a search until that key is set. The leader entries
    /// fall back to 0 when the party or its first entry is missing.
    /// </summary>
    static Dictionary<string, object> DefaultProperties(string roomName)
    {
        var state = GameStateManager.Instance;
        var privacy = Game_MA_GateManager.s_ePrivateRoom;
        var properties = new Dictionary<ERealtimeHashKey, object>
        {
            [eAreaID] = Game_Manager.AreaID,
            [eRoomNameID] = roomName,
            [eUserIDList] = state.iUserID,
            [eQuestID] = GameDefine.DEFAULT_ROOM_QUEST_ID,
            [eLeaderCharaIDList] = state.sParty?.FRM?.FirstOrDefault()?.DF ?? 0,
            [eLeaderCharaLvList] = state.sParty?.MMB?.FirstOrDefault()?.LV ?? 0,
            [eUserNameList] = RoomProperties.ListedName(state.UserName),
            [eRoomPlan] = $"{MasterData.RoomPlan.defaultSelected.iDf},{MasterData.RoomMemberNum.defaultSelected.iDf}",
            [eExqReadySTT] = (int)EExqReadySTT.eNONE,
            [eRoomComment] = "",
            [eExqOwnerUserID] = "",
            [eExqFriendOnly] = privacy == EPrivateRoom.Friend ? 1 : 0,
            [eExqNGUserIDList] = "",
            [eExqRetireUserIDList] = "",
            [eExqLockQuestIDList] = "",
        };
        // The mere presence of this key marks a friends' room: CheckRoom refuses any room that has
        // it, and CheckFriendRoom lets in those it lists. It must therefore be left out, not
        // written empty, for other rooms. The player's own id is added to the friends'.
        if (IsMultiAllowed && privacy.HasFlag(EPrivateRoom.Friend))
            properties[eFriendIDList] = string.Join(", ", (state.sFriend?.Get(EFriendState.eFRIEND) ?? []).Append(state.iUserID));

        // The enum keys become the text keys of the key table here, so callers that add or replace
        // entries afterwards must use the text form.
        return properties.ToDictionary(entry => GameDefine.GetRealtimeHashKey(entry.Key), entry => entry.Value);
    }
}
