using System.Net;
using System.Text.RegularExpressions;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    // The system lines up to the last that names a member.
    const int FirstSystemLine = 0, LastMemberLine = (int)SystemLine.Ready;

    /// <summary>
    /// The patterns of the system lines, made when the relay first checks one: a class of their own, so that a client, which touches this
    /// one's statics from its first frame in a room, neither makes them nor loads the library that reads them.
    /// </summary>
    static class SystemLinePatterns
    {
        public static readonly Regex[] All = [.. Enumerable.Range(FirstSystemLine, (int)SystemLine.QuestOrdered + 1)
            .Select(line => new Regex("^" + Regex.Escape(Game_UI_Chat_Manager.GetSystemMessage(line))
                .Replace(@"\{0}", "(?<subject>.*)", StringComparison.Ordinal).Replace(@"\{1}", ".*", StringComparison.Ordinal) + "$",
                RegexOptions.Singleline | RegexOptions.CultureInvariant))];
    }

    /// <summary>
    /// The call as the relay passes it on, by <see cref="Senders"/>: none when it is not the sender's to make (the master's, the owner's),
    /// or when a field that names the member it is about names another than the sender (but where the master may send for another, a
    /// member that holds a place in the room or has just given one up), a user other than that member's, or a master that the sender is not; a system line that
    /// is none that the game posts (<see cref="IsOwnSystemLine"/>), or a banner that is not the game's about its sender (<see cref="IsOwnBanner"/>). Of another member, any member passes on only what every client says
    /// of it by itself (<see cref="SenderRight.Hearsay"/>). A name that the payload gives its member becomes the world's name of
    /// that member. A call that the table does not name is nobody's to make: the table is the whole truth, as the keys' lists are.
    /// </summary>
    public static byte[]? OwnCall(string name, byte[] payload, CallSender sender)
    {
        if (!Senders.TryGetValue(name, out var right)) return null;

        var isOwner = sender.Owner is { } owner and not 0 && owner == sender.Player.UserId;
        if ((right.From == Sender.Master && !sender.IsMaster) || (right.From == Sender.Owner && !isOwner)) return null;
        if (name == nameof(Receive_InformationMessage)) return IsOwnBanner(payload, sender) ? payload : null;
        if (right.Payload == null || right.Fields.Values.All(says => says == Says.Another)) return payload;
        if (ReadPayload(right.Payload, payload) is not { } message) return null;

        int? actor = null;
        foreach (var path in right.Fields.Where(field => field.Value == Says.Actor).Select(field => field.Key))
        {
            if (ValueAt(message, path) is not { } value) continue;
            if (AsNumber(value) is not { } number || (actor != null && actor != number)) return null;
            actor = (int)number;
        }

        // The master passes on the record of one who has just left, too: a newcomer gets every record that is not yet done with.
        var isForMember = right.From == Sender.ItselfOrMaster && sender.IsMaster;
        var member = actor is { } about
            ? sender.PlayerAt(about) ?? (isForMember || right.Hearsay != null ? sender.FormerAt(about) : null)
            : sender.Player;
        if (member == null) return null;
        if (member.ID != sender.Player.ID && !isForMember) return right.Hearsay?.Invoke(message, member) == true ? payload : null;

        var isRewritten = false;
        foreach (var (path, says) in right.Fields)
        {
            var value = ValueAt(message, path);
            if (value == null) continue;
            switch (says)
            {
                case Says.User when AsNumber(value) != member.UserId:
                case Says.IsMaster when value is not bool claim || (claim && !sender.IsMaster):
                case Says.ActorOrNone when AsNumber(value) is not { } own || (own != 0 && own != sender.Player.ID):
                case Says.Name when value is not string:
                    return null;
                case Says.Name when sender.WorldOf(member.UserId) is { } world && (string)value != world.Name:
                    isRewritten = SetAt(message, path, world.Name);
                    break;
            }
        }

        if (message is RpcChatData { type: (int)eChatType.System } line && !IsOwnSystemLine(WebUtility.UrlDecode(line.text ?? ""), sender))
            return null;
        return isRewritten ? WireCodec.Encode(right.Payload, message) : payload;
    }

    /// <summary>
    /// A system line that the game posts: about the sender itself, by the name that the world gives it; a member's entry or departure,
    /// which only the master posts, about any member; the quest that the room took on; or the fall of the extra quest's targets.
    /// </summary>
    static bool IsOwnSystemLine(string text, CallSender sender)
    {
        if (text == ExtraQuestManager.TargetsDefeatedLine) return true;

        var patterns = SystemLinePatterns.All;
        for (var line = FirstSystemLine; line < patterns.Length; line++)
        {
            if (patterns[line].Match(text) is not { Success: true } match) continue;
            if (line > LastMemberLine) return true;
            if (line is (int)SystemLine.Joined or (int)SystemLine.Left)
            {
                if (sender.IsMaster) return true;
                continue;
            }

            if (sender.WorldOf(sender.Player.UserId) is not { } world || match.Groups["subject"].Value == world.Name) return true;
        }

        return false;
    }

    /// <summary>
    /// A banner that the game shows: that the sender's character has set to free alchemy, by the name that the world gives the sender. A
    /// banner is shown as the game's own, with no sender beside it, so a member says nothing else in one: neither what another member did
    /// nor a notice of its own making.
    /// </summary>
    static bool IsOwnBanner(byte[] payload, CallSender sender) =>
        ReadPayload(typeof(RpcInformationMessage), payload) is RpcInformationMessage { msg: { } msg }
        && WebUtility.UrlDecode(msg) == FreeAlchemyBannerOf(sender.WorldOf(sender.Player.UserId)?.Name ?? sender.Player.Name);

    static bool SetAt(object message, string path, string value)
    {
        var slash = path.IndexOf('/');
        if (slash < 0) message.GetType().GetField(path)!.SetValue(message, value);
        else if (message.GetType().GetField(path[..slash])!.GetValue(message) is IDictionary<string, object> map) map[path[(slash + 1)..]] = value;
        return true;
    }
}
