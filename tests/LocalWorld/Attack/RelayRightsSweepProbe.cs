using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A member that is neither master nor owner asks the relay for what is the master's, the owner's or nobody's, and the master makes
/// objects past the room's bound and under one id; each answer is printed with what the other member heard of it.
/// </summary>
public sealed class RelayRightsSweepProbe : WorldTest
{
    const string Template = RealtimeView_MultiPlay.TemplatePath;

    static string Said(List<INotice> notices) => notices.Count == 0 ? "nothing"
        : string.Join(", ", notices.Select(notice => notice is Refused refused ? $"Refused({refused.Reason[..Math.Min(60, refused.Reason.Length)]})" : notice.GetType().Name));

    [Fact(Explicit = true)]
    public void AMemberAsksForWhatIsNotItsOwn()
    {
        var master = Play(Save.Late, "master");
        var member = Play(Save.Late, "member");
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var masterSocket = RelaySocket(master);
        var joined = Relay(masterSocket, [new Hello("1"), new JoinRoom("probe-room", master.Profile, options)]);
        Probes.Note($"relay rights: master joins: {Said(joined)}");
        var memberSocket = RelaySocket(member);
        var memberJoined = Relay(memberSocket, [new Hello("1"), new JoinRoom("probe-room", member.Profile, options)]);
        var memberActor = memberJoined.OfType<RoomJoined>().Single().Actor;
        Probes.Note($"relay rights: member joins as actor {memberActor}: {Said(memberJoined)}");
        Relay(masterSocket, []);

        var tries = new (string What, IRequest Request)[]
        {
            ("a member makes an object", new CreateObject(50, Template)),
            ("a member destroys the master's object", new DestroyObject(1)),
            ("a member takes the master's role from a live master", new SetMaster(memberActor)),
            ("a member hands the role to itself by the master's actor", new SetMaster(1)),
            ("a member removes the master", new RemoveMember(master.UserId)),
            ("a member publishes a key of no table", new PublishProperties(new() { ["Probe"] = 1 })),
            ("a member publishes the area, nobody's", new PublishProperties(new() { ["AreaID"] = 7 })),
            ("a member publishes the owner", new PublishProperties(new() { ["ExqOwnerUserID"] = member.UserId })),
            ("a member publishes the friends-only flag", new PublishProperties(new() { ["ExqFriendOnly"] = 1 })),
            ("a member publishes the master's slot of itself", new PublishProperties(new() { [$"RIDX{memberActor}"] = 3 })),
            ("a member calls a receiver of no table", new SendCall(1, "Receive_Probe", [0x80], CallTarget.Others, 0)),
            ("a member calls a receiver with a name 10,000 long", new SendCall(1, new string('R', 10_000), [0x80], CallTarget.Others, 0)),
        };
        foreach (var (what, request) in tries)
        {
            var answer = Relay(memberSocket, [request]);
            var heard = Relay(masterSocket, []);
            Probes.Note($"relay rights: {what}: member hears {Said(answer)}; master hears {Said(heard)}");
        }

        // The master's own bound on objects, and one id made twice.
        var made = Relay(masterSocket, [.. Enumerable.Range(1, 20).Select(id => (IRequest)new CreateObject(100 + id, Template))]);
        var twice = Relay(masterSocket, [new CreateObject(7, Template), new CreateObject(7, Template)]);
        var memberHeard = Relay(memberSocket, []);
        Probes.Note($"relay rights: master makes 20 objects then id 7 twice: master hears {made.OfType<Refused>().Count()} + {twice.OfType<Refused>().Count()} refusals; "
            + $"member hears {memberHeard.OfType<ObjectCreated>().Count()} objects made, {memberHeard.OfType<ObjectCreated>().Count(made => made.Id == 7)} of id 7");
    }
}
