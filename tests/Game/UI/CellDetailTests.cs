/*
 * Reads the program's own source text and reports, with file and line, each InitSelectEvent call
 * handed a method with Detail in its name whose file lacks the matching InitDetailEvent call.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Game.Tests.UI;

/// <summary>An item cell that tells what it is on a tap tells it on a hold too, as every cell's hold does.</summary>
public sealed partial class CellDetailTests
{
    [Fact]
    public void Every_cell_whose_tap_shows_its_details_shows_them_on_a_hold_as_well()
    {
        var root = Path.GetFullPath(Path.Combine(Here(), "..", "..", "..", "src"));
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories);
        // Guards against searching the wrong folder, where nothing would be found lacking and the
        // test would pass.
        Assert.Contains(files, file => file.EndsWith("ItemBar.cs", StringComparison.Ordinal));

        var lacking = new List<string>();
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            foreach (Match call in TapShowsDetails().Matches(text))
                if (!text.Contains($"{call.Groups[1].Value}.InitDetailEvent({call.Groups[2].Value})", StringComparison.Ordinal))
                    lacking.Add($"{Path.GetRelativePath(root, file)}:{text[..call.Index].Count(letter => letter == '\n') + 1}");
        }

        Assert.True(lacking.Count == 0, "Cells whose tap shows their details and whose hold shows nothing:\n" + string.Join('\n', lacking));
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the source tree must still be
    /// there when the tests run.
    /// </summary>
    static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    /// <summary>
    /// For cell.InitSelectEvent(OnDetail) the groups are cell and OnDetail. A lambda does not
    /// match.
    /// </summary>
    [GeneratedRegex(@"(\w+)\.InitSelectEvent\((\w*Detail\w*)\)")]
    private static partial Regex TapShowsDetails();
}
