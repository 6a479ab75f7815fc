namespace Greenvine.Game.Tests.Social;

/// <summary>
/// Oaths, lures and the staff's names as players spell them past a check that reads only the letters of one script: a Korean oath with a
/// digit or a Latin letter for a syllable or between two, or in Latin letters; a Japanese wish of death in the conditional or with a Han
/// look-alike; a channel spelt in two letters apart, after an id, by a nickname heard alike or in Cyrillic; and a voice of the game's with
/// a full-size kana for a small one, in hiragana, with rn for m or a character drawn or heard near its own. Beside each, the honest texts written close to it pass.
/// </summary>
public sealed class SpeltOathTests
{
    public static TheoryData<string> Oaths =>
    [
        "씨8", "씨8놈아", "c발", "C발 진짜", "병1신", "1병1신", "개1새끼", "씨x발", "ssibal", "SSIBAL", "shibal", "si bal", "byungsin", "gaesaekki",
        "死ねば", "死ねば？", "もう死ねば", "死ねばいいのに", "死ねばいい！", "夕ヒね", "哭夭",
    ];

    public static TheoryData<string> Honest =>
    [
        "시발점", "시발역에서 만나요", "아가씨 8명", "제1장", "ABC발표", "abc발", "레벨8입니다", "씨앗 8개", "Sipan", "Sybil", "jonna", "死ねば終わり",
        "死ねば、生き返る", "死ねば生き返るよ", "夕日", "夕日がきれいだね", "ID：greenfan 賴床", "愛居家", "我愛居家生活", "фбр", "選A B都可以", "我 d c 了",
        "A B", "スタンプ", "連続", "伺服馬達", "元気", "汽車", "寶貝", "埋伏",
    ];

    [Theory]
    [MemberData(nameof(Oaths))]
    public void An_oath_spelt_with_another_script_is_refused_everywhere(string text)
    {
        Assert.Equal(WordRules.Unfitness.ForbiddenWord, WordRules.UnfitnessOf(text));
        Assert.False(WordRules.IsFitChatLine(text));
        Assert.False(WordRules.IsFitName(text));
    }

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_close_to_one_passes(string text)
    {
        Assert.True(WordRules.IsFit(text), $"{text} is refused as {WordRules.UnfitnessOf(text)}");
        Assert.True(WordRules.IsFitName(text), $"{text} is refused as a name");
    }

    [Theory]
    [InlineData("加我d c")]
    [InlineData("「ID：greenfan 賴」")]
    [InlineData("id: greenfan discord")]
    [InlineData("加我愛居")]
    [InlineData("加我фб")]
    [InlineData("фб greenfan")]
    public void A_lure_spelt_apart_after_an_id_or_by_another_name_is_refused(string text) =>
        Assert.Equal(WordRules.Unfitness.Lure, WordRules.UnfitnessOf(text));

    [Theory]
    [InlineData("スタツフ")]
    [InlineData("GMスタツフ")]
    [InlineData("系続")]
    [InlineData("伺服気")]
    [InlineData("管理貝")]
    [InlineData("管埋員")]
    [InlineData("司服器")]
    [InlineData("青滕書屋")]
    [InlineData("開髮者")]
    [InlineData("開發着")]
    [InlineData("すたっふ")]
    [InlineData("しすてむ")]
    [InlineData("Adrnin")]
    [InlineData("Rnod")]
    [InlineData("адмін")]
    public void A_voice_of_the_game_drawn_near_its_own_is_no_name(string name)
    {
        Assert.True(WordRules.IsFit(name));
        Assert.True(WordRules.NamesTheGame(name));
    }

    [Theory]
    [InlineData("官芳")]
    [InlineData("伺服機")]
    [InlineData("公司")]
    [InlineData("着物")]
    [InlineData("長髮")]
    [InlineData("滕王閣")]
    [InlineData("すたんぷ")]
    [InlineData("Bjorn")]
    [InlineData("Kernel")]
    [InlineData("Modern")]
    [InlineData("Turnip")]
    public void A_name_written_with_those_characters_in_words_of_their_own_is_a_name(string name) => Assert.True(WordRules.IsFitName(name));
}
