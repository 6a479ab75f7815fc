using System.Net;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    enum SystemLine { Joined = 0, Left = 1, EnteredDungeon = 6, BecameOwner = 7, Ready = 8, QuestOrdered = 9 }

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
    /// The most 16-bit units that a banner holds: the longest that the game shows, a player's name, of the longest a name holds and every
    /// letter of it a bracket that the banner keeps as a letter, between its colour's tags and the line about it.
    /// </summary>
    public static readonly int LongestBanner = FreeAlchemyBannerOf(new string('[', WordRules.LongestName)).Length;

    /// <summary>
    /// Whether a room's comment is one that the game makes: no longer than the player can type it, and past the word check. The relay holds
    /// the room's comment and the owner's call that carries it to this, and reads no word of a longer one.
    /// </summary>
    public static bool IsFitRoomComment(string comment) =>
        comment.Length <= 2 * ExqRoomCreateRoomWindow.CommentLimit && comment.EnumerateRunes().Count() <= ExqRoomCreateRoomWindow.CommentLimit
        && WordRules.IsFit(comment);

    /// <summary>The banner that tells the other members that a player's character has set to free alchemy.</summary>
    const string FreeAlchemyBanner = "[FFFFFF]{0}[-]開始自由鍊金啦♪";

    /// <summary>
    /// The banner that tells the other members that the named player's character has set to free alchemy: the banner's own colour, and the
    /// name within it as the player typed it.
    /// </summary>
    public static string FreeAlchemyBannerOf(string? name) => string.Format(FreeAlchemyBanner, Markup.Plain(name));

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
        // A system line is shown as the game's own, past every mute: only from the member that posts it.
        if (message.type == (int)eChatType.System && !IsFromItsSender(text, sender, member?.Name)) return;

        var line = new MultiPlay_ChatData(message.playerId, message.userId, message.type, text, message.situation);
        m_chatList.Add(line);
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null && chat.IsActive()) chat.AddLog(line);
    }

    /// <param name="name">The name of the sender's record, where this client has one.</param>
    static bool IsFromItsSender(string text, RoomPlayer sender, string? name) =>
        IsSystemLineFrom(text, name ?? sender.Name, isMaster: sender.ID == Client.MasterActor,
            isOwner: Room?.ownerUserId is var owner and not 0 && owner == sender.UserId);

    /// <summary>
    /// Whether a system line is one that its sender posts, as this client knows the room: a member's entry or departure from the master;
    /// that it has become the owner, and the quest taken on, from the owner; its entry into a dungeon and that it is ready from the member
    /// itself, by its own name; the fall of the targets from any member. The relay holds every line to the same, whole, with the names of
    /// the room's members and quest and of the world's dungeons.
    /// </summary>
    /// <param name="name">The sender's name, as its record gives it; a sender that hides itself from itself names itself as the hidden one.</param>
    public static bool IsSystemLineFrom(string text, string name, bool isMaster, bool isOwner)
    {
        if (text == ExtraQuestManager.TargetsDefeatedLine) return true;

        bool Is(SystemLine line, string? subject = null)
        {
            var (before, after) = Game_UI_Chat_Manager.GetSystemMessage((int)line).Split("{0}") is [var head, var tail] ? (head, tail) : ("", "");
            if (!text.StartsWith(before, StringComparison.Ordinal) || text.Length <= before.Length + after.Length) return false;
            var rest = text[before.Length..];
            if (subject != null && !rest.StartsWith(subject, StringComparison.Ordinal)) return false;
            if (after.Split("{1}") is [var middle, var end])
                return subject != null && rest[subject.Length..] is var place && place.StartsWith(middle, StringComparison.Ordinal)
                    && place.EndsWith(end, StringComparison.Ordinal) && place.Length > middle.Length + end.Length;
            return rest.EndsWith(after, StringComparison.Ordinal) && (subject == null || rest.Length == subject.Length + after.Length);
        }

        bool IsOwn(SystemLine line) => Is(line, name) || Is(line, MultiPlay_CharaData.HiddenName);
        return (isMaster && (Is(SystemLine.Joined) || Is(SystemLine.Left)))
            || IsOwn(SystemLine.EnteredDungeon) || IsOwn(SystemLine.Ready)
            || (isOwner && (IsOwn(SystemLine.BecameOwner) || Is(SystemLine.QuestOrdered)));
    }

    [RoomCall]
    static void Receive_InformationMessage(byte[] msgpack)
    {
        if (Read(msgpack, out RpcInformationMessage? message) && WebUtility.UrlDecode(message.msg ?? "") is var text && WordRules.IsFit(text))
            InformationManager.Instance.Init(text, 0);
    }
}
