using System.Globalization;

namespace Greenvine.Game;

/// <summary>The fields of a separated text; a field beyond the last is empty.</summary>
public sealed class OptionText(string text, char separator)
{
    readonly string[] fields = text.Split(separator);

    public int Count => fields.Length;

    /// <summary>The last field without carriage returns, where the kinds that load a template keep its path.</summary>
    public string Path => fields[^1].Replace("\r", "");

    public string this[int index] => index < fields.Length ? fields[index] : "";

    public static string Join(char separator, params IEnumerable<object> values) =>
        string.Join(separator, values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    public static string Digits(IEnumerable<bool> flags) => string.Concat(flags.Select(flag => flag ? '1' : '0'));

    public bool TryInt(int index, out int value) =>
        int.TryParse(this[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <exception cref="FormatException">The field is no whole number.</exception>
    public int Int(int index) => TryInt(index, out var value) ? value : throw NoNumber(index);

    public int Int(int index, int fallback) => TryInt(index, out var value) ? value : fallback;

    /// <exception cref="FormatException">The field is not the number of a member.</exception>
    public T Member<T>(int index) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), Int(index)) ? (T)(object)Int(index) : throw new FormatException($"\"{text}\" names no {typeof(T).Name}.");

    /// <exception cref="FormatException">The field is no number.</exception>
    public float Float(int index) => TryFloat(index, out var value) ? value : throw NoNumber(index);

    public float Float(int index, float fallback) => TryFloat(index, out var value) ? value : fallback;

    /// <summary>One flag to a character, set by a digit above 0.</summary>
    public bool[] Flags(int index, int count) =>
        [.. Enumerable.Range(0, count).Select(place => this[index].ElementAtOrDefault(place) is >= '1' and <= '9')];

    bool TryFloat(int index, out float value) => float.TryParse(this[index], NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    FormatException NoNumber(int index) => new($"Field {index} of \"{text}\" is not a number.");
}
