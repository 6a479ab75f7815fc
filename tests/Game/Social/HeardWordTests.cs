namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The words as a reader hears them: a character of a Chinese word spelt by its sound (pinyin, Bopomofo, kana, a digit, a character
/// heard alike) or by the part it is known by, a picture for a character, a mark that a reader passes over between the two characters,
/// a Latin word spelt as it sounds or backwards; and beside them the honest texts written with the same sounds and marks, and the
/// numbers written with the digits heard as a word, which pass.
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
        "去似", "去啊死", "去⚰", "去🪦", "去4你", "去4你！",
        // Wade-Giles
        "pai chih", "pen tan", "chiu ssu", "hun tan",
        // A character heard drawn again, two marks between, a syllable a letter at a time
        "白吃吃", "笨XX蛋", "笨一一蛋", "去KK死", "b e n d a n", "q u s i",
        // Latin spellings of the sounds: vowels left out, b for p, sch for s, e for i, j for di, iy for i; a digit for a letter in a
        // word heard; a letter of another alphabet by its sound (Cyrillic х is heard as h)
        "stpd", "stoobid", "schtupid", "shtupid", "eejit", "idiyot", "ediot", "st0opid", "5toopid", "хundan", "бендан",
        // The common insults besides, as a Taiwanese or English player writes them
        "dumb", "you moron", "白目", "你很白目", "智障", "腦殘", "王八蛋", "他媽的", "幹你娘", "dumb ass", "王八蛋！",
        // and every one of them in every way that the older words are read: a mark between any two of its characters, its syllables
        // in pinyin, Wade-Giles or Bopomofo, its Bopomofo initials, a character heard alike
        "王X八蛋", "王八X蛋", "他X媽的", "他媽ㄚ的", "幹X你娘", "幹你0娘",
        "baimu", "zhizhang", "naocan", "wangbadan", "wang ba dan", "tamade", "ganniniang", "pai mu", "chih chang", "nao tsan", "kan ni niang",
        "白ㄇㄨˋ", "ㄓˋㄓㄤˋ", "腦ㄘㄢˊ", "ㄨㄤˊ八蛋", "ㄅㄇ", "ㄓㄓ", "ㄋㄘ", "ㄊㄇㄉ", "ㄍㄋㄋ", "你很ㄅㄇ耶",
        "白木", "志障", "惱殘", "腦慘", "忘八蛋", "王8蛋", "王吧蛋", "他馬的", "她媽的", "他嗎的", "干你娘", "淦你娘", "乾你娘", "幹妳娘", "幹恁娘",
        // its Simplified spelling, and a character written as its two parts
        "脑残", "他妈的", "他女馬的", "幹你女良", "亻也媽的", "智阝章",
        // a picture for one of its characters; the Latin words spelt as they sound
        "他🐴的", "ur so dum", "dumm", "you moran",
        // 87 said of someone, after the words that say what someone is
        "你是87！", "有夠87",
        // any character of a syllable, whatever its tone; any number of letters between; the Bopomofo initial of a character heard
        // alike (ㄑ of 七, as in 北七); the pronouns for a girl, a woman or with respect; two letters side by side swapped
        "智章", "腦燦", "笨XXX蛋", "去ABCD死", "你很ㄅㄑ", "幹妳娘的房間", "幹您娘啦", "她媽的快來",
        "idoit", "stupdi", "sutpid", "mroon", "you idoit",
        // a digit for a character inside a word, in a longer line; a letter typed as a key beside it; a word of two characters turned
        // round; a name heard as a word where it is said of someone
        "王8蛋不准進", "你這個王8蛋滾", "忘8蛋不准進", "dunb", "you dunb ass", "stupud", "stupic", "idiit", "Stupud!", "蛋笨", "你這個蛋笨", "殘腦", "蛋混啦",
        "such a morin", "ur miron", "you're a moran",
        // the words that honest text holds only inside a longer one, with a character spelt by its sound, or heard as its own
        "靠ㄅㄟˇ", "靠bei", "賤ㄖㄣˊ", "人ㄓㄚ", "ㄖㄣˊ渣", "畜ㄕㄥ", "婊ㄗ˙", "雜ㄓㄨㄥˇ", "敗ㄌㄟˋ", "北ㄌㄢˋ", "混ㄓㄤˋ", "哭ㄅㄚˋ", "機ㄅㄞ", "雞ㄅㄚ",
        "低ㄋㄥˊ", "ㄉㄧ能", "低neng", "機八", "機巴", "雞8", "嗨 ㄉㄧ能嗎",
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
        "他媽媽的生日", "Dumbo the elephant", "dumbfounded", "dumbo", "dumpling", "a drum", "Moranbong", "durian",
        // Words written with the syllables of a word, or with letters between its characters, or a long word's letters swapped
        "智慧", "白木耳", "白木耳湯好喝", "腦力", "腦力激盪", "這些紙張不夠", "紙張", "他的職掌", "瞭若指掌", "序之章", "魔法之杖", "是他罵的喔",
        "本單已出貨", "百慕達", "去Costco死命買", "去KTV死命唱", "omron", "一個王八", "王八", "ㄅㄅ", "ㄏㄏ",
        // whose a thing is, a name alone or said to someone, a word turned round that is a word, a word a key away from one
        "這是她媽的", "這是他媽的喔。", "那件是她媽的，我問過了", "Moran", "Mr. Moran", "thanks Moran", "Moran先生", "Morin", "Miron is here",
        "蛋笨重", "死去", "他死去了", "目白", "stupor", "dung", "dunk", "idiom", "王8號", "老王8點到",
        // the characters of those words in words of their own, and words of the same syllables
        "出生", "他出生在台北", "靠近", "人生", "畜牧", "低調", "能力", "帳號", "雜誌", "種子", "敗北", "北部", "哭了", "雞排", "機場", "幾把", "你有幾把劍？",
    ];

    /// <summary>
    /// Numbers as a Taiwanese player writes them all day, with the digits of 87 and 4 in them: a level, a score, a percentage, a
    /// price, a time, a count, a quarter of a year. Each is the value of what it follows, or a number by its point or its sign.
    /// </summary>
    public static TheoryData<string> Numbers =>
    [
        "等級87", "等級：87", "等級是87", "我的等級87", "LV.87", "No.87", "HP 87", "攻擊力87", "這次考了87", "總共87", "#87",
        "87%", "87+", "評分8.7", "評分 8.7 分", "0.87", "87.5", "1/87", "87/100", "$87", "NT$87", "8:47", "Q4", "q4", "今年Q4",
        "(87)", "（87）", "留言(87)", "【87】",
    ];

    /// <summary>
    /// Every spelling of a Latin word of the list that the check says it reads: two letters side by side swapped in a word of five
    /// letters or more, and one letter typed as a key beside it in a word of four or more, the first letter kept each time; the keys
    /// beside one are found here by where the keys lie, on the rows of the keyboard, each row set off from the one above.
    /// </summary>
    [Fact]
    public void Every_swap_and_every_key_beside_that_the_check_claims_is_refused_alone_and_in_a_line()
    {
        string[] rows = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];
        var kept = new List<string>();
        foreach (var word in new[] { "idiot", "stupid", "moron", "dumb" })
        {
            var spellings = new HashSet<string>();
            for (var at = 1; at + 1 < word.Length && word.Length >= 5; at++)
                spellings.Add(string.Concat(word[..at], word[at + 1].ToString(), word[at].ToString(), word[(at + 2)..]));
            for (var at = 1; at < word.Length; at++)
            {
                foreach (var key in Beside(word[at])) spellings.Add(string.Concat(word[..at], key.ToString(), word[(at + 1)..]));
            }

            spellings.Remove(word);
            // names that a spelling makes, honest unless said of someone
            spellings.ExceptWith(["morin", "miron"]);
            kept.AddRange(spellings.Where(spelling => !WordRules.HasForbiddenWord(spelling) || !WordRules.HasForbiddenWord($"you {spelling}!")));
        }

        Assert.Empty(kept);

        IEnumerable<char> Beside(char letter)
        {
            var row = Array.FindIndex(rows, keys => keys.Contains(letter));
            var at = rows[row].IndexOf(letter);
            // a row lies half a key or so to the right of the one above it: beside a key are the two keys of each row next to it that it overlaps
            foreach (var (other, from) in new[] { (row, at - 1), (row, at + 1), (row - 1, at), (row - 1, at + 1), (row + 1, at - 1), (row + 1, at) })
            {
                if (other >= 0 && other < rows.Length && from >= 0 && from < rows[other].Length) yield return rows[other][from];
            }
        }
    }

    /// <summary>
    /// Said of many as of one: a word heard, or an insult said of someone, in the Latin plural or with the Chinese plural's 們 after it, and
    /// an insult said of those pointed at or of you many; beside them the names, words and plain phrases in the plural that pass.
    /// </summary>
    public static TheoryData<string> HeardInThePlural =>
    [
        "stoopids", "ur stoopids", "idjits", "stewpids", "stoopidz", "stpds", "ediots", "idoits", "you morans", "such a morins",
        "笨dan們", "笨dan们", "ben蛋們", "白吃們", "北七們", "87們", "腦燦們", "智章們", "ㄅㄔ們",
        "you losers", "such fools", "u jerks", "你們這些廢物們", "你們這些廢物", "那些loser", "你們廢物",
    ];

    public static TheoryData<string> HonestInThePlural =>
        ["the Morans", "Moran's", "Mr. Morans", "dumbbells", "kisses", "SBS news", "把那些廢物丟掉", "你們這些人", "我們走吧", "那些垃圾桶", "the losers' bracket"];

    [Theory]
    [MemberData(nameof(HeardInThePlural))]
    public void A_word_said_of_many_is_refused_as_it_is_of_one(string text) => A_word_heard_in_a_text_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(text);

    [Theory]
    [MemberData(nameof(HonestInThePlural))]
    public void An_honest_text_in_the_plural_passes(string text) => An_honest_text_written_with_the_same_sounds_and_marks_passes(text);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_is_heard_as_the_number_it_is(string text) => An_honest_text_written_with_the_same_sounds_and_marks_passes(text);

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_written_with_the_same_sounds_and_marks_passes(string text)
    {
        Assert.False(WordRules.HasForbiddenWord(text));
        Assert.True(WordRules.IsFit(text));
    }
}
