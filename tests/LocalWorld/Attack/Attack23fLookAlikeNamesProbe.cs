namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A player takes a name, and a second player asks for one drawn like it, of look-alike letters of another script, of a variant
/// character, or of a Han character drawn as a kana: prints each that the world gives the second player as a name of its own.
/// </summary>
public sealed class Attack23fLookAlikeNamesProbe() : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    // The first pair of each kind is one that the world must refuse as taken.
    static readonly (string Held, string Asked)[] Pairs =
    [
        ("Alice", "АIice"), ("Sophia", "Soрhia"),
        ("Sophia", "Soρhia"), ("Rosa", "Rοsa"), ("Rosa", "Rosɑ"), ("Nina", "Niпa"), ("Yuki", "Υuki"), ("Hugo", "Ηugo"), ("Max", "Mах"),
        ("Ivy", "Ivу"), ("Tom", "Toм"), ("Kate", "Κatе"), ("Bob", "Вob"), ("Dante", "clante"), ("Leo", "Ⅼeo"), ("Anna", "Αnnα"),
        ("カイ", "力イ"), ("ロイ", "口イ"), ("エリ", "工リ"), ("ニコ", "二コ"), ("ミー", "ミ一"), ("ハナ", "八ナ"), ("タロ", "夕口"), ("トモ", "卜モ"),
        ("Zoe", "Ζoe"), ("Bo", "Βo"), ("Mio", "Μio"), ("Nao", "Νao"), ("Tao", "Τao"), ("Xia", "Χia"), ("Pia", "Ρia"), ("Ayo", "Αyo"),
        ("Eva", "Εva"), ("Ian", "Ιan"), ("Oz", "Οz"), ("Kiki", "Κiκi"), ("Ken", "Кen"), ("Leo", "Leㅇ"), ("Yuki", "Yukㅣ"),
        ("小藤", "小籐"), ("蘿莎", "萝莎"), ("小明", "小眀"), ("黃花", "黄花"), ("青藤", "靑藤"), ("真真", "眞眞"),
    ];

    [Fact(Explicit = true)]
    public void NamesDrawnAlike()
    {
        var holder = Play(Save.Late, "holder23f");
        var asker = Play(Save.Late, "asker23f");
        var rows = new List<string>();
        foreach (var (held, asked) in Pairs)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var took = holder.Send<ResponseDataCommon>(Named(held)).ERR == 0;
            Clock.Advance(TimeSpan.FromSeconds(1));
            var given = asker.Send<ResponseDataCommon>(Named(asked)).ERR == 0;
            rows.Add($"{held}{(took ? "" : "(not held)")} -> {asked}: {(given ? "GIVEN" : "no")}");
            // The asker gives it up again, so that the holder's next name is free.
            Clock.Advance(TimeSpan.FromSeconds(1));
            asker.Send<ResponseDataCommon>(Named($"asker{rows.Count}"));
        }

        AttackProbes.Print($"Attack23fLookAlikeNamesProbe: {string.Join(" | ", rows)}");
    }

    static APIHomeSalonChoose Named(string name) => new() { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } };
}
