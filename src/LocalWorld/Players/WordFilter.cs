using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a player may write: no character that no keyboard types (controls, the marks that turn the direction of a line, half of a
/// surrogate pair, the replacement character, noncharacters) anywhere in a request, and no forbidden word in a name, comment or chat
/// line, however it is disguised: words are matched on every <see cref="WordRules.HasForbiddenWord">reading</see> of the text, and a
/// letter, sign or mark of a script that the word check does not know is refused (<see cref="WordRules.IsOfKnownScripts"/>).
/// </summary>
public static class WordFilter
{
    const int LongestComment = 200;
    const int DeepestRecord = 16;
    const string Unwritable = "含有無法使用的文字。";
    const string Blank = "請輸入文字。";
    const string Padded = "文字的前後不能有空白。";
    const string SpeaksForTheGame = "不能冒用官方的名義、附上連結或索取密碼。";
    const string Lures = "不能招攬玩家到遊戲外的地方，也不能買賣帳號或遊戲裡的貨幣。";
    internal const string TooLong = "文字太長了。";
    internal const string TooMany = "一次送出的項目太多了。";

    /// <summary>
    /// Of any text in any request: the longest that a client sends is a relay room's name, of 200 characters at most. A text that the
    /// world keeps has a bound of its own besides, as short as the client's own.
    /// </summary>
    internal const int LongestText = 1024;

    /// <summary>
    /// Of any list in any request: a player owns at most 650 things, bag and container at their largest. A list that the world keeps has
    /// a bound of its own besides, from what the world's data allows it.
    /// </summary>
    internal const int LongestList = 1024;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsOf = [];

    /// <summary>
    /// Refuses a text that is absent, too long, holds an unwritable character or a letter of an unknown script, shows nothing but is not
    /// empty, heaps marks on a character, holds a forbidden word, speaks for the game (<see cref="WordRules.SpeaksForTheGame"/>: a header
    /// in the game's voice, a link, a request for a password) or lures a player away or into trading (<see cref="WordRules.LuresAway"/>):
    /// the world's side of <see cref="WordRules.IsFit"/>.
    /// </summary>
    public static string Check(string? text, int longest = LongestComment)
    {
        Refusal.Unless(text != null);
        Refusal.If(text.Length > longest, TooLong);
        // The one check that a client holds what it shows to: something written shows, as a text of blanks, fillers and marks alone
        // does not, and marks heaped on a character draw over the lines around it.
        var unfit = WordRules.UnfitnessOf(text);
        Refusal.If(unfit == WordRules.Unfitness.Blank, Blank);
        Refusal.If(unfit == WordRules.Unfitness.Padded, Padded);
        Refusal.If(unfit == WordRules.Unfitness.GamesVoice, SpeaksForTheGame);
        Refusal.If(unfit == WordRules.Unfitness.Lure, Lures);
        Refusal.If(unfit != WordRules.Unfitness.None, Unwritable);
        return text;
    }

    /// <summary>
    /// A name as <see cref="Check"/> takes a text, with at least one letter or digit that can be seen, and no blank inside it but one space
    /// between two characters that show (<see cref="WordRules.IsDrawnAsName"/>), and no word that claims to speak for the game
    /// (<see cref="WordRules.NamesTheGame"/>). Whether another player holds it is <see cref="PlayerNames"/>' to say.
    /// </summary>
    public static string CheckName(string? name, int longest)
    {
        Refusal.Unless(name != null && IsVisible(name), "請輸入名字。");
        Refusal.Unless(WordRules.IsPadded(name) || WordRules.IsDrawnAsName(name), "名字裡不能有多餘的空白。");
        Check(name, longest);
        Refusal.If(WordRules.NamesTheGame(name), "名字不能冒用官方或系統的稱呼。");
        return name;
    }

    /// <inheritdoc cref="WordRules.IsVisible"/>
    public static bool IsVisible(string text) => WordRules.IsVisible(text);

    /// <inheritdoc cref="WordRules.IsBlank"/>
    public static bool IsBlank(string? text) => WordRules.IsBlank(text);

    public static bool IsWritable(string text) => WordRules.IsWritable(text);

    /// <summary>
    /// Refuses a decoded request that holds, however deep, an unwritable character in any of its texts, a text longer than
    /// <see cref="LongestText"/>, a list longer than <see cref="LongestList"/> or a nil entry in a list.
    /// </summary>
    internal static void RefuseUnwritable(object? request) => Walk(request, 0);

    static void Walk(object? value, int depth)
    {
        Refusal.Unless(depth <= DeepestRecord);
        switch (value)
        {
            case null or ValueType or byte[]:
                return;
            case string text:
                Refusal.If(text.Length > LongestText, TooLong);
                Refusal.Unless(IsWritable(text), Unwritable);
                return;
            case ICollection { Count: > LongestList }:
                throw new Refusal(TooMany);
            case IDictionary entries:
                foreach (DictionaryEntry entry in entries)
                {
                    Walk(entry.Key, depth + 1);
                    Walk(entry.Value, depth + 1);
                }
                return;
            case IEnumerable items:
                // The game's screens fill every entry of a list they send; a nil one is no request of theirs.
                foreach (var item in items)
                {
                    Refusal.Unless(item != null);
                    Walk(item, depth + 1);
                }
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
