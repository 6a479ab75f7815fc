using System.Globalization;
using System.Runtime.CompilerServices;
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
