using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>What a quest's sheet says agrees with what the quest asks for, and with what the people say of it.</summary>
public partial class QuestSheetTests
{
    static readonly Dictionary<string, string> TargetKeys = new()
    {
        ["Subjugation"] = "ENM", ["Item"] = "GET", ["Delivery"] = "DLV", ["TalkDelivery"] = "DLV", ["TalkItem"] = "DLV",
    };

    /// <summary>The condition names what is asked for and how many; a count that the description gives of it is the same count.</summary>
    [Fact]
    public void A_sheet_names_its_target_and_counts_as_many_as_the_quest_asks()
    {
        var names = Names();
        var wrong = new List<string>();
        foreach (var quest in Quests())
        {
            if (!TargetKeys.TryGetValue(Scalar(quest, "TYPE") ?? "", out var key) || !quest.Children.TryGetValue(key, out var list))
                continue;
            var target = ((YamlSequenceNode)list).Cast<YamlMappingNode>().First();
            var (df, count) = (Scalar(target, "DF")!, int.Parse(Scalar(target, "BDR")!, CultureInfo.InvariantCulture));
            var name = names.GetValueOrDefault((key == "ENM" ? "enemy " : "item ") + df, df);
            var (condition, description, title) = (Scalar(quest, "CONDITION") ?? "", Scalar(quest, "DESC") ?? "", $"{Scalar(quest, "DF")} {Scalar(quest, "NAME")}");
            if (!condition.Contains(name, StringComparison.Ordinal) || !condition.Contains(count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
                wrong.Add($"{title}: 「{condition}」 asks for {count} {name}");
            foreach (Match said in Counted().Matches(description))
            {
                var after = description[(said.Index + said.Length)..];
                if (after.IndexOf(name, StringComparison.Ordinal) is var at && at >= 0 && at <= 8 && Number(said.Groups[1].Value) != count)
                    wrong.Add($"{title}: 「{description}」 says {said.Value}, and the quest asks for {count} {name}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Where the sheet and the people say to bring a quest's items is one place: every place named as where an item is to be taken, in
    /// the descriptions and in the lines, is the same for that item; and an item handed in from the sheet is taken to the area where the
    /// sheet takes it, which is named so.
    /// </summary>
    [Fact]
    public void Everyone_sends_an_item_of_a_hand_over_to_the_same_place()
    {
        var names = Names();
        var places = Places();
        var areas = AreaNames();
        var handed = Quests().Where(quest => Scalar(quest, "TYPE") is "Delivery" or "TalkDelivery")
            .Select(quest => names.GetValueOrDefault("item " + Scalar(((YamlSequenceNode)quest["DLV"]).Cast<YamlMappingNode>().First(), "DF"), ""))
            .Where(name => name.Length >= 2).ToHashSet();
        // The sheet's own hand-over is done anywhere in the area of its delivery, and nowhere else.
        var handedIn = (from quest in Quests()
                        where Scalar(quest, "TYPE") == "Delivery"
                        let target = ((YamlSequenceNode)quest["DLV"]).Cast<YamlMappingNode>().First()
                        let area = Scalar(target, "AREA")
                        where area != null && areas.ContainsKey(area)
                        select (Item: names.GetValueOrDefault("item " + Scalar(target, "DF"), ""), Where: $"{Scalar(quest, "DF")} {Scalar(quest, "NAME")}",
                            Place: areas[area])).ToList();
        var texts = Quests().Select(quest => (Where: $"{Scalar(quest, "DF")} {Scalar(quest, "NAME")}", Text: Scalar(quest, "DESC") ?? ""))
            .Concat(Lines()).ToList();
        var wrong = new List<string>();
        foreach (var item in handed)
        {
            var tail = item[^2..];
            var sent = (from text in texts
                        from Match said in Sending().Matches(text.Text)
                        where said.Groups["what"].Value.Contains(tail, StringComparison.Ordinal)
                        let place = places.FirstOrDefault(place => said.Groups["where"].Value.StartsWith(place, StringComparison.Ordinal))
                        where place != null
                        select (text.Where, Place: place, said.Value))
                .Concat(handedIn.Where(quest => quest.Item == item).Select(quest => (quest.Where, quest.Place, Value: $"handed in from the sheet in {quest.Place}")))
                .ToList();
            if (sent.Select(one => one.Place).Distinct().Count() > 1)
                wrong.Add($"{item}: " + string.Join("; ", sent.Select(one => $"{one.Where} 「{one.Value}」")));
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Someone whom a sheet sends the player to (to see, ask, meet, or give something to) is someone the quest waits for: its talk target
    /// or the one who stands for its step in the world. A quest that is done on arriving, on finding or on beating something does not
    /// speak as if the player had yet to see anyone.
    /// </summary>
    [Fact]
    public void Whoever_a_sheet_sends_the_player_to_is_someone_the_quest_waits_for()
    {
        var people = People();
        var wrong = new List<string>();
        foreach (var quest in Quests())
        {
            var waited = new HashSet<string>();
            foreach (var (key, field) in new[] { ("TALK", "DF"), ("NPC_FD", "CHA_ID") })
            {
                if (quest.Children.TryGetValue(key, out var list))
                    waited.UnionWith(((YamlSequenceNode)list).Cast<YamlMappingNode>().Select(step => Scalar(step, field) ?? ""));
            }
            var title = $"{Scalar(quest, "DF")} {Scalar(quest, "NAME")}";
            // The lines of the quest's own talks count too, but there 他 and 她 may be anyone the talk is about.
            var texts = new[] { Scalar(quest, "DESC") ?? "", Scalar(quest, "CONDITION") ?? "" }.Select(text => (text, Sheet: true))
                .Concat(QuestLines(quest).Select(text => (text, Sheet: false)));
            foreach (var (text, sheet) in texts)
            {
                foreach (Match said in SendingTo().Matches(text))
                {
                    var word = said.Groups["who"].Value;
                    var who = sheet || word is not ("他" or "她") ? Whom(people, text, said.Index, word) : null;
                    if (who != null && !waited.Contains(who.Value.Id))
                        wrong.Add($"{title}: 「{said.Value}」 sends the player to {who.Value.Name}, and the quest waits for no step of theirs");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// A quest that sends the player somewhere to see or hear what is there (a village, an area, a spot) is not done on arrival with a
    /// card alone: its closing scene is played there, in the village or the area that it names.
    /// </summary>
    [Fact]
    public void A_quest_that_sends_the_player_somewhere_plays_its_scene_there()
    {
        var folder = Path.Combine(Root(), "content", "bundles", "on-demand", "ADV");
        var wrong = new List<string>();
        foreach (var quest in Quests())
        {
            var (key, place) = Scalar(quest, "TYPE") switch
            {
                "Town" => ("VIL", "DF"),
                "Area" => ("REG", "DF"),
                "Place" => ("ARA", "AREA"),
                _ => ("", ""),
            };
            if (key == "")
                continue;
            var title = $"{Scalar(quest, "DF")} {Scalar(quest, "NAME")}";
            var target = ((YamlSequenceNode)quest[key]).Cast<YamlMappingNode>().First();
            var (kind, where) = (key == "VIL" ? "3" : "2", Scalar(target, place));
            var steps = quest.Children.TryGetValue("NPC_FD", out var list) ? ((YamlSequenceNode)list).Cast<YamlMappingNode>() : [];
            var closing = steps.FirstOrDefault(step => Scalar(step, "STEP") == "3");
            if (closing == null || Scalar(closing, "ADV") is not { Length: > 0 } scene)
                wrong.Add($"{title}: no scene closes it where it sends the player");
            else if (!File.Exists(Path.Combine(folder, scene + ".adv.yaml")))
                wrong.Add($"{title}: its closing scene {scene} is not written");
            else if (Scalar(closing, "PLC") != kind || Scalar(closing, "PLC_ID") != where)
                wrong.Add($"{title}: its closing scene plays at place {Scalar(closing, "PLC")}/{Scalar(closing, "PLC_ID")}, and it sends the player to {kind}/{where}");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>What is said in the talks of a quest: those named after it, and those of its steps.</summary>
    static IEnumerable<string> QuestLines(YamlMappingNode quest)
    {
        var df = Scalar(quest, "DF");
        var scripts = new HashSet<string> { $"Quest_{df}" };
        if (quest.Children.TryGetValue("NPC_FD", out var steps))
            scripts.UnionWith(((YamlSequenceNode)steps).Cast<YamlMappingNode>().Select(step => Scalar(step, "ADV") ?? ""));
        var folder = Path.Combine(Root(), "content", "bundles", "on-demand", "ADV");
        var files = Directory.GetFiles(folder, $"quest{df}_*.adv.yaml")
            .Concat(scripts.Select(name => Path.Combine(folder, name + ".adv.yaml")).Where(File.Exists));
        return Lines().Where(line => files.Any(file => line.Where.StartsWith(Path.GetFileName(file) + " ", StringComparison.Ordinal)))
            .Select(line => line.Text);
    }

    /// <summary>The person meant at a place in a text: one named there, or for 他 and 她 the last one of that sex named before it.</summary>
    static (string Id, string Name)? Whom(List<(string Id, string Name, string Call, bool Female)> people, string text, int at, string word)
    {
        if (word is "他" or "她")
        {
            var named = people.Where(one => one.Female == (word == "她"))
                .Select(one => (one, At: text.LastIndexOf(one.Call, at, StringComparison.Ordinal)))
                .Where(found => found.At >= 0).OrderByDescending(found => found.At).Select(found => found.one).ToList();
            return named.Count > 0 ? (named[0].Id, named[0].Name) : null;
        }
        var person = people.First(one => word.StartsWith(one.Call, StringComparison.Ordinal));
        return (person.Id, person.Name);
    }

    /// <summary>The people by their ids, names and what they are called for short (老師 for 霍普老師), with whether each is a woman.</summary>
    static List<(string Id, string Name, string Call, bool Female)> People()
    {
        var people = new List<(string, string, string, bool)>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "Chara"), "*.yaml"))
        {
            foreach (var row in Load(file).AllNodes.OfType<YamlMappingNode>())
            {
                if (Scalar(row, "DF") is not { } df || Scalar(row, "NAME") is not { Length: >= 2 } name || Scalar(row, "GEN") is not { } sex || name == "村民"
                    || name.StartsWith("見習", StringComparison.Ordinal))
                    continue;
                var female = sex.EndsWith("Female", StringComparison.Ordinal);
                people.Add((df, name, name, female));
                if (name.Length > 2 && name[^2..] is "老師" or "院長" or "村長")
                    people.Add((df, name, name[^2..], female));
            }
        }
        return [.. people.OrderByDescending(one => ((string)one.Item3).Length)];
    }

    Regex SendingTo() => new("(看看|問問|去問|找|和|與|跟|交給|送去給|給)(?<who>他|她|" + string.Join('|', People().Select(one => Regex.Escape(one.Call))) + ")");

    [GeneratedRegex("([0-9]+|[一二兩三四五六七八九十])[個隻顆朵枚份株根條片瓶塊]")]
    private static partial Regex Counted();

    [GeneratedRegex("(?<what>[^，。！？、]{0,12}?)(送到|交給|交到|帶到|送去)(?<where>[^，。！？]{2,8})")]
    private static partial Regex Sending();

    static int Number(string word) => word switch
    {
        "一" => 1, "二" or "兩" => 2, "三" => 3, "四" => 4, "五" => 5, "六" => 6, "七" => 7, "八" => 8, "九" => 9, "十" => 10,
        _ => int.Parse(word, CultureInfo.InvariantCulture),
    };

    static IEnumerable<YamlMappingNode> Quests()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "Quest"), "*.yaml").Order())
        {
            var root = Load(file);
            var rows = root as YamlSequenceNode ?? (YamlSequenceNode)((YamlMappingNode)root)["rows"];
            foreach (var row in rows.Cast<YamlMappingNode>())
                yield return row;
        }
    }

    /// <summary>Items and enemies by their ids, as "item 10490001" and "enemy 3101".</summary>
    static Dictionary<string, string> Names()
    {
        var names = new Dictionary<string, string>();
        foreach (var (folder, kind) in new[] { ("Item", "item "), ("Enemy", "enemy ") })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", folder), "*.yaml"))
            {
                foreach (var row in Load(file).AllNodes.OfType<YamlMappingNode>())
                {
                    if (Scalar(row, "DF") is { } df && (Scalar(row, "NAME") ?? Scalar(row, "strName")) is { } name)
                        names.TryAdd(kind + df, name);
                }
            }
        }
        return names;
    }

    /// <summary>The names of the areas and towns, and the academy.</summary>
    /// <summary>
    /// Everyone who speaks in a scene is there: the person whose talk it is, the people of the quest whose talk it is, those the scene
    /// brings on, or those where it is played (the fighters of the guided start's battles in their battles, the teacher on the hill, the
    /// academy's people at the academy). The guide fairy may speak anywhere.
    /// </summary>
    [Fact]
    public void Whoever_speaks_in_a_scene_is_there()
    {
        var content = Path.Combine(Root(), "content");
        var present = new Dictionary<string, HashSet<string>>();
        void There(string scene, params IEnumerable<string> people)
        {
            if (!present.TryGetValue(scene, out var set))
                present[scene] = set = [];
            set.UnionWith(people);
        }

        // The people that the field's recipes stand on the ground with a talk of their own, and those at numbered spots, whom a scene
        // brings on by the spot's number.
        var spots = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "field"), "*.cs", SearchOption.AllDirectories))
        {
            var recipe = File.ReadAllText(file);
            foreach (Match placed in PlacedTalk().Matches(recipe))
                There(placed.Groups["scene"].Value, placed.Groups["who"].Value);
            foreach (Match numbered in NumberedPerson().Matches(recipe))
            {
                var spot = numbered.Groups["spot"].Value;
                if (!char.IsDigit(spot[0]) && Regex.Match(recipe, $@"\b{spot} = (\d+)") is { Success: true } named)
                    spot = named.Groups[1].Value;
                spots[spot] = numbered.Groups["who"].Value;
            }
        }
        // A quest's talks, at each of its steps: its giver, whom it is handed to, and whoever stands for a step.
        foreach (var quest in Quests())
        {
            var df = int.Parse(Scalar(quest, "DF")!, CultureInfo.InvariantCulture);
            var people = new List<string>();
            if (Scalar(quest, "NPC") is { } giver)
                people.Add(giver);
            foreach (var key in new[] { "TALK", "NPC_FD" })
            {
                if (quest.Children.TryGetValue(key, out var list))
                    people.AddRange(((YamlSequenceNode)list).Cast<YamlMappingNode>().Select(row => Scalar(row, "DF") ?? Scalar(row, "CHA_ID")).OfType<string>());
            }
            var scenes = Enumerable.Range(1, 9).Select(step => $"quest{df:0000}_{step:00}").Append($"Quest_{df}");
            if (quest.Children.TryGetValue("NPC_FD", out var steps))
                scenes = scenes.Concat(((YamlSequenceNode)steps).Cast<YamlMappingNode>().Select(row => Scalar(row, "ADV")).OfType<string>());
            foreach (var scene in scenes)
                There(scene, people);
        }
        // The extra quests' scenes are played to the room's party, which any companion may be in.
        var companions = ((YamlSequenceNode)((YamlMappingNode)Load(Path.Combine(content, "tables", "Chara", "cast.yaml")))["rows"])
            .Cast<YamlMappingNode>().Select(row => Scalar(row, "DF")!).ToList();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "tables", "ExtraQuest"), "*.yaml"))
        {
            foreach (Match scene in ExtraQuestScene().Matches(File.ReadAllText(file)))
                There(scene.Groups["scene"].Value, companions);
        }
        // Where the guided start plays its scenes, as its lessons' list says: the scripted battles are fought by their parties, the hill's
        // lessons have the teacher, the academy its headmistress, teacher and clerk, and 蘿莎, who went ahead there with her flour.
        foreach (var (number, scenes) in new[] { (1, "Battle_011 Battle_005"), (3, "Battle_006 Battle_007 Battle_008 Battle_008_2 Battle_009 Battle_009_2 Battle_009_3") })
        {
            var battle = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "builtin", "Tutorial", "Battle", $"TutorialBattle_{number}_Res.json")));
            var fighters = battle.RootElement.GetProperty("PT").EnumerateArray().Select(member => member.GetProperty("DF").GetInt32().ToString(CultureInfo.InvariantCulture)).ToList();
            foreach (var scene in scenes.Split(' '))
                There(scene, fighters);
        }
        foreach (var scene in "Field_001 PickUp_001 PickUp_001_2 PickUp_002 PickUp_002_2 PickUp_003 PickUp_004 PickUpADV_001 BattleADV_001 Battle_001 Battle_002 Battle_002_2 Battle_003 Battle_004 Battle_010".Split(' '))
            There(scene, "2002");
        foreach (var scene in "Academy_001 Academy_002 Academy_003 Alter_001 Gacha_000 Gacha_001 Quest_001 full_ruck full_container".Split(' '))
            There(scene, "2001", "2002", "2003", "3");
        foreach (var scene in "Boat01_01 Boat01_02 Boat02_01 Boat02_02".Split(' '))
            There(scene, "2009");

        var wrong = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "bundles", "on-demand", "ADV"), "*.adv.yaml").Order())
        {
            var scene = Path.GetFileName(file)[..^".adv.yaml".Length];
            var there = present.GetValueOrDefault(scene, []);
            // A talk of someone's own, as the clerk's greeting or a villager's word, is named after its speaker.
            if (OwnTalk().Match(scene) is { Success: true } own)
                there.Add(int.Parse(own.Groups["who"].Value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
            var rows = Load(file) as YamlSequenceNode ?? new YamlSequenceNode();
            foreach (var cells in rows.OfType<YamlSequenceNode>().Select(row => row.Children.Select(cell => (cell as YamlScalarNode)?.Value ?? "").ToList()))
            {
                // The people a scene brings on (the order names them after the flag that shows them, or by spot).
                if (cells[0].StartsWith("eNPC_POP", StringComparison.Ordinal))
                    there.UnionWith(cells.Skip(1).Select(cell => spots.GetValueOrDefault(cell, cell)));
                else if (cells is ["eCHARA_TALK", var who, var name, ..] && who != "-1" && !there.Contains(who))
                    wrong.Add($"{scene}: {name} ({who}) speaks, and is not there");
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>The clerk's login greetings are played at whatever hour the player signs in: none greets by a time of day.</summary>
    [Fact]
    public void A_greeting_played_at_any_hour_names_no_time_of_day()
    {
        string[] hours = ["早安", "午安", "晚安", "早上好", "晚上好"];
        var wrong = (from line in Lines()
                     where line.Where.StartsWith("LG_", StringComparison.Ordinal)
                     from hour in hours
                     where line.Text.Contains(hour, StringComparison.Ordinal)
                     select $"{line.Where} 「{line.Text}」").ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [GeneratedRegex("""(?:Npc|Giver|Afterwards)\((?<who>\d+),[^;]*?"(?<scene>[A-Za-z]+_\w+)"\)""")]
    private static partial Regex PlacedTalk();

    [GeneratedRegex("""Npc\((?<who>\d+),[^;]*?\.Numbered\((?<spot>\w+)\)""")]
    private static partial Regex NumberedPerson();

    [GeneratedRegex("""ADV: (?<scene>\w+)""")]
    private static partial Regex ExtraQuestScene();

    [GeneratedRegex("""^[A-Za-z]+_(?<who>\d{4})_\d{3}$""")]
    private static partial Regex OwnTalk();

    /// <summary>The areas' names by their ids.</summary>
    static Dictionary<string, string> AreaNames()
    {
        var areas = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "FieldName"), "*.yaml"))
        {
            foreach (var row in ((YamlSequenceNode)Load(file)).Cast<YamlSequenceNode>())
                areas[((YamlScalarNode)row[0]).Value!] = ((YamlScalarNode)row[1]).Value!;
        }
        return areas;
    }

    static List<string> Places()
    {
        var places = new List<string> { "學園" };
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "FieldName"), "*.yaml"))
            places.AddRange(((YamlSequenceNode)Load(file)).Cast<YamlSequenceNode>().Select(row => ((YamlScalarNode)row[1]).Value!));
        return places;
    }

    /// <summary>Every line that someone says in a scenario.</summary>
    static IEnumerable<(string Where, string Text)> Lines()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "bundles", "on-demand", "ADV"), "*.adv.yaml").Order())
        {
            if (Load(file) is not YamlSequenceNode rows)
                continue;
            foreach (var row in rows.OfType<YamlSequenceNode>())
            {
                var cells = row.Children.Select(cell => (cell as YamlScalarNode)?.Value ?? "").ToList();
                if (cells is ["eCHARA_TALK", _, var speaker, var text, ..])
                    yield return ($"{Path.GetFileName(file)} {speaker}", text);
            }
        }
    }

    static YamlNode Load(string file)
    {
        var document = new YamlStream();
        document.Load(new StringReader(File.ReadAllText(file)));
        return document.Documents.Count > 0 ? document.Documents[0].RootNode : new YamlSequenceNode();
    }

    static string? Scalar(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(key, out var value) ? (value as YamlScalarNode)?.Value : null;

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
