using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// An extra quest's owner makes its room for two (the room's plan, "plan,capacity", names the capacity of 2人); a friend joins it, and
/// then a stranger's client, which does not leave as an honest one does when it finds the room full, joins as the third. Does the relay
/// let it in, does the owner's departure set it out, and is it paid the clear that the party wins?
/// </summary>
public sealed class OverCapacityProbe() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;
    const int Rift = 103;
    const int ForTwo = 3;

    [Fact(Explicit = true)]
    public void A_third_member_in_a_room_for_two()
    {
        var owner = Play(Save.Late, "owner");
        var friend = Play(Save.Late, "friend");
        var stranger = Play(Save.Late, "stranger");
        var lines = new List<string>();
        var plan = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomPlan);
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var name = "TQM_MASTEREXQ0931" + owner.UserId.ToString(CultureInfo.InvariantCulture) + "1";
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { [plan] = $"1,{ForTwo}", [ownerKey] = owner.UserId.ToString(CultureInfo.InvariantCulture) },
        };
        var made = Relay(RelaySocket(owner), [new Hello("1"), new JoinRoom(name, owner.Profile, options)]);
        lines.Add($"owner makes \"{name}\" with {plan} = 1,{ForTwo} (2人): {(made.OfType<RoomJoined>().Any() ? "made" : "refused")}");
        foreach (var (who, client) in new[] { ("friend", friend), ("stranger", stranger) })
        {
            var joined = Relay(RelaySocket(client), [new Hello("1"), new JoinRoom(name, client.Profile, null)]);
            lines.Add($"{who} joins: {(joined.OfType<RoomJoined>().FirstOrDefault() is { } inside ? $"IN, the room holds {inside.Players.Length}" : "refused " + string.Join(",", joined.OfType<RoomRefused>().Select(refused => refused.Reason)))}");
        }

        foreach (var client in new[] { owner, friend, stranger })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        var before = Snapshot(Host.Stored(stranger.Profile));
        var departed = owner.Send<ResponseDataCommon>(new APIHomeQuest2Departure { QuestID = Tusks });
        lines.Add($"owner departs: ERR {departed.ERR}");
        var room = long.Parse($"1128193000{owner.UserId}", CultureInfo.InvariantCulture);
        foreach (var (who, client) in new[] { ("owner", owner), ("friend", friend), ("stranger", stranger) })
        {
            var entered = client.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room });
            lines.Add($"{who} enters the quest's room: {(entered.ERR == 0 ? "IN" : entered.POP?.FirstOrDefault()?.MSG)}");
        }

        owner.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = owner.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        owner.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO });
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        owner.Ask(new APIExploreDungeonBattleFinish { BattleID = enemy.NO, KillEnemy = [1] });
        var ownerClear = owner.Send<ResponseDataCommon>(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        var clear = stranger.Send<ResponseDataCommon>(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        lines.Add($"owner's clear ERR {ownerClear.ERR}; the stranger's clear: {(clear.ERR == 0 ? "PAID" : clear.POP?.FirstOrDefault()?.MSG)}; "
            + $"the stranger's wallet and bag {before} -> {Snapshot(Host.Stored(stranger.Profile))}, quest {Host.Stored(stranger.Profile).State<QuestBook>().StateOf(Tusks)}");

        foreach (var line in lines) TestContext.Current.TestOutputHelper?.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["OverCapacityProbe", .. lines]);
    }

    static string Snapshot(User user) =>
        $"ether {user.Wallet[EWealthKind.eETHER]}, gems {user.Wallet[EWealthKind.eCALL]}, tickets {user.Wallet[(EWealthKind)55]}, items {user.Inventory.Items.Count}";
}
