/*
 * Reads every paragraph of the rates page that opens with 【 and adds up the percentages found in
 * it. The single test builds the page from the real content tables, picks the figures out with a
 * generated regex, then checks both their form and their sum.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Greenvine.LocalWorld.Tests;

/// <summary>The page of a gacha's odds: every chance to the same two decimals, and each gacha's making a whole 100%.</summary>
public sealed partial class GachaPageTests
{
    static readonly MasterTables Tables = new(Path.GetFullPath("../../../content", AppContext.BaseDirectory));

    [Fact]
    public void Every_chance_is_written_to_two_decimals_and_each_gachas_make_a_whole_hundred()
    {
        // Other paragraphs of the page are passed over. The check for an empty list keeps the loop
        // from passing with nothing tested.
        var gachas = GachaPages.Rates(Tables).Paragraphs.Where(paragraph => paragraph.StartsWith('【')).ToList();
        Assert.NotEmpty(gachas);
        foreach (var paragraph in gachas)
        {
            var chances = Chance().Matches(paragraph).Select(match => match.Groups[1].Value).ToList();
            Assert.NotEmpty(chances);
            Assert.All(chances, chance => Assert.Matches(@"^\d+\.\d\d$", chance));
            // Decimal adds two-place figures exactly, so the sum can be compared with 100 without
            // a tolerance.
            Assert.Equal(100m, chances.Sum(chance => decimal.Parse(chance, CultureInfo.InvariantCulture)));
        }
    }

    [GeneratedRegex(@"([\d.]+)%")]
    private static partial Regex Chance();
}
