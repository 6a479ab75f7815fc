namespace Greenvine.Widgets;

/// <summary>
/// Says where a line may end: between words, between Chinese and Japanese characters unless punctuation forbids it, or after the slash
/// that ends a folder's name in a file's path (not one between two numbers, as a count and its limit).
/// </summary>
static class LineBreaks
{
    const string NeverFirst = "，。、．：；！？）」』】〕〉》］｝…‥・ー～％”’"
        + "ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.:;!?)]}%";
    const string NeverLast = "（「『【〔〈《［｛“‘([{";

    // The punctuation after which a phrase ends, where a reader pauses.
    const string PhraseEnds = "，。、；：！？…‥）」』】〕〉》］｝”’,.;:!?)]}";

    /// <summary>
    /// How much of its room a line must still fill for its break to go back to the end of a phrase on it: a line that would end inside a
    /// phrase, as 替/村子 or 敬請/見諒, ends at the phrase's punctuation before instead, where that leaves the line at least this full.
    /// </summary>
    public const float PhraseShare = 0.5f;

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsSpace(before) || IsWide(before) || IsWide(after) || IsPathSeparator(before) && !IsDigit(after);
    }

    static bool IsPathSeparator(int codePoint) => codePoint is '/' or '\\';

    static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    /// <summary>Whether a break after a letter falls between phrases: after a space or the punctuation that ends a phrase.</summary>
    public static bool EndsPhrase(int before) => IsSpace(before) || IsIn(PhraseEnds, before);

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000';

    /// <summary>Whether a letter counts as one of a line's words: not a space, a line's end or the punctuation that closes a phrase.</summary>
    public static bool IsWordLetter(int codePoint) => codePoint != '\n' && !IsSpace(codePoint) && !IsIn(NeverFirst, codePoint);

    static bool IsWide(int codePoint) => codePoint >= 0x2190;

    static bool IsIn(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
