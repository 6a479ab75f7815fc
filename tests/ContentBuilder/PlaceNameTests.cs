using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// Each place goes by the one name that its table gives it, an area's, a town's, a dungeon's or a gate's: a text that joins the first
/// part of a place's name to the kind of another place («古樹» and «森林», «風車» and «鎮») calls a place by a name that no table has.
/// </summary>
public partial class PlaceNameTests
{
    static readonly string[] TextFiles = [".cs", ".yaml", ".json", ".txt", ".csv", ".svg"];

    [Fact]
    public void Every_text_of_the_game_calls_a_place_only_by_a_name_that_its_table_gives()
    {
        var places = Places.Read(Root());
        Assert.Contains("古樹迴廊", places.Names);
        Assert.Contains("古樹山丘", places.Names);

        var found = Sources().SelectMany(file => places.Find(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts that call a place by a name that no area, town, dungeon or gate has:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_place_name_is_found_where_a_places_first_part_takes_another_kind_but_not_a_name_of_the_tables_nor_a_plain_word()
    {
        var places = new Places(["古樹迴廊", "古樹山丘", "風車村", "微風草原", "蕈光森林", "蕈光洞窟", "花之門"]);
        string[] lines =
        [
            "- [eCHARA_TALK, \"2001\", 艾薇院長, 北邊就是古樹森林。]",
            "list.Signboard(\"北：古樹山丘\\n東：風車村\", kind, 2.4f, 0);",
            "- {DESC: 到風車鎮的廣場來。}",
            "- {DESC: 走進古樹迴廊，再穿過蕈光洞窟。}",
            "# 古樹草原 is an old name",
            "// 古樹森林 in a comment",
            "- {DESC: 風車村廣場的水井旁邊。}",
            "- {DESC: 蕈光草原上的花。}",
            "- {DESC: 一座森林，一片草原。}",
        ];

        Assert.Equal(["a.yaml:1: 古樹森林", "a.yaml:3: 風車鎮", "a.yaml:8: 蕈光草原"], places.Find("a.yaml", lines));
    }

    static IEnumerable<string> Sources() =>
        new[] { "src", "content" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*", SearchOption.AllDirectories))
            .Where(file => TextFiles.Contains(Path.GetExtension(file))
                && !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}

/// <summary>The places that the tables name, each taken apart into its own first part and the kind of place that it is.</summary>
sealed partial class Places
{
    // The kinds of place that a text may give a first part to, beside those that the tables' names end in.
    static readonly string[] OtherKinds = ["鎮", "城", "山", "湖", "森", "林", "谷", "洞", "原", "丘", "廊", "道", "庭", "門"];

    readonly List<string> names;
    readonly List<string> stems = [];
    readonly List<string> kinds = [];

    public Places(IEnumerable<string> names)
    {
        this.names = [.. names.Distinct().OrderByDescending(name => name.Length)];
        foreach (var name in this.names)
        {
            // A name of three letters or less ends in a kind of one (風車村, 花之門); a longer one in a kind of two (古樹迴廊).
            var kind = name.Length <= 3 ? 1 : 2;
            kinds.Add(name[^kind..]);
            if (name.Length - kind >= 2)
                stems.Add(name[..^kind]);
        }

        kinds.AddRange(OtherKinds);
        kinds = [.. kinds.Distinct().OrderByDescending(kind => kind.Length)];
        stems = [.. stems.Distinct()];
    }

    public IReadOnlyList<string> Names => names;

    /// <summary>The names of the areas, towns and dungeons, and of the gates of the world map.</summary>
    public static Places Read(string root)
    {
        var tables = Path.Combine(root, "content", "tables");
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(tables, "FieldName"), "*.yaml"))
            found.AddRange(File.ReadAllLines(file).Select(line => AreaRow().Match(line)).Where(match => match.Success).Select(match => match.Groups[1].Value));
        foreach (var file in Directory.GetFiles(Path.Combine(tables, "GateInfo"), "*.yaml"))
            found.AddRange(File.ReadAllLines(file).SelectMany(line => GateName().Matches(line)).Select(match => match.Groups[1].Value));
        return new Places(found);
    }

    /// <summary>Each place that a text calls by a first part of one place and a kind that makes no place's name, as "file:line: name".</summary>
    public IEnumerable<string> Find(string file, IReadOnlyList<string> lines)
    {
        var path = file.Replace('\\', '/');
        if (path.Contains("/extraquest/", StringComparison.OrdinalIgnoreCase) || path.StartsWith("src/ContentBuilder/", StringComparison.Ordinal))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            var trimmed = line.TrimStart();
            if (trimmed.StartsWith('#') || trimmed.StartsWith("//", StringComparison.Ordinal) || trimmed.StartsWith("///", StringComparison.Ordinal))
                continue;
            foreach (var name in names)
                line = line.Replace(name, "\0");
            foreach (var stem in stems)
            {
                foreach (var kind in kinds)
                {
                    if (line.Contains(stem + kind, StringComparison.Ordinal))
                    {
                        yield return $"{file}:{number}: {stem + kind}";
                        line = line.Replace(stem + kind, "\0");
                    }
                }
            }
        }
    }

    [GeneratedRegex(@"^\s*-\s*\[\s*\d+\s*,\s*([^,\]]+?)\s*,")]
    private static partial Regex AreaRow();

    [GeneratedRegex(@"\b(?:strName|strDialogName):\s*([^,}]+?)\s*[,}]")]
    private static partial Regex GateName();
}
