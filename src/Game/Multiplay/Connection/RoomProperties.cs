using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Greenvine.Game.KX;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.Game;

/// <summary>The game's readers and writers of a room's properties. A write stays local until the table is next published.</summary>
public static partial class RoomProperties
{
    static readonly ConditionalWeakTable<RoomInfo, List<long>> ReadyUsers = [];

    /// <summary>
    /// Who may change which key once the room is made. The members decide by the owner who may kick, choose the quest and depart, and by
    /// the slots who stands where; the area, the name, the friends-only lists and the owner's locked quests are the creator's alone. The
    /// list of those shut out is the owner's; the master writes the member lists as its records have the members, but for their names, and
    /// in the retire list and the member lists every other member writes only for itself. The room's comment is taken only as the word
    /// check passes it, and so is a chat line or a banner that a member calls to the room. The relay
    /// lists and opens a friends-only room to its owner's friends alone, and a room to nobody that it shuts out. The master publishes the
    /// ready state; the id of the world's room is written by whoever makes that room: the owner, or in a field room the master.
    /// A field room has no owner: its creator names none. A key that
    /// is not named here is nobody's to set, at the room's making as after, and the lobby lists no key but those that the game lists (never a member's slot). A call
    /// that names its sender is passed on only from that sender, as the hub's table of senders says, and a call that the table does not
    /// name is passed on from nobody. The master makes no room object but the room's hub.
    /// </summary>
    public static RoomRules Rules { get; } = new()
    {
        OwnerKey = Key(eExqOwnerUserID),
        OwnerKeys = [Key(eRoomPlan), Key(eRoomComment), Key(eQuestID), Key(eExqNGUserIDList)],
        MasterActorKeys = new Dictionary<string, Func<object, bool>> { [Key(eRoomIndex)] = IsRoomIndex },
        MasterKeys = [Key(eExqReadySTT)],
        OwnerOrMasterKeys = [Key(eRoomID)],
        FixedKeys = [Key(eAreaID), Key(eRoomNameID), Key(eFriendIDList), Key(eExqFriendOnly), Key(eExqLockQuestIDList)],
        ListableKeys = RealtimeManager.ListedKeys,
        FriendsOnlyKey = Key(eExqFriendOnly),
        BanKey = Key(eExqNGUserIDList),
        Capacity = properties => properties.TryGetValue(Key(eRoomPlan), out var plan) ? CapacityOf(plan) : null,
        SelfListKeys = [Key(eExqRetireUserIDList)],
        MemberKey = Key(eUserIDList),
        MemberEntryKeys = [Key(eLeaderCharaIDList), Key(eLeaderCharaLvList), Key(eUserNameList)],
        MemberNameKey = Key(eUserNameList),
        TextKeys = [Key(eRoomComment)],
        IsFitText = RealtimeView_MultiPlay.IsFitRoomComment,
        IsFitCall = RealtimeView_MultiPlay.IsFitCall,
        CallCarriesText = RealtimeView_MultiPlay.CarriesText,
        OwnCall = RealtimeView_MultiPlay.OwnCall,
        MakerNamed = MakerNamed,
        MembersRemake = name => name.StartsWith(GameDefine.sExtraQuestRoomGroup, StringComparison.Ordinal),
        Ownerless = name => MadeNames().Match(name).Groups["field"].Success,
        Templates = [RealtimeView_MultiPlay.TemplatePath],
    };

    /// <summary>The kinds of the world's content whose names a room's system lines carry (<see cref="RoomRules.ContentNames"/>).</summary>
    public const string QuestNames = "Quest", DungeonNames = "Dungeon";

    /// <summary>
    /// The most members that a room's plan lets in, as every client reads it: the member number after the plan's comma, by its member
    /// limit (4 where the plan names none).
    /// </summary>
    public static int CapacityOf(object plan) =>
        new RoomMemberNum { iDf = KxConvrter.ToText(plan).Split(',', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1) is { } id ? ToInt(id) : 0 }
            .NumLimitMember;

    /// <summary>A member's room slot, as the master writes it: one of the four places of a room, as a 32-bit integer.</summary>
    static bool IsRoomIndex(object value) => value is int index && index is >= 0 and < RealtimeView_MultiPlay.RoomSlots;

    /// <summary>
    /// The user whose id a room's name carries as the client makes it: a field room's after "_P" ("TQM_MASTER_A12_P345_M0"), an extra
    /// quest's between the minutes and seconds it was made at and the closing "1" ("TQM_MASTEREXQ" + "0931" + "345" + "1").
    /// </summary>
    public static long? MakerNamed(string name)
    {
        var match = MadeNames().Match(name);
        var id = match.Groups["field"].Success ? match.Groups["field"] : match.Groups["exq"];
        return match.Success && long.TryParse(id.ValueSpan, CultureInfo.InvariantCulture, out var user) ? user : null;
    }

    [GeneratedRegex($@"^(?:{GameDefine.sROOM_ID}_A-?[0-9]+_P(?<field>[0-9]+)_[MS][0-9]+|{GameDefine.sExtraQuestRoomGroup}[0-9]{{4}}(?<exq>[0-9]+)1)\z",
        RegexOptions.CultureInvariant)]
    private static partial Regex MadeNames();

    /// <summary>
    /// What the world knows of a player, as the member lists list it: its name, its party's leader (the hero by its body, 1 or 2, as a
    /// member's record has it) and that leader's level.
    /// </summary>
    public static WorldMember WorldMember(string name, int leader, int level) => new(name, new Dictionary<string, string>
    {
        [Key(eUserNameList)] = ListedName(name),
        [Key(eLeaderCharaIDList)] = leader.ToString(CultureInfo.InvariantCulture),
        [Key(eLeaderCharaLvList)] = level.ToString(CultureInfo.InvariantCulture),
    });

    /// <summary>A user name as an entry of the name list, where a comma would shift it against the other lists.</summary>
    [PlayerText]
    public static string ListedName(string name) => name.Replace(',', '，');

    extension(RoomInfo room)
    {
        /// <summary>The users who have reported ready, as this client has heard.</summary>
        public List<long> ExqReadyUserList => ReadyUsers.GetOrCreateValue(room);
        public EExqReadySTT extraQuestStatus => (EExqReadySTT)ToInt(room.GetText(eExqReadySTT));
        /// <summary>Empty when the owner wrote what the world would not take.</summary>
        [PlayerText]
        public string comment => room.GetText(eRoomComment) is var text && RealtimeView_MultiPlay.IsFitRoomComment(text) ? text : "";
        public int questId => ToInt(room.GetText(eQuestID));
        public long ownerUserId => long.TryParse(room.GetText(eExqOwnerUserID), out var id) ? id : 0;
        public bool isOwner => room.ownerUserId == GameStateManager.Instance.iUserID;
        public bool isFriendOnlyRoom => ToInt(room.GetText(eExqFriendOnly)) == 1;
        [PlayerText]
        public string ownerUserName => OwnerEntry(room, eUserNameList) is var name && WordRules.IsFitName(name) ? name : "";
        public string ownerUserLCharaLv => OwnerEntry(room, eLeaderCharaLvList);
        public RoomPlan? roomPlan => Choice(room, MasterData.RoomPlan, position: 0);
        public RoomMemberNum? roomMemberNum => Choice(room, MasterData.RoomMemberNum, position: 1);

        public bool Has(ERealtimeHashKey key) => room.Properties.ContainsKey(GameDefine.GetRealtimeHashKey(key));

        /// <summary>Empty for an absent property.</summary>
        public string GetText(ERealtimeHashKey key) =>
            KxConvrter.ToText(room.Properties.GetValueOrDefault(GameDefine.GetRealtimeHashKey(key)));

        public List<string> GetCustomPropertiesIdList(ERealtimeHashKey key)
        {
            if (key is (>= eUserIDList and <= eRoomPlan) or (>= eExqNGUserIDList and <= eExqLockQuestIDList))
                return [.. room.GetText(key).Split(',', StringSplitOptions.RemoveEmptyEntries)];

            Log.Error(" Illegal HashKey Type << GetCustomPropertiesIdList >>");
            return [];
        }

        public void SetCustomProperties(ERealtimeHashKey key, string text) => room.Properties[GameDefine.GetRealtimeHashKey(key)] = text;
        public void SetCustomProperties(ERealtimeHashKey key, int number) => room.SetCustomProperties(key, number.ToString());

    }

    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);

    static int ToInt(string text) => int.TryParse(text, out var number) ? number : 0;

    static string OwnerEntry(RoomInfo room, ERealtimeHashKey list)
    {
        var position = room.GetCustomPropertiesIdList(eUserIDList).IndexOf(room.ownerUserId.ToString());
        return room.GetCustomPropertiesIdList(list).ElementAtOrDefault(position) ?? "";
    }

    static T? Choice<T>(RoomInfo room, RoomChoiceTable<T> table, int position) where T : RoomChoice, new() =>
        room.GetCustomPropertiesIdList(eRoomPlan).ElementAtOrDefault(position) is { } id ? table.Find(ToInt(id)) : table.defaultSelected;
}
