namespace Greenvine.LocalWorld;

/// <summary>The states of one user, or of the world, as one transaction sees them; those that changed are written back.</summary>
/// <remarks>
/// A user's states are read together as the user is opened. The world's are read one by one as they are asked for, so that what one
/// action costs does not grow with a state of the world's that it does not use.
/// </remarks>
sealed class StateSet
{
    public const long WorldOwner = 0;

    readonly Database database;
    readonly long owner;
    readonly Dictionary<string, string?> stored;

    public StateSet(Database database, long owner)
    {
        (this.database, this.owner) = (database, owner);
        stored = owner == WorldOwner ? [] : database
            .Query(row => (row.GetString(0), (string?)row.GetString(1)), "SELECT kind, json FROM states WHERE owner = $1", owner)
            .ToDictionary();
        database.Characters += stored.Values.Sum(json => json?.Length ?? 0);
    }

    readonly Dictionary<Type, object> opened = [];

    public T Get<T>() where T : class, new()
    {
        if (!opened.TryGetValue(typeof(T), out var state))
            opened[typeof(T)] = state = Before<T>();

        return (T)state;
    }

    public T Before<T>() where T : class, new() => StateJson.Read<T>(Stored(KindOf(typeof(T))));

    public bool IsOpened<T>() where T : class, new() => opened.ContainsKey(typeof(T));

    public bool Changed<T>() where T : class, new() =>
        opened.TryGetValue(typeof(T), out var state) && Written(state) != (Stored(KindOf(typeof(T))) ?? StateJson.Write(new T()));

    public void Save()
    {
        foreach (var (type, state) in opened)
        {
            var json = Written(state);
            if (json != Stored(KindOf(type)))
                database.Execute("INSERT OR REPLACE INTO states VALUES ($1, $2, $3)", owner, KindOf(type), json);
        }
    }

    string? Stored(string kind)
    {
        if (owner != WorldOwner || stored.TryGetValue(kind, out var known))
            return stored.GetValueOrDefault(kind);

        var json = stored[kind] = database.Query(row => row.GetString(0), "SELECT json FROM states WHERE owner = $1 AND kind = $2", owner, kind)
            .SingleOrDefault();
        database.Characters += json?.Length ?? 0;
        return json;
    }

    string Written(object state)
    {
        var json = StateJson.Write(state);
        database.Characters += json.Length;
        return json;
    }

    static string KindOf(Type type) => type.DeclaringType is { } outer ? $"{KindOf(outer)}.{type.Name}" : type.Name;
}
