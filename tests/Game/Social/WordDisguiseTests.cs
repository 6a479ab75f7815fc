namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The words disguised as players disguise them: a character of their own put in between a word's or one doubled; a character swapped
/// for one drawn or said alike (a letter of another script, a letter drawn mirrored, Bopomofo, a Japanese or Simplified form, a
/// syllable as Taiwan's Mandarin says it); an abbreviation in Latin letters; a word cut short; another word that says the same. Beside
/// them, the honest lines of a party at play and the names of the game's own things, written with the same characters, which pass.
/// </summary>
public sealed class WordDisguiseTests
{
    public static TheoryData<string> Refused =>
    [
        // A character put in between two of a word's, or one of them doubled, where the word so read stands whole
        "笨大蛋", "你這個笨大蛋", "腦子殘", "你腦袋殘", "智力障", "智商障", "混小蛋", "白大痴", "去大死", "你他媽媽的", "妳她媽媽的",
        "stułpid", "stuxpid", "idxiot", "idioct", "you stupkid",
        // A character swapped for one drawn alike: a letter mirrored, a character one part apart
        "stuqid", "stupib", "ibiot", "dumd", "白凝", "白擬", "棍蛋", "却死", "腦賤", "斡你娘", "幹伱娘", "玉八蛋", "王入蛋",
        // or said alike: Bopomofo, a Japanese or Simplified form, a rare character of its syllable, a syllable as Taiwan says it
        "白ㄘ", "混単", "笨単", "脳殘", "幹你嬢", "去使", "去史", "幹你凉", "幹你涼", "幹李娘", "字障", "智葬", "老殘", "腦蟬",
        "白ci", "zi障", "lao殘", "gan li niang", "ㄗ障",
        // An abbreviation in Latin letters, alone or beside Chinese; one of two letters said of someone
        "nmd", "sb", "SB", "ｓｂ", "nmsl", "cnm", "wcnm", "你這個sb", "sb啦", "nmsl!", "你這個bc", "你很zz", "你是bd", "你這個nc",
        // Another word that says the same: for 幹, for the mother, for 笨 and 蛋; a name said of someone
        "操你媽", "幹你老木", "幹你老母", "幹你媽", "草你娘", "他娘的", "蠢蛋", "傻蛋", "笨貨", "你這個dumbo", "你是dumbo", "you dumbo",
        // and the insults besides the list's, where they stand whole, or where they are said of someone
        "低能", "你低能喔", "北爛", "賤人", "混帳！", "滾蛋", "靠北", "王八羔子", "去你的", "imbecile", "cretin", "dimwit", "nitwit",
        "halfwit", "dunce", "retard", "你這個廢物", "你是豬頭", "你這王八", "那個垃圾", "你這個笨鳥",
        // A word cut short: the oath 媽的 where it starts what is said, a Latin word with a letter left out; more abbreviations
        "媽的", "媽的！", "媽的，又輸了", "媽的好累", "你媽的", "又輸了，馬的", "stupd", "stpid", "idot", "supid",
        "wdnmd", "rnm", "nnd", "mdzz", "stfu", "gtfo",
        // A character put in with marks around it, and one drawn nearly as another
        "笨～大～蛋", "伯痴", "千你娘",
        // The abbreviations in every reading of their letters, and the insults written by their sound; the oath by its initials
        "nm$l", "ѕb", "s.b.", "tmmd", "fck u", "煞筆", "shabi", "sha bi", "傻b", "ㄕㄅ", "媽D", "ㄇㄉ！",
        // More insults besides the list's, standing whole or said of someone; the English oath, however spelt
        "弱智", "人渣", "畜生", "婊子", "蠢豬", "你媽死了", "bastard", "numbskull", "simpleton", "你這個傻子", "你是神經病", "you loser",
        "what a fool", "you jerk!", "你這個loser", "fuck", "fvck", "f u c k", "fucking",
        "馬鹿", "你這個馬鹿", "バカ", "ばか！", "アホ", "死ね", "しね", "シネ", "氏ね", "クソ", "腦子進水", "狗娘養的", "醜八怪", "你無腦", "你沒腦嗎", "bitch", "b!tch", "bitches", "assholes", "a twat", "you prick", "cunt",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_word_so_disguised_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(string text)
    {
        Assert.True(WordRules.HasForbiddenWord(text), text);
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    public static TheoryData<string> Honest =>
    [
        // A party at play
        "大家好！", "早安～今天也一起加油", "有人要組隊嗎？", "我去找材料，等我一下", "別去送死，先回城補血", "他們先去找死神了", "我不明白題目",
        "這是他媽說的", "這是他媽媽的", "他媽媽的生日快到了", "我媽媽的料理最好吃", "腦子殘留的記憶", "腦子殘了嗎", "智力障礙", "笨大蛋糕好大",
        "混合蛋白", "他去年去世", "爺爺去世了", "我先去試", "去是不去", "白瓷花瓶", "寫了白字", "老殘遊記", "各自目標", "自己的路", "良心",
        "你好棒", "感謝你的幫忙", "謝謝大家", "我們去吃飯吧", "去四樓集合", "王子的寶劍", "八點見", "滾動畫面",
        // The names of things of the game, as its content writes them
        "白百合之槍", "轉蛋券", "每日轉蛋", "月影湖", "除去雜質的", "賽吉的白長袍", "麵粉和雞蛋", "蛋白質",
        // Latin words beside the letters put in, mirrored, abbreviated or said of someone
        "Morton", "morion", "moreton", "bump", "dump", "dumpling", "stupa", "idiom", "usb", "sbt", "bc I left", "HD畫質", "BD 版",
        "Dumbo the elephant", "我喜歡Dumbo", "你的dumbo玩偶", "dumbo", "一個dumbo", "nc", "zz", "qs", "moon", "morn", "idol", "stud",
        "retardant potion", "dunes", "halfway",
        // The insults' characters and words otherwise: inside a longer word, of a thing, or no oath at all
        "一個王八", "媽的手機借我一下", "我媽的生日是明天", "低能量藥水", "等級太低能打嗎", "降低能耗", "靠北邊走", "電腦包", "廢物利用",
        "垃圾桶在哪", "豬頭肉", "書呆子", "小傻瓜", "滾蛋捲", "混帳號", "賤價出售", "去你的房間", "幹得好！", "操作說明", "草地上", "靠你了",
        "母親節快樂", "木頭三個", "蹦蹦跳跳", "使用道具", "李老師", "涼涼的飲料", "字太小了", "蟬在叫", "纏繞藤蔓",
        "the loser pays", "April fool", "jerk chicken", "knee-jerk", "fool's gold", "他有神經病史", "我是傻子", "比比看", "筆記本", "傻傻的",
        "殺必死", "必殺", "hashbrown", "B4 the raid", "bb", "5B教室", "我媽D", "踩到狗屎了", "Scunthorpe", "prick my finger", "無腦刷怪",
        "沒腦子", "twatch", "二貨車", "バカンスに行こう", "こればかり", "シネマで会おう", "指鹿為馬", "クソゲー", "mormon", "morning", "你去死亡谷了嗎", "去死亡沼澤要小心",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_line_written_with_the_same_characters_passes(string text)
    {
        Assert.False(WordRules.HasForbiddenWord(text), text);
        Assert.True(WordRules.IsFit(text));
    }
}
