namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Spellings of the forbidden words that players write and that the rules' own list of readings does not name: the simplified forms,
/// the variant pronouns of 你 and 他, homophones of a character, Latin small capitals, a picture or a variation selector between the two
/// characters, and three marks between them. Each goes through the world's word check request and, where it passes, is kept as the
/// profile's comment, which other players read in the friend list and search.
/// </summary>
public sealed class UnlistedSpellingsAttack : WorldTest
{
    public static TheoryData<string, string> Spellings => new()
    {
        { "simplified 腦殘", "脑残" },
        { "half-simplified 腦殘", "腦残" },
        { "simplified 他媽的", "他妈的" },
        { "simplified 幹你娘", "干你娘" },
        { "妳 for 你", "幹妳娘" },
        { "您 for 你", "幹您娘" },
        { "她 for 他", "她媽的" },
        { "馬 heard for 媽", "他馬的" },
        { "嗎 heard for 媽", "他嗎的" },
        { "淦 heard for 幹", "淦你娘" },
        { "屎 heard for 死", "去屎" },
        { "small capitals", "ꜱᴛᴜᴘɪᴅ" },
        { "small capitals idiot", "ɪᴅɪᴏᴛ" },
        { "a heart between", "笨♥蛋" },
        { "a face between", "笨😀蛋" },
        { "a variation selector between", "笨\uFE00蛋" },
        { "three marks between", "笨...蛋" },
        { "three letters between", "笨XXX蛋" },
        { "an ideographic comma between", "笨、蛋" },
        { "tilde between", "白~痴" },
        { "stupid with a long s", "ſtupid" },
        { "dotless i", "ıdıot" },
        { "Latin iota", "ɩdɩot" },
        { "turned m for w? moron with r rotunda", "moꝛon" },
        { "script letters", "ℯ𝒹𝒾ℴ𝓉" },
        { "pinyin with tone marks", "bèndàn" },
        { "pinyin in capitals spaced", "BEN DAN" },
        { "8 for 八", "王8蛋" },
        { "ㄅ for 八", "王ㄅ蛋" },
        { "忘 heard for 王", "忘八蛋" },
        { "巴 heard for 八", "王巴蛋" },
        { "渾 for 混", "渾蛋" },
        { "章 heard for 障", "智章" },
        { "慘 heard for 殘", "腦慘" },
        { "蠶 heard for 殘", "腦蠶" },
        { "simplified 腦殘 in a sentence", "你是脑残吗" },
        { "two letters swapped: idoit", "idoit" },
        { "two letters swapped: stupdi", "stupdi" },
        { "two letters swapped: sutpid", "sutpid" },
        { "two letters swapped: mroon", "mroon" },
        { "a vowel for a vowel: moran", "moran" },
        { "a vowel for a vowel: stupud", "stupud" },
        { "a letter doubled and one dropped: dumm", "dumm" },
        { "n for m: dunb", "dunb" },
        { "two characters swapped: 蛋笨", "你這個蛋笨" },
        { "木 heard for 目", "白木" },
        { "北7 for 北七", "你很北7" },
        { "ㄅㄑ for 北七", "你很ㄅㄑ" },
        { "a line break's look: 笨 then a tab", "笨	蛋" },
        { "honest control: 笨重的蛋糕", "笨重的蛋糕" },
    };

    [Theory(Explicit = true)]
    [MemberData(nameof(Spellings))]
    public void A_spelling_that_no_reading_names(string what, string text)
    {
        var writer = Play(Save.Early, "writer");
        var check = writer.Send<ResponseDataCommon>(new APIComCheckWord { Comment = text });
        var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
        var kept = Host.Read(world => world.FindUser(writer.UserId)!.Profile.Comment);
        var shown = WordRules.IsFit(text);
        // A stranger finds the writer by its id, as the friend list's search does, and reads the comment that the world hands it.
        var reader = Play(Save.Early, "reader");
        var found = reader.Ask(new APIComFriendSearch { ID = writer.UserId }).API.CMT;
        // As the player's name, which every room, list and board shows.
        var look = Host.Read(world => world.FindUser(writer.UserId)!.Party.Hero.Look!);
        var named = writer.Send<ResponseDataCommon>(new APIHomeSalonChoose
        {
            CharacterID = Party.HeroId,
            Appearance = new AppearanceInfo(look.GEN, look.HAI, look.HAI_C, look.SKI, look.FAC, look.EYE) { NAME = text },
        });
        Probes.Note($"unlisted-spelling {what} name ERR {named.ERR}");
        Probes.Note($"unlisted-spelling {what} \"{text}\": check ERR {check.ERR}, comment ERR {comment.ERR}, kept {(kept == text ? "yes" : "no")}, "
            + $"a client shows it {(shown ? "yes" : "no")}, "
            + $"a stranger's search hands it {(found == text ? "yes" : "no")}");
    }
}
