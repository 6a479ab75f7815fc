using System.Net;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    enum SystemLine { Joined = 0, Left = 1, BecameOwner = 7, Ready = 8, QuestOrdered = 9 }

    public static List<MultiPlay_ChatData> ChatList => m_chatList;

    /// <summary>The line comes back through the server, so that everybody has the lines in one order.</summary>
    public static void Send_ChatData(eChatType type, string text, int situation = 0) =>
        Call(nameof(Func_ChatData), CallTarget.AllViaServer, new RpcChatData
        {
            playerId = PlayerID,
            type = (int)type,
            text = WebUtility.UrlEncode(text),
            situation = situation,
            userId = LocalUserID,
        });

    /// <summary>
    /// The most 16-bit units that a banner holds: the longest that the game shows, a player's name, of the longest a name holds, between
    /// its colour's tags and the line about it.
    /// </summary>
    public static readonly int LongestBanner = string.Format(FreeAlchemyBanner, new string('x', WordRules.LongestName)).Length;

    /// <summary>
    /// Whether a room's comment is one that the game makes: no longer than the player can type it, and past the word check. The relay holds
    /// the room's comment and the owner's call that carries it to this, and reads no word of a longer one.
    /// </summary>
    public static bool IsFitRoomComment(string comment) =>
        comment.Length <= 2 * ExqRoomCreateRoomWindow.CommentLimit && comment.EnumerateRunes().Count() <= ExqRoomCreateRoomWindow.CommentLimit
        && WordRules.IsFit(comment);

    /// <summary>The banner that tells the other members that a player's character has set to free alchemy.</summary>
    const string FreeAlchemyBanner = "[FFFFFF]{0}[-]開始自由鍊金啦♪";

    /// <summary>Shows a banner to the other members.</summary>
    public static void Send_InformationMessage(string msg) =>
        Call(nameof(Receive_InformationMessage), CallTarget.Others, new RpcInformationMessage { msg = WebUtility.UrlEncode(msg) });

    static void SendSystemLine(SystemLine line, string subject) =>
        Send_ChatData(eChatType.System, string.Format(Game_UI_Chat_Manager.GetSystemMessage((int)line), subject));

    /// <summary>
    /// Whether the text that a call carries for the other members to read passes the word check, as the world checks it before the
    /// client sends it: a chat line, a banner. A payload that cannot be read carries no text, and its receiver drops it.
    /// </summary>
    public static bool IsFitCall(string name, byte[] payload) => !CallTexts.TryGetValue(name, out var isFit) || isFit(payload);

    /// <summary>Whether a call of the name carries a text that the other members read, which <see cref="IsFitCall"/> checks.</summary>
    public static bool CarriesText(string name) => CallTexts.ContainsKey(name);

    /// <summary>
    /// Every call whose payload carries a text that the other members read, with its check: a chat line, a banner, the extra-quest room's
    /// comment that the owner's settings carry, which the receivers write into their copy of the room's comment. A call that is not named
    /// here carries no player's text.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], bool>> CallTexts = new()
    {
        [nameof(Func_ChatData)] = payload => TextOf<RpcChatData>(payload, line => line.text, isEncoded: true) is not { } line || WordRules.IsFitChatLine(line),
        [nameof(Receive_InformationMessage)] = payload =>
            TextOf<RpcInformationMessage>(payload, banner => banner.msg, isEncoded: true) is not { } text || text.Length <= LongestBanner && WordRules.IsFit(text),
        [nameof(Receive_ExqRoomInfo)] = payload => TextOf<RpcExqRoomInfo>(payload, info => info.roomComment, isEncoded: false) is not { } comment
            || IsFitRoomComment(comment),
    };

    /// <param name="isEncoded">Whether the text is sent URL-encoded, as the chat's lines and banners are, and read decoded.</param>
    static string? TextOf<T>(byte[] payload, Func<T, string?> text, bool isEncoded) where T : class
    {
        try
        {
            return WireCodec.Decode<T>(payload) is { } message ? (isEncoded ? WebUtility.UrlDecode(text(message) ?? "") : text(message) ?? "") : null;
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    [RoomCall]
    static void Func_ChatData(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcChatData? message) || !IsFrom(sender, message.playerId)) return;
        // A member who names another's user id would speak past that member's mute.
        if (m_charaList.TryGetValue(message.playerId, out var member) && member.UserID != message.userId) return;

        // The world checked the line that the sender sent; a client that skipped the world is not heard either.
        var text = WebUtility.UrlDecode(message.text ?? "");
        if (!WordRules.IsFitChatLine(text)) return;

        var line = new MultiPlay_ChatData(message.playerId, message.userId, message.type, text, message.situation);
        m_chatList.Add(line);
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null && chat.IsActive()) chat.AddLog(line);
    }

    [RoomCall]
    static void Receive_InformationMessage(byte[] msgpack)
    {
        if (Read(msgpack, out RpcInformationMessage? message) && WebUtility.UrlDecode(message.msg ?? "") is var text && WordRules.IsFit(text))
            InformationManager.Instance.Init(text, 0);
    }
}
