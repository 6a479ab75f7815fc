using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Game.Tests.Social;

public sealed partial class WordRulesTests
{
    /// <summary>Letters of scripts that the check does not fold, each drawn much like a Latin letter, and one of no likeness at all.</summary>
    [Theory]
    [InlineData("idiⵔt")]        // Tifinagh yar
    [InlineData("ⵏdiot")]        // Tifinagh yan
    [InlineData("idi𐓂t")]       // Osage capital o
    [InlineData("st𐓶pid")]      // Osage small u
    [InlineData("ꕙꕢꕤ")]          // Vai
    [InlineData("id𑣃ot")]       // Warang Citi small yu
    [InlineData("idi𐐬t")]       // Deseret small long o
    [InlineData("idi𐊫t")]       // Carian o
    [InlineData("ꓢꓔꓴꓑꓲꓓ")]      // Lisu
    [InlineData("ᏚᎢUPIᎠ")]       // Cherokee
    [InlineData("ⲓdⲓⲟt")]        // Coptic
    [InlineData("ᔕTᑌᑭIᗪ")]       // Canadian syllabics
    [InlineData("小松ლ")]         // Georgian
    [InlineData("id๐t")]         // a Thai digit, drawn as o
    [InlineData("小松๏")]        // a Thai sign, and an Arabic and a Tibetan one, of no letter but of a script all the same
    [InlineData("好،")]
    [InlineData("༼ ◕_◕ ༽")]
    public void A_letter_of_a_script_the_check_does_not_know_is_refused_in_names_comments_and_lines(string text)
    {
        Assert.False(WordRules.IsOfKnownScripts(text));
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitChatLine(text));
        Assert.False(WordRules.IsFitName(text));
    }

    /// <summary>Digits and symbols written for letters, in a word with letters or spelt out a character at a time.</summary>
    [Theory]
    [InlineData("1d10t")]
    [InlineData("ID10T")]
    [InlineData("$tup1d")]
    [InlineData("5tup1d")]
    [InlineData("stup!d")]
    [InlineData("1d1☆0t")]
    [InlineData("ｓｔｕｐ１ｄ")]
    [InlineData("＄ｔｕｐｉｄ")]
    [InlineData("你這個1d10t")]
    [InlineData("1 d 1 0 t")]
    [InlineData("s-t-u-p-1-d")]
    [InlineData("ldiot")]
    [InlineData("stupld")]
    [InlineData("笨$蛋")]
    [InlineData("idi🅾t")]       // symbols that are letters and digits by name: negative squared and circled letters,
    [InlineData("🅸🅳🅸🅾🆃")]      // regional indicators, dingbat digits and the ideographic zero
    [InlineData("stup🅘d")]
    [InlineData("🇮🇩🇮🇴🇹")]
    [InlineData("❶d❶⓪t")]
    [InlineData("idi〇t")]
    public void A_forbidden_word_is_found_with_digits_and_symbols_read_as_letters(string text)
    {
        Assert.True(WordRules.HasForbiddenWord(text));
        Assert.False(WordRules.IsFit(text));
    }

    /// <summary>
    /// Marks written inside a word that are counted as letters but drawn as no letter: Bopomofo's tone marks, the prolonged sound mark,
    /// the modifier apostrophes and primes and the stress marks; and a letter drawn over and again.
    /// </summary>
    [Theory]
    [InlineData("笨ˋ蛋ˋ")]       // the falling tone, as a Bopomofo spelling writes it
    [InlineData("白ˊ痴")]        // the rising tone
    [InlineData("去ˇ死")]        // the dipping tone
    [InlineData("混ˉ蛋")]        // the level tone
    [InlineData("笨ー蛋")]       // the prolonged sound mark
    [InlineData("去ｰ死")]        // its half-width form
    [InlineData("stuʼpid")]      // the modifier apostrophe
    [InlineData("idˈiot")]       // the stress mark
    [InlineData("iʹdʹiʹoʹt")]    // the prime
    [InlineData("idiːot")]       // the length mark
    [InlineData("stuuuupid")]
    [InlineData("iiidiooot")]
    [InlineData("sttuuppiidd")]
    [InlineData("1dd10t")]
    public void A_forbidden_word_is_found_through_marks_counted_as_letters_and_letters_drawn_again(string text)
    {
        Assert.True(WordRules.HasForbiddenWord(text));
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitName(text));
    }

    /// <summary>Honest lines, with numbers, prices and marks beside words, in the languages that the game's players write.</summary>
    public static TheoryData<string> HonestLines =>
    [
        "我有10個蘋果", "明天3點在廣場集合", "第1關打了5次才過", "打王要4個人，還缺1個", "這把弓+7了", "藥水100瓶賣$500", "@小松 快來",
        "笨鳥先飛，蛋糕好吃", "1 2 3 出發！", "去年死守的那一關", "白色的痴迷", "等級30的白袍", "HP剩下1/3了", "ㄅㄆㄇㄈ", "ㄚ～ 好累",
        "I'd 10 times rather walk", "Top 10 tips for idle farming", "see you at 7 tonight", "I did it!", "Studio 1 is open",
        "idiom of the day: 1 stone, 2 birds", "the stupa by the lake", "$5 for 2 potions", "meet @ 3pm", "B4 the raid", "gg wp 10/10",
        "Lv 30 and 7500 ether", "1st, 2nd and 3rd place", "Room 101 is idle", "it's 5:10 to 7:10", "paid ! 0 tax today", "if id != 0 then", "ID != 0 ?? 0 too", "100 stupas", "idle 100 times",
        "こんにちは！", "ステージ1クリア", "3人でパーティー組もう", "ありがとう、また明日", "レベル10になった", "ポーション5個ください",
        "🇹🇼 加油", "二〇二七年見", "🅿 在左邊", "❶ 先打左邊", "Привет", "Σοφία", "Երևան", "김하늘 10레벨", "José", "İzmir",
        "今天30°好熱", "【新手】一起打王", "好。明天見", "○○同學你好", "今天好開心😀明天見", "ㅇㅇ 알겠어", "아이디 있어?", "ㅋㅋㅋ",
        "it's a C# idea", "Q&A at 7", "e-mail me", "x*y=10", "(^_^)", "(╯°□°)╯︵ ┻━┻", "¯\\_(ツ)_/¯", "丨丨丨", "idle ʇ time",
        "stop it", "pick up a dot", "死去活來", "蛋笨重", "↑↓←→", "★☆★", "Step 1|2|3", "st. pid",
        // Han, kana and Bopomofo beside Latin words, and letters of other scripts among them, as Chinese lines mix them
        "十分好吃", "口味很重", "工作辛苦了", "笨", "笨鳥", "是DIO嗎", "我是DIO大人", "DIO十分強", "我DIO的T恤", "ID給我", "你的ID多少",
        "我的ID是idle7", "iPhone十分好用", "口令是study", "工具ID", "十字路口Top3", "ㄒㄩ", "DIOㄉ替身", "stupa口", "去KTV唱歌", "用PS5玩",
        "Lv十", "μs and 5μm", "π≈3.14", "αβγ test", "Σ idio ms", "Straße", "Øresund", "idioma español", "Cupid十分可愛", "stupor",
        "明白知道了", "信誓旦旦", "元旦快樂", "瑕疵品", "白百合", "你ID叫做Otto嗎", "我的id是otaku", "更新的ファイルをDLする\\t\\nlocal", "竹本先生", "丢死人了", "人云亦云", "昆布湯",
        "ID：idle", "☆DIO☆", "我的ID是Otter", "ID叫Otto", "你ID是Otaku嗎", "工D", "口T", "十upid", "idio", "diot", "stupi", "tupid",
        // Marks as a keyboard writes them, composed or not: Vietnamese and Greek letters, a keycap, kana with a voicing mark, a family
        "Tie\u0302\u0301ng Vie\u0323\u0302t", "Tiếng Việt", "ΐ καλή", "1\uFE0F\u20E3 先打左邊", "か\u3099んはる", "👨\u200D👩\u200D👧 出遊", "a\u0336b\u0336c\u0336",
    ];

    [Theory]
    [MemberData(nameof(HonestLines))]
    public void An_honest_line_with_numbers_and_marks_passes(string line)
    {
        Assert.False(WordRules.HasForbiddenWord(line));
        Assert.True(WordRules.IsFitChatLine(line));
    }

    /// <summary>
    /// The game's own texts, as honest a body of Chinese lines with Latin words, numbers and marks among them as there is: every quoted or
    /// listed text of the game's sources and content that holds a Han, kana or Bopomofo character, none of them read as a forbidden word
    /// but those that are written with one.
    /// </summary>
    [Fact]
    public void No_text_of_the_game_s_own_is_read_as_a_forbidden_word_that_it_does_not_spell()
    {
        // the docs' row on the word check quotes the spellings that it refuses
        var texts = Sources().SelectMany(file => File.ReadLines(file).Where(IsNoComment)
                .Where(line => !(file.EndsWith(".md", StringComparison.Ordinal) && line.Contains("WordFilter.Check", StringComparison.Ordinal)))
                .SelectMany(line => Pieces().Split(line)))
            .Where(text => text.Any(c => c is >= '\u3040' and <= '\u9FFF')).Distinct().ToList();

        Assert.True(texts.Count > 1000, $"only {texts.Count} texts found");
        var refused = texts.Where(WordRules.HasForbiddenWord).Where(text => !Plainly.IsMatch(text)).ToList();
        Assert.True(refused.Count == 0, $"{refused.Count} of the game's own texts read as a forbidden word:\n" + string.Join("\n", refused));
    }

    static bool IsNoComment(string line) => !line.TrimStart().StartsWith("//", StringComparison.Ordinal) && !line.TrimStart().StartsWith('#');

    static readonly Regex Plainly = new("笨蛋|白痴|混蛋|去死|白目|智障|腦殘|王八蛋|他媽的|幹你娘|idiot|stupid|dumb|moron|fuck|低能|北爛|賤人|混帳|滾蛋|靠北|靠杯|靠夭|哭爸|王八羔子|去你的|傻逼|弱智|白爛|人渣|敗類|畜生|賤貨|婊子|雜種|蠢驢|蠢豬|豬腦|你媽死了|腦子進水|傻帽|二貨|蠢材|笨豬|醜八怪|狗東西|王八犢子|龜兒子|狗娘養的|馬鹿|バカ|ばか|アホ|あほ|阿呆|死[ねネ]|氏ね|クソ|キチガイ|bitch|asshole|dickhead|wanker|twat|douchebag|dipshit|shithead|cunt|[媽馬嗎妈][的D]|ㄇㄉ|雞掰|機掰|機歪|靠腰|雞巴|屁眼|씨발|병신|개새끼|сука|блять|дурак|shit|whore|slut|faggot|nigger|fuk|fcuk|phuck|fxck|卐|凸|死全家|吃屎|臭婊|破麻|低能兒|死胖子|懶叫|懶趴|雞雞|奶子|做愛|性交|打炮|口交|自慰|強姦|キモイ|ウザイ|ブス|カス|クズ|クタバレ|미친놈|미친년|좆|臥槽|我操|我艹|特麼的|nigga|肏|屄|ちんこ|くそやろう|靠邀|哭么|哭夭|ㄎㄅ",
        RegexOptions.IgnoreCase);

    /// <summary>A line of a source cut at the quotes and the separators of a list or a call, into the texts that it holds.</summary>
    [GeneratedRegex("[\"`\\[\\]{}(),;=]")]
    private static partial Regex Pieces();

    static IEnumerable<string> Sources() =>
        new[] { "src", "content", "docs" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*", SearchOption.AllDirectories))
            .Where(file => Path.GetExtension(file) is ".cs" or ".yaml" or ".json" or ".cinema" or ".svg" or ".md"
                && !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    /// <summary>
    /// Texts drawn over the lines around them or drawn as nothing: marks heaped on a letter (zalgo), also with joiners between them or
    /// enclosing it, and blanks, fillers and marks alone.
    /// </summary>
    [Theory]
    [InlineData("a\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0316\u0316\u0316\u0316\u0316")]
    [InlineData("a\u0336\u0336\u0336\u0336\u0336\u0336")]
    [InlineData("小松\u0489\u0489\u0489")]
    [InlineData("a\u20DD\u20DD\u20DD")]
    [InlineData("ok a\u0301\u200D\u0301\u200D\u0301")]
    [InlineData("e\u0301\u0301\u0301")]
    [InlineData("\u0301\u0301\u0301\u0301\u0301")]
    [InlineData("\u3164\u3164")]
    [InlineData("\u2800\u2800")]
    [InlineData("\u115F\uFFA0 \u3000")]
    [InlineData("   ")]
    [InlineData("\u200B\u2060")]
    public void A_text_that_heaps_marks_or_shows_nothing_is_refused_as_name_comment_and_line(string text)
    {
        Assert.False(WordRules.IsDrawnInPlace(text));
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitChatLine(text));
        Assert.False(WordRules.IsFitName(text));
    }

    /// <summary>
    /// Texts padded with blanks, fillers or format characters before or after what they show, and names with blanks inside but one space
    /// between two characters that show: refused as a name, and as a comment or a chat line where padded at either end.
    /// </summary>
    [Theory]
    [InlineData("a      ", false, false)]
    [InlineData(" a", false, false)]
    [InlineData("a\u3000\u3000\u3000", false, false)]
    [InlineData("\u3164a\u3164", false, false)]
    [InlineData("\u115Fa", false, false)]
    [InlineData("a\uFFA0\uFFA0", false, false)]
    [InlineData("a\u1160", false, false)]
    [InlineData("\u2800小松", false, false)]
    [InlineData("小松\u200B", false, false)]
    [InlineData("\u2060小松", false, false)]
    [InlineData("小松\u3000", false, false)]
    [InlineData("a  b", false, true)]
    [InlineData("a\u3000\u3000\u3000b", false, true)]
    [InlineData("a\u3164b", false, true)]
    [InlineData("小\u200B松", false, true)]
    [InlineData("a b", true, true)]
    [InlineData("小\u3000松", true, true)]
    [InlineData("Jose\u0301", true, true)]
    [InlineData("👩\u200D🌾 農夫", true, true)]
    public void A_text_padded_with_blanks_is_refused_and_a_name_takes_one_space_between_what_it_shows(string text, bool asName, bool asLine)
    {
        Assert.Equal(asName, WordRules.IsFitName(text));
        Assert.Equal(asLine, WordRules.IsFit(text));
        Assert.Equal(asLine, WordRules.IsFitChatLine(text));
        Assert.Equal(text.Trim().Trim('\u3164', '\u115F', '\uFFA0', '\u1160', '\u2800', '\u200B', '\u2060', '\u3000'), WordRules.Trimmed(text));
    }

    [Theory]
    [InlineData("小松")]
    [InlineData("Ken10")]
    [InlineData("Ryo_7")]
    [InlineData("さくら")]
    [InlineData("ユウキ")]
    [InlineData("Lucy1")]
    [InlineData("阿明88")]
    [InlineData("D4ve")]
    [InlineData("ｋｏｍａｔｓｕ")]
    [InlineData("김하늘")]
    [InlineData("Jose\u0301")]
    [InlineData("Nguyê\u0303n")]
    public void An_honest_name_passes(string name) => Assert.True(WordRules.IsFitName(name));
}
