using System.Text.RegularExpressions;
using Greenvine.LocalWorld.Tests;

namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The word check's work grows with the text, not with the square of it: a text shaped to give it many readings (stand-ins between
/// Latin letters, letters spelt out, look-alikes, marks between letters) costs no more than a few times what plain text of the same
/// length does, at the longest text that the world takes (a room's comment).
/// </summary>
public sealed class WordCheckCostTests
{
    const int Longest = 8192;

    static string Of(string unit, int length)
    {
        var text = string.Concat(Enumerable.Repeat(unit, length / unit.Length + 1))[..length];
        return char.IsHighSurrogate(text[^1]) ? text[..^1] + "a" : text;
    }

    /// <summary>
    /// The least processor time of a few checks of the text, on the checking thread's own clock: other work that shares a busy machine's
    /// processors, which stretches the time that passes, takes nothing from it.
    /// </summary>
    static double Cost(string text) => Cost(text, text =>
    {
        WordRules.IsFit(text);
        WordRules.IsFitName(text);
    });

    // The thread's CPU time moves on at the scheduler's ticks, a few milliseconds apart, so a check shorter than a few ticks is timed
    // over as many runs as take 40 ms at least, and the least of five such times is its cost.
    static double Cost(string text, Action<string> check)
    {
        check(text);
        var least = double.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var (start, runs) = (MachineTime.ThreadCpu(), 0);
            TimeSpan spent;
            do
            {
                check(text);
                runs++;
            }
            while ((spent = MachineTime.ThreadCpu() - start).TotalMilliseconds < 40);
            least = Math.Min(least, spent.TotalMilliseconds / runs);
        }
        return least;
    }

    [Fact]
    public void A_text_shaped_for_many_readings_costs_about_what_plain_text_does()
    {
        var plain = Cost(Of("abcdefghij", Longest));
        var shapes = new[]
        {
            "s十", "1l|!", "st*", "i.d.", "o|0l", "s十u口p工iD", "ѕтυρι", "sのt", "1d10", "ʇoıpı", "笨冫混氵", "stupi", "idio", "ㆍ丨",
            "a b ", "1 d ", "s十十u", "白疒知", "i-d-", "笨😀", "bendan", "笨X", "去4 ", "stoo", "|o|o", "白ㄔ", "oo", "笨 X ",
            "b e n ", "笨一一", "хundan", "白吃", "去4你", "st0o", "87", "ㄅㄔ", "e j ",
            "笨" + new string('X', 200), "idoi", "sutp", "ㄅㄑ", "智章", "幹妳", "line-", "加我line", "幹你",
            "ab com ", "abcom/", "【活動】送寶石", "dai lian ", "寶石 1k 私", "+v ", "公吿", "il do", "a . ", "e v ", "www ", "c o ", "【維修", "a.b.", "x-y-", "mi碼", "L😀",
        };
        var costs = shapes.Select(unit => (unit, ms: Cost(Of(unit, Longest)))).ToList();
        var dear = costs.Where(cost => cost.ms > 8 * Math.Max(plain, 1)).Select(cost => $"{cost.unit}: {cost.ms:F1} ms").ToList();
        Assert.True(dear.Count == 0, $"plain text {plain:F1} ms; {string.Join(", ", dear)}");
    }

    /// <summary>
    /// The reading of lures reads a long run once: a lure's words and a long run of digits or of an id's characters after them cost
    /// about what plain text does, not a reading of the run for each of its characters.
    /// </summary>
    [Fact]
    public void A_lure_s_words_before_a_long_run_cost_about_what_plain_text_does()
    {
        static double LureCost(string text) => Cost(text, text => WordRules.LuresAway(text));

        var plain = LureCost(Of("abcdefghij", Longest));
        var texts = new[]
        {
            "賣寶石" + new string('1', Longest - 3), Of("line-", Longest), "line " + Of("a-", Longest - 5), Of("加我line", Longest),
            // a channel, an ask or a sale before a long run of what stands between the parts of a lure
            "賴" + new string(' ', Longest - 2) + "x", "line" + new string('★', Longest - 4), Of("add me on ", Longest), "sell" + Of(" a", Longest - 4),
            "有line" + new string(' ', Longest - 6), Of("line id ", Longest), Of("abc is ", Longest), Of("ab dot ", Longest),
            // a service by its sound, the goods with amounts, short channels, a host with no dot, a header over the world's words
            Of("dai ", Longest), Of("寶石 1k ", Longest), Of("加我v ", Longest), Of("ab com ", Longest), Of("abcom/", Longest),
            "【活動】" + Of("送 ", Longest - 4), "★" + Of("帳號 ", Longest - 1), Of("要寶石", Longest),
            // a number to be reached by, a rate, a carry's bare price, the goods before a private ask
            "電話 " + new string('1', Longest - 3), Of("09 ", Longest), "加群" + Of("1 ", Longest - 2), Of("賣 1:", Longest), Of("帶刷 1", Longest),
            Of("寶石 私", Longest), Of("line ab ", Longest), Of("ab1 on ", Longest), Of("在賴叫", Longest),
        };
        // A reading of the run for each of its characters costs hundreds of times plain text. A run thick with channels' names costs
        // about thirteen times (line-line-…: 72 ms against 5.5): each name opens the contact's shapes over its reach, in every script of
        // the channels' table, which is the cost to win back.
        var dear = texts.Select(text => (text, ms: LureCost(text))).Where(cost => cost.ms > 16 * Math.Max(plain, 1.0))
            .Select(cost => $"{cost.text[..8]}: {cost.ms:F1} ms").ToList();
        Assert.True(dear.Count == 0, $"plain text {plain:F2} ms; {string.Join(", ", dear)}");
    }

    /// <summary>
    /// A room checks every banner and chat line that a member sends, many a second in a busy room: one check of the longest banner, a
    /// name between its colour's tags and the line about it, allocates a few kilobytes, not many times the text's own size over again.
    /// </summary>
    [Fact]
    public void A_banner_is_checked_with_little_allocated()
    {
        const string banner = "[FFFFFF]我是綠藤鍊金師[-]開始自由鍊金啦♪";
        Assert.True(WordRules.IsFit(banner));
        // Each check is measured alone and the middle one judged: on a busy machine a reading that overruns its time is read again,
        // and those few checks allocate their readings twice over.
        var each = new long[301];
        for (var i = 0; i < each.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            WordRules.IsFit(banner);
            each[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(each);
        var middle = each[each.Length / 2];
        // The readings of every script that the check knows come to some 13 to 17 kilobytes for this banner, by what ran before it.
        Assert.True(middle <= 24 * 1024, $"{middle} bytes a check");
    }

    /// <summary>
    /// The lures' patterns are bounded in the time that passes, which a busy machine stretches, and a pattern's first match also compiles
    /// it: a reading that overruns is read again while the text has cost its thread little work, and only a text whose readings cost the
    /// bound of work is taken as a lure.
    /// </summary>
    [Fact]
    public void A_reading_that_overruns_its_time_is_made_again_until_the_text_has_cost_its_bound_of_work()
    {
        var work = TimeSpan.FromMilliseconds(30);
        bool Overrunning(ref int left, bool answer, TimeSpan burn)
        {
            if (left-- <= 0)
                return answer;
            // The reading's own work before its pattern gives up.
            for (var start = MachineTime.ThreadCpu(); MachineTime.ThreadCpu() - start < burn;)
                Thread.SpinWait(1000);
            throw new RegexMatchTimeoutException("小藤", "p", TimeSpan.FromSeconds(1));
        }

        // A machine so busy that the first readings overrun at once, having done little: the text is read to its end.
        var slowed = 5;
        Assert.False(WordRules.ReadWithinItsWork(() => Overrunning(ref slowed, false, TimeSpan.Zero), work));
        var lure = 1;
        Assert.True(WordRules.ReadWithinItsWork(() => Overrunning(ref lure, true, TimeSpan.Zero), work));
        // A text whose readings cost the bound of work, twice over, is refused, though a later reading would have ended.
        var dear = 3;
        Assert.True(WordRules.ReadWithinItsWork(() => Overrunning(ref dear, false, work), work));
        // And a machine that lets no reading end is not waited on for ever.
        var never = int.MaxValue;
        Assert.True(WordRules.ReadWithinItsWork(() => Overrunning(ref never, false, TimeSpan.Zero), work));
        Assert.Equal(int.MaxValue - WordRules.MostReadings, never);
        var none = 0;
        Assert.False(WordRules.ReadWithinItsWork(() => Overrunning(ref none, false, TimeSpan.Zero), work));
    }
}
