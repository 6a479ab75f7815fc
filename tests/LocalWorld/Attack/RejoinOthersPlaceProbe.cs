using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A member drops, keeping its place for the room's time-to-live; a stranger, and a member that the owner kicked, ask to rejoin that place
/// by its actor number, and the kicked one its own.
/// </summary>
public sealed class RejoinOthersPlaceProbe : WorldTest
{
    static string Said(List<INotice> notices) =>
        string.Join(",", notices.Select(notice => notice switch
        {
            RoomRefused refused => $"RoomRefused({refused.Reason})",
            Refused refused => $"Refused({refused.Reason[..Math.Min(50, refused.Reason.Length)]})",
            RoomJoined joined => $"RoomJoined(actor {joined.Actor})",
            _ => notice.GetType().Name,
        }));

    [Fact(Explicit = true)]
    public void AStrangerTakesADroppedPlace()
    {
        var master = Play(Save.Late, "master");
        var dropper = Play(Save.Late, "dropper");
        var stranger = Play(Save.Late, "stranger");
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 60_000, Properties = [] };
        var masterSocket = RelaySocket(master);
        Relay(masterSocket, [new Hello("1"), new JoinRoom("kept-room", master.Profile, options)]);
        var dropSocket = RelaySocket(dropper);
        var actor = Relay(dropSocket, [new Hello("1"), new JoinRoom("kept-room", dropper.Profile, options)]).OfType<RoomJoined>().Single().Actor;
        dropSocket.Abort();
        Thread.Sleep(500);
        Relay(masterSocket, []);

        var strangerSocket = RelaySocket(stranger);
        var answer = Relay(strangerSocket, [new Hello("1"), new RejoinRoom("kept-room", actor)]);
        Probes.Note($"rejoin: a stranger rejoins the dropped member's actor {actor}: {Said(answer)}");
        var masterActor = 1;
        answer = Relay(strangerSocket, [new RejoinRoom("kept-room", masterActor)]);
        Probes.Note($"rejoin: a stranger rejoins the live master's actor {masterActor}: {Said(answer)}");
        answer = Relay(strangerSocket, [new RejoinRoom("kept-room", 99)]);
        Probes.Note($"rejoin: a stranger rejoins an actor that the room never had: {Said(answer)}");
        var back = RelaySocket(dropper);
        answer = Relay(back, [new Hello("1"), new RejoinRoom("kept-room", actor)]);
        Probes.Note($"rejoin: the dropped member rejoins its own actor {actor}: {Said(answer)}");
    }
}
