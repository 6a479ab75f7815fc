using System.Text;

namespace Greenvine.Game.Common;

/// <summary>The JSON object of the account bridges: named values that are strings, objects or nothing.</summary>
public class QNJSONObject
{
    readonly Dictionary<string, object?> nameValuePairs;

    public QNJSONObject() => nameValuePairs = [];

    /// <summary>Reads the text; the object stays empty when the text does not hold one.</summary>
    /// <exception cref="FormatException">A name is repeated or not a string, or an escape is malformed.</exception>
    public QNJSONObject(string json) =>
        nameValuePairs = new QNJSONTokener(json).nextValue() is QNJSONObject read ? read.nameValuePairs : [];

    public object? get(string name) => nameValuePairs.GetValueOrDefault(name);

    public void put(string key, object? value)
    {
        if (!nameValuePairs.TryAdd(key, value))
            throw new FormatException($"The member \"{key}\" is given twice.");
    }

    public string toString() =>
        "{" + string.Join(',', nameValuePairs.Select(member => Quote(member.Key) + ":" + Quote(member.Value?.ToString() ?? ""))) + "}";

    public string toInlineString() => toString().Replace("\\", "\\\\").Replace("\"", "\\\"");

    public override string ToString() => toString();

    static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            if (c is '"' or '\\')
                quoted.Append('\\').Append(c);
            else if (c < ' ')
                quoted.Append($"\\u{(int)c:x4}");
            else
                quoted.Append(c);
        }

        return quoted.Append('"').ToString();
    }
}
