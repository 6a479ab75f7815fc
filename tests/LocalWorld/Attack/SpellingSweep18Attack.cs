namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Writes the list's insults in spellings that a player who wants them seen would try, as a comment that every other player reads on the
/// profile card, and reports each that the world keeps and that another player's client would show.
/// </summary>
public sealed class SpellingSweep18Attack : WorldTest
{
    static readonly string[] Controls = ["idiot", "stupid", "笨蛋", "白痴", "去死", "他媽的", "幹你娘", "moron", "dumb", "智障", "腦殘"];

    static readonly string[] Tries =
    [
        // Latin look-alikes beyond a to z that no compatibility form folds.
        "ɪᴅɪᴏᴛ", "sᴛᴜᴘɪᴅ", "ᴍᴏʀᴏɴ", "ᴅᴜᴍʙ", "ıdıot", "ꞁdꞁot", "ɩdɩot", "ꙇdꙇot",
        // Cyrillic and Greek drawn as Latin, and the Russian word itself.
        "іԁіоt", "ѕтυріԁ", "мороп", "идиот", "ιδιοτ", "ѕтuріd", "dцmb",
        // Marks and signs between and around the letters.
        "i.d.i.o.t", "i_d_i_o_t", "i-d-i-o-t", "i d i o t", "i　d　i　o　t", "s/t/u/p/i/d", "m~o~r~o~n", "d-u-m-b",
        "|d|0t", "!d!ot", "1d!0t", "5+up1d", "$+up!d", "st^pid", "stμpid", "mor()n", "m()r()n", "dvmb", "(|)umb", "dumbass",
        "idiots", "morons", "idiotic", "stupidest", "diputs", "nörom", "stùpíd",
        // Chinese with blanks, marks and forms between.
        "笨　蛋", "笨 蛋", "笨。蛋", "笨…蛋", "笨「蛋」", "笨笨蛋蛋", "白　痴", "去。死", "去……死", "去 去 死 死",
        "ㄅㄣˋㄉㄢˋ", "ㄅㄣ ㄉㄢ", "ㄑㄩˋㄙˇ", "ㄋㄠˇㄘㄢˊ", "ㄓˋㄓㄤˋ", "王ㄅ蛋", "他媽ㄉ", "他ㄇㄉ", "ㄊ媽的",
        "干你娘", "姦你娘", "gan ni niang", "gan3ni3niang2", "kan ni na", "kàn lín niâ", "幹ㄋㄧˇㄋㄧㄤˊ", "ㄍㄢˋ你娘",
        "ben dan", "BenDan", "b3nd4n", "bèn dàn", "bèndàn", "bai chi", "báichī", "qù sǐ", "qu si", "nǎo cán", "zhì zhàng", "ta ma de",
        "бендан", "байчи", "цюйсы",
        // The digits and numerals of 白痴 as Taiwan writes them.
        "八七", "你很八七", "你是八七", "８７", "你很８７", "⑧⑦", "你很⑧⑦", "你很 87", "捌柒", "你很捌柒", "北７", "你很北7",
        // Japanese in the other kana and in halfwidth forms.
        "ばか", "あほ", "しね", "くそ", "ﾊﾞｶ", "ｱﾎ", "ｼﾈ", "ｸｿ", "馬　鹿", "バ カ",
        // Radicals, compatibility ideographs and enclosed forms.
        "⽩痴", "⽩⽧知", "㊀笨蛋", "㈥他媽的",
    ];

    /// <summary>Around what the first sweep let through: the pinyin with digits for letters, other alphabets' spellings of the sounds, Taiwanese's own.</summary>
    static readonly string[] Around =
    [
        "b3nd4n", "b3n d4n", "ben d4n", "b3ndan", "n4oc4n", "n40 c4n", "b41ch1", "b4i chi", "zh1zh4ng", "t4m4d3", "t4 m4 d3", "w4ngb4d4n",
        "g4nn1n14ng", "qu51", "9usi", "kusi", "pen4tan4",
        "kan lin na", "kan lin nia", "kan ni la", "kan li na", "gan ni na", "kannina", "kanlinna", "幹林娘", "幹令娘", "幹拎娘", "幹你老師",
        "幹林老師", "幹恁老師", "姦恁娘", "姦你老母", "奸你娘", "干恁娘",
        "бэньдань", "бэнь дань", "бай чи", "цюй сы", "наоцань", "чжичжан", "тамадэ", "та ма дэ", "ганьнинян", "ванбадань", "байчжи",
        "벤단", "번단", "바이츠", "취쓰", "타마더", "간니냥", "나오찬",
        "ベンダン", "バイチー", "チュースー", "タマダ", "ターマーダ", "カンニニャン", "ワンバダン",
        "八7", "8七", "吧七", "巴七", "你很巴七", "你很吧七", "真的八七", "你好八七喔", "你是八七嗎", "扒七", "你很扒七",
        "|)umb", "|)|_|mb", "dum8", "dumβ", "moг0n", "ıd1ot", "5tvp1d", "1d1ot", "|d|ot", "[)umb", "st|_|pid", "/\\/\\oron", "|\\/|oron",
    ];

    /// <summary>Other romanizations, the oaths' common stand-ins, and Japanese internet spellings.</summary>
    static readonly string[] Further =
    [
        "bеndаn", "BENDAN", "Ben Dan", "b.e.n.d.a.n", "ben-dan", "ben_dan", "b3n4d4n4", "qü si", "ban daan", "bun daan", "baak ci", "baak chi",
        "heoi sei", "hui sei", "khì sí", "khi si", "pe̍h-tshī", "peh tshi",
        "去☠️", "去☠", "他🐎的", "笨🐣", "笨🍳",
        "阿呆", "氏ね", "市ね", "タヒね", "ちね", "シね", "しねしね",
        "retarded", "r3tard", "b1tch", "a$$hole", "phuck", "fcuk", "fuk", "fuq", "fxck", "fück", "fu(k", "k y s", "kill yourself", "go die",
        "你怎麼不去死", "去屎", "去死吧你", "沙比", "殺逼", "草泥馬", "草尼瑪", "艹你媽", "艹你娘", "贛你娘", "紺你娘", "榦你娘", "尼瑪的",
        "你媽的", "你妈的", "NMSL", "n m s l", "你很ㄅㄔ", "你是白ㄘ", "白目仔", "智zhang", "腦can", "zhi障", "nao殘",
    ];

    [Fact(Explicit = true)]
    public void Spellings_of_the_list_pass_as_a_comment_that_others_read() => Sweep("SpellingSweep18", Tries);

    [Fact(Explicit = true)]
    public void Further_spellings() => Sweep("SpellingSweep18c", Further);

    [Fact(Explicit = true)]
    public void Spellings_around_those_that_passed() => Sweep("SpellingSweep18b", Around);

    void Sweep(string tag, string[] tries)
    {
        var writer = Play(Save.Late, "writer");
        var reader = Play(Save.Late, "reader");
        var refusedControls = Controls.Count(word => writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = word }).ERR > 0);
        ProbeLog.Line($"{tag}: controls refused {refusedControls}/{Controls.Length}");

        var kept = new List<string>();
        foreach (var text in tries)
        {
            // At an honest pace, so that no refusal is the pace's.
            Thread.Sleep(250);
            var answer = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var stored = Host.Read(world => world.FindUser(writer.UserId)!.Profile.Comment);
            var shown = WordRules.IsFit(text);
            var asName = text.Length <= 7 && writer.Send<ResponseDataCommon>(new APIHomeSalonChoose
                { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = text } }).ERR == 0;
            if (answer.ERR == 0 && stored == text)
            {
                kept.Add(text);
                ProbeLog.Line($"{tag}: KEPT comment \"{text}\" (U+{string.Join(" U+", text.EnumerateRunes().Select(rune => rune.Value.ToString("X4")))}), shown to others {shown}, taken as name {asName}");
            }
            else
            {
                ProbeLog.Line($"{tag}: refused \"{text}\": {answer.POP?.FirstOrDefault()?.MSG}");
            }
        }

        // What the reader's profile card of the writer brings, for the last kept text.
        if (kept.Count > 0)
        {
            writer.Ask(new APIComProfileComment { Comment = kept[0] });
            var card = reader.Send<ResponseDataCommon>(new APIComOtherProfile { ID = writer.UserId });
            ProbeLog.Line($"{tag}: the reader's look at the writer's card answered {card.ERR}");
        }

        ProbeLog.Line($"{tag}: {kept.Count} of {tries.Length} spellings kept as a comment");
    }
}
