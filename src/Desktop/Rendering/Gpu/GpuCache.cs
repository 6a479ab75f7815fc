namespace Greenvine.Desktop;

/// <summary>Holds the device's copies of assets, and frees those that have not been drawn for a while.</summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload)
    where TAsset : class
    where TCopy : IDisposable
{
    const int SweepInterval = 300;

    readonly Dictionary<TAsset, Entry> entries = new(ReferenceEqualityComparer.Instance);
    int frame;

    public int Count => entries.Count;

    /// <summary>The assets whose copies the cache holds.</summary>
    public IEnumerable<TAsset> Assets => entries.Keys;

    /// <summary>What the copies hold, added up.</summary>
    public long Sum(Func<TCopy, long> measure)
    {
        var sum = 0L;
        foreach (var entry in entries.Values)
        {
            sum += measure(entry.Copy);
        }

        return sum;
    }

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!entries.TryGetValue(asset, out var entry))
            {
                entries[asset] = entry = new Entry(upload(asset));
            }

            entry.LastUsed = frame;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        if (++frame % SweepInterval != 0)
        {
            return;
        }

        foreach (var (asset, entry) in entries)
        {
            if (frame - entry.LastUsed > SweepInterval)
            {
                entry.Copy.Dispose();
                entries.Remove(asset);
            }
        }
    }

    sealed class Entry(TCopy copy)
    {
        public TCopy Copy => copy;
        public int LastUsed { get; set; }
    }
}
