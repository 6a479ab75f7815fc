using System.Globalization;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: an extra quest's clear is paid to a member who set out, in the room that set out on it, for a target that fell
/// there since the member took the quest on. A player who has only taken the quest on watches a party kill the target, then joins the
/// party's relay room, departs on its own fare, walks into the room and reports the clear: is it paid for a fight it never had?
/// </summary>
public sealed class LateLeechAttack() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;
    const int Rift = 103;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void A_player_who_comes_after_the_target_fell_reports_the_clear()
    {
        var owner = Play(Save.Late, "owner");
        var leech = Play(Save.Late, "leech");
        leech.Ask(new APIHomeQuest2Start { QuestID = Tusks });

        // The party: its owner sets out, kills the target and is paid.
        InRelayRoom("party", owner);
        owner.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var room = long.Parse($"1128193000{owner.UserId}", CultureInfo.InvariantCulture);
        owner.Ask(new APIExploreFieldEnter2 { RoomID = room });
        owner.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = new() { SPT = [], GIM = [], ENS = [den] } });
        var enemy = owner.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        owner.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO });
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        owner.Ask(new APIExploreDungeonBattleFinish { BattleID = enemy.NO, KillEnemy = [1] });
        var ownerClear = owner.Send<ResponseDataCommon>(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });

        // The leech, after the fall.
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        var before = Snapshot(Host.Stored(leech.Profile));
        InRelayRoom("party", leech);
        var departed = leech.Send<ResponseDataCommon>(new APIHomeQuest2Departure { QuestID = Tusks });
        var afterFare = Snapshot(Host.Stored(leech.Profile));
        var entered = leech.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room });
        var clear = leech.Send<ResponseDataCommon>(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        var after = Snapshot(Host.Stored(leech.Profile));
        Write($"late leech: the owner's clear answered {ownerClear.ERR}; the leech's departure {departed.ERR} (wallet and bag {before} -> {afterFare}), "
            + $"entry {entered.ERR} {entered.POP?.FirstOrDefault()?.MSG}, clear {clear.ERR} {clear.POP?.FirstOrDefault()?.MSG}; quest now "
            + $"{Host.Stored(leech.Profile).State<QuestBook>().StateOf(Tusks)}; wallet and bag {afterFare} -> {after}");
    }

    static string Snapshot(User user) =>
        $"ether {user.Wallet[EWealthKind.eETHER]}, gems {user.Wallet[EWealthKind.eCALL]}, tickets {user.Wallet[(EWealthKind)55]}, items {user.Inventory.Items.Count}";
}
