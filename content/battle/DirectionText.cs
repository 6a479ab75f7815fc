using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Content;

/// <summary>
/// The text form of a battle direction. A line is a keyword and its words, parted by blanks or tabs; "#" starts a comment line.
/// "●Main", "●Call", "●Task" and "■Include" begin a method, whose header that line is. An effect is named by its kind
/// ("■EffectPlay @Fx Hit_001") and a sound by its file ("■SEPlay slash"); the direction carries what it names.
/// </summary>
public static class DirectionText
{
    static readonly HashSet<string> Headers = ["●Main", "●Call", "●Task", "■Include"];

    static readonly Dictionary<string, eEffectKind> EffectKinds =
        Enum.GetValues<eEffectKind>().Where(kind => kind is > eEffectKind.None and < eEffectKind.EnumMax).DistinctBy(kind => kind.ToString())
            .ToDictionary(kind => kind.ToString());

    static readonly HashSet<string> SoundFiles = [.. EffectRecipes.Rows.Select(row => row.sFilePath)];

    [SourceFormat(".cinema")]
    static MasterCinema Read(SourceFile source)
    {
        var name = source.AssetPath[(source.AssetPath.LastIndexOf('/') + 1)..];
        return Compile(name, source.Lines, (line, text) => throw source.Mistake(line, text), (line, path) => source.NeedsAsset(line, path));
    }

    /// <summary>Turns the lines of a direction into the stored form.</summary>
    /// <param name="name">The direction's own name, which makes its methods' names unique among all directions.</param>
    /// <param name="mistake">Called with a line number from 1 and what is wrong; it throws.</param>
    /// <param name="needs">Called with a line number and the path of a direction that must exist.</param>
    public static MasterCinema Compile(string name, IEnumerable<string> lines, Action<long, string> mistake, Action<long, string>? needs = null)
    {
        var cinema = new MasterCinema();
        Method? method = null;
        foreach (var (index, text) in lines.Index())
        {
            var number = index + 1L;
            var words = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#'))
                continue;

            if (Headers.Contains(words[0]))
            {
                method = new Method(TypeOf(words[0]), $"{name}/{words[0][1..]}/{words.ElementAtOrDefault(1) ?? ""}");
                cinema.methodList.Add(method);
                if (words[0] == "■Include" && words.Length > 1 && words[1] != "@IncludeCinema")
                    needs?.Invoke(number, CinemaManager.BuiltInFolder + words[1]);
            }
            else if (method == null)
            {
                mistake(number, "A direction starts with a method's header: ●Main, ●Call, ●Task or ■Include.");
                return cinema;
            }

            var line = new ValueList(words, AssetIndex(cinema, words, number, mistake));
            if (line.Command == 0)
                mistake(number, $"There is no command {words[0]}.");
            method!.commandList.Add(line);
        }

        if (cinema.methodList.Count == 0)
            mistake(1, "A direction has at least one method.");
        return cinema;
    }

    static eMethodType TypeOf(string header) => header switch
    {
        "●Main" => eMethodType.Main,
        "●Call" => eMethodType.Call,
        "●Task" => eMethodType.Task,
        _ => eMethodType.Include,
    };

    /// <summary>Adds what an effect or sound line names to the direction, and gives its index; -1 for other lines.</summary>
    static int AssetIndex(MasterCinema cinema, string[] words, long number, Action<long, string> mistake)
    {
        switch (words[0])
        {
            case "■EffectPlay" when words.Length >= 3:
                if (!EffectKinds.TryGetValue(words[2], out var kind))
                {
                    mistake(number, $"There is no effect {words[2]}.");
                    return -1;
                }
                cinema.effectList.Add(GeneralEffects.Of(kind));
                return cinema.effectList.Count - 1;
            case "■SEPlay" when words.Length >= 2:
                if (!SoundFiles.Contains(words[1]))
                {
                    mistake(number, $"There is no sound {words[1]}.");
                    return -1;
                }
                cinema.SEList.Add(new SoundClip(new float[1], 8000) { Name = words[1] });
                return cinema.SEList.Count - 1;
            case "■EffectPlay" or "■SEPlay":
                mistake(number, $"{words[0]} names what it plays.");
                return -1;
            default:
                return -1;
        }
    }
}
