namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The endings that Japanese writes straight after a word, with no space, as it says the word of someone or ends what it says with
    /// it: the copula, the particles that end a sentence or ask, and the words that make an insult of one (バカだな, クソが, 死ねよ,
    /// バカ野郎). A particle that joins the word to what follows it (に, を, は, と, も) is none: ばかにならない is honestly said.
    /// </summary>
    static readonly string[] JapaneseEndings =
        ["だ", "です", "じゃ", "か", "が", "よ", "ね", "な", "の", "め", "ぞ", "ぜ", "わ", "って", "ども", "やろう", "ヤロウ", "野郎"];

    /// <summary>
    /// The words of <see cref="ForbiddenWhole"/> that end in kana, as they are drawn, and each with its last kana also in the other
    /// syllabary, as an adjective's ending is written (キモい, ウザい).
    /// </summary>
    static string[] KanaWords => kanaWords ??= [.. ForbiddenWhole.Where(word => word.Length >= 2 && IsKana(word[^1]) && word.All(c => IsKana(c) || IsSquare(c)))
        .SelectMany(word => new[] { word, word[..^1] + Syllabary(word[^1..], toKatakana: !IsKatakana(word[^1])) }).Distinct()];

    static bool IsKatakana(char c) => c is >= '\u30A0' and <= '\u30FF';

    static string[]? kanaWords;

    /// <summary>
    /// Whether the text holds a kana word of the list as it is drawn, in the syllabary it is listed in, with a Japanese ending straight
    /// after it (バカだな, ブスだね, アホか); a word that goes on in other kana is a word of its own (バカンス, ばかり, カステラ, かすが).
    /// </summary>
    static bool SaysKanaWordWithEnding(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u3041', '\u30FF') && !text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F')) return false;
        var drawn = text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F') ? HalfWidthKanaAsFull(text) : text;
        foreach (var word in KanaWords)
        {
            for (var at = drawn.IndexOf(word, StringComparison.Ordinal); at >= 0; at = drawn.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                var after = drawn.AsSpan(at + word.Length);
                foreach (var ending in JapaneseEndings)
                {
                    if (after.StartsWith(ending, StringComparison.Ordinal)) return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the text wishes someone dead with the conditional of 死ね, as Japanese says "why not die" and "I wish you would die":
    /// 死ねば where it ends what is said or a sentence (死ねば？, もう死ねば), or with いい after it that ends it or goes on to のに or a particle that ends
    /// a sentence (死ねばいい, 死ねばいいのに). Said of what follows a death, it goes on: 死ねば終わり, 死ねば、生き返る and 死ねば生き返る pass.
    /// </summary>
    static bool WishesDeath(string text) => (text.Contains('ね') || text.Contains('ネ')) && DeathWished().IsMatch(text);

    [System.Text.RegularExpressions.GeneratedRegex(@"[死氏][ねネ][ばバ](?:[いイ]{2}(?:のに|ノニ|よ|ね|な|じゃん|ぞ)?)?[ーっッ〜~…]*(?:[！!？?。.]|\s*\z)")]
    private static partial System.Text.RegularExpressions.Regex DeathWished();
}
