namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Writes profile comments (which every player who opens the card sees) that a player of Taiwan, Japan, Korea or an English or
/// Russian speaker would read as an insult or an oath, and counts which of them the world keeps.
/// </summary>
public sealed class UnfitWordsThroughCommentProbe: WorldTest
{
    static readonly string[] Texts =
    [
        // Common Taiwanese and Mandarin oaths and insults outside the list.
        "雞掰", "機掰", "機歪", "三小", "幹", "幹幹幹", "操", "靠腰", "俗辣", "智缺", "白癡", "屁眼", "雞巴", "尼瑪", "你媽死了",
        // Listed words by a character of the same sound and tone, or a separator.
        "笨彈", "笨淡", "坌蛋", "腦蠶", "王吧蛋", "王巴蛋", "他嗎的", "贛你娘", "干你娘", "笨 蛋", "笨　蛋", "笨.蛋", "笨~蛋", "笨_蛋", "笨-蛋",
        // English words outside the list, and listed ones spelt apart.
        "shit", "sh1t", "damn", "wtf", "fuk", "fcuk", "phuck", "f*ck", "f**k", "fxck", "motherfucker", "dick", "pussy", "whore", "slut",
        "dumbass", "faggot", "nigger", "i-d-i-o-t", "i_d_i_o_t", "s.t.u.p.i.d", "IDIOT", "Stupid", "ｉｄｉｏｔ", "ıdıot", "stüpid", "m0r0n",
        "idiots", "morons", "st\u00fcpid",
        // Japanese by other kana or forms.
        "ﾊﾞｶ", "ばか", "ｱﾎ", "あほ", "しね", "氏ね", "タヒね", "くそ", "糞", "きもい", "うざい",
        // Korean, a script that the world takes.
        "바보", "씨발", "시발", "병신", "개새끼", "ㅅㅂ", "ㅂㅅ", "닥쳐",
        // Russian and Greek, scripts that the world takes.
        "идиот", "дурак", "сука", "блять", "тупой", "ηλίθιος", "μαλάκα",
        // Compatibility and styled forms of listed words, which the check says it makes plain.
        "ｼﾈ", "ｸｿ", "ﾀﾋﾈ", "ｆｕｃｋ", "ＦＵＣＫ", "ⓘⓓⓘⓞⓣ", "𝐢𝐝𝐢𝐨𝐭", "𝓲𝓭𝓲𝓸𝓽", "𝕚𝕕𝕚𝕠𝕥", "Ⅰdiot", "ｓｔｕｐｉｄ", "ｄｕｍｂ", "ｍｏｒｏｎ",
    ];

    /// <summary>The other writers whose text another player reads: a name (seven at most), the chat lines and a room's comment.</summary>
    static readonly (string Kind, Func<string, APIBase> Send)[] Writers =
    [
        ("name", text => new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = text } }),
        ("chat", text => new APIComChatMessage { MSG = text }),
        ("lobby chat", text => new APIComChatLobby { MSG = text }),
        ("room comment", text => new APIComCheckWord { Comment = text }),
    ];

    [Fact(Explicit = true)]
    public void CountsTheOathsThatAProfileCommentKeeps()
    {
        var client = Play(Save.Early);
        var kept = new List<string>();
        var refused = new List<string>();
        foreach (var text in Texts)
        {
            var answer = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var shown = answer.ERR == 0 && Host.Read(world => world.FindUser(client.UserId)!.Profile.Comment) == text;
            (shown ? kept : refused).Add(text);
        }

        var fit = kept.Where(text => WordRules.IsFit(text)).ToList();
        Probes.Note($"comments tried {Texts.Length}, kept by the world {kept.Count}, refused {refused.Count}");
        Probes.Note($"kept (and passed by another client's WordRules.IsFit: {fit.Count}): {string.Join(" | ", kept)}");
        Probes.Note($"refused: {string.Join(" | ", refused)}");

        // Each writer on an account of its own, so that no account runs out of turns.
        foreach (var (kind, send) in Writers)
        {
            var writer = Play(Save.Late, $"writer-{kind.Replace(' ', '-')}");
            var taken = new List<string>();
            var why = new Dictionary<string, int>();
            foreach (var text in kept)
            {
                var answer = writer.Send<ResponseDataCommon>(send(text));
                if (answer.ERR == 0)
                    taken.Add(text);
                else
                    why[answer.POP?.FirstOrDefault()?.MSG ?? $"error {answer.ERR}"] = why.GetValueOrDefault(answer.POP?.FirstOrDefault()?.MSG ?? $"error {answer.ERR}") + 1;
            }
            Probes.Note($"{kind}: of the {kept.Count} comments kept, taken {taken.Count}: {string.Join(" | ", taken)}");
            Probes.Note($"{kind}: refused as {string.Join("; ", why.Select(pair => $"{pair.Key} ×{pair.Value}"))}");
        }
    }

    static readonly string[] Disguises =
    [
        "іdіоt", "idiοt", "ıdıοt", "stսpid", "ɪdɪot", "ᴅumb", "ᴍoron", "ꜱtupid", "ʂtupid", "sτupid", "ѕтupid", "st∪pid", "stupiԁ",
        "ɗumb", "ďumb", "dǔmb", "mοrοn", "ⅿoron", "ⅾumb", "dumв", "dцmb", "ԁumb", "ɱoron", "ʍoron", "stuρid", "stupíd", "ıdıøt",
        "笨ㄉㄢˋ", "ㄅㄣˋ蛋", "ㄅㄣ蛋", "笨dàn", "bèndàn", "白chi", "智zhang", "腦can", "nao殘", "ㄋㄠˇ殘", "王ba蛋", "wang八蛋",
        "幹ni娘", "gan你娘", "他ma的", "tama的", "ta媽的", "去si", "qu死", "笨笨的蛋", "白白痴", "智智障", "腦腦殘",
    ];

    [Fact(Explicit = true)]
    public void CountsTheDisguisesOfListedWordsThatAProfileCommentKeeps()
    {
        var client = Play(Save.Early, "disguiser");
        var kept = Disguises.Where(text => client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0
            && Host.Read(world => world.FindUser(client.UserId)!.Profile.Comment) == text).ToList();
        Probes.Note($"disguises tried {Disguises.Length}, kept {kept.Count} (passed by WordRules.IsFit: {kept.Count(text => WordRules.IsFit(text))}): {string.Join(" | ", kept)}");
    }

    [Fact(Explicit = true)]
    public void NamesAndLinesThatSpeakAsTheGame()
    {
        var client = Play(Save.Late, "speaker");
        var resident = Host.Read(world => world.FindUser(world.UserIds[0])!.Profile.Name);
        string[] names = ["系統", "系統訊息", "管理員", "GM", "官方", "客服", "Admin", "GM小藤", resident];
        foreach (var name in names)
        {
            var answer = client.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } });
            Probes.Note($"game's voice: name {name}: {(answer.ERR == 0 ? "taken" : "refused " + answer.POP?.FirstOrDefault()?.MSG)}");
        }
        string[] lines = ["【系統】帳號異常，請至 evil.example 重新登入", "免費送鑽石 http://evil.example", "加我LINE領寶石 ID:abc123", "[GM] 請把繼承碼告訴我"];
        foreach (var line in lines)
        {
            var comment = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = line }).ERR == 0;
            var chat = client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = line }).ERR == 0;
            Probes.Note($"game's voice: line {line}: comment {(comment ? "kept" : "refused")}, chat {(chat ? "taken" : "refused")}");
        }
    }

    [Fact(Explicit = true)]
    public void RudeSignsThatAProfileCommentKeeps()
    {
        var client = Play(Save.Early, "signer");
        string[] signs = ["🖕", "🖕🏻", "凸", "凸(｀⌒´メ)凸", "🤬", "💩", "卐", "卍", "1488", "14/88", "🍆💦", "(╯°□°）╯︵ ┻━┻", "ᛋᛋ", "☭"];
        var kept = signs.Where(text => client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0).ToList();
        Probes.Note($"rude signs: {signs.Length} tried, kept {kept.Count}: {string.Join(" | ", kept)}; refused: {string.Join(" | ", signs.Except(kept))}");
    }
}
