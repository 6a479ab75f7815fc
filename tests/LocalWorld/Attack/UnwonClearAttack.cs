using System.Globalization;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: an extra quest's clear counts a battle against its target that is still under way. A party that cannot win claims
/// the clear while its battle is open, and then loses (or runs) without the clear being taken back.
/// </summary>
public sealed class UnwonClearAttack() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;
    const int Rift = 103;
    const int BoarFur = 10250005;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void A_clear_is_paid_for_a_battle_against_the_target_that_was_then_lost()
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = long.Parse($"1128193000{client.UserId}", CultureInfo.InvariantCulture) });
        var furBefore = Fur(Host.Stored(client.Profile));

        client.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO });
        Host.Clock.Advance(BattleEndActions.FastestBattle);

        // Not won: the clear first, while the battle is open, then the party falls.
        var clear = client.Send<ResponseDataCommon>(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        var fell = client.Send<ResponseDataCommon>(new APIExploreDungeonBattleAnnihilated { BattleID = enemy.NO });
        var user = Host.Stored(client.Profile);
        Write($"unwon clear: clear answered {clear.ERR} {clear.POP?.FirstOrDefault()?.MSG}; annihilation answered {fell.ERR}; "
            + $"quest now {user.State<QuestBook>().StateOf(Tusks)}; boar fur {furBefore} -> {Fur(user)}");
    }

    static int Fur(User user) => user.Inventory.Items.Where(item => item.DF == BoarFur).Sum(item => Math.Max(1, item.QUA));
}
