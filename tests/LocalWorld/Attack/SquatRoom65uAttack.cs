using System.Globalization;
using Greenvine.Rooms;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Heading 3: an extra quest's world room is made up by the client as "11", the day and time to the second, and the maker's user id,
/// and is taken on for a departed player of the maker's party, which is anyone who shares a relay room with it. A squatter that has
/// set out on a quest of its own, from a relay room of its own, joins the victim's relay room and enters the id that the victim's
/// client will make up: the world keeps the room as the squatter's. Then the victim sets out and enters its id, and its owner kicks
/// the squatter out of its relay room. Prints who the world says made the room, who enters and who is of it at each step.
/// </summary>
public sealed class SquatRoom65uAttack : WorldTest
{
    const int Tusks = 700001001;
    const int Rift = 103;

    public SquatRoom65uAttack() : base(StandingClock()) { }

    static long MadeUpRoom(long maker) => long.Parse($"1128193000{maker}", CultureInfo.InvariantCulture);

    string Of(long room, WorldClient client) => Host.Read(world =>
        ExplorationRooms.Of(world).Rooms.GetValueOrDefault(room) is { } kept
            ? $"creator {kept.Creator}, area {kept.Area}, relay rooms {kept.Relay?.Length ?? 0}, admits {client.Profile} {kept.Admits(world.FindUser(client.UserId)!)}, holds it {kept.Holds(world.FindUser(client.UserId)!)}"
            : "no such room");

    static string Answer(ResponseDataCommon answer) => answer.ERR == 0 ? "entered" : $"refused ({answer.POP?.FirstOrDefault()?.MSG})";

    [Fact(Explicit = true)]
    public void SquatTheVictimsMadeUpRoom()
    {
        var (victim, squatter, stranger) = (Play(Save.Late, "victim65s"), Play(Save.Late, "squatter65s"), Play(Save.Late, "stranger65s"));
        foreach (var client in new[] { victim, squatter, stranger })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });

        // The squatter sets out from a relay room of its own, then joins the victim's relay room, as any field room's may be joined.
        InRelayRoom("attack65u-squat", squatter);
        squatter.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var victimSocket = RelaySocket(victim);
        var owned = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [GameDefine.GetRealtimeHashKey(eExqOwnerUserID)] = victim.UserId.ToString() } };
        Relay(victimSocket, [new Hello("1"), new JoinRoom("attack65u-victim", "", owned)]);
        InRelayRoom("attack65u-victim", squatter);

        var room = MadeUpRoom(victim.UserId);
        Probes65u.Print($"SquatRoom65u: squatter {squatter.UserId} enters the victim's ({victim.UserId}) made-up id {room} first: "
            + $"{Answer(squatter.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }))}; room: {Of(room, squatter)}");
        Probes65u.Print($"SquatRoom65u: a departed stranger who shares no relay room with the victim enters a made-up id of the victim's: "
            + $"{Answer(stranger.Send<ResponseDataCommon>(new APIHomeQuest2Departure { QuestID = Tusks }))} departure, "
            + $"{Answer(stranger.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(victim.UserId) + 0 }))} the squatted room, "
            + $"{Answer(stranger.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = long.Parse($"1128193001{victim.UserId}", CultureInfo.InvariantCulture) }))} a fresh id of the victim's");

        victim.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        Probes65u.Print($"SquatRoom65u: the victim sets out and enters its own id: {Answer(victim.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }))}; room: {Of(room, victim)}");

        var kick = Relay(victimSocket, [new RemoveMember(squatter.UserId)]);
        Probes65u.Print($"SquatRoom65u: the victim kicks the squatter from its relay room: {string.Join(", ", kick.Select(n => n.GetType().Name))}; "
            + $"squatter still in the victim's relay room: {Host.Read(world => world.Relay.MembersOf(world.Relay.RoomsOf(victim.UserId)[0]).Contains(squatter.UserId))}");
        Probes65u.Print($"SquatRoom65u: after the kick, the squatter enters the victim's world room again: "
            + $"{Answer(squatter.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }))}; room: {Of(room, squatter)}");

        // The victim's party fights the quest's target in its room; the kicked squatter reports the clear too.
        var before = (Host.Stored(squatter.Profile).Wallet[EWealthKind.eETHER], Host.Stored(squatter.Profile).State<QuestBook>().StateOf(Tusks));
        victim.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        victim.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = victim.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        var foes = victim.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        victim.Ask(new APIExploreDungeonBattleFinish { BattleID = enemy.NO, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] });
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        Probes65u.Print($"SquatRoom65u: the victim reports the clear: {Answer(victim.Send<ResponseDataCommon>(clear))}");
        Probes65u.Print($"SquatRoom65u: the kicked squatter reports the clear: {Answer(squatter.Send<ResponseDataCommon>(clear))}; "
            + $"squatter's ether and quest state {before} → ({Host.Stored(squatter.Profile).Wallet[EWealthKind.eETHER]}, {Host.Stored(squatter.Profile).State<QuestBook>().StateOf(Tusks)})");
    }

    /// <summary>The control: a guest that set out with the victim's party from the victim's relay room alone, kicked, enters again and reports the clear.</summary>
    [Fact(Explicit = true)]
    public void KickedGuestWithoutARoomOfItsOwn()
    {
        var (victim, guest) = (Play(Save.Late, "victim65c"), Play(Save.Late, "guest65c"));
        foreach (var client in new[] { victim, guest })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        var victimSocket = RelaySocket(victim);
        var owned = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [GameDefine.GetRealtimeHashKey(eExqOwnerUserID)] = victim.UserId.ToString() } };
        Relay(victimSocket, [new Hello("1"), new JoinRoom("attack65u-control", "", owned)]);
        InRelayRoom("attack65u-control", guest);
        victim.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var room = MadeUpRoom(victim.UserId);
        victim.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Probes65u.Print($"SquatRoom65u control: the guest enters with the party: {Answer(guest.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }))}; room: {Of(room, guest)}");
        Relay(victimSocket, [new RemoveMember(guest.UserId)]);
        Probes65u.Print($"SquatRoom65u control: after the kick, the guest enters again: {Answer(guest.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }))}; room: {Of(room, guest)}");
    }
}
