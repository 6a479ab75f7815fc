using Greenvine.Game.ADV;
using Greenvine.Game.Tutorial;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder;

/// <summary>
/// Scenario scripts and tutorial command lists: each a list of rows, a row being its kind's name followed by its parameters,
/// as in <c>- [eCHARA_TALK, 2001, 艾薇院長, 歡迎來到學園。]</c>.
/// </summary>
public static class ScenarioFormats
{
    // The text of a talk row, after its speaker's id and name.
    const int TalkText = 2;

    [SourceFormat(".adv.yaml")]
    static ScriptInfo ReadScenario(SourceFile source)
    {
        var rows = Rows<EOrderType>(source);
        SpeaksToThePlayerByGender(source, rows);
        return new() { vOrderList = [.. rows.Select(row => new ScriptInfo.Order { eOrder = row.Kind, vsParam = row.Parameters })] };
    }

    /// <summary>
    /// A talk speaks to the player as "[你]", which becomes 你 or 妳 by the player's gender; a plain 你 (not 你們) is written only in
    /// a branch that the player's gender chose. It speaks to the player, never of them as of someone who is not there.
    /// </summary>
    static void SpeaksToThePlayerByGender(SourceFile source, List<(EOrderType Kind, List<string> Parameters, long Line)> rows)
    {
        var conditions = new Stack<EOrderType>();
        foreach (var (kind, parameters, line) in rows)
        {
            if (kind is EOrderType.eIF_GENDER or EOrderType.eIF_CLEAR_QUEST or EOrderType.eIF_FAVORITE)
                conditions.Push(kind);
            else if (kind == EOrderType.eEND_IF && conditions.Count > 0)
                conditions.Pop();
            else if (kind == EOrderType.eCHARA_TALK && !conditions.Contains(EOrderType.eIF_GENDER)
                && HasPlainYou(parameters.ElementAtOrDefault(TalkText) ?? ""))
                throw source.Mistake(line, $"A talk speaks to the player as \"{GameUtil.YouMark}\", which the player's gender makes 你 or 妳.");
            else if (kind == EOrderType.eCHARA_TALK && (parameters.ElementAtOrDefault(TalkText) ?? "").Contains(OfThePlayer, StringComparison.Ordinal))
                throw source.Mistake(line, $"A talk speaks to the player, not of them: \"[px]，{GameUtil.YouMark}的\" in place of \"{OfThePlayer}\".");
        }
    }

    // The player's name as the owner of something: the talk would speak of the player to the player, as of someone else.
    const string OfThePlayer = "[px]的";

    /// <summary>Whether a text says 你 (not 你們) where it could have said "[你]", which only talks turn into 你 or 妳.</summary>
    internal static bool HasPlainYou(string text) =>
        text.Select((letter, at) => letter == '你' && text.ElementAtOrDefault(at + 1) != '們' && text.ElementAtOrDefault(at - 1) != '[').Any(plain => plain);

    [SourceFormat(".tutorial.yaml")]
    static DataUnit ReadTutorial(SourceFile source)
    {
        var list = new DataUnit();
        // Whether the pages so far of the window being read have a line on their banner; null before its first page.
        bool? windowHasBanner = null;
        foreach (var (kind, parameters, line) in Rows<eExecKind>(source))
        {
            if (kind == eExecKind.ADV && parameters.Count > 0)
                source.NeedsAsset(line, "ADV/" + parameters[0]);
            if (kind == eExecKind.WindowData)
            {
                NeedsPicture(source, parameters, line);
                // A lesson's page is the same for every player, so it does not speak to the player with 你, which is wrong for a girl.
                if (parameters.Any(HasPlainYou))
                    throw source.Mistake(line, "A lesson's page is read by boys and girls alike: it names no 你.");
                // The pages of one window are turned one after another, so a page without the banner its neighbours have looks unfinished.
                var hasBanner = (parameters.ElementAtOrDefault((int)Data.eWindowData.CatchPhrase) ?? "").Trim().Length > 0;
                if (windowHasBanner is { } others && others != hasBanner)
                    throw source.Mistake(line, "The pages of one window all have a line on their banner, or none of them has.");
                windowHasBanner = hasBanner;
            }
            else
                windowHasBanner = null;
            list.clsDataList.Add(new Data(kind, parameters.Count > 0 ? parameters : null));
        }

        return list;
    }

    /// <summary>A window page always keeps room for its picture, so a page without one would show an empty frame.</summary>
    static void NeedsPicture(SourceFile source, List<string> parameters, long line)
    {
        var picture = parameters.ElementAtOrDefault((int)Data.eWindowData.Texture) ?? "";
        if (picture.Trim().Length == 0)
            throw source.Mistake(line, "A window page needs a picture, its fourth parameter.");
        source.NeedsAsset(line, TutorialWindow.PicturePath + picture);
    }

    [Check]
    static void EveryTutorialHasItsList(Checker check)
    {
        foreach (var (kind, info) in Game.Tutorial.Define.sr_vTutorialInfo.Where(entry => entry.Value.strAsset.Length > 0))
            check.NeedsAsset(kind, TutorialManager.GetAssetPath(kind));
    }

    static List<(TKind Kind, List<string> Parameters, long Line)> Rows<TKind>(SourceFile source) where TKind : struct, Enum
    {
        if (source.ParseYaml() is not YamlSequenceNode rows)
            throw source.Mistake(1, "A script is a list of rows.");

        List<(TKind, List<string>, long)> read = [];
        foreach (var row in rows)
        {
            var line = row.Start.Line;
            if (row is not YamlSequenceNode cells || cells.Children.Count == 0 || cells[0] is not YamlScalarNode { Value: { } name })
                throw source.Mistake(line, "A row is a list that starts with its kind.");
            if (!Enum.TryParse<TKind>(name, out var kind) || !Enum.IsDefined(kind))
                throw source.Mistake(line, $"There is no kind {name}.");
            List<string> parameters = [];
            foreach (var cell in cells.Children.Skip(1))
            {
                if (cell is not YamlScalarNode scalar)
                    throw source.Mistake(cell.Start.Line, "A parameter is a single text.");
                parameters.Add(scalar.Value ?? "");
            }

            read.Add((kind, parameters, line));
        }

        return read;
    }
}
