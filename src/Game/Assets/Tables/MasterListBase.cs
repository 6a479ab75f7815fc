namespace Greenvine.Game;

/// <summary>A table that keeps its records in order and finds them by key.</summary>
public abstract class MasterListBase<T> : Asset, IKeyedTable
    where T : MasterRecordBase
{
    public List<T> m_vList = [];

    [Transient]
    Dictionary<int, T> m_map = [];

    public List<T> List
    {
        get => m_vList;
        set => m_vList = value;
    }

    public T? Find(int key) => m_map.GetValueOrDefault(key);

    /// <summary>Builds the key map; of two records with one key, the first is kept.</summary>
    public void MakeMap()
    {
        var map = new Dictionary<int, T>(m_vList.Count);
        foreach (var record in m_vList)
        {
            if (!map.TryAdd(record.GetMapKey(), record))
                Log.Error($"{GetType().Name} has the key {record.GetMapKey()} twice");
        }

        m_map = map;
    }

    /// <summary>The records with any of the keys, in table order.</summary>
    public List<T> Find(List<int> keys) => m_vList.FindAll(record => keys.Contains(record.GetMapKey()));
}
