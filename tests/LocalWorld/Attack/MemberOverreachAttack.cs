using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a member of an owner's room who is neither master nor owner tries what only they may, and keys and calls that
/// the table does not name under near spellings of those it does; the owner writes texts that a lobby lists. What does the relay take?
/// </summary>
public sealed class MemberOverreachAttack : WorldTest
{
    static string Say(List<INotice> notices) => string.Join(", ", notices.Select(notice => notice switch
    {
        Refused refused => $"Refused({refused.Reason})",
        PropertiesChanged changed => "PropertiesChanged{" + string.Join(";", changed.Properties.Select(p => $"{p.Key}={p.Value}")) + "}",
        RoomsListed listed => "RoomsListed[" + string.Join(" / ", listed.Rooms.Select(room =>
            room.Name + "{" + string.Join(";", room.Properties.Select(p => $"{p.Key}={p.Value}")) + "}")) + "]",
        _ => notice.GetType().Name,
    }));

    [Fact(Explicit = true)]
    public void A_member_overreaches_and_an_owner_lists_words()
    {
        var owner = Play(Save.Late, "owner");
        var member = Play(Save.Late, "member");
        var looker = Play(Save.Late, "looker");
        var lines = new List<string>();

        var ownerSocket = RelaySocket(owner);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = ["RoomComment", "ExqOwnerUserID"],
            Properties = new() { ["ExqOwnerUserID"] = owner.UserId.ToString(), ["RoomComment"] = "hello" },
        };
        var made = Relay(ownerSocket, [new Hello("1"), new JoinRoom("probe", owner.Profile, options)]);
        var ownerActor = made.OfType<RoomJoined>().Single().Actor;
        lines.Add("owner made: " + Say(made));

        var memberSocket = RelaySocket(member);
        var joined = Relay(memberSocket, [new Hello("1"), new JoinRoom("probe", member.Profile, null)]);
        var memberActor = joined.OfType<RoomJoined>().Single().Actor;
        lines.Add($"member joined as {memberActor}, owner {ownerActor}: " + Say(joined));

        void Try(string what, WebSocket socket, IRequest request) => lines.Add($"{what}: {Say(Relay(socket, [request]))}");
        Try("member SetMaster(itself)", memberSocket, new SetMaster(memberActor));
        Try("member owner key to itself", memberSocket, new PublishProperties(new() { ["ExqOwnerUserID"] = member.UserId.ToString() }));
        Try("member lowercase owner key", memberSocket, new PublishProperties(new() { ["exqowneruserid"] = member.UserId.ToString() }));
        Try("member owner key + space", memberSocket, new PublishProperties(new() { ["ExqOwnerUserID "] = member.UserId.ToString() }));
        Try("member owner key, Cyrillic е", memberSocket, new PublishProperties(new() { ["ExqOwnerUsеrID"] = member.UserId.ToString() }));
        Try("member owner key + zero-width", memberSocket, new PublishProperties(new() { ["ExqOwnerUserID\u200b"] = member.UserId.ToString() }));
        Try("member RoomComment", memberSocket, new PublishProperties(new() { ["RoomComment"] = "mine now" }));
        Try("member ban list with the owner", memberSocket, new PublishProperties(new() { ["ExqNGUserIDList"] = owner.UserId + "," }));
        Try("member retire list with the owner", memberSocket, new PublishProperties(new() { ["ExqRetireUserIDList"] = owner.UserId + "," }));
        Try("member RemoveMember(owner)", memberSocket, new RemoveMember(owner.UserId));
        Try("member CreateObject", memberSocket, new CreateObject(77, "probe"));
        Try("member DestroyObject(0)", memberSocket, new DestroyObject(0));
        Try("member unnamed call", memberSocket, new SendCall(0, "Receive_Nothing", [], CallTarget.Others, memberActor));
        Try("member call, name lowercased", memberSocket, new SendCall(0, "receive_living", [], CallTarget.Others, memberActor));
        Try("member call, name + space", memberSocket, new SendCall(0, "Receive_Living ", [], CallTarget.Others, memberActor));
        Try("member call as the owner's actor", memberSocket, new SendCall(0, "Receive_Living", [], CallTarget.Others, ownerActor));

        Try("owner RoomComment 笨X蛋", ownerSocket, new PublishProperties(new() { ["RoomComment"] = "笨X蛋" }));
        Try("owner RoomComment 笨🥚", ownerSocket, new PublishProperties(new() { ["RoomComment"] = "笨🥚" }));
        Try("owner RoomComment 笨蛋", ownerSocket, new PublishProperties(new() { ["RoomComment"] = "笨蛋" }));

        var lookerSocket = RelaySocket(looker);
        var named = Relay(lookerSocket, [new Hello("1"), new JoinRoom("笨蛋的房間", looker.Profile, new RoomOptions { MaxPlayers = 4 })]);
        lines.Add("looker makes a room named 笨蛋的房間: " + Say(named));
        Relay(lookerSocket, [new LeaveRoom()]);
        var named2 = Relay(lookerSocket, [new JoinRoom("stupid", looker.Profile, new RoomOptions { MaxPlayers = 4 })]);
        lines.Add("looker makes a room named stupid: " + Say(named2));
        var third = Play(Save.Late, "third");
        var thirdSocket = RelaySocket(third);
        var listing = Relay(thirdSocket, [new Hello("1"), new JoinLobby()]);
        Thread.Sleep(600);
        listing.AddRange(Relay(thirdSocket, [new JoinLobby()]));
        lines.Add("a third player's lobby: " + Say(listing));

        var report = "overreach:\n  " + string.Join("\n  ", lines) + "\n";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), report);
    }
}
