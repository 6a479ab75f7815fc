namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The verbs that curse a person's kin (幹你娘, 操你媽, 姦恁老母), wherever the curse stands after the start of what is said, a blank,
    /// a mark, or the one who says it (我幹你娘, 老子操你全家); after another character, they are part of a word (體操你老師教的).
    /// </summary>
    static readonly HashSet<int> KinCursers = [.. "幹干淦乾操肏艹姦".Select(c => (int)c)];

    /// <summary>The verbs of <see cref="KinCursers"/> spelt by their sound, in Bopomofo or pinyin (ㄍㄢˋ你老師, gan你娘, cao你媽).</summary>
    static readonly string[] KinCursersSpelt = ["ㄍㄢˋ", "ㄍㄢ", "ㄘㄠˋ", "ㄘㄠ", "gan", "kan", "cao"];

    /// <summary>
    /// The verbs that curse a person's kin only where they start what is said (草你媽, and 日你媽 as the Simplified writing curses; 這些花草你媽媽種的
    /// is a garden, 生日你媽媽送的 a gift).
    /// </summary>
    static readonly HashSet<int> KinCursersAtStart = [.. "草日".Select(c => (int)c)];

    /// <summary>The characters that a curse of kin may come after and still start what is said: the one who says it, and a word that leads it.</summary>
    static readonly HashSet<int> CursesAfter = [.. "我你他她妳們们子就再去來来也".Select(c => (int)c)];

    /// <summary>
    /// The ones whose kin a curse names: you, him or her, in every writing and sound that the players use for them (妳, 您, 恁, and 林 and 拎
    /// as Taiwanese says 恁; 伊, 汝, 尼).
    /// </summary>
    static readonly HashSet<int> Cursed = [.. "你妳您恁林拎伊汝尼他她祢".Select(c => (int)c)];

    /// <summary>
    /// The kin that a curse names, mother and father, their forebears and the whole family, and the teacher that Taiwanese says in place
    /// of a mother (<see cref="Teacher"/>); 媽 also as the characters heard as it (馬, 瑪).
    /// </summary>
    static readonly string[] Kin =
    [
        "老母", "老木", "老娘", "老爸", "老爹", "老北", "老妹", "祖宗", "祖先", "祖公", "祖媽", "全家", "家人", "阿嬤", "阿公", "阿媽", "奶奶", "爺爺",
        "姥姥", "老婆", "十八代", "娘親", "媽媽", "娘", "孃", "媽", "馬", "瑪", "母", "爸", "爹", "嬤", "妹", "姊", "姐",
        // and as pinyin spells a mother, where a verb spelt so curses her too (cao你ma, 操你niang)
        "niang", "ma",
    ];

    /// <summary>The teacher that a curse names in place of a mother (幹你老師), and as it is spelt by its sound (老溼, 老ㄕ).</summary>
    static readonly string[] Teacher = ["老師", "老溼", "老濕", "老獅", "老詩", "老施", "老斯", "老ㄕ", "老ㄙ"];

    /// <summary>Whom a curse after a verb names: the kin, and the teacher.</summary>
    static readonly string[] KinCursed = [.. Teacher, .. Kin];

    /// <summary>
    /// The kin that the oath of someone's kin (他奶奶的, 去你娘的) names: those of <see cref="Kin"/> but 媽媽, whose 他媽媽的 is a mother's,
    /// and 馬 and 瑪, which are names; not the teacher, who is cursed only after a verb.
    /// </summary>
    static readonly string[] KinOfOath = [.. Kin.Where(kin => kin is not ("媽媽" or "馬" or "瑪"))];

    /// <summary>The kin that the Taiwanese oath of a mother said alone names, with its ending (你娘咧, 恁老母咧, 你娘卡好).</summary>
    static readonly string[] KinSaidAlone = ["娘", "孃", "老母", "老木", "祖宗", "祖媽", "十八代"];

    /// <summary>The endings of the Taiwanese oath of a mother said alone.</summary>
    static readonly string[] KinOathEndings = ["咧", "勒", "ㄌㄟ", "卡好", "機掰", "雞掰"];

    /// <summary>The particles that a curse may hold between its parts (幹你個娘, 操你的媽, 他奶奶個熊).</summary>
    static readonly HashSet<int> CurseParticles = [.. "的個个啊阿呀了ㄉ滴".Select(c => (int)c)];

    /// <summary>The most characters between two parts of a curse: particles, blanks, marks and signs.</summary>
    const int MostBetweenCurseParts = 3;

    /// <summary>
    /// Whether the text curses someone's kin, in each form that the list's 幹你娘 and 他媽的 take: a verb of <see cref="KinCursers"/>, the
    /// one cursed and any of their <see cref="Kin"/> (幹你老師, 幹恁老師, 操你全家, 操你媽逼, 幹林老師), or the verb alone on the one cursed where
    /// it ends what is said (操你, 幹你啦); the oath of someone's kin, at the start of what is said or after 去 or a verb, where the oath
    /// ends what is said or goes on to what it curses (他奶奶的, 去你媽的, 他娘的又來了, 他奶奶個熊; 這是他奶奶的 and 他奶奶的生日 are a grandmother's);
    /// a mother said alone with the Taiwanese oath's ending (你娘咧, 恁老母卡好); and a mother's sex (媽了個逼, <see cref="SaysMothersCunt"/>).
    /// Particles, blanks and marks may stand between the parts.
    /// </summary>
    static bool CursesKin(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            var spelt = SpeltCurserAt(text, at);
            if (KinCursers.Contains(c) || KinCursersAtStart.Contains(c) || spelt > 0)
            {
                if (!StartsCurse(text, at, atStartOnly: spelt == 0 && !KinCursers.Contains(c))) continue;
                var cursed = AfterCurseGap(text, at + Math.Max(1, spelt));
                if (cursed >= text.Length || !Cursed.Contains(text[cursed])) continue;
                var kin = AfterCurseGap(text, cursed + 1);
                if (KinAt(text, kin, KinCursed) > 0) return true;
                // the verb on the one cursed alone: 操你, 幹你啦, but not 幹你什麼事 or 操你的心
                if ((KinCursers.Contains(c) || spelt > 0) && text[cursed] != '林' && text[cursed] != '拎' && EndsWhatIsSaid(text, cursed + 1)) return true;
            }
            else if (c is '媽' or '娘' && SaysMothersCunt(text, at))
                return true;
            else if (Cursed.Contains(c) && text[at] is not ('林' or '拎') && (StartsCurse(text, at, atStartOnly: true) || at > 0 && (text[at - 1] == '去' || KinCursers.Contains(text[at - 1]))))
            {
                var kinLength = KinAt(text, at + 1, KinOfOath);
                if (kinLength > 0)
                {
                    var after = at + 1 + kinLength;
                    var oath = AfterCurseGap(text, after, particles: false);
                    if (oath < text.Length && text[oath] is '的' or '個' or '个' or 'ㄉ' or '滴'
                        && (EndsWhatIsSaid(text, oath + 1) || oath + 1 < text.Length && (OathGoesOn.Contains(text[oath + 1]) || text[oath + 1] == '熊')))
                        return true;
                }

                var alone = KinAt(text, at + 1, KinSaidAlone);
                if (alone > 0 && StartsCurse(text, at, atStartOnly: true))
                {
                    var ending = AfterCurseGap(text, at + 1 + alone, particles: false);
                    foreach (var end in KinOathEndings)
                    {
                        if (string.CompareOrdinal(text, ending, end, 0, end.Length) == 0 && EndsWhatIsSaid(text, ending + end.Length)) return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The length of a verb of <see cref="KinCursersSpelt"/> that the text spells at the position, its tone mark with it; 0 for none, and
    /// for a Latin one that goes on from a Latin letter before it (organ).
    /// </summary>
    static int SpeltCurserAt(string text, int at)
    {
        if (text[at] is not ('ㄍ' or 'ㄘ' or 'g' or 'G' or 'k' or 'K' or 'c' or 'C') || at > 0 && char.IsAsciiLetter(text[at - 1])) return 0;
        foreach (var verb in KinCursersSpelt)
        {
            if (string.Compare(text, at, verb, 0, verb.Length, StringComparison.OrdinalIgnoreCase) == 0) return verb.Length;
        }

        return 0;
    }

    /// <summary>
    /// Whether the text curses a mother's sex at the mother: at the start of what is said, or after the one cursed there, with particles
    /// between (媽了個逼, 你媽的屄) or where it ends what is said (你媽逼！); 我媽逼我去補習 and 你媽逼你念書 are a mother's doing.
    /// </summary>
    static bool SaysMothersCunt(string text, int at)
    {
        var saidTo = at > 0 && Cursed.Contains(text[at - 1]) ? at - 1 : at;
        if (!StartsCurse(text, saidTo, atStartOnly: true)) return false;
        var sex = AfterCurseGap(text, at + 1);
        if (sex >= text.Length || text[sex] is not ('逼' or '屄' or 'B' or 'b')) return false;
        if (sex > at + 1) return true;
        var after = sex + 1;
        while (after < text.Length && char.IsWhiteSpace(text[after])) after++;
        return after == text.Length || ClauseEnds.Contains(text[after]) || Particles.Contains(text[after]);
    }

    /// <summary>
    /// Whether a curse may start at the character: at the start of the line or after a blank, a mark or a character of no script written
    /// in squares, or, but for a verb that curses only at the start, after the one who says it (<see cref="CursesAfter"/>).
    /// </summary>
    static bool StartsCurse(string text, int at, bool atStartOnly)
    {
        if (at == 0) return true;
        var before = text[at - 1];
        if (char.IsWhiteSpace(before) || ClauseEnds.Contains(before) || char.IsPunctuation(before) || char.IsSymbol(before)) return true;
        if (!IsSquare(before) && !char.IsSurrogate(before)) return true;
        return !atStartOnly && CursesAfter.Contains(before);
    }

    /// <summary>Where the next part of a curse begins: past up to <see cref="MostBetweenCurseParts"/> blanks, marks, signs and particles.</summary>
    static int AfterCurseGap(string text, int at, bool particles = true)
    {
        for (var skipped = 0; at < text.Length && skipped < MostBetweenCurseParts; skipped++)
        {
            var c = text[at];
            if (!(char.IsWhiteSpace(c) || char.IsPunctuation(c) && !ClauseEnds.Contains(c) || char.IsSymbol(c)
                  || particles && CurseParticles.Contains(c)))
                break;
            at++;
        }

        return at;
    }

    /// <summary>The length of the first of the kin that the text names at the position, the longest first; 0 for none.</summary>
    static int KinAt(string text, int at, string[] kin)
    {
        if (at >= text.Length) return 0;
        foreach (var one in kin)
        {
            // a kin spelt in Latin letters is read in either case, as its verb is (CAO你MA)
            if (string.Compare(text, at, one, 0, one.Length, StringComparison.OrdinalIgnoreCase) == 0) return one.Length;
        }

        return 0;
    }
}
