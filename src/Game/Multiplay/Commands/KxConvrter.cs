using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Greenvine.Game.KX;

/// <summary>Converts the loosely typed values of received maps. They come from other players, so a wrong one reads as zero.</summary>
public static class KxConvrter
{
    public static long ToLong(object? value) => value switch
    {
        bool flag => flag ? 1 : 0,
        int number => number,
        long number => number,
        _ => long.CreateSaturating(Math.Round(ToDouble(value))),
    };

    /// <summary>
    /// A double too large for a float becomes infinity in the cast, so 1e300 reads as 0, as does
    /// NaN.
    /// </summary>
    public static float ToFloat(object? value) => (float)ToDouble(value) is var number && float.IsFinite(number) ? number : 0;

    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static Vector2 ToVector2(object? obj) => obj switch
    {
        Vector2 vector => vector,
        IList { Count: >= 2 } list => new(ToFloat(list[0]), ToFloat(list[1])),
        _ => Vector2.Zero,
    };

    public static Vector3 ToVector3(object? obj) => obj switch
    {
        Vector3 vector => vector,
        IList { Count: >= 3 } list => new(ToFloat(list[0]), ToFloat(list[1]), ToFloat(list[2])),
        _ => Vector3.Zero,
    };

    public static Quaternion ToQuaternion(object? obj) => obj switch
    {
        Quaternion rotation => rotation,
        IList { Count: >= 4 } list => new(ToFloat(list[0]), ToFloat(list[1]), ToFloat(list[2]), ToFloat(list[3])),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// The element order here must match the order in which ToVector2, ToVector3 and ToQuaternion
    /// read.
    /// </summary>
    public static object[] ToObjectArray(float x, float y) => [x, y];
    public static object[] ToObjectArray(float x, float y, float z) => [x, y, z];
    public static object[] ToObjectArray(float x, float y, float z, float w) => [x, y, z, w];

    /// <summary>None for anything but a vector or a rotation.</summary>
    public static object[]? ToObjectArray(object? val) => val switch
    {
        Vector2 v => ToObjectArray(v.X, v.Y),
        Vector3 v => ToObjectArray(v.X, v.Y, v.Z),
        Quaternion q => ToObjectArray(q.X, q.Y, q.Z, q.W),
        _ => null,
    };

    public static Dictionary<int, string> ToDictionary(object? obj) => ToTexts<int>(obj);
    public static Dictionary<long, string> ToDictionaryRckList(object? obj) => ToTexts<long>(obj);

    /// <summary>The entries of a decoded map whose keys are numbers, with their values as texts.</summary>
    public static Dictionary<TKey, string> ToTexts<TKey>(object? obj) where TKey : IParsable<TKey>
    {
        var texts = new Dictionary<TKey, string>();
        if (obj is not IDictionary map) return texts;

        foreach (DictionaryEntry entry in map)
        {
            // Keys that do not parse are left out: 3000000000 is dropped for int keys but kept for
            // long ones. Of two keys that parse alike, such as "7" and "07", the later wins.
            if (TKey.TryParse(ToText(entry.Key), CultureInfo.InvariantCulture, out var key)) texts[key] = ToText(entry.Value);
        }

        return texts;
    }

    public static object? ChangeType(object? value, Type type)
    {
        // An array parameter is filled element by element, so a list of decoded 64-bit integers
        // can become an int[].
        if (!type.IsArray || value is not IList list) return _convert(value, type);

        var array = Array.CreateInstanceFromArrayType(type, list.Count);
        for (var i = 0; i < list.Count; i++) array.SetValue(_convert(list[i], type.GetElementType()!), i);
        return array;
    }

    /// <summary>
    /// Vectors and rotations come first because they arrive as lists, which Convert.ChangeType
    /// cannot turn into them.
    /// </summary>
    public static object? _convert(object? value, Type type) =>
        type == typeof(Vector2) ? ToVector2(value)
        : type == typeof(Vector3) ? ToVector3(value)
        : type == typeof(Quaternion) ? ToQuaternion(value)
        : type.IsInstanceOfType(value) ? value
        : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);

    /// <summary>A JSON object as maps, arrays, texts, flags, 64-bit integers and doubles; none for any other text.</summary>
    public static Dictionary<string, object>? ParseJsonMap(string? json)
    {
        try
        {
            return Json.TryRead<JsonElement>(json, out var root) ? ToPlain(root) as Dictionary<string, object> : null;
        }
        catch (InvalidOperationException)
        {
            // A text with half a surrogate pair parses, and fails only when it is read.
            return null;
        }
    }

    /// <summary>
    /// Of members with the same name the first is kept, since ToDictionary would throw on the
    /// second. The cast to object keeps 5 a long; without it both branches would become double.
    /// </summary>
    static object? ToPlain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object =>
            element.EnumerateObject().DistinctBy(member => member.Name)
                .ToDictionary(member => member.Name, member => ToPlain(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(ToPlain).ToArray(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    static double ToDouble(object? value) => value switch
    {
        string text => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0,
        IConvertible number and not (DateTime or char) => number.ToDouble(CultureInfo.InvariantCulture),
        _ => 0,
    };
}
