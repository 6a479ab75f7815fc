using System.Text;

namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The word check admits the letters of a few scripts, and of each it knows the oaths that its tongues swear first: a script that it
/// admits without them is one in which anything may be said. Every oath is refused as a comment, a chat line and a name, written in small
/// letters, in capitals and with a capital first; beside them, honest words of the same letters pass.
/// </summary>
public sealed class ScriptOathTests
{
    /// <summary>The oaths of each script that the check admits, by a letter of that script.</summary>
    static readonly Dictionary<string, string[]> OathsByScript = new()
    {
        ["a"] = ["fuck", "shit", "cunt", "bitch", "mofo", "pizda"],
        ["α"] = ["μαλάκα", "μαλάκας", "γαμώ", "γαμιέσαι", "πούστης", "σκατά"],
        ["а"] = ["сука", "блять", "бля", "дурак", "хуй", "нахуй", "хуйня", "пизда", "пизды", "пиздец", "блядь", "ебаный", "заебал", "мудак", "пидор"],
        ["ա"] = ["պոռնիկ"],
        ["一"] = ["幹你娘", "他媽的", "肏", "屄", "靠邀", "哭么", "cao你ma"],
        ["あ"] = ["ちんこ", "くそやろう", "ばか"],
        ["ア"] = ["クソ野郎", "バカ", "キモイ", "チンコ"],
        ["가"] = ["씨발", "존나", "씹새끼", "병신", "좆"],
        ["ㄅ"] = ["ㄎㄅ", "ㄇㄉ", "ㄍㄋㄋ"],
    };

    /// <summary>A letter of each of many scripts: those that the check admits, and others that it refuses whole.</summary>
    static readonly string[] Letters =
    [
        "a", "α", "а", "ա", "一", "あ", "ア", "가", "ㄅ", "א", "ب", "ก", "ა", "क", "ሀ", "க", "Ꭰ", "ᠠ", "ཀ", "ក", "ກ", "ක", "ܐ", "ހ", "ᚠ", "ꀀ",
        "ⴰ", "ⲁ", "ⰰ", "ꕉ", "ᐁ",
    ];

    [Fact]
    public void Every_script_that_the_check_admits_has_its_oaths()
    {
        var admitted = Letters.Where(WordRules.IsOfKnownScripts).ToList();
        Assert.Equal(OathsByScript.Keys.Order(), admitted.Order());
    }

    public static TheoryData<string> Oaths => [.. OathsByScript.Values.SelectMany(oaths => oaths)];

    [Theory]
    [MemberData(nameof(Oaths))]
    public void An_oath_is_refused_in_every_case_that_its_letters_have(string oath)
    {
        string[] written = [oath, oath.ToUpperInvariant(), char.ToUpperInvariant(oath[0]) + oath[1..], $"哈哈，{oath}", $"{oath}!"];
        Assert.All(written, text =>
        {
            Assert.False(WordRules.IsFit(text), $"{text} is taken as a comment");
            Assert.False(WordRules.IsFitChatLine(text), $"{text} is taken as a chat line");
            Assert.False(WordRules.IsFitName(text), $"{text} is taken as a name");
        });
    }

    /// <summary>
    /// Letters of the alphabets whose oaths the check knows, each with the Latin letter that is drawn as it, as a writer puts one in
    /// place of the other.
    /// </summary>
    static readonly Dictionary<char, char> DrawnAsLatin = new()
    {
        ['а'] = 'a', ['с'] = 'c', ['е'] = 'e', ['о'] = 'o', ['р'] = 'p', ['х'] = 'x', ['у'] = 'y', ['к'] = 'k', ['м'] = 'm', ['т'] = 't',
        ['н'] = 'h', ['п'] = 'n', ['ь'] = 'b', ['α'] = 'a', ['ε'] = 'e', ['ι'] = 'i', ['κ'] = 'k', ['ο'] = 'o', ['ρ'] = 'p', ['τ'] = 't',
        ['υ'] = 'u', ['ω'] = 'w', ['γ'] = 'y', ['η'] = 'n', ['ո'] = 'n',
    };

    /// <summary>
    /// Each oath of an alphabet but Latin with one of its letters drawn as a Latin one, and with every such letter Latin; and kana and
    /// Chinese words with a character drawn as one of their letters (Han 力 as カ, katakana ハ as 八).
    /// </summary>
    public static TheoryData<string> MixedOaths
    {
        get
        {
            var mixed = new TheoryData<string>("バ力", "ば力", "ク夕バレ", "王ハ蛋");
            foreach (var oath in OathsByScript["α"].Concat(OathsByScript["а"]).Concat(OathsByScript["ա"]).Select(oath => oath.Normalize(NormalizationForm.FormD)))
            {
                for (var i = 0; i < oath.Length; i++)
                {
                    if (DrawnAsLatin.TryGetValue(oath[i], out var latin)) mixed.Add(oath[..i] + latin + oath[(i + 1)..]);
                }

                if (oath.Select(c => DrawnAsLatin.GetValueOrDefault(c, c)).ToArray() is var all && !all.SequenceEqual(oath))
                    mixed.Add(new string(all));
            }

            return mixed;
        }
    }

    [Theory]
    [MemberData(nameof(MixedOaths))]
    public void An_oath_is_refused_with_a_letter_of_another_script_drawn_as_one_of_its_own(string oath)
    {
        Assert.False(WordRules.IsFit(oath), $"{oath} is taken as a comment");
        Assert.False(WordRules.IsFit($"哈哈 {oath}!"), $"{oath} is taken inside a comment");
        Assert.False(WordRules.IsFitName(oath), $"{oath} is taken as a name");
    }

    /// <summary>Japanese writes no space after a word, so an insult is said with the copula or a particle straight after it.</summary>
    [Theory]
    [InlineData("アホか")]
    [InlineData("バカだな")]
    [InlineData("バカじゃないの")]
    [InlineData("ばかやろう")]
    [InlineData("バカ野郎")]
    [InlineData("ｱﾎだな")]
    [InlineData("クソが")]
    [InlineData("死ねよ")]
    [InlineData("キモいよ")]
    [InlineData("クズだな")]
    [InlineData("ブスだね")]
    [InlineData("お前はカスだ")]
    public void A_kana_oath_is_refused_with_an_ending_straight_after_it(string text)
    {
        Assert.False(WordRules.IsFit(text), $"{text} is taken as a comment");
        Assert.False(WordRules.IsFitChatLine(text), $"{text} is taken as a chat line");
    }

    [Theory]
    [InlineData("カステラが好き")]     // castella cake
    [InlineData("かすがの町")]         // Kasuga
    [InlineData("はかないね")]         // fleeting
    [InlineData("ばかにならない")]     // not to be made light of
    [InlineData("バカンスだね")]
    [InlineData("カスタムだ")]
    [InlineData("クソゲーだな")]
    [InlineData("Xbox и PlayStation")]
    [InlineData("мой ник Maxim")]
    [InlineData("Tokyo и Москва")]
    [InlineData("努力の人")]
    [InlineData("入口のドア")]
    [InlineData("八ヶ岳")]
    [InlineData("застрахуй машину")]   // insure the car
    [InlineData("хлебать суп")]         // to sip soup
    [InlineData("Мудакова")]            // a family name
    [InlineData("μαλακό ψωμί")]         // soft bread
    [InlineData("γάμος")]               // a wedding
    [InlineData("κομμουνισμός")]
    [InlineData("マンゴー")]            // a mango, which the kana read without their voicing marks hold
    [InlineData("おまんじゅう")]
    [InlineData("씹어 먹어")]           // chew it
    [InlineData("他媽媽的生日")]
    [InlineData("他mail的地址")]
    [InlineData("Mamma mia")]
    public void Honest_words_of_the_same_letters_pass(string text) => Assert.True(WordRules.IsFit(text));
}
