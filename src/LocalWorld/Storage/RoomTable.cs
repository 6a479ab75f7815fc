using System.Diagnostics.CodeAnalysis;
using Room = Greenvine.LocalWorld.ExplorationRooms.Room;

namespace Greenvine.LocalWorld;

/// <summary>
/// The world's rooms of the field, each a row of its own, read only when an action asks for it and written as it is changed: an action
/// about one room reads and writes that room alone, however many rooms the world keeps and however long their names. The action's
/// transaction keeps or undoes the rows with everything else.
/// </summary>
sealed class RoomTable(Database database)
{
    readonly Dictionary<long, Room?> read = [];

    public Room? GetValueOrDefault(long id)
    {
        if (!read.TryGetValue(id, out var room))
        {
            var json = database.Query(row => row.GetString(0), "SELECT json FROM rooms WHERE id = $1", id).SingleOrDefault();
            database.Characters += json?.Length ?? 0;
            read[id] = room = json == null ? null : StateJson.ReadRecord<Room>(json);
        }
        return room;
    }

    public bool ContainsKey(long id) => GetValueOrDefault(id) != null;

    public Room this[long id]
    {
        get => GetValueOrDefault(id) ?? throw new KeyNotFoundException($"The world keeps no room {id}.");
        set
        {
            var json = StateJson.Write(value);
            database.Characters += json.Length;
            database.Execute("INSERT OR REPLACE INTO rooms VALUES ($1, $2, $3, $4, $5)", id, value.Creator, value.Created.Ticks, value.Area, json);
            read[id] = value;
        }
    }

    public void Add(long id, Room room)
    {
        if (ContainsKey(id)) throw new ArgumentException($"The world keeps a room {id} already.", nameof(id));
        this[id] = room;
    }

    public bool Remove(long id, [NotNullWhen(true)] out Room? room)
    {
        room = GetValueOrDefault(id);
        if (room == null) return false;

        database.Execute("DELETE FROM rooms WHERE id = $1", id);
        read[id] = null;
        return true;
    }

    public int Count => (int)database.Query(row => row.GetInt64(0), "SELECT count(*) FROM rooms")[0];

    /// <summary>The ids of every room kept, in order.</summary>
    public List<long> Keys => database.Query(row => row.GetInt64(0), "SELECT id FROM rooms ORDER BY id");

    /// <summary>The ids of the rooms that the user made, the oldest first.</summary>
    public List<long> MadeBy(long maker) => database.Query(row => row.GetInt64(0), "SELECT id FROM rooms WHERE creator = $1 ORDER BY id", maker);

    /// <summary>The ids of so many rooms made before the time, in order, from the first after the id.</summary>
    public List<long> MadeBefore(DateTime time, long after, int count) => database.Query(
        row => row.GetInt64(0), "SELECT id FROM rooms WHERE created < $1 AND id > $2 ORDER BY id LIMIT $3", time.Ticks, after, count);

    /// <summary>Every room, in the order of their ids. It reads them all: only for what must weigh every room, as a full world does.</summary>
    public List<KeyValuePair<long, Room>> All() => [.. Keys.Select(id => KeyValuePair.Create(id, this[id]))];
}
