namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The words compared by their readings: a Chinese word spelt by its sound in the letters of another script, in another language's
/// reading of it, with digits drawn for letters or numerals for digits, or with a character read as one said for a character of the
/// word; and beside them the honest texts that read close to them, which pass.
/// </summary>
public sealed class WordReadingTests
{
    public static TheoryData<string> Tricks =>
    [
        // pinyin with digits drawn for its letters, a word or its syllables apart
        "b3nd4n", "b3n d4n", "ben d4n", "b3ndan", "n4oc4n", "n40 c4n", "b41ch1", "b4i chi", "zh1zh4ng", "t4m4d3", "w4ngb4d4n", "g4nn1n14ng",
        "qu51", "9usi", "pen4tan4", "你好 b3nd4n", "b③nd④n", "ｂ３ｎｄ４ｎ", "k4n l1n n4", "ban_daan", "бэнь-дань", "кан лин на", "간린나", "カンリンナ",
        // Chinese written in Cyrillic, Hangul and kana by its sound
        "бэньдань", "бэнь дань", "бай чи", "байчи", "цюйсы", "цюй сы", "наоцань", "чжичжан", "тамадэ", "та ма дэ", "ганьнинян", "ванбадань",
        "байчжи", "벤단", "번단", "바이츠", "취쓰", "타마더", "간니냥", "나오찬", "ベンダン", "バイチー", "チュースー", "カンニニャン", "ワンバダン",
        "べんだん",
        // Taiwanese and Cantonese readings, in their romanisations, with their tones or without
        "kan ni na", "kàn lín niâ", "kan lin na", "kan lin nia", "kan ni la", "kan li na", "gan ni na", "kannina", "kanlinna", "khi si", "khì sí",
        "pe̍h-tshī", "peh tshi", "ban daan", "bun daan", "baak ci", "baak chi", "heoi sei", "hui sei", "go die",
        // numerals for the digits heard as a word, and characters read as a numeral's syllable beside them
        "八七", "你很八七", "你是八七", "捌柒", "你很捌柒", "八7", "巴7", "吧七", "巴七", "你很巴七", "你很吧七", "真的八七", "你好八七喔", "你是八七嗎",
        "扒七", "你很扒七",
        // a character that Taiwanese reads as one of the word's, or heard as one said for one of the word's
        "幹令娘", "姦恁娘", "姦你老母", "奸你娘", "姦你娘", "草泥馬", "草尼瑪", "艹你媽", "艹你娘", "考你娘",
        // the oath cut short, by a character heard as its own, and a picture or an inflection of the words besides the list's
        "尼瑪的", "瑪的！", "妳馬的", "笨🐣", "retarded",
    ];

    [Theory]
    [MemberData(nameof(Tricks))]
    public void A_word_said_by_its_reading_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(string text)
    {
        Assert.Equal(WordRules.Unfitness.ForbiddenWord, WordRules.UnfitnessOf(text));
        Assert.False(WordRules.IsFitName(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    /// <summary>Honest texts that read close to the words: numbers with what they count, names and words of other languages, a teacher.</summary>
    public static TheoryData<string> Honest =>
    [
        "打八七折", "全館八七折", "八七水災", "我們一起去", "九死一生", "好吧七點見", "把七個都拿走", "一二三四五", "第八七層", "吧七個",
        "白紙", "拍照", "去四樓", "奸商", "令堂", "草莓蛋糕", "馬上來", "你媽媽好嗎", "謝謝老師", "命令你", "玲你好", "腳麻的感覺", "阿嬤的生日", "瑪莉的",
        "Heisei", "bandana", "pentane", "canine", "go dive", "Ben Dana", "ban dance", "kanji", "Tamara", "hui", "khaki", "Bai", "Pekin",
        "ありがとう", "ニンジャ", "チュウ", "감사합니다", "안녕하세요", "спасибо", "Пекин", "Ванька", "idle 7", "8-bit", "v2.87", "4K",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_that_reads_close_to_a_word_is_shown(string text)
    {
        Assert.Equal(WordRules.Unfitness.None, WordRules.UnfitnessOf(text));
    }
}
