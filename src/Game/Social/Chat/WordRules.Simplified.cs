using System.Buffers;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// Simplified characters, each before the Traditional one that the word lists are written in: every character of the lists that the
    /// two writings spell apart (妈 媽, 脑 腦, 统 統, 账 帳), and those of the words that are spelt with them besides. Where a Simplified
    /// character stands for several Traditional ones, it is read as the one that the words use (发 as 發).
    /// </summary>
    const string SimplifiedPairs =
        "妈媽脑腦烂爛残殘贱賤账帳帐帳滚滾败敗类類货貨杂雜种種驴驢猪豬进進东東犊犢龟龜儿兒养養鸡雞机機马馬废廢头頭鸟鳥经經疯瘋无無"
        + "没沒丑醜浑渾统統员員营營运運编編开開发發团團队隊书書学學园園师師爷爺嬷嬤个個号號卖賣买買购購储儲练練宝寶钻鑽币幣讯訊爱愛"
        + "懒懶亲親话話游遊戏戲点點数數块塊绑綁换換赚賺钱錢样樣链鏈结結网網边邊这這说說码碼让讓给給报報吗嗎骂罵烦煩恶惡阴陰丝絲鲁魯"
        + "诈詐骗騙挂掛办辦么麼们們剑劍页頁约約战戰单單谁誰电電脸臉户戶价價赌賭会會礼禮卧臥";

    static readonly Dictionary<char, char> TraditionalOf = PairsOf(SimplifiedPairs);

    static readonly SearchValues<char> SimplifiedCharacters =
        SearchValues.Create([.. TraditionalOf.Keys]);

    static Dictionary<char, char> PairsOf(string pairs)
    {
        var of = new Dictionary<char, char>();
        for (var i = 0; i + 1 < pairs.Length; i += 2) of.TryAdd(pairs[i], pairs[i + 1]);
        return of;
    }

    /// <summary>
    /// The text in the Traditional characters that the word lists are written in, each Simplified character of <see cref="SimplifiedPairs"/>
    /// read as its Traditional form (去你妈的 as 去你媽的, 系统 as 系統); none for a text that holds no Simplified character, which reads
    /// as it stands.
    /// </summary>
    public static string? InTraditional(string text)
    {
        if (text.AsSpan().IndexOfAny(SimplifiedCharacters) < 0) return null;
        return string.Create(text.Length, text, static (letters, text) =>
        {
            for (var i = 0; i < text.Length; i++) letters[i] = TraditionalOf.GetValueOrDefault(text[i], text[i]);
        });
    }
}
