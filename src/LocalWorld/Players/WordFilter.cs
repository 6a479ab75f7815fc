using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a player may write: no character that no keyboard types (controls, the marks that turn the direction of a line, half of a
/// surrogate pair, the replacement character) anywhere in a request, and no forbidden word in a name, comment or chat line.
/// </summary>
public static class WordFilter
{
    const int LongestComment = 200;
    const int DeepestRecord = 16;
    const string Unwritable = "含有無法使用的文字。";

    static readonly string[] Forbidden = ["笨蛋", "白痴", "混蛋", "去死", "idiot", "stupid"];
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsOf = [];

    /// <summary>Refuses a text that is absent, too long, holds an unwritable character or a forbidden word.</summary>
    public static string Check(string? text, int longest = LongestComment)
    {
        Refusal.Unless(text != null);
        Refusal.If(text.Length > longest, "文字太長了。");
        Refusal.Unless(IsWritable(text), Unwritable);
        Refusal.If(Forbidden.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)), Unwritable);
        return text;
    }

    /// <summary>A name as <see cref="Check"/> takes a text, and not empty or blank.</summary>
    public static string CheckName(string? name, int longest)
    {
        Refusal.If(string.IsNullOrWhiteSpace(name), "請輸入名字。");
        return Check(name, longest);
    }

    public static bool IsWritable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Half of a surrogate pair, or bytes that are not UTF-8 at all, come off the wire as the replacement character.
            if (char.IsControl(c) || TurnsDirection(c) || c == '\uFFFD')
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }

    /// <summary>Refuses a decoded request that holds an unwritable character in any of its texts, however deep.</summary>
    internal static void RefuseUnwritable(object? request) => Walk(request, 0);

    // The embeddings, overrides and isolates, and the marks that are written as nothing but move what follows them.
    static bool TurnsDirection(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';

    static void Walk(object? value, int depth)
    {
        Refusal.Unless(depth <= DeepestRecord);
        switch (value)
        {
            case null or ValueType or byte[]:
                return;
            case string text:
                Refusal.Unless(IsWritable(text), Unwritable);
                return;
            case IDictionary entries:
                foreach (DictionaryEntry entry in entries)
                {
                    Walk(entry.Key, depth + 1);
                    Walk(entry.Value, depth + 1);
                }
                return;
            case IEnumerable items:
                foreach (var item in items)
                    Walk(item, depth + 1);
                return;
        }

        foreach (var field in FieldsOf.GetOrAdd(value.GetType(), Fields))
            Walk(field.GetValue(value), depth + 1);
    }

    // The game's own records; the framework's types hold nothing that came off the wire but what the cases above walk.
    static FieldInfo[] Fields(Type type) => type.Assembly == typeof(WireRecordAttribute).Assembly
        ? [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)]
        : [];

    [Answers<APIComCheckWord>]
    static void CheckWord(User user, APIComCheckWord.Request request) => Check(request.CMT);
}
