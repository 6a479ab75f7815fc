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

    [Theory]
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
