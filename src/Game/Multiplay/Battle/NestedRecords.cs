namespace Greenvine.Game;

/// <summary>Tracks the changes of a table of records that travels inside another record.</summary>
static class NestedRecords
{
    /// <summary>The sync rhythm treats every count above this alike, so counting stops there.</summary>
    public const int EnoughChanges = 10;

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
