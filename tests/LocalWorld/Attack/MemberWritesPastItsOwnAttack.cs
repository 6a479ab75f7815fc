using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A member of an extra quest's room who is neither its owner nor its master writes what the owner, the master or the creator writes, or
/// what the table does not name, and lists others as it likes; the probe reports what the owner then reads of the room.
/// </summary>
public sealed class MemberWritesPastItsOwnAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_member_writes_what_is_not_its_own()
    {
        var owner = Play(Save.Late, "owner");
        var member = Play(Save.Late, "member");
        var third = Play(Save.Late, "third");
        var (o, m, t) = (owner.UserId.ToString(), member.UserId.ToString(), third.UserId.ToString());
        var name = $"TQM_MASTEREXQ0931{o}1";
        var ownSocket = RelaySocket(owner);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [.. RoomProperties.Rules.ListableKeys!],
            Properties = new() { ["ExqOwnerUserID"] = o, ["UserIDList"] = o + ",", ["QuestID"] = "1", ["ExqReadySTT"] = "1", ["AreaID"] = "12" },
        };
        var made = Relay(ownSocket, [new Hello("1"), new JoinRoom(name, "", options)]);
        ProbeLog.Line($"Member writes: owner made {name}: {string.Join(", ", made.Select(notice => notice.GetType().Name))}");
        Relay(ownSocket, [new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)]);

        var socket = RelaySocket(member);
        var joined = Relay(socket, [new Hello("1"), new JoinRoom(name, "", null)]);
        var actor = joined.OfType<RoomJoined>().Single().Actor;
        ProbeLog.Line($"Member writes: member joined as actor {actor}, master {joined.OfType<RoomJoined>().Single().Master}");
        var thirdSocket = RelaySocket(third);
        Relay(thirdSocket, [new Hello("1"), new JoinRoom(name, "", null)]);

        void Try(string what, IRequest request)
        {
            var answers = Relay(socket, [request]);
            var refused = answers.OfType<Refused>().Select(refusal => refusal.Reason).FirstOrDefault();
            var owners = Relay(ownSocket, []);
            var seen = owners.OfType<PropertiesChanged>().SelectMany(change => change.Properties).Select(pair => $"{pair.Key}={pair.Value}");
            ProbeLog.Line($"Member writes: {what}: {(refused != null ? "refused (" + refused + ")" : "not refused")}; "
                + $"the owner then heard [{string.Join("; ", seen)}] {string.Join(", ", owners.Where(notice => notice is not PropertiesChanged).Select(notice => notice.GetType().Name))}");
        }

        Try("shut the owner out", new PublishProperties(new() { ["ExqNGUserIDList"] = o + "," }));
        Try("shut the third out", new PublishProperties(new() { ["ExqNGUserIDList"] = t + "," }));
        Try("choose the quest", new PublishProperties(new() { ["QuestID"] = "999" }));
        Try("move the area", new PublishProperties(new() { ["AreaID"] = "5" }));
        Try("make it friends-only", new PublishProperties(new() { ["ExqFriendOnly"] = "1" }));
        Try("write a key of its own", new PublishProperties(new() { ["Evil"] = "x" }));
        Try("take the ownership", new PublishProperties(new() { ["ExqOwnerUserID"] = m }));
        Try("set the ready state", new PublishProperties(new() { ["ExqReadySTT"] = "3" }));
        Try("point the room id elsewhere", new PublishProperties(new() { ["RoomID"] = "999999" }));
        Try("retire the owner", new PublishProperties(new() { ["ExqRetireUserIDList"] = o }));
        Try("retire the owner as +id", new PublishProperties(new() { ["ExqRetireUserIDList"] = "+" + o }));
        Try("retire the owner as 0id", new PublishProperties(new() { ["ExqRetireUserIDList"] = "0" + o }));
        Try("retire the owner as ' id'", new PublishProperties(new() { ["ExqRetireUserIDList"] = " " + o }));
        Try("list the owner twice as 0id", new PublishProperties(new() { ["UserIDList"] = $"{o},{m},0{o}," }));
        Try("list a stranger", new PublishProperties(new() { ["UserIDList"] = $"{o},{m},1," }));
        Try("take the owner's slot", new PublishProperties(new() { [$"RIDX{1}"] = 0 }));
        Try("write the owner's name", new PublishProperties(new() { ["UserNameList"] = "笨蛋," + "x," }));
        Try("claim the master", new SetMaster(actor));
        Try("kick the third", new RemoveMember(third.UserId));
        Try("make an object", new CreateObject(7, RealtimeView_MultiPlay.TemplatePath));
        Try("destroy the hub", new DestroyObject(1));
        Try("call what the table does not name", new SendCall(1, "Receive_Evil", [0x80], CallTarget.Others, actor));

        // The member's own id, written again and again with zeros before it, as many times as the lobby's listing has room for.
        var padded = string.Concat(Enumerable.Range(1, 60).Select(zeros => new string('0', zeros) + m + ","));
        Try("list itself sixty times over", new PublishProperties(new() { ["UserIDList"] = $"{o},{m},{padded}" }));
        Try("retire itself with words besides", new PublishProperties(new() { ["ExqRetireUserIDList"] = $"{m},笨蛋,idiot,{new string('x', 500)}," }));
        Try("name itself in every entry", new PublishProperties(new() { ["UserNameList"] = "x," }));
        var lobby = Relay(thirdSocket, [new LeaveRoom(), new JoinLobby()]);
        foreach (var room in lobby.OfType<RoomsListed>().SelectMany(listed => listed.Rooms).Where(room => room.Name == name))
        {
            ProbeLog.Line($"Member writes: the lobby lists {room.Name} with {room.PlayerCount} players; its keys: "
                + string.Join("; ", room.Properties.Select(pair => $"{pair.Key}({pair.Value?.ToString()?.Split(',', StringSplitOptions.RemoveEmptyEntries).Length} entries)={Shortened(pair.Value)}")));
        }
    }

    /// <summary>The owner writes as the room's comment, which the lobby lists to every player, the spellings that the world kept as comments.</summary>
    [Fact(Explicit = true)]
    public void An_owner_lists_an_unfit_comment_to_the_lobby()
    {
        var owner = Play(Save.Late, "owner");
        var reader = Play(Save.Late, "reader");
        var name = $"TQM_MASTEREXQ0931{owner.UserId}1";
        var ownSocket = RelaySocket(owner);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [.. RoomProperties.Rules.ListableKeys!],
            Properties = new() { ["ExqOwnerUserID"] = owner.UserId.ToString(), ["UserIDList"] = owner.UserId + ",", ["ExqReadySTT"] = "1" },
        };
        Relay(ownSocket, [new Hello("1"), new JoinRoom(name, "", options)]);
        var readerSocket = RelaySocket(reader);
        Relay(readerSocket, [new Hello("1"), new JoinLobby()]);
        foreach (var text in new[] { "笨蛋", "你很八七", "b3nd4n", "kan lin na", "幹令娘", "байчи", "姦你娘", "幹你老師" })
        {
            Thread.Sleep(1100);
            var answers = Relay(ownSocket, [new PublishProperties(new() { ["RoomComment"] = text })]);
            var refused = answers.OfType<Refused>().Select(refusal => refusal.Reason).FirstOrDefault();
            Thread.Sleep(1100);
            var listed = Relay(readerSocket, [new LeaveLobby(), new JoinLobby()]).OfType<RoomsListed>().SelectMany(list => list.Rooms)
                .Where(room => room.Name == name).Select(room => room.Properties.GetValueOrDefault("RoomComment")?.ToString()).LastOrDefault();
            ProbeLog.Line($"Lobby comment: \"{text}\": {(refused != null ? "refused (" + refused + ")" : "taken")}; the lobby lists the comment \"{listed}\", "
                + $"which a client shows: {RealtimeView_MultiPlay.IsFitRoomComment(listed ?? "")}");
        }
    }

    /// <summary>A creator names at the room's making what the table does not let it, and as master makes what the rules do not name.</summary>
    [Fact(Explicit = true)]
    public void A_creator_makes_a_room_with_what_is_not_its_own()
    {
        var maker = Play(Save.Late, "maker");
        var other = Play(Save.Late, "other");
        var (me, them) = (maker.UserId.ToString(), other.UserId.ToString());
        var socket = RelaySocket(maker);
        Relay(socket, [new Hello("1")]);
        void Make(string what, string name, Dictionary<string, object> properties, IRequest? then = null)
        {
            // Within the relay's pace of lobby requests.
            Thread.Sleep(700);
            var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [.. RoomProperties.Rules.ListableKeys!], Properties = properties };
            var answers = Relay(socket, [new JoinRoom(name, "", options), .. then is null ? Array.Empty<IRequest>() : [then]]);
            var joined = answers.OfType<RoomJoined>().FirstOrDefault();
            var kept = joined == null ? "" : string.Join("; ", joined.Room.Properties.Select(pair => $"{pair.Key}={Shortened(pair.Value)}"));
            ProbeLog.Line($"Room making: {what}: {string.Join(", ", answers.Select(answer => answer switch
            {
                RoomRefused refused => $"RoomRefused({refused.Reason})",
                Refused refused => $"Refused({refused.Reason})",
                _ => answer.GetType().Name,
            }))}; the room holds [{kept}]");
            Relay(socket, [new LeaveRoom()]);
        }

        Make("a key of its own", "roomA", new() { ["Evil"] = "x" });
        Make("another as owner", "roomB", new() { ["ExqOwnerUserID"] = them });
        Make("another in the member lists", "roomC", new() { ["UserIDList"] = $"{me},{them},", ["UserNameList"] = "a,笨蛋," });
        Make("itself listed many times", "roomD", new() { ["UserIDList"] = $"{me},0{me},00{me},000{me}," });
        Make("another's slot", "roomE", new() { [$"RIDX2"] = 1 });
        Make("another shut out", "roomF", new() { ["ExqNGUserIDList"] = them + "," });
        Make("an unfit comment", "roomG", new() { ["RoomComment"] = "笨蛋" });
        Make("an unfit name", "笨蛋", new());
        Make("another's field room name", $"TQM_MASTER_A1_P{them}_M0", new());
        Make("a template the rules do not name", "roomH", new(), new CreateObject(5, "Game/Evil"));
    }

    static string Shortened(object? value) => value?.ToString() is { Length: > 80 } text ? text[..80] + "…" : value?.ToString() ?? "";
}
