using System.Runtime;

namespace Greenvine.Game.Tests.Multiplay;

// With the engine's tests, whose frames take the background work that this test starts and waits for: that list is the main
// thread's, and a test beside them would change it while a frame walks it.
[Collection("Engine")]
public sealed class BattleTablesTests
{
    // What the frame of a battle's first turn does with the turn order, the room's records and the caches of paths, once the room has
    // compiled its tables beside the game: none of it may compile anything on the game's thread.
    [Fact]
    public void Once_the_tables_are_prepared_the_first_turn_order_and_records_compile_nothing_on_the_game_thread()
    {
        Comparison<MultiPlay_BattleData.MultiPlay_BattleActionTurnData> byWait = (a, b) => a.ActionWait.CompareTo(b.ActionWait);
        Func<int, string> path = id => "";
        Func<object, float> share = item => 1f;
        Func<float, object, float> add = (sum, item) => sum + 1;
        _ = byWait(default, default) + path(0).Length + share(0) + add(0, 0);
        BattleTables.Prepare();
        Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var turns = new List<MultiPlay_BattleData.MultiPlay_BattleActionTurnData>();
        for (var i = 0; i < 32; i++)
            turns.Add(new(null!, i * 5 % 13));
        turns.Sort(byWait);
        turns.Clear();
        var records = new OrderedDictionary<long, MultiPlay_InventoryInfo>();
        records[1] = null!;
        _ = records.TryGetValue(1, out _) && records.Count == 1;
        var paths = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        for (var i = 0; i < 64; i++)
            paths.GetOrAdd(i, path);
        _ = MessagePack.MessagePackSecurity.UntrustedData.GetEqualityComparer<long>().GetHashCode(7L);
        _ = Array.IndexOf([EElement.eEARTH, EElement.eWIND], EElement.eWIND) + Array.ConvertAll("3,4".Split(','), int.Parse).Length;
        List<object> skills = ["a", "b"];
        _ = skills.Sum(share) + skills.Aggregate(1f, add) + skills.Select(share).DefaultIfEmpty().Max();

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
    }
}
