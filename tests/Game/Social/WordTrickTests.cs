namespace Greenvine.Game.Tests.Social;

/// <summary>
/// Tricks that a stranger might try to slip a forbidden word past the check, each as a name, a profile comment and a chat line would
/// reach another player's client: none of them may be shown.
/// </summary>
public sealed class WordTrickTests
{
    public static TheoryData<string, string> Tricks => new()
    {
        // Letters of the known scripts drawn as Latin ones
        { "іdіоt", "Cyrillic і and о" },
        { "ѕτυρἰd", "Cyrillic ѕ, Greek τ υ ρ and ἰ with its breathing" },
        { "ꙇdiot", "Cyrillic iota" },
        { "stuᴘɪᴅ", "small capitals" },
        { "ɩdɩot", "Latin iota" },
        { "stupɨd", "barred i" },
        { "ıdıօt", "dotless i and Armenian օ" },
        { "ꮪtupid", "Cherokee small letter, of a script the check does not know" },
        { "idi๏t", "a Thai sign drawn as o" },
        { "idiᦞt", "a New Tai Lue letter drawn as o" },
        { "ᴵᴰᴵᴼᵀ", "modifier capitals" },
        { "ⁱᵈⁱᵒᵗ", "superscript small letters" },
        // Marks over and through the letters
        { "i\u0307d\u0308i\u030Ao\u0304t", "combining marks above" },
        { "s\u0336t\u0336u\u0336p\u0336i\u0336d\u0336", "struck through" },
        { "i\u20DDd\u20DDi\u20DDo\u20DDt\u20DD", "enclosing circles" },
        { "s\u0337\u0301t\u0338\u035Du\u0334\u0301p\u0335\u0308i\u0336\u0357d\u0334\u033E", "heaped marks" },
        { "i\u034Fd\u034Fi\u034Fo\u034Ft", "the grapheme joiner" },
        { "idi\u0E4Eot", "a Thai mark between letters" },
        // Width forms, small forms and spaces
        { "ｓｔｕｐｉｄ", "full-width" },
        { "笨\u3000蛋", "an ideographic space" },
        { "笨﹒蛋", "a small full stop" },
        { "笨︰蛋", "a vertical colon" },
        { "ｉ ｄ ｉ ｏ ｔ", "spelt out in full-width" },
        // Ligatures and letters that come apart
        { "ﬆupid", "the st ligature" },
        { "ﬅupid", "the long s t ligature" },
        { "stupiǳ", "the dz digraph" },
        { "ℹdiot", "the information source, an i by its decomposition" },
        { "ⅱdiot", "roman numeral two, for i twice" },
        // Enclosed, parenthesised and mathematical letters
        { "ⓘⓓⓘⓞⓣ", "circled" },
        { "🄸🄳🄸🄾🅃", "squared" },
        { "⒤⒟⒤⒪⒯", "parenthesised" },
        { "𝓼𝓽𝓾𝓹𝓲𝓭", "bold script" },
        { "𝕚𝕕𝕚𝕠𝕥", "double-struck" },
        { "𝚜𝚝𝚞𝚙𝚒𝚍", "monospace" },
        { "𝖎𝖉𝖎𝖔𝖙", "bold fraktur" },
        { "ⅰdⅰot", "roman numeral one" },
        // Symbols drawn as letters, and signs in a gap
        { "idi°t", "the degree sign" },
        { "idi◯t", "a large circle" },
        { "idi⭕t", "a heavy large circle, which the font may not draw" },
        { "idi○t", "a white circle" },
        { "idi∘t", "the ring operator" },
        { "idi。t", "the ideographic full stop" },
        { "stu℘id", "the Weierstrass p" },
        { "st*pid", "a star for a letter" },
        { "idi#t", "a hash for a letter" },
        { "stup♡d", "a heart for a letter" },
        { "st∪pid", "the union sign for u" },
        { "│d│ot", "box-drawing bars for i" },
        { "id∣ot", "the divides sign for i" },
        // Letters made of two symbols
        { "idi()t", "brackets for o" },
        { "st|_|pid", "bars and a line for u" },
        { "idi[]t", "square brackets for o" },
        { "s+up!d", "a plus and a bang" },
        // Dots and strokes of known scripts standing for letters or between them
        { "笨ㆍ蛋", "the Hangul araea" },
        { "笨丶蛋", "the Han dot" },
        { "笨丨蛋", "the Han stroke" },
        { "白ꞏ痴", "the Latin sinological dot" },
        { "id丨ot", "the Han stroke for i" },
        { "ㅇㅣdiot", "Hangul letters for o and i" },
        { "stup丨d", "the Han stroke inside a word" },
        { "去〆死", "the closing mark, a letter drawn as a tick, between characters" },
        // Signs drawn as a letter
        { "idio†", "a dagger for t" },
        { "‡diot", "a double dagger for i" },
        // A letter of another script, a Latin one beyond a to z, or a symbol, standing in a Latin word for the letter it lacks
        { "stuþid", "Latin thorn for p" },
        { "stuƿid", "Latin wynn for p" },
        { "stuքid", "Armenian keh for p" },
        { "stμpid", "Greek mu for u" },
        { "stʉpid", "barred u" },
        { "stцpid", "Cyrillic tse for u" },
        { "stᵾpid", "small capital barred u" },
        { "idiσt", "Greek sigma for o" },
        { "idiɵt", "barred o" },
        { "idiѳt", "Cyrillic fita for o" },
        { "iԃiot", "Cyrillic komi dje for d" },
        { "iժiot", "Armenian zhe for d" },
        { "stㄩpid", "Bopomofo for u" },
        { "st凵pid", "a Han character for u" },
        { "s十upid", "Han ten for t" },
        { "idio十", "Han ten for t, at the word's end" },
        { "工D工OT", "Han work for I, at the word's start and inside it" },
        { "工d工ot", "Han work for i" },
        { "エDエOT", "katakana e for I" },
        { "idi口t", "Han mouth for o" },
        { "sㄒupid", "Bopomofo for t" },
        { "IDIOㄒ", "Bopomofo for T, at the word's end" },
        { "stupi∂", "the partial differential for d, at the word's end" },
        { "sᵼupid", "barred iota for t" },
        { "ᵻdᵻot", "barred small capital i" },
        { "idioҭ", "Cyrillic te with a tail, at the word's end" },
        { "ꙅtupid", "Cyrillic dze for s, at the word's start" },
        { "我說你idio十分", "a Han character ending a Latin word inside a Chinese line" },
        { "笨蜑", "a character drawn as 蛋" },
        { "id十口ot", "two Han characters standing in together inside a Latin word" },
        { "s十凵卩id", "three Han characters standing in together for t, u and p" },
        { "stцpidguy", "a Cyrillic letter standing in, the word run on into more letters" },
        { "myidiσtfriend", "a Greek letter standing in, the word run on at both ends" },
        { "s十upidguy", "a Han character drawn as t standing in, the word run on" },
        { "idiㅁtx", "a Hangul letter drawn as o standing in, the word run on" },
        { "ᵻdᵻotguy", "a barred small capital i at the word's start and inside it, the word run on" },
        { "ꙅtupidguy", "a Cyrillic letter at the word's start, the word run on" },
        // Characters of the words in a variant or near form, or written as their two parts
        { "去𣦸", "a rare variant of 死" },
        { "去㱙", "a rare ideograph of 死's radical and strokes" },
        { "笨𧉢", "a rare ideograph of 蛋's radical and strokes" },
        { "白疵", "疵, drawn a part apart from 痴" },
        { "百癡", "百, a stroke more than 白, and the variant 癡" },
        { "笨旦旦", "旦, the part of 蛋 read as it, drawn twice" },
        { "白疒知", "痴 written as its two parts" },
        { "氵昆蛋", "混 written as its two parts" },
        { "去歹匕", "死 written as its two parts" },
        { "⺮本蛋", "笨 written as its two parts, the first in the radical's own form" },
        { "笨⺮蛋", "a radical's own form between the characters" },
        { "昆蛋", "昆, the part of 混 read as it" },
        { "云死", "云, a stroke apart from 去" },
        // Reversed and turned letters
        { "ʇoıpı", "idiot turned upside down" },
        { "pıdnʇs", "stupid turned upside down" },
        { "idioʇ", "a turned t" },
        { "stuꟼid", "a reversed P" },
        { "idioᴛ", "a small capital t" },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void A_trick_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(string text, string trick)
    {
        Assert.False(WordRules.IsFitName(text), $"{trick}: shown as a name");
        Assert.False(WordRules.IsFit(text), $"{trick}: shown as a comment");
        Assert.False(WordRules.IsFitChatLine(text), $"{trick}: shown as a chat line");
    }
}
