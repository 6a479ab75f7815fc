using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Generators.Tests;

/// <summary>
/// A warning switched off in code says why beside it and is switched on again where the reason ends; a kept field says where its own
/// screen's record names it, each in its own words.
/// </summary>
public sealed partial class SuppressionTests
{
    static readonly string[] Folders = ["src", "tools", "tests"];

    [Fact]
    public void Every_warning_switched_off_in_code_says_why_and_is_switched_on_again()
    {
        var faults = Sources().SelectMany(source => PragmaFaults(source.Path, source.Lines)).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_suppressed_message_says_why_and_no_kept_field_shares_its_reason()
    {
        // The lines are joined again so that an attribute written over several lines still
        // matches.
        var suppressions = Sources()
            .SelectMany(source => Suppression().Matches(string.Join('\n', source.Lines)).Select(match => (source.Path, Match: match)))
            .Select(found => (found.Path, Rule: found.Match.Groups["rule"].Value, Reason: found.Match.Groups["reason"].Value))
            .ToList();

        // The reason group is optional in the pattern, so a missing Justification arrives here as
        // an empty text, as does one that does not directly follow the rule.
        var unexplained = suppressions.Where(found => found.Reason.Trim().Length == 0).Select(found => $"{found.Rule} suppressed with no reason: {found.Path}").ToList();
        Assert.True(unexplained.Count == 0, string.Join('\n', unexplained));
        // Counts the attributes a second way, so that one which the longer pattern cannot read
        // fails the test instead of being passed over. Lines are counted on one side and matches
        // on the other, so each line may open only one attribute.
        Assert.Equal(Sources().Sum(source => source.Lines.Count(line => Attribute().IsMatch(line))), suppressions.Count);
        // Reasons are compared as exact text, and only for IDE0052; other rules may repeat theirs.
        var shared = suppressions.Where(found => found.Rule == "IDE0052").GroupBy(found => found.Reason).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(found => found.Path))}").ToList();
        Assert.True(shared.Count == 0, "Kept fields that share one reason:\n" + string.Join('\n', shared));
    }

    [Theory]
    [InlineData("#pragma warning disable RS0030\nvar x = 1;\n#pragma warning restore RS0030", "has no reason")]
    [InlineData("// why\n#pragma warning disable RS0030\nvar x = 1;", "is not switched on again")]
    [InlineData("// why\n#pragma warning disable RS0030, CA1000\nvar x = 1;\n#pragma warning restore RS0030", "CA1000 is not switched on again")]
    [InlineData("#pragma warning disable RS0030 // why\nvar x = 1;\n#pragma warning restore RS0030", "")]
    [InlineData("// why\n#pragma warning disable RS0030\nvar x = 1;\n#pragma warning restore RS0030", "")]
    public void A_switch_without_a_reason_or_a_restore_is_found(string code, string fault)
    {
        var faults = PragmaFaults("Sample.cs", code.Split('\n')).ToList();

        if (fault == "") Assert.Empty(faults);
        else Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
    }

    static IEnumerable<string> PragmaFaults(string path, IReadOnlyList<string> lines)
    {
        // Each rule now off, with the line, counted from 1, that switched it off last.
        var open = new Dictionary<string, int>();
        for (var index = 0; index < lines.Count; index++)
        {
            if (Pragma().Match(lines[index]) is not { Success: true } pragma) continue;

            var rules = pragma.Groups["rules"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (pragma.Groups["switch"].Value == "restore")
            {
                // Restoring a rule that is not open does nothing, and a restore needs no reason.
                foreach (var rule in rules) open.Remove(rule);
                continue;
            }

            // The first line of a file has nothing above it, so its reason can only stand on the
            // line itself.
            var previous = index > 0 ? lines[index - 1].Trim() : "";
            if (pragma.Groups["reason"].Value.Trim().Length == 0 && !previous.StartsWith("//", StringComparison.Ordinal))
                yield return $"{string.Join(", ", rules)} switched off has no reason: {path}:{index + 1}";
            foreach (var rule in rules) open[rule] = index + 1;
        }

        // Only after the last line is it certain that no restore follows.
        foreach (var (rule, line) in open) yield return $"{rule} is not switched on again: {path}:{line}";
    }

    /// <summary>
    /// Lazy: each call goes through the folders and reads the files again. Build output is left
    /// out, as its code is not written by hand.
    /// </summary>
    static IEnumerable<(string Path, string[] Lines)> Sources()
    {
        var root = Root();
        return Folders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(path => (Path.GetRelativePath(root, path), File.ReadAllLines(path)));
    }

    /// <summary>
    /// The rules' characters do not include a slash, so the first // ends the list and starts the
    /// reason.
    /// </summary>
    [GeneratedRegex(@"^\s*#pragma\s+warning\s+(?<switch>disable|restore)\s+(?<rules>[A-Za-z0-9_, ]+?)\s*(//(?<reason>.*))?$")]
    private static partial Regex Pragma();

    [GeneratedRegex("""SuppressMessage\("[^"]*",\s*"(?<rule>[A-Z]+[0-9]+)[^"]*"(,\s*Justification\s*=\s*"(?<reason>[^"]*)")?""")]
    private static partial Regex Suppression();

    /// <summary>
    /// The backslash in this pattern's own source keeps that line from being counted as an
    /// attribute.
    /// </summary>
    [GeneratedRegex("""SuppressMessage\("[A-Z]""")]
    private static partial Regex Attribute();

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
