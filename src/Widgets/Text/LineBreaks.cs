namespace Greenvine.Widgets;

/// <summary>Says where a line may end: between words, or between Chinese and Japanese characters unless punctuation forbids it.</summary>
static class LineBreaks
{
    const string NeverFirst = "，。、．：；！？）」』】〕〉》］｝…‥・ー～％”’"
        + "ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.:;!?)]}%";
    const string NeverLast = "（「『【〔〈《［｛“‘([{";

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsSpace(before) || IsWide(before) || IsWide(after);
    }

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000';

    /// <summary>Whether a letter counts as one of a line's words: not a space, a line's end or the punctuation that closes a phrase.</summary>
    public static bool IsWordLetter(int codePoint) => codePoint != '\n' && !IsSpace(codePoint) && !IsIn(NeverFirst, codePoint);

    static bool IsWide(int codePoint) => codePoint >= 0x2190;

    static bool IsIn(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
