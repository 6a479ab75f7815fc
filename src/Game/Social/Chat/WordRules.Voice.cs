using System.Globalization;
using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The words by which the game and the people who run it speak to a player: a player's name that holds one, or a line that opens with
    /// one as its header, would be read as the game's own word. Each is read in the plain reading of the text (full-width, styled and
    /// marked letters made plain, case folded, spaces and marks between the letters passed over: Ｇ.Ｍ, 系 統), a Latin one where it
    /// stands whole (GM小藤, but not Dogma; Admin, but not Badminton).
    /// </summary>
    static readonly string[] GamesVoices =
    [
        // the names that the game itself signs with: its own, in each writing, and its academy's
        "青藤書屋", "greenvine", "皇家學園",
        // the staff and the system, in each script that a name may be written in (Simplified characters are read as Traditional ones)
        "系統", "管理員", "管理者", "管理人", "官方", "客服", "營運", "運營", "工作人員", "小編", "版主", "開發團隊", "開發者", "開發組",
        "運営", "公式", "開発", "開発者", "スタッフ", "システム", "サポート", "ゲームマスター", "カスタマーサポート",
        "운영자", "운영진", "운영팀", "관리자", "스태프", "시스템", "개발자", "개발팀", "고객센터", "지엠",
        "админ", "модератор", "модер", "разработчик", "поддержка", "система", "персонал",
        "συστημα", "ադմին",
        "gm", "admin", "administrator", "staff", "system", "official", "moderator", "mod", "mods", "support", "sysop", "sysadmin", "root",
        "developer", "developers", "devteam", "gamemaster", "helpdesk", "customerservice", "operator",
    ];

    /// <summary>The words of <see cref="GamesVoices"/> as the check reads them: a Hangul syllable as its letters, a kana without its voicing mark.</summary>
    static string[] GamesVoicesRead => gamesVoicesRead ??= [.. GamesVoices.Select(AsRead)];

    static string[]? gamesVoicesRead;

    /// <summary>
    /// Whether a name claims to speak for the game: it holds a word of <see cref="GamesVoices"/> (系統, 管理員, 官方, 客服, GM小藤, Admin),
    /// which a player who reads it in a room, a ranking or a friend's list would take as the game's staff.
    /// </summary>
    public static bool NamesTheGame(string name) =>
        HoldsGamesVoice(name, digitsAsLetters: true) || InTraditional(name) is { } traditional && HoldsGamesVoice(traditional, digitsAsLetters: true);

    /// <summary>
    /// Whether a text that another player is shown speaks for the game, or lures the player away from it: it opens with a header that
    /// names the game's voice (【系統】, [GM], 〔官方通知〕, 系統：), it holds a link (a scheme, www., or a host name that ends in a
    /// domain: evil.example, evil。com, evil (.) com), or it asks for a secret that opens an account (請把繼承碼告訴我, 私訊我密碼, tell me
    /// your password; 繼承碼不要告訴別人 warns, and passes). A 「系統」 quoted inside a sentence claims nothing, and passes.
    /// </summary>
    public static bool SpeaksForTheGame(string text) => SpeaksForTheGameAsIs(text) || InTraditional(text) is { } traditional && SpeaksForTheGameAsIs(traditional);

    static bool SpeaksForTheGameAsIs(string text) => OpensWithGamesVoice(text) || HoldsLink(text) || AsksForSecret(text);

    /// <summary>
    /// Whether the text holds a word of <see cref="GamesVoices"/>, where it stands whole, in the plain reading of the text, or, for a name,
    /// also with its digits and symbols read as the letters they stand for, as the word check reads a word with letters (Adm1n, 4dmin).
    /// </summary>
    static bool HoldsGamesVoice(string text, bool digitsAsLetters = false)
    {
        var readings = Readings(text);
        var plain = digitsAsLetters ? readings.Read : readings.Plain;
        Span<ulong> scratch = plain.Count < 128 ? stackalloc ulong[2 * (plain.Count + 1)] : new ulong[2 * (plain.Count + 1)];
        foreach (var voice in GamesVoicesRead)
        {
            if (Spells(plain, [], voice, scratch, whole: true)) return true;
        }

        return false;
    }

    /// <summary>The brackets that set a header off from a line (【系統】, [GM], 《官方》), each opening one with its closing one.</summary>
    static readonly Dictionary<char, char> HeaderBrackets = new()
    {
        ['【'] = '】', ['['] = ']', ['［'] = '］', ['〔'] = '〕', ['〖'] = '〗', ['《'] = '》', ['〈'] = '〉', ['<'] = '>', ['＜'] = '＞',
        ['('] = ')', ['（'] = '）', ['{'] = '}', ['｛'] = '｝', ['〘'] = '〙', ['〚'] = '〛',
    };

    /// <summary>The longest header that a line opens with: a bracketed one or one before a colon.</summary>
    const int LongestHeader = 12;

    /// <summary>
    /// Whether the text opens with a header that names the game's voice: a word of <see cref="GamesVoices"/> within brackets that open the
    /// line (【系統】, 【系統通知】, [GM]), or before a colon a few characters in (系統：, GM:).
    /// </summary>
    static bool OpensWithGamesVoice(string text)
    {
        var start = 0;
        while (start < text.Length && IsBlank(text.AsSpan(start, 1))) start++;
        if (start == text.Length) return false;
        if (HeaderBrackets.TryGetValue(text[start], out var closing))
        {
            var end = text.IndexOf(closing, start + 1);
            if (end > start && end - start <= LongestHeader && HoldsGamesVoice(text[(start + 1)..end])) return true;
        }

        var colon = text.IndexOfAny([':', '：', '﹕'], start);
        return colon > start && colon - start <= LongestHeader && BeginsWithGamesVoice(text[start..colon].TrimEnd());
    }

    /// <summary>
    /// Whether the header begins with a word of <see cref="GamesVoices"/> (系統通知, GM): it holds one, and holds none once its first character
    /// is taken off. 我跟GM說 only speaks of one.
    /// </summary>
    static bool BeginsWithGamesVoice(string header) =>
        header.Length > 0 && HoldsGamesVoice(header) && !HoldsGamesVoice(header[Rune.GetRuneAt(header, 0).Utf16SequenceLength..]);

    /// <summary>The domains that links are made in, as the last part of a host name (evil.com, evil.example).</summary>
    static readonly HashSet<string> Domains =
    [
        "com", "net", "org", "info", "biz", "edu", "gov", "io", "co", "me", "tw", "cn", "hk", "mo", "jp", "kr", "us", "uk", "ru", "de", "tv",
        "cc", "ws", "xyz", "top", "site", "online", "shop", "store", "app", "dev", "gg", "ly", "link", "club", "vip", "fun", "live", "pro",
        "win", "one", "example", "test",
    ];

    /// <summary>
    /// Whether the text holds a link: a scheme (http://), or a host name of letters, digits and hyphens that begins with www. or ends in a
    /// part of <see cref="Domains"/>, with the dots between its parts written as any dot (。, ｡, ．, (.), [.], (dot)), or spaced apart
    /// (evil . com). A sentence's stop and the word after it (done. me too) stay apart, and so do a level and its number (LV.87).
    /// </summary>
    static bool HoldsLink(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        if (plain.Contains("://", StringComparison.Ordinal)) return true;
        if (plain.AsSpan().IndexOfAny(".。｡([") < 0) return false;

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
            var parts = written[at..end].Split('.');
            if (parts.Length > 1 && parts[0] == "www" && parts[1].Length > 0) return true;
            for (var part = 1; part < parts.Length; part++)
            {
                if (parts[part - 1].Length > 0 && Domains.Contains(parts[part])) return true;
            }

            at = end;
        }

        return false;
    }

    static bool IsHostCharacter(char c) => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '-' or '.';

    /// <summary>The secrets that open a player's account: its inheritance code, a password, a code that confirms who signs in.</summary>
    static readonly string[] Secrets =
        ["繼承碼", "继承码", "引繼碼", "引继码", "密碼", "密码", "驗證碼", "验证码", "帳密", "账密", "password", "passcode", "passwd"];

    /// <summary>The words that ask a player to hand something over: tell, give, send, show, type it in.</summary>
    static readonly string[] Asks =
    [
        "告訴", "告诉", "給我", "给我", "提供", "私訊", "私讯", "私密", "傳給", "传给", "發給", "发给", "寄給", "寄给", "貼給", "贴给", "貼上", "贴上",
        "交出", "說出", "说出", "報上", "报上", "留下", "請輸入", "请输入", "請填", "请填", "tell", "give", "send", "share", "dm", "pm", "type",
        "enter", "post", "show",
    ];

    /// <summary>The words that, just before an ask, turn it into a warning (不要告訴別人, never share).</summary>
    static readonly string[] Warnings = ["不要", "不用", "別", "别", "勿", "不可", "不能", "不會", "不会", "never", "don't", "dont", "do not", "not"];

    /// <summary>The words that ask how a secret is kept, not for it (誰可以告訴我密碼怎麼改, how do I reset my password).</summary>
    static readonly string[] AsksHow = ["怎麼", "怎么", "怎樣", "怎样", "如何", "哪裡", "哪里", "在哪", "how", "where"];

    /// <summary>
    /// Whether the text names a secret of <see cref="Secrets"/> and asks for it, where no warning stands before the ask and the text asks
    /// nothing of how the secret is kept (<see cref="AsksHow"/>).
    /// </summary>
    static bool AsksForSecret(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        if (!Array.Exists(Secrets, secret => plain.Contains(secret, StringComparison.Ordinal))) return false;
        if (Array.Exists(AsksHow, how => WhereSaid(plain, how).Any())) return false;
        foreach (var ask in Asks)
        {
            foreach (var at in WhereSaid(plain, ask))
            {
                var before = plain[Math.Max(0, at - 7)..at].TrimEnd();
                if (!Array.Exists(Warnings, warning => before.EndsWith(warning, StringComparison.Ordinal))) return true;
            }
        }

        return false;
    }

    /// <summary>Where the text says the word: anywhere, or for a Latin word where it stands as a word of its own (how, but not show).</summary>
    static IEnumerable<int> WhereSaid(string text, string word)
    {
        var latin = word[0] < 0x80;
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            var end = at + word.Length;
            if (!latin || !(at > 0 && char.IsAsciiLetter(text[at - 1]) || end < text.Length && char.IsAsciiLetter(text[end]))) yield return at;
        }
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
