namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The kinds of writing that the check reads beside its list: a word in Simplified characters, a curse of someone's kin in each form of
/// the list's own, the insults, slurs and lewd words of each language that the players write, a lure to another channel or to trading
/// for money, and the names by which the game and its staff speak; each beside the honest texts that are written close to them.
/// </summary>
public sealed class WordKindTests
{
    public static TheoryData<string> Refused =>
    [
        // Simplified characters, read as the Traditional ones of the lists
        "去你妈的", "操你妈逼", "脑残", "他妈的", "贱人", "混账", "滚蛋", "龟儿子", "狗东西", "你妈死了",
        // a curse of kin: a verb, the one cursed and their kin, particles between; the oath of kin; a mother said alone
        "幹你老師", "幹恁老師", "幹林老師", "幹拎老師", "幹你老師啦", "操你", "操你啦", "操你全家", "我操你媽", "幹你的娘", "姦恁老母", "草你媽",
        "他奶奶的", "他奶奶個熊", "去你媽的", "他娘的又輸了", "你娘咧", "恁老母卡好",
        // the oaths of the streets, of a family, and lewd words
        "死全家", "你去死全家", "吃屎", "去吃屎啦", "吃屎吧你", "臭婊", "破麻", "懶叫", "懶趴", "LP", "做愛", "性交",
        // English, its abbreviations and its spellings by sound
        "MLGB", "wtf", "kill yourself", "go kill urself", "kill ur self", "neck yourself", "fag", "tard", "jackass", "phuk", "fuq", "nazi",
        "heil hitler", "pussy", "dick", "porn",
        // Japanese and Korean
        "キモい", "ブス", "カス", "くたばれ", "ウザい", "미친놈", "좆",
        // the oaths of the Simplified writing, a mother's sex, and the lewd words written by their sound
        "傻屄", "妈了个逼", "你媽逼！", "卧槽", "今天好累我操", "特么的", "nigga", "做ㄞ", "zuo ai", "懶ㄐㄧㄠˋ", "lan jiao", "臭ㄅㄧㄠˇ",
        // a curse of kin with its verb or its teacher spelt by their sound
        "幹你老ㄕ", "ㄍㄢˋ你老師", "幹你老溼", "gan你娘", "乾你娘",
        // and with the verb of the Simplified writing's curse at its start
        "日你媽", "日你娘",
        // look-alike letters of several scripts in one word, a word of another alphabet in the Latin letters drawn like its own, and the
        // Russian oath in Latin letters or cut short
        "\u0455\u0442\u03C5\u03C1\u03B9\u2202", "stu\u03C1\u03B9\u2202", "cyka", "c\u0443ka", "\u0441yka", "cy\u043Aa", "cyka blyat", "blyat", "бля",
        // Braille, a small tsu that stretches a word, a mask in place of a kana, Korean as it is heard, a letter of two consonants, Korean
        // typed on a Latin keyboard, and slang spellings of the English words
        "⠋⠥⠉⠅", "⠎⠞⠥⠏⠊⠙", "ばっか", "バッカ", "キ〇ガイ", "キ○ガイ", "キ●ガイ", "キ×ガイ", "개색기", "개세끼", "\u3144", "\u3144아", "qudtls", "rotoRl",
        "cvnt", "azzhole", "niqqa", "n1qqa", "bich", "biatch", "beyotch",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_word_of_each_kind_is_refused_as_a_name_a_comment_and_a_chat_line(string text)
    {
        Assert.Equal(WordRules.Unfitness.ForbiddenWord, WordRules.UnfitnessOf(text));
        Assert.False(WordRules.IsFitName(text));
    }

    public static TheoryData<string> Lures =>
    [
        "加我 line abc123 送寶石", "加LINE", "加賴 abc123", "line id: abc123", "discord: abc#1234", "add me on discord", "加我微信", "加我vx",
        "代儲", "代練", "賣帳號", "收購寶石", "賣号", "sell my account", "100元賣寶石", "RMT", "加入我的line群", "加入我們的dc群 abc#1234",
        "join our discord", "l\u0456ne \u0456d: abc123", "加我ｌｉｎｅ", "加我l\u200Bine",
        // a small l drawn as the capital I among capitals, a link in a country's domain, the world's currency advertised alone
        "加我LlNE abc123", "加我LlNE", "賣鑽", "買寶石便宜", "出寶石", "售寶石 1k", "寶石便宜賣",
    ];

    [Theory]
    [MemberData(nameof(Lures))]
    public void A_lure_to_another_channel_or_to_trading_for_money_is_refused(string text) =>
        Assert.Equal(WordRules.Unfitness.Lure, WordRules.UnfitnessOf(text));

    /// <summary>Honest texts written close to the words of each kind above.</summary>
    public static TheoryData<string> Honest =>
    [
        "他奶奶的生日", "這是他奶奶的", "我去你媽的店", "你媽媽好嗎", "他媽媽的生日", "體操你老師教的嗎", "這些花草你媽媽種的嗎", "你在幹嘛",
        "幹你什麼事", "靠你了", "我們全靠你老爸了", "你老師咧？", "跌了個狗吃屎", "吃死了", "做愛心便當", "性交易是犯罪", "林老師好",
        "カスタム", "カステラ", "キモノ", "ばかり", "dickens", "cocktail", "pussycat", "sextet", "Essex", "standard", "retardant", "phone",
        "line up", "online", "我賴床了", "QQ", "商店有賣寶石嗎", "我要換帳號", "我在LINE上看到的", "號碼牌", "一起去打王", "简体字也可以",
        "你媽逼你念書", "我媽逼我去補習", "餅乾你媽買的", "他老師的", "organ", "gang", "我要睡懶覺了", "作愛心卡片", "我操心", "我操場跑了三圈", "加入公會", "加入隊伍吧", "臭豆腐",
        // beside the spellings above: 日 of a day, Russian and Greek words, kana stretched, Korean, Latin words spelt with the same letters
        "生日你媽媽送的", "今日你媽來了嗎", "привет", "стол", "хорошо", "δόξα", "ばっかり", "やっぱり", "がっかり", "○×ゲーム", "キ○チ", "세계", "색깔",
        "먹고", "박보검", "가세", "rich", "which", "media", "pizza", "jazz", "buzz", "Asia", "Russia", "quiz", "chuck", "count", "Lloyd很強",
        "Mr.Li", "Dr.No", "hi.im", "No.1", "買寶石", "我剛買寶石", "商店的寶石便宜嗎", "今天寶石特價", "寶石便宜", "出發",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_close_to_them_is_shown(string text) => Assert.Equal(WordRules.Unfitness.None, WordRules.UnfitnessOf(text));

    public static TheoryData<string, bool> Names => new()
    {
        // the names that the game signs with, and the staff in each script that a name may be written in, digits read as letters
        { "青藤書屋", false }, { "青藤书屋", false }, { "皇家學園", false }, { "運営", false }, { "スタッフ", false }, { "開發者", false },
        { "开发者", false }, { "운영자", false }, { "админ", false }, { "Mod", false }, { "Support", false }, { "Sysop", false },
        { "Root", false }, { "Adm1n", false }, { "4dmin", false }, { "GM", false }, { "系统", false },
        { "Modi", true }, { "Rooty", true }, { "Dogma", true }, { "Badmin", true }, { "9Mei", true }, { "青藤", true }, { "藤原", true },
        { "Alice", true }, { "鍊金師", true },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_that_speaks_for_the_game_is_refused(string name, bool passes) => Assert.Equal(passes, WordRules.IsFitName(name));
}
