using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a player may write: no character that no keyboard types (controls, the marks that turn the direction of a line, half of a
/// surrogate pair, the replacement character, noncharacters) anywhere in a request, and no forbidden word in a name, comment or chat
/// line, however it is disguised: words are matched on the text's <see cref="Normalise">normal form</see>.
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
        var normal = Normalise(text);
        Refusal.If(Forbidden.Any(word => normal.Contains(word, StringComparison.OrdinalIgnoreCase)), Unwritable);
        return text;
    }

    /// <summary>A name as <see cref="Check"/> takes a text, with at least one letter or digit that can be seen.</summary>
    public static string CheckName(string? name, int longest)
    {
        Refusal.Unless(name != null && IsVisible(name), "請輸入名字。");
        return Check(name, longest);
    }

    /// <summary>
    /// The text as the forbidden words are matched against it: compatibility forms made plain (full-width letters, circled digits), then
    /// every character that shows nothing or only marks another (format and joiner characters, combining marks, fillers) and every space
    /// taken out, so that neither a hidden character nor a space splits a word.
    /// </summary>
    public static string Normalise(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKD);
        var kept = new StringBuilder(plain.Length);
        foreach (var c in plain)
        {
            if (!ShowsNothing(c) && !char.IsWhiteSpace(c) && CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.SpaceSeparator)
                kept.Append(c);
        }

        return kept.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>Whether the text holds a letter or digit that shows, not only blanks, fillers and marks.</summary>
    public static bool IsVisible(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune) && !(rune.IsBmp && ShowsNothing((char)rune.Value))) return true;
        }

        return false;
    }

    /// <summary>Whether the text shows nothing at all: only spaces, fillers, marks and format characters.</summary>
    public static bool IsBlank(string? text) => text == null || text.All(c => char.IsWhiteSpace(c) || ShowsNothing(c));

    public static bool IsWritable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Half of a surrogate pair, or bytes that are not UTF-8 at all, come off the wire as the replacement character.
            if (char.IsControl(c) || TurnsDirection(c) || c == '\uFFFD' || IsNoncharacter(c))
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (IsNoncharacter(char.ConvertToUtf32(c, text[i + 1]))) return false;
                i++;
            }
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }

    /// <summary>Refuses a decoded request that holds an unwritable character in any of its texts, however deep.</summary>
    internal static void RefuseUnwritable(object? request) => Walk(request, 0);

    // The embeddings, overrides and isolates, and the marks that are written as nothing but move what follows them.
    static bool TurnsDirection(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';

    // The code points that Unicode keeps for a program's own use, never for text: U+FDD0 to U+FDEF, and the last two of every plane.
    static bool IsNoncharacter(int c) => c is >= 0xFDD0 and <= 0xFDEF || (c & 0xFFFE) == 0xFFFE;

    // Format and joiner characters, combining marks, and the letters and symbols that are drawn as an empty space: the Hangul fillers
    // and the blank Braille pattern.
    static bool ShowsNothing(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Control
        || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u17B4' or '\u17B5' or '\u180E';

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
