namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: an advent battle held open. The ceiling of a score grows with the time the battle was open; does a score that no
/// play could reach get kept and lead the board?
/// </summary>
public sealed class AdventHoldAttack() : WorldTest(StandingClock())
{
    const int Dragon = 2301, Lair = 2;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void A_battle_held_open_keeps_a_score_past_any_play()
    {
        var client = Play(Save.Early, "holder");
        InRelayRoom("room7", client);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room7", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(client.Profile, user => user.Exploration().EnterFloor(101, 1, [new Spot(SpotKind.Enemy, Lair, 2) { Subject = Dragon, Level = 30 }]));
        var top = client.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!.LIST![0].SCORE;

        client.Ask(new APIExploreDungeonBattleStart { BattleID = Lair });
        var (ceilings, lasted) = (new List<string>(), 0);
        long ceiling = 0;
        foreach (var held in new[] { 4, 60, 600, 3_600, 86_400 })
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(held - lasted));
            lasted = held;
            Host.Change(client.Profile, user =>
            {
                var rows = user.Tables.Get<MasterAdventBattle>().FindAdventEvent(1)!.FindAdventBattle(Dragon)!.ScoreList;
                ceiling = AdventScores.Ceiling(user, rows);
            });
            ceilings.Add($"{held} s: {ceiling:N0}");
        }

        var finish = new APIExploreDungeonBattleFinish { BattleID = Lair, KillEnemy = [2], UseItem = [], UseSkillList = [] };
        var sent = (int)Math.Min(ceiling, int.MaxValue);
        finish.Score = [1, sent];
        var kept = client.Ask(finish).API!.HISCR;
        var board = client.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!;
        Write($"advent ceiling held open: {string.Join(", ", ceilings)}; board's first before: {top:N0}; "
            + $"sent {sent:N0} after a day, board's first now {board.LIST![0].SCORE:N0} ({board.SELF?.RANK})");
    }
}
