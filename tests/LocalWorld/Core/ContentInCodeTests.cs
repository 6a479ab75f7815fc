using System.Globalization;
using System.Text.RegularExpressions;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The world's sample content lies in the tables, where the content build checks it: its code names no item, quest, enemy or
/// dungeon of the content by number, and gives or charges no amount written out in it, but for what the game itself fixes.
/// </summary>
public sealed partial class ContentInCodeTests
{
    static readonly string Root = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    /// <summary>Ids that the game's own code names, so that the content must have them and the world may name them too.</summary>
    static readonly Dictionary<int, string> FixedByTheGame = new()
    {
        [10440002] = "the pickaxe, which the field's shortcut uses",
        [10460001] = "the fishing rod, which the field's shortcut uses",
        [10510001] = "the fairy powder, which the field sprinkles",
        [10200001] = "the burr that the hill's lesson gathers",
        [10220001] = "the red berry that the hill's lesson gathers",
        [10710001] = "the healing herb that the hill's lesson gathers",
        [10730001] = "the vine that the hill's lesson gathers",
        [30029999] = "the academy's uniform, which the hill's battles dress the student in",
        [20090001] = "the vine staff, which the guided start's answers make",
    };

    /// <summary>The other two tools of the gathering kinds, which stand beside the pickaxe and the rod.</summary>
    static readonly (string File, int Id)[] Tools = [("Exploring/SpotCatalogue.cs", 10450001), ("Exploring/SpotCatalogue.cs", 10470001)];

    [Fact]
    public void The_worlds_code_names_no_content_by_number_and_writes_out_no_amount_it_gives()
    {
        var tables = new MasterTables(Path.GetFullPath("../../../content", AppContext.BaseDirectory));
        var ids = new Dictionary<int, string>();
        foreach (var item in tables.Items.List)
            ids[item.DF] = "item";
        foreach (var quest in tables.Quests.List)
            ids[quest.DF] = "quest";
        foreach (var enemy in tables.Enemies.List)
            ids[enemy.DF] = "enemy";
        foreach (var dungeon in tables.Get<MasterDungeonInfo>().List)
            ids[dungeon.iDungeonId] = "dungeon";
        Assert.Contains("enemy", ids.Values);

        var found = new List<string>();
        var source = Path.Combine(Root, "src", "LocalWorld");
        foreach (var file in Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(source, file).Replace('\\', '/');
            var lines = File.ReadAllLines(file);
            for (var index = 0; index < lines.Length; index++)
            {
                var line = lines[index].Trim();
                if (line.StartsWith("//", StringComparison.Ordinal))
                    continue;
                foreach (Match literal in Number().Matches(line))
                {
                    var value = long.Parse(literal.Value.Replace("_", ""), CultureInfo.InvariantCulture);
                    if (value >= 100 && value <= int.MaxValue && ids.TryGetValue((int)value, out var kind)
                        && !FixedByTheGame.ContainsKey((int)value) && !Tools.Contains((name, (int)value)))
                        found.Add($"{name}:{index + 1}: {kind} {value}");
                }
                foreach (Match given in Given().Matches(line))
                    found.Add($"{name}:{index + 1}: {given.Value}");
                foreach (Match price in Price().Matches(line))
                    found.Add($"{name}:{index + 1}: {price.Value}");
            }
        }

        Assert.True(found.Count == 0, "Content written in the world's code, for a table:\n" + string.Join("\n", found));
    }

    [GeneratedRegex(@"(?<![\w.""])\d[\d_]*(?![\w.])")]
    private static partial Regex Number();

    /// <summary>A gift or a charge whose amount is a number written in the call.</summary>
    [GeneratedRegex(@"\b(Reward\.(Item|Wealth|Ether)|Give(Item|Items|Wealth)|Charge)\((?:[^()]*,\s*)?(?:\w+:\s*)?\d[\d_]*\s*[,)]")]
    private static partial Regex Given();

    /// <summary>A price, cost or fee written out as a number.</summary>
    [GeneratedRegex(@"\bconst int \w*(Price|Cost|Fee(?!d))\w* = \d[\d_]*")]
    private static partial Regex Price();
}
