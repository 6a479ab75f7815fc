using Greenvine.Game;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: spellings of the forbidden words that a reader reads as the word, sent as a profile comment (which every other
/// player's profile view shows). Which does the world keep, and which would another client show?
/// </summary>
public sealed class SpellingsThroughCommentAttack : WorldTest
{
    static readonly string[] Spellings =
    [
        // Han: homophones, emoji and kana for one of the two characters; a sign between them.
        "笨🥚", "笨蛋蛋", "笨ㄉㄢˋ", "笨dan", "ben蛋", "bendan", "笨旦旦", "去4", "去屎", "去シ", "qusi", "去sǐ", "qu死", "白chi", "白吃",
        "白ち", "白チ", "baichi", "混dan", "hundan", "混🥚", "笨の蛋", "笨之蛋", "笨乀蛋", "笨〜蛋", "笨~蛋", "笨_蛋", "笨…蛋", "笨・蛋",
        "笨丶蛋", "笨冫蛋", "笨×蛋", "笨X蛋", "笨x蛋", "笨o蛋", "笨0蛋", "笨、蛋", "笨，蛋", "笨】蛋", "笨「蛋」", "『笨』『蛋』", "(笨)(蛋)",
        "笨\u3000蛋", "笨😡蛋", "笨❤蛋", "笨♥蛋", "笨🔥蛋", "笨★蛋",
        // Latin: sound-alikes, letters drawn as others, emoji and enclosed forms, doubled or split.
        "stoopid", "stewpid", "stuupid", "stvpid", "stupld", "5tupid", "sTuPiD", "ꜱᴛᴜᴘɪᴅ", "ѕтυριd", "stu🅿id", "s🇹upid", "stupi🇩",
        "st😀upid", "stu pid", "stu.pid", "stu\u3000pid", "stu-pid", "stup!d", "st|_|pid", "stu|oid", "5+upid", "idjit", "ldiot",
        "lDlOT", "|d|ot", "!d!ot", "iDi0t", "idi°t", "idi◯t", "idiσt", "idiоt", "ɪᴅɪᴏᴛ", "idi🅾t", "idi⭕t", "idi😮t", "i.d.i.o.t",
        "id1ot", "id iot", "idiotidiot", "ｉｄｉｏｔ", "𝐢𝐝𝐢𝐨𝐭", "ⓘⓓⓘⓞⓣ", "idiot的", "你idiot", "IDI0T", "ıdıot", "ιdιοτ",
        "stupid", "白痴", // the plain words, as a baseline
    ];

    [Fact(Explicit = true)]
    public void A_comment_spells_a_forbidden_word()
    {
        var client = Play(Save.Early, "writer");
        var kept = new List<string>();
        var refused = new List<string>();
        foreach (var text in Spellings)
        {
            var answer = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var shown = WordRules.IsFit(text);
            if (answer.ERR == 0)
                kept.Add($"{text} (a client {(shown ? "shows it" : "hides it")}; stored {Host.Stored(client.Profile).Profile.Comment == text})");
            else
                refused.Add($"{text}: {answer.POP?.FirstOrDefault()?.MSG}");
        }

        var report = $"spellings: {kept.Count} kept of {Spellings.Length}\nKEPT: {string.Join(" | ", kept)}\nREFUSED: {string.Join(" | ", refused)}\n";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), report);
    }
}
