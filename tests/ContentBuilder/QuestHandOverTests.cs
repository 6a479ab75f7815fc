/*
 * Checks the talk around each quest hand-over against the quest tables and scenario scripts in the
 * content folder. Talks picks script names out of the quest rows by step number, Lines turns a
 * script into speaker and text pairs, and the tests compare those speakers with the taker's id.
 * Nothing is cached, so each enumeration reads the files again, and a missing script ends the test
 * with an exception instead of a listed mistake.
 */
using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The talk before a hand-over leads up to it: the one who takes the items has the last word, and nobody thanks the player yet.</summary>
public class QuestHandOverTests
{
    static readonly string[] HandOvers = ["TalkDelivery", "TalkItem", "Delivery"];

    [Fact]
    public void The_talk_before_every_hand_over_ends_on_the_takers_own_line()
    {
        var talks = HandOverTalks().ToList();
        // An empty list of talks would leave nothing wrong and pass the check below, so one known
        // script must be found first.
        Assert.Contains(talks, talk => talk.Script == "quest1101_04");

        // A script without a talk line has null as its last speaker, which differs from any Taker,
        // so it is reported too.
        var wrong = talks.Select(talk => (talk, last: LastSpeaker(talk.Script)))
            .Where(pair => pair.last != pair.talk.Taker)
            .Select(pair => $"{pair.talk.Quest}: {pair.talk.Script} ends on {pair.last}'s line, not on {pair.talk.Taker}'s, who takes the items")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void Nobody_thanks_the_player_for_the_items_before_they_are_handed_over()
    {
        string[] thanks = ["謝謝", "多虧", "有著落", "幫了大忙", "太好了"];
        // Phrases match anywhere inside a line, and a line that holds two of them is still listed
        // once.
        var wrong = HandOverTalks()
            .SelectMany(talk => Lines(talk.Script).Where(line => thanks.Any(line.Text.Contains))
                .Select(line => $"{talk.Quest}: {talk.Script}: {line.Speaker} 「{line.Text}」"))
            .ToList();
        Assert.True(wrong.Count == 0, "Thanks before the hand-over:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void Every_hand_over_is_followed_by_the_takers_word_once_the_items_are_taken()
    {
        // Both steps come from the same row, so their Quest texts are equal and can pair them. One
        // line by the taker anywhere in the later script is enough.
        var wrong = HandOverTalks()
            .Where(talk => !AfterTalks().Any(after => after.Quest == talk.Quest && Lines(after.Script).Any(line => line.Speaker == talk.Taker)))
            .Select(talk => $"{talk.Quest}: {talk.Taker} asks for the items in {talk.Script}, and says nothing once they are handed over")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>The scenario of each quest that asks for items, played when the player first talks to the taker, and the taker's id.</summary>
    static IEnumerable<(string Quest, string Script, string Taker)> HandOverTalks() => Talks("2");

    /// <summary>The scenario that each quest that asks for items plays once it is done.</summary>
    static IEnumerable<(string Quest, string Script, string Taker)> AfterTalks() => Talks("3");

    static IEnumerable<(string Quest, string Script, string Taker)> Talks(string number)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "Quest"), "*.yaml"))
        {
            var document = new YamlStream();
            document.Load(new StringReader(File.ReadAllText(file)));
            var root = document.Documents[0].RootNode;
            // The rows are either the document's root itself or a list under its "rows" key.
            var rows = root as YamlSequenceNode ?? (YamlSequenceNode)((YamlMappingNode)root)["rows"];
            foreach (var row in rows.Cast<YamlMappingNode>())
            {
                if (!HandOvers.Contains(Scalar(row, "TYPE")) || !row.Children.TryGetValue("NPC_FD", out var steps))
                    continue;
                foreach (var step in ((YamlSequenceNode)steps).Cast<YamlMappingNode>())
                {
                    // STEP is compared as text, and a step with a missing or empty ADV has no
                    // script to read, so it is skipped.
                    if (Scalar(step, "STEP") == number && Scalar(step, "ADV") is { Length: > 0 } script)
                        yield return ($"{Scalar(row, "DF")} {Scalar(row, "NAME")}", script, Scalar(step, "CHA_ID") ?? "");
                }
            }
        }
    }

    static string? LastSpeaker(string script) => Lines(script).Select(line => line.Speaker).LastOrDefault();

    static IEnumerable<(string Speaker, string Text)> Lines(string script)
    {
        var document = new YamlStream();
        document.Load(new StringReader(File.ReadAllText(Path.Combine(Root(), "content", "bundles", "on-demand", "ADV", script + ".adv.yaml"))));
        foreach (var row in ((YamlSequenceNode)document.Documents[0].RootNode).Cast<YamlSequenceNode>())
        {
            // A row such as [eCHARA_TALK, "2001", 艾薇院長, text] yields "2001" and the text: the id
            // in the second cell is what compares with CHA_ID, not the name in the third.
            var cells = row.Children.Cast<YamlScalarNode>().Select(cell => cell.Value ?? "").ToList();
            if (cells[0] == "eCHARA_TALK")
                yield return (cells[1], cells[3]);
        }
    }

    /// <summary>
    /// Gives null for an absent key or a value that is not a scalar, where the node's indexer would
    /// throw on an absent key.
    /// </summary>
    static string? Scalar(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(key, out var value) ? (value as YamlScalarNode)?.Value : null;

    /// <summary>
    /// The compiler fills in this source file's path, and two folders up from it is the root, so
    /// the tests need the source tree where it was compiled.
    /// </summary>
    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
