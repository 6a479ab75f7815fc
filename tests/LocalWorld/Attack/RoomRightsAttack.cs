using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a member that is neither the owner nor the master of an extra quest's room, and a stranger outside it, try what the
/// room's rules keep for others: the owner's and the master's keys and calls, a key that no row names, another's entry in the retire list,
/// the master role, the room's objects, a kick, a call that names another member, a call the table does not name, another's place, a room
/// named after another player. Each line says whether the relay refused it and what the owner saw of it.
/// </summary>
public sealed class RoomRightsAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);

    [Fact(Explicit = true)]
    public void A_member_and_a_stranger_try_what_the_rules_keep_for_others()
    {
        var (owner, member, stranger) = (Play(Save.Early, "owner"), Play(Save.Early, "member"), Play(Save.Early, "stranger"));
        var (own, theirs, outside) = (RelaySocket(owner), RelaySocket(member), RelaySocket(stranger));
        var id = owner.UserId.ToString(CultureInfo.InvariantCulture);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 60_000,
            Properties = new()
            {
                [Key(ERealtimeHashKey.eExqOwnerUserID)] = id, [Key(ERealtimeHashKey.eQuestID)] = "700001001",
                [Key(ERealtimeHashKey.eExqRetireUserIDList)] = "", [Key(ERealtimeHashKey.eExqNGUserIDList)] = "",
                [Key(ERealtimeHashKey.eUserIDList)] = id,
            },
        };
        var made = Relay(own, [new Hello("1"), new JoinRoom("rights", owner.Profile, options), new CreateObject(1, "hub")]).OfType<RoomJoined>().Single();
        var joined = Relay(theirs, [new Hello("1"), new JoinRoom("rights", member.Profile, options)]).OfType<RoomJoined>().Single();
        Relay(outside, [new Hello("1")]);
        Relay(own, []);

        byte[] Chat(int actor, long user, string text) => WireCodec.Encode(new RpcChatData
            { playerId = actor, type = (int)eChatType.Phrase, text = WebUtility.UrlEncode(text), userId = user });

        var tries = new (string What, IRequest Request)[]
        {
            ("names itself the owner", new PublishProperties(new() { [Key(ERealtimeHashKey.eExqOwnerUserID)] = member.UserId.ToString(CultureInfo.InvariantCulture) })),
            ("sets the owner's quest", new PublishProperties(new() { [Key(ERealtimeHashKey.eQuestID)] = "700001002" })),
            ("shuts the owner out", new PublishProperties(new() { [Key(ERealtimeHashKey.eExqNGUserIDList)] = id })),
            ("retires the owner", new PublishProperties(new() { [Key(ERealtimeHashKey.eExqRetireUserIDList)] = id })),
            ("retires the owner in a list led by itself", new PublishProperties(new() { [Key(ERealtimeHashKey.eExqRetireUserIDList)] = $"{member.UserId},{id}" })),
            ("makes the room friends-only", new PublishProperties(new() { [Key(ERealtimeHashKey.eExqFriendOnly)] = "1" })),
            ("writes a key that no row names", new PublishProperties(new() { ["Evil"] = "1" })),
            ("takes the master role", new SetMaster(joined.Actor)),
            ("makes a room object", new CreateObject(77, "hub")),
            ("destroys the room object", new DestroyObject(1)),
            ("kicks the owner", new RemoveMember(owner.UserId)),
            ("calls a kind that the table does not name", new SendCall(1, "Receive_NoSuchThing", [1], CallTarget.Others, 0)),
            ("speaks as the owner", new SendCall(1, "Func_ChatData", Chat(made.Actor, owner.UserId, "hello"), CallTarget.AllViaServer, 0)),
            ("speaks a forbidden word", new SendCall(1, "Func_ChatData", Chat(joined.Actor, member.UserId, "笨蛋"), CallTarget.AllViaServer, 0)),
            ("speaks a look-alike of one (s十upid)", new SendCall(1, "Func_ChatData", Chat(joined.Actor, member.UserId, "s十upid"), CallTarget.AllViaServer, 0)),
        };
        var lines = new List<string>();
        foreach (var (what, request) in tries)
        {
            var answer = Relay(theirs, [request]);
            var seen = Relay(own, []);
            var refused = answer.OfType<Refused>().FirstOrDefault()?.Reason;
            var changed = seen.Where(notice => notice is PropertiesChanged or MasterSwitched or ObjectCreated or ObjectDestroyed or RoomLeft or CallMade)
                .Select(notice => notice switch
                {
                    PropertiesChanged changes => "properties " + string.Join(",", changes.Properties.Select(pair => $"{pair.Key}={pair.Value}")),
                    CallMade call => $"call {call.Name}",
                    _ => notice.GetType().Name,
                }).ToList();
            lines.Add($"{what}: {(refused == null ? "not refused" : "refused")}; the owner saw {(changed.Count == 0 ? "nothing" : string.Join("; ", changed))}");
        }

        var rejoin = Relay(outside, [new RejoinRoom("rights", made.Actor)]);
        lines.Add($"stranger rejoins the owner's place: {string.Join(",", rejoin.Select(notice => notice is RoomRefused refusal ? refusal.Reason.ToString() : notice.GetType().Name))}");
        var squat = Relay(outside, [new JoinRoom($"TQM_MASTER_A1_P{owner.UserId}_M1", stranger.Profile, options)]);
        lines.Add($"stranger makes a room named after the owner: {string.Join(",", squat.Select(notice => notice is RoomRefused refusal ? refusal.Reason.ToString() : notice.GetType().Name))}");
        Write("room rights: " + string.Join(" | ", lines));
    }
}
