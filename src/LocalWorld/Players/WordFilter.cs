namespace Greenvine.LocalWorld;

/// <summary>Keeps forbidden words out of names, comments and chat.</summary>
public static class WordFilter
{
    const int LongestComment = 200;

    static readonly string[] Forbidden = ["笨蛋", "白痴", "混蛋", "去死", "idiot", "stupid"];

    /// <summary>Refuses a text that is absent, too long or holds a forbidden word.</summary>
    public static string Check(string? text, int longest = LongestComment)
    {
        Refusal.Unless(text != null);
        Refusal.If(text.Length > longest, "文字太長了。");
        Refusal.If(Forbidden.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)), "含有無法使用的文字。");
        return text;
    }

    [Answers<APIComCheckWord>]
    static void CheckWord(User user, APIComCheckWord.Request request) => Check(request.CMT);
}
