using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json;
using MessagePack;

namespace Greenvine.LocalWorld;

/// <summary>
/// What one request may carry as a whole, from what its record can honestly hold: judged on its bytes, before anything of it is decoded
/// and before the world's transaction, so that a body of a quarter of a million entries costs the world nothing. The bound of each list
/// (<see cref="WordFilter.LongestList"/>) holds the lists one by one; these hold them all together, with every value beside them.
/// </summary>
static class RequestBounds
{
    /// <summary>
    /// The values (each number, text, list, record and entry) of a request whose record holds lists: the longest honest ones, a bag's
    /// 650 things or a long battle's few hundred used skills with their targets, carry a few thousand.
    /// </summary>
    public const int MostValues = 16_384;

    /// <summary>The values of a request whose record holds no list: its fields, and those of the records within it.</summary>
    public const int MostValuesWithoutLists = 512;

    /// <summary>The bytes of a request whose record holds no list: a few texts of <see cref="WordFilter.LongestText"/> characters at most.</summary>
    public const int MostBytesWithoutLists = 32 << 10;

    /// <summary>The bytes of any request posted, its form and both its parts: what a record with lists may carry, and the header beside it.</summary>
    public const int MostPosted = 256 << 10;

    /// <summary>What a form adds to its parts besides: the boundaries, the parts' headers and names.</summary>
    const int FormAround = 4 << 10;

    /// <summary>
    /// The bytes that a request posted for an action may be, read off its path before any of its body: a form of the session header and
    /// a body of what the action's record honestly carries, or its JSON URL-encoded (every byte written as three at most); for a path
    /// that no action answers, a header alone.
    /// </summary>
    public static int MostPostedFor(Type? requestType, bool answered) =>
        !answered ? MostBytesWithoutLists + FormAround
        : requestType != null && HoldsLists(requestType) ? MostPosted
        : 3 * MostBytesWithoutLists + MostBytesWithoutLists + FormAround;

    static readonly ConcurrentDictionary<Type, bool> Listing = [];

    /// <summary>Whether the wire bytes of a record of the type are within what such a record honestly carries.</summary>
    public static bool Fits(Type type, ReadOnlyMemory<byte> wire) => HoldsLists(type)
        ? CountsAtMost(wire, MostValues)
        : wire.Length <= MostBytesWithoutLists && CountsAtMost(wire, MostValuesWithoutLists);

    /// <summary>Whether a request written as JSON for a record of the type is within what such a record honestly carries, read before it is converted.</summary>
    public static bool FitsJson(Type type, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        if (!HoldsLists(type) && bytes.Length > MostBytesWithoutLists) return false;

        var most = HoldsLists(type) ? MostValues : MostValuesWithoutLists;
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = WireCodec.MaxDepth, CommentHandling = JsonCommentHandling.Skip });
        var values = 0;
        try
        {
            while (reader.Read())
                if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.EndArray or JsonTokenType.EndObject) && ++values > most)
                    return false;
        }
        catch (JsonException)
        {
            // Malformed JSON is refused as such where it is converted.
        }
        return true;
    }

    /// <summary>Counts the values of one MessagePack value, with everything nested in it, without decoding any: false past the most.</summary>
    static bool CountsAtMost(ReadOnlyMemory<byte> wire, int most)
    {
        var reader = new MessagePackReader(wire);
        var (pending, values) = (1L, 0);
        try
        {
            while (pending > 0)
            {
                pending--;
                if (++values > most) return false;
                switch (reader.NextMessagePackType)
                {
                    case MessagePackType.Array:
                        pending += reader.ReadArrayHeader();
                        break;
                    case MessagePackType.Map:
                        pending += 2L * reader.ReadMapHeader();
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
        }
        catch (Exception cause) when (cause is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            // Bytes that end short are refused as malformed where they are decoded, within what was counted so far.
        }
        return true;
    }

    /// <summary>Whether a record of the type holds, however deep, a list, a map or bytes: what a request can make long.</summary>
    static bool HoldsLists(Type type) => Listing.GetOrAdd(type, _ => Lists(type, []));

    static bool Lists(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return false;
        if (Nullable.GetUnderlyingType(type) is { } inner) return Lists(inner, seen);
        if (type.IsArray || typeof(IEnumerable).IsAssignableFrom(type)) return true;
        if (!seen.Add(type)) return false;

        return type.GetFields(BindingFlags.Public | BindingFlags.Instance).Any(field => Lists(field.FieldType, seen))
            || type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Any(property => property.GetIndexParameters().Length == 0 && Lists(property.PropertyType, seen));
    }
}
