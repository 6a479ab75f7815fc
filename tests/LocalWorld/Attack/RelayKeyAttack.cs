using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The relay takes a change of a room's key only from the member that the table names for it, and a key that the table does not name
/// from nobody. Publishes keys just beside the table's (a slot key of no actor, the table's keys in another case or with a space) as the
/// master and as a member, and prints which the relay took and what the other member was told.
/// </summary>
public sealed class RelayKeyAttack : WorldTest
{
    static readonly string Slot = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomIndex);
    static readonly string Owner = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
    static readonly string Comment = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);

    [Fact(Explicit = true)]
    public void KeysBesideTheTable()
    {
        var (master, member) = (Play(Save.Late, "master"), Play(Save.Late, "member"));
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var (a, b) = (RelaySocket(master), RelaySocket(member));
        var joined = Relay(a, [new Hello("1"), new JoinRoom("probe65q", "", options)]).OfType<RoomJoined>().Single();
        Relay(b, [new Hello("1"), new JoinRoom("probe65q", "", options)]);
        Relay(a, []);
        Attack65qLog.Line($"RelayKeyAttack master actor {joined.Actor}, master {joined.Master}");

        var tries = new (string Who, string Key, object Value)[]
        {
            ("master", Slot + joined.Actor, 1), ("master", Slot + "99", 2), ("master", Slot + "abc", "free text of the master's: 幹你娘"),
            ("master", Slot, 3), ("master", Slot + joined.Actor + " ", 4), ("master", Slot + "-1", new string('字', 8000)),
            ("member", Slot + "98", 5), ("member", Owner.ToLowerInvariant(), member.UserId.ToString()), ("member", Comment + " ", "hi"),
            ("master", Owner.ToUpperInvariant(), master.UserId.ToString()), ("master", "Sneak", "1"), ("master", Comment, "hello"),
        };
        var taken = new List<string>();
        foreach (var (who, key, value) in tries)
        {
            var (sender, other) = who == "master" ? (a, b) : (b, a);
            var answer = Relay(sender, [new PublishProperties(new() { [key] = value })]);
            var told = Relay(other, []).OfType<PropertiesChanged>().SelectMany(change => change.Properties.Keys).ToList();
            var refused = answer.OfType<Refused>().FirstOrDefault()?.Reason;
            Attack65qLog.Line($"RelayKeyAttack {who} publishes \"{key}\" ({(value is string text ? text.Length + " characters" : value)}): "
                + $"{(refused == null ? "TAKEN" : "refused: " + refused)}; the other member told of [{string.Join(", ", told.Select(k => $"\"{k}\""))}]");
            if (refused == null && told.Contains(key)) taken.Add($"{who}:\"{key}\"");
        }
        Attack65qLog.Line($"RelayKeyAttack taken and passed on: {string.Join(" ", taken)}");
    }
}
