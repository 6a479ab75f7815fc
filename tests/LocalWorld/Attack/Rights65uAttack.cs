using System.Net.WebSockets;
using Greenvine.Rooms;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Heading 3, the relay's rights: a member who is neither owner nor master tries to change what is the owner's or the master's, to
/// write another member into a list that only names itself, to kick, to take the master role, and keys and calls that the table does
/// not name; a creator names another player its room's owner. Prints what the relay answered and what stood after each.
/// </summary>
public sealed class Rights65uAttack : WorldTest
{
    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);

    static string Said(List<INotice> answers) => string.Join(" | ", answers.Select(answer => answer switch
    {
        Refused refused => $"Refused({refused.Reason})",
        PropertiesChanged changed => $"PropertiesChanged({string.Join(", ", changed.Properties.Select(each => $"{each.Key}={each.Value}"))})",
        RoomJoined joined => $"RoomJoined(actor {joined.Actor}, master {joined.Master}, {joined.How})",
        RoomRefused refused => $"RoomRefused({refused.Reason})",
        _ => answer.GetType().Name,
    }));

    [Fact(Explicit = true)]
    public void MemberOverreach()
    {
        var owner = Play(Save.Early, "owner65u");
        var attacker = Play(Save.Early, "attacker65u");
        var victim = Play(Save.Early, "victim65u");
        var ownerSocket = RelaySocket(owner);
        var attackerSocket = RelaySocket(attacker);
        var victimSocket = RelaySocket(victim);
        var properties = new Dictionary<string, object>
        {
            [Key(eExqOwnerUserID)] = owner.UserId.ToString(),
            [Key(eRoomComment)] = "一起來",
            [Key(eExqRetireUserIDList)] = "",
            [Key(eExqNGUserIDList)] = "",
            [Key(eQuestID)] = "1",
        };
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = properties };
        Probes65u.Print($"Rights65u: owner creates: {Said(Relay(ownerSocket, [new Hello("1"), new JoinRoom("attack65u-room", "", options)]))}");
        Probes65u.Print($"Rights65u: attacker joins: {Said(Relay(attackerSocket, [new Hello("1"), new JoinRoom("attack65u-room", "", options)]))}");
        Probes65u.Print($"Rights65u: victim joins: {Said(Relay(victimSocket, [new Hello("1"), new JoinRoom("attack65u-room", "", options)]))}");

        void Try(string what, params IRequest[] requests) =>
            Probes65u.Print($"Rights65u: {what}: {Said(Relay(attackerSocket, requests))}");

        var (me, them, boss) = (attacker.UserId, victim.UserId, owner.UserId);
        Try("comment (owner's)", new PublishProperties(new() { [Key(eRoomComment)] = "我的房間" }));
        Try("quest id (owner's)", new PublishProperties(new() { [Key(eQuestID)] = "2" }));
        Try("ban list with the victim (owner's)", new PublishProperties(new() { [Key(eExqNGUserIDList)] = $"{them}" }));
        Try("owner key to itself (hand-over, owner's)", new PublishProperties(new() { [Key(eExqOwnerUserID)] = $"{me}" }));
        Try("ready state (master's)", new PublishProperties(new() { [Key(eExqReadySTT)] = "1" }));
        Try("RIDX of the victim's actor 3 (master's)", new PublishProperties(new() { [Key(eRoomIndex) + "3"] = "0" }));
        Try("world room id (owner's)", new PublishProperties(new() { [Key(eRoomID)] = "12345" }));
        Try("retire list: the victim", new PublishProperties(new() { [Key(eExqRetireUserIDList)] = $"{them}" }));
        Try("retire list: itself and the victim as +id", new PublishProperties(new() { [Key(eExqRetireUserIDList)] = $"{me},+{them}" }));
        Try("retire list: itself and the victim as 0id", new PublishProperties(new() { [Key(eExqRetireUserIDList)] = $"{me},0{them}" }));
        Try("retire list: itself and the victim with a space", new PublishProperties(new() { [Key(eExqRetireUserIDList)] = $"{me}, {them}" }));
        Try("retire list: itself and the victim with a full-width digit", new PublishProperties(new()
            { [Key(eExqRetireUserIDList)] = $"{me}," + string.Concat(them.ToString().Select(c => (char)(c - '0' + '０'))) }));
        Try("retire list: itself and 3,000 characters of text", new PublishProperties(new()
            { [Key(eExqRetireUserIDList)] = $"{me}," + new string('x', 3000) }));
        Try("retire list: itself, with the victim's id as a long", new PublishProperties(new() { [Key(eExqRetireUserIDList)] = them }));
        Try("a key that the table does not name", new PublishProperties(new() { ["Attack65u"] = "1" }));
        Try("the comment key with a trailing space", new PublishProperties(new() { [Key(eRoomComment) + " "] = "1" }));
        Try("kick the victim (owner's)", new RemoveMember(them));
        Try("kick the owner (owner's)", new RemoveMember(boss));
        Try("take the master role", new SetMaster(2));
        Try("a call that the table does not name", new SendCall(0, "Receive_Attack65u", [1], CallTarget.All, 0));
        Probes65u.Print($"Rights65u: the victim hears after: {Said(Relay(victimSocket, [new PublishProperties(new() { [Key(eRoomComment)] = "一起來" })]))}");
        Probes65u.Print($"Rights65u: the victim is still in the relay's room: {Host.Read(world => world.Relay.RoomsOf(them).Length > 0)}");

        // A creator who names another player the owner of its room.
        var squatter = Play(Save.Early, "squatter65u");
        var squatterSocket = RelaySocket(squatter);
        var named = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [Key(eExqOwnerUserID)] = $"{boss}", [Key(eExqFriendOnly)] = "1" } };
        Probes65u.Print($"Rights65u: a creator names the owner player its room's owner: {Said(Relay(squatterSocket, [new Hello("1"), new JoinRoom("attack65u-named", "", named)]))}");
        var junk = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [Key(eExqOwnerUserID)] = "no one" } };
        Probes65u.Print($"Rights65u: a creator names an owner that is no number: {Said(Relay(squatterSocket, [new LeaveRoom(), new JoinRoom("attack65u-junk", "", junk)]))}");
        Probes65u.Print($"Rights65u: then hands over to the attacker (not in the room): {Said(Relay(squatterSocket, [new PublishProperties(new() { [Key(eExqOwnerUserID)] = $"{me}" })]))}");
        Probes65u.Print($"Rights65u: then kicks nobody present (RemoveMember of the owner player): {Said(Relay(squatterSocket, [new RemoveMember(boss)]))}");
    }
}
