namespace Greenvine.Game;

/// <summary>The properties that a realtime room carries.</summary>
public enum ERealtimeHashKey
{
    eRoomID = 0,
    eRoomIndex = 1,
    eAreaID = 2,
    eRoomNameID = 3,
    eUserIDList = 4,
    eFriendIDList = 5,
    eQuestID = 6,
    eLeaderCharaIDList = 7,
    eLeaderCharaLvList = 8,
    eUserNameList = 9,
    eRoomPlan = 10,
    eExqReadySTT = 11,
    eRoomComment = 12,
    eExqOwnerUserID = 13,
    eExqFriendOnly = 14,
    eExqNGUserIDList = 15,
    eExqRetireUserIDList = 16,
    eExqLockQuestIDList = 17,
    eEnumMax = 18,
}
