using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// Where the guide fairy is, as the scenario scripts and the tutorial lists that play them move her: she is on the screen whenever she
/// speaks, and gone once what brought her is over.
/// </summary>
public class GuideFairyScriptTests
{
    static readonly string Content = Path.GetFullPath("../../../../content", AppContext.BaseDirectory);
    static readonly string Scripts = Path.Combine(Content, "bundles/on-demand/ADV");
    static readonly string Lists = Path.Combine(Content, "builtin/Tutorial");

    /// <summary>The name under which the guide fairy speaks.</summary>
    const string Fairy = "芽芽";

    // The orders and list rows that bring the fairy onto the screen, and those that send her away.
    static readonly HashSet<string> Showing =
    [
        "eFAIRY_APPEAR", "eFAIRY_MOVE", "eFAIRY_MOVE_2D", "eFAIRY_MOVE_3D", "eFAIRY_WAIT", "eFAIRY_PICK", "eFAIRY_ROT", "eFAIRY_ROT_2D",
        "eFAIRY_ROT_3D", "eFAIRY_MOVE_OBJ", "eFAIRY_EMOTICON",
        "FairyAppear", "FairyMove", "FairyMove2", "FairyMove3", "FariyWait", "FairyPick", "FairyRotate", "FairyRotate2", "FairyRotate3",
        "FairyMoveObj", "FairyEmote",
    ];

    static readonly HashSet<string> Hiding = ["eFAIRY_BANISH", "FairyBanish"];

    static List<(string Kind, List<string> Parameters, int Line)> Rows(string file)
    {
        var yaml = new YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(file)));
        if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlSequenceNode rows)
            return [];
        return rows.OfType<YamlSequenceNode>()
            .Select(row => (Kind: ((YamlScalarNode)row.Children[0]).Value ?? "",
                Parameters: row.Children.Skip(1).Select(cell => (cell as YamlScalarNode)?.Value ?? "").ToList(), Line: (int)row.Start.Line))
            .ToList();
    }

    static Dictionary<string, string> ScriptFiles() => Directory.EnumerateFiles(Scripts, "*.adv.yaml", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetFileName(file)[..^".adv.yaml".Length]);

    static IEnumerable<string> ListFiles() => Directory.EnumerateFiles(Lists, "*.tutorial.yaml", SearchOption.AllDirectories).Order();

    /// <summary>
    /// Plays a script's orders from the state it starts in: each line that the fairy speaks while she is not shown is reported, and the
    /// state at its end is returned. Branches are read straight through, as a fairy order in a branch shows her in that branch only.
    /// </summary>
    static bool Play(string name, string file, bool shown, List<string> faults)
    {
        foreach (var (kind, parameters, line) in Rows(file))
        {
            if (Showing.Contains(kind))
                shown = true;
            else if (Hiding.Contains(kind))
                shown = false;
            else if (kind == "eCHARA_TALK" && parameters.ElementAtOrDefault(1) == Fairy && !shown)
                faults.Add($"{name}, line {line}: {Fairy} speaks \"{parameters.ElementAtOrDefault(2)}\" while she is not on the screen.");
        }

        return shown;
    }

    /// <summary>Every list played from its start, through the scripts that it plays; what it leaves on the screen at its end.</summary>
    static (List<string> Faults, HashSet<string> Played) PlayLists()
    {
        var scripts = ScriptFiles();
        var (faults, played) = (new List<string>(), new HashSet<string>());
        foreach (var file in ListFiles())
        {
            var shown = false;
            foreach (var (kind, parameters, _) in Rows(file))
            {
                if (Showing.Contains(kind))
                    shown = true;
                else if (Hiding.Contains(kind))
                    shown = false;
                else if (kind == "ADV" && parameters.Count > 0 && scripts.TryGetValue(parameters[0], out var script))
                {
                    played.Add(parameters[0]);
                    shown = Play(parameters[0], script, shown, faults);
                }
            }

            if (shown)
                faults.Add($"The list {Path.GetFileName(file)} leaves the fairy on the screen after its end.");
        }

        return (faults, played);
    }

    [Fact]
    public void The_guide_fairy_is_on_the_screen_whenever_she_speaks_and_gone_once_her_scene_is_over()
    {
        var (faults, played) = PlayLists();
        Assert.True(played.Count > 20, $"only {played.Count} scripts are played by the lists");
        foreach (var (name, file) in ScriptFiles().Where(script => !played.Contains(script.Key)).OrderBy(script => script.Key))
        {
            // A script that no lesson plays comes from the field, a person or an event, and nothing sends the fairy away after it.
            if (Play(name, file, false, faults))
                faults.Add($"{name} leaves the fairy on the screen after its end.");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
