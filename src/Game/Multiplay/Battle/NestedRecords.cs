namespace Greenvine.Game;

/// <summary>Exports, merges and counts a table of records that travels inside another record as JSON texts.</summary>
static class NestedRecords
{
    /// <summary>The sync rhythm treats every count above this alike, so counting stops there.</summary>
    public const int EnoughChanges = 10;

    public static Dictionary<TKey, string> Export<TKey, T>(OrderedDictionary<TKey, T> table, bool isUpdate)
        where TKey : notnull
        where T : RealtimeView_SyncData =>
        table.Where(entry => !isUpdate || entry.Value.IsUpdateSyncData())
            .ToDictionary(entry => entry.Key, entry => entry.Value.ToJson(isUpdate));

    public static void Merge<TKey, T>(OrderedDictionary<TKey, T> table, IEnumerable<KeyValuePair<TKey, string>> texts, Func<string, T> make)
        where TKey : notnull
        where T : RealtimeView_SyncData
    {
        foreach (var (key, text) in texts)
        {
            if (!table.TryGetValue(key, out var record))
                table[key] = record = make(text);
            record.UpdateFromJson(text);
        }
    }

    public static int CountChanged<TKey, T>(OrderedDictionary<TKey, T> table)
        where TKey : notnull
        where T : RealtimeView_SyncData
    {
        var count = 0;
        foreach (var record in table.Values)
        {
            if (record.IsUpdateSyncData() && ++count > EnoughChanges)
                break;
        }
        return count;
    }

    public static void ClearChanges<TKey, T>(OrderedDictionary<TKey, T> table)
        where TKey : notnull
        where T : RealtimeView_SyncData
    {
        foreach (var record in table.Values)
            record.ClearUpdateSyncData();
    }
}
