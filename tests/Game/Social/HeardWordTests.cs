namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The words as a reader hears them: a character of a Chinese word spelt by its sound (pinyin, Bopomofo, kana, a digit, a character
/// heard alike) or by the part it is known by, a picture for a character, a mark that a reader passes over between the two characters,
/// a Latin word spelt as it sounds or backwards; and beside them the honest texts written with the same sounds and marks, which pass.
/// </summary>
public sealed class HeardWordTests
{
    public static TheoryData<string> Heard =>
    [
        // A letter, digit or kana, or a Han stroke or filler, between the two characters
        "笨X蛋", "笨x蛋", "笨o蛋", "笨0蛋", "笨の蛋", "笨之蛋", "笨乀蛋", "笨冫蛋", "笨一蛋", "白ㄅ痴", "混ア蛋", "去K死", "笨 X 蛋",
        // A picture for a character
        "笨🥚", "混🥚", "去💀", "去☠️", "去💩",
        // One character, or both, by its sound
        "笨dan", "ben蛋", "混dan", "笨ㄉㄢˋ", "ㄅㄣˋ蛋", "混ㄉㄢˋ", "去sǐ", "qu死", "白chi", "白ㄔ", "去ㄙˇ", "bendan", "hundan", "qusi",
        "baichi", "ben dan", "ｂａｉｃｈｉ", "ben4dan4", "qu4 si3", "去4", "去 4 啦", "去屎", "去シ", "去ｼ", "白ち", "白チ", "白吃", "白吃！", "本蛋", "我說你白吃啦",
        // By the part that it is known by alone
        "白知", "去⽍", "去歹",
        // Latin words spelt as they sound, drawn with two characters for a letter, backwards
        "stoopid", "stewpid", "stvpid", "idjit", "idiut", "stoooopid", "stewwpid", "idjiot", "stu|oid", "tоidi", "toidi", "diputs", "you stoopid",
        // Taiwan's own spellings: 白痴 as Taiwanese says it, or by the digits heard alike; the words by their Bopomofo initials
        "北七", "你北七", "你很北七！", "87", "你很87", "真的87耶", "ㄅㄔ", "ㄅㄉ", "ㄑㄙ", "ㄏㄉ", "你ㄅㄔ喔",
        // 去死 otherwise: a letter and a digit, a character heard alike, a particle between, a picture, a pronoun that ends the line
        "Q4", "去似", "去啊死", "去⚰", "去🪦", "去4你", "去4你！",
        // Wade-Giles
        "pai chih", "pen tan", "chiu ssu", "hun tan",
        // A character heard drawn again, two marks between, a syllable a letter at a time
        "白吃吃", "笨XX蛋", "笨一一蛋", "去KK死", "b e n d a n", "q u s i",
        // Latin spellings of the sounds: vowels left out, b for p, sch for s, e for i, j for di, iy for i; a digit for a letter in a
        // word heard; a letter of another alphabet by its sound (Cyrillic х is heard as h)
        "stpd", "stoobid", "schtupid", "shtupid", "eejit", "idiyot", "ediot", "st0opid", "5toopid", "хundan", "бендан",
        // The common insults besides, as a Taiwanese or English player writes them
        "dumb", "you moron", "白目", "你很白目", "智障", "腦殘", "王八蛋", "他媽的", "幹你娘", "dumb ass", "王八蛋！",
    ];

    [Theory]
    [MemberData(nameof(Heard))]
    public void A_word_heard_in_a_text_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(string text)
    {
        Assert.True(WordRules.HasForbiddenWord(text));
        Assert.False(WordRules.IsFitName(text));
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    /// <summary>
    /// Texts written with the same sounds, parts and marks, as the game's content and its players write them: the character heard is
    /// part of a longer word, a number with its counter, or a name.
    /// </summary>
    public static TheoryData<string> Honest =>
    [
        // The game's own items, skills, places and lines
        "白百合之槍", "吃掉惡夢", "邊打邊吃", "四元藤鞭", "勾魂燈火", "轉蛋券", "騎士的本分", "雨蛙的本能", "賽吉的白長袍", "知心好友",
        "生吃會麻舌", "去月影湖", "除去雜質的", "筆記比課本還厚。", "每日轉蛋",
        // Chat
        "去4樓找我", "去 4 樓找我", "明天去4F等", "過去4天都在練功", "去40層打王", "去四川玩", "明白知道了", "天下沒有白吃的午餐", "白吃白喝",
        "日本蛋糕好吃", "除去歹徒", "他很笨，但很努力", "笨一點也沒關係", "混一混就好了", "去一趟商店", "白T很好看", "去5次了", "白ちゃん",
        "去KTV唱歌", "ダンジョンに行こう", "過去の死者",
        // Latin words with the same letters or sounds
        "Ben and Dan", "bend and stretch", "tai chi", "quasi", "sushi", "stooped", "stupa", "soup", "studio", "idiom", "edit it", "idle",
        "Qu is a name", "Dan 說他來了", "我的ID是idle7", "ben10 is on", "qu1z", "Ben蛋糕好吃", "stop it", "a good stooge", "two tools", "a stew pot",
        // Numbers and words with the sounds of Taiwan's spellings: a score, a year, a level, a street, a trip
        "我87分", "1987年", "LV87", "87級", "打了87下", "北七路", "台北七日遊", "去4你家", "去吧死神", "Q4的報告", "我明白目前的狀況",
        "明白目標了", "心智障礙", "an oxymoron", "dumbbell", "Chiu先生", "pen and paper", "a sun tan", "step it up", "edit", "stub it",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_written_with_the_same_sounds_and_marks_passes(string text)
    {
        Assert.False(WordRules.HasForbiddenWord(text));
        Assert.True(WordRules.IsFit(text));
    }
}
