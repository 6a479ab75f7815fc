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

    /// <summary>How many frames the cache has seen end.</summary>
    public int Frame => frame;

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

        LetGoUnusedSince(frame - SweepInterval);
    }

    /// <summary>Frees the copies that no frame has used since the one counted <paramref name="since"/>, that one included.</summary>
    // No test given as a delegate: the sweep runs in a frame, and a frame allocates nothing.
    public void LetGoUnusedSince(int since)
    {
        foreach (var (asset, entry) in entries)
        {
            if (entry.LastUsed < since)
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
