using System.Text;

namespace Greenvine.Game;

/// <summary>A map of bounded size that makes room by dropping the entry used longest ago.</summary>
public class LRUCache<K, V>(uint capacity) : IDisposable
    where K : notnull
    where V : class
{
    readonly uint capacity = Math.Max(1, capacity);
    readonly OrderedDictionary<K, LinkedListNode<CacheItem>> cacheMap = [];
    readonly LinkedList<CacheItem> lruList = [];

    public int Count => lruList.Count;

    /// <summary>Changes whenever a key is added, replaced or removed, so that places found with <see cref="Find"/> still hold until it does.</summary>
    public int Version { get; private set; }

    /// <summary>In the order of insertion, not of use.</summary>
    public K[] Keys => [.. cacheMap.Keys];

    public V[] Values => [.. cacheMap.Values.Select(node => node.Value.Value)];

    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public V? this[K key]
    {
        get => Get(key);
        set => Add(key, value);
    }

    public V? Get(K key)
    {
        if (!cacheMap.TryGetValue(key, out var node))
            return null;

        lruList.Remove(node);
        lruList.AddLast(node);
        return node.Value.Value;
    }

    /// <summary>Counts as a use, like <see cref="Get"/>.</summary>
    public bool Exist(K key) => Get(key) != null;

    /// <summary>Where a key's entry stands, for <see cref="Use"/>, or none; finding it is no use of the key.</summary>
    public object? Find(K key) => cacheMap.TryGetValue(key, out var node) ? node : null;

    /// <summary>What <see cref="Get"/> gives for the key of a place found while <see cref="Version"/> was what it still is.</summary>
    public V Use(object place)
    {
        var node = (LinkedListNode<CacheItem>)place;
        lruList.Remove(node);
        lruList.AddLast(node);
        return node.Value.Value;
    }

    public void Add(K key, V val)
    {
        Remove(key, bDestroy: true);
        if (Count >= capacity)
        {
            Log.Warning("Capacity over remove first item");
            Remove(lruList.First!.Value.Key, bDestroy: true);
        }

        cacheMap.Add(key, lruList.AddLast(new CacheItem(key, val)));
        Version++;
    }

    public void Remove(K key, bool bDestroy)
    {
        if (!cacheMap.Remove(key, out var node))
            return;

        Version++;
        lruList.Remove(node);
        if (bDestroy)
            DisposeItem(node.Value);
    }

    public void Clear()
    {
        foreach (var item in lruList)
            DisposeItem(item);

        lruList.Clear();
        cacheMap.Clear();
        Version++;
    }

    public string Dump()
    {
        var text = new StringBuilder($"now/capacity = {Count}/{capacity}\n");
        foreach (var item in lruList)
            text.Append($"\t{item.Key} : {item.Value}\n");

        return text.ToString();
    }

    public virtual void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>Called for each entry that leaves the cache.</summary>
    protected virtual void DisposeItem(CacheItem item)
    {
    }

    protected sealed record CacheItem(K Key, V Value);
}
