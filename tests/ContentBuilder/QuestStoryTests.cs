using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// The quests tell one story in every order that they can be taken in: a person whom they send the player to stands in one place at a
/// time, and a quest speaks of a person only once the player has met them.
/// </summary>
public class QuestStoryTests
{
    [Fact]
    public void A_person_whom_quests_send_the_player_to_stands_in_one_place_while_they_run_together()
    {
        var quests = Quests().ToList();
        Assert.Contains(quests, quest => quest.Places().Any());

        var wrong = (from a in quests
                     from b in quests
                     where a.DF < b.DF && CanRunTogether(a, b)
                     from here in a.Places()
                     from there in b.Places()
                     where here.Chara == there.Chara && here.Where != there.Where
                     select $"{Name(here.Chara)} stands at {here.Where} for {a} and at {there.Where} for {b}, which can run at once").ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void A_quest_speaks_of_a_person_only_once_the_player_has_met_them()
    {
        var quests = Quests().ToList();
        var people = People().Where(person => person.Id > 2).ToList();
        // The tutorial's people, and those who stand in the academy's hall, are met before any quest.
        var metFirst = Speakers(TutorialScripts());
        metFirst.UnionWith(HallPeople());

        var wrong = new List<string>();
        foreach (var quest in quests.Where(quest => quest.Group != "Extra"))
        {
            var met = new HashSet<int>(metFirst);
            foreach (var before in Before(quest, quests))
                met.UnionWith(Speakers(before.Scripts()));
            // Whoever offers the quest in person has spoken by the time it is read.
            met.UnionWith(Speakers([Script(quest.DF, 1)]));
            if (quest.Categ == "Chara")
                met.Add(quest.Chara);
            // The person whom it sends the player to is whom it is about: the player is to meet them.
            met.UnionWith(quest.Steps.Select(step => step.Chara));

            foreach (var (what, text) in new[] { ("its description", quest.Desc), ("its condition", quest.Condition) })
                foreach (var person in people.Where(person => text.Contains(person.Name) && !met.Contains(person.Id) && !Introduces(text, person.Name)))
                    wrong.Add($"{quest}: {what} names {person.Name} before the player has met them: 「{text}」");

            foreach (var script in quest.Scripts())
            {
                var heard = new HashSet<int>(met);
                foreach (var line in Lines(script))
                {
                    if (int.TryParse(line.Speaker, out var speaker))
                        heard.Add(speaker);
                    foreach (var person in people.Where(person => line.Text.Contains(person.Name) && !heard.Contains(person.Id)
                        && !Introduces(line.Text, person.Name)))
                        wrong.Add($"{quest}: {script} names {person.Name} before the player has met them: 「{line.Text}」");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>A text that says who someone is where it names them (客棧的瑪莎, 一個叫露娜的女孩) introduces them.</summary>
    static bool Introduces(string text, string name) => text.Contains("的" + name) || text.Contains("叫" + name);

    static IEnumerable<int> HallPeople() =>
        ((YamlSequenceNode)Load(Path.Combine(Root(), "content", "tables", "NPCTalk", "academy.yaml"))).Cast<YamlMappingNode>()
            .Select(row => Int(row, "iCharaID"));

    /// <summary>A quest row as far as the story reads it.</summary>
    sealed record Quest(
        int DF, string Name, string Categ, string Group, string Type, int Chapter, int No, int SubNo, int Chara, string Desc, string Condition,
        List<Step> Steps)
    {
        static readonly string[] Talks = ["Talk", "TalkItem", "TalkDelivery"];

        /// <summary>Where the quest waits with its person while it runs: a field's spot or a town's, by the talk step of a talk quest.</summary>
        public IEnumerable<(int Chara, string Where)> Places() =>
            Talks.Contains(Type)
                ? Steps.Where(step => step.Number == 2 && step.Chara > 0 && step.Place is 2 or 3)
                    .Select(step => (step.Chara, $"{(step.Place == 2 ? "field" : "town")} {step.PlaceId} spot {step.Pos}"))
                : [];

        /// <summary>The scenes that play for it: its giver's, and those of its steps.</summary>
        public IEnumerable<string> Scripts() =>
            Enumerable.Range(1, 6).Select(step => Script(DF, step)).Concat(Steps.Select(step => step.Adv)).Where(Exists).Distinct();

        public override string ToString() => $"{DF} {Name}";
    }

    sealed record Step(int Number, int Place, int PlaceId, int Pos, int Chara, string Adv);

    /// <summary>Two quests can be taken at once unless the story takes them in turn: the main story, one series, or a group of one at a time.</summary>
    static bool CanRunTogether(Quest a, Quest b) =>
        !(a.Categ == "Main" && b.Categ == "Main")
        && !(a.Group == b.Group && a.Group is "Side" or "Chara" or "Ticket")
        && !(a.Categ == b.Categ && a.No == b.No && (a.Categ == "Chara" ? a.Chara == b.Chara : a.Chapter == b.Chapter));

    /// <summary>The quests that are always cleared before one opens: the main story before it, or before its chapter, and its series.</summary>
    static IEnumerable<Quest> Before(Quest quest, List<Quest> quests) => quest.Categ switch
    {
        "Main" => quests.Where(other => other.Categ == "Main" && (other.Chapter, other.No).CompareTo((quest.Chapter, quest.No)) < 0),
        "Side" => quests.Where(other => (other.Categ == "Main" && other.Chapter < quest.Chapter)
            || (other.Categ == "Side" && other.Chapter == quest.Chapter && other.No == quest.No && other.SubNo < quest.SubNo)),
        "Chara" => quests.Where(other => other.Categ == "Chara" && other.Chara == quest.Chara && other.No < quest.No),
        _ => quests.Where(other => other.Categ == quest.Categ && other.No == quest.No && other.Chapter == quest.Chapter && other.SubNo < quest.SubNo),
    };

    static IEnumerable<Quest> Quests()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "Quest"), "*.yaml").Order())
        {
            var root = Load(file);
            var defaults = root is YamlMappingNode map && map.Children.TryGetValue("defaults", out var found) ? (YamlMappingNode)found : null;
            var rows = root as YamlSequenceNode ?? (YamlSequenceNode)((YamlMappingNode)root)["rows"];
            foreach (var row in rows.Cast<YamlMappingNode>())
            {
                string Text(string key) => Scalar(row, key) ?? (defaults != null ? Scalar(defaults, key) : null) ?? "";
                int Number(string key) => int.TryParse(Text(key), out var value) ? value : 0;
                var steps = row.Children.TryGetValue("NPC_FD", out var list)
                    ? ((YamlSequenceNode)list).Cast<YamlMappingNode>().Select(step => new Step(
                        Int(step, "STEP"), Int(step, "PLC"), Int(step, "PLC_ID"), Int(step, "POS"), Int(step, "CHA_ID"), Scalar(step, "ADV") ?? "")).ToList()
                    : [];
                yield return new Quest(Number("DF"), Text("NAME"), Text("CATEG"), Text("GROUP"), Text("TYPE"), Number("CHAPTER"), Number("QUEST_NO"),
                    Number("QUEST_SUB_NO"), Number("CHARA"), Text("DESC"), Text("CONDITION"), steps);
            }
        }
    }

    static IEnumerable<(int Id, string Name)> People()
    {
        foreach (var file in new[] { "cast.yaml", "villagers.yaml" })
        {
            var rows = (YamlSequenceNode)((YamlMappingNode)Load(Path.Combine(Root(), "content", "tables", "Chara", file)))["rows"];
            foreach (var row in rows.Cast<YamlMappingNode>())
                yield return (Int(row, "DF"), Scalar(row, "NAME") ?? "");
        }
    }

    static string Name(int chara) => People().FirstOrDefault(person => person.Id == chara).Name ?? chara.ToString();

    /// <summary>The scenes that the tutorial plays, before any quest can be taken.</summary>
    static IEnumerable<string> TutorialScripts() =>
        Directory.GetFiles(Path.Combine(Root(), "content", "builtin", "Tutorial"), "*.yaml", SearchOption.AllDirectories)
            .SelectMany(file => Load(file) is YamlSequenceNode rows ? rows.OfType<YamlSequenceNode>() : [])
            .Select(row => row.Children.OfType<YamlScalarNode>().Select(cell => cell.Value ?? "").ToList())
            .Where(cells => cells is ["ADV", _, ..])
            .Select(cells => cells[1]).Where(Exists);

    static HashSet<int> Speakers(IEnumerable<string> scripts) =>
        [.. scripts.Where(Exists).SelectMany(Lines).Select(line => int.TryParse(line.Speaker, out var id) ? id : 0).Where(id => id > 0)];

    static string Script(int quest, int step) => $"quest{quest:0000}_{step:00}";

    static string ScriptFile(string script) => Path.Combine(Root(), "content", "bundles", "on-demand", "ADV", script + ".adv.yaml");

    static bool Exists(string script) => script.Length > 0 && File.Exists(ScriptFile(script));

    static IEnumerable<(string Speaker, string Text)> Lines(string script)
    {
        foreach (var row in ((YamlSequenceNode)Load(ScriptFile(script))).Cast<YamlSequenceNode>())
        {
            var cells = row.Children.Cast<YamlScalarNode>().Select(cell => cell.Value ?? "").ToList();
            if (cells[0] == "eCHARA_TALK")
                yield return (cells[1], cells[3]);
        }
    }

    static YamlNode Load(string file)
    {
        var document = new YamlStream();
        document.Load(new StringReader(File.ReadAllText(file)));
        return document.Documents[0].RootNode;
    }

    static int Int(YamlMappingNode node, string key) => int.TryParse(Scalar(node, key), out var value) ? value : 0;

    static string? Scalar(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(key, out var value) ? (value as YamlScalarNode)?.Value : null;

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
