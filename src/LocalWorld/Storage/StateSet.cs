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
    readonly Tally tally;

    public StateSet(Database database, long owner, Tally tally)
    {
        (this.database, this.owner, this.tally) = (database, owner, tally);
        stored = owner == WorldOwner ? [] : database
            .Query(row => (row.GetString(0), (string?)row.GetString(1)), "SELECT kind, json FROM states WHERE owner = $1", owner)
            .ToDictionary();
        tally.Read += stored.Values.Sum(json => json!.Length);
    }

    /// <summary>How much of the stored states one piece of work read and wrote, in characters of their stored form.</summary>
    public sealed class Tally
    {
        public long Read;
        public long Written;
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
        opened.TryGetValue(typeof(T), out var state)
        && StateJson.Write(state) != (Stored(KindOf(typeof(T))) ?? StateJson.Write(new T()));

    public void Save()
    {
        foreach (var (type, state) in opened)
        {
            var json = StateJson.Write(state);
            if (json == Stored(KindOf(type)))
                continue;
            database.Execute("INSERT OR REPLACE INTO states VALUES ($1, $2, $3)", owner, KindOf(type), json);
            tally.Written += json.Length;
        }
    }

    string? Stored(string kind)
    {
        if (owner != WorldOwner || stored.TryGetValue(kind, out var known))
            return stored.GetValueOrDefault(kind);

        var json = stored[kind] = database.Query(row => row.GetString(0), "SELECT json FROM states WHERE owner = $1 AND kind = $2", owner, kind)
            .SingleOrDefault();
        tally.Read += json?.Length ?? 0;
        return json;
    }

    static string KindOf(Type type) => type.DeclaringType is { } outer ? $"{KindOf(outer)}.{type.Name}" : type.Name;
}
