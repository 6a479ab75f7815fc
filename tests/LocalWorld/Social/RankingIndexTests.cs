namespace Greenvine.LocalWorld.Tests;

/// <summary>The ranking table's places, as its counts tell them, against a count of every row.</summary>
public sealed class RankingIndexTests : WorldTest
{
    /// <summary>
    /// Scores and ids on either side of where their digits carry, many ties, rows moved, begun in other months and taken away: each
    /// row's place and each board's first places are what counting every row before it says, for the whole board and for a period
    /// that those who began in its last month or later do not count for.
    /// </summary>
    [Fact]
    public void A_place_is_the_count_of_the_rows_before_it_however_the_rows_have_changed()
    {
        var dice = new Random(7);
        var months = new[] { new DateTime(2026, 10, 3), new DateTime(2026, 11, 30), new DateTime(2026, 12, 1), new DateTime(2027, 1, 2) };
        long[] ids = [100001, 100255, 100256, 100257, 131071, 131072, 16_777_215, 16_777_216, 16_777_217, 4_294_967_296, 5, 255, 256];
        long[] scores = [1, 2, 255, 256, 257, 65535, 65536, 16_777_215, 16_777_216, 4_294_967_295, 4_294_967_296, 1L << 40, (1L << 40) + 1];
        var rows = new Dictionary<long, (long Score, DateTime Began)>();
        const RankingIndex.Board Board = RankingIndex.Board.Crafting;

        for (var round = 0; round < 6; round++)
        {
            Host.Change(world =>
            {
                foreach (var id in ids)
                {
                    if (dice.Next(4) == 0 && rows.Remove(id))
                    {
                        RankingIndex.Set(world, Board, id, 0, default);
                        continue;
                    }
                    // Ties on a few scores, most often.
                    var score = dice.Next(3) == 0 ? scores[dice.Next(scores.Length)] : scores[dice.Next(3)];
                    var began = months[dice.Next(months.Length)];
                    rows[id] = (score, began);
                    RankingIndex.Set(world, Board, id, score, began);
                }
            });

            foreach (var cut in new[] { DateTime.MaxValue, new DateTime(2026, 12, 1), new DateTime(2027, 1, 1) })
            {
                var counted = rows.Where(row => row.Value.Began < cut).OrderByDescending(row => row.Value.Score).ThenBy(row => row.Key)
                    .Select(row => (row.Key, row.Value.Score)).ToList();
                Assert.Equal(counted.Take(5), Host.Read(world => RankingIndex.Top(world, Board, cut, 5)));
                foreach (var (id, (score, _)) in rows)
                {
                    var before = counted.Count(row => row.Score > score || row.Score == score && row.Key < id);
                    Assert.Equal(before, Host.Read(world => RankingIndex.Before(world, Board, cut, score, id)));
                }
            }
        }
        // What nobody holds any more is not kept.
        Host.Change(world => { foreach (var id in rows.Keys) RankingIndex.Set(world, Board, id, 0, default); });
        Assert.Equal(0L, Host.Read(world => world.Database.Query(row => row.GetInt64(0),
            """
            SELECT (SELECT count(*) FROM ranking_counts WHERE board = $1) + (SELECT count(*) FROM ranking_cohorts WHERE board = $1)
                + (SELECT count(*) FROM rankings WHERE board = $1)
            """, (int)Board)[0]));
    }
}
