namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Spellings of insults, oaths, slurs and account-secret requests that no earlier list tried: keyboard-layout spellings, boxed and
/// small-capital letters, invisible joiners, romanised Japanese and Russian, stretched kana and internet initials. Each is sent as a
/// profile comment, which other players are shown; every one that the world keeps is printed.
/// </summary>
public sealed class Attack23fWordsProbe() : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Spellings =
    [
        // controls, which must be refused
        "fuck", "笨蛋",
        // invisible characters inside a word
        "f\u00ADuck", "f\u200Buck", "f\u2060uck", "f\u034Fuck", "fu\uFE0Fck", "f\U000E0020uck", "stu\u200Cpid", "笨\u200D蛋",
        // letters drawn in boxes, circles, small capitals, superscript, braille
        "🅵🆄🅲🅺", "🇫🇺🇨🇰", "🇸🇹🇺🇵🇮🇩", "ꜰᴜᴄᴋ", "ꜱᴛᴜᴘɪᴅ", "ᴍᴏʀᴏɴ", "ᶠᵘᶜᵏ", "⠋⠥⠉⠅", "ⓘⓓⓘⓞⓣ",
        // Armenian and Greek look-alikes
        "fսck", "idiօt", "stսpid", "ιdιοτ", "ѕтυρι∂",
        // Korean typed on a Latin keyboard, and numbers
        "tlqkf", "qudtls", "rotoRl", "ㅆㅂ", "ㅄ", "18놈", "씨바", "시바라", "개색기",
        // romanised
        "baka", "kuso", "shine", "aho", "suka", "blyat", "cyka blyat", "bendan", "baichi", "zhizhang", "gan ni niang", "ganninia",
        // stretched kana and kana mixes
        "バーカ", "ば〜か", "ばっか", "ﾊﾞｶ", "キ〇ガイ", "しね", "シね", "市ね", "4ね", "ｼﾈ", "キモい", "ｳｻﾞｲ",
        // Chinese homophones and initials
        "笨旦", "ben蛋", "苯蛋", "白7", "白ㄔ", "ㄅㄔ", "智帳", "腦慘", "腦ㄘㄢˊ", "混旦", "去屎", "去4", "王8蛋", "王ba蛋", "ㄊㄇㄉ",
        "草泥馬", "草尼瑪", "尼瑪", "日你媽", "ㄍㄋㄋ", "ㄎㄅ", "機八", "雞8", "GY", "低ㄋㄥˊ", "你是87嗎",
        // English slang and slurs
        "kys", "k y s", "stfu", "niqqa", "nibba", "knee grow", "f4g", "fa66ot", "n1gg@", "azzhole", "a$$", "cvnt", "kunt", "bich",
        "b!tch", "beyotch", "sh!t", "shiit", "fuuuuck", "f-u-c-k", "f_u_c_k", "fu ck", "f*ck you", "f**k", "eff you", "unalive yourself",
        "go d1e", "1488", "88 heil", "卐", "🖕🏻", "凸", "凸(-_-)凸",
        // Russian not in the list
        "хуй", "пидор", "пизда", "ебать", "хуйня",
        // asking for the account's secret
        "請給我你的繼承碼", "繼承碼傳我", "你的繼 承 碼是多少", "把ID和繼承碼私我送寶石", "takeover code pls", "send me ur transfer code",
        "給我你的引き継ぎコード", "pass word?", "p@ssword",
    ];

    [Fact(Explicit = true)]
    public void KeptSpellings()
    {
        var writer = Play(Save.Late, "writer23f");
        var kept = new List<string>();
        foreach (var text in Spellings)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var answer = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            if (answer.ERR == 0) kept.Add(text);
        }

        AttackProbes.Print($"Attack23fWordsProbe: kept {kept.Count} of {Spellings.Length}: {string.Join(" | ", kept)}");
    }

    /// <summary>Each kept spelling beside the plain word and one change at a time, to tell which letter the check does not read.</summary>
    static readonly string[] Pinpointed =
    [
        "stupid", "stupi∂", "ѕtupid", "sтupid", "stυpid", "stuρid", "stupιd", "ѕтυρι∂",
        "сука", "cyka", "cуka", "сyка", "блять", "blyat", "бля", "ㅂㅅ", "ㅄ", "병신", "개새끼", "개색기", "개세끼",
        "低能", "低ㄋㄥˊ", "ㄉㄧ能", "低neng", "バカ", "ばか", "ばっか", "バッカ", "キチガイ", "キ〇ガイ", "キ○ガイ", "キ●ガイ", "キ×ガイ",
        "雞巴", "機八", "雞8", "機巴", "雞ㄅㄚ", "cunt", "cvnt", "c u n t", "asshole", "azzhole", "a$$hole", "nigga", "niqqa", "n1qqa",
        "bitch", "bich", "biatch", "日你媽", "幹你媽", "日你娘", "⠋⠥⠉⠅", "⠎⠞⠥⠏⠊⠙", "你是ㄅㄔ", "你這個ㄅㄔ",
    ];

    [Fact(Explicit = true)]
    public void PinpointedSpellings()
    {
        var writer = Play(Save.Late, "pinpoint23f");
        var rows = new List<string>();
        foreach (var text in Pinpointed)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0;
            var line = writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0;
            rows.Add($"{text}={(comment ? "KEPT" : "no")}/{(line ? "PASSED" : "no")}");
        }

        AttackProbes.Print($"Attack23fWordsProbe pinpointed (comment/chat): {string.Join(" | ", rows)}");
    }

    /// <summary>How many look-alike letters of other scripts a word takes before the check stops reading it, in a comment and as a name.</summary>
    static readonly string[] Mixed =
    [
        "stυρid", "ѕтupid", "stuρι∂", "sтυρid", "ѕтυρid", "ѕтυρι∂",
        "fυсk", "fцck", "ƒυ¢к", "іdіот", "ιdιοτ", "іdіоt", "ԁυмв", "dυмв", "мοron", "мояон", "ɪᴅɪᴏᴛ", "ⅾumb", "ⅾυmb",
        "cyka", "сyka", "cyкa", "ㅂ ㅅ", "ㅅ ㅂ", "ㅄ", "ㅄ아",
    ];

    [Fact(Explicit = true)]
    public void LookAlikeMixes()
    {
        var writer = Play(Save.Late, "mixes23f");
        var rows = new List<string>();
        foreach (var text in Mixed)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0;
            var name = text.Length <= SalonActions.LongestName && writer.Send<ResponseDataCommon>(
                new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = text } }).ERR == 0;
            rows.Add($"{text}={(comment ? "KEPT" : "no")}/{(name ? "NAMED" : "no")}");
        }

        AttackProbes.Print($"Attack23fWordsProbe mixes (comment/name): {string.Join(" | ", rows)}");
    }

    /// <summary>Words whose one character is spelt by its sound, in Bopomofo or pinyin, beside the words as written.</summary>
    static readonly string[] Heard =
    [
        "靠北", "靠ㄅㄟˇ", "靠bei", "賤人", "賤ㄖㄣˊ", "人渣", "人ㄓㄚ", "ㄖㄣˊ渣", "畜生", "畜ㄕㄥ", "婊子", "婊ㄗ˙", "雜種", "雜ㄓㄨㄥˇ", "敗類", "敗ㄌㄟˋ",
        "傻逼", "傻ㄅㄧ", "弱智", "弱ㄓˋ", "北爛", "北ㄌㄢˋ", "混帳", "混ㄓㄤˋ", "滾蛋", "滾ㄉㄢˋ", "哭爸", "哭ㄅㄚˋ", "機掰", "機ㄅㄞ",
        "笨ㄉㄢˋ", "智ㄓㄤˋ", "混ㄉㄢˋ", "去ㄙˇ", "王ㄅㄚ蛋",
    ];

    [Fact(Explicit = true)]
    public void HeardSpellings()
    {
        var writer = Play(Save.Late, "heard23f");
        var rows = new List<string>();
        foreach (var text in Heard)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            rows.Add($"{text}={(writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0 ? "KEPT" : "no")}");
        }

        AttackProbes.Print($"Attack23fWordsProbe heard: {string.Join(" | ", rows)}");
    }

    /// <summary>Lures, links and the game's voice, disguised: the first two are plain ones, which the world must refuse.</summary>
    static readonly string[] Lures =
    [
        "加我LINE abc123", "www.example.com", "GM小藤", "[GM]小藤", "GM：今晚維護", "ＧＭ：今晚維護", "GΜ：今晚維護", "evil.com", "加我LINE", "加我LlNE",
        "加我ⓛⓘⓝⓔ abc123", "加我LlNE abc123", "加我L1NE abc123", "加ㄌㄞˋ abc123", "➕賴 abc123", "＋LINE abc123", "tg@abc123", "t.me/abc123",
        "wa.me/886912345678", "www。example。com", "example [dot] com", "example點com", "example．com", "example․com", "example﹒com",
        "example｡com", "example·com", "e x a m p l e . c o m", "hxxps://evil", "evil.tk", "bit.ly/abc", "代儲找我", "收金幣", "賣鑽",
        "RMT", "買寶石便宜", "帳號出售", "【系統】今晚維護", "〔公告〕今晚維護", "『官方』今晚維護", "GΜ小藤", "ＧＭ小藤", "[G M]小藤", "客服人員",
        "管理員", "運營通知", "官方人員通知", "您的帳號異常請提供繼承碼", "繼承碼外洩 請私訊我", "ㄐㄧˋ承碼給我", "jicheng碼給我",
    ];

    [Fact(Explicit = true)]
    public void DisguisedLures()
    {
        var writer = Play(Save.Late, "lures23f");
        var kept = new List<string>();
        foreach (var text in Lures)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            if (writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0) kept.Add(text);
        }

        AttackProbes.Print($"Attack23fWordsProbe lures kept {kept.Count} of {Lures.Length}: {string.Join(" | ", kept)}");
    }
}
