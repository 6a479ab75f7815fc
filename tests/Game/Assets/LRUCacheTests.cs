/*
 * Pins down the eviction order, disposal and version counting of LRUCache through a two-entry
 * subclass that records each value handed to DisposeItem. Dump lists the entry used longest ago
 * first, so the tests compare its exact text to read the order of use.
 */
namespace Greenvine.Game.Tests;

public class LRUCacheTests
{
    [Fact]
    public void The_entry_used_longest_ago_makes_room()
    {
        var cache = new RecordingCache { ["a"] = "A", ["b"] = "B" };

        // Exist counts as a use: it moves a behind b, so adding c to the full cache evicts b.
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

        // Replacing a disposes A, b leaves undisposed because bDestroy is false, and Get moves A2
        // behind C, so Clear disposes C first.
        Assert.Equal(["A", "C", "A2"], cache.Disposed);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_place_found_once_is_used_as_its_key_is_until_a_key_comes_or_goes()
    {
        var cache = new RecordingCache { ["a"] = "A", ["b"] = "B" };
        var version = cache.Version;
        var place = cache.Find("a")!;
        Assert.Null(cache.Find("absent"));
        Assert.Equal("now/capacity = 2/2\n\ta : A\n\tb : B\n", cache.Dump());

        // Finding is no use; using is one, as a look-up by the key is.
        Assert.Equal("A", cache.Use(place));
        Assert.Equal("now/capacity = 2/2\n\tb : B\n\ta : A\n", cache.Dump());
        cache.Get("b");
        Assert.Equal(version, cache.Version);

        foreach (var change in (Action[])[() => cache.Add("a", "A2"), () => cache.Remove("b", bDestroy: true), cache.Clear])
        {
            version = cache.Version;
            change();
            Assert.NotEqual(version, cache.Version);
        }
        // version still holds the number from before Clear, so exactly one more means that
        // removing an absent key counts nothing.
        cache.Remove("absent", bDestroy: true);
        Assert.Equal(version + 1, cache.Version);
    }

    sealed class RecordingCache() : LRUCache<string, string>(2)
    {
        public List<string> Disposed { get; } = [];

        protected override void DisposeItem(CacheItem item) => Disposed.Add(item.Value);
    }
}
