using System.Collections.Concurrent;

namespace Greenvine.Game;

/// <summary>The client's built-in constants and the server addresses in use.</summary>
public static partial class GameDefine
{
    public const string csBundleVersion = "3.5.0";
    public const int ciVESION = 30509;
    public const int AOS_BUNDLE_VERSION_CODE = 2;
    public const string IOS_BUILD_NUMBER = "42";
    public const string IOS_DEPLOYMENT_TARGET = "8.2";

    public const int ciSELECT_MAX = 20;
    public const int iPLAYER_MAX = 4;
    public const int iPARTY_MAX = 4;
    public const int iQUEST_MAX = 5;
    public const int iEVENT_QUEST_MAX = 5;
    public const int iDISP_LIMITBREAK_STAR = 6;
    public const int iSYNC_ITEM_MAX = 20;
    public const int iSYNC_ITEM_FILL = 10;
    public const int EXQ_ROOM_MEMBER_MAX = 4;
    public const int DEFAULT_ROOM_QUEST_ID = 0;
    public const int ACADEMY_AREA_ID = -1;
    public const int ACADEMY_STAGE_ID = -1;
    public const int DEFAULT_SPAWN_ID = 0;
    public const int SAFETY_LIMIT_5 = 5;
    public const int SAFETY_LIMIT_10 = 10;

    public const string sROOM_ID = "TQM_MASTER";
    public const string sExtraQuestRoomGroup = sROOM_ID + "EXQ";
    public const string SERVER_NAME_KEY = "pqv.editor.serverswitch";

    /// <summary>Indexed by <see cref="ERealtimeHashKey"/>.</summary>
    public static readonly string[] sREALTIME_HASHKEY =
    [
        "RoomID", "RIDX", "AreaID", "RoomName", "UserIDList", "FriendIDList", "QuestID", "LeaderCharaIDList", "LeaderCharaLvList",
        "UserNameList", "RoomPlan", "ExqReadySTT", "RoomComment", "ExqOwnerUserID", "ExqFriendOnly", "ExqNGUserIDList",
        "ExqRetireUserIDList", "ExqUnlockQuestIDList",
    ];

    // The server hands these three out at the title.
    public static string sAPI_URL = "";
    public static string sWEB_URL = "";
    public static string sASSET_URL = "";

    public static string sBASE_URL => Addresses.GameServer + "/vqserver/krn/api/";

    public static string AssetURL => sASSET_URL + "/Android/";

    public static string AssetCommonURL => sASSET_URL + "Common/";

    public static string GetCurrentBaseURL() => sBASE_URL;

    public static EPlatformKind GetPlatformKind() => App.Device switch
    {
        DeviceKind.Android => EPlatformKind.eANDROID,
        DeviceKind.IOS => EPlatformKind.eIOS,
        DeviceKind.Desktop when OperatingSystem.IsWindows() => EPlatformKind.eWINDOWS,
        _ => EPlatformKind.eUNKNOWN,
    };

    public static string GetRealtimeHashKey(ERealtimeHashKey key) => sREALTIME_HASHKEY[(int)key];

    // Asked for each member in every frame, so each member's key is made once.
    static readonly ConcurrentDictionary<int, string> RoomIndexHashKeys = [];

    public static string GetRoomIndexHashKey(int playerId) =>
        RoomIndexHashKeys.GetOrAdd(playerId, static id => GetRealtimeHashKey(ERealtimeHashKey.eRoomIndex) + id);

    public static ENavMeshArea GetNavMeshArea(int mask) =>
        BitOperations.IsPow2((uint)mask) ? (ENavMeshArea)BitOperations.TrailingZeroCount(mask) : ENavMeshArea.AllAreas;

    public static bool IsiPhoneX() => false;

    public static bool IsUnsupportedDevice() => false;

    public static bool IsAllAssetDL() => true;
}
