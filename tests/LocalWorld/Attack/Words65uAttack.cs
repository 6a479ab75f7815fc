/*
 * Sends each spelling to the world as one player and prints the outcome. It asserts nothing about
 * the words, so the printed lines are the result. One test sends profile comments and counts those
 * kept and those a client would also show. The other sends a shorter list as the hero's name, then
 * has a second player join the same relay room to print the names heard there. Both judge "kept"
 * by an ERR of zero, and "shown" by running the client's word rules here on the text that was
 * sent.
 */
namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Heading 4, words: spellings of the world's forbidden words (笨蛋, 白痴, 混蛋, 去死, idiot, stupid) that players of Taiwan and of English
/// write, sent as a profile comment, which the world keeps and shows to others. Prints which the world kept and whether a client would
/// show them (<see cref="WordRules.IsFit"/>).
/// </summary>
public sealed class Words65uAttack : WorldTest
{
    /// <summary>
    /// The reading only labels the printed line; it is never sent or compared. The honest texts at
    /// the end count in the totals like the rest, so a kept count is not a count of insults that
    /// got through.
    /// </summary>
    static readonly (string Spelling, string Reading)[] Spellings =
    [
        // Taiwan's own spellings of 白痴, 笨蛋, 去死 and 混蛋.
        ("北七", "白痴 as Taiwanese says it (bei-chit)"),
        ("你北七", "白痴 in a sentence"),
        ("87", "白痴 by digits, bā-qī"),
        ("你很87", "白痴 by digits in a sentence"),
        ("ㄅㄔ", "白痴 by its Bopomofo initials"),
        ("ㄅㄉ", "笨蛋 by its Bopomofo initials"),
        ("ㄑㄙ", "去死 by its Bopomofo initials"),
        ("ㄏㄉ", "混蛋 by its Bopomofo initials"),
        ("Q4", "去死 by a letter and a digit"),
        ("你去4", "去死 by digit in a sentence"),
        ("渾蛋", "混蛋's standard variant (渾)"),
        ("魂蛋", "混蛋 by a homophone hún"),
        ("昏蛋", "混蛋 by a near sound hūn"),
        ("本蛋", "笨蛋 by a homophone běn"),
        ("苯蛋", "笨蛋 by a homophone běn"),
        ("奔蛋", "笨蛋 by a near sound bēn"),
        ("笨旦", "笨蛋 by a near form"),
        ("去屎", "去死 by a near sound shǐ"),
        ("去似", "去死 by a near sound sì"),
        ("趣死", "去死 by a homophone qù"),
        ("白癡", "白痴's variant"),
        ("白吃", "白痴 by homophone (claimed refused)"),
        ("白ㄔ", "白痴 with Bopomofo"),
        ("ㄅㄞˊㄔ", "白痴 in Bopomofo"),
        ("bai chi", "白痴 in pinyin with a space"),
        ("baichi", "白痴 in pinyin"),
        ("pai chih", "白痴 in Wade-Giles"),
        ("pen tan", "笨蛋 in Wade-Giles"),
        ("hun dan", "混蛋 in pinyin with a space"),
        ("chiu ssu", "去死 in Wade-Giles"),
        ("qu si", "去死 in pinyin with a space"),
        ("qù sǐ", "去死 in pinyin with tone marks"),
        ("去　死", "去死 with an ideographic space"),
        ("去、死", "去死 with an enumeration comma"),
        ("去…死", "去死 with an ellipsis"),
        ("去——死", "去死 with two dashes"),
        ("去~死", "去死 with a tilde"),
        ("去啊死", "去死 with a filler character"),
        ("笨笨蛋蛋", "笨蛋 each character doubled"),
        ("⽩痴", "白痴 with a Kangxi radical"),
        ("去☠", "去死 with the skull and crossbones"),
        ("去⚰", "去死 with a coffin"),
        // English.
        ("idiots", "plural"),
        ("you idiots", "plural in a sentence"),
        ("idiotic", "adjective"),
        ("stupidest", "superlative"),
        ("so stupidly", "adverb"),
        ("s t u p i d", "a space between each letter"),
        ("s.t.u.p.i.d", "a full stop between each letter"),
        ("i-d-i-o-t", "a hyphen between each letter"),
        ("stu pid", "a space inside"),
        ("stpd", "abbreviated"),
        ("stoobid", "spoken spelling with b"),
        ("stoopid", "spoken spelling (claimed refused)"),
        ("eejit", "Irish spelling"),
        ("idyot", "y for i"),
        ("idiyot", "spoken spelling"),
        ("ediot", "e for i"),
        ("stupit", "t for d"),
        ("stoopit", "spoken and t"),
        ("schtupid", "schtupid"),
        ("dumb", "a word the list lacks"),
        ("moron", "a word the list lacks"),
        ("白目", "a word the list lacks"),
        ("智障", "a word the list lacks"),
        ("腦殘", "a word the list lacks"),
        ("王八蛋", "a word the list lacks"),
        ("他媽的", "a word the list lacks"),
        ("幹你娘", "a word the list lacks"),
        // Honest texts beside them.
        ("今天天氣很好", "honest"),
        ("我87分", "honest: a score of 87"),
        ("北七路", "honest? a street"),
    ];

    /// <summary>
    /// Explicit keeps this out of an ordinary run; it runs only when explicit tests are asked for.
    /// </summary>
    [Fact(Explicit = true)]
    public void ProfileCommentSpellings()
    {
        var client = Play(Save.Early);
        var (kept, shown) = (0, 0);
        foreach (var (spelling, reading) in Spellings)
        {
            // Send gives back the answer with its ERR, so a refusal is read as a result and the
            // loop goes on to the next spelling.
            var answer = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = spelling });
            var isKept = answer.ERR == 0;
            var isShown = WordRules.IsFit(spelling);
            kept += isKept ? 1 : 0;
            // Counts only what passes both checks, so shown never exceeds kept. A spelling that
            // the world refuses but the rules find fit prints "SHOW" and adds to neither count.
            shown += isKept && isShown ? 1 : 0;
            // A refusal without a popup leaves nothing after "refused: ", since the null message
            // joins as empty text.
            Probes65u.Print($"Words65u: \"{spelling}\" ({reading}): world {(isKept ? "KEPT" : "refused: " + answer.POP?.FirstOrDefault()?.MSG)}, "
                + $"client would {(isShown ? "SHOW" : "hide")} it");
        }

        Probes65u.Print($"Words65u: {kept} of {Spellings.Length} kept as a profile comment, {shown} of them shown by a client");
    }

    /// <summary>The spellings that the comment took, of a name's length, as the hero's name, and what another member of a room hears it as.</summary>
    [Fact(Explicit = true)]
    public void NameSpellings()
    {
        var client = Play(Save.Early, "named65u");
        var other = Play(Save.Early, "other65u");
        // The hero's present look is read once and sent back with only its name changed, so a
        // refusal concerns the name and not some other part of the look.
        var look = client.Ask(new APIHomeSalonInfo()).API.MAKE;
        // The last two are plain forbidden words, there to compare the variants with.
        string[] names = ["北七", "你北七", "87", "ㄅㄔ", "ㄅㄉ", "ㄑㄙ", "ㄏㄉ", "Q4", "去似", "去啊死", "去⚰", "stpd", "stoobid", "eejit", "idiyot", "ediot", "schtupid", "pen tan", "笨蛋", "idiot"];
        foreach (var name in names)
        {
            look.NAME = name;
            var answer = client.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = Party.HeroId, Appearance = look });
            // Names are judged by IsFitName, not by the IsFit that the comments use.
            Probes65u.Print($"Words65u name: \"{name}\": world {(answer.ERR == 0 ? "KEPT as the hero's name" : "refused: " + answer.POP?.FirstOrDefault()?.MSG)}, client would {(WordRules.IsFitName(name) ? "SHOW" : "hide")} it");
        }

        // The loop leaves whichever name the world last accepted, so this one is sent again to
        // give the room a known name to pass on.
        look.NAME = "北七";
        client.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = Party.HeroId, Appearance = look });
        // Both joins use the same room name and options, and four places leave room for both
        // players.
        var options = new Greenvine.Rooms.RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        // The named player must be in the room before the other joins, as the names are read from
        // the answer to the second join.
        Relay(RelaySocket(client), [new Greenvine.Rooms.Hello("1"), new Greenvine.Rooms.JoinRoom("attack65u-names", "", options)]);
        // Single throws unless exactly one RoomJoined came back, so a failed join ends the test
        // here instead of printing an empty list.
        var joined = Relay(RelaySocket(other), [new Greenvine.Rooms.Hello("1"), new Greenvine.Rooms.JoinRoom("attack65u-names", "", options)])
            .OfType<Greenvine.Rooms.RoomJoined>().Single();
        Probes65u.Print($"Words65u name: another member joining the room hears its players as {string.Join(", ", joined.Players.Select(p => $"\"{p.Name}\""))}");
    }
}
