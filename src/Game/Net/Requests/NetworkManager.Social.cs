/*
 * Sends the requests for friends, profiles, chat and the salon. Friend actions that change a
 * relationship come as two overloads: one takes a single ID and wraps it in an array, the other
 * takes the array and sends it. A change to such a request therefore belongs in the array
 * overload, where both paths meet. Chat is the one place that picks its request type from the
 * current game state.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void FriendList(MsgPackResponse<FriendInfoResponse>? callback) => Send(new APIComFriendInfo(), callback);

    public static void FriendSearch(long targetID, MsgPackResponse<FriendSearchResponse>? callback) =>
        Send(new APIComFriendSearch { ID = targetID }, callback);

    /// <summary>
    /// Wraps the ID in a one-element array, so 42 becomes [42], and the array overload does the
    /// sending.
    /// </summary>
    public static void FriendRequest(long targetID, Response? callback) => FriendRequest([targetID], callback);

    /// <summary>
    /// An empty array is not filtered out, so it still results in a request with no targets.
    /// </summary>
    public static void FriendRequest(long[] targets, Response? callback) => Send(new APIComFriendApply { Target = targets }, callback);

    public static void FriendAccept(long targetID, Response? callback) => FriendAccept([targetID], callback);

    public static void FriendAccept(long[] targets, Response? callback) => Send(new APIComFriendAccept { Target = targets }, callback);

    public static void FriendDelete(long targetID, Response? callback) => FriendDelete([targetID], callback);

    public static void FriendDelete(long[] targets, Response? callback) => Send(new APIComFriendDelete { Target = targets }, callback);

    /// <summary>
    /// Muting goes through the ignore requests: this pair adds to that list and FriendMuteCancel
    /// deletes from it.
    /// </summary>
    public static void FriendMute(long targetID, Response? callback) => FriendMute([targetID], callback);

    public static void FriendMute(long[] targets, Response? callback) => Send(new APIComFriendIgnoreAdd { Target = targets }, callback);

    public static void FriendMuteCancel(long targetID, Response? callback) => FriendMuteCancel([targetID], callback);

    public static void FriendMuteCancel(long[] targets, Response? callback) =>
        Send(new APIComFriendIgnoreDelete { Target = targets }, callback);

    public static void FriendProfile(long target, MsgPackResponse<FriendProfileResponse>? callback) =>
        Send(new APIComFriendProfile { ID = target }, callback);

    /// <summary>
    /// Shares its response type with FriendProfile, so one handler can serve both, though the
    /// request types differ.
    /// </summary>
    public static void OtherProfile(long target, MsgPackResponse<FriendProfileResponse>? callback) =>
        Send(new APIComOtherProfile { ID = target }, callback);

    public static void GetMyProfile(MsgPackResponse<ProfileInfoResponse>? callback) => Send(new APIComProfileInfo(), callback);

    /// <summary>
    /// The degree object becomes the request's whole Request value, instead of being copied field
    /// by field.
    /// </summary>
    public static void SetProfileTitle(DegreeInfo degree, Response? callback) =>
        Send(new APIComProfileTitle { Request = degree }, callback);

    public static void SetProfileComment(string comment, Response? callback) =>
        Send(new APIComProfileComment { Comment = comment }, callback);

    public static void SendChat(string message, Response? callback)
    {
        // Both conditions must hold for lobby chat: in extra quest mode but out in the field, the
        // result is false and APIComChatMessage is used.
        var inLobby = IsExtraQuestMode && !System_MenuManager.IsField();
        // With var there is no target type, so this compiles because one of the two request types
        // converts to the other; keep that relation if either changes.
        var api = inLobby ? new APIComChatLobby() : new APIComChatMessage();
        api.MSG = message;
        Send(api, callback);
    }

    public static void SalonInfo(MsgPackResponse<SalonInfoResponse>? callback) => Send(new APIHomeSalonInfo(), callback);

    public static void SalonChoose(int characterID, AppearanceInfo appearance, MsgPackResponse<SalonChooseResponse>? callback) =>
        Send(new APIHomeSalonChoose { CharacterID = characterID, Appearance = appearance }, callback);
}
