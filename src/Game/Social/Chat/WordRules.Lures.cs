using System.Text.RegularExpressions;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// Whether the text lures a player away from the game or into trading it for money: it asks to be added on another channel, or to join
    /// one (加LINE, 加我 line, 加賴, 加入我的line群, add me on discord), gives an id there (line id: abc123, discord: abc#1234, line abc123), offers a service paid outside
    /// the game (代儲, 代練, RMT), or buys and sells accounts, or the game's gems and coins for money (賣帳號, 收購寶石, sell my account, 100元賣寶石).
    /// The text is read as a reader takes its letters (<see cref="LettersAsRead"/>: lіne with a Cyrillic і, ｌｉｎｅ, 加我微信 in either
    /// writing). A channel named in passing (我在LINE上看到, line up, 賴床, QQ) and the shop's wares (商店有賣寶石嗎) pass.
    /// </summary>
    public static bool LuresAway(string text)
    {
        if (text.Length == 0) return false;
        var plain = LettersAsRead(text);
        return AsksToAdd().IsMatch(plain) || GivesChannelId().IsMatch(plain) || PaidService().IsMatch(plain) || TradesAccount().IsMatch(plain)
            || TradesWares().IsMatch(plain) && NamesMoney().IsMatch(plain);
    }

    // The channels that a player is lured to: a Latin name as a word of its own, or a Chinese one.
    const string Channel = @"(?:(?<![a-z])(?:line|discord|dc|telegram|tg|wechat|vx|wx|qq|whatsapp|skype|kakao(?:talk)?|ig|instagram|fb|facebook|twitter|snapchat)(?![a-z])|賴|電報|微信|臉書|推特)";

    // What stands between the words of a lure: blanks, marks and signs.
    const string LureGap = @"[\s\p{P}\p{S}]{0,3}";

    [GeneratedRegex(@"(?:加入|加|新增|私|密|聯絡|聯繫|(?<![a-z])(?:add|join)(?![a-z]))" + LureGap
        + @"(?:(?:我|我們|me|us|一下|個|的|好友|(?<![a-z])(?:on|at|in|my|our)(?![a-z]))" + LureGap + "){0,3}" + Channel)]
    private static partial Regex AsksToAdd();

    // A channel with an id of letters and digits that holds a digit or a mark (abc123, abc#1234, a_b), after a word or mark that names it.
    [GeneratedRegex(Channel + @"\s*(?:群組|群|group|server)?\s*(?:(?:id|帳號|號碼|號|帳戶|account|:|：|=|是)[\s:：=]*)?(?=[a-z_.#@-]{0,32}[0-9#@_])[a-z0-9_.#@-]{4,}")]
    private static partial Regex GivesChannelId();

    [GeneratedRegex(@"代(?:儲|練|刷|抽|課金|客儲值)|收購|(?<![a-z])(?:rmt|wts|wtb)(?![a-z])")]
    private static partial Regex PaidService();

    [GeneratedRegex(@"(?:賣|售|出售|收|買|徵|交易|轉讓)[\s\p{P}]{0,2}(?:個|一個|一些|幾個)?(?:遊戲)?(?:帳號|帳戶|號(?!碼))"
        + @"|(?<![a-z])(?:sell|selling|buy|buying|trade|trading)(?![a-z])\W{0,3}(?:(?:my|an|a|your|ur|some)\W{1,3})?(?:acc|accs|account|accounts)(?![a-z])")]
    private static partial Regex TradesAccount();

    [GeneratedRegex(@"(?:賣|售|出售|收|買|換)[^\n]{0,6}(?:寶石|鑽石|金幣|遊戲幣|乙太|點數)|(?<![a-z])(?:sell|selling|buy|buying)(?![a-z])[^\n]{0,12}(?:gems|gold|coins|ether)")]
    private static partial Regex TradesWares();

    // an amount's digits read from the first, so that a long run of digits is read once
    [GeneratedRegex(@"(?<!\d)\d{1,12}\s*(?:元|塊|台幣|twd|nt|rmb|人民幣|usd|美金|鎂)|(?<![a-z])(?:nt|twd|usd|rmb)\s*\$?\s*\d|[$＄¥]\s*\d")]
    private static partial Regex NamesMoney();
}
