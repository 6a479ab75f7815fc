using System.Runtime.CompilerServices;
using Greenvine.Widgets;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>A line never breaks inside a name that the names list gives a thing, as it never breaks inside an item's or a place's.</summary>
public class KeptNameTests
{
    [Fact]
    public void The_line_breaker_keeps_every_name_of_the_names_list_whole()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains("學園後山", names.Right);

        // Names in Chinese letters only: a mark or a Latin word beside them breaks as its letters allow.
        var split = names.Right.Where(name => name.Length > 1 && name.All(IsHan) && !KeptWords.KeepsWhole(name)).Order(StringComparer.Ordinal).ToList();
        Assert.True(split.Count == 0, "Names that a line may break inside (src/Widgets/Text/OrdinaryWords.txt keeps them):\n" + string.Join(' ', split));
    }

    [Fact]
    public void A_name_is_whole_only_where_no_line_may_break_inside_it()
    {
        Assert.True(KeptWords.KeepsWhole("獎勵"));
        Assert.True(KeptWords.KeepsWhole("送過去"));
        Assert.False(KeptWords.KeepsWhole("獎勵一覽表格"));
    }

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    static bool IsHan(char letter) => letter is >= '\u3400' and <= '\u9fff';
}
