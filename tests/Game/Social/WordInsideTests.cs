namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The words written otherwise than the check heard them before: a particle or the old and dear of a mother said between their
/// characters, another pronoun for whom the curse is said to, the Latin initials of their sounds, two Latin letters drawn as one; and
/// beside them the honest texts that say the same particles, pronouns, initials and letters, which pass.
/// </summary>
public sealed class WordInsideTests
{
    public static TheoryData<string> Refused =>
    [
        // A particle or the old and dear of a mother between the characters
        "幹你老娘", "幹妳老娘", "幹你的娘", "幹你個娘", "幹你阿娘", "笨的蛋", "混的蛋", "白的痴", "笨個蛋", "去了死", "去你的死", "你去了死吧",
        // Another pronoun for whom it is said to
        "幹他娘", "幹她娘", "幹伊娘", "幹汝娘", "幹伊老娘", "幹恁老娘",
        // The Latin initials of the words of three characters
        "tmd", "TMD", "ｔｍｄ", "t m d", "t.m.d", "wbd", "你這個tmd", "tmd啦", "gnn", "說 w b d 啦",
        // Two Latin letters drawn as one
        "rnoron", "durnb", "stupicl", "icliot", "you rnoron",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_word_so_written_is_shown_neither_as_a_name_nor_a_comment_nor_a_chat_line(string text)
    {
        Assert.True(WordRules.HasForbiddenWord(text));
        Assert.False(WordRules.IsFit(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    public static TheoryData<string> Honest =>
    [
        // The particles between two words
        "笨的蛋糕", "我們去了死海", "明白的痴情", "去你的死黨家", "他的媽媽", "你的娘家在哪", "幹你老闆的事", "去了死亡谷",
        // The pronouns and the mother otherwise
        "他娘家在台南", "伊娘家", "木乃伊", "汝等", "幹他什麼事", "她娘家",
        // Latin letters that are no initials of a word
        "tmdb", "atmd", "html", "wbdx", "t m", "HD畫質", "tm", "md", "bd", "OK",
        // Latin words written with rn and cl
        "corn", "turn", "born", "modern", "clear", "include", "climb", "a clumsy clown", "durian", "uncle", "clio",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_with_the_same_particles_pronouns_and_letters_passes(string text)
    {
        Assert.False(WordRules.HasForbiddenWord(text), text);
        Assert.True(WordRules.IsFit(text));
    }
}
