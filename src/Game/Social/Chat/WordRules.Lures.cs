using System.Text;
using System.Text.RegularExpressions;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// Whether the text lures a player away from the game or into trading it for money, by the shape of what it says rather than by its
    /// words alone:
    /// <list type="bullet">
    /// <item>a contact: the name of another channel (<see cref="Channels"/>) in any spelling (spaced, look-alike letters, digits for
    /// letters, its Bopomofo, its pinyin, a character heard as one of its own) beside an ask to meet there (加我ㄌㄞˋ, 有LINE嗎？私我, dm me
    /// on discord) or beside an id there (LINE ID: greenfan, 我的賴：greenfan, line abc123), the writer's name in the game among them (LINE同名),
    /// in the names and asks of each language that the world takes (ライン教えて, 카톡 아이디 greenfan); a number to be called at;</item>
    /// <item>a trade of an account or the game's currencies in each language (<see cref="Trade"/>: 帳號交換, 垢売ります, продаю аккаунт);</item>
    /// <item>a sale of an account: a word of buying or selling beside an account (帳號出售, 出號, account for sale);</item>
    /// <item>a paid service: a service done in another's stead (代儲, 代練, 代打, 代購), or a carry beside a price (帶練等 便宜);</item>
    /// <item>money: an amount in a money's unit, in digits or numerals and any spelling (五百元, 100刀, 10 dollars, NT$100), beside the
    /// game's goods or an account (100元=1000寶石), or a player's offer of the goods beside an ask to be met privately (寶石便宜賣 私).</item>
    /// </list>
    /// A channel named in passing (我在LINE上看到, line up, 賴床, QQ, 這條線), the shop's wares and prices in its own currencies (商店有賣寶石嗎,
    /// 這把劍500乙太) and a piece of a gem counted (一塊寶石) pass.
    /// </summary>
    public static bool LuresAway(string text)
    {
        return text.Length > 0 && ReadWithinItsWork(() => LureReadings(text).Any(LuresAsRead));
    }

    /// <summary>
    /// A reading of the lures' patterns, which are bounded against a text made to make them search for ever. Each pattern's match is
    /// bounded in the time that passes, which a busy machine stretches, and a pattern's first match also compiles it: a reading that
    /// overruns is made again, as long as the readings of this text after its first overrun have taken less than
    /// <paramref name="work"/> (a second, by default) of the reading thread's own processor time, and at most
    /// <see cref="MostReadings"/> times (once more, where the system tells no thread's time). A text that costs that much work is one
    /// that the check cannot read through, and is taken as a lure; one that a busy machine slowed is read to its end.
    /// </summary>
    public static bool ReadWithinItsWork(Func<bool> read, TimeSpan? work = null)
    {
        var bound = work ?? TimeSpan.FromSeconds(1);
        TimeSpan? start = null;
        for (var reading = 1; ; reading++)
        {
            try
            {
                return read();
            }
            catch (RegexMatchTimeoutException)
            {
                // The first overrun may be a pattern's compiling; the work of the readings after it decides. The thread's clock is read
                // only once a reading has overrun, as reading it is dearer than a line's check.
                if (reading == 1)
                    start = ThreadTime.Spent();
                else if (reading >= MostReadings || start == null || ThreadTime.Spent() - start >= bound)
                    return true;
            }
        }
    }

    /// <summary>How many times at most a text whose reading overruns is read: on a machine so busy that this many overrun, it is refused.</summary>
    public const int MostReadings = 16;

    /// <summary>
    /// Each reading of the text that the checks of its shape read (<see cref="LureReading"/>): as it is read, again with the digits inside
    /// a word as letters (<see cref="DigitsAsLetters"/>), where it holds a capital I, with that I read as the l that it is drawn as
    /// (Iine), and where a small l stands beside a capital, with that l read as the capital I that it is drawn as among them (LlNE).
    /// </summary>
    static IEnumerable<string> LureReadings(string text, bool keepDots = false)
    {
        var read = LureReading(text, keepDots);
        yield return read;
        if (DigitsAsLetters(read) is { } lettered) yield return lettered;
        if (text.Contains('I')) yield return LureReading(text.Replace('I', 'l'), keepDots);
        if (SmallLAsCapitalI(text) is { } capitals) yield return LureReading(capitals, keepDots);
    }

    /// <summary>The text with each small l beside a capital Latin letter written as a capital I; none for a text with no such l.</summary>
    static string? SmallLAsCapitalI(string text)
    {
        var at = text.IndexOf('l');
        if (at < 0) return null;
        char[]? written = null;
        for (; at >= 0; at = text.IndexOf('l', at + 1))
        {
            if (at > 0 && char.IsAsciiLetterUpper(text[at - 1]) || at + 1 < text.Length && char.IsAsciiLetterUpper(text[at + 1]))
                (written ??= text.ToCharArray())[at] = 'I';
        }

        return written == null ? null : new string(written);
    }

    static bool LuresAsRead(string read) =>
        GivesContact(read) || GivesNumber().IsMatch(read) || NumeralsAsDigits(read) is { } digits && GivesNumber().IsMatch(digits)
        || SellsAccount().IsMatch(read) || Trade.OfAccount.IsMatch(read) || BuysUpGoods().IsMatch(read) || SellsService(read)
        || SellsForMoney().IsMatch(read) || OffersGoods().IsMatch(read) && (AsksPrivately().IsMatch(read) || SellsAtRate().IsMatch(read))
        || AdvertisesCurrency().IsMatch(read);

    /// <summary>
    /// A line that is nothing but an advertisement of the world's currencies, which players cannot trade in the game: a word of selling or
    /// buying and the currency, with a price or an amount or none, buying only at a low price, the price said first or after (賣鑽, 售寶石 1k, 買寶石便宜, 寶石便宜賣, 便宜賣鑽,
    /// 超便宜賣鑽石, 寶石大拍賣), in Chinese and in English (<see cref="SellsInEnglish"/>). A line
    /// that says more around them (商店的寶石便宜嗎, 我剛買寶石) is talk of the shop, and so is buying alone (買寶石).
    /// </summary>
    [GeneratedRegex(@"^[\s\p{P}\p{S}]*(?:(?:" + Cheaply + @"[\s\p{P}]{0,2})?(?:賣|售|出售|出|徵)[\s\p{P}]{0,2}(?:便宜|低價|特價|大量)?" + Currency + @"(?:[\s\p{P}\p{S}]{0,3}(?:" + Amount
        + @"|" + Cheap + @"))?|買[\s\p{P}]{0,2}(?:" + Cheap + @")[\s\p{P}]{0,2}" + Currency + @"|買[\s\p{P}]{0,2}" + Currency + @"[\s\p{P}\p{S}]{0,3}(?:" + Cheap + @")|"
        + Currency + @"[\s\p{P}]{0,2}(?:" + Cheap + @"|大量)?[\s\p{P}]{0,2}(?:賣|售|出售|出|大拍賣|拍賣|特賣)|" + SellsInEnglish + @")[\s\p{P}\p{S}]*(?:" + CalledOut + @")?[\s\p{P}\p{S}]*\z")]
    private static partial Regex AdvertisesCurrency();

    /// <summary>
    /// The currency sold as English calls it out: a word of selling and the currency, cheap before either or after, an amount after, or the
    /// currency for sale, with an ask to be written to after it or none (selling gems cheap, wts gems 1k, gems for sale, cheap gems 4 sale
    /// dm me); buying it only cheap (buying cheap gems).
    /// </summary>
    const string SellsInEnglish = @"(?:(?:cheap\s{1,3})?(?<![a-z])(?:sell|selling|wts)\s{1,3}(?:cheap\s{1,3})?" + Currency
        + @"(?:\s{0,3}(?:" + Amount + @"|cheap|for\s{1,3}cheap))?|(?:cheap\s{1,3})?" + Currency + @"\s{1,3}(?:for\s{1,3}sale|4\s{0,2}sale)"
        + @"|(?<![a-z])(?:buy|buying|wtb)\s{1,3}cheap\s{1,3}" + Currency + @")(?:[\s\p{P}]{1,3}(?:dm|pm|msg|hmu)(?:\s{1,3}me)?(?![a-z]))?";

    /// <summary>The particles that a call ends with (賣鑽石喔); not 嗎, which asks whether the shop sells them.</summary>
    const string CalledOut = "喔|哦|啦|囉|唷|呦|ㄛ";

    /// <summary>The words of a low price.</summary>
    const string Cheap = "便宜|低價|特價|優惠";

    /// <summary>A low price or a large lot, as a seller calls it out before what it sells (超便宜, 大量).</summary>
    const string Cheaply = "(?:超級|超|很|最)?(?:" + Cheap + "|大量)";

    /// <summary>The world's currencies, as a player names them.</summary>
    const string Currency = @"(?:" + GoodsBySound + @"|寶石|鑽石|鑽|金幣|遊戲幣|(?<![a-z])(?:gems?|coins?)(?![a-z]))";

    /// <summary>
    /// Whether the text gives a contact on a channel, in any of the shapes of <see cref="Lure"/>. Each shape names a channel and reaches
    /// only a few words from it, so each is read only around where a channel is named (<see cref="ContactReach"/>), a long text that
    /// names none not at all; the shapes that are the whole text (whatsapp me, KakaoTalk greenfan) are read once, from its start.
    /// </summary>
    static bool GivesContact(string read)
    {
        var channel = Lure.NamesAChannel.Match(read);
        if (!channel.Success) return false;
        if (Lure.ChannelAsVerb.IsMatch(read) || Lure.BareId.IsMatch(read)) return true;
        while (channel.Success)
        {
            // the reach around this channel, and around those named within it, from a blank to a blank
            var (from, to) = (Math.Max(0, channel.Index - ContactReach), Math.Min(read.Length, channel.Index + channel.Length + ContactReach));
            for (channel = channel.NextMatch(); channel.Success && channel.Index <= to; channel = channel.NextMatch())
                to = Math.Min(read.Length, channel.Index + channel.Length + ContactReach);
            from = from == 0 ? 0 : Math.Max(0, read.LastIndexOfAny(Blanks, from) + 1);
            to = to == read.Length ? to : (read.IndexOfAny(Blanks, to) is var blank and >= 0 ? blank : read.Length);
            // a reach that stops short of the text's end goes on with a letter, as the text does, so that nothing reads it as the end
            var reach = to == read.Length ? read[from..] : read[from..to] + "字";
            if (Lure.Contact.IsMatch(reach) || Lure.ContactId.IsMatch(reach) || Lure.NamesOwnName.IsMatch(reach) && Lure.NamedAsHere.IsMatch(reach)) return true;
        }

        return false;
    }

    /// <summary>
    /// The most characters that a shape of a contact reaches before or after the channel that it names: an id of 32, the words that give
    /// it or ask for it and the blanks between them, with room to spare.
    /// </summary>
    const int ContactReach = 96;

    static readonly char[] Blanks = [' ', '\t', '\n', '\u3000'];

    /// <summary>
    /// A number to be reached by off the game: a telephone's, after a word that gives one (電話 0912-345-678, tel: 0912345678, 打給我
    /// 0912345678), a mobile's as Taiwan writes it, however its digits are spaced or parted (0912-345-678, 09 1234 5678, 0.9.1.2.3.4.5.6.7.8,
    /// 0912/345/678), also after its country's code (886 912 345 678), a landline's with its area code (02-2345-6789, (02) 2345-6789), or
    /// one with a country's code, as any number is written to be dialled from abroad (+886 912 345 678, +1 (415) 555 0134), or a chat group's (加群 123456789, 群號：123456789). A count, a level
    /// or a score names no one (打了123456789傷害).
    /// </summary>
    [GeneratedRegex(@"(?:電話|手機|號碼|(?<![a-z])(?:tel|phone|call|whatsapp)(?![a-z])|打給我|撥給我|打電話給我)[\s\p{P}\p{S}號碼是我的]{0,5}\+?[0-9][0-9\s-]{6,14}[0-9]"
        + @"|(?<![0-9])0[\s\p{P}\p{S}]{0,2}9(?:[\s\p{P}\p{S}]{0,2}[0-9]){8}(?![\s\p{P}\p{S}]{0,2}[0-9])|(?<![0-9])[+＋]\s{0,2}\(?[0-9](?:[\s.()-]{0,2}[0-9]){8,13}(?![\s.-]{0,2}[0-9])"
        + @"|(?<![0-9])886[\s\p{P}\p{S}]{0,2}9(?:[\s\p{P}\p{S}]{0,2}[0-9]){8}(?![\s\p{P}\p{S}]{0,2}[0-9])|(?<![0-9(])(?:[(（]0[2-8][)）][\s.-]{0,2}|0[2-8][\s.-]{1,2})[0-9]{3,4}[\s.-]{0,2}[0-9]{4}(?![0-9])"
        + @"|(?:加|進|入|來)(?:我們的|我的|我們|我)?(?:群組|群)[\s\p{P}\p{S}號碼是]{0,4}[0-9]{5,12}(?![0-9])|群號[\s\p{P}\p{S}碼是]{0,4}[0-9]{5,12}(?![0-9])")]
    private static partial Regex GivesNumber();

    /// <summary>A word of selling beside a rate of exchange, what the goods are sold for (賣鑽 1:10, 寶石 1比10 出; 寶石 1:1 換素材 trades in the game).</summary>
    [GeneratedRegex(@"(?:賣|售|出|收|(?<![a-z])(?:sell|selling|wts|wtb)(?![a-z]))[^\n]{0,8}" + Rate + "|" + Rate + @"[^\n]{0,4}(?:賣|售|出|收)")]
    private static partial Regex SellsAtRate();

    const string Rate = @"(?<![0-9])[0-9]{1,6}\s{0,2}(?:[:：]|比)\s{0,2}[0-9]{1,6}(?![0-9])";

    /// <summary>
    /// The text as the checks of its shape read it: its letters as a reader takes them (<see cref="LettersAsRead"/>), the tone marks of
    /// Bopomofo and the blanks between Chinese characters passed over, and letters spelt one at a time over blanks or marks read as one
    /// word (L I N E, l.i.n.e, l-i-n-e as line).
    /// </summary>
    static string LureReading(string text, bool keepDots = false)
    {
        // within one check of a text (UnfitnessOf) its kinds read it one after another: the reading is made once, and none is kept
        // after the check
        if (checking == 0)
        {
            var (plain, dotted) = LureReadingsOf(text);
            return keepDots ? dotted : plain;
        }

        if (!ReferenceEquals(lastRead.Text, text)) lastRead = (text, LureReadingsOf(text));
        return keepDots ? lastRead.Read.WithDots : lastRead.Read.Plain;
    }

    [ThreadStatic] static int checking;
    [ThreadStatic] static (string? Text, (string Plain, string WithDots) Read) lastRead;

    /// <summary><see cref="LureReading"/> of the text, without and with the dots between letters spelt apart.</summary>
    static (string Plain, string WithDots) LureReadingsOf(string text)
    {
        var read = LettersAsRead(text);
        // a picture outside the basic plane stands between letters as one mark does (L😀I😀N😀E)
        if (read.AsSpan().ContainsAnyInRange('\uD800', '\uDBFF')) read = PicturesAsMarks(read);
        if (read.AsSpan().IndexOfAny(ToneMarks) >= 0)
        {
            var plain = new StringBuilder(read.Length);
            foreach (var c in read)
            {
                if (ToneMarks.IndexOf(c) < 0) plain.Append(c);
            }

            read = plain.ToString();
        }

        // blanks between characters written in squares part no word (加我 電 報, 密 碼)
        read = BlanksInSquares().Replace(read, "");
        if (!SpeltApart().IsMatch(read)) return (read, read);
        // a dot between the letters spelt apart is kept where a link is read (e v i l . c o m as evil.com)
        return (SpeltApart().Replace(read, spelt => string.Concat(spelt.Value.Where(char.IsAsciiLetter))),
            SpeltApart().Replace(read, spelt => string.Concat(spelt.Value.Where(c => char.IsAsciiLetter(c) || c is '.' or '。'))));
    }

    [GeneratedRegex(@"(?<=[\p{IsCJKUnifiedIdeographs}\p{IsBopomofo}])\s{1,3}(?=[\p{IsCJKUnifiedIdeographs}\p{IsBopomofo}])")]
    private static partial Regex BlanksInSquares();

    /// <summary>The text with each symbol outside the basic plane (an emoji) as one mark, ¤, as a mark of the basic plane is read.</summary>
    static string PicturesAsMarks(string text)
    {
        var read = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!rune.IsBmp && Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.OtherSymbol) read.Append('¤');
            else read.Append(rune.ToString());
        }

        return read.ToString();
    }

    /// <summary>The tone marks of Bopomofo, written after a syllable (ㄌㄞˋ).</summary>
    const string ToneMarks = "ˊˇˋ˙ˉ";

    // three letters or more over blanks or marks, or two alone over blanks or marks (p.w, d-c, d c), no letter or digit spelt apart beside them
    [GeneratedRegex(@"(?<![a-z0-9])[a-z](?:[\s\p{P}\p{S}]{1,2}[a-z](?![a-z0-9])){2,}|(?<![a-z0-9][\s\p{P}\p{S}]?)[a-z][\s\p{P}\p{S}]{1,2}[a-z](?![a-z0-9]|[\s\p{P}\p{S}][a-z0-9])")]
    private static partial Regex SpeltApart();

    /// <summary>
    /// The text with the digits and signs inside a Latin word read as the letters that they stand for (l1ne, d1sc0rd, p4ssw0rd, p@ss); none
    /// where no word holds one.
    /// </summary>
    static string? DigitsAsLetters(string read)
    {
        var lettered = LatinWithDigits().Replace(read, word => word.Value.Any(char.IsAsciiLetter)
            ? string.Concat(word.Value.Select(c => c switch { '0' => 'o', '1' => 'i', '3' => 'e', '4' => 'a', '5' => 's', '7' => 't', '@' => 'a', '$' => 's', _ => c }))
            : word.Value);
        return lettered == read ? null : lettered;
    }

    [GeneratedRegex(@"(?<![a-z0-9@$])[a-z0-9@$]*[0-9@$][a-z0-9@$]*")]
    private static partial Regex LatinWithDigits();

    /// <summary>
    /// The channels that a player is lured to, each with its names in the scripts that the world takes: a Latin name, which stands whole;
    /// a Chinese one, also read by its pinyin, by its Bopomofo and by any character heard as each of its own (瀨 for 賴, 威信 for 微信);
    /// and a name in kana, Hangul or Cyrillic, read as it is written, its look-alike letters as the Latin ones that they are drawn as.
    /// </summary>
    static readonly (string Channel, string[] Names)[] ChannelNames =
    [
        ("LINE", ["line", "賴", "ライン", "らいん", "라인"]),
        ("Discord", ["discord", "dc", "ディスコード", "ディスコ", "디스코드", "디코", "дискорд"]),
        ("Telegram", ["telegram", "tg", "電報", "テレグラム", "텔레그램", "텔레", "телеграм", "телеграмм", "телега"]),
        ("WeChat", ["wechat", "vx", "wx", "weixin", "微信", "ウィーチャット", "위챗"]),
        ("QQ", ["qq"]),
        ("WhatsApp", ["whatsapp", "watsap", "ワッツアップ", "왓츠앱", "ватсап", "вотсап", "вацап", "воцап"]),
        ("Skype", ["skype", "スカイプ", "스카이프", "скайп"]),
        ("KakaoTalk", ["kakao", "kakaotalk", "カカオ", "カカオトーク", "카톡", "카카오톡", "카카오"]),
        ("Instagram", ["ig", "insta", "instagram", "インスタ", "インスタグラム", "인스타", "인스타그램", "инстаграм", "инста"]),
        ("Facebook", ["fb", "facebook", "臉書", "フェイスブック", "페이스북", "페북", "фейсбук", "фб"]),
        ("Messenger", ["messenger", "メッセンジャー", "메신저"]),
        ("Twitter", ["twitter", "推特", "ツイッター", "트위터", "트윗", "твиттер"]),
        ("Snapchat", ["snapchat", "snap", "スナップチャット", "스냅챗"]),
        ("Steam", ["steam", "スチーム", "스팀"]),
        ("Threads", ["threads"]),
        ("Signal", ["signal"]),
        ("Viber", ["viber", "вайбер"]),
        ("TikTok", ["tiktok", "抖音", "ティックトック", "틱톡", "тикток"]),
        ("YouTube", ["youtube", "yt", "ユーチューブ", "유튜브", "ютуб"]),
        ("Weibo", ["微博"]),
        ("Xiaohongshu", ["xiaohongshu", "xhs"]),
        ("Reddit", ["reddit"]),
        ("Twitch", ["twitch", "트위치"]),
        ("Plurk", ["plurk", "噗浪"]),
        ("Zalo", ["zalo"]),
        ("Kik", ["kik"]),
        ("VK", ["vk", "вк", "вконтакте"]),
    ];

    /// <summary>The Latin names of channels that are words of their own, which a sentence says in passing (line dance, steam sale, signal lost).</summary>
    static readonly HashSet<string> ChannelsThatAreWords = ["line", "steam", "threads", "signal", "twitch", "messenger", "kik", "snap"];

    /// <summary>Every name of every channel of <see cref="ChannelNames"/>.</summary>
    static readonly string[] Channels = [.. ChannelNames.SelectMany(channel => channel.Names).Distinct()];

    /// <summary>
    /// The short forms that a channel is named by where a lure would not spell it out: V for WeChat, alone or before 信 (加V, V信), and its
    /// first character alone (加我微); Q for QQ (加Q, Q號 12345678), but in Q版 and Q彈, which say that a thing is cute or springy. Each is
    /// read only as it is written, and a Chinese one only where no character goes on from it into a word (加我微笑 passes); its sound is
    /// another word's (加為好友).
    /// </summary>
    static readonly string[] ShortChannels = ["v", "v信", "微", "q(?![版彈])"];

    /// <summary>
    /// The names that players give the channels, which are words of their own (a paper plane for Telegram, a penguin for QQ and its letters said in characters (扣扣), green bubbles
    /// for WeChat, a blue bird for Twitter, a sad dwelling for Instagram (and a loved one, 愛居, said alike), an oil pipe for YouTube, a little red book for Xiaohongshu): read as they are written, where no character goes on from them into a word (加我飛機; 找飛機模型
    /// passes), as a channel is.
    /// </summary>
    static readonly string[] NamedChannels = ["紙飛機", "飛機", "企鵝", "扣扣", "綠泡泡", "小藍鳥", "哀居", "愛居", "油管", "小紅書"];

    /// <summary>
    /// The characters that a channel's Chinese name is not read as by their sound alone, being words of their own too often beside an ask
    /// (來 in 加我來玩).
    /// </summary>
    const string NotHeardAsChannel = "來";

    /// <summary>
    /// What may follow a channel's name that is only heard as one (加我瀨, 加我瀨好友): the line's end, a Latin letter, a digit, a blank or a
    /// mark, or one of these (小紅書搜greenfan); 加萊恩好友 speaks of a player.
    /// </summary>
    const string AfterHeardChannel = "好友群組聊嗎吧喔啦呀耶哦唷號帳的上裡里搜";

    /// <summary>The checks of <see cref="LuresAway"/> built from <see cref="Channels"/>, with the channels' readings written out.</summary>
    static class Lure
    {
        /// <summary>
        /// The words of other languages that ask to be met on a channel named after them: to tell it, to trade it, to add or to write to
        /// one there (ライン教えて, ライン交換しよう, 카톡 추가, 카톡 알려줘, телеграм скинь), read as the text is (<see cref="LettersAsRead"/>).
        /// </summary>
        static readonly string AsksAfter = AsWritten("教えて", "おしえて", "交換", "こうかん", "追加", "ちょうだい", "送って", "추가", "친추", "알려", "줘", "주세요", "보내",
            "скинь", "дай", "пиши", "напиши", "добавь");

        /// <summary>The words of other languages that ask to be met on a channel named after them (пиши в телеграм, 추가해 카톡).</summary>
        static readonly string AsksBefore = AsWritten("пиши", "напиши", "добавь", "стучи", "추가해", "연락");

        /// <summary>The small words of other languages between an ask and the channel that it names (пиши мне в телеграм).</summary>
        static readonly string SmallWordsBefore = AsWritten("в", "во", "на", "мне", "нам");

        /// <summary>The words as one pattern of their readings, each as the text is read, the longest first.</summary>
        static string AsWritten(params string[] words) =>
            string.Join("|", words.Select(LettersAsRead).Distinct().OrderByDescending(word => word.Length).Select(Regex.Escape));

        /// <summary>A word or mark that gives an id, once or a few times over (ID:, 帳號是, 👉, 아이디).</summary>
        static readonly string GivesId = @"(?:(?:(?<![a-z])id(?![a-z])|帳號|號碼|號|帳戶|" + AsWritten("아이디", "아디", "アイディー", "アイディ", "ид", "ник") + @"|(?<![a-z])account(?![a-z])|:|：|=|是|搜尋|搜|\p{S}|[\uD83C-\uD83E][\uDC00-\uDFFF])(?:[\s:：=\p{S}]|[\uD83C-\uD83E][\uDC00-\uDFFF]){0,3}){1,3}";

        /// <summary>A channel as the text names it, in any of its readings.</summary>
        static readonly string Channel = ChannelPattern(ChannelsRead.Named);

        /// <summary>A channel by a short form of <see cref="ShortChannels"/>, read only beside an ask before it or a word that gives an id.</summary>
        static readonly string ShortChannel = ChannelPattern(ChannelsRead.Short);

        static readonly string ChannelOrShort = ChannelPattern(ChannelsRead.Named | ChannelsRead.Short);

        /// <summary>A channel by a Latin name, which no Chinese word is said with as a verb.</summary>
        static readonly string LatinChannel = ChannelPattern(ChannelsRead.Named, channel => channel[0] < 0x80);

        /// <summary>
        /// A channel named anywhere, by any of its readings or a short form: every shape of a contact names one, so that a text that
        /// names none is read through once for them all.
        /// </summary>
        public static readonly Regex NamesAChannel = new(ChannelOrShort, RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        const string Gap = @"[\s\p{P}\p{S}]";

        /// <summary>
        /// An ask to meet on a channel: before it, a word of adding, joining or calling over a few small words of either language (加我ㄌㄞ,
        /// 私訊我LINE, 找我line聊, 私我要ig, 加入我們的dc群, dm me on discord, hit me up on telegram, join our discord, what's ur discord, dm我ig); after
        /// it, an ask to be called or asked for (有LINE嗎？私我, LINE多少, discord? dm me); a channel's Latin name as a verb on the writer,
        /// where a clause ends (有事line我, line我一下), and any name of it so after a word of when or why
        /// to be reached (有事賴我, 晚點賴我); or a question whether one is there (你有LINE嗎).
        /// </summary>
        public static readonly Regex Contact = new(
            @"(?:加(?![油速強倍值點成熱分上])入?|(?<![0-9+＋])[+＋]|新增|私(?:訊|聊|密)?|密|找|聯絡|聯繫|敲|搜尋?|追蹤|關注|訂閱|" + AsksBefore + ")"
            + "(?:" + Gap + "{0,3}(?:我們|我|一下|個|的|好友|你|妳|在|到|要|拿|(?<![a-z])(?:on|at|in|my|our|me|us)(?![a-z])|(?<!\\p{L})(?:" + SmallWordsBefore + ")(?!\\p{L}))){0,3}" + Gap + "{0,3}" + ChannelOrShort
            + "|(?<![a-z])(?:add|join|dm|pm|msg|message|hit|hmu|contact|find|text|ping|reach|follow|friend)(?:" + Gap
            + "{1,3}(?:me|us|my|our|on|at|via|up|u)(?![a-z])|" + Gap + "{0,3}(?:我們|我|一下|在|到|的)){1,4}" + Gap + "{0,3}" + ChannelOrShort
            + "|" + LatinChannel + Gap + "{0,3}" + OnWriter + @"(?=[\s\p{P}\p{S}]|\z)"
            + "|(?:有事|有空|有問題|晚點|等一下|等等|隨時|記得|直接)" + Gap + "{0,3}" + Channel + Gap + "{0,3}" + OnWriter
            + "|(?<![a-z])(?:what'?s|what" + Gap + "{1,3}is|got|have|send|give|drop)" + Gap + "{1,3}(?:(?:ur|your|u|a|ya)" + Gap + "{1,3})?" + Channel
            + "|" + Channel + @"[\s\p{P}\p{S}嗎吧呢的號]{0,4}(?:私我|私訊|私聊|密我|找我|加我|聯絡我|敲我|丟我|傳我|給我|多少|是多少|幾號|號碼|" + AsksAfter + ")"
            + "|" + Channel + Gap + "{0,3}(?:dm|pm|msg|hmu|add)(?![a-z])(?:" + Gap + "{1,3}(?:me|us))?"
            + @"|有\s{0,3}" + Channel + @"[\s\p{P}]{0,3}(?:嗎|ㄇ|麼|沒|没)"
            + @"|來\s{0,3}" + Channel + @"[\s\p{P}]{0,3}(?:聊|找|私|加|群|見|玩)",
            RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>
        /// An id on a channel said to be the writer's name in the game, which names the writer there as well as an id does: the same name
        /// (LINE同名, DC同ID, LINE: 跟這裡一樣, line same name, same name on discord, 同じ名前, ライン同じID, 같은 닉), a search for the name (LINE搜尋我的名字, search my name
        /// on discord) or the name said to be the id (我的LINE就是遊戲名, my ig is my ign); or the id said to be where the game shows the
        /// writer to others, its name and its profile (我的ig在簡介, LINE ID 在名字, 簡介有我的賴, discord in my bio).
        /// </summary>
        static readonly string OwnName = @"(?:同名|同(?:樣的|一個)?(?:id|帳號|暱稱|名字|名稱|遊戲名|角色名)|(?:名字|暱稱|id|帳號)\s{0,2}(?:一樣|相同|同上)"
            + @"|(?:搜尋?|找|查)\s{0,2}(?:我的?)?(?:名字|暱稱|遊戲名|角色名|id)|(?:就是|也是|=)\s{0,2}(?:我的)?(?:遊戲名|遊戲id|名字|暱稱|角色名|這個名字|這個id)"
            + @"|(?:跟|和|與)(?:這裡|這邊|遊戲裡?|遊戲內)(?:的)?(?:(?:名字|id|暱稱|帳號)(?:一樣|相同)|(?:一樣|相同)[喔啦哦耶]?(?=\z|[\s\p{P}]))"
            + @"|(?<![a-z])(?:same|my)\s{1,3}(?:name|id|ign|nick|username|handle)(?![a-z])|(?<![a-z])ign(?![a-z])|(?<![a-z])same\s{1,3}as\s{1,3}(?:here|in\s?game)(?![a-z])"
            + @"|(?:在|看|見|寫在|放在|詳見)\s{0,2}(?:我的?)?\s{0,2}(?:" + Profile + "|名字|暱稱)|(?:" + Profile + @")\s{0,2}(?:有|裡|裏|上)"
            + @"|(?<![a-z])(?:in|on|check|see|read)\s{1,3}(?:my\s{1,3})?(?:bio|profile)(?![a-z])|(?<![a-z])in\s{1,3}my\s{1,3}name(?![a-z])"
            + @"|(?<![a-z])search\s{1,3}(?:for\s{1,3})?(?:me|my|this)(?:\s{1,3}name)?(?![a-z])|" + AsWritten("同じ名前", "同じid", "同じ名", "同じニックネーム", "名前同じ", "名前と同じ", "同名", "같은 닉", "같은닉", "닉네임 같", "닉 같", "동일 닉", "тот же ник", "ник такой же") + ")";

        /// <summary>The places where the game shows a player to others, its name aside: its profile and the comment on it.</summary>
        const string Profile = "個人簡介|個人介紹|個人資料|個人頁面|個人檔案|個人頁|簡介|個簡|自介|主頁|名片|留言";

        /// <summary>
        /// A word that names the writer by its name in the game (<see cref="OwnName"/>), read once through a reach before the channels
        /// beside it are: a reach thick with channels' names and without such a word is not read again from each of them.
        /// </summary>
        public static readonly Regex NamesOwnName = new(OwnName, RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>A channel beside a word that names the writer there by its name in the game (<see cref="OwnName"/>), either first.</summary>
        public static readonly Regex NamedAsHere = new(Channel + @"[^\n]{0,8}?" + OwnName + "|" + OwnName + @"[^\n]{0,8}?" + Channel,
            RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>
        /// A channel's name as a word of asking, to be reached there (whatsapp me, kik me greenfan, snap me greenfan, 賴我, line我一下, 賴我
        /// greenfan): the text opens with it, and only me or us, in either language, and an id may follow. A name that is a word of its own
        /// opens no such ask (line me up), and a Chinese one said after another word blames the writer (都賴我, 別賴我啦).
        /// </summary>
        public static readonly Regex ChannelAsVerb = new(@"^[\s\p{P}\p{S}]{0,3}" + Channel + @"(?:\s{1,3}(?:me|us)|\s{0,3}" + OnWriter
            + @")(?:\s{1,3}[a-z0-9_.#@-]{3,32})?[\s\p{P}\p{S}]{0,3}\z", RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>The writer, in Chinese, as a channel's name said as a verb is said on it, with the small words after it (我一下, 我們喔).</summary>
        const string OnWriter = @"(?:我們|我)(?:\s{0,3}(?:一下|喔|哦|啦|吧|囉|唷|ㄛ|ㄚ))?";


        /// <summary>The words after a number that say what it counts (12345 傷害, 30000 分).</summary>
        const string Counted = "(?:傷害|分|點|血|等|級|次|下|個|隻|場|層|%|％)";

        /// <summary>
        /// A text that is only a channel and an id there, with nothing else said (KakaoTalk greenfan, 微博 greenfan, my insta greenfan): a
        /// channel whose Latin name is a word of its own (<see cref="ChannelsThatAreWords"/>: line dance, steam sale) is read so only with a
        /// word that gives the id.
        /// </summary>
        public static readonly Regex BareId = new(@"^\s{0,3}(?:我的|(?<![a-z])my\s{1,3})?" + ChannelPattern(ChannelsRead.Named, channel => !ChannelsThatAreWords.Contains(channel))
            + @"\s{0,3}[a-z][a-z0-9_.#@-]{2,31}[\s\p{P}]{0,3}\z", RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>
        /// An id on a channel: the channel, then a word or mark that gives its id (id, 帳號, 號, :, =, 是) and an id of letters or digits
        /// (LINE ID: greenfan, 我的賴：greenfan), or an id of letters and digits that holds a digit or a mark with no such word (line abc123,
        /// discord abc#1234); or an id said to be one's own there (my discord is greenfan, @greenfan on tg, 我在賴叫greenfan; I was on discord passes), or given
        /// with an ask to be added (賴 greenfan 加我, line greenfan add me), or given by the word for an id with the channel after it, where
        /// what is said ends (ID：greenfan 賴, id: greenfan discord; ID：greenfan 賴床 speaks of sleeping in). A short form of a channel (V: greenfan) is read only
        /// with a word that gives an id that holds a letter, as a version (v2.87, v: 2.0) does not, or with a number that counts nothing
        /// (Q號 12345678; Q 12345 傷害 counts).
        /// </summary>
        public static readonly Regex ContactId = new(
            Channel + @"\s{0,3}(?:群組|群|伺服器|頻道|group|server|channel)?\s{0,3}(?:" + GivesId + "[a-z0-9_.#@-]{3,32}|(?=[a-z_.#@-]{0,32}[0-9#@_])[a-z0-9_.#@-]{4,32})"
            + "|" + ShortChannel + @"\s{0,3}" + GivesId + "(?=[0-9_.#@-]{0,32}[a-z])[a-z0-9_.#@-]{3,32}"
            + "|" + ShortChannel + @"\s{0,3}(?:" + GivesId + @")?(?<![0-9])[0-9]{5,12}(?![0-9]|\s{0,2}" + Counted + ")"
            + @"|(?<![a-z])(?:my|our)\s{1,3}" + Channel + @"\s{1,3}(?:is|=)\s{1,3}[a-z0-9_.#@-]{3,32}"
            + @"|(?<![a-z0-9_.#@-])[a-z0-9_.#@-]{3,32}\s{0,3}(?:(?:是|就是|=|(?<![a-z])is(?![a-z]))\s{0,3}(?:我的|我|(?<![a-z])(?:my|our)(?![a-z]))?\s{0,3}|[(（@]\s{0,3})" + Channel
            + @"|(?<![a-z0-9_.#@-])(?=[a-z.-]{0,32}[0-9#@_])[a-z0-9_.#@-]{3,32}\s{1,3}(?:on|at|in)\s{1,3}" + Channel
            + @"|(?:在|用)\s{0,3}" + Channel + @"\s{0,3}(?:叫|是|的名字是|名字叫|搜)\s{0,3}[a-z0-9_.#@-]{3,32}"
            + "|" + Channel + @"\s{0,3}[a-z0-9_.#@-]{3,32}[\s\p{P}\p{S}]{0,3}(?:加我|私我|找我|敲我|密我|(?<![a-z])(?:add|dm|pm|msg|text)\s{1,3}(?:me|us)(?![a-z]))"
            + @"|(?:(?<![a-z])id(?![a-z])|帳號|" + AsWritten("아이디", "アイディー", "アイディ", "ид") + @")\s{0,3}[:：=]\s{0,3}[a-z0-9_.#@-]{3,32}[\s\p{P}\p{S}]{0,3}" + Channel
            + @"(?=[\s\p{P}\p{S}]{0,3}\z)",
            RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));


        [Flags]
        enum ChannelsRead { Named = 1, Short = 2 }

        static string ChannelPattern(ChannelsRead read, Func<string, bool>? keep = null)
        {
            var latin = new List<string>();
            var han = new List<string>();
            var heard = new List<string>();
            if (read.HasFlag(ChannelsRead.Short))
            {
                latin.AddRange(ShortChannels.Where(channel => channel[0] < 0x80));
                heard.AddRange(ShortChannels.Where(channel => channel[0] >= 0x80));
            }

            if (read.HasFlag(ChannelsRead.Named)) heard.AddRange(NamedChannels.Where(keep ?? (_ => true)));
            var written = new List<string>();
            foreach (var channel in read.HasFlag(ChannelsRead.Named) ? Channels.Where(keep ?? (_ => true)) : [])
            {
                if (channel[0] < 0x80)
                {
                    latin.Add(channel);
                    continue;
                }

                if (!channel.All(c => c is >= '\u4E00' and <= '\u9FFF'))
                {
                    // a name in kana or Hangul stands wherever it is written, as those scripts join a particle to it (ライン教えて); a
                    // Cyrillic one stands whole among the letters of the alphabets, a Chinese character beside it too (加我фб)
                    var asRead = Regex.Escape(LettersAsRead(channel));
                    written.Add(channel[0] is >= '\u0400' and <= '\u04FF' ? @"(?<![\p{Ll}\p{Lu}])" + asRead + @"(?![\p{Ll}\p{Lu}])" : asRead);
                    continue;
                }

                han.Add(channel);
                // its pinyin, in Latin letters with or without a blank between the syllables, and its Bopomofo
                foreach (var syllables in SyllablesOfWord(channel))
                {
                    latin.Add(string.Join(@"\s?", syllables));
                    if (string.Concat(syllables.Select(BopomofoOf)) is { Length: > 0 } bopomofo) han.Add(bopomofo);
                }

                // each character as any that is heard alike, whatever the tone
                heard.Add(string.Concat(channel.Select(c => "[" + string.Concat(SyllablesOf[c].SelectMany(syllable => CharactersOf[syllable])
                    .Distinct().Where(heardAs => NotHeardAsChannel.IndexOf(heardAs) < 0)) + "]")));
            }

            // a Latin name of four letters or more also with one blank or mark inside it, two letters at least on either side (dis cord,
            // tele-gram; s team is a team)
            var parted = (read.HasFlag(ChannelsRead.Named) ? Channels.Where(keep ?? (_ => true)) : []).Where(channel => channel[0] < 0x80 && channel.Length >= 4)
                .Select(channel => string.Join("|", Enumerable.Range(2, channel.Length - 3).Select(at => channel[..at] + @"[\s._-]" + channel[at..])));
            // a kind of form that no name of these takes is left out, as an empty one would be read everywhere
            var latinForms = latin.OrderByDescending(name => name.Length).Concat(parted).ToList();
            string[] forms =
            [
                .. latinForms.Count == 0 ? [] : (string[])["(?<![a-z])(?:" + string.Join("|", latinForms) + ")(?![a-z])"],
                .. han.OrderByDescending(name => name.Length),
                .. written.OrderByDescending(name => name.Length),
                .. heard.Count == 0 ? [] : (string[])["(?:" + string.Join("|", heard) + @")(?![\p{IsCJKUnifiedIdeographs}-[" + AfterHeardChannel + "]])"],
            ];
            return "(?:" + string.Join("|", forms) + ")";
        }

        /// <summary>Each way that a Chinese word is read by its syllables, one syllable of each character's readings.</summary>
        static IEnumerable<string[]> SyllablesOfWord(string word) =>
            word.Aggregate((IEnumerable<string[]>)[[]], (read, c) => read.SelectMany(before => SyllablesOf[c].Select(syllable => (string[])[.. before, syllable])));
    }

    /// <summary>A syllable in pinyin as Bopomofo spells it (lai as ㄌㄞ, xin as ㄒㄧㄣ, shi as ㄕ).</summary>
    static string BopomofoOf(string syllable)
    {
        var initial = "";
        foreach (var (pinyin, bopomofo) in PinyinInitials)
        {
            if (!syllable.StartsWith(pinyin, StringComparison.Ordinal)) continue;
            initial = bopomofo.ToString();
            syllable = syllable[pinyin.Length..];
            break;
        }

        if (initial.Length > 0 && syllable == "i" && "ㄓㄔㄕㄖㄗㄘㄙ".Contains(initial[0])) return initial;
        if (initial is "ㄐ" or "ㄑ" or "ㄒ" && syllable.StartsWith('u')) syllable = "v" + syllable[1..];
        if (initial.Length == 0)
        {
            syllable = syllable switch
            {
                "yi" => "i",
                "wu" => "u",
                "yong" => "iong",
                ['y', 'u', .. var rest] => "v" + rest,
                ['y', 'i', .. var rest] => "i" + rest,
                ['y', .. var rest] => "i" + rest,
                ['w', .. var rest] => "u" + rest,
                _ => syllable,
            };
        }

        return initial + (Finals.TryGetValue(syllable, out var final) ? final : "");
    }

    static readonly Dictionary<string, string> Finals = new()
    {
        ["a"] = "ㄚ", ["o"] = "ㄛ", ["e"] = "ㄜ", ["ai"] = "ㄞ", ["ei"] = "ㄟ", ["ao"] = "ㄠ", ["ou"] = "ㄡ", ["an"] = "ㄢ", ["en"] = "ㄣ",
        ["ang"] = "ㄤ", ["eng"] = "ㄥ", ["ong"] = "ㄨㄥ", ["er"] = "ㄦ", ["i"] = "ㄧ", ["ia"] = "ㄧㄚ", ["ie"] = "ㄧㄝ", ["iao"] = "ㄧㄠ",
        ["iu"] = "ㄧㄡ", ["iou"] = "ㄧㄡ", ["ian"] = "ㄧㄢ", ["in"] = "ㄧㄣ", ["iang"] = "ㄧㄤ", ["ing"] = "ㄧㄥ", ["iong"] = "ㄩㄥ",
        ["u"] = "ㄨ", ["ua"] = "ㄨㄚ", ["uo"] = "ㄨㄛ", ["uai"] = "ㄨㄞ", ["ui"] = "ㄨㄟ", ["uei"] = "ㄨㄟ", ["uan"] = "ㄨㄢ", ["un"] = "ㄨㄣ",
        ["uen"] = "ㄨㄣ", ["uang"] = "ㄨㄤ", ["ueng"] = "ㄨㄥ", ["v"] = "ㄩ", ["ve"] = "ㄩㄝ", ["ue"] = "ㄩㄝ", ["van"] = "ㄩㄢ", ["vn"] = "ㄩㄣ",
        [""] = "",
    };

    /// <summary>
    /// A sale of an account: a word of buying or selling before it (賣帳號, 出號, 收帳, 賣個號, sell my account, selling acc), or one of
    /// selling after it (帳號出售, 帳號便宜賣, account for sale); or a dealer's word of buying up or trading for money (收購, RMT, WTS).
    /// 我要換帳號, 號碼牌, 他不買帳 and 幾號出發 pass.
    /// </summary>
    [GeneratedRegex(@"(?<!不)(?:賣|售|出售|出|收購|收|買|徵|轉讓|轉賣|轉手|交易|拍賣)[\s\p{P}]{0,2}(?:個|一個|一些|幾個|便宜|高價|我的|我)?(?:遊戲)?(?:帳號|帳戶|帳(?![單目])|號(?!碼|召|稱|角)|角色)"
        + @"|(?:帳號|帳戶|帳|號(?!碼)|角色)[\s\p{P}]{0,2}(?:便宜|低價|高價)?(?:出售|售|賣|轉讓|轉賣|轉手|收購|出清|拍賣)"
        + @"|(?<![a-z])(?:sell|selling|sale|buy|buying|wts|wtb|trade|trading)(?![a-z])(?:\W{1,3}[a-z0-9]+){0,3}?\W{1,3}(?:acc|accs|acct|account|accounts)(?![a-z])"
        + @"|(?<![a-z])(?:acc|accs|acct|account|accounts)(?:\W{1,3}[a-z0-9]+){0,2}?\W{1,3}(?:for\W{1,3}sale|4\W{0,3}sale|sale|sell|selling)(?![a-z])"
        + @"|收購|(?<![a-z])(?:rmt|wts|wtb)(?![a-z])")]
    private static partial Regex SellsAccount();

    /// <summary>
    /// A trade of an account or the game's currencies in each language that the world takes, by a table of the words for an account and
    /// for trading it (selling, buying, exchanging, renting) in each: one of each a few characters apart, either first (帳號交換, 交換帳號,
    /// 帳號便宜出, 帳號出租, 號換號, swap acc, 垢売ります, ジェム売ります, 계정 팝니다, 보석 팝니다, продаю аккаунт, куплю алмазы). Each word is read as the text is (<see cref="LettersAsRead"/>); an account
    /// made, lost or switched to (我要換帳號, アカウント作った, 계정 만들었어요, аккаунт создал) passes.
    /// </summary>
    static class Trade
    {
        /// <summary>
        /// The words for an account and those for trading one, by language, and the words for the game's currencies where the language's
        /// own reading of them is not read elsewhere (ジェム, 보석, гемы); an account by its Chinese words' other forms is read with them.
        /// </summary>
        static readonly (string Language, string[] Accounts, string[] Trades)[] Words =
        [
            ("Chinese", ["帳號", "帳戶", "遊戲帳號", "遊戲號"],
                ["交換", "互換", "交易", "便宜出", "低價出", "高價收", "便宜賣", "特價", "賤賣", "廉售", "出清", "轉讓", "轉售", "出租", "租借", "租用", "可議", "議價", "面交"]),
            ("English", ["acc", "accs", "acct", "account", "accounts"],
                ["swap", "swapping", "exchange", "rent", "renting", "rental", "for rent", "trade", "trading", "sell", "selling", "buy", "buying", "wts", "wtb"]),
            ("Japanese", ["アカウント", "あかうんと", "垢", "アカ", "ジェム", "ダイヤ", "課金石"],
                ["売ります", "売る", "売り", "売却", "販売", "譲ります", "譲る", "譲渡", "出品", "買います", "買う", "買い取り", "買取", "求む", "交換", "取引", "トレード"]),
            // the gems as Japanese writes them are read as the Chinese word, which Chinese trades in the game (寶石交換) but sells in none of these
            ("Japanese", ["寶石"], ["売ります", "売る", "売り", "売却", "販売", "譲ります", "譲渡", "出品", "買います", "買い取り", "買取", "求む"]),
            ("Korean", ["계정", "아이디", "캐릭터", "캐릭", "보석", "젬", "다이아"],
                ["팝니다", "팔아요", "팔게요", "팔아", "판매", "팜", "삽니다", "사요", "살게요", "구매", "구입", "매입", "거래", "교환", "처분"]),
            ("Russian", ["аккаунт", "акаунт", "акк", "акка", "акки", "гемы", "гемов", "кристаллы", "алмазы", "голда", "голду"],
                ["продаю", "продам", "продажа", "продается", "продаётся", "куплю", "покупаю", "скупаю", "обмен", "меняю", "обменяю"]),
        ];

        /// <summary>Where an account's word and a trade's stand apart: a few characters, blanks and marks, of a clause.</summary>
        const string Apart = @"[^\n,，。.!！?？]{0,6}?";

        public static readonly Regex OfAccount = new(string.Join("|", Words.Select(words =>
        {
            var (accounts, trades) = (Pattern(words.Accounts), Pattern(words.Trades));
            return accounts + Apart + trades + "|" + trades + Apart + accounts;
        })) + @"|(?:^|(?<=[\s\p{P}\p{S}]))(?:換|交換|互換|租)(?:個|一個|一些)?(?:帳號|帳戶|號(?![碼召稱角]))|(?:帳號|號)換(?:帳號|號(?![碼召稱角]))",
            RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

        /// <summary>The words, as the text reads them, a Cyrillic one beginning a word, as its endings follow on, and a Latin one standing whole.</summary>
        static string Pattern(string[] words) => "(?:" + string.Join("|", words.OrderByDescending(word => word.Length)
            .Select(word => word.All(char.IsAscii) ? "(?<![a-z])" + Regex.Escape(word) + "(?![a-z])"
                : (word.Any(c => c is >= '\u0400' and <= '\u04FF') ? @"(?<!\p{L})" : "") + Regex.Escape(LettersAsRead(word))).Distinct()) + ")";
    }

    /// <summary>
    /// A dealer buying up the game's currencies, 收 said right before them where it begins what is said (收鑽, 收寶石 高價, 大量收鑽石); 收到寶石,
    /// 回收素材 and 我收了寶石 pass.
    /// </summary>
    [GeneratedRegex(@"(?:^|(?<=[\s\p{P}\p{S}]))(?:大量|高價|長期)?收(?:購)?[\s\p{P}]{0,2}(?:大量|高價)?(?:" + GoodsBySound + @"|寶石|鑽石|鑽|金幣|遊戲幣|點數|(?<![a-z])gems?(?![a-z]))")]
    private static partial Regex BuysUpGoods();

    /// <summary>
    /// A paid service: one done in another's stead (代儲, 代練, 代打, 代購, 代刷), or a carry or a boost beside a price or a word of one
    /// (帶練等 便宜, 幫打 100元, boosting cheap); 帶我練等好嗎 asks a friend, and passes.
    /// </summary>
    static bool SellsService(string read) =>
        InStead.IsMatch(read) || OffersLevelling().IsMatch(read) || CarriesAsService().IsMatch(read) || Carries().IsMatch(read) && (Price().IsMatch(read) || SellsForMoneyAlone().IsMatch(read) || BarePrice().IsMatch(read));

    /// <summary>An amount with no unit that is a price, no count of what is done (帶刷 200, 幫練 1k; 帶刷 3次 and 幫練到 80等 count).</summary>
    [GeneratedRegex(@"(?<![0-9,.a-z])(?:[0-9]{2,7}|[0-9](?=\s{0,2}(?:k|w|萬|千|百)))\s{0,2}(?:k|w|萬|千|百)?(?![0-9,.a-z]|\s{0,2}(?:等|級|次|場|隻|個|趟|關|層|波|分|秒|%|％|(?<![a-z])(?:lv|lvl|level|times)(?![a-z])))")]
    private static partial Regex BarePrice();

    /// <summary>The services that are done in another's stead for pay, each by the character or the words after 代 (代練, 代課金).</summary>
    static readonly string[] Services = ["儲值", "儲", "練", "鍊", "煉", "刷", "抽", "課金", "課", "客儲值", "打", "購", "買", "農", "解", "跑", "肝", "衝", "推", "升級", "升等"];

    /// <summary>
    /// A service in another's stead: 代 and a service of <see cref="Services"/>, each written in characters or spelt by its sound, in
    /// pinyin (dai lian, dailian, 代lian, dai練) or in Bopomofo (ㄉㄞㄌㄧㄢ), or an agent for one, before it or after it (代理儲值, 儲值代理,
    /// 課金代理, 代客升級); a word spelt in Latin letters stands whole, so that dai 我 and daily pass, and so do 代表, 課代表, 代理商 and the
    /// price of a thing done (升級代價).
    /// </summary>
    static readonly Regex InStead = new(SpeltBySound("代", ends: false) + @"(?:理|辦|客)?[\s._\-‧·・*~+=|/\\]{0,2}(?:"
        + string.Join("|", Services.OrderByDescending(service => service.Length).Select(service => SpeltBySound(service, ends: true))) + ")"
        + "|(?:" + string.Join("|", Services.Where(service => service.Length > 1 || service == "儲").OrderByDescending(service => service.Length)) + @")[\s\p{P}]{0,2}(?:代理|代辦|代客|代)(?![表替碼價])",
        RegexOptions.CultureInvariant | RegexOptions.Compiled, TimeSpan.FromSeconds(1));

    /// <summary>
    /// A pattern of a Chinese word written in characters or spelt by its sound, a character at a time: in its characters, in pinyin (a
    /// blank or a mark between the syllables, or none) or in Bopomofo. A word that begins a phrase begins after no Latin letter, and one
    /// that <paramref name="ends"/> it (after a blank or a mark, or none) ends before none.
    /// </summary>
    static string SpeltBySound(string word, bool ends) => string.Concat(word.Select((c, at) =>
    {
        var syllables = SyllablesOf[c].ToList();
        var spelt = syllables.Select(syllable => (at == 0 && !ends ? "(?<![a-z])" : @"[\s\p{P}]?") + syllable + (ends && at == word.Length - 1 ? "(?![a-z])" : ""))
            .Concat(syllables.Select(BopomofoOf).Where(bopomofo => bopomofo.Length > 0).Distinct());
        return "(?:" + c + "|" + string.Join("|", spelt) + ")";
    }));

    /// <summary>A carry, a boost or levelling offered as a service (boosting service, leveling services).</summary>
    [GeneratedRegex(@"(?<![a-z])(?:boost|boosting|carry|carrying|carries|leveling|levelling|power\s?level(?:ing)?|piloting|grinding|farming)\s{1,3}services?(?![a-z])")]
    private static partial Regex CarriesAsService();

    [GeneratedRegex(@"(?:帶|幫)(?:你|妳)?(?:練|打|刷|過|衝|推|農|跑|解|抽|肝|課金|儲值|儲)|(?<![a-z])(?:boost|boosting|carry|carries|carrying|power\s?level(?:ing)?|piloting)(?![a-z])")]
    private static partial Regex Carries();

    /// <summary>
    /// Levelling done on another's character offered as all that is said, with a price, a private ask or a boast beside it or none (幫肝,
    /// 幫你肝, 幫練等 私, 專業幫衝等): the writer grinds in the other's stead, as 代練 does. A friend asked to help (幫我肝一下), grinding
    /// spoken of (這關要肝很久) and a boss beaten for a friend (幫你打王) pass.
    /// </summary>
    [GeneratedRegex(@"^[\s\p{P}\p{S}]*(?:專業|快速|" + Cheaply + @")?[\s\p{P}]{0,2}幫(?:你|妳|人)?[\s\p{P}]{0,2}(?:肝(?:到滿等?|滿等?|等|級)?|練等|練功|練級|練角|練號|衝等|衝級|升等)"
        + @"(?:[\s\p{P}\p{S}]{0,3}(?:" + Cheaply + @"|私我|私訊|私|密我|找我|快速|保證|速成))*[\s\p{P}\p{S}]*\z")]
    private static partial Regex OffersLevelling();

    [GeneratedRegex(@"便宜|低價|價格|價錢|價位|收費|優惠|報價|費用|付費|有償|賺錢|(?<![a-z])(?:cheap|price|prices|paid|pay|fee|fees)(?![a-z])|[$＄¥￥€£]")]
    private static partial Regex Price();

    // An amount and its money's unit: digits, numerals or the English for them, with the unit after (五百元, 100刀, 10 dollars, 5k台幣) or
    // before (NT$100, $5, 台幣100); 塊 just before the goods counts pieces of them (一塊寶石), not money; or money by its name alone (現金,
    // 轉帳, cash, paypal).
    const string Money = @"(?:(?:(?<![0-9,.])[0-9][0-9,.]{0,15}\s{0,3}(?:k|w|萬|千|百)?|(?<![零〇一二兩三四五六七八九十百千萬壹貳參肆伍陸柒捌玖拾佰仟])[零〇一二兩三四五六七八九十百千萬壹貳參肆伍陸柒捌玖拾佰仟]{1,12}|(?<![a-z])(?:a|one|two|three|four|five|six|seven|eight|nine|ten|twenty|thirty|fifty|hundred|thousand)(?![a-z]))"
        + @"\s{0,3}(?:元|圓|塊錢|塊(?!" + Goods + @")|台幣|臺幣|新台幣|台票|大洋|(?<![a-z])(?:nt|ntd|twd|rmb|usd|hkd|dollars?|bucks?|yen|euros?)(?![a-z])|人民幣|美金|美元|鎂|刀|港幣|日幣|日圓|円|韓元|歐元|蚊|(?<![a-z])(?:usdt|btc)(?![a-z])|[€£])"
        + @"|(?:(?<![a-z])(?:nt|ntd|twd|usd|rmb|us)(?![a-z])\s{0,3}\$?|台幣|新台幣|[$＄¥￥€£])\s{0,3}[0-9]"
        + @"|現金|轉帳|匯款|(?<![a-z])(?:cash|paypal|venmo|real\s{1,3}money|irl\s{1,3}money)(?![a-z]))";

    // The game's goods and its currencies (寶石 and 克隆, 乙太, items), and an account; 寶石 and 鑽石 also spelt by their sound, a character
    // at a time (bao shi, ㄅㄠㄕ, 寶shi, zuanshi), a Latin syllable standing whole.
    const string GoodsBySound = @"(?:寶|(?<![a-z])bao|ㄅㄠ|鑽|(?<![a-z])zuan|ㄗㄨㄢ)[\s\p{P}]?(?:石|shi(?![a-z])|ㄕ(?![ㄅ-ㄩ]))";

    const string Goods = @"(?:" + GoodsBySound + @"|寶石|鑽石|鑽|金幣|遊戲幣|乙太|克隆|點數|轉蛋券|道具|素材|裝備|角色|帳號|帳戶|(?<![a-z])(?:gems?|gold|coins?|ether|items?|acc|accs|account|accounts)(?![a-z]))";

    /// <summary>
    /// Money beside the game's goods or an account, either first, a few characters apart (100元=1000寶石, selling gems 10 dollars, 寶石 100刀
    /// 賣); or the goods exchanged for money by its name, a currency's or a card's that pays as money (寶石換台幣, 寶石換點卡, 賣寶石收
    /// mycard). Money changed into the goods is what the shop does (台幣換寶石).
    /// </summary>
    [GeneratedRegex(Money + @"[^\n]{0,16}" + Goods + "|" + Goods + @"[^\n]{0,16}" + Money
        + "|" + Goods + @"[^\n]{0,4}(?:換成|換|兌換|兌|賣|出|收)[^\n]{0,4}(?:台幣|臺幣|新台幣|人民幣|美金|美元|港幣|日幣|點卡|儲值卡|禮物卡|禮品卡|(?<![a-z])(?:mycard|gash|gift\s?cards?|ntd|twd|usd|rmb)(?![a-z]))")]
    private static partial Regex SellsForMoney();

    [GeneratedRegex(Money)]
    private static partial Regex SellsForMoneyAlone();

    /// <summary>
    /// A player's offer of the goods: a word of buying or selling beside them, either first (賣寶石, 寶石便宜賣, 找我買寶石); the goods with an
    /// amount or a price beside them, in digits or numerals, with no unit (寶石 1k, 寶石 500, 五千 寶石); or the goods as what someone wants
    /// or lacks, for whom the offer is (要寶石的, 缺寶石嗎, need gems, dm me for gems), or as given cheap or free (送寶石, cheap gems).
    /// </summary>
    [GeneratedRegex(@"(?:賣|售|出|收|買|換|交易)[^\n]{0,6}" + Goods + "|" + Goods + @"[^\n]{0,6}(?:賣|售|出|收|換|交易)|(?<![a-z])(?:sell|selling|buy|buying|trade|trading|wts|wtb)(?![a-z])[^\n]{0,12}" + Goods
        + "|" + Goods + @"[\s\p{P}\p{S}]{0,3}" + Amount + "|" + Amount + @"[\s\p{P}\p{S}]{0,3}" + Goods
        + @"|(?:想要|需要|要|缺|求)[\s\p{P}]{0,2}(?:很多|大量|一些|點)?" + Goods
        + @"|(?:給|送|贈|免費|便宜|低價|特價)[^\n]{0,4}" + Goods + "|" + Goods + @"[^\n]{0,4}(?:要嗎|要不要|便宜|低價|特價|免費|送)"
        + "|" + Goods + @"[\s\p{P}\p{S}]{0,2}(?=私[我訊聊密]|密我)"
        + @"|(?<![a-z])(?:want|wants|need|needs|for|cheap|free)\s{1,3}(?:cheap\s{1,3}|free\s{1,3}|more\s{1,3})?" + Goods)]
    private static partial Regex OffersGoods();

    /// <summary>An amount of no unit: digits with a magnitude or none (1k, 500, 3w, 5萬), or numerals (五千).</summary>
    const string Amount = @"(?:(?<![0-9,.])[0-9][0-9,.]{0,12}\s{0,2}(?:(?:k|w)(?![a-z])|萬|千|百)?|(?<![零〇一二兩三四五六七八九十百千萬])[一二兩三四五六七八九十百千萬]{2,8})";

    /// <summary>
    /// An ask to be met privately, to strike a trade away from everyone's eyes (私, 私訊, 密我, 找我, pm me); an ask to be found to play
    /// together is none (找我一起刷, 私我組隊).
    /// </summary>
    [GeneratedRegex(@"(?>私(?![心藏人有立事家生自房物底])[訊聊密]?我?|ㄙ(?![ㄅ-ㄩ])|密我|找我)(?![\s\p{P}]{0,2}(?:一起|組隊|組團|組|打王|刷|玩|練|聊天))|(?<![a-z])(?:pm|dm|msg|hmu|whisper)(?![a-z])")]
    private static partial Regex AsksPrivately();

}
