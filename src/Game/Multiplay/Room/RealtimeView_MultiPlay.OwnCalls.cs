using System.Globalization;
using System.Net;
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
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
    /// A system line that the game posts, whole, from the member that posts it: a member's entry or departure, from the master alone, by
    /// the name of a member of the room (or of one who has just left it); its own entry into a dungeon, by its own name and a dungeon's
    /// area as the world's content names it; that it is ready, by its own name; that it has become the owner, and the quest that the room
    /// has taken on, by the quest's name, from the room's owner alone; or the fall of the extra quest's targets. A name is the one that the
    /// world gives the member, or the hidden one's that the poster shows for a member that it hides. Any other text, a made-up name or quest in such a line, or anything written after it, is none.
    /// </summary>
    static bool IsOwnSystemLine(string text, CallSender sender) => text == ExtraQuestManager.TargetsDefeatedLine || SystemLinesOf(sender).Contains(text);

    /// <summary>Every system line that the sender may post in its room as it stands.</summary>
    static IEnumerable<string> SystemLinesOf(CallSender sender)
    {
        // A member that the poster hides (or has not yet heard of as a friend or not) it names as the hidden one.
        string[] own = [NameOf(sender, sender.Player), MultiPlay_CharaData.HiddenName];
        if (sender.IsMaster)
        {
            foreach (var name in sender.Members.Select(member => NameOf(sender, member)).Append(MultiPlay_CharaData.HiddenName))
            {
                yield return Line(SystemLine.Joined, name);
                yield return Line(SystemLine.Left, name);
            }
        }

        foreach (var name in own)
        {
            foreach (var area in sender.ContentNames(RoomProperties.DungeonNames).Values) yield return Line(SystemLine.EnteredDungeon, name, area);
            yield return Line(SystemLine.Ready, name);
        }

        if (sender.Owner is not { } owner || owner == 0 || owner != sender.Player.UserId) yield break;

        foreach (var name in own) yield return Line(SystemLine.BecameOwner, name);
        var quest = sender.PropertyOf(GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eQuestID));
        if (int.TryParse(Convert.ToString(quest, CultureInfo.InvariantCulture), NumberStyles.None, CultureInfo.InvariantCulture, out var questId)
            && sender.ContentNames(RoomProperties.QuestNames).TryGetValue(questId, out var questName))
            yield return Line(SystemLine.QuestOrdered, questName);
    }

    static string NameOf(CallSender sender, RoomPlayer player) => sender.WorldOf(player.UserId)?.Name ?? player.Name;

    static string Line(SystemLine line, string subject, string other = "") =>
        string.Format(CultureInfo.InvariantCulture, Game_UI_Chat_Manager.GetSystemMessage((int)line), subject, other);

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
