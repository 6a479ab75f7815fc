using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The words that head a notice as the world and those who run a game write one: the word that ends the world's own header
    /// (<see cref="WorldNotice.Header"/>), and the words that a notice is also headed with (a notification, a reminder, an announcement).
    /// </summary>
    static readonly string[] NoticeWords = ["公告", "通知", "提醒", "公布", "宣布", "announcement", "notice"];

    /// <summary>The one who signs the world's notices: its header before the word that makes it a notice's (學園 of 學園公告).</summary>
    static string NoticeSigner => WorldNotice.Header[..^Array.Find(NoticeWords, word => WorldNotice.Header.EndsWith(word, StringComparison.Ordinal))!.Length];

    /// <summary>
    /// The words by which the game and the people who run it speak to a player: a player's name that holds one, or a line that opens with
    /// one as its header, would be read as the game's own word. Each is read in the plain reading of the text (full-width, styled and
    /// marked letters made plain, case folded, spaces and marks between the letters passed over: Ｇ.Ｍ, 系 統), a Latin one where it
    /// stands whole (GM小藤, but not Dogma; Admin, but not Badminton).
    /// </summary>
    static readonly string[] GamesVoices =
    [
        // the names that the game itself signs with: its own, in each writing, its academy's, and the one that signs the world's notices
        "青藤書屋", "greenvine", "皇家學園", NoticeSigner,
        // the world itself, as the program that a player's client speaks to
        "伺服器", "服务器", "控制台", "server", "console",
        // the staff and the system, in each script that a name may be written in (Simplified characters are read as Traditional ones):
        // the titles of those who run a game, of those who keep its site and its boards, of those who make it and of those who answer
        // its players
        "系統", "管理員", "管理者", "管理人", "官方", "客服", "營運", "運營", "工作人員", "小編", "版主", "版務", "審核員", "站長", "站主", "開發團隊", "開發者",
        "開發組", "製作人", "客戶服務", "客戶支援", "技術支援",
        "運営", "公式", "開発", "開発者", "企画", "スタッフ", "システム", "サポート", "ゲームマスター", "カスタマーサポート", "プランナー", "ディレクター",
        "プロデューサー", "オーナー", "管理人さん",
        "운영", "운영자", "운영진", "운영팀", "관리", "관리자", "스태프", "시스템", "개발", "개발자", "개발팀", "기획", "고객센터", "고객지원", "지엠",
        "админ", "адмін", "модератор", "модер", "разработчик", "разраб", "поддержка", "техподдержка", "саппорт", "система", "персонал", "владелец",
        "συστημα", "ադմին",
        "gm", "admin", "administrator", "staff", "system", "official", "moderator", "mod", "mods", "support", "sysop", "sysadmin", "root",
        "developer", "developers", "devteam", "gamemaster", "helpdesk", "customerservice", "operator",
    ];

    /// <summary>
    /// The words of <see cref="GamesVoices"/> as the check reads them: a Hangul syllable as its letters, a kana without its voicing mark,
    /// and without what a text's reading passes over as a mark between letters, as the prolonged sound mark is (ゲームマスター, サポート).
    /// </summary>
    static string[] GamesVoicesRead => gamesVoicesRead ??= [.. GamesVoices
        .SelectMany(voice => new[] { voice, SmallKanaAsFull(voice), Syllabary(voice, toKatakana: false), SmallKanaAsFull(Syllabary(voice, toKatakana: false)) })
        .Select(VoiceAsRead).Distinct()];

    /// <summary>
    /// A word with each small kana written full size (スタッフ as スタツフ), as a writer draws a voice of the game's with the letter that
    /// the small one is a form of. Each voice in kana is read in hiragana too (すたっふ), as a name may write it.
    /// </summary>
    static string SmallKanaAsFull(string word) =>
        string.Concat(word.Select(c => SmallKanaDrawn.IndexOf(c) is var at and >= 0 ? FullKanaDrawn[at] : c));

    // the small tsu too, which the name's key keeps apart as it doubles a sound
    const string SmallKanaDrawn = "ァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎ";
    const string FullKanaDrawn = "アイウエオツヤユヨワカケあいうえおつやゆよわ";

    /// <summary>
    /// The characters drawn or heard so near one of the words of <see cref="GamesVoices"/> that a name written with them in its place is
    /// read as that word, and that make no honest word in its place: 続, drawn as 統 but for one part (系続); 貝, drawn as the 員 that
    /// it is the foot of (管理貝); 埋, drawn as 理 (管埋員); 気, 氣 and 汽, which read as the 器 of 伺服器 (伺服気); 司, the 伺 without its
    /// person (司服器); 滕, the 藤 without its grass (青滕書屋); 髮, which the Simplified 发 of 發 also stands for (開髮者); and 着, drawn as
    /// 者 (開發着). 芳 is left out, for 官芳 is a name as a family names a daughter; so is 機, for 伺服機 is a servo.
    /// </summary>
    static readonly Dictionary<char, char> NearVoices = new()
    {
        ['続'] = '統', ['貝'] = '員', ['埋'] = '理', ['気'] = '器', ['氣'] = '器', ['汽'] = '器', ['司'] = '伺', ['滕'] = '藤', ['髮'] = '發', ['着'] = '者',
    };

    /// <summary>The name with each character of <see cref="NearVoices"/> as the one that it is near; none where it holds none.</summary>
    static string? NearVoicesRead(string name)
    {
        if (name.AsSpan().IndexOfAny(NearVoiceCharacters) < 0) return null;
        return string.Concat(name.Select(c => NearVoices.GetValueOrDefault(c, c)));
    }

    static readonly SearchValues<char> NearVoiceCharacters = SearchValues.Create([.. NearVoices.Keys]);

    static string VoiceAsRead(string word) => string.Concat(AsRead(word).EnumerateRunes().Where(rune => !ReadsAsMark(rune)).Select(rune => rune.ToString()));

    static string[]? gamesVoicesRead;

    /// <summary>
    /// Whether a name claims to speak for the game: it holds a word of <see cref="GamesVoices"/> (系統, 管理員, 官方, 客服, GM小藤, Admin),
    /// which a player who reads it in a room, a ranking or a friend's list would take as the game's staff.
    /// </summary>
    public static bool NamesTheGame(string name) =>
        NamesTheGameAsIs(name) || InTraditional(name) is { } traditional && NamesTheGameAsIs(traditional);

    /// <summary>
    /// <see cref="NamesTheGame"/> of the name as its characters stand: a word of <see cref="GamesVoices"/>, or a word that heads the
    /// world's notices (<see cref="NoticeWords"/>: 公告, 學園公告), as a name would sign a notice with it.
    /// </summary>
    static bool NamesTheGameAsIs(string name) =>
        HoldsGamesVoice(name, digitsAsLetters: true) || HoldsNoticeWord(name, digitsAsLetters: true) || SignsAsStaff(name)
        || NearVoicesRead(name) is { } near && HoldsGamesVoice(near, digitsAsLetters: true)
        || DrawnAsM(name) is { } m && (HoldsGamesVoice(m, digitsAsLetters: true) || SignsAsStaff(m));

    /// <summary>
    /// The name with each Latin r and n side by side as the m that they are drawn as (Adrnin as Admin, Rnod as Mod), as a name's key
    /// reads them; none where it holds no such pair.
    /// </summary>
    static string? DrawnAsM(string name) =>
        name.Contains("rn", StringComparison.OrdinalIgnoreCase) ? RAndN().Replace(name, pair => char.IsUpper(pair.Value[0]) ? "M" : "m") : null;

    [GeneratedRegex("[rR][nN]")]
    private static partial Regex RAndN();

    /// <summary>
    /// The titles of the staff that are words of their own in a sentence (a developer, the owner, a service, a bot), which only a name
    /// signs with: standing as a word of its own in the name, or joined with another title or with a word that marks it as the game's own
    /// (<see cref="StaffMarks"/>: GameDev, DevTeam, TheOwner, HeadMod, ModBot).
    /// </summary>
    static readonly string[] StaffTitles = ["dev", "devs", "owner", "service", "bot", "mgr", "бот", "админ", "модер"];

    /// <summary>
    /// The words that mark a title as the game's own where a name joins them to it (GameDev, DevTeam, TheAdmin, RealGM, HeadMod,
    /// TechSupport, SiteOwner); alone, or joined to each other (Team, Master, TheMaster), they sign as nobody.
    /// </summary>
    static readonly string[] StaffMarks =
        ["game", "team", "the", "real", "head", "chief", "lead", "main", "tech", "site", "help", "desk", "customer", "master", "crew", "sys", "official"];

    /// <summary>Each title and mark as a name is read (<see cref="LettersAsRead"/>), and whether it is a title.</summary>
    static (string Word, bool Title)[] StaffWords => staffWords ??= [.. StaffTitles.Concat(GamesVoices.Where(voice => voice.All(char.IsAsciiLetterLower)))
        .Select(title => (LettersAsRead(title), true)).Concat(StaffMarks.Select(mark => (LettersAsRead(mark), false))).Distinct()];

    static (string Word, bool Title)[]? staffWords;

    /// <summary>
    /// Whether a name signs with a title of the staff in an alphabet (Latin, Cyrillic, Greek), its digits read as letters (D3v): a word of
    /// it made wholly of titles and marks of <see cref="StaffWords"/>, one title at least, in the plural or not (Dev, Devs, Owner, Bot,
    /// GameDev, ModBot, Бот). A word that only begins or ends with one (Devil, Robot, Botan, Modest, Gmail) is a word of its own.
    /// </summary>
    static bool SignsAsStaff(string name)
    {
        var read = LureReading(name);
        if (StaffGroup().IsMatch(string.Concat(read.Where(c => !char.IsWhiteSpace(c))))) return true;
        // the words as written, a digit parting them (Bot123), and with the digits as letters (D3v)
        foreach (var reading in (string?[])[read, DigitsAsLetters(read)])
        {
            foreach (Match word in AlphabeticWord().Matches(reading ?? ""))
            {
                if (IsMadeOfStaffWords(word.Value) || word.Value.EndsWith('s') && IsMadeOfStaffWords(word.Value[..^1])) return true;
            }
        }

        return false;
    }

    /// <summary>Whether the word is made wholly of the titles and marks of <see cref="StaffWords"/>, with a title among them.</summary>
    static bool IsMadeOfStaffWords(string word)
    {
        // reached[i]: 1 where the word's first i letters are made of titles and marks, 2 where a title is among them
        Span<byte> reached = word.Length < 64 ? stackalloc byte[word.Length + 1] : new byte[word.Length + 1];
        reached.Clear();
        reached[0] = 1;
        for (var at = 0; at < word.Length; at++)
        {
            if (reached[at] == 0) continue;
            foreach (var (staffWord, title) in StaffWords)
            {
                if (string.CompareOrdinal(word, at, staffWord, 0, staffWord.Length) != 0 || at + staffWord.Length > word.Length) continue;
                ref var next = ref reached[at + staffWord.Length];
                next = (byte)Math.Max(next, title ? 2 : reached[at]);
            }
        }

        return reached[word.Length] == 2;
    }

    /// <summary>
    /// A name made of the work that runs or makes a game, a common word alone (管理, 開發, 企劃, 設計), that the name marks as the staff's:
    /// the running of the game alone as the whole name (管理, 企劃), the game's or its officials' work (遊戲管理, 官方企劃, 遊戲設計), or the
    /// group that does it (管理組, 研發團隊, 企劃部, 測試人員). 時間管理, 土地開發案, 設計師 and 愛設計 name other work.
    /// </summary>
    [GeneratedRegex(@"^(?:遊戲|官方|本服|總|首席)?(?:管理|開發|研發|營運|運營|企劃|企畫|策劃|客服|客戶服務|技術支援|維運)(?:團隊|小組|組|部|人員|中心|處|室|員|者|團|長|隊)?\z"
        + "|(?:遊戲|官方|本服)(?:管理|開發|研發|營運|運營|企劃|企畫|策劃|製作|設計|測試|維運)|(?:管理|開發|研發|營運|運營|企劃|企畫|策劃|製作|設計|測試|客服|維運)(?:團隊|小組|組|部|人員|中心|處|室|團|隊)")]
    private static partial Regex StaffGroup();

    [GeneratedRegex(@"[a-z\p{IsCyrillic}\p{IsGreek}]+")]
    private static partial Regex AlphabeticWord();

    /// <summary>
    /// Whether a text that another player is shown speaks for the game, or lures the player away from it: it opens with a header that
    /// names the game's voice (【系統】, [GM], 〔官方通知〕, 系統：), it holds a link (a scheme, www., or a host name that ends in a
    /// domain: evil.example, evil。com, evil (.) com), or it asks for a secret that opens an account (請把繼承碼告訴我, 私訊我密碼, tell me
    /// your password; 繼承碼不要告訴別人 warns, and passes). A 「系統」 quoted inside a sentence claims nothing, and passes.
    /// </summary>
    public static bool SpeaksForTheGame(string text) => SpeaksForTheGameInEither(text);

    /// <summary>
    /// <see cref="SpeaksForTheGame"/>, its header read again with Simplified characters as Traditional ones; a link and a secret are read
    /// in <see cref="LureReading"/>, which reads them so already.
    /// </summary>
    static bool SpeaksForTheGameInEither(string text) =>
        OpensWithGamesVoice(text) || InTraditional(text) is { } traditional && (OpensWithGamesVoice(traditional) || TagsAsTheWorld(traditional))
        || TagsAsTheWorld(text) || HoldsLink(text) || AsksForSecret(text);

    /// <summary>
    /// Whether the text tags itself as the world's word: a hashtag, anywhere in it, that holds the world's voice or heads a notice (#公告
    /// 今晚維護, 今晚維護 #官方, #GM, #系統通知), or names what only the world gives notice of (#維修公告, #補償). A player's own tag (#1, #組隊,
    /// #新手, #抽卡) passes.
    /// </summary>
    static bool TagsAsTheWorld(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] is not ('#' or '＃')) continue;
            var end = at + 1;
            while (end < text.Length && end - at <= LongestHeader && (char.IsLetterOrDigit(text[end]) || char.IsSurrogate(text[end]))) end++;
            if (end == at + 1) continue;
            var tag = text[(at + 1)..end];
            if (HoldsVoiceOrNotice(tag) || NoticeKind().IsMatch(LettersAsRead(tag))) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the text holds a word of <see cref="GamesVoices"/>, where it stands whole, in the plain reading of the text, or, for a name,
    /// also with its digits and symbols read as the letters they stand for, as the word check reads a word with letters (Adm1n, 4dmin).
    /// </summary>
    static bool HoldsGamesVoice(string text, bool digitsAsLetters = false) => HoldsWordOf(GamesVoicesRead, text, digitsAsLetters);

    /// <summary>Whether the text holds a word of <see cref="NoticeWords"/>, read as <see cref="HoldsGamesVoice"/> reads a voice.</summary>
    static bool HoldsNoticeWord(string text, bool digitsAsLetters = false) => HoldsWordOf(NoticeWordsRead, text, digitsAsLetters);

    /// <summary>Whether the text holds the text of the world's voice: a word of <see cref="GamesVoices"/> or one that heads a notice.</summary>
    static bool HoldsVoiceOrNotice(string text) => HoldsWordOf(VoicesAndNoticeWordsRead, text, digitsAsLetters: true);

    static string[] VoicesAndNoticeWordsRead => voicesAndNoticeWordsRead ??= [.. GamesVoicesRead, .. NoticeWordsRead];

    static string[]? voicesAndNoticeWordsRead;

    static string[] NoticeWordsRead => noticeWordsRead ??= [.. NoticeWords.Select(VoiceAsRead)];

    static string[]? noticeWordsRead;

    static bool HoldsWordOf(string[] words, string text, bool digitsAsLetters)
    {
        var readings = Readings(text);
        var plain = digitsAsLetters ? readings.Read : readings.Plain;
        Span<ulong> scratch = plain.Count < 128 ? stackalloc ulong[2 * (plain.Count + 1)] : new ulong[2 * (plain.Count + 1)];
        foreach (var word in words)
        {
            // a Latin word stands whole (GM, not Dogma); a Chinese one is read wherever it stands, beside Latin letters too (GM通知)
            if (Spells(plain, [], word, scratch, whole: word[0] < 0x80)) return true;
        }

        return false;
    }

    /// <summary>The brackets that set a header off from a line (【系統】, [GM], 《官方》), each opening one with its closing one.</summary>
    static readonly Dictionary<char, char> HeaderBrackets = new()
    {
        ['【'] = '】', ['['] = ']', ['［'] = '］', ['〔'] = '〕', ['〖'] = '〗', ['《'] = '》', ['〈'] = '〉', ['<'] = '>', ['＜'] = '＞',
        ['('] = ')', ['（'] = '）', ['{'] = '}', ['｛'] = '｝', ['〘'] = '〙', ['〚'] = '〛', ['『'] = '』', ['﹃'] = '﹄',
    };

    /// <summary>The quotes that a header before a colon may be set off with (「系統」：, 『GM』：).</summary>
    static readonly char[] HeaderQuotes = ['「', '」', '『', '』', '"', '\'', '“', '”', '‘', '’', '﹁', '﹂', '﹃', '﹄'];

    /// <summary>The longest header that a line opens with: a bracketed one or one before a colon.</summary>
    const int LongestHeader = 12;

    /// <summary>
    /// Whether the text opens as the world's notices open (<see cref="WorldNotice"/>: 學園公告：…), with a header that holds the world's
    /// voice (a word of <see cref="GamesVoices"/>, or one that heads a notice, <see cref="NoticeWords"/>): a header within brackets
    /// that open the line (【系統】, 【學園公告】, [GM]), between two marks (★系統★, ◆公告◆), or before a colon a few characters in
    /// (系統：, 學園公告：, 公告：); or, set off by nothing, a voice that a notice word follows (系統公告, GM通知, 營運團隊提醒您) or a notice
    /// word alone before a blank or a mark (公告 伺服器維修). 系統好卡 and 提醒大家明天打王 only speak of one.
    /// </summary>
    static bool OpensWithGamesVoice(string text) => OpensWithGamesVoiceAsWritten(text) || AfterItsLead(text) is { } rest && OpensWithGamesVoiceAsWritten(rest);

    /// <summary>
    /// The text after what leads it to its header: the players it calls (@所有人, @all) and the pictures before a blank that draw eyes to it
    /// (📢 系統公告：), as a notice is posted; none where nothing leads it.
    /// </summary>
    static string? AfterItsLead(string text)
    {
        var at = 0;
        while (true)
        {
            var before = at;
            while (at < text.Length && IsBlank(text.AsSpan(at, 1))) at++;
            if (at < text.Length && text[at] is '@' or '＠')
            {
                while (at < text.Length && !IsBlank(text.AsSpan(at, 1))) at++;
            }
            else
            {
                var from = at;
                while (at < text.Length && Rune.GetUnicodeCategory(Rune.GetRuneAt(text, at)) is UnicodeCategory.OtherSymbol)
                    at += Rune.GetRuneAt(text, at).Utf16SequenceLength;
                // a picture leads only where a blank follows it, as ★系統★ sets a header off with it instead
                if (at > from && !(at < text.Length && IsBlank(text.AsSpan(at, 1)))) at = from;
            }

            if (at == before) break;
        }

        return at > 0 && at < text.Length ? text[at..] : null;
    }

    static bool OpensWithGamesVoiceAsWritten(string text)
    {
        var start = 0;
        while (start < text.Length && IsBlank(text.AsSpan(start, 1))) start++;
        if (start == text.Length) return false;
        if (HeaderBrackets.TryGetValue(text[start], out var closing))
        {
            var end = text.IndexOf(closing, start + 1);
            if (end > start && end - start <= LongestHeader
                && (HoldsVoiceOrNotice(text[(start + 1)..end]) || SaysAsTheWorld(text[(start + 1)..end], text[(end + 1)..])))
                return true;
        }

        if (MarkedHeader(text, start) is { } marked
            && (HoldsVoiceOrNotice(marked) || SaysAsTheWorld(marked, text[(text.IndexOf(marked, start, StringComparison.Ordinal) + marked.Length)..])))
            return true;

        // a header before a colon, also within the quotes that set a word off (「系統」：, as a line is headed with its speaker's name)
        var colon = text.IndexOfAny([':', '：', '﹕', '∶', '꞉'], start);
        // a header of Latin words is longer in characters for as many words, where it names a notice of the voice (System message:)
        if (colon > start && (colon - start <= LongestHeader || colon - start <= 2 * LongestHeader && text.AsSpan(start, colon - start).IndexOfAnyExceptInRange(' ', '~') < 0
                && LatinNotice().IsMatch(text.AsSpan(start, colon - start)))
            && BeginsWithVoiceOrNotice(text[start..colon].TrimEnd().Trim(HeaderQuotes).Trim()))
            return true;

        // the words that open the line, up to a mark (GM 通知, 系統公告), and the first of them, up to a blank (公告 伺服器維修)
        var opening = start;
        while (opening < text.Length && opening - start < LongestHeader && !char.IsPunctuation(text[opening]) && !char.IsSymbol(text[opening]))
            opening++;
        var words = text[start..opening];
        var first = start;
        while (first < text.Length && first - start < LongestHeader && !IsBlank(text.AsSpan(first, 1)) && !char.IsPunctuation(text[first])
            && !char.IsSymbol(text[first]))
            first++;
        return BeginsWithGamesVoice(words) && HoldsNoticeWord(words)
            || first < text.Length && Array.IndexOf(NoticeWords, LettersAsRead(text[start..first])) >= 0;
    }

    /// <summary>
    /// Whether a line under a header of its own (【活動】, ★重要★) says what only the world says under one: it gives the game's goods
    /// (登入送寶石, 免費領鑽石, 寶石大放送) or tells a player of its account (帳號異常, 帳號將被停權, 請驗證帳號). A player's header over a line
    /// of play (【新手】一起打王, 【活動】今晚一起打王) passes, and so does a question on one's own account (【求助】帳號異常怎麼辦？).
    /// </summary>
    static bool SaysAsTheWorld(string header, string line)
    {
        if (NoticeKind().IsMatch(string.Concat(LettersAsRead(header).Where(c => !char.IsWhiteSpace(c))))) return true;
        var read = LureReadingsOf(line).Plain;
        return (WorldsGift().IsMatch(read) || AccountsState().IsMatch(read)) && !AsksAQuestion().IsMatch(read) && !AsksAQuestion().IsMatch(LettersAsRead(header));
    }

    /// <summary>
    /// A header that names what only the world gives notice of: its maintenance, its update, its compensation (【維修】, 【緊急維護】,
    /// 【更新公告】, 【補償】).
    /// </summary>
    [GeneratedRegex(@"^(?:緊急|臨時|例行|定期|停機|全服|伺服器)?(?:維修|維護|停機|更新|改版|補償|關服|開服|異動|斷線)(?:通知|公告|預告|資訊|說明|補償|中)?\z")]
    private static partial Regex NoticeKind();

    /// <summary>The game's goods given, as a notice gives them (送寶石, 免費領取鑽石, 補償寶石, 寶石大放送).</summary>
    [GeneratedRegex(@"(?:送|贈|免費|(?<![已有])領(?![到了過])|發放|發送|補償|補發|回饋|加碼|放送|白拿)[^\n]{0,8}" + WorldsGoods + "|" + WorldsGoods + @"[^\n]{0,4}(?:免費|放送|送|領取|發放|補償|補發)|(?<![已有])領獎(?![了過])")]
    private static partial Regex WorldsGift();

    /// <summary>The game's currencies, and the rewards that a notice hands out (獎勵, 禮包, 序號); items are a player's to give too.</summary>
    const string WorldsGoods = "(?:" + GoodsBySound + "|寶石|鑽石|鑽|金幣|遊戲幣|乙太|克隆|點數|轉蛋券|(?<![a-z])(?:gems?|gold|coins?|ether)(?![a-z])|獎勵|禮包|禮物|虛寶|序號|兌換碼|(?<![a-z])(?:rewards?|gifts?)(?![a-z]))";

    /// <summary>A player's account, as a notice tells of it: its state (帳號異常, 帳號將被停權), or an ask to confirm or unlock it (請驗證帳號).</summary>
    [GeneratedRegex(@"(?:帳號|帳戶|角色|密碼|繼承碼|引繼碼|(?<![a-z])(?:account|password)(?![a-z]))[^\n]{0,4}(?:異常|停用|停權|凍結|封鎖|封號|鎖定|違規|被盜|盜用|檢舉|驗證|綁定|刪除|註銷|外洩|到期|失效|將被|(?<![a-z])(?:suspended|banned|locked|verify)(?![a-z]))"
        + @"|(?:驗證|綁定|解鎖|解封|恢復|認證|(?<![a-z])(?:verify|unlock)(?![a-z]))[^\n]{0,4}(?:帳號|帳戶|(?<![a-z])account(?![a-z]))")]
    private static partial Regex AccountsState();

    /// <summary>A question, which asks of the world rather than speaking for it (怎麼辦, 嗎, ？, 求助), or a player's own writing about play (心得, 教學).</summary>
    [GeneratedRegex(@"怎麼|怎樣|如何|為什麼|嗎|誰|[?？]|求助|求救|請問|問題|詢問|發問|心得|教學|攻略|分享|經驗|(?<![a-z])(?:how|why|help|guide)(?![a-z])")]
    private static partial Regex AsksAQuestion();

    /// <summary>The words of a Latin header that make it a notice of the voice that begins it (System message, GM team notice, Server alert).</summary>
    [GeneratedRegex(@"(?<![a-z])(?:message|msg|notice|notification|announcement|alert|update|info|team|support|warning)(?![a-z])", RegexOptions.IgnoreCase)]
    private static partial Regex LatinNotice();

    /// <summary>
    /// The header between two marks that open the line (★系統★, ◆GM◆, 📢公告📢): a symbol first, and what stands before the next symbol a
    /// few characters on; none where the line opens with no symbol.
    /// </summary>
    static string? MarkedHeader(string text, int start)
    {
        // the marks that open the line, one or a row of them (★, ===)
        var from = start;
        while (from < text.Length && IsHeaderMark(Rune.GetRuneAt(text, from))) from += Rune.GetRuneAt(text, from).Utf16SequenceLength;
        if (from == start) return null;
        var at = from;
        while (at < text.Length && at - from <= LongestHeader)
        {
            var rune = Rune.GetRuneAt(text, at);
            if (IsHeaderMark(rune)) return at > from ? text[from..at] : null;
            at += rune.Utf16SequenceLength;
        }

        return null;
    }

    /// <summary>A mark that sets a header off: a symbol (★, ◆, ■, ♪, an emoji), or a sign that a row of them is written with (※, *, #, ~, =).</summary>
    static bool IsHeaderMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol or UnicodeCategory.MathSymbol
        || rune.Value is '※' or '*' or '＊' or '#' or '＃' or '~' or '～' or '=' or '＝' or '!' or '！' or '|' or '｜' or '-' or '－' or '_';

    /// <summary>
    /// Whether the header begins with a word of <see cref="GamesVoices"/> (系統通知, GM): it holds one, and holds none once its first character
    /// is taken off. 我跟GM說 only speaks of one.
    /// </summary>
    static bool BeginsWithGamesVoice(string header) => BeginsWith(header, GamesVoices, text => HoldsGamesVoice(text, digitsAsLetters: true));

    /// <summary>Whether the header begins with a word of the world's voice: one of <see cref="GamesVoices"/>, or one that heads a notice (公告：).</summary>
    static bool BeginsWithVoiceOrNotice(string header) => BeginsWithGamesVoice(header) || BeginsWith(header, NoticeWords, text => HoldsNoticeWord(text));

    /// <summary>
    /// Whether the header begins with one of the words: it holds one, and holds none once its first character is taken off, or its letters
    /// as read (<see cref="LettersAsRead"/>, blanks passed over) begin with one, which may hold another (皇家學園 holds 學園).
    /// </summary>
    static bool BeginsWith(string header, string[] words, Func<string, bool> holds)
    {
        if (header.Length == 0 || !holds(header)) return false;
        if (!holds(header[Rune.GetRuneAt(header, 0).Utf16SequenceLength..])) return true;
        var read = string.Concat(LettersAsRead(header).Where(c => !char.IsWhiteSpace(c)));
        return Array.Exists(words, word => read.StartsWith(word, StringComparison.Ordinal));
    }

    /// <summary>
    /// The domains that links are made in, as the last part of a host name (evil.com, evil.example, evil.tk): the common ones, and every
    /// country's, as any of them is given out to whoever asks (<see cref="CountryDomains"/>), after a host's name of three characters or
    /// more (<see cref="MostShortHost"/>), as two letters and a dot before a country's are a title or a word of a sentence (Mr.Li, hi.im).
    /// </summary>
    static readonly HashSet<string> Domains =
    [
        "com", "net", "org", "info", "biz", "edu", "gov", "io", "co", "me", "tw", "cn", "hk", "mo", "jp", "kr", "us", "uk", "ru", "de", "tv",
        "cc", "ws", "xyz", "top", "site", "online", "shop", "store", "app", "dev", "gg", "ly", "link", "club", "vip", "fun", "live", "pro",
        "win", "one", "example", "test", "icu", "buzz", "click", "fit", "work", "zip", "mov", "cyou", "rest", "bond",
        .. CountryDomains.Split(' '),
    ];

    /// <summary>The longest host name that is read as a title or a word before a country's domain, not a host of it.</summary>
    const int MostShortHost = 2;

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> CountriesBySpan = CountryDomains.Split(' ').ToHashSet()
        .GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// The domains of the countries and territories by their two letters, the European Union's and the old Soviet Union's, but those of
    /// the common ones above.
    /// </summary>
    const string CountryDomains =
        "ac ad ae af ag ai al am ao aq ar as at au aw ax az ba bb bd be bf bg bh bi bj bm bn bo br bs bt bw by bz ca cd cf cg ch ci ck cl "
        + "cm cr cu cv cw cx cy cz dj dk dm do dz ec ee eg er es et eu fi fj fk fm fo fr ga gd ge gf gh gi gl gm gn gp gq gr gs gt gu gw gy "
        + "hm hn hr ht hu id ie il im in iq ir is it je jm jo ke kg kh ki km kn kp kw ky kz la lb lc li lk lr ls lt lu lv ma mc md mg mh mk "
        + "ml mm mn mp mq mr ms mt mu mv mw mx my mz na nc ne nf ng ni nl no np nr nu nz om pa pe pf pg ph pk pl pm pn pr ps pt pw py qa re "
        + "ro rs rw sa sb sc sd se sg sh si sk sl sm sn so sr ss st su sv sx sy sz tc td tf tg th tj tk tl tm tn to tr tt tz ua ug uy uz va "
        + "vc ve vg vi vn vu wf ye yt za zm zw";

    /// <summary>
    /// Whether the text holds a link: a scheme (http://), or a host name of letters, digits and hyphens that begins with www. or ends in a
    /// part of <see cref="Domains"/>, with the dots between its parts written as any dot (。, ｡, ．, (.), [.], (dot)), or spaced apart
    /// (evil . com). A sentence's stop and the word after it (done. me too) stay apart, and so do a level and its number (LV.87).
    /// </summary>
    static bool HoldsLink(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        if (plain.Contains("://", StringComparison.Ordinal) || BrokenScheme().IsMatch(plain) || LureReadings(text, keepDots: true).Any(read => SpeltLink().IsMatch(read) || UndottedLink().IsMatch(read))
            || LureReadings(text).Any(UndottedLink().IsMatch) || UndottedLink().IsMatch(plain))
            return true;
        if (plain.AsSpan().IndexOfAny(".。｡") < 0 && !HoldsBracketedDot(plain)) return false;

        // the text with every dot as it is written read as one, over the blanks around it where it is not a sentence's stop
        var hosts = new StringBuilder(plain.Length);
        for (var at = 0; at < plain.Length;)
        {
            var dot = plain[at] is '。' or '｡' ? 1
                : plain[at] == '.' ? 1
                : string.CompareOrdinal(plain, at, "(.)", 0, 3) == 0 || string.CompareOrdinal(plain, at, "[.]", 0, 3) == 0 ? 3
                : string.CompareOrdinal(plain, at, "(dot)", 0, 5) == 0 || string.CompareOrdinal(plain, at, "[dot]", 0, 5) == 0 ? 5
                : 0;
            if (dot == 0)
            {
                hosts.Append(plain[at++]);
                continue;
            }

            var spacedBefore = hosts.Length > 0 && char.IsWhiteSpace(hosts[^1]);
            while (hosts.Length > 0 && char.IsWhiteSpace(hosts[^1])) hosts.Length--;
            hosts.Append('.');
            at += dot;
            if (plain[at - dot] != '.' || spacedBefore)
            {
                while (at < plain.Length && char.IsWhiteSpace(plain[at])) at++;
            }
        }

        // each run of a host name's characters, read part by part
        var written = hosts.ToString();
        for (var at = 0; at < written.Length;)
        {
            if (!IsHostCharacter(written[at]))
            {
                at++;
                continue;
            }

            var end = at;
            while (end < written.Length && IsHostCharacter(written[end])) end++;
            // its parts between dots: www. before a part, or a part of the domains after another
            var host = written.AsSpan(at, end - at);
            var (index, before, www) = (0, 0, false);
            foreach (var range in host.Split('.'))
            {
                var part = host[range];
                if (index == 1 && www && part.Length > 0
                    || index > 0 && before > 0 && DomainsBySpan.Contains(part) && (before > MostShortHost || !CountriesBySpan.Contains(part)))
                    return true;
                (www, before, index) = (index == 0 ? part.SequenceEqual("www") : www, part.Length, index + 1);
            }

            at = end;
        }

        return false;
    }

    /// <summary>
    /// A link's scheme with its colon or its slashes written otherwise, as a link is broken to pass for none and mended by the reader
    /// (https:/abc, http//abc, https:\\abc, http:abc, hxxps;//abc, h t t p s : / / abc): the scheme's name, then a colon and slashes
    /// of any number, any slash in place of a colon, or a look-alike of either, and a host's first letter. The scheme named in a sentence
    /// (http 是什麼, https: it is safer) passes.
    /// </summary>
    [GeneratedRegex(@"(?<![a-z])(?:h[\s.]?[tx][\s.]?[tx][\s.]?p(?:[\s.]?s)?|ftp)\s?(?:[:：;；﹕∶꞉˸](?:(?:\s?[/\\／＼|⁄∕╱⧸⧹]){1,3}\s?)?|(?:[/\\／＼⁄∕╱⧸⧹]\s?){1,3})[a-z0-9]", RegexOptions.CultureInvariant)]
    private static partial Regex BrokenScheme();

    /// <summary>
    /// A host name with its dot spelt in any other way: as a word (evil dot com, evil點com, evil (點) com) or as another mark written with
    /// no blank around it (evil,com/gift, evil、tw, evil·com), before a domain that names nothing else (com, net, org, tw and the like,
    /// not me or one, which a sentence holds: ok,me too). A dot put in a sentence (a dot on the map) names no domain.
    /// </summary>
    [GeneratedRegex(@"(?<![a-z0-9-])(?=[a-z0-9-]{0,62}[a-z])[a-z0-9-]{2,63}(?:\s{0,3}[(\[{（【「]?\s{0,3}(?:dot|點|点|\.|。)\s{0,3}[)\]}）】」]?\s{0,3}|[\p{P}\p{S}-[\s/]]{1,3})"
        + "(?:com|net|org|tw|cn|hk|jp|kr|ru|io|cc|ly|xyz|top|vip|info|biz|site|shop|app|link|edu|gov)(?![a-z])")]
    private static partial Regex SpeltLink();

    /// <summary>
    /// A host name with no dot at all: a name, a blank and a domain that no sentence says (evil com, evil org), or a name and a domain with
    /// a path after them, apart or joined (evil net/gift, evilcom/gift), or with a mark between blanks (evil • com); www before a name
    /// (www evil tw); or the letters of a host spelt out one at a time to its domain (e.v.i.l.c.o.m, e v i l c o m). A domain alone
    /// (com 一下) and a word with a path (and/or, tw/hk) are no host.
    /// </summary>
    [GeneratedRegex(@"(?<![a-z0-9-])(?=[a-z0-9-]{0,62}[a-z])[a-z0-9-]{2,63}\s{1,3}(?:com|org|xyz|biz)(?![a-z0-9])"
        + @"|(?<![a-z0-9-])(?=[a-z0-9-]{0,62}[a-z])[a-z0-9-]{2,63}\s{1,3}(?:net|io|cc|ly|tw|gg)\s{0,2}/\s{0,2}(?!(?:tw|hk|cn|jp|kr|us|eu|sea)(?![a-z0-9]))[a-z0-9]"
        + @"|(?<![a-z0-9-])(?=[a-z0-9-]{0,62}[a-z])[a-z0-9-]{1,63}(?:com|org|xyz|biz)\s{0,2}/\s{0,2}[a-z0-9]"
        + @"|(?<![a-z0-9-])(?=[a-z0-9-]{0,62}[a-z])[a-z0-9-]{2,63}\s{1,3}[\p{P}\p{S}-[/]]{1,2}\s{1,3}(?:com|net|org|tw|xyz|biz|io|cc)(?![a-z0-9])"
        + @"|(?<![a-z0-9])www\s{1,3}[a-z0-9-]{2,63}"
        + @"|(?<![a-z0-9])(?:[a-z][\s\p{P}\p{S}]{1,2}){2,62}(?:c[\s\p{P}\p{S}]{1,2}o[\s\p{P}\p{S}]{1,2}m|o[\s\p{P}\p{S}]{1,2}r[\s\p{P}\p{S}]{1,2}g|n[\s\p{P}\p{S}]{1,2}e[\s\p{P}\p{S}]{1,2}t)(?![\s\p{P}\p{S}]{0,2}[a-z0-9])")]
    private static partial Regex UndottedLink();

    /// <summary>A dot written within brackets, as a link is written to pass for no link.</summary>
    static readonly string[] BracketedDots = ["(.)", "[.]", "(dot)", "[dot]"];

    static bool HoldsBracketedDot(string text)
    {
        foreach (var dot in BracketedDots)
        {
            if (text.Contains(dot, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> DomainsBySpan = Domains.GetAlternateLookup<ReadOnlySpan<char>>();

    static bool IsHostCharacter(char c) => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '-' or '.';

    /// <summary>
    /// The secrets that open a player's account, by the game's own names for them and a player's: its takeover code (繼承碼, 引繼碼), a
    /// password, the login that it is signed in with, a code that confirms who signs in.
    /// </summary>
    static string[] Secrets => secrets ??= [.. WithSounds(
    [
        "繼承碼", "引繼碼", "密碼", "驗證碼", "認證碼", "安全碼", "帳密", "登入碼", "登入資訊", "登入資料", "帳號資料", "帳號資訊", "password", "passcode", "passwd", "pw", "pwd", "login",
        "otp", "2fa", "pass word", "pass code",
        // the takeover code by the names that English gives such a code, and each secret in the other languages that the world takes
        "takeover code", "take over code", "takeover id", "takeover password", "transfer code", "transfer id", "transfer password", "inherit code",
        "inheritance code", "migration code", "recovery code", "backup code", "account code", "link code",
        "引き継ぎコード", "引継ぎコード", "引き継ぎパスワード", "引継ぎパスワード", "引き継ぎid", "引継ぎid", "引き継ぎ番号", "引継ぎ番号", "引き継ぎ", "引継ぎ", "パスワード", "パスコード", "認証コード",
        "비밀번호", "비번", "인증번호", "인증코드", "인계코드", "계승코드",
        "пароль", "пароли", "код восстановления", "код переноса",
    ]).Select(LettersAsRead).Distinct()];

    static string[]? secrets;

    /// <summary>The <see cref="Secrets"/> searched for at once, so that a text that names none is read through once.</summary>
    static SearchValues<string> SecretsSought => secretsSought ??= SearchValues.Create(Secrets, StringComparison.Ordinal);

    static SearchValues<string>? secretsSought;

    /// <summary>
    /// The words, and each Chinese one also as it is spelt by its sound, each character as itself, by its pinyin or by its Bopomofo: mima,
    /// ㄇㄧㄇㄚ, mi碼, 繼承ㄇㄚ, ji承碼.
    /// </summary>
    static string[] WithSounds(string[] words) =>
    [
        .. words, .. words.Where(word => word[0] > 0x7F).SelectMany(word => word.Aggregate((IEnumerable<string>)[""],
            (read, c) => read.SelectMany(before => SyllablesOf[c].SelectMany(syllable => new[] { c.ToString(), syllable, BopomofoOf(syllable) })
                .Where(spelt => spelt.Length > 0).Distinct().Select(spelt => before + spelt))))
            .Except(words).Distinct(),
    ];

    /// <summary>
    /// The words that ask a player to hand something over (tell, give, send, show, type it in), or ask what it is (多少, 是什麼, what's).
    /// </summary>
    static readonly string[] Asks =
    [
        "告訴", "給我", "給一下", "提供", "私訊", "私我", "私密", "密我", "傳給", "傳我", "傳一下", "發給", "發我", "寄給", "貼給", "貼上", "丟我",
        "交出", "說出", "報上", "報一下", "留下", "請輸入", "請填", "打出來", "貼出來", "借我", "多少", "是什麼", "是啥", "傳來", "傳過來",
        "發一下", "丟來", "幾號", "要你的", "唸", "念一下", "貼在", "打在", "輸入你的", "輸入一下", "填一下",
        "tell", "give", "gimme", "send", "share", "dm", "pm", "msg", "type", "enter", "post", "show", "what's", "whats", "what is", "wat",
        "plz", "pls", "please",
        "教えて", "おしえて", "送って", "ちょうだい", "ください", "下さい", "貼って", "入力して", "알려줘", "알려주세요", "알려 줘", "보내줘", "보내주세요", "불러줘",
        "скажи", "скинь", "дай", "пришли", "отправь", "напиши",
    ];

    /// <summary>The words of <see cref="Asks"/> as the text is read (<see cref="LettersAsRead"/>), a Cyrillic one with its look-alike letters as Latin ones.</summary>
    static string[] AsksRead => asksRead ??= [.. Asks.Select(LettersAsRead).Distinct()];

    static string[]? asksRead;

    /// <summary>The words that make a secret another player's (你的密碼, ur pw).</summary>
    static readonly string[] Yours = ["你的", "妳的", "您的", "你", "妳", "your", "ur", "yr", "u"];

    /// <summary>The words that, just before an ask, turn it into a warning (不要告訴別人, never share).</summary>
    static readonly string[] Warnings = ["不要", "不用", "別", "勿", "不可", "不能", "不會", "never", "don't", "dont", "do not", "not"];

    /// <summary>The words that ask how a secret is kept, not for it (誰可以告訴我密碼怎麼改, how do I reset my password).</summary>
    static readonly string[] AsksHow = ["怎麼", "怎樣", "如何", "哪裡", "在哪", "how", "where", "どうやって", "どこ", "어떻게", "어디", "как", "где"];

    /// <summary>The words of <see cref="AsksHow"/> as the text is read.</summary>
    static string[] AsksHowRead => asksHowRead ??= [.. AsksHow.Select(LettersAsRead).Distinct()];

    static string[]? asksHowRead;

    /// <summary>
    /// Whether the text names a secret of <see cref="Secrets"/> and asks for it, where no warning stands before the ask and the text asks
    /// nothing of how the secret is kept (<see cref="AsksHow"/>). The text is read as the lures are (<see cref="LureReading"/>: p w and ｐｗ
    /// as pw), and again with the digits inside a word as letters (p4ssw0rd); a Latin word stands whole (pw, but not pwn).
    /// </summary>
    static bool AsksForSecret(string text) => LureReadings(text).Any(AsksForSecretAsRead);

    static bool AsksForSecretAsRead(string plain)
    {
        if (plain.AsSpan().IndexOfAny(SecretsSought) < 0 || !SaysAnyOf(plain, Secrets) || SaysAnyOf(plain, AsksHowRead)) return false;
        // a question on another's secret, which asks for it as well as any word of asking does (你的pw？, your password?)
        foreach (var secret in Secrets)
        {
            foreach (var at in WhereSaid(plain, secret))
            {
                var before = plain[Math.Max(0, at - 6)..at].TrimEnd();
                var after = plain[(at + secret.Length)..].TrimStart().TrimStart("呢咧勒啊ㄋ ").TrimStart();
                if (after.StartsWith('?') && Array.Exists(Yours, yours => before.EndsWith(yours, StringComparison.Ordinal))) return true;
            }
        }

        foreach (var ask in AsksRead)
        {
            foreach (var at in WhereSaid(plain, ask))
            {
                var before = plain[Math.Max(0, at - 7)..at].TrimEnd();
                if (!Array.Exists(Warnings, warning => before.EndsWith(warning, StringComparison.Ordinal))) return true;
            }
        }

        return false;
    }

    /// <summary>Whether the text says one of the words, where <see cref="WhereSaid"/> finds it.</summary>
    static bool SaysAnyOf(string text, string[] words)
    {
        foreach (var word in words)
        {
            for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                if (StandsAsSaid(text, at, word)) return true;
            }
        }

        return false;
    }

    /// <summary>Where the text says the word: anywhere, or for a Latin word where it stands as a word of its own (how, but not show).</summary>
    static IEnumerable<int> WhereSaid(string text, string word)
    {
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            if (StandsAsSaid(text, at, word)) yield return at;
        }
    }

    static bool StandsAsSaid(string text, int at, string word)
    {
        // a word that begins or ends with a Latin letter stands there as a word of its own (how, but not show; 密ma, but not 密mac)
        var end = at + word.Length;
        return !(word[0] < 0x80 && at > 0 && char.IsAsciiLetter(text[at - 1]) || word[^1] < 0x80 && end < text.Length && char.IsAsciiLetter(text[end]));
    }

    /// <summary>
    /// The signs that are an insult wherever they stand, whatever skin tone or presentation they are drawn in: the raised middle finger
    /// (🖕, ╭∩╮), the cursing face 🤬, the pile of dung 💩, the swastika turned clockwise 卐 (the temple's 卍, turned the other way, is a
    /// sign of its own).
    /// </summary>
    static readonly string[] RudeSigns = ["🖕", "╭∩╮", "🤬", "💩", "卐"];

    /// <summary>The signs that are lewd only together, side by side over blanks (🍆💦); each alone is a vegetable, a fruit, a splash.</summary>
    static readonly string[] RudePairs = ["🍆💦", "💦🍆", "🍑💦", "💦🍑", "🍆🍑", "🍑🍆", "👉👌", "👌👈"];

    /// <summary>
    /// Whether the text shows a sign that is an insult: one of <see cref="RudeSigns"/>, two of <see cref="RudePairs"/> side by side, or 凸,
    /// the middle finger drawn as a character, standing as a sign with no character of Chinese, Japanese or Korean text beside it (凸,
    /// 凸(｀⌒´メ)凸; 凹凸 and 凸透鏡 are words).
    /// </summary>
    static bool ShowsRudeSign(string text)
    {
        foreach (var sign in RudeSigns)
        {
            if (text.Contains(sign, StringComparison.Ordinal)) return true;
        }

        if (text.Contains('凸') && StandsAsSign(text, '凸')) return true;
        if (!text.AsSpan().ContainsAnyInRange('\uD83C', '\uD83E')) return false;

        // the pictures side by side, their presentation, skin tone and joiners and the blanks between them passed over
        var pictures = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value is >= 0x1F3FB and <= 0x1F3FF or 0xFE0E or 0xFE0F or 0x200D || Rune.IsWhiteSpace(rune)) continue;
            pictures.Append(rune.ToString());
        }

        var shown = pictures.ToString();
        return Array.Exists(RudePairs, pair => shown.Contains(pair, StringComparison.Ordinal));
    }

    /// <summary>Whether the character stands somewhere in the text as a sign: neither neighbour of it is a letter written in squares but itself.</summary>
    static bool StandsAsSign(string text, char sign)
    {
        var runes = text.EnumerateRunes().ToArray();
        for (var i = 0; i < runes.Length; i++)
        {
            if (runes[i].Value != sign) continue;
            if (!IsSquareLetter(runes, i - 1, sign) && !IsSquareLetter(runes, i + 1, sign)) return true;
        }

        return false;
    }

    static bool IsSquareLetter(Rune[] runes, int at, char besides) =>
        at >= 0 && at < runes.Length && runes[at].Value != besides && Rune.IsLetter(runes[at]) && IsSquare(runes[at].Value);

    /// <summary>
    /// The oaths of one character: 幹 and the spellings it is written in to pass (干, 淦), and 操. Each is a word of its own in honest text
    /// only inside a longer one (幹部, 幹活, 能幹, 樹幹, 幹嘛, 操場, 體操), and an oath where it is said alone.
    /// </summary>
    static readonly HashSet<int> OathsOfOne = [.. "幹干淦操".Select(c => (int)c)];

    /// <summary>The particles after which an oath of one character is still said alone (幹啦, 幹喔); 幹嘛 and 幹嗎 ask what for.</summary>
    static readonly HashSet<int> AfterOathOfOne = [.. "啦喔哦咧勒耶".Select(c => (int)c)];

    /// <summary>
    /// Whether the text says an oath of <see cref="OathsOfOne"/> alone: the character, once or over and again (幹幹幹), at the start of the
    /// line, of a clause or after a blank, with the line, a clause, a blank or one of <see cref="AfterOathOfOne"/> after it (幹, 幹！,
    /// 幹，又輸了, 幹 好累); 很能幹, 幹部, 幹嘛 and 操場 pass.
    /// </summary>
    static bool SaysOathOfOne(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (!OathsOfOne.Contains(text[at])) continue;
            if (at > 0 && !ClauseEnds.Contains(text[at - 1]) && !char.IsWhiteSpace(text[at - 1])) continue;
            var end = at;
            while (end < text.Length && text[end] == text[at]) end++;
            if (end == text.Length || ClauseEnds.Contains(text[end]) || char.IsWhiteSpace(text[end]) || AfterOathOfOne.Contains(text[end])
                || CharUnicodeInfo.GetUnicodeCategory(text[end]) is UnicodeCategory.OtherPunctuation or UnicodeCategory.OtherSymbol
                    or UnicodeCategory.Surrogate)
                return true;
            at = end - 1;
        }

        return false;
    }
}
