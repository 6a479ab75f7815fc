using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the rankings' index is one state of the world's, kept up to date as any user's wallet or crafting points change;
/// every user that ever earned a crafting point or contribution has a row in it. What does an honest player's sale cost once it is big?
/// </summary>
public sealed class RankingIndexAttack : WorldTest
{
    const int Stone = 10010001;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    public static TheoryData<int> Accounts => [0, 10_000, 50_000];

    [Theory(Explicit = true)]
    [MemberData(nameof(Accounts))]
    public void An_honest_players_every_wallet_change_rewrites_every_earners_row(int accounts)
    {
        var honest = Play(Save.Early, "honest");
        var ids = new List<long>();
        Host.Change(honest.Profile, user => ids = [.. user.GiveItems(Stone, 9).Select(item => item.ID)]);
        Host.Change(world =>
        {
            for (long a = 0; a < accounts; a++)
            {
                RankingIndex.Set(world, RankingIndex.Board.Crafting, 1_000_000 + a, 16, world.Now);
                RankingIndex.Set(world, RankingIndex.Board.Contribution, 1_000_000 + a, 1_000_000, world.Now);
            }
        });
        Host.Change(honest.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 1));
        var rows = Host.Read(world => world.Database.Query(row => row.GetInt64(0), "SELECT count(*) FROM rankings")[0]);

        var spans = new List<double>();
        foreach (var id in ids)
        {
            var watch = Stopwatch.StartNew();
            honest.Ask(new APIHomeInventoryDispose { DisposeList = [id] });
            spans.Add(watch.Elapsed.TotalMilliseconds);
        }
        var written = Host.LastStoredCharacters;
        spans.Sort();
        var hold = new List<double>();
        foreach (var id in ids.Take(7))
        {
            var watch = Stopwatch.StartNew();
            honest.Ask(new APIHomeInventorySummary());
            hold.Add(watch.Elapsed.TotalMilliseconds);
        }
        hold.Sort();
        var board = new List<double>();
        for (var i = 0; i < 7; i++)
        {
            var watch = Stopwatch.StartNew();
            honest.Ask(new APIHomeRankingTopShow { TYPE = 2, Cycle = 3 });
            board.Add(watch.Elapsed.TotalMilliseconds);
        }
        board.Sort();
        var place = new List<double>();
        var placed = 0;
        for (var i = 0; i < 7; i++)
        {
            var watch = Stopwatch.StartNew();
            placed = honest.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 9 }).API!.SELF!.RANK;
            place.Add(watch.Elapsed.TotalMilliseconds);
        }
        place.Sort();
        Write($"{accounts} earners above: the contribution board, placing the asker {placed}, {place[3]:F1} ms (median)");
        Write($"{accounts} earners: {rows} ranking rows; honest sale of one stone {spans[spans.Count / 2]:F1} ms (writes {written} characters), "
            + $"the crafting board {board[3]:F1} ms, "
            + $"a bag summary (no wallet change) {hold[3]:F1} ms (medians)");
    }
}
