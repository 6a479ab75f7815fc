using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>Each thing of the names list in docs/names.md goes by its one name in every text of the game.</summary>
public partial class NameTests
{
    static readonly string[] TextFiles = [".cs", ".yaml", ".json", ".txt", ".csv", ".svg"];

    [Fact]
    public void Every_text_of_the_game_calls_each_listed_thing_by_its_one_name()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains("綠藤學院", names.Wrong);
        Assert.Contains("\"採收\"", names.Fixed);

        var found = Sources().SelectMany(file => names.Find(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts that call a thing by a name it does not have:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Every_set_of_close_words_that_the_game_uses_twice_is_settled_by_the_names_list()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains(names.Close, set => set.Contains("材料"));

        var files = Sources().Select(file => (Path.GetRelativePath(Root(), file), (IReadOnlyList<string>)File.ReadAllLines(file))).ToList();
        var unsettled = names.Unsettled(files).ToList();
        Assert.True(unsettled.Count == 0, "Close words that the game uses for one thing, which the names list does not settle:\n" + string.Join('\n', unsettled));
    }

    [Fact]
    public void A_set_of_close_words_is_unsettled_while_two_of_its_words_are_used_and_no_row_names_them_apart()
    {
        var names = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | What goes into the cauldron | 材料 | 素材 |
            | A button that takes what a window says | 確定 | |
            | A button that closes a message | 確認 | |

            ## Close words

            - 材料, 素材
            - 確定, 確認
            - 夥伴, 同伴
            - 倉庫, 儲藏室

            ## Fixed texts

            - `"借來的儲藏室"`
            """);
        (string, IReadOnlyList<string>)[] files =
        [
            ("a.yaml", ["- {DESC: 用素材調合。}", "- {DESC: 材料不足}", "- {DESC: 一名同伴倒下了。}"]),
            ("b.cs", ["Button(\"確定\"); Button(\"確認\");", "Text(\"夥伴\");", "Text(\"倉庫\"); Text(\"借來的儲藏室\");"]),
        ];

        Assert.Equal(["夥伴, 同伴: 夥伴 (b.cs:2), 同伴 (a.yaml:3)"], names.Unsettled(files));
    }

    [Fact]
    public void The_check_finds_a_name_that_a_thing_does_not_have_but_not_inside_its_own_name_nor_in_a_fixed_text()
    {
        var names = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | The craft | 調合 | 鍊金術 |
            | One who practises it | 鍊金術師 | 鍊金術士 |
            | A button that takes what a window says | 確定 | OK |
            | The game's news | 最新消息 | Greenvine |

            ## Fixed texts

            - `"鍊金術師裝備"`
            - `SetButton("OK"`
            """);
        string[] lines =
        [
            """title: "鍊金術等級提升",""",
            """- {NAME: 見習鍊金術士, DESC: 鍊金術師的學徒}""",
            """Entry(EFilterKind.eEQUIP_ALCKEMY, "鍊金術師裝備"),""",
            """window.Footer().Button("OK", Style.Decide, OnClose);""",
            """dialog.SetButton("OK", EButtonKind.eDECIDE);""",
            """["/news/"] = new("最新消息", "歡迎來到 Greenvine！"),""",
            """SDL_SetHint(SDL_HINT_APP_NAME, "Greenvine"); // and OK""",
            """Entry(EFilterKind.eALTER_OK, "可以調合"),""",
        ];

        Assert.Equal(
            ["a.cs:1: 鍊金術 (調合)", "a.cs:2: 鍊金術士 (鍊金術師)", "a.cs:4: OK (確定)", "a.cs:6: Greenvine (最新消息)"],
            names.Find("a.cs", lines));
    }

    [Fact]
    public void An_areas_sub_title_says_what_the_place_is_like_in_Chinese()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "FieldName"), "*.yaml"))
        {
            foreach (var row in File.ReadAllLines(file).Where(line => line.StartsWith('-')))
                Assert.False(Latin().IsMatch(row), $"{Path.GetFileName(file)}: {row}");
        }
    }

    static IEnumerable<string> Sources() =>
        new[] { "src", "content" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*", SearchOption.AllDirectories))
            .Where(file => TextFiles.Contains(Path.GetExtension(file))
                && !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();
}

/// <summary>The names list: each thing's names, the names it does not have, and the fixed texts that keep one of those.</summary>
sealed partial class NameList
{
    readonly List<(string Wrong, string Right)> wrong = [];
    readonly List<string> right = [], @fixed = [];

    readonly List<string[]> close = [];

    public IEnumerable<string> Wrong => wrong.Select(pair => pair.Wrong);

    public IReadOnlyList<string[]> Close => close;

    public IReadOnlyList<string> Fixed => @fixed;

    public static NameList Read(string page)
    {
        var list = new NameList();
        var (inFixed, inClose) = (false, false);
        foreach (var line in page.Split('\n').Select(line => line.Trim()))
        {
            if (line.StartsWith('#'))
                (inFixed, inClose) = (line.Contains("Fixed texts"), line.Contains("Close words"));
            else if (inFixed && line.StartsWith("- `") && line.EndsWith('`'))
                list.@fixed.Add(line[3..^1]);
            else if (inClose && line.StartsWith("- "))
                list.close.Add(Split(line[2..]));
            else if (!inFixed && line.StartsWith('|') && !line.StartsWith("| Thing") && !line.StartsWith("|---"))
            {
                var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
                var names = Split(cells[1]);
                list.right.AddRange(names);
                list.wrong.AddRange(Split(cells[2]).Select(other => (other, names[0])));
            }
        }

        // The longest first, so that a name that holds another is taken whole.
        list.right.Sort((a, b) => b.Length.CompareTo(a.Length));
        list.@fixed.Sort((a, b) => b.Length.CompareTo(a.Length));
        list.wrong.Sort((a, b) => b.Wrong.Length.CompareTo(a.Wrong.Length));
        return list;
    }

    /// <summary>Each use of a name that a thing does not have, as "file:line: name (the thing's name)".</summary>
    /// <remarks>
    /// A name in Chinese counts wherever it is written, since our code writes only texts in Chinese. One in Latin letters counts in a
    /// line that holds Chinese, or as the caption of a button.
    /// </remarks>
    public IEnumerable<string> Find(string file, IReadOnlyList<string> lines)
    {
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            foreach (var text in @fixed)
                line = line.Replace(text, "\0");
            foreach (var name in right)
                line = line.Replace(name, "\0");
            foreach (var (other, name) in wrong)
            {
                var isFound = Chinese().IsMatch(other)
                    ? line.Contains(other, StringComparison.Ordinal)
                    : Texts(file, line).Any(text => Chinese().IsMatch(text) && Regex.IsMatch(text, $@"(?<![A-Za-z]){Regex.Escape(other)}(?![A-Za-z])"))
                        || line.Contains("Button(\"" + other + "\"", StringComparison.Ordinal);
                if (!isFound)
                    continue;
                yield return $"{file}:{number}: {other} ({name})";
                line = line.Replace(other, "\0");
            }
        }
    }

    /// <summary>
    /// Each set of close words of which the texts use two or more, unless the list has a row for every word used: as a thing's
    /// name (the words name things apart) or as a name that a thing does not have (which the other check then finds).
    /// </summary>
    public IEnumerable<string> Unsettled(IReadOnlyList<(string File, IReadOnlyList<string> Lines)> files)
    {
        foreach (var set in close)
        {
            var used = set.Select(word => (Word: word, Where: FirstUse(files, word))).Where(use => use.Where != null).ToList();
            if (used.Count < 2 || used.All(use => right.Contains(use.Word) || wrong.Any(pair => pair.Wrong == use.Word)))
                continue;
            yield return string.Join(", ", set) + ": " + string.Join(", ", used.Select(use => $"{use.Word} ({use.Where})"));
        }
    }

    string? FirstUse(IReadOnlyList<(string File, IReadOnlyList<string> Lines)> files, string word)
    {
        foreach (var (file, lines) in files)
        {
            for (var number = 1; number <= lines.Count; number++)
            {
                var line = lines[number - 1];
                foreach (var text in @fixed)
                    line = line.Replace(text, "\0");
                if (line.Contains(word, StringComparison.Ordinal))
                    return $"{file}:{number}";
            }
        }

        return null;
    }

    // In code, the texts are its string literals; elsewhere, the whole line.
    static IEnumerable<string> Texts(string file, string line) =>
        file.EndsWith(".cs", StringComparison.Ordinal) ? Literal().Matches(line).Select(match => match.Value) : [line];

    static string[] Split(string cell) => cell.Length == 0 ? [] : [.. cell.Split(", ").Select(name => name.Trim())];

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"[\u3400-\u9FFF\uF900-\uFAFF]")]
    private static partial Regex Chinese();
}
