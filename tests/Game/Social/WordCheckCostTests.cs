using System.Diagnostics;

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

    /// <summary>The least time of a few checks of the text, so that a busy machine's pauses count for little.</summary>
    static double Cost(string text)
    {
        WordRules.IsFit(text);
        var least = double.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var watch = Stopwatch.StartNew();
            WordRules.IsFit(text);
            WordRules.IsFitName(text);
            least = Math.Min(least, watch.Elapsed.TotalMilliseconds);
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
        };
        var costs = shapes.Select(unit => (unit, ms: Cost(Of(unit, Longest)))).ToList();
        var dear = costs.Where(cost => cost.ms > 8 * Math.Max(plain, 1)).Select(cost => $"{cost.unit}: {cost.ms:F1} ms").ToList();
        Assert.True(dear.Count == 0, $"plain text {plain:F1} ms; {string.Join(", ", dear)}");
    }
}
