using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Greenvine.Game.KX;

namespace Greenvine.Game;

/// <summary>A record that a room shares: values under short keys, each with a mark that says it has yet to be sent.</summary>
/// <remarks>Received values are kept as they came, in any width or of a wrong kind, so every read converts.</remarks>
public class RealtimeView_SyncData
{
    public const float FLT_TH = float.Epsilon;

    /// <summary>A squared distance.</summary>
    public const float VEC3_TH = 0.002f;

    /// <summary>In degrees.</summary>
    public const float QUA_TH = 0.1f;

    protected readonly Dictionary<string, object> SyncData = [];
    protected readonly Dictionary<string, bool> SyncFlag = [];
    protected readonly Dictionary<string, Vector3> VectorLog = [];

    // The keys whose value is a box that this record made and nobody else keeps: a new value of its type is written into it.
    readonly HashSet<string> ownBoxes = [];
    int updateCount;
    int writes;

    public RealtimeView_SyncData() => SetData("@N", true);

    public static bool Equals(float a, float b, float threshold) => threshold >= MathF.Abs(a - b);

    public string GetString(string key) => KxConvrter.ToText(SyncData.GetValueOrDefault(key));
    public bool GetBool(string key) => GetLong(key) != 0;
    public int GetInt(string key, int missing = 0) => SyncData.TryGetValue(key, out var value) ? int.CreateSaturating(KxConvrter.ToLong(value)) : missing;
    public long GetLong(string key) => KxConvrter.ToLong(SyncData.GetValueOrDefault(key));
    public float GetFloat(string key) => KxConvrter.ToFloat(SyncData.GetValueOrDefault(key));
    public Vector3 GetVector3(string key) => KxConvrter.ToVector3(SyncData.GetValueOrDefault(key));
    public Quaternion GetQuaternion(string key) => KxConvrter.ToQuaternion(SyncData.GetValueOrDefault(key));

    public void SetData(string key, bool value) => Store(key, value, GetBool(key) != value);
    public void SetData(string key, int value) => Store(key, value, GetInt(key) != value);
    public void SetData(string key, long value) => Store(key, value, GetLong(key) != value);
    public void SetData(string key, string? value) => StoreText(key, value ?? "", GetString(key) != (value ?? ""));
    public void SetData(string key, float value, float threshold) => Store(key, value, !Equals(GetFloat(key), value, threshold));
    public void SetData(string key, Quaternion value) => Store(key, value, DegreesBetween(GetQuaternion(key), value) >= QUA_TH);

    /// <summary>A small move is not even stored, so that slow movement adds up until it counts.</summary>
    public void SetData(string key, Vector3 value)
    {
        if (VectorLog.TryGetValue(key, out var stored) && Vector3.DistanceSquared(stored, value) < VEC3_TH) return;

        VectorLog[key] = value;
        Store(key, value, differs: true);
    }

    /// <summary>
    /// Changes with every value written, sent or received, so that what is worked out from the values can be kept while it stays.
    /// </summary>
    protected int Writes => writes;

    public virtual bool IsUpdateSyncData() => GetUpdateCount() > 0;
    public bool IsUpdateSyncData(string key) => SyncFlag.GetValueOrDefault(key);
    public virtual int GetUpdateCount() => updateCount;
    public void ClearUpdateSyncData(string key) => SyncFlag[key] = false;

    public virtual void ClearUpdateSyncData()
    {
        SyncFlag.Clear();
        updateCount = 0;
    }

    /// <summary>Exporting only the changes takes their marks away, but leaves the count.</summary>
    public virtual Dictionary<string, object> ToDictionary(bool changedOnly = false)
    {
        var map = new Dictionary<string, object>();
        foreach (var (key, value) in SyncData)
        {
            if (changedOnly && !IsUpdateSyncData(key)) continue;

            if (changedOnly) ClearUpdateSyncData(key);
            map[key] = KxConvrter.ToObjectArray(value) ?? value;
        }

        return map;
    }

    public virtual string ToJson(bool changedOnly = false) => Json.Write(ToDictionary(changedOnly));

    /// <summary>A received value is no change, and wins over a local one that has not been sent.</summary>
    public virtual void UpdateFromDictionary(Dictionary<string, object> map)
    {
        foreach (var (key, value) in map)
        {
            SyncData[key] = value;
            writes++;
            ownBoxes.Remove(key);
            ClearUpdateSyncData(key);
            if (VectorLog.ContainsKey(key) && value is Vector3 or System.Collections.IList) VectorLog[key] = KxConvrter.ToVector3(value);
        }
    }

    public virtual void UpdateFromJson(string json)
    {
        if (KxConvrter.ParseJsonMap(json) is { } map) UpdateFromDictionary(map);
    }

    /// <summary>
    /// Nested records travel as a map from their number to their JSON text. When none is exported, the map is one shared empty
    /// map, which nobody writes to.
    /// </summary>
    protected static Dictionary<TKey, string> ExportList<TKey, T>(Dictionary<TKey, T> list, bool changedOnly)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        Dictionary<TKey, string>? texts = null;
        foreach (var (key, record) in list) Export(ref texts, key, record, changedOnly);
        return texts ?? NoTexts<TKey>.Map;
    }

    /// <inheritdoc cref="ExportList{TKey, T}(Dictionary{TKey, T}, bool)"/>
    protected static Dictionary<TKey, string> ExportList<TKey, T>(OrderedDictionary<TKey, T>? list, bool changedOnly)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        Dictionary<TKey, string>? texts = null;
        if (list != null)
        {
            foreach (var (key, record) in list) Export(ref texts, key, record, changedOnly);
        }

        return texts ?? NoTexts<TKey>.Map;
    }

    // Each kind of table is walked by its own enumerator: through an interface it would be boxed in every message.
    static void Export<TKey, T>(ref Dictionary<TKey, string>? texts, TKey key, T record, bool changedOnly)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        if (!changedOnly || record.IsUpdateSyncData())
            (texts ??= []).Add(key, record.ToJson(changedOnly));
    }

    static class NoTexts<TKey> where TKey : notnull
    {
        public static readonly Dictionary<TKey, string> Map = [];
    }

    /// <summary>
    /// Merges the nested records under a key of a received map. A missing one is made from its JSON text, which it reads itself;
    /// none is ever removed.
    /// </summary>
    protected static void MergeList<TKey, T>(Dictionary<string, object> map, string key, IDictionary<TKey, T> list, Func<string, T> create)
        where TKey : IParsable<TKey> where T : RealtimeView_SyncData =>
        MergeList(KxConvrter.ToTexts<TKey>(map.GetValueOrDefault(key)), list, create);

    // A battle's ordered tables are looked up as they are: through their interfaces, that code would be compiled on first use.
    protected static void MergeList<TKey, T>(Dictionary<string, object> map, string key, OrderedDictionary<TKey, T> list, Func<string, T> create)
        where TKey : IParsable<TKey> where T : RealtimeView_SyncData =>
        MergeList(KxConvrter.ToTexts<TKey>(map.GetValueOrDefault(key)), list, create);

    protected static void MergeList<TKey, T>(Dictionary<TKey, string> texts, IDictionary<TKey, T> list, Func<string, T> create)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        foreach (var (number, json) in texts)
        {
            if (list.TryGetValue(number, out var record)) record.UpdateFromJson(json);
            else list[number] = create(json);
        }
    }

    /// <inheritdoc cref="MergeList{TKey, T}(Dictionary{TKey, string}, IDictionary{TKey, T}, Func{string, T})"/>
    protected static void MergeList<TKey, T>(Dictionary<TKey, string> texts, OrderedDictionary<TKey, T> list, Func<string, T> create)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        foreach (var (number, json) in texts)
        {
            if (list.TryGetValue(number, out var record)) record.UpdateFromJson(json);
            else list[number] = create(json);
        }
    }

    void Store<T>(string key, T value, bool differs) where T : struct
    {
        // Most values are written again unchanged every frame: an equal one of the same type is kept rather than boxed anew.
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(SyncData, key, out var existed);
        if (!differs && existed && stored is T same && EqualityComparer<T>.Default.Equals(same, value))
            return;

        Mark(key, differs || !existed);
        writes++;

        // A moving position changes in every frame. The box is shared only with a map that is exported and sent at once, and never
        // with a received one, so the new value goes into the box that holds the old.
        if (existed && stored is T && ownBoxes.Contains(key))
        {
            Unsafe.Unbox<T>(stored) = value;
            return;
        }

        stored = value;
        ownBoxes.Add(key);
    }

    void StoreText(string key, string value, bool differs)
    {
        if (!differs && SyncData.TryGetValue(key, out var stored) && stored is string same && same == value)
            return;

        Mark(key, differs || !SyncData.ContainsKey(key));
        SyncData[key] = value;
        writes++;
        ownBoxes.Remove(key);
    }

    void Mark(string key, bool isChange)
    {
        if (!isChange) return;
        SyncFlag[key] = true;
        updateCount++;
    }

    // By the relative rotation's sine: single-precision cosines cannot tell a tenth of a degree from none.
    static float DegreesBetween(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
    }
}
