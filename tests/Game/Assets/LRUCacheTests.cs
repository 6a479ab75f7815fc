namespace Greenvine.Game.Tests;

public class LRUCacheTests
{
    [Fact]
    public void The_entry_used_longest_ago_makes_room()
    {
        var cache = new RecordingCache { ["a"] = "A", ["b"] = "B" };

        Assert.True(cache.Exist("a"));
        cache.Add("c", "C");

        Assert.Equal(["B"], cache.Disposed);
        Assert.Equal("now/capacity = 2/2\n\ta : A\n\tc : C\n", cache.Dump());
    }

    [Fact]
    public void Replacing_removing_and_clearing_dispose_exactly_what_leaves()
    {
        var cache = new RecordingCache { ["a"] = "A", ["b"] = "B" };

        cache.Add("a", "A2");
        cache.Remove("b", bDestroy: false);
        cache.Remove("absent", bDestroy: true);
        cache.Add("c", "C");
        cache.Get("a");
        cache.Clear();

        Assert.Equal(["A", "C", "A2"], cache.Disposed);
        Assert.Equal(0, cache.Count);
    }

    sealed class RecordingCache() : LRUCache<string, string>(2)
    {
        public List<string> Disposed { get; } = [];

        protected override void DisposeItem(CacheItem item) => Disposed.Add(item.Value);
    }
}
