using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// Every amount of a currency that the game shows is written with its thousands mark (999,999), as its purses and prices are: an
/// amount read from the player's wealth, or kept in a local from it, that a line writes into a text without the format "N0".
/// </summary>
public partial class AmountTests
{
    [Fact]
    public void Every_amount_of_a_currency_that_the_game_shows_is_written_with_its_thousands_mark()
    {
        var found = Directory.EnumerateFiles(Path.Combine(Root(), "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Ungrouped(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Amounts of a currency shown without their thousands mark:\n" + string.Join('\n', found));
    }

    [Fact]
    public void An_amount_read_from_the_wealth_and_shown_without_its_mark_is_found_but_not_one_formatted_nor_one_only_compared()
    {
        string[] lines =
        [
            """m_sTicketNum.Text = GameStateManager.Instance.GetWealth(EWealthKind.eTICKET).ToString();""",
            """var owned = GameStateManager.Instance.GetWealth(EWealthKind.eTICKET);""",
            """m_sHaveNum.Text = $"{owned}";""",
            """var (amount, paid) = (State.GetWealth(kind), State.GetWealthCompensation(kind));""",
            """m_sFree.Text = (amount - paid).ToString();""",
            """m_sHave.Text = State.Mana + "";""",
            """SetLabelText(eLabel.CallHave, GameStateManager.Instance.Call.ToString("N0"));""",
            """m_sPaid.Text = $"{paid:N0}";""",
            """m_sButton.IsEnabled = owned > 0;""",
            """m_sUseNum.Text = $"{m_iUseNum}";""",
            """m_sCost.Color = State.GetWealth(cost.DF) >= cost.CNT ? Palette.Brown : Palette.Red;""",
        ];

        Assert.Equal(["a.cs:1", "a.cs:3", "a.cs:5", "a.cs:6"], Ungrouped("a.cs", lines).Select(found => found[..found.IndexOf(':', 5)]));
    }

    /// <summary>Each line that writes an amount of a currency into a text without its thousands mark, as "file:line: the line".</summary>
    static IEnumerable<string> Ungrouped(string file, IReadOnlyList<string> lines)
    {
        HashSet<string> amounts = [];
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                continue;
            // A local that keeps an amount, alone or among others that a tuple takes.
            if (Kept().Match(line) is { Success: true } kept && Wealth().IsMatch(kept.Groups["value"].Value))
            {
                foreach (Capture name in kept.Groups["name"].Captures)
                    amounts.Add(name.Value);
            }

            if (!Written().IsMatch(line))
                continue;
            var shown = Written().Split(line, 2)[^1];
            var reads = Wealth().IsMatch(shown) || amounts.Any(name => Regex.IsMatch(shown, $@"(?<![\w.]){Regex.Escape(name)}\b"));
            if (reads && !shown.Contains("N0", StringComparison.Ordinal) && Formatted().IsMatch(shown))
                yield return $"{file}:{number}: {line.Trim()}";
        }
    }

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    // A read of the player's wealth: an amount of any kind, its paid part, or one of the named purses.
    [GeneratedRegex(@"\bGetWealth(?:Compensation)?\(|\b(?:State|Instance|state)\.(?:Call|Mana|Spoon|ReviveTicket)\b")]
    private static partial Regex Wealth();

    // A local given a value: "var name = …" or "var (one, two) = …".
    [GeneratedRegex(@"\bvar\s+(?:(?<name>\w+)|\((?:\s*(?<name>\w+)\s*,?)+\))\s*=(?<value>.*)$")]
    private static partial Regex Kept();

    // Where a line writes a text: a label's, a label's by its slot, or a tuple of labels'.
    [GeneratedRegex(@"\.Text\)?\s*=(?!=)|\bSetLabelText\(|\.Text\s*\)\s*=")]
    private static partial Regex Written();

    // A number turned into a text: by ToString, in an interpolation, or joined to a text.
    [GeneratedRegex(@"\.ToString\(|\$""|\+\s*""|""\s*\+")]
    private static partial Regex Formatted();
}
