namespace Greenvine.LocalWorld;

/// <summary>The states of one user, or of the world, as one transaction sees them; those that changed are written back.</summary>
sealed class StateSet(Database database, long owner)
{
    public const long WorldOwner = 0;

    readonly Dictionary<string, string> stored = database
        .Query(row => (row.GetString(0), row.GetString(1)), "SELECT kind, json FROM states WHERE owner = $1", owner)
        .ToDictionary();

    readonly Dictionary<Type, object> opened = [];

    public T Get<T>() where T : class, new()
    {
        if (!opened.TryGetValue(typeof(T), out var state))
            opened[typeof(T)] = state = Before<T>();

        return (T)state;
    }

    public T Before<T>() where T : class, new() => StateJson.Read<T>(stored.GetValueOrDefault(KindOf(typeof(T))));

    public bool IsOpened<T>() where T : class, new() => opened.ContainsKey(typeof(T));

    public bool Changed<T>() where T : class, new() =>
        opened.TryGetValue(typeof(T), out var state)
        && StateJson.Write(state) != (stored.GetValueOrDefault(KindOf(typeof(T))) ?? StateJson.Write(new T()));

    public void Save()
    {
        foreach (var (type, state) in opened)
        {
            var json = StateJson.Write(state);
            if (json != stored.GetValueOrDefault(KindOf(type)))
                database.Execute("INSERT OR REPLACE INTO states VALUES ($1, $2, $3)", owner, KindOf(type), json);
        }
    }

    static string KindOf(Type type) => type.DeclaringType is { } outer ? $"{KindOf(outer)}.{type.Name}" : type.Name;
}
